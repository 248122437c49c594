/*
 * Draws a shadow by stretching a small blurred image with NineSlice. Images are kept by
 * whole-number radius and reach, so casters of different sizes share one, and Blur runs only for a
 * new pair.
 */
using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>The shadows of rounded rectangles. Each kind is blurred once and stretched from then on, as blurring is slow.</summary>
static class SoftShadow
{
    const float Darkness = 0.34f;
    const float Drop = 0.3f;

    static readonly Dictionary<(int Radius, int Reach), SKImage> Images = [];

    /// <param name="covered">Whether something opaque will hide the middle.</param>
    public static void Draw(SKCanvas canvas, SKRect caster, float radius, float reach, float alpha, bool covered)
    {
        var kind = (Radius: Maths.RoundToInt(radius), Reach: Maths.CeilToInt(reach));
        if (!Images.TryGetValue(kind, out var image))
            Images[kind] = image = Blur(kind.Radius, kind.Reach);

        var margins = new Insets(MarginOf(kind.Radius, kind.Reach));
        // The image holds the blur around the caster too, so the target grows by the same rounded
        // reach.
        caster.Inflate(kind.Reach, kind.Reach);
        caster.Offset(0, reach * Drop);
        NineSlice.Draw(canvas, image, margins, caster, margins, Brushes.Image(Color.White.WithAlpha(alpha * Darkness)), hollow: covered);
    }

    /// <summary>
    /// Covers the blur outside the edge, then the corner or the blur inside it, whichever is
    /// larger. Radius 10 and reach 4 give 14, and thus an image 30 wide with 2 pixels left to
    /// stretch.
    /// </summary>
    static int MarginOf(int radius, int reach) => reach + Math.Max(radius, reach);

    static SKImage Blur(int radius, int reach)
    {
        var side = 2 * MarginOf(radius, reach) + 2;
        return Texture.Painted(side, side, canvas =>
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, reach / 2.6f);
            using var paint = new SKPaint { Color = new SKColor(8, 14, 22), IsAntialias = true, MaskFilter = blur };
            canvas.DrawRoundRect(new SKRect(reach, reach, side - reach, side - reach), radius, radius, paint);
        }).Image;
    }
}
