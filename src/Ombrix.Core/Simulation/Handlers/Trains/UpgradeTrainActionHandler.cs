namespace Server.ActionHandlers;

/// <summary>Gives a train the engine of the next epoch.</summary>
public sealed class UpgradeTrainActionHandler : KxActionHandler<UpgradeTrainAction>
{
    protected override void Handle(KxModel model, UpgradeTrainAction action, KxController controller)
    {
        var train = model.TrainsModel.Trains[action.TrainId];
        var engines = controller.Configuration.TrainPrefabIds;

        // A restored engine may wear a livery that has been changed in the garage since.
        var slot = Array.IndexOf(engines, train.Engine.PrefabId.V);
        var epoch = slot >= 0 ? slot + 1 : controller.GetEngineParameters(train).Generation;
        if (epoch >= engines.Length)
        {
            Log.Error($"Train {action.TrainId} already has an engine of the last epoch.");
            return;
        }

        train.Engine.PrefabId.V = engines[epoch];
        ChallengesUpdater.TriggerEvent(model, ChallengeEventType.EngineUpgraded, 1);
        UserStat.IncreaseTo(UserStat.Stat.LocosUpgradedAtLevel, ++UserStat.LocosUpgradedAtLevel);
        UserStat.Add(UserStat.Stat.LocosUpgraded, 1);
    }
}
