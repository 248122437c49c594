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

    /// <summary>Where the camera stands when a level of the usual size opens.</summary>
    public static readonly Vector3 OpeningView = new(56.78f, 34.2f, 15.22f);

    const Restrictes NoTools = Restrictes.CantChangeMode | Restrictes.CantDestroy | Restrictes.CantBuildProduction | Restrictes.CantBuyTrain;

    public static IReadOnlyList<TutorialConfig> All(LessonArrows arrows) =>
        [.. FirstSeason(arrows), .. ThirdSeason(arrows), .. FourthSeason(arrows), .. FifthSeason(arrows), .. Festival(arrows)];

    static IEnumerable<TutorialConfig> FirstSeason(LessonArrows arrows) =>
        [FirstLine(arrows), Sawmill(arrows), TwoEngines(), TwoCamps(arrows), TheGorge(arrows), ThroughTheRidge(arrows), Rockfall()];

    // The woodsmen's line to the camp, their train, the branch from that line to the town, and the camp's first logs. The village
    // stands under the top edge, where the box would hide its panel, so the box keeps to the left.
    static TutorialConfig FirstLine(LessonArrows arrows) => new()
    {
        Season = "s1",
        LevelNum = 0,
        Box = LessonBoxPlace.UnderFunds,
        Steps =
        [
            new TextStep { Key = "Tutor0_1", Restrictes = Everything },
            new ChangeMode { Key = "Tutor0_2", Mode = Mode.Rails, Arrow = arrows.Rails, Restrictes = Restrictes.CantSendTrain | Restrictes.CantDestroy },
            new ClickCellStep { Key = "Tutor0_3", Cell = new Vector2I(41, 32), Restrictes = NoTools | Restrictes.CantSendTrain },
            new ClickCellStep { Key = "Tutor0_3", Cell = new Vector2I(45, 32), BuildRailsButtons = BuildRailsButtons.Cancel },
            new ClickCellStep { Key = "Tutor0_3", Cell = new Vector2I(46, 37), BuildRailsButtons = BuildRailsButtons.Cancel },
            new AcceptBuildingStep { Key = "Tutor0_4", Restrictes = NoTools | Restrictes.CantSendTrain },
            new SetGamePauseStep { IsPause = false },

            // The texts that say the workers are all there and that the logs are ready wait until the stations hold all they will.
            new ResourcesProducedStep { Key = "Tutor0_4-2", ResourceType = ResourceType.Workers, UntilStocked = true, Restrictes = NoTools | Restrictes.CantBuildRails | Restrictes.CantSendTrain },
            new ClickProductionVCStep { Key = "Tutor0_5", Resource = ResourceType.Workers, Restrictes = NoTools | Restrictes.CantBuildRails },
            new TrainArriveStep { Key = "Tutor0_6", Restrictes = NoTools | Restrictes.CantBuildRails | Restrictes.CantSendTrain },
            new ClickCityVCStep { Key = "Tutor0_7", CityID = "meadowfold", Resource = ResourceType.Logs, Restrictes = NoTools | Restrictes.CantBuildRails },
            new ClickCellStep { Key = "Tutor0_8", Cell = new Vector2I(44, 32), Restrictes = NoTools | Restrictes.CantSendTrain },
            new ClickCellStep { Key = "Tutor0_8", Cell = new Vector2I(43, 30), BuildRailsButtons = BuildRailsButtons.Cancel },
            new ClickCellStep { Key = "Tutor0_8", Cell = new Vector2I(46, 25), BuildRailsButtons = BuildRailsButtons.Cancel },
            new AcceptBuildingStep { Key = "Tutor0_8-1", Restrictes = NoTools | Restrictes.CantSendTrain },
            new ResourcesProducedStep { Key = "Tutor0_9", ResourceType = ResourceType.Logs, UntilStocked = true, Restrictes = NoTools | Restrictes.CantSendTrain },
            new ClickProductionVCStep { Key = "Tutor0_10", Resource = ResourceType.Logs, Restrictes = NoTools | Restrictes.CantBuildRails },
            new TextStep { Key = "Tutor0_11" },
            new TextStep { Key = "Tutor0_0_1" },
            new TextStep { Key = "Tutor0_0_2" },
        ],
    };

    // A boulder cleared from the woodsmen's way, their line and train, the sawmill built and joined by a branch, how to steer a
    // running train and to pause, and the branch down to the town's halt.
    static TutorialConfig Sawmill(LessonArrows arrows) => new()
    {
        Season = "s1",
        LevelNum = 1,
        Steps =
        [
            new TextStep { Key = "Tutor1_1", Restrictes = Everything },
            new CameraZoomMaxStep { Key = "Tutor1_2", Restrictes = NoTools | Restrictes.CantSendTrain },
            new CameraMoveStep { Key = "Tutor1_3", IsAutoMove = false, Restrictes = NoTools | Restrictes.CantSendTrain },

            // Back to the opening view, where the cells and panels that the lesson points at are on the screen.
            new CameraMoveStep { CameraPosition = OpeningView, Restrictes = Everything },
            new ChangeMode { Key = "Tutor1_4", Mode = Mode.Destroying, Arrow = arrows.Destroy, Restrictes = Restrictes.CantSendTrain | Restrictes.CantBuildRails },
            new ClickCellStep { Key = "Tutor1_5", Cell = Boulder, Restrictes = Clearing },
            new DestroyCellStep { Key = "Tutor1_6", PrefabID = "boulder", CellPositions = [Boulder], ArrowPosition = Boulder, Restrictes = Clearing },
            new ChangeMode { Key = "Tutor1_7", Mode = Mode.Rails, Arrow = arrows.Rails, Restrictes = Restrictes.CantSendTrain | Restrictes.CantDestroy },
            new ClickCellStep { Key = "Tutor1_8", Cell = new Vector2I(50, 26), Restrictes = NoTools | Restrictes.CantSendTrain },
            new ClickCellStep { Key = "Tutor1_8", Cell = Bend, BuildRailsButtons = BuildRailsButtons.Cancel },
            new ClickCellStep { Key = "Tutor1_8", Cell = new Vector2I(44, 21), BuildRailsButtons = BuildRailsButtons.Cancel },
            new AcceptBuildingStep { Key = "Tutor1_9", Restrictes = NoTools | Restrictes.CantSendTrain },
            new SetGamePauseStep { IsPause = false },
            new ClickProductionVCStep { Key = "Tutor1_10", Resource = ResourceType.Workers, Restrictes = NoTools | Restrictes.CantBuildRails },
            new TrainArriveStep { Key = "Tutor1_10-1", Restrictes = NoTools | Restrictes.CantBuildRails | Restrictes.CantSendTrain },
            new ResourcesProducedStep { Key = "Tutor1_10-2", ResourceType = ResourceType.Logs, Count = 1, Restrictes = NoTools | Restrictes.CantSendTrain },
            new BuildProductionVCStep { Key = "Tutor1_11", Resource = ResourceType.Boards, Restrictes = Restrictes.CantChangeMode | Restrictes.CantSendTrain | Restrictes.CantBuildRails },
            new TextStep { Key = "Tutor1_12_1", Restrictes = Everything },
            new ClickCellStep { Key = "Tutor1_12_2", Cell = Fork, Restrictes = NoTools | Restrictes.CantSendTrain },
            new ClickCellStep { Key = "Tutor1_12_3", Cell = new Vector2I(47, 28), BuildRailsButtons = BuildRailsButtons.Cancel },
            new ClickCellStep { Key = "Tutor1_12_3", Cell = new Vector2I(44, 31), BuildRailsButtons = BuildRailsButtons.Cancel },
            new ClickCellStep { Key = "Tutor1_12_3", Cell = new Vector2I(44, 37), BuildRailsButtons = BuildRailsButtons.Cancel },
            new AcceptBuildingStep { Key = "Tutor1_12_4", Restrictes = NoTools | Restrictes.CantSendTrain },
            new TextStep { Key = "Tutor1_13", Restrictes = Everything },
            new TextStep { Key = "Tutor1_14", Restrictes = Everything },
            new ClickProductionVCStep { Key = "Tutor1_15", Resource = ResourceType.Logs, Restrictes = NoTools | Restrictes.CantBuildRails },

            // The train is let run clear of the camp first, or a reverse would bring it straight home: a train of several cars, sent
            // by a hand that let the camp fill up, turns round at its tail and is back on the camp's station by the last stop, where
            // its marker cannot stop it. Each run is timed on the level's clock, so that it is the same length at any speed: at 4×
            // eight seconds of game time took the train all the way to the sawmill before the first stop.
            new TimeStep { Time = 8, OnLevelClock = true, Restrictes = NoTools | Restrictes.CantBuildRails | Restrictes.CantSendTrain | Restrictes.CantStopTrain },

            // A reversed train runs at once, so each turn of the steering begins with a stop, made with the game held still, or a
            // hand that reads the box first finds the train already home.
            new SetGamePauseStep { IsPause = true, Restrictes = Steering },
            new PauseTrainStep { Key = "Tutor1_16", Restrictes = Steering },
            new SetGamePauseStep { IsPause = false, Restrictes = Steering },
            new ResumeTrainStep { Key = "Tutor1_19", Restrictes = Steering | Restrictes.CantReversTrain },
            new TimeStep { Time = 2, OnLevelClock = true, Restrictes = Steering | Restrictes.CantStopTrain },
            new SetGamePauseStep { IsPause = true, Restrictes = Steering },
            new PauseTrainStep { Key = "Tutor1_16", Restrictes = Steering },
            new SetGamePauseStep { IsPause = false, Restrictes = Steering },
            new ReverseTrainStep { Key = "Tutor1_17", Restrictes = Steering | Restrictes.CantResumeTrain },
            new TimeStep { Time = 1.5f, OnLevelClock = true, Restrictes = Steering | Restrictes.CantStopTrain },
            new SetGamePauseStep { IsPause = true, Restrictes = Steering },
            new PauseTrainStep { Key = "Tutor1_16", Restrictes = Steering },
            new SetGamePauseStep { IsPause = false, Restrictes = Steering },
            new ReverseTrainStep { Key = "Tutor1_18", Restrictes = Steering | Restrictes.CantResumeTrain },
            new PauseStep { Key = "Tutor1_20", Arrow = arrows.Pause, Restrictes = NoTools | Restrictes.CantBuildRails },
            new TextStep { Key = "Tutor1_21", Restrictes = Everything },
            new PauseStep { Key = "Tutor1_22", Arrow = arrows.Pause, Restrictes = NoTools | Restrictes.CantBuildRails },
            new TextStep { Key = "Tutor1_23", Restrictes = Everything },
            new ClickCellStep { Key = "Tutor1_12_2", Cell = new Vector2I(44, 34), Restrictes = NoTools | Restrictes.CantSendTrain },
            new ClickCellStep { Key = "Tutor1_12_3", Cell = new Vector2I(46, 32), BuildRailsButtons = BuildRailsButtons.Cancel },
            new ClickCellStep { Key = "Tutor1_12_3", Cell = new Vector2I(50, 32), BuildRailsButtons = BuildRailsButtons.Cancel },
            new AcceptBuildingStep { Key = "Tutor0_8-1", Restrictes = NoTools | Restrictes.CantSendTrain },
            new SetGamePauseStep { IsPause = false },
            new TextStep { Key = "Tutor1_24" },
        ],
    };

    static readonly Vector2I Boulder = new(47, 26);
    // The woodsmen's line bends towards the camp one cell short of the way south, and the branch to the sawmill leaves it before the
    // bend, where the line runs straight however it was drawn, dipping round the boulder's hollow before it runs south.
    static readonly Vector2I Bend = new(45, 26);
    static readonly Vector2I Fork = new(46, 26);

    const Restrictes Steering = NoTools | Restrictes.CantBuildRails | Restrictes.CantSendTrain;

    const Restrictes Clearing = Restrictes.CantChangeMode | Restrictes.CantSendTrain | Restrictes.CantBuildProduction | Restrictes.CantBuyTrain;

    // A second engine, and what two trains on one track can do to each other. The west camp stands under the top edge, so the box
    // keeps to the left.
    static TutorialConfig TwoEngines() => new()
    {
        Season = "s1",
        LevelNum = 2,
        Box = LessonBoxPlace.UnderFunds,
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

            // The box says that a second tap brings the icons back; the lesson waits for it, or it would end with the camps' and the
            // sawmill's cargo hidden, and a newcomer could no longer see what they hold or tap it to send a train. Hiding the logs
            // hid the boards made of them too, but showing the logs shows them alone, so the boards are tapped back as well.
            new SiftItemStep { Key = "Tutor3_2", Resource = ResourceType.Logs, Restrictes = NoTools | Restrictes.CantHideSiftView | Restrictes.CantOpenSiftView },
            new SiftItemStep { Key = "Tutor3_2", Resource = ResourceType.Boards, Restrictes = NoTools | Restrictes.CantHideSiftView | Restrictes.CantOpenSiftView },
            new SiftStep { Key = "Tutor3_3", Arrow = arrows.FilterClose, Restrictes = NoTools | Restrictes.CantOpenSiftView },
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
            new ClickCellStep { Key = "Tutor4_6", Cell = new Vector2I(43, 37), Restrictes = NoTools | Restrictes.CantSendTrain },
            new ClickCellStep { Key = "Tutor4_6", Cell = new Vector2I(43, 35), BuildRailsButtons = BuildRailsButtons.Cancel },
            new AcceptBuildingStep { Key = "Tutor0_4", Restrictes = NoTools | Restrictes.CantSendTrain },
            new ClickCellStep { Key = "Tutor4_6", Cell = new Vector2I(43, 25), Restrictes = NoTools | Restrictes.CantSendTrain },
            new ClickCellStep { Key = "Tutor4_6", Cell = new Vector2I(43, 28), BuildRailsButtons = BuildRailsButtons.Cancel },
            new AcceptBuildingStep { Key = "Tutor0_4", Restrictes = NoTools | Restrictes.CantSendTrain },
            new SetGamePauseStep { IsPause = false },
            new TextStep { Key = "Tutor4_7" },
        ],
    };

    // A tunnel through the ridge, and an engine that is faster and pulls more once upgraded. The town's halt stands under the top
    // edge, where the box reached over the left of its panel, so the box keeps to the left.
    static TutorialConfig ThroughTheRidge(LessonArrows arrows) => new()
    {
        Season = "s1",
        LevelNum = 5,
        Box = LessonBoxPlace.UnderFunds,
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
