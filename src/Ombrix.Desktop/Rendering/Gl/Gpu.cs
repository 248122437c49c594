using Silk.NET.OpenGL;

namespace Ombrix.Desktop.Rendering;

/// <summary>The texture units, each named as the shaders name its sampler.</summary>
enum Sampler
{
    Picture,
    ShadowMap,
    SceneDepth,
}

/// <summary>The OpenGL context, and a count of what has been drawn with it.</summary>
sealed class Gpu(GL gl)
{
    readonly uint emptyLayout = gl.GenVertexArray();

    public GL Gl { get; } = gl;
    public string Name { get; } = gl.GetStringS(StringName.Renderer);
    public FrameStatistics Statistics { get; set; }

    /// <summary>Whether the processor does the drawing, for which some techniques cost many times what they do on a card.</summary>
    public bool IsSoftware => Name.Contains("llvmpipe") || Name.Contains("softpipe") || Name.Contains("Basic Render");

    public void CountDraw(int triangles) => Statistics = new(Statistics.DrawCalls + 1, Statistics.Triangles + triangles);

    public void Bind(Sampler sampler, uint texture)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + (int)sampler);
        Gl.BindTexture(TextureTarget.Texture2D, texture);
    }

    /// <summary>Makes a texture without pixels, and leaves it bound as the <see cref="Sampler.Picture"/>.</summary>
    public uint NewTexture(GLEnum shrinking, GLEnum enlarging, GLEnum wrap = GLEnum.ClampToEdge)
    {
        var texture = Gl.GenTexture();
        Bind(Sampler.Picture, texture);
        Gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)shrinking);
        Gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)enlarging);
        Gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        Gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
        return texture;
    }

    public void Switch(EnableCap feature, bool on)
    {
        if (on)
            Gl.Enable(feature);
        else
            Gl.Disable(feature);
    }

    /// <summary>Runs the current program once for each pixel of the target.</summary>
    public void CoverTarget()
    {
        Gl.Disable(EnableCap.DepthTest);
        Gl.Disable(EnableCap.CullFace);
        Gl.BindVertexArray(emptyLayout);
        Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        CountDraw(1);
    }

    /// <summary>Undoes whatever the interface's library has left set in the shared context.</summary>
    public void ResetState()
    {
        Gl.Disable(EnableCap.ScissorTest);
        Gl.Disable(EnableCap.StencilTest);
        Gl.Disable(EnableCap.Blend);
        Gl.Disable(EnableCap.Dither);
        Gl.Disable(EnableCap.FramebufferSrgb);
        Gl.Enable(EnableCap.Multisample);
        Gl.ColorMask(true, true, true, true);
        Gl.DepthMask(true);
        Gl.StencilMask(~0u);
        Gl.DepthFunc(DepthFunction.Lequal);
        Gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        Gl.FrontFace(FrontFaceDirection.CW);
        Gl.CullFace(TriangleFace.Back);
        Gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        Gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        Gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        for (var sampler = Sampler.Picture; sampler <= Sampler.SceneDepth; sampler++)
            Gl.BindSampler((uint)sampler, 0);
    }
}
