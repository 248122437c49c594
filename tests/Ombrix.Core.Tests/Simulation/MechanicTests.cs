/*
 * Checks the special mechanics of a level, which set off numbered objects by timer, by completed
 * quest, by delivery or as lightning. A test picks the mechanic and its parameter text with Use,
 * places objects whose number ties them to it, and only then starts the level. Timed tests go
 * through Watch, which runs the game at speed 4 up to a given level time and notes when objects
 * fire. Quest tests complete a quest by sending SetQuestAction with an amount of 0, which removes
 * it; the next quest then moves to index 0.
 */
namespace Ombrix.Core.Tests.Simulation;

public sealed class MechanicTests : IDisposable
{
    readonly Railway line = new();

    public void Dispose() => line.Dispose();

    void Use(SpecialMechanicType mechanic, string? parameters = null)
    {
        line.General.SpecialMechanic.V = mechanic;
        line.General.SpecialMechanicParameters.V = parameters;
    }

    /// <summary>Plays at the top speed and notes, for each marked object, the level times at which it was set off.</summary>
    Dictionary<string, List<float>> Watch(float seconds, params LevelObjectModel[] things)
    {
        var fired = things.ToDictionary(thing => thing.Id.V, _ => new List<float>());
        var counts = things.ToDictionary(thing => thing.Id.V, thing => thing.SpecialObjectTriggeredIndex.V);
        line.Send(new ChangeGameStatusAction(Speed: 4));
        // The condition doubles as a probe that looks at the objects whenever RunUntil evaluates
        // it. It compares the trigger index, not the flag, so an object that fires again while its
        // flag is still set is noted too. The time limit is an absolute level time, so a second
        // call carries on from where the first stopped.
        line.RunUntil(() =>
        {
            foreach (var thing in things)
            {
                if (thing.SpecialObjectTriggeredIndex.V != counts[thing.Id.V])
                {
                    counts[thing.Id.V] = thing.SpecialObjectTriggeredIndex.V;
                    // Rounding to whole seconds lets the tests compare times exactly, although a
                    // timer goes off on some tick near its second.
                    fired[thing.Id.V].Add(MathF.Round(line.General.LevelTime));
                }
            }

            return line.General.LevelTime >= seconds;
        }, seconds);
        return fired;
    }

    [Fact]
    public void A_loop_of_activators_fires_each_timer_once_in_every_loop()
    {
        // The text gives the start, the length of the loop, and then one timer per object number.
        // The first object fires at 30 + 5 = 35 and again at 35 + 60 = 95, the second at 30 + 40 =
        // 70 and at 130.
        Use(SpecialMechanicType.ActivatorsLoop, "30;60;5;40");
        var (first, second) = (line.Decoration("first", new(20, 20), number: 1), line.Decoration("second", new(22, 20), number: 2));
        line.Start();

        var fired = Watch(131, first, second);

        Assert.Equal([35, 95], fired["first"]);
        Assert.Equal([70, 130], fired["second"]);
        // The stored time is counted within the loop, not on the level clock: at 130 it is 40,
        // after the start of 30 and one full loop of 60 are taken off.
        Assert.Equal(130, second.SpecialObjectTriggeredTime.V + 90);
    }

    /// <summary>
    /// Activators give the nth timer to the objects numbered n. Dam names the number before the
    /// colon and may list several times, with groups parted by a bar. A text that cannot be read
    /// disables the whole mechanic: in "1:10|2" the sound first group does not fire either.
    /// </summary>
    [Theory]
    [InlineData(SpecialMechanicType.Activators, "10;20", new[] { 10f }, new[] { 20f })]
    [InlineData(SpecialMechanicType.Dam, "1:10;20|2:15", new[] { 10f, 20f }, new[] { 15f })]
    [InlineData(SpecialMechanicType.Activators, "", new float[0], new float[0])]
    [InlineData(SpecialMechanicType.Dam, "1:10|2", new float[0], new float[0])]
    public void Timers_set_off_the_objects_of_their_number_once(SpecialMechanicType mechanic, string text, float[] first, float[] second)
    {
        Use(mechanic, text);
        var one = line.Decoration("one", new(20, 20), number: 1);
        var two = line.Decoration("two", new(22, 20), number: 2);
        line.Start();

        var fired = Watch(25, one, two);

        Assert.Equal(first, fired["one"]);
        Assert.Equal(second, fired["two"]);
        var complaint = $"Timers are not set correctly for {(mechanic == SpecialMechanicType.Dam ? "Dam" : "Activators")} Mechanics";
        // The complaint is expected in just the cases where nothing fires, so a good text must not
        // log it.
        Assert.Equal(first.Length == 0, line.Errors.Any(error => error.Contains(complaint)));
    }

    [Fact]
    public void Nothing_fires_while_the_game_is_paused()
    {
        Use(SpecialMechanicType.Activators, "1");
        var one = line.Decoration("one", new(20, 20), number: 1);
        line.Start();
        line.Send(new ChangeGameStatusAction(IsPaused: true));

        line.Run(3);

        Assert.False(one.SpecialObjectTriggered.V);
    }

    [Fact]
    public void Completed_quests_set_off_the_groups_in_turn_one_a_tick()
    {
        Use(SpecialMechanicType.QuestCompletions, "5");
        line.City("town", new(30, 30), new(ResourceType.Logs, 1), new(ResourceType.Coal, 1), new(ResourceType.Grain, 1));
        line.Object("town").SpecialObjectId.V = 5;
        // The numbers 1 and 3 leave a gap: groups follow one another in the order of their
        // numbers, and the second completion does not look for a number 2.
        var groups = new[] { line.Decoration("a", new(20, 20), number: 1), line.Decoration("b", new(22, 20), number: 3) };
        line.Start();

        // Both completions arrive before the next tick. They are kept and worked off one per tick,
        // so the first tick sets off only group 1 and the second tick group 3.
        line.Send(new SetQuestAction("town", 0, 0, ResourceType.Logs));
        line.Send(new SetQuestAction("town", 0, 0, ResourceType.Coal));
        line.Run(1 / 60f);
        Assert.Equal([true, false], groups.Select(thing => thing.SpecialObjectTriggered.V));

        line.Run(1 / 60f);
        Assert.True(groups[1].SpecialObjectTriggered.V);
    }

    // Two groups and four quests: on a rocket level the third and fourth completions launch the rocket again.
    [Theory]
    [InlineData(true, new[] { 1, 2, 2, 2 })]
    [InlineData(false, new[] { 1, 2, 0, 0 })]
    public void Completions_beyond_the_last_group_set_it_off_again_only_on_a_rocket_level(bool rocket, int[] groupsSetOff)
    {
        Use(SpecialMechanicType.QuestCompletions, "5");
        ResourceType[] cargoes = [ResourceType.Logs, ResourceType.Coal, ResourceType.Grain, ResourceType.Goods];
        line.City("town", new(30, 30), [.. cargoes.Select(cargo => new CityQuest(cargo, 1))]);
        line.Object("town").SpecialObjectId.V = 5;
        LevelObjectModel[] groups = [line.Decoration("pavilion", new(20, 20), number: 1), line.Decoration("rocket", new(24, 20), number: 2)];
        line.Level.HasRocket = rocket;
        line.Start();

        foreach (var (cargo, expected) in cargoes.Zip(groupsSetOff))
        {
            line.Heard.Changed.Clear();
            line.Send(new SetQuestAction("town", 0, 0, cargo));
            line.Run(1 / 60f);
            // A group that is set off again already has its flag at true, so reading the value
            // would show nothing. The test looks instead at whether the flag was written since the
            // list was cleared.
            var written = groups.Select((group, index) => (group, index)).Where(pair => line.Heard.Changed.Contains(pair.group.SpecialObjectTriggered));
            Assert.Equal(expected == 0 ? [] : new[] { expected - 1 }, written.Select(pair => pair.index));
        }
    }

    // A piece that is no number, an empty piece, a number that nothing carries, and a numbered object that is no city.
    [Theory]
    [InlineData("five")]
    [InlineData("5;")]
    [InlineData("7")]
    [InlineData("1")]
    public void Quest_completions_with_a_bad_city_list_log_why_and_set_nothing_off(string parameters)
    {
        Use(SpecialMechanicType.QuestCompletions, parameters);
        line.City("town", new(30, 30), new CityQuest(ResourceType.Logs, 1));
        line.Object("town").SpecialObjectId.V = 5;
        var group = line.Decoration("a", new(20, 20), number: 1);
        line.Start();

        line.Send(new SetQuestAction("town", 0, 0, ResourceType.Logs));
        line.Run(0.1f);

        Assert.False(group.SpecialObjectTriggered.V);
        // Six ticks pass but only two entries are logged, the exception and the explanation, so
        // the failure is not repeated on later ticks.
        Assert.Equal(2, line.Errors.Count);
        Assert.Contains("Exception", line.Errors[0]);
        Assert.Equal("City Id is not set correctly for Quest Completions Mechanics", line.Errors[1]);
    }

    [Fact]
    public void A_linked_city_sets_off_the_groups_numbered_after_it()
    {
        Use(SpecialMechanicType.QuestLink);
        line.City("town", new(30, 30), new(ResourceType.Logs, 1), new(ResourceType.Coal, 1));
        // Without any parameter text, the city's own number is the base: with 20, the first
        // completion sets off 21 and the second 22.
        line.Object("town").SpecialObjectId.V = 20;
        var (first, second) = (line.Decoration("a", new(20, 20), number: 21), line.Decoration("b", new(22, 20), number: 22));
        line.Start();

        line.Send(new SetQuestAction("town", 0, 0, ResourceType.Logs));
        line.Run(0.1f);
        Assert.True(first.SpecialObjectTriggered.V);
        Assert.False(second.SpecialObjectTriggered.V);

        line.Send(new SetQuestAction("town", 0, 0, ResourceType.Coal));
        line.Run(0.1f);
        Assert.True(second.SpecialObjectTriggered.V);
    }

    [Theory]
    [InlineData(SpecialMechanicType.Delivery, true)]
    [InlineData(SpecialMechanicType.DeliveryEngineers, false)]
    public void Deliveries_to_the_first_station_set_off_the_marked_objects_in_their_order(SpecialMechanicType mechanic, bool counts)
    {
        Use(mechanic);
        line.Station("mill", at: new(2, 2), stock: 10, timeToProduce: 0);
        line.Station("depot", at: new(2, 17), faces: Direction.S, produces: ResourceType.Goods, acceptsCityGoods: true);
        line.Object("depot").SpecialObjectId.V = 1;
        // A trip brings two logs and so completes one quest. Four quests leave two open after both
        // trips, which keeps the level from being won and paused in between.
        line.City("town", at: new(5, 18), [.. Enumerable.Repeat(new CityQuest(ResourceType.Logs, 2), 4)]);
        // The array is not in the order of the numbers, so the result shows that the number
        // decides: the first trip sets off 2, the second 3, and 5 is left for later.
        LevelObjectModel[] marked = [line.Decoration("two", new(20, 20), 2), line.Decoration("five", new(22, 20), 5), line.Decoration("three", new(24, 20), 3)];
        line.Start();
        line.Lay(from: new(3, 6), to: new(3, 15));
        line.Send(new ChangeGameStatusAction(Speed: 4));

        for (var trip = 0; trip < 2; trip++)
        {
            line.Send(new DispatchTrainAction("mill"));
            line.RunUntil(() => !line.Train().Engine.IsDispatched.V);
        }

        // The values are the turn in which each object fired, in the order of the array, with 0
        // for an object that never did.
        int[] expected = counts ? [1, 0, 2] : [0, 0, 0];
        Assert.Equal(expected, marked.Select(thing => thing.SpecialObjectTriggeredNextIndex.V));
        Assert.Equal(counts, marked[2].SpecialObjectTriggered.V);
    }

    [Fact]
    public void Lightning_warns_once_then_strikes_track_well_away_from_trains_and_leaves_a_crater()
    {
        Use(SpecialMechanicType.TeslaCoils, "30");
        line.General.ChallengeA.Type.V = ChallengeType.DoNotDestroyRails;
        var coils = new[] { line.Decoration("coil-a", new(20, 20), 1), line.Decoration("coil-b", new(24, 20), 1) };
        var bolt = line.Decoration("bolt", new(22, 22), 2);
        var warnings = new List<float>();
        line.Start();
        // With no station or train on the map, this cell is the only track, so the strike has a
        // single possible target.
        line.LayCell(new(40, 40), RailsUtils.Direction_E_W);
        // The handler runs inside the tick that gives the warning. Clearing the list there leaves
        // only what is written from then on, and the action it sends must appear beside that
        // tick's level time.
        TeslaCoilsMechanics.TeslaSoCloseHandler += () =>
        {
            warnings.Add(line.General.LevelTime);
            line.Heard.Changed.Clear();
            line.Send(new ChangeFundsAction(-1));
        };

        Watch(20, bolt);
        // An interval of 30 brings the warning 10 seconds ahead, at 20.
        Assert.Equal(20, Assert.Single(warnings), 0.1f);

        // What the warning sent goes out with the rest of its tick.
        Assert.Contains(line.General.MoneyA, line.Heard.Changed);
        // The level time is kept in two fields, and a write to either one shows that the tick has
        // gone out.
        Assert.True(line.Heard.Changed.Contains(line.General.LevelTimeA) || line.Heard.Changed.Contains(line.General.LevelTimeB));

        Watch(31, bolt);
        Assert.All(coils, coil => Assert.True(coil.SpecialObjectTriggered.V));

        line.Heard.Changed.Clear();
        line.RunUntil(() => line.RailsAt(40, 40).IsEmpty, seconds: 10);

        // The strike goes out with the rest of its tick.
        Assert.Contains(line.Model.RailsModel.Rails, line.Heard.Changed);
        Assert.True(line.Heard.Changed.Contains(line.General.LevelTimeA) || line.Heard.Changed.Contains(line.General.LevelTimeB));
        Assert.Equal(new Vector2I(40, 40), Assert.Single(line.Model.LevelObjectsModel.CraterCells));
        Assert.False(line.General.ChallengeA.Achieved.V);

        // After the strike the coils switch off again and the bolt is put back to cell (0, 0).
        line.RunUntil(() => !coils[0].SpecialObjectTriggered.V, seconds: 10);
        Assert.Equal(Vector2I.Zero, bolt.Cell.V);
        Assert.Single(warnings);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-5")]
    [InlineData("soon")]
    public void Lightning_without_a_usable_interval_never_strikes(string text)
    {
        Use(SpecialMechanicType.TeslaCoils, text);
        var coil = line.Decoration("coil", new(20, 20), 1);
        line.Decoration("bolt", new(22, 22), 2);
        line.Start();
        line.LayCell(new(40, 40), RailsUtils.Direction_E_W);

        // These 20 seconds reach the moment at which the interval of 30 in the test above already
        // gives its warning.
        Watch(20, coil);

        Assert.False(coil.SpecialObjectTriggered.V);
        Assert.False(line.RailsAt(40, 40).IsEmpty);
    }
}
