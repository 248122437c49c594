namespace Ombrix.Levels;

public sealed partial class LevelSource
{
    /// <summary>Objects that the level's clock sets off, each in the group that its number names.</summary>
    public List<SpecialSource> Specials { get; set; } = [];

    /// <summary>When each group of specials goes off; none when the level has no specials.</summary>
    public EventsSource? Events { get; set; }
}

/// <summary>A special object: a countdown, a falling rock, a crumbling rock and the like, in the group <see cref="Number"/>.</summary>
public sealed class SpecialSource : PlacedSource
{
    /// <summary>The group, from 1: the events' first time sets off group 1, the second group 2.</summary>
    public int Number { get; set; }

    /// <summary>What the object reads when it goes off: a countdown's lead in seconds, a clearing marker's group.</summary>
    public string Args { get; set; } = "";
}

/// <summary>
/// The level clock of the specials: group n goes off at the n-th of <see cref="Times"/>; with a period the times repeat in every
/// period, from <see cref="Delay"/> seconds on.
/// </summary>
public sealed class EventsSource : SourceItem
{
    public List<int> Times { get; set; } = [];
    public int Delay { get; set; }
    public int Period { get; set; }
}

public partial class PlacedSource
{
    /// <summary>What a market, warehouse or other station whose product may be chosen deals in; its template's own unless said.</summary>
    public string Product { get; set; } = "";
}

public sealed partial class SolutionSource
{
    /// <summary>What the player builds and sends once an object has gone, such as a blasting hill that its dynamite has blown up.</summary>
    public List<StageSource> Stages { get; set; } = [];
}

/// <summary>Track drawn once the object named by <see cref="After"/> has gone, and the deliveries made from then on.</summary>
public sealed class StageSource : SourceItem
{
    public string After { get; set; } = "";
    public List<int[][]> Track { get; set; } = [];
    public List<DeliverySource> Deliveries { get; set; } = [];
}
