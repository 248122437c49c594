/*
 * Merges still views that share a ground chunk, material, layer and shadow setting into one mesh
 * buffer. Adding or removing a view only marks the batch stale; its buffer and bounds keep their
 * old content until Rebuild.
 */
using Silk.NET.OpenGL;

namespace Ombrix.Desktop.Rendering;

/// <summary>What the views of one <see cref="Batch"/> have in common.</summary>
readonly record struct BatchKey(int X, int Z, Material Material, int Layer, bool CastsShadow)
{
    const float ChunkSide = 12;

    public static BatchKey Of(TrackedView view)
    {
        // Flooring keeps chunks equally wide on both sides of zero: a centre at x = 13 falls in
        // chunk 1, one at x = -1 in chunk -1.
        var chunk = view.Bounds.Center / ChunkSide;
        return new BatchKey(Maths.FloorToInt(chunk.X), Maths.FloorToInt(chunk.Z), view.Material, view.Layer, view.CastsShadow);
    }
}

/// <summary>Neighbouring views that stand still, kept in one buffer and drawn with one call.</summary>
sealed class Batch(Gpu gpu, BatchKey key) : IDisposable
{
    readonly HashSet<TrackedView> members = [];
    readonly MeshBuffer buffer = new(gpu);

    public BatchKey Key { get; } = key;
    public Bounds Bounds { get; private set; }
    public bool IsStale { get; private set; }
    public bool IsEmpty => members.Count == 0;

    public void Add(TrackedView view)
    {
        members.Add(view);
        (view.Batch, IsStale) = (this, true);
    }

    public void Remove(TrackedView view)
    {
        members.Remove(view);
        (view.Batch, IsStale) = (null, true);
    }

    public void Rebuild(MergedMesh scratch)
    {
        Bounds? bounds = null;
        scratch.Clear();
        foreach (var member in members)
        {
            scratch.Add(member.View);
            // Starting from null rather than an empty box keeps the origin out of the bounds.
            bounds = bounds?.Including(member.Bounds) ?? member.Bounds;
        }

        buffer.Fill(scratch, BufferUsageARB.StaticDraw);
        (Bounds, IsStale) = (bounds ?? default, false);
    }

    public void Draw() => buffer.Draw();

    public void Dispose() => buffer.Dispose();
}
