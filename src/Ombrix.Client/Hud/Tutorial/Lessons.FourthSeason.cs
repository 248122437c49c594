namespace UI;

/// <summary>The lessons of the borderlands, written against the levels of <c>levels/s4</c>.</summary>
public static partial class Lessons
{
    static IEnumerable<TutorialConfig> FourthSeason(LessonArrows arrows) => [CustomsPass(), EmbargoRoad(), TownGates(), ThreeColours()];

    // The customs post that shuts the pass: what it asks for, and that it then stands open for a while.
    static TutorialConfig CustomsPass() => new()
    {
        Season = "s4",
        LevelNum = 1,
        Steps =
        [
            new TextStep { Key = "Tutor32_1", Restrictes = Everything },
            new TextStep { Key = "Tutor32_2", Restrictes = Everything },
        ],
    };

    // The embargo post on the short road turns the coal back; the one-way passage on the long road lets it by eastwards only.
    static TutorialConfig EmbargoRoad() => new()
    {
        Season = "s4",
        LevelNum = 3,
        Steps =
        [
            new TextStep { Key = "Tutor34_1", Restrictes = Everything },
            new TextStep { Key = "Tutor34_2", Restrictes = Everything },
        ],
    };

    // The counted passage on the trunk, and the two town gates: a click on the shut one opens it and shuts the other.
    static TutorialConfig TownGates() => new()
    {
        Season = "s4",
        LevelNum = 4,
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
