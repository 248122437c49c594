/*
 * Converts between world points, cells and list indices, and works out ground heights from the
 * corner levels. Cells and corners are numbered separately, since a row has one more corner than
 * it has cells. A height query finds the cell under the point, takes its four corner levels and
 * blends them. Corner levels and corner points are kept in GameCaches and filled on first request;
 * a terrain for which the caches are not sized, or a position outside the grid, is computed afresh
 * each time.
 */
namespace Shared.Model.Utils;

/// <summary>Cell indices and ground heights. Every question has a safe answer outside the grid.</summary>
public static class TerrainModelUtils
{
    /// <summary>The index into the per-cell lists, or -1 outside the grid.</summary>
    public static int GetCellIndex(TerrainModel terrainModel, int x, int y) =>
        (uint)x < terrainModel.Width.V && (uint)y < terrainModel.Height.V ? x + y * terrainModel.Width.V : -1;

    public static int GetCellIndex(TerrainModel terrainModel, Vector2I cell) => GetCellIndex(terrainModel, cell.X, cell.Y);

    public static bool IsCellValid(TerrainModel terrainModel, Vector2I cell) => GetCellIndex(terrainModel, cell) >= 0;

    /// <summary>
    /// Undoes GetCellIndex for an index inside the grid: at width 72, index 149 gives cell (5, 2).
    /// It does no range check, so -1 must be ruled out first.
    /// </summary>
    public static Vector2I GetCell(TerrainModel terrainModel, int index) => new(index % terrainModel.Width.V, index / terrainModel.Width.V);

    public static Vector2I GetCell(Vector3 position) => GetCell(position.X, position.Z);

    /// <summary>
    /// Floor rather than a bare cast, which rounds towards zero: x = -0.5 must give cell -1,
    /// outside the grid, and not cell 0.
    /// </summary>
    public static Vector2I GetCell(float x, float z) => new((int)MathF.Floor(x), (int)MathF.Floor(z));

    /// <summary>
    /// A row holds Width + 1 corners, so at width 72 corner (3, 2) is 3 + 2 * 73 = 149. Nothing is
    /// checked here; callers clamp or test the coordinates first.
    /// </summary>
    public static int GetVertexIndex(TerrainModel terrainModel, int x, int y) => x + y * (terrainModel.Width.V + 1);

    /// <summary>
    /// The upper bounds are Width and Height themselves, because corners run one past the last
    /// cell. Beyond the edge, the level of the nearest border corner applies.
    /// </summary>
    public static int GetLevel(TerrainModel terrainModel, int x, int y) =>
        terrainModel.Levels[GetVertexIndex(terrainModel, Math.Clamp(x, 0, terrainModel.Width.V), Math.Clamp(y, 0, terrainModel.Height.V))];

    public static int GetTextureIndex(TerrainModel terrainModel, int x, int y)
    {
        var index = GetCellIndex(terrainModel, Math.Clamp(x, 0, terrainModel.Width.V - 1), Math.Clamp(y, 0, terrainModel.Height.V - 1));
        // A negative entry in the list is read as texture 0.
        return Math.Max(terrainModel.TextureIndices[index], 0);
    }

    /// <summary>The middle of the cell, at the height of its south-west corner.</summary>
    public static Vector3 GetCellCenter(TerrainModel terrainModel, int x, int y) =>
        new(x + 0.5f, GetLevel(terrainModel, x, y) * TerrainModel.LevelHeight, y + 0.5f);

    public static Vector4I GetSurfaceLevels(TerrainModel terrainModel, int index) =>
        GetSurfaceLevels(terrainModel, GetCell(terrainModel, index));

    /// <summary>The levels of the south-west, south-east, north-west and north-east corners of the cell.</summary>
    public static Vector4I GetSurfaceLevels(TerrainModel terrainModel, Vector2I cell)
    {
        if (!IsCellValid(terrainModel, cell) || !GameCaches.AreSizedFor(terrainModel))
            return ReadCorners(terrainModel, cell);

        // This cache is laid out by corner index, not by cell index: at width 72, cell (0, 1) sits
        // at 73 here but at 72 in the per-cell lists.
        ref var cached = ref GameCaches.SurfaceLevels[GetVertexIndex(terrainModel, cell.X, cell.Y)];
        // While editing, the corners are read again on each call, so a changed level shows at
        // once. Otherwise a filled entry is returned until it is set back to UnknownLevels.
        if (cached.X == GameCaches.UnknownLevels.X || CurrentLevel.Host.IsEditing)
            cached = ReadCorners(terrainModel, cell);

        return cached;
    }

    /// <summary>The height of the ground under a world point, between the four corners of its cell.</summary>
    public static float GetMeshHeight(TerrainModel terrainModel, float x, float z)
    {
        var cell = GetCell(x, z);
        var levels = GetSurfaceLevels(terrainModel, cell);
        // The fraction is taken from the nearest cell inside the grid, then held to 0..1: x =
        // 10.25 gives 0.25, and x = 80 at width 72 gives 80 - 71 = 9, held to 1.
        var east = Math.Clamp(x - Math.Clamp(cell.X, 0, terrainModel.Width.V - 1), 0, 1);
        var north = Math.Clamp(z - Math.Clamp(cell.Y, 0, terrainModel.Height.V - 1), 0, 1);
        // Blends west to east along both edges, then south to north. With levels 0, 2, 0, 2 and
        // east 0.25, both edges are 0.5, which makes 0.25 world units.
        var southEdge = levels.X + east * (levels.Y - levels.X);
        var northEdge = levels.Z + east * (levels.W - levels.Z);
        return (southEdge + north * (northEdge - southEdge)) * TerrainModel.LevelHeight;
    }

    public static Vector3 GetPointOnSurface(TerrainModel terrainModel, Vector3 point) => GetPointOnSurface(terrainModel, point.X, point.Z);

    public static Vector3 GetPointOnSurface(TerrainModel terrainModel, float x, float z) => new(x, GetMeshHeight(terrainModel, x, z), z);

    /// <summary>The ground point at a corner of the grid.</summary>
    public static Vector3 GetPointOnSurface(TerrainModel terrainModel, int x, int z)
    {
        // A coordinate equal to Width or Height is still a corner, hence > and not >=; a negative
        // one turns into a huge unsigned number and fails too. The cast to float selects the other
        // overload, without which this method would call itself endlessly.
        if ((uint)x > terrainModel.Width.V || (uint)z > terrainModel.Height.V || !GameCaches.AreSizedFor(terrainModel))
            return GetPointOnSurface(terrainModel, (float)x, z);

        ref var cached = ref GameCaches.SurfacePoints[GetVertexIndex(terrainModel, x, z)];
        if (cached.Y == GameCaches.UnknownPoint.Y || CurrentLevel.Host.IsEditing)
            cached = GetPointOnSurface(terrainModel, (float)x, z);

        return cached;
    }

    /// <summary>
    /// GetLevel clamps each corner, so a cell outside the grid repeats the levels of the border.
    /// </summary>
    static Vector4I ReadCorners(TerrainModel terrain, Vector2I cell) => new(
        GetLevel(terrain, cell.X, cell.Y),
        GetLevel(terrain, cell.X + 1, cell.Y),
        GetLevel(terrain, cell.X, cell.Y + 1),
        GetLevel(terrain, cell.X + 1, cell.Y + 1));
}
