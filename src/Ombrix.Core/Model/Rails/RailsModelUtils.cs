using Brask.Scene.Types;

namespace Shared.Model.Utils;

/// <summary>Reads the track of a cell, shapes it into the curve that trains follow, and lays bridges and tunnels.</summary>
public static class RailsModelUtils
{
    public static readonly DirectionMask VerticalMask = Direction.N | Direction.S;

    /// <summary>How far into the cell a curve keeps the heading with which it crossed the edge.</summary>
    const float ControlReach = 0.3f;

    public static DirectionMask GetRails(TerrainModel terrainModel, RailsModel railsModel, Vector2I cell) =>
        Read(railsModel.Rails, terrainModel, cell);

    public static DirectionMask GetUndeletable(TerrainModel terrainModel, RailsModel railsModel, Vector2I cell) =>
        Read(railsModel.Undeletable, terrainModel, cell);

    public static bool GetArrowState(TerrainModel terrainModel, RailsModel railsModel, Vector2I cell) =>
        Read(railsModel.ArrowDirection, terrainModel, cell);

    public static DirectionMask GetBridgeMask(TerrainModel terrainModel, RailsModel railsModel, Vector2I cell) =>
        Read(railsModel.Bridges, terrainModel, cell);

    public static DirectionMask GetTunnelMask(TerrainModel terrainModel, RailsModel railsModel, Vector2I cell) =>
        Read(railsModel.Tunnels, terrainModel, cell);

    public static Vector4I GetBridgeSurfaceLevels(TerrainModel terrainModel, RailsModel railsModel, Vector2I cell) =>
        Read(railsModel.BridgeSurfaceLevels, terrainModel, cell);

    public static Vector4I GetTunnelSurfaceLevels(TerrainModel terrainModel, RailsModel railsModel, Vector2I cell) =>
        Read(railsModel.TunnelSurfaceLevels, terrainModel, cell);

    /// <summary>Points the junction in the cell at the given one of its two rails.</summary>
    public static void SetArrowDirection(TerrainModel terrainModel, RailsModel railsModel, Vector2I cell, DirectionMask mask)
    {
        RailsUtils.SplitMask(GetRails(terrainModel, railsModel, cell), out var railsA, out _);
        railsModel.ArrowDirection[TerrainModelUtils.GetCellIndex(terrainModel, cell)] = mask == railsA;
    }

    /// <summary>The rail that the junction in the cell points at, or its other one. A plain rail is both.</summary>
    public static DirectionMask GetSingleDirectionRails(TerrainModel terrainModel, RailsModel railsModel, Vector2I cell, bool alternative)
    {
        var rails = GetRails(terrainModel, railsModel, cell);
        if (rails.IsEmpty || RailsUtils.IsValidRail(rails))
            return rails;

        RailsUtils.SplitMask(rails, out var railsA, out var railsB);
        return GetArrowState(terrainModel, railsModel, cell) != alternative ? railsA : railsB;
    }

    /// <summary>The point where track crosses the boundary of the cell. The middle of an edge has the level of its west or south end.</summary>
    public static Vector3 GetSurfacePoint(
        TerrainModel terrainModel, RailsModel railsModel, Vector2I cell, Direction direction, bool onBridge, bool inTunnel)
    {
        var levels =
            onBridge && !GetBridgeMask(terrainModel, railsModel, cell).IsEmpty ? GetBridgeSurfaceLevels(terrainModel, railsModel, cell)
            : inTunnel && !GetTunnelMask(terrainModel, railsModel, cell).IsEmpty ? GetTunnelSurfaceLevels(terrainModel, railsModel, cell)
            : TerrainModelUtils.GetSurfaceLevels(terrainModel, cell);

        var east = (direction.Delta.X + 1) * 0.5f;
        var north = (direction.Delta.Y + 1) * 0.5f;
        return new Vector3(cell.X + east, levels[(int)east + 2 * (int)north] * TerrainModel.LevelHeight, cell.Y + north);
    }

    /// <summary>The curve of one rail across the cell, from its <paramref name="inDirection"/> end.</summary>
    /// <param name="reuse">A curve to overwrite, for callers that ask on every frame.</param>
    public static BSpline3 GetSingleRailsCurve(
        TerrainModel terrainModel,
        RailsModel railsModel,
        Vector2I cell,
        Direction inDirection,
        DirectionMask mask,
        bool onBridge,
        bool inTunnel,
        BSpline3? reuse = null)
    {
        var entry = mask.Contains(inDirection) ? inDirection : mask.FirstDirection;
        var exit = mask.Without(entry).FirstDirection;

        var begin = GetSurfacePoint(terrainModel, railsModel, cell, entry, onBridge, inTunnel);
        var before = GetSurfacePoint(terrainModel, railsModel, cell + entry.Delta, entry, onBridge, inTunnel);
        var end = GetSurfacePoint(terrainModel, railsModel, cell, exit, onBridge, inTunnel);
        var after = GetSurfacePoint(terrainModel, railsModel, cell + exit.Delta, exit, onBridge, inTunnel);

        var controlA = begin + ControlReach * (begin - before);
        var controlB = end + ControlReach * (end - after);

        // On the flat, on a crest and in a dip the curve leaves the edge level, or it would overshoot the ground.
        var isFlat = begin.Y == end.Y;
        if (isFlat || (before.Y < begin.Y && end.Y < begin.Y) || (begin.Y < end.Y && before.Y > begin.Y))
            controlA.Y = begin.Y;
        if (isFlat || (begin.Y < end.Y && after.Y < end.Y) || (end.Y < begin.Y && after.Y > begin.Y))
            controlB.Y = end.Y;

        if (reuse is null)
            return new BSpline3(begin, controlA, controlB, end);

        (reuse.Begin, reuse.ControlPointA, reuse.ControlPointB, reuse.End) = (begin, controlA, controlB, end);
        return reuse;
    }

    /// <summary>Whether a new rail takes the place of an old one that shares an end with it and leads nowhere.</summary>
    public static bool ShouldReplaceRails(
        TerrainModel terrainModel, RailsModel railsModel, Vector2I cell, DirectionMask oldRails, DirectionMask newRails)
    {
        if ((oldRails & newRails).IsEmpty)
            return false;

        var shared = (oldRails & newRails).FirstDirection;
        var other = oldRails.Without(shared).FirstDirection;
        var undeletable = GetUndeletable(terrainModel, railsModel, cell);
        if (!undeletable.Contains(shared) && undeletable.Contains(other))
            return false;

        var neighbour = cell + other.Delta;
        var onwards = GetRails(terrainModel, railsModel, neighbour);
        if (onwards.IsEmpty)
            onwards = GetBridgeMask(terrainModel, railsModel, neighbour);
        if (onwards.IsEmpty)
            onwards = GetTunnelMask(terrainModel, railsModel, neighbour);

        return !onwards.Contains(other.Negative);
    }

    /// <summary>Lays a span for each linked group of bridge or tunnel pieces, and for each lowered drawbridge.</summary>
    public static void RecalculateBridgesAndTunnels(bool clean, KxModel model, KxController controller)
    {
        if (clean)
        {
            for (var i = 0; i < model.RailsModel.Bridges.Count; i++)
                model.RailsModel.Bridges[i] = model.RailsModel.Tunnels[i] = DirectionMask.Empty;

            GameCaches.PlacedBridgeOrTunnelStartCellIndices.Clear();
        }

        var objects = model.LevelObjectsModel.Objects.Values;
        var handled = new HashSet<int>();
        foreach (var piece in objects)
        {
            // Group 0 is not a group: it is everything that is linked to nothing.
            var group = piece.LinkedObjectsId.V;
            var parameters = piece.GetParameters(controller);
            if (group == 0 || parameters is not ({ IsBridge: true } or { IsTunnel: true }) || !handled.Add(group))
                continue;

            var cells = objects.Where(other => other.LinkedObjectsId.V == group).Select(other => other.Cell.V).ToList();
            var start = new Vector2I(cells.Min(cell => cell.X), cells.Min(cell => cell.Y));
            var end = new Vector2I(cells.Max(cell => cell.X), cells.Max(cell => cell.Y));
            RecalculateBridge(model, start, end, parameters.IsTunnel);
        }

        foreach (var ends in GameCaches.AdvancedBridges.Values)
            RecalculateBridge(model, ends[0], ends[1], isTunnel: false);
    }

    /// <summary>Lays one span, from its southern or western end. A span of one cell is none.</summary>
    public static void RecalculateBridge(KxModel model, Vector2I startCell, Vector2I endCell, bool isTunnel)
    {
        if (startCell == endCell)
            return;

        var terrain = model.TerrainModel;
        var step = (endCell - startCell).Clamped();
        var axis = Direction.FromDelta(step) | Direction.FromDelta(step).Negative;
        var ground = SpanSite.GetBaseLevel(TerrainModelUtils.GetSurfaceLevels(terrain, startCell), isTunnel);
        var deck = isTunnel ? ground - 1 : ground + 1;

        GameCaches.PlacedBridgeOrTunnelStartCellIndices.Add(TerrainModelUtils.GetCellIndex(terrain, startCell));
        GameCaches.PlacedBridgeOrTunnelStartCellIndices.Add(TerrainModelUtils.GetCellIndex(terrain, endCell));
        ProtectApproach(model, startCell - step, axis);
        ProtectApproach(model, endCell + step, axis);

        for (var cell = startCell; TerrainModelUtils.IsCellValid(terrain, cell); cell += step)
        {
            var near = cell == startCell ? ground : deck;
            var far = cell == endCell ? ground : deck;
            var levels = axis == VerticalMask ? new Vector4I(near, near, far, far) : new Vector4I(near, far, near, far);
            LaySpanCell(model.RailsModel, TerrainModelUtils.GetCellIndex(terrain, cell), axis, levels, isTunnel);
            if (cell == endCell)
                break;
        }
    }

    static void ProtectApproach(KxModel model, Vector2I cell, DirectionMask axis)
    {
        var index = TerrainModelUtils.GetCellIndex(model.TerrainModel, cell);
        if ((uint)index < model.RailsModel.Undeletable.Count)
            model.RailsModel.Undeletable[index] |= axis;
    }

    static void LaySpanCell(RailsModel rails, int index, DirectionMask axis, Vector4I levels, bool isTunnel)
    {
        if (isTunnel)
        {
            rails.Tunnels[index] |= axis;
            rails.TunnelSurfaceLevels[index] = levels;
            GameCaches.SetNonSmoke(index);
            return;
        }

        rails.Bridges[index] |= axis;
        rails.BridgeSurfaceLevels[index] = levels;
        if (!rails.Rails[index].IsEmpty)
            AddBridgeActionHandler.ReportMultilevelRailroad();
    }

    static T Read<T>(ListModelProperty<T> cells, TerrainModel terrain, Vector2I cell) where T : struct
    {
        var index = TerrainModelUtils.GetCellIndex(terrain, cell);
        return (uint)index < cells.Count ? cells[index] : default;
    }
}
