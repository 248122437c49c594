/*
 * Manages framebuffers to draw into, copy between and read back as images. Surface is a mere value
 * that owns nothing, while RenderTarget owns a framebuffer with its colour and depth textures.
 * Sized must be called before the target is used; it makes everything anew when the size or sample
 * count differs, so a Surface or texture number taken earlier is then no longer valid.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Ombrix.Desktop.Rendering;

/// <summary>A framebuffer that can be drawn into. Number 0 is the window.</summary>
readonly record struct Surface(uint Framebuffer, int Width, int Height)
{
    public void Bind(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>
    /// Copies the whole surface at its own size, without scaling, which also resolves several
    /// samples into one. Afterwards this surface is bound for reading and the target for drawing.
    /// Nearest is the only filter that OpenGL allows for depth and stencil.
    /// </summary>
    public void CopyTo(GL gl, Surface target, ClearBufferMask parts)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target.Framebuffer);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, parts, BlitFramebufferFilter.Nearest);
    }
}

/// <summary>A picture off the screen, with depth and stencil. Shaders can read it unless it has several samples a pixel.</summary>
sealed unsafe class RenderTarget(Gpu gpu) : IDisposable
{
    readonly GL gl = gpu.Gl;
    int samples;

    public Surface Surface { get; private set; }
    public uint Color { get; private set; }
    public uint Depth { get; private set; }

    /// <summary>What the target holds is lost if it has to change.</summary>
    public RenderTarget Sized(int width, int height, int sampleCount = 1)
    {
        if ((Surface.Width, Surface.Height, samples) == (width, height, sampleCount))
            return this;

        // On first use all the names are 0, which OpenGL ignores when deleting.
        Dispose();
        (Surface, samples) = (new Surface(gl.GenFramebuffer(), width, height), sampleCount);
        // Attach works on whichever framebuffer is bound, so this comes first.
        Surface.Bind(gl);
        Color = Attach(GLEnum.ColorAttachment0, GLEnum.Rgba8, GLEnum.Rgba, GLEnum.UnsignedByte, GLEnum.Linear);
        Depth = Attach(GLEnum.DepthStencilAttachment, GLEnum.Depth24Stencil8, GLEnum.DepthStencil, GLEnum.UnsignedInt248, GLEnum.Nearest);
        return this;
    }

    /// <summary>
    /// Waits for the card to finish and copies the pixels into an image, with the rows turned top
    /// first. OpenGL cannot read pixels from a framebuffer with several samples, so such a target
    /// must first be copied to one with a single sample.
    /// </summary>
    public Engine.Texture ReadBack()
    {
        var (width, height) = (Surface.Width, Surface.Height);
        var pixels = new Color32[width * height];
        Surface.Bind(gl);
        gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        PixelRows.Flip(pixels, width);
        var image = SKImage.FromPixelCopy(PixelRows.Format(width, height), MemoryMarshal.AsBytes(pixels.AsSpan()));
        return new Engine.Texture(() => image);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Surface.Framebuffer);
        gl.DeleteTexture(Color);
        gl.DeleteTexture(Depth);
        (Surface, Color, Depth) = (default, 0, 0);
    }

    uint Attach(GLEnum attachment, GLEnum storage, GLEnum format, GLEnum type, GLEnum filter)
    {
        var (width, height) = ((uint)Surface.Width, (uint)Surface.Height);
        // NewTexture leaves its texture bound for the TexImage2D below. A multisample texture has
        // no filters to set and belongs to another binding target, so it is generated bare.
        var texture = samples > 1 ? gl.GenTexture() : gpu.NewTexture(filter, filter);
        if (samples > 1)
        {
            gl.BindTexture(GLEnum.Texture2DMultisample, texture);
            gl.TexImage2DMultisample(GLEnum.Texture2DMultisample, (uint)samples, storage, width, height, true);
        }
        else
        {
            gl.TexImage2D(GLEnum.Texture2D, 0, (int)storage, width, height, 0, format, type, null);
        }

        gl.FramebufferTexture(GLEnum.Framebuffer, attachment, texture, 0);
        return texture;
    }
}
