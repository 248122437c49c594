/*
 * Picks a working train, takes its cargo from the station, dispatches it, starts the next
 * production and chooses the following train. Load both empties the store and gives the car count,
 * so it must run once per dispatch. Colour stations take their cargo from the stored orders
 * instead.
 */
namespace Server.ActionHandlers;

/// <summary>Loads the next depot train from the store of a station, and sends it out.</summary>
public sealed class DispatchTrainActionHandler : KxActionHandler<DispatchTrainAction>
{
    protected override void Handle(KxModel model, DispatchTrainAction action, KxController controller)
    {
        var id = action.ProductionId;
        var station = model.LevelObjectsModel.Productions[id];
        if (controller.GetProductionParameters(id) is not { } parameters || FindNextTrain(model.TrainsModel) is not { } train)
            return;

        var kind = parameters.SpecialMechanics;
        // Leaves before the station is blocked, so a colour station without an order stays
        // unchanged.
        if (kind == StationKind.ColorStation && station.StoredResources.Count == 0)
            return;

        station.Blocked.V = true;
        var capacity = controller.GetMaxVagons(train);
        var cargo = station.ProducingResource.V;
        var cars = Load(station, kind, capacity);
        var coefficient = ColorTrainsUpdater.PlainCoefficient;

        if (kind == StationKind.ColorStation)
        {
            // Read before the store is cleared. The coefficient compares the station's own
            // resource with this cargo.
            cargo = station.StoredResources[0];
            coefficient = ColorTrainsUpdater.GetCoefficient(model, station.ProducingResource.V, cargo);
            station.StoredResources.Clear();
            model.ColorTrainsModel.ForcedProduction.V = "";
        }

        if (cars < capacity)
            ChallengesUpdater.TriggerEvent(model, ChallengeEventType.NotFullTrainSent, 1);

        TrainsUpdater.DispatchTrain(model, controller, id, train.Id.V, cargo, cars, coefficient);
        ProductionsUpdater.StartProduction(station, parameters, model, controller, id);
        model.TrainsModel.NextTrain.V = TrainModelUtils.NextTrainId(model.TrainsModel, train.Id.V, allowBroken: false);
    }

    static TrainModel? FindNextTrain(TrainsModel depot)
    {
        // Only a broken choice is replaced. A choice that matches no train gives null, and the
        // dispatch is abandoned.
        if (depot.Trains.TryGetValue(depot.NextTrain.V, out var chosen) && chosen.IsBroken.V)
            depot.NextTrain.V = TrainModelUtils.NextTrainId(depot, depot.NextTrain.V, allowBroken: false);

        return depot.Trains.GetValueOrDefault(depot.NextTrain.V);
    }

    /// <summary>Takes the load out of the store, and returns the number of cars.</summary>
    static int Load(ProductionModel station, StationKind kind, int capacity)
    {
        if (kind == StationKind.Decompositor)
            return TakeFromMixedStore(station.StoredProducedResources, station.ProducingResource.V, capacity);

        var taken = Math.Min(station.ProducedResources.V, capacity);
        station.ProducedResources.V -= taken;
        // With 3 units in stock, a capacity of 8 and a store size of 6, a market sends 6 cars, a
        // colour station 8 and others 3.
        return kind switch
        {
            StationKind.Market => Math.Min(capacity, station.StoreSize.V),
            StationKind.ColorStation => capacity,
            _ => taken,
        };
    }

    static int TakeFromMixedStore(ListModelProperty<ResourceType> store, ResourceType cargo, int capacity)
    {
        var taken = 0;
        for (var i = store.Count - 1; i >= 0 && taken < capacity; i--)
        {
            if (store[i] != cargo)
                continue;

            // The last item fills the gap. Walking backwards means that item was already checked,
            // so none is missed: taking one A from A, B, A, B leaves A, B, B.
            store[i] = store[^1];
            store.RemoveAt(store.Count - 1);
            taken++;
        }

        return taken;
    }
}
