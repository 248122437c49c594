/*
 * Resets money, clocks and rails, then starts each production, fills the depot and prepares the
 * derived data for boosters, electricity and colour trains. The order matters: undeletable rails
 * are cleared before the stations update the rails under them, and boosters are worked out once
 * the productions stand. Starting a production reads the loaded stock and may change it, so the
 * handler expects a level just loaded and not one in play.
 */
using System.Runtime.InteropServices;

namespace Server.ActionHandlers;

/// <summary>Puts a freshly loaded level into the state in which play starts.</summary>
public sealed class RestartLevelActionHandler : KxActionHandler<RestartLevelAction>
{
    const int DefaultStoreSize = 10;

    protected override void Handle(KxModel model, RestartLevelAction action, KxController controller)
    {
        var general = model.GeneralModel;
        general.Money = general.Funds.V;
        general.LevelTimeA.V = general.LevelTimeB.V = 0;

        // Zeroes the masks in place, so the list keeps its length.
        CollectionsMarshal.AsSpan(model.RailsModel.Undeletable.Value).Clear();
        RailsModelUtils.RecalculateBridgesAndTunnels(clean: true, model, controller);

        foreach (var (id, production) in model.LevelObjectsModel.Productions)
        {
            // A production without parameters in the configuration is left as loaded.
            if (controller.GetProductionParameters(id) is { } parameters)
                StartUp(model, controller, id, production, parameters);
        }

        foreach (var (_, city) in model.LevelObjectsModel.Cities)
            DropEmptyQuests(city);

        // The challenges start after the depot is filled, so that its trains do not count as bought.
        FillDepot(model, controller);
        ChallengesUpdater.Initialize(model);

        TrainsUpdater.SlowedCells.Clear();
        ElectricityUpdater.RecalculateEnergized();
        PrepareColorTrains(model, controller);
        ProductionsUpdater.RecalculateBoostableFlag(model, controller);
    }

    static void StartUp(KxModel model, KxController controller, string id, ProductionModel production, ProductionObjectParameters parameters)
    {
        // Comes first, because FillStores later fills the stores with the chosen product.
        ChooseProduct(production, parameters);

        // The lesson of the second level needs more goods than its stations are stored with.
        if (CurrentLevel.Host is { Bundle: "s1", LevelIndex: 1 })
            production.ProducedResources.V *= 2;
        // Caps the stock after the doubling: 8 goods become 16, and a store of 10 keeps 10.
        if (production.ProducedResources.V > production.StoreSize.V)
            production.ProducedResources.V = production.StoreSize.V;

        ProductionsUpdater.UpdateRailsUnderProduction(model, id, controller, buildRails: !production.Incomplete.V);
        if (parameters.SpecialMechanics == StationKind.Customs)
            StationTracks.LayCustomsApproaches(model, controller, id);

        FillStores(production, parameters.SpecialMechanics);
        // Follows the cap and the filling, so a store of size 0 gets its default size but starts
        // without stock.
        if (!parameters.TimeBasedProduction && production.StoreSize.V == 0)
            production.StoreSize.V = DefaultStoreSize;

        ProductionsUpdater.StartProduction(production, parameters, model, controller, id);
        production.BoostValue.V = 0;
    }

    static void ChooseProduct(ProductionModel production, ProductionObjectParameters parameters)
    {
        // The product in the level is kept where the player may change it or the level customised
        // it; otherwise the template decides. A decompositor also keeps its own, as its products
        // are a list.
        var isChosen = parameters.AllowChangeProducingResources || production.CustomResouceProduced.V;
        if (!isChosen && parameters.SpecialMechanics != StationKind.Decompositor)
            production.ProducingResource.V = parameters.ProducingResource;

        // A warehouse takes in the very product that it gives out, so this must follow the choice
        // above.
        if (parameters.SpecialMechanics == StationKind.Warehouse)
            production.RequiredResources.Value = [production.ProducingResource.V];
    }

    /// <summary>A level stores one number as the stock of every station, and each kind reads it in its own way.</summary>
    static void FillStores(ProductionModel production, StationKind kind)
    {
        // Enumerable.Repeat throws on a negative count, so a negative stock is read as none.
        var stock = Math.Max(production.ProducedResources.V, 0);
        switch (kind)
        {
            case StationKind.Customs:
                // A stock of 3 becomes three units waiting in the store, and the counter is then
                // emptied so that they do not count twice.
                production.StoredResources.AddRange(Repeat([production.ProducingResource.V]));
                production.ProducedResources.V = 0;
                break;
            case StationKind.Market:
                production.ProducedResources.V = production.StoreSize.V;
                break;
            case StationKind.Decompositor:
                // The stock counts whole batches: 2 with Chocolate and Paper gives Chocolate,
                // Paper, Chocolate, Paper.
                production.StoredProducedResources.AddRange(Repeat(production.ProducingResources));
                break;
            case StationKind.TimeFreeze or StationKind.Booster:
                // Here the stock is supplies to be used up, so it fills the inputs, one full
                // recipe for each unit.
                production.StoredResources.AddRange(Repeat(production.RequiredResources));
                production.ProducedResources.V = 0;
                break;
        }

        IEnumerable<ResourceType> Repeat(IEnumerable<ResourceType> batch) => Enumerable.Repeat(batch, stock).SelectMany(units => units);
    }

    static void DropEmptyQuests(CityModel city)
    {
        // Goes from the end, so that a removal does not shift quests still to be checked.
        for (var i = city.Quests.Count - 1; i >= 0; i--)
        {
            if (city.Quests[i].Count == 0)
                city.Quests.RemoveAt(i);
        }
    }

    static void FillDepot(KxModel model, KxController controller)
    {
        var trains = model.TrainsModel;
        // Drops trains that came with the level before the initial ones are added.
        trains.Trains.Clear();
        trains.NextTrain.V = -1;
        for (var i = 0; i < trains.InitialTrainCount.V; i++)
            AddTrainActionHandler.AddTrain(model, controller, special: false, prefabId: null);
    }

    static void PrepareColorTrains(KxModel model, KxController controller)
    {
        var colors = model.ColorTrainsModel;
        // With fewer than two colour stations the limit is 0 and the schedule stays untouched.
        // Otherwise the schedule must have an entry at 0: an empty one gets the default interval,
        // and one whose first keys are 5 and 9 gets a copy of the entry at 5.
        if (model.LevelObjectsModel.Productions.Keys.Count(id => controller.GetStationKind(id) == StationKind.ColorStation) < 2)
            colors.Limit.V = 0;
        else if (colors.Schedule.Count == 0)
            colors.Schedule[0] = ColorTrainsModel.DefaultInterval;
        else if (colors.Schedule.Keys.Min() is var first and > 0)
            colors.Schedule[0] = colors.Schedule[first];
    }
}
