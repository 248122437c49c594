using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Ombrix.Benchmarks.Budget;

/// <summary>
/// The speed budget: every figure measured in one run and printed beside its limit. Returns 1 when a figure misses its limit.
/// Where there is no X display it starts a virtual one of its own, so it runs as it is or under xvfb-run alike. Each section runs in
/// a process of its own, so that what one leaves behind, in memory or in compiled code, is not counted in the next.
/// </summary>
static partial class Budget
{
    // The busiest level of the campaign in mid-play: at 91 s its four trains are out with 16 vehicles, among the most scene objects of
    // any level. Another is measured with --level and --at.
    const string DefaultLevel = "s4/8";
    const float DefaultMidPlay = 91;
    const int FirstDisplayNumber = 88;
    const string FigureMark = "figure ";
    static readonly JsonSerializerOptions Json = new() { NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals };

    public static int Run(IReadOnlyList<string> arguments)
    {
        var (levelName, midPlay, sources, section) = (DefaultLevel, DefaultMidPlay, FindLevels(), (string?)null);
        for (var i = 0; i + 1 < arguments.Count; i += 2)
        {
            switch (arguments[i])
            {
                case "--level":
                    levelName = arguments[i + 1];
                    break;
                case "--at":
                    midPlay = float.Parse(arguments[i + 1], CultureInfo.InvariantCulture);
                    break;
                case "--levels":
                    sources = arguments[i + 1];
                    break;
                case "--section":
                    section = arguments[i + 1];
                    break;
                default:
                    return Usage();
            }
        }

        if (arguments.Count % 2 != 0)
            return Usage();

        var level = BudgetLevel.Find(sources, levelName, midPlay);
        using var screen = XDisplay.Open(FirstDisplayNumber);
        SetNativeVariable("DISPLAY", screen.Name, 1);
        if (section is not null)
        {
            var (_, measure) = Sections(level, screen).Single(entry => entry.Name == section);
            foreach (var figure in measure())
                Console.WriteLine(FigureMark + JsonSerializer.Serialize(figure, Json));
            return 0;
        }

        Console.WriteLine($"The budget of {level}, on the display {screen.Name}.");
        var figures = new List<Figure>();
        foreach (var (name, _) in Sections(level, screen))
        {
            Console.WriteLine($"Measuring {name}...");
            figures.AddRange(InOwnProcess(name, ["--level", levelName, "--at", midPlay.ToString(CultureInfo.InvariantCulture), "--levels", sources]));
        }

        Console.WriteLine();
        foreach (var figure in figures)
            Console.WriteLine(figure.Line);
        var missed = figures.Count(static figure => !figure.IsMet);
        Console.WriteLine($"{figures.Count - missed} of {figures.Count} figures within their limits");
        return missed == 0 ? 0 : 1;
    }

    static IEnumerable<(string Name, Func<IEnumerable<Figure>> Measure)> Sections(BudgetLevel level, XDisplay screen) =>
    [
        ("tick", () => SimulationFigures.Measure().ToList()),
        ("headless", () => LevelFigures.Measure(level).ToList()),
        ("drawn", () => DrawnFigures.Measure(level).ToList()),
        ("start", () => StartFigures.Measure(screen).ToList()),
    ];

    /// <summary>Runs one section in a new process of this program and reads back its figures; a section that fails misses them all.</summary>
    static List<Figure> InOwnProcess(string section, string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { typeof(Budget).Assembly.Location, "budget", "--section", section },
            RedirectStandardOutput = true,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The budget could not start itself.");
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(FigureMark, StringComparison.Ordinal))
                lines.Add(line[FigureMark.Length..]);
            else
                Console.WriteLine(line);
        }

        process.WaitForExit();
        var figures = lines.Select(static line => JsonSerializer.Deserialize<Figure>(line, Json)!).ToList();
        if (process.ExitCode != 0)
            figures.Add(new Figure($"The section \"{section}\" ended with {process.ExitCode}", double.NaN, 0, ""));
        return figures;
    }

    /// <summary>The levels/ folder of the repository that this program was built in.</summary>
    static string FindLevels()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var levels = Path.Combine(folder.FullName, "levels");
            if (Directory.Exists(levels) && File.Exists(Path.Combine(folder.FullName, "Ombrix.slnx")))
                return levels;
        }

        return "levels";
    }

    static int Usage()
    {
        Console.Error.WriteLine("Usage: Ombrix.Benchmarks budget [--level s4/8] [--at <seconds of the level>] [--levels <folder>] [--section tick|headless|drawn|start]");
        return 2;
    }

    // The window's library reads the display from the process's own environment, which the runtime's copy does not change.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeVariable(string name, string value, int overwrite);
}
