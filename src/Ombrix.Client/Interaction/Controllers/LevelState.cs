using Client.Runtime;

namespace Client;

/// <summary>
/// Whether a level is running, asked without building one: the tools' callbacks also run while a level that failed to load is torn
/// down, and asking the level object itself would try to build it again.
/// </summary>
static class LevelState
{
    public static bool IsRunning => Game.Instantinated && Game.Instance is not null && Runtime is not null;

    /// <summary>The running level's runtime trees, or none.</summary>
    public static GameRuntime? Runtime => Game.Instantinated && Game.Instance is not null ? RuntimeOrNull() : null;

    // A level whose loading threw has its object but not its trees.
    static GameRuntime? RuntimeOrNull()
    {
        GameRuntime? runtime = Game.Runtime;
        return runtime;
    }
}
