using Client;
using Ombrix.Levels;
using Ombrix.Testing;
using Shared.Model;
using UI;
using static Ombrix.Client.Tests.Hud.Tutorial.TutorialControllerTests;

namespace Ombrix.Client.Tests.Hud.Tutorial;

/// <summary>A lesson keeps pace with the level: what its texts say has happened has, and reading them costs no time against the stars.</summary>
public sealed class LessonPacingTests
{
    // The first lesson said that the workers were all there at five of ten, and that the logs were ready at the first of them.
    [Fact]
    public void The_first_lesson_says_the_goods_are_there_once_the_stations_hold_all_they_will()
    {
        using var played = SeasonLessonTests.StartLesson("s1", 0);
        var lesson = Scenes.Find<TutorialController>()!;
        var player = new LessonPlayer(played.Host);
        var seen = new Dictionary<string, string>();
        for (var left = 1200; left > 0 && !lesson.IsCompleted && seen.Count < 2; left--)
        {
            player.Play(lesson, seconds: 0.5f);
            if (lesson.CurrentStep?.Key is "Tutor0_5" or "Tutor0_10" && !seen.ContainsKey(lesson.CurrentStep.Key))
                seen[lesson.CurrentStep.Key] = Stock(lesson.CurrentStep.Key == "Tutor0_5" ? ResourceType.Workers : ResourceType.Logs);
        }

        Assert.Equal("10 of 10, idle: False", seen.GetValueOrDefault("Tutor0_5"));
        Assert.EndsWith("idle: True", seen.GetValueOrDefault("Tutor0_10") ?? "never shown", StringComparison.Ordinal);
        Assert.DoesNotContain("0 of", seen["Tutor0_10"], StringComparison.Ordinal);
    }

    // What a station of the product holds, and whether it has nothing left to make more from.
    static string Stock(ResourceType resource)
    {
        var panel = Scenes.FindAll<ProductionVC>().Single(panel => panel.ResourceType == resource && panel.ProductionModel is not null);
        var production = panel.ProductionModel!;
        var idle = production.RequiredResources.Count > 0 && !production.IsProducing.V && production.StoredResources.Count == 0;
        return $"{panel.Value} of {production.StoreSize.V}, idle: {idle}";
    }

    // A text waiting for the player's continue holds the running level still and lets it run on after; one that the scene ends waits
    // for the level to reach a moment, so it lets the clock run and offers no continue.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_text_that_waits_for_the_player_holds_the_level_clock_and_one_the_scene_ends_does_not(bool waitsForScene)
    {
        using var played = TutorialControllerTests.Play("s2", 3);
        var host = played.Host;
        var text = new TextStep { Key = "Tutor0_11", WaitsForScene = waitsForScene };
        var (lesson, _, _, _) = Lesson(Config("s2", 3, new SetGamePauseStep { IsPause = false }, text, new CountingStep()));
        host.Step();
        LessonStart.Press();
        var general = played.Model.GeneralModel;
        host.StepSeconds(3);
        Assert.Same(text, lesson.CurrentStep);
        Assert.Equal(waitsForScene, general.LevelTime > 2);

        lesson.ContinueText();
        Assert.Equal(waitsForScene, lesson.CurrentStep == text);
        lesson.NextStepFromTrigger(3, 1);
        Assert.IsType<CountingStep>(lesson.CurrentStep);
        var before = general.LevelTime;
        host.StepSeconds(2);
        Assert.False(general.IsPaused.V);
        Assert.True(general.LevelTime > before + 1, $"The clock stands at {general.LevelTime} after {before}");
    }

    // A player who resumes the level themselves while a text waits keeps it running, and one who pauses it keeps it paused.
    [Fact]
    public void A_pause_the_player_works_while_a_text_waits_is_theirs_to_keep()
    {
        using var played = TutorialControllerTests.Play("s2", 3);
        var host = played.Host;
        var text = new TextStep { Key = "Tutor0_11" };
        var (lesson, _, _, _) = Lesson(Config("s2", 3, new SetGamePauseStep { IsPause = false }, text, new CountingStep()));
        host.Step();
        LessonStart.Press();
        host.Step();
        var hud = GameCanvasVC.Current!.InterfaceVC;
        Assert.True(played.Model.GeneralModel.IsPaused.V);

        hud.OnPauseToggle(false);
        hud.OnPauseToggle(true);
        lesson.ContinueText();
        host.StepSeconds(1);
        Assert.IsType<CountingStep>(lesson.CurrentStep);
        Assert.True(played.Model.GeneralModel.IsPaused.V);
    }
}
