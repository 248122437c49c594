/*
 * Finds two matching slopes in a straight line, stands pooled parts between them as a plan, and
 * turns the plan into actions when it is accepted. Previewing, planning, detecting and restoring
 * go through CreateBridge, whose flags decide which checks run and whether parts are placed. The
 * plan and the preview are static, so the bridge and tunnel painters share one of each. A plan
 * must exist before an accept does anything, and accepting ends by destroying the planned parts.
 * TunnelPainter overrides the levels, the ground test and the number of slots, while the search
 * itself stays here.
 */
using Brask.Scene.Pooling;
using Brask.Types;
using Client;
using Shared.Actions;
using Shared.Model.Utils;
using Shared.Model;
using World;

namespace Utilities;

/// <summary>
/// Plans a bridge across a valley between two facing slopes, shows its parts, and on accept builds it by sending actions. The same
/// planner rebuilds the parts of a saved span. Bridges and tunnels share one plan.
/// </summary>
public class BridgePainter
{
    /// <summary>
    /// Limits the cells between the two slopes, not the whole span: with 10 between them the slopes
    /// are 11 steps apart, and Length, which adds both slopes and both rail ends, gives 14.
    /// </summary>
    public const int MaxLength = 10;

    /// <summary>
    /// Slots may be null where the kind lacks a section, and parts may have died since, so readers
    /// filter before use. Null as a whole means that there is no plan.
    /// </summary>
    static LevelObject?[]? _lastBridge;
    static DirectionMask _lastDirectionMask;
    /// <summary>
    /// Either empty or exactly two cells: the one before the start slope, then the one beyond the
    /// far slope. Cancelling leaves them in place, which is why Length looks at _lastBridge first.
    /// </summary>
    static Vector2I[] _lastRailsCells = [];

    // The span that a tap on the start cell under the pointer would plan: its parts only, for neither price nor accept goes with it.
    static LevelObject?[]? _preview;
    static Vector2I? _previewCell;

    static BridgePainter() => ProcessState.OnReset(() =>
        (_lastBridge, _lastDirectionMask, _lastRailsCells, _preview, _previewCell) = (null, default, [], null, null));

    public static BridgePainter Bridges { get; } = new();

    public static BridgePainter Tunnels { get; } = new TunnelPainter();

    /// <summary>Raised after each plan, with whether the bridge tool is chosen.</summary>
    public static event Action<bool>? PlaneBridgeHandler;

    /// <summary>The span's cells, both rail end cells included; 0 without a plan.</summary>
    public static int Length => _lastBridge is null || _lastRailsCells.Length < 2
        ? 0
        : Math.Max(Math.Abs(_lastRailsCells[1].X - _lastRailsCells[0].X), Math.Abs(_lastRailsCells[1].Y - _lastRailsCells[0].Y)) + 1;

    public static IReadOnlyList<Vector2I> Path
    {
        get
        {
            // Also guards the indexing below, since the array of rail cells may be empty. Ends
            // (3,5) and (8,5) give Length 6 and the cells from x = 3 to x = 8, start side first.
            if (Length == 0)
                return [];
            var step = (_lastRailsCells[1] - _lastRailsCells[0]).Clamped();
            return [.. Enumerable.Range(0, Length).Select(i => _lastRailsCells[0] + step * i)];
        }
    }

    public virtual bool IsTunnel => false;

    /// <summary>
    /// True when the ground between the slopes must stay below the base level, false when it must
    /// stay above it.
    /// </summary>
    protected virtual bool ShouldGoLower => true;

    public static BridgePainter For(bool isTunnel) => isTunnel ? Tunnels : Bridges;

    /// <summary>The parts of the previewed span that stand in the scene; 0 when nothing is previewed.</summary>
    public static int PreviewParts => _preview?.Count(part => part.IsAlive()) ?? 0;

    /// <summary>
    /// Shows the span that a tap on the cell would plan, drawn as a plan is, and drops any other preview; false, with nothing
    /// shown, where no span can start.
    /// </summary>
    public bool Preview(KxModel model, BridgeObject bridgeObject, Vector2I cell)
    {
        // The parts already standing are kept when the same cell is asked for again, instead of
        // being destroyed and placed anew.
        if (_previewCell == cell && _preview is not null)
            return true;
        ClearPreview();
        if (!CreateBridge(model, bridgeObject, cell, out var parts, out _, out _, false, false) || parts is null)
            return false;
        (_preview, _previewCell) = (parts, cell);
        return true;
    }

    public static void ClearPreview()
    {
        if (_preview is not null)
        {
            foreach (var part in _preview.Where(part => part.IsAlive()))
                Pool.Destroy(part);
        }

        (_preview, _previewCell) = (null, null);
    }

    public bool PlanBridge(KxModel model, BridgeObject bridgeObject, Vector2I cell)
    {
        ClearPreview();
        // Must run before CreateBridge, which overwrites _lastBridge through its out parameter;
        // the old parts would otherwise stay in the scene with nothing left to destroy them by.
        CancelBridge();
        var planned = CreateBridge(model, bridgeObject, cell, out _lastBridge, out _lastDirectionMask, out _lastRailsCells, false, false);
        if (!planned)
            _lastBridge = null;
        // Raised after a failed plan as well, so listeners must read Length or Path to learn
        // whether a span exists.
        PlaneBridgeHandler?.Invoke(Game.Runtime.InterfaceRuntime.IsBuildingBridge);
        return planned;
    }

    public bool CancelBridge()
    {
        if (_lastBridge is null)
            return false;
        foreach (var part in _lastBridge.Where(part => part.IsAlive()))
            Pool.Destroy(part);
        _lastBridge = null;
        // The rails painter is finished only while a level runs; Restore comes through here too
        // and may be called outside play.
        if (LevelState.IsRunning)
            RailsPainter.GetPainter(false).Finish(Game.Model);
        return true;
    }

    /// <summary>Builds the plan: its parts, the rails at both ends and the span. Returns the cells of its first and last part.</summary>
    public int[]? AcceptBridge()
    {
        if (_lastBridge is null)
            return null;

        var model = Game.Model;
        var terrain = model.TerrainModel;
        // The parts' positions give the cells of the two slopes, so they are read before
        // CancelBridge destroys the parts.
        var parts = AddParts(model);
        var first = TerrainModelUtils.GetCell(parts[0].Owner.Position);
        var last = TerrainModelUtils.GetCell(parts[^1].Owner.Position);
        var step = (last - first).Clamped();
        var along = Direction.FromDelta(step);
        // The pair of directions at right angles to the span: for one running east, E and W turned
        // a quarter give N and S.
        var cross = (along | along.Negative).NextCCW4;

        var rails = new List<SetRailsAction.RailsData>();
        for (var cell = first; ; cell += step)
        {
            // Tunnel cells are entered in the statistics directly, and the track above them is
            // left alone. Under a bridge, only cells that already have rails get an entry: a full
            // crossing pair is kept and anything else is cleared. Under an east-running bridge, N
            // with S stays, N with E becomes empty, and N, S and E together are cut down to N with
            // S.
            if (IsTunnel)
                Server.UserStat.TunnelDirections[TerrainModelUtils.GetCellIndex(terrain, cell)] = DirectionMask.Empty;
            else if (RailsModelUtils.GetRails(terrain, model.RailsModel, cell) is { IsEmpty: false } built)
                rails.Add(new(cell.X, cell.Y, (built & cross) == cross ? cross : DirectionMask.Empty, true, _lastDirectionMask));
            if (cell == last || step == default)
                break;
        }

        // Each end cell gets track that points into the span, so the second end takes the opposite
        // direction.
        var exit = Direction.FromDelta((_lastRailsCells[1] - _lastRailsCells[0]).Clamped());
        foreach (var (end, direction) in new[] { (_lastRailsCells[0], exit), (_lastRailsCells[1], exit.Negative) })
            rails.Add(new(end.X, end.Y, RailsUtils.MergedRails(terrain, model.RailsModel, end, direction), true, _lastDirectionMask));

        Game.ActionSender.SendAction(new SetRailsAction([.. rails], InitiatedByUser: true));
        // Carries no cells of its own; the parts and the rails have been sent ahead of it.
        Game.ActionSender.SendAction(new AddBridgeAction(IsTunnel, Silent: false));
        CancelBridge();
        return [TerrainModelUtils.GetCellIndex(terrain, first), TerrainModelUtils.GetCellIndex(terrain, last)];
    }

    /// <summary>
    /// Sends the parts alone, with neither a rails action nor a bridge action.
    /// </summary>
    public void AcceptBridgeWithoutRails()
    {
        if (_lastBridge is not null)
            AddParts(Game.Model);
        CancelBridge();
    }

    /// <summary>Rebuilds the parts of a saved span; its rails and its record come back with the saved rails.</summary>
    public bool Restore(KxModel model, BridgeObject bridgeObject, Vector2I cell)
    {
        CancelBridge();
        // The restore flag skips the checks of map edge, surface, placed spans and crossings; a
        // span whose start is already recorded would otherwise be refused as a duplicate of
        // itself.
        var restored = CreateBridge(model, bridgeObject, cell, out _lastBridge, out _lastDirectionMask, out _lastRailsCells, false, true);
        if (!restored)
            _lastBridge = null;
        AcceptBridgeWithoutRails();
        return restored;
    }

    /// <summary>
    /// Places nothing and leaves the current plan alone. It answers before the test for crossing
    /// bridges, so PlanBridge may still refuse a cell accepted here.
    /// </summary>
    public bool DetectBridge(KxModel model, Vector2I cell) => CreateBridge(model, null, cell, out _, out _, out _, true, false);

    /// <summary>
    /// The height shared by both slopes and by the parts: for a bridge, the top edge of the slope.
    /// </summary>
    protected virtual int GetBaseLevel(Vector4I levels) => levels.Highest;

    /// <summary>
    /// The two extra slots hold the end sections, one on each slope.
    /// </summary>
    protected virtual LevelObject?[] AllocateBridgeParts(int mainSectionsNumber, int fillSectionsNumber) =>
        new LevelObject?[mainSectionsNumber + fillSectionsNumber + 2];

    /// <summary>A plain slope that rises towards the direction for a bridge, and falls towards it for a tunnel.</summary>
    bool IsLevelAccepted(Direction inDirection, Vector4I levels, int? baseLevel = null)
    {
        // The comparisons fix the corner order: X and Y are the southern pair, Z and W the
        // northern, X and Z the western, Y and W the eastern. Levels (1,1,2,2) therefore rise
        // north. Flat, twisted or single-corner cells match no direction.
        var rising = IsTunnel ? inDirection.Negative : inDirection;
        var (x, y, z, w) = (levels.X, levels.Y, levels.Z, levels.W);
        var slope = rising == Direction.N ? x == y && z == w && x < z
            : rising == Direction.E ? x == z && y == w && x < y
            : rising == Direction.S ? x == y && z == w && z < x
            : rising == Direction.W && x == z && y == w && y < x;
        return slope && (baseLevel is null || GetBaseLevel(levels) == baseLevel);
    }

    bool CreateBridge(
        KxModel model, BridgeObject? bridgeObject, Vector2I cell, out LevelObject?[]? bridgeParts, out DirectionMask railsMask,
        out Vector2I[] cellsWithRails, bool detectOnly, bool isRestore)
    {
        (bridgeParts, railsMask, cellsWithRails) = (null, default, []);
        var terrain = model.TerrainModel;
        var levels = TerrainModelUtils.GetSurfaceLevels(terrain, cell);
        // A bridge starts where the ground falls along the span, a tunnel where it rises: levels
        // (2,2,1,1) start a bridge to the north or a tunnel to the south. At most one direction
        // can match, and the cast to a nullable makes "none" distinct from a default direction.
        if (Direction.All4.Where(candidate => IsLevelAccepted(candidate.Negative, levels)).Select(found => (Direction?)found).FirstOrDefault()
            is not { } direction)
            return false;

        var baseLevel = GetBaseLevel(levels);
        if (FindEnd(terrain, cell, direction, baseLevel) is not { } end)
            return false;

        var (startOut, endOut) = (cell - direction.Delta, end + direction.Delta);
        railsMask = direction | direction.Negative;
        if (!isRestore)
        {
            // Both rail end cells take track, so both must lie on the map.
            if (!TerrainModelUtils.IsCellValid(terrain, startOut) || !TerrainModelUtils.IsCellValid(terrain, endOut))
                return false;
            var fits = RailsUtils.FitsSurface(TerrainModelUtils.GetSurfaceLevels(terrain, startOut), railsMask)
                && RailsUtils.FitsSurface(TerrainModelUtils.GetSurfaceLevels(terrain, endOut), railsMask);
            // The far slope is looked up too, so a placed span is also recognised when it is
            // planned from its other end.
            var placed = GameCaches.PlacedBridgeOrTunnelStartCellIndices;
            if (!fits || placed.Contains(TerrainModelUtils.GetCellIndex(terrain, cell)) || placed.Contains(TerrainModelUtils.GetCellIndex(terrain, end)))
                return false;
            if (detectOnly)
                return true;
            if (!IsTunnel && !Span(cell, end, direction).All(over => CanBuildOverCell(model, over)))
                return false;
        }
        else if (detectOnly)
        {
            return true;
        }

        // The order matters: AcceptBridge and Path take the span's direction from the first cell
        // to the second.
        cellsWithRails = [startOut, endOut];
        // Success with null parts, which is why Preview tests the parts as well as the result.
        if (bridgeObject is null)
            return true;
        bridgeParts = PlaceParts(model, bridgeObject, cell, end, direction, baseLevel);
        return true;
    }

    /// <summary>No bridge may cross another.</summary>
    static bool CanBuildOverCell(KxModel model, Vector2I cell) =>
        RailsModelUtils.GetBridgeMask(model.TerrainModel, model.RailsModel, cell).IsEmpty;

    Vector2I? FindEnd(TerrainModel terrain, Vector2I cell, Direction direction, int baseLevel)
    {
        var candidate = cell;
        for (var i = 0; i <= MaxLength; i++)
        {
            candidate += direction.Delta;
            if (!TerrainModelUtils.IsCellValid(terrain, candidate))
                return null;
            var levels = TerrainModelUtils.GetSurfaceLevels(terrain, candidate);
            // Tested before the ground, because the far slope reaches the base level itself and
            // would fail the test below. With a bridge's base level of 2, cells whose highest
            // corner is 1 are passed over, while flat ground at 2 ends the search.
            if (IsLevelAccepted(direction, levels, baseLevel))
                return candidate;
            var ground = GetBaseLevel(levels);
            if (ShouldGoLower ? ground >= baseLevel : ground <= baseLevel)
                return null;
        }

        return null;
    }

    LevelObject?[] PlaceParts(KxModel model, BridgeObject kind, Vector2I cell, Vector2I end, Direction direction, int baseLevel)
    {
        var length = Math.Max(Math.Abs(end.X - cell.X), Math.Abs(end.Y - cell.Y));
        var width = kind.MainSection?.Sample.Parameters.Width ?? 1;
        // Only the cells between the slopes are filled: slopes 8 apart leave 7 cells, which at
        // width 3 makes 2 main sections and 1 fill section.
        var (mainCount, fillCount) = ((length - 1) / width, (length - 1) % width);
        var startParameters = kind.StartSection?.Sample.Parameters ?? new LevelObjectParameters();
        // Shift compares this angle with exactly 90 and 180, so it must be normalised before it is
        // used there.
        var angle = LevelObjectModelUtils.NormalizeAngle(MathF.Atan2(direction.Delta.Y, direction.Delta.X) * -57.29578f, startParameters);
        var rotated = direction.Delta.X == 0;
        var parts = AllocateBridgeParts(mainCount, fillCount);
        var next = 0;

        // Turned half round so that the two end sections face opposite ways; the added 180 is why
        // this angle is normalised again.
        parts[next++] = Part(model, kind.StartSection, cell, angle + 180, baseLevel, rotated, normalise: true);
        var position = cell + direction.Delta;
        var half = width / 2 + width % 2;
        // Undone after the main sections, so fill and end sections stand on their plain cells.
        // Running west from x = 10 with width 3 and 7 cells between, main sections go to 7 and 4,
        // the fill to 3 and the end to 2.
        position = Shift(position, angle, -half);
        for (var i = 0; i < mainCount; i++, position += direction.Delta * width)
        {
            // The last slot is kept for the closing section. The position advances even when
            // nothing is placed, so that section still lands on the far slope.
            if (kind.MainSection is not null && next < parts.Length - 1)
                parts[next++] = Part(model, kind.MainSection, position, angle, baseLevel, rotated, normalise: false);
        }

        position = Shift(position, angle, half);
        for (var i = 0; i < fillCount; i++, position += direction.Delta)
        {
            if (kind.FillSection is not null && next < parts.Length - 1)
                parts[next++] = Part(model, kind.FillSection, position, angle, baseLevel, rotated, normalise: false);
        }

        // Takes the next free slot, so when a section kind is missing the nulls trail behind it.
        parts[Math.Min(next, parts.Length - 1)] = Part(model, kind.StartSection, position, angle, baseLevel, rotated, normalise: false);
        return parts;
    }

    // A section wider than a cell stands on its middle, so a span running west or south starts it half a section further on.
    static Vector2I Shift(Vector2I position, float angle, int by) => angle switch
    {
        180 => position + new Vector2I(by, 0),
        90 => position + new Vector2I(0, by),
        _ => position,
    };

    static LevelObject? Part(KxModel model, Template<LevelObject>? template, Vector2I cell, float angle, int baseLevel, bool rotated, bool normalise)
    {
        if (template is null)
            return null;
        var part = Pool.Instantiate(template);
        var parameters = part.Parameters;
        var rotation = normalise ? LevelObjectModelUtils.NormalizeAngle(angle, parameters) : angle;
        LevelObject.Place(part.Owner, parameters, model.TerrainModel, cell, rotation, GetOffset(model, baseLevel, cell, parameters, rotated), 1);
        return part;
    }

    static Vector3 GetOffset(KxModel model, int baseLevel, Vector2I cell, LevelObjectParameters parameters, bool rotated)
    {
        var (across, along) = rotated ? (parameters.Height, parameters.Width) : (parameters.Width, parameters.Height);
        // Measures the ground under the middle of the footprint, whose sides swap when the span
        // runs north or south. The offset cancels that height, so the parts keep one level over
        // uneven ground; it is negative where the ground lies higher than the base level.
        var ground = TerrainModelUtils.GetPointOnSurface(model.TerrainModel, cell.X + 0.5f * across, cell.Y + 0.5f * along).Y;
        return new Vector3(0, baseLevel * TerrainModel.LevelHeight - ground, 0);
    }

    static IEnumerable<Vector2I> Span(Vector2I from, Vector2I to, Direction direction)
    {
        // Includes both ends, and stops only on meeting the last cell, so that cell must lie
        // straight ahead in the given direction.
        for (var cell = from; ; cell += direction.Delta)
        {
            yield return cell;
            if (cell == to)
                yield break;
        }
    }

    LevelObject[] AddParts(KxModel model)
    {
        // One above the highest link in use, and 1 when there is none: links 0, 3 and 7 give 8.
        // Taken once before sending, so the whole span shares it.
        var link = 1 + Math.Max(0, model.LevelObjectsModel.Objects.Values.Select(levelObject => levelObject.LinkedObjectsId.V).DefaultIfEmpty(0).Max());
        // Callers check that a plan exists. Empty slots and dead parts drop out, while the order
        // from start slope to far slope is kept for AcceptBridge.
        var parts = _lastBridge!.OfType<LevelObject>().Where(part => part.IsAlive()).ToArray();
        foreach (var part in parts)
        {
            var rotation = LevelObjectModelUtils.NormalizeAngle(part.Owner.Angles.Y, part.Parameters);
            Game.ActionSender.SendAction(new AddLevelObjectAction(part.PrefabId, part.Owner.Position, rotation, KeepAltitude: true, LinkedObjectId: link));
        }

        return parts;
    }
}

/// <summary>Plans a tunnel through a hill: the slopes face the other way, the ground above stays higher, and only the two portals are placed.</summary>
public sealed class TunnelPainter : BridgePainter
{
    public override bool IsTunnel => true;

    /// <summary>
    /// Ground whose lowest corner is at or below the base level ends the search, so the hill must
    /// cover the whole way.
    /// </summary>
    protected override bool ShouldGoLower => false;

    /// <summary>
    /// The foot of the slope, so both portals stand at the level where the hill begins.
    /// </summary>
    protected override int GetBaseLevel(Vector4I levels) => levels.Lowest;

    /// <summary>
    /// With two slots, PlaceParts finds no room between the ends: it walks past the middle sections
    /// without creating them and puts the second portal on the far slope.
    /// </summary>
    protected override LevelObject?[] AllocateBridgeParts(int mainSectionsNumber, int fillSectionsNumber) => new LevelObject?[2];
}
