/*
 * Writes short level sources to a temporary folder, builds a model from them and checks the fields
 * of customs posts, counted passages, gates and colour stations. The tests start from one sound
 * source and change a piece of its text, then look at the model or at the message of the
 * exception. The Model helper does the writing and building for all of them.
 */
using Ombrix.Levels;
using Shared.Model;

namespace Ombrix.Client.Tests.Levels;

/// <summary>The borderlands' fields: what they set on the stations and the colour orders, and the sources that they refuse.</summary>
public sealed class BorderlandsSourceTests : IDisposable
{
    const string Sound = """
        # A post, a passage, a gate and two colour yards.
        name: Level0
        icon: customs_post
        stars: [300, 200, 100]
        orders: { count: 5, interval: 30 }
        stations:
          - { name: customs, kind: customs_post, at: [30, 30], product: Logs, cycle: 20 }
          - { name: counter, kind: counted_passage, at: [40, 30], stock: 2, store: 2, cycle: 40 }
          - { name: gate, kind: gate, at: [44, 30], open: true }
          - { name: red, kind: colour_station_a, at: [30, 40], rotation: 90 }
          - { name: blue, kind: colour_station_b, at: [40, 40], rotation: 270 }
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has a folder of its own,
    /// which Dispose removes with all that is in it.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("ombrix-borderlands-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_fields_set_what_each_station_reads_and_the_orders_of_the_level()
    {
        var model = Model(Sound);
        var productions = model.LevelObjectsModel.Productions;

        Assert.Equal((ResourceType.Logs, 20, true), (productions["customs"].ProducingResource.V, productions["customs"].TimeToProduce.V, productions["customs"].CustomResouceProduced.V));
        // Stock, store and cycle land in ProducedResources, StoreSize and TimeToProduce, in that
        // order.
        Assert.Equal((2, 2, 40), (productions["counter"].ProducedResources.V, productions["counter"].StoreSize.V, productions["counter"].TimeToProduce.V));
        Assert.True(productions["gate"].IsProducing.V);
        Assert.Equal(5, model.ColorTrainsModel.Limit.V);
        Assert.Equal(30, Assert.Single(model.ColorTrainsModel.Schedule).Value);
    }

    [Theory]
    [InlineData("product: Logs, cycle: 20", "product: Lgos, cycle: 20", ":7: customs: product: \"Lgos\" is no cargo")]
    [InlineData("stock: 2, store: 2, cycle: 40", "stock: 2, store: 2, cycle: 40, product: Coal", ":8: counter: a counted_passage always makes None: remove product")]
    [InlineData("stock: 2, store: 2, cycle: 40", "stock: 2, store: 0, cycle: 40", ":8: counter: store counts from 1 up")]
    [InlineData("product: Logs, cycle: 20", "product: Logs, cycle: 20, needs: [Coal]", ":7: customs: only a custom_depot is built to take what it needs")]
    [InlineData("product: Logs, cycle: 20", "product: Logs, cycle: 20, open: true", ":7: customs: only a gate opens")]
    [InlineData("orders: { count: 5, interval: 30 }\n", "", ": colour stations take orders: add orders")]
    [InlineData("orders: { count: 5, interval: 30 }", "orders: { count: 0, interval: 30 }", ":5: orders needs a count and an interval")]
    public void A_bad_borderlands_source_is_refused_with_its_line_and_mend(string sound, string bad, string fault)
    {
        // Replace changes nothing when the text is not found, so this check shows at once when a
        // case no longer fits the source.
        Assert.Contains(sound, Sound);
        var error = Assert.Throws<InvalidDataException>(() => Model(Sound.Replace(sound, bad)));

        Assert.Contains(Path.Combine(folder, "00-first.yaml") + fault, error.Message);
    }

    [Fact]
    public void Two_open_gates_are_refused_at_the_second()
    {
        var error = Assert.Throws<InvalidDataException>(() => Model(Sound.Replace("  - { name: red,", "  - { name: second, kind: gate, at: [50, 30], open: true }\n  - { name: red,")));

        Assert.Contains(":10: only one gate of a level stands open at a time", error.Message);
    }

    [Fact]
    public void A_customs_lane_on_a_slope_is_refused_and_scenery_keeps_off_a_flat_one()
    {
        var sloped = Sound.Replace("orders:", "land:\n  - { kind: plateau, from: [29, 27], to: [33, 28], level: 1 }\norders:");
        var error = Assert.Throws<InvalidDataException>(() => Model(sloped));
        Assert.Contains(":9: customs's lane from (29, 29) to (33, 29) is on a slope", error.Message);

        // Twenty boulders are asked for within three cells of the lane's middle, so they would be
        // likely to land on it if it were not kept clear.
        var model = Model(Sound + "\nscenery:\n  - { kinds: [boulder], at: [31, 29], radius: 3, count: 20 }\n");
        var lane = Enumerable.Range(29, 5).Select(static x => new Brask.Types.Vector2I(x, 29)).ToHashSet();
        Assert.DoesNotContain(model.LevelObjectsModel.Objects.Values, item => item.PrefabId.V == "boulder" && lane.Contains(item.Cell.V));
    }

    /// <summary>
    /// Writes the text over the one level file and builds it without a season.yaml, since the level
    /// is read on its own here.
    /// </summary>
    KxModel Model(string level)
    {
        var file = Path.Combine(folder, "00-first.yaml");
        File.WriteAllText(file, level);
        return LevelWriter.Model(file, SeasonBuilder.Level(file));
    }
}
