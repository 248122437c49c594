namespace Brask.Scene.Animation;

/// <summary>Plays a run of frames on the picture or sprite view beside it. It starts once, not again on pooled reuse.</summary>
public sealed class AnimatedSprite : Component
{
    Picture? image;
    SpriteView? spriteRenderer;
    bool initialized;
    WaitAnimationFinishedYeldInstruction? waitInstruction;

    public enum PlayMode
    {
        Once,
        Loop,
        OnceReversed,
        LoopReversed,
    }

    public float FramesPerSecond { get; set; } = 30;
    public Sprite[] Frames { get; set; } = [];
    public bool PlayAutomatically { get; set; } = true;
    public PlayMode Mode { get; set; }

    /// <summary>One end of the range that plays, by default the first frame. The two ends may come in either order.</summary>
    public int? StartFrame { get; set; }

    public int? EndFrame { get; set; }

    /// <summary>Seconds played.</summary>
    public float Time { get; set; }

    public bool Finished { get; private set; }
    public bool IsPlaying => !Finished;

    public bool Paused
    {
        get;
        set
        {
            field = value;
            PlayAutomatically &= !value;
        }
    } = true;

    public Picture? Image
    {
        get
        {
            Initialize();
            return image;
        }
    }

    public SpriteView? SpriteRenderer
    {
        get
        {
            Initialize();
            return spriteRenderer;
        }
    }

    public Sprite? Sprite
    {
        get
        {
            Initialize();
            return image is not null ? image.Sprite : spriteRenderer?.Sprite;
        }
        set
        {
            if (Sprite == value)
                return;
            if (image is not null)
                image.Sprite = value;
            else
                spriteRenderer?.Sprite = value;
        }
    }

    (int First, int Last) Range
    {
        get
        {
            var (start, end) = (StartFrame ?? 0, EndFrame ?? Frames.Length - 1);
            return (Math.Min(start, end), Math.Max(start, end));
        }
    }

    public Wait Play() => Play(Mode);

    /// <returns>A wait that lasts until the animation has finished.</returns>
    public Wait Play(PlayMode mode)
    {
        (Paused, Mode, Time, Finished) = (false, mode, 0, false);
        return waitInstruction ??= new WaitAnimationFinishedYeldInstruction(this);
    }

    public void Stop() => (Paused, Finished) = (true, true);

    public void Rewind()
    {
        Time = 0;
        Show(Range.First);
    }

    protected override void OnStart()
    {
        if (PlayAutomatically)
            Play();
    }

    protected override void OnFrame()
    {
        if (Frames.Length == 0)
            Sprite = null;
        else if (FramesPerSecond > 0 && !Paused && !Finished)
            Advance();
    }

    void Advance()
    {
        Time += Clock.Delta;
        var (first, last) = Range;
        var steps = Maths.RoundToInt(Time * FramesPerSecond);
        var loops = Mode is PlayMode.Loop or PlayMode.LoopReversed;
        var offset = loops ? steps % (last - first + 1) : Math.Min(steps, last - first);

        if (!loops && offset == last - first)
            Stop();
        Show(Mode is PlayMode.Once or PlayMode.Loop ? first + offset : last - offset);
    }

    // The picture is preferred; a sprite view is looked for only where there is none. Both are looked up once, on first use.
    void Initialize()
    {
        if (initialized)
            return;
        initialized = true;
        image = Owner.Get<Picture>();
        spriteRenderer = image is not null ? null : Owner.Get<SpriteView>();
    }

    void Show(int frame) => Sprite = Frames.Length == 0 ? null : Frames[(frame % Frames.Length + Frames.Length) % Frames.Length];

    /// <summary>Keeps a routine waiting until the sprite has played to its end.</summary>
    public sealed class WaitAnimationFinishedYeldInstruction : Wait
    {
        readonly AnimatedSprite sprite;

        public WaitAnimationFinishedYeldInstruction(AnimatedSprite sprite) => this.sprite = sprite;

        public override bool KeepWaiting() => !sprite.Finished;
    }
}
