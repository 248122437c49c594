using Shared.Model;

namespace World;

/// <summary>Makes a production look busy while it works: its animation, its sound and its smoke.</summary>
public sealed class ProductionObject : Component
{
    ClipPlayer? _animation;
    SoundSource? _audio;
    ClipState? _animationState;
    bool _animationEnabled = true;
    float _pitch = -1;
    float _lastAnimationProgress;
    Clip? _current;

    public ProductionObjectParameters Parameters { get; init; } = new();

    /// <summary>The figures that a newly placed production of this kind starts with, or none to keep the model's own.</summary>
    public ProductionStart? Start { get; init; }

    public IReadOnlyList<Clip> Clips { get; init; } = [];

    public static IReadOnlyDictionary<string, Sound> NoClipSounds { get; } = new Dictionary<string, Sound>();

    /// <summary>
    /// What a station that moves between poses, such as a gate, plays once on its own source when it goes from one clip to another,
    /// by the clip's name. The pose it first takes on the map, and any taken in the level's first second or while a save is being
    /// restored, is silent.
    /// </summary>
    public IReadOnlyDictionary<string, Sound> ClipSounds { get; init; } = NoClipSounds;

    /// <summary>The building site shown in the production's place while it is incomplete.</summary>
    public Template? ConstructionPrefab { get; init; }

    public bool AnimationPlaying => _animation?.IsPlaying == true;

    public bool AnimationEnabled
    {
        get => _animationEnabled;
        set
        {
            if (_animationState is not null && (value != _animationEnabled || (_audio is not null && _audio.IsPlaying != value)))
            {
                // Frozen rather than stopped, so that a mine's wheel stays where it was.
                _animationState.Speed = value ? 1 : 0;
                if (value && _audio?.Sound is { } sound)
                {
                    _audio.Play();
                    _audio.Position = Math.Min(_animationState.Time, sound.Length - 0.1f);
                }
                else if (!value)
                {
                    _audio?.Stop();
                }
            }

            _animationEnabled = value;
            foreach (var smoke in Owner.GetAllBelow<Smoke>(includeInactive: true))
                smoke.Paused = !value;
        }
    }

    public Clip? Clip
    {
        get => _current;
        set
        {
            if (value == _current)
                return;
            var moves = _current is not null;
            _current = value;
            if (moves && value is not null && ClipSounds.TryGetValue(value.Name, out var sound) && Scenes.SinceLoad > 1
                && Client.Game.Instance?.IsDoingRestoreLevel != true)
                _audio?.PlayOnce(sound);
            AnimationEnabled = true;
            if (value is not null && _animation is not null)
                _animation.Play(_animation[value]);
        }
    }

    /// <summary>Shows the first frame of the animation, and plays it if asked.</summary>
    public void RewindAnimation(bool play)
    {
        if (_animation is null)
            return;
        _animation.Rewind();
        if (_animationState is not null)
            _animation.Sample(_animationState, 0);
        if (play)
            _animation.Play();
    }

    // The working sound restarts with each loop of the animation and follows the game's speed.
    protected override void OnFrame()
    {
        if (_audio?.Sound is null)
            return;

        if (_animationEnabled && _animation is not null && _animationState is not null)
        {
            var progress = _animationState.NormalizedTime % 1;
            if (progress < _lastAnimationProgress)
            {
                _audio.Play();
                _audio.Position = 0;
            }

            _lastAnimationProgress = progress;
        }
        else if (_animation?.IsPlaying != true)
        {
            _audio.Stop();
        }

        var general = Client.Game.Instance is not null ? Client.Game.Model.GeneralModel : null;
        var pitch = !_animationEnabled || general is null || general.IsPaused.V ? 0 : general.Speed.V;
        if (pitch != _pitch)
            (_audio.Pitch, _pitch) = (pitch, pitch);
    }

    protected override void OnWake()
    {
        _animation = Owner.GetBelow<ClipPlayer>();
        _audio = Owner.Get<SoundSource>();
        _animationState = _animation?.Default;
    }
}

/// <summary>A production's first store size, time to produce and price to buy, each read by its kind in its own way.</summary>
public sealed record ProductionStart(int StoreSize, int TimeToProduce, int BuildPrice);

