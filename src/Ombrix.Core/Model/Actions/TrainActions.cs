namespace Shared.Actions;

public readonly record struct AddTrainAction : IAction;

/// <summary>Sends the next depot train out of a station, loaded with its goods.</summary>
public readonly record struct DispatchTrainAction(string ProductionId) : IAction;

/// <summary>Calls the next colour order at once.</summary>
public readonly record struct ScheduleTrainAction : IAction;

/// <param name="ByUser">The command counts for the challenges.</param>
public readonly record struct ControlTrainAction(ControlTrainActionType Type, int TrainId, bool ByUser = false) : IAction;

public readonly record struct SetNextTrainAction(int TrainId) : IAction;

public readonly record struct UpgradeTrainAction(int TrainId) : IAction;

public readonly record struct RepairTrainAction(int TrainId) : IAction;

public enum ControlTrainActionType
{
    Stop = 0,
    Resume = 1,
    Reverse = 2,
    StopAndReverse = 3,
}
