namespace Server.Updaters;

/// <summary>Keeps each production's powered flag up to date. The network is searched on another thread, from a copy of the track.</summary>
public sealed class ElectricityUpdater : IModelUpdater<KxController, KxModel, KxClient>
{
    static int requireRecalculation;

    readonly PowerGrid grid = new();
    int captured = requireRecalculation;
    Task? search;

    /// <summary>Asks for a new search, after any change that power could depend on. It costs nothing until the next tick.</summary>
    public static void RecalculateEnergized()
    {
        if (CurrentLevel.Host.IsElectrified)
            requireRecalculation++;
    }

    public void UpdateModel(KxModel model, KxController controller, float dt)
    {
        if (CurrentLevel.Host.IsRestoring)
        {
            RecalculateEnergized();
            return;
        }

        if (search is null && captured != requireRecalculation)
        {
            captured = requireRecalculation;
            grid.Capture(model, controller);
            search = PowerWorker.Run(grid.Flood);

            // On a stepped clock a run must repeat exactly, so the result may not depend on how fast the worker is.
            if (Device.Current.IsStepped)
                Task.WaitAny(search);
        }

        if (search is { IsCompleted: true } finished)
        {
            search = null;
            Collect(finished, model);
        }
    }

    void Collect(Task finished, KxModel model)
    {
        if (finished.Exception is { } error)
        {
            Log.Exception(error);
            RecalculateEnergized();
        }

        // A result is stale if anything was requested since its copy was taken.
        if (captured != requireRecalculation)
            return;

        foreach (var (id, production) in model.LevelObjectsModel.Productions)
        {
            var isEnergized = grid.IsEnergized(id);
            if (production.IsEnergized.V != isEnergized)
                production.IsEnergized.V = isEnergized;
        }
    }
}
