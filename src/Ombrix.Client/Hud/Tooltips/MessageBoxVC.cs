using Brask.Scene.Pooling;
using Client;

namespace UI;

/// <summary>
/// The hint bubble: one at a time, with a catalogue text, pointing at an interface element, at an object of the world or at a fixed
/// place. Its tail points from the quarter of the screen where its target lies, so the bubble always opens towards the middle.
/// </summary>
public sealed class MessageBoxVC : Component
{
    static MessageBoxVC? _instance;
    static bool _isVisible;

    SceneObject? _targetTransform;
    Vector2 _pos;

    static MessageBoxVC() => ProcessState.OnReset(() => (_instance, _isVisible) = (null, false));

    /// <summary>One per quarter: right and bottom, left and bottom, right and top, left and top; and one for a fixed place.</summary>
    public required SceneObject[] Panels { get; init; }
    public required Label[] Labels { get; init; }
    /// <summary>The skip and close buttons of each panel.</summary>
    public required SceneObject[] Buttons { get; init; }

    public static bool IsVisible => _instance.IsAlive() && _isVisible;

    /// <summary>Which panel shows: by the quarter of the target, or the fixed place when there is none.</summary>
    public int ShownPanel => Array.FindIndex(Panels, panel => panel.IsActive);

    public static void Show(SceneObject? target, Vector2 pos, string localizationKey, params object?[] p)
    {
        Game.PlaySound(Game.Prefabs.Sound.Popup);
        if (Game.Prefabs.UI.MessageBoxVC is not { } template || Pool.Instantiate(template).Get<MessageBoxVC>() is not { } bubble)
            return;
        _instance = bubble;
        if (GameCanvasVC.Current?.PopupsLayer is { } layer)
            bubble.Owner.SetParent(layer, keepWorldPlacement: false);
        bubble._pos = pos;
        var text = Localized.Localize(localizationKey, p);
        foreach (var label in bubble.Labels)
            label.Text = text;
        bubble._targetTransform = target;
        bubble.Place();
        _isVisible = true;
        foreach (var row in bubble.Buttons)
            row.IsActive = false;
    }

    public static void Close()
    {
        Game.PlaySound(Game.Prefabs.Sound.Click);
        if (_instance.IsAlive())
            Pool.Destroy(_instance.Owner);
        _isVisible = false;
    }

    public static void ShowButtons(bool show)
    {
        if (!_instance.IsAlive())
            return;
        foreach (var row in _instance.Buttons)
            row.IsActive = show;
    }

    public void OnCloseButtonClick() => Close();

    /// <summary>Ends the hint series, then closes the bubble.</summary>
    public void OnSkipButtonClick()
    {
        Scenes.Find<TutorialVC>()?.Stop();
        Close();
    }

    /// <summary>The bubble's point on the screen and the panel that points there.</summary>
    public static (Vector2 Point, int Panel) PlaceFor(Vector2? target, Vector2 pos, Vector2 screen)
    {
        var (halfWidth, halfHeight) = ((int)screen.X / 2, (int)screen.Y / 2);
        if (target is not { } point)
            return (new Vector2((pos.X + 0.5f) * screen.X, (pos.Y + 0.5f) * screen.Y), 4);
        var left = point.X < halfWidth;
        var top = point.Y > halfHeight;
        return (point, (left ? 1 : 0) + (top ? 2 : 0));
    }

    protected override void OnLateFrame() => Place();

    void Place()
    {
        Vector2? target = _targetTransform switch
        {
            { IsDestroyed: false, IsActiveInScene: true } node when node.GetAbove<Canvas>() is not null => node.Position.XY,
            { IsDestroyed: false } node when Game.Camera is { } camera => camera.WorldToScreen(node.Position).XY,
            _ => null,
        };
        var (point, panel) = PlaceFor(target, _pos, Display.Size);
        Owner.Position = new Vector3(point, 0);
        for (var i = 0; i < Panels.Length; i++)
        {
            if (Panels[i].IsActive != (i == panel))
                Panels[i].IsActive = i == panel;
        }
    }
}
