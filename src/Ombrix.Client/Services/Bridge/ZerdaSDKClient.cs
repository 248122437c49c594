/*
 * Reaches the SDK by reflection, so the build needs no reference to its entry class. The
 * constructor looks up the class named in the settings, and each override goes through Call, which
 * runs the static method of the same name. If the lookup failed, entryClass stays null and calls
 * give null or false without another log line.
 */
using System.Reflection;
using Client;

namespace ZerdaSDK;

/// <summary>The client that this build uses.</summary>
public sealed class ZerdaSDKClient : ZerdaSDKClientAndroid;

/// <summary>Reaches an SDK through the three static methods of its entry class. A failure is logged, and gives null or false.</summary>
public class ZerdaSDKClientAndroid : ZerdaClient
{
    const BindingFlags StaticMethod = BindingFlags.InvokeMethod | BindingFlags.Public | BindingFlags.Static;

    Type? entryClass;

    public ZerdaSDKClientAndroid() => loadClass(ServiceSettings.Current.SdkClass);

    public void loadClass(string className)
    {
        try
        {
            entryClass = Type.GetType(className, throwOnError: true);
        }
        catch (Exception error) when (error is TypeLoadException or IOException or ArgumentException or BadImageFormatException)
        {
            ZerdaUtil.LogError($"VNX加载ZerdaAndroid报错，找不到类 {className}\n{error.Message}");
        }
    }

    /// <summary>
    /// The log text shows the API's name but leaves out the JSON parameters.
    /// </summary>
    public override string? invoke(string apiName, string jsonStr) =>
        Call(nameof(invoke), $"({apiName},...)", apiName, jsonStr) as string;

    /// <summary>
    /// Comparing with true turns null, or a result that is no bool, into false.
    /// </summary>
    public override bool isSupport(string apiName) => Call(nameof(isSupport), $"({apiName})", apiName) is true;

    public override bool setCallbackDefault(string callbackFuncName, string callbackObjectName) =>
        Call(nameof(setCallbackDefault), "", callbackFuncName, callbackObjectName) is true;

    object? Call(string method, string argumentsForLog, params object[] arguments)
    {
        try
        {
            return entryClass?.InvokeMember(method, StaticMethod, null, null, arguments);
        }
        catch (Exception error) when (error is TargetInvocationException or MissingMethodException)
        {
            // Reflection wraps what the SDK threw, so the inner error is logged; a missing method
            // has none and is logged itself.
            ZerdaUtil.LogError($"VNX调用Zerda {method}{argumentsForLog} 报错:\n{error.InnerException ?? error}");
            return null;
        }
    }
}
