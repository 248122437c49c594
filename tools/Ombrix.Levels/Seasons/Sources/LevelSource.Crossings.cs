namespace Ombrix.Levels;

/// <summary>Deliveries whose trains meet others on a shared line.</summary>
public sealed partial class DeliverySource
{
    /// <summary>
    /// Stations whose trains run over this delivery's line the other way: it waits, as a player would, until no load of theirs is
    /// on its way.
    /// </summary>
    public List<string> Clear { get; set; } = [];

    /// <summary>Made only the first time round the deliveries, as a train sent down a siding to be wrecked.</summary>
    public bool Once { get; set; }

    /// <summary>
    /// Turned back once it is out, as a player who thinks better of a departure: a press on the train's marker stops it, and the
    /// marker's reverse button sends it back the way it came.
    /// </summary>
    public bool TurnBack { get; set; }

    /// <summary>
    /// The cell where the train is stopped by its marker, as a player holds a train short of a crossing; it is sent on a few seconds
    /// later. Empty leaves it running.
    /// </summary>
    public int[] Stop { get; set; } = [];

    /// <summary>
    /// Runs over a crossing of a timed train's way. Once a solution marks its deliveries so, only these wait while the timed train
    /// holds the crossings, as a player keeps back just the trains that would meet it; unmarked, every train waits.
    /// </summary>
    public bool Crosses { get; set; }
}
