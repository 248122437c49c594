using Brask.Types;
using Shared.Model;
using Mode = Client.InterfaceMode;

namespace UI;

/// <summary>
/// The lessons of the seasons, each season's in a file of its own, written against the cells of its level files. Every load makes fresh step objects, since a
/// step keeps what it found while it ran.
/// </summary>
public static partial class Lessons
{
    const Restrictes Everything = Restrictes.CantBuildRails | Restrictes.CantDestroy | Restrictes.CantSendTrain | Restrictes.CantStopTrain
        | Restrictes.CantBuildProduction | Restrictes.CantReversTrain | Restrictes.CantResumeTrain | Restrictes.CantBuyTrain
        | Restrictes.CantChangeMode;

    const Restrictes NoTools = Restrictes.CantChangeMode | Restrictes.CantDestroy | Restrictes.CantBuildProduction | Restrictes.CantBuyTrain;

    public static IReadOnlyList<TutorialConfig> All(LessonArrows arrows) => [.. FirstSeason(arrows)];

    static IEnumerable<TutorialConfig> FirstSeason(LessonArrows arrows) =>
        [FirstLine(arrows), Sawmill(arrows), TwoEngines(), TwoCamps(arrows), TheGorge(arrows), ThroughTheRidge(arrows), Rockfall()];

    // One line from the logging camp to the village: draw it, build it, send the logs.
    static TutorialConfig FirstLine(LessonArrows arrows) => new()
    {
        Season = "s1",
        LevelNum = 0,
        Steps =
        [
            new TextStep { Key = "Tutor0_1", Restrictes = Everything },
            new ClickCityVCStep { Key = "Tutor0_7", CityID = "meadowfold", Resource = ResourceType.Logs, Restrictes = Everything },
            new ChangeMode { Key = "Tutor0_2", Mode = Mode.Rails, Arrow = arrows.Rails, Restrictes = Restrictes.CantSendTrain | Restrictes.CantDestroy },
            new ClickCellStep { Key = "Tutor0_3", Cell = new Vector2I(35, 31), Restrictes = NoTools | Restrictes.CantSendTrain },
            new ClickCellStep { Key = "Tutor0_3", Cell = new Vector2I(47, 31), BuildRailsButtons = BuildRailsButtons.Cancel },
            new AcceptBuildingStep { Key = "Tutor0_4", Restrictes = NoTools | Restrictes.CantSendTrain },
            new SetGamePauseStep { IsPause = false },
            new TimeStep { Key = "Tutor0_9", Time = 2, IgnoreTimeScale = true, Restrictes = NoTools | Restrictes.CantSendTrain },
            new ClickProductionVCStep { Key = "Tutor0_10", Resource = ResourceType.Logs, Restrictes = NoTools | Restrictes.CantBuildRails },
            new TimeStep { Key = "Tutor0_6", Time = 4, IgnoreTimeScale = true },
            new TextStep { Key = "Tutor0_11" },
        ],
    };

    // The camp's line to the sawmill, how to steer a running train, and the branch from that line down to the town's halt.
    static TutorialConfig Sawmill(LessonArrows arrows) => new()
    {
        Season = "s1",
        LevelNum = 1,
        Steps =
        [
            new TextStep { Key = "Tutor1_1", Restrictes = Everything },
            new CameraZoomMaxStep { Key = "Tutor1_2", Restrictes = NoTools | Restrictes.CantSendTrain },
            new CameraMoveStep { Key = "Tutor1_3", IsAutoMove = false, Restrictes = NoTools | Restrictes.CantSendTrain },
            new ChangeMode { Key = "Tutor1_12_1", Mode = Mode.Rails, Arrow = arrows.Rails, Restrictes = Restrictes.CantSendTrain | Restrictes.CantDestroy },
            new ClickCellStep { Key = "Tutor1_12_1", Cell = new Vector2I(31, 23), Restrictes = NoTools | Restrictes.CantSendTrain },
            new ClickCellStep { Key = "Tutor1_12_1", Cell = new Vector2I(43, 23), BuildRailsButtons = BuildRailsButtons.Cancel },
            new AcceptBuildingStep { Key = "Tutor1_9", Restrictes = NoTools | Restrictes.CantSendTrain },
            new SetGamePauseStep { IsPause = false },
            new ClickProductionVCStep { Key = "Tutor1_15", Resource = ResourceType.Logs, Restrictes = NoTools | Restrictes.CantBuildRails },
            new PauseTrainStep { Key = "Tutor1_16", Restrictes = NoTools | Restrictes.CantBuildRails | Restrictes.CantSendTrain },
            new ReverseTrainStep { Key = "Tutor1_17", Restrictes = NoTools | Restrictes.CantBuildRails | Restrictes.CantResumeTrain },
            new ReverseTrainStep { Key = "Tutor1_18", Restrictes = NoTools | Restrictes.CantBuildRails | Restrictes.CantResumeTrain },
            new ResumeTrainStep { Key = "Tutor1_19", Restrictes = NoTools | Restrictes.CantBuildRails | Restrictes.CantReversTrain },
            new PauseStep { Key = "Tutor1_20", Arrow = arrows.Pause, Restrictes = NoTools | Restrictes.CantBuildRails },
            new TextStep { Key = "Tutor1_21", Restrictes = Everything },
            new PauseStep { Key = "Tutor1_22", Arrow = arrows.Pause, Restrictes = NoTools | Restrictes.CantBuildRails },
            new TextStep { Key = "Tutor1_23", Restrictes = Everything },
            new ClickCellStep { Key = "Tutor1_12_2", Cell = new Vector2I(40, 23), Restrictes = NoTools | Restrictes.CantSendTrain },
            new ClickCellStep { Key = "Tutor1_12_3", Cell = new Vector2I(37, 30), BuildRailsButtons = BuildRailsButtons.Cancel },
            new AcceptBuildingStep { Key = "Tutor1_12_4", Restrictes = NoTools | Restrictes.CantSendTrain },
            new SetGamePauseStep { IsPause = false },
            new TextStep { Key = "Tutor1_13" },
            new TextStep { Key = "Tutor1_24" },
        ],
    };

    // A second engine, and what two trains on one track can do to each other.
    static TutorialConfig TwoEngines() => new()
    {
        Season = "s1",
        LevelNum = 2,
        Steps =
        [
            new TextStep { Key = "Tutor2_1" },
            new TextStep { Key = "Tutor2_2" },
            new TextStep { Key = "Tutor2_3" },
            new TextStep { Key = "Tutor2_4" },
            new RepairTrainStep { Key = "Tutor2_5", TrainIndex = 0 },
            new TextStep { Key = "Tutor2_6" },
        ],
    };

    // Many works on one screen: the filter hides the icons of a cargo and shows them again.
    static TutorialConfig TwoCamps(LessonArrows arrows) => new()
    {
        Season = "s1",
        LevelNum = 3,
        Steps =
        [
            new TextStep { Key = "Tutor3_0", Restrictes = Everything },
            new SiftStep { Key = "Tutor3_1", Arrow = arrows.Filter, Restrictes = NoTools | Restrictes.CantHideSiftView },
            new SiftItemStep { Key = "Tutor3_2", Resource = ResourceType.Logs, Restrictes = NoTools | Restrictes.CantHideSiftView | Restrictes.CantOpenSiftView },
            new SiftStep { Key = "Tutor3_3", Arrow = arrows.Filter, Restrictes = NoTools | Restrictes.CantOpenSiftView },
        ],
    };

    // A bridge over the gorge, then track from the camp and the town's halt to its two ends.
    static TutorialConfig TheGorge(LessonArrows arrows) => new()
    {
        Season = "s1",
        LevelNum = 4,
        Steps =
        [
            new TextStep { Key = "Tutor4_1", Restrictes = Everything },
            new ChangeMode { Key = "Tutor4_2", Mode = Mode.Bridges, Arrow = arrows.Bridge, Restrictes = Restrictes.CantSendTrain | Restrictes.CantDestroy },
            new PlaneBridgeStep { Key = "Tutor4_3", IsBridge = true, BuildRailsButtons = BuildRailsButtons.Cancel, Restrictes = Restrictes.CantSendTrain },
            new AcceptBuildingStep { Key = "Tutor4_4", Restrictes = Restrictes.CantSendTrain | Restrictes.CantChangeMode },
            new ChangeMode { Key = "Tutor4_5", Mode = Mode.Rails, Arrow = arrows.Rails, Restrictes = Restrictes.CantSendTrain | Restrictes.CantDestroy },
            new AcceptBuildingStep { Key = "Tutor4_6" },
            new SetGamePauseStep { IsPause = false },
            new TextStep { Key = "Tutor4_7" },
        ],
    };

    // A tunnel through the ridge, and an engine that is faster and pulls more once upgraded.
    static TutorialConfig ThroughTheRidge(LessonArrows arrows) => new()
    {
        Season = "s1",
        LevelNum = 5,
        Steps =
        [
            new ChangeMode { Key = "Tutor5_1", Mode = Mode.Tunnels, Arrow = arrows.Tunnel, Restrictes = Restrictes.CantSendTrain | Restrictes.CantDestroy },
            new PlaneBridgeStep { Key = "Tutor5_2", IsBridge = false, BuildRailsButtons = BuildRailsButtons.Cancel, Restrictes = Restrictes.CantSendTrain },
            new AcceptBuildingStep { Key = "Tutor5_2", Restrictes = Restrictes.CantSendTrain | Restrictes.CantChangeMode },
            new RepairTrainStep { Key = "Tutor5_3", TrainIndex = 0, IsUpgrade = true },
            new SetGamePauseStep { IsPause = false },
        ],
    };
}
