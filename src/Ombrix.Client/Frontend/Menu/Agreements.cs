/*
 * Keeps two fixed legal texts and opens either in a dialog; the main menu's link buttons take
 * their captions from the titles and use the parameterless methods as click handlers.
 */
using UI;

namespace Client;

/// <summary>The user agreement and the privacy policy that the login's consent line names, in the game's own words.</summary>
public static class Agreements
{
    /// <summary>
    /// MainMenuLayout.AgreementText spells out both titles by hand, so a rename here must be
    /// repeated there.
    /// </summary>
    public const string UserAgreementTitle = "用户协议";
    public const string PrivacyPolicyTitle = "隐私政策";

    public const string UserAgreement =
        "欢迎游玩 Ombrix。\n" +
        "1. 本游戏供你个人娱乐使用。你可以自由游玩战役、在关卡工坊中制作关卡，并在本机保存进度。\n" +
        "2. 你在关卡工坊中制作的关卡归你所有；请不要在关卡名称或内容中放入侵犯他人权益的文字。\n" +
        "3. 请不要修改或破解游戏文件来干扰他人，或把游戏用于违法用途。\n" +
        "4. 游戏会不断更新，部分内容可能随版本调整。\n" +
        "点击登录即表示你已阅读并同意以上条款。";

    public const string PrivacyPolicy =
        "Ombrix 重视你的隐私。\n" +
        "1. 账号、设置和游戏进度都只保存在这台电脑的数据文件夹中。\n" +
        "2. 游戏不收集你的个人信息，不做使用统计，也不会向网络发送任何数据。\n" +
        "3. 你可以随时在设置中重置进度，或删除数据文件夹来清除全部数据。";

    public static void ShowUserAgreement() => Show(UserAgreementTitle, UserAgreement);

    public static void ShowPrivacyPolicy() => Show(PrivacyPolicyTitle, PrivacyPolicy);

    /// <summary>
    /// Only the button's caption is looked up by language; title and text appear exactly as passed,
    /// in Chinese.
    /// </summary>
    static void Show(string title, string text) =>
        CommomTipLayout.Ensure().ShowDialog(title, text, Localized.Localize("CommonTip_OK"), null, null, null, showClose: false);
}
