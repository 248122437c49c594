using Client;

namespace Ombrix.Levels;

public sealed partial class LevelProof
{
    int stage;

    /// <summary>The deliveries and the stations sent now: the solution's own until a stage brings its lists, which the proof keeps here
    /// so that the solution stays as written for the next proof of it.</summary>
    List<DeliverySource> plannedDeliveries = solution.Deliveries;

    List<string> plannedSends = solution.Send;

    /// <summary>
    /// Once the object that the next stage waits for has gone, draws the stage's track as a player would, and makes its deliveries
    /// from then on in place of the earlier ones. Returns whether it acted.
    /// </summary>
    bool NextStage()
    {
        if (stage >= solution.Stages.Count)
            return false;
        var next = solution.Stages[stage];
        if (Game.Model.LevelObjectsModel.Objects.ContainsKey(next.After))
            return false;
        if ((next.Deliveries.Count > 0 || next.Send.Count > 0) && Game.Model.TrainsModel.Trains.Values.Any(static train => train.Engine.IsDispatched.V && !train.IsSpecial.V))
            return false;

        stage++;
        foreach (var stroke in next.Track)
            Draw(stroke);
        PutToolDown();
        if (next.Deliveries.Count > 0)
        {
            plannedDeliveries = next.Deliveries;
            deliveries = 0;
        }

        if (next.Send.Count > 0)
            plannedSends = next.Send;

        return true;
    }
}
