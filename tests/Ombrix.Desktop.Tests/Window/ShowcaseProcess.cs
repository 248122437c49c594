using System.Diagnostics;
using System.Runtime.InteropServices;
using Ombrix.Desktop.Tests.Village;

namespace Ombrix.Desktop.Tests.Window;

/// <summary>The showcase in a window of its own process, on the X display that the tests run under, driven by xdotool.</summary>
sealed partial class ShowcaseProcess : IDisposable
{
    const int SigTerm = 15;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // Events that come after the request to quit are never seen, so the last gesture is given time to have its effect.
    static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(0.3);

    readonly Process process;
    readonly Task<string> errors;

    /// <summary>
    /// Gestures are measured in a window of the headless host's size, whatever the test display's: a first start in a fresh data
    /// folder would otherwise open as large as the display allows.
    /// </summary>
    internal static void KeepWindowAtHostSize(string dataHome)
    {
        var settings = Path.Combine(dataHome, "Ombrix", "settings.json");
        if (File.Exists(settings))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(settings)!);
        File.WriteAllText(settings, "{\"Window:Width\": \"1280\", \"Window:Height\": \"720\"}");
    }

    ShowcaseProcess(string dataHome, IReadOnlyDictionary<string, string?> environment, params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { typeof(ShowcaseScene).Assembly.Location },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { ["XDG_DATA_HOME"] = dataHome },
        };
        foreach (var argument in arguments.Length > 0 ? arguments : ["showcase", InputDiary.Argument, Path.Combine(dataHome, "diary.txt")])
            start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        KeepWindowAtHostSize(dataHome);
        process = Process.Start(start) ?? throw new InvalidOperationException("The showcase did not start.");
        process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
        DataHome = dataHome;
    }

    public string DataHome { get; }
    public string DataFolder => Path.Combine(DataHome, "Ombrix");
    public string DiaryPath => Path.Combine(DataHome, "diary.txt");
    public string Window { get; private set; } = "";

    /// <summary>Starts the showcase and waits for its window.</summary>
    public static ShowcaseProcess Open(string dataHome)
    {
        var showcase = new ShowcaseProcess(dataHome, new Dictionary<string, string?>());
        showcase.WaitFor(() => (showcase.Window = showcase.VisibleWindow()) != "", "The showcase's window never opened");
        Xdotool($"windowfocus --sync {showcase.Window}");
        showcase.WaitFor(() => File.Exists(InputDiary.RunningMarkOf(showcase.DiaryPath)), "The showcase never got going");
        return showcase;
    }

    /// <summary>Starts the game itself, as a player starts it, and waits for its window.</summary>
    public static ShowcaseProcess OpenGame(string dataHome)
    {
        var game = new ShowcaseProcess(dataHome, new Dictionary<string, string?>(), "game");
        game.WaitFor(() => (game.Window = game.VisibleWindow()) != "", "The game's window never opened");
        Xdotool($"windowfocus --sync {game.Window}");
        return game;
    }

    /// <summary>
    /// A real click at a point of the window, in its pixels from the top left: a press and a release, as a hand makes. (xdotool's own
    /// click arrives here as two presses and releases a fraction of a millisecond apart, a double click that turns a check box back.)
    /// </summary>
    public void Click(int x, int y) => Xdotool($"mousemove --window {Window} {x} {y} sleep 0.05 mousedown 1 sleep 0.05 mouseup 1");

    /// <summary>A real drag through the points, in the window's pixels from the top left, with a pause at each as a hand makes.</summary>
    public void Drag(IReadOnlyList<(int X, int Y)> points)
    {
        Xdotool($"mousemove --window {Window} {points[0].X} {points[0].Y} mousedown 1 sleep 0.3");
        foreach (var (x, y) in points.Skip(1))
            Xdotool($"mousemove --window {Window} {x} {y} sleep 0.05");
        Xdotool("sleep 0.2 mouseup 1");
    }

    /// <summary>From the boot to the road: the notice that greets a new computer, the agreement's tick and the login, then the menu's play button.</summary>
    public void WalkToTheRoad(bool isNew)
    {
        WaitForSetting("\"ResourcesLoaded\"");
        Thread.Sleep(2500);
        if (isNew)
        {
            Click(640, 416);
            Thread.Sleep(500);
            Click(418, 566);
            WaitForSetting("\"AcceptAgreement\": \"1\"");
            Click(640, 504);
            WaitForSetting("FirstEnterGame");
        }
        else
        {
            Click(640, 504);
        }

        Thread.Sleep(2500);
        Click(170, 247);
        Thread.Sleep(1000);
        // The base campaign's card, first in the list of packs.
        Click(640, 292);
        Thread.Sleep(4000);
    }

    /// <summary>Waits until the game's stored settings hold the text, as they do once the game has saved what it should.</summary>
    public void WaitForSetting(string text) =>
        WaitFor(() => File.Exists(SettingsPath) && File.ReadAllText(SettingsPath).Contains(text, StringComparison.Ordinal), $"The settings never held {text}");

    public string SettingsPath => Path.Combine(DataFolder, "settings.json");

    /// <summary>Whether the game is still running.</summary>
    public bool IsRunning => !process.HasExited;

    /// <summary>
    /// Runs the showcase where it cannot start, and returns what it said, its exit code and whether it waited in a message box once it
    /// had logged its error. The box is closed with Return, as a player would close it.
    /// </summary>
    public static (string Errors, int ExitCode, bool ShowedBox) Fail(string dataHome, IReadOnlyDictionary<string, string?> environment)
    {
        // The box names itself in a way that xdotool cannot read, so it is found as the top window that was not there before.
        var before = TopWindows();
        using var showcase = new ShowcaseProcess(dataHome, environment);
        var (deadline, showedBox) = (DateTime.UtcNow + Patience, false);
        var log = Path.Combine(showcase.DataFolder, "log.txt");
        while (!showcase.process.WaitForExit(500))
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("The showcase did not end.");
            if (!File.Exists(log) || !File.ReadAllText(log).Contains("Error: Ombrix", StringComparison.Ordinal))
                continue;
            foreach (var box in TopWindows().Except(before))
            {
                showedBox = true;
                // Without a window manager, keys go to the window under the pointer.
                Run($"mousemove --window {box} 20 20 sleep 0.2 key Return");
            }
        }

        return (showcase.errors.Result, showcase.process.ExitCode, showedBox);
    }

    static string[] TopWindows() => Run("search --onlyvisible --maxdepth 1 --class .*").Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Lets the game take each gesture in before the next, as a player's hand would: the gesture's last key or button is awaited in
    /// the diary, which also matters when a click gives a field the keyboard; a move or a wheel turn, which leave no line, is given time.
    /// </summary>
    public void Perform(IEnumerable<Gesture> gestures)
    {
        foreach (var gesture in gestures)
        {
            var linesBefore = DiaryLines().Length;
            Xdotool(gesture.Xdotool.Replace("WINDOW", Window));
            if (gesture.Ends is { } ends)
                WaitFor(() => DiaryLines().Skip(linesBefore).Any(line => line.StartsWith(ends, StringComparison.Ordinal)), $"Unseen: {gesture.Xdotool}");
            else
                Thread.Sleep(400);
        }
    }

    /// <summary>What a window manager does when the player clicks the close box.</summary>
    public int Close()
    {
        Thread.Sleep(SettlingTime);
        X11.AskToClose(ulong.Parse(Window));
        return WaitForExit();
    }

    public int Terminate()
    {
        Thread.Sleep(SettlingTime);
        Assert.Equal(0, Kill(process.Id, SigTerm));
        return WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
    }

    /// <summary>This process's window's id, or nothing while there is none; another test's game may have a window open beside it.</summary>
    string VisibleWindow() =>
        Run($"search --onlyvisible --pid {process.Id} --name ^Ombrix$") is (0, var found, _) ? found.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0] : "";

    public static string Xdotool(string arguments)
    {
        var (exitCode, output, errors) = Run(arguments);
        Assert.True(exitCode == 0, $"xdotool {arguments} failed: {errors}");
        return output;
    }

    static (int ExitCode, string Output, string Errors) Run(string xdotoolArguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in xdotoolArguments.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            start.ArgumentList.Add(argument);
        using var xdotool = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        var (output, errors) = (xdotool.StandardOutput.ReadToEndAsync(), xdotool.StandardError.ReadToEndAsync());
        if (!xdotool.WaitForExit(Patience))
        {
            xdotool.Kill();
            throw new TimeoutException($"xdotool {xdotoolArguments} did not finish.");
        }

        return (xdotool.ExitCode, output.Result, errors.Result);
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int processId, int signal);

    string[] DiaryLines() => File.Exists(DiaryPath) ? File.ReadAllLines(DiaryPath) : [];

    void WaitFor(Func<bool> condition, string failure)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline || process.HasExited)
                throw new TimeoutException($"{failure}. {(process.HasExited ? errors.Result : "")}");
            Thread.Sleep(20);
        }
    }

    int WaitForExit()
    {
        if (!process.WaitForExit(Patience))
            throw new TimeoutException("The showcase did not end.");
        return process.ExitCode;
    }
}
