namespace Ombrix.Content.Catalogue;

/// <summary>
/// One kind of level object: its stable id, the catalogue key of its name, its palette group and the rules' records of it. Levels
/// store the id, and restoring one deletes an object whose id is unknown, so an id never changes once a level uses it.
/// </summary>
public sealed record ObjectEntry(string Id, string? Name, string Group, LevelObjectParameters Object)
{
    public ProductionObjectParameters? Production { get; init; }

    /// <summary>What a newly placed production starts with; see <see cref="ProductionDefaults"/>.</summary>
    public ProductionDefaults? Defaults { get; init; }

    public CityObjectParameters? City { get; init; }

    /// <summary>The city template of the next stage, if any.</summary>
    public string? GrowsInto { get; init; }
}

/// <summary>
/// The figures that a level stores for each production, given here for a level that does not say. Some kinds read the two numbers
/// in their own way: a time-based station starts at <see cref="StoreSize"/> and repeats every <see cref="TimeToProduce"/>; a market
/// takes that many loads at that price; a toll charges <see cref="StoreSize"/> and rises to the cap; a counted passage lets that many
/// trains by and then refills; a customs post holds that many units and opens for that many seconds a unit.
/// </summary>
public sealed record ProductionDefaults(int StoreSize, int TimeToProduce, int BuildPrice = 0)
{
    /// <summary>What a dismantling plant gives out, several at once.</summary>
    public ResourceType[] Products { get; init; } = [];
}
