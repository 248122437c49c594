/*
 * Sorts the visible mesh views into batches and loose ones once a frame, so that still geometry
 * takes few draw calls. Update first follows the roster of visible views if its version has
 * changed, then refreshes each view, merges those that are ready and rebuilds only the stale
 * batches. A view is in a batch or in Loose, never both, and an empty one that has left its batch
 * is in neither. Batches and Loose are up to date only after Update.
 */
namespace Ombrix.Desktop.Rendering;

/// <summary>Follows the scene's views from frame to frame, merging those that stand still into batches. The others are loose.</summary>
sealed class DrawnWorld(Gpu gpu) : IDisposable
{
    /// <summary>So many newcomers at once are a level being loaded, and are merged without waiting to see them stand still.</summary>
    const int Crowd = 250;

    readonly Dictionary<MeshView, TrackedView> trackedOf = new(ReferenceEqualityComparer.Instance);
    readonly List<TrackedView> views = [];
    readonly Dictionary<BatchKey, Batch> batchOf = [];
    readonly MergedMesh scratch = new();
    int rosterVersion = -1;

    /// <summary>A view that casts a shadow has joined or left a batch within these bounds.</summary>
    public event Action<Bounds>? StillCasterChanged;

    public List<Batch> Batches { get; } = [];
    public List<TrackedView> Loose { get; } = [];

    public void Update()
    {
        if (rosterVersion != MeshView.Visible.Version)
            FollowRoster();

        var newcomers = FindLoose();
        // With 250 newcomers all that are not movers merge in this frame; with 249 each waits
        // until it has settled.
        MergeSettled(isCrowded: newcomers >= Crowd);
        RebuildBatches();
    }

    /// <summary>The box around everything on these layers, if there is anything.</summary>
    public Bounds? BoundsOf(int layerMask)
    {
        Bounds? all = null;
        foreach (var batch in Batches)
        {
            if (Layers.Contains(layerMask, batch.Key.Layer))
                all = all?.Including(batch.Bounds) ?? batch.Bounds;
        }

        foreach (var view in Loose)
        {
            if (Layers.Contains(layerMask, view.Layer))
                all = all?.Including(view.Bounds) ?? view.Bounds;
        }

        return all;
    }

    public void Dispose() => Batches.ForEach(batch => batch.Dispose());

    void FollowRoster()
    {
        rosterVersion = MeshView.Visible.Version;
        views.Clear();
        foreach (var view in MeshView.Visible)
        {
            if (!trackedOf.TryGetValue(view, out var tracked))
                trackedOf[view] = tracked = new TrackedView(view);
            // The stamp marks the view as present in this version, so the loop below can tell
            // which views have gone without a second set.
            tracked.SeenIn = rosterVersion;
            views.Add(tracked);
        }

        foreach (var (view, tracked) in trackedOf)
        {
            if (tracked.SeenIn == rosterVersion)
                continue;
            Unmerge(tracked, tracked.Bounds);
            // A .NET Dictionary allows removal while it is being enumerated; adding here would
            // throw.
            trackedOf.Remove(view);
        }
    }

    int FindLoose()
    {
        var newcomers = 0;
        Loose.Clear();
        foreach (var view in views)
        {
            // Refresh can change the bounds, and the shadow to be redrawn lies where the view
            // stood before, so the old box is kept for Unmerge.
            var oldBounds = view.Bounds;
            if (view.Refresh())
                Unmerge(view, oldBounds);
            if (view.Batch is not null || view.IsEmpty)
                continue;
            Loose.Add(view);
            newcomers += view.CanMerge && !view.IsMover ? 1 : 0;
        }

        return newcomers;
    }

    void MergeSettled(bool isCrowded)
    {
        foreach (var view in Loose)
        {
            if (view.CanMerge && (view.HasSettled || (isCrowded && !view.IsMover)))
                Merge(view);
        }

        // Merged views leave the list only now, because removing them inside the loop would break
        // its enumeration.
        Loose.RemoveAll(static view => view.Batch is not null);
    }

    void Merge(TrackedView view)
    {
        var key = BatchKey.Of(view);
        if (!batchOf.TryGetValue(key, out var batch))
            Batches.Add(batchOf[key] = batch = new Batch(gpu, key));
        batch.Add(view);
        // Listeners hear of this before RebuildBatches runs, so the batch itself still has its old
        // bounds and buffer at that moment.
        if (key.CastsShadow)
            StillCasterChanged?.Invoke(view.Bounds);
    }

    void Unmerge(TrackedView view, Bounds place)
    {
        if (view.Batch is not { } batch)
            return;
        batch.Remove(view);
        if (batch.Key.CastsShadow)
            StillCasterChanged?.Invoke(place);
    }

    void RebuildBatches()
    {
        // Going backwards, RemoveAt shifts only batches already visited, so none is skipped.
        for (var i = Batches.Count - 1; i >= 0; i--)
        {
            var batch = Batches[i];
            if (batch.IsEmpty)
            {
                Batches.RemoveAt(i);
                batchOf.Remove(batch.Key);
                batch.Dispose();
            }
            else if (batch.IsStale)
            {
                batch.Rebuild(scratch);
            }
        }
    }
}
