namespace Ombrix.Engine;

/// <summary>
/// Lets a new host start as a new process would. Every class with static state that play changes says in its static
/// constructor how to put that state back.
/// </summary>
public static class ProcessState
{
    static readonly List<Action> Resets = [];

    public static void OnReset(Action reset)
    {
        lock (Resets)
            Resets.Add(reset);
    }

    internal static void Reset()
    {
        // One reset can be the first use of another class, which then adds its own.
        for (var i = 0; i < Resets.Count; i++)
            Resets[i]();
    }
}
