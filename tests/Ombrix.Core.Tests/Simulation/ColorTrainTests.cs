/*
 * Follows colour train orders from scheduling to arrival or crash. BuildLine joins a red and a
 * blue station; an order appears in the stored resources of one station and names the colour of
 * the other. Dispatching turns it into a train, whose fate decides the funds, the count of
 * scheduled trains and the win.
 */
namespace Ombrix.Core.Tests.Simulation;

public sealed class ColorTrainTests : IDisposable
{
    readonly Railway line = new();

    public void Dispose() => line.Dispose();

    /// <summary>
    /// Looked up on each read, so it is of use only once BuildLine has placed the station.
    /// </summary>
    ProductionModel Red => line.Production("red");

    ProductionModel Blue => line.Production("blue");

    /// <summary>A red station at the south end and a blue one at the north end of one line.</summary>
    void BuildLine(int limit, int interval = 15)
    {
        // The limit is the number of orders that wins the level, as the test with a limit of 1
        // shows.
        line.Model.ColorTrainsModel.Limit.V = limit;
        line.Model.ColorTrainsModel.Schedule[0] = interval;
        line.Model.ColorTrainsModel.RewardCoefficient[0b11] = 15;
        line.Station("red", at: new(9, 2), kind: StationKind.ColorStation, produces: ResourceType.ColorA);
        line.Station("blue", at: new(9, 17), faces: Direction.S, kind: StationKind.ColorStation, produces: ResourceType.ColorB);
        line.Start();
        line.Lay(from: new(10, 6), to: new(10, 15));
    }

    [Fact]
    public void Two_colour_cars_at_coefficient_fifteen_pay_six_thousand_and_the_last_order_wins()
    {
        BuildLine(limit: 1);
        // Either station may receive the first order, so the test waits for both together and then
        // finds out which one has it.
        line.RunUntil(() => Red.StoredResources.Count + Blue.StoredResources.Count > 0, seconds: 1);
        var (from, order) = Red.StoredResources.Count > 0 ? ("red", Red.StoredResources[0]) : ("blue", Blue.StoredResources[0]);
        Assert.Equal(from == "red" ? ResourceType.ColorB : ResourceType.ColorA, order);
        // Taken just before dispatch, so the later difference is the reward: 2 cars × coefficient
        // 15 × 200 = 6,000.
        var funds = line.Money;

        line.Send(new DispatchTrainAction(from));
        Assert.Equal(2, line.Train().RewardedVagonsCount.V);
        Assert.Equal(15, line.Train().RewardCoefficient.V);
        line.RunUntil(() => line.General.Won.V);

        Assert.Equal(funds + 6_000, line.Money);
        Assert.Equal(1, line.Model.ColorTrainsModel.TrainsScheduled.V);
    }

    [Fact]
    public void When_every_station_holds_an_order_one_is_forced_and_its_train_leaves_by_itself()
    {
        BuildLine(limit: 5, interval: 5);
        line.RunUntil(() => Red.StoredResources.Count + Blue.StoredResources.Count == 2, seconds: 6);
        Assert.Equal(2, line.Model.ColorTrainsModel.TrainsScheduled.V);

        // With both stations occupied, the next order has no free place, and one station is named
        // here instead. The pattern rejects null as well as an empty name.
        line.RunUntil(() => line.Model.ColorTrainsModel.ForcedProduction.V is { Length: > 0 }, seconds: 6);
        var forced = line.Production(line.Model.ColorTrainsModel.ForcedProduction.V!);
        // Read before the train leaves, because departure changes the station's stock.
        var order = forced.StoredResources[0];
        var time = line.General.LevelTime;

        line.RunUntil(() => line.Train().Engine.IsDispatched.V, seconds: 11);
        Assert.Equal(10, line.General.LevelTime - time, 0.1f);
        Assert.Equal(order, line.Train().ResourceType.V);
        // Two orders were placed normally and the forced one makes three, while its station is
        // again left with a single order.
        Assert.Equal(3, line.Model.ColorTrainsModel.TrainsScheduled.V);
        Assert.Single(forced.StoredResources);
        Assert.Equal(string.Empty, line.Model.ColorTrainsModel.ForcedProduction.V);
    }

    [Fact]
    public void A_crashed_colour_train_gives_its_order_back()
    {
        BuildLine(limit: 1);
        // Emptying one cell in the middle of the line guarantees that the train runs out of track.
        line.Send(new SetRailsAction([new(10, 10, DirectionMask.Empty)], InitiatedByUser: true));
        line.RunUntil(() => Red.StoredResources.Count + Blue.StoredResources.Count > 0, seconds: 1);

        line.Send(new DispatchTrainAction(Red.StoredResources.Count > 0 ? "red" : "blue"));
        line.RunUntil(() => line.Train().IsBroken.V);

        // The returned order lowers the count from 1 to 0, so the limit of 1 is not met and the
        // level is not won.
        Assert.Equal(0, line.Model.ColorTrainsModel.TrainsScheduled.V);
        Assert.False(line.General.Won.V);
    }
}
