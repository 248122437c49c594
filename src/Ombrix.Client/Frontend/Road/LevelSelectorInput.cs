namespace Client;

/// <summary>
/// Turns drags on the road into scrolling and a released pointer into a click on every plate under it. It lies under the road's
/// buttons and covers the rest of the window. It also lights the plate under the pointer.
/// </summary>
public sealed class LevelSelectorInput : Component, IDragHandler, IPressHandler, IScrollHandler
{
    public const float SCROLL_SPEED = 0.02f;

    LevelPanel? hovered;

    public bool _isDragging { get; private set; }

    public LevelSelectorCamera? _levelSelectorCamera { get; set; }

    public void OnBeginDrag(PointerEvent pointer) => _isDragging = true;

    public void OnDrag(PointerEvent pointer) => _levelSelectorCamera?.OnScroll(pointer.Delta.Y * -SCROLL_SPEED);

    public void OnEndDrag(PointerEvent pointer) => _isDragging = false;

    public void OnPointerDown(PointerEvent pointer)
    {
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (_isDragging || !pointer.IsPrimary)
            return;
        foreach (var panel in PanelsAt(pointer.Position))
            panel.OnPanelClick();
    }

    /// <summary>The wheel reaches the road through the road's own step, which stops while its result screen is open.</summary>
    public void OnScroll(PointerEvent pointer)
    {
    }

    /// <summary>Every plate that a ray through the screen point meets, nearest first.</summary>
    public static IEnumerable<LevelPanel> PanelsAt(Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera)
            return [];
        return Collider.PickAll(camera.ScreenRay(screenPoint), Layers.All)
            .Select(static hit => hit.Collider.Owner.GetAbove<LevelPanel>()).OfType<LevelPanel>().ToList();
    }

    protected override void OnStart() => _levelSelectorCamera ??= Scenes.Find<LevelSelectorCamera>();

    protected override void OnFrame()
    {
        var under = _isDragging ? null : PanelsAt(Controls.Pointer).FirstOrDefault();
        if (under == hovered)
            return;
        hovered?._OnMouseExit();
        hovered = under;
        hovered?._OnMouseEnter();
    }
}
