/*
 * Plays a small level through `line` to check when trains wreck and when a narrow escape is
 * rewarded. SendTwoTrains leaves train 0 standing on a straight column and sends train 1 up behind
 * it; one test lets them collide, the other halts the follower in time and backs it away. The loop
 * test needs a single train, on track that bends back to its own start.
 */
namespace Ombrix.Core.Tests.Simulation;

public sealed class NearMissTests : IDisposable
{
    readonly Railway line = new();

    public void Dispose() => line.Dispose();

    TrainModel Leader => line.Train(0);

    TrainModel Follower => line.Train(1);

    /// <summary>How far the follower's engine is behind the middle of the leader's last car, along the one straight column.</summary>
    float Gap => Position(Leader.Vagons[^1]) - Position(Follower.Engine);

    /// <summary>
    /// Row plus distance into the cell, so 0.25 into row 14 gives 14.25. X is ignored, which makes
    /// Gap meaningful only while both trains head north on column 10.
    /// </summary>
    static float Position(VagonModel vehicle) => vehicle.Cell.V.Y + vehicle.CellDistance.V;

    /// <summary>The first train stands far up the line when the second is sent after it.</summary>
    void SendTwoTrains()
    {
        // Railway allows one train by default; the count is raised before Start, which restarts
        // the level.
        line.Model.TrainsModel.InitialTrainCount.V = 2;
        line.Station("mill", at: new(9, 2), stock: 4, timeToProduce: 0);
        line.Start();
        line.Lay(from: new(10, 6), to: new(10, 40));
        line.Send(new DispatchTrainAction("mill"));
        line.RunUntil(() => Leader.Engine.Cell.V.Y == 14);
        line.Send(new ControlTrainAction(ControlTrainActionType.Stop, 0));
        line.RunUntil(() => Leader.Speed.V == 0);
        line.Send(new DispatchTrainAction("mill"));
    }

    [Fact]
    public void Running_into_the_tail_of_a_standing_train_wrecks_both()
    {
        SendTwoTrains();

        line.RunUntil(() => Follower.IsBroken.V);

        Assert.True(Leader.IsBroken.V);
        Assert.Contains("AchievementGetOutMyWay", line.Reported.Achievements);
        Assert.DoesNotContain("AchievementCloseCall", line.Reported.Achievements);
    }

    [Fact]
    public void A_train_that_stops_just_short_of_another_and_backs_away_is_a_close_call()
    {
        SendTwoTrains();
        // Speed 1 is this engine's top speed, so the stop order goes out at a known pace. Halting
        // at 0.5 to 0.8 from just under 1.1 means braking over roughly 0.3 to 0.6 cells.
        line.RunUntil(() => Follower.Speed.V == 1 && Gap < 1.1f);
        line.Send(new ControlTrainAction(ControlTrainActionType.Stop, 1));
        line.RunUntil(() => Follower.Speed.V == 0);
        Assert.InRange(Gap, 0.5f, 0.8f);
        // Standing close earns nothing yet; the achievement comes only after the follower backs
        // away.
        Assert.Empty(line.Reported.Achievements);

        line.Send(new ControlTrainAction(ControlTrainActionType.Reverse, 1));
        line.Run(3);

        Assert.False(Leader.IsBroken.V || Follower.IsBroken.V);
        Assert.Equal(["AchievementCloseCall"], line.Reported.Achievements);
    }

    /// <summary>A loop of eight cells of bends, joined by a switch to the exit of the station, and a train longer than the loop.</summary>
    [Fact]
    public void A_train_that_runs_into_its_own_tail_on_a_loop_wrecks_itself()
    {
        line.AddEngine(Railway.SecondEngine, new EngineParameters { Generation = 12, Speed = 1, Acceleration = 0.6f, Length = 0.8f });
        line.Model.TrainsModel.InitialTrainEpoch.V = 2;
        line.Station("mill", at: new(0, 0), stock: 13, storeSize: 20, timeToProduce: 0);
        line.Start();
        (Vector2I Cell, DirectionMask Rail)[] loop =
        [
            (new(1, 4), Direction.S | Direction.N | Direction.SE),
            (new(1, 5), Direction.S | Direction.NE),
            (new(2, 6), Direction.SW | Direction.E),
            (new(3, 6), Direction.W | Direction.SE),
            (new(4, 5), Direction.NW | Direction.S),
            (new(4, 4), Direction.N | Direction.SW),
            (new(3, 3), Direction.NE | Direction.W),
            (new(2, 3), Direction.E | Direction.NW),
        ];
        // The mill's exit ends at (1, 3), south of the switch at (1, 4). North from there the
        // track runs through (1, 5), (2, 6) and round to (2, 3), whose NW end meets the switch's
        // SE end and closes the loop.
        foreach (var (cell, rail) in loop)
            line.LayCell(cell, rail);

        line.Send(new DispatchTrainAction("mill"));
        line.RunUntil(() => Leader.IsBroken.V);

        Assert.Equal(13, Leader.RewardedVagonsCount.V);
        Assert.Contains("AchievementOuroboros", line.Reported.Achievements);
    }
}
