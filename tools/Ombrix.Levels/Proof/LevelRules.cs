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

    /// <summary>The rules that the solution's figures break, each as a designer reads it.</summary>
    public static IEnumerable<string> Broken(LevelSource level, bool opening, LevelProof.Figures figures)
    {
        if (!opening && figures.LowestShare >= LowestShare && !Exempt(level, ExemptionSource.Money))
            yield return string.Create(CultureInfo.InvariantCulture, $"the money never falls below half its start (lowest {figures.LowestShare:P0})");
        foreach (var challenge in figures.Challenges)
        {
            if (challenge.Spare > MostSpare && !Exempt(level, ExemptionSource.Challenge))
                yield return string.Create(CultureInfo.InvariantCulture, $"{challenge.Type} is met with {challenge.Spare:P0} to spare");
        }
    }

    static bool Exempt(LevelSource level, string rule) => level.Exempt?.Covers(rule) == true;
}
