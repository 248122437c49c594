using Client;
using UI;
using ZerdaSDK;

namespace Ombrix.Client.Tests.Services;

/// <summary>A headless game with the SDK manager started, as a player finds it at the main menu.</summary>
sealed class ServiceGame : IDisposable
{
    ZerdaParam? loginCall;

    public ServiceGame(string? dataFolder = null, ServiceSettings? settings = null)
    {
        Host = new HeadlessHost(new HeadlessOptions { DataFolder = dataFolder });
        if (settings is not null)
            ServiceSettings.Current = settings;
        Scenes.Define(new SceneDefinition("MainMenu", () => []));
        ZerdaInvoker.ObserveOnInvoke = (api, param) => loginCall = api == "setCallbackLoginState" ? param : loginCall;
        Manager = SDKManager.Ensure();
        Manager.OnLoginCallback += succeeded => LoginAnswers.Add(succeeded);
        Host.StepUntil(() => Manager.IsInited);
    }

    public HeadlessHost Host { get; }
    public SDKManager Manager { get; }
    public List<bool> LoginAnswers { get; } = [];

    /// <summary>The id under which the SDK answers about the login.</summary>
    public string? LoginListener => loginCall?[ZerdaParam.KEY_ID];

    public CommomTip Overlay => CommomTip.Instance;

    public string LastToast => Overlay.ToastRT.Owner.IsActive ? Overlay.ToastText.Text : "";

    public void Dispose() => Host.Dispose();

    /// <summary>Logs the local profile in, and waits for the main menu that follows.</summary>
    public string Login()
    {
        Manager.Login(isAuto: false);
        Host.StepUntil(() => PersistentData.CurrentUid != "" && !SceneLoader.Instance.IsLoading && !Overlay.SmallLoadingTip.IsActive);
        return PersistentData.CurrentUid;
    }

    /// <summary>What the SDK says when the player picks another account in its own screens.</summary>
    public void SwitchTo(string uid, bool waits = true)
    {
        var data = new ZerdaParam { ["uid"] = uid, ["name"] = uid, ["ext"] = GameServer.Current.LoginStateOf(uid) };
        var answer = new ZerdaParam { [ZerdaParam.KEY_ID] = LoginListener, [ZerdaParam.KEY_KEEP] = "true" }
            .putObj("code", 3)
            .putObj("data", data);
        ZerdaSDK.ZerdaSDK.ZerdaCallbackHolder.Instance!.OnCallbackZerda(answer.toJson());
        if (waits)
            Host.StepUntil(() => PersistentData.CurrentUid == uid && !Overlay.SmallLoadingTip.IsActive);
    }

    /// <summary>Wins a level: one result in the progress, and its save time.</summary>
    public static void Win(int level, int timeStars)
    {
        var progress = SavedData.Load();
        progress.SetStarsAmount("s1", level, timeStars, challengeA: true, challengeB: false);
        progress.Commit();
        SavedData.StampSaveTime();
    }

    public static int Stars()
    {
        SavedData.Load().GetTotalStarsAndLevels(out var stars, out _);
        return stars;
    }
}
