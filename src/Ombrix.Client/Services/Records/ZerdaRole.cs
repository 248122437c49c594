namespace ZerdaSDK.Platform;

/// <summary>The player's role on a server, for the SDK's reports.</summary>
public sealed class ZerdaRole(string? jsonStr) : ZerdaParam(jsonStr)
{
    public ZerdaRole() : this(null)
    {
    }

    public string? roleId { get; set; }
    public string? roleName { get; set; }
    public string? roleLevel { get; set; }
    public string? serverId { get; set; }
    public string? serverName { get; set; }

    public static implicit operator ZerdaRole(string? jsonStr) => new(jsonStr);
}
