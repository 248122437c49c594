namespace Server.ActionHandlers;

/// <summary>Replaces one row of the schedule on which colour stations are built.</summary>
public sealed class SetBuildScheduleActionHandler : KxActionHandler<SetBuildScheduleAction>
{
    protected override void Handle(KxModel model, SetBuildScheduleAction action, KxController controller) =>
        model.ColorTrainsModel.BuildSchedule[action.Index] = action.Item;
}
