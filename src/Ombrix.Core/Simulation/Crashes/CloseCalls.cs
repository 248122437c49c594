namespace Server.Updaters;

/// <summary>Reports the achievement for a train that was near another in one step, and is clear and unharmed in the next.</summary>
sealed class CloseCalls
{
    /// <summary>It is reported once in the life of the process.</summary>
    static bool isAchieved;

    HashSet<int> nearBefore = [];
    HashSet<int> nearNow = [];

    static CloseCalls() => ProcessState.OnReset(() => isAchieved = false);

    public void NoteNearMiss(TrainModel one, TrainModel other)
    {
        nearNow.Add(one.Id.V);
        nearNow.Add(other.Id.V);
    }

    public void NoteCrash(TrainModel one, TrainModel other)
    {
        nearBefore.Remove(one.Id.V);
        nearBefore.Remove(other.Id.V);
    }

    public void EndStep(KxModel model)
    {
        foreach (var id in nearBefore)
        {
            if (isAchieved || nearNow.Contains(id) || !model.TrainsModel.Trains.TryGetValue(id, out var train) || train.IsBroken.V)
                continue;

            isAchieved = true;
            UserStat.SetAchievement(UserStat.Achievement.AchievementCloseCall);
        }

        (nearBefore, nearNow) = (nearNow, nearBefore);
        nearNow.Clear();
    }
}
