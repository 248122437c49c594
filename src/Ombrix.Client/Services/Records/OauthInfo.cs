namespace ZerdaSDK.Platform;

/// <summary>The outcome of the SDK's authentication.</summary>
public sealed class OauthInfo(string? jsonStr) : ZerdaParam(jsonStr)
{
    public OauthInfo() : this(null)
    {
    }

    public int code { get; set; }
    public string? msg { get; set; }
    public ZerdaUser? content { get; set; }

    public static implicit operator OauthInfo(string? jsonStr) => new(jsonStr);

    public bool isOauthSucc() => ZerdaCode.isSucc(code) && content?.IsAvail() == true;
}
