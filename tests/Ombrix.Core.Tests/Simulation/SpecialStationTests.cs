/*
 * Plays small levels on a simulated railway to check stations that send out, store, pass on or use
 * up trains and cargo in ways of their own. Each test places its stations first, then starts the
 * level, lays track, sends actions as a player would and runs the clock until something observable
 * happens. xUnit builds a new instance for each test case, so the shared railway field starts
 * fresh and is disposed afterwards. Time limits and amounts in the tests follow from the stock and
 * production times given to the stations.
 */
namespace Ombrix.Core.Tests.Simulation;

public sealed class SpecialStationTests : IDisposable
{
    readonly Railway line = new();

    public void Dispose() => line.Dispose();

    /// <summary>
    /// Evaluated anew on each use, so it follows trains as they enter and leave the level; keep a
    /// reference to a train that must be read after it has gone.
    /// </summary>
    IEnumerable<TrainModel> SpecialTrains => line.Model.TrainsModel.Trains.Values.Where(train => train.IsSpecial.V);

    /// <summary>A station at the south end that sends one train of its own a second into the level.</summary>
    void AddSender(StationKind kind, EngineSpecialMechanics engine)
    {
        // The engine has to be known before the level starts, because the sender builds its train
        // by itself and no action names an engine.
        line.AddEngine($"engine-{engine}", new EngineParameters { Generation = 1, Speed = 1, Acceleration = 0.6f, Length = 0.8f, SpecialMechanics = engine });
        line.Station("sender", at: new(9, 2), kind: kind, storeSize: 0, timeToProduce: 1, timeBased: true, once: true);
    }

    /// <summary>
    /// Starts the level itself, so other stations, engines and challenges must be set up before the
    /// call. The track runs up column 10, the middle column of stations placed at x 9.
    /// </summary>
    void BuildLine(StationKind destination = StationKind.None, ResourceType produces = ResourceType.Goods)
    {
        line.Station("target", at: new(9, 17), faces: Direction.S, kind: destination, produces: produces);
        line.Start();
        line.Lay(from: new(10, 6), to: new(10, 15));
    }

    /// <summary>
    /// Delivered means the train has left the level, Lost that the level ended in defeat, and
    /// SentBack that the train is still there but the challenge against wrong deliveries has
    /// failed.
    /// </summary>
    public enum Outcome { Delivered, Lost, SentBack }

    [Theory]
    [InlineData(StationKind.LongNonControllableTrain, EngineSpecialMechanics.LongNonControllableTrain, StationKind.LongNonControllableTrain, 20, Outcome.Delivered)]
    [InlineData(StationKind.LongNonControllableTrain, EngineSpecialMechanics.LongNonControllableTrain, StationKind.None, 20, Outcome.Lost)]
    [InlineData(StationKind.GrandTerminus, EngineSpecialMechanics.AcademyExpress, StationKind.Academy, 7, Outcome.Delivered)]
    [InlineData(StationKind.GrandTerminus, EngineSpecialMechanics.AcademyExpress, StationKind.None, 7, Outcome.SentBack)]
    [InlineData(StationKind.Frontier, EngineSpecialMechanics.FrontierTrain, StationKind.Frontier, 5, Outcome.Delivered)]
    [InlineData(StationKind.ShortNonControllableTrain, EngineSpecialMechanics.ShortNonControllableTrain, StationKind.None, 2, Outcome.SentBack)]
    public void A_station_sends_a_train_of_its_own_that_only_its_kind_of_station_takes(
        StationKind sender, EngineSpecialMechanics engine, StationKind destination, int cars, Outcome outcome)
    {
        // A refused train leaves no defeat and stays in the level, so this challenge is what makes
        // the refusal visible.
        line.General.ChallengeA.Type.V = ChallengeType.NoWrongDelivers;
        AddSender(sender, engine);
        BuildLine(destination);

        line.RunUntil(() => SpecialTrains.Any(), seconds: 3);
        // The reference is kept because a delivered train drops out of the collection, yet its
        // broken flag is still read at the end.
        var train = SpecialTrains.Single();
        Assert.Equal(cars, train.RewardedVagonsCount.V);
        // A station's own train must not be offered as the one the player dispatches next.
        Assert.NotEqual(train.Id.V, line.Model.TrainsModel.NextTrain.V);

        // Stops at whichever of the three outcomes comes first; the assertions below then tell
        // them apart. With a GrandTerminus sender and a plain target, for instance, the challenge
        // fails while the train is still present.
        line.RunUntil(() => !SpecialTrains.Any() || line.General.DefeatReason.V != DefeatReason.None || !line.General.ChallengeA.Achieved.V);

        Assert.Equal(outcome == Outcome.Lost ? DefeatReason.LongTrainCrashed : DefeatReason.None, line.General.DefeatReason.V);
        Assert.Equal(outcome == Outcome.Delivered, !SpecialTrains.Any());
        Assert.Equal(outcome != Outcome.SentBack, line.General.ChallengeA.Achieved.V);
        Assert.False(train.IsBroken.V);
    }

    /// <summary>
    /// The two uncontrollable trains cost 2,000 for each car, 2 * 2,000 = 4,000 and 20 * 2,000 =
    /// 40,000, and end the level. The other two cost a flat 10,000 and play goes on.
    /// </summary>
    [Theory]
    [InlineData(EngineSpecialMechanics.AcademyExpress, StationKind.GrandTerminus, 10_000, false)]
    [InlineData(EngineSpecialMechanics.FrontierTrain, StationKind.Frontier, 10_000, false)]
    [InlineData(EngineSpecialMechanics.ShortNonControllableTrain, StationKind.ShortNonControllableTrain, 2 * 2_000, true)]
    [InlineData(EngineSpecialMechanics.LongNonControllableTrain, StationKind.LongNonControllableTrain, 20 * 2_000, true)]
    public void A_special_train_that_crashes_costs_a_penalty_and_some_lose_the_level(
        EngineSpecialMechanics engine, StationKind sender, int penalty, bool isLost)
    {
        AddSender(sender, engine);
        // No track is laid, so the train runs off the end at its own station and crashes without
        // any action.
        line.Start();
        var funds = line.Money;

        line.RunUntil(() => SpecialTrains.Any(train => train.IsBroken.V), seconds: 20);

        Assert.Equal(funds - penalty, line.Money);
        Assert.Equal(isLost ? DefeatReason.LongTrainCrashed : DefeatReason.None, line.General.DefeatReason.V);
        Assert.Equal(isLost, line.General.IsPaused.V);

        // A lost level stands still; otherwise the wreck is cleared away in the next step.
        line.Run(0.1f);
        Assert.Equal(isLost, SpecialTrains.Any());
    }

    [Fact]
    public void A_mountain_blows_up_when_it_gets_its_own_cargo()
    {
        line.Station("mill", at: new(9, 2), produces: ResourceType.Dynamite, stock: 2, timeToProduce: 0);
        BuildLine(StationKind.ExplodingMountain, produces: ResourceType.Dynamite);
        // Checked before the delivery, so that the same flag turning true afterwards can only come
        // from the cargo.
        Assert.False(line.Production("target").IsProducing.V);

        line.Send(new DispatchTrainAction("mill"));
        // The engine stops being dispatched once a station has taken the train in, which makes
        // this the sign of a finished delivery.
        line.RunUntil(() => !line.Train().Engine.IsDispatched.V);

        Assert.True(line.Production("target").IsProducing.V);
    }

    [Fact]
    public void A_warehouse_stores_deliveries_of_its_cargo_unpaid_and_sends_them_on()
    {
        line.Station("mill", at: new(9, 2), stock: 2, timeToProduce: 0);
        BuildLine(StationKind.Warehouse, produces: ResourceType.Logs);
        // What a warehouse is set to produce is also what it asks for, so one resource type serves
        // for both taking in and sending on.
        Assert.Equal([ResourceType.Logs], line.Production("target").RequiredResources.Value);
        var funds = line.Money;

        line.Send(new DispatchTrainAction("mill"));
        line.RunUntil(() => !line.Train().Engine.IsDispatched.V);
        Assert.Equal(2, line.Production("target").ProducedResources.V);
        Assert.Equal(funds, line.Money);

        // The only train, just taken in, goes out again from the warehouse, and the two stored
        // logs fill two cars.
        line.Send(new DispatchTrainAction("target"));
        Assert.Equal(2, line.Train().RewardedVagonsCount.V);
        Assert.Equal(ResourceType.Logs, line.Train().ResourceType.V);
    }

    [Fact]
    public void A_customs_post_opens_its_lane_for_as_long_as_it_has_goods_to_clear()
    {
        line.Station("customs", at: new(20, 20), kind: StationKind.Customs, stock: 2, timeToProduce: 2);
        line.Start();
        var post = line.Production("customs");
        Assert.Equal([ResourceType.Logs, ResourceType.Logs], post.StoredResources.Value);

        // The lane passes in front of the post, one row below its cell, and counts as open only if
        // all three cells across its width carry east-west rails.
        bool IsOpen() => Enumerable.Range(20, 3).All(x => line.RailsAt(x, 19) == RailsUtils.Direction_E_W);
        Assert.True(IsOpen());
        // The open lane also reaches one cell past the post on either side, so it spans x 19 to
        // 23.
        Assert.Equal(RailsUtils.Direction_E_W, line.RailsAt(19, 19));
        Assert.Equal(RailsUtils.Direction_E_W, line.RailsAt(23, 19));

        // Each of the two goods takes 2 seconds to clear, so at 3 seconds one is gone and the
        // other is half done.
        line.Run(3);
        Assert.True(IsOpen());
        Assert.Single(post.StoredResources);

        // This brings the clock to 4.1 seconds, just past the 4 at which the second item is
        // cleared and the lane closes.
        line.Run(1.1f);
        Assert.All(Enumerable.Range(20, 3), x => Assert.True(line.RailsAt(x, 19).IsEmpty));
        Assert.False(post.IsProducing.V);
    }

    [Fact]
    public void A_customs_post_that_runs_on_power_opens_while_it_is_powered()
    {
        line.Level.IsElectrified = true;
        line.Station("customs", at: new(20, 20), kind: StationKind.Customs, produces: ResourceType.Electricity);
        line.Station("plant", at: new(20, 26), faces: Direction.S, produces: ResourceType.Electricity, timeToProduce: 5);
        line.Start();
        Assert.True(line.RailsAt(21, 19).IsEmpty);

        // One rail cell joins the post to the plant and carries the power; clearing that cell
        // again below cuts it off.
        line.LayCell(new(21, 24), RailsUtils.Direction_N_S);
        line.RunUntil(() => line.Production("customs").IsProducing.V, seconds: 1);
        Assert.Equal(RailsUtils.Direction_E_W, line.RailsAt(21, 19));

        line.LayCell(new(21, 24), DirectionMask.Empty);
        line.RunUntil(() => !line.Production("customs").IsProducing.V, seconds: 1);
        Assert.True(line.RailsAt(21, 19).IsEmpty);
    }

    /// <summary>A train that stands in the partner, stopped as soon as it has come out, keeps the partner occupied.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hyperloop_sends_a_train_on_from_its_partner_unless_the_partner_is_occupied(bool isPartnerBlocked)
    {
        line.General.ChallengeA.Type.V = ChallengeType.NoWrongDelivers;
        // Train 0 is there to occupy the partner and train 1 makes the journey. Both branches
        // below leave train 1 next in line, so the rest of the test is the same for either case.
        line.Model.TrainsModel.InitialTrainCount.V = 2;
        line.Station("mill", at: new(9, 2), stock: 2, timeToProduce: 0);
        var far = line.Station("partner", at: new(40, 40), kind: StationKind.Hyperloop1);
        BuildLine(StationKind.Hyperloop1);
        line.Lay(from: far + Direction.N.Delta, to: far + new Vector2I(0, 10));
        if (isPartnerBlocked)
        {
            line.Send(new DispatchTrainAction("partner"));
            line.Send(new ControlTrainAction(ControlTrainActionType.Stop, 0));
            line.RunUntil(() => line.Production("partner").Blocked.V, seconds: 1);
        }
        else
        {
            line.Send(new SetNextTrainAction(1));
        }

        var train = line.Train(1);
        line.Send(new DispatchTrainAction("mill"));
        // The engine must first reach the target at y 17. Without this wait the next condition
        // would hold at once, since the train sets out from below y 17.
        line.RunUntil(() => train.Engine.Cell.V.Y == 17);
        // Either the engine comes back down out of the target or it turns up at the partner near y
        // 40.
        line.RunUntil(() => train.Engine.Cell.V.Y < 17 || train.Engine.Cell.V.Y > 30, seconds: 20);

        Assert.True(train.Engine.IsDispatched.V);
        // Column 41 is the partner's middle column, while the line from the mill runs in column
        // 10.
        Assert.Equal(!isPartnerBlocked, train.Engine.Cell.V.X == 41);
        Assert.Equal(!isPartnerBlocked, train.Teleported.V);
        Assert.True(line.General.ChallengeA.Achieved.V);

        // The teleported mark lasts only until the first car follows the engine out.
        line.RunUntil(() => train.Vagons.Any(car => car.IsDispatched.V), seconds: 5);
        Assert.False(train.Teleported.V);
    }

    [Fact]
    public void A_city_grows_into_its_next_stage_when_it_finishes_a_quest_and_stays_centred()
    {
        line.AddCityTemplate("village", 3, new CityObjectParameters { UpgadeWithQuestDone = true });
        line.AddCityTemplate("borough", 4, new CityObjectParameters());
        line.CityUpgrades["village"] = "borough";
        line.Station("mill", at: new(9, 2), stock: 2, timeToProduce: 0);
        line.Station("target", at: new(9, 17), faces: Direction.S, acceptsCityGoods: true);
        // Two logs from the mill finish the first quest; the coal quest stays open, so the city
        // advances by exactly one stage.
        line.CityOf("village", "village", at: new(12, 17), new CityQuest(ResourceType.Logs, 2), new CityQuest(ResourceType.Coal, 1));
        line.Start();
        line.Lay(from: new(10, 6), to: new(10, 15));

        line.Send(new DispatchTrainAction("mill"));
        line.RunUntil(() => !line.Train().Engine.IsDispatched.V);

        var city = line.Object("village");
        Assert.Equal("borough", city.PrefabId.V);
        Assert.Equal(1, city.CityUpgradeIndex.V);
        Assert.Equal(new Vector2I(12, 17), city.Cell.V);
        // The cell stays put while the width grows from 3 to 4, which would move the middle by (4
        // - 3) / 2 = 0.5 cells; the offset takes that back on both ground axes.
        Assert.Equal(new Vector3(-0.5f, 0, -0.5f), city.Offset.V);
        var footprint = LevelObjectModelUtils.GetAffectedCellIndices(city, city.GetParameters(line.Controller)!, line.Model.TerrainModel);
        // The new stage covers 4 * 4 = 16 cells, and each must be closed to building, including
        // those the smaller stage did not cover.
        Assert.Equal(16, footprint.Count);
        Assert.All(footprint, index => Assert.True(GameCaches.NotBuildableCells[index]));
    }
}
