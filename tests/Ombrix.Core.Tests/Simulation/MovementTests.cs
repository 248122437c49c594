/*
 * Checks how trains move: game speed and pause, slowed cells, switches, turning round at a
 * station, and running off the map. Most tests build a mill with a line going north, dispatch its
 * train and measure the engine's position after some time. `Train` asks the railway again on each
 * use, so it follows a new dispatch as well. Travelled turns the engine's cell and its distance
 * within that cell into one length.
 */
namespace Ombrix.Core.Tests.Simulation;

public sealed class MovementTests : IDisposable
{
    readonly Railway line = new();

    public void Dispose() => line.Dispose();

    TrainModel Train => line.Train();

    void BuildLine()
    {
        line.Station("mill", at: new(9, 2), stock: 2, timeToProduce: 0);
        line.Start();
        // The line is long enough that the train does not reach its end while a test measures it.
        line.Lay(from: new(10, 6), to: new(10, 60));
    }

    /// <summary>How far the engine has come from the start of its dispatch cell.</summary>
    float Travelled() => Train.Engine.Cell.V.Y - 3 + Train.Engine.CellDistance.V;

    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 2)]
    [InlineData(4, 1)]
    public void Each_speed_runs_the_clock_and_the_trains_that_much_faster(float speed, float seconds)
    {
        BuildLine();
        line.Send(new ChangeGameStatusAction(Speed: speed));
        line.Send(new DispatchTrainAction("mill"));

        line.Run(seconds);

        // Speed times seconds is 4 in each case, so clock and distance must agree. Starting from
        // rest, the train covers about 2.9 cells in that time, not 4.
        Assert.Equal(4, line.General.LevelTime, 0.1f);
        Assert.InRange(Travelled(), 2.85f, 2.95f);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void Any_other_speed_stops_the_trains_and_a_pause_stops_everything(float speed)
    {
        BuildLine();
        line.Send(new DispatchTrainAction("mill"));
        line.Run(1);
        var travelled = Travelled();

        line.Send(new ChangeGameStatusAction(Speed: speed));
        line.Run(1);
        Assert.Equal(travelled, Travelled());

        // The speed goes back to a valid 1 together with the pause, so it is the pause that holds
        // the train here.
        line.Send(new ChangeGameStatusAction(IsPaused: true, Speed: 1));
        var time = line.General.LevelTime;
        line.Run(1);
        Assert.Equal(travelled, Travelled());
        Assert.Equal(time, line.General.LevelTime);
    }

    [Fact]
    public void Fog_slows_a_train_to_three_tenths_of_its_pace()
    {
        BuildLine();
        line.Send(new DispatchTrainAction("mill"));
        line.RunUntil(() => Train.Engine.Cell.V.Y == 10 && Train.Speed.V == 1);
        for (var y = 10; y < 30; y++)
            TrainsUpdater.SlowedCells.Add(new(10, y));

        var travelled = Travelled();
        line.Run(2);

        // At speed 1 a train would cover 2 cells in 2 seconds; three tenths of that is 0.6. The
        // speed value itself stays at 1, as the fog cuts only the distance covered.
        Assert.Equal(0.6f, Travelled() - travelled, 0.02f);
        Assert.Equal(1, Train.Speed.V);
    }

    [Fact]
    public void A_train_goes_where_the_switch_points_and_comes_in_from_a_branch_whatever_it_says()
    {
        line.Station("mill", at: new(9, 2), stock: 2, timeToProduce: 0);
        line.Start();
        line.Lay(from: new(10, 6), to: new(10, 20));
        // Replaces a plain cell of the straight line with a switch: from the south it leads on
        // north in column 10, or by the north-east over two diagonal cells into column 12.
        line.LayCell(new(10, 8), Direction.S | Direction.N | Direction.NE);
        line.LayCell(new(11, 9), Direction.SW | Direction.NE);
        line.LayCell(new(12, 10), Direction.SW | Direction.N);
        line.Lay(from: new(12, 11), to: new(12, 20));

        line.Send(new DispatchTrainAction("mill"));
        line.RunUntil(() => Train.Engine.Cell.V.Y == 12);
        // Holds the column of the first run, 10 or 12, whichever way the switch pointed at the
        // start. The second run must end in the other one.
        var straight = Train.Engine.Cell.V.X;

        // The switch is turned while the engine is beyond it, so on the way back the train enters
        // from the branch that is no longer selected and must still reach the mill.
        line.Send(new SwitchArrowAction(10, 8));
        line.Send(new ControlTrainAction(ControlTrainActionType.Reverse, 0));
        line.RunUntil(() => !Train.Engine.IsDispatched.V);
        line.Send(new DispatchTrainAction("mill"));
        line.RunUntil(() => Train.Engine.Cell.V.Y == 12);

        Assert.NotEqual(straight, Train.Engine.Cell.V.X);
        Assert.Equal(new[] { 10, 12 }, new[] { straight, Train.Engine.Cell.V.X }.Order());
    }

    /// <summary>Cars that have run into a station stay in when the player turns the train round at its gate; the rest run back.</summary>
    [Fact]
    public void A_train_turned_round_while_it_runs_into_a_station_leaves_the_cars_that_are_in()
    {
        line.AddEngine(Railway.Engine, new EngineParameters { Generation = 3, Speed = 1, Acceleration = 0.6f, Length = 0.8f });
        line.Station("mill", at: new(9, 2), stock: 4, timeToProduce: 0);
        line.Station("works", at: new(9, 17), faces: Direction.S, produces: ResourceType.Goods, requires: [ResourceType.Logs]);
        line.Start();
        line.Lay(from: new(10, 6), to: new(10, 15));
        line.Send(new DispatchTrainAction("mill"));
        line.RunUntil(() => Train.ArrivedVagons.V == 2);

        line.Send(new ControlTrainAction(ControlTrainActionType.Reverse, 0));

        // Read straight after the action, with no time run in between: the two cars inside stay
        // counted as arrived, the others are still on the line, and the engine now heads south to
        // the mill.
        Assert.Equal(2, Train.ArrivedVagons.V);
        Assert.Equal(Train.Vagons.Count - 2, Train.Vagons.Count(car => car.IsDispatched.V));
        Assert.Equal(Direction.S, Train.Engine.OutDirection);
    }

    /// <summary>A train that has never met a fast track carries no boost, so nothing holds it in the corner cell of the map.</summary>
    [Fact]
    public void A_train_runs_through_the_corner_cell_and_off_the_map()
    {
        line.Station("corner", at: new(-1, 3), faces: Direction.S, stock: 2, timeToProduce: 0);
        line.Start();
        line.Lay(from: new(0, 1), to: new(0, 0));

        line.Send(new DispatchTrainAction("corner"));
        line.RunUntil(() => Train.IsBroken.V, seconds: 20);

        // The default cell is (0, 0), the same value as the corner the train passes through, so an
        // unset boost cell must not be taken for a boost there.
        Assert.Equal(default, Train.BoostCell.V);
    }
}
