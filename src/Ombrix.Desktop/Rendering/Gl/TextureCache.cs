/*
 * Uploads a texture the first time it is bound and deletes it once it has gone unused for long
 * enough. Bind stamps the entry with the current frame, and ForgetUnused, which has to be called
 * from time to time, compares those stamps. Upload turns the image's rows round for OpenGL and,
 * for smooth textures, adds the whole chain of smaller levels. A forgotten texture is simply
 * uploaded again at its next Bind.
 */
using Silk.NET.OpenGL;
using Texture = Ombrix.Engine.Texture;

namespace Ombrix.Desktop.Rendering;

/// <summary>The materials' textures in the graphics card's memory, for as long as they are being drawn.</summary>
sealed class TextureCache(Gpu gpu) : IDisposable
{
    const int FramesKeptUnused = 1800;

    readonly Dictionary<Texture, (uint Name, int UsedAt)> uploaded = [];

    public void Bind(Texture texture)
    {
        var name = uploaded.TryGetValue(texture, out var known) ? known.Name : Upload(texture);
        uploaded[texture] = (name, Clock.Frame);
        gpu.Bind(Sampler.Picture, name);
    }

    /// <summary>
    /// In frame 5000 this drops textures last used before frame 3200, and keeps one used in 3200
    /// itself.
    /// </summary>
    public void ForgetUnused() => ForgetUsedBefore(Clock.Frame - FramesKeptUnused);

    public void Dispose() => ForgetUsedBefore(int.MaxValue);

    void ForgetUsedBefore(int frame)
    {
        foreach (var (texture, (name, usedAt)) in uploaded)
        {
            if (usedAt >= frame)
                continue;
            gpu.Gl.DeleteTexture(name);
            // Removing entries does not upset the enumeration of a Dictionary in modern .NET.
            uploaded.Remove(texture);
        }
    }

    unsafe uint Upload(Texture texture)
    {
        var (width, height) = (texture.Width, texture.Height);
        var pixels = new Color32[width * height];
        var wrap = texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        // The mipmap filter needs every level down to 1 by 1, or the texture counts as incomplete;
        // the nearest filter needs only level 0. Either way the texture stays bound, and the
        // uploads below go to it.
        var name = texture.Smooth
            ? gpu.NewTexture(GLEnum.LinearMipmapNearest, GLEnum.Linear, wrap)
            : gpu.NewTexture(GLEnum.Nearest, GLEnum.Nearest, wrap);
        fixed (Color32* first = pixels)
        {
            texture.Image.ReadPixels(PixelRows.Format(width, height), (nint)first);
            PixelRows.Flip(pixels, width);
            gpu.Gl.TexImage2D(GLEnum.Texture2D, 0, (int)GLEnum.Rgba8, (uint)width, (uint)height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, first);
        }

        if (texture.Smooth)
            UploadSmallerLevels(pixels, width, height);
        return name;
    }

    /// <summary>
    /// Each smaller level averages four texels of the one above, as the driver's own mipmaps would; worked out here because the
    /// software renderer took a tenth of a second for every texture, which stalled the frame that first showed one.
    /// </summary>
    unsafe void UploadSmallerLevels(Color32[] pixels, int width, int height)
    {
        // Ends after the level of 1 by 1: a picture of 8 by 2 gives 4 by 1, 2 by 1 and 1 by 1.
        for (var level = 1; width > 1 || height > 1; level++)
        {
            var (smallerWidth, smallerHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            var smaller = new Color32[smallerWidth * smallerHeight];
            for (var y = 0; y < smallerHeight; y++)
            {
                // Once one side has shrunk to a single texel, the limit makes both rows the same
                // one, so it is averaged with itself rather than read past the end.
                var (below, above) = (Math.Min(2 * y, height - 1) * width, Math.Min(2 * y + 1, height - 1) * width);
                for (var x = 0; x < smallerWidth; x++)
                {
                    var (left, right) = (Math.Min(2 * x, width - 1), Math.Min(2 * x + 1, width - 1));
                    smaller[y * smallerWidth + x] = Average(pixels[below + left], pixels[below + right], pixels[above + left], pixels[above + right]);
                }
            }

            fixed (Color32* first = smaller)
                gpu.Gl.TexImage2D(GLEnum.Texture2D, level, (int)GLEnum.Rgba8, (uint)smallerWidth, (uint)smallerHeight, 0, GLEnum.Rgba, GLEnum.UnsignedByte, first);
            (pixels, width, height) = (smaller, smallerWidth, smallerHeight);
        }
    }

    /// <summary>
    /// Adding 2 rounds to the nearest: 255, 255, 254 and 254 give 255, where plain division would
    /// give 254. Without it each level would turn a little darker. The colours are already
    /// multiplied by alpha, so clear texels do not tinge their neighbours.
    /// </summary>
    static Color32 Average(Color32 a, Color32 b, Color32 c, Color32 d) =>
        new((byte)((a.R + b.R + c.R + d.R + 2) / 4), (byte)((a.G + b.G + c.G + d.G + 2) / 4), (byte)((a.B + b.B + c.B + d.B + 2) / 4), (byte)((a.A + b.A + c.A + d.A + 2) / 4));
}
