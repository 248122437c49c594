namespace Server.Updaters;

/// <summary>Steps the trains: they move, collide, pass stations, and the wrecks are cleared away.</summary>
public sealed class TrainsUpdater : IModelUpdater<KxController, KxModel, KxClient>
{
    readonly OccupiedCells occupied = new();
    readonly Collisions collisions = new();
    readonly StationPassages passages = new();

    /// <summary>The cells under fog. A cell is listed once for each fog that covers it.</summary>
    public static List<Vector2I> SlowedCells { get; } = [];

    internal Crashes Crashes { get; } = new();

    /// <summary>Loads a train and sets it on the exit track of a station.</summary>
    /// <param name="trainId">A negative id makes a special train for this one run.</param>
    /// <param name="count">The number of loaded cars; if negative, as many as the engine pulls.</param>
    public static void DispatchTrain(
        KxModel model,
        KxController controller,
        string productionId,
        int trainId,
        ResourceType resource,
        int count,
        int coefficient = ColorTrainsUpdater.PlainCoefficient,
        string? specialTemplateId = null)
    {
        var train = trainId >= 0
            ? model.TrainsModel.Trains[trainId]
            : TrainDispatch.CreateSpecialTrain(model, controller, productionId, specialTemplateId, ref count);

        var cars = count >= 0 ? count : controller.GetMaxVagons(train);
        TrainDispatch.Load(controller, train, resource, cars, coefficient);
        TrainPlacement.PlaceAtStation(model, controller, train, productionId);
        TrainDispatch.Count(controller, train, origin: trainId >= 0 ? productionId : null);
    }

    /// <summary>Grows a city by one stage, if it has another. A restored save repeats the upgrades that it has already counted.</summary>
    public static bool UpgradeCity(KxController controller, LevelObjectModel city, bool isRestore) =>
        CityGrowth.Upgrade(controller, city, isRestore);

    /// <summary>Steps the trains for one frame, paused or not. The top speed takes two steps, so that no train skips a cell.</summary>
    public static void UpdateModelImpl(KxModel model, KxController controller, float dt)
    {
        var (steps, length) = model.GeneralModel.Speed.V switch
        {
            1 => (1, dt),
            2 => (1, 2 * dt),
            4 => (2, 2 * dt),
            _ => (0, 0),
        };

        for (var i = 0; i < steps; i++)
            controller.TrainsUpdater.UpdateModelImplStep(model, controller, length);
    }

    public void UpdateModel(KxModel model, KxController controller, float dt)
    {
        if (!model.GeneralModel.IsPaused.V && !CurrentLevel.Host.IsRestoring)
            UpdateModelImpl(model, controller, dt);
    }

    void UpdateModelImplStep(KxModel model, KxController controller, float dt)
    {
        occupied.Clear();

        var running = 0;
        foreach (var (_, train) in model.TrainsModel.Trains)
        {
            if (!train.Engine.IsDispatched.V || Crashes.Includes(train))
                continue;

            if (!train.IsStopped.V)
                running++;

            TrainMovement.Move(model, controller, train, dt);
            CarLayout.LayOut(model, controller, train, occupied);
        }

        RemoveFinishedSpecialTrains(model.TrainsModel);
        collisions.Detect(model, controller, Crashes);
        passages.Evaluate(model, controller, occupied);
        Crashes.Settle(model, controller);
        UserStat.MaxSimultaneouslyRunningTrains = Math.Max(UserStat.MaxSimultaneouslyRunningTrains, running);
    }

    static void RemoveFinishedSpecialTrains(TrainsModel trains)
    {
        for (var i = 0; i < trains.Trains.Count; i++)
        {
            var (id, train) = trains.Trains.Value.GetAt(i);
            if (!train.IsSpecial.V || train.Engine.IsDispatched.V)
                continue;

            trains.Trains.Remove(id);
            i--;
        }
    }
}
