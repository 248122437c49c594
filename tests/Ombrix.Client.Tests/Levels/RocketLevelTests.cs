using Client;
using Ombrix.Client.Tests.Hud.Tutorial;
using Server.SpecialMechanics;

namespace Ombrix.Client.Tests.Levels;

public sealed class RocketLevelTests
{
    // Both levels set their groups off by completed quests; only the first shows a rocket on its pad.
    [Theory]
    [InlineData("s5", 9, true)]
    [InlineData("s5", 2, false)]
    public void The_quest_mechanic_knows_a_level_by_the_rocket_in_its_scene(string season, int index, bool rocket)
    {
        using var played = SeasonLessonTests.StartLevel(season, index);

        var mechanic = Assert.IsType<QuestCompletionsMechanics>(Game.Controller!.SpecialMechanicsUpdater.Mechanics);
        Assert.Equal(rocket, mechanic.IsRocketLevel);
        Assert.Empty(played.Host.Errors);
    }
}
