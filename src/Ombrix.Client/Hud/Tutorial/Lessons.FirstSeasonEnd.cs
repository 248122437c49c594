namespace UI;

public static partial class Lessons
{
    // The rockfall under the crag: the countdown's icon, its ten seconds of warning, and keeping trains clear of the scree.
    static TutorialConfig Rockfall() => new()
    {
        Season = "s1",
        LevelNum = 10,
        Steps =
        [
            new TextStep { Key = "Tutor10_1", Restrictes = Everything },

            // The player builds freely until the icon over the scree begins to blink.
            new ActivityStep(),
            new TextStep { Key = "Tutor10_2" },
            new TextStep { Key = "Tutor10_3" },
        ],
    };
}
