/*
 * Follows a bridge through a change of terrain size and a return to a fresh level, checking that
 * the static cell caches and the laid spans match the model each time. The level is filled before
 * PlayedLevel starts it.
 */
using System.Runtime.InteropServices;
using Brask.Types;
using Client;
using Shared.Actions.LevelEditor;
using Shared.Model;
using Shared.Model.Utils;

namespace Ombrix.Core.Tests.Model;

public sealed class TerrainSizeTests
{
    [Fact]
    public void The_cell_caches_follow_a_resize_and_an_undo_and_spans_are_laid_where_the_land_has_moved()
    {
        var level = new KxModel();
        // Corner (x, y) sits at x + y * 73, as a row of 72 cells has 73 corners.
        var levels = CollectionsMarshal.AsSpan(level.TerrainModel.Levels.Value);
        (levels[5 + 4 * 73], levels[6 + 4 * 73]) = (2, 2);
        Meadow.Place(level, "south", "viaduct", new(5, 3), Meadow.Templates, link: 4);
        Meadow.Place(level, "north", "viaduct", new(5, 7), Meadow.Templates, link: 4);
        using var played = new PlayedLevel(level, editing: true);

        // The offset moves the bridge from (5, 3)-(5, 7) to (7, 4)-(7, 8), and its raised corners
        // move with it.
        played.Client.SendAction(new ResizeTerrainAction(Size: 20, OffsetX: 2, OffsetY: 1));
        Assert.Equal((400, 21 * 21), (GameCaches.CellsCount, GameCaches.SurfaceLevels.Length));
        Assert.Equal([new(7, 4), new(7, 5), new(7, 6), new(7, 7), new(7, 8)], Bridged(level));
        Assert.Equal(new Vector4I(2, 2, 3, 3), RailsModelUtils.GetBridgeSurfaceLevels(level.TerrainModel, level.RailsModel, new(7, 4)));

        // Set replaces the content of the same model object, so level can still be read below.
        played.Edit(model => model.Set(new KxModel()));
        Assert.Equal((72 * 72, 72 * 72), (GameCaches.CellsCount, level.RailsModel.Rails.Count));
        Assert.Empty(Bridged(level));
        Assert.Equal(default, TerrainModelUtils.GetSurfaceLevels(level.TerrainModel, new Vector2I(71, 71)));
    }

    static IEnumerable<Vector2I> Bridged(KxModel level) => Enumerable.Range(0, level.RailsModel.Bridges.Count)
        .Where(index => !level.RailsModel.Bridges[index].IsEmpty)
        .Select(index => TerrainModelUtils.GetCell(level.TerrainModel, index));
}
