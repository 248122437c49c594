/*
 * Runs the level proof in process on real campaign levels and checks its exit code and printed
 * text. Each test loads a level source, changes its counters or its solution in memory, and hands
 * it to LevelProof.One together with the level's file. Printed catches what the proof writes to
 * the console, and the tests then search that text or parse amounts out of it. Successive runs in
 * a test share one level object, so each run sees whatever was last assigned to it.
 */
using Ombrix.Levels;

namespace Ombrix.Desktop.Tests.Play;

/// <summary>A level's counters are the ways of playing it that leave its idea out: the proof fails the level when one earns five stars.</summary>
public sealed class CounterProofTests
{
    static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void A_counter_that_plays_as_well_as_the_solution_fails_the_level_and_one_that_builds_nothing_does_not()
    {
        var level = Opening();
        var file = CampaignLevel.File("s1", 2);

        // This counter copies the solution's own track, sends and deliveries, so it must win just
        // as the solution does. The proof answers that with code 3.
        level.Counters = [new SolutionSource { Skips = "nothing at all", Track = level.Solution.Track, Send = level.Solution.Send, Deliveries = level.Solution.Deliveries }];
        var skippable = Printed(() => LevelProof.One(Content, "s1", 2, level, file), out var code);
        Assert.Equal(3, code);
        Assert.Contains("without nothing at all: won", skippable);
        Assert.Contains("so the idea can be skipped", skippable);

        // With no track and no deliveries the counter cannot win, which is the wanted outcome: the
        // idea is needed and the code is 0.
        level.Counters = [new SolutionSource { Skips = "every track" }];
        var needed = Printed(() => LevelProof.One(Content, "s1", 2, level, file), out code);
        Assert.Equal(0, code);
        Assert.Contains("without every track: lost", needed);

        // A stroke that cannot be drawn is reported apart from a lost game, with code 4, so a
        // counter that was never played does not pass as evidence for the idea.
        level.Counters = [new SolutionSource { Skips = "a stroke that the map has no room for", Track = [[[1, 1], [2, 2]]] }];
        var unplayable = Printed(() => LevelProof.One(Content, "s1", 2, level, file), out code);
        Assert.Equal(4, code);
        Assert.Contains("so it is no way of playing the level", unplayable);
    }

    [Fact]
    public void The_figures_follow_the_money_down_from_the_start_through_the_building_to_its_lowest()
    {
        var level = Opening();
        level.Counters = [new SolutionSource { Skips = "every track" }];
        var output = Printed(() => LevelProof.One(Content, "s1", 2, level, CampaignLevel.File("s1", 2)), out var code);
        Assert.Equal(0, code);

        // The figures are on the second printed line, hence index 1.
        var figures = output.Split('\n')[1];
        // The lookahead keeps the separator out of the number: in "80,000, " the greedy run first
        // takes "80,000,", then gives back the last comma so that ", " can follow, leaving 80,000.
        var amounts = System.Text.RegularExpressions.Regex.Matches(figures, @"[\d,]+(?= once built| at its lowest|, )")
            .Select(static match => int.Parse(match.Value.Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture)).Take(3).ToList();
        // Building must cost something, so the first step is strict; the lowest may equal the
        // balance once built if the money never falls further.
        Assert.True(amounts[0] > amounts[1] && amounts[1] >= amounts[2], figures);
        Assert.Contains("DoNotBuildMoreThanXRailTiles", figures);
        Assert.Contains("to spare", figures);
    }

    [Fact]
    public void An_upgrade_in_a_solution_is_bought_with_the_depot_cards_button_once_the_engines_are_in()
    {
        // The level is played from its package; the long way sells the first generation and upgrades to the second.
        var level = CampaignLevel.Source("s1", 6);
        var file = CampaignLevel.File("s1", 6);
        Assert.Equal([1, 2], level.Trains.Generations ?? []);
        var plain = BuiltMoney(Printed(() => LevelProof.One(Content, "s1", 6, level, file), out _));

        // The same level is played again with only the upgrade added, so a lower balance once
        // built can only come from paying for it.
        level.Solution.Upgrade = 1;
        var upgraded = BuiltMoney(Printed(() => LevelProof.One(Content, "s1", 6, level, file), out _));
        Assert.True(upgraded < plain, $"{upgraded} once built with an upgrade against {plain} without");

        level.Solution.Upgrade = 5;
        var refused = Printed(() => LevelProof.One(Content, "s1", 6, level, file), out var code);
        Assert.Equal(1, code);
        Assert.Contains("no engine in the depot can be upgraded", refused);
    }

    /// <summary>
    /// Turns "60,000 once built" into 60000. Without a match the group is empty and int.Parse
    /// throws, which fails the test.
    /// </summary>
    static int BuiltMoney(string output) => int.Parse(
        System.Text.RegularExpressions.Regex.Match(output, @"([\d,]+) once built").Groups[1].Value.Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>An opening level of the first season, which the rules of money and challenges leave alone, with its engines named.</summary>
    static LevelSource Opening()
    {
        var level = CampaignLevel.Source("s1", 2);
        level.Trains.Generations ??= [1, 1];
        return level;
    }

    /// <summary>
    /// Console.Out is shared by the whole process, so it is put back even when the proof throws;
    /// otherwise later output would go to a disposed writer.
    /// </summary>
    internal static string Printed(Func<int> proof, out int code)
    {
        var before = Console.Out;
        using var output = new StringWriter();
        Console.SetOut(output);
        try
        {
            code = proof();
        }
        finally
        {
            Console.SetOut(before);
        }

        return output.ToString();
    }
}
