namespace Shared.Model;

/// <summary>Refuses levels and saves that could only crash or hang the game, with an <see cref="InvalidDataException"/> that says why.</summary>
public static class LevelCheck
{
    public const int MaxTerrainSize = 1024;

    const int MaxTrains = 1000;
    const int MaxStock = 100_000;
    const int MaxCityUpgrades = 1000;

    /// <summary>What must hold for a level to be opened at all. Every level that is read is checked.</summary>
    public static void CheckStructure(KxModel model)
    {
        var terrain = model.TerrainModel;
        var (width, height) = (terrain.Width.V, terrain.Height.V);
        CheckRange("width of the terrain", width, 1, MaxTerrainSize);
        CheckRange("height of the terrain", height, 1, MaxTerrainSize);
        CheckCount(nameof(terrain.Levels), terrain.Levels.Count, (width + 1) * (height + 1));
        CheckCount(nameof(terrain.TextureIndices), terrain.TextureIndices.Count, width * height);
        CheckRails(model.RailsModel, width * height);

        var objects = model.LevelObjectsModel;
        foreach (var (id, levelObject) in objects.Objects)
        {
            if (levelObject.Id.V != id || levelObject.PrefabId.V is null)
                throw new InvalidDataException($"The object \"{id}\" lacks its id or its template.");
        }

        if (objects.Productions.Keys.Concat(objects.Cities.Keys).FirstOrDefault(id => !objects.Objects.ContainsKey(id)) is { } orphan)
            throw new InvalidDataException($"The production or city \"{orphan}\" has no object.");
    }

    /// <summary>What must also hold for a level to be played. The editor opens levels that fail this, so that they can be mended.</summary>
    public static void CheckPlayable(KxModel model)
    {
        var trains = model.TrainsModel;
        CheckRange("first engine epoch", trains.InitialTrainEpoch.V, 1, TrainsModel.EpochCount);
        CheckRange("last engine epoch", trains.MaximumTrainEpoch.V, 1, TrainsModel.EpochCount);
        CheckRange("number of trains at the start", trains.InitialTrainCount.V, 0, MaxTrains);
        CheckRange("greatest number of trains", trains.MaximumTrainCount.V, 0, MaxTrains);

        foreach (var (id, production) in model.LevelObjectsModel.Productions)
            CheckRange($"stock of \"{id}\"", production.ProducedResources.V, 0, MaxStock);
    }

    /// <summary>What must hold for a save to be restored onto the level. Check it before anything is copied back.</summary>
    public static void CheckSave(KxSavedModel saved, KxModel model)
    {
        CheckRails(saved.RailsModel, model.RailsModel.Rails.Count);

        foreach (var (id, progress) in saved.LevelObjectsModel.Objects)
            CheckRange($"stage of \"{id}\"", progress.CityUpgradeIndex.V, 0, MaxCityUpgrades);

        foreach (var (id, train) in saved.TrainsModel.Trains)
        {
            if (train.Id.V != id || train.Vagons.Append(train.Engine).Any(vehicle => vehicle.PrefabId.V is null))
                throw new InvalidDataException($"Train {id} lacks its id or a template.");

            CheckRange($"number of arrived cars of train {id}", train.ArrivedVagons.V, 0, train.Vagons.Count);
            CheckRange($"load of train {id}", train.RewardedVagonsCount.V, 0, MaxTrains);
        }
    }

    static void CheckRails(RailsModel rails, int cells)
    {
        CheckCount(nameof(rails.Rails), rails.Rails.Count, cells);
        CheckCount(nameof(rails.ArrowDirection), rails.ArrowDirection.Count, cells);
        CheckCount(nameof(rails.Bridges), rails.Bridges.Count, cells);
        CheckCount(nameof(rails.BridgeSurfaceLevels), rails.BridgeSurfaceLevels.Count, cells);
    }

    static void CheckCount(string list, int count, int expected)
    {
        if (count != expected)
            throw new InvalidDataException($"The list {list} has {count} entries, but the terrain needs {expected}.");
    }

    static void CheckRange(string what, int value, int min, int max)
    {
        if (value < min || value > max)
            throw new InvalidDataException($"The {what} is {value}, but must be from {min} to {max}.");
    }
}
