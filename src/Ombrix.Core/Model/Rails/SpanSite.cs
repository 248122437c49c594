namespace Shared.Model.Utils;

/// <summary>Two facing slopes that a bridge or a tunnel can join.</summary>
/// <param name="BaseLevel">The level of the ground at both approaches.</param>
public readonly record struct SpanSite(Vector2I Start, Vector2I End, Direction Direction, int BaseLevel)
{
    /// <summary>The most cells that may lie between the two slopes.</summary>
    public const int MaxLength = 10;

    /// <summary>The cell before the span, where the rails lead onto it.</summary>
    public Vector2I StartApproach => Start - Direction.Delta;

    public Vector2I EndApproach => End + Direction.Delta;

    public DirectionMask RailsMask => Direction | Direction.Negative;

    public static bool CanStart(TerrainModel terrain, Vector2I cell, bool isTunnel) => Find(terrain, cell, isTunnel)?.IsFree(terrain) ?? false;

    /// <summary>Follows the slope at the cell to the one that faces it. It looks at the ground only.</summary>
    public static SpanSite? Find(TerrainModel terrain, Vector2I start, bool isTunnel)
    {
        var levels = TerrainModelUtils.GetSurfaceLevels(terrain, start);
        if (GetRise(levels) is not { } rise)
            return null;

        var direction = isTunnel ? rise : rise.Negative;
        var baseLevel = GetBaseLevel(levels, isTunnel);

        for (var distance = 1; distance <= MaxLength + 1; distance++)
        {
            var cell = start + direction.Delta * distance;
            if (!TerrainModelUtils.IsCellValid(terrain, cell))
                return null;

            levels = TerrainModelUtils.GetSurfaceLevels(terrain, cell);
            var level = GetBaseLevel(levels, isTunnel);
            if (level == baseLevel && GetRise(levels) == rise.Negative)
                return new SpanSite(start, cell, direction, baseLevel);
            if (isTunnel ? level <= baseLevel : level >= baseLevel)
                return null;
        }

        return null;
    }

    public static int GetBaseLevel(Vector4I levels, bool isTunnel) => isTunnel ? levels.Lowest : levels.Highest;

    /// <summary>The direction in which a plain slope rises; none for flat or twisted ground.</summary>
    public static Direction? GetRise(Vector4I levels)
    {
        if (levels.X == levels.Y && levels.Z == levels.W && levels.X != levels.Z)
            return levels.X < levels.Z ? Direction.N : Direction.S;
        if (levels.X == levels.Z && levels.Y == levels.W && levels.X != levels.Y)
            return levels.X < levels.Y ? Direction.E : Direction.W;

        return null;
    }

    /// <summary>Both approaches can carry the rails, and neither slope holds another span yet.</summary>
    public bool IsFree(TerrainModel terrain) =>
        CarriesRails(terrain, StartApproach) && CarriesRails(terrain, EndApproach) && !IsTaken(terrain, Start) && !IsTaken(terrain, End);

    bool CarriesRails(TerrainModel terrain, Vector2I cell) =>
        TerrainModelUtils.IsCellValid(terrain, cell) && RailsUtils.FitsSurface(TerrainModelUtils.GetSurfaceLevels(terrain, cell), RailsMask);

    static bool IsTaken(TerrainModel terrain, Vector2I cell) =>
        GameCaches.PlacedBridgeOrTunnelStartCellIndices.Contains(TerrainModelUtils.GetCellIndex(terrain, cell));
}
