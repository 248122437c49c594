/*
 * Builds a one-level season from the fixture text in a temporary folder, has LevelProof.One play
 * it, and reads the verdict from the exit code and the printed text. The solution answers colour
 * orders between two yards and also sends logs to a village on a separate line. The counter
 * answers the same orders but leaves out the logs, so its defeat shows that orders alone do not
 * win.
 */
using Ombrix.Levels;

namespace Ombrix.Desktop.Tests.Play;

/// <summary>A level may hand out colour orders and ask for cargo too: the proof answers the orders and runs the deliveries in one game.</summary>
public sealed class OrderProofTests
{
    /// <summary>Two colour yards on a line of their own, and a camp whose logs a village beyond its halt asks for.</summary>
    const string Fixture = """
        # Colour orders between two yards, and logs for a village on another line.
        name: Level1
        icon: colour_station_a
        money: 50000
        stars: [300, 200, 150]
        trains: { initial: 2, maximum: 2, generations: [4, 4] }
        orders: { count: 4, interval: 30 }
        challengeA: { type: NoWrongDelivers }
        challengeB: { type: DoNotCrashTrains }
        land:
          - { kind: ground, from: [0, 0], to: [71, 71], ground: FlowerMeadow }
        stations:
          - { name: red_yard, kind: colour_station_a, at: [43, 16], rotation: 0 }
          - { name: blue_yard, kind: colour_station_b, at: [43, 46], rotation: 180 }
          - { name: camp, kind: log_yard, at: [20, 40], rotation: 90, stock: 3 }
          - { name: halt, kind: halt_timber, at: [32, 40], rotation: 270 }
        cities:
          - { name: village, kind: city_timber_1, at: [35, 40], quests: [{ cargo: Logs, count: 3 }] }
        solution:
          track:
            - [[44, 19], [44, 45]]
            - [[23, 41], [31, 41]]
          orders:
            - { from: red_yard, to: blue_yard }
            - { from: blue_yard, to: red_yard }
          send: [camp]
        counters:
          - skips: the village's logs
            track:
              - [[44, 19], [44, 45]]
            orders:
              - { from: red_yard, to: blue_yard }
              - { from: blue_yard, to: red_yard }
        """;

    /// <summary>
    /// The camp holds 3 logs and the village asks for 3, so the whole stock has to arrive.
    /// </summary>
    [Fact]
    public void A_level_with_orders_and_a_delivery_is_won_only_by_answering_both()
    {
        var sources = Directory.CreateTempSubdirectory("orders-");
        try
        {
            // The level is the only one in season s1, so it is proved below as index 0, and its
            // file name reappears in the printed verdict.
            var (content, file) = OneLevelRoad.Build(sources.FullName, "00-orders-and-logs.yaml", Fixture,
                "index: 1\nname: Season1\nicon: Engine\ncolor: [1, 1, 1, 1]\nuiColor: [1, 1, 1, 1]\npack: \"\"\n");

            var output = ProofOutput.Printed(() => LevelProof.One(content, "s1", 0, SeasonBuilder.Level(file), file), out var code);
            // The printed text is the failure message, so a failed proof shows its own reason.
            Assert.True(code == 0, output);
            // Time and money left may vary, but the win and its five stars are fixed.
            Assert.Matches(@"00-orders-and-logs\.yaml: won in \d+ s with [\d,]+ left, 5 stars", output);
            Assert.Contains("without the village's logs: lost", output);
        }
        finally
        {
            // Sources and built content both lie under this folder, and the finally block removes
            // them even when an assertion fails.
            sources.Delete(recursive: true);
        }
    }
}
