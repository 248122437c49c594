using Client;

namespace UI;

/// <summary>What the depot charges: an engine by its template, a repair a share of that, an upgrade half of it.</summary>
public static class DepotPrices
{
    /// <summary>The price of an engine template, or nothing for an id that names none.</summary>
    public static int? Engine(string? prefabId) =>
        Game.Prefabs.FindEngineObject(prefabId) is { } engine ? Game.Settings.GetEnginePrice(engine.Sample.Parameters) : null;

    public static int Repair(int enginePrice) => (int)(enginePrice * Game.Settings.EngineRepairCoefficient);

    public static int Upgrade(int enginePrice) => enginePrice / 2;

    /// <summary>A new engine is of the level's starting generation; a generation outside the garage's slots costs nothing to show.</summary>
    public static int? NewEngine(int initialEpoch) =>
        (uint)(initialEpoch - 1) < (uint)Game.TrainPrefabIds.Length ? Engine(Game.TrainPrefabIds[initialEpoch - 1]) : null;
}
