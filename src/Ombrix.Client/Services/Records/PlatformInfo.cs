namespace ZerdaSDK.Platform;

/// <summary>The game's id and its channel, as the SDK knows them.</summary>
public sealed class PlatformInfo(string? jsonStr) : ZerdaParam(jsonStr)
{
    public const string Api = "getPlatformInfo";

    public PlatformInfo() : this(null)
    {
    }

    public string? zerdagid { get; set; }
    public string? zerdapid { get; set; }
    public string? zerdapidraw { get; set; }
    public string? zerdaptag { get; set; }
    public string? zerdaptagraw { get; set; }
    public string? channelZerda { get; set; }
    public string? channelSY { get; set; }

    public static implicit operator PlatformInfo(string? jsonStr) => new(jsonStr);

    /// <summary>Asks the SDK, which answers at once.</summary>
    public static PlatformInfo Ask() => new(Read(ZerdaSDK.invoke(Api)).toJson());
}
