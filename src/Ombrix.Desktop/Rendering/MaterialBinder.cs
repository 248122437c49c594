/*
 * Turns a material into OpenGL state: shader variant, parameters, texture, culling, depth and
 * blending. Begin chooses the quality for a pass and forgets the last material; Bind then skips
 * its work while the material stays the same. That holds only as long as nothing else changes this
 * state between two Binds.
 */
using Silk.NET.OpenGL;

namespace Ombrix.Desktop.Rendering;

/// <summary>Sets the context up to draw with a material. Shaders put out colours that are multiplied by their alpha.</summary>
sealed class MaterialBinder(Gpu gpu, ShaderLibrary shaders, TextureCache textures)
{
    ShaderFeatures common;
    Material? bound;

    /// <summary>Call before a pass, since others have used the context.</summary>
    public void Begin(PictureQuality quality) => (common, bound) = (quality.IsFine ? ShaderFeatures.Fine : ShaderFeatures.None, null);

    /// <summary>
    /// Asks the variant for the current quality, so Begin comes first; the variant is compiled if
    /// it is new.
    /// </summary>
    public bool ReadsSceneDepth(Material material) => ProgramFor(material).Reads(nameof(Sampler.SceneDepth));

    public void Bind(Material material)
    {
        if (material == bound)
            return;
        bound = material;

        var program = ProgramFor(material);
        program.Use();
        program.Set("MaterialColor", material.Color.ToVector());
        program.SetParameters(material.Parameters);
        if (material.Texture is { } texture)
            textures.Bind(texture);

        var pass = material.Pass;
        gpu.Switch(EnableCap.CullFace, !material.TwoSided);
        gpu.Switch(EnableCap.DepthTest, pass != RenderPass.Overlay);
        gpu.Switch(EnableCap.Blend, pass != RenderPass.Opaque);
        // What blends must not hide what is drawn behind it later, so only opaque materials write
        // depth.
        gpu.Gl.DepthMask(pass == RenderPass.Opaque);
        // Half-clear red (0.5, 0, 0, 0.5) over white gives (1, 0.5, 0.5); additive over grey 0.4
        // it gives (0.9, 0.4, 0.4). Alpha blends the ordinary way in both cases.
        var behind = pass == RenderPass.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha;
        gpu.Gl.BlendFuncSeparate(BlendingFactor.One, behind, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    ShaderProgram ProgramFor(Material material) => shaders.Get(
        material.Shader,
        common | (material.Texture is null ? 0 : ShaderFeatures.Textured) | (material.Pass == RenderPass.Opaque ? 0 : ShaderFeatures.Blended));
}
