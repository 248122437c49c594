using System.Globalization;

namespace Ombrix.Levels;

/// <summary>
/// What keeps a level tight once a player has learnt the basics: its money runs low on the way, and a challenge asks for more than the
/// level gives anyway. A level may be let off one rule with its reason.
/// </summary>
public static class LevelRules
{
    /// <summary>The levels at the start of the road that teach and may leave money to spare.</summary>
    const int OpeningLevels = 6;

    /// <summary>How far below its start the money must fall at least once.</summary>
    const float LowestShare = 0.5f;

    /// <summary>How much of a challenge's count may be left over or made beyond its argument.</summary>
    const float MostSpare = 0.3f;

    /// <summary>Whether the level is one of the opening levels of the campaign, which teach rather than test.</summary>
    public static bool IsOpening(SeasonSource season, int index) => season.Pack.Length == 0 && season.Index == 1 && index < OpeningLevels;

    /// <summary>
    /// The rules that the level breaks, each as a designer reads it: it must name its engine generations and have a counter; past the
    /// opening levels, the solution's money must fall below half its start, a counted challenge must leave no more than 30 % to
    /// spare, and a challenge that is only kept or lost must be lost by some counter, or it asks nothing of the player.
    /// </summary>
    public static IEnumerable<string> Broken(LevelSource level, bool opening, LevelProof.Figures figures, IEnumerable<LevelProof.Figures?> counters)
    {
        if (level.Trains.Generations is null)
            yield return "it names no engine generations: add them to trains, as generations: [1, 2]";
        var played = counters.ToList();
        if (played.Count == 0)
            yield return "no counter shows that its idea is needed: add one that leaves the idea out";
        if (opening)
            yield break;

        if (figures.LowestShare >= LowestShare && !Exempt(level, ExemptionSource.Money))
            yield return string.Create(CultureInfo.InvariantCulture, $"the money never falls below half its start (lowest {figures.LowestShare:P0})");
        if (Exempt(level, ExemptionSource.Challenge))
            yield break;
        foreach (var (slot, challenge) in figures.Challenges.Index())
        {
            if (challenge.Spare > MostSpare)
                yield return string.Create(CultureInfo.InvariantCulture, $"{challenge.Type} is met with {challenge.Spare:P0} to spare");
            else if (challenge.Spare is null && played.All(counter => counter?.Challenges.ElementAtOrDefault(slot) is not { Achieved: false }))
                yield return $"{challenge.Type} is kept by every counter too: add one that a player might try and that loses it";
        }
    }

    static bool Exempt(LevelSource level, string rule) => level.Exempt?.Covers(rule) == true;
}
