/*
 * Gathers placed letters into text blobs that can be drawn again and again. Begin drops the old
 * blobs and sets the size, Add collects letters, and End turns the last stretch into a blob. The
 * collecting lists and the builder are shared by all instances, so one must reach End before
 * another starts adding.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>Placed letters, packed so that each stretch of one colour and typeface is drawn in one call.</summary>
sealed class GlyphRuns
{
    static readonly List<ushort> Ids = [];
    static readonly List<SKPoint> Places = [];
    static readonly SKTextBlobBuilder Builder = new();

    readonly List<(SKTextBlob Blob, Color? Color)> runs = [];
    Letter last;
    float size;

    public void Begin(float textSize)
    {
        Clear();
        size = textSize;
    }

    public void Add(Letter letter, float x, float baseline)
    {
        // The pending letters are closed with the typeface, colour and weight in last, so this
        // comes before last is replaced.
        if (letter.Glyph.Typeface != last.Glyph.Typeface || letter.Color != last.Color || letter.IsBold != last.IsBold)
            End();
        last = letter;
        Ids.Add(letter.Glyph.Id);
        Places.Add(new SKPoint(x, baseline));
    }

    public void End()
    {
        if (Ids.Count == 0)
            return;
        using var font = Fonts.FontOf(last.Glyph.Typeface, size, last.IsBold);
        Builder.AddPositionedRun(CollectionsMarshal.AsSpan(Ids), font, CollectionsMarshal.AsSpan(Places));
        if (Builder.Build() is { } blob)
            runs.Add((blob, last.Color));
        Ids.Clear();
        Places.Clear();
    }

    public void Clear()
    {
        // Blobs hold native memory, so they are disposed before the list forgets them.
        runs.ForEach(static run => run.Blob.Dispose());
        runs.Clear();
    }

    /// <summary>All in one paint, for an outline or a shadow.</summary>
    public void DrawSilhouette(SKCanvas canvas, float drop, SKPaint paint)
    {
        foreach (var (blob, _) in runs)
            canvas.DrawText(blob, 0, drop, paint);
    }

    public void Draw(SKCanvas canvas, in Stroke stroke)
    {
        // A letter's own colour fades with the stroke: alpha 0.5 under a stroke of 0.5 gives 0.25.
        foreach (var (blob, color) in runs)
            canvas.DrawText(blob, 0, 0, Brushes.Fill(stroke.Shown(color?.WithAlpha(color.Value.A * stroke.Color.A) ?? stroke.Color)));
    }
}
