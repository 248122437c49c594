using Utilities;

namespace Client;

/// <summary>Clicks the button or flips the toggle on its object when its key is let go, unless the open screen suspends hotkeys.</summary>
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

    /// <summary>The key's name when no binding is stored.</summary>
    public required string Default { get; set; }

    /// <summary>The alternative key's name when none is stored; none gives no alternative.</summary>
    public string? Alternative { get; set; }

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
    public static bool IsBound(string name)
    {
        // Asked for every level key in every frame, so it makes no garbage.
        foreach (var hotkey in Running)
        {
            if (hotkey.Name == name)
                return true;
        }

        return false;
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    protected override void OnFrame()
    {
        if (_suspend || !InputManager.GetKeyUp(Name, Default, Alternative))
            return;
        Owner.Get<Button>()?.RaiseClicked();
        if (Owner.Get<Toggle>() is { } toggle)
            toggle.IsOn = !toggle.IsOn;
    }
}
