namespace ZerdaSDK;

/// <summary>Reports of failures that nothing caught. On this computer they go to the game's log file, with the device and the account.</summary>
public static class CrashReport
{
    static string appId = "";
    static string deviceModel = "";
    static string userId = "";
    static bool handlesExceptions;
    static bool debug;

    static CrashReport() => ProcessState.OnReset(() => (userId, debug) = ("", false));

    public static bool IsStarted => appId != "";

    public static void SetDebug(bool isDebug) => debug = isDebug;

    public static void Init(string applicationId) => appId = applicationId == "" ? "local" : applicationId;

    /// <summary>Listens once for the whole process, however often the game starts again.</summary>
    public static void EnableExceptionHandler()
    {
        if (handlesExceptions)
            return;
        handlesExceptions = true;
        AppDomain.CurrentDomain.UnhandledException += (_, report) => Report(report.ExceptionObject as Exception);
        TaskScheduler.UnobservedTaskException += (_, report) => Report(report.Exception);
    }

    public static void SetDeviceModel(string model) => deviceModel = model;

    public static void SetUserId(string? uid) => userId = uid ?? "";

    static void Report(Exception? error)
    {
        if (error is null)
            return;
        var account = userId == "" ? "no account" : $"account {userId}";
        Log.Error($"Crash report ({appId}, {deviceModel}, {account}{(debug ? ", debug" : "")}):\n{error}");
    }
}
