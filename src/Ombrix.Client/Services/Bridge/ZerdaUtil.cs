namespace ZerdaSDK;

/// <summary>The SDK's own toast, and log lines in its name.</summary>
public static class ZerdaUtil
{
    const string Prefix = "zerdasdk-vnx: ";

    public static void Toast(string? msg) => ZerdaSDK.invoke("toast", new ZerdaParam { ["content"] = msg ?? "" });

    public static void Log(string str) => Debug.Log(Prefix + str);

    public static void LogError(string str) => Ombrix.Engine.Log.Error(Prefix + str);
}
