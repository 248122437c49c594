/*
 * Plays the level 10 lesson of season s1 on a small built level holding one countdown object. The
 * lesson shows a text, hides its box while the clock runs, then shows two more texts once the
 * countdown reaches its blinking phase. The templates scope must surround the whole run, because
 * the countdown's template is looked up while the level is being built.
 */
using Client;
using Ombrix.Content;
using Ombrix.Testing;
using Shared.Model;
using UI;

namespace Ombrix.Client.Tests.Hud.Tutorial;

public sealed class CountdownLessonTests
{
    [Fact]
    public void TheRockfallLessonWaitsForTheCountdownToBlinkAndIsFinishedWithTheContinueControl()
    {
        using (PlayedLevel.WithGameTemplates())
        {
            var level = new LevelBuilder().Limits(300, 400, 500, 60_000);
            level.Object(CatalogueTemplates.LevelObject("countdown")!, 36, 38, args: "12", specialId: 1);
            level.Model.GeneralModel.SpecialMechanic.V = SpecialMechanicType.Activators;
            level.Model.GeneralModel.SpecialMechanicParameters.V = "2";
            using var played = PlayedLevel.Start(level.Model, new GameRunParameters { Bundle = "s1", LevelIndex = 10, Name = "Level10" });
            var host = played.Host;
            var lesson = Scenes.Find<TutorialController>()!;
            host.Click(PlayedLevel.ObjectivesStart);
            host.Step();
            Assert.Contains(Text("Tutor10_1"), host.ShownTexts());

            host.Click("ContinueTutorial");
            host.Step();
            // The box is hidden here although the lesson is unfinished, so a hidden box alone does
            // not prove completion; the end checks both.
            Assert.False(host.IsShown("TutorialBox"));

            // The countdown goes off at 2 s for a moment 12 s later, so its icon blinks from the fourth second.
            host.StepUntil(() => host.ShownTexts().Contains(Text("Tutor10_2")), 30);
            // Read as soon as the text appears: below 3.5 the step did not wait for the blink,
            // above 6 it came late.
            Assert.InRange(played.Model.GeneralModel.LevelTime, 3.5f, 6);
            host.Click("ContinueTutorial");
            host.Step();
            Assert.Contains(Text("Tutor10_3"), host.ShownTexts());
            host.Click("ContinueTutorial");
            host.Step();

            Assert.True(lesson.IsCompleted);
            Assert.False(host.IsShown("TutorialBox"));
            Assert.Equal(Restrictes.None, TutorialController.Restrictes);
        }
    }

    static string Text(string key) => Locale.Translation[Locale.Current][key];
}
