namespace Ombrix.Core.Tests.Simulation;

public sealed class PassageTests : IDisposable
{
    readonly Railway line = new();
    readonly List<int> charges = [];
    int turns;

    public void Dispose() => line.Dispose();

    TrainModel Train => line.Train();

    bool IsHome => !Train.Engine.IsDispatched.V;

    /// <summary>
    /// A sawmill at the south end, a station that takes nothing at the north end, and a passage on the line between them. A train that
    /// reaches the north end is sent back, and one that comes home to the mill unloads its logs there.
    /// </summary>
    void BuildLine(
        StationKind kind, int storeSize = 10, int timeToProduce = 10, int stock = 0, Direction? faces = null, bool twice = false, int cars = 2)
    {
        line.Station("mill", at: new(9, 2), stock: cars, timeToProduce: 0);
        line.Station("north", at: new(9, 27), faces: Direction.S, produces: ResourceType.Goods);
        line.Station("passage", at: new(9, 12), kind: kind, faces: faces, storeSize: storeSize, timeToProduce: timeToProduce, stock: stock);
        if (twice)
            line.Station("second", at: new(9, 15), kind: kind, storeSize: storeSize, timeToProduce: timeToProduce);

        line.Start();
        line.Lay(from: new(10, 6), to: new(10, 10));
        line.Lay(from: new(10, twice ? 19 : 16), to: new(10, 25));
    }

    /// <summary>Steps, noting every payment and every time the train turns round.</summary>
    void Watch(Func<bool> until, float seconds = 120)
    {
        var (money, heading) = (line.Money, Train.Engine.OutDirection);
        line.RunUntil(() =>
        {
            if (line.Money < money)
                charges.Add(money - line.Money);
            if (Train.Engine.IsDispatched.V && Train.Engine.OutDirection != heading)
                (turns, heading) = (turns + 1, Train.Engine.OutDirection);

            money = line.Money;
            return until();
        }, seconds);
    }

    void Dispatch()
    {
        line.Send(new DispatchTrainAction("mill"));
        Watch(() => Train.Engine.IsDispatched.V);
        turns = 0;
    }

    [Fact]
    public void A_rising_toll_climbs_towards_its_cap_with_every_pass()
    {
        line.General.ChallengeA.Type.V = ChallengeType.PayXProgressiveTaxes;
        line.General.ChallengeA.Argument.V = 4_000;
        BuildLine(StationKind.IncrementalPaidDrivethrough, storeSize: 100, timeToProduce: 1_000);

        for (var trip = 0; trip < 3; trip++)
        {
            Dispatch();
            Watch(() => IsHome);
        }

        Assert.Equal([100, 500, 700, 900, 1_000, 1_000], charges);
        Assert.True(line.General.ChallengeA.Achieved.V);
    }

    [Fact]
    public void Adjacent_tolls_charge_once()
    {
        BuildLine(StationKind.PaidDrivethrough, storeSize: 300, twice: true);
        Dispatch();

        Watch(() => Train.Engine.Cell.V.Y == 23);

        Assert.Equal([300], charges);
    }

    /// <summary>A train that cannot pay is turned round once, runs home and unloads there; it does not flip on the station's edge.</summary>
    [Fact]
    public void A_train_that_cannot_pay_the_toll_turns_back_exactly_once()
    {
        BuildLine(StationKind.PaidDrivethrough, storeSize: 1_000);
        line.Send(new ChangeFundsAction(500 - line.Money));
        Dispatch();

        Watch(() => IsHome);

        Assert.Empty(charges);
        Assert.Equal(1, turns);
        Assert.Equal(2, line.Production("mill").ProducedResources.V);
        Assert.Equal(500, line.Money);
    }

    [Theory]
    [InlineData(0, -1, false)]
    [InlineData(0, 1, true)]
    public void A_one_way_passage_lets_through_only_the_trains_that_run_its_way(int x, int y, bool isRefused)
    {
        BuildLine(StationKind.OneWayDrivethrough, faces: Direction.FromDelta(x, y));
        Dispatch();

        Watch(() => IsHome || Train.Engine.Cell.V.Y == 20);

        Assert.Equal(isRefused, IsHome);
        Assert.Equal(isRefused ? 1 : 0, turns);
    }

    /// <summary>
    /// A train that has passed the one-way passage is sent back by the player just beyond it. A slow engine is still turning, not yet
    /// at speed, all the way back over the passage against its way, and is let through home rather than turned again.
    /// </summary>
    [Fact]
    public void A_one_way_passage_lets_a_train_that_is_already_turning_back_run_through_against_its_way()
    {
        line.AddEngine(Railway.Engine, new EngineParameters { Generation = 1, Speed = 1, Acceleration = 0.1f, Length = 0.8f });
        BuildLine(StationKind.OneWayDrivethrough, faces: Direction.S);
        Dispatch();
        Watch(() => Train.Engine.Cell.V.Y == 17);

        line.Send(new ControlTrainAction(ControlTrainActionType.StopAndReverse, Train.Id.V, ByUser: true));
        Watch(() => Train.ForceReverse.V && Train.OnStation.V);
        Watch(() => IsHome || Train.Engine.Cell.V.Y == 20);

        Assert.True(IsHome);
        Assert.Equal(1, turns);
    }

    /// <summary>
    /// A fast engine without cars brakes into the next cell of the passage and turns round there. Backing out over the passage, it must
    /// not be refused again.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Logs, 1, 2, true)]
    [InlineData(ResourceType.Logs, 1.6f, 0, true)]
    [InlineData(ResourceType.Coal, 1, 2, false)]
    public void An_embargo_turns_back_the_cargo_that_it_bans_once(ResourceType banned, float speed, int cars, bool isRefused)
    {
        line.AddEngine(Railway.Engine, new EngineParameters { Generation = 1, Speed = speed, Acceleration = 0.6f, Length = 0.8f });
        BuildLine(StationKind.EmbargoStation, cars: cars);
        line.Production("passage").ProducingResource.V = banned;
        Dispatch();

        Watch(() => IsHome || Train.Engine.Cell.V.Y == 20);

        Assert.Equal(isRefused, IsHome);
        Assert.Equal(isRefused ? 1 : 0, turns);
    }

    [Fact]
    public void A_counted_passage_lets_its_passes_through_and_refuses_the_next_until_it_refills()
    {
        BuildLine(StationKind.CountedDrivethrough, storeSize: 1, timeToProduce: 100, stock: 1);
        var passage = line.Production("passage");
        Dispatch();

        Watch(() => Train.Engine.Cell.V.Y == 20);
        Assert.Equal(0, passage.ProducedResources.V);
        Assert.True(passage.IsProducing.V);

        // Sent back from the north end, the train finds the passage spent and turns north again.
        Watch(() => turns == 2);
        Assert.Equal(0, passage.ProducedResources.V);

        Watch(() => IsHome, seconds: 300);
        Assert.Equal(0, passage.ProducedResources.V);
        Assert.True(line.General.LevelTime > 100);
    }

    [Fact]
    public void A_closed_gate_turns_trains_back_and_an_open_one_lets_them_through()
    {
        BuildLine(StationKind.Gates);
        Dispatch();
        Watch(() => IsHome);
        Assert.Equal(1, turns);

        line.Send(new OpenGateAction("passage"));
        Assert.True(line.Production("passage").IsProducing.V);
        Dispatch();
        Watch(() => Train.Engine.Cell.V.Y == 20);
    }

    [Fact]
    public void A_fast_track_speeds_trains_up_on_its_cells()
    {
        line.General.ChallengeA.Type.V = ChallengeType.DoNotUseFastTracks;
        BuildLine(StationKind.FastTrack);
        Dispatch();

        Watch(() => Train.BoostCell.V.Z > 0);
        var boost = Train.BoostCell.V;
        Assert.Equal(2, boost.Z);
        line.RunUntil(() => Train.Speed.V > 1.5f, seconds: 1);
        Assert.Equal(new Vector2I(boost.X, boost.Y), Train.Engine.Cell.V);
        Assert.False(line.General.ChallengeA.Achieved.V);
    }
}
