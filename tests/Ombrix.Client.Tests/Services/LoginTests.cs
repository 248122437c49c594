/*
 * Drives SDKManager through logins, account switches, logout, the exit dialog and word checks
 * inside a headless game. A test starts an action, lets ScriptedWeb or a hand-made SDK answer
 * supply the outcome, steps the host until it has been handled, and then reads the toast, the
 * stored settings and the recorded login answers. The first two classes get a fresh ServiceGame
 * for each test, while QuietSdkTests builds its own hosts because its SDK class differs per test.
 * SilentLoginSdk stands in for an SDK that leaves a login hanging.
 */
using Client;
using Ombrix.Testing;
using UI;
using ZerdaSDK;

namespace Ombrix.Client.Tests.Services;

public sealed class LoginTests : IDisposable
{
    readonly ServiceGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheLocalProfileLogsInAndTheMenuComesBackWithItsId()
    {
        var uid = game.Login();

        Assert.Matches("^[0-9a-f]{12}$", uid);
        Assert.Equal((uid, "本机玩家"), (game.Manager.UserData?.Uid, game.Manager.UserData?.Name));
        // The stored flag is what tells a later run that a login has succeeded before; the failure
        // and logout tests expect 0 here.
        Assert.Equal(1, StoredSettings.GetInt(SDKManager.ALLREADY_LOGIN_SAVEKEY));
        Assert.Equal("MainMenu", Scenes.Active.Name);
        Assert.Empty(game.LoginAnswers);
        // The callback object must still exist exactly once after the main menu has been loaded
        // again.
        Assert.Single(Scenes.ActiveObjects, node => node.Name == "ZerdaBackObj:ZerdaSDK.ZerdaSDKClient");
    }

    /// <summary>
    /// "clock" and "silence" are keywords that the test body interprets; the other texts are sent
    /// back as the reply to the login confirmation.
    /// </summary>
    [Theory]
    [InlineData("clock", "CommonTip_TimeError")]
    [InlineData("""{"errCode":0}""", "CommonTip_LoginError")]
    [InlineData("silence", "CommonTip_BadNet2")]
    [InlineData("<html>维护中</html>", "CommonTip_LoginError")]
    [InlineData("""{"errCode":"one"}""", "CommonTip_LoginError")]
    [InlineData("""{"errCode":1}""", "CommonTip_LoginError")]
    [InlineData("""{"errCode":1,"data":{"uid":"../x","name":"x"}}""", "CommonTip_LoginError")]
    public void EachFailedLoginToastsItsReasonAndLeavesNobodyLoggedIn(string reply, string toast)
    {
        var web = new ScriptedWeb();
        if (reply == "clock")
            game.Host.Device.StartedAt -= TimeSpan.FromHours(1);
        else
            web.Script = call => !call.Url.Contains("/open/login/auth") ? null : reply == "silence" ? ScriptedWeb.Silence : ScriptedWeb.Reply(reply);

        game.Manager.Login(isAuto: false);
        // A silent server is noticed only when the request times out, so that row needs a far
        // longer limit in real time.
        game.Host.StepUntil(() => game.LoginAnswers.Count > 0, realSeconds: reply == "silence" ? 20 : 1);

        Assert.Equal(Localized.Localize(toast), game.LastToast);
        Assert.Equal([false], game.LoginAnswers);
        Assert.Equal((null, ""), (game.Manager.UserData, PersistentData.CurrentUid));
        Assert.Equal(0, StoredSettings.GetInt(SDKManager.ALLREADY_LOGIN_SAVEKEY));
        // A loading tip left active would keep covering the game after the failure.
        Assert.False(game.Overlay.SmallLoadingTip.IsActive);
    }

    [Fact]
    public void ARefusedSdkLoginKeepsItsTokenOutOfTheLog()
    {
        game.Manager.Login(isAuto: false);
        // The refusal is built by hand under the listener's id and delivered before the next
        // frame. Its msg must reach the log, while the ext value inside data must not.
        var answer = new ZerdaParam { [ZerdaParam.KEY_ID] = game.LoginListener, [ZerdaParam.KEY_KEEP] = "true", ["msg"] = "denied" }
            .putObj("code", -1)
            .putObj("data", new ZerdaParam { ["ext"] = "token-4711" });
        ZerdaSDK.ZerdaSDK.ZerdaCallbackHolder.Instance!.OnCallbackZerda(answer.toJson());
        game.Host.Step();

        Assert.Equal([false], game.LoginAnswers);
        Assert.Equal(Localized.Localize("CommonTip_BadNet2"), game.LastToast);
        Assert.Contains(game.Host.Errors, line => line.Contains("denied"));
        Assert.DoesNotContain(game.Host.Errors, line => line.Contains("token-4711"));
    }

    [Fact]
    public void AnAccountSwitchedMidLoginIsTheOneThatStays()
    {
        // This task holds back the first account's confirmation until the test completes it, which
        // fixes the order of the two replies.
        var late = new TaskCompletionSource<WebAnswer>();
        var web = new ScriptedWeb { Script = call => call.BodyText.Contains("uid=first") ? late.Task : null };

        // Waiting here would be pointless, since the first account cannot become current while its
        // confirmation is held back.
        game.SwitchTo("first", waits: false);
        // One frame lets the first switch get under way before the second one overtakes it.
        game.Host.Step();
        game.SwitchTo("second");

        // The first account's confirmation arrives after the second's, and must not take its place.
        late.SetResult(WebAnswer.Ok("""{"errCode":1,"data":{"uid":"first","name":"first"}}"""));
        game.Host.Step(30);
        Assert.Equal(("second", "second"), (PersistentData.CurrentUid, game.Manager.UserData?.Uid));
        // A switch made inside the SDK comes with code 3 and is not reported through
        // OnLoginCallback.
        Assert.Empty(game.LoginAnswers);
    }

    [Fact]
    public void TwoAccountsKeepTheirOwnProgress()
    {
        var local = game.Login();
        // Win also passes challenge A, which adds one star: 3 + 1 gives the 4 expected below, and
        // the guest's 1 + 1 gives 2.
        ServiceGame.Win(0, timeStars: 3);
        game.SwitchTo("guest");
        // The new account must start from nothing, although the other one has just saved stars in
        // the same data folder.
        Assert.Equal(0, ServiceGame.Stars());
        ServiceGame.Win(0, timeStars: 1);

        game.SwitchTo(local);
        Assert.Equal(4, ServiceGame.Stars());
        game.SwitchTo("guest");
        Assert.Equal(2, ServiceGame.Stars());
    }

    [Fact]
    public void LogoutEndsTheAccountAndTheNextRunRemembersNoLogin()
    {
        game.Login();
        game.Manager.Logout();
        // Logging out also loads a scene, so the test waits for both the cleared id and the end of
        // loading.
        game.Host.StepUntil(() => PersistentData.CurrentUid == "" && !SceneLoader.Instance.IsLoading);

        Assert.Null(game.Manager.UserData);
        Assert.Equal(0, StoredSettings.GetInt(SDKManager.ALLREADY_LOGIN_SAVEKEY));
    }

    [Fact]
    public void TheExitDialogQuitsOnlyWhenConfirmed()
    {
        game.Manager.OpenExitDialog();
        // The dialog needs a frame to appear before its buttons can be clicked.
        game.Host.Step();
        game.Host.Click("CommonDialog/Cancel");
        Assert.False(game.Host.Device.QuitRequested);

        game.Manager.OpenExitDialog();
        game.Host.Step();
        Assert.Contains(Localized.Localize("CommonTip_QuitGame1"), game.Host.ShownTexts());
        game.Host.Click("CommonDialog/OK");
        game.Host.Step(2);
        Assert.True(game.Host.Device.QuitRequested);
    }
}

/// <summary>
/// Covers the word check: how a reply maps to a state, and how the backup address and overlapping
/// checks behave.
/// </summary>
public sealed class WordsCheckTests : IDisposable
{
    /// <summary>
    /// Names under .invalid never resolve, so a request that slipped past the script could not
    /// reach a real host.
    /// </summary>
    readonly ServiceGame game = new(settings: new ServiceSettings { WordsUrl = "https://words.invalid/words/check", WordsBackupUrl = "https://backup.invalid/words/check" });

    public void Dispose() => game.Dispose();

    /// <summary>
    /// An empty object means that nothing matched, a filled words list means a hit, a reply
    /// starting with 1003 reports a time error, and other unreadable text is a plain error.
    /// </summary>
    [Theory]
    [InlineData("{}", WordsCheckState.NoMatched)]
    [InlineData("""{"words":["x"]}""", WordsCheckState.HasMaskWords)]
    [InlineData("1003 stale", WordsCheckState.TimeError)]
    [InlineData("oops", WordsCheckState.Error)]
    public void TheServicesReplyDecidesTheState(string reply, WordsCheckState state) => Assert.Equal([state], Check(_ => ScriptedWeb.Reply(reply)));

    [Fact]
    public void AFailedCheckIsTriedOnceMoreOnTheBackupAddress()
    {
        // The main address fails with 503 and only the backup gives a usable reply, so NoMatched
        // proves that the second attempt took place.
        var web = new ScriptedWeb { Script = call => call.Url.StartsWith("https://backup", StringComparison.Ordinal) ? ScriptedWeb.Reply("{}") : Task.FromResult(new WebAnswer(503, [])) };
        var heard = new List<WordsCheckState>();

        game.Manager.CheckWords("车站", heard.Add);
        // The first check is still running, so this one is told isChecking at once and sends
        // nothing. That is why isChecking is heard first and the two recorded calls are one main
        // and one backup request.
        game.Manager.CheckWords("车站", heard.Add);
        game.Host.StepUntil(() => heard.Count == 2);

        Assert.Equal([WordsCheckState.isChecking, WordsCheckState.NoMatched], heard);
        Assert.Equal(2, web.Calls.Count);
        Assert.Contains("toCheck=%E8%BD%A6%E7%AB%99&level=1&byPinyin=true&simpleMatch=true", web.Calls[0].BodyText);
    }

    List<WordsCheckState> Check(Func<WebCall, Task<WebAnswer>?> script)
    {
        // Constructing the ScriptedWeb is enough to put it in charge of web calls, so the instance
        // itself is not kept.
        _ = new ScriptedWeb { Script = script };
        var heard = new List<WordsCheckState>();
        game.Manager.CheckWords("轨道", heard.Add);
        game.Host.StepUntil(() => heard.Count > 0);
        return heard;
    }
}

public sealed class QuietSdkTests
{
    [Fact]
    public void AnAutomaticLoginThatTheSdkNeverAnswersEndsAfterFifteenFocusedSeconds()
    {
        // The SDK is chosen by class name in the settings, so the assembly-qualified name is
        // needed to find a type that lives in the test assembly.
        using var game = new ServiceGame(settings: new ServiceSettings { SdkClass = typeof(SilentLoginSdk).AssemblyQualifiedName! });
        game.Manager.Login(isAuto: true);
        game.Host.SetFocus(false);
        // Without focus the login stays open even well past the patience limit; once focus
        // returns, four seconds are enough for it to be refused.
        game.Host.StepSeconds(SDKManager.AutoLoginPatience + 10);
        Assert.Empty(game.LoginAnswers);

        game.Host.SetFocus(true);
        game.Host.StepSeconds(4);
        Assert.Equal([false], game.LoginAnswers);
        Assert.Equal(Localized.Localize("CommonTip_BadNet2"), game.LastToast);
    }

    [Fact]
    public void WithoutAnSdkTheLoginIsRefusedAndNothingWaitsForAnAnswer()
    {
        // ServiceGame cannot be used here, because its constructor waits for IsInited, which stays
        // false without an SDK.
        using var host = new HeadlessHost();
        ServiceSettings.Current = new ServiceSettings { SdkClass = "Nowhere.Sdk" };
        var manager = SDKManager.Ensure();
        var answers = new List<bool>();
        manager.OnLoginCallback += answers.Add;
        host.Step(3);

        manager.Login(isAuto: false);
        Assert.False(manager.IsInited);
        Assert.Equal([false], answers);
        Assert.Equal(Localized.Localize("CommonTip_InitFail"), CommomTip.Instance.ToastText.Text);
        // The callback holder exists and hasInit is true even so; only IsInited on the manager
        // tells that no SDK was found.
        Assert.NotNull(ZerdaSDK.ZerdaSDK.ZerdaCallbackHolder.Instance);
        Assert.True(ZerdaSDK.ZerdaSDK.hasInit);
        Assert.Contains(host.Errors, line => line.Contains("Nowhere.Sdk"));
    }
}

/// <summary>An SDK that starts and then never answers a login.</summary>
public static class SilentLoginSdk
{
    public static bool isSupport(string apiName) => LocalSdk.isSupport(apiName);

    public static bool setCallbackDefault(string callbackFuncName, string callbackObjectName) =>
        LocalSdk.setCallbackDefault(callbackFuncName, callbackObjectName);

    /// <summary>
    /// Only login is swallowed. The other calls go on to LocalSdk, so start-up and listener
    /// registration work as usual and the manager gets far enough to wait for a login.
    /// </summary>
    public static string? invoke(string apiName, string jsonStr) => apiName == "login" ? "" : LocalSdk.invoke(apiName, jsonStr);
}
