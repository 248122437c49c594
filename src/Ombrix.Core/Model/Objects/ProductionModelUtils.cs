/*
 * Turns a station's cell, rotation and template into grid cells: the inner end of its exit track,
 * or the lane along a customs post. Each calculation takes its values directly, and an overload
 * fetches them by production id from the model and the configuration. GetArrivedProduction goes
 * the other way, from cell to id, by computing dispatch cells until one matches. Nothing is stored
 * here, so results follow the current placement.
 */
namespace Shared.Model.Utils;

/// <summary>Where the track of a station lies.</summary>
public static class ProductionModelUtils
{
    /// <summary>The innermost cell of the exit track, and the side of it that faces into the building.</summary>
    public static (Vector2I Cell, Direction InDirection) GetDispatchPosition(
        Vector2I cell, float rotation, LevelObjectParameters footprint, ProductionObjectParameters production)
    {
        // These are the template's unturned sizes; the switch does the turning itself, so sizes
        // from GetExtents would be swapped twice.
        var (width, height) = (footprint.Width, footprint.Height);
        var (offset, length) = (production.ExitOffset, production.ExitLength);
        // With width 3, height 4, offset 0 and length 2, the cell moves by (0, 2) unturned, (2, 2)
        // at 90, (2, 1) at 180 and (1, 0) at 270. Angles must match exactly; any other counts as
        // unturned.
        return rotation switch
        {
            90 => (cell + new Vector2I(height - length, width - offset - 1), Direction.W),
            180 => (cell + new Vector2I(width - offset - 1, length - 1), Direction.N),
            270 => (cell + new Vector2I(length - 1, offset), Direction.E),
            _ => (cell + new Vector2I(offset, height - length), Direction.S),
        };
    }

    public static void GetDispatchPosition(
        KxModel model, KxController controller, string productionId, out Vector2I dispatchCell, out Direction inDirection)
    {
        var station = model.LevelObjectsModel.Objects[productionId];
        var footprint = controller.Configuration.LevelObjectParameters[station.PrefabId.V];
        var production = controller.Configuration.ProductionObjectParameters[station.PrefabId.V];
        (dispatchCell, inDirection) = GetDispatchPosition(station.Cell.V, station.Rotation.V, footprint, production);
    }

    /// <summary>The lane that a customs post opens and shuts, along its back. The end cell is the first one past it.</summary>
    public static (Vector2I Start, Vector2I End, DirectionMask RailsMask) GetCustomsBlockedCells(
        Vector2I cell, float rotation, LevelObjectParameters footprint)
    {
        var (x, y, width, height) = (cell.X, cell.Y, footprint.Width, footprint.Height);
        // An unturned post at (5, 5) with width 3 gives (5, 4) to (8, 4), so the lane covers x
        // from 5 to 7.
        return rotation switch
        {
            90 => (new(x - 1, y), new(x - 1, y + height), RailsUtils.Direction_N_S),
            180 => (new(x, y + height), new(x + width, y + height), RailsUtils.Direction_E_W),
            270 => (new(x + width, y), new(x + width, y + height), RailsUtils.Direction_N_S),
            _ => (new(x, y - 1), new(x + width, y - 1), RailsUtils.Direction_E_W),
        };
    }

    public static void GetCustomsBlockedCells(
        KxModel model, KxController controller, string productionId, out Vector2I start, out Vector2I end, out DirectionMask railsMask)
    {
        var post = model.LevelObjectsModel.Objects[productionId];
        var footprint = controller.Configuration.LevelObjectParameters[post.PrefabId.V];
        (start, end, railsMask) = GetCustomsBlockedCells(post.Cell.V, post.Rotation.V, footprint);
    }

    /// <summary>The id of the first production whose dispatch cell this is.</summary>
    public static string? GetArrivedProduction(KxModel model, KxController controller, Vector2I cell)
    {
        foreach (var (id, _) in model.LevelObjectsModel.Productions)
        {
            // This must come first, because GetDispatchPosition looks the template up without
            // checking that it has production parameters.
            if (controller.GetProductionParameters(id) is null)
                continue;

            GetDispatchPosition(model, controller, id, out var dispatchCell, out _);
            if (dispatchCell == cell)
                return id;
        }

        // Other cells of an exit track also end here, since only the innermost one is compared.
        return null;
    }
}
