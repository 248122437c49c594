/*
 * Hands out a few long-lived Skia paints, setting their colour, width or filter anew on each
 * request. Because callers share these objects, a paint has to be used before the same method is
 * called again. Image tints become colour filters, which FilterFor keeps by tint and greyness.
 */
using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>The paints that all visuals share. Each is good until the next is asked for.</summary>
static class Brushes
{
    const int MostFilters = 256;

    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    public static readonly SKSamplingOptions Reduced = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    public static readonly SKSamplingOptions Blocky = new(SKFilterMode.Nearest);

    static readonly SKPaint Filling = new() { IsAntialias = true };
    static readonly SKPaint Outlining = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
    static readonly SKPaint Stamping = new();
    static readonly Dictionary<(uint Tint, bool IsGrey), SKColorFilter> Filters = [];

    public static SKColor ToSkia(this Color color)
    {
        Color32 bytes = color;
        return new SKColor(bytes.R, bytes.G, bytes.B, bytes.A);
    }

    public static SKPaint Fill(Color color)
    {
        Filling.Color = color.ToSkia();
        return Filling;
    }

    public static SKPaint Outline(Color color, float width)
    {
        (Outlining.Color, Outlining.StrokeWidth) = (color.ToSkia(), width);
        return Outlining;
    }

    /// <summary>For images, which are multiplied by the tint.</summary>
    public static SKPaint Image(Color tint, bool isGrey = false)
    {
        var opaque = tint.WithAlpha(1);
        // Alpha travels in the paint and the filter is made from the opaque tint, so an image that
        // fades needs just one filter.
        Stamping.Color = Color.White.WithAlpha(tint.A).ToSkia();
        Stamping.ColorFilter = opaque == Color.White && !isGrey ? null : FilterFor(opaque, isGrey);
        return Stamping;
    }

    static SKColorFilter FilterFor(Color tint, bool isGrey)
    {
        var key = ((uint)tint.ToSkia(), isGrey);
        if (Filters.TryGetValue(key, out var filter))
            return filter;
        // Emptying the whole cache keeps a constantly changing tint from growing it without limit.
        if (Filters.Count >= MostFilters)
            Filters.Clear();

        // Tint and greying share one matrix. Its three equal colour rows give red, green and blue
        // the same brightness, and the last row keeps alpha. White under a pure red tint becomes
        // 0.299 in all three.
        var (r, g, b) = (0.299f * tint.R, 0.587f * tint.G, 0.114f * tint.B);
        return Filters[key] = isGrey
            ? SKColorFilter.CreateColorMatrix([r, g, b, 0, 0, r, g, b, 0, 0, r, g, b, 0, 0, 0, 0, 0, 1, 0])
            : SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate);
    }
}
