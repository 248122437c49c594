/*
 * Runs an iterator of waits piece by piece: Begin puts the routine on a shared roster and runs it
 * to its first wait, and ResumeAll later takes it on from wait to wait. Nested steps go on a
 * stack, so the innermost iterator runs until it ends and the one below then continues. Finishing,
 * failing and stopping all take the routine off the roster.
 */
namespace Ombrix.Engine;

/// <summary>Work spread over frames, started with <see cref="Component.Run"/>. Another routine can wait for it.</summary>
public sealed class Routine : Wait
{
    static readonly Roster<Routine> Waiting = new();

    readonly Stack<IEnumerator<Wait>> stack = [];
    Wait? wait;
    bool waitIsOver;
    int waitingSince;

    static Routine() => ProcessState.OnReset(Waiting.Clear);

    internal Routine(IEnumerable<Wait> steps) => stack.Push(steps.GetEnumerator());

    /// <summary>Finished, stopped or failed.</summary>
    public bool IsOver { get; private set; }

    /// <summary>The steps go no further; their <c>finally</c> blocks do not run.</summary>
    public void Stop()
    {
        IsOver = true;
        Waiting.Remove(this);
    }

    public override bool KeepWaiting() => !IsOver;

    internal static void ResumeAll(bool endOfFrame)
    {
        foreach (var routine in Waiting)
        {
            if (endOfFrame ? routine.wait == EndOfFrame : routine.wait != EndOfFrame && routine.waitingSince < Clock.Frame)
                routine.Resume();
        }
    }

    internal void Begin()
    {
        // Joining comes first, because steps that finish at once call Stop, which must find the
        // routine here to remove it.
        Waiting.Add(this);
        Resume();
    }

    void Resume()
    {
        try
        {
            if (wait is null || waitIsOver || !wait.KeepWaiting())
                RunToNextWait();
        }
        catch (Exception error)
        {
            Stop();
            Log.Fault(error);
        }
    }

    void RunToNextWait()
    {
        while (!IsOver && stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                stack.Pop().Dispose();
            }
            else if (steps.Current is Nested nested)
            {
                stack.Push(nested.Steps.GetEnumerator());
            }
            else
            {
                (wait, waitingSince) = (steps.Current, Clock.Frame);
                // A wait that is over already is remembered and not asked again, yet the routine
                // goes on only in a later pass.
                waitIsOver = IsOver || !wait.KeepWaiting();
                return;
            }
        }

        Stop();
    }
}
