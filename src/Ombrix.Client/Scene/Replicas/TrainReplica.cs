/*
 * Turns the state of one train into pooled objects: a depot panel, an engine, wagons and a marker
 * panel. PropertyChanged is the hub: it refreshes the depot panel, plays the effects of breaking,
 * leaving and arriving, then either releases the bodies and marker or calls ShowOnMap. That places
 * the engine, then the wagons, then updates the marker and the world point it hangs on.
 * OnLateFrame projects that point to the screen, so the marker keeps up with the camera between
 * model changes.
 */
using Brask.Scene.Pooling;
using Brask.Scene.Types;
using Brask.Types;
using Shared.Model.Utils;
using Shared.Model;
using Utilities;
using World;

namespace Client;

/// <summary>
/// Shows one train: its depot row while it waits, and while it runs its engine and wagons on the rail curves of their cells, with a
/// marker that follows the engine.
/// </summary>
public sealed class TrainReplica : KxReplica<TrainModel>
{
    public static readonly Vector3 TrackDelta = new(0, 0.2f, 0);

    /// <summary>One curve, laid on each car's cell in turn, so that putting the cars on the track makes no garbage.</summary>
    static readonly BSpline3 Placing = new(Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero);

    const float MarkerLift = 1;

    EngineObject? _engine;
    /// <summary>
    /// Slot i belongs to train.Vagons[i] and stays null until that wagon is first dispatched.
    /// </summary>
    VagonObject?[]? _vagons;
    (ITrainPanel Panel, Component Component)? _depotTrainVC;
    (ITrainPanel Panel, Component Component)? _trainVC;
    Vector3 _lastUiPivotWorldPosition;
    Vector3 _lastUiPivotWorldPositionVelocity;
    /// <summary>
    /// Zero means that the marker's point sits right on the engine; above zero it is still gliding
    /// there.
    /// </summary>
    float _smoothTime;

    public static event Action? OnTrainArrived;

    public static event Action? OnTrainBroken;

    public EngineObject? Engine => _engine;

    public IReadOnlyList<VagonObject?> Vagons => _vagons ?? [];

    public override void ReplicaAdded(TrainModel train, KxModel model)
    {
        if (train.IsSpecial.V)
            return;
        _depotTrainVC = TakePanel(Game.Prefabs.UI.DepotTrainVC, train);
        _depotTrainVC?.Panel.UpdateUI(train, false, true);
    }

    public override void PropertyChanged(TrainModel train, KxModel model)
    {
        if (!train.IsSpecial.V)
            _depotTrainVC?.Panel.UpdateUI(train, false, false);

        // Comes before the dispatch check below, which may destroy the engine and wagons in the
        // same change, while the explosions need their positions.
        if (train.IsBroken.IsChanged && train.IsBroken.V && _engine is not null)
        {
            OnTrainBroken?.Invoke();
            ReplicaUtils.ShowExplosion(_engine.Owner.Position);
            foreach (var vagon in Vagons.OfType<VagonObject>())
                ReplicaUtils.ShowExplosion(vagon.Owner.Position);
        }

        var engine = train.Engine;
        if (engine.IsDispatched.IsChanged)
        {
            // A teleported train leaves silently. The arrival sound is held back just after a
            // scene loads, and for a broken train.
            if (engine.IsDispatched.V && !train.Teleported.V)
                Game.PlaySound(Game.Prefabs.Sound.TrainOut);
            else if (!engine.IsDispatched.V && Scenes.SinceLoad > 1 && !train.IsBroken.V)
                Game.PlaySound(Game.Prefabs.Sound.TrainIn);
        }

        if (!engine.IsDispatched.V)
        {
            // Raised only if an engine was on show. Handlers find Engine already null, but the
            // wagons not yet released.
            if (_engine is not null)
            {
                Pool.Destroy(_engine);
                _engine = null;
                OnTrainArrived?.Invoke();
            }

            ReleaseVagons();
            ReleaseMarker();
            return;
        }

        ShowOnMap(train, model);
    }

    public override void ReplicaRemoved(KxModel model)
    {
        // Removal releases everything without raising OnTrainArrived or playing a sound.
        if (_depotTrainVC is { } depot)
            Pool.Destroy(depot.Component);
        _depotTrainVC = null;
        ReleaseMarker();
        if (_engine is not null)
            Pool.Destroy(_engine);
        _engine = null;
        ReleaseVagons();
    }

    protected override void OnLateFrame()
    {
        // Put switches the panel's activity itself, so a marker that should stay hidden must not
        // reach it.
        if (_trainVC is { } marker && HasMarker && Game.Camera is { } camera)
        {
            var screen = camera.WorldToScreen(_lastUiPivotWorldPosition);
            ScreenPlacement.Put(marker.Component.Owner, screen);
        }
    }

    void ShowOnMap(TrainModel train, KxModel model)
    {
        var engine = train.Engine;
        if (_engine is null)
        {
            // An unknown engine is an error, whereas an unknown wagon falls back to the first
            // wagon template.
            var template = Game.Prefabs.FindEngineObject(engine.PrefabId.V)
                ?? throw new InvalidDataException($"The train {train.Id.V} has the unknown engine \"{engine.PrefabId.V}\".");
            _engine = Pool.Instantiate(template);
            _engine.Owner.SetParent(Owner, keepWorldPlacement: false);
        }

        if (engine.Cell.IsChanged && _engine.Smoke is { } smoke)
        {
            // Looked up only when the engine enters another cell; an index outside the cache lets
            // the smoke run.
            var index = TerrainModelUtilsIndex(model, engine.Cell.V);
            smoke.Paused = index >= 0 && index < GameCaches.NonSmokeCells.Length && GameCaches.NonSmokeCells[index];
        }

        PutOnTrack(_engine.Owner, engine, model);
        var kind = Game.SynchronizedConfiguration.EngineObjectParameters.GetValueOrDefault(engine.PrefabId.V);
        // The share of the kind's full speed, times the game speed: 2 out of 4 at game speed 2
        // gives 1. An unknown kind or one without speed gives 0, which also avoids dividing by
        // zero.
        _engine.AnimationSpeed = kind is { Speed: > 0 } ? train.Speed.V / kind.Speed * model.GeneralModel.Speed.V : 0;
        if (train.IsStopped.IsChanged && train.IsStopped.V)
            _engine.Stopped();

        // The order matters: ShowMarker looks at the last wagon slot, and MovePivot reads the
        // position that PutOnTrack gave the engine.
        ShowVagons(train, model);
        ShowMarker(train);
        MovePivot(train);
    }

    void ShowVagons(TrainModel train, KxModel model)
    {
        // A changed number of wagons drops all the bodies, and the loop below makes them anew.
        if (_vagons is null || _vagons.Length != train.Vagons.Count)
        {
            ReleaseVagons();
            _vagons = new VagonObject?[train.Vagons.Count];
        }

        for (var i = 0; i < _vagons.Length; i++)
        {
            var vagon = train.Vagons[i];
            // An undispatched wagon gets no body; one that already has a body keeps it where it
            // last stood.
            if (!vagon.IsDispatched.V)
                continue;
            if (_vagons[i] is null)
            {
                var template = Game.Prefabs.FindVagonObject(vagon.PrefabId.V) ?? Game.Prefabs.VagonObjects[0];
                _vagons[i] = Pool.Instantiate(template);
                _vagons[i]!.Owner.SetParent(Owner, keepWorldPlacement: false);
            }

            PutOnTrack(_vagons[i]!.Owner, vagon, model);
        }
    }

    void ShowMarker(TrainModel train)
    {
        // Judged by the last slot alone, which counts on wagons being dispatched from front to
        // back. A train without wagons gives false.
        var allVagons = _vagons is { Length: > 0 } vagons && vagons[^1] is not null;
        if (_trainVC is null)
        {
            _trainVC = TakePanel(Game.Prefabs.UI.TrainVC, train);
            _trainVC?.Panel.UpdateUI(train, false, true);
        }
        else
        {
            _trainVC.Value.Panel.UpdateUI(train, allVagons, false);
        }

        if (_trainVC is not { } marker)
            return;
        marker.Component.Owner.IsActive = HasMarker;
        if (_engine!.Parameters.SpecialMechanics == EngineSpecialMechanics.ShortNonControllableTrain)
            marker.Panel.Disable();
    }

    /// <summary>The trains that keep their own timetable show no marker, which the placing of markers must leave hidden.</summary>
    bool HasMarker => _engine?.Parameters.SpecialMechanics is not (EngineSpecialMechanics.LongNonControllableTrain
        or EngineSpecialMechanics.AcademyExpress or EngineSpecialMechanics.FrontierTrain);

    // After a jump between linked stations the marker glides to the train instead of leaping.
    void MovePivot(TrainModel train)
    {
        if (train.Teleported.IsChanged)
        {
            // Speed left from an earlier glide must not carry over into the new one.
            _lastUiPivotWorldPositionVelocity = Vector3.Zero;
            if (train.Teleported.V)
                _smoothTime = 1;
        }

        // While Teleported holds, the time stays at 1. After that each call takes off 5 percent,
        // and after some 80 calls it falls below 1/60 and is set to 0, which ends the glide.
        if (!train.Teleported.V)
            _smoothTime = _smoothTime > 1f / 60 ? _smoothTime * 0.95f : 0;

        var target = _engine!.Owner.Position + new Vector3(0, MarkerLift, 0);
        // Once a wagon has arrived the point stays put, unless a glide is still under way.
        if (train.ArrivedVagons.V != 0 && _smoothTime == 0)
            return;
        _lastUiPivotWorldPosition = _smoothTime == 0
            ? target
            : SmoothDamp(_lastUiPivotWorldPosition, target, ref _lastUiPivotWorldPositionVelocity, _smoothTime, Clock.Delta);
    }

    static void PutOnTrack(SceneObject body, VagonModel vagon, KxModel model)
    {
        var curve = RailsModelUtils.GetSingleRailsCurve(
            model.TerrainModel, model.RailsModel, vagon.Cell.V, vagon.InDirection.V, vagon.RailsMask.V, vagon.OnBridge.V, vagon.InTunnel.V, Placing);
        // The distance within the cell as a fraction of the curve; a curve without length yields
        // its start.
        var t = curve.Length > 0 ? vagon.CellDistance.V / curve.Length : 0;
        body.Position = curve.GetPoint(t) + TrackDelta;
        var forward = curve.GetForward(t);
        // A zero vector cannot be normalized, so no heading is taken from it.
        if (forward.LengthSquared() > 0)
            body.Rotation = Rotations.Looking(Vector3.Normalize(forward));
        // Must come after the assignment above, which would overwrite this quarter turn.
        body.Turn(Vector3.UnitX, -90);
    }

    /// <summary>A critically damped spring towards the target, which never overshoots it.</summary>
    static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float delta)
    {
        // The floor keeps a tiny smoothing time from dividing by zero.
        var omega = 2 / MathF.Max(smoothTime, 1e-4f);
        var x = omega * delta;
        // Approximates e^-x. With a smoothing time of 1 and a step of 0.1, x is 0.2 and decay
        // about 0.819; a resting point 10 units away then ends about 9.83 away.
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * delta;
        velocity = (velocity - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        // Positive when the result lies beyond the target as seen from the start, so the move ends
        // on the target, at rest.
        if (Vector3.Dot(target - current, result - target) > 0)
        {
            velocity = Vector3.Zero;
            return target;
        }

        return result;
    }

    static int TerrainModelUtilsIndex(KxModel model, Vector2I cell) => Shared.Model.Utils.TerrainModelUtils.GetCellIndex(model.TerrainModel, cell);

    (ITrainPanel, Component)? TakePanel(Template? template, TrainModel train)
    {
        if (template is null)
            return null;
        var panelObject = Pool.Instantiate(template);
        // A template without a train panel is no use here, so the fresh object goes back to the
        // pool and the caller gets null.
        if (panelObject.Components.OfType<ITrainPanel>().FirstOrDefault() is not { } panel)
        {
            Pool.Destroy(panelObject);
            return null;
        }

        if (Game.Canvas?.Owner is { } canvas)
            panelObject.SetParent(canvas, keepWorldPlacement: false);
        panel.Attach(train.Id.V);
        return (panel, (Component)panel);
    }

    void ReleaseMarker()
    {
        if (_trainVC is { } marker)
            Pool.Destroy(marker.Component);
        _trainVC = null;
    }

    void ReleaseVagons()
    {
        // OfType skips the empty slots, and Vagons stands in as an empty list when there is no
        // array.
        foreach (var vagon in Vagons.OfType<VagonObject>())
            Pool.Destroy(vagon);
        _vagons = null;
    }
}
