namespace Utilities;

/// <summary>
/// A named keyboard shortcut on a button or a toggle. Releasing its bound key clicks the button, whether or not it can be used at
/// the moment, or flips the toggle. While suspended (a menu or screen is open) no shortcut reacts.
/// </summary>
public sealed class Hotkey : Component
{
    static bool _suspend;
    static readonly List<Hotkey> Running = [];

    static Hotkey() => ProcessState.OnReset(() =>
    {
        (_suspend, SuspendChanged) = (false, null);
        Running.Clear();
    });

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

    /// <summary>Whether an enabled hotkey of the interface answers to the name.</summary>
    public static bool IsBound(string name) => Running.Any(hotkey => hotkey.Name == name);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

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
