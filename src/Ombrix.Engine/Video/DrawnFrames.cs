/*
 * Turns a drawing function into a movie of fixed 30 fps frames, each drawn afresh on black when
 * rendered.
 */
using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>Frames that a function draws when they are shown.</summary>
internal sealed class DrawnFrames(SKSizeI size, float length, Action<SKCanvas, float> draw) : IMovieFrames
{
    const float FrameRate = 30;

    /// <summary>
    /// Length follows the rounded count: 1.01 seconds gives 30 frames and a Length of 1.
    /// </summary>
    public int Count { get; } = Math.Max(1, Maths.RoundToInt(length * FrameRate));
    public float Length => Count / FrameRate;

    /// <summary>
    /// At the very end, second 1 of 30 frames, 30 is capped to 29.
    /// </summary>
    public int IndexAt(float seconds) => Math.Min((int)(seconds * FrameRate), Count - 1);

    public SKImage Render(int index)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Black);
        draw(surface.Canvas, index / FrameRate);
        return surface.Snapshot();
    }

    public void Dispose()
    {
    }
}
