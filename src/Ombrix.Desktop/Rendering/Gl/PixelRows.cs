using SkiaSharp;

namespace Ombrix.Desktop.Rendering;

/// <summary>Pixels on their way between an image, whose first row is the top one, and OpenGL, whose first row is the bottom one.</summary>
static class PixelRows
{
    public static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public static void Flip(Span<Color32> pixels, int width)
    {
        pixels.Reverse();
        for (var start = 0; start < pixels.Length; start += width)
            pixels.Slice(start, width).Reverse();
    }
}
