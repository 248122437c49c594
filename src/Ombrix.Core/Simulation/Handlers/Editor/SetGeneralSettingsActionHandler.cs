/*
 * Copies the initial and maximum train counts and epochs into the trains model. It adds no trains
 * itself; RestartLevelActionHandler reads the initial count when it fills the depot.
 */
namespace Server.ActionHandlers;

/// <summary>Sets the limits of the depot.</summary>
public sealed class SetGeneralSettingsActionHandler : KxActionHandler<SetGeneralSettingsAction>
{
    protected override void Handle(KxModel model, SetGeneralSettingsAction action, KxController controller)
    {
        var trains = model.TrainsModel;
        trains.InitialTrainCount.V = action.InitialTrainCount;
        trains.MaximumTrainCount.V = action.MaximumTrainCount;
        trains.InitialTrainEpoch.V = action.InitialTrainEpoch;
        trains.MaximumTrainEpoch.V = action.MaximumTrainEpoch;
    }
}
