namespace Server.Updaters;

/// <summary>Runs the level clock and whatever is timed by it, and watches for bankruptcy.</summary>
public sealed class GeneralUpdater : IModelUpdater<KxController, KxModel, KxClient>
{
    /// <summary>The time that a player has to choose the speed at which the level counts as played.</summary>
    const float SpeedChoiceSeconds = 5;

    const float LongFreezeSeconds = 111;

    public void UpdateModel(KxModel model, KxController controller, float dt)
    {
        if (CurrentLevel.Host.IsRestoring)
            return;

        // Speed is applied here and in the time scale, so 2× runs the clock at 4×.
        var general = model.GeneralModel;
        var step = general.Speed.V * dt;

        if (!general.IsPaused.V && !general.Won.V && general.TimeFrozen.V < 1)
        {
            (Chance.Noise.Fraction() < 0.5f ? general.LevelTimeA : general.LevelTimeB).V += step;
            CheckDefeat(model, controller);
            TrackLevelSpeed(general);
        }

        FeedTimedChallenges(model, controller, step);

        if (UserStat.FreezeTime > LongFreezeSeconds && !UserStat.AchievementNonStopFreezeReported)
        {
            UserStat.AchievementNonStopFreezeReported = true;
            UserStat.SetAchievement(UserStat.Achievement.AchievementNonStopFreeze);
        }
    }

    /// <summary>The player is bankrupt when every train is broken and no repair is affordable. Having no train is not that.</summary>
    static void CheckDefeat(KxModel model, KxController controller)
    {
        if (model.GeneralModel.DefeatReason.V != DefeatReason.None || model.TrainsModel.Trains.Count == 0)
            return;

        foreach (var (_, train) in model.TrainsModel.Trains)
        {
            if (!train.IsBroken.V)
                return;
            if (model.GeneralModel.Money >= controller.Configuration.Settings.GetRepairPrice(controller.GetEngineParameters(train)))
                return;
        }

        LevelOutcome.Lose(model, DefeatReason.Bancrupcy);
    }

    static void TrackLevelSpeed(GeneralModel general)
    {
        if (UserStat.LevelSpeed == -1 && general.LevelTime > SpeedChoiceSeconds)
            UserStat.LevelSpeed = general.Speed.V;
        if (UserStat.LevelSpeed > 0 && UserStat.LevelSpeed != general.Speed.V)
            UserStat.LevelSpeed = 0;
    }

    static void FeedTimedChallenges(KxModel model, KxController controller, float step)
    {
        if (model.GeneralModel.TimeFrozen.V > 0)
            ChallengesUpdater.TriggerEventF(model, ChallengeEventType.TimeFrozen, step);

        foreach (var (id, production) in model.LevelObjectsModel.Productions)
        {
            if (production.IsProducing.V && controller.GetStationKind(id) == StationKind.Booster)
                ChallengesUpdater.TriggerEventF(model, ChallengeEventType.Boosted, step);
        }
    }
}
