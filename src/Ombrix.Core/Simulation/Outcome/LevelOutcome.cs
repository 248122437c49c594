/*
 * Records the outcome in the model, as Won or as a DefeatReason, and pauses the level.
 * CheckVictory and Lose both ask IsDecided before writing, which keeps a later result from
 * replacing an earlier one.
 */
namespace Server.Updaters;

/// <summary>Ends a level, one way or the other. The first outcome stands.</summary>
public static class LevelOutcome
{
    public static void CheckVictory(KxModel model, KxController controller)
    {
        // One open quest in any city holds victory back; a level without cities passes.
        if (IsDecided(model) || model.LevelObjectsModel.Cities.Values.Any(city => city.Quests.Count > 0))
            return;
        // A limit of zero means that colored trains are no condition.
        if (model.ColorTrainsModel.Limit.V > 0 && !AreColorsDelivered(model, controller))
            return;

        model.GeneralModel.Won.V = true;
        model.GeneralModel.IsPaused.V = true;
    }

    public static void Lose(KxModel model, DefeatReason reason)
    {
        if (!IsDecided(model))
            model.GeneralModel.DefeatReason.V = reason;

        model.GeneralModel.IsPaused.V = true;
    }

    static bool IsDecided(KxModel model) => model.GeneralModel.Won.V || model.GeneralModel.DefeatReason.V != DefeatReason.None;

    /// <summary>
    /// Scheduling the last train is not enough: at 5 of 5, one still dispatched with a colored
    /// resource, or stock left at a color station, delays victory.
    /// </summary>
    static bool AreColorsDelivered(KxModel model, KxController controller) =>
        model.ColorTrainsModel.TrainsScheduled.V >= model.ColorTrainsModel.Limit.V
        && !model.LevelObjectsModel.Productions.Any(
            station => station.Value.StoredResources.Count > 0 && controller.GetStationKind(station.Key) == StationKind.ColorStation)
        && !model.TrainsModel.Trains.Values.Any(
            train => train.Engine.IsDispatched.V && ColorTrainsUpdater.IsColoredResource(train.ResourceType.V));
}
