using Brask.Scene.Pooling;
using Brask.Types;
using Client;
using Shared.Actions.LevelEditor;
using Shared.Actions;
using Shared.Model.Utils;
using Shared.Model;

namespace World;

/// <summary>The level of the vertex at a cell, which is what the ground effects compare.</summary>
static class AreaLevels
{
    public static int Of(Vector2I cell) => TerrainModelUtils.GetLevel(Game.Model.TerrainModel, cell.X, cell.Y);

    public static SetRailsAction.RailsData Cleared(Vector2I cell) => new(cell.X, cell.Y, DirectionMask.Empty);

    public static IEnumerable<Vector2I> Neighbours(Vector2I cell) => Direction.All4.Select(direction => cell + direction.Delta);
}

/// <summary>The low ground round the object collapses: its rails and objects go, and its levels drop by random steps.</summary>
sealed class BreakGroundEffect(LevelObjectActivator activator) : ActivatorEffect(activator)
{
    readonly HashSet<Vector2I> _cells = [];

    public override void Init()
    {
        _cells.Clear();
        if (!LevelObjectActivator.InPlay || Activator.Model is not { } model)
            return;
        Activator.HideMesh();
        InitBreakGround(model);
    }

    public override void Activate()
    {
        if (LevelObjectActivator.IsRestoring)
            RestoreBreakGround();
        else
            DoBreakGround();
    }

    /// <summary>The area: the low ground joined to the object's cell, at or below its level, within the grid.</summary>
    void InitBreakGround(LevelObjectModel model)
    {
        var terrain = Game.Model.TerrainModel;
        var start = model.Cell.V;
        var level = AreaLevels.Of(start);
        var frontier = new List<Vector2I> { start };
        _cells.Add(start);
        while (frontier.Count > 0)
        {
            frontier = [.. frontier.SelectMany(AreaLevels.Neighbours)
                .Where(cell => TerrainModelUtils.IsCellValid(terrain, cell) && AreaLevels.Of(cell) <= level && _cells.Add(cell))];
        }
    }

    void DoBreakGround()
    {
        MarkCaches(out var rails, out var sum);
        PaintRubble();
        if (_cells.Count > 0 && Activator.HelperPrefab is { } explosion)
        {
            var middle = new Vector2I(sum.X / _cells.Count, sum.Y / _cells.Count);
            var blast = TerrainModelUtils.GetCellCenter(Game.Model.TerrainModel, middle.X, middle.Y);
            Pool.Instantiate(explosion).Position = blast;
            Game.PlaySoundAt(Game.Prefabs.Sound.VolcanoExplosion, blast);
        }

        LevelObjectActivator.Send(new SetRailsAction([.. rails]));
        foreach (var id in ObjectsToDelete())
            LevelObjectActivator.Send(new DeleteLevelObjectAction(id, Force: true));
        Activator.Run(Break());
    }

    // No explosion, no rails and no deletions: the save holds them; one change of level stands for all the steps.
    void RestoreBreakGround()
    {
        MarkCaches(out _, out _);
        PaintRubble();
        LevelObjectActivator.Send(LevelChange());
    }

    void MarkCaches(out List<SetRailsAction.RailsData> rails, out Vector2I sum)
    {
        var terrain = Game.Model.TerrainModel;
        var width = terrain.Width.V;
        (rails, sum) = ([], default);
        foreach (var cell in _cells)
        {
            var index = TerrainModelUtils.GetCellIndex(terrain, cell);
            sum += cell;
            foreach (var near in (ReadOnlySpan<int>)[index, index - 1, index + 1, index - width, index + width])
                GameCaches.BridgeStartCellIndices.Remove(near);
            GameCaches.TunnelStartCellIndices.Remove(index);
            GameCaches.SetNotBuildable(index);
            rails.Add(AreaLevels.Cleared(cell));
        }
    }

    // Special objects stay; of a linked group one deletion takes them all.
    List<string> ObjectsToDelete()
    {
        var ids = new List<string>();
        var groups = new HashSet<int>();
        foreach (var levelObject in LevelObjectModelUtils.GetObjectsOnCells(Game.Model, Game.Controller!, _cells))
        {
            var link = levelObject.LinkedObjectsId.V;
            if (levelObject.SpecialObjectId.V != 0 || (link > 0 && groups.Contains(link)) || ids.Contains(levelObject.Id.V))
                continue;
            ids.Add(levelObject.Id.V);
            if (link != 0)
                groups.Add(link);
        }

        return ids;
    }

    // The grounds are not part of a save, so a restored level paints its broken ground afresh.
    void PaintRubble()
    {
        if (Activator.RubbleGrounds is not { Count: > 0 } grounds)
            return;
        LevelObjectActivator.Send(new SetTerrainTextureAction([.. _cells.Select(cell =>
            new SetTerrainTextureAction.TextureData(cell.X, cell.Y, Chance.Decoration.Pick(grounds)))]));
    }

    IEnumerable<Wait> Break()
    {
        var steps = (int)Activator.CurrentDelta.Z;
        var delay = Activator.CurrentDuration / Math.Max(steps, 1);
        for (var step = 0; step < steps; step++)
        {
            LevelObjectActivator.Send(LevelChange());
            yield return Wait.Seconds(delay);
        }
    }

    SetTerrainLevelAction LevelChange()
    {
        var (low, high) = (Activator.CurrentDelta.X, Activator.CurrentDelta.Y);
        return new SetTerrainLevelAction([.. _cells.Select(cell =>
            new SetTerrainLevelAction.LevelData(cell.X, cell.Y, AreaLevels.Of(cell) + (int)Chance.Rules.Range(low, high)))]);
    }
}

/// <summary>An area rises or sinks, a level a step, to its target; water keeps its height, everything else follows the ground.</summary>
sealed class RaiseGroundEffect(LevelObjectActivator activator) : ActivatorEffect(activator)
{
    const int LargestFrontier = 256;

    readonly HashSet<Vector2I> _cells = [];

    /// <summary>
    /// The cells with a corner in the area, which the raise tilts or lifts: a cell on the area's south or west rim has its own corner
    /// outside it, yet its water, its rails and its opening to the rails follow the raise as much as the cells inside.
    /// </summary>
    readonly HashSet<Vector2I> _touched = [];

    int Target => (int)Activator.CurrentDelta.X;

    public override void Init()
    {
        _cells.Clear();
        _touched.Clear();
        if (!LevelObjectActivator.InPlay || Activator.Model is not { } model)
            return;
        Activator.HideMesh();
        InitRaiseGround(model);
        var terrain = Game.Model.TerrainModel;
        foreach (var corner in _cells)
        {
            foreach (var cell in (ReadOnlySpan<Vector2I>)[corner, corner - new Vector2I(1, 0), corner - new Vector2I(0, 1), corner - new Vector2I(1, 1)])
            {
                if (TerrainModelUtils.IsCellValid(terrain, cell))
                    _touched.Add(cell);
            }
        }
    }

    public override void Activate()
    {
        if (LevelObjectActivator.IsRestoring)
            RestoreRaiseGround();
        else
            DoRaiseGround();
    }

    /// <summary>The arguments, then the area: the ground joined to the object's cell on the far side of its level from the target.</summary>
    void InitRaiseGround(LevelObjectModel model)
    {
        ReadArguments(model.ActiveObjectArgs.V);
        var terrain = Game.Model.TerrainModel;
        var start = model.Cell.V;
        var level = AreaLevels.Of(start);
        var sinks = level > Target;
        var frontier = new List<Vector2I> { start };
        _cells.Add(start);
        while (frontier.Count is > 0 and <= LargestFrontier)
        {
            frontier = [.. frontier.SelectMany(AreaLevels.Neighbours)
                .Select(cell => new Vector2I(Math.Clamp(cell.X, 0, terrain.Width.V), Math.Clamp(cell.Y, 0, terrain.Height.V)))
                .Where(cell => (sinks ? AreaLevels.Of(cell) >= level : AreaLevels.Of(cell) <= level) && _cells.Add(cell))];
        }
    }

    void DoRaiseGround() => Activator.Run(Raise());

    void RestoreRaiseGround()
    {
        var objects = Objects(removeBridges: false);
        var water = WaterPositions(objects);
        LevelObjectActivator.Send(new SetTerrainLevelAction([.. _cells.Select(cell => new SetTerrainLevelAction.LevelData(cell.X, cell.Y, Target))]));
        Replace(objects, water);
        Activator.Run(Dry(objects, water));
    }

    // The ground is set a frame after it is sent, so the water surfaces, placed against the ground as it was, are placed again once
    // it stands; the flood marks, which are not saved, then follow it, as after a raise in play.
    IEnumerable<Wait> Dry(List<LevelObjectModel> objects, Dictionary<string, Vector3> water)
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        Replace(objects, water);
        yield return Wait.Frame;
        yield return Wait.Frame;
        LevelObjectActivator.Unflood();
        if (Activator.Model is { } raiser)
            FreedGround.Raised(_touched, raiser);
    }

    /// <summary>Target, duration and steps; the numbers before the first missing one count, and text that is not all numbers none.</summary>
    void ReadArguments(string? text)
    {
        if (LevelObjectActivator.ParseNumbers(text) is not { } numbers)
        {
            if (!string.IsNullOrWhiteSpace(text))
                Log.Error($"The raised ground {Activator.Model?.Id.V} has the arguments \"{text}\", which are not numbers; it keeps its own.");
            return;
        }

        var delta = Activator.CurrentDelta;
        if (numbers.Length > 0)
            delta.X = numbers[0];
        if (numbers.Length > 1)
            Activator.CurrentDuration = numbers[1];
        if (numbers.Length > 2)
            delta.Z = numbers[2];
        Activator.CurrentDelta = delta;
    }

    IEnumerable<Wait> Raise()
    {
        // Began inside a push, the actions would wait for the next frame, and the water would be placed against the old ground.
        yield return Wait.Frame;

        var steps = (int)Activator.CurrentDelta.Z;
        var delay = Activator.CurrentDuration / Math.Max(steps, 1);
        var objects = Objects(removeBridges: true);
        var water = WaterPositions(objects);
        for (var i = steps - 1; i >= 0; i--)
        {
            LevelObjectActivator.Send(new SetTerrainLevelAction([.. _cells.Select(cell => Step(cell, last: i == 0))]));
            ForgetSurfaces();
            Replace(objects, water);
            RewriteRails();
            Game.PlaySoundAt(Game.Prefabs.Sound.ArtificialIsland, Activator.Owner.Position);
            yield return Wait.Seconds(delay);
        }

        Finish();
    }

    SetTerrainLevelAction.LevelData Step(Vector2I cell, bool last)
    {
        var level = AreaLevels.Of(cell);
        var next = level == Target || last ? Target : level < Target ? level + 1 : level - 1;
        return new SetTerrainLevelAction.LevelData(cell.X, cell.Y, next);
    }

    List<LevelObjectModel> Objects(bool removeBridges)
    {
        var objects = LevelObjectModelUtils.GetObjectsOnCells(Game.Model, Game.Controller!, _touched);
        for (var i = objects.Count - 1; removeBridges && i >= 0; i--)
        {
            if (objects[i].GetParameters(Game.Controller!)?.IsBridge != true)
                continue;
            LevelObjectActivator.Send(new DeleteLevelObjectAction(objects[i].Id.V, Force: true));
            objects[i] = objects[^1];
            objects.RemoveAt(objects.Count - 1);
        }

        return objects;
    }

    static Dictionary<string, Vector3> WaterPositions(List<LevelObjectModel> objects)
    {
        var positions = new Dictionary<string, Vector3>();
        foreach (var levelObject in objects)
        {
            if (levelObject.GetParameters(Game.Controller!) is { MetaKey: MetaKey.WaterColor } parameters)
            {
                positions[levelObject.Id.V] = LevelObject.GetPosition(
                    Game.Model.TerrainModel, parameters, levelObject.Cell.V, levelObject.Rotation.V, levelObject.Offset.V);
            }
        }

        return positions;
    }

    // An object demolished meanwhile is passed over.
    static void Replace(List<LevelObjectModel> objects, Dictionary<string, Vector3> water)
    {
        var live = Game.Model.LevelObjectsModel.Objects;
        foreach (var levelObject in objects)
        {
            var id = levelObject.Id.V;
            if (!live.ContainsKey(id) || levelObject.GetParameters(Game.Controller!) is not { } parameters)
                continue;
            if (water.TryGetValue(id, out var position))
            {
                LevelObjectModelUtils.GetBestPosition(
                    Game.Model.TerrainModel, parameters, position, levelObject.Rotation.V, adjustAltitude: false, out var cell, out var offset);
                LevelObjectActivator.Send(new ChangeLevelObjectAction(id, Cell: cell, Offset: offset));
            }
            else
            {
                LevelObjectActivator.Send(new ChangeLevelObjectAction(id, Cell: levelObject.Cell.V));
            }
        }
    }

    void ForgetSurfaces()
    {
        var terrain = Game.Model.TerrainModel;
        foreach (var cell in _cells)
        {
            foreach (var corner in (ReadOnlySpan<Vector2I>)[cell, cell - new Vector2I(1, 0), cell - new Vector2I(0, 1), cell - new Vector2I(1, 1)])
            {
                if (corner.X < 0 || corner.Y < 0 || corner.X > terrain.Width.V || corner.Y > terrain.Height.V)
                    continue;
                var index = TerrainModelUtils.GetVertexIndex(terrain, corner.X, corner.Y);
                if (index < GameCaches.SurfaceLevels.Length)
                {
                    GameCaches.SurfaceLevels[index] = GameCaches.UnknownLevels;
                    GameCaches.SurfacePoints[index] = GameCaches.UnknownPoint;
                }
            }
        }
    }

    void RewriteRails()
    {
        var model = Game.Model;
        var rails = _touched
            .Select(cell => (cell, mask: RailsModelUtils.GetRails(model.TerrainModel, model.RailsModel, cell)))
            .Where(entry => !entry.mask.IsEmpty)
            .Select(entry => new SetRailsAction.RailsData(entry.cell.X, entry.cell.Y, entry.mask));
        LevelObjectActivator.Send(new SetRailsAction([.. rails]));
    }

    void Finish()
    {
        GameCaches.RecalculateBridgeAndTunnelStartCells();
        LevelObjectActivator.Unflood();
        if (Activator.Model is { } raiser)
            FreedGround.Raised(_touched, raiser);
        if (_cells.Count > 0)
        {
            var (minX, minY) = (_cells.Min(cell => cell.X), _cells.Min(cell => cell.Y));
            var (maxX, maxY) = (_cells.Max(cell => cell.X), _cells.Max(cell => cell.Y));
            LevelObjectModelUtils.RemoveBrokenTracks(new Vector2I(minX - 1, minY - 1), new Vector2I(maxX + 1, maxY + 1));
        }

        LevelObjectActivator.RefreshBuildingGrid();
    }
}

/// <summary>An object hidden under the ground rises, and from then on its footprint can no longer be built on.</summary>
sealed class HiddenEffect(LevelObjectActivator activator) : ActivatorEffect(activator)
{
    public override void Init()
    {
        Activator.InitMove();
        foreach (var index in FootprintIndices())
            GameCaches.SetBuildable(index);
    }

    public override void Activate()
    {
        if (LevelObjectActivator.IsRestoring)
            RestoreHidden();
        else
            DoHidden();
    }

    void DoHidden() => Activator.Run(Rise());

    // The rails are left as they were saved.
    void RestoreHidden()
    {
        Activator.DoMove(unFlood: false);
        foreach (var index in FootprintIndices())
            GameCaches.SetNotBuildable(index);
    }

    IEnumerable<Wait> Rise()
    {
        if (Activator.DoMove(unFlood: false) is { } move)
            yield return move;

        var cells = Activator.FootprintCells();
        foreach (var index in FootprintIndices())
            GameCaches.SetNotBuildable(index);
        if (cells.Count > 0)
            LevelObjectActivator.Send(new SetRailsAction([.. cells.Select(AreaLevels.Cleared)]));
    }

    IEnumerable<int> FootprintIndices() => Activator.FootprintCells().Select(cell => TerrainModelUtils.GetCellIndex(Game.Model.TerrainModel, cell));
}

/// <summary>A fog that comes and goes, period by period, and slows the trains on the low cells under it.</summary>
sealed class FogEffect(LevelObjectActivator activator) : ActivatorEffect(activator)
{
    List<Vector2I> _slowed = [];

    public override void Init() => Activator.InitMove();

    public override void Activate() => DoFog();

    void DoFog()
    {
        var level = Activator.Model is { } model ? AreaLevels.Of(model.Cell.V) : 0;
        var cells = Activator.FootprintCells().Where(cell => AreaLevels.Of(cell) < level).ToList();
        Activator.Run(Cycle(cells));
    }

    public override void Release() => Clear();

    IEnumerable<Wait> Cycle(List<Vector2I> cells)
    {
        while (true)
        {
            yield return Wait.For(Activator.WaitForEvenPeriod());
            Activator.DoMove(unFlood: false);
            _slowed = cells;
            Server.Updaters.TrainsUpdater.SlowedCells.AddRange(cells);
            var end = Activator.PhaseEnd();
            yield return LevelObjectActivator.UntilLevelTime(end);

            Clear();
            Activator.DoMove(unFlood: false, -Activator.CurrentDelta);
            end = Activator.PhaseEnd();
            yield return LevelObjectActivator.UntilLevelTime(end);
        }
    }

    void Clear()
    {
        foreach (var cell in _slowed)
            Server.Updaters.TrainsUpdater.SlowedCells.Remove(cell);
        _slowed = [];
    }
}

/// <summary>Counts down over the object to a moment that the level announces.</summary>
sealed class IconEffect(LevelObjectActivator activator) : ActivatorEffect(activator)
{
    const float Warning = 10;

    public override void Init()
    {
        if (LevelObjectActivator.InPlay)
            Activator.HideMesh();
    }

    public override void Activate() => DoIcon();

    void DoIcon()
    {
        var lead = int.TryParse(Activator.Model?.ActiveObjectArgs.V, System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture, out var seconds) ? seconds : Activator.CurrentDuration;
        var now = LevelObjectActivator.LevelTime;
        if (now > lead + Activator.TriggerTime - Warning || Game.Prefabs.UI.ActivityIconVC is not { } template || Activator.Icon is not { } icon)
            return;

        var panel = Pool.Instantiate(template);
        if (panel.Components.OfType<IActivityIcon>().FirstOrDefault() is not { } activity)
        {
            Pool.Destroy(panel);
            return;
        }

        if (Game.Canvas?.Owner is { } canvas)
            panel.SetParent(canvas, keepWorldPlacement: false);
        Activator.Run(activity.Activate(lead - (now - Activator.TriggerTime), icon, Activator.Owner));
    }
}

/// <summary>Takes a group of objects out of their special role.</summary>
sealed class ResetIdEffect(LevelObjectActivator activator) : ActivatorEffect(activator)
{
    public override void Activate() => DoResetId();

    void DoResetId()
    {
        // Id 0 is every ordinary object's, so an argument that names no group must not reach them.
        if (Activator.ParseWholeArgument(positive: true) is not { } id)
            return;

        if (LevelObjectActivator.IsRestoring)
        {
            Reset(Game.Model, id);
            return;
        }

        // During a push the edit waits for it to end, so the sets that the push walks stay as they are.
        LevelObjectActivator.Edit(model => Reset(model, id));
    }

    static void Reset(KxModel model, int id)
    {
        foreach (var levelObject in model.LevelObjectsModel.Objects.Values.Where(levelObject => levelObject.SpecialObjectId.V == id).ToList())
            levelObject.SpecialObjectId.V = 0;
    }
}
