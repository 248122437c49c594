namespace Server.Updaters;

/// <summary>Reports the achievement for a train that was near another in one step, and is clear and unharmed in the next.</summary>
sealed class CloseCalls
{
    /// <summary>It is reported once in the life of the process.</summary>
    static bool closeCallAchieved;

    static CloseCalls() => ProcessState.OnReset(() => closeCallAchieved = false);

    /// <summary>The trains that were near another in the previous step.</summary>
    HashSet<int> CloseCallPending { get; set; } = [];

    /// <summary>The trains that are near another in this step.</summary>
    HashSet<int> CloseCellPrePending { get; set; } = [];

    public void NoteNearMiss(TrainModel one, TrainModel other)
    {
        CloseCellPrePending.Add(one.Id.V);
        CloseCellPrePending.Add(other.Id.V);
    }

    public void NoteCrash(TrainModel one, TrainModel other)
    {
        CloseCallPending.Remove(one.Id.V);
        CloseCallPending.Remove(other.Id.V);
    }

    public void EndStep(KxModel model)
    {
        foreach (var id in CloseCallPending)
        {
            if (closeCallAchieved || CloseCellPrePending.Contains(id) || !model.TrainsModel.Trains.TryGetValue(id, out var train) || train.IsBroken.V)
                continue;

            closeCallAchieved = true;
            UserStat.SetAchievement(UserStat.Achievement.AchievementCloseCall);
        }

        (CloseCallPending, CloseCellPrePending) = (CloseCellPrePending, CloseCallPending);
        CloseCellPrePending.Clear();
    }
}
