using Client;
using Ombrix.Content;
using Ombrix.Levels;
using Ombrix.Testing;

namespace Ombrix.Desktop.Tests.Play;

/// <summary>A solution that goes on in stages is read, not rewritten, by its proof: proving it again starts again from its first deliveries.</summary>
public sealed class StagedProofTests
{
    [Fact]
    public void The_blasting_level_proved_twice_with_one_solution_blows_its_plug_both_times()
    {
        var solution = CampaignLevel.Source("s2", 6).Solution;
        var written = solution.Deliveries.Select(static delivery => delivery.From).ToList();
        for (var round = 1; round <= 2; round++)
        {
            using var host = new HeadlessHost();
            Scenes.Define(GameScenes.All);
            new LevelProof(host, solution).PlayUntil("s2", 6, 150);

            // The powder works' train is the first delivery: until it has run, the plug stands and the later stage never comes.
            Assert.False(Game.Model.LevelObjectsModel.Objects.ContainsKey("plug"), $"The plug still stood in proof {round}.");
        }

        Assert.Equal(written, solution.Deliveries.Select(static delivery => delivery.From));
    }
}
