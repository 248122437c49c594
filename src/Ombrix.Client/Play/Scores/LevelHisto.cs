using System.Diagnostics.CodeAnalysis;

namespace Client;

/// <summary>How all players did on one level: bucket counts, and the range of values that each row of buckets spans.</summary>
public sealed class LevelHisto
{
    public string Level { get; init; } = "";

    [AllowNull]
    public long[] TimeHisto { get; init => field = value ?? []; } = [];

    [AllowNull]
    public long[] FundsHisto { get; init => field = value ?? []; } = [];

    [AllowNull]
    public long[] RealtimeHisto { get; init => field = value ?? []; } = [];

    public long Mintime { get; init; }
    public long Maxtime { get; init; }
    public long Minfunds { get; init; }
    public long Maxfunds { get; init; }
    public long Minrealtime { get; init; }
    public long Maxrealtime { get; init; }
}

/// <summary>The score backend's document of histograms.</summary>
public sealed record ChartJson(LevelHisto[]? Levels);
