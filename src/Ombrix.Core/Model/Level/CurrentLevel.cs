namespace Shared.Model;

/// <summary>The one level that is running, for the rules that are not handed it.</summary>
public static class CurrentLevel
{
    static KxModel? initialModel;

    static CurrentLevel() => ProcessState.OnReset(Forget);

    public static ILevelHost Host { get; private set; } = new UnseenLevelHost();

    /// <summary>Absent until the controller's constructor has pushed the model.</summary>
    public static KxController? Controller { get; internal set; }

    public static KxModel Model => Controller?.Model ?? initialModel ?? throw new InvalidOperationException("No level is running.");

    /// <summary>Forgets everything of the previous level and sizes the cell caches. Call it before building the controller.</summary>
    /// <exception cref="InvalidDataException">The level is to be played, and its settings make that impossible.</exception>
    public static void Begin(ILevelHost host, KxModel model)
    {
        if (!host.IsEditing)
            LevelCheck.CheckPlayable(model);

        Forget();
        Host = host;
        initialModel = model;
        GameCaches.InitCells(model.TerrainModel.Width.V, model.TerrainModel.Height.V);
    }

    /// <summary>Lets go of the level, unless another one has begun meanwhile.</summary>
    public static void End(ILevelHost host)
    {
        if (ReferenceEquals(Host, host))
            Forget();
    }

    static void Forget()
    {
        Host = new UnseenLevelHost();
        Controller = null;
        initialModel = null;
        GameCaches.BridgeStartCellIndices = [];
        GameCaches.TunnelStartCellIndices = [];
        TrainsUpdater.SlowedCells.Clear();
        UserStat.Cleanup();
    }
}
