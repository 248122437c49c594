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

    public void ForgetUnused() => ForgetUsedBefore(Clock.Frame - FramesKeptUnused);

    public void Dispose() => ForgetUsedBefore(int.MaxValue);

    void ForgetUsedBefore(int frame)
    {
        foreach (var (texture, (name, usedAt)) in uploaded)
        {
            if (usedAt >= frame)
                continue;
            gpu.Gl.DeleteTexture(name);
            uploaded.Remove(texture);
        }
    }

    unsafe uint Upload(Texture texture)
    {
        var (width, height) = (texture.Width, texture.Height);
        var pixels = new Color32[width * height];
        var wrap = texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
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
            gpu.Gl.GenerateMipmap(TextureTarget.Texture2D);
        return name;
    }
}
