/*
 * Flips the arrow flag of the cell at the given coordinates, so a second command restores it. The
 * cell must lie inside the grid.
 */
namespace Server.ActionHandlers;

/// <summary>Throws a junction to its other rail.</summary>
public sealed class SwitchArrowActionHandler : KxActionHandler<SwitchArrowAction>
{
    protected override void Handle(KxModel model, SwitchArrowAction action, KxController controller)
    {
        var index = TerrainModelUtils.GetCellIndex(model.TerrainModel, action.CellX, action.CellY);
        model.RailsModel.ArrowDirection[index] = !model.RailsModel.ArrowDirection[index];
    }
}
