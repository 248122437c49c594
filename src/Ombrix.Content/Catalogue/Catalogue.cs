/*
 * Joins the object tables into one list, indexes it by id for lookups, and turns it, with the
 * engine and wagon tables, into the action that carries the figures to the rules. The list and
 * index are built once, when the class is first used, while the action is assembled on each call
 * from the same entries. A template therefore reaches both lookup and rules simply by standing in
 * one of the joined tables.
 */
using Client;

namespace Ombrix.Content.Catalogue;

/// <summary>Everything that a level can hold, and the records that the rules are told of it.</summary>
public static class Catalogue
{
    /// <summary>
    /// Must stay above the index: static initialisers run in textual order, and the index
    /// enumerates this list.
    /// </summary>
    public static IReadOnlyList<ObjectEntry> LevelObjects { get; } =
    [
        .. Productions.All, .. Stations.All, .. Cities.All, .. Scenery.All, .. Bridges.Sections,
        .. Specials.All.Select(special => special.Entry), Specials.Crater,
    ];

    /// <summary>
    /// An id that occurs twice, even in different tables, makes ToDictionary throw, so the whole
    /// class fails to initialise.
    /// </summary>
    static readonly Dictionary<string, ObjectEntry> ById = LevelObjects.ToDictionary(entry => entry.Id);

    /// <summary>
    /// Gives null for an unknown id; the match is exact, case included.
    /// </summary>
    public static ObjectEntry? Find(string id) => ById.GetValueOrDefault(id);

    /// <summary>The figures of every template, as the rules take them at the start of a level.</summary>
    public static SynchronizeObjectParametersAction Parameters(GameConfiguration settings)
    {
        // Keyed by cargo, so one wagon stands for each resource: the indexer lets a later wagon
        // replace an earlier one with the same cargo.
        var wagonIds = new Dictionary<ResourceType, string>();
        // The first cargo wagon is passed over and gets no entry from its own row, so the order of
        // that table matters.
        foreach (var wagon in Wagons.Cargo.Skip(1))
            wagonIds[wagon.CarriedResource] = wagon.Id;

        // The narrower tables hold only ids that have the record in question: city_brick_1 maps to
        // city_brick_2 in CityUpgrades, while city_brick_3 has no key there. Tenders likewise
        // cover only the two steam bodies.
        return new()
        {
            LevelObjectParameters = LevelObjects.ToDictionary(entry => entry.Id, entry => entry.Object),
            ProductionObjectParameters = LevelObjects.Where(entry => entry.Production is not null).ToDictionary(entry => entry.Id, entry => entry.Production!),
            CityObjectParameters = LevelObjects.Where(entry => entry.City is not null).ToDictionary(entry => entry.Id, entry => entry.City!),
            CityUpgrades = LevelObjects.Where(entry => entry.GrowsInto is not null).ToDictionary(entry => entry.Id, entry => entry.GrowsInto!),
            EngineObjectParameters = Engines.All.ToDictionary(engine => engine.Id, engine => engine.Parameters),
            VagonObjectParameters = Wagons.All.ToDictionary(wagon => wagon.Id, wagon => wagon.Parameters),
            TrainPrefabIds = Engines.EpochEngines,
            LongNonControllableTrainPrefabId = Engines.LongNonControllableTrain.Id,
            ShortNonControllableTrainPrefabId = Engines.ShortNonControllableTrain.Id,
            AcademyTrainPrefabId = Engines.AcademyExpress.Id,
            AcademyVagonPrefabId = Wagons.AcademyCar.Id,
            FrontierTrainPrefabId = Engines.FrontierTrain.Id,
            VagonObjectPrefabIds = wagonIds,
            WorkersVagonsPrefabIds = [.. Wagons.WorkersCoaches.Select(coach => coach.Id)],
            TenderObjectPrefabIds = Engines.All.Where(engine => engine.Tender is not null).ToDictionary(engine => engine.Id, engine => engine.Tender!),
            Settings = settings,
            CraterPrefabId = Specials.CraterId,
        };
    }
}
