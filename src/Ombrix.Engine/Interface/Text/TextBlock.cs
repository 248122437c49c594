namespace Ombrix.Engine;

/// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>, and their width without trailing spaces.</summary>
readonly record struct TextLine(int Start, int End, float Width);

/// <summary>A text as letters, broken into lines. Lengths are for a text of size 1.</summary>
sealed class TextBlock
{
    const float Rounding = 0.002f;

    public List<Letter> Letters { get; } = [];
    public List<TextLine> Lines { get; } = [];

    /// <summary>Of the longest line.</summary>
    public float Width { get; private set; }

    /// <summary>Whether the last breaking had to cut a word that was longer than the line.</summary>
    public bool CutsWords { get; private set; }

    public void Break(float room)
    {
        Lines.Clear();
        (Width, CutsWords) = (0, false);
        var (start, lastChance, pen) = (0, 0, 0f);
        for (var i = 0; i < Letters.Count; i++)
        {
            var character = Letters[i].Character;
            if (character == '\n')
            {
                AddLine(start, i);
                (start, pen) = (i + 1, 0);
                continue;
            }

            if (i > start && LineBreaking.MayBreak(Letters[i - 1].Character, character))
                lastChance = i;
            pen += Letters[i].Glyph.Advance;
            if (pen <= room + Rounding || i == start || LineBreaking.IsSpace(character))
                continue;

            // A word that is longer than the line is cut where the room ends.
            var cut = lastChance <= start;
            var end = cut ? i : lastChance;
            CutsWords |= cut;
            AddLine(start, end);
            (start, pen, i) = (end, 0, end - 1);
        }

        AddLine(start, Letters.Count);
    }

    public float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += Letters[i].Glyph.Advance;
        return width;
    }

    void AddLine(int start, int end)
    {
        var inked = end;
        while (inked > start && LineBreaking.IsSpace(Letters[inked - 1].Character))
            inked--;
        Lines.Add(new TextLine(start, end, WidthOf(start, inked)));
        Width = MathF.Max(Width, Lines[^1].Width);
    }
}
