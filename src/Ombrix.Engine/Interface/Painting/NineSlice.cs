using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>Stretches an image over a rectangle while its corners keep their size.</summary>
static class NineSlice
{
    /// <param name="source">The image's margins, in its pixels.</param>
    /// <param name="target">The same margins as they are drawn; they shrink together where there is no room for them.</param>
    public static void Draw(SKCanvas canvas, SKImage image, Insets source, SKRect area, Insets target, SKPaint paint, bool hollow = false)
    {
        var fit = MathF.Min(1, MathF.Min(area.Width / MathF.Max(target.Horizontal, 1), area.Height / MathF.Max(target.Vertical, 1)));
        ReadOnlySpan<float> fromX = [0, source.Left, image.Width - source.Right, image.Width];
        ReadOnlySpan<float> fromY = [0, source.Top, image.Height - source.Bottom, image.Height];
        ReadOnlySpan<float> toX = [area.Left, area.Left + target.Left * fit, area.Right - target.Right * fit, area.Right];
        ReadOnlySpan<float> toY = [area.Top, area.Top + target.Top * fit, area.Bottom - target.Bottom * fit, area.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var to = new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]);
                if (to is { Width: > 0, Height: > 0 } && !(hollow && row == 1 && column == 1))
                    canvas.DrawImage(image, new SKRect(fromX[column], fromY[row], fromX[column + 1], fromY[row + 1]), to, Brushes.Smooth, paint);
            }
        }
    }
}
