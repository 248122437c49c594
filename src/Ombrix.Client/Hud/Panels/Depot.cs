using Shared.Model;
using Shared.Model.Utils;

namespace UI;

/// <summary>What the panels ask of the depot before they charge anything.</summary>
public static class Depot
{
    /// <summary>
    /// Whether a dispatch would send a train now: the next free engine, or the one after it when the next is broken, exactly as the
    /// dispatch itself chooses.
    /// </summary>
    public static bool WillLeave(TrainsModel depot)
    {
        var next = depot.NextTrain.V;
        if (depot.Trains.TryGetValue(next, out var chosen) && chosen.IsBroken.V)
            next = TrainModelUtils.NextTrainId(depot, next, allowBroken: false);
        return next >= 0 && depot.Trains.TryGetValue(next, out var train) && !train.IsBroken.V;
    }
}
