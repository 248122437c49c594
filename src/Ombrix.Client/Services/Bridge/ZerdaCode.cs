namespace ZerdaSDK;

/// <summary>Takes an answer of the SDK; its data come as JSON text.</summary>
public delegate void ZerdaBack(int code, string? msg, string? dataStr);

public delegate void ZerdaBack<in T>(int code, string? msg, T data);

/// <summary>The codes that all of the SDK's answers share.</summary>
public static class ZerdaCode
{
    public const int SUCC = 1;
    public const int FAIL = -1;
    public const int CANCEL = -2;

    public static bool isSucc(int code) => code == SUCC;

    public static bool isFail(int code) => code == FAIL;

    public static bool isCancel(int code) => code == CANCEL;

    public static string getTag(int code) => code switch
    {
        SUCC => "succ",
        FAIL => "fail",
        CANCEL => "cancel",
        _ => $"{code}",
    };
}
