using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>A picture in memory, painted when it is first needed. UV (0, 0) is its bottom left corner.</summary>
public sealed class Texture(Func<SKImage> paint)
{
    const int LongestSide = 8192;

    readonly Lazy<SKImage> image = new(paint);

    public SKImage Image => image.Value;
    public int Width => Image.Width;
    public int Height => Image.Height;

    /// <summary>Whether neighbouring pixels blend when the texture is enlarged.</summary>
    public bool Smooth { get; init; } = true;

    /// <summary>Whether the picture starts again beyond its edges.</summary>
    public bool Repeats { get; init; }

    public static Texture Painted(int width, int height, Action<SKCanvas> draw) => new(() =>
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear();
        draw(surface.Canvas);
        return surface.Snapshot();
    });

    /// <summary>The rows run from the top.</summary>
    public static SKImage ImageOf(int width, int height, ReadOnlySpan<Color32> pixels) =>
        SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), MemoryMarshal.AsBytes(pixels));

    /// <summary>False for bytes that are not a picture, or are an absurdly large one.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> file, [NotNullWhen(true)] out Texture? texture)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        using var bitmap = codec is { Info: { Width: <= LongestSide, Height: <= LongestSide } } ? SKBitmap.Decode(codec) : null;
        var decoded = bitmap is null ? null : SKImage.FromBitmap(bitmap);
        texture = decoded is null ? null : new Texture(() => decoded);
        return texture is not null;
    }

    public byte[] EncodePng()
    {
        using var png = Image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
