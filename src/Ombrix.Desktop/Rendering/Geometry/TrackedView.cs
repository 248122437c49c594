namespace Ombrix.Desktop.Rendering;

/// <summary>A view, with what it looked like when the renderer last saw it and for how long it has been so.</summary>
sealed class TrackedView(MeshView view)
{
    const int FramesToSettle = 20;

    /// <summary>A train that waits at a station will soon move again, and would tear up the batch that it had joined.</summary>
    const int FramesForMoverToSettle = 1800;

    const int ChangesOfMover = 4;

    Look look;
    int changes;
    int changedAt;

    public MeshView View { get; } = view;
    public Bounds Bounds { get; private set; }
    public Batch? Batch { get; set; }

    /// <summary>The version of the roster in which the view was last found.</summary>
    public int SeenIn { get; set; }

    public Material Material => look.Material;
    public int Layer => look.Layer;
    public bool IsEmpty => look.Mesh is not { Triangles.Length: > 0 };
    public bool CastsShadow => look.CastsShadow && Material.Pass == RenderPass.Opaque;

    /// <summary>What blends must be drawn in order of distance, so only opaque views are merged for good.</summary>
    public bool CanMerge => !IsEmpty && Material.Pass == RenderPass.Opaque;

    public bool IsMover => changes >= ChangesOfMover;
    public bool HasSettled => Clock.Frame - changedAt >= (IsMover ? FramesForMoverToSettle : FramesToSettle);

    /// <summary>True when the view has changed since the last call.</summary>
    public bool Refresh()
    {
        var (owner, mesh) = (View.Owner, View.Mesh);
        var now = new Look(owner.PlacementVersion, mesh?.Version ?? 0, owner.Layer, View.CastsShadow, View.Tint, mesh, View.Material);
        if (now == look)
            return false;

        (look, Bounds, changedAt) = (now, View.WorldBounds, Clock.Frame);
        changes = Math.Min(changes + 1, ChangesOfMover);
        return true;
    }

    readonly record struct Look(int Placement, int MeshVersion, int Layer, bool CastsShadow, Color Tint, Mesh? Mesh, Material Material);
}
