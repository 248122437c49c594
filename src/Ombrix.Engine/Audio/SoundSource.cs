namespace Ombrix.Engine;

/// <summary>
/// Plays one sound of its own and any number of one-shots over it. Its position follows the real clock, whatever the time scale
/// and with or without a speaker. Disabling it stops everything.
/// </summary>
public sealed class SoundSource : Component
{
    /// <summary>Sounds that start on the same frame only add up to a bang, so a one-shot is not repeated sooner than this.</summary>
    const double ShortestRepeat = 0.03;

    /// <summary>The depth up to which a source in the middle of the view is at full volume.</summary>
    const float FullVolumeDepth = 25;

    readonly List<(Voice Voice, Sound Sound, double Start)> oneShots = [];
    Voice? voice;
    bool started;
    double position;
    double positionTime;

    /// <summary>Setting another sound stops the one that was playing.</summary>
    public Sound? Sound
    {
        get;
        set
        {
            if (field != value)
                Rewind();
            field = value;
            value?.Preload();
        }
    }

    public MixerGroup Group { get; set; } = Mixer.Sound;
    public float Volume { get; set; } = 1;
    public bool PlaysOnEnable { get; set; }

    /// <summary>Whether the source is quieter the further it is from the main camera and from the middle of its view.</summary>
    public bool FadesWithDistance { get; set; }

    public bool Loops
    {
        get;
        set
        {
            CatchUp();
            field = value;
        }
    }

    /// <summary>The speed of playing. At 0 the sound stands still, silent, and still counts as playing.</summary>
    public float Pitch
    {
        get;
        set
        {
            CatchUp();
            field = float.IsFinite(value) ? MathF.Max(value, 0) : 0;
        }
    } = 1;

    public bool IsPaused { get; private set; }

    /// <summary>Whether <see cref="Sound"/> is playing; one-shots do not count.</summary>
    public bool IsPlaying
    {
        get
        {
            CatchUp();
            return started && !IsPaused;
        }
    }

    /// <summary>In seconds. It goes back to 0 when the sound ends or is stopped.</summary>
    public float Position
    {
        get
        {
            CatchUp();
            return (float)position;
        }
        set
        {
            CatchUp();
            position = Maths.Clamp(value, 0, Sound?.Length ?? 0);
            if (started)
                StartVoice();
        }
    }

    internal float Nearness { get; private set; } = 1;

    bool CanPlay => IsAttached && IsEnabled && !IsDestroyed && Owner.IsActiveInScene;

    /// <summary>Plays on from <see cref="Position"/>.</summary>
    public void Play()
    {
        Resume();
        if (started || Sound is null || !CanPlay)
            return;
        started = true;
        StartVoice();
    }

    /// <summary>Plays the sound once, over whatever else is playing.</summary>
    public void PlayOnce(Sound? sound, float volume = 1)
    {
        if (sound is null || !CanPlay || !Mixer.HasSpeaker)
            return;
        var now = Clock.ExactRealNow;
        oneShots.RemoveAll(static shot => shot.Voice.IsOver);
        if (!oneShots.Exists(shot => shot.Sound == sound && now - shot.Start < ShortestRepeat))
            oneShots.Add((Begin(new Voice(sound, this, 0, volume, isOneShot: true)), sound, now));
    }

    public void Pause()
    {
        CatchUp();
        IsPaused = true;
    }

    /// <summary>Undoes <see cref="Pause"/>. A sound that was not playing stays silent.</summary>
    public void Resume()
    {
        CatchUp();
        IsPaused = false;
    }

    public void Stop()
    {
        Rewind();
        IsPaused = false;
        oneShots.ForEach(static shot => shot.Voice.Release());
        oneShots.Clear();
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnLateFrame()
    {
        if (Mixer.HasSpeaker)
            MeasureNearness();
    }

    protected override void OnDisable() => Stop();

    void CatchUp()
    {
        var elapsed = Clock.ExactRealNow - positionTime;
        positionTime = Clock.ExactRealNow;
        if (!started || IsPaused || Sound is not { Length: var length })
            return;

        position += elapsed * Pitch;
        if (position < length)
            return;
        if (Loops && length > 0)
            position %= length;
        else
            (started, position) = (false, 0);
    }

    void Rewind()
    {
        voice?.Release();
        (voice, started, position) = (null, false, 0);
    }

    void StartVoice()
    {
        voice?.Release();
        voice = Mixer.HasSpeaker && Sound is { } sound ? Begin(new Voice(sound, this, (float)position, 1, isOneShot: false)) : null;
    }

    Voice Begin(Voice newVoice)
    {
        MeasureNearness();
        Mixer.Add(newVoice);
        return newVoice;
    }

    void MeasureNearness()
    {
        if (!FadesWithDistance || Camera.Main is not { } camera)
        {
            Nearness = 1;
            return;
        }

        // The edge of the view is 0.5 from its middle, so a source dies away a little outside the picture.
        var seen = camera.WorldToViewport(Owner.Position);
        var centrality = Maths.InverseLerp(0.9f, 0.2f, Vector2.Distance(seen.XY, new Vector2(0.5f)));
        Nearness = seen.Z <= 0 ? 0 : centrality * MathF.Min(1, FullVolumeDepth / seen.Z);
    }
}
