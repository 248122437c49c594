/*
 * Covers the terrain with a grid of pooled chunk objects, each told which cells it spans and then
 * asked to build its own mesh. A change of width lays the grid out again, reusing old chunks;
 * other changes only rebuild the meshes. While the level is being edited, each change also puts
 * the level objects back on the new surface. The static height and point methods pass straight to
 * TerrainModelUtils.
 */
using Brask.Scene.Pooling;
using Shared.Model.Utils;
using Shared.Model;
using World;

namespace Client;

/// <summary>Shows the ground as square chunks of at most 8 × 8 cells, and re-places objects when the editor changes it.</summary>
public sealed class TerrainReplica : KxReplica<TerrainModel>
{
    const int ChunkSize = 8;

    TerrainObject[] _terrainChunks = [];

    public IReadOnlyList<TerrainObject> Chunks => _terrainChunks;

    public static float GetMeshHeight(TerrainModel terrainModel, float x, float y) => TerrainModelUtils.GetMeshHeight(terrainModel, x, y);

    public static Vector3 GetPointOnSurface(TerrainModel terrainModel, Vector3 point) => TerrainModelUtils.GetPointOnSurface(terrainModel, point);

    public static Vector3 GetPointOnSurface(TerrainModel terrainModel, float x, float z) => TerrainModelUtils.GetPointOnSurface(terrainModel, x, z);

    public static Vector3 GetPointOnSurface(TerrainModel terrainModel, int x, int z) => TerrainModelUtils.GetPointOnSurface(terrainModel, x, z);

    /// <summary>Puts every object back on the ground, for the editor, whose brushes move it.</summary>
    public static void UpdateObjects()
    {
        // The list is a snapshot, so placing objects does not disturb the enumeration.
        foreach (var replica in Game.ModelObserver.GetReplicaInstances<LevelObjectReplica>().ToList())
        {
            if (replica.PropertyName is { } path && Game.Model.FindProperty(path) is LevelObjectModel levelObject)
                replica.Place(levelObject, Game.Model);
        }
    }

    public override void ReplicaAdded(TerrainModel property, KxModel model) => RegenerateChunks(property);

    public override void PropertyChanged(TerrainModel property, KxModel model)
    {
        if (property.Width.IsChanged)
            RegenerateChunks(property);
        else
            Rebuild(property);

        if (LevelLoader.IsEditing)
            UpdateObjects();
    }

    public override void ReplicaRemoved(KxModel model)
    {
        foreach (var chunk in _terrainChunks)
            Pool.Destroy(chunk);
        _terrainChunks = [];
    }

    public void Rebuild(TerrainModel terrainModel)
    {
        foreach (var chunk in _terrainChunks)
            chunk.Rebuild(terrainModel);
    }

    void RegenerateChunks(TerrainModel terrainModel)
    {
        var (width, height) = (terrainModel.Width.V, terrainModel.Height.V);
        // Rounded up so that a partial chunk covers the rest: a width of 20 gives 2.5, so 3 chunks
        // a side, the last one 4 cells wide. The same count serves for the rows.
        var count = (int)MathF.Ceiling(width * (1f / ChunkSize));
        var old = _terrainChunks;
        // The old array can be filled in place, because old chunks are read in the same row order
        // in which the slots are written.
        var chunks = old.Length == count * count ? old : new TerrainObject[count * count];
        var reused = 0;
        for (var row = 0; row < count; row++)
        {
            for (var column = 0; column < count; column++)
            {
                var chunk = reused < old.Length ? old[reused++] : Pool.Instantiate(Game.Prefabs.TerrainObject);
                chunk.Owner.SetParent(Owner, keepWorldPlacement: false);
                (chunk.ChunkX, chunk.ChunkY) = (ChunkSize * column, ChunkSize * row);
                (chunk.ChunkWidth, chunk.ChunkHeigh) = (Math.Min(ChunkSize, width - chunk.ChunkX), Math.Min(ChunkSize, height - chunk.ChunkY));
                chunks[row * count + column] = chunk;
            }
        }

        // Shrinking from 3 × 3 to 2 × 2 reuses four chunks and gives the other five back.
        for (var i = reused; i < old.Length; i++)
            Pool.Destroy(old[i]);

        _terrainChunks = chunks;
        // Must follow the assignment, since Rebuild walks the field.
        Rebuild(terrainModel);
    }
}
