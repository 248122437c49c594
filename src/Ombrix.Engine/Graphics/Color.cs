/*
 * Holds a shown colour as four floats and makes new ones by parsing, blending and multiplying. Hex
 * numbers and text go through Color32, whose conversion back to Color divides each byte by 255.
 * Multiplying can leave channels outside 0 to 1, and they are only clamped when the colour becomes
 * a Color32.
 */
using System.Globalization;

namespace Ombrix.Engine;

/// <summary>A colour as it is shown (sRGB), each channel from 0 to 1, not multiplied by its alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or one of the plain colour names.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // A caller that ignores a false result gets white.
        color = White;
        // Only text after '#' is taken as digits; anything else, hex digits included, is looked up
        // as a name in any letter case.
        var digits = text is ['#', .. var rest] ? rest.ToString() : DigitsOfName(text.ToString().ToLowerInvariant());
        // Each digit is doubled, so "#F80" becomes "FF8800" here and "FF8800FF" once the opaque
        // alpha is appended below.
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        if (digits.Length == 6)
            digits += "FF";
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba))
            return false;

        color = new Color32((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }

    public static Color Lerp(Color from, Color to, float fraction) => new(
        Maths.Lerp(from.R, to.R, fraction),
        Maths.Lerp(from.G, to.G, fraction),
        Maths.Lerp(from.B, to.B, fraction),
        Maths.Lerp(from.A, to.A, fraction));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Blending towards white that has this colour's own alpha keeps the opacity as it was.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    public Vector4 ToVector() => new(R, G, B, A);

    static string DigitsOfName(string name) => name switch
    {
        "white" => "FFF",
        "black" => "000",
        "grey" or "gray" => "808080",
        "red" => "F00",
        "green" => "008000",
        "lime" => "0F0",
        "blue" => "00F",
        "yellow" => "FF0",
        "orange" => "FFA500",
        "cyan" => "0FF",
        "magenta" => "F0F",
        "purple" => "800080",
        "brown" => "A52A2A",
        _ => "",
    };
}
