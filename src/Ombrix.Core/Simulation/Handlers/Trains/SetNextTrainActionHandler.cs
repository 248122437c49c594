namespace Server.ActionHandlers;

/// <summary>Chooses the depot train that leaves next.</summary>
public sealed class SetNextTrainActionHandler : KxActionHandler<SetNextTrainAction>
{
    protected override void Handle(KxModel model, SetNextTrainAction action, KxController controller) =>
        model.TrainsModel.NextTrain.V = action.TrainId;
}
