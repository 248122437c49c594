using Silk.NET.OpenGL;

namespace Ombrix.Desktop.Rendering;

/// <summary>
/// The sun's view of the world. The still world is drawn into one map and kept. Shaders read a second one, in which the moving
/// casters are drawn over a copy of the first; each frame puts back only the tiles that they had covered.
/// </summary>
sealed class ShadowMap : IDisposable
{
    readonly Gpu gpu;
    readonly DrawnWorld world;
    readonly ShadowRegion region;
    readonly DepthMap still;
    readonly DepthMap live;
    readonly TileSet staleInStill = new();
    readonly TileSet staleInLive = new();
    readonly TileSet beingRedrawn = new();
    (int LayerMask, bool CastsShadows) drawnFor;

    /// <summary>The margin is how far the map reaches beyond each side of the picture, in pictures.</summary>
    public ShadowMap(Gpu gpu, DrawnWorld world, int side, float margin)
    {
        (this.gpu, this.world, Side, region) = (gpu, world, side, new ShadowRegion(margin));
        (still, live) = (new DepthMap(gpu, side), new DepthMap(gpu, side));
        world.StillCasterChanged += Invalidate;
    }

    public int Side { get; }
    public uint Texture => live.Texture;
    public Matrix4x4 WorldToClip => region.WorldToClip;
    public float TexelInWorld => region.Width / Side;

    GL Gl => gpu.Gl;

    public void Aim(Viewpoint viewpoint)
    {
        var purpose = (viewpoint.LayerMask, viewpoint.Light.CastsShadows);
        if (region.Cover(viewpoint, world.BoundsOf(viewpoint.LayerMask) ?? default) || drawnFor != purpose)
            staleInStill.MarkAll();
        drawnFor = purpose;
    }

    public void Draw(ShaderProgram caster, LooseGeometry loose)
    {
        caster.Use();
        Gl.Enable(EnableCap.DepthTest);
        Gl.Disable(EnableCap.CullFace);
        Gl.Enable(EnableCap.PolygonOffsetFill);
        Gl.PolygonOffset(1.5f, 64);
        if (!staleInStill.IsEmpty)
            RedrawStill();
        RestoreLive();
        if (drawnFor.CastsShadows)
            DrawMoving(loose);
        Gl.Disable(EnableCap.PolygonOffsetFill);
    }

    public void Dispose()
    {
        world.StillCasterChanged -= Invalidate;
        still.Dispose();
        live.Dispose();
    }

    void Invalidate(Bounds place) => staleInStill.Mark(place.Transformed(WorldToClip));

    /// <summary>A batch that reaches beyond the cleared tiles draws there only what is there already.</summary>
    void RedrawStill()
    {
        beingRedrawn.Clear();
        beingRedrawn.Include(staleInStill);
        staleInLive.Include(staleInStill);

        var tile = Side / TileSet.Side;
        still.Surface.Bind(Gl);
        Gl.Enable(EnableCap.ScissorTest);
        while (staleInStill.TryTake(out var column, out var row, out var length))
        {
            Gl.Scissor(column * tile, row * tile, (uint)(length * tile), (uint)tile);
            Gl.Clear(ClearBufferMask.DepthBufferBit);
        }

        Gl.Disable(EnableCap.ScissorTest);
        foreach (var batch in world.Batches)
        {
            var casts = drawnFor.CastsShadows && batch.Key.CastsShadow && Layers.Contains(drawnFor.LayerMask, batch.Key.Layer);
            if (casts && beingRedrawn.Touches(batch.Bounds.Transformed(WorldToClip)))
                batch.Draw();
        }
    }

    void RestoreLive()
    {
        var tile = Side / TileSet.Side;
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, still.Surface.Framebuffer);
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, live.Surface.Framebuffer);
        while (staleInLive.TryTake(out var column, out var row, out var length))
        {
            var (left, bottom, right, top) = (column * tile, row * tile, (column + length) * tile, (row + 1) * tile);
            Gl.BlitFramebuffer(left, bottom, right, top, left, bottom, right, top, ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
        }
    }

    void DrawMoving(LooseGeometry loose)
    {
        live.Surface.Bind(Gl);
        foreach (var run in loose.Runs)
        {
            if (run.CastsShadow)
                loose.Draw(run);
        }

        foreach (var caster in loose.Casters)
            staleInLive.Mark(caster.Transformed(WorldToClip));
    }
}
