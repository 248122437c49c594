namespace Client;

/// <summary>
/// A menu entry's hover: an underline along the entry's foot and a line from there to a point of the scenery behind the menu, drawn
/// only while the pointer is over the entry, so that a menu at rest shows its entries alone.
/// </summary>
public sealed class MainMenuItem : Component, IHoverHandler
{
    public required UILine _underline { get; init; }
    public required UILine _conector { get; init; }

    /// <summary>The point of the scenery that the line reaches.</summary>
    public SceneObject? _target { get; init; }

    /// <summary>The entry stands on the right, so the line leaves from the underline's left end.</summary>
    public bool _right { get; init; }

    public SceneObject? _marker { get; init; }
    public required Button _button { get; init; }
    public Color Highlighted { get; init; } = Color.White;

    public void OnPointerEnter(PointerEvent pointer)
    {
        Light(true);
    }

    public void OnPointerExit(PointerEvent pointer) => Light(false);

    public void Hide()
    {
        Owner.IsActive = false;
        _underline.Owner.IsActive = false;
        _conector.Owner.IsActive = false;
    }

    protected override void OnWake() => Light(false);

    void Light(bool on)
    {
        if (!_button.IsUsable)
            return;
        _underline.Image.Color = Highlighted;
        _underline.Owner.IsActive = on;
        _conector.Owner.IsActive = on && _target is not null;
        if (_marker is not null)
            _marker.IsActive = on;
    }

    protected override void OnFrame()
    {
        var parent = _underline.Owner.Parent?.Element;
        if (parent is null)
            return;
        var rect = Owner.Element.ScreenRect;
        var (left, right) = (parent.ScreenToLocal(new Vector2(rect.X, rect.Y)), parent.ScreenToLocal(new Vector2(rect.X + rect.Width, rect.Y)));
        // Just under the foot of the entry, between its rounded corners.
        (_underline.PointA, _underline.PointB) = (new Vector3(left + new Vector2(UI.Skin.ButtonRadius, -6), 0), new Vector3(right + new Vector2(-UI.Skin.ButtonRadius, -6), 0));
        if (_target is null || Camera.Main is not { } camera || camera.WorldToScreen(_target.Position) is not { Z: > 0 } screen)
            return;
        _conector.PointA = _right ? _underline.PointA : _underline.PointB;
        _conector.PointB = new Vector3(parent.ScreenToLocal(screen.XY), 0);
    }
}
