using Client;
using Ombrix.Testing;
using UI;

namespace Ombrix.Client.Tests.Hud.Tutorial;

public sealed class HintTutorialTests
{
    static string Text(string key) => Locale.Translation[Locale.Current][key];

    [Fact]
    public void NothingStartsTheHintsAndTheMainSeriesOpensAfterASecondOfPlayAndEndsWhenSkipped()
    {
        using var played = TutorialControllerTests.Play("s2", 3);
        var host = played.Host;
        host.Click(PlayedLevel.ObjectivesStart);
        host.StepSeconds(3);
        Assert.False(MessageBoxVC.IsVisible);

        var hints = Scenes.Find<TutorialVC>()!;
        var series = hints.StartMainSeries();
        host.StepSeconds(0.5f);
        Assert.False(MessageBoxVC.IsVisible);
        host.StepSeconds(0.7f);
        Assert.True(MessageBoxVC.IsVisible);
        Assert.Contains(Text("Tutorial0"), host.ShownTexts());
        Pictures.Save(host, "hint-bubble");

        host.Click("Skip");
        Assert.False(MessageBoxVC.IsVisible);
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
        PersistentData.SetString("Hotkey:Rails", "K");
        Utilities.InputManager.ClearCaches();
        var hints = new TutorialVC { NextTutorialNumber = 1, BuildModeButton = GameCanvasVC.Current!.InterfaceVC.RailsToggle.Owner };
        new SceneObject("Hints").With(hints).Spawn();
        hints.StartMainSeries();
        host.StepSeconds(1.2f);

        Assert.Contains(host.ShownTexts(), text => text.Contains('K'));
        host.Click("Rails");
        host.Step();
        Assert.False(MessageBoxVC.IsVisible);
    }
}
