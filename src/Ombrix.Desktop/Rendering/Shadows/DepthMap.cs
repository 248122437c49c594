/*
 * Pairs a square 32-bit float depth texture with a framebuffer that draws into it, set up for
 * shaders to sample by comparison. The constructor makes both on the current context, and Dispose
 * deletes both.
 */
using Silk.NET.OpenGL;

namespace Ombrix.Desktop.Rendering;

/// <summary>A square of depths, which a shader reads as how much of a point is lit.</summary>
sealed class DepthMap : IDisposable
{
    readonly GL gl;

    public unsafe DepthMap(Gpu gpu, int side)
    {
        gl = gpu.Gl;
        Texture = gpu.NewTexture(GLEnum.Linear, GLEnum.Linear);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareFunc, (int)GLEnum.Lequal);
        gl.TexImage2D(GLEnum.Texture2D, 0, (int)GLEnum.DepthComponent32f, (uint)side, (uint)side, 0, GLEnum.DepthComponent, GLEnum.Float, null);

        Surface = new Surface(gl.GenFramebuffer(), side, side);
        Surface.Bind(gl);
        gl.FramebufferTexture(GLEnum.Framebuffer, GLEnum.DepthAttachment, Texture, 0);
        // With no colour attached, OpenGL 3.3 counts the framebuffer as incomplete unless its draw
        // and read buffers are set to none.
        gl.DrawBuffer(GLEnum.None);
        gl.ReadBuffer(GLEnum.None);
    }

    public uint Texture { get; }
    public Surface Surface { get; }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Surface.Framebuffer);
        gl.DeleteTexture(Texture);
    }
}
