using Client;

namespace Utilities;

/// <summary>
/// Reads the keys bound to named shortcuts. A binding is stored per account as a key's name; each read is cached per name and slot
/// until the bindings change.
/// </summary>
public static class InputManager
{
    static readonly Dictionary<string, Key> Primary = [];
    static readonly Dictionary<string, Key> Alternative = [];

    static InputManager() => ProcessState.OnReset(ClearCaches);

    public static Key GetKeyCode(string name, Key fallback, bool alternative)
    {
        var cache = alternative ? Alternative : Primary;
        if (cache.TryGetValue(name, out var cached))
            return cached;

        var stored = PersistentData.GetString((alternative ? "HotkeyA:" : "Hotkey:") + name, "");
        var key = Enum.TryParse<Key>(stored, ignoreCase: true, out var parsed) && Enum.IsDefined(parsed) ? parsed : fallback;
        cache[name] = key;
        return key;
    }

    /// <summary>Whether either key bound to the shortcut was released in this frame.</summary>
    public static bool GetKeyUp(string name, Key primaryFallback, Key alternativeFallback) =>
        IsReleased(GetKeyCode(name, primaryFallback, false)) || IsReleased(GetKeyCode(name, alternativeFallback, true));

    /// <summary>The next reads take the stored bindings again.</summary>
    public static void ClearCaches()
    {
        Primary.Clear();
        Alternative.Clear();
    }

    static bool IsReleased(Key key) => key != Key.None && Controls.WasReleased(key);
}
