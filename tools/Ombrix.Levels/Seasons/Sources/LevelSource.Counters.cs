namespace Ombrix.Levels;

public sealed partial class LevelSource
{
    /// <summary>
    /// Ways of playing the level that leave its idea out, such as a line laid round the toll; each must lose or miss a star, or the
    /// idea is one that a player can skip.
    /// </summary>
    public List<SolutionSource> Counters { get; set; } = [];
}

public sealed partial class SolutionSource
{
    /// <summary>For a counter, what of the level's idea it leaves out, as the proof names it.</summary>
    public string Skips { get; set; } = "";
}
