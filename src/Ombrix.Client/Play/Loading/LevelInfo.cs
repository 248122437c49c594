namespace Client;

/// <summary>One level of a pack, as the level road lists it.</summary>
public sealed class LevelInfo
{
    public string BundleName { get; set; } = "";

    /// <summary>Within the pack.</summary>
    public int Index { get; set; }

    public int TotalIndex { get; set; }
    public int LevelNumber { get; set; }
    public string LevelName { get; set; } = "";
    public string Author { get; set; } = "";
}
