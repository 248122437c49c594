namespace Ombrix.Engine;

/// <summary>A scene's load or unload, which takes effect between frames. A routine can wait for it.</summary>
public sealed class SceneOperation : Wait
{
    readonly Action work;

    internal SceneOperation(Action work) => this.work = work;

    /// <summary>Raised after success and after failure.</summary>
    public event Action<SceneOperation>? Completed;

    /// <summary>Reaches 1 only on success.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Why the operation failed. The scenes that were loaded are then still there.</summary>
    public Exception? Error { get; private set; }

    public override bool KeepWaiting() => !IsDone;

    /// <summary>The first step only lets a frame be drawn, so that the player sees whatever announces the load.</summary>
    internal void Step()
    {
        if (Progress == 0)
        {
            Progress = 0.5f;
            return;
        }

        try
        {
            work();
            Progress = 1;
        }
        catch (Exception error)
        {
            Error = error;
            Log.Exception(error);
        }

        IsDone = true;
        Log.Guard(() => Completed?.Invoke(this));
    }
}
