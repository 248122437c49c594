/*
 * Checks Depot.WillLeave against small hand-built train models, with no level or host running.
 */
using Shared.Model;
using UI;

namespace Ombrix.Client.Tests.Hud;

public sealed class DepotQueryTests
{
    /// <summary>
    /// With engine 0 broken and engine 1 working, a next train of 0 still leaves, so one broken
    /// engine does not end the search. A next train of -1 refuses even with a working engine.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { false, false }, true)]
    [InlineData(0, new[] { true, false }, true)]
    [InlineData(0, new[] { true, true }, false)]
    [InlineData(-1, new[] { false }, false)]
    public void ATrainLeavesOnlyWhenTheDispatchWouldFindAWorkingEngine(int next, bool[] broken, bool leaves)
    {
        var depot = new TrainsModel();
        for (var id = 0; id < broken.Length; id++)
        {
            var train = new TrainModel();
            (train.Id.V, train.IsBroken.V) = (id, broken[id]);
            depot.Trains.Add(id, train);
        }

        depot.NextTrain.V = next;
        Assert.Equal(leaves, Depot.WillLeave(depot));
    }
}
