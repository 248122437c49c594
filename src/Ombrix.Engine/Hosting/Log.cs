namespace Ombrix.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>An exception that nothing expected, caught by the frame.</summary>
    Fault,
}

public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>The game's log, kept in a file of the data folder. Any thread may write to it.</summary>
public static class Log
{
    /// <summary>
    /// A callback that fails in every frame must not fill the disk. Information and problems are counted apart, so that a flood of
    /// information never keeps a later warning or error out of the file.
    /// </summary>
    const int MostEntriesInFile = 5000;

    static readonly Lock Gate = new();
    static string? path;
    static int infoInFile, problemsInFile;

    static Log() => ProcessState.OnReset(() => (Written, path, infoInFile, problemsInFile) = (null, null, 0, 0));

    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    /// <summary>For a failure that the caller has dealt with.</summary>
    public static void Exception(Exception error) => Write(new LogEntry(LogLevel.Error, error.ToString(), error));

    /// <summary>For a failure that is a bug. Under test it fails the test.</summary>
    public static void Fault(Exception error) => Write(new LogEntry(LogLevel.Fault, error.ToString(), error));

    /// <summary>Runs the action; what it throws is a <see cref="Fault"/> and goes no further.</summary>
    public static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Fault(error);
        }
    }

    /// <summary>The previous run's log is kept beside the new one.</summary>
    internal static void OpenIn(string folder)
    {
        var file = path = Path.Combine(folder, "log.txt");
        TryFile(() =>
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(file))
                File.Move(file, Path.Combine(folder, "log-previous.txt"), overwrite: true);
        });
    }

    static void Write(LogEntry entry)
    {
        lock (Gate)
        {
            ref var count = ref entry.Level == LogLevel.Info ? ref infoInFile : ref problemsInFile;
            if (path is { } file && count < MostEntriesInFile)
            {
                var stamp = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff}";
                var line = $"{stamp} {entry.Level}: {entry.Message}\n";
                if (++count == MostEntriesInFile)
                    line += $"{stamp} Warning: No more {(entry.Level == LogLevel.Info ? "information" : "warnings or errors")} is written to this file in this run.\n";
                TryFile(() => File.AppendAllText(file, line));
            }

            Written?.Invoke(entry);
        }
    }

    static void TryFile(Action access)
    {
        try
        {
            access();
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            path = null;
            Console.Error.WriteLine($"The log cannot be written: {error.Message}");
        }
    }
}
