using Client;
using Ombrix.Content;
using Ombrix.Levels;
using Ombrix.Testing;

namespace Ombrix.Desktop.Tests.Play;

/// <summary>While the timed train holds the crossings, the proof keeps back only the trains that would meet it there.</summary>
public sealed class CrossingProofTests
{
    [Fact]
    public void Trains_off_the_special_s_way_run_while_it_holds_the_crossing()
    {
        var marked = Played(CampaignLevel.Source("s3", 9).Solution);

        // Unmarked, every train of the level waits for the special, as the ore trains must.
        var unmarked = CampaignLevel.Source("s3", 9).Solution;
        foreach (var delivery in unmarked.Deliveries.Concat(unmarked.Stages.SelectMany(static stage => stage.Deliveries)))
            delivery.Crosses = false;

        var held = Played(unmarked);
        Assert.True(marked + 20 < held, $"Keeping back only the ore trains won in {marked:0} s, holding every train in {held:0} s.");
    }

    /// <summary>The seconds the solution takes to win the level.</summary>
    static float Played(SolutionSource solution)
    {
        using var host = new HeadlessHost();
        Scenes.Define(GameScenes.All);
        new LevelProof(host, solution).PlayUntil("s3", 9, 1500);
        Assert.True(Game.Model.GeneralModel.Won.V, "The solution did not win the level.");
        return Game.Model.GeneralModel.LevelTime;
    }

    /// <summary>
    /// The counter that runs ore over the crossing loses by a crash while the smelter's stock waits behind a junction: the proof
    /// leaves the lost level alone instead of reaching under its defeat screen for the junction.
    /// </summary>
    [Fact]
    public void A_counter_lost_by_a_crash_is_lost_and_not_unplayable()
    {
        var level = CampaignLevel.Source("s3", 9);
        level.Counters = [level.Counters.Single(static counter => counter.Later.Count > 0)];
        var printed = ProofOutput.Printed(() => LevelProof.One(Path.Combine(AppContext.BaseDirectory, "content"), "s3", 9, level, CampaignLevel.File("s3", 9)), out _);
        Assert.Contains("lost by LongTrainCrashed", printed);
        Assert.DoesNotContain("no way of playing", printed);
    }
}
