/*
 * Paints one camera's picture into a scene target of the destination's size, then resolves,
 * filters or copies it to the destination. Paint runs the passes in a fixed order, and each relies
 * on what the one before left behind: uniforms and shadow map, then solid depth, then a copy of
 * that depth for occlusion and for materials that read it. The targets and the shadow map are kept
 * between calls, so repeated paints at the same shadow size can reuse the still world's shadows.
 */
using Silk.NET.OpenGL;

namespace Ombrix.Desktop.Rendering;

/// <summary>Draws what a camera sees: shadows, solid things, occlusion, what blends, and last the smoothing of edges.</summary>
sealed class WorldPainter(Gpu gpu, DrawnWorld world, ShaderLibrary shaders, TextureCache textures) : IDisposable
{
    readonly GL gl = gpu.Gl;
    readonly Viewpoint viewpoint = new();
    readonly FrameUniforms uniforms = new(gpu.Gl);
    readonly MaterialBinder materials = new(gpu, shaders, textures);
    readonly LooseGeometry loose = new(gpu);
    readonly List<(Batch Batch, float Depth)> seenBatches = [];
    readonly RenderTarget scene = new(gpu);
    readonly RenderTarget resolved = new(gpu);
    readonly RenderTarget occlusion = new(gpu);
    ShadowMap? shadows;

    public void Paint(Camera camera, PictureQuality quality, Surface destination)
    {
        viewpoint.Follow(camera);
        loose.Gather(world.Loose, viewpoint);
        scene.Sized(destination.Width, destination.Height, quality.Samples);
        // This leaves a shadow map's framebuffer bound, so it must come before Clear, which binds
        // the scene.
        DrawShadows(quality, destination);

        Clear(camera.Background);
        materials.Begin(quality);
        DrawSolid();
        if (camera.AmbientOcclusion || AnyRunReadsDepth())
            ShareDepth();
        if (camera.AmbientOcclusion)
            DrawOcclusion();

        // Occlusion sets its own shaders and blending without the binder, so the binder begins
        // again before it binds what blends.
        materials.Begin(quality);
        DrawLoose(opaque: false);
        Finish(quality, destination);
    }

    public void Dispose()
    {
        // The world, shaders and textures come from the caller and are not disposed here. The
        // shadow map is null if nothing was ever painted.
        foreach (var part in (ReadOnlySpan<IDisposable?>)[uniforms, loose, scene, resolved, occlusion, shadows])
            part?.Dispose();
    }

    void DrawShadows(PictureQuality quality, Surface destination)
    {
        // A missing map has a null side, which differs from any number, so the first paint makes
        // one too.
        if (shadows?.Side != quality.ShadowSide)
        {
            shadows?.Dispose();
            shadows = new ShadowMap(gpu, world, quality.ShadowSide, quality.ShadowMargin);
        }

        // Aiming may move the region and with it the map's matrix, so it comes before the upload
        // that is handed the map, and the casters are drawn after both.
        shadows.Aim(viewpoint);
        uniforms.Upload(viewpoint, shadows, destination);
        shadows.Draw(shaders.Get("caster"), loose);
        gpu.Bind(Sampler.ShadowMap, shadows.Texture);
    }

    void Clear(Color background)
    {
        scene.Surface.Bind(gl);
        // The colour is premultiplied by its alpha: a red of 1 at alpha 0.5 is cleared to 0.5.
        gl.ClearColor(background.R * background.A, background.G * background.A, background.B * background.A, background.A);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    /// <summary>Near things first, and the ground after what stands on it, so that little is shaded only to be covered.</summary>
    void DrawSolid()
    {
        seenBatches.Clear();
        foreach (var batch in world.Batches)
        {
            if (viewpoint.Sees(batch.Key.Layer, batch.Bounds))
                seenBatches.Add((batch, viewpoint.DepthOf(batch.Bounds.Center)));
        }

        seenBatches.Sort(static (a, b) => OrderOf(a.Batch.Key.Material, a.Depth).CompareTo(OrderOf(b.Batch.Key.Material, b.Depth)));
        DrawLoose(opaque: true);
        foreach (var (batch, _) in seenBatches)
        {
            materials.Bind(batch.Key.Material);
            batch.Draw();
        }

        // Tuples compare from left to right, so depth only decides between batches of the same
        // material, which therefore stay together and are drawn nearest first.
        static (int, int, float) OrderOf(Material material, float depth) => (material.Order, material.Id, depth);
    }

    void DrawLoose(bool opaque)
    {
        foreach (var run in loose.Runs)
        {
            if (opaque != (run.Material.Pass == RenderPass.Opaque))
                continue;
            materials.Bind(run.Material);
            loose.Draw(run);
        }
    }

    bool AnyRunReadsDepth()
    {
        foreach (var run in loose.Runs)
        {
            if (materials.ReadsSceneDepth(run.Material))
                return true;
        }

        return false;
    }

    void ShareDepth()
    {
        // Shaders sample this copy because the scene's own depth is still attached to the
        // framebuffer being drawn into.
        resolved.Sized(scene.Surface.Width, scene.Surface.Height);
        scene.Surface.CopyTo(gl, resolved.Surface, ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        gpu.Bind(Sampler.SceneDepth, resolved.Depth);
        scene.Surface.Bind(gl);
    }

    /// <summary>Occlusion is soft, so it is found at half the size and then multiplied into the scene.</summary>
    void DrawOcclusion()
    {
        // Halves are rounded up, so 1921 pixels become 961 and a single pixel stays 1 rather than
        // 0.
        occlusion.Sized((scene.Surface.Width + 1) / 2, (scene.Surface.Height + 1) / 2).Surface.Bind(gl);
        gl.Disable(EnableCap.Blend);
        shaders.Get("occlusion").Use();
        gpu.CoverTarget();

        scene.Surface.Bind(gl);
        gl.Enable(EnableCap.Blend);
        // The result is the scene times the source: a scene value of 0.8 under an occlusion of 0.5
        // becomes 0.4.
        gl.BlendFunc(BlendingFactor.Zero, BlendingFactor.SrcColor);
        gpu.Bind(Sampler.Picture, occlusion.Color);
        shaders.Get("copy").Use();
        gpu.CoverTarget();
    }

    void Finish(PictureQuality quality, Surface destination)
    {
        gl.Disable(EnableCap.Blend);
        // Clearing depth obeys this mask, so if it stayed off, the next clear would leave old
        // depths in place.
        gl.DepthMask(true);
        var picture = scene;
        // A multisampled scene is first resolved to one sample per pixel, which the edge filter
        // can read as an ordinary picture. Only colour is copied, as no later pass needs depth.
        if (quality.Samples > 1)
        {
            picture = resolved.Sized(destination.Width, destination.Height);
            scene.Surface.CopyTo(gl, picture.Surface, ClearBufferMask.ColorBufferBit);
        }

        if (quality.FiltersEdges)
        {
            destination.Bind(gl);
            gpu.Bind(Sampler.Picture, picture.Color);
            shaders.Get("edges").Use();
            gpu.CoverTarget();
        }
        else
        {
            picture.Surface.CopyTo(gl, destination, ClearBufferMask.ColorBufferBit);
        }
    }
}
