using Brask.Types;
using Shared.Model;
namespace UI.LevelEditor;

/// <summary>The editor's keys, each rebindable in the stored settings under "Hotkey:" and "HotkeyA:" followed by its name.</summary>
public static class EditorHotkeys
{
    /// <summary>True when the key bound to the name, or its alternative, was released in this frame.</summary>
    public static bool GetKeyUp(string name, Key fallback)
    {
        var primary = Bound("Hotkey:" + name, fallback);
        var alternative = Bound("HotkeyA:" + name, Key.None);
        return (primary != Key.None && Controls.WasReleased(primary)) || (alternative != Key.None && Controls.WasReleased(alternative));
    }

    static Key Bound(string setting, Key fallback) =>
        StoredSettings.GetString(setting) is { Length: > 0 } text && Enum.TryParse<Key>(text, ignoreCase: false, out var key) ? key : fallback;
}
