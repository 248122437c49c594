/*
 * Wraps the channel's API names and parameter keys in methods that go through ZerdaSDK.invoke. The
 * methods that open an assistant page all pass through ShowAssiFunc, which sends the function's
 * number; the account calls send only an API name. WithRawCode wraps each callback, so callers see
 * codes translated by SpecialApiUtil and not those of ZerdaCode. IsQuarnjm tells whether the game
 * runs on this channel, but the other methods do not check it themselves.
 */
using Client;

namespace ZerdaSDK.Platform;

/// <summary>The calls of the publisher's game-box channel. Their callbacks get the channel's own codes.</summary>
public static class SpecialApiQuarnjm
{
    public const string Tolvar_ASSI_API_VERSION = "3.7.6.0";
    public const string Tolvar_SDK_API_VERSION = "3.7.14.0";

    public const string API_QuarnCheckAssiSupportFunc = "QuarnCheckAssiFupportFunc";
    public const string API_QuarnLoginByQRCodeFunc = "QuarnLoginByQRCodeFunc";
    public const string API_QuarnConfirmQRCodeLoginFunc = "QuarnConfirmQRCodeLoginFunc";
    public const string API_QuarnShare = "QuarnShare";
    public const string API_QuarnUploadPictureFunc = "QuarnUploadPictureFunc";
    public const string API_QuarnAssiSupportFunc = "QuarnAssiSupportFunc";
    public const string API_QuarnSenselessAccountSetFunc = "QuarnSenselessAccountSetFunc";
    public const string API_QuarnSenselessGetBindInfo = "QuarnSenselessGetBindInfo";

    public const string KEY_ASSI_FUNCS = "Quarn_api_assi_funcs";
    public const string KEY_UPLOAD_LOADING_TOTAL_FUNCS = "Quarn_api_upload_loading_total_funcs";
    public const string KEY_UPLOAD_LOADING_CURRENT_FUNCS = "Quarn_api_upload_loading_current_funcs";

    public const string PARAM_KEY_QRC_URL = "Quarn_param_qrc_url";
    public const string PARAM_KEY_SHARE_ITEM_TITLE = "Quarn_param_share_item_title";
    public const string PARAM_KEY_SHARE_ITEM_DESC = "Quarn_param_share_item_desc";
    public const string PARAM_KEY_SHARE_ITEM_LINK = "Quarn_param_share_item_link";
    public const string PARAM_KEY_SHARE_ITEM_IMAGE_PATH = "Quarn_param_share_item_image_path";
    public const string PARAM_KEY_SHARE_ITEM_IS_ADD_PARMS = "Quarn_param_share_item_is_add_params";
    public const string PARAM_KEY_SHARE_TYPE = "Quarn_param_share_type";
    public const string PARAM_KEY_UPLOAD_PICTURE = "Quarn_param_upload_picture";
    public const string PARAM_KEY_UPLOAD_IS_SHRINK = "Quarn_param_upload_is_shrink";
    public const string PARAM_KEY_SENSELESS_GET_BINDINFO = "Quarn_param_get_bindinfo";

    public const int CODE_Quarn_GET_ASSI_SUPPORT_LIST_SUCCEED = 1;
    public const int CODE_Quarn_GET_ASSI_SUPPORT_LIST_FAILED = 0;
    public const int CODE_SUCCESS_SENSELESS_UNBIND = 4;
    public const int CODE_SUCCESS_SENSELESS_BINDED = 5;
    public const int CODE_SUCCEED = 1;
    public const int CODE_FAILED = 0;
    public const int CODE_CANCLE = 2;
    public const int CODE_LOADING = 3;

    /// <summary>
    /// An empty setting gives false before the platform is asked for its channel id; otherwise the
    /// two ids must be equal.
    /// </summary>
    public static bool IsQuarnjm() => ServiceSettings.Current.GameBoxChannel is not "" and var id && SpecialApiUtil.IsZerdaPidRaw(id);

    /// <summary>
    /// The number travels as text: ShowOCS, for example, sends "2003". This three-argument invoke
    /// also sets up the way back for answers.
    /// </summary>
    public static void ShowAssiFunc(int assiFunc, ZerdaBack? callback) =>
        ZerdaSDK.invoke(API_QuarnAssiSupportFunc, new ZerdaParam { [KEY_ASSI_FUNCS] = $"{assiFunc}" }, WithRawCode(callback));

    public static void ShowOCS(ZerdaBack? callback) => ShowAssiFunc(AssiFunc.SHOW_OCS, callback);

    public static void ShowWebUser(ZerdaBack? callback) => ShowAssiFunc(AssiFunc.WEB_USER, callback);

    public static void ShowWebBBS(ZerdaBack? callback) => ShowAssiFunc(AssiFunc.WEB_BBS, callback);

    public static void ShowWebHome(ZerdaBack? callback) => ShowAssiFunc(AssiFunc.WEB_HOME, callback);

    public static void ShowWebGift(ZerdaBack? callback) => ShowAssiFunc(AssiFunc.WEB_GIFT, callback);

    public static void ShowSociety(ZerdaBack? callback) => ShowAssiFunc(AssiFunc.SHOW_SOCIETY, callback);

    /// <summary>
    /// The two-argument invoke does not set up the way back, so a three-argument ZerdaSDK.invoke
    /// must have run earlier for the answer to reach the callback. The same holds for GetBindInfo.
    /// </summary>
    public static void ShowAccountSetting(ZerdaBack? callback) => ZerdaSDK.invoke(API_QuarnSenselessAccountSetFunc, WithRawCode(callback));

    public static void GetBindInfo(ZerdaBack? callback) => ZerdaSDK.invoke(API_QuarnSenselessGetBindInfo, WithRawCode(callback));

    /// <summary>
    /// The SDK's 1 arrives as 0, -1 as 1 and -2 as 2, while other codes, such as 3, pass unchanged.
    /// The wrapper is never null, so a call without a callback still files an id, and its answer is
    /// then ignored.
    /// </summary>
    static ZerdaBack WithRawCode(ZerdaBack? callback) =>
        (code, msg, dataStr) => callback?.Invoke(SpecialApiUtil.GetRawSpecialCode(code), msg, dataStr);
}
