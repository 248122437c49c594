using Client;
using UI;
using ZerdaSDK.Platform;

namespace ZerdaSDK;

/// <summary>
/// The publisher's SDK for a computer without it: the same three entry methods, answering before the next frame. It starts at once,
/// never has an update, logs in one lasting local profile without a password, and keeps its notice board on this computer.
/// </summary>
public static class LocalSdk
{
    /// <summary>The SDK's own texts, shown on its own notice board.</summary>
    public const string NoticeTitle = "本机公告";

    /// <summary>Where the account and the cloud saves are kept, as the settings decided at start.</summary>
    public static string NoticeText => GameServer.Current switch
    {
        { IsEmbedded: false } server => $"你的账号由 {new Uri(server.Url).Host} 上的服务确认。\n云存档会通过网络上传到那里保存。",
        _ when GameServer.SettingRefused => "设置的签名常量 OMBRIX_SECRET 格式不对，没有使用。\n你的账号和云存档都保存在本机，不会上传到网络。",
        _ => "这台电脑上没有发行方的账号服务。\n你的账号和云存档都保存在本机，不会上传到网络。",
    };

    public const string ProfileName = "本机玩家";

    const string NoticeReadKey = "LocalSdk:NoticeRead";

    static readonly HashSet<string> Offered =
    [
        "setCallbackInitState", "setCallbackLoginState", "getPlatformInfo", "checkUpdate", "login", "logout", "showExitDialog", "release",
        "toast", "tlog", "tlogSetDebug", "logLoginFinish", "setOauthData", "logSelectServer", "logCreateRole", "logEnterGame",
        "logRoleLevel", "Vesko_loadBillBoardStatus", "Vesko_openBillBoardPanel",
    ];

    static (string Method, string Target)? receiver;
    static string? loginListener;

    static LocalSdk() => ProcessState.OnReset(() => (receiver, loginListener) = (null, null));

    public static bool isSupport(string apiName) => Offered.Contains(apiName);

    public static bool setCallbackDefault(string callbackFuncName, string callbackObjectName)
    {
        receiver = (callbackFuncName, callbackObjectName);
        return true;
    }

    /// <summary>Returns the answers that come at once; the others go to the receiver before the next frame.</summary>
    public static string? invoke(string apiName, string jsonStr)
    {
        var param = ZerdaParam.Read(jsonStr);
        var id = param[ZerdaParam.KEY_ID];
        switch (apiName)
        {
            case "setCallbackInitState":
                Answer(id, apiName, ZerdaCode.SUCC, keep: true);
                break;
            case "setCallbackLoginState":
                loginListener = id;
                break;
            case "getPlatformInfo":
                return new PlatformInfo { zerdagid = GameServer.Current.GameId, zerdapid = "0", zerdaptag = "local", channelZerda = "local" }.toJson();
            case "checkUpdate":
                Answer(id, apiName, UpdateStateCode.NO_UPDATE);
                break;
            case "login":
                Answer(loginListener, "setCallbackLoginState", LoginStateCode.LOGIN_SUCC, keep: true, data: Profile());
                break;
            case "logout":
                Answer(loginListener, "setCallbackLoginState", LoginStateCode.LOGOUT_SUCC, keep: true);
                break;
            case "showExitDialog":
                Answer(id, apiName, ExitDialogCode.SHOW_CUSTOM_EXIT_DIALOG);
                break;
            case "toast":
                MainThread.Post(() => ToastOnOverlay(param["content"] ?? ""));
                break;
            case "Vesko_loadBillBoardStatus":
                var unread = StoredSettings.GetInt(NoticeReadKey) != 1;
                Answer(id, apiName, ZerdaCode.SUCC, data: new ZerdaParam { ["unread"] = unread ? "true" : "false" });
                break;
            case "Vesko_openBillBoardPanel":
                MainThread.Post(() => ShowNotice(() => Answer(id, apiName, ZerdaCode.SUCC)));
                break;
            default:
                if (!Offered.Contains(apiName))
                    return null;
                Answer(id, apiName, ZerdaCode.SUCC);
                break;
        }

        return "";
    }

    /// <summary>The one profile of this computer, with the login state that the game server expects of it.</summary>
    static ZerdaParam Profile()
    {
        var uid = LocalIdentity.ReadUid();
        return new ZerdaParam { ["uid"] = uid, ["name"] = ProfileName, ["ext"] = GameServer.Current.LoginStateOf(uid) };
    }

    static void Answer(string? id, string api, int code, bool keep = false, ZerdaParam? data = null)
    {
        if (id is null || receiver is not { } to)
            return;

        var reply = new ZerdaParam { [ZerdaParam.KEY_ID] = id, [ZerdaParam.KEY_API] = api, [ZerdaParam.KEY_KEEP] = keep ? "true" : null }
            .putObj("code", code)
            .putObj("data", data);
        Scenes.SendMessage(to.Target, to.Method, reply.toJson());
    }

    static void ToastOnOverlay(string content)
    {
        if (CommomTip.Exists)
            CommomTip.Instance.Toast(content);
    }

    /// <summary>The board closes whichever way the player leaves it, and then counts as read.</summary>
    static void ShowNotice(Action closed)
    {
        void Read()
        {
            StoredSettings.SetInt(NoticeReadKey, 1);
            StoredSettings.Save();
            closed();
        }

        if (!CommomTip.Exists)
        {
            Read();
            return;
        }

        CommomTip.Instance.ShowDialog(NoticeTitle, NoticeText, Localized.Localize("CommonTip_OK1"), Read, null, null, showClose: false);
    }
}
