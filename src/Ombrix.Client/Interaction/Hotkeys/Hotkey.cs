namespace Utilities;

/// <summary>
/// A named keyboard shortcut on a button or a toggle. Releasing its bound key clicks the button, whether or not it can be used at
/// the moment, and flips the toggle. While suspended (a menu or screen is open) no shortcut reacts.
/// </summary>
public sealed class Hotkey : Component
{
    static readonly List<Hotkey> Running = [];
    static bool _suspend;

    static Hotkey() => ProcessState.OnReset(() =>
    {
        (_suspend, SuspendChanged) = (false, null);
        Running.Clear();
    });

    public required string Name { get; set; }

    /// <summary>The key when no binding is stored.</summary>
    public Key Default { get; set; }

    /// <summary>The alternative key when none is stored; none gives no alternative.</summary>
    public Key Alternative { get; set; }

    /// <summary>The button to click, when it is not on the shortcut's own object (one that hides, for instance).</summary>
    public Button? Target { get; init; }

    /// <summary>Every hotkey ignores the keyboard.</summary>
    public static bool Suspend
    {
        get => _suspend;
        set
        {
            _suspend = value;
            SuspendChanged?.Invoke(value);
        }
    }

    public static event Action<bool>? SuspendChanged;

    /// <summary>Whether an enabled hotkey of the interface answers to the name.</summary>
    public static bool IsBound(string name) => Running.Any(hotkey => hotkey.Name == name);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    protected override void OnFrame()
    {
        if (_suspend || !InputManager.GetKeyUp(Name, Default, Alternative))
            return;
        (Target ?? Owner.Get<Button>())?.RaiseClicked();
        if (Owner.Get<Toggle>() is { } toggle)
            toggle.IsOn = !toggle.IsOn;
    }
}
