using Client;
using Utilities;

namespace UI;

/// <summary>
/// The stored form of the key bindings: the default keys of every shortcut that has a button or an operation, and the removal of a
/// key from every binding before it is bound anew.
/// </summary>
public static class KeyBindings
{
    /// <summary>The shortcuts with stored defaults, in the order defaults are written and bindings searched.</summary>
    public enum HotkeyName
    {
        Junctions = 0,
        Rails = 1,
        Bridge = 2,
        Tunnel = 3,
        Destroy = 4,
        SpeedX1 = 5,
        SpeedX2 = 6,
        SpeedX4 = 7,
        Pause = 8,
        ZoomIn = 9,
        ZoomOut = 10,
        NextTrain = 11,
        Up = 12,
        Down = 13,
        Left = 14,
        Right = 15,
        Schedule = 16,
    }

    public static IReadOnlyList<(HotkeyName Name, Key Primary, Key Alternative)> Defaults { get; } =
    [
        (HotkeyName.Junctions, Key.Q, Key.Alpha1), (HotkeyName.Rails, Key.R, Key.Alpha2), (HotkeyName.Bridge, Key.B, Key.Alpha3),
        (HotkeyName.Tunnel, Key.T, Key.Alpha4), (HotkeyName.Destroy, Key.E, Key.Alpha5), (HotkeyName.SpeedX1, Key.Z, Key.Alpha7),
        (HotkeyName.SpeedX2, Key.X, Key.Alpha8), (HotkeyName.SpeedX4, Key.C, Key.Alpha9), (HotkeyName.Pause, Key.Space, Key.Alpha0),
        (HotkeyName.ZoomIn, Key.Equals, Key.None), (HotkeyName.ZoomOut, Key.Minus, Key.None), (HotkeyName.NextTrain, Key.Tab, Key.None),
        (HotkeyName.Up, Key.UpArrow, Key.W), (HotkeyName.Down, Key.DownArrow, Key.S), (HotkeyName.Left, Key.LeftArrow, Key.A),
        (HotkeyName.Right, Key.RightArrow, Key.D), (HotkeyName.Schedule, Key.N, Key.Backspace),
    ];

    public static string PrimaryKey(string name) => "Hotkey:" + name;

    public static string AlternativeKey(string name) => "HotkeyA:" + name;

    /// <summary>Fills every slot that is not set yet; a slot the player cleared to "None" stays clear.</summary>
    public static void SetDefaultHotkeys()
    {
        foreach (var (name, primary, alternative) in Defaults)
            SetDefaultHotkey(name, primary, alternative);
        InputManager.ClearCaches();
    }

    public static void SetDefaultHotkey(HotkeyName name, Key primary, Key alternative)
    {
        if (PersistentData.GetString(PrimaryKey(name.ToString()), "") == "")
            PersistentData.SetString(PrimaryKey(name.ToString()), primary.ToString());
        if (PersistentData.GetString(AlternativeKey(name.ToString()), "") == "")
            PersistentData.SetString(AlternativeKey(name.ToString()), alternative.ToString());
    }

    /// <summary>Takes the key away from every slot that holds it.</summary>
    public static void Unbind(Key code)
    {
        var key = code.ToString();
        foreach (var name in Enum.GetNames<HotkeyName>())
        {
            if (PersistentData.GetString(PrimaryKey(name), "") == key)
                PersistentData.SetString(PrimaryKey(name), nameof(Key.None));
            if (PersistentData.GetString(AlternativeKey(name), "") == key)
                PersistentData.SetString(AlternativeKey(name), nameof(Key.None));
        }
    }

    /// <summary>Binds a slot: Escape clears it; any other key is taken from wherever it was first.</summary>
    public static void Bind(string name, bool alternative, Key key)
    {
        var slot = alternative ? AlternativeKey(name) : PrimaryKey(name);
        if (key == Key.Escape)
        {
            PersistentData.SetString(slot, nameof(Key.None));
        }
        else
        {
            Unbind(key);
            PersistentData.SetString(slot, key.ToString());
        }

        InputManager.ClearCaches();
    }
}
