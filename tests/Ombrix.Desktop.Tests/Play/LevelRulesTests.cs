/*
 * Checks LevelRules on made-up figures, without playing a level. The shared margins and message
 * texts feed a table of cases, and each row is turned into a level, the figures of its solution
 * and those of at most one counter. The result must equal the expected messages exactly, in order,
 * so an extra complaint fails a case as surely as a missing one.
 */
using Ombrix.Levels;
using Shared.Model;
using static Ombrix.Levels.LevelProof;

namespace Ombrix.Desktop.Tests.Play;

/// <summary>
/// A level names its engines and proves its idea with a counter; past the opening ones it must also run its money low once and ask
/// of its challenges more than it gives anyway.
/// </summary>
public sealed class LevelRulesTests
{
    /// <summary>
    /// The last value is the share to spare: 36 tiles used of 40 allowed leaves 4 / 40 = 0.1.
    /// </summary>
    static readonly ChallengeMargin Tight = new(ChallengeType.DoNotBuildMoreThanXRailTiles, 40, 36, true, 0.1f);
    /// <summary>
    /// Here more is better: 14 trains against 10 asked gives 4 / 10 = 0.4, which the rules report
    /// as 40 %.
    /// </summary>
    static readonly ChallengeMargin Loose = new(ChallengeType.DeliverAtLeastXTrains, 10, 14, true, 0.4f);
    /// <summary>
    /// A challenge that is simply kept or lost has no share to spare, hence the null.
    /// </summary>
    static readonly ChallengeMargin Kept = new(ChallengeType.DoNotCrashTrains, 1, 0, true, null);
    /// <summary>
    /// Must stay below Kept, because static fields are initialised in the order they are written.
    /// </summary>
    static readonly ChallengeMargin Lost = Kept with { Achieved = false };

    const string LowMoney = "the money never falls below half its start (lowest 50 %)";
    const string LooseChallenge = "DeliverAtLeastXTrains is met with 40 % to spare";
    const string FreeChallenge = "DoNotCrashTrains is kept by every counter too: add one that a player might try and that loses it";

    /// <summary>
    /// Each row gives the lowest money, the solution's first challenge, the counter's, whether the
    /// level is an opening one, its exemption and the expected messages. Against a start of 80,000,
    /// a low of 40,000 is exactly half and still breaks the rule. An exemption lifts only its own
    /// rule: Money leaves the loose challenge reported, and Challenge does not excuse a missing
    /// counter.
    /// </summary>
    public static TheoryData<int, ChallengeMargin, ChallengeMargin?, bool, string?, string[]> Cases => new()
    {
        { 20_000, Tight, Tight, false, null, [] },
        { 40_000, Tight, Tight, false, null, [LowMoney] },
        { 40_000, Kept, Kept, true, null, [] },
        { 10_000, Kept, Kept, false, null, [FreeChallenge] },
        { 10_000, Kept, Lost, false, null, [] },
        { 10_000, Loose, Tight, false, null, [LooseChallenge] },
        { 60_000, Loose, Tight, false, ExemptionSource.Money, [LooseChallenge] },
        { 10_000, Loose, Tight, false, ExemptionSource.Challenge, [] },
        { 10_000, Kept, null, false, ExemptionSource.Challenge, ["no counter shows that its idea is needed: add one that leaves the idea out"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_level_breaks_the_rules_that_its_figures_miss_unless_it_is_an_opening_level_or_let_off(
        int lowest, ChallengeMargin challenge, ChallengeMargin? counterChallenge, bool opening, string? exempt, string[] broken)
    {
        var level = new LevelSource
        {
            Trains = new TrainsSource { Generations = [1, 2] },
            Exempt = exempt is null ? null : new ExemptionSource { Rule = exempt, Why = "the idea needs it" },
        };
        var figures = new Figures(80_000, 60_000, lowest, [challenge, Tight], 300, 240);
        // The counter's figures differ from the solution's only in the first challenge, and null
        // stands for a level with no counters at all.
        Figures?[] counters = counterChallenge is null ? [] : [figures with { Challenges = [counterChallenge, Tight] }];

        Assert.Equal(broken, LevelRules.Broken(level, opening, figures, counters));
    }

    [Fact]
    public void Every_level_names_its_engine_generations_opening_or_not()
    {
        // The other figures break no rule, so the missing generations must be the only complaint,
        // even for an opening level.
        var figures = new Figures(80_000, 60_000, 10_000, [Tight, Tight], 300, 240);

        Assert.Equal(["it names no engine generations: add them to trains, as generations: [1, 2]"],
            LevelRules.Broken(new LevelSource(), opening: true, figures, [figures]));
    }

    [Fact]
    public void Only_the_first_six_levels_of_the_first_season_of_the_campaign_are_opening_levels()
    {
        // Levels count from zero, so 5 is the sixth and 6 the first one past the opening.
        var first = new SeasonSource { Index = 1, Pack = "" };
        Assert.True(LevelRules.IsOpening(first, 5));
        Assert.False(LevelRules.IsOpening(first, 6));
        Assert.False(LevelRules.IsOpening(new SeasonSource { Index = 2, Pack = "" }, 0));
        Assert.False(LevelRules.IsOpening(new SeasonSource { Index = 1, Pack = "dlc1" }, 0));
    }
}
