namespace ZerdaSDK.Share;

/// <summary>How sharing went.</summary>
public static class ShareStateCode
{
    public const int SHARE_SUCC = 1;
    public const int SHARE_FAIL = -1;
    public const int SHARE_CANCEL = -2;
    public const int SHARE_DIALOG_ON_SHOW_SUCC = 2;
    public const int SHARE_DIALOG_ON_SHOW_FAIL = 3;
    public const int SHARE_DIALOG_ON_CANCEL_SHARE = 4;
    public const int SHARE_DIALOG_ON_CLICK_SHARE_TO = 5;
}

/// <summary>The kinds of <see cref="ShareItem"/>.</summary>
public static class ShareType
{
    public const string image = "image";
    public const string image_with_text = "imageWithText";
    public const string link = "link";
    public const string text = "text";
}
