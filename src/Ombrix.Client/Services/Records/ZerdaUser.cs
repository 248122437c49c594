namespace ZerdaSDK.Platform;

/// <summary>An account, as the SDK names it.</summary>
public sealed class ZerdaUser(string? jsonStr) : ZerdaParam(jsonStr)
{
    public ZerdaUser() : this(null)
    {
    }

    public string? uid { get; set; }
    public string? name { get; set; }

    public static implicit operator ZerdaUser(string? jsonStr) => new(jsonStr);

    public bool IsAvail() => !string.IsNullOrEmpty(uid);
}
