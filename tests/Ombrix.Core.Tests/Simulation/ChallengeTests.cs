/*
 * Checks how challenges count what the player does and when they are won or lost. A test writes
 * the type and argument of a challenge into a Railway, calls Start, sends actions and then reads
 * Progress and Achieved. The Plays table drives a single theory, while the other tests cover
 * paired challenges, starting values and refused events.
 */
using static Shared.Model.ChallengeType;

namespace Ombrix.Core.Tests.Simulation;

public sealed class ChallengeTests : IDisposable
{
    readonly Railway line = new();

    public void Dispose() => line.Dispose();

    /// <summary>
    /// Covers cells from (30, 40) eastwards. Removal writes an empty direction to the same cells,
    /// so Rails(1, remove: true) clears the first cell laid by Rails(2).
    /// </summary>
    static SetRailsAction Rails(int count, bool remove = false) =>
        new([.. Enumerable.Range(0, count).Select(x => new SetRailsAction.RailsData(30 + x, 40, remove ? default : RailsUtils.Direction_E_W))], true);

    /// <summary>The kinds that the player's own actions decide, each with a number X, what the player does, and the outcome.</summary>
    public static TheoryData<ChallengeType, int, IAction[], bool> Plays => new()
    {
        { BuildAtLeastXRailTiles, 3, [Rails(2)], false },
        { BuildAtLeastXRailTiles, 3, [Rails(3)], true },
        { DoNotBuildMoreThanXRailTiles, 3, [Rails(3)], true },
        { DoNotBuildMoreThanXRailTiles, 3, [Rails(3), Rails(3, remove: true), Rails(1)], false },
        { DoNotDestroyRails, 0, [Rails(2)], true },
        { DoNotDestroyRails, 0, [Rails(2), Rails(1, remove: true)], false },
        { BuildXBridges, 2, [new AddBridgeAction(), new AddBridgeAction(IsTunnel: true)], false },
        { BuildXBridges, 2, [new AddBridgeAction(), new AddBridgeAction()], true },
        { DoNotBuildBridges, 0, [new AddBridgeAction(IsTunnel: true), new AddBridgeAction(Silent: true)], true },
        { DoNotBuildBridges, 0, [new AddBridgeAction()], false },
        { DoNotBuildMoreThanXBridges, 1, [new AddBridgeAction(), new AddBridgeAction()], false },
        { BuildXTunnels, 1, [new AddBridgeAction(IsTunnel: true)], true },
        { DoNotBuildTunnels, 0, [new AddBridgeAction(IsTunnel: true)], false },
        { DoNotBuildMoreThanXTunnels, 1, [new AddBridgeAction(IsTunnel: true)], true },
        { DoNotPause, 0, [new ChangeGameStatusAction(IsPaused: true, SuppressTriggerEvent: true), new ChangeGameStatusAction(false)], true },
        { DoNotPause, 0, [new ChangeGameStatusAction(IsPaused: true)], false },
        { DoNotUpgradeEngines, 0, [new UpgradeTrainAction(0)], false },
        { BuyXEngines, 2, [new AddTrainAction(), new AddTrainAction()], true },
        { DoNotBuyMoreThanXEngines, 1, [new AddTrainAction()], true },
        { EarnAtLeastXDollars, 5_000, [new ChangeFundsAction(4_000), new ChangeFundsAction(-1_000), new ChangeFundsAction(1_000)], true },
        { SpentAtLeastXDollars, 5_000, [new ChangeFundsAction(-4_999), new ChangeFundsAction(0)], false },
        { SpentAtLeastXDollars, 5_000, [new ChangeFundsAction(-5_000)], true },
        { DestroyObjectsAtLeastForXDollars, 500, [new DeleteLevelObjectAction("shed", ReduceFunds: true)], true },
        { DoNotDestroyObjectsMoreThanXDollars, 499, [new DeleteLevelObjectAction("shed", ReduceFunds: true)], false },
        { DoNotDestroyObjectsMoreThanXDollars, 500, [new DeleteLevelObjectAction("shed", ReduceFunds: true)], true },
        { DoNotDestroyObjectsMoreThanXDollars, 1, [new DeleteLevelObjectAction("shed")], true },
    };

    /// <summary>
    /// Limits are inclusive: a fee of 500 passes a limit of 500 and fails 499. Totals do not run
    /// backwards: laying 3, removing 3 and laying 1 counts as 4 tiles, over a limit of 3, and
    /// earning 4,000, losing 1,000 and earning 1,000 counts as 5,000 earned.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plays))]
    public void A_challenge_follows_what_the_player_does(ChallengeType kind, int x, IAction[] actions, bool isAchieved)
    {
        line.General.ChallengeB.Type.V = kind;
        line.General.ChallengeB.Argument.V = x;
        // Stands in each case so that the rows which delete "shed" have a target. Its fee counts
        // only when the action reduces funds, which is why the row without that flag keeps a limit
        // of 1.
        line.Decoration("shed", new(50, 50), parameters: new() { Width = 1, Height = 1, DestroyFee = 500 });
        line.Start();

        foreach (var action in actions)
            line.Send(action);

        // A prohibition reads as achieved for as long as it is unbroken, so its rows expect true
        // after harmless actions.
        Assert.Equal(isAchieved, line.General.ChallengeB.Achieved.V);
    }

    [Fact]
    public void Two_challenges_of_one_kind_move_together_and_a_won_one_stays_won()
    {
        line.General.ChallengeA.Type.V = line.General.ChallengeB.Type.V = BuildAtLeastXRailTiles;
        line.General.ChallengeA.Argument.V = 2;
        line.General.ChallengeB.Argument.V = 3;
        line.Start();

        // Two tiles meet the target of 2 but not the target of 3.
        line.Send(Rails(2));
        Assert.Equal((true, false), (line.General.ChallengeA.Achieved.V, line.General.ChallengeB.Achieved.V));
        line.Send(Rails(2, remove: true));
        line.Send(Rails(1));

        // The removal took nothing away: 2 + 1 = 3 tiles for both, even though the first challenge
        // had already reached its target of 2.
        Assert.Equal((3, 3), (line.General.ChallengeA.Progress.V, line.General.ChallengeB.Progress.V));
        Assert.True(line.General.ChallengeA.Achieved.V && line.General.ChallengeB.Achieved.V);
    }

    [Fact]
    public void An_allowance_starts_full_and_a_stored_zero_counts_as_one()
    {
        line.General.ChallengeA.Type.V = DoNotBuyMoreThanXEngines;
        line.General.ChallengeA.Argument.V = 4;
        line.General.ChallengeB.Type.V = BuyXEngines;
        // Trains owned at the start must not count as bought. If they did, the allowance would
        // open at 1 instead of 4, and the purchases at 3 instead of 0.
        line.Model.TrainsModel.InitialTrainCount.V = 3;
        line.Start();

        Assert.Equal(4, line.General.ChallengeA.Progress.V);
        // The argument was never set by the test, and reads 1 once the level has started.
        Assert.Equal((1, 0), (line.General.ChallengeB.Argument.V, line.General.ChallengeB.Progress.V));
        Assert.False(line.General.ChallengeB.Achieved.V);
    }

    [Theory]
    [InlineData(ChallengeEventType.TimeFrozen)]
    [InlineData(ChallengeEventType.Boosted)]
    [InlineData((ChallengeEventType)99)]
    public void Timed_and_unknown_events_are_refused_as_counts(ChallengeEventType type)
    {
        line.Start();

        // Calls the updater directly, since the refusal concerns the event type itself and not an
        // action that leads to it.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => ChallengesUpdater.TriggerEvent(line.Model, type, 1));
        Assert.Equal("type", error.ParamName);
    }
}
