using Brask.Types;
using Client;
using Client.Runtime.Utils;
using Shared.Model;
using Shared.Model.Utils;

namespace Utilities;

/// <summary>
/// Turns the cells that the player drags over into a planned rail path, and shows it as preview rails. Nothing reaches the
/// simulation: the rails controller reads <see cref="Path"/> on accept. When a fresh drag cannot be followed greedily, the path
/// follows a route found by the A* router.
/// </summary>
public sealed class RailsPainter
{
    static RailsPainter? _painter;
    static RailsPainter? _editorPainter;

    readonly bool _canStartBuildEverywhere;
    readonly List<Vector2I> _path = [];
    readonly List<Vector2I> _availableCells = [];

    static RailsPainter() => ProcessState.OnReset(() =>
    {
        (_painter, _editorPainter, PainterCancelHandler) = (null, null, null);
        Client.Runtime.RailsRuntime.CanBuildFromJunction = CanBuildFromJunction;
    });

    RailsPainter(bool canStartBuildEverywhere) => _canStartBuildEverywhere = canStartBuildEverywhere;

    /// <summary>Raised whenever the path is cleared.</summary>
    public static event Action? PainterCancelHandler;

    public static BridgePainter BridgePainter => BridgePainter.Bridges;

    public static BridgePainter TunnelPainter => BridgePainter.Tunnels;

    public int Count => _path.Count;

    /// <summary>The painted path, the same list as it changes.</summary>
    public IReadOnlyList<Vector2I> Path => _path;

    public IEnumerable<Vector2I> AvailableCells => _availableCells;

    public bool IsPainging => _path.Count >= 2;

    public static RailsPainter GetPainter(bool canStartBuildEverywhere)
    {
        Client.Runtime.RailsRuntime.CanBuildFromJunction = CanBuildFromJunction;
        return canStartBuildEverywhere
            ? _editorPainter ??= new RailsPainter(true)
            : _painter ??= new RailsPainter(false);
    }

    public void Start(KxModel model, int x, int y)
    {
        Finish(model);
        foreach (var direction in Direction.All)
        {
            if (CanBuild(model, x, y, direction, _canStartBuildEverywhere))
                _availableCells.Add(new Vector2I(x, y) + direction.Delta);
        }

        if (_availableCells.Count > 0)
            AddCellToPath(model, new Vector2I(x, y));
    }

    public void MoveTo(KxModel model, int x, int y, int beforeLength)
    {
        if (_path.Count == 0)
            return;

        var target = new Vector2I(x, y);
        var k = _path.IndexOf(target);
        if (k == 0)
        {
            ClearPath(model);
            Start(model, x, y);
            return;
        }

        if (k > 0)
        {
            HideBuildingRails(model);
            _path.RemoveRange(k, _path.Count - k);
            _availableCells.Clear();
            _availableCells.Add(target);
            MoveToOneCell(model, target);
            return;
        }

        var start = _path[^1];
        var built = RailsModelUtils.GetRails(model.TerrainModel, model.RailsModel, target);
        if (!built.IsEmpty && CrossStraight(model, target))
            return;
        if (!built.IsEmpty && JoinBuiltRails(model, start, target, beforeLength))
            return;

        var moved = DoMoveTo(model, target, []);
        if (beforeLength > 1 || moved)
            return;

        AutoRoute(model, start, target, built);
    }

    public void Finish(KxModel model)
    {
        ClearPath(model);
        _availableCells.Clear();
        PainterCancelHandler?.Invoke();
    }

    /// <summary>
    /// Ends a stroke soundly where the hand let go. A stroke dragged onto built track across it would end in a crossing whose far
    /// arm leads nowhere, and a train running along the new track would leave the rails there. The last few cells are then planned
    /// again so that the stroke reaches the track through a neighbour that joins its rails, as a clicked route does; where no such
    /// way is found, the stroke stops beside the track instead of crossing into it. Cells that the player may not lay on now are
    /// never added.
    /// </summary>
    public void SettleEnd(KxModel model, Func<Vector2I, bool> mayLay)
    {
        if (_path.Count < 2 || !EntersAcross(model, _path))
            return;

        var walked = new List<Vector2I>(_path);
        var target = walked[^1];
        HideBuildingRails(model);
        var endCells = Direction.All.Where(direction => CanBuild(model, target.X, target.Y, direction, false))
            .Select(direction => target + direction.Delta).Append(target).ToList();

        for (var keep = walked.Count - 1; keep >= 1 && keep >= walked.Count - ReplannedCells; keep--)
        {
            CutTo(model, walked, keep);
            var from = _path[^1];
            var route = FindPath(model, [.. _availableCells, from], endCells, from, target);
            if (route.Count > 0 && DoMoveTo(model, target, route) && _path[^1] == target && !EntersAcross(model, _path)
                && _path.Skip(keep).All(mayLay))
                return;
        }

        CutTo(model, walked, walked.Count - 1);
    }

    // How many cells before the track a stroke that entered it across may be laid again.
    const int ReplannedCells = 6;

    // Whether the path's last cell holds built track that the path enters across, joining none of its rails.
    static bool EntersAcross(KxModel model, IReadOnlyList<Vector2I> path)
    {
        var built = RailsModelUtils.GetRails(model.TerrainModel, model.RailsModel, path[^1]);
        return !built.IsEmpty && !JoinsBuilt(built, path[^2], path[^1]);
    }

    // Whether track laid from one cell into the next joins one of the rails built in the next.
    static bool JoinsBuilt(DirectionMask built, Vector2I from, Vector2I cell) =>
        JoinBuilt(built, Direction.FromDelta(from - cell), Direction.Invalid) != Direction.Invalid;

    // Cuts the path back to the first cells of the walked ones, with the choices of the way on that its new end offers. A path
    // that has become shorter than that is walked again from its start.
    void CutTo(KxModel model, List<Vector2I> walked, int keep)
    {
        HideBuildingRails(model);
        var from = keep - 1;
        if (keep == 1 || _path.Count < keep)
        {
            Start(model, walked[0].X, walked[0].Y);
            from = 1;
        }
        else
        {
            _path.RemoveRange(from, _path.Count - from);
        }

        for (var i = from; i < keep && _path.Count > 0; i++)
        {
            _availableCells.Clear();
            _availableCells.Add(walked[i]);
            MoveToOneCell(model, walked[i]);
        }
    }

    /// <summary>Whether the path may go from the cell to its neighbour in the direction.</summary>
    public static bool CanBuild(KxModel model, int x, int y, Direction dir, bool canStartEverywhere)
    {
        var terrain = model.TerrainModel;
        var cell = new Vector2I(x, y);
        if (!TerrainModelUtils.IsCellValid(terrain, cell))
            return false;

        var neg = dir.Negative;
        var here = RailsRuntimeUtils.GetMergedRails(cell, model.RailsModel, terrain);
        if (here.IsEmpty)
        {
            if (!canStartEverywhere)
                return false;
            here = (DirectionMask)neg;
        }

        var hereNew = here | dir;
        if (!RailsUtils.IsLegal(hereNew) || !CanBuildOnSurface(model, x, y, hereNew))
            return false;

        var next = cell + dir.Delta;
        if (!TerrainModelUtils.IsCellValid(terrain, next)
            || GameCaches.IsNotBuildable(TerrainModelUtils.GetCellIndex(terrain, cell))
            || GameCaches.IsNotBuildable(TerrainModelUtils.GetCellIndex(terrain, next)))
            return false;

        var there = RailsRuntimeUtils.GetMergedRails(next, model.RailsModel, terrain);
        if (there.IsEmpty)
            there = (DirectionMask)dir;
        var thereNew = there | neg;
        if (!RailsUtils.IsLegal(thereNew) && !RailsUtils.IsValidPair(thereNew | dir))
            return false;

        if (thereNew == RailsModelUtils.GetRails(terrain, model.RailsModel, next) && hereNew == (neg | dir))
            return false;
        if (!CanBuildOnSurface(model, next.X, next.Y, thereNew))
            return false;
        if (here == hereNew && there == thereNew)
            return false;

        // A rail passes under a bridge only at right angles to it.
        var straight = neg | dir;
        var bridgeThere = RailsModelUtils.GetBridgeMask(terrain, model.RailsModel, next);
        if (!bridgeThere.IsEmpty && straight != bridgeThere.NextCCW4)
            return false;
        var bridgeHere = RailsModelUtils.GetBridgeMask(terrain, model.RailsModel, cell);
        return bridgeHere.IsEmpty || straight == bridgeHere.NextCCW4;
    }

    /// <summary>Whether the ground of the cell carries the rail mask: any legal mask on the flat, only a matching straight on a slope.</summary>
    public static bool CanBuildOnSurface(KxModel model, int x, int y, DirectionMask mask)
    {
        var levels = TerrainModelUtils.GetSurfaceLevels(model.TerrainModel, new Vector2I(x, y));
        return levels.Highest == levels.Lowest || (RailsUtils.IsValidRail(mask) && RailsUtils.FitsSurface(levels, mask));
    }

    static bool CanBuildFromJunction(KxModel model, int x, int y, Direction direction) => CanBuild(model, x, y, direction, false);

    // A quick pointer that lands on built track a few cells further along the stroke's own line walks straight on to it, as it would
    // cell by cell, and so crosses the track instead of bending into it through a switch; a plan that joins the track is for a
    // stroke that turns towards it. The walk is kept only when it reaches the track along that line.
    bool CrossStraight(KxModel model, Vector2I target)
    {
        var end = _path[^1];
        var (dx, dy) = (target.X - end.X, target.Y - end.Y);
        var steps = Math.Max(Math.Abs(dx), Math.Abs(dy));
        if (steps < 2 || (dx != 0 && Math.Abs(dx) != steps) || (dy != 0 && Math.Abs(dy) != steps))
            return false;
        var direction = Direction.FromDelta(dx / steps, dy / steps);
        if (_path.Count >= 2 && Direction.FromDelta(end - _path[^2]) != direction)
            return false;

        var walked = new List<Vector2I>(_path);
        if (DoMoveTo(model, target, []) && _path[^1] == target && _path.Count == walked.Count + steps)
            return true;
        CutTo(model, walked, walked.Count);
        return false;
    }

    // The path is planned backwards from the built rails that it reaches, so that it ends there in a legal junction.
    bool JoinBuiltRails(KxModel model, Vector2I start, Vector2I target, int beforeLength)
    {
        if (beforeLength <= 1)
        {
            ClearPath(model);
            Start(model, target.X, target.Y);
            if (!DoMoveTo(model, start, []))
                return false;
            var guide = ReversedPath().Distinct().ToList();
            ClearPath(model);
            Start(model, start.X, start.Y);
            return DoMoveTo(model, target, guide);
        }

        var walked = new List<Vector2I>(_path);
        ClearPath(model);
        Start(model, target.X, target.Y);
        if (DoMoveTo(model, walked[^1], []))
        {
            walked.AddRange(ReversedPath().Where(cell => !walked.Contains(cell)).ToList());
            ClearPath(model);
            Start(model, walked[0].X, walked[0].Y);
            if (DoMoveTo(model, target, walked))
                return true;
        }
        else
        {
            Start(model, walked[0].X, walked[0].Y);
            DoMoveTo(model, walked[^1], walked);
        }

        return false;
    }

    void AutoRoute(KxModel model, Vector2I start, Vector2I target, DirectionMask built)
    {
        var endCells = new List<Vector2I> { target };
        if (!built.IsEmpty)
        {
            Start(model, target.X, target.Y);
            endCells.AddRange(_availableCells);
            ClearPath(model);
            _availableCells.Clear();
        }

        Start(model, start.X, start.Y);
        var startCells = new List<Vector2I>(_availableCells) { start };
        var route = FindPath(model, startCells, endCells, start, target);
        DoMoveTo(model, target, route);
    }

    /// <summary>
    /// The route that the walk follows: per end cell the shorter of a loose and a strict search; a later end cell wins a tie. The
    /// search knows nothing of rails, so a route that meets built track at the target is kept only when it arrives along that track.
    /// </summary>
    static List<Vector2I> FindPath(KxModel model, List<Vector2I> startAvailableCells, List<Vector2I> canEndCells, Vector2I startCell, Vector2I targetCell)
    {
        var router = FindRailsPathByAStarAlgorithm.Instance;
        var built = RailsModelUtils.GetRails(model.TerrainModel, model.RailsModel, targetCell);
        var result = new List<Vector2I>();
        var (bestLength, bestDist) = (0, 0);
        foreach (var end in canEndCells)
        {
            var loose = JoinedRoute(router.ShowPath(router.Execute(model, startAvailableCells, startCell, end, targetCell, 0, true, false)), targetCell, built);
            var strict = JoinedRoute(router.ShowPath(router.Execute(model, startAvailableCells, startCell, end, targetCell, 0, true, true)), targetCell, built);
            var chosen = loose.Count > 0 && strict.Count > 0 ? (loose.Count < strict.Count ? loose : strict)
                : loose.Count > 0 ? loose : strict;
            if (chosen.Count == 0 || (bestLength != 0 && chosen.Count > bestLength))
                continue;

            var d = SquaredDistance(chosen[^1], targetCell);
            if (bestDist == 0 || d < bestDist)
                (result, bestDist, bestLength) = (chosen, d, chosen.Count);
        }

        return result;
    }

    // A route that enters built track across it would end there in a crossing whose far arm leads nowhere, and a train running
    // along the new track would leave the rails there. Such a route is no route: the target is reached instead through one of the
    // neighbours from which its rails can be joined, which are end cells of their own.
    static List<Vector2I> JoinedRoute(List<Vector2I> route, Vector2I target, DirectionMask built)
    {
        if (built.IsEmpty || route.Count == 0)
            return route;
        var joins = route.Count >= 2 && route.IndexOf(target) == route.Count - 1 && JoinsBuilt(built, route[^2], target);
        return joins ? route : [];
    }

    List<Vector2I> ReversedPath() => Enumerable.Reverse(_path).ToList();

    void AddCellToPath(KxModel model, Vector2I cell)
    {
        _path.Add(cell);
        ShowBuildingRails(model);
    }

    bool MoveToOneCell(KxModel model, Vector2I cell)
    {
        if (!_availableCells.Contains(cell))
            return false;

        var dir = Direction.FromDelta(cell - _path[^1]);
        _availableCells.Clear();
        var terrain = model.TerrainModel;
        if (TerrainModelUtils.GetCellIndex(terrain, cell) is >= 0 and var index && index < Runtime.BuildingRails.Length)
            Runtime.BuildingRails[index] = RailsRuntimeUtils.GetMergedRails(cell, model.RailsModel, terrain) | dir.Negative;

        foreach (var next in (ReadOnlySpan<Direction>)[dir, dir.NextCCW, dir.NextCW])
        {
            if (CanBuild(model, cell.X, cell.Y, next, false))
                _availableCells.Add(cell + next.Delta);
        }

        AddCellToPath(model, cell);
        return true;
    }

    /// <summary>
    /// Walks towards the target, by the cells of the guide <paramref name="pathReverse"/> when there is one, else by the nearest
    /// candidate.
    /// </summary>
    bool DoMoveTo(KxModel model, Vector2I target, List<Vector2I> pathReverse)
    {
        if (_path.Count > 0 && MoveToOneCell(model, target))
            return true;
        if (_path.Count == 0)
            return false;

        // A guide whose cells close a loop would lead the walk round it for ever; no path is longer than the grid.
        var steps = model.TerrainModel.Width.V * model.TerrainModel.Height.V;
        Vector2I best;
        do
        {
            best = _path[^1];
            var bestD = SquaredDistance(best, target);
            foreach (var candidate in _availableCells)
            {
                if (pathReverse.Count > 0)
                {
                    if (pathReverse.Contains(candidate))
                        best = candidate;
                }
                else if (SquaredDistance(candidate, target) < bestD)
                {
                    (best, bestD) = (candidate, SquaredDistance(candidate, target));
                }
            }
        }
        while (--steps > 0 && MoveToOneCell(model, best));

        return SquaredDistance(best, target) < 2;
    }

    /// <summary>
    /// Rewrites the preview of the whole path. A path that crosses itself passes a cell twice; the cell keeps both passes, so that
    /// the crossing is built whole.
    /// </summary>
    void ShowBuildingRails(KxModel model)
    {
        var terrain = model.TerrainModel;
        var runtime = Runtime;
        var now = Clock.RealNow - (Game.Instance?.LevelStartTime ?? 0);
        var written = new HashSet<int>();
        var prev = Direction.Invalid;
        for (var i = 0; i < _path.Count; i++)
        {
            var cell = _path[i];
            var built = RailsModelUtils.GetRails(terrain, model.RailsModel, cell);
            var last = i == _path.Count - 1;
            var @out = last ? JoinBuilt(built, prev, prev.Negative) : Direction.FromDelta(_path[i + 1] - cell);
            if (prev == Direction.Invalid)
                prev = JoinBuilt(built, @out, @out.Negative);

            if (prev != Direction.Invalid && @out != Direction.Invalid
                && TerrainModelUtils.GetCellIndex(terrain, cell) is >= 0 and var index && index < runtime.BuildingRails.Length)
            {
                var mask = prev | @out;
                runtime.BuildingRails[index] = written.Add(index) ? mask : runtime.BuildingRails[index] | mask;
                runtime.BuildingDirection[index] = @out;
                runtime.BuildTime[index] = now;
            }

            prev = @out.Negative;
        }
    }

    // The first built direction that makes a legal single rail with the given one, else the fallback.
    static Direction JoinBuilt(DirectionMask built, Direction with, Direction fallback)
    {
        if (with == Direction.Invalid)
            return fallback;
        foreach (var direction in Direction.All)
        {
            if (built.Contains(direction) && RailsUtils.IsValidRail(direction | with))
                return direction;
        }

        return fallback;
    }

    void HideBuildingRails(KxModel model)
    {
        var runtime = Runtime;
        foreach (var cell in _path)
        {
            if (TerrainModelUtils.GetCellIndex(model.TerrainModel, cell) is >= 0 and var index && index < runtime.BuildingRails.Length)
                runtime.BuildingRails[index] = DirectionMask.Empty;
        }
    }

    void ClearPath(KxModel model)
    {
        HideBuildingRails(model);
        _path.Clear();
        PainterCancelHandler?.Invoke();
    }

    static Client.Runtime.RailsRuntime Runtime => Game.Runtime.RailsRuntime;

    static int SquaredDistance(Vector2I a, Vector2I b) => (a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y);
}
