/*
 * Covers the in-game menu and the settings window as a player reaches them: pausing, saving, key
 * bindings, options and resetting progress. Start opens a level with a no-pause challenge and a
 * signed-in account, and Rebind goes through the menu to assign a key. The tests click by path,
 * step the host, then compare the screen with the model and the stored data. Some also check the
 * layers beneath the menu or start the game a second time on the same data folder.
 */
using Client;
using Ombrix.Testing;
using Shared.Model;
using UI;
using Utilities;

namespace Ombrix.Client.Tests.Hud;

public sealed class MenuAndSettingsTests
{
    [Fact]
    public void TheMenuGivesBackThePauseItFoundAndNeverCountsAsThePlayersPause()
    {
        using var played = Start();
        var general = played.Model.GeneralModel;
        played.Host.Click("Interface/HudPanel/GameInterface/TopRight/Menu");
        Assert.True(played.Host.IsShown("MenuScreen"));
        Assert.True(general.IsPaused.V);
        Pictures.Save(played.Host, "menu");
        Assert.Empty(played.Host.TextFaults());

        played.Host.Click("MenuScreen/Panel/Settings");
        Assert.True(played.Host.IsShown("SettingsWindow"));
        Pictures.Save(played.Host, "settings");
        Assert.Empty(played.Host.TextFaults());
        played.Host.Click("SettingsWindow/Panel/Footer/ResetRow/Reset");
        Assert.True(played.Host.IsShown("SettingsWindow/Panel/Footer/ResetRow/DeleteAccount"));
        Pictures.Save(played.Host, "settings-reset");
        Assert.Empty(played.Host.TextFaults());
        played.Host.Click("SettingsWindow/Panel/Footer/Close");
        Assert.True(played.Host.IsShown("MenuScreen"));

        played.Host.Click("MenuScreen/Panel/Continue");
        Assert.False(played.Host.IsShown("MenuScreen"));
        // The level was running when the menu opened, so Continue sets it running again. The
        // no-pause challenge must still count as achieved although the model was paused meanwhile.
        Assert.False(general.IsPaused.V);
        Assert.True(general.ChallengeA.Achieved.V);
    }

    [Theory]
    [InlineData("player1", "进度已保存")]
    [InlineData("", "进度未能保存，请检查存储空间后重试")]
    public void SavingSaysWhetherTheSaveWasWrittenAndQuittingWithAFailedSaveStays(string account, string toast)
    {
        using var played = Start();
        // Replaces the account that Start set. With an empty id the save cannot be written, which
        // gives the failure case.
        PersistentData.CurrentUid = account;
        played.Host.Click("Interface/HudPanel/GameInterface/TopRight/Menu");
        played.Host.Click("MenuScreen/Panel/Saves/Save");
        Assert.Contains(toast, played.Host.ShownTexts());

        played.Host.Click("MenuScreen/Panel/Leave/QuitSave");
        played.Host.Step(2);
        // The click mask is expected up after quitting with a written save; after a failed save
        // the game stays and the mask is off.
        Assert.Equal(account.Length > 0, CommomTip.Instance.ClickMask.IsActive);
    }

    // The lesson's box and skip button and the build tool's floating buttons lie under the menu's veil: dimmed with the rest, and a
    // click where they show reaches the menu, not them.
    [Fact]
    public void TheMenuCoversTheLessonAndTheBuildButtonsAndNoClickReachesThemThroughIt()
    {
        // This block disposes the lesson and its host before the second half starts another level.
        using (var lesson = Tutorial.SeasonLessonTests.StartLesson("s1", 0))
        {
            var host = lesson.Host;
            Assert.True(host.IsShown("TutorialLayer/SkipTutorial") && host.IsShown("TutorialLayer/TutorialBox"));
            // The button's place is noted before the menu opens, so the later click goes to a
            // screen point and not to the button itself.
            var skip = host.Find("TutorialLayer/SkipTutorial").Element.ScreenRect.Center;
            host.Press(Key.Escape);
            host.Step(2);
            AssertUnderTheMenu(host, "TutorialLayer/SkipTutorial", "TutorialLayer/TutorialBox");
            host.Click(skip);
            Assert.False(Scenes.Find<TutorialController>()!.IsCompleted);
        }

        using var hand = Interaction.LevelHand.Start(new LevelBuilder().Limits(300, 400, 500, 20_000).Line(new(29, 36), new(30, 36)));
        // Dragging from the end of the existing line to (33, 36) leaves a planned track waiting
        // for the accept button.
        hand.Key(Key.R).Press(30, 36).DragTo(33, 36).Release();
        var accept = hand.Host.Find("PainterButtons/Accept").Element.ScreenRect.Center;
        hand.Host.Press(Key.Escape);
        hand.Host.Step(2);
        AssertUnderTheMenu(hand.Host, "PainterButtons/Accept");
        hand.Host.Click(accept);
        // Unchanged money shows that the click did not reach the accept button and pay for the
        // track.
        Assert.Equal(20_000, hand.Money);
    }

    /// <summary>
    /// Hit-tests the centre of each path and requires the topmost element there to belong to the
    /// menu. Hitting nothing fails as well, because null is not true.
    /// </summary>
    static void AssertUnderTheMenu(HeadlessHost host, params string[] paths)
    {
        var menu = host.Find("MenuScreen");
        Assert.True(host.IsShown("MenuScreen"));
        Assert.All(paths, path => Assert.True(Pointers.HitTop(host.Find(path).Element.ScreenRect.Center)?.IsWithin(menu) == true, path));
    }

    [Fact]
    public void EscapeOpensTheMenuAndTheNextEscapeClosesIt()
    {
        using var played = Start();
        played.Host.Press(Key.Escape);
        played.Host.Step(2);
        Assert.True(played.Host.IsShown("MenuScreen"));
        played.Host.Press(Key.Escape);
        played.Host.Step(2);
        Assert.False(played.Host.IsShown("MenuScreen"));
        // The same game instance shows that closing the menu by key neither left nor restarted the
        // level.
        Assert.Same(played.Game, Game.Instance);
    }

    [Fact]
    public void BindingQToRailsFreesItFromJunctionsAndEveryRowShowsItAtOnce()
    {
        using var played = Start();
        // Starts from the default keys so that the outcome does not depend on earlier bindings.
        KeyBindings.SetDefaultHotkeys();
        Rebind(played, "Rails", Key.Q);

        Assert.Equal("Q", PersistentData.GetString("Hotkey:Rails"));
        // The freed action is stored as "None" but its row shows a dash, so storage and display
        // are checked separately.
        Assert.Equal("None", PersistentData.GetString("Hotkey:Junctions"));
        var rows = Scenes.FindAll<BindingSettingsVC>().ToDictionary(row => row.Key);
        Assert.Equal(("Q", "—"), (rows["Rails"].PrimaryText.Text, rows["Junctions"].PrimaryText.Text));
        // "Up" must have no row of its own in the settings.
        Assert.DoesNotContain("Up", rows.Keys);

        played.Host.Click("SettingsWindow/Panel/Footer/Close");
        played.Host.Click("MenuScreen/Panel/Continue");
        // The new key is tried in the level itself, after both windows are closed, to prove that
        // the binding works and is not just displayed.
        played.Host.Press(Key.Q);
        played.Host.Step();
        Assert.True(Game.Runtime.InterfaceRuntime.IsBuildingRails);
    }

    [Fact]
    public void ChoosingAFrameRateSetsTheClockAndStoresItWithoutTellingTheScreens()
    {
        using var played = Start();
        played.Host.Click("Interface/HudPanel/GameInterface/TopRight/Menu");
        played.Host.Click("MenuScreen/Panel/Settings");
        var window = Scenes.FindAll<SettingsVC>().Single();
        var told = 0;
        void Count() => told++;
        // The event is static and outlives the window, so the same handler is removed again below.
        SettingsVC.OnSettingsChange += Count;

        // Choosing 60 is one toggle going on and another going off. The second call must not undo
        // the first, and neither may raise the settings event.
        window.OnTargetFrameRate60Change(true);
        window.OnTargetFrameRate30Change(false);

        SettingsVC.OnSettingsChange -= Count;
        Assert.Equal((60, 60, 0), (Clock.TargetFrameRate, StoredSettings.GetInt("Options:TargetFrameRate", 30), told));
    }

    /// <summary>
    /// InvertZoom starts off and CameraMove on, so one click must store the opposite: 1 and 0.
    /// </summary>
    [Theory]
    [InlineData("InvertZoom", 0)]
    [InlineData("CameraMove", 1)]
    public void TheCameraOptionsAreOfferedInTheSettingsAndTheCameraFollowsThemAtOnce(string option, int stored)
    {
        using var played = Start();
        played.Host.Click("Interface/HudPanel/GameInterface/TopRight/Menu");
        played.Host.Click("MenuScreen/Panel/Settings");
        var window = Scenes.FindAll<SettingsVC>().Single();
        var toggle = option == "InvertZoom" ? window.InvertZoom : window.CameraMove;
        Assert.Equal(stored == 1, toggle.IsOn);

        played.Host.Click(toggle.Owner.Element.ScreenRect.Center);
        played.Host.Step();

        // The starting value is passed as the default, so an option that was never written would
        // read as unchanged and fail.
        Assert.Equal(1 - stored, PersistentData.GetInt("Options:" + option, stored));
        if (option == "CameraMove")
            Assert.False(CameraVC.Instance!.CameraMoveOption);
    }

    [Fact]
    public void ABindingChangedInTheSettingsHoldsAfterTheGameStartsAgain()
    {
        var folder = Directory.CreateTempSubdirectory("ombrix-bindings-").FullName;
        try
        {
            // The first game is disposed before the second opens the same folder, so the binding
            // can only come from what was stored.
            using (var played = Start(new HeadlessHost(new HeadlessOptions { DataFolder = folder })))
            {
                KeyBindings.SetDefaultHotkeys();
                Rebind(played, "Destroy", Key.K);
                played.Host.Click("SettingsWindow/Panel/Footer/Close");
            }

            using var again = Start(new HeadlessHost(new HeadlessOptions { DataFolder = folder }));
            // The defaults are not applied this time, as that would overwrite the binding under
            // test.
            again.Host.Press(Key.K);
            again.Host.Step();
            Assert.True(Game.Runtime.InterfaceRuntime.IsDestroying);
            again.Host.Click("Interface/HudPanel/GameInterface/TopRight/Menu");
            again.Host.Click("MenuScreen/Panel/Settings");
            Assert.Equal("K", Scenes.FindAll<BindingSettingsVC>().Single(row => row.Key == "Destroy").PrimaryText.Text);
        }
        finally
        {
            // The second game was declared inside the try block and is already disposed when the
            // folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ResetProgressFirstSaysWhatGoesAndActsOnlyOnTheConfirmation()
    {
        using var played = Start();
        // A sample score that must survive opening the warning and cancelling it, and fall to 0
        // only on Confirm.
        PersistentData.SetInt("s1/0", 100);
        played.Host.Click("Interface/HudPanel/GameInterface/TopRight/Menu");
        played.Host.Click("MenuScreen/Panel/Settings");
        played.Host.Click("SettingsWindow/Panel/Footer/ResetRow/Reset");

        // The warning has to mention both the stars that go and what is kept.
        Assert.Contains(played.Host.ShownTexts(), text => text.Contains("星级", StringComparison.Ordinal) && text.Contains("保留", StringComparison.Ordinal));
        Assert.Equal(100, PersistentData.GetInt("s1/0", 0));

        played.Host.Click("SettingsWindow/Panel/Footer/ResetRow/Cancel");
        Assert.False(played.Host.IsShown("SettingsWindow/Panel/ResetWarning"));
        Assert.Equal(100, PersistentData.GetInt("s1/0", 0));

        played.Host.Click("SettingsWindow/Panel/Footer/ResetRow/Reset");
        played.Host.Click("SettingsWindow/Panel/Footer/ResetRow/Confirm");
        Assert.Equal(0, PersistentData.GetInt("s1/0", 0));
    }

    [Fact]
    public void ResettingProgressForgetsTheBestsOfEveryPackAndIndex()
    {
        using var played = Start();
        // The ids mix pack prefixes, seasons and one- and two-digit indexes. Each gets its three
        // entries: the bare id, one ending in F and one ending in R.
        foreach (var level in (string[])["s1/0", "dlc2s1/4", "s3/12", "ugc1s2/0"])
        {
            PersistentData.SetInt(level, 100);
            PersistentData.SetInt(level + "F", 5000);
            PersistentData.SetInt(level + "R", 200);
        }

        // An option stored beside the scores must outlive the reset. It is read back with a
        // default of 1, so a deleted entry would show as 1 instead of 0.
        PersistentData.SetInt("Options:PauseOnBuild", 0);
        SettingsVC.ResetProgress();

        // After the reset the bests read as unset: 59999 for both times and 0 for funds.
        Assert.Equal(59999, HighScores.GetBest("dlc2s1/4").Time);
        Assert.Equal(0, HighScores.GetBest("s3/12").Funds);
        Assert.Equal(59999, HighScores.GetBest("ugc1s2/0").Realtime);
        Assert.Equal(0, PersistentData.GetInt("Options:PauseOnBuild", 1));
    }

    /// <summary>Opens the settings from the game's menu and binds the key to the action's first slot; the window stays open.</summary>
    static void Rebind(PlayedLevel played, string action, Key key)
    {
        // Needs the HUD in view with no menu open. The click on the row's first slot makes it wait
        // for a key, so the press must come next; callers close the window themselves.
        played.Host.Click("Interface/HudPanel/GameInterface/TopRight/Menu");
        played.Host.Click("MenuScreen/Panel/Settings");
        played.Host.Click($"SettingsWindow/Panel/Columns/Bindings/{action}/Primary");
        played.Host.Press(key);
        played.Host.Step();
    }

    /// <summary>
    /// Passing a host lets a test choose the data folder. The account is set once the level has
    /// started, and clicking away the objectives sets the level running.
    /// </summary>
    static PlayedLevel Start(HeadlessHost? host = null)
    {
        var level = new LevelBuilder();
        (level.Model.GeneralModel.ChallengeA.Type.V, level.Model.GeneralModel.ChallengeA.Argument.V) = (ChallengeType.DoNotPause, 1);
        var played = PlayedLevel.Start(level.Model, host: host);
        PersistentData.CurrentUid = "player1";
        played.Host.Click(PlayedLevel.ObjectivesStart);
        played.Host.Step();
        return played;
    }
}
