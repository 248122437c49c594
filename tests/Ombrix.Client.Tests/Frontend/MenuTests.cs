/*
 * Drives the front end from boot through a headless host: tests click nodes by name, press keys,
 * step frames and read both the screen and static state such as PersistentData. The constructor
 * calls Start, which loads the first scene and returns once the login or the entries are up, so a
 * test that needs the entries calls LogIn first. xUnit builds a new instance for each test case,
 * so each has its own data folder. Within one test the folder outlives the host, and a second
 * Start finds what the first run stored.
 */
using Client;
using Ombrix.Content;
using UI;
using ZerdaSDK;

namespace Ombrix.Client.Tests.Frontend;

/// <summary>The way from the title card to the menu's entries, in a fresh data folder, with the local account service.</summary>
public sealed class MenuTests : IDisposable
{
    /// <summary>
    /// Handed to each host that Start builds; sharing it is what lets a restart find the stored
    /// login.
    /// </summary>
    readonly string data = Directory.CreateTempSubdirectory("ombrix-menu").FullName;
    HeadlessHost host;

    public MenuTests() => host = Start();

    public void Dispose()
    {
        // The host goes before the folder it works in is deleted. A test that restarts has
        // replaced this field, so the host let go here is the latest one.
        host.Dispose();
        Directory.Delete(data, recursive: true);
    }

    HeadlessHost Start()
    {
        var started = new HeadlessHost(new HeadlessOptions { DataFolder = data });
        Scenes.Define(GameScenes.All);
        Scenes.Load(0);
        // Two outcomes are accepted: the login on a fresh folder, the entries when a stored login
        // is picked up. The splash sheet must also be gone, or a test would begin while it is
        // still shown.
        started.StepUntil(() => (started.IsShown("Login") || started.IsShown("Entries")) && !started.IsShown("Splash/Sheet"));
        // Dismissed only when it is up, so that no dialog is left open when a test makes its first
        // click.
        if (started.IsShown("CommonDialog/OK"))
            started.Click("CommonDialog/OK");
        return started;
    }

    /// <summary>
    /// Looked up at each use rather than kept, since a restart or a change of scene can replace the
    /// component.
    /// </summary>
    MainManu Menu => Scenes.Find<MainManu>()!;

    // Ticks the agreement, logs in and waits for the menu's entries.
    void LogIn()
    {
        // The tick has to come first: without it the login button only raises a toast and the user
        // id stays empty.
        host.Click("AgreementRow");
        host.Click("LoginButton");
        host.StepUntil(() => host.IsShown("Entries"));
    }

    [Fact]
    public void BootReachesTheLoginAndALoginWithoutTheTickOnlyToasts()
    {
        // Already stored by the time Start returns, before the test itself has clicked anything.
        Assert.Equal(1, StoredSettings.GetInt(PrivacyPolicy.PrivacyPolicyKey));
        host.Click("LoginButton");
        Assert.Equal(Localized.Localize("CommonTip_ReadPrivacy"), CommomTip.Instance.ToastText.Text);
        Assert.Equal("", PersistentData.CurrentUid);
        Assert.True(host.IsShown("LoginButton"));
    }

    [Fact]
    public void ALoginShowsTheEntriesAndTheNextStartLogsInByItself()
    {
        LogIn();
        var uid = PersistentData.CurrentUid;
        Assert.NotEqual("", uid);
        Assert.Equal(1, StoredSettings.GetInt(MainManu.AcceptAgreementKey));
        Assert.False(host.IsShown("Login"));

        // A second host on the same folder plays the part of a new start. LogIn is not called
        // again, so the entries and the same user id can only come from what the first run stored.
        host.Dispose();
        host = Start();
        host.StepUntil(() => host.IsShown("Entries"));
        Assert.Equal(uid, PersistentData.CurrentUid);
    }

    /// <summary>Between the end of the account and the menu's reload, no entry may be pressed: the cloud window would ask for an account that is gone.</summary>
    [Fact]
    public void ALogoutTakesTheEntriesAwayAtOnce()
    {
        LogIn();

        host.Click("Logout");
        // Stops at the first step that finds the id empty, so the two checks below look at the
        // screen at once and not only after the reload.
        host.StepUntil(() => PersistentData.CurrentUid == "");
        Assert.False(host.IsShown("Entries"));
        Assert.True(host.IsShown("LoginButton"));
        // Steps on until the reload is over, to show that it ends at the login and leaves no error
        // behind.
        host.StepUntil(() => !SceneLoader.Instance.IsLoading && host.IsShown("LoginButton"));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void EscapeAsksAndQuits()
    {
        host.Press(Key.Escape);
        host.Step(2);
        Assert.Equal(Localized.Localize("CommonTip_QuitGame1"), CommomTip.Instance.Dialog.ContentTxt.Text);
        host.Click("CommonDialog/OK");
        host.Step(2);
        Assert.True(host.Device.QuitRequested);
    }

    [Theory]
    [InlineData("AgreementLinks/UserAgreement", Agreements.UserAgreementTitle, Agreements.UserAgreement)]
    [InlineData("AgreementLinks/PrivacyPolicy", Agreements.PrivacyPolicyTitle, Agreements.PrivacyPolicy)]
    public void EachTextTheConsentLineNamesOpensAndClosesWithoutTickingTheBox(string link, string title, string text)
    {
        host.Click(link);
        host.Step(2);
        Assert.Equal(text, CommomTip.Instance.Dialog.ContentTxt.Text);
        Assert.Contains(title, host.ShownTexts());
        Assert.Empty(host.TextFaults());
        host.Click("CommonDialog/OK");
        host.Step(2);
        Assert.False(host.IsShown("CommonDialog/OK"));
        Assert.False(Scenes.Find<MainManu>()!._privacyToggle.IsOn);
    }

    [Fact]
    public void TheQuitEntryAsksAndQuitsAndTheEntriesDrawNoUnderlineUntilHovered()
    {
        LogIn();
        // Only active objects are searched, so an underline may exist as long as it is inactive.
        // After the hover exactly one may be active, and it must belong to the hovered entry.
        Assert.DoesNotContain(Scenes.ActiveObjects, node => node.Name.EndsWith("Underline", StringComparison.Ordinal));
        host.Hover("Entries/Play");
        host.Step(2);
        var underline = Assert.Single(Scenes.ActiveObjects, node => node.Name.EndsWith("Underline", StringComparison.Ordinal));
        Assert.Equal("PlayUnderline", underline.Name);
        // Within the entry's own width, in the units of the canvas.
        var (entry, line) = (host.Find("Entries/Play").Element.Size, underline.Require<UILine>());
        // The lower bound of 1 rules out a line with no length, the upper one a line longer than
        // its entry is wide.
        Assert.InRange(MathF.Abs(line.PointB.X - line.PointA.X), 1, entry.X);

        host.Click("Entries/Quit");
        host.Step(2);
        Assert.Equal(Localized.Localize("CommonTip_QuitGame1"), CommomTip.Instance.Dialog.ContentTxt.Text);
        host.Click("CommonDialog/OK");
        host.Step(2);
        Assert.True(host.Device.QuitRequested);
    }

    [Fact]
    public void EscapeWithTheSettingsOpenDoesNothing()
    {
        LogIn();
        host.Click("Entries/Settings");
        var settings = Scenes.Find<SettingsVC>()!;
        Assert.True(Menu._isSettingOpened);

        // With the settings open, Escape must not bring up the question about quitting. The window
        // is then closed through its own handler, which must also clear the menu's flag.
        host.Press(Key.Escape);
        host.Step(2);
        Assert.False(CommomTip.Instance.Dialog.Owner.IsActive);
        settings.OnCLoseButtonClick();
        host.Step(2);
        Assert.False(Menu._isSettingOpened);
        Assert.Null(Scenes.Find<SettingsVC>());
    }

    [Fact]
    public void TheSettingsOpenedFromTheMenuTakeClicksAndClose()
    {
        LogIn();
        host.Click("Entries/Settings");
        host.Step(30);
        var settings = Scenes.Find<SettingsVC>()!;
        host.Click("StartPaused/Check");
        Assert.True(settings.StartPaused.IsOn);
        host.Click("SettingsWindow/Close");
        host.Step(2);
        Assert.Null(Scenes.Find<SettingsVC>());
    }

    [Fact]
    public void TheFilmPlaysInItsWindowAndEscapeClosesItWithoutAskingToQuit()
    {
        LogIn();
        host.Click("Film");
        var view = Scenes.Find<VideoControlView>()!;
        host.StepUntil(() => view._videoController.IsPlaying);
        Assert.True(host.IsShown("Video/VideoPanel/Screen/Picture"));
        Assert.Equal(HowToPlayClip.Seconds, view._videoController.Duration);
        host.StepSeconds(2);
        // Two seconds were stepped; one second either way leaves room for whole-second rounding
        // and the moment playback starts.
        Assert.InRange(view._videoController.Time, 1ul, 3ul);

        AssertEscapeClosesWithoutAskingToQuit("Video");
    }

    [Theory]
    [InlineData("Entries/Play", "PackList")]
    [InlineData("Entries/Cloud", "CloudArchive")]
    [InlineData("Entries/Workshop", "Workshop/ListColumn")]
    public void EscapeClosesAMenuWindowWithoutAskingToQuit(string entry, string window)
    {
        LogIn();
        host.Click(entry);
        host.Step(2);
        Assert.True(host.IsShown(window));

        AssertEscapeClosesWithoutAskingToQuit(window);
    }

    // The first Escape closes the window and asks nothing; only the next one, on the bare menu, asks to quit.
    void AssertEscapeClosesWithoutAskingToQuit(string window)
    {
        host.Press(Key.Escape);
        host.Step(2);
        Assert.False(host.IsShown(window));
        Assert.False(CommomTip.Instance.Dialog.Owner.IsActive);
        host.Press(Key.Escape);
        host.Step(2);
        Assert.True(CommomTip.Instance.Dialog.Owner.IsActive);
    }

    [Fact]
    public void EscapeLeavesTheCloudWindowOpenWhileItsQuestionWaits()
    {
        LogIn();
        host.Click("Entries/Cloud");
        // Waits out the window's own loading, so that the question below is put over a window that
        // has come to rest.
        host.StepUntil(() => !CommomTip.Instance.SmallLoadingTip.IsActive);
        // Raised by the test itself, with no callbacks and no close button. Escape must then leave
        // both the question and the cloud window behind it in place.
        CommomTip.Instance.ShowDialog("", Localized.Localize("CommonTip_CloudArchive_ReplaceLocal"), "OK", null, "Cancel", null, showClose: false);
        host.Step();

        host.Press(Key.Escape);
        host.Step(2);
        Assert.True(host.IsShown("CloudArchive"));
        Assert.True(CommomTip.Instance.Dialog.Owner.IsActive);
    }

    [Fact]
    public void CreditsRollAndAClickGoesBackToTheMenu()
    {
        LogIn();
        host.Click("Credits");
        host.StepUntil(() => Scenes.FindLoaded(GameScenes.Credits) is not null);
        var lines = host.Find("Lines").Element;
        var before = lines.Offset.Y;
        host.StepSeconds(1);
        // The lines must move by about 200 units in a second; 10 either way allows for frame
        // steps.
        Assert.InRange(lines.Offset.Y - before, 190, 210);
        Assert.Equal(18, host.Find("Lines").Children.Count);
        // Exactly one Music may exist once the credits are loaded, so the change of scene has
        // neither doubled it nor dropped it.
        Assert.Single(Scenes.FindAll<Music>());
        // This comes on top of the second already stepped, so the fade has had its whole delay and
        // length before the last texts are expected to be gone.
        host.StepSeconds(CreditsVC.FadeDelay + CreditsVC.FadeSeconds);
        var shown = host.ShownTexts();
        Assert.DoesNotContain(Localized.Localize("Credits18"), shown);
        Assert.DoesNotContain(Localized.Localize("Credits19"), shown);

        // Aims at the middle of the screen instead of a named node, since leaving the credits
        // needs no button.
        host.Click(Display.Size / 2);
        // Waiting for the loader as well as the scene matters here, because the next click has to
        // land on a menu that is ready.
        host.StepUntil(() => Scenes.FindLoaded(Splash.MenuScene) is not null && !SceneLoader.Instance.IsLoading);
        Assert.Null(Scenes.FindLoaded(LevelSelector.SceneName));
        Assert.Null(Scenes.FindLoaded(GameScenes.Credits));

        // Escape leaves them the same way.
        host.Click("Credits");
        host.StepUntil(() => Scenes.FindLoaded(GameScenes.Credits) is not null && !SceneLoader.Instance.IsLoading);
        host.Press(Key.Escape);
        host.StepUntil(() => Scenes.FindLoaded(Splash.MenuScene) is not null && !SceneLoader.Instance.IsLoading);
        Assert.Null(Scenes.FindLoaded(LevelSelector.SceneName));
    }

    [Fact]
    public void ClickingThePlayerIdCopiesIt()
    {
        LogIn();
        Assert.Contains(host.ShownTexts(), text => text.Contains(PersistentData.CurrentUid, StringComparison.Ordinal));

        host.Click("PlayerId");
        Assert.Equal(PersistentData.CurrentUid, host.Device.Clipboard);
        var text = host.Find("PlayerId/Text").Require<Label>();
        // The click fades the text as a sign that the id was copied: its alpha is below 0.3 at
        // once, and within a second it is back at 128 / 255, about 0.5.
        Assert.True(text.Color.A < 0.3f);
        host.StepSeconds(1);
        Assert.Equal(128 / 255f, text.Color.A, 0.01f);
    }
}
