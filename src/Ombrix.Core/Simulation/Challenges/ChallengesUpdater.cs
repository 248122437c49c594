/*
 * Keeps the two challenge records of a level in step with play. Initialize must run before events
 * arrive, since it fills in the allowance that later events use up. TriggerEvent asks GetEffect
 * which kinds an event fails, advances or uses up, and offers each to both records, where a record
 * of another kind ignores it. Timed kinds come through TriggerEventF, which sums fractions of a
 * second. Counted changes from both paths go to Judge, while an outright failure clears Achieved
 * directly.
 */
using static Shared.Model.ChallengeType;

namespace Server.Updaters;

/// <summary>Starts the two challenges of a level, and moves them on as the rules report what happens.</summary>
public static class ChallengesUpdater
{
    /// <summary>
    /// A challenge record that asks nothing. A level always has its two records; one of this kind is no kind the game knows, so it
    /// shows nowhere and, asking nothing, earns no star.
    /// </summary>
    public const ChallengeType None = (ChallengeType)(-1);

    /// <summary>The kinds that start achieved and can only be lost.</summary>
    public static readonly ChallengeType[] InitiallyAchieved =
    [
        DoNotCrashTrains, NoWrongDelivers, DoNotBuildBridges, DoNotBuildTunnels, DoNotDestroyRails, DoNotPause, DoNotStopTrains,
        DoNotUpgradeEngines, DoNotReverseTrains, DoNotBuildMoreThanXRailTiles, DoNotBuyMoreThanXEngines,
        DoNotDestroyObjectsMoreThanXDollars, DoNotBuildMoreThanXBridges, DoNotBuildMoreThanXTunnels, DoNotSendNotFullTrains,
        DoNotUseFastTracks,
    ];

    /// <summary>The kinds that are lost at the first offence and show no count.</summary>
    public static readonly ChallengeType[] Instant =
    [
        DoNotCrashTrains, NoWrongDelivers, DoNotBuildBridges, DoNotBuildTunnels, DoNotDestroyRails, DoNotPause, DoNotStopTrains,
        DoNotUpgradeEngines, DoNotReverseTrains, DoNotSendNotFullTrains, DoNotUseFastTracks,
    ];

    public static void Initialize(KxModel model)
    {
        Initialize(model.GeneralModel.ChallengeA);
        Initialize(model.GeneralModel.ChallengeB);
    }

    /// <summary>
    /// Resets one record by its kind. DoNotBuildMoreThanXBridges with an argument of 3 starts
    /// achieved with Progress 3: three bridges bring it to 0 and it still holds, the fourth brings
    /// it to -1 and loses it. Earnable and instant kinds start from 0.
    /// </summary>
    public static void Initialize(ChallengeInfoProperty challenge)
    {
        // With a target of 0, an earnable kind would be achieved by an event of value 0.
        if (challenge.Argument.V == 0)
            challenge.Argument.V = 1;

        challenge.Achieved.V = CanOnlyBeLost(challenge.Type.V);
        challenge.Progress.V = challenge.Achieved.V && !Instant.Contains(challenge.Type.V) ? challenge.Argument.V : 0;
        challenge.FProgress.V = challenge.Progress.V;
    }

    /// <summary>
    /// Applies one event in the order fail, advance, use up. The value is the amount to count, and
    /// its sign is turned when it comes off an allowance.
    /// </summary>
    public static void TriggerEvent(KxModel model, ChallengeEventType type, int value)
    {
        // A negative value would raise the allowance and take earned progress back, so such a
        // removal does not count.
        if (type == ChallengeEventType.ObjectDestroyed && value <= 0)
            return;

        var effect = GetEffect(type);
        if (effect.Fails is { } failed)
            FailChallenge(model, failed);
        // A travelled tile counts as one here whatever the value says; the value itself goes to
        // the time-freeze kind below.
        if (effect.Advances is { } advanced)
            UpdateProgress(model, advanced, type == ChallengeEventType.TileTraveled ? 1 : value);
        if (effect.UsesUp is { } limited)
            UpdateProgress(model, limited, -value);

        if (type == ChallengeEventType.ProductProduced)
            UserStat.ResourcesProduced++;

        if (type == ChallengeEventType.TileTraveled)
        {
            UserStat.TilesTraveled++;
            if (model.GeneralModel.TimeFrozen.V > 0)
                UpdateProgress(model, TravelXTilesWithInhibitorWorking, value);
        }
    }

    /// <summary>Reports the seconds for which a booster or a time freeze has worked.</summary>
    public static void TriggerEventF(KxModel model, ChallengeEventType type, float value)
    {
        var kind = type switch
        {
            ChallengeEventType.Boosted => KeepWorkingCatalystXSeconds,
            ChallengeEventType.TimeFrozen => KeepWorkingInhibitorXSeconds,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

        UpdateProgressF(model.GeneralModel.ChallengeA, kind, value);
        UpdateProgressF(model.GeneralModel.ChallengeB, kind, value);
    }

    /// <summary>
    /// Kinds left null are skipped by the caller. BridgeBuilt with value 1 loses DoNotBuildBridges,
    /// adds 1 to BuildXBridges and takes 1 from DoNotBuildMoreThanXBridges.
    /// </summary>
    static Effect GetEffect(ChallengeEventType type) => type switch
    {
        ChallengeEventType.TrainCrashed => new(Fails: DoNotCrashTrains, Advances: BlowUpXTrains),
        ChallengeEventType.TrainDelivered => new(Advances: DeliverAtLeastXTrains),
        ChallengeEventType.WrongDelivery => new(Fails: NoWrongDelivers, Advances: DoWrongDeliverXTimes),
        ChallengeEventType.BridgeBuilt => new(Fails: DoNotBuildBridges, Advances: BuildXBridges, UsesUp: DoNotBuildMoreThanXBridges),
        ChallengeEventType.TunnelBuilt => new(Fails: DoNotBuildTunnels, Advances: BuildXTunnels, UsesUp: DoNotBuildMoreThanXTunnels),
        ChallengeEventType.RailsBuilt => new(Advances: BuildAtLeastXRailTiles, UsesUp: DoNotBuildMoreThanXRailTiles),
        ChallengeEventType.RailsDestroyed => new(Fails: DoNotDestroyRails),
        ChallengeEventType.Paused => new(Fails: DoNotPause),
        ChallengeEventType.TrainStopped => new(Fails: DoNotStopTrains),
        ChallengeEventType.EngineUpgraded => new(Fails: DoNotUpgradeEngines),
        ChallengeEventType.ObjectDestroyed => new(Advances: DestroyObjectsAtLeastForXDollars, UsesUp: DoNotDestroyObjectsMoreThanXDollars),
        ChallengeEventType.FundsAdded => new(Advances: EarnAtLeastXDollars),
        ChallengeEventType.FundsSpent => new(Advances: SpentAtLeastXDollars),
        ChallengeEventType.EngineBought => new(Advances: BuyXEngines, UsesUp: DoNotBuyMoreThanXEngines),
        ChallengeEventType.TrainReversed => new(Fails: DoNotReverseTrains),
        ChallengeEventType.TileTraveled => new(Advances: TravelXTiles),
        ChallengeEventType.ProductProduced => new(Advances: ProduceXProducts),
        ChallengeEventType.NotFullTrainSent => new(Fails: DoNotSendNotFullTrains),
        ChallengeEventType.FastTrackUsed => new(Fails: DoNotUseFastTracks),
        ChallengeEventType.FundsSpentOnIncrementalPaidDrivethrough => new(Advances: PayXProgressiveTaxes),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    static void FailChallenge(KxModel model, ChallengeType kind)
    {
        FailChallenge(model.GeneralModel.ChallengeA, kind);
        FailChallenge(model.GeneralModel.ChallengeB, kind);
    }

    static void FailChallenge(ChallengeInfoProperty challenge, ChallengeType kind)
    {
        if (challenge.Type.V == kind && challenge.Achieved.V)
            challenge.Achieved.V = false;
    }

    static void UpdateProgress(KxModel model, ChallengeType kind, int value)
    {
        UpdateProgress(model.GeneralModel.ChallengeA, kind, value);
        UpdateProgress(model.GeneralModel.ChallengeB, kind, value);
    }

    static void UpdateProgress(ChallengeInfoProperty challenge, ChallengeType kind, int value)
    {
        // Progress keeps moving after the outcome is settled, as Achieved has no say in the count.
        if (challenge.Type.V == kind)
            Judge(challenge, challenge.Progress.V += value);
    }

    static void UpdateProgressF(ChallengeInfoProperty challenge, ChallengeType kind, float value)
    {
        if (challenge.Type.V != kind)
            return;

        // Judged on the fractional total, since summing in the whole-number Progress would drop
        // steps below one second. With an argument of 10, 9.75 seconds show as 9, and a further
        // 0.25 reaches 10 and achieves it.
        Judge(challenge, challenge.FProgress.V += value);
        challenge.Progress.V = (int)challenge.FProgress.V;
    }

    /// <summary>
    /// The double parameter holds both int and float totals exactly. An earnable kind stays
    /// achieved once its target is reached. A kind that can only be lost fails when its allowance
    /// goes below 0, so using it up exactly is still within the limit.
    /// </summary>
    static void Judge(ChallengeInfoProperty challenge, double progress)
    {
        if (!CanOnlyBeLost(challenge.Type.V))
        {
            if (progress >= challenge.Argument.V && !challenge.Achieved.V)
                challenge.Achieved.V = true;
        }
        else if (progress < 0)
        {
            FailChallenge(challenge, challenge.Type.V);
        }
    }

    /// <summary>
    /// A kind absent from InitiallyAchieved, None included, is treated as earnable.
    /// </summary>
    static bool CanOnlyBeLost(ChallengeType kind) => Array.IndexOf(InitiallyAchieved, kind) >= 0;

    /// <summary>The kind that an event fails, the kind that it counts towards, and the kind whose allowance it uses up.</summary>
    readonly record struct Effect(ChallengeType? Fails = null, ChallengeType? Advances = null, ChallengeType? UsesUp = null);
}
