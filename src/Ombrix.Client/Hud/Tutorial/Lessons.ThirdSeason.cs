using Brask.Types;
using Mode = Client.InterfaceMode;

namespace UI;

public static partial class Lessons
{
    static IEnumerable<TutorialConfig> ThirdSeason(LessonArrows arrows) =>
        [FirstLight(arrows), ThunderPlain(), TheGreatDam(), TheNightSpecial(arrows)];

    // The coal line winding down from the mine to the plant, then the still's own line across it, which carries the plant's power to the still;
    // the coal is the player's to send. The still stands by the left edge, so the box keeps to the top.
    static TutorialConfig FirstLight(LessonArrows arrows) => new()
    {
        Season = "s3",
        LevelNum = 0,
        Steps =
        [
            new TextStep { Key = "Tutor21_1", Restrictes = Everything },
            new TextStep { Key = "Tutorial30", Restrictes = Everything },
            new ChangeMode { Key = "Tutor21_3", Mode = Mode.Rails, Arrow = arrows.Rails, Restrictes = Restrictes.CantSendTrain | Restrictes.CantDestroy },
            new ClickCellStep { Key = "Tutor21_3", Cell = new Vector2I(47, 43), Restrictes = NoTools | Restrictes.CantSendTrain },
            new ClickCellStep { Key = "Tutor21_3", Cell = new Vector2I(47, 37), BuildRailsButtons = BuildRailsButtons.Cancel },
            new ClickCellStep { Key = "Tutor21_3", Cell = new Vector2I(41, 31), BuildRailsButtons = BuildRailsButtons.Cancel },
            new ClickCellStep { Key = "Tutor21_3", Cell = new Vector2I(41, 19), BuildRailsButtons = BuildRailsButtons.Cancel },
            new AcceptBuildingStep { Key = "Tutor0_4", Restrictes = NoTools | Restrictes.CantSendTrain },
            new ClickCellStep { Key = "Tutor21_2", Cell = new Vector2I(30, 24), Restrictes = NoTools | Restrictes.CantSendTrain },
            new ClickCellStep { Key = "Tutor21_2", Cell = new Vector2I(48, 24), BuildRailsButtons = BuildRailsButtons.Cancel },
            new AcceptBuildingStep { Key = "Tutor0_4", Restrictes = NoTools | Restrictes.CantSendTrain },
            new SetGamePauseStep { IsPause = false },
            new TextStep { Key = "Tutorial31" },
        ],
    };

    // The storm's warning: the lesson waits with the player for the coils to light up. Panels stand under the top edge, so the box
    // keeps to the left.
    static TutorialConfig ThunderPlain() => new()
    {
        Season = "s3",
        LevelNum = 4,
        Box = LessonBoxPlace.UnderFunds,
        Steps =
        [
            new TextStep { Key = "Tutor25_1", Restrictes = Everything },
            new SetGamePauseStep { IsPause = false },
            new ActivityStep { Key = "Tutorial32" },
            new TextStep { Key = "Tutor25_2" },
        ],
    };

    // The dam opens while the lesson watches, and its spillway is the way through the ridge once its water has run.
    static TutorialConfig TheGreatDam() => new()
    {
        Season = "s3",
        LevelNum = 6,
        Steps =
        [
            new TextStep { Key = "Tutor27_1", Restrictes = Everything },
            new SetGamePauseStep { IsPause = false },
            new TimeStep { Key = "Tutor27_2", Time = 24 },
            new TextStep { Key = "Tutorial33" },
        ],
    };

    // The special's line from the yard to its depot, laid before its first departure. The mine stands by the left edge, so the box
    // keeps to the top.
    static TutorialConfig TheNightSpecial(LessonArrows arrows) => new()
    {
        Season = "s3",
        LevelNum = 9,
        Steps =
        [
            new TextStep { Key = "Tutor30_1", Restrictes = Everything },
            new ChangeMode { Key = "Tutor30_1", Mode = Mode.Rails, Arrow = arrows.Rails, Restrictes = Restrictes.CantSendTrain | Restrictes.CantDestroy },
            new ClickCellStep { Key = "Tutor30_1", Cell = new Vector2I(32, 36), Restrictes = NoTools | Restrictes.CantSendTrain },
            new ClickCellStep { Key = "Tutor30_1", Cell = new Vector2I(32, 28), BuildRailsButtons = BuildRailsButtons.Cancel },
            new ClickCellStep { Key = "Tutor30_1", Cell = new Vector2I(40, 20), BuildRailsButtons = BuildRailsButtons.Cancel },
            new ClickCellStep { Key = "Tutor30_1", Cell = new Vector2I(40, 17), BuildRailsButtons = BuildRailsButtons.Cancel },
            new AcceptBuildingStep { Key = "Tutor0_4", Restrictes = NoTools | Restrictes.CantSendTrain },
            new SetGamePauseStep { IsPause = false },
        ],
    };
}
