namespace Client;

/// <summary>Which level to run, and how. Whoever starts a level fills one in.</summary>
public sealed class GameRunParameters
{
    /// <summary>The bytes of a shipped level.</summary>
    public byte[]? Level { get; set; }

    public bool IsEditor { get; set; }

    /// <summary>With <see cref="IsEditor"/>: the editor's test play.</summary>
    public bool IsPreview { get; set; }

    /// <summary>0 for a level that is not from the workshop.</summary>
    public ulong WorkshopId { get; set; }

    /// <summary>The file of an editor or workshop level.</summary>
    public Stream? SavedLevel { get; set; }

    public string? Bundle { get; set; }

    /// <summary>From 0, within the bundle.</summary>
    public int LevelIndex { get; set; }

    public string? Name { get; set; }

    /// <summary>The level's description.</summary>
    public string? Info { get; set; }

    /// <summary>No statistics or achievements are reported for the run.</summary>
    public bool SuppressStars { get; set; }

    public string? Author { get; set; }

    /// <summary>The level's number on the road.</summary>
    public int LevelNumber { get; set; }

    /// <summary>The level's save is to be applied after the start. Cleared when that has been done.</summary>
    public bool IsRestoreGame { get; set; }

    public string AnalyticsName => WorkshopId != 0 ? $"{LevelLoader.BundleWorkshop}/{WorkshopId}" : $"{Bundle}/{LevelIndex}";
}
