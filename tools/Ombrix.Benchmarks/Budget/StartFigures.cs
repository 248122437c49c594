/*
 * Times a start of the desktop game from outside, in seconds. Measure runs Start three times in
 * turn and takes the median of both times. Start launches one process, polls the screen through
 * WaitFor until a picture and then the notice appear, and clicks the notice away with xdotool. The
 * points and colours held here must match what the game draws, or the waits run out.
 */
using System.Diagnostics;

namespace Ombrix.Benchmarks.Budget;

/// <summary>
/// The game started as a player starts it, in a process of its own with an empty data folder, watched through the screen's pixels:
/// the first picture is the first that differs from the empty screen, and the menu is usable once a click on the notice that greets a
/// new computer closes it.
/// </summary>
static class StartFigures
{
    const int Width = 1280;
    const int Runs = 3;
    static readonly int[] Rows = [100, 360, 600];
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // The notice's card and its button, where they stand in a 1280 × 720 window.
    static readonly (int X, int Y)[] Card = [(420, 440), (860, 440)];
    const uint CardColour = 0xFAF6EE;
    static readonly (int X, int Y) Button = (640, 416);

    public static IEnumerable<Figure> Measure(XDisplay screen)
    {
        // ToList runs the starts once, here; left lazy, each of the two medians would start the
        // game three times again.
        var runs = Enumerable.Range(0, Runs).Select(_ => Start(screen)).ToList();
        var picture = Timing.Median(runs.Select(static run => run.Picture));
        var menu = Timing.Median(runs.Select(static run => run.Menu));
        yield return new Figure("Process start to first picture", picture, 1, "s", Note: $"the median of {Runs} starts");
        yield return new Figure("Process start to a usable menu", menu, 4, "s", Note: $"the median of {Runs} starts");
    }

    static (double Picture, double Menu) Start(XDisplay screen)
    {
        var dataHome = Directory.CreateTempSubdirectory("ombrix-budget-");
        // Read before the process starts, since the first picture is told by its difference from
        // these rows.
        var empty = Rows.Select(row => screen.Row(row, Width)).ToList();
        var game = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Ombrix.Desktop.dll") },
            Environment = { ["XDG_DATA_HOME"] = dataHome.FullName, ["DISPLAY"] = screen.Name },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(game) ?? throw new InvalidOperationException("The game did not start.");
        // Both pipes are drained in the background, because a full one would block the game; the
        // error text is kept for WaitFor's message.
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEndAsync();
        try
        {
            WaitFor(process, errors, () => Rows.Select(row => screen.Row(row, Width)).Where((row, index) => IsPicture(row, empty[index])).Any(), "a picture");
            var picture = clock.Elapsed.TotalSeconds;
            WaitFor(process, errors, () => IsNoticeShown(screen), "the notice");
            double menu;
            while (true)
            {
                // Taken before the click and anew in each round, so the menu's time is that of the
                // click that worked, without xdotool's run or the card's closing. A click that
                // leaves the notice up for 0.5 s is repeated.
                var click = clock.Elapsed.TotalSeconds;
                Run("xdotool", $"mousemove {Button.X} {Button.Y} click 1");
                var closing = Stopwatch.StartNew();
                while (IsNoticeShown(screen) && closing.Elapsed < TimeSpan.FromSeconds(0.5))
                    Thread.Sleep(10);
                if (!IsNoticeShown(screen))
                {
                    menu = click;
                    break;
                }

                if (clock.Elapsed > Patience)
                    throw new TimeoutException("The notice never closed.");
            }

            return (picture, menu);
        }
        finally
        {
            // The game must have ended before the data folder it uses is deleted, after a failed
            // wait too.
            if (!process.HasExited)
                process.Kill();
            process.WaitForExit();
            dataHome.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A row that could not be read is empty and a black one is all zeros; neither counts as a
    /// picture.
    /// </summary>
    static bool IsPicture(uint[] row, uint[] empty) => row.Length > 0 && row.Any(static pixel => pixel != 0) && !row.SequenceEqual(empty);

    /// <summary>
    /// The button's point must differ from the card, so a plain area of the card's colour does not
    /// pass for the notice.
    /// </summary>
    static bool IsNoticeShown(XDisplay screen) =>
        Card.All(point => IsNear(screen.Pixel(point.X, point.Y), CardColour)) && !IsNear(screen.Pixel(Button.X, Button.Y), CardColour);

    /// <summary>
    /// Compares blue, green and red apart, each within 8 steps: against the card's red of 0xFA, or
    /// 250, 242 passes and 241 does not.
    /// </summary>
    static bool IsNear(uint a, uint b) =>
        Enumerable.Range(0, 3).All(channel => Math.Abs((int)((a >> (8 * channel)) & 0xFF) - (int)((b >> (8 * channel)) & 0xFF)) <= 8);

    static void WaitFor(Process process, Task<string> errors, Func<bool> condition, string what)
    {
        for (var wait = Stopwatch.StartNew(); !condition(); Thread.Sleep(5))
        {
            if (process.HasExited)
                throw new InvalidOperationException($"The game ended before {what}: {errors.Result}");
            if (wait.Elapsed > Patience)
                throw new TimeoutException($"The game showed no {what} in {Patience.TotalSeconds:0} s.");
        }
    }

    static void Run(string tool, string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(tool, arguments) { RedirectStandardError = true })
            ?? throw new InvalidOperationException($"{tool} did not start.");
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{tool} {arguments}: {process.StandardError.ReadToEnd()}");
    }
}
