/*
 * Groups combined meshes by tag or, without one, by material id, and gives each part the first
 * mesh of its group with enough free vertices. GetCombinedMesh only picks the mesh: its free
 * capacity falls when the caller adds the part.
 */
using System.Globalization;

namespace Brask.Scene.Batching;

/// <summary>Finds room for each part in a combined mesh of its group. It goes with its scene, and the next part makes a new one.</summary>
public sealed class CombinedMeshManager : Component
{
    static CombinedMeshManager? instance;

    readonly Dictionary<string, List<CombinedMesh>> combinedMeshes = [];

    static CombinedMeshManager() => ProcessState.OnReset(() => instance = null);

    internal static CombinedMeshManager Instance =>
        instance.IsAlive() ? instance : instance = new SceneObject("Brask.CombinedMeshManager").Spawn().Add(new CombinedMeshManager());

    public CombinedMesh GetCombinedMesh(string tag, MeshView view)
    {
        var key = tag == "" ? view.Material.Id.ToString(CultureInfo.InvariantCulture) : tag;
        if (!combinedMeshes.TryGetValue(key, out var group))
            combinedMeshes[key] = group = [];

        // A view without a mesh needs 0 vertices.
        var needed = view.Mesh?.Vertices.Length ?? 0;
        if (group.Find(mesh => mesh.FreeVerticesCapacity >= needed) is { } roomy)
            return roomy;

        var combined = new CombinedMesh();
        group.Add(combined);
        // The mesh draws with the material and shadow setting of the view that caused it, and
        // later parts with the same tag share them.
        Owner.Containing(new SceneObject($"Brask.CombinedMesh.{(tag == "" ? view.Material.Name : tag)}")
            .With(new MeshView { Material = view.Material, CastsShadow = view.CastsShadow }, combined));
        return combined;
    }
}
