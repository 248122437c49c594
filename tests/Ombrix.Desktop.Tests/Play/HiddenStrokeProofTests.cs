using Ombrix.Levels;

namespace Ombrix.Desktop.Tests.Play;

/// <summary>
/// The proof brings every cell of a stroke within the pointer's reach before it draws, not only the one where the pointer goes
/// down. A drag that reaches a button stands still, so a later cell under one would leave a turning stroke short of its end, and
/// the first train would run off it; where no view can free the cell, the proof names the stroke and the cell.
/// </summary>
public sealed class HiddenStrokeProofTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("ombrix-hidden-stroke-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The stroke turns down beside the mill, where the mill's card, kept off the mill's own exit, holds its dispatch button in every view.</summary>
    const string UnderTheCard = """
        # Ore goes down to the mill.
        name: Level0
        icon: copper_mine
        money: 60000
        stars: [600, 500, 400]
        trains: { initial: 1, maximum: 1, generations: [1, 1] }
        challengeA: { type: DoNotCrashTrains }
        challengeB: { type: DoNotBuildMoreThanXRailTiles, argument: 40 }
        stations:
          - { name: mine, kind: copper_mine, at: [28, 16], rotation: 90, stock: 3 }
          - { name: mill, kind: wire_mill, at: [38, 19], rotation: 270 }
          - { name: halt, kind: halt_brick, at: [33, 12], rotation: 0 }
        cities:
          - { name: village, kind: city_brick_1, at: [36, 12], quests: [{ cargo: CopperOre, count: 2 }] }
        solution:
          track:
            - [[31, 17], [34, 17], [36, 21]]
          deliveries:
            - { from: mine }
        """;

    [Fact]
    public void A_stroke_whose_end_lies_under_a_cards_button_is_named_instead_of_built_short()
    {
        var (content, file) = OneLevelRoad.Build(folder, "00-hidden.yaml", UnderTheCard);
        var result = ProofOutput.Printed(() => LevelProof.One(content, "s1", 0, SeasonBuilder.Level(file), file), out _);
        Assert.Contains("the stroke from (31, 17) to (36, 21) cannot reach (36, 21)", result, StringComparison.Ordinal);
        Assert.Contains("draw the stroke from its other end or move the station", result, StringComparison.Ordinal);
    }
}
