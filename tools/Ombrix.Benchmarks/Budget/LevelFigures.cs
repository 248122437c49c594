using System.Diagnostics;

namespace Ombrix.Benchmarks.Budget;

/// <summary>The headless frame in the middle of a level: its time, its garbage, and what a paused level costs the processor.</summary>
static class LevelFigures
{
    const int Frames = 3000;
    const int FramesInAMinute = 3600;
    // The process's clock comes in rough steps, most of all while the worker threads left over from loading retire, so that five
    // seconds of the same paused level read anywhere from 1 to 4 %; half a minute evens that out.
    const double PausedSeconds = 30;
    const double WarmingSeconds = 8;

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

        var sampler = new GarbageSampler();
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var fullCollections = GC.CollectionCount(2);
        host.Step(FramesInAMinute);
        var garbage = (GC.GetTotalAllocatedBytes(precise: true) - allocated) / (double)FramesInAMinute;
        fullCollections = GC.CollectionCount(2) - fullCollections;

        // Sampled apart, since listening makes garbage of its own.
        sampler.IsListening = true;
        host.Step(FramesInAMinute);
        sampler.Dispose();
        figures.Add(new Figure("Garbage in a steady frame", garbage / 1024, 1, "KB", Note: $"{garbage:0} bytes, the mean of a minute; most of it {sampler.Top(4)}"));
        figures.Add(new Figure("Full collections in a minute of play", fullCollections, 0, ""));

        var (share, frame, threads) = PausedProcessor(host);
        figures.Add(new Figure("CPU of the game's own threads while paused, drawing aside", share * 100, 3, "%",
            Note: $"the whole process over {PausedSeconds:0} s at 60 frames a second; a paused frame takes {frame:0.000} ms; the busiest threads {threads}"));
        return figures;
    }

    static string NameOf(int thread) => File.Exists($"/proc/self/task/{thread}/comm") ? File.ReadAllText($"/proc/self/task/{thread}/comm").Trim() : $"{thread}";

    static Dictionary<int, double> ThreadTimes(Process process) =>
        process.Threads.Cast<ProcessThread>().ToDictionary(static thread => thread.Id, static thread => thread.TotalProcessorTime.TotalSeconds);

    /// <summary>The share of one core that the process takes while a paused level runs in real time.</summary>
    static (double Share, double Frame, string Threads) PausedProcessor(HeadlessHost host)
    {
        if (!Client.Game.Model.GeneralModel.IsPaused.V)
            host.Press(Key.Space);
        if (!Client.Game.Model.GeneralModel.IsPaused.V)
            throw new InvalidOperationException("The level would not pause.");
        // What runs for the first time in a paused level is compiled, and compiled again once it has run hot for a while of real time.
        InRealTime(host, WarmingSeconds);

        using var process = Process.GetCurrentProcess();
        var threads = ThreadTimes(process);
        var (cpu, wall) = (process.TotalProcessorTime, Stopwatch.StartNew());
        var frame = InRealTime(host, PausedSeconds);
        process.Refresh();
        var share = (process.TotalProcessorTime - cpu).TotalSeconds / wall.Elapsed.TotalSeconds;
        var busiest = ThreadTimes(process).Select(thread => (thread.Key, Seconds: thread.Value - threads.GetValueOrDefault(thread.Key)))
            .OrderByDescending(static thread => thread.Seconds).Take(3);
        return (share, frame, string.Join(", ", busiest.Select(static thread => $"{NameOf(thread.Key)} {thread.Seconds:0.00} s")));
    }

    /// <summary>Steps the host at 60 frames a second of the wall clock for so long; returns the mean time of a step, in milliseconds.</summary>
    static double InRealTime(HeadlessHost host, double seconds)
    {
        var wall = Stopwatch.StartNew();
        var (next, stepping, frames) = (TimeSpan.Zero, TimeSpan.Zero, 0);
        while (wall.Elapsed.TotalSeconds < seconds)
        {
            var before = wall.Elapsed;
            host.Step();
            (stepping, frames) = (stepping + (wall.Elapsed - before), frames + 1);
            next += TimeSpan.FromSeconds(host.FrameSeconds);
            if (next > wall.Elapsed)
                Thread.Sleep(next - wall.Elapsed);
        }

        return stepping.TotalMilliseconds / frames;
    }
}
