using Brask.Types;
using Shared.Model;
using Mode = Client.InterfaceMode;

namespace UI;

public static partial class Lessons
{
    static IEnumerable<TutorialConfig> FifthSeason(LessonArrows arrows) => [HereAndThere(arrows)];

    // Two linked portals on either side of the strait: track from the far portal to the steelworks, track from the mine to the near
    // portal, and the first ore train that goes in on one island and comes out on the other.
    static TutorialConfig HereAndThere(LessonArrows arrows) => new()
    {
        Season = "s5",
        LevelNum = 3,
        Steps =
        [
            new TextStep { Key = "Tutor44_1", Restrictes = Everything },
            new ChangeMode { Key = "Tutor0_2", Mode = Mode.Rails, Arrow = arrows.Rails, Restrictes = Restrictes.CantSendTrain | Restrictes.CantDestroy },
            new ClickCellStep { Key = "Tutor0_3", Cell = new Vector2I(49, 41), Restrictes = NoTools | Restrictes.CantSendTrain },
            new ClickCellStep { Key = "Tutor0_3", Cell = new Vector2I(49, 34), BuildRailsButtons = BuildRailsButtons.Cancel },
            new AcceptBuildingStep { Key = "Tutor0_4", Restrictes = NoTools | Restrictes.CantSendTrain },
            new ClickCellStep { Key = "Tutor0_3", Cell = new Vector2I(33, 21), Restrictes = NoTools | Restrictes.CantSendTrain },
            new ClickCellStep { Key = "Tutor0_3", Cell = new Vector2I(38, 21), BuildRailsButtons = BuildRailsButtons.Cancel },
            new AcceptBuildingStep { Key = "Tutor0_4", Restrictes = NoTools | Restrictes.CantSendTrain },
            new SetGamePauseStep { IsPause = false },
            new ClickProductionVCStep { Key = "Tutor44_2", Resource = ResourceType.IronOre, Restrictes = NoTools | Restrictes.CantBuildRails },
            new TextStep { Key = "Tutor44_3" },
        ],
    };
}
