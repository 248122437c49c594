using SkiaSharp;

namespace Ombrix.Content;

/// <summary>The white tiles of highlighted cells: level at the bottom left, a slope at the top right, a corner at the top left.</summary>
static class HighlightTiles
{
    const int Tile = 64;

    public static Texture Texture { get; } = Texture.Painted(2 * Tile, 2 * Tile, canvas =>
    {
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(105) };
        using var line = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round };
        line.Color = SKColors.White.WithAlpha(215);
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(0, Tile), (Tile, 0), (0, 0)])
        {
            var tile = SKRect.Inflate(SKRect.Create(x, y, Tile, Tile), -4.5f, -4.5f);
            canvas.DrawRoundRect(tile, 8, 8, fill);
            canvas.DrawRoundRect(tile, 8, 8, line);
        }

        // A stroke shows which way the ground falls.
        canvas.DrawLine(Tile + 22, Tile / 2f, 2 * Tile - 22, Tile / 2f, line);
        canvas.DrawLine(25, 25, Tile - 25, Tile - 25, line);
    });
}
