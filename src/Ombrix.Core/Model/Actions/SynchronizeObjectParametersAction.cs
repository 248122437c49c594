namespace Shared.Actions;

/// <summary>Tells the rules about the templates and the prices. The controller keeps it as its configuration.</summary>
public readonly record struct SynchronizeObjectParametersAction() : IAction
{
    public Dictionary<string, LevelObjectParameters> LevelObjectParameters { get; init; } = [];
    public Dictionary<string, ProductionObjectParameters> ProductionObjectParameters { get; init; } = [];
    public Dictionary<string, CityObjectParameters> CityObjectParameters { get; init; } = [];
    public Dictionary<string, EngineParameters> EngineObjectParameters { get; init; } = [];
    public Dictionary<string, VagonParameters> VagonObjectParameters { get; init; } = [];

    /// <summary>The engine of each epoch, the first epoch first.</summary>
    public string[] TrainPrefabIds { get; init; } = [];

    public string? LongNonControllableTrainPrefabId { get; init; }
    public string? ShortNonControllableTrainPrefabId { get; init; }
    public string? AcademyTrainPrefabId { get; init; }
    public string? AcademyVagonPrefabId { get; init; }
    public string? FrontierTrainPrefabId { get; init; }

    /// <summary>The template that each city template grows into.</summary>
    public Dictionary<string, string> CityUpgrades { get; init; } = [];

    public Dictionary<ResourceType, string> VagonObjectPrefabIds { get; init; } = [];

    /// <summary>The workers' wagons, one for every two engine generations.</summary>
    public string[] WorkersVagonsPrefabIds { get; init; } = [];

    /// <summary>The tender of each engine template that has one.</summary>
    public Dictionary<string, string> TenderObjectPrefabIds { get; init; } = [];

    public GameConfiguration Settings { get; init; } = new();
    public string? CraterPrefabId { get; init; }
}
