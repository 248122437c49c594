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

    static void Reset()
    {
        BlocksCell = static _ => false;
        ForbidsRails = ForbidsDestroy = static () => false;
        DestroyCells = static () => [];
        ForceNextStep = static () => { };
    }
}
