using Mode = Client.InterfaceMode;

namespace UI;

public static partial class Lessons
{
    static IEnumerable<TutorialConfig> Festival(LessonArrows arrows) => [PumpkinPatch(arrows)];

    // The festival's welcome in four texts, then the way in shown by arrows on the screen alone: the rails button, and once a line
    // is drawn and accepted, the pickers' panel whose workers start the first train. No cell of the land is arrowed: while the player
    // draws, the box stands aside and the lit exits show where lines may start, so the patch's lines are laid in the player's own way.
    // The pickers' village stands under the top edge, where the box would hide its panel on a narrower screen, so the box keeps
    // to the left.
    static TutorialConfig PumpkinPatch(LessonArrows arrows) => new()
    {
        Season = "dlc1s1",
        LevelNum = 0,
        Box = LessonBoxPlace.UnderFunds,
        Steps =
        [
            new TextStep { Key = "TutorDLC1_1_1", Restrictes = Everything },
            new TextStep { Key = "TutorDLC1_1_2", Restrictes = Everything },
            new TextStep { Key = "TutorDLC1_1_3", Restrictes = Everything },
            new TextStep { Key = "TutorDLC1_1_4", Restrictes = Everything },
            new ChangeMode { Key = "Tutor0_2", Mode = Mode.Rails, Arrow = arrows.Rails, Restrictes = Restrictes.CantSendTrain | Restrictes.CantDestroy },
            new AcceptBuildingStep(),
            new SetGamePauseStep { IsPause = false },
            new ClickProductionVCStep { Key = "Tutor1_10", Resource = Shared.Model.ResourceType.Workers },
            new TextStep { Key = "Tutor0_6" },
        ],
    };
}
