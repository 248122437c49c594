using Client;
namespace Utilities;

/// <summary>
/// Turns a hotkey's name into its keys, from the player's stored bindings or a default, and answers the key tests for a name. Each
/// answer is cached until the bindings change.
/// </summary>
public static class InputManager
{
    static readonly Dictionary<string, Key> _keyCache = [];
    static readonly Dictionary<string, Key> _keyCacheAlternative = [];

    // Bindings belong to the account, so a cache filled before a login, or for another account, is thrown away.
    static string _cachedAccount = "";

    static InputManager() => ProcessState.OnReset(ClearCaches);

    /// <summary>The key bound to the name, or the default when none is stored or the stored one names no key.</summary>
    public static Key GetKeyCode(string name, Key deflt, bool alternative)
    {
        ForgetOtherAccounts();
        var cache = alternative ? _keyCacheAlternative : _keyCache;
        if (cache.TryGetValue(name, out var cached))
            return cached;
        var stored = PersistentData.GetString(StorageKey(name, alternative));
        var key = Parse(stored) ?? deflt;
        cache[name] = key;
        return key;
    }

    /// <summary>As the other lookup, but a default given by name; without one, or when the text names no key, the answer is none and is not kept.</summary>
    public static Key GetKeyCode(string name, string? deflt, bool alternative)
    {
        ForgetOtherAccounts();
        var cache = alternative ? _keyCacheAlternative : _keyCache;
        if (cache.TryGetValue(name, out var cached))
            return cached;
        if (string.IsNullOrEmpty(deflt))
            return Key.None;
        var stored = PersistentData.GetString(StorageKey(name, alternative));
        if (Parse(string.IsNullOrEmpty(stored) ? deflt : stored) is not { } key)
            return Key.None;
        cache[name] = key;
        return key;
    }

    public static bool GetKey(string name, Key deflt, Key alternative) => Test(Controls.IsHeld, name, deflt, alternative);

    public static bool GetKey(string name, string? deflt, string? alternative) => Test(Controls.IsHeld, name, deflt, alternative);

    public static bool GetKeyDown(string name, Key deflt, Key alternative) => Test(Controls.WasPressed, name, deflt, alternative);

    public static bool GetKeyDown(string name, string? deflt, string? alternative) => Test(Controls.WasPressed, name, deflt, alternative);

    public static bool GetKeyUp(string name, Key deflt, Key alternative) => Test(ReleasedForPlayer, name, deflt, alternative);

    public static bool GetKeyUp(string name, string? deflt, string? alternative) => Test(ReleasedForPlayer, name, deflt, alternative);

    public static void ClearCaches()
    {
        _keyCache.Clear();
        _keyCacheAlternative.Clear();
        _cachedAccount = PersistentData.CurrentUid;
    }

    static void ForgetOtherAccounts()
    {
        if (_cachedAccount != PersistentData.CurrentUid)
            ClearCaches();
    }

    static bool Test(Func<Key, bool> test, string name, Key deflt, Key alternative) =>
        Asks(test, GetKeyCode(name, deflt, false)) || Asks(test, GetKeyCode(name, alternative, true));

    static bool Test(Func<Key, bool> test, string name, string? deflt, string? alternative) =>
        Asks(test, GetKeyCode(name, deflt, false)) || Asks(test, GetKeyCode(name, alternative, true));

    // A release that advanced the lesson is not also the player's command.
    static bool ReleasedForPlayer(Key key) => Controls.WasReleased(key) && !InputGate.TakesRelease(key);

    static bool Asks(Func<Key, bool> test, Key key) => key != Key.None && test(key);

    static string StorageKey(string name, bool alternative) => (alternative ? "HotkeyA:" : "Hotkey:") + name;

    static Key? Parse(string? text) =>
        !string.IsNullOrWhiteSpace(text) && !int.TryParse(text, out _) && Enum.TryParse<Key>(text.Trim(), ignoreCase: true, out var key) ? key : null;
}
