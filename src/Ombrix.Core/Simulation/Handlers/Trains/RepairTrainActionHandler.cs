/*
 * Clears the broken flag and records the repair, both per train and in total.
 */
namespace Server.ActionHandlers;

/// <summary>Returns a crashed train to service.</summary>
public sealed class RepairTrainActionHandler : KxActionHandler<RepairTrainAction>
{
    protected override void Handle(KxModel model, RepairTrainAction action, KxController controller)
    {
        var depot = model.TrainsModel;
        depot.Trains[action.TrainId].IsBroken.V = false;
        // Here -1 means that no train is chosen; an existing choice is kept.
        if (depot.NextTrain.V == -1)
            depot.NextTrain.V = action.TrainId;

        var repairs = UserStat.TrainRepairs[action.TrainId] = UserStat.TrainRepairs.GetValueOrDefault(action.TrainId) + 1;
        UserStat.IncreaseTo(UserStat.Stat.CrashAndRepair, repairs);
        UserStat.Add(UserStat.Stat.LocosRepaired, 1);
    }
}
