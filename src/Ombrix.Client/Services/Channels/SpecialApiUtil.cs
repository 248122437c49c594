namespace ZerdaSDK.Platform;

/// <summary>What the calls of single channels share.</summary>
public static class SpecialApiUtil
{
    static string? rawChannelId;

    static SpecialApiUtil() => ProcessState.OnReset(() => rawChannelId = null);

    public static bool IsZerdaPidRaw(string? zerdapid)
    {
        if (string.IsNullOrEmpty(rawChannelId))
            rawChannelId = PlatformInfo.Ask().zerdapidraw;
        return rawChannelId == zerdapid;
    }

    /// <summary>Turns a code of the SDK into the channel's own.</summary>
    public static int GetRawSpecialCode(int code) => code switch
    {
        ZerdaCode.CANCEL => 2,
        ZerdaCode.FAIL => 1,
        ZerdaCode.SUCC => 0,
        _ => code,
    };
}
