namespace Client;

/// <summary>
/// Wraps the engine's movie player: prepares a clip from a movie, from a file shipped with the game or from one in the data folder,
/// plays, pauses and seeks it, and tells its listeners when it is prepared, has started, has finished or could not be played.
/// </summary>
public sealed class VideoController : Component
{
    readonly List<Action> _onPrepared = [];
    readonly List<Action> _onStarted = [];
    readonly List<Action> _onFinished = [];
    readonly List<Action> _onFailed = [];

    public required MoviePlayer _videoPlayer { get; init; }
    public Picture? _rawImg { get; init; }

    /// <summary>The clip set in the scene, for <see cref="Prepare()"/>.</summary>
    public Movie? Clip { get; init; }

    public bool _isOnFinished { get; private set; }
    public float _duration { get; private set; }

    /// <summary>In whole seconds: frames over the whole frames a second; without both, the last length worked out.</summary>
    public float Duration
    {
        get
        {
            var rate = (int)_videoPlayer.FrameRate;
            if (_videoPlayer.FrameCount != 0 && rate != 0)
                _duration = _videoPlayer.FrameCount / rate;
            return _duration;
        }
    }

    public float Volume
    {
        get => _videoPlayer.Speaker?.Volume ?? 0;
        set => _videoPlayer.Speaker?.Volume = value;
    }

    public ulong Time => (ulong)_videoPlayer.Position;

    public bool IsPrepared => _videoPlayer.IsPrepared;

    public bool IsPlaying => _videoPlayer.IsPlaying;

    public void Prepare()
    {
        if (Clip is not null)
            Prepare(Clip);
    }

    public void Prepare(Movie clip) => _videoPlayer.Prepare(clip);

    /// <summary>An address outside the game's own folders, or a file that is missing, is refused with a line in the log and a failure.</summary>
    public void Prepare(string address, bool inside, bool net)
    {
        if (string.IsNullOrEmpty(address))
        {
            Fail("视频地址为空");
            return;
        }

        if (net)
        {
            Fail("视频只能从本机播放：" + address);
            return;
        }

        var folder = inside ? Device.Current.ContentFolder : Device.Current.DataFolder;
        var path = Path.GetFullPath(Path.Combine(folder, address));
        if (!path.StartsWith(Path.GetFullPath(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !SafeFile.IsPlainFile(path))
        {
            Fail("视频不存在：" + path);
            return;
        }

        _videoPlayer.Prepare(Movie.FromFile(path));
    }

    public void Play() => _videoPlayer.Play();

    public void Pause() => _videoPlayer.Pause();

    public void Seek(float fraction) => _videoPlayer.Position = Maths.Clamp01(fraction) * Duration;

    public void AddOnPreparedCallback(Action listener) => _onPrepared.Add(listener);

    public void RemoveOnPreparedCallback(Action listener) => _onPrepared.Remove(listener);

    public void AddOnStartedCallback(Action listener) => _onStarted.Add(listener);

    public void RemoveOnStartedCallback(Action listener) => _onStarted.Remove(listener);

    public void AddOnFinishedCallback(Action listener) => _onFinished.Add(listener);

    public void RemoveOnFinishedCallback(Action listener) => _onFinished.Remove(listener);

    /// <summary>Heard when a clip cannot be prepared or played, so that nothing waits for it.</summary>
    public void AddOnFailedCallback(Action listener) => _onFailed.Add(listener);

    public void RemoveOnFailedCallback(Action listener) => _onFailed.Remove(listener);

    public void Reset()
    {
        _isOnFinished = false;
        _videoPlayer.ReleasePicture();
    }

    protected override void OnEnable()
    {
        _videoPlayer.Prepared += OnPrepared;
        _videoPlayer.Started += OnStarted;
        _videoPlayer.Finished += OnFinished;
        _videoPlayer.Failed += OnError;
        _videoPlayer.PictureChanged += ShowPicture;
    }

    protected override void OnDisable()
    {
        _videoPlayer.Prepared -= OnPrepared;
        _videoPlayer.Started -= OnStarted;
        _videoPlayer.Finished -= OnFinished;
        _videoPlayer.Failed -= OnError;
        _videoPlayer.PictureChanged -= ShowPicture;
    }

    protected override void OnDestroy()
    {
        if (_videoPlayer.IsPlaying)
            _videoPlayer.Stop();
    }

    static void Notify(List<Action> listeners)
    {
        foreach (var listener in listeners.ToList())
            listener();
    }

    void ShowPicture(Texture? picture) => _rawImg?.Texture = picture;

    void OnPrepared() => Notify(_onPrepared);

    void OnStarted() => Notify(_onStarted);

    void OnFinished()
    {
        if (_isOnFinished)
            return;
        _isOnFinished = true;
        Notify(_onFinished);
    }

    void OnError(string message) => Fail("视频播放错误：" + message);

    void Fail(string line)
    {
        Log.Error(line);
        Notify(_onFailed);
    }
}
