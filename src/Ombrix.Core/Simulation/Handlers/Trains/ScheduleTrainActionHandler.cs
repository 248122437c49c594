/*
 * Zeroes the timeout and asks for a colour train at once. The counter is read before and after,
 * because the request may schedule nothing; the build schedule is checked only if it changed.
 */
namespace Server.ActionHandlers;

/// <summary>Gives the next colour order without waiting for it.</summary>
public sealed class ScheduleTrainActionHandler : KxActionHandler<ScheduleTrainAction>
{
    protected override void Handle(KxModel model, ScheduleTrainAction action, KxController controller)
    {
        var colors = model.ColorTrainsModel;
        var before = colors.TrainsScheduled.V;
        colors.Timeout.V = 0;
        ColorTrainsUpdater.ScheduleTrain(model, controller);
        if (colors.TrainsScheduled.V != before)
            ColorTrainsUpdater.CheckBuildSchedule(model, controller);
    }
}
