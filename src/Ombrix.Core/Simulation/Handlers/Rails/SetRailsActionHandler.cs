/*
 * Overwrites the track mask of each listed cell, and its protection mask when the entry asks for
 * that. Challenges and the multilevel achievement are considered only for the user's own changes.
 * Electricity is recalculated once, after the last cell.
 */
namespace Server.ActionHandlers;

/// <summary>Lays and removes track. Entries for cells outside the grid are passed over.</summary>
public sealed class SetRailsActionHandler : KxActionHandler<SetRailsAction>
{
    protected override void Handle(KxModel model, SetRailsAction action, KxController controller) =>
        SetRails(model, action.Rails, action.InitiatedByUser);

    public static void SetRails(KxModel model, ReadOnlySpan<SetRailsAction.RailsData> rails, bool byUser)
    {
        var track = model.RailsModel;
        foreach (var cell in rails)
        {
            var index = TerrainModelUtils.GetCellIndex(model.TerrainModel, cell.X, cell.Y);
            if (index < 0)
                continue;

            // Must precede the overwrite, since it compares old and new. Only a change between
            // empty and laid counts; reshaping existing track does not.
            if (byUser && track.Rails[index].IsEmpty != cell.RailsMask.IsEmpty)
                ChallengesUpdater.TriggerEvent(model, cell.RailsMask.IsEmpty ? ChallengeEventType.RailsDestroyed : ChallengeEventType.RailsBuilt, 1);

            track.Rails[index] = cell.RailsMask;
            if (cell.SetUndeletable)
                track.Undeletable[index] = cell.Undeletable;

            if (byUser && RunsUnderBridge(model, index))
                AddBridgeActionHandler.ReportMultilevelRailroad();
        }

        ElectricityUpdater.RecalculateEnergized();
    }

    /// <summary>
    /// The highest ground must be strictly below the bridge's lowest level: 2 under 3 qualifies, 3
    /// under 3 does not.
    /// </summary>
    static bool RunsUnderBridge(KxModel model, int index) =>
        !model.RailsModel.Rails[index].IsEmpty
        && !model.RailsModel.Bridges[index].IsEmpty
        && TerrainModelUtils.GetSurfaceLevels(model.TerrainModel, index).Highest < model.RailsModel.BridgeSurfaceLevels[index].Lowest;
}
