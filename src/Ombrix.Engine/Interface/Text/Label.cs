using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>A text, which may hold &lt;color=#RRGGBB&gt; and &lt;b&gt; tags. It is laid out again only when it or its room changes.</summary>
public sealed class Label : Visual, IMeasured
{
    /// <summary>How far the middle of Chinese characters, capitals and digits lies above the baseline.</summary>
    const float MiddleHeight = 0.375f;

    const float Slack = 0.5f;
    const char Ellipsis = '…';

    readonly TextBlock block = new();
    readonly GlyphRuns runs = new();
    (string Text, bool IsPlain, bool IsBold)? read;
    (int Version, Vector2 Room)? fitted;
    (int Version, Vector2 Room)? packed;
    float fittedSize;

    [AllowNull]
    public string Text { get; set => Reshape(ref field, value ?? ""); } = "";

    public float Size { get; set => Reshape(ref field, value); } = 26;

    /// <summary>With one, a text that does not fit shrinks, down to this size.</summary>
    public float? MinSize { get; set => Reshape(ref field, value); }

    public bool IsBold { get; set => Reshape(ref field, value); }

    /// <summary>Tags are shown as they are written.</summary>
    public bool IsPlain { get; set => Reshape(ref field, value); }

    public bool Wraps { get; set => Reshape(ref field, value); } = true;

    /// <summary>What still does not fit is replaced by an ellipsis.</summary>
    public bool Truncates { get; set => Restyle(ref field, value); }

    /// <summary>In multiples of the size.</summary>
    public float LineHeight { get; set => Reshape(ref field, value); } = 1.35f;

    public Alignment Align { get; set => Restyle(ref field, value); }
    public Alignment VerticalAlign { get; set => Restyle(ref field, value); } = Alignment.Center;
    public float OutlineWidth { get; set => Restyle(ref field, value); }
    public Color OutlineColor { get; set => Restyle(ref field, value); } = Color.Black;
    public Color ShadowColor { get; set => Restyle(ref field, value); }

    /// <summary>The size after shrinking to fit.</summary>
    public float ShownSize => Fit();

    /// <summary>The lines as they are broken now, without tags.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            Fit();
            return [.. block.Lines.Select(line => string.Concat(block.Letters[line.Start..line.End].Select(TextOf)))];
        }
    }

    /// <summary>The text without its tags.</summary>
    public string ShownText => string.Concat(Block.Letters.Select(TextOf));

    /// <summary>Whether the text reaches out of its rectangle.</summary>
    public bool Overflows => !Truncates && !FitsAt(Fit());

    internal bool LacksGlyphs => Block.Letters.Exists(static letter => letter.Glyph.IsMissing);

    /// <summary>What the letters cover, from the top left corner with y down.</summary>
    internal Rect Ink
    {
        get
        {
            var (size, lines) = (Fit(), ShownLineCount);
            var width = Truncates ? MathF.Min(block.Width * size, Element.Size.X) : block.Width * size;
            return new Rect(Align.Lead(Element.Size.X - width), TopOf(0) + (LineHeight - 1) * size / 2, width, HeightOf(lines, size));
        }
    }

    private protected override bool TakesForeground => true;

    TextBlock Block
    {
        get
        {
            if (read != (Text, IsPlain, IsBold))
                Markup.Read(Text, IsPlain, IsBold, block.Letters);
            read = (Text, IsPlain, IsBold);
            return block;
        }
    }

    int ShownLineCount => Truncates
        ? Math.Clamp((int)((Element.Size.Y + Slack) / (fittedSize * LineHeight)), 1, block.Lines.Count)
        : block.Lines.Count;

    /// <summary>Makes a text from outside the game safe to put into a label: whatever looks like a tag in it shows as it is written.</summary>
    public static string Escape(string? text) => text?.Replace("<", $"<{Markup.WordJoiner}") ?? "";

    float IMeasured.MeasureWidth() => MathF.Ceiling(Broken(float.PositiveInfinity, Size).Width * Size);

    float IMeasured.MeasureHeight(float width) => MathF.Ceiling(Broken(width, Size).Lines.Count * LineHeight * Size);

    /// <summary>Where a caret before the character at an index of the text stands, from the top left corner with y down.</summary>
    internal Rect CaretAt(int index)
    {
        var size = Fit();
        var letter = 0;
        while (letter < block.Letters.Count && block.Letters[letter].Index < index)
            letter++;
        var row = block.Lines.Count - 1;
        while (block.Lines[row].Start > letter)
            row--;
        var line = block.Lines[row];
        return new Rect(LeftOf(line) + block.WidthOf(line.Start, letter) * size, TopOf(row), 0, size * LineHeight);
    }

    /// <summary>The index whose caret is nearest to a point, given as in <see cref="CaretAt"/>.</summary>
    internal int IndexAt(Vector2 point)
    {
        var size = Fit();
        var line = block.Lines[Math.Clamp(Maths.FloorToInt((point.Y - TopOf(0)) / (size * LineHeight)), 0, block.Lines.Count - 1)];
        var (letter, pen) = (line.Start, LeftOf(line));
        while (letter < line.End && pen + block.Letters[letter].Glyph.Advance * size / 2 < point.X)
            pen += block.Letters[letter++].Glyph.Advance * size;
        return letter < block.Letters.Count ? block.Letters[letter].Index : Text.Length;
    }

    internal override void Draw(SKCanvas canvas, in Stroke stroke)
    {
        if (packed != (Version, Element.Size))
            Pack();

        var fade = Color.White.WithAlpha(stroke.Color.A);
        if (ShadowColor.A > 0)
            runs.DrawSilhouette(canvas, OutlineWidth + fittedSize / 16, Brushes.Fill(stroke.Shown(ShadowColor * fade)));
        if (OutlineWidth > 0)
            runs.DrawSilhouette(canvas, 0, Brushes.Outline(stroke.Shown(OutlineColor * fade), 2 * OutlineWidth));
        runs.Draw(canvas, stroke);
    }

    protected override void OnDestroy()
    {
        runs.Clear();
        packed = null;
    }

    static string TextOf(Letter letter) => char.ConvertFromUtf32(letter.Character);

    TextBlock Broken(float width, float size)
    {
        fitted = null;
        Block.Break(Wraps ? width / size : float.PositiveInfinity);
        return block;
    }

    /// <summary>Breaks the text for the rectangle that it has, at the largest size that fits.</summary>
    float Fit()
    {
        if (fitted == (Version, Element.Size))
            return fittedSize;

        var smallest = MathF.Min(MinSize ?? Size, Size);
        for (fittedSize = Size; ; fittedSize = MathF.Max(smallest, fittedSize - 1))
        {
            Broken(Element.Size.X, fittedSize);
            // A word cut in two reads as two words, so a label that may shrink does so until its words stay whole.
            if (fittedSize <= smallest || (FitsAt(fittedSize) && !block.CutsWords))
                break;
        }

        fitted = (Version, Element.Size);
        return fittedSize;
    }

    bool FitsAt(float size) =>
        block.Letters.Count == 0 || (block.Width * size <= Element.Size.X + Slack && HeightOf(block.Lines.Count, size) <= Element.Size.Y + Slack);

    float HeightOf(int lines, float size) => ((lines - 1) * LineHeight + 1) * size;

    float TopOf(int row) => VerticalAlign.Lead(Element.Size.Y - ShownLineCount * LineHeight * fittedSize) + row * LineHeight * fittedSize;

    float LeftOf(TextLine line)
    {
        var spare = Element.Size.X - line.Width * fittedSize;
        return Align.Lead(Truncates ? MathF.Max(0, spare) : spare);
    }

    void Pack()
    {
        runs.Begin(Fit());
        for (var row = 0; row < ShownLineCount; row++)
            PackLine(block.Lines[row], TopOf(row) + (LineHeight / 2 + MiddleHeight) * fittedSize, IsCutShort(row));
        runs.End();
        packed = (Version, Element.Size);
    }

    bool IsCutShort(int row) =>
        Truncates && (block.Lines[row].Width * fittedSize > Element.Size.X + Slack || (row == ShownLineCount - 1 && row < block.Lines.Count - 1));

    void PackLine(TextLine line, float baseline, bool isCutShort)
    {
        var dots = new Letter(Ellipsis, 0, Fonts.GlyphOf(Ellipsis, IsBold), null, IsBold);
        var limit = isCutShort ? Element.Size.X - dots.Glyph.Advance * fittedSize : float.PositiveInfinity;
        var pen = LeftOf(line);
        for (var i = line.Start; i < line.End && pen + block.Letters[i].Glyph.Advance * fittedSize <= limit; i++)
        {
            runs.Add(block.Letters[i], pen, baseline);
            pen += block.Letters[i].Glyph.Advance * fittedSize;
        }

        if (isCutShort)
            runs.Add(dots, pen, baseline);
    }
}
