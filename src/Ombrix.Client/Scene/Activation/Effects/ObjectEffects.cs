/*
 * Runs the activations that move, build or destroy objects and change the rails round them. Init
 * puts an object into its waiting state, and Activate either acts at once or starts a coroutine
 * through Activator.Run for whatever takes time. Changes to the level go through
 * LevelObjectActivator.Send or Edit, and the one-off destructive effects do nothing while a save
 * is restored. The meteorite effect drives the MeteoriteRock components it finds in the scene.
 * Both destroy effects end in FreedGround, which reopens cells to building once no remaining
 * object blocks them.
 */
using Brask.Scene.Pooling;
using Brask.Types;
using Client;
using Server.ActionHandlers;
using Shared.Actions;
using Shared.Model.Utils;
using Shared.Model;
using Utilities;

namespace World;

/// <summary>A shower of rocks, one period in four, that throws the junctions under it.</summary>
sealed class MeteoriteEffect(LevelObjectActivator activator) : ActivatorEffect(activator)
{
    public override void Init()
    {
        Activator.InitMove();
        Activator.Owner.Get<WaterObject>()?.Build("");
    }

    public override void Activate() => DoMeteorite();

    void DoMeteorite()
    {
        var level = Activator.Model is { } model ? AreaLevels.Of(model.Cell.V) : 0;
        // Only cells whose vertex lies below the object's own level are under the shower; without
        // a model the level compared with is 0. The list is fixed here for all later showers.
        var cells = Activator.FootprintCells().Where(cell => AreaLevels.Of(cell) < level).ToList();
        Activator.Run(Shower(cells));
    }

    IEnumerable<Wait> Shower(List<Vector2I> cells)
    {
        // Found once and not limited to this object's children, so rocks that appear after the
        // activation take no part.
        var rocks = Scenes.FindAll<MeteoriteRock>().ToList();
        while (true)
        {
            yield return Wait.For(Activator.WaitForEvenPeriod());
            rocks.ForEach(rock => rock.StartAnimation());
            Activator.DoMove(unFlood: false);
            var model = Game.Model;
            // Looked up afresh for each shower, because track may have been laid or removed since
            // the last one. An empty list only means that nothing is switched.
            var junctions = cells.Where(cell => RailsUtils.IsValidPair(RailsModelUtils.GetRails(model.TerrainModel, model.RailsModel, cell))).ToList();
            var end = Activator.PhaseEnd();
            while (LevelObjectActivator.LevelTime < end)
            {
                if (junctions.Count > 0)
                {
                    var junction = Chance.Rules.Pick(junctions);
                    Game.PlaySoundAt(Game.Prefabs.Sound.JunctionSwitch, junction);
                    LevelObjectActivator.Send(new SwitchArrowAction(junction.X, junction.Y));
                }

                // The end is checked only between waits, so a shower can overrun it by most of one
                // wait, up to 5 seconds.
                yield return Wait.Seconds(Chance.Rules.Range(1f, 5f));
            }

            rocks.ForEach(rock => rock.StopAnimation());
            Activator.DoMove(unFlood: false, -Activator.CurrentDelta);
            // Three active times of rest after one of rocks make the one period in four: with an
            // ActiveTime of 10, about 10 of shower and then 30 of rest.
            var rest = LevelObjectActivator.LevelTime + 3 * Activator.ActiveTime;
            yield return LevelObjectActivator.UntilLevelTime(rest);
        }
    }
}

/// <summary>One of the rocks of a meteorite shower: it falls, burns while the shower lasts, and fades.</summary>
public sealed class MeteoriteRock : Component
{
    public Clip? Start { get; init; }
    public Clip? Loop { get; init; }
    public Clip? End { get; init; }

    public void StartAnimation()
    {
        Game.PlaySoundAt(Game.Prefabs.Sound.Meteorite, Owner.Position);
        Run(Fall());
    }

    public void StopAnimation() => Play(End);

    IEnumerable<Wait> Fall()
    {
        Play(Start);
        // Without a start clip the wait is zero and the loop follows directly.
        yield return Wait.Seconds(Start?.Length ?? 0);
        Play(Loop);
    }

    void Play(Clip? clip)
    {
        // A missing clip leaves whatever is playing as it is.
        if (clip is null || Owner.GetBelow<ClipPlayer>() is not { } animation)
            return;
        var state = animation[clip];
        animation.Default = state;
        animation.Rewind();
        animation.Play(state);
    }
}

/// <summary>A station that waits under the ground, then rises and is built.</summary>
sealed class BuildStationEffect(LevelObjectActivator activator) : ActivatorEffect(activator)
{
    const float Depth = 10;

    public override bool WaitsHidden => true;

    public override void Init()
    {
        if (!LevelObjectActivator.InPlay || Activator.Model is not { } model)
            return;
        // Lowered from the offset the model has now, while the activation sets zero instead of
        // adding Depth back. However deep a saved offset already lies, the station therefore comes
        // up to the same place.
        LevelObjectActivator.Send(new ChangeLevelObjectAction(model.Id.V, Offset: model.Offset.V - new Vector3(0, Depth, 0)));
        ShowPanels(false);
    }

    public override void Activate() => DoBuildStation();

    void DoBuildStation()
    {
        if (Activator.Model is not { } model)
            return;
        LevelObjectActivator.Send(new ChangeLevelObjectAction(model.Id.V, Offset: Vector3.Zero));
        LevelObjectActivator.Send(new BuildProductionAction(model.Id.V));
        ShowPanels(true);
    }

    void ShowPanels(bool shown)
    {
        foreach (var panel in Activator.Replica?.Panels ?? [])
            panel.Hide = !shown;
    }
}

/// <summary>A rock falls, and leaves craters on the rails round its cell.</summary>
sealed class FallingRockEffect(LevelObjectActivator activator) : ActivatorEffect(activator)
{
    const float CraterSpread = 0.25f;

    public override void Init()
    {
        if (Activator.Owner.FindChild(FallingRockMarker) is { } marker)
            marker.IsActive = !LevelObjectActivator.InPlay;
        Activator.Animation?.Stop();
    }

    /// <summary>The name of the child that shows where the rock will fall, in the editor alone.</summary>
    public const string FallingRockMarker = "Marker";

    public override void Activate()
    {
        // Run again on a restore, the fall would clear track that was rebuilt round the cell and
        // put new craters on it.
        if (!LevelObjectActivator.IsRestoring)
            DoFallingRock();
    }

    void DoFallingRock() => Activator.Run(Fall());

    IEnumerable<Wait> Fall()
    {
        if (Activator.Animation is { } animation)
        {
            animation.Rewind();
            animation.Play();
        }

        yield return Wait.Seconds(0.75f);
        // The crater waits for the rock to have fallen for a while, and the model is read only
        // now, as it may be gone by then.
        if (Activator.Model is { } rock)
            LevelObjectActivator.Edit(model => Crater(model, rock.Cell.V));
        yield return Wait.Seconds(Chance.Decoration.Fraction() * 0.2f);
        Game.PlaySoundAt(Game.Prefabs.Sound.Explosion, Activator.Owner.Position);
    }

    /// <summary>
    /// Clears the three by three cells round the centre, leaving out those beyond the grid, and
    /// puts a crater on each one that had rails.
    /// </summary>
    static void Crater(KxModel model, Vector2I centre)
    {
        var controller = Game.Controller!;
        var rails = new List<SetRailsAction.RailsData>();
        for (var y = centre.Y - 1; y <= centre.Y + 1; y++)
        {
            for (var x = centre.X - 1; x <= centre.X + 1; x++)
            {
                var cell = new Vector2I(x, y);
                if (!TerrainModelUtils.IsCellValid(model.TerrainModel, cell))
                    continue;
                rails.Add(AreaLevels.Cleared(cell));
                // The cell is already listed for clearing, so without a configured crater prefab
                // the track still goes and only the crater is missing.
                if (RailsModelUtils.GetRails(model.TerrainModel, model.RailsModel, cell).IsEmpty || controller.Configuration.CraterPrefabId is not { } crater)
                    continue;

                // r0 turns the crater and the other two shift it off the cell's centre: 0.5 for r0
                // gives 180 degrees, and 0.6 for r1 gives 0.15 along X.
                var (r0, r1, r2) = (Chance.Rules.Fraction(), Chance.Rules.Fraction(), Chance.Rules.Fraction());
                var position = TerrainModelUtils.GetCellCenter(model.TerrainModel, x, y) + new Vector3(r1 * CraterSpread, 0, r2 * CraterSpread);
                AddLevelObjectActionHandler.AddObject(model, new AddLevelObjectAction(crater, position, r0 * 360), controller);
                // Several rocks can hit one cell, which must still be listed only once.
                if (!model.LevelObjectsModel.CraterCells.Contains(cell))
                    model.LevelObjectsModel.CraterCells.AddWithNoChanged(cell);
            }
        }

        // Done after the loop, so that every cell was tested against the track as it stood before
        // the impact.
        SetRailsActionHandler.SetRails(model, [.. rails], byUser: true);
    }
}

/// <summary>A dam's waterfall runs for a while and washes the rails under it away.</summary>
sealed class DamWaterfallEffect(LevelObjectActivator activator) : ActivatorEffect(activator)
{
    const float Rising = 2.467f;

    public override void Init()
    {
        var clips = Activator.AnimationClips;
        if (clips.Count < 3)
            return;
        // The clips are, in order, the rise, the steady flow and the end. In play the first is
        // started and stopped at once, so the dam waits dry; otherwise the flow is shown.
        Activator.PlayClip(clips[LevelObjectActivator.InPlay ? 0 : 1]);
        if (LevelObjectActivator.InPlay)
            Activator.Animation?.Stop();
    }

    public override void Activate() => DoDamWaterfall();

    void DoDamWaterfall()
    {
        var text = Activator.Model?.ActiveObjectArgs.V;
        // The pattern takes exactly one number, so an empty argument, text or a pair such as "5 6"
        // ends in the error.
        if (LevelObjectActivator.ParseNumbers(text) is not [var seconds])
        {
            Log.Error($"The waterfall {Activator.Model?.Id.V} has the argument \"{text}\", which is not a number of seconds; it does nothing.");
            return;
        }

        // Counted from the trigger and not from now. Triggered at 100 with 30 seconds, the water
        // ends at 130: a game restored at 110 runs it from the rise until then, and one restored
        // at 140 skips it.
        var end = Activator.TriggerTime + seconds;
        if (LevelObjectActivator.LevelTime > end || Activator.AnimationClips.Count < 3)
            return;
        var rails = Activator.FootprintCells().Select(AreaLevels.Cleared).ToArray();
        Activator.Run(Flow(end, rails));
    }

    IEnumerable<Wait> Flow(float end, SetRailsAction.RailsData[] rails)
    {
        var clips = Activator.AnimationClips;
        Activator.PlayClip(clips[0]);
        yield return Wait.Seconds(Rising);
        // The end is not looked at before this point, so even a flow shorter than the rise washes
        // the rails away.
        LevelObjectActivator.Send(new SetRailsAction(rails));
        Activator.PlayClip(clips[1]);
        yield return LevelObjectActivator.UntilLevelTime(end);
        Activator.PlayClip(clips[2]);
    }
}

/// <summary>A decoration that is built in the place of its placeholder.</summary>
sealed class BuildDecorationEffect(LevelObjectActivator activator) : ActivatorEffect(activator)
{
    /// <summary>
    /// Owned by this effect from Init until the construction takes it over; whatever is still held
    /// here is destroyed by Release.
    /// </summary>
    SceneObject? _replacerObject;

    public override void Init()
    {
        if (!LevelObjectActivator.InPlay)
            return;
        var owner = Activator.Owner;
        if (Activator.HelperPrefab is { } placeholder)
        {
            _replacerObject = Pool.Instantiate(placeholder);
            (_replacerObject.Position, _replacerObject.Angles, _replacerObject.LocalScale) = (owner.Position, owner.Angles, owner.LocalScale);
        }

        Activator.HideUntilSetOff();
    }

    public override void Activate() => DoBuildDecoration();

    void DoBuildDecoration()
    {
        var owner = Activator.Owner;
        Activator.ShowAgain();
        var levelObject = owner.Get<LevelObject>();
        // With nothing to build up from, or when the change is to be instant, the object simply
        // stands there and the placeholder goes.
        if (Activator.Instant || _replacerObject is null || levelObject is null)
        {
            Release();
            return;
        }

        var placeholder = _replacerObject;
        // Cleared before the hand-over, so that a later Release does not destroy a placeholder
        // that the construction is using.
        _replacerObject = null;
        if (LevelObjectActivator.IsRestoring)
        {
            LevelObjectReplica.ConstructImmediately(levelObject, placeholder, null, null);
            return;
        }

        owner.Position -= new Vector3(0, 2, 0);
        Activator.Run(LevelObjectReplica.Construct(levelObject, placeholder, null, null));
    }

    public override void Release()
    {
        if (_replacerObject.IsAlive())
            Pool.Destroy(_replacerObject);
        _replacerObject = null;
    }
}

/// <summary>The object destroys itself.</summary>
sealed class DestroyObjectEffect(LevelObjectActivator activator) : ActivatorEffect(activator)
{
    public override void Activate()
    {
        if (!LevelObjectActivator.IsRestoring)
            DoDestroyObject();
    }

    void DoDestroyObject()
    {
        if (Activator.Model is not { } model)
            return;
        LevelObjectActivator.Send(new DeleteLevelObjectAction(model.Id.V, Force: true));
        FreedGround.Free([model]);
        Game.PlaySoundAt(Game.Prefabs.Sound.Explosion, Activator.Owner.Position);
        // Run on the game and not on Activator, whose own object has just been deleted.
        Game.Instance?.Run(LevelObjectActivator.RecalcElectricityDelayed());
    }
}

/// <summary>Deletes every object of a special id, and their linked groups.</summary>
sealed class DestroyCounterObjectEffect(LevelObjectActivator activator) : ActivatorEffect(activator)
{
    public override void Init()
    {
        if (LevelObjectActivator.InPlay)
            Activator.HideMesh();
    }

    public override void Activate()
    {
        if (!LevelObjectActivator.IsRestoring)
            DoDestroyCounterObject();
    }

    void DoDestroyCounterObject()
    {
        // Id 0 is every ordinary object's, so an argument that names no group must not reach them.
        if (Activator.ParseWholeArgument(positive: true) is not { } id)
            return;
        // Copied to a list first, since the deletions below change the collection that the query
        // walks.
        var doomed = Game.Model.LevelObjectsModel.Objects.Values.Where(levelObject => levelObject.SpecialObjectId.V == id).ToList();
        foreach (var levelObject in doomed)
            LevelObjectActivator.Send(new DeleteLevelObjectAction(levelObject.Id.V, Force: true));
        FreedGround.Free(doomed);
        Game.Instance?.Run(LevelObjectActivator.RecalcElectricityDelayed());
    }
}

/// <summary>
/// A permanent object keeps the rails off its cells for as long as it stands; one that the level takes away gives its cells back,
/// unless they lie beyond the buildable area or under another such object.
/// </summary>
static class FreedGround
{
    /// <summary>
    /// Collects the cells that the gone objects blocked, takes out those that a remaining object
    /// still blocks, and opens the rest. If a gone object covered cells A and B and another still
    /// covers B, only A opens.
    /// </summary>
    public static void Free(IReadOnlyCollection<LevelObjectModel> gone)
    {
        if (Game.Controller is not { } controller)
            return;
        var model = Game.Model;
        var terrain = model.TerrainModel;
        var freed = gone.SelectMany(levelObject => levelObject.GetParameters(controller) is { } parameters && parameters.BlocksRails(levelObject)
                ? LevelObjectModelUtils.GetAffectedCells(levelObject, parameters, terrain) : [])
            .Where(cell => !BuildableArea.IsCellOutside(terrain, cell)).ToHashSet();
        // The gone objects are left out by reference, so the result is the same whether or not
        // their deletion has already reached the model.
        foreach (var other in model.LevelObjectsModel.Objects.Values.Where(other => !gone.Contains(other)))
        {
            if (other.GetParameters(controller) is { } parameters && parameters.BlocksRails(other))
                freed.ExceptWith(LevelObjectModelUtils.GetAffectedCells(other, parameters, terrain));
        }

        Open(freed);
    }

    /// <summary>
    /// Ground raised out of a lake is land again where it now lies above the water: its cells open to the rails unless another such
    /// object stands there. The water surface keeps its height, and only holds the cells that are still below it.
    /// </summary>
    public static void Raised(IEnumerable<Vector2I> cells, LevelObjectModel raiser)
    {
        if (Game.Controller is not { } controller)
            return;
        var model = Game.Model;
        var terrain = model.TerrainModel;
        var open = cells.Where(cell => TerrainModelUtils.IsCellValid(terrain, cell) && !BuildableArea.IsCellOutside(terrain, cell)).ToHashSet();
        // The raiser stands on the ground it lifted, and must not hold those cells closed itself.
        foreach (var other in model.LevelObjectsModel.Objects.Values.Where(other => other != raiser))
        {
            if (other.GetParameters(controller) is not { } parameters || !parameters.BlocksRails(other))
                continue;
            // The surface height in levels, rounded up. A surface at 2.4 levels gives 3, so a cell
            // whose lowest corner is at 2 stays closed and one at 3 opens. An object that blocks
            // at any height gets the largest int, which keeps every cell it covers closed.
            var waterLevel = parameters.RailsRestrictedUderSurface
                ? (int)MathF.Ceiling(LevelObjectModelUtils.GetPosition(terrain, parameters, other.Cell.V, other.Rotation.V, other.Offset.V).Y / TerrainModel.LevelHeight)
                : int.MaxValue;
            var covered = LevelObjectModelUtils.GetAffectedCells(other, parameters, terrain);
            open.RemoveWhere(cell => covered.Contains(cell) && TerrainModelUtils.GetSurfaceLevels(terrain, cell).Lowest < waterLevel);
        }

        Open(open);
    }

    /// <summary>The level keeps the cells it opened, so that a restored game opens them again.</summary>
    static void Open(IEnumerable<Vector2I> cells)
    {
        var model = Game.Model;
        var kept = model.LevelObjectsModel.GameCachesBuildableCells;
        foreach (var index in cells.Select(cell => TerrainModelUtils.GetCellIndex(model.TerrainModel, cell)))
        {
            GameCaches.SetBuildable(index);
            // A cell can be freed more than once, and the saved list holds each index only once.
            if (!kept.Contains(index))
                kept.AddWithNoChanged(index);
        }
    }
}
