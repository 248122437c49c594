/*
 * Finds where a ray in local space first hits a mesh, trying the triangles one by one only if the
 * ray meets the mesh's bounds.
 */
namespace Ombrix.Engine;

/// <summary>The triangles of a mesh, as they are at the moment of the test.</summary>
public sealed class MeshCollider : Collider
{
    public Mesh? Mesh { get; set; }

    public override Bounds LocalBounds => Mesh?.Bounds ?? default;

    protected override bool Meets(Ray localRay, out float distance)
    {
        // Infinity stands for no hit, so the minimum needs no special first case and a miss ends
        // as false.
        distance = float.PositiveInfinity;
        if (Mesh is not { Vertices: var vertices, Triangles: var triangles } || !localRay.Meets(Mesh.Bounds, out _))
            return false;

        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            if (localRay.Meets(vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]], out var candidate))
                distance = MathF.Min(distance, candidate);
        }

        return float.IsFinite(distance);
    }
}
