namespace Ombrix.Engine;

/// <summary>Plays one of its clips at a time on its object. Disabling it freezes the pose.</summary>
public sealed class ClipPlayer : Component
{
    readonly List<ClipState> states;
    ClipState? playing;

    /// <summary>The first clip is the default one.</summary>
    public ClipPlayer(params Clip[] clips)
    {
        states = [.. clips.Select(clip => new ClipState(clip))];
        Default = states.FirstOrDefault();
    }

    public ClipState? Default { get; set; }

    /// <summary>Whether the default clip plays whenever the player is enabled with nothing playing.</summary>
    public bool PlaysWhenEnabled { get; set; } = true;

    /// <summary>Whether it goes on through a pause.</summary>
    public bool UsesRealTime { get; init; }

    public bool IsPlaying => playing is not null;

    /// <summary>After the other components, so that it poses with the speed and time that they have just set.</summary>
    public override int ExecutionOrder => 100;

    public ClipState this[string name] =>
        states.Find(state => state.Clip.Name == name) ?? throw new KeyNotFoundException($"\"{Owner}\" has no clip \"{name}\".");

    /// <summary>A clip that the player does not know yet is added.</summary>
    public ClipState this[Clip clip]
    {
        get
        {
            if (states.Find(state => state.Clip == clip) is not { } found)
                states.Add(found = new ClipState(clip));
            return found;
        }
    }

    public void Play() => Play(Default);

    public void Play(string name) => Play(this[name]);

    /// <summary>Goes on from where the clip stands, or starts it afresh when it has finished. A clip that it replaces is rewound.</summary>
    public void Play(ClipState? state)
    {
        if (playing != state)
            playing?.Time = 0;
        if (state is { IsFinished: true })
            state.Time = state.Speed >= 0 ? 0 : state.Clip.Length;
        playing = state;
    }

    /// <summary>Stops and rewinds; the pose stays.</summary>
    public void Stop()
    {
        playing = null;
        Rewind();
    }

    public void Rewind() => states.ForEach(static state => state.Time = 0);

    /// <summary>Poses the object as the clip has it at that time, whether it plays or not.</summary>
    public void Sample(ClipState state, float time)
    {
        state.Time = time;
        state.Pose(Owner);
    }

    protected override void OnEnable()
    {
        if (PlaysWhenEnabled && !IsPlaying)
            Play();
        playing?.Pose(Owner);
    }

    protected override void OnFrame()
    {
        if (playing is not { } state)
            return;
        state.Advance(Owner, UsesRealTime ? Clock.RealDelta : Clock.Delta);
        if (playing == state && state.IsFinished)
            playing = null;
    }
}
