/*
 * Alternates a bridge between an open and a closed phase of level time, with a panel above it that
 * shows the progress. Init starts a set-up that waits a frame, lays fixed rails beyond both ends,
 * makes the panel and then sets _ready. Activate starts Cycle, which holds back until _ready is
 * set and then loops over the two phases. The bridge counts as open while
 * GameCaches.AdvancedBridges has an entry under the model's id: Cycle adds and removes that entry,
 * and Release removes it too. A bridge action is sent after each such change.
 */
using Brask.Scene.Pooling;
using Brask.Types;
using Client;
using Shared.Actions;
using Shared.Model.Utils;

namespace World;

/// <summary>A bridge that is passable and raised in turns, a period each, with a panel that shows which and for how long.</summary>
sealed class DrawbridgeEffect(LevelObjectActivator activator) : ActivatorEffect(activator)
{
    const float PanelLift = 1.5f;

    SceneObject? _panelObject;
    IDrawbridgePanel? _drawbridgeVC;
    int[] _drawbirgeCells = [];
    /// <summary>
    /// Set only when the set-up reaches its end. Outside play, or with fewer than two cells, it
    /// stays false and Cycle never gets past its first wait.
    /// </summary>
    bool _ready;

    public override void Init()
    {
        _ready = false;
        Activator.Run(InitDrawbridgeLater());
    }

    public override void Activate() => DoDrawbridge();

    void DoDrawbridge()
    {
        var (low, high) = Ends(touchCaches: false);
        Activator.Run(Cycle(low, high));
    }

    public override void Frame()
    {
        if (_panelObject is null || Game.Camera is not { } camera)
            return;
        ScreenPlacement.Put(_panelObject, camera.WorldToScreen(Activator.Owner.Position + new Vector3(0, PanelLift, 0)));
    }

    // A drawbridge that goes takes its deck and its panel with it.
    public override void Release()
    {
        if (_panelObject.IsAlive())
            Pool.Destroy(_panelObject);
        (_panelObject, _drawbridgeVC) = (null, null);
        // Remove returns true only during the open phase, so a bridge released while raised sends
        // no action.
        if (Activator.Model is { } model && GameCaches.AdvancedBridges.Remove(model.Id.V) && Game.Instance is not null)
            LevelObjectActivator.Send(new AddBridgeAction(IsTunnel: false, Silent: true));
    }

    IEnumerable<Wait> InitDrawbridgeLater()
    {
        yield return Wait.Frame;
        if (!LevelObjectActivator.InPlay)
            yield break;

        var footprint = Activator.FootprintCells();
        if (footprint.Count < 2)
        {
            Log.Error($"The drawbridge {Activator.Model?.Id.V} is shorter than two cells and does nothing.");
            yield break;
        }

        // Until its first period the bridge is closed, so it stands up with its track rather than lie level and bar the way unseen.
        if (Activator.AnimationClips.Count > 1)
            Activator.ShowClipEnd(Activator.AnimationClips[1]);

        // Points from the second footprint cell to the first, so it leads off the bridge at the
        // low end, provided the footprint is listed from there. For cells (4,7), (5,7), (6,7) the
        // delta is (-1,0), which puts before at (3,7) and after at (7,7).
        var outward = Direction.FromDelta((footprint[0] - footprint[1]).Clamped());
        var mask = outward | outward.Negative;
        var (low, high) = Ends(touchCaches: true);
        var terrain = Game.Model.TerrainModel;
        _drawbirgeCells = [TerrainModelUtils.GetCellIndex(terrain, low), TerrainModelUtils.GetCellIndex(terrain, high)];
        // Ends passes over the first footprint cell when it clears the marks, so the end cells are
        // cleared here. Their indices are kept because each phase clears them again.
        foreach (var index in _drawbirgeCells)
            GameCaches.BridgeStartCellIndices.Remove(index);

        var before = low + outward.Delta;
        var after = high - outward.Delta;
        LevelObjectActivator.Send(new SetRailsAction(
        [
            new SetRailsAction.RailsData(before.X, before.Y, mask, SetUndeletable: true, Undeletable: mask),
            new SetRailsAction.RailsData(after.X, after.Y, mask, SetUndeletable: true, Undeletable: mask),
        ]));

        if (Game.Prefabs.UI.DrawbridgeVC is { } template)
        {
            _panelObject = Pool.Instantiate(template);
            if (Game.Canvas?.Owner is { } canvas)
                _panelObject.SetParent(canvas, keepWorldPlacement: false);
            _drawbridgeVC = _panelObject.Components.OfType<IDrawbridgePanel>().FirstOrDefault();
            _drawbridgeVC?.SetState(open: false, progress: 1);
        }

        _ready = true;
    }

    (Vector2I Low, Vector2I High) Ends(bool touchCaches)
    {
        var footprint = Activator.FootprintCells();
        if (footprint.Count == 0)
            return default;
        var (low, high) = (footprint[0], footprint[0]);
        var terrain = Game.Model.TerrainModel;
        foreach (var cell in footprint.Skip(1))
        {
            // In a straight footprint one coordinate is constant, so the "or" in effect compares
            // only the one that varies.
            if (cell.X < low.X || cell.Y < low.Y)
                low = cell;
            if (cell.X > high.X || cell.Y > high.Y)
                high = cell;
            if (touchCaches)
                GameCaches.BridgeStartCellIndices.Remove(TerrainModelUtils.GetCellIndex(terrain, cell));
        }

        return (low, high);
    }

    IEnumerable<Wait> Cycle(Vector2I low, Vector2I high)
    {
        // The set-up waits a frame for the object's place; a level without a panel template still gets its bridge.
        yield return Wait.Until(() => _ready);
        var id = Activator.Model!.Id.V;
        while (true)
        {
            yield return Wait.For(Activator.WaitForEvenPeriod());
            // Entered before Phase runs, so the entry already stands when Phase sends its bridge
            // action; the removal below keeps the same order.
            GameCaches.AdvancedBridges[id] = [low, high];
            yield return Wait.For(Phase(open: true, clip: 0));

            GameCaches.AdvancedBridges.Remove(id);
            yield return Wait.For(Phase(open: false, clip: 1));
        }
    }

    IEnumerable<Wait> Phase(bool open, int clip)
    {
        if (Activator.AnimationClips.Count > clip)
        {
            if (LevelObjectActivator.IsRestoring)
                Activator.ShowClipEnd(Activator.AnimationClips[clip]);
            else
                Activator.PlayClip(Activator.AnimationClips[clip]);
        }

        LevelObjectActivator.Send(new AddBridgeAction(IsTunnel: false, Silent: true));
        Game.PlaySoundAt(Game.Prefabs.Sound.DrawBridge, Activator.Owner.Position);
        Server.Updaters.ElectricityUpdater.RecalculateEnergized();
        foreach (var index in _drawbirgeCells)
            GameCaches.BridgeStartCellIndices.Remove(index);

        var end = Activator.PhaseEnd();
        while (LevelObjectActivator.LevelTime < end)
        {
            // With an ActiveTime of 20 and an end at 100, level time 95 gives 1 - 5 / 20 = 0.75.
            _drawbridgeVC?.SetState(open, 1 - (end - LevelObjectActivator.LevelTime) / Activator.ActiveTime);
            yield return Wait.Frame;
        }
    }
}
