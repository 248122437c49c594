using System.Globalization;
using Brask.Scene.Animation;
using Brask.Types;
using Client.Runtime;
using Client;
using Echora;
using Shared.Actions;
using Shared.Model.Utils;
using Shared.Model;

namespace World;

/// <summary>
/// Plays what a special object does when a special mechanic triggers it: mostly by sending actions, in a few places by editing the model
/// in an update of its own. While a save is being restored it rebuilds each effect's end state at once instead of playing it.
/// </summary>
public sealed class LevelObjectActivator : Component
{
    ActivatorEffect? _effect;
    float _pitch;

    /// <summary>The effect keeps its own object hidden until it is set off, which is no reason to let go of the effect.</summary>
    bool _hidesItself;

    public LevelObjectActivatorType Type { get; init; }

    /// <summary>The explosion of broken ground, the editor's marker of a falling rock, the placeholder of a decoration.</summary>
    public Template? HelperPrefab { get; init; }

    public IReadOnlyList<Sound> Clips { get; init; } = [];

    /// <summary>Of a move; of all the steps of broken or raised ground; the default lead of an icon.</summary>
    public float Duration { get; init; }

    /// <summary>Moves take <see cref="CustomDuration"/> instead of <see cref="Duration"/>.</summary>
    public bool UsesCustomDuration { get; init; }

    /// <summary>A displacement for the moving kinds; for broken ground the bounds of a change and the steps; for raised ground the target and the steps.</summary>
    public Vector3 Delta { get; init; }

    /// <summary>The period of fog, drawbridges and meteorites, in seconds of level time.</summary>
    public float ActiveTime { get; init; }

    public IReadOnlyList<Clip> AnimationClips { get; init; } = [];

    public Sprite? Icon { get; init; }

    /// <summary>Every completed move turns the displacement round.</summary>
    public bool WithReverse { get; init; }

    /// <summary>A decoration shows at once, without being built.</summary>
    public bool Instant { get; init; }

    /// <summary>The grounds that broken ground is painted with, one drawn for each of its cells; none leaves the ground as it was.</summary>
    public IReadOnlyList<int> RubbleGrounds { get; init; } = [];

    /// <summary>How long moves take on templates that ask for it; no template does, so it is one second.</summary>
    public static float CustomDuration { get; set; } = 1;

    internal LevelObjectModel? Model { get; private set; }
    internal SceneObject? LevelObject { get; private set; }
    internal LevelObjectReplica? Replica { get; private set; }
    internal ClipPlayer? Animation => Owner.GetBelow<ClipPlayer>();
    internal SoundSource? AudioSource => Owner.Get<SoundSource>();

    /// <summary>The displacement now: a reversing move turns it round after each move.</summary>
    internal Vector3 CurrentDelta { get; set; }

    /// <summary>The duration now, which the object's arguments may set.</summary>
    internal float CurrentDuration { get; set; }

    internal static bool IsRestoring => Game.Instance?.IsDoingRestoreLevel == true;

    internal static float LevelTime => Game.Model.GeneralModel.LevelTime;

    internal static bool InPlay => !LevelLoader.IsEditing;

    internal float TriggerTime => Model?.SpecialObjectTriggeredTime.V ?? 0;

    public void Init(LevelObjectModel model, SceneObject levelObject, LevelObjectReplica replica)
    {
        (Model, LevelObject, Replica) = (model, levelObject, replica);
        _effect?.Release();
        _hidesItself = false;
        (CurrentDelta, CurrentDuration) = (Delta, Duration);
        _effect = ActivatorEffect.For(Type, this);
        _effect.Init();
        StopSound();
    }

    public void Activate(LevelObjectModel model, SceneObject levelObject, LevelObjectReplica replica)
    {
        (Model, LevelObject, Replica) = (model, levelObject, replica);
        if (_effect is null)
            return;
        _effect.Activate();
        StartSound();
    }

    public void Deactivate(LevelObjectModel model, SceneObject levelObject)
    {
        _effect?.Deactivate();
        StopSound();
    }

    internal static void Send(IAction action) => Game.ActionSender.SendAction(action);

    /// <summary>Edits the model in an update of its own and pushes it; during a push the edit waits for the push to end.</summary>
    internal static void Edit(Action<KxModel> edit) => Game.Controller?.Edit(edit);

    /// <summary>Hides the object until its effect shows it again, keeping the effect.</summary>
    internal void HideUntilSetOff()
    {
        _hidesItself = true;
        Owner.IsActive = false;
    }

    internal void ShowAgain()
    {
        _hidesItself = false;
        Owner.IsActive = true;
    }

    /// <summary>Lets go of what the effect holds: a panel, a span, slowed cells, a placeholder.</summary>
    public void Release()
    {
        _effect?.Release();
        (_effect, _hidesItself) = (null, false);
    }

    internal void HideMesh()
    {
        foreach (var view in Owner.GetAllBelow<MeshView>(includeInactive: true))
            view.IsEnabled = false;
    }

    internal LevelObjectParameters? Parameters => Game.Controller is { } controller ? Model?.GetParameters(controller) : null;

    internal List<Vector2I> FootprintCells() =>
        Model is not null && Parameters is { } parameters
            ? LevelObjectModelUtils.GetAffectedCells(Model, parameters, Game.Model.TerrainModel)
            : [];

    /// <summary>Numbers separated by ";", with a point for decimals. Null when the text is not all numbers.</summary>
    internal static float[]? ParseNumbers(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var items = text.Split(';');
        var numbers = new float[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            if (!float.TryParse(items[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        }

        return numbers;
    }

    /// <summary>A whole number argument; an argument that is not one leaves the object inert, and says so.</summary>
    internal int? ParseWholeArgument(bool positive)
    {
        var text = Model?.ActiveObjectArgs.V;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && (!positive || value > 0))
            return value;
        Log.Error($"The special object {Model?.Id.V} ({Type}) has the argument \"{text}\", which is not a {(positive ? "positive " : "")}whole number; it does nothing.");
        return null;
    }

    /// <summary>Lowers the object by the displacement, so that its activation raises it into place.</summary>
    internal void InitMove()
    {
        if (!InPlay || CurrentDelta.Y <= 0 || Model is null)
            return;
        if (Game.Model.LevelObjectsModel.Objects.TryGetValue(Model.Id.V, out var current))
            Send(new ChangeLevelObjectAction(current.Id.V, Offset: current.Offset.V - CurrentDelta));
    }

    /// <summary>Moves the object by the displacement; while restoring it is put at the end at once.</summary>
    internal Routine? DoMove(bool unFlood, Vector3? delta = null)
    {
        if (Model is null)
            return null;
        var displacement = delta ?? CurrentDelta;
        var id = Model.Id.V;
        if (IsRestoring)
        {
            if (!WithReverse || Model.SpecialObjectTriggeredIndex.V % 2 == 1)
                Send(new ChangeLevelObjectAction(id, Offset: Model.Offset.V + displacement));
            if (WithReverse && Model.SpecialObjectTriggeredIndex.V % 2 == 1)
                CurrentDelta = -CurrentDelta;
            return null;
        }

        var duration = UsesCustomDuration ? CustomDuration : CurrentDuration;
        var start = Model.Offset.V;
        var end = start + displacement;
        var longest = MathF.Max(MathF.Abs(displacement.X), MathF.Max(MathF.Abs(displacement.Y), MathF.Abs(displacement.Z)));
        var unit = 1 / longest;
        var mark = unit;
        void Step(float t)
        {
            Send(new ChangeLevelObjectAction(id, Offset: start + (end - start) * Math.Clamp(t, 0, 1)));
            if (t >= 1 || t > mark)
            {
                mark += unit;
                if (unFlood && Parameters?.RailsRestrictedUderSurface == true)
                {
                    Unflood();
                    RefreshBuildingGrid();
                }
            }

            if (t >= 1 && WithReverse)
                CurrentDelta = -CurrentDelta;
        }

        if (duration <= 0)
        {
            Step(1);
            return null;
        }

        return Run(Tween(duration, Step));
    }

    /// <summary>Waits, if the trigger's periods are now in an odd one, until the next even one begins.</summary>
    internal IEnumerable<Wait> WaitForEvenPeriod()
    {
        var elapsed = LevelTime - TriggerTime;
        if ((int)(elapsed / ActiveTime) % 2 == 1)
        {
            var next = LevelTime + ActiveTime - elapsed % ActiveTime;
            yield return Wait.While(() => next > LevelTime);
        }
    }

    /// <summary>
    /// The end of the phase that runs now: the next boundary of the trigger's periods. Counted from the trigger rather than from the
    /// frame that ended the last phase, since at speed a frame is long and phases laid end to end would slip ever later.
    /// </summary>
    internal float PhaseEnd() => TriggerTime + ActiveTime * (MathF.Floor((LevelTime - TriggerTime) / ActiveTime) + 1);

    internal static Wait UntilLevelTime(float moment) => Wait.Until(() => LevelTime >= moment);

    /// <summary>Poses the object at the end of the clip at once: a restored level stands paused, and a played clip would wait there.</summary>
    internal void ShowClipEnd(Clip clip)
    {
        if (Animation is not { } animation)
            return;
        var state = animation[clip];
        animation.Default = state;
        animation.Stop();
        animation.Sample(state, clip.Length);
    }

    internal void PlayClip(Clip clip)
    {
        if (Animation is not { } animation)
            return;
        var state = animation[clip];
        animation.Default = state;
        animation.Rewind();
        animation.Play(state);
    }

    internal static void RefreshBuildingGrid()
    {
        var runtime = Game.Runtime;
        if (!runtime.InterfaceRuntime.IsBuildingRails || runtime.RailsRuntime.CurrentPath is not null)
            return;
        runtime.RailsRuntime.ClearHighlights(silent: true, RailsRuntime.CellHilight.None);
        runtime.RailsRuntime.ShowBuildingGrid(excludeRails: false);
    }

    /// <summary>Asks the power network to be computed again a second after objects went; run on the level's own object, which outlives them.</summary>
    internal static IEnumerable<Wait> RecalcElectricityDelayed()
    {
        yield return Wait.Seconds(1);
        Server.Updaters.ElectricityUpdater.RecalculateEnergized();
    }

    internal static void Unflood() => Edit(model => LevelObjectModelUtils.RecalculateFloodedCells(model, Game.Controller!));

    protected override void OnFrame()
    {
        if (AudioSource is { } audio && Game.Instance is not null)
        {
            var general = Game.Model.GeneralModel;
            var pitch = !audio.IsPlaying || general.IsPaused.V ? 0 : general.Speed.V;
            if (pitch != _pitch)
                (audio.Pitch, _pitch) = (pitch, pitch);
        }

        _effect?.Frame();
    }

    // A demolished or recycled object lets go of whatever it holds in the level. One that is only hidden while it waits, as a
    // decoration that hides itself or a station behind its building site, keeps its effect for the trigger to come.
    protected override void OnDisable()
    {
        if (_hidesItself || (_effect is { WaitsHidden: true } && IsStillPlaced))
            return;
        Release();
    }

    bool IsStillPlaced => Model is { } model && Game.Instance is not null
        && Game.Model.LevelObjectsModel.Objects.TryGetValue(model.Id.V, out var placed) && ReferenceEquals(placed, model);

    static IEnumerable<Wait> Tween(float duration, TweenerUpdate step)
    {
        yield return new Tweener(duration, step);
    }

    void StartSound()
    {
        if (AudioSource is not { } audio)
            return;
        if (Clips.Count > 0)
            audio.Sound = Chance.Decoration.Pick(Clips);
        audio.Play();
        audio.Position = 0;
    }

    void StopSound() => AudioSource?.Stop();
}
