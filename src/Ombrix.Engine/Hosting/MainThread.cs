using System.Collections.Concurrent;

namespace Ombrix.Engine;

/// <summary>The way from other threads into the game.</summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> Posted = [];

    static MainThread() => ProcessState.OnReset(Posted.Clear);

    /// <summary>Runs the action before the next frame's callbacks.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    internal static void RunPosted()
    {
        for (var due = Posted.Count; due > 0 && Posted.TryDequeue(out var action); due--)
            Log.Guard(action);
    }
}
