/*
 * Turns a character and a weight into a glyph with its typeface and advance, and builds the fonts
 * that draw it. GlyphOf looks in the cache, then in the preferred Chinese typeface, then asks the
 * system for another that has the character. The two preferred typefaces are found on first use
 * and kept.
 */
using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>A character's shape in a typeface. The advance is for a text of size 1.</summary>
readonly record struct Glyph(SKTypeface Typeface, ushort Id, float Advance)
{
    public bool IsMissing => Id == 0;
}

/// <summary>The system's Chinese font, and whichever others have the characters that it lacks.</summary>
public static class Fonts
{
    const int SampleCharacter = '铁';
    const float MeasuringSize = 256;
    const int LightestBold = 600;

    static readonly string[] Families = ["Noto Sans CJK SC", "Noto Sans SC", "Source Han Sans SC", "Microsoft YaHei", "PingFang SC"];
    static readonly Lazy<SKTypeface> Regular = new(() => Find(SKFontStyle.Normal));
    static readonly Lazy<SKTypeface> Bold = new(() => Find(SKFontStyle.Bold));
    static readonly Dictionary<(int Character, bool IsBold), Glyph> Glyphs = [];

    public static bool HasChinese => Shape(Regular.Value, SampleCharacter) is { IsMissing: false };

    /// <summary>The Chinese typeface that texts are set in, for a picture that draws its own words.</summary>
    public static SKTypeface Typeface(bool isBold) => (isBold ? Bold : Regular).Value;

    internal static Glyph GlyphOf(int character, bool isBold)
    {
        if (Glyphs.TryGetValue((character, isBold), out var glyph))
            return glyph;

        glyph = Shape(isBold ? Bold.Value : Regular.Value, character);
        if (glyph.IsMissing && Having(character, isBold ? SKFontStyle.Bold : SKFontStyle.Normal) is { } other)
            glyph = Shape(other, character);
        // A character that no typeface supplies is cached too, with Id 0, so the search is not
        // repeated.
        return Glyphs[(character, isBold)] = glyph;
    }

    /// <summary>
    /// Strokes are thickened only when the typeface used for bold is itself lighter than 600, so a
    /// real bold is not thickened again.
    /// </summary>
    internal static SKFont FontOf(SKTypeface typeface, float size, bool isBold) => new(typeface, size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
        Subpixel = true,
        LinearMetrics = true,
        Embolden = isBold && typeface.FontWeight < LightestBold,
    };

    /// <summary>
    /// Measures at 256 and divides back: a glyph 128 wide there has an advance of 0.5, to be
    /// multiplied by the text size.
    /// </summary>
    static Glyph Shape(SKTypeface typeface, int character)
    {
        using var font = FontOf(typeface, MeasuringSize, isBold: false);
        var id = font.GetGlyph(character);
        return new Glyph(typeface, id, font.GetGlyphWidths([id])[0] / MeasuringSize);
    }

    /// <summary>
    /// The first listed family that has the sample character wins, then whatever the system offers
    /// for it, then the default, which may lack it.
    /// </summary>
    static SKTypeface Find(SKFontStyle style) =>
        Families.Select(family => SKFontManager.Default.MatchFamily(family, style))
            .FirstOrDefault(typeface => typeface is not null && !Shape(typeface, SampleCharacter).IsMissing)
        ?? Having(SampleCharacter, style)
        ?? SKTypeface.Default;

    static SKTypeface? Having(int character, SKFontStyle style) => SKFontManager.Default.MatchCharacter(null, style, ["zh-CN"], character);
}
