namespace Ombrix.Levels;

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

    /// <summary>Stations whose trains are sent whenever they hold cargo from then on, in place of the earlier ones.</summary>
    public List<string> Send { get; set; } = [];
}
