/*
 * Sets the pause and the speed independently; a null in the action leaves that value as it is.
 */
namespace Server.ActionHandlers;

/// <summary>Pauses, resumes and sets the speed.</summary>
public sealed class ChangeGameStatusActionHandler : KxActionHandler<ChangeGameStatusAction>
{
    protected override void Handle(KxModel model, ChangeGameStatusAction action, KxController controller)
    {
        if (action.IsPaused is { } isPaused)
        {
            model.GeneralModel.IsPaused.V = isPaused;
            // A resume is never counted. Suppressing the event also holds back the statistics,
            // though the game still pauses.
            if (isPaused && !action.SuppressTriggerEvent)
            {
                ChallengesUpdater.TriggerEvent(model, ChallengeEventType.Paused, 1);
                UserStat.Add(UserStat.Stat.Paused, 1);
                UserStat.Paused = true;
            }
        }

        if (action.Speed is { } speed)
            model.GeneralModel.Speed.V = speed;
    }
}
