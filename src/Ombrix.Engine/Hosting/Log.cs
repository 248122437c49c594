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
    /// A callback that fails in every frame must not fill the disk, nor push out what came before it. An entry equal to the one
    /// before it is only counted; a file that grows past this size is set aside once, as log.1.txt, and a new one begins; and
    /// information stops when it has filled a file's worth in one run, so that warnings and errors, which are always written, are
    /// never crowded out by it.
    /// </summary>
    public const int MostBytesInFile = 1 << 20;

    const string FileName = "log.txt", SetAsideName = "log.1.txt", PreviousRunName = "log-previous.txt";

    /// <summary>
    /// The runs before this one whose logs are kept: log-previous.txt is the last, log-previous-2.txt the one before it, and so on.
    /// A game that failed at a start and was then started again twice still has the log of that failure.
    /// </summary>
    public const int RunsKept = 3;

    static readonly Lock Gate = new();
    static string? path;
    static long bytesInFile, informationBytes;
    static (LogLevel Level, string Message)? last;
    static int repeats;
    static bool lastWritten;

    static Log() => ProcessState.OnReset(() =>
    {
        lock (Gate)
        {
            WriteRepeats();
            (Written, path, bytesInFile, informationBytes, last, repeats, lastWritten) = (null, null, 0, 0, null, 0, false);
        }
    });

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

    /// <summary>The logs of the runs before are kept beside the new one, up to <see cref="RunsKept"/>; what was set aside in a run is not.</summary>
    internal static void OpenIn(string folder)
    {
        lock (Gate)
        {
            WriteRepeats();
            var file = path = Path.Combine(folder, FileName);
            (bytesInFile, informationBytes, last, repeats, lastWritten) = (0, 0, null, 0, false);
            TryFile(() =>
            {
                Directory.CreateDirectory(folder);
                if (File.Exists(file))
                {
                    for (var run = RunsKept; run > 1; run--)
                    {
                        var older = Path.Combine(folder, PreviousName(run - 1));
                        if (File.Exists(older))
                            File.Move(older, Path.Combine(folder, PreviousName(run)), overwrite: true);
                    }

                    File.Move(file, Path.Combine(folder, PreviousRunName), overwrite: true);
                }
                File.Delete(Path.Combine(folder, SetAsideName));
            });
        }
    }

    static string PreviousName(int run) => run == 1 ? PreviousRunName : $"log-previous-{run}.txt";

    /// <summary>Writes the count of a repeated entry that is still open, as the game ends.</summary>
    internal static void Close()
    {
        lock (Gate)
        {
            WriteRepeats();
            last = null;
        }
    }

    static void Write(LogEntry entry)
    {
        lock (Gate)
        {
            if (last == (entry.Level, entry.Message))
                repeats++;
            else
            {
                WriteRepeats();
                last = (entry.Level, entry.Message);
                lastWritten = WriteEntry(entry.Level, entry.Message);
            }

            Written?.Invoke(entry);
        }
    }

    static void WriteRepeats()
    {
        if (repeats > 0 && lastWritten)
            AppendLine(LogLevel.Info, $"The entry above came {repeats} more {(repeats == 1 ? "time" : "times")}.");
        repeats = 0;
    }

    /// <summary>Returns whether the entry went to the file.</summary>
    static bool WriteEntry(LogLevel level, string message)
    {
        if (level != LogLevel.Info)
            return AppendLine(level, message) > 0;
        if (informationBytes >= MostBytesInFile)
            return false;

        informationBytes += AppendLine(level, message);
        if (informationBytes >= MostBytesInFile)
            AppendLine(LogLevel.Warning, "No more information is written to the log in this run.");
        return true;
    }

    /// <summary>Returns the bytes that the line took in the file.</summary>
    static int AppendLine(LogLevel level, string message)
    {
        if (path is not { } file)
            return 0;

        var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: {message}\n";
        var bytes = System.Text.Encoding.UTF8.GetByteCount(line);
        if (bytesInFile > 0 && bytesInFile + bytes > MostBytesInFile)
        {
            TryFile(() => File.Move(file, Path.Combine(Path.GetDirectoryName(file)!, SetAsideName), overwrite: true));
            bytesInFile = 0;
        }

        TryFile(() => File.AppendAllText(file, line));
        bytesInFile += bytes;
        return bytes;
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
