/*
 * Checks how the rail part of the runtime state reports its changes, prices a planned track and
 * marks the cells open to building. The first test needs only a bare GameRuntime. The other two
 * start a level from a LevelBuilder model and then read the rails through the static Game.Runtime,
 * so the level must be started first. Cells lie in flat arrays at x + y * 72, where 72 is the
 * width of these levels.
 */
using Brask.Types;
using Client.Runtime.Utils;
using Client.Runtime;
using Client;
using Ombrix.Content;
using Ombrix.Testing;
using Shared.Model;

namespace Ombrix.Client.Tests.Scene;

public sealed class RailsRuntimeTests
{
    [Fact]
    public void A_change_of_any_tree_reaches_the_root_after_its_own_listeners()
    {
        var root = new GameRuntime();
        var heard = new List<string>();
        root.RailsRuntime.Changed += () => heard.Add("rails");
        root.Changed += () => heard.Add("root");

        root.RailsRuntime.ClearHighlights(silent: true, RailsRuntime.CellHilight.Available);
        Assert.Empty(heard);
        root.RailsRuntime.ClearHighlights(silent: false, RailsRuntime.CellHilight.None);
        root.CursorRuntime.NotifyChanged();

        // The silent clearing adds nothing, the loud one adds "rails" and then "root", and the
        // cursor's notice adds the second "root" alone.
        Assert.Equal(["rails", "root", "root"], heard);
        root.RailsRuntime.SetTerrainSize(64);
        Assert.Equal(4096, root.RailsRuntime.CellHilights.Length);
    }

    [Fact]
    public void A_plan_costs_its_new_rails_and_the_fees_of_what_stands_in_its_way()
    {
        var level = new LevelBuilder().Limits(300, 400, 500, 50_000);
        level.Rails(12, 10, Direction.W | Direction.E);
        level.Object(TestKit.Oak, 14, 10);
        using var played = PlayedLevel.Start(level.Model);
        var rails = Game.Runtime.RailsRuntime;

        var path = Enumerable.Range(10, 6).Select(x => new Vector2I(x, 10)).ToList();
        foreach (var cell in path)
            rails.BuildingRails[cell.X + cell.Y * 72] = Direction.W | Direction.E;
        rails.CurrentPath = path;
        RailsRuntimeUtils.UpdateBuildPrice();

        // The path covers x = 10 to 15. Cell 12 already has the same rail, so five cells cost 1000
        // each, and the oak on cell 14 adds 500: 5500 in all.
        Assert.Equal(5 * 1000 + 500, RailsRuntimeUtils.CurrentBuildingPrice);
        Assert.Equal(500, RailsRuntimeUtils.CurrentRailsDestructionsPrice);

        rails.CurrentPath = null;
        RailsRuntimeUtils.UpdateBuildPrice();
        Assert.Equal(0, RailsRuntimeUtils.CurrentBuildingPrice);
    }

    [Fact]
    public void The_building_grid_offers_flat_free_cells_and_the_ends_of_rails()
    {
        var level = new LevelBuilder().Plateau(40, 40, 40, 40, 2);
        level.Rails(20, 20, Direction.W | Direction.E);
        level.Object(TestKit.Oak, 25, 25);
        using var played = PlayedLevel.Start(level.Model);
        var rails = Game.Runtime.RailsRuntime;

        rails.ShowBuildingGrid(excludeRails: false);

        Assert.Equal(RailsRuntime.CellHilight.CanBuildRails, rails.CellHilights[20 + 20 * 72]);
        Assert.Equal(RailsRuntime.CellHilight.Available, rails.CellHilights[30 + 30 * 72]);
        Assert.Equal(RailsRuntime.CellHilight.Deletable, rails.CellHilights[25 + 25 * 72]);
        // Only cell (40, 40) is raised, so its neighbour slopes and is not offered. Cell (1, 1),
        // close to the map's corner, is refused although nothing was placed there.
        Assert.Equal(RailsRuntime.CellHilight.None, rails.CellHilights[41 + 40 * 72]);
        Assert.Equal(RailsRuntime.CellHilight.None, rails.CellHilights[1 + 1 * 72]);
    }
}
