namespace Server.Updaters;

/// <summary>Collects the trains that break in a step, and deals with the wrecks at its end.</summary>
sealed class Crashes
{
    const int ExpressPenalty = 10_000;

    /// <summary>The trains broken in this step, in the order they broke; a few at most.</summary>
    List<BrokenTrain> BrokenTrains { get; } = [];

    /// <summary>A train that has broken already keeps the point of its first crash.</summary>
    public void BreakTrain(TrainModel train, Vector2I? cell)
    {
        if (!Includes(train))
            BrokenTrains.Add(new BrokenTrain(train, cell));
    }

    public bool Includes(TrainModel train) => BrokenTrains.Exists(broken => broken.TrainModel == train);

    public void Settle(KxModel model, KxController controller)
    {
        if (BrokenTrains.Count == 0)
            return;

        var wrecks = BrokenTrains.ToArray();
        BrokenTrains.Clear();

        UserStat.Add(UserStat.Stat.TrainsBlownUp, wrecks.Length);
        foreach (var (train, cell) in wrecks)
            Wreck(model, controller, train, cell);

        CurrentLevel.Host.PlayExplosion(wrecks[0].CollisionPoint);
    }

    static void Wreck(KxModel model, KxController controller, TrainModel train, Vector2I? cell)
    {
        ChallengesUpdater.TriggerEvent(model, ChallengeEventType.TrainCrashed, 1);
        train.IsBroken.V = true;
        train.Engine.IsDispatched.V = false;

        if (cell is { } center && !IsOffGround(train))
            BlastAround(model, controller, center);
        if (train.IsSpecial.V)
            Penalise(model, controller, train);

        // The order that the train carried is handed out again.
        if (ColorTrainsUpdater.IsColoredResource(train.ResourceType.V))
            model.ColorTrainsModel.TrainsScheduled.V = Math.Max(model.ColorTrainsModel.TrainsScheduled.V - 1, 0);
    }

    static bool IsOffGround(TrainModel train) =>
        (train.Engine.InTunnel.V && train.Vagons.Any(car => car.InTunnel.V))
        || (train.Engine.OnBridge.V && train.Vagons.Any(car => car.OnBridge.V));

    static void BlastAround(KxModel model, KxController controller, Vector2I center)
    {
        for (var y = center.Y - 1; y <= center.Y + 1; y++)
        {
            for (var x = center.X - 1; x <= center.X + 1; x++)
            {
                var cell = new Vector2I(x, y);
                if (!RailsModelUtils.GetRails(model.TerrainModel, model.RailsModel, cell).IsEmpty
                    && RailsModelUtils.GetUndeletable(model.TerrainModel, model.RailsModel, cell).IsEmpty)
                    Craters.Blast(model, controller, cell);
            }
        }
    }

    static void Penalise(KxModel model, KxController controller, TrainModel train)
    {
        var kind = controller.GetEngineParameters(train).SpecialMechanics;
        var penalty = kind is EngineSpecialMechanics.AcademyExpress or EngineSpecialMechanics.FrontierTrain
            ? ExpressPenalty
            : train.RewardedVagonsCount.V * controller.Configuration.Settings.GetReward(train.ResourceType.V);

        if (kind is EngineSpecialMechanics.LongNonControllableTrain or EngineSpecialMechanics.ShortNonControllableTrain)
            LevelOutcome.Lose(model, DefeatReason.LongTrainCrashed);
        if (kind is EngineSpecialMechanics.ShortNonControllableTrain)
            UserStat.SetAchievement(UserStat.Achievement.AchievementCrashSlowTrain);

        var (x, y) = train.Engine.Cell.V;
        ChangeFundsActionHandler.ChangeFunds(model, -penalty);
        CurrentLevel.Host.ShowFundsChange(-penalty, TerrainModelUtils.GetCellCenter(model.TerrainModel, x, y));
    }
}

/// <param name="CollisionPoint">The cell of the crash. The second train of a collision has none, so that one crash digs once.</param>
readonly record struct BrokenTrain(TrainModel TrainModel, Vector2I? CollisionPoint);
