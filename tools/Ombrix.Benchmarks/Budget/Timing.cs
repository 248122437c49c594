/*
 * Times an action with the high-resolution clock, once or run by run, and reduces a series to its
 * median, which a few slow runs hardly move.
 */
using System.Diagnostics;

namespace Ombrix.Benchmarks.Budget;

/// <summary>Times of single runs of an action, in milliseconds.</summary>
static class Timing
{
    public static double[] Each(int count, Action action)
    {
        var times = new double[count];
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return times;
    }

    public static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Keeps the unit it is given and leaves the input unsorted. An even count averages the middle
    /// two: 4, 1, 3, 2 gives 2.5. An empty series gives NaN.
    /// </summary>
    public static double Median(IEnumerable<double> times)
    {
        var sorted = times.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
