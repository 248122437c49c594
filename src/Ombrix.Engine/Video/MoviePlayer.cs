using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>Plays a movie on the real clock. Its events are raised during its own frame callback, never from inside a call.</summary>
public sealed class MoviePlayer : Component
{
    Movie? wanted;
    IMovieFrames? frames;
    Sound? soundtrack;
    SKImage? image;
    int shown = -1;
    float position;
    bool startIsDue;

    public event Action? Prepared;

    /// <summary>After every <see cref="Play"/> that set the movie going.</summary>
    public event Action? Started;

    public event Action? Finished;

    /// <summary>The movie could not be opened or decoded; the argument says why.</summary>
    public event Action<string>? Failed;

    /// <summary>Whoever shows <see cref="Picture"/> must take the new one now: the old one is freed.</summary>
    public event Action<Texture?>? PictureChanged;

    /// <summary>Where the soundtrack plays.</summary>
    public SoundSource? Speaker { get; set; }

    public Texture? Picture { get; private set; }
    public bool IsPrepared => frames is not null;
    public bool IsPlaying { get; private set; }
    public int FrameCount => frames?.Count ?? 0;

    /// <summary>The average number of frames a second, to a hundredth.</summary>
    public float FrameRate => frames is null ? 0 : MathF.Round(frames.Count / frames.Length, 2);

    /// <summary>In seconds.</summary>
    public float Length => frames?.Length ?? 0;

    /// <summary>In seconds; setting it seeks.</summary>
    public float Position
    {
        get => position;
        set
        {
            position = float.IsNaN(value) ? 0 : Maths.Clamp(value, 0, Length);
            MatchSound();
        }
    }

    /// <summary>Drops the current movie. <see cref="Prepared"/> or <see cref="Failed"/> follows.</summary>
    public void Prepare(Movie movie)
    {
        Close();
        wanted = movie;
    }

    /// <summary>Plays on from <see cref="Position"/>, or from the start after the end. Does nothing until a movie is prepared.</summary>
    public void Play()
    {
        if (!IsPrepared || IsPlaying)
            return;
        IsPlaying = startIsDue = true;
        Position = position < Length ? position : 0;
    }

    public void Pause()
    {
        IsPlaying = startIsDue = false;
        MatchSound();
    }

    public void Stop()
    {
        Pause();
        position = 0;
    }

    /// <summary>Frees the picture until the movie next plays or moves to another frame.</summary>
    public void ReleasePicture() => Show(null);

    protected override void OnFrame()
    {
        if (wanted is { } movie)
        {
            Open(movie);
        }
        else if (startIsDue)
        {
            startIsDue = false;
            Started?.Invoke();
        }
        else if (IsPlaying)
        {
            Advance();
        }

        ShowCurrentFrame();
    }

    protected override void OnDisable() => Pause();

    protected override void OnDestroy() => Close();

    void Open(Movie movie)
    {
        wanted = null;
        try
        {
            frames = movie.Open();
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            Failed?.Invoke(error.Message);
            return;
        }

        soundtrack = movie.Soundtrack;
        soundtrack?.Preload();
        Prepared?.Invoke();
    }

    void Advance()
    {
        position = MathF.Min(position + Clock.RealDelta, Length);
        if (position < Length)
            return;
        Pause();
        Finished?.Invoke();
    }

    void ShowCurrentFrame()
    {
        if (frames?.IndexAt(position) is not { } index || (index == shown && (Picture is not null || !IsPlaying)))
            return;
        shown = index;
        try
        {
            Show(frames.Render(index));
        }
        catch (InvalidDataException error)
        {
            Close();
            Failed?.Invoke(error.Message);
        }
    }

    void Show(SKImage? next)
    {
        if (next == image)
            return;
        using var previous = image;
        image = next;
        Picture = next is null ? null : new Texture(() => next);
        PictureChanged?.Invoke(Picture);
    }

    void MatchSound()
    {
        if (Speaker is null || soundtrack is null)
            return;
        Speaker.Stop();
        Speaker.Sound = soundtrack;
        Speaker.Position = position;
        if (IsPlaying)
            Speaker.Play();
    }

    void Close()
    {
        Stop();
        ReleasePicture();
        frames?.Dispose();
        (frames, soundtrack, shown) = (null, null, -1);
    }
}
