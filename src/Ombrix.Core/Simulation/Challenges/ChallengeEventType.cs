/*
 * Names the events passed to ChallengesUpdater, where GetEffect maps them to challenge kinds;
 * TimeFrozen and Boosted carry seconds and go through TriggerEventF instead, as GetEffect throws
 * for them.
 */
namespace Server.Updaters;

/// <summary>What the rules report to the challenges of a level.</summary>
public enum ChallengeEventType
{
    TrainCrashed = 0,
    TrainDelivered = 1,
    WrongDelivery = 2,
    BridgeBuilt = 3,
    TunnelBuilt = 4,
    RailsBuilt = 5,
    RailsDestroyed = 6,
    Paused = 7,
    TrainStopped = 8,
    EngineUpgraded = 9,
    ObjectDestroyed = 10,
    FundsAdded = 11,
    FundsSpent = 12,
    EngineBought = 13,
    TrainReversed = 14,
    TileTraveled = 15,
    ProductProduced = 16,
    NotFullTrainSent = 17,
    FastTrackUsed = 18,
    TimeFrozen = 19,
    Boosted = 20,
    FundsSpentOnIncrementalPaidDrivethrough = 21,
}
