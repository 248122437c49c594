using System.Globalization;
using Client;
using Server.Updaters;
using Shared.Model;

namespace Ombrix.Levels;

/// <summary>What a designer reads beside a level's result: how tight its money ran and how close its stars came.</summary>
public sealed partial class LevelProof
{
    int? startMoney;
    int? builtMoney;
    int lowestMoney = int.MaxValue;

    /// <summary>The money at the start, once the solution's track and engines are bought, and at its lowest, as a fraction of the start.</summary>
    public sealed record Figures(int Start, int Built, int Lowest, IReadOnlyList<ChallengeMargin> Challenges, int ThreeStars, float Seconds)
    {
        public float LowestShare => Start > 0 ? (float)Lowest / Start : 1;

        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"money {Start:N0}, {Built:N0} once built, {Lowest:N0} at its lowest ({LowestShare:P0}); three stars in {ThreeStars} s, solved in {Seconds:0} s")
            + string.Concat(Challenges.Select(static challenge => $"; {challenge}"));
    }

    /// <summary>
    /// How a challenge ended: kept or lost for those lost at the first offence, otherwise its count against its argument and what
    /// was left to spare (an allowance not used up, or a count made beyond the one asked).
    /// </summary>
    public sealed record ChallengeMargin(ChallengeType Type, int Argument, int Count, bool Achieved, float? Spare)
    {
        public override string ToString() => Spare is { } spare
            ? string.Create(CultureInfo.InvariantCulture, $"{Type} {Count} of {Argument}, {spare:P0} to spare")
            : $"{Type} {(Achieved ? "kept" : "lost")}";

        public static ChallengeMargin Of(ChallengeInfoProperty challenge)
        {
            var (type, argument, progress) = (challenge.Type.V, Math.Max(1, challenge.Argument.V), challenge.Progress.V);
            if (ChallengesUpdater.Instant.Contains(type))
                return new(type, argument, 0, challenge.Achieved.V, null);

            // An allowance counts down from its argument; any other count goes up towards it.
            return ChallengesUpdater.InitiallyAchieved.Contains(type)
                ? new(type, argument, argument - progress, challenge.Achieved.V, (float)progress / argument)
                : new(type, argument, progress, challenge.Achieved.V, (float)(progress - argument) / argument);
        }
    }

    Figures Measure()
    {
        var general = Game.Model.GeneralModel;
        var challenges = new[] { general.ChallengeA, general.ChallengeB }.Select(ChallengeMargin.Of).ToList();
        return new Figures(startMoney ?? general.Money, builtMoney ?? general.Money, Math.Min(lowestMoney, general.Money), challenges,
            general.Time3Stars.V, general.LevelTime);
    }

    void NoteStartMoney() => startMoney = Game.Model.GeneralModel.Money;

    void NoteBuiltMoney() => builtMoney = Game.Model.GeneralModel.Money;

    /// <summary>Follows the money frame by frame once the level is open.</summary>
    void WatchMoney()
    {
        if (startMoney is not null && Game.Instance is not null)
            lowestMoney = Math.Min(lowestMoney, Game.Model.GeneralModel.Money);
    }
}
