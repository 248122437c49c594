using System.Text;

namespace Ombrix.Engine;

/// <summary>A character that takes room. The index is its place in the text that it came from.</summary>
readonly record struct Letter(int Character, int Index, Glyph Glyph, Color? Color, bool IsBold);

/// <summary>Reads &lt;color=...&gt; and &lt;b&gt;. A tag that is left open, closed twice or wrongly coloured does no harm.</summary>
static class Markup
{
    public const char WordJoiner = '\u2060';

    static readonly Stack<Color?> Colors = [];

    public static void Read(string text, bool isPlain, bool isBold, List<Letter> letters)
    {
        letters.Clear();
        Colors.Clear();
        var boldDepth = 0;
        for (var index = 0; index < text.Length;)
        {
            if (!isPlain && text[index] == '<' && ReadTag(text.AsSpan(index), ref boldDepth) is > 0 and var tagLength)
            {
                index += tagLength;
                continue;
            }

            Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var length);
            if (TakesRoom(rune.Value))
            {
                var bold = isBold || boldDepth > 0;
                var glyph = Fonts.GlyphOf(rune.Value is '\n' or '\t' or '\u00A0' ? ' ' : rune.Value, bold);
                letters.Add(new Letter(rune.Value, index, glyph, CurrentColor, bold));
            }

            index += length;
        }
    }

    static Color? CurrentColor => Colors.TryPeek(out var color) ? color : null;

    static bool TakesRoom(int character) =>
        character is '\n' or '\t' or (>= ' ' and not (WordJoiner or (>= '\u200B' and <= '\u200F') or '\uFE0F' or '\uFEFF'));

    /// <summary>The length of the tag that the text starts with, or 0 when it is no tag of ours.</summary>
    static int ReadTag(ReadOnlySpan<char> text, ref int boldDepth)
    {
        var end = text[1..].IndexOfAny('<', '>') + 1;
        if (end == 0 || text[end] != '>')
            return 0;

        var tag = text[1..end].Trim();
        if (tag is "b" or "/b")
            boldDepth = Math.Max(0, boldDepth + (tag is "b" ? 1 : -1));
        else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
            Colors.TryPop(out _);
        else if (tag.StartsWith("color", StringComparison.OrdinalIgnoreCase))
            Colors.Push(Color.TryParse(tag["color".Length..].Trim("= \"'"), out var color) ? color : CurrentColor);
        else
            return 0;
        return end + 1;
    }
}
