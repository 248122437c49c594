/*
 * Writes level sources in YAML to a temporary folder, builds each into a KxModel and checks what
 * becomes of special objects, their event times and chosen products. Every case starts from the
 * Sound text: one test reads the built model, the other swaps a fragment for a bad one and expects
 * an InvalidDataException that names file and line. Both go through Model, which owns the file
 * name. The expected line numbers count from the first line of Sound, so adding or removing a line
 * there shifts them.
 */
using Ombrix.Levels;
using Shared.Model;

namespace Ombrix.Client.Tests.Levels;

public sealed class SpecialsSourceTests : IDisposable
{
    /// <summary>A market town across a rockfall: a countdown and a rock in two groups, a market of cars and a warehouse of logs.</summary>
    const string Sound = """
        # Rocks fall at a set time, and a countdown says when.
        name: Level10
        icon: falling_rock
        stars: [300, 200, 100]
        stations:
          - { name: camp, kind: log_yard, at: [30, 30], rotation: 90, stock: 3 }
          - { name: halt, kind: halt_timber, at: [40, 30], rotation: 270 }
          - { name: market, kind: market, at: [30, 20], rotation: 90, product: Cars }
          - { name: store, kind: warehouse, at: [40, 20], rotation: 270, product: Logs }
          - { name: plug, kind: blasting_hill, at: [36, 40], rotation: 90 }
        cities:
          - { name: village, kind: city_timber_1, at: [43, 30], quests: [{ cargo: Logs, count: 2 }] }
        specials:
          - { name: warning, kind: countdown, at: [35, 33], number: 1 }
          - { name: rock, kind: falling_rock, at: [36, 31], number: 2 }
        events: { times: [20, 50] }
        solution:
          stages:
            - { after: plug, track: [] }
        """;

    /// <summary>
    /// xUnit makes a new instance for each case, so each has a folder of its own, which Dispose
    /// removes with the level file in it.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("ombrix-specials-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Specials_go_off_in_their_groups_at_the_events_times_and_chosen_products_are_kept()
    {
        var model = Model(Sound);
        var objects = model.LevelObjectsModel;

        // Times alone give the Activators mechanic, with the times joined by semicolons in source
        // order.
        Assert.Equal((SpecialMechanicType.Activators, "20;50"), (model.GeneralModel.SpecialMechanic.V, model.GeneralModel.SpecialMechanicParameters.V));
        Assert.Equal((1, 2), (objects.Objects["warning"].SpecialObjectId.V, objects.Objects["rock"].SpecialObjectId.V));
        Assert.Equal(ResourceType.Cars, objects.Productions["market"].ProducingResource.V);
        Assert.Equal(ResourceType.Logs, objects.Productions["store"].ProducingResource.V);
        Assert.Equal([ResourceType.Logs], objects.Productions["store"].RequiredResources);

        // With a delay and a period the mechanic becomes the looping one, and the parameters put
        // those two before the times: delay 30, period 60, then 5 and 40.
        var looping = Model(Sound.Replace("events: { times: [20, 50] }", "events: { times: [5, 40], delay: 30, period: 60 }"));
        Assert.Equal((SpecialMechanicType.ActivatorsLoop, "30;60;5;40"), (looping.GeneralModel.SpecialMechanic.V, looping.GeneralModel.SpecialMechanicParameters.V));
    }

    [Theory]
    [InlineData("kind: falling_rock, at: [36, 31], number: 2", "kind: falling_rocks, at: [36, 31], number: 2", ":15: \"falling_rocks\" is no special object: use one of")]
    [InlineData("kind: falling_rock, at: [36, 31], number: 2", "kind: falling_rock, at: [36, 31]", ":15: rock: give it a number from 1")]
    [InlineData("number: 1 }", "number: 1, args: \"5\" }", ":14: warning: a countdown's args is its lead in whole seconds, 10 or more")]
    [InlineData("events: { times: [20, 50] }", "events: { times: [20] }", ":16: events: give one time in seconds, 0 or more, for each of the 2 groups")]
    [InlineData("events: { times: [20, 50] }", "events: { times: [20, 50], period: 40 }", ":16: events: every time must fall inside the period")]
    [InlineData("events: { times: [20, 50] }", "", ":14: specials need events")]
    [InlineData("rotation: 90, stock: 3 }", "rotation: 90, stock: 3, product: Boards }", ":6: camp: a log_yard makes what it makes: remove product")]
    [InlineData("product: Cars", "product: Carts", ":8: market: \"Carts\" is no cargo")]
    [InlineData("after: plug", "after: plugg", ":19: a stage waits for \"plugg\" to go, which is nothing on the level")]
    public void A_bad_special_or_product_is_refused_with_its_file_line_and_mend(string sound, string bad, string fault)
    {
        // Replace returns the text unchanged when it finds no match, so this catches a row that
        // has drifted from Sound before the level is built.
        Assert.Contains(sound, Sound);
        var error = Assert.Throws<InvalidDataException>(() => Model(Sound.Replace(sound, bad)));

        // The path and fault need only occur within the message, so a row may stop short of its
        // end, as the one ending in "use one of" does.
        Assert.Contains(Path.Combine(folder, "10-rockfall.yaml") + fault, error.Message);
    }

    /// <summary>
    /// Overwrites the same file on each call, so a test can build several levels in turn; an
    /// exception from the build passes straight to the caller.
    /// </summary>
    KxModel Model(string level)
    {
        var file = Path.Combine(folder, "10-rockfall.yaml");
        File.WriteAllText(file, level);
        return LevelWriter.Model(file, SeasonBuilder.Level(file));
    }
}
