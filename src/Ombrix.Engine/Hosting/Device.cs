namespace Ombrix.Engine;

/// <summary>The computer, as far as the game needs it. Each host has its own.</summary>
public abstract class Device
{
    public static Device Current
    {
        get => field ?? throw new InvalidOperationException("No host has been started.");
        internal set;
    }

    /// <summary>Where the player's data lives.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The shipped level packages.</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public string CacheFolder => Path.Combine(DataFolder, "cache");
    public IReadOnlyList<string> Arguments { get; init; } = [];

    /// <summary>What the computer is called, for reports that say where something happened.</summary>
    public string Name { get; init; } = Environment.MachineName;

    public virtual int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);
    public virtual DateTimeOffset UtcNow => DateTimeOffset.UtcNow;
    public abstract string Clipboard { get; set; }

    /// <summary>True while a text field wants <see cref="Controls.TypedText"/>, and the system's input method with it.</summary>
    public virtual bool TakesText { get; set; }

    /// <summary>Whether the caller steps the clock, so that background work must be waited for if a run is to repeat.</summary>
    public abstract bool IsStepped { get; }

    public bool QuitRequested { get; private set; }

    /// <summary>The host ends the game after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Shows a web page in the player's browser. Anything but an http or https address is refused.</summary>
    public bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            Log.Error($"\"{url}\" is not a web address, and was not opened.");
            return false;
        }

        return Browse(address);
    }

    /// <summary>Whether the game may already do what the permission names.</summary>
    public virtual bool HasPermission(string permission) => true;

    /// <summary>Asks the player for a permission. The answer comes on the main thread, before the next frame.</summary>
    public void RequestPermission(string permission, Action<bool> answered)
    {
        var granted = HasPermission(permission) || Grant(permission);
        MainThread.Post(() => answered(granted));
    }

    /// <summary>The window's whole picture. Ask at the end of the frame.</summary>
    public abstract Texture Screenshot();

    /// <inheritdoc cref="Camera.Photograph"/>
    public abstract Texture Photograph(Camera camera);

    protected abstract bool Browse(Uri address);

    /// <summary>A desktop asks nobody: what the game does with its own files and the network needs no permission there.</summary>
    protected virtual bool Grant(string permission) => true;
}
