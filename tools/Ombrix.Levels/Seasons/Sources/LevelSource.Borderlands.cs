namespace Ombrix.Levels;

public sealed partial class LevelSource
{
    /// <summary>The colour orders that the level hands to its colour stations; the level is won once all of them are delivered.</summary>
    public OrdersSource? Orders { get; set; }
}

/// <summary>How many colour orders a level hands out, and the seconds between two of them.</summary>
public sealed class OrdersSource : SourceItem
{
    public int Count { get; set; }
    public int Interval { get; set; } = 20;
}

public partial class PlacedSource
{
    /// <summary>The cargo that a customs post asks for, or that an embargo post turns back.</summary>
    public string Product { get; set; } = "";

    /// <summary>What a depot that takes any order is built to take.</summary>
    public List<string> Needs { get; set; } = [];

    /// <summary>The first of the two numbers each kind reads its own way: a counted passage's passes, a customs post's room, a timed depot's first start.</summary>
    public int? Store { get; set; }

    /// <summary>The second: a counted passage's refill, a customs post's open seconds a unit, a timed depot's period.</summary>
    public int? Cycle { get; set; }

    /// <summary>For a gate: open at the start. One gate of a level stands open at a time.</summary>
    public bool Open { get; set; }
}

public sealed partial class SolutionSource
{
    /// <summary>How the dispatcher answers each colour order: a station, the station of the order's colour, and the junctions between.</summary>
    public List<OrderRouteSource> Orders { get; set; } = [];

    /// <summary>
    /// Stations that send trains of their own by the clock; the dispatcher keeps the player's trains home from shortly before each
    /// of their departures until those trains have arrived.
    /// </summary>
    public List<string> Clear { get; set; } = [];

    /// <summary>Engines bought at the depot's button once the track is built.</summary>
    public int Buy { get; set; }

    /// <summary>Upgrades bought with the depot cards' buttons after that, each for the first engine that can still be upgraded.</summary>
    public int Upgrade { get; set; }
}

/// <summary>One way for a colour train: from the station with the order to the station of its colour, through junctions set as in a delivery.</summary>
public sealed class OrderRouteSource : SourceItem
{
    public string From { get; set; } = "";
    public string To { get; set; } = "";
    public List<int[]> Via { get; set; } = [];
}

public sealed partial class DeliverySource
{
    /// <summary>A gate that must stand open before the train leaves; the dispatcher clicks its marker when it is shut.</summary>
    public string Gate { get; set; } = "";

    /// <summary>Customs posts whose lane must be open, or counted passages that must hold a pass, before the train leaves.</summary>
    public List<string> Wait { get; set; } = [];

    /// <summary>For a station with several products: the one this train loads, chosen first as the panel's switch does.</summary>
    public string Cargo { get; set; } = "";
}
