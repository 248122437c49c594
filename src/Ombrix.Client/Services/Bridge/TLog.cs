/*
 * Sends events and the debug switch as SDK calls; since a callback is always passed, each call
 * files an entry and carries an id.
 */
namespace ZerdaSDK;

/// <summary>The SDK's event log.</summary>
public static class TLog
{
    public static void SendLog(int code, string? value = "", ZerdaBack? back = null) =>
        ZerdaSDK.invoke("tlog", new ZerdaParam { ["code"] = $"{code}", ["value"] = value }, back ?? Ignore);

    public static void SetDebug(bool isDebug) => ZerdaSDK.invoke("tlogSetDebug", new ZerdaParam { ["debug"] = $"{isDebug}" }, Ignore);

    static void Ignore(int code, string? msg, string? dataStr) { }
}
