/*
 * Checks the summary that closes the proof of the levels. The first test gives hand-written
 * delivery lists to RoadSummary and compares the longest chains, their step counts, the cargoes
 * never moved and the printed lines. The second builds a road of one level in a temporary folder,
 * proves it with LevelProof.One, and reads the deliveries back from the path that
 * RoadSummary.PlayedFile gave for it. xUnit makes a new instance for each test, so the two don't
 * share a folder, and Dispose deletes it.
 */
using Ombrix.Levels;
using Shared.Model;
using static Shared.Model.ResourceType;

namespace Ombrix.Desktop.Tests.Play;

/// <summary>The close of the road's proof: the cargoes that no solution moved, and the solutions that feed long chains.</summary>
public sealed class RoadSummaryTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("ombrix-road-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Ore and coal made into steel, plates and tools for a town; workers brought to the mine are no step of it.</summary>
    static readonly Delivery[] ToolWorks =
    [
        new("village", "workers_village", "ore", "iron_mine", Workers, false),
        new("ore", "iron_mine", "steel", "steelworks", IronOre, false),
        new("pit", "coal_mine", "steel", "steelworks", Coal, false),
        new("steel", "steelworks", "plates", "rolling_mill", SteelSlabs, false),
        new("plates", "rolling_mill", "tools", "tool_works", SteelPlates, false),
        new("tools", "tool_works", "halt", "halt_brick", Tools, true),
    ];

    /// <summary>Logs through a warehouse to a sawmill, whose boards go to a town: the warehouse passes the logs on and is no step.</summary>
    static readonly Delivery[] Sawmill =
    [
        new("camp", "log_yard", "store", "warehouse", Logs, false),
        new("store", "warehouse", "mill", "sawmill", Logs, false),
        new("mill", "sawmill", "halt", "halt_timber", Boards, true),
    ];

    [Fact]
    public void A_chain_counts_the_works_between_a_raw_source_and_a_town_and_the_summary_names_the_long_ones_and_the_cargoes_never_moved()
    {
        // Iron ore and coal both come to the steelworks from a raw source, so two chains of equal
        // length reach the town. The expected text pins the one by iron ore, and it starts at the
        // mine although workers were delivered there.
        Assert.Equal("iron_mine -IronOre-> steelworks -SteelSlabs-> rolling_mill -SteelPlates-> tool_works -Tools-> town", RoadSummary.Longest(ToolWorks)!.ToString());
        // The three steps are the steelworks, the rolling mill and the tool works; the mine and
        // the town are not counted.
        Assert.Equal(3, RoadSummary.Longest(ToolWorks)!.Steps);
        Assert.Equal(1, RoadSummary.Longest(Sawmill)!.Steps);
        // Logs sent straight from the yard to the town still make a chain, of 0 steps, and not
        // null.
        Assert.Equal(0, RoadSummary.Longest([new("camp", "log_yard", "halt", "halt_timber", Logs, true)])!.Steps);
        // Without the last delivery nothing reaches a town, and then the answer is null and not a
        // shorter chain.
        Assert.Null(RoadSummary.Longest([.. ToolWorks.SkipLast(1)]));

        // The sawmill's chain has 1 step, below the 3 that the summary asks for, and the last
        // level has no deliveries, so just s1/00 is to be listed.
        var lines = RoadSummary.Lines([("s1/00", ToolWorks), ("s1/01", Sawmill), ("s1/02", [])]).ToList();
        var never = RoadSummary.NeverMoved([.. ToolWorks, .. Sawmill]);
        Assert.Contains(Airplanes, never);
        Assert.Contains(ColorH, never);
        Assert.DoesNotContain(Workers, never);
        // Neither list moves electricity or money, yet they must stay out of the result.
        Assert.DoesNotContain(Electricity, never);
        Assert.DoesNotContain(Money, never);
        Assert.DoesNotContain(SteelSlabs, never);
        Assert.DoesNotContain(Boards, never);
        Assert.All(never, static cargo => Assert.InRange((int)cargo, 0, (int)ColorH));
        Assert.Equal(
        [
            $"moved by no solution: {string.Join(", ", never)} ({never.Count} of the {RoadSummary.Made().Count} cargoes that the productions make for trains)",
            "1 solution feeds a chain of 3 processing steps or more:",
            "    s1/00, 3 steps: iron_mine -IronOre-> steelworks -SteelSlabs-> rolling_mill -SteelPlates-> tool_works -Tools-> town",
        ], lines);
    }

    [Fact]
    public void The_proof_of_a_level_leaves_what_its_solution_s_trains_delivered_and_nothing_of_its_counters()
    {
        var (content, file) = OneLevelRoad.Build(folder, "00-village.yaml", """
            # Logs go down one line to the village.
            name: Level0
            icon: log_yard
            stars: [300, 200, 100]
            trains: { initial: 1, maximum: 1, generations: [1, 1] }
            stations:
              - { name: camp, kind: log_yard, at: [30, 30], rotation: 90, stock: 3 }
              - { name: halt, kind: halt_timber, at: [40, 30], rotation: 270 }
            cities:
              - { name: village, kind: city_timber_1, at: [43, 30], quests: [{ cargo: Logs, count: 2 }] }
            solution:
              track:
                - [[33, 31], [39, 31]]
              send: [camp]
            counters:
              - skips: the station's panel
                track:
                  - [[33, 31], [39, 31]]
                send: [halt]
            """);

        // The same path is handed to the proof and read afterwards, so the reading must come after
        // LevelProof.One has run.
        var played = RoadSummary.PlayedFile(content, "s1", 0);
        var output = ProofOutput.Printed(() => LevelProof.One(content, "s1", 0, SeasonBuilder.Level(file), file, played), out _);

        Assert.True(output.StartsWith($"{file}: won", StringComparison.Ordinal), output);
        // The quest asks for 2 logs but one entry is expected: an entry tells the route and the
        // cargo, not the amount. The counter sends from halt, and an entry for that would break
        // the equality.
        Assert.Equal([new Delivery("camp", "log_yard", "halt", "halt_timber", Logs, true)], RoadSummary.Read(played));
    }
}
