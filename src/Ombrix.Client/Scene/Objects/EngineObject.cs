using Client;
using Shared.Model;

namespace World;

/// <summary>An engine's body: its kind, its icon, and the animation and sound that follow the train's speed.</summary>
public sealed class EngineObject : IdentifiedBehaviour
{
    float _speed = -1;
    bool _wasPaused;
    ClipPlayer? _animation;
    SoundSource? _audio;

    public EngineParameters Parameters { get; init; } = new();

    public Sprite? Icon { get; init; }

    public Smoke? Smoke => Owner.GetBelow<Smoke>();

    public float AnimationSpeed
    {
        set
        {
            if (value == _speed)
                return;
            if (_animation?.Default is { } state)
                state.Speed = value;
            if (_audio is not null)
                _audio.Pitch = value;
            _speed = value;
        }
    }

    /// <summary>An engine has nothing to do of its own when its train stops.</summary>
    public void Stopped()
    {
    }

    protected override void OnWake()
    {
        base.OnWake();
        _animation = Owner.GetBelow<ClipPlayer>();
        _audio = Owner.GetBelow<SoundSource>();
    }

    protected override void OnFrame()
    {
        if (_audio?.Sound is null || !Game.Instantinated || Game.Instance is null)
            return;

        var paused = Game.Model.GeneralModel.IsPaused.V;
        if (paused != _wasPaused)
            _audio.Pitch = paused ? 0 : Math.Max(_speed, 0);
        _wasPaused = paused;
    }
}

/// <summary>A wagon's body: what it carries, its length, and the engine whose tender it is, if any.</summary>
public sealed class VagonObject : IdentifiedBehaviour
{
    public VagonParameters Parameters { get; init; } = new();

    public Template<EngineObject>? TenderForEngine { get; init; }
}
