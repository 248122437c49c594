/*
 * Holds the counters of the running level in static properties and passes statistics and
 * achievements to the platform. ChallengesUpdater changes some of the counters directly, with no
 * check of Allowed; Add, IncreaseTo and SetAchievement do check it and then call Service, which
 * may be null. Because the state is static it outlives a level, so Cleanup has to run between
 * levels for the next one to start from known values.
 */
namespace Server;

/// <summary>The counters of the running level that achievements are judged by, and their reporting to the platform.</summary>
public static class UserStat
{
    /// <summary>The member names are the keys that the platform knows.</summary>
    public enum Stat
    {
        /// <summary>
        /// The name is sent through ToString, and the number is not. Keep the numbers distinct, as
        /// two members sharing one would leave it open which name ToString returns.
        /// </summary>
        StarsPrimary = 0,
        LevelsPrimary = 1,
        TrackTilesAtFinish = 2,
        SimTrains = 3,
        VisitedStations = 4,
        LocosInGarage = 5,
        LocosUpgradedAtLevel = 6,
        CrashAndRepair = 7,
        BridgesAtFinish = 8,
        TrainsWithOneVagonInARow = 9,
        StarTasksFailed = 10,
        TrackTiles = 11,
        AnimalsRemoved = 12,
        TreesRemoved = 13,
        TrainsTransported = 14,
        TrainsBlownUp = 15,
        WrongDestination = 16,
        Bankrupt = 17,
        Paused = 18,
        ConstructionEquipmentRemoved = 19,
        BridgesBuilt = 20,
        TunnelsBuilt = 21,
        LocosRepaired = 22,
        LocosBought = 23,
        LocosUpgraded = 24,
        BridgesOrTunnelsRemoved = 25,
        ProductionsBuiltTotal = 26,
        StarsAlt = 27,
        LevelsAlt = 28,
        TrainReversedOnGates = 29,
        AcceleratorPassed = 30,
        ResourceProduced = 31,
        TileTraveled = 32,
        GatesOpened = 33,
    }

    /// <summary>The member names are the keys that the platform knows.</summary>
    public enum Achievement
    {
        /// <summary>
        /// SetAchievement sends these names whole, with the prefix they all share.
        /// </summary>
        AchievementNonStop = 0,
        AchievementCloseCall = 1,
        AchievementVandal = 2,
        AchievementLuckyVandal = 3,
        AchievementOuroboros = 4,
        AchievementHighlander = 5,
        AchievementTheTortoise = 6,
        AchievementTheHare = 7,
        AchievementTheHareWithAnEspresso = 8,
        AchievementGetOutMyWay = 9,
        AchievementOneWay = 10,
        AchievementSquander = 11,
        AchievementToTheEyeballs = 12,
        AchievementJewelryAccuracy = 13,
        AchievementAtTheLastMoment = 14,
        AchievementMultilevelRoad = 15,
        AchievementRelocation = 16,
        AchievementCommonCause = 17,
        AchievementForgotSomething = 18,
        AchievementWithoutALunchBreak = 19,
        AchievementLivingItLarge = 20,
        AchievementForgotten = 21,
        AchievementOccupied = 22,
        AchievementNoStars = 23,
        AchievementDoNotUseTimeFreeze = 24,
        AchievementDoNotUseBooster = 25,
        AchievementNonStopFreeze = 26,
        AchievementCrashSlowTrain = 27,
        AchievementTimeFreezeAndBooster = 28,
        AchievementFinishWhileFrozen = 29,
    }

    /// <summary>
    /// An explicit static constructor runs at the first use of a static member, after the property
    /// initialisers, so the collections exist by the time the callback is handed over. The callback
    /// also drops Service, which Cleanup on its own leaves in place.
    /// </summary>
    static UserStat() => ProcessState.OnReset(() =>
    {
        Service = null;
        Cleanup();
    });

    public static int MaxSimultaneouslyRunningTrains { get; set; }
    /// <summary>
    /// The collections have no setter and Cleanup empties them in place, so a reference held
    /// elsewhere sees the reset too and cannot serve as a record of the old level.
    /// </summary>
    public static Dictionary<int, HashSet<string>> VisitedStations { get; } = [];
    public static int LocosUpgradedAtLevel { get; set; }
    public static Dictionary<int, int> TrainRepairs { get; } = [];
    public static int BridgesBuilt { get; set; }
    public static int TrainsWithOneVagonInARow { get; set; }
    public static bool Paused { get; set; }
    public static bool Building100KDestroyed { get; set; }

    /// <summary>The one speed at which the level has run since its fifth second: -1 before that, 0 once it has changed.</summary>
    public static float LevelSpeed { get; set; } = -1;

    /// <summary>For each cell of a tunnel that the player built, the sides through which trains have entered it.</summary>
    public static Dictionary<int, DirectionMask> TunnelDirections { get; } = [];

    public static bool PartialLoaded { get; set; }
    public static bool ObjectRemoved { get; set; }
    public static Dictionary<int, string> DispatchedFromStation { get; } = [];
    public static Dictionary<string, string> WorkersSource { get; } = [];
    public static bool AllProductionIdle { get; set; }
    public static int FirstTrainId { get; set; } = -1;
    public static int FirstTrainArriveCount { get; set; }
    public static bool FirstArrivedLast { get; set; }
    public static HashSet<int> TrainControlled { get; } = [];
    public static int LastTrainDelivered { get; set; } = -1;
    /// <summary>
    /// ChallengesUpdater adds one per TileTraveled event, not the event's value, and counts
    /// ProductProduced events in ResourcesProduced the same way.
    /// </summary>
    public static int TilesTraveled { get; set; }
    public static int ResourcesProduced { get; set; }
    public static bool FreezerUsed { get; set; }
    public static bool BoosterUsed { get; set; }
    public static float FreezeTime { get; set; }
    public static bool FrozenAndBoosted { get; set; }
    public static bool AchievementNonStopFreezeReported { get; set; }

    /// <summary>Only ordinary campaign play counts.</summary>
    public static bool Allowed => CurrentLevel.Host.AllowsStatistics;

    /// <summary>The platform's statistics service, if it has one.</summary>
    public static IStatisticsService? Service { get; set; }

    /// <summary>
    /// Passes on a difference: Add(Stat.TrackTiles, 5) calls StatAdd("TrackTiles", 5). Nothing is
    /// queued, so a call made while Allowed is false or Service is null is dropped.
    /// </summary>
    public static void Add(Stat stat, int value)
    {
        if (Allowed)
            Service?.StatAdd(stat.ToString(), value);
    }

    /// <summary>
    /// Takes a total instead of a difference, and drops it under the same conditions as Add.
    /// </summary>
    public static void IncreaseTo(Stat stat, int value)
    {
        if (Allowed)
            Service?.StatIncreaseTo(stat.ToString(), value);
    }

    public static void SetAchievement(Achievement achievement)
    {
        // Logged ahead of the check, so this message does not prove that the achievement was
        // reported.
        Log.Info("Achievement got" + achievement);
        if (Allowed)
            Service?.Achieve(achievement.ToString());
    }

    /// <summary>
    /// Returns each counter to the value of its initialiser. A new counter has to be added here as
    /// well, or it would carry over into the next level.
    /// </summary>
    public static void Cleanup()
    {
        MaxSimultaneouslyRunningTrains = LocosUpgradedAtLevel = BridgesBuilt = TrainsWithOneVagonInARow = 0;
        FirstTrainArriveCount = TilesTraveled = ResourcesProduced = 0;
        FirstTrainId = LastTrainDelivered = -1;
        // A speed of 0 already means that it has changed, so the unset value has to be another
        // one.
        LevelSpeed = -1;
        FreezeTime = 0;
        Paused = Building100KDestroyed = PartialLoaded = ObjectRemoved = AllProductionIdle = FirstArrivedLast = false;
        FreezerUsed = BoosterUsed = FrozenAndBoosted = AchievementNonStopFreezeReported = false;
        VisitedStations.Clear();
        TrainRepairs.Clear();
        TunnelDirections.Clear();
        DispatchedFromStation.Clear();
        WorkersSource.Clear();
        TrainControlled.Clear();
    }
}
