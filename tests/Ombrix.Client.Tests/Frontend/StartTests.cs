/*
 * Drives the start of the game through its real scenes: scene 0 is loaded, the host is stepped,
 * and the tests look at the tip dialog, the title's speed and the loaded scenes. Settings and
 * device values are put in place before the load, because the start reads them. The update test
 * differs: it spawns a lone Splash and calls its callback directly.
 */
using Client;
using Ombrix.Content;
using UI;
using ZerdaSDK;
using ZerdaSDK.Platform;

namespace Ombrix.Client.Tests.Frontend;

/// <summary>The title card and the loader: what they wait for, and what the player hears when the wait goes wrong.</summary>
public sealed class StartTests : IDisposable
{
    readonly HeadlessHost host = new();

    public StartTests() => Scenes.Define(GameScenes.All);

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnSdkThatNeverStartsIsReportedAndTheTitleWaits()
    {
        // The named class does not exist, so the SDK cannot start. Stepping one second beyond
        // InitPatience makes the wait run out.
        ServiceSettings.Current = new ServiceSettings { SdkClass = "Nowhere.Sdk" };
        Scenes.Load(0);
        host.StepSeconds(PrivacyPolicy.InitPatience + 1);

        Assert.Equal(Localized.Localize("CommonTip_InitFail"), CommomTip.Instance.Dialog.ContentTxt.Text);
        Assert.True(CommomTip.Instance.Dialog.Owner.IsActive);
        // Boot must be the only loaded scene, which shows that the title did not move on behind
        // the dialog.
        Assert.Equal(StartScenes.Boot, Assert.Single(Scenes.Loaded).Name);
        CommomTip.Instance.Dialog.BtnOK.Click();
        Assert.True(host.Device.QuitRequested);
    }

    /// <summary>
    /// The limit is inclusive: 4096 megabytes still warns, 4097 does not.
    /// </summary>
    [Theory]
    [InlineData(4096, true)]
    [InlineData(4097, false)]
    public void ASmallMemoryIsWarnedOfAndTheTitleGoesOnOnceConfirmed(int megabytes, bool warned)
    {
        host.Device.InstalledMegabytes = megabytes;
        Scenes.Load(0);
        host.StepSeconds(0.5f);
        var intro = Scenes.Find<BootIntro>()!;

        Assert.Equal(warned, CommomTip.Instance.Dialog.Owner.IsActive);
        // Speed 0 holds the title while the warning is open; without a warning it runs at 1.
        Assert.Equal(warned ? 0 : 1, intro.Speed);
        if (warned)
            CommomTip.Instance.Dialog.BtnOK.Click();
        host.StepUntil(() => Scenes.FindLoaded(Splash.MenuScene) is not null);
    }

    [Fact]
    public void TheLoaderGivesWayToTheMenuWithItsSheetAloneSoThatNoTwoScreensShowAtOnce()
    {
        Scenes.Load(0);
        host.StepUntil(() => Scenes.FindLoaded(Splash.MenuScene) is not null && host.IsShown("Splash/Sheet"));
        // More than one BootIntro can be loaded by now, so the one belonging to the Splash object
        // is picked by name.
        var fade = Scenes.FindAll<BootIntro>().Single(intro => intro.Owner.Name == "Splash");
        host.StepUntil(() => fade.Progress > 0.2f);
        // The checks below only mean something in the middle of the fade, between 0.2 and 1, when
        // the menu and the sheet are both present.
        Assert.True(fade.Progress < 1);
        Assert.False(host.IsShown("Splash/Title"));
        Assert.False(host.IsShown("Splash/Foot"));
        Assert.DoesNotContain(host.ShownTexts(), text => text == Localized.Localize("CommonTip_Loading") + "…");
        // The name must appear exactly once; a second one would mean the loader's title still
        // shows beside the menu's.
        Assert.Single(host.ShownTexts(), text => text == "Ombrix");
    }

    [Fact]
    public void ARefusedServerSettingIsToldAtStartAndTheTitleGoesOnOnceConfirmed()
    {
        ServiceSettings.Current = new ServiceSettings { ServerUrl = "https://saves.example.org", GameId = "7", Secret = "hush" };
        Scenes.Load(0);
        host.StepSeconds(0.5f);

        Assert.True(CommomTip.Instance.Dialog.Owner.IsActive);
        Assert.Equal(Localized.Localize("CommonTip_ServerSettingRefused"), CommomTip.Instance.Dialog.ContentTxt.Text);
        Assert.Equal(0, Scenes.Find<BootIntro>()!.Speed);
        CommomTip.Instance.Dialog.BtnOK.Click();
        host.StepUntil(() => Scenes.FindLoaded(Splash.MenuScene) is not null);
        // The dialog only tells the player of the refusal; the log must also name the setting
        // concerned.
        Assert.Contains(host.Errors, error => error.Contains("OMBRIX_SECRET", StringComparison.Ordinal));
        host.Errors.Clear();
    }

    [Theory]
    [InlineData(UpdateStateCode.NO_UPDATE, true, false)]
    [InlineData(UpdateStateCode.CANCEL_NORMAL_UPDATE, true, false)]
    [InlineData(UpdateStateCode.UPDATE_FAIL, true, false)]
    [InlineData(UpdateStateCode.SHOW_FORCE_UPDATE, false, false)]
    [InlineData(UpdateStateCode.START_NORMAL_UPDATE, false, false)]
    [InlineData(UpdateStateCode.CANCEL_FORCE_UPDATE, false, true)]
    public void TheUpdateAnswerLetsTheGameGoOnHandsItToTheSdkOrQuits(int code, bool goesOn, bool quits)
    {
        SDKManager.Ensure();
        var splash = new Splash { _sceneLoaderProgressView = new SceneLoaderProgressView { Slider = new Slider { Track = new SceneObject("Track").Element } } };
        new SceneObject("Splash").With(splash).Spawn();

        splash.OnZerdaCheckUpdateCallback(code, "", "");
        host.Step(3);

        // A code that neither goes on nor quits leaves the update to the SDK: SHOW_FORCE_UPDATE
        // expects (true, false), CANCEL_FORCE_UPDATE (false, true).
        Assert.Equal((!goesOn && !quits, quits), (splash._isZerdaUpdate, host.Device.QuitRequested));
        // This demands a finished check only in the rows that go on; the others may have either
        // value.
        Assert.True(splash._checkUpdateDone || !goesOn);
    }
}
