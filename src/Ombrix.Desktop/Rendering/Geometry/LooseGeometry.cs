/*
 * Picks the views that the viewpoint can see, or whose shadows it can see, and merges them into
 * one buffer that is drawn in stretches. Gather does it all: it filters, sorts, then calls Merge,
 * which joins neighbours and so relies on the sorted order. Each Gather replaces the runs, the
 * casters and the buffer together, so a DrawRun is good for Draw only until the next one.
 */
using Silk.NET.OpenGL;

namespace Ombrix.Desktop.Rendering;

/// <summary>A stretch of <see cref="LooseGeometry"/> that one call draws.</summary>
readonly record struct DrawRun(Material Material, bool CastsShadow, int FirstIndex, int IndexCount);

/// <summary>The views that move or blend, merged anew for each picture in the order in which they must be drawn.</summary>
sealed class LooseGeometry(Gpu gpu) : IDisposable
{
    readonly MergedMesh mesh = new();
    readonly MeshBuffer buffer = new(gpu);
    readonly List<Item> items = [];

    public List<DrawRun> Runs { get; } = [];

    /// <summary>Where the shadow casters among the views are.</summary>
    public List<Bounds> Casters { get; } = [];

    public void Gather(List<TrackedView> views, Viewpoint viewpoint)
    {
        items.Clear();
        Casters.Clear();
        foreach (var view in views)
        {
            if (!viewpoint.Sees(view.Layer, view.CastsShadow ? viewpoint.Light.WithShadow(view.Bounds) : view.Bounds))
                continue;
            items.Add(new Item(view, SortsByDistance(view.Material) ? viewpoint.DepthOf(view.Bounds.Center) : 0, items.Count));
            if (view.CastsShadow)
                Casters.Add(view.Bounds);
        }

        items.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        Merge();
    }

    public void Draw(DrawRun run) => buffer.Draw(run.FirstIndex, run.IndexCount);

    public void Dispose() => buffer.Dispose();

    static bool SortsByDistance(Material material) => material.Pass is RenderPass.Translucent or RenderPass.Overlay;

    void Merge()
    {
        mesh.Clear();
        Runs.Clear();
        foreach (var (view, _, _) in items)
        {
            // Only the last run is compared, so a material that comes back after another one, as
            // happens when sorting by distance, starts a new run.
            if (Runs.Count == 0 || Runs[^1].Material != view.Material || Runs[^1].CastsShadow != view.CastsShadow)
                Runs.Add(new DrawRun(view.Material, view.CastsShadow, mesh.IndexCount, 0));
            mesh.Add(view.View);
            // Views of 36 and 12 indices with one material become a run of 48, and the next run
            // starts at index 48.
            Runs[^1] = Runs[^1] with { IndexCount = mesh.IndexCount - Runs[^1].FirstIndex };
        }

        buffer.Fill(mesh, BufferUsageARB.StreamDraw);
    }

    readonly record struct Item(TrackedView View, float Depth, int Arrival)
    {
        /// <summary>
        /// Compared from left to right. The depth is negated so that 10 comes before 3 and the
        /// farther view is drawn first. Where it is 0 for all, views group by material instead.
        /// Arrival settles ties, because List.Sort may reorder equal items.
        /// </summary>
        public (int, int, float, int, bool, int) Order { get; } =
            ((int)View.Material.Pass, View.Material.Order, -Depth, View.Material.Id, View.CastsShadow, Arrival);
    }
}
