using Utilities;

namespace UI;

/// <summary>
/// The one tooltip popup of a screen. It waits a second under the pointer, then shows a control's text and shortcut under the control,
/// kept inside the screen, and goes at the next click or when the pointer leaves.
/// </summary>
public sealed class TooltipVC : Component
{
    const float DelaySeconds = 1;
    const float Margin = 8;

    static TooltipVC? _current;
    Routine? _delay;

    static TooltipVC() => ProcessState.OnReset(() => _current = null);

    /// <summary>The tooltip of the screen shown last.</summary>
    public static TooltipVC? Current => _current.IsAlive() ? _current : null;

    public required Label Text { get; init; }
    public required SceneObject HotkeyBox { get; init; }
    public required Label HotkeyText { get; init; }
    public required SceneObject Bubble { get; init; }

    public Tooltip? Target { get; private set; }

    public bool IsShowing => Bubble.IsActive && Bubble.Element.Alpha > 0;

    public void Show(Tooltip target, bool instant)
    {
        if (target.Key.Length == 0)
            return;
        _delay?.Stop();
        Target = target;
        _delay = Run(Showing(target, instant));
    }

    public void Hide(Tooltip? target, bool force)
    {
        if (Target != target && !force)
            return;
        _delay?.Stop();
        _delay = null;
        Bubble.IsActive = false;
    }

    internal void Refresh(Tooltip target)
    {
        Text.Text = target.Text;
        var key = target.Hotkey is { } hotkey ? InputManager.GetKeyCode(hotkey.Name, hotkey.Default, false) : Key.None;
        HotkeyBox.IsActive = key != Key.None;
        HotkeyText.Text = KeyNames.Of(key);
    }

    protected override void OnEnable() => _current = this;

    protected override void OnDisable()
    {
        if (_current == this)
            _current = null;
    }

    IEnumerable<Wait> Showing(Tooltip target, bool instant)
    {
        Refresh(target);
        Bubble.IsActive = true;
        Bubble.Element.Alpha = 0;
        if (!instant)
            yield return Wait.RealSeconds(DelaySeconds);

        // Laid out once hidden, so that its size is known before it is placed.
        yield return Wait.Frame;
        PlaceUnder(target.Owner.Element.ScreenRect);
        Bubble.Element.Alpha = 1;
        if (instant)
            yield break;

        while (!Controls.WasPressed(Key.Mouse0))
            yield return Wait.Frame;
        Hide(target, false);
    }

    // The bubble's pivot is its top middle; it sits under the control and is pushed back inside the screen at either side and the bottom.
    void PlaceUnder(Rect control)
    {
        var size = Bubble.Element.ScreenRect.Size;
        var screen = Display.Size;
        var x = Math.Clamp(control.Center.X, size.X / 2 + Margin, MathF.Max(size.X / 2 + Margin, screen.X - size.X / 2 - Margin));
        var y = control.Y - Margin;
        if (y - size.Y < Margin)
            y = MathF.Min(control.YMax + Margin + size.Y, screen.Y - Margin);
        Bubble.Position = new Vector3(x, y, 0);
    }
}
