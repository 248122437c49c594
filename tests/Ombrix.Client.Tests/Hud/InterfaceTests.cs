/*
 * Plays the showcase railway to check the main HUD: its texts, its drawing and the toggle that
 * hides it. One test pauses the level and compares the shown texts with values from the model. The
 * other hides the HUD by click, then sets the victory in the model and expects the HUD back
 * without its toggle.
 */
using Utilities;
using Client;
using Ombrix.Testing;
using Shared.Actions;
using Shared.Model;
using UI;

namespace Ombrix.Client.Tests.Hud;

public sealed class InterfaceTests
{
    [Fact]
    public void TheHudShowsMoneyClockAndStarTimesAndDrawsCleanly()
    {
        var (level, _) = Showcase.Railway();
        var town = level.Model.LevelObjectsModel.Cities.Values.Single();
        // The amounts are chosen for the text checks: 12 must appear as a number, while a single
        // item must not show a "1".
        town.Quests.AddRange([new(ResourceType.Logs, 12), new(ResourceType.Boards, 4), new(ResourceType.Workers, 2), new(ResourceType.Coal, 1)]);
        using var played = PlayedLevel.Start(level.Model);
        LookAtShowcase();
        played.Host.Click(PlayedLevel.ObjectivesStart);
        played.Host.Click("Time/Pause");
        played.Host.StepSeconds(0.5f);

        Pictures.Save(played.Host, "hud");
        var texts = played.Host.ShownTexts();
        Assert.Contains(MoneyUtils.Format(played.Model.GeneralModel.Money), texts);
        Assert.Contains(texts, text => text.StartsWith("0:0", StringComparison.Ordinal));
        Assert.Contains("12", texts);
        Assert.DoesNotContain("1", texts);

        // Each star's limit reads as a time "within" which the level is to be won.
        var general = played.Model.GeneralModel;
        // Limits are in seconds, shown as minutes and two-digit seconds: 425 reads 7:05.
        foreach (var limit in (int[])[general.Time1Star.V, general.Time2Stars.V, general.Time3Stars.V])
            Assert.Contains($"{limit / 60}:{limit % 60:00} 内", texts);
        Pictures.Save(played.Host, "hud");
        Assert.Empty(played.Host.TextFaults());
    }

    [Fact]
    public void TheHideToggleClearsTheHudAwayBringsItBackAndGoesWithTheVictory()
    {
        var (level, _) = Showcase.Railway();
        using var played = PlayedLevel.Start(level.Model);
        played.Host.Click(PlayedLevel.ObjectivesStart);

        played.Host.Click("HideToggle/HideInterface");
        Assert.False(played.Host.IsShown("HudPanel"));
        played.Host.Click("HideToggle/HideInterface");
        Assert.True(played.Host.IsShown("HudPanel/GameInterface/Tools"));

        // Hidden once more so that the victory has something to bring back.
        played.Host.Click("HideToggle/HideInterface");
        // Won and paused change in one update, and SendModelChange then passes it on before the
        // HUD is read.
        played.Model.BeginUpdate();
        (played.Model.GeneralModel.Won.V, played.Model.GeneralModel.IsPaused.V) = (true, true);
        played.Model.EndUpdate();
        Game.Controller!.SendModelChange();
        played.Host.Step(2);
        Assert.False(played.Host.IsShown("HideToggle/HideInterface"));
        Assert.True(played.Host.IsShown("HudPanel"));
    }

    // The game camera holds the view inside the level's start frame; the showcase's objects are looked at from above them.
    static void LookAtShowcase()
    {
        var camera = Game.Camera!.Owner;
        // The camera controller is switched off first, or it would pull the view back into its
        // frame.
        if (camera.Get<CameraVC>() is { } game)
            game.IsEnabled = false;
        // Stepping back 80 units along the view direction puts the point (26, 0, 38) at the centre
        // of the view.
        camera.Position = new Vector3(26, 0, 38) - camera.Forward * 80;
    }
}
