/*
 * Rebuilds the grids of terrain and rails for a new square size, shifting the old contents by the
 * offset. Bridges, tunnels and their surface levels are emptied instead of moved. The controller
 * is told last, when the grids and objects agree with the new size.
 */
namespace Server.ActionHandlers;

/// <summary>Grows or crops the terrain. Objects move with the land, and stay in the model if they fall off it.</summary>
public sealed class ResizeTerrainActionHandler : KxActionHandler<ResizeTerrainAction>
{
    protected override void Handle(KxModel model, ResizeTerrainAction action, KxController controller)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(action.Size);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(action.Size, LevelCheck.MaxTerrainSize);

        var (terrain, rails, size) = (model.TerrainModel, model.RailsModel, action.Size);
        // Holds the old size for the later moves, since Width and Height are overwritten halfway.
        var cells = new Vector2I(terrain.Width.V, terrain.Height.V);
        var offset = new Vector2I(action.OffsetX, action.OffsetY);

        // Levels belong to corners, so this grid is one larger each way: 4 by 4 cells have 5 by 5
        // corners.
        Move(terrain.Levels, cells + new Vector2I(1, 1), size + 1, offset);
        Move(terrain.TextureIndices, cells, size, offset);
        terrain.Width.V = terrain.Height.V = size;

        Move(rails.Rails, cells, size, offset);
        Move(rails.ArrowDirection, cells, size, offset);
        rails.Bridges.Value = [.. new DirectionMask[size * size]];
        rails.Tunnels.Value = [.. new DirectionMask[size * size]];
        rails.BridgeSurfaceLevels.Value = [.. new Vector4I[size * size]];
        rails.TunnelSurfaceLevels.Value = [.. new Vector4I[size * size]];
        Move(rails.Undeletable, cells, size, offset);

        if (offset != Vector2I.Zero)
        {
            foreach (var (_, levelObject) in model.LevelObjectsModel.Objects)
                levelObject.Cell.V += offset;
        }

        controller.FollowTerrainSize();
    }

    static void Move<T>(ListModelProperty<T> grid, Vector2I oldSize, int newSize, Vector2I offset)
    {
        var moved = new T[newSize * newSize];
        for (var y = 0; y < oldSize.Y; y++)
        {
            for (var x = 0; x < oldSize.X; x++)
            {
                var place = new Vector2I(x, y) + offset;
                // The cast turns a negative coordinate into a huge number, so one comparison
                // checks both ends. Places that no old cell lands on keep the default value.
                if ((uint)place.X < newSize && (uint)place.Y < newSize)
                    moved[place.X + place.Y * newSize] = grid[x + y * oldSize.X];
            }
        }

        grid.Value = [.. moved];
    }
}
