/*
 * Applies a signed change to the money, both for the action and for direct callers such as
 * Crashes, which passes a negative penalty.
 */
namespace Server.ActionHandlers;

/// <summary>Changes the money, and tells the challenges. Nothing here stops it from going below zero.</summary>
public sealed class ChangeFundsActionHandler : KxActionHandler<ChangeFundsAction>
{
    const int Fortune = 1_000_000;

    protected override void Handle(KxModel model, ChangeFundsAction action, KxController controller) =>
        ChangeFunds(model, action.FundsDelta);

    public static void ChangeFunds(KxModel model, int delta)
    {
        if (delta == 0)
            return;

        model.GeneralModel.Money += delta;
        // Both events carry a positive amount: a delta of -300 is reported as 300 spent.
        if (delta > 0)
            ChallengesUpdater.TriggerEvent(model, ChallengeEventType.FundsAdded, delta);
        else
            ChallengesUpdater.TriggerEvent(model, ChallengeEventType.FundsSpent, -delta);

        if (model.GeneralModel.Money >= Fortune)
            UserStat.SetAchievement(UserStat.Achievement.AchievementLivingItLarge);
    }
}
