using SkiaSharp;
using Svg.Skia;

namespace Ombrix.Engine;

/// <summary>A flat picture for the interface or the world: a texture, or a drawing that is rasterised at the size it is shown in.</summary>
public sealed class Sprite
{
    const int SmallestRaster = 16;
    const int LargestRaster = 2048;

    readonly Lazy<SKPicture>? drawing;
    readonly Lazy<Texture>? texture;
    readonly Dictionary<int, Texture> rasters = [];

    Sprite(Func<SKPicture> draw) => drawing = new(draw);

    Sprite(Func<Texture> make) => texture = new(make);

    public string Name { get; set; } = "";

    /// <summary>The left, bottom, right and top margins, in units of <see cref="Size"/>, that keep their size when it is sliced.</summary>
    public Vector4 Border { get; set; }

    public Vector2 Size => drawing is { Value.CullRect: var area }
        ? new Vector2(area.Width, area.Height)
        : new Vector2(TextureFor(0).Width, TextureFor(0).Height);

    public static Sprite FromTexture(Func<Texture> make) => new(make);

    public static Sprite FromSvg(Func<string> readSvg) =>
        new(() => new SKSvg().FromSvg(readSvg()) ?? throw new InvalidDataException("The text is not an SVG drawing."));

    public static Sprite Drawn(float width, float height, Action<SKCanvas> draw) => new(() =>
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(SKRect.Create(width, height)));
        return recorder.EndRecording();
    });

    /// <summary>A texture that is sharp when its longer side covers so many pixels.</summary>
    public Texture TextureFor(float pixels)
    {
        if (texture is not null)
            return texture.Value;

        var side = (int)BitOperations.RoundUpToPowerOf2((uint)Maths.Clamp(pixels, SmallestRaster, LargestRaster));
        if (!rasters.TryGetValue(side, out var raster))
            rasters[side] = raster = Rasterise(side);
        return raster;
    }

    Texture Rasterise(int longerSide)
    {
        var size = Size * (longerSide / MathF.Max(Size.X, Size.Y));
        var (width, height) = (Math.Max(1, Maths.RoundToInt(size.X)), Math.Max(1, Maths.RoundToInt(size.Y)));
        return Texture.Painted(width, height, canvas =>
        {
            canvas.Scale(width / Size.X, height / Size.Y);
            canvas.DrawPicture(drawing?.Value);
        });
    }
}
