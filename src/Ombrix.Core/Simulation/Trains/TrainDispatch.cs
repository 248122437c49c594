/*
 * Sets up the state, cars and statistics of a train for a run that TrainsUpdater.DispatchTrain
 * starts. CreateSpecialTrain first makes a train for a single run, while other trains are reused
 * and still hold what their last run left. Load then resets that state and couples the cars, and
 * Count follows once the train stands on the track. Count relies on Load, because it reads the
 * number of cars from RewardedVagonsCount.
 */
namespace Server.Updaters;

/// <summary>Makes up a train for its next run.</summary>
static class TrainDispatch
{
    /// <summary>Without a template, the kind of the station decides the engine and the number of cars.</summary>
    public static TrainModel CreateSpecialTrain(KxModel model, KxController controller, string stationId, string? engine, ref int cars)
    {
        var configuration = controller.Configuration;
        // The caller's count is replaced here, for example by 7 at a GrandTerminus. A kind that is
        // not listed gets the engine of the current epoch and -1, which DispatchTrain turns into
        // as many cars as that engine pulls.
        if (engine is null)
        {
            (engine, cars) = controller.GetStationKind(stationId) switch
            {
                StationKind.LongNonControllableTrain => (configuration.LongNonControllableTrainPrefabId, 20),
                StationKind.GrandTerminus => (configuration.AcademyTrainPrefabId, 7),
                StationKind.Frontier => (configuration.FrontierTrainPrefabId, 5),
                StationKind.ShortNonControllableTrain => (configuration.ShortNonControllableTrainPrefabId, 2),
                _ => (null, -1),
            };
        }

        engine ??= controller.GetEngineOfEpoch(model.TrainsModel.MaximumTrainEpoch.V);
        return AddTrainActionHandler.AddTrain(model, controller, special: true, engine);
    }

    /// <summary>The cars stay off the map until the engine has pulled them out of the station.</summary>
    public static void Load(KxController controller, TrainModel train, ResourceType cargo, int cars, int coefficient)
    {
        train.IsStopped.V = false;
        train.ForceReverse.V = false;
        train.CellsPastRefusal = null;
        train.Speed.V = 0;
        // Leaves out the tender: five cars behind an engine with a tender make six Vagons, but
        // five rewarded ones. ArrivedVagons, in contrast, counts Vagons from the front, tender
        // included.
        train.RewardedVagonsCount.V = cars;
        train.RewardCoefficient.V = coefficient;
        // ChooseCar reads the cargo, so it must be set before the cars are coupled.
        train.ResourceType.V = cargo;
        train.ArrivedVagons.V = 0;

        train.Vagons.Clear();
        if (controller.Configuration.TenderObjectPrefabIds.TryGetValue(train.Engine.PrefabId.V, out var tender))
            Couple(train, tender);
        for (var i = 0; i < cars; i++)
            Couple(train, ChooseCar(controller, train));
    }

    /// <param name="origin">The station, or null for a train that was made for this run.</param>
    public static void Count(KxController controller, TrainModel train, string? origin)
    {
        var (id, cars) = (train.Id.V, train.RewardedVagonsCount.V);
        UserStat.TrainControlled.Remove(id);
        UserStat.PartialLoaded |= cars != controller.GetMaxVagons(train);
        // Runs with 1, 1 and 3 cars give 1, 2 and 0. Special trains count too, since the return
        // for them comes only later.
        UserStat.TrainsWithOneVagonInARow = cars == 1 ? UserStat.TrainsWithOneVagonInARow + 1 : 0;
        if (cars == 1)
            UserStat.IncreaseTo(UserStat.Stat.TrainsWithOneVagonInARow, UserStat.TrainsWithOneVagonInARow);

        if (origin is null)
            return;

        VisitStation(id, origin);
        UserStat.DispatchedFromStation[id] = origin;
        // While the value is -1, no train has been noted yet; later dispatches leave the first id
        // in place.
        if (UserStat.FirstTrainId == -1)
            UserStat.FirstTrainId = id;
    }

    public static void VisitStation(int trainId, string stationId)
    {
        // Neither Load nor Count clears this entry, so the visits of a train add up over its runs.
        if (!UserStat.VisitedStations.TryGetValue(trainId, out var visited))
            UserStat.VisitedStations[trainId] = visited = [];

        visited.Add(stationId);
        UserStat.IncreaseTo(UserStat.Stat.VisitedStations, visited.Count);
    }

    static void Couple(TrainModel train, string prefabId)
    {
        var car = new VagonModel();
        car.PrefabId.V = prefabId;
        train.Vagons.Add(car);
    }

    /// <summary>A cargo that has no wagon of its own travels in the first one.</summary>
    static string ChooseCar(KxController controller, TrainModel train)
    {
        var configuration = controller.Configuration;
        var engine = controller.GetEngineParameters(train);
        var coaches = configuration.WorkersVagonsPrefabIds;

        // The engine's mechanics go before the cargo. For workers, generations 1 and 2 give coach
        // 0, 3 and 4 give coach 1, and so on up to the last coach. An empty list of coaches yields
        // null, and the choice falls to the wagon of the cargo.
        var special = engine.SpecialMechanics switch
        {
            EngineSpecialMechanics.FrontierTrain => coaches.FirstOrDefault(),
            EngineSpecialMechanics.AcademyExpress => configuration.AcademyVagonPrefabId,
            _ when train.ResourceType.V == ResourceType.Workers && coaches.Length > 0 =>
                coaches[Math.Clamp((engine.Generation - 1) / 2, 0, coaches.Length - 1)],
            _ => null,
        };

        return special
            ?? configuration.VagonObjectPrefabIds.GetValueOrDefault(train.ResourceType.V)
            ?? configuration.VagonObjectParameters.Keys.First();
    }
}
