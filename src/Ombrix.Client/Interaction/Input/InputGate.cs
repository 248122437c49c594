using Brask.Types;

namespace Client;

/// <summary>
/// What a running lesson allows the pointer. The tutorial sets these while its steps run; without a lesson nothing is forbidden.
/// </summary>
public static class InputGate
{
    static InputGate() => ProcessState.OnReset(Reset);

    /// <summary>Whether a tap or a rail-drawing touch on the cell is to be ignored.</summary>
    public static Func<Vector2I, bool> BlocksCell { get; set; } = static _ => false;

    public static Func<bool> ForbidsRails { get; set; } = static () => false;

    public static Func<bool> ForbidsDestroy { get; set; } = static () => false;

    /// <summary>The cells a demolition may queue from, or none for every cell.</summary>
    public static Func<IReadOnlyCollection<Vector2I>> DestroyCells { get; set; } = static () => [];

    /// <summary>Advances the lesson to its next step, as the N key asks.</summary>
    public static Action ForceNextStep { get; set; } = static () => { };

    /// <summary>Whether a lesson runs that the N key may advance.</summary>
    public static Func<bool> LessonRuns { get; set; } = static () => false;

    /// <summary>The developer's key that advances a running lesson by one step when it is let go.</summary>
    public const Key AdvanceKey = Key.N;

    static int _advancedFrame = -1;

    /// <summary>
    /// Whether this frame's release of the key belongs to the lesson. N is also the player's key for scheduling a colour train, so
    /// while a lesson runs, and in the frame in which its last step was skipped, no hotkey answers to it.
    /// </summary>
    public static bool TakesRelease(Key key) =>
        key == AdvanceKey && Controls.WasReleased(key) && (_advancedFrame == Clock.Frame || LessonRuns());

    /// <summary>Advances a running lesson when the advance key was let go in this frame.</summary>
    public static void AdvanceOnKey()
    {
        if (!Controls.WasReleased(AdvanceKey) || !LessonRuns())
            return;
        _advancedFrame = Clock.Frame;
        ForceNextStep();
    }

    static void Reset()
    {
        BlocksCell = static _ => false;
        ForbidsRails = ForbidsDestroy = static () => false;
        DestroyCells = static () => [];
        ForceNextStep = static () => { };
        LessonRuns = static () => false;
        _advancedFrame = -1;
    }
}
