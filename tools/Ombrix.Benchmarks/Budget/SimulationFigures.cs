using Ombrix.Benchmarks.Simulation;

namespace Ombrix.Benchmarks.Budget;

/// <summary>How the rules' tick grows with the railway: the tick benchmark's lines of 28 and of 280 vehicles.</summary>
static class SimulationFigures
{
    const int Frames = 2000;

    public static IEnumerable<Figure> Measure()
    {
        var small = TickOf(trains: 2);
        var large = TickOf(trains: 20);
        yield return new Figure("Tick with 280 vehicles, against one with 28", large / small, 12, "×",
            Note: $"{large * 1000:0} µs against {small * 1000:0} µs, the median of {Frames} frames");
    }

    static double TickOf(int trains)
    {
        using var line = TickBenchmark.Lay(trains);
        Timing.Each(Frames / 4, line.Step);
        return Timing.Median(Timing.Each(Frames, line.Step));
    }
}
