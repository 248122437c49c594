using SkiaSharp;

namespace Ombrix.Content;

/// <summary>The garage's two greeting clips, drawn as they play: warm rays turning behind a new engine, and sparks rising before it.</summary>
public static class GreetingClips
{
    const int Width = 320;
    const int Height = 200;
    const float Seconds = 4;

    public static Movie Rays => Movie.Drawn(Width, Height, Seconds, DrawRays);

    public static Movie Sparks => Movie.Drawn(Width, Height, Seconds, DrawSparks);

    static void DrawRays(SKCanvas canvas, float time)
    {
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xF1, 0xC3, 0x64, 70) };
        var (x, y) = (Width / 2f, Height / 2f);
        for (var ray = 0; ray < 12; ray++)
        {
            var angle = (ray / 12f + time / Seconds / 3) * MathF.Tau;
            using var builder = new SKPathBuilder();
            builder.MoveTo(x, y);
            builder.LineTo(x + MathF.Cos(angle - 0.12f) * Width, y + MathF.Sin(angle - 0.12f) * Width);
            builder.LineTo(x + MathF.Cos(angle + 0.12f) * Width, y + MathF.Sin(angle + 0.12f) * Width);
            builder.Close();
            using var path = builder.Detach();
            canvas.DrawPath(path, paint);
        }
    }

    static void DrawSparks(SKCanvas canvas, float time)
    {
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true };
        for (var spark = 0; spark < 18; spark++)
        {
            // Each spark has its own column and pace, and rises from the foot to the top once a cycle.
            var phase = (time / Seconds * (0.7f + spark % 5 * 0.15f) + spark * 0.37f) % 1;
            var x = (spark * 53 % Width) + MathF.Sin(phase * MathF.Tau + spark) * 8;
            var y = Height * (1 - phase);
            paint.Color = new SKColor(0xFF, 0xF3, 0xDC, (byte)(220 * (1 - phase)));
            canvas.DrawCircle(x, y, 2.5f + spark % 3, paint);
        }
    }
}
