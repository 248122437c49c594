namespace Ombrix.Engine;

/// <summary>
/// The game's report of how it is used. Nothing leaves the computer: while reporting is on, each event is a line of the log, which
/// the player can read; once the game has switched it off, events are dropped.
/// </summary>
public static class Analytics
{
    static Analytics() => ProcessState.OnReset(() =>
        (IsEnabled, CollectsDeviceStatistics, StartsWithGame, LimitsTracking, ReportsPerformance) = (true, true, true, false, true));

    public static bool IsEnabled { get; set; } = true;
    public static bool CollectsDeviceStatistics { get; set; } = true;
    public static bool StartsWithGame { get; set; } = true;
    public static bool LimitsTracking { get; set; }

    /// <summary>Frame times and crashes.</summary>
    public static bool ReportsPerformance { get; set; } = true;

    public static void Record(string name, IReadOnlyDictionary<string, object>? values = null)
    {
        if (!IsEnabled)
            return;
        var details = values is null ? "" : $" {string.Join(", ", values.Select(value => $"{value.Key}={value.Value}"))}";
        Log.Info($"Analytics event {name}{details}");
    }
}
