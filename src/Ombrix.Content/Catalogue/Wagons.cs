namespace Ombrix.Content.Catalogue;

/// <summary>One wagon template: its stable id, what it carries and how long it is, in cells.</summary>
public sealed record WagonEntry(string Id, ResourceType CarriedResource, float Length)
{
    public VagonParameters Parameters => new(CarriedResource, Length);
}

/// <summary>
/// The wagons. The first carries whatever no other wagon carries; each cargo that travels has its own after it, and the eight colour
/// wagons come last. Workers ride in coaches of three ages, tenders follow steam engines, and the academy's express has its own car.
/// </summary>
public static class Wagons
{
    const float CargoLength = 0.8f;

    public static IReadOnlyList<ResourceType> Colours { get; } =
        [ResourceType.ColorA, ResourceType.ColorB, ResourceType.ColorC, ResourceType.ColorD, ResourceType.ColorE, ResourceType.ColorF,
        ResourceType.ColorG, ResourceType.ColorH];

    /// <summary>In the order in which a later one for a cargo would replace an earlier one.</summary>
    public static IReadOnlyList<WagonEntry> Cargo { get; } =
    [
        new("boxcar", ResourceType.None, CargoLength),
        .. Enum.GetValues<ResourceType>().Where(IsCarried).Select(cargo => new WagonEntry(IdOf(cargo), cargo, CargoLength)),
        .. Colours.Select(colour => new WagonEntry(IdOf(colour), colour, CargoLength)),
    ];

    /// <summary>One for each two epochs, the oldest first.</summary>
    public static IReadOnlyList<WagonEntry> WorkersCoaches { get; } =
    [
        new("coach_wooden", ResourceType.Workers, 0.85f),
        new("coach_steel", ResourceType.Workers, 0.9f),
        new("coach_streamlined", ResourceType.Workers, 0.95f),
    ];

    public static WagonEntry AcademyCar { get; } = new("academy_car", ResourceType.None, 0.9f);

    public static IReadOnlyList<WagonEntry> Tenders { get; } =
        [
            .. Engines.All.Where(engine => engine.Tender is not null)
                .Select(engine => new WagonEntry(engine.Tender!, ResourceType.None, engine.Body == EngineBody.EarlySteam ? 0.5f : 0.62f)),
        ];

    public static IEnumerable<WagonEntry> All => Cargo.Concat(WorkersCoaches).Append(AcademyCar).Concat(Tenders);

    public static string IdOf(ResourceType cargo) => $"wagon_{cargo.ToString().ToLowerInvariant()}";

    /// <summary>Power runs through wires, money into the purse, workers in coaches, and the colours have wagons of their own.</summary>
    static bool IsCarried(ResourceType cargo) => cargo is not (ResourceType.None or ResourceType.Electricity or ResourceType.Money
        or ResourceType.Workers) && !Colours.Contains(cargo);
}
