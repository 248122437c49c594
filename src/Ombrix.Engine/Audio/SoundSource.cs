namespace Ombrix.Engine;

/// <summary>
/// Plays one sound of its own and any number of one-shots over it. Its position follows the real clock, whatever the time scale
/// and with or without a speaker. Disabling it stops everything.
/// </summary>
public sealed class SoundSource : Component
{
    /// <summary>Sounds that start on the same frame only add up to a bang, so a one-shot is not repeated sooner than this.</summary>
    const double ShortestRepeat = 0.03;

    /// <summary>The distance from the camera to the point it looks at up to which a source there is at full volume.</summary>
    const float FullVolumeDistance = 25;

    /// <summary>How far from the point looked at a source is at half volume, as a share of the camera's distance to that point.</summary>
    const float HalfVolumeSpread = 0.25f;

    /// <summary>How far past the edge of the picture, as a share of its size, a source dies away; it starts a little inside.</summary>
    const float OffScreenMargin = 0.1f;

    /// <summary>A loop that is heard keeps its place against one that is only this much nearer, so that two do not take turns.</summary>
    const float Stickiness = 1.5f;

    /// <summary>How fast a loop that comes into the mix or leaves it fades, in volume a second.</summary>
    const float LoopFadePerSecond = 4;

    static readonly Roster<SoundSource> Enabled = new();
    static readonly List<(SoundSource Source, float Nearness, float Rank)> Ranked = [];
    static int rankedFrame = -1;

    readonly List<(Voice Voice, Sound Sound, double Start, Vector3? At)> oneShots = [];
    Voice? voice;
    bool started;
    double position;
    double positionTime;
    bool heard;

    static SoundSource() => ProcessState.OnReset(() =>
    {
        Enabled.Clear();
        (MostLoopsHeard, rankedFrame) = (6, -1);
    });

    /// <summary>
    /// How many loops that fade with distance are heard at once, however many play: the nearest, so that a busy level stays clear.
    /// </summary>
    public static int MostLoopsHeard { get; set; } = 6;

    /// <summary>
    /// How much higher than itself a sound is heard at most, four semitones: a <see cref="Pitch"/> above this plays the sound that much
    /// faster, as its <see cref="Position"/> shows, but no higher, so that a level at four times the speed hums rather than squeals.
    /// </summary>
    public const float HighestRise = 1.2599f;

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

    /// <summary>
    /// Whether the source is heard from the main camera: quieter the further it is from the point that the camera looks at and the
    /// further the camera is from that point, silent off the picture. A loop that does so counts against <see cref="MostLoopsHeard"/>.
    /// </summary>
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

    /// <summary>The one-shots started on this source that the speaker has not finished yet.</summary>
    public IEnumerable<Sound> OneShotsPlaying => oneShots.Where(static shot => !shot.Voice.IsOver).Select(static shot => shot.Sound);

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
    public void PlayOnce(Sound? sound, float volume = 1) => Shoot(sound, volume, null);

    /// <summary>
    /// Plays the sound once as if from that point of the world, however this source itself is heard: as loud as a source there would
    /// be from the main camera, and following the camera while it plays.
    /// </summary>
    public void PlayOnceAt(Sound? sound, Vector3 at, float volume = 1) => Shoot(sound, volume, at);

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
        Enabled.Add(this);
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnLateFrame()
    {
        if (Mixer.HasSpeaker)
            Rank();
    }

    protected override void OnDisable()
    {
        Enabled.Remove(this);
        heard = false;
        Stop();
    }

    void Shoot(Sound? sound, float volume, Vector3? at)
    {
        if (sound is null || !CanPlay || !Mixer.HasSpeaker)
            return;
        var now = Clock.ExactRealNow;
        oneShots.RemoveAll(static shot => shot.Voice.IsOver);
        if (oneShots.Exists(shot => shot.Sound == sound && now - shot.Start < ShortestRepeat))
            return;
        var shot = new Voice(sound, this, 0, volume, isOneShot: true);
        if (at is { } point)
            shot.Nearness = NearnessAt(point);
        oneShots.Add((Begin(shot), sound, now, at));
    }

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
        // A loop comes into the mix through the ranking, fading in; anything else is heard at once from where it is.
        if (!IsCappedLoop)
            Nearness = FadesWithDistance ? NearnessNow() : 1;
        else if (!heard)
            Nearness = 0;
        Mixer.Add(newVoice);
        return newVoice;
    }

    bool IsCappedLoop => FadesWithDistance && Loops;

    bool IsSounding => started && !IsPaused && Pitch > 0;

    /// <summary>
    /// Once a frame, for every source at once: how near each is, and which loops are heard. Loops beyond the cap, the furthest first,
    /// fade out, and come back when they are among the nearest again.
    /// </summary>
    static void Rank()
    {
        if (rankedFrame == Clock.Frame)
            return;
        rankedFrame = Clock.Frame;

        Ranked.Clear();
        foreach (var source in Enabled)
        {
            foreach (var shot in source.oneShots)
            {
                if (shot.At is { } point && !shot.Voice.IsOver)
                    shot.Voice.Nearness = NearnessAt(point);
            }

            if (!source.FadesWithDistance)
            {
                source.Nearness = 1;
                continue;
            }

            var nearness = source.NearnessNow();
            if (!source.IsCappedLoop)
                source.Nearness = nearness;
            else if (source.IsSounding && nearness > 0)
                Ranked.Add((source, nearness, nearness * (source.heard ? Stickiness : 1)));
            else
                source.FadeTo(0, heardNow: false);
        }

        Ranked.Sort(static (a, b) => b.Rank.CompareTo(a.Rank));
        for (var i = 0; i < Ranked.Count; i++)
        {
            var (source, nearness, _) = Ranked[i];
            var kept = i < MostLoopsHeard;
            source.FadeTo(kept ? nearness : 0, kept);
        }
    }

    void FadeTo(float target, bool heardNow)
    {
        heard = heardNow;
        Nearness = Maths.MoveTowards(Nearness, target, LoopFadePerSecond * Clock.RealDelta);
    }

    float NearnessNow() => NearnessAt(Owner.Position);

    static float NearnessAt(Vector3 at)
    {
        if (Camera.Main is not { } camera)
            return 1;

        var seen = camera.WorldToViewport(at);
        if (seen.Z <= 0)
            return 0;
        var outside = MathF.Max(MathF.Abs(seen.X - 0.5f), MathF.Abs(seen.Y - 0.5f)) - 0.5f;
        var onScreen = Maths.InverseLerp(OffScreenMargin, -OffScreenMargin / 2, outside);

        // The point looked at is where the middle of the view meets the level of the source; a camera that looks level with it
        // looks at the point of the middle of the view at the source's depth.
        var (eye, forward) = (camera.Owner.Position, camera.Owner.Rotation.Turn(Vector3.UnitZ));
        var distance = forward.Y < -0.05f ? (at.Y - eye.Y) / forward.Y : seen.Z;
        if (distance <= 0)
            return 0;
        var aside = Vector3.Distance(at, eye + forward * distance) / (HalfVolumeSpread * distance);
        return onScreen * MathF.Min(1, FullVolumeDistance / distance) / (1 + aside * aside);
    }
}
