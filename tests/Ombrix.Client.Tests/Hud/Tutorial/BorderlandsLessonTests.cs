/*
 * Starts season s4 at the given level index and, after the start control, presses only
 * ContinueTutorial once per expected key, then requires a completed lesson, a hidden box and no
 * remaining static restrictions.
 */
using Client;
using Ombrix.Testing;
using UI;

namespace Ombrix.Client.Tests.Hud.Tutorial;

/// <summary>The borderlands' lessons are read to their end with the continue button alone, each text shown while its step runs.</summary>
public sealed class BorderlandsLessonTests
{
    [Theory]
    [InlineData(1, new[] { "Tutor32_1", "Tutor32_2" })]
    [InlineData(3, new[] { "Tutor34_1", "Tutor34_2" })]
    [InlineData(4, new[] { "Tutor35_1" })]
    [InlineData(5, new[] { "Tutor36_1", "Tutor36_2" })]
    public void ALessonIsReadToItsEndByThePointer(int level, string[] keys)
    {
        var builder = new LevelBuilder().Limits(300, 400, 500, 60_000);
        using var played = PlayedLevel.Start(builder.Model, new GameRunParameters { Bundle = "s4", LevelIndex = level, Name = "Test" });
        var host = played.Host;
        var lesson = Scenes.Find<TutorialController>()!;
        host.Click(PlayedLevel.ObjectivesStart);
        host.Step();

        foreach (var key in keys)
        {
            Assert.Contains(Locale.Translation[Locale.Current][key], host.ShownTexts());
            // Checked before each press, so a lesson with fewer texts than keys fails here, while
            // one with more fails after the loop. Level 3 takes two presses, on Tutor34_1 and then
            // Tutor34_2.
            Assert.False(lesson.IsCompleted);
            host.Click("ContinueTutorial");
            host.Step();
        }

        Assert.True(lesson.IsCompleted);
        Assert.False(host.IsShown("TutorialBox"));
        Assert.Equal(Restrictes.None, TutorialController.Restrictes);
    }
}
