using System.Diagnostics;

namespace Ombrix.Benchmarks.Budget;

/// <summary>The headless frame in the middle of a level: its time, its garbage, and what a paused level costs the processor.</summary>
static class LevelFigures
{
    const int Frames = 3000;
    const int FramesInAMinute = 3600;
    const double PausedSeconds = 5;

    public static IEnumerable<Figure> Measure(BudgetLevel level)
    {
        var figures = new List<Figure>();
        using var host = new HeadlessHost();
        level.PlayToMiddle(host);
        host.Step(300);

        var times = Timing.Each(Frames, () => host.Step());
        var mean = times.Average();
        figures.Add(new Figure("Whole headless frame (rules, replicas, panels; no drawing)", mean, 0.5, "ms",
            Note: $"median {Timing.Median(times):0.000} ms, the level replays at {1000 / 60.0 / mean:0}× real time"));

        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var fullCollections = GC.CollectionCount(2);
        host.Step(FramesInAMinute);
        var garbage = (GC.GetTotalAllocatedBytes(precise: true) - allocated) / (double)FramesInAMinute;
        fullCollections = GC.CollectionCount(2) - fullCollections;
        figures.Add(new Figure("Garbage in a steady frame", garbage / 1024, 1, "KB", Note: $"{garbage:0} bytes, the mean of a minute"));
        figures.Add(new Figure("Full collections in a minute of play", fullCollections, 0, ""));

        figures.Add(new Figure("CPU of the game's own threads while paused, drawing aside", PausedProcessor(host) * 100, 3, "%",
            Note: $"the whole process over {PausedSeconds:0} s at 60 frames a second"));
        return figures;
    }

    /// <summary>The share of one core that the process takes while a paused level runs in real time.</summary>
    static double PausedProcessor(HeadlessHost host)
    {
        if (!Client.Game.Model.GeneralModel.IsPaused.V)
            host.Press(Key.Space);
        if (!Client.Game.Model.GeneralModel.IsPaused.V)
            throw new InvalidOperationException("The level would not pause.");
        host.Step(120);

        using var process = Process.GetCurrentProcess();
        var frame = TimeSpan.FromSeconds(host.FrameSeconds);
        var (cpu, wall) = (process.TotalProcessorTime, Stopwatch.StartNew());
        var next = wall.Elapsed;
        while (wall.Elapsed.TotalSeconds < PausedSeconds)
        {
            host.Step();
            next += frame;
            if (next > wall.Elapsed)
                Thread.Sleep(next - wall.Elapsed);
        }

        process.Refresh();
        return (process.TotalProcessorTime - cpu).TotalSeconds / wall.Elapsed.TotalSeconds;
    }
}
