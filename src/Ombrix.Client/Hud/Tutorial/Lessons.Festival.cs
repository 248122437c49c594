using Mode = Client.InterfaceMode;

namespace UI;

public static partial class Lessons
{
    static IEnumerable<TutorialConfig> Festival(LessonArrows arrows) => [PumpkinPatch(arrows)];

    // The festival's welcome in four texts, then the way in shown by arrows on the screen alone: the rails button, the painter's
    // accept button once a line is drawn wherever the player likes, and the pickers' panel whose workers start the first train. No
    // cell of the land is arrowed, so the player lays the patch's lines in their own way.
    static TutorialConfig PumpkinPatch(LessonArrows arrows) => new()
    {
        Season = "dlc1s1",
        LevelNum = 0,
        Steps =
        [
            new TextStep { Key = "TutorDLC1_1_1", Restrictes = Everything },
            new TextStep { Key = "TutorDLC1_1_2", Restrictes = Everything },
            new TextStep { Key = "TutorDLC1_1_3", Restrictes = Everything },
            new TextStep { Key = "TutorDLC1_1_4", Restrictes = Everything },
            new ChangeMode { Key = "Tutor0_2", Mode = Mode.Rails, Arrow = arrows.Rails, Restrictes = Restrictes.CantSendTrain | Restrictes.CantDestroy },
            new AcceptBuildingStep { Key = "Tutor0_4" },
            new SetGamePauseStep { IsPause = false },
            new ClickProductionVCStep { Key = "Tutor1_10", Resource = Shared.Model.ResourceType.Workers },
            new TextStep { Key = "Tutor0_6" },
        ],
    };
}
