/*
 * Numbers the assistant's functions and gives each a Chinese display name. SpecialApiQuarnjm sends
 * some of these numbers to the SDK as text, so changing a value changes which function is asked
 * for.
 */
namespace ZerdaSDK.Platform;

/// <summary>The functions of the game-box channel's assistant.</summary>
public static class AssiFunc
{
    public const int SHARE_GAME = 1001;
    public const int SHARE_IMG = 1002;
    public const int NOTICE = 2001;
    public const int SHOW_PIC = 2002;
    public const int SHOW_OCS = 2003;
    public const int WEB_USER = 3001;
    public const int WEB_BBS = 3002;
    public const int WEB_HOME = 3004;
    public const int WEB_ACTIVITY = 3005;
    public const int WEB_GIFT = 3006;
    public const int MENU_HIDE = 4001;
    public const int SHOW_SOCIETY = 5001;

    /// <summary>
    /// An unlisted id, such as 3003, gets the last name instead of an error.
    /// </summary>
    public static string getNameById(int id) => id switch
    {
        SHARE_GAME => "分享游戏",
        SHARE_IMG => "分享图片",
        NOTICE => "通知",
        SHOW_PIC => "图片",
        SHOW_OCS => "客服",
        WEB_USER => "个人中心",
        WEB_BBS => "论坛",
        WEB_HOME => "官网",
        WEB_ACTIVITY => "活动",
        WEB_GIFT => "礼包",
        MENU_HIDE => "隐藏",
        SHOW_SOCIETY => "圈子",
        _ => "新东西?",
    };
}
