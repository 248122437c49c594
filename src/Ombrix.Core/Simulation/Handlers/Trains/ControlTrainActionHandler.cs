namespace Server.ActionHandlers;

/// <summary>Stops, resumes and reverses a train on the map.</summary>
public sealed class ControlTrainActionHandler : KxActionHandler<ControlTrainAction>
{
    protected override void Handle(KxModel model, ControlTrainAction action, KxController controller)
    {
        // A special train may have arrived, and left the model, while the command waited in the queue.
        if (!model.TrainsModel.Trains.TryGetValue(action.TrainId, out var train))
            return;

        ApplyAction(model, controller, train, action.Type, action.ByUser);
        if (action.TrainId == UserStat.FirstTrainId)
            UserStat.FirstTrainArriveCount = 2;

        UserStat.TrainControlled.Add(action.TrainId);
    }

    public static void ApplyAction(KxModel model, KxController controller, TrainModel train, ControlTrainActionType type, bool byUser)
    {
        switch (type)
        {
            case ControlTrainActionType.Stop:
                train.IsStopped.V = true;
                train.TriggerStopEvent.V = byUser;
                break;

            // A train that a passage has refused cannot be driven on through it.
            case ControlTrainActionType.Resume when !train.IsTurningBack:
                train.IsStopped.V = false;
                train.TriggerStopEvent.V = false;
                break;

            case ControlTrainActionType.StopAndReverse:
                train.IsStopped.V = true;
                train.ForceReverse.V = true;
                break;

            case ControlTrainActionType.Reverse when train.Engine.IsDispatched.V:
                if (byUser)
                    ChallengesUpdater.TriggerEvent(model, ChallengeEventType.TrainReversed, 1);

                TrainReversal.Reverse(model, train);
                TrainsUpdater.UpdateModelImpl(model, controller, dt: 0);
                break;
        }
    }
}
