namespace Ombrix.Levels;

/// <summary>What the player sets in the game's settings before building.</summary>
public sealed partial class SolutionSource
{
    /// <summary>Whether the build modes pause the game; a level that must not be paused is built running, with this off.</summary>
    public bool PauseOnBuild { get; set; } = true;
}
