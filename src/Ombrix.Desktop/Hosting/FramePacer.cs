using System.Diagnostics;

namespace Ombrix.Desktop;

/// <summary>Holds the frames to a rate by sleeping, and measures them.</summary>
sealed class FramePacer
{
    readonly Stopwatch watch = Stopwatch.StartNew();
    double lastFrameAt;
    double dueAt;

    double Now => watch.Elapsed.TotalSeconds;

    /// <summary>Returns the seconds since the last frame began. A rate of 0 or less is no limit.</summary>
    public float WaitForFrame(int framesPerSecond)
    {
        // Counting from when the last frame was due makes up for oversleeping; a late frame is not made up for.
        dueAt = Math.Max(dueAt + (framesPerSecond > 0 ? 1.0 / framesPerSecond : 0), Now);
        if (dueAt - Now is var spare and > 0)
            SDL.SDL3.SDL_DelayNS((ulong)(spare * 1e9));

        var previous = lastFrameAt;
        lastFrameAt = Now;
        return (float)(lastFrameAt - previous);
    }
}
