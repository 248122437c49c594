namespace Utilities;

/// <summary>
/// A named keyboard shortcut on a button or a toggle. Releasing its bound key clicks the button, whether or not it can be used at
/// the moment, or flips the toggle. While suspended (a menu or screen is open) no shortcut reacts.
/// </summary>
public sealed class Hotkey : Component
{
    static bool _suspend;

    static Hotkey() => ProcessState.OnReset(() => (_suspend, SuspendChanged) = (false, null));

    public static event Action<bool>? SuspendChanged;

    public static bool Suspend
    {
        get => _suspend;
        set
        {
            _suspend = value;
            SuspendChanged?.Invoke(value);
        }
    }

    public required string Name { get; set; }
    public Key Default { get; set; }
    public Key Alternative { get; set; }

    /// <summary>The button to click, when it is not on the shortcut's own object (one that hides, for instance).</summary>
    public Button? Target { get; init; }

    protected override void OnFrame()
    {
        if (Suspend || !InputManager.GetKeyUp(Name, Default, Alternative))
            return;
        if ((Target ?? Owner.Get<Button>()) is { } button)
            button.RaiseClicked();
        else if (Owner.Get<Toggle>() is { } toggle)
            toggle.IsOn = !toggle.IsOn;
    }
}
