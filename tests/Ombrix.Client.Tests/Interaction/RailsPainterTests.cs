/*
 * Exercises the freehand rail painter directly, without the mouse: Start picks the first cell,
 * MoveTo extends or cuts the path, and Finish ends the stroke. The last argument given to MoveTo
 * is the number of cells in the path so far. Cells are written (x, y) with y growing to the north,
 * and per-cell arrays are indexed x + y * 72. The last test asks the painter's static rules about
 * slopes instead of drawing a stroke.
 */
using Brask.Types;
using Client;
using Ombrix.Testing;
using Utilities;

namespace Ombrix.Client.Tests.Interaction;

public sealed class RailsPainterTests
{
    [Fact]
    public void The_game_painter_starts_only_on_rails_and_then_offers_straight_on_left_and_right()
    {
        using var hand = LevelHand.Start(new LevelBuilder().Line(new(29, 36), new(30, 36)));
        var painter = RailsPainter.GetPainter(false);
        var model = hand.Model;

        // There are no rails at (40, 40), so the game painter takes no start, and the move after
        // it has nothing to extend.
        painter.Start(model, 40, 40);
        Assert.Equal(0, painter.Count);
        painter.MoveTo(model, 41, 40, 0);
        Assert.Equal(0, painter.Count);

        // From the start any direction that makes a legal rail or junction, but not back along the track itself.
        painter.Start(model, 30, 36);
        Assert.Equal([new Vector2I(31, 37), new Vector2I(31, 36), new Vector2I(31, 35), new Vector2I(29, 35), new Vector2I(29, 37)], painter.AvailableCells);
        painter.MoveTo(model, 31, 36, 1);
        // After a step to the east only straight on and the two half turns remain, in that order;
        // the sequence is compared, not just the set.
        Assert.Equal([new Vector2I(32, 36), new Vector2I(32, 37), new Vector2I(32, 35)], painter.AvailableCells);

        var editor = RailsPainter.GetPainter(true);
        editor.Start(model, 40, 40);
        Assert.Equal(8, editor.AvailableCells.Count());
        editor.Finish(model);
    }

    // A quick pointer skips cells: landing on the other line straight along the stroke, the stroke crosses it as a cell-by-cell drag
    // does, and goes on past it, instead of bending into the line through a switch a cell or two before it.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_stroke_whose_pointer_jumps_onto_a_line_straight_ahead_crosses_it(int skipped)
    {
        using var hand = LevelHand.Start(new LevelBuilder().Line(new(29, 36), new(30, 36)).Line(new(40, 30), new(40, 42)));
        var painter = RailsPainter.GetPainter(false);
        var model = hand.Model;
        painter.Start(model, 30, 36);
        // With skipped at 3 the pointer visits 31 to 36, jumps to 40 and goes on to 44. The path
        // must still hold all 15 cells from 30 to 44, so the painter has to fill in 37, 38 and 39.
        foreach (var x in Enumerable.Range(31, 9 - skipped).Append(40).Concat(Enumerable.Range(41, 4)))
            painter.MoveTo(model, x, 36, painter.Count);

        Assert.Equal(Enumerable.Range(30, 15).Select(x => new Vector2I(x, 36)), painter.Path);
        painter.Finish(model);
    }

    [Fact]
    public void Dragging_back_cuts_the_path_and_onto_the_start_restarts_it()
    {
        using var hand = LevelHand.Start(new LevelBuilder().Line(new(29, 36), new(30, 36)));
        var painter = RailsPainter.GetPainter(false);
        var model = hand.Model;
        var runtime = Game.Runtime.RailsRuntime;
        painter.Start(model, 30, 36);
        painter.MoveTo(model, 35, 36, 1);
        Assert.Equal(6, painter.Count);

        // Cell 32 is already in the path 30 to 35, so the path is cut behind it to 30, 31 and 32,
        // and the rails drawn beyond are cleared.
        painter.MoveTo(model, 32, 36, painter.Count);
        Assert.Equal(3, painter.Count);
        Assert.True(runtime.BuildingRails[34 + 36 * 72].IsEmpty);
        Assert.Equal([new Vector2I(33, 36), new Vector2I(33, 37), new Vector2I(33, 35)], painter.AvailableCells);

        var cancels = 0;
        RailsPainter.PainterCancelHandler += () => cancels++;
        painter.MoveTo(model, 30, 36, painter.Count);
        Assert.Equal(1, painter.Count);
        Assert.True(runtime.BuildingRails[31 + 36 * 72].IsEmpty);

        // Reset so that only the calls made by Finish are counted, not those of the moves before
        // it.
        cancels = 0;
        painter.Finish(model);
        Assert.Equal(2, cancels);
    }

    [Fact]
    public void A_slope_carries_only_the_straight_that_runs_up_it()
    {
        var level = new LevelBuilder().Line(new(38, 36), new(39, 36)).Line(new(40, 30), new(40, 31));
        var levels = level.Model.TerrainModel.Levels;
        // Levels belong to cell corners, 73 to a row. Raising (40, 33) and (41, 33) lifts the
        // whole north edge of cell (40, 32). It is done before the level starts.
        for (var vx = 40; vx <= 41; vx++)
            levels[vx + 33 * 73] = 1;
        using var hand = LevelHand.Start(level);
        var model = hand.Model;

        // The cell (40, 32) rises towards the north by one level.
        Assert.True(RailsPainter.CanBuild(model, 40, 31, Direction.N, false));
        // North-east leads into (41, 32), where just one corner, (41, 33), is raised.
        Assert.False(RailsPainter.CanBuild(model, 40, 31, Direction.NE, false));
        Assert.True(RailsPainter.CanBuildOnSurface(model, 40, 32, Direction.N | Direction.S));
        Assert.False(RailsPainter.CanBuildOnSurface(model, 40, 32, Direction.E | Direction.W));
        Assert.False(RailsPainter.CanBuildOnSurface(model, 40, 32, Direction.N | Direction.S | Direction.SE));
    }
}
