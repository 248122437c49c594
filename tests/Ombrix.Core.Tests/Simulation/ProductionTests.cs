/*
 * Checks how stations turn inputs and time into products, and how power, boosts, time freezes and
 * deliveries alter that. A test describes its stations, fills stores and sets level flags or
 * challenges, then calls Start, which hands the configuration to the controller and restarts the
 * level. From there it steps the clock or sends actions, and reads the outcome from the
 * ProductionModel that line.Production returns by station id. Station must come before Production
 * for the same id, because it is what adds the model.
 */
using static Shared.Model.ResourceType;

namespace Ombrix.Core.Tests.Simulation;

public sealed class ProductionTests : IDisposable
{
    readonly Railway line = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so no level is shared. Disposing ends the
    /// level that Start registered through the static CurrentLevel.
    /// </summary>
    public void Dispose() => line.Dispose();

    [Fact]
    public void A_cycle_uses_what_its_recipe_names_and_drops_the_rest()
    {
        line.General.ChallengeA.Type.V = ChallengeType.ProduceXProducts;
        line.Station("works", at: new(5, 5), produces: SteelSlabs, requires: [IronOre, IronOre, Coal], timeToProduce: 1);
        // One cycle takes two ore and one coal. Of the three ore here one is left over, and the
        // sand, which the recipe does not name, is gone as well. The remaining ore has no coal to
        // go with it, so no second cycle starts.
        line.Production("works").StoredResources.AddRange([IronOre, Coal, IronOre, IronOre, Sand]);
        line.Start();
        // No frame has been stepped yet: the restart itself begins the cycle when the inputs are
        // already in store.
        Assert.True(line.Production("works").IsProducing.V);

        line.Run(1.1f);

        Assert.Equal([IronOre], line.Production("works").StoredResources.Value);
        Assert.Equal(1, line.Production("works").ProducedResources.V);
        Assert.False(line.Production("works").IsProducing.V);
        Assert.True(line.General.ChallengeA.Achieved.V);
    }

    [Fact]
    public void A_factory_that_needs_power_starts_its_cycle_without_it_but_its_clock_waits()
    {
        line.Level.IsElectrified = true;
        line.Station("works", at: new(5, 5), produces: SteelSlabs, requires: [Electricity, IronOre], timeToProduce: 1);
        // Only the ore is stored. Electricity is listed as a requirement but comes over the track,
        // so its absence does not keep the cycle from starting; it holds ProductionTime at 0.
        line.Production("works").StoredResources.Add(IronOre);
        line.Start();

        line.Run(2);

        Assert.True(line.Production("works").IsProducing.V);
        Assert.Equal(0, line.Production("works").ProductionTime.V);
        Assert.False(line.Production("works").WasProducing.V);
    }

    [Fact]
    public void A_delivered_input_starts_a_cycle_and_is_paid_for()
    {
        line.Station("mill", at: new(9, 2), stock: 2, timeToProduce: 0);
        line.Station("works", at: new(9, 17), faces: Direction.S, produces: Boards, requires: [Logs, Logs], timeToProduce: 3);
        line.Start();
        line.Lay(from: new(10, 6), to: new(10, 15));
        // Read after the track is laid, so that whatever laying costs stays out of the sum.
        var funds = line.Money;

        line.Send(new DispatchTrainAction("mill"));
        line.RunUntil(() => line.Production("works").IsProducing.V);

        Assert.Equal(funds + 4_000, line.Money);
        // Inputs stay in store while the cycle runs and are removed when it ends, which is why the
        // same store is empty 3.1 seconds later.
        Assert.Equal([Logs, Logs], line.Production("works").StoredResources.Value);
        line.Run(3.1f);
        Assert.Equal(1, line.Production("works").ProducedResources.V);
        Assert.Empty(line.Production("works").StoredResources);
    }

    /// <summary>A power plant and a factory that needs power, their exits joined by track that crosses a bridge without rails on it.</summary>
    [Fact]
    public void A_consumer_across_a_bridge_is_powered_until_the_bridge_goes()
    {
        line.Level.IsElectrified = true;
        line.Station("plant", at: new(2, 9), faces: Direction.E, produces: Electricity, requires: [Coal], timeToProduce: 5);
        // Two coals give two cycles of 5 seconds. The test can step for about 7.1 seconds in all
        // (1 + 4.1 + 1 + 1), so a single coal could run out before the end and cut the power for
        // the wrong reason.
        line.Production("plant").StoredResources.AddRange([Coal, Coal]);
        line.Station("works", at: new(16, 9), faces: Direction.W, produces: Goods, requires: [Electricity], timeToProduce: 4);
        // The shared link number 1 pairs the two bridge ends. The plant's track stops at (7, 10)
        // and the factory's begins at (13, 10), so power has to jump from (8, 10) to (12, 10) over
        // cells with no rails.
        line.Decoration("bridge-a", at: new(8, 10), parameters: new() { Width = 1, Height = 1, IsBridge = true }).LinkedObjectsId.V = 1;
        line.Decoration("bridge-b", at: new(12, 10), parameters: new() { Width = 1, Height = 1, IsBridge = true }).LinkedObjectsId.V = 1;
        line.Start();
        line.Lay(from: new(6, 10), to: new(7, 10));
        line.Lay(from: new(13, 10), to: new(14, 10));
        var works = line.Production("works");

        line.RunUntil(() => works.IsEnergized.V, seconds: 1);
        Assert.True(line.Production("plant").IsEnergized.V);
        line.Run(4.1f);
        Assert.Equal(1, works.ProducedResources.V);

        line.Send(new DeleteLevelObjectAction("bridge-b", Force: true));
        line.RunUntil(() => !works.IsEnergized.V, seconds: 1);
        // Sampled once the power is already gone. The cycle stays open and its clock stands still,
        // rather than being reset or cancelled.
        var time = works.ProductionTime.V;
        line.Run(1);
        Assert.True(works.IsProducing.V);
        Assert.Equal(time, works.ProductionTime.V);
    }

    [Fact]
    public void Power_reaches_a_consumer_through_a_thirty_by_thirty_lattice_of_crossings()
    {
        line.Level.IsElectrified = true;
        line.Station("plant", at: new(0, 0), produces: Electricity, timeToProduce: 5);
        line.Station("works", at: new(29, 33), faces: Direction.S, produces: Goods, requires: [Electricity], timeToProduce: 4);
        line.Start();
        // The lattice covers (1, 3) to (30, 32), exactly the exit cells of plant and factory. Its
        // shortest routes alone number C(58, 29), about 3 × 10^16, so a search that followed them
        // one by one instead of marking visited cells would not finish. The one-second limit
        // counts level time, so such a search would hang here, not time out.
        line.LayLattice(corner: new(1, 3), side: 30);

        line.RunUntil(() => line.Production("works").IsEnergized.V, seconds: 1);
    }

    /// <summary>
    /// The plant's track turns north-east at (3, 8); the bend at (3, 9), which leads on north into the factory's exit track, touches it
    /// only at their shared corner. Diagonal track that meets at a corner conducts; a bend that turns away there does not.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Power_crosses_between_diagonal_track_that_meets_at_a_corner(bool meetsAtCorner)
    {
        line.Level.IsElectrified = true;
        line.Station("plant", at: new(2, 2), produces: Electricity, timeToProduce: 5);
        line.Station("works", at: new(2, 11), faces: Direction.S, produces: Goods, requires: [Electricity], timeToProduce: 4);
        line.Start();
        line.Lay(from: new(3, 6), to: new(3, 7));
        line.LayCell(new(3, 8), Direction.S | Direction.NE);
        // The NE corner of (3, 8) is the point (4, 9), which is also the SE corner of (3, 9). Its
        // SW corner is (3, 9), one cell width away, so the second case leaves a break.
        line.LayCell(new(3, 9), Direction.N | (meetsAtCorner ? Direction.SE : Direction.SW));

        // A fixed run, because the unconnected case has no event to wait for.
        line.Run(1);

        Assert.True(line.Production("plant").IsEnergized.V);
        Assert.Equal(meetsAtCorner, line.Production("works").IsEnergized.V);
    }

    [Fact]
    public void A_booster_doubles_the_pace_of_what_lies_within_its_radius_while_it_works()
    {
        line.General.ChallengeA.Type.V = ChallengeType.KeepWorkingCatalystXSeconds;
        line.Station("booster", at: new(2, 2), kind: StationKind.Booster, produces: None, requires: [Coal], timeToProduce: 2);
        line.Production("booster").StoredResources.Add(Coal);
        // The radius includes its edge: "near" lies 10 cells from the booster and is boosted,
        // "far" lies 11 away and is not.
        line.Production("booster").Radius.V = 10;
        line.Station("near", at: new(12, 2), produces: Goods, timeToProduce: 100);
        line.Station("far", at: new(13, 2), produces: Goods, timeToProduce: 100);
        line.Start();
        Assert.True(line.Production("near").Boostable.V);
        Assert.False(line.Production("far").Boostable.V);

        line.Run(1);
        Assert.Equal(1, line.Production("near").BoostValue.V);
        // A BoostValue of 1 means one extra step on top of the normal one, hence twice the time of
        // the unboosted station.
        Assert.Equal(2 * line.Production("far").ProductionTime.V, line.Production("near").ProductionTime.V, 0.05f);

        // The booster's one coal is used up, and the boost ends with it.
        line.Run(1.5f);
        Assert.Equal(0, line.Production("near").BoostValue.V);
        Assert.True(line.General.ChallengeA.Achieved.V);
    }

    // At sixty frames a second, a boosted five-second cycle ends on frame 150 when each frame adds its step twice, and on frame 151
    // when it adds twice the step at once: the two sums round apart.
    [Fact]
    public void A_boosted_cycle_adds_its_step_twice_a_frame()
    {
        line.Station("near", at: new(12, 2), produces: Goods, timeToProduce: 5);
        line.Start();
        // Set by hand with no booster in the level, so the boost holds from the first frame. The
        // cap of 200 frames ends the loop if nothing is produced, and the assertion then fails.
        line.Production("near").BoostValue.V = 1;
        var frames = 0;
        for (; line.Production("near").ProducedResources.V == 0 && frames < 200; frames++)
            line.Step();

        Assert.Equal(150, frames);
    }

    [Fact]
    public void A_deleted_working_booster_takes_its_boost_with_it()
    {
        line.Station("booster", at: new(2, 2), kind: StationKind.Booster, produces: None, requires: [Coal], timeToProduce: 50);
        line.Production("booster").StoredResources.Add(Coal);
        line.Station("near", at: new(8, 2), produces: Goods, timeToProduce: 100);
        line.Start();
        line.Run(0.5f);
        Assert.Equal(1, line.Production("near").BoostValue.V);

        line.Send(new DeleteLevelObjectAction("booster", Force: true));

        // Checked without stepping a frame: the deletion itself must withdraw the boost, although
        // the booster had most of its 50 seconds left.
        Assert.Equal(0, line.Production("near").BoostValue.V);
    }

    [Fact]
    public void A_time_freeze_stops_the_level_clock_while_it_works()
    {
        line.General.ChallengeA.Type.V = ChallengeType.KeepWorkingInhibitorXSeconds;
        line.General.ChallengeA.Argument.V = 1;
        line.General.ChallengeB.Type.V = ChallengeType.TravelXTilesWithInhibitorWorking;
        line.Station("freezer", at: new(2, 2), kind: StationKind.TimeFreeze, produces: None, requires: [Coal], timeToProduce: 3);
        // The freezer is given a unit of product, not coal, yet its store holds one coal below:
        // starting stock is turned into input, and that feeds its single cycle.
        line.Production("freezer").ProducedResources.V = 1;
        line.Station("mill", at: new(9, 2), stock: 2, timeToProduce: 0);
        line.Start();
        line.Lay(from: new(10, 6), to: new(10, 20));
        line.Send(new DispatchTrainAction("mill"));
        Assert.Equal([Coal], line.Production("freezer").StoredResources.Value);

        line.Run(2.9f);
        Assert.Equal(1, line.General.TimeFrozen.V);
        Assert.Equal(0, line.General.LevelTime, 0.05f);
        Assert.True(line.General.ChallengeA.Achieved.V);
        Assert.True(line.General.ChallengeB.Achieved.V);

        // Four seconds have now passed, three of them frozen, so the level clock should show about
        // 1.
        line.Run(1.1f);
        Assert.Equal(0, line.General.TimeFrozen.V);
        Assert.InRange(line.General.LevelTime, 0.5f, 1.5f);
    }

    [Fact]
    public void A_market_restocks_quickly_and_sends_full_trains_whatever_its_stock()
    {
        line.Station("market", at: new(2, 2), kind: StationKind.Market, produces: Grain, storeSize: 3);
        line.Start();
        Assert.Equal(3, line.Production("market").ProducedResources.V);

        line.Send(new DispatchTrainAction("market"));
        Assert.Equal(2, line.Train().RewardedVagonsCount.V);
        Assert.Equal(1, line.Production("market").ProducedResources.V);
        // At the default 10 seconds a unit, an ordinary station would add nothing in half a
        // second; the market regains both units that the train took.
        line.Run(0.5f);
        Assert.Equal(3, line.Production("market").ProducedResources.V);
    }

    [Fact]
    public void A_timed_production_sends_trains_of_its_own_and_money_makers_pay()
    {
        line.Station("quarry", at: new(2, 2), produces: Bricks, storeSize: 1, timeToProduce: 1, timeBased: true);
        line.Station("bank", at: new(12, 2), produces: Money, storeSize: 0, timeToProduce: 2, timeBased: true, once: true);
        line.Start();
        var funds = line.Money;

        line.Run(0.9f);
        Assert.False(line.Production("quarry").IsProducing.V);
        Assert.True(line.Production("bank").IsProducing.V);

        line.RunUntil(() => line.Money > funds, seconds: 5);
        Assert.Equal(funds + line.Controller.Configuration.Settings.GetReward(Money), line.Money);
        // After its one payout the time to produce jumps from 2 to 31,536,000 seconds, which puts
        // another payout out of reach.
        Assert.Equal(31_536_000, line.Production("bank").TimeToProduce.V);

        line.RunUntil(() => line.Model.TrainsModel.Trains.Values.Any(train => train.IsSpecial.V), seconds: 1);
        var special = line.Model.TrainsModel.Trains.Values.First(train => train.IsSpecial.V);
        Assert.Equal(Bricks, special.ResourceType.V);
        // The quarry's store holds a single unit, yet the train it sends by itself has the full
        // number of cars.
        Assert.Equal(line.Controller.GetMaxVagons(special), special.RewardedVagonsCount.V);
    }

    [Fact]
    public void A_decompositor_stops_once_any_of_its_products_fills_its_store()
    {
        line.Station("mixer", at: new(2, 2), kind: StationKind.Decompositor, produces: Chocolate, requires: [Candy], storeSize: 2, timeToProduce: 1);
        line.Production("mixer").ProducingResources.AddRange([Chocolate, Paper]);
        line.Production("mixer").StoredProducedResources.Add(Paper);
        line.Production("mixer").StoredResources.AddRange([Candy, Candy, Candy]);
        line.Start();

        line.Run(3.5f);

        // One cycle adds a chocolate and a paper. Paper then stands at 2, the store size, and
        // production stops with two candies left, though chocolate is only at 1. The limit applies
        // per product, since the store holds three items in all.
        Assert.Equal([Paper, Chocolate, Paper], line.Production("mixer").StoredProducedResources.Value);
        Assert.Equal([Candy, Candy], line.Production("mixer").StoredResources.Value);
        Assert.False(line.Production("mixer").IsProducing.V);
    }

    /// <summary>The second level of the first season starts every station with twice its stock, as far as the store allows.</summary>
    [Theory]
    [InlineData("s1", 1, 3, 6)]
    [InlineData("s1", 1, 7, 10)]
    [InlineData("s1", 2, 3, 3)]
    [InlineData("s2", 1, 3, 3)]
    public void One_level_doubles_the_stock_it_starts_with(string bundle, int index, int stock, int expected)
    {
        (line.Level.Bundle, line.Level.LevelIndex) = (bundle, index);
        line.Station("mill", at: new(2, 2), stock: stock, storeSize: 10, timeToProduce: 0);

        // Bundle and index must be set by now, because the doubling happens as the level starts. A
        // stock of 7 would become 14 and is cut to the store size of 10.
        line.Start();

        Assert.Equal(expected, line.Production("mill").ProducedResources.V);
    }
}
