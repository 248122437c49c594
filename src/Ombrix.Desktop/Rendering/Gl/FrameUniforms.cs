/*
 * Fills one uniform buffer with the camera, light, shadow, screen and clock values of a picture,
 * and attaches it to a fixed binding point. ShaderProgram ties its "Frame" block to the same
 * point, so one Upload serves all programs. Upload again whenever the viewpoint, the shadows or
 * the surface change.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Ombrix.Desktop.Rendering;

/// <summary>What every shader may know about the picture being drawn: the block of frame.glsl.</summary>
sealed class FrameUniforms(GL gl) : IDisposable
{
    public const uint Binding = 0;

    readonly uint buffer = gl.GenBuffer();

    /// <summary>Without shadows, what the shaders know of them is empty.</summary>
    public void Upload(Viewpoint viewpoint, ShadowMap? shadows, Surface surface)
    {
        var (light, lens) = (viewpoint.Light, viewpoint.Projection);
        var block = new Block(
            viewpoint.WorldToClip,
            shadows?.WorldToClip ?? Matrix4x4.Identity,
            new Vector4(viewpoint.Eye, 0),
            new Vector4(-light.Direction, 0),
            new Vector4(light.Sun, 0),
            new Vector4(light.Sky, 0),
            shadows is null ? default : new Vector4(1f / shadows.Side, shadows.TexelInWorld, 0, 0),
            new Vector4(lens.M11, lens.M22, lens.M33, lens.M43),
            new Vector4(surface.Width, surface.Height, 1f / surface.Width, 1f / surface.Height),
            new Vector4(Clock.Now, Clock.RealNow, 0, 0));
        // This also binds the buffer to the general uniform target, which is where BufferData
        // writes.
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, Binding, buffer);
        gl.BufferData(BufferTargetARB.UniformBuffer, new ReadOnlySpan<Block>(in block), BufferUsageARB.StreamDraw);
    }

    public void Dispose() => gl.DeleteBuffer(buffer);

    /// <summary>
    /// The order is that of the shaders' block. With nothing but matrices and four-part vectors no
    /// padding arises: two matrices of 64 bytes and eight vectors of 16 make 256.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Block(
        Matrix4x4 WorldToClip,
        Matrix4x4 WorldToShadow,
        Vector4 Eye,
        Vector4 ToSun,
        Vector4 SunLight,
        Vector4 SkyLight,
        Vector4 ShadowTexel,
        Vector4 Lens,
        Vector4 Screen,
        Vector4 Time);
}
