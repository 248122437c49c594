/*
 * Drives trains between a mill and a northern station to check dispatching, stopping, reversing,
 * buying and upgrading. Tests set their challenge before BuildLine starts the level, then send
 * actions and let the clock run. A challenge that is no longer achieved shows that the railway
 * counted the action against the player.
 */
namespace Ombrix.Core.Tests.Simulation;

public sealed class TrainControlTests : IDisposable
{
    readonly Railway line = new();

    public void Dispose() => line.Dispose();

    TrainModel Train => line.Train();

    /// <summary>
    /// The stock decides the length of the train: each item fills one car, and with 0 the engine
    /// leaves alone.
    /// </summary>
    void BuildLine(int stock = 2)
    {
        line.Station("mill", at: new(9, 2), stock: stock, timeToProduce: 0);
        line.Station("north", at: new(9, 17), faces: Direction.S, produces: ResourceType.Goods);
        line.Start();
        line.Lay(from: new(10, 6), to: new(10, 15));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Sending_a_train_with_room_to_spare_loses_the_full_trains_challenge(int stock, bool isKept)
    {
        line.General.ChallengeA.Type.V = ChallengeType.DoNotSendNotFullTrains;
        BuildLine(stock);

        line.Send(new DispatchTrainAction("mill"));

        Assert.Equal(stock, Train.RewardedVagonsCount.V);
        Assert.Equal(isKept, line.General.ChallengeA.Achieved.V);
    }

    [Fact]
    public void A_stopped_train_brakes_to_a_halt_and_the_player_can_resume_it()
    {
        line.General.ChallengeA.Type.V = ChallengeType.DoNotStopTrains;
        BuildLine();
        line.Send(new DispatchTrainAction("mill"));
        line.Run(3);

        line.Send(new ControlTrainAction(ControlTrainActionType.Stop, 0, ByUser: true));
        line.RunUntil(() => Train.Speed.V == 0, seconds: 5);
        // Read only after the speed has reached zero, because the train rolls on while braking.
        var cell = Train.Engine.Cell.V;
        line.Run(2);

        Assert.Equal(cell, Train.Engine.Cell.V);
        Assert.False(line.General.ChallengeA.Achieved.V);
        line.Send(new ControlTrainAction(ControlTrainActionType.Resume, 0, ByUser: true));
        line.Run(2);
        Assert.NotEqual(cell, Train.Engine.Cell.V);
    }

    [Fact]
    public void A_reversed_train_runs_tail_first_back_into_its_station()
    {
        line.General.ChallengeA.Type.V = ChallengeType.DoNotReverseTrains;
        BuildLine();
        line.Send(new DispatchTrainAction("mill"));
        line.RunUntil(() => Train.Engine.Cell.V.Y == 9);
        // Must be read before the reversal, which puts the engine where the last car was.
        var tail = Train.Vagons[^1].Cell.V;

        line.Send(new ControlTrainAction(ControlTrainActionType.Reverse, 0, ByUser: true));

        Assert.Equal(tail, Train.Engine.Cell.V);
        Assert.Equal(Direction.S, Train.Engine.OutDirection);
        Assert.All(Train.Vagons, car => Assert.True(car.IsDispatched.V));
        // The cars now trail to the north of the engine, so their y is greater than that of the
        // old tail.
        Assert.All(Train.Vagons, car => Assert.True(car.Cell.V.Y > tail.Y));
        Assert.False(line.General.ChallengeA.Achieved.V);

        line.RunUntil(() => !Train.Engine.IsDispatched.V);
        // The undelivered load goes back into the mill's stock.
        Assert.Equal(2, line.Production("mill").ProducedResources.V);
        Assert.Equal(["AchievementForgotSomething"], line.Reported.Achievements);
    }

    /// <summary>Straight after a dispatch the cars are still under the roof; with none at all there is only the engine to turn.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void A_train_whose_cars_are_not_out_yet_turns_round_where_its_engine_is(int stock)
    {
        BuildLine(stock);
        line.Send(new DispatchTrainAction("mill"));
        // Long enough for the engine to leave, but too short for a car to follow.
        line.Run(0.5f);
        var cell = Train.Engine.Cell.V;
        Assert.DoesNotContain(Train.Vagons, car => car.IsDispatched.V);

        line.Send(new ControlTrainAction(ControlTrainActionType.Reverse, 0, ByUser: true));

        Assert.Equal(cell, Train.Engine.Cell.V);
        Assert.Equal(Direction.S, Train.Engine.OutDirection);
        line.RunUntil(() => !Train.Engine.IsDispatched.V, seconds: 10);
        Assert.False(Train.IsBroken.V);
    }

    [Fact]
    public void A_new_engine_takes_the_lowest_free_number_and_an_upgrade_the_next_epoch()
    {
        line.General.ChallengeA.Type.V = ChallengeType.DoNotBuyMoreThanXEngines;
        // The limit counts purchases alone: the two initial trains and the first one bought keep
        // the challenge, and the second purchase loses it.
        line.General.ChallengeA.Argument.V = 1;
        line.Model.TrainsModel.InitialTrainCount.V = 2;
        BuildLine();
        Assert.True(line.General.ChallengeA.Achieved.V);

        line.Send(new AddTrainAction());
        Assert.True(line.General.ChallengeA.Achieved.V);
        line.Send(new AddTrainAction());
        Assert.Equal([0, 1, 2, 3], line.Model.TrainsModel.Trains.Keys);
        Assert.False(line.General.ChallengeA.Achieved.V);

        line.Send(new UpgradeTrainAction(1));
        Assert.Equal(Railway.SecondEngine, line.Train(1).Engine.PrefabId.V);
        line.Send(new SetNextTrainAction(3));
        line.Send(new DispatchTrainAction("mill"));
        Assert.True(line.Train(3).Engine.IsDispatched.V);
        // Once train 3 has left, the choice comes round to train 0, which is still idle.
        Assert.Equal(0, line.Model.TrainsModel.NextTrain.V);
    }
}
