using Brask.Types;

namespace UI;

/// <summary>
/// The level's lesson. Its class-wide flags and cells are what the running step allows; they keep their values across scenes, and
/// before any step has run nothing is forbidden.
/// </summary>
public sealed class TutorialController : Component
{
    static TutorialController() => ProcessState.OnReset(() => (Restrictes, IsDestroyStep, AvailableCells) = (Restrictes.None, false, []));

    public static Restrictes Restrictes { get; set; }

    /// <summary>A demolition step runs.</summary>
    public static bool IsDestroyStep { get; set; }

    /// <summary>The cells that taps may touch while the step forbids something.</summary>
    public static List<Vector2I> AvailableCells { get; set; } = [];

    /// <summary>Whether the running step forbids this action.</summary>
    public static bool Forbids(Restrictes action) => (Restrictes & action) != 0;

    /// <summary>The lesson has run to its end, or the level has none.</summary>
    public bool IsCompleted { get; set; } = true;

    /// <summary>
    /// Whether a tap or a rail-drawing touch on this cell is ignored: while a lesson runs that forbids something, only its cells may be
    /// touched, except in bridge and tunnel mode, which pick their own cells.
    /// </summary>
    public static bool BlocksCell(TutorialController? lesson, Vector2I cell, bool buildingBridgeOrTunnel) =>
        lesson is { IsCompleted: false } && Restrictes != Restrictes.None && !buildingBridgeOrTunnel && !AvailableCells.Contains(cell);

    protected override void OnWake() => AvailableCells = [];
}
