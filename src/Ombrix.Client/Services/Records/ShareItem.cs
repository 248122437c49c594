namespace ZerdaSDK.Share;

/// <summary>One thing to share.</summary>
public sealed class ShareItem(string? jsonStr) : ZerdaParam(jsonStr)
{
    public ShareItem() : this(null)
    {
    }

    public string? shareType { get; set; }
    public string? title { get; set; }
    public string? desc { get; set; }
    public string? link { get; set; }
    public string? imagePath { get; set; }
    public string? imageUrl { get; set; }
    public string? thumbPath { get; set; }
    public string? uid { get; set; }
    public string? roleId { get; set; }
    public string? roleName { get; set; }
    public string? serverId { get; set; }

    public static implicit operator ShareItem(string? jsonStr) => new(jsonStr);
}
