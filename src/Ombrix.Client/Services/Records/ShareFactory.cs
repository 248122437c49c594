namespace ZerdaSDK.Share;

/// <summary>Makes each kind of thing that can be shared.</summary>
public static class ShareFactory
{
    public static ShareItem createText(string? text) => new() { shareType = ShareType.text, desc = text };

    public static ShareItem createLink(string? title, string? desc, string? link, string? thumbPath) =>
        new() { shareType = ShareType.link, title = title, desc = desc, link = link, thumbPath = thumbPath };

    public static ShareItem createImage(string? imagePath) => new() { shareType = ShareType.image, imagePath = imagePath };

    public static ShareItem createImageWithText(string? imagePath, string? text) =>
        new() { shareType = ShareType.image_with_text, imagePath = imagePath, desc = text };
}
