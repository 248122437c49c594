using System.Runtime.InteropServices;

namespace Server.Updaters;

/// <summary>Works out which trains stand on which stations, and lets the drive-through ones charge, boost or refuse them.</summary>
sealed class StationPassages
{
    const int TollStep = 100;
    const float TollGapPerStep = 250;

    /// <summary>The trains that stood on a station at the last evaluation.</summary>
    HashSet<int> OnStationTrainIds { get; } = [];

    /// <summary>Does nothing until some train has entered or left a cell.</summary>
    public void Evaluate(KxModel model, KxController controller, OccupiedCells occupied)
    {
        var published = model.RailsModel.BlockedCells;
        if (CollectionsMarshal.AsSpan(published.Value).SequenceEqual(CollectionsMarshal.AsSpan(occupied.BlockedCells)))
            return;

        published.Clear();
        published.AddRange(occupied.BlockedCells);

        OnStationTrainIds.Clear();
        foreach (var (id, train) in model.TrainsModel.Trains)
        {
            if (train.OnStation.V && OnStationTrainIds.Add(id))
                train.OnStation.V = false;
        }

        foreach (var (id, station) in model.LevelObjectsModel.Productions)
        {
            if (model.LevelObjectsModel.Objects.TryGetValue(id, out var building))
                Inspect(model, controller, occupied, building, station);
        }
    }

    void Inspect(KxModel model, KxController controller, OccupiedCells occupied, LevelObjectModel building, ProductionModel station)
    {
        var isOccupied = false;
        foreach (var cell in controller.GetAffectedIndices(model, building))
        {
            if (!occupied.TryFind(cell, out var trainId))
                continue;

            isOccupied = true;
            if (!model.TrainsModel.Trains.TryGetValue(trainId, out var train))
                continue;

            train.OnStation.V = true;
            if (!IsBackingOut(train))
                Pass(model, controller, building.Id.V, station, train);
        }

        if (station.Blocked.V != isOccupied)
            station.Blocked.V = isOccupied;
    }

    /// <summary>A refused train is left alone until it is out of the passage again, or it would be turned back into it.</summary>
    bool IsBackingOut(TrainModel train) =>
        train.CellsPastRefusal is not null || train.IsTurningBack || (train.ForceReverse.V && OnStationTrainIds.Contains(train.Id.V));

    void Pass(KxModel model, KxController controller, string id, ProductionModel station, TrainModel train)
    {
        var isNew = !OnStationTrainIds.Contains(train.Id.V);
        var kind = controller.GetStationKind(id);
        var isAdmitted = kind switch
        {
            StationKind.PaidDrivethrough or StationKind.IncrementalPaidDrivethrough when isNew =>
                TryChargeToll(model, id, station, isRising: kind == StationKind.IncrementalPaidDrivethrough),
            StationKind.CountedDrivethrough when isNew => TryUsePass(model, controller, id, station),
            StationKind.OneWayDrivethrough => train.ForceReverse.V || !RunsAgainstOneWay(model, controller, id, train),
            StationKind.EmbargoStation => train.ResourceType.V != station.ProducingResource.V,

            // A gate cannot shut on a train, so it lets another one follow in.
            StationKind.Gates => station.IsProducing.V || station.Blocked.V,
            _ => true,
        };

        if (kind == StationKind.FastTrack)
            Boost(model, station, train);
        if (isAdmitted)
            return;

        ControlTrainActionHandler.ApplyAction(model, controller, train, ControlTrainActionType.StopAndReverse, byUser: false);
        train.CellsPastRefusal = 0;
        if (kind == StationKind.Gates)
            UserStat.Add(UserStat.Stat.TrainReversedOnGates, 1);
    }

    static bool TryChargeToll(KxModel model, string id, ProductionModel station, bool isRising)
    {
        var price = station.StoreSize.V;
        if (price > 0 && model.GeneralModel.Money < price)
        {
            CurrentLevel.Host.ShowNotEnoughMoneyAboveLevelObject(id);
            return false;
        }

        ChangeFundsActionHandler.ChangeFunds(model, -price);
        CurrentLevel.Host.ShowFundsChangeAboveLevelObject(-price, id);
        if (isRising)
        {
            ChallengesUpdater.TriggerEvent(model, ChallengeEventType.FundsSpentOnIncrementalPaidDrivethrough, price);
            station.StoreSize.V = price + TollStep * (int)MathF.Ceiling((station.TimeToProduce.V - price) / TollGapPerStep);
        }

        return true;
    }

    static bool TryUsePass(KxModel model, KxController controller, string id, ProductionModel station)
    {
        if (station.ProducedResources.V == 0 || controller.GetProductionParameters(id) is not { } parameters)
            return false;

        station.ProducedResources.V--;
        ProductionsUpdater.StartProduction(station, parameters, model, controller, id);
        return true;
    }

    /// <summary>
    /// The one way is towards the side from which a dispatched train would come. Track beside the lane is not watched, nor is a train
    /// that is turning back already: it runs on until it is at speed again.
    /// </summary>
    static bool RunsAgainstOneWay(KxModel model, KxController controller, string id, TrainModel train)
    {
        ProductionModelUtils.GetDispatchPosition(model, controller, id, out var lane, out var way);
        var engine = train.Engine;
        var isInLane = way.Delta.X == 0 ? engine.Cell.V.X == lane.X : engine.Cell.V.Y == lane.Y;
        return isInLane && engine.OutDirection != way;
    }

    static void Boost(KxModel model, ProductionModel station, TrainModel train)
    {
        train.BoostCell.V = new Vector4I(train.Engine.Cell.V.X, train.Engine.Cell.V.Y, station.BoostValue.V > 0 ? 4 : 2, 0);
        UserStat.Add(UserStat.Stat.AcceleratorPassed, 1);
        ChallengesUpdater.TriggerEvent(model, ChallengeEventType.FastTrackUsed, 1);
    }
}
