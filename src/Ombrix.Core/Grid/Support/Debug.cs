/// <summary>The game's own log. Progress messages are dropped; only what went wrong reaches the log file.</summary>
public static class Debug
{
    public static void Log(string message)
    {
    }

    public static void LogWarning(string message) => Ombrix.Engine.Log.Warning(message);

    public static void LogError(string message) => Ombrix.Engine.Log.Error(message);

    public static void LogException(Exception error) => Ombrix.Engine.Log.Exception(error);
}
