namespace Shared.Model.Utils;

/// <summary>The order and the number of the player's trains.</summary>
public static class TrainModelUtils
{
    /// <summary>The next train after the given one that waits in the depot, wrapping round; -1 if no other does.</summary>
    public static int NextTrainId(TrainsModel model, int trainId, bool allowBroken) => model.Trains
        .Where(entry => entry.Key >= 0 && entry.Key != trainId && IsAvailable(entry.Value, allowBroken))
        .Select(entry => entry.Key)
        .OrderBy(id => (id < trainId, id))
        .FirstOrDefault(-1);

    public static int GarageTrainsCount(TrainsModel model) => model.Trains.Values.Count(train => !train.IsSpecial.V);

    static bool IsAvailable(TrainModel train, bool allowBroken) =>
        !train.Engine.IsDispatched.V && !train.IsSpecial.V && (allowBroken || !train.IsBroken.V);
}
