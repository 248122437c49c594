namespace Ombrix.Levels;

/// <summary>Single objects set on their cells, such as a boulder in a line's way.</summary>
public sealed partial class LevelSource
{
    public List<PlacedSource> Objects { get; set; } = [];
}

/// <summary>What a solution clears and builds before it lays its track.</summary>
public sealed partial class SolutionSource
{
    /// <summary>Cells whose objects the demolition tool clears, each paid for with its accept button.</summary>
    public List<int[]> Demolish { get; set; } = [];

    /// <summary>Stations standing as building sites that are built with their panels' build buttons.</summary>
    public List<string> Build { get; set; } = [];
}
