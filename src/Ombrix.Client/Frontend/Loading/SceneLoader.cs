namespace Client;

/// <summary>Changes scene by name, and outlives every scene. It neither refuses nor queues a load while another runs.</summary>
public sealed class SceneLoader : Component
{
    static SceneLoader? instance;

    static SceneLoader() => ProcessState.OnReset(() => instance = null);

    public event Action<float>? DownloadProgressChangeHandler;
    public event Action<float>? TaskProgressChangeHandler;

    /// <summary>Raised when a load fails. The scenes that were loaded are then still there.</summary>
    public event Action? ErrorHandler;

    /// <summary>Made on first use when no scene has brought one.</summary>
    public static SceneLoader Instance =>
        instance.IsAlive() ? instance : new SceneObject(nameof(SceneLoader)).Spawn().Add(new SceneLoader());

    /// <summary>For listeners that would be told a download's size in bytes. Every scene ships with the game, so none is.</summary>
    public Action<long>? GetDownloadSizeHandler { get; set; }

    public long DownloadSize { get; set; }
    public long DownloadedSize { get; set; }

    /// <summary>Whether any load has ever failed.</summary>
    public bool WasFailed { get; private set; }

    /// <summary>Whether the load that ended last failed.</summary>
    public bool LastLoadFailed { get; private set; }

    public bool IsLoading { get; private set; }

    public float TaskPercent
    {
        get;
        set
        {
            field = value;
            TaskProgressChangeHandler?.Invoke(value);
        }
    }

    public float DownloadPercent
    {
        get;
        set
        {
            field = value;
            DownloadProgressChangeHandler?.Invoke(value);
        }
    }

    public void Load(string sceneName, SceneLoadMode mode = SceneLoadMode.Single) => Run(SceneLoading(sceneName, mode));

    /// <summary>The steps of a load, for a caller that wants to wait for its end.</summary>
    public IEnumerable<Wait> SceneLoading(string sceneName, SceneLoadMode mode = SceneLoadMode.Single)
    {
        IsLoading = true;
        DownloadPercent = 0;
        Scenes.Load(sceneName, mode).Completed += operation => Complete(sceneName, operation);
        yield return Wait.While(() => IsLoading);
    }

    protected override void OnWake()
    {
        if (instance.IsAlive())
        {
            Owner.Destroy();
            return;
        }

        instance = this;
        Owner.KeepAcrossScenes();
    }

    void Complete(string sceneName, SceneOperation operation)
    {
        // Cleared first, so that a listener can answer a failure with another load.
        IsLoading = false;
        LastLoadFailed = operation.Error is not null;
        if (!LastLoadFailed)
            return;

        WasFailed = true;
        Log.Error($"{sceneName} => sceneLoading was failed");
        ErrorHandler?.Invoke();
    }
}
