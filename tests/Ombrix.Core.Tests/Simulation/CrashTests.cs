/*
 * Checks what makes trains crash, what a crash leaves behind and when it ends the level.
 * Challenges, train counts and stations are set before Start, the player's track is laid after it,
 * and then trains are dispatched and time runs until a condition holds. Train indexes follow the
 * order of dispatch where a test uses two trains.
 */
namespace Ombrix.Core.Tests.Simulation;

public sealed class CrashTests : IDisposable
{
    readonly Railway line = new();

    public void Dispose() => line.Dispose();

    /// <summary>
    /// Evaluated anew on each read, so it reflects the craters present at that moment.
    /// </summary>
    IEnumerable<LevelObjectModel> Craters => line.Model.LevelObjectsModel.Objects.Values.Where(thing => thing.PrefabId.V == Railway.Crater);

    /// <summary>Two stations at the ends of one column of track, each with logs for a train.</summary>
    void BuildColumn(bool layTrack = true, int trains = 2)
    {
        line.Model.TrainsModel.InitialTrainCount.V = trains;
        // The stock is there from the outset, so a train can be dispatched without waiting for
        // production.
        line.Station("south", at: new(9, 2), stock: 2, timeToProduce: 0);
        line.Station("north", at: new(9, 17), faces: Direction.S, stock: 2, timeToProduce: 0);
        line.Start();
        // Without this stretch there is only the stations' own track, and a departing train soon
        // runs off its end.
        if (layTrack)
            line.Lay(from: new(10, 6), to: new(10, 15));
    }

    [Fact]
    public void A_head_on_crash_breaks_both_trains_and_leaves_craters_in_the_players_track()
    {
        // Both challenges are set before BuildColumn because that method starts the level.
        line.General.ChallengeA.Type.V = ChallengeType.DoNotCrashTrains;
        line.General.ChallengeB.Type.V = ChallengeType.BlowUpXTrains;
        line.General.ChallengeB.Argument.V = 2;
        BuildColumn();
        line.Send(new DispatchTrainAction("south"));
        line.Send(new DispatchTrainAction("north"));

        // Waits for the first train alone, so the next check shows that the same collision broke
        // the second.
        line.RunUntil(() => line.Train(0).IsBroken.V);

        Assert.True(line.Train(1).IsBroken.V);
        Assert.False(line.Train(0).Engine.IsDispatched.V);
        Assert.False(line.Train(1).Engine.IsDispatched.V);

        var holes = line.Model.LevelObjectsModel.CraterCells.Value;
        // The exact number of holes is left open, but each hole must have lost its rails and the
        // number of crater objects must match.
        Assert.InRange(holes.Count, 1, 3);
        Assert.All(holes, hole => Assert.True(line.RailsAt(hole.X, hole.Y).IsEmpty));
        Assert.Equal(holes.Count, Craters.Count());

        // A player's train costs nothing; it waits to be repaired.
        Assert.Equal(DefeatReason.None, line.General.DefeatReason.V);
        Assert.False(line.General.ChallengeA.Achieved.V);
        // The target of 2 is met by this one collision, so both trains count.
        Assert.True(line.General.ChallengeB.Achieved.V);
    }

    /// <summary>Two lines cross in the middle of the map, over a crossing on the ground or with one of them on a bridge.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Trains_meeting_at_a_crossing_collide_unless_one_runs_over_a_bridge(bool bridged)
    {
        line.Model.TrainsModel.InitialTrainCount.V = 2;
        line.Station("south", at: new(9, 2), stock: 2, timeToProduce: 0);
        line.Station("north", at: new(9, 17), faces: Direction.S, produces: ResourceType.Goods);
        line.Station("west", at: new(2, 9), faces: Direction.E, stock: 2, timeToProduce: 0);
        line.Station("east", at: new(16, 9), faces: Direction.W, produces: ResourceType.Goods);
        if (bridged)
        {
            // The shared link number pairs the two ends, which stand at x = 8 and x = 12 on either
            // side of the column at x = 10.
            line.Decoration("bridge-a", at: new(8, 10), parameters: new() { Width = 1, Height = 1, IsBridge = true }).LinkedObjectsId.V = 1;
            line.Decoration("bridge-b", at: new(12, 10), parameters: new() { Width = 1, Height = 1, IsBridge = true }).LinkedObjectsId.V = 1;
        }

        line.Start();
        line.Lay(from: new(10, 6), to: new(10, 15));
        if (bridged)
        {
            // The ground track stops at 7 and resumes at 13, leaving cells 8 to 12 to the bridge.
            line.Lay(from: new(6, 10), to: new(7, 10));
            line.Lay(from: new(13, 10), to: new(14, 10));
        }
        else
        {
            line.Lay(from: new(6, 10), to: new(14, 10));
            // Comes after both lines are laid and gives their shared cell both directions, so that
            // each train can go straight on.
            line.LayCell(new(10, 10), RailsUtils.Direction_N_S | RailsUtils.Direction_E_W);
        }

        line.Send(new DispatchTrainAction("south"));
        line.Send(new DispatchTrainAction("west"));
        var (up, across) = (line.Train(0), line.Train(1));
        // Ends on either outcome, a crash or a train well past the crossing, so neither case has
        // to wait for a timeout.
        line.RunUntil(() => across.IsBroken.V || across.Engine.Cell.V.X >= 13);

        Assert.Equal(!bridged, up.IsBroken.V);
        Assert.Equal(!bridged, across.IsBroken.V);
        if (bridged)
        {
            // Follows the train until it is off the bridge and back on the ground, to check that
            // coming down breaks nothing either.
            line.RunUntil(() => across.Engine.Cell.V.X == 13 && !across.Engine.OnBridge.V);
            Assert.False(up.IsBroken.V);
        }
    }

    [Fact]
    public void A_train_that_runs_off_the_end_of_its_track_breaks_and_the_crash_settles()
    {
        BuildColumn(layTrack: false, trains: 1);
        line.Send(new DispatchTrainAction("south"));

        line.RunUntil(() => line.Train(0).IsBroken.V, seconds: 30);

        var train = line.Train(0);
        Assert.False(train.Engine.IsDispatched.V);

        // The station's own track cannot be blown away.
        Assert.Empty(line.Model.LevelObjectsModel.CraterCells);
        Assert.False(line.RailsAt(10, 5).IsEmpty);

        // The only train is broken, so there is none to send next; repairing it brings index 0
        // back.
        Assert.Equal(-1, line.Model.TrainsModel.NextTrain.V);
        line.Send(new RepairTrainAction(0));
        Assert.False(train.IsBroken.V);
        Assert.Equal(0, line.Model.TrainsModel.NextTrain.V);
        // The train left from the south, so this also shows that a repaired train can start from
        // another station.
        line.Send(new DispatchTrainAction("north"));
        Assert.True(train.Engine.IsDispatched.V);
    }

    /// <summary>A first-generation engine costs 19,000, and a quarter of that repairs it.</summary>
    [Theory]
    [InlineData(4_749, true)]
    [InlineData(4_750, false)]
    public void Bankruptcy_comes_when_no_broken_train_can_be_repaired(int money, bool isBankrupt)
    {
        BuildColumn(layTrack: false, trains: 1);
        line.Send(new DispatchTrainAction("south"));
        line.RunUntil(() => line.Train(0).IsBroken.V, seconds: 30);

        // Sends the difference, so the balance is exactly the tested amount whatever the level
        // started with. 19,000 / 4 = 4,750 is just enough, and one less is not.
        line.Send(new ChangeFundsAction(money - line.Money));
        // A short run gives the simulation time to notice the new balance.
        line.Run(0.1f);

        Assert.Equal(isBankrupt ? DefeatReason.Bancrupcy : DefeatReason.None, line.General.DefeatReason.V);
        Assert.Equal(isBankrupt, line.General.IsPaused.V);
    }

    /// <summary>
    /// Funds are zero as well, so lack of money alone must not count as bankruptcy when there is no
    /// broken train.
    /// </summary>
    [Fact]
    public void A_level_without_trains_is_not_bankrupt()
    {
        line.Model.TrainsModel.InitialTrainCount.V = 0;
        line.Model.GeneralModel.Funds.V = 0;
        line.Start();

        line.Run(1);

        Assert.Equal(DefeatReason.None, line.General.DefeatReason.V);
    }
}
