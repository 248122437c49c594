/*
 * Turns a key into its label in one stateless switch: digits by arithmetic, some keys by fixed
 * text, the rest by their enum name.
 */
using System.Globalization;

namespace UI;

/// <summary>How a bound key reads on a keycap: short and the same in every language.</summary>
public static class KeyNames
{
    /// <summary>
    /// A digit is the distance from its range's first key, so Keypad7 gives "Num 7"; both ranges
    /// must stay consecutive and ascending in Key.
    /// </summary>
    public static string Of(Key key) => key switch
    {
        Key.None => "—",
        >= Key.Alpha0 and <= Key.Alpha9 => ((int)(key - Key.Alpha0)).ToString(CultureInfo.InvariantCulture),
        >= Key.Keypad0 and <= Key.Keypad9 => "Num " + (int)(key - Key.Keypad0),
        Key.Space => "Space",
        Key.Escape => "Esc",
        Key.Return => "Enter",
        Key.Backspace => "⌫",
        Key.Equals => "=",
        Key.Minus => "-",
        Key.UpArrow => "↑",
        Key.DownArrow => "↓",
        Key.LeftArrow => "←",
        Key.RightArrow => "→",
        Key.Mouse2 => "Mouse 3",
        Key.Mouse3 => "Mouse 4",
        Key.Mouse4 => "Mouse 5",
        _ => key.ToString(),
    };
}
