/*
 * Builds YAML level sources from a temporary folder and checks which goods a market and a
 * warehouse deal in, and that a solution stage can't wait for an unknown name. The tests take
 * Sound, either whole or with one fragment replaced, and pass it to Model, which writes the file
 * and returns the built KxModel or lets the exception out. Expected line numbers count from the
 * first line of Sound and must move with it.
 */
using Ombrix.Levels;
using Shared.Model;

namespace Ombrix.Client.Tests.Levels;

public sealed class StationSourceTests : IDisposable
{
    /// <summary>A market of cars for the dismantling plant, a warehouse of logs, and a blasting hill that a stage of the solution waits for.</summary>
    const string Sound = """
        # Cars bought at the market are broken up for their steel.
        name: Level18
        icon: dismantling_plant
        stars: [300, 200, 100]
        stations:
          - { name: camp, kind: log_yard, at: [30, 30], rotation: 90, stock: 3 }
          - { name: halt, kind: halt_timber, at: [40, 30], rotation: 270 }
          - { name: market, kind: market, at: [30, 20], rotation: 90, product: Cars }
          - { name: plant, kind: dismantling_plant, at: [40, 20], rotation: 270 }
          - { name: store, kind: warehouse, at: [30, 40], rotation: 90, product: Logs }
          - { name: plug, kind: blasting_hill, at: [40, 40], rotation: 90 }
        cities:
          - { name: village, kind: city_timber_1, at: [43, 30], quests: [{ cargo: SteelPlates, count: 2 }] }
        solution:
          stages:
            - { after: plug, track: [] }
        """;

    /// <summary>
    /// Made anew for each test case, since xUnit creates an instance per case, and deleted by
    /// Dispose.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("ombrix-stations-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_station_whose_product_may_be_chosen_deals_in_the_one_it_is_given_or_else_in_its_templates()
    {
        var productions = Model(Sound).LevelObjectsModel.Productions;

        Assert.Equal(ResourceType.Cars, productions["market"].ProducingResource.V);
        Assert.Equal(ResourceType.Logs, productions["store"].ProducingResource.V);
        // The warehouse takes in the same cargo that it gives out, so its one product sets both
        // sides.
        Assert.Equal([ResourceType.Logs], productions["store"].RequiredResources);

        // Without a product a market deals in its template's goods, and then nothing makes the village's plates.
        var error = Assert.Throws<InvalidDataException>(() => Model(Sound.Replace(", product: Cars", "")));
        Assert.Contains(":13: village asks for SteelPlates, which nothing on the level can supply", error.Message);
    }

    [Theory]
    [InlineData("after: plug", "after: plugg", ":16: a stage waits for \"plugg\" to go, which is nothing on the level")]
    public void A_stage_that_waits_for_nothing_on_the_level_is_refused_with_its_file_line_and_mend(string sound, string bad, string fault)
    {
        // Without a match Replace would leave the level sound, and the test would fail only for
        // want of an exception.
        Assert.Contains(sound, Sound);
        var error = Assert.Throws<InvalidDataException>(() => Model(Sound.Replace(sound, bad)));

        Assert.Contains(Path.Combine(folder, "07-scrap.yaml") + fault, error.Message);
    }

    KxModel Model(string level)
    {
        // The error test expects this same file name in the message, so the two must change
        // together.
        var file = Path.Combine(folder, "07-scrap.yaml");
        File.WriteAllText(file, level);
        return LevelWriter.Model(file, SeasonBuilder.Level(file));
    }
}
