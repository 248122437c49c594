namespace ZerdaSDK;

/// <summary>The SDK's calls, through one invoker for each kind of client.</summary>
public class ZerdaSDKApi<T> where T : ZerdaClient, new()
{
    public const string VERSION_CORE = "3.1.3.4";

    static ZerdaInvoker? invoker;

    static ZerdaSDKApi() => ProcessState.OnReset(() => invoker = null);

    static ZerdaInvoker Invoker => invoker ??= new ZerdaInvoker(new T());

    public static bool isSupport(string? apiName) => Invoker.isSupport(apiName);

    public static string? invoke(string? apiName) => invoke(apiName, null, null);

    public static string? invoke(string? apiName, ZerdaParam? param) => invoke(apiName, param, null);

    public static string? invoke(string? apiName, ZerdaBack? callback) => invoke(apiName, null, callback);

    /// <summary>Returns what the SDK answers at once; the callback gets what it answers later.</summary>
    public static string? invoke(string? apiName, ZerdaParam? param, ZerdaBack? callback) => Invoker.invoke(apiName, param, callback);

    public static bool setCallbackDefault(Action<string> callbackFunc, string? callbackObjectName) =>
        Invoker.setCallbackDefault(callbackFunc.Method.Name, callbackObjectName);

    public static void onCallbackDefault(string? jsonStr) => Invoker.onCallbackDefault(jsonStr);
}
