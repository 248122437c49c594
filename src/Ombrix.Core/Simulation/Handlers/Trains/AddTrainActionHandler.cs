namespace Server.ActionHandlers;

/// <summary>Puts a new engine into the depot.</summary>
public sealed class AddTrainActionHandler : KxActionHandler<AddTrainAction>
{
    protected override void Handle(KxModel model, AddTrainAction action, KxController controller)
    {
        AddTrain(model, controller, special: false, prefabId: null);
        UserStat.Add(UserStat.Stat.LocosBought, 1);
    }

    /// <summary>Makes a train with the lowest free id. Without a template it gets the engine of the level's first epoch.</summary>
    public static TrainModel AddTrain(KxModel model, KxController controller, bool special, string? prefabId)
    {
        var depot = model.TrainsModel;
        var id = 0;
        while (depot.Trains.ContainsKey(id))
            id++;

        var train = new TrainModel(prefabId ?? controller.GetEngineOfEpoch(depot.InitialTrainEpoch.V));
        train.Id.V = id;
        train.IsSpecial.V = special;
        depot.Trains.Add(id, train);
        if (special)
            return train;

        if (!depot.Trains.TryGetValue(depot.NextTrain.V, out var next) || next.IsBroken.V)
            depot.NextTrain.V = id;

        ChallengesUpdater.TriggerEvent(model, ChallengeEventType.EngineBought, 1);
        UserStat.IncreaseTo(UserStat.Stat.LocosInGarage, TrainModelUtils.GarageTrainsCount(depot));
        return train;
    }
}
