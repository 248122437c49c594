using Utilities;
using Client;
using Server.Updaters;
using Shared.Model;

namespace UI;

/// <summary>How a challenge reads wherever it is shown: the HUD, the objectives and the result screens agree on its count.</summary>
public static class ChallengeDisplay
{
    /// <summary>The kinds whose numbers are amounts of money.</summary>
    public static readonly ChallengeType[] MoneyChallenges =
    [
        ChallengeType.DestroyObjectsAtLeastForXDollars, ChallengeType.DoNotDestroyObjectsMoreThanXDollars,
        ChallengeType.EarnAtLeastXDollars, ChallengeType.SpentAtLeastXDollars,
    ];

    /// <summary>A kind that the level names but the game does not know shows nothing.</summary>
    public static bool IsKnown(ChallengeType kind) => Enum.IsDefined(kind);

    public static bool CanOnlyBeLost(ChallengeType kind) => ChallengesUpdater.InitiallyAchieved.Contains(kind);

    /// <summary>
    /// The number the player reads: what has been done towards the target, or, for a limit, how much of it is used. A limit counts
    /// down in the model from its argument; one that is lost at the first offence has no count and reads as used only once lost.
    /// </summary>
    public static int ShownCount(ChallengeInfoProperty challenge)
    {
        var kind = challenge.Type.V;
        if (!CanOnlyBeLost(kind))
            return challenge.Progress.V;
        if (ChallengesUpdater.Instant.Contains(kind))
            return challenge.Achieved.V ? 0 : challenge.Argument.V;
        return Math.Max(0, challenge.Argument.V - challenge.Progress.V);
    }

    /// <summary>How full the challenge's bar is; a level that gives no target shows an empty bar.</summary>
    public static float Fill(ChallengeInfoProperty challenge) =>
        challenge.Argument.V > 0 ? Maths.Clamp01((float)challenge.Progress.V / challenge.Argument.V) : 0;

    /// <summary>The two values that the kind's text takes: the target and the shown count.</summary>
    public static object[] Arguments(ChallengeInfoProperty challenge)
    {
        var (target, shown) = (challenge.Argument.V, ShownCount(challenge));
        return MoneyChallenges.Contains(challenge.Type.V)
            ? [MoneyUtils.FormatCurrency(target, false), MoneyUtils.FormatCurrency(shown, false)]
            : [target, shown];
    }

    /// <summary>The kind's description, or nothing for a kind the game does not know.</summary>
    public static string Describe(ChallengeInfoProperty challenge) =>
        IsKnown(challenge.Type.V) ? Localized.Localize(challenge.Type.V.ToString(), Arguments(challenge)) : "";

    /// <summary>The kind's picture from a set, or none for a kind outside it.</summary>
    public static Sprite? Icon(IReadOnlyList<Sprite> icons, ChallengeType kind) => (uint)kind < (uint)icons.Count ? icons[(int)kind] : null;
}
