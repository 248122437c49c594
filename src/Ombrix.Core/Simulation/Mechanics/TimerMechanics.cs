namespace Server.SpecialMechanics;

/// <summary>A mechanic that sets objects off at given seconds of the level clock.</summary>
public abstract class TimerMechanics(string title) : ISpecialMechanic
{
    int[] timers = [];
    bool[] timersPassed = [];
    LevelObjectModel[][] targetLevelObjects = [];

    public void Reset(KxModel model)
    {
        if (Parse(model.GeneralModel.SpecialMechanicParameters.V ?? "") is not { } entries)
        {
            Log.Error($"Timers are not set correctly for {title} Mechanics");
            return;
        }

        var parsed = entries.ToArray();
        timers = [.. parsed.Select(entry => entry.Seconds)];
        targetLevelObjects = [.. parsed.Select(entry => SpecialObjects.Find(model, entry.Number))];
        timersPassed = new bool[timers.Length];
    }

    /// <summary>The next tick fires every timer whose time has passed, and the objects can tell how long ago that was.</summary>
    public void Restore(KxModel model)
    {
    }

    public virtual void UpdateModel(KxModel model, KxController controller, float dt) => FireUpTo(model.GeneralModel.LevelTime);

    /// <summary>Gives the first time to the objects numbered 1, the second to those numbered 2, and so on.</summary>
    protected static IEnumerable<(int Number, int Seconds)> NumberInOrder(IEnumerable<int> times) =>
        times.Select((seconds, i) => (i + 1, seconds));

    /// <returns>Each timer with the number of the objects it sets off, or null if the text cannot be read.</returns>
    protected abstract IEnumerable<(int Number, int Seconds)>? Parse(string text);

    protected void Rewind() => Array.Clear(timersPassed);

    protected void FireUpTo(float clock)
    {
        for (var i = 0; i < timers.Length; i++)
        {
            if (timersPassed[i] || clock < timers[i])
                continue;

            timersPassed[i] = true;
            foreach (var target in targetLevelObjects[i].StillStanding())
            {
                target.SpecialObjectTriggered.V = true;
                target.SpecialObjectTriggeredIndex.V++;
                target.SpecialObjectTriggeredTime.V = timers[i];
            }
        }
    }
}
