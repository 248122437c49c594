/*
 * Checks when hint bubbles open, close and give way to one another on running levels. Some tests
 * use the scene's own TutorialVC and one spawns its own, starting either the main series or the
 * condition-driven hints. Time is advanced in chosen amounts, so a bubble can be shown to be
 * absent just before it is due and present just after. The bubble is reached through the static
 * MessageBoxVC, and seen hints and key bindings through PersistentData.
 */
using Client;
using Ombrix.Testing;
using Shared.Actions;
using Shared.Model.Utils;
using UI;

namespace Ombrix.Client.Tests.Hud.Tutorial;

public sealed class HintTutorialTests
{
    static string Text(string key) => Locale.Translation[Locale.Current][key];

    [Fact]
    public void TheMainSeriesOpensAfterASecondOfPlayAndEndsWhenSkipped()
    {
        using var played = TutorialControllerTests.Play("s2", 3);
        var host = played.Host;
        host.Click(PlayedLevel.ObjectivesStart);
        host.StepSeconds(3);
        Assert.False(MessageBoxVC.IsVisible);

        var hints = Scenes.Find<TutorialVC>()!;
        var series = hints.StartMainSeries();
        // The two waits bracket the one-second delay: nothing is visible at 0.5 s, and the bubble
        // is up by 1.2 s.
        host.StepSeconds(0.5f);
        Assert.False(MessageBoxVC.IsVisible);
        host.StepSeconds(0.7f);
        Assert.True(MessageBoxVC.IsVisible);
        Assert.Contains(Text("Tutorial0"), host.ShownTexts());
        Pictures.Save(host, "hint-bubble");

        host.Click("Skip");
        Assert.False(MessageBoxVC.IsVisible);
        // This wait is longer than the opening delay, so a series that had only moved on to
        // another hint would have had time to show it.
        host.StepSeconds(1.5f);
        Assert.True(series.IsOver);
        Assert.False(MessageBoxVC.IsVisible);
    }

    [Fact]
    public void TheBuildHintNamesTheKeyBoundNowAndClosesWhenTrackBuildingStarts()
    {
        using var played = TutorialControllerTests.Play("s2", 3);
        var host = played.Host;
        host.Click(PlayedLevel.ObjectivesStart);
        // The binding is written straight to storage, so the input manager's caches are cleared
        // before the hint is made; a cached binding could otherwise put the old key in its text.
        PersistentData.SetString("Hotkey:Rails", "K");
        Utilities.InputManager.ClearCaches();
        var hints = new TutorialVC { NextTutorialNumber = 1, BuildModeButton = GameCanvasVC.Current!.InterfaceVC.RailsToggle.Owner };
        new SceneObject("Hints").With(hints).Spawn();
        hints.StartMainSeries();
        host.StepSeconds(1.2f);

        // This matches a capital K in any shown text, so the check after the click also relies on
        // nothing else on screen containing one.
        Assert.Contains(host.ShownTexts(), text => text.Contains('K'));
        host.Click("Rails");
        host.Step();
        Assert.DoesNotContain(host.ShownTexts(), text => text.Contains('K'));
    }

    // The extra-engine hint waits while an engine stands in the depot, shows once every engine is out and an engine is affordable,
    // remembers that it was seen, and closes when the player buys one.
    [Fact]
    public void TheExtraEngineHintComesOnceEveryEngineIsOutAndGoesWhenOneIsBought()
    {
        var (level, camp) = Showcase.Railway();
        using var played = PlayedLevel.Start(level.Model, new GameRunParameters { Bundle = "s2", LevelIndex = 3, Name = "Test" });
        var host = played.Host;
        host.Click(PlayedLevel.ObjectivesStart);
        Scenes.Find<TutorialVC>()!.StartHints(null);
        host.StepSeconds(2);
        Assert.False(MessageBoxVC.IsVisible);

        // The collection only sets how many dispatches are sent; each action names the camp, not a
        // particular train.
        foreach (var _ in played.Model.TrainsModel.Trains)
        {
            Game.ActionSender.SendAction(new DispatchTrainAction(camp));
            host.StepSeconds(4);
        }

        host.StepUntil(static () => MessageBoxVC.IsVisible, 5);
        Assert.Contains(Text("Tutorial23"), host.ShownTexts());
        // The fallback is 0, so reading 1 shows that the hint stored its mark.
        Assert.Equal(1, PersistentData.GetInt("Tutorial:AddTrain", 0));
        Pictures.Save(host, "hint-extra-engine");

        // Counted before the purchase, so the check below expects exactly one more engine in the
        // garage.
        var trains = TrainModelUtils.GarageTrainsCount(played.Model.TrainsModel);
        GameCanvasVC.Current!.Depot!.OnAddTrainButtonClick();
        host.Step();
        Assert.Equal(trains + 1, TrainModelUtils.GarageTrainsCount(played.Model.TrainsModel));
        Assert.False(MessageBoxVC.IsVisible);
    }

    // A level with both bridge and tunnel sites readies both hints at once: they take turns in the one bubble.
    [Fact]
    public void HintsThatComeDueTogetherShowOneAtATime()
    {
        using var played = PlayedLevel.Start(Showcase.Valley().Model, new GameRunParameters { Bundle = "s2", LevelIndex = 3, Name = "Test" });
        var host = played.Host;
        host.Click(PlayedLevel.ObjectivesStart);
        Scenes.Find<TutorialVC>()!.StartHints(null);
        host.StepSeconds(2);
        // Single fails on zero as well as on two. After the close, finding one again half a second
        // later means the waiting hint has taken its turn.
        Assert.Single(Scenes.FindAll<MessageBoxVC>());
        MessageBoxVC.Close();
        host.StepSeconds(0.5f);
        Assert.Single(Scenes.FindAll<MessageBoxVC>());
    }
}
