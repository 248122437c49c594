using Ombrix.Levels;

namespace Ombrix.Desktop.Tests.Play;

/// <summary>
/// The proof sends a train for a drawbridge so that it reaches the bridge while it is down and is over before it rises. Each of the
/// bridge's periods runs on from the end of the one before, so that late in a level the bridge no longer keeps time with the moment
/// it was set off, and a station far from the bridge sends its train while the bridge is still up.
/// </summary>
public sealed class DrawbridgeProofTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("ombrix-drawbridge-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A log yard, a channel one cell of water wide, a drawbridge over it and the village's halt at its far end. The proof's half
    /// second between actions lets the first train leave only some periods after the bridge was set off.
    /// </summary>
    const string Channel = """
        # Logs cross the channel to the village.
        name: Level0
        icon: log_yard
        money: 60000
        stars: [600, 500, 400]
        trains: { initial: 1, maximum: 1, generations: [1, 1] }
        challengeA: { type: DoNotCrashTrains }
        challengeB: { type: DoNotBuildMoreThanXRailTiles, argument: 8 }
        land:
          - { kind: river, path: [[10, 40], [60, 40]], width: 2 }
        stations:
          - { name: camp, kind: log_yard, at: [30, 30], rotation: 0, stock: 3 }
          - { name: halt, kind: halt_timber, at: [30, 43], rotation: 180 }
        cities:
          - { name: village, kind: city_timber_1, at: [33, 43], quests: [{ cargo: Logs, count: 2 }] }
        specials:
          - { name: span, kind: drawbridge, at: [31, 39], number: 1 }
        mechanic: { type: Activators, parameters: "5" }
        solution:
          track:
            - [[31, 38], [31, 33]]
          deliveries:
            - { from: camp, wait: [span] }
        """;

    /// <summary>The same, turned a quarter: the channel runs north to south and the bridge east to west.</summary>
    const string Turned = """
        # Logs cross the channel to the village.
        name: Level0
        icon: log_yard
        money: 60000
        stars: [600, 500, 400]
        trains: { initial: 1, maximum: 1, generations: [1, 1] }
        challengeA: { type: DoNotCrashTrains }
        challengeB: { type: DoNotBuildMoreThanXRailTiles, argument: 8 }
        land:
          - { kind: river, path: [[40, 10], [40, 60]], width: 2 }
        stations:
          - { name: camp, kind: log_yard, at: [30, 30], rotation: 90, stock: 3 }
          - { name: halt, kind: halt_timber, at: [43, 30], rotation: 270 }
        cities:
          - { name: village, kind: city_timber_1, at: [46, 30], quests: [{ cargo: Logs, count: 2 }] }
        specials:
          - { name: span, kind: drawbridge, at: [39, 31], rotation: 90, number: 1 }
        mechanic: { type: Activators, parameters: "5" }
        solution:
          track:
            - [[33, 31], [38, 31]]
          deliveries:
            - { from: camp, wait: [span] }
        """;

    /// <summary>The first, with the yard so far up the line that its train needs more than a period to reach the bridge.</summary>
    const string Far = """
        # Logs come a long way up the land to the channel and over it to the village.
        name: Level0
        icon: log_yard
        money: 60000
        stars: [600, 500, 400]
        trains: { initial: 1, maximum: 1, generations: [1, 1] }
        challengeA: { type: DoNotCrashTrains }
        challengeB: { type: DoNotBuildMoreThanXRailTiles, argument: 36 }
        land:
          - { kind: river, path: [[20, 52], [70, 52]], width: 2 }
        stations:
          - { name: camp, kind: log_yard, at: [22, 20], rotation: 0, stock: 6 }
          - { name: halt, kind: halt_timber, at: [44, 55], rotation: 180 }
        cities:
          - { name: village, kind: city_timber_1, at: [47, 55], quests: [{ cargo: Logs, count: 4 }] }
        specials:
          - { name: span, kind: drawbridge, at: [45, 51], number: 1 }
        mechanic: { type: Activators, parameters: "5" }
        solution:
          track:
            - [[45, 50], [45, 48], [23, 26], [23, 23]]
          deliveries:
            - { from: camp, wait: [span] }
        """;

    [Theory]
    [InlineData(Channel)]
    [InlineData(Turned)]
    [InlineData(Far)]
    public void A_train_sent_for_a_drawbridge_crosses_a_channel_one_cell_wide_however_far_its_station_stands(string level)
    {
        var (content, file) = OneLevelRoad.Build(folder, "00-channel.yaml", level);
        var result = ProofOutput.Printed(() => LevelProof.One(content, "s1", 0, SeasonBuilder.Level(file), file), out _);
        Assert.True(result.StartsWith($"{file}: won", StringComparison.Ordinal) && result.Contains("DoNotCrashTrains kept", StringComparison.Ordinal), result);
    }
}
