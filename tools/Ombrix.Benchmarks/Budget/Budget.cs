using System.Globalization;
using System.Runtime.InteropServices;

namespace Ombrix.Benchmarks.Budget;

/// <summary>
/// The speed budget: every figure measured in one run and printed beside its limit. Returns 1 when a figure misses its limit.
/// Where there is no X display it starts a virtual one of its own, so it runs as it is or under xvfb-run alike.
/// </summary>
static partial class Budget
{
    const string DefaultLevel = "s1/9";
    const float DefaultMidPlay = 40;
    const int FirstDisplayNumber = 88;

    public static int Run(IReadOnlyList<string> arguments)
    {
        var (levelName, midPlay, sources) = (DefaultLevel, DefaultMidPlay, FindLevels());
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
                default:
                    return Usage();
            }
        }

        if (arguments.Count % 2 != 0)
            return Usage();

        var level = BudgetLevel.Find(sources, levelName, midPlay);
        using var screen = XDisplay.Open(FirstDisplayNumber);
        SetNativeVariable("DISPLAY", screen.Name, 1);
        Console.WriteLine($"The budget of {level}, on the display {screen.Name}.");

        var figures = new List<Figure>();
        foreach (var (name, measure) in Sections(level, screen))
        {
            Console.WriteLine($"Measuring {name}...");
            figures.AddRange(measure());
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
        ("the tick", () => SimulationFigures.Measure().ToList()),
        ("the headless frame", () => LevelFigures.Measure(level).ToList()),
        ("the drawn frame", () => DrawnFigures.Measure(level).ToList()),
        ("the start", () => StartFigures.Measure(screen).ToList()),
    ];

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
        Console.Error.WriteLine("Usage: Ombrix.Benchmarks budget [--level s1/9] [--at <seconds of the level>] [--levels <folder>]");
        return 2;
    }

    // The window's library reads the display from the process's own environment, which the runtime's copy does not change.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeVariable(string name, string value, int overwrite);
}
