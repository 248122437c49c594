using Brask.Types;
using Shared.Model;
using Mode = Client.InterfaceMode;

namespace UI;

/// <summary>The lessons of the borderlands, written against the levels of <c>levels/s4</c>.</summary>
public static partial class Lessons
{
    static IEnumerable<TutorialConfig> FourthSeason(LessonArrows arrows) => [CustomsPass(arrows), EmbargoRoad(), TownGates(), ThreeColours()];

    // The customs post that shuts the pass: a short line from the post down to the log yard, and the logs it asks for, which open it.
    static TutorialConfig CustomsPass(LessonArrows arrows) => new()
    {
        Season = "s4",
        LevelNum = 1,
        Steps =
        [
            new TextStep { Key = "Tutor32_1", Restrictes = Everything },
            new ChangeMode { Key = "Tutor0_2", Mode = Mode.Rails, Arrow = arrows.Rails, Restrictes = Restrictes.CantSendTrain | Restrictes.CantDestroy },
            new ClickCellStep { Key = "Tutor0_3", Cell = new Vector2I(46, 33), Restrictes = NoTools | Restrictes.CantSendTrain },
            new ClickCellStep { Key = "Tutor0_3", Cell = new Vector2I(47, 32), BuildRailsButtons = BuildRailsButtons.Cancel },
            new ClickCellStep { Key = "Tutor0_3", Cell = new Vector2I(47, 28), BuildRailsButtons = BuildRailsButtons.Cancel },
            new AcceptBuildingStep { Key = "Tutor0_4", Restrictes = NoTools | Restrictes.CantSendTrain },
            new SetGamePauseStep { IsPause = false },
            new ClickProductionVCStep { Key = "Tutor32_2", Resource = ResourceType.Logs, Restrictes = NoTools | Restrictes.CantBuildRails },
        ],
    };

    // The embargo post on the short road turns the coal back; the one-way passage on the long road lets it by eastwards only. The
    // exchange and the town stand under the top edge, so the box keeps to the left.
    static TutorialConfig EmbargoRoad() => new()
    {
        Season = "s4",
        LevelNum = 3,
        Box = LessonBoxPlace.UnderFunds,
        Steps =
        [
            new TextStep { Key = "Tutor34_1", Restrictes = Everything },
            new TextStep { Key = "Tutor34_2", Restrictes = Everything },
        ],
    };

    // The counted passage on the trunk, and the two town gates: a click on the shut one opens it and shuts the other. Panels stand
    // under the top edge, so the box keeps to the left.
    static TutorialConfig TownGates() => new()
    {
        Season = "s4",
        LevelNum = 4,
        Box = LessonBoxPlace.UnderFunds,
        Steps =
        [
            new TextStep { Key = "Tutor35_1", Restrictes = Everything },
            new OpenGateStep { Key = "Tutor35_2" },
        ],
    };

    // Colour orders: each goes to the station of its colour, and a full set of waiting stations sends one out by itself.
    static TutorialConfig ThreeColours() => new()
    {
        Season = "s4",
        LevelNum = 5,
        Steps =
        [
            new TextStep { Key = "Tutor36_1", Restrictes = Everything },
            new TextStep { Key = "Tutor36_2", Restrictes = Everything },
        ],
    };
}
