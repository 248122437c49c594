using Client;
using UI;
using ZerdaSDK.Platform;
using Api = ZerdaSDK.ZerdaSDKApi<ZerdaSDK.ZerdaSDKClient>;

namespace ZerdaSDK;

/// <summary>
/// The game's one link to the publisher's SDK: it starts the SDK, runs the login through the SDK's own screen, has the game server
/// confirm every login, and makes the confirmed account the one whose id goes before every stored key. Only failures are reported
/// through <see cref="OnLoginCallback"/>; a login that succeeds reloads the main menu.
/// </summary>
public sealed class SDKManager : Component
{
    public const string SERVER_API_VERSION = GameServer.SERVER_API_VERSION;
    public const string ALLREADY_LOGIN_SAVEKEY = "AllreadyLogin";

    /// <summary>In seconds with focus, the longest that the game server may take to confirm a login.</summary>
    public const float LOGIN_TIME = 30;

    /// <summary>In seconds, how long an automatic login waits for the SDK's screen before it gives up.</summary>
    public const float AutoLoginPatience = 15;

    const float UnfocusedRecheck = 3;
    const string TargetFrameRateKey = "Options:TargetFrameRate";
    const int DefaultFrameRate = 30;

    static SDKManager? _instance;

    readonly WordsCheck words = new();
    bool _inited;
    PlatformInfo _platInfo = new();
    UserData? _userData;
    bool _isAutoLogin;
    bool _isRequestLoginServer;
    bool _isCallingLogin;
    float _loginTimer;
    Routine? authentication;
    WebRequest? authenticationRequest;
    Routine? watchdog;
    bool _isFocus = true;

    static SDKManager() => ProcessState.OnReset(() => _instance = null);

    /// <summary>Raised with false when a login attempt ends without success.</summary>
    public event Action<bool>? OnLoginCallback;

    /// <summary>Raised when the SDK has ended the account, before the main menu is loaded again.</summary>
    public event Action? LoggedOut;

    public static SDKManager Instance =>
        _instance.IsAlive() ? _instance : throw new InvalidOperationException("The SDK manager has not been made yet: call SDKManager.Ensure first.");

    public static bool Exists => _instance.IsAlive();

    public bool IsInited => _inited;
    public UserData? UserData => _userData;
    public PlatformInfo PlatformInfo => _platInfo;

    /// <summary>The edition for the publisher's community app.</summary>
    public bool IsVesko => ServiceSettings.Current.PackageId.EndsWith("vesko", StringComparison.Ordinal);

    /// <summary>The edition for the publisher's game box.</summary>
    public bool IsDalmo => ServiceSettings.Current.PackageId.EndsWith("mQuarn", StringComparison.Ordinal);

    /// <summary>Makes the manager, and the overlay that it reports through, unless they live already.</summary>
    public static SDKManager Ensure()
    {
        CommomTipLayout.Ensure();
        return Exists ? Instance : new SceneObject(nameof(SDKManager)).Spawn().Add(new SDKManager());
    }

    public void Login(bool isAuto)
    {
        if (!_inited)
        {
            CommomTip.Instance.Toast(Localized.Localize("CommonTip_InitFail"));
            OnLoginCallback?.Invoke(false);
            return;
        }

        CommomTip.Instance.ShowSmallLoadingTip(Localized.Localize("CommonTip_Login"));
        (_isAutoLogin, _isCallingLogin) = (isAuto, true);
        if (isAuto)
            watchdog = Run(CheckLoginCallback(AutoLoginPatience));
        Api.invoke("login");
    }

    /// <summary>An empty id ends the account: keys are then read and written without a prefix.</summary>
    public void SaveUserData(string? uid, string? name, string? ext)
    {
        _userData = string.IsNullOrEmpty(uid) ? null : new UserData(uid, name, ext);
        PersistentData.CurrentUid = uid;
    }

    public void ReturnToMainMenu() => Run(ReturningToMainMenu());

    /// <summary>Asks the SDK to end the account; it ends when the SDK confirms.</summary>
    public void Logout()
    {
        if (_inited && Api.isSupport("logout"))
            Api.invoke("logout");
    }

    /// <summary>Lets the SDK decide how the game quits.</summary>
    public void OpenExitDialog() => Api.invoke("showExitDialog", OnExitAnswer);

    /// <summary>Quits once the SDK has let go, or at once when it never started.</summary>
    public void ReleaseSDK()
    {
        if (!_inited)
            Device.Current.Quit();
        else
            Api.invoke("release", static (_, _, _) => Device.Current.Quit());
    }

    public void ShowFloatBar()
    {
        if (IsOffered("showFloatBar"))
            Api.invoke("showFloatBar");
    }

    public void SendEnterGameLog(bool isFirstEnter)
    {
        if (!_inited)
            return;
        Api.invoke("logSelectServer", Ones("userName", "roleId", "roleLevel", "serverId"));
        if (isFirstEnter)
            Api.invoke("logCreateRole", Ones("roleId", "roleName", "serverId", "serverName"));
        Api.invoke("logEnterGame", Ones("roleId", "roleName", "roleLevel", "serverId", "serverName"));
    }

    public void JoinChatGroup()
    {
        if (IsOffered("Vesko_joinChatGroup"))
            Api.invoke("Vesko_joinChatGroup", LogAnswer);
    }

    /// <summary>The callback hears whether the board holds unread notices; nothing at all when the SDK cannot say.</summary>
    public void LoadBillBoardStatus(Action<bool> callback)
    {
        if (!IsOffered("Vesko_loadBillBoardStatus"))
            return;
        Api.invoke("Vesko_loadBillBoardStatus", (code, msg, dataStr) =>
        {
            LogAnswer(code, msg, dataStr);
            callback(code == ZerdaCode.SUCC && ZerdaParam.Read(dataStr)["unread"] == "true");
        });
    }

    /// <summary>The callback hears that the board was closed.</summary>
    public void OpenBillBoard(Action callback)
    {
        if (!IsOffered("Vesko_openBillBoardPanel"))
            return;
        Api.invoke("Vesko_openBillBoardPanel", (code, msg, dataStr) =>
        {
            LogAnswer(code, msg, dataStr);
            callback();
        });
    }

    public void OpenBookingPage()
    {
        if (IsOffered("Vesko_openPageDetail"))
            ZerdaSDK.invoke("Vesko_openPageDetail", new ZerdaParam { ["biz"] = "3" }, LogAnswer);
    }

    public void CheckWords(string str, Action<WordsCheckState>? callback) => words.Check(this, str, callback);

    protected override void OnWake()
    {
        if (_instance.IsAlive() && _instance != this)
        {
            Owner.Destroy();
            return;
        }

        _instance = this;
        Owner.KeepAcrossScenes();
        Clock.TargetFrameRate = StoredSettings.GetInt(TargetFrameRateKey, DefaultFrameRate);
        StartCrashReports();
        SetInitCallbackState();
    }

    protected override void OnDestroy()
    {
        _inited = false;
        if (_instance == this)
            _instance = null;
    }

    protected override void OnFrame()
    {
        if (!_isFocus || !_isRequestLoginServer)
            return;
        _loginTimer += Clock.RealDelta;
        if (_loginTimer <= LOGIN_TIME)
            return;

        _isRequestLoginServer = false;
        if (authentication is null)
            return;
        StopAuthentication();
        OnLoginCallback?.Invoke(false);
        CommomTip.Instance.HideSmallLoadingTip();
        CommomTip.Instance.Toast(Localized.Localize("CommonTip_BadNet2"));
    }

    /// <summary>Losing focus only stops the clocks of the login; the game goes on.</summary>
    protected override void OnFocus(bool focused) => _isFocus = focused;

    static void StartCrashReports()
    {
        CrashReport.SetDebug(false);
        CrashReport.Init(ServiceSettings.Current.CrashAppId);
        CrashReport.EnableExceptionHandler();
        CrashReport.SetDeviceModel(Environment.MachineName);
    }

    static ZerdaParam Ones(params string[] keys)
    {
        var param = new ZerdaParam();
        foreach (var key in keys)
            param.put(key, "1");
        return param;
    }

    static void LogAnswer(int code, string? msg, string? dataStr) => Debug.Log($"code={code} msg={msg} data={dataStr}");

    static void SetAlreadyLogin(int value)
    {
        StoredSettings.SetInt(ALLREADY_LOGIN_SAVEKEY, value);
        StoredSettings.Save();
    }

    bool IsOffered(string apiName) => _inited && Api.isSupport(apiName);

    void SetInitCallbackState() => ZerdaSDK.invoke("setCallbackInitState", new ZerdaParam(), OnInitState);

    void OnInitState(int code, string? msg, string? dataStr)
    {
        if (code != ZerdaCode.SUCC)
        {
            Log.Error("ZerdaSDK初始化失败");
            return;
        }

        _inited = true;
        _platInfo = new PlatformInfo(ZerdaParam.Read(Api.invoke(PlatformInfo.Api)).toJson());
        SetLoginCallbackState();
    }

    void SetLoginCallbackState() => ZerdaSDK.invoke("setCallbackLoginState", new ZerdaParam(), OnLoginState);

    void OnLoginState(int code, string? msg, string? dataStr)
    {
        watchdog?.Stop();
        switch (code)
        {
            case LoginStateCode.LOGIN_SUCC when _isCallingLogin:
                _isCallingLogin = false;
                LoginServer(dataStr);
                break;
            case LoginStateCode.SWITCH_SUCC:
                CommomTip.Instance.ShowSmallLoadingTip(Localized.Localize("CommonTip_Changing"));
                LoginServer(dataStr);
                break;
            case LoginStateCode.LOGIN_CANCEL when _isCallingLogin:
                EndAttempt();
                break;
            case LoginStateCode.LOGIN_FAIL:
                // The data may hold the login token, so they stay out of the log.
                Log.Error("登录失败 msg=" + msg);
                if (!_isCallingLogin)
                    break;
                EndAttempt();
                if (!_isAutoLogin)
                    CommomTip.Instance.Toast(Localized.Localize("CommonTip_BadNet2"));
                break;
            case LoginStateCode.LOGOUT_SUCC:
                SetAlreadyLogin(0);
                SaveUserData("", "", "");
                LoggedOut?.Invoke();
                ReturnToMainMenu();
                break;
            case LoginStateCode.LOGOUT_FAIL:
                Log.Error("注销失败");
                break;
        }
    }

    void EndAttempt()
    {
        _isCallingLogin = false;
        SetAlreadyLogin(0);
        OnLoginCallback?.Invoke(false);
        CommomTip.Instance.HideSmallLoadingTip();
    }

    /// <summary>A newer login, such as an account switched in the SDK's screens, replaces one that the server has not confirmed yet.</summary>
    void LoginServer(string? dataStr)
    {
        var data = ZerdaParam.Read(dataStr);
        StopAuthentication();
        authentication = Run(RequestLoginServer(data["uid"], data["name"], data["ext"]));
    }

    void StopAuthentication()
    {
        authentication?.Stop();
        authenticationRequest?.Abort();
        authenticationRequest = null;
    }

    IEnumerable<Wait> RequestLoginServer(string? uid, string? name, string? ext)
    {
        (_isRequestLoginServer, _loginTimer) = (true, 0);
        var server = GameServer.Current;
        var timeStamp = TimeUtility.ConvertDateTimeToInt(TimeUtility.Now);
        var form = WebCall.PostForm(
            server.Address(GameServer.LoginPath, timeStamp), ("uid", uid), ("name", name ?? ""), ("state", ext), ("sign", server.Sign(timeStamp)));
        var request = authenticationRequest = (form with { TimeoutSeconds = GameServer.TimeoutSeconds }).Send();
        yield return request;

        authenticationRequest = null;
        _isRequestLoginServer = false;
        if (Conclude(request, ext) is { } failure)
        {
            Fail(failure);
            yield break;
        }

        yield return Wait.Frame;
        ReturnToMainMenu();
    }

    /// <summary>Null when the login is confirmed; otherwise the text to toast.</summary>
    string? Conclude(WebRequest request, string? ext)
    {
        if (request.Error is { } error)
        {
            Log.Error("登录验证请求失败 error=" + error);
            return Localized.Localize("CommonTip_BadNet2");
        }

        var reply = ZerdaParam.Read(request.Text);
        switch (GameServer.CodeOf(reply))
        {
            case >= 1 when AccountIn(reply) is { } account:
                Confirm(account, ext);
                return null;
            case >= 1:
                Log.Error("登录验证失败：服务器没有给出可用的账号");
                return Localized.Localize("CommonTip_LoginError");
            case GameServer.WrongTime:
                Log.Error("本地时间异常，登录验证失败");
                return Localized.Localize("CommonTip_TimeError");
            case { } code:
                Log.Error($"登录验证失败 errCode={code}");
                return Localized.Localize("CommonTip_LoginError");
            default:
                Log.Error("登录验证失败：服务器的回复无法读取");
                return Localized.Localize("CommonTip_LoginError");
        }
    }

    /// <summary>The id names the account's folders, so it must be one plain name.</summary>
    static ZerdaParam? AccountIn(ZerdaParam reply)
    {
        var data = reply.getObj("data") as ZerdaParam ?? ZerdaParam.Read(reply["data"]);
        return SafeFile.IsSafeName(data["uid"]) ? data : null;
    }

    void Confirm(ZerdaParam account, string? ext)
    {
        var (uid, name) = (account["uid"], account["name"]);
        SaveUserData(uid, name, ext);
        Api.invoke("logLoginFinish", new ZerdaParam { ["uid"] = uid, ["userName"] = name });
        CrashReport.SetUserId(uid);
        Api.invoke("setOauthData", new ZerdaParam { ["oauthData"] = account["originJson"] });
        SetAlreadyLogin(1);
    }

    void Fail(string text)
    {
        SetAlreadyLogin(0);
        CommomTip.Instance.HideSmallLoadingTip();
        CommomTip.Instance.Toast(text);
        OnLoginCallback?.Invoke(false);
    }

    IEnumerable<Wait> CheckLoginCallback(float time)
    {
        yield return Wait.RealSeconds(time);
        while (!_isFocus)
            yield return Wait.RealSeconds(UnfocusedRecheck);
        if (!_isCallingLogin || _isRequestLoginServer || _userData is not null)
            yield break;

        _isCallingLogin = false;
        SetAlreadyLogin(0);
        CommomTip.Instance.HideSmallLoadingTip();
        CommomTip.Instance.Toast(Localized.Localize("CommonTip_BadNet2"));
        OnLoginCallback?.Invoke(false);
    }

    IEnumerable<Wait> ReturningToMainMenu()
    {
        do
            yield return Wait.EndOfFrame;
        while (SceneLoader.Instance.IsLoading || LevelSelector.IsLoading);

        SceneLoader.Instance.Load("MainMenu");
        CommomTip.Instance.HideSmallLoadingTip();
    }

    void OnExitAnswer(int code, string? msg, string? dataStr)
    {
        if (code == ExitDialogCode.SHOW_CUSTOM_EXIT_DIALOG)
        {
            CommomTip.Instance.ShowDialog(
                Localized.Localize("CommonTip_QuitGame"), Localized.Localize("CommonTip_QuitGame1"), Localized.Localize("CommonTip_OK"), ReleaseSDK, Localized.Localize("CommonTip_Cancel"), null, showClose: false);
        }
        else if (code == ExitDialogCode.EXIT_APP)
        {
            ReleaseSDK();
        }
    }
}
