using Ombrix.Levels;

namespace Ombrix.Desktop.Tests.Play;

/// <summary>
/// What goes wrong while the proof builds is named for what it is: a level lost between two of its actions is a loss, and a stroke
/// that the accept button did not build because the money was short says so, with the money and the price.
/// </summary>
public sealed class BuildingProofTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("ombrix-building-proof-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The long train leaves on its timetable whatever the player builds; sent off a second after the start, it finds no line of its
    /// own while the proof still builds the counter's bridge and east line, and the level is lost before the proof's next actions.
    /// </summary>
    [Fact]
    public void A_counter_whose_level_is_lost_while_it_builds_is_a_loss_with_its_time_and_reason()
    {
        var text = File.ReadAllText(CampaignLevel.File("s2", 5)).Replace("first: 0, period: 50", "first: 0, period: 1", StringComparison.Ordinal);
        var (content, file) = OneLevelRoad.Build(folder, "00-early.yaml", text);
        var level = SeasonBuilder.Level(file);
        level.Counters = [.. level.Counters.Where(static counter => counter.Skips == "the long train's line")];

        var output = ProofOutput.Printed(() => LevelProof.One(content, "s1", 0, level, file), out _);
        Assert.DoesNotContain("no way of playing", output, StringComparison.Ordinal);
        Assert.Matches(@"without the long train's line: lost in \d+ s .*, lost by LongTrainCrashed", output);
    }

    /// <summary>The first stroke costs five cells of rails, and the level starts with the price of four.</summary>
    const string Short = """
        # Ore goes along to the village.
        name: Level0
        icon: copper_mine
        money: 2000
        stars: [600, 500, 400]
        trains: { initial: 1, maximum: 1, generations: [1, 1] }
        challengeA: { type: DoNotCrashTrains }
        challengeB: { type: DoNotBuildMoreThanXRailTiles, argument: 40 }
        stations:
          - { name: mine, kind: copper_mine, at: [28, 16], rotation: 90, stock: 3 }
          - { name: halt, kind: halt_brick, at: [33, 12], rotation: 0 }
        cities:
          - { name: village, kind: city_brick_1, at: [36, 12], quests: [{ cargo: CopperOre, count: 2 }] }
        solution:
          track:
            - [[31, 17], [36, 17]]
          deliveries:
            - { from: mine }
        """;

    [Fact]
    public void A_stroke_that_the_money_does_not_cover_is_named_with_the_money_and_its_price()
    {
        var (content, file) = OneLevelRoad.Build(folder, "00-short.yaml", Short);
        var output = ProofOutput.Printed(() => LevelProof.One(content, "s1", 0, SeasonBuilder.Level(file), file), out var code);
        Assert.Equal(1, code);
        Assert.Contains("the stroke from (31, 17) to (36, 17) was not built because the money was short: 4,000 against its price of 5,000", output, StringComparison.Ordinal);
    }
}
