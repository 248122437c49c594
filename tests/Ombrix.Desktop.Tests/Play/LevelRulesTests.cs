using Ombrix.Levels;
using Shared.Model;
using static Ombrix.Levels.LevelProof;

namespace Ombrix.Desktop.Tests.Play;

/// <summary>A level past the opening ones must run its money low once and ask of its challenges more than it gives anyway.</summary>
public sealed class LevelRulesTests
{
    static readonly ChallengeMargin Tight = new(ChallengeType.DoNotBuildMoreThanXRailTiles, 40, 36, true, 0.1f);
    static readonly ChallengeMargin Loose = new(ChallengeType.DeliverAtLeastXTrains, 10, 14, true, 0.4f);
    static readonly ChallengeMargin Kept = new(ChallengeType.DoNotCrashTrains, 1, 0, true, null);

    public static TheoryData<int, ChallengeMargin, bool, string?, string[]> Cases => new()
    {
        { 20_000, Tight, false, null, [] },
        { 40_000, Kept, false, null, ["the money never falls below half its start (lowest 50 %)"] },
        { 40_000, Kept, true, null, [] },
        { 10_000, Loose, false, null, ["DeliverAtLeastXTrains is met with 40 % to spare"] },
        { 60_000, Loose, false, ExemptionSource.Money, ["DeliverAtLeastXTrains is met with 40 % to spare"] },
        { 10_000, Loose, false, ExemptionSource.Challenge, [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_level_breaks_the_rules_that_its_figures_miss_unless_it_is_an_opening_level_or_let_off(
        int lowest, ChallengeMargin challenge, bool opening, string? exempt, string[] broken)
    {
        var level = new LevelSource { Exempt = exempt is null ? null : new ExemptionSource { Rule = exempt, Why = "the idea needs it" } };
        var figures = new Figures(80_000, 60_000, lowest, [challenge, Tight], 300, 240);

        Assert.Equal(broken, LevelRules.Broken(level, opening, figures));
    }

    [Fact]
    public void Only_the_first_six_levels_of_the_first_season_of_the_campaign_are_opening_levels()
    {
        var first = new SeasonSource { Index = 1, Pack = "" };
        Assert.True(LevelRules.IsOpening(first, 5));
        Assert.False(LevelRules.IsOpening(first, 6));
        Assert.False(LevelRules.IsOpening(new SeasonSource { Index = 2, Pack = "" }, 0));
        Assert.False(LevelRules.IsOpening(new SeasonSource { Index = 1, Pack = "dlc1" }, 0));
    }
}
