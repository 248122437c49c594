/*
 * Drives the colour stations by a countdown. When it ends, ScheduleTrain gives a colour from the
 * shuffled Pool to a station without an order or, if all are waiting, names one in
 * ForcedProduction. RunForcedCountdown then takes over until a station frees up or the forced
 * train leaves. An order is an entry in a station's StoredResources, and giving one raises
 * TrainsScheduled, which selects the interval, triggers the build schedule and, at Limit, stops
 * the updates.
 */
namespace Server.Updaters;

/// <summary>Hands out orders to the colour stations. When all of them are waiting, one sends its train out by itself.</summary>
public sealed class ColorTrainsUpdater : IModelUpdater<KxController, KxModel, KxClient>
{
    public const float InitialForcedTimeout = 10;

    /// <summary>The reward factor, in tenths, that changes nothing.</summary>
    public const int PlainCoefficient = 10;

    public static bool IsColoredResource(ResourceType rt) => rt is >= ResourceType.ColorA and <= ResourceType.ColorH;

    /// <summary>The reward factor, in tenths, for a run between two colours in either direction.</summary>
    public static int GetCoefficient(KxModel model, ResourceType a, ResourceType b) =>
        model.ColorTrainsModel.RewardCoefficient.GetValueOrDefault(GetBit(a) | GetBit(b), PlainCoefficient);

    /// <summary>Gives a free station, chosen at random, the next order. If none is free, one of them is forced.</summary>
    public static void ScheduleTrain(KxModel model, KxController controller)
    {
        var stations = Shuffle(GetBuiltStations(model, controller));
        if (stations.Count == 0)
            return;

        // Selecting the station itself matters: FirstOrDefault on the key-value pairs, which are
        // structs, would never give null, and the forced branch would not be reached.
        if (stations.Select(station => station.Value).FirstOrDefault(IsFree) is { } free)
        {
            // Without two colours to choose from no order is given, the countdown stays at 0 and
            // the next update tries again.
            if (GiveOrder(model, controller, free))
                RestartCountdown(model);

            return;
        }

        model.ColorTrainsModel.ForcedTimeout.V = InitialForcedTimeout;
        model.ColorTrainsModel.ForcedProduction.V = stations[0].Key;
    }

    /// <summary>Each row that is due builds one of the unbuilt stations of its colours.</summary>
    public static void CheckBuildSchedule(KxModel model, KxController controller)
    {
        var colors = model.ColorTrainsModel;
        // An update gives at most one order, so the count cannot jump over a row and a test for
        // equality is enough.
        foreach (var item in colors.BuildSchedule.Where(item => item.Scheduled == colors.TrainsScheduled.V))
        {
            // DistinctBy comes ahead of the Incomplete test, so the first site of a colour stands
            // for that colour, and once it is built the colour drops out. Shuffle copies the
            // result to a list before anything is built.
            var sites = model.LevelObjectsModel.Productions
                .Where(site => IsColoredResource(site.Value.ProducingResource.V) && (item.Mask & GetBit(site.Value.ProducingResource.V)) != 0)
                .DistinctBy(site => site.Value.ProducingResource.V)
                .Where(site => site.Value.Incomplete.V);

            if (Shuffle(sites) is [var chosen, ..])
                BuildProductionActionHandler.BuildProduction(model, controller, chosen.Key);
        }
    }

    public void UpdateModel(KxModel model, KxController controller, float dt)
    {
        var colors = model.ColorTrainsModel;
        var before = colors.TrainsScheduled.V;
        if (model.GeneralModel.IsPaused.V || CurrentLevel.Host.IsRestoring || colors.Limit.V < 1 || before >= colors.Limit.V)
            return;

        var step = model.GeneralModel.Speed.V * dt;
        if (colors.ForcedProduction.V is { Length: > 0 } forcedId)
            RunForcedCountdown(model, controller, forcedId, step);
        else if (CountDown(colors.Timeout, step))
            ScheduleTrain(model, controller);

        if (colors.TrainsScheduled.V != before)
            CheckBuildSchedule(model, controller);
    }

    static void RunForcedCountdown(KxModel model, KxController controller, string forcedId, float step)
    {
        var isDue = CountDown(model.ColorTrainsModel.ForcedTimeout, step);
        // The order of these tests counts, as OrderFreeStation hands out an order as a side
        // effect. Getting past them means that the forced station still holds an order, which
        // makes StoredResources[0] valid further down.
        if (!model.LevelObjectsModel.Productions.TryGetValue(forcedId, out var forced) || IsFree(forced) || OrderFreeStation(model, controller))
        {
            EndForcing(model);
            return;
        }

        var depot = model.TrainsModel;
        // A due dispatch waits here, its timeout resting at 0, until the station is unblocked and
        // Trains holds the next train.
        if (!isDue || forced.Blocked.V || !depot.Trains.ContainsKey(depot.NextTrain.V))
            return;

        var (trainId, color) = (depot.NextTrain.V, forced.StoredResources[0]);
        var coefficient = GetCoefficient(model, color, forced.ProducingResource.V);
        TrainsUpdater.DispatchTrain(model, controller, forcedId, trainId, color, count: -1, coefficient);
        depot.NextTrain.V = TrainModelUtils.NextTrainId(depot, trainId, allowBroken: false);

        EndForcing(model);
        // The old order has to go first, because GiveOrder appends. If that fails, the station is
        // left free for a later round.
        forced.StoredResources.Clear();
        GiveOrder(model, controller, forced);
    }

    /// <summary>A station that was built during the forced countdown takes the waiting order, and so ends it.</summary>
    static bool OrderFreeStation(KxModel model, KxController controller)
    {
        foreach (var (id, station) in model.LevelObjectsModel.Productions)
        {
            if (IsFree(station) && IsBuiltStation(controller, id, station) && GiveOrder(model, controller, station))
                return true;
        }

        return false;
    }

    static void EndForcing(KxModel model)
    {
        model.ColorTrainsModel.ForcedProduction.V = "";
        RestartCountdown(model);
    }

    static void RestartCountdown(KxModel model) =>
        model.ColorTrainsModel.Interval.V = model.ColorTrainsModel.Timeout.V = GetNextInterval(model);

    /// <summary>
    /// Takes the entry with the highest key that TrainsScheduled has reached. If key 0 has value 30
    /// and key 5 has value 20, a count of 4 gives 30 and a count of 5 gives 20.
    /// </summary>
    static int GetNextInterval(KxModel model) => model.ColorTrainsModel.Schedule
        .Where(entry => entry.Key <= model.ColorTrainsModel.TrainsScheduled.V)
        .OrderBy(entry => entry.Key)
        .Select(entry => entry.Value)
        .LastOrDefault(ColorTrainsModel.DefaultInterval);

    static bool GiveOrder(KxModel model, KxController controller, ProductionModel station)
    {
        if (DequeueNext(model, controller, exclude: station.ProducingResource.V) is not { } color)
            return false;

        station.StoredResources.Add(color);
        return true;
    }

    static ResourceType? DequeueNext(KxModel model, KxController controller, ResourceType exclude)
    {
        var colors = model.ColorTrainsModel;
        // All is true for an empty pool too. Leftover colours equal to the excluded one stay, and
        // a new round is added behind them.
        if (colors.Pool.All(color => color == exclude) && !GeneratePool(model, controller))
            return null;

        // An index is found in either case: the pool held another colour, or the new round has at
        // least two. Pool [X, Y] with Y excluded gives X and keeps Y for another station.
        var index = colors.Pool.Value.FindLastIndex(color => color != exclude);
        var next = colors.Pool[index];
        colors.TrainsScheduled.V++;
        colors.Pool.RemoveAt(index);
        return next;
    }

    /// <summary>Adds the colour of every built station once, in random order. It takes two different colours to make a run.</summary>
    static bool GeneratePool(KxModel model, KxController controller)
    {
        var round = new List<ResourceType>();
        foreach (var (_, station) in GetBuiltStations(model, controller))
            round.Insert(Chance.Rules.Range(0, round.Count + 1), station.ProducingResource.V);

        if (round.Distinct().Count() < 2)
            return false;

        model.ColorTrainsModel.Pool.AddRange(round);
        return true;
    }

    static IEnumerable<KeyValuePair<string, ProductionModel>> GetBuiltStations(KxModel model, KxController controller) =>
        model.LevelObjectsModel.Productions.Where(station => IsBuiltStation(controller, station.Key, station.Value));

    static bool IsBuiltStation(KxController controller, string id, ProductionModel station) =>
        !station.Incomplete.V && controller.GetStationKind(id) == StationKind.ColorStation;

    static bool IsFree(ProductionModel station) => station.StoredResources.Count == 0;

    /// <summary>
    /// Stops at 0 and goes on returning true there until a new timeout is set.
    /// </summary>
    static bool CountDown(ModelProperty<float> timeout, float step) => (timeout.V = MathF.Max(timeout.V - step, 0)) <= 0;

    static List<T> Shuffle<T>(IEnumerable<T> items) => [.. items.OrderBy(_ => Chance.Rules.Fraction())];

    /// <summary>
    /// Bits make a key for a pair without regard to order: ColorA gives 1, the value two above it
    /// gives 4, and together they give 5.
    /// </summary>
    static int GetBit(ResourceType color) => 1 << (color - ResourceType.ColorA);
}
