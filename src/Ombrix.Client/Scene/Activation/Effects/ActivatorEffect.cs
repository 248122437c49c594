namespace World;

/// <summary>What one kind of special object does: its set-up, its effect, and what it lets go of when the object goes.</summary>
abstract class ActivatorEffect(LevelObjectActivator activator)
{
    protected LevelObjectActivator Activator => activator;

    public static ActivatorEffect For(LevelObjectActivatorType type, LevelObjectActivator activator) => type switch
    {
        LevelObjectActivatorType.StartAnimation => new StartAnimationEffect(activator),
        LevelObjectActivatorType.Move => new MoveEffect(activator),
        LevelObjectActivatorType.BreakGround => new BreakGroundEffect(activator),
        LevelObjectActivatorType.Fog => new FogEffect(activator),
        LevelObjectActivatorType.Hidden => new HiddenEffect(activator),
        LevelObjectActivatorType.AnimationSequence => new AnimationSequenceEffect(activator),
        LevelObjectActivatorType.RaiseGround => new RaiseGroundEffect(activator),
        LevelObjectActivatorType.Drawbridge => new DrawbridgeEffect(activator),
        LevelObjectActivatorType.Meteorite => new MeteoriteEffect(activator),
        LevelObjectActivatorType.Icon => new IconEffect(activator),
        LevelObjectActivatorType.BuildStation => new BuildStationEffect(activator),
        LevelObjectActivatorType.FallingRock => new FallingRockEffect(activator),
        LevelObjectActivatorType.DamWaterfall => new DamWaterfallEffect(activator),
        LevelObjectActivatorType.BuildDecoration => new BuildDecorationEffect(activator),
        LevelObjectActivatorType.DestroyObject => new DestroyObjectEffect(activator),
        LevelObjectActivatorType.ResetId => new ResetIdEffect(activator),
        LevelObjectActivatorType.DestroyCounterObject => new DestroyCounterObjectEffect(activator),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "There is no such kind of special object."),
    };

    /// <summary>The object is kept hidden by others until it is set off, as a station behind its building site, so hiding must not end it.</summary>
    public virtual bool WaitsHidden => false;

    public virtual void Init()
    {
    }

    public abstract void Activate();

    public virtual void Deactivate()
    {
    }

    public virtual void Frame()
    {
    }

    public virtual void Release()
    {
    }
}
