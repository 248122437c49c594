namespace ZerdaSDK.Share;

/// <summary>The links and texts with which the game can be shared.</summary>
public sealed class ShareData(string? jsonStr) : ZerdaParam(jsonStr)
{
    public ShareData() : this(null)
    {
    }

    public string? url { get; set; }
    public string? qrdata { get; set; }
    public string? qrcode { get; set; }
    public string? fullurl { get; set; }
    public string? iconurl { get; set; }
    public string? title { get; set; }
    public string? desc { get; set; }

    public static implicit operator ShareData(string? jsonStr) => new(jsonStr);
}
