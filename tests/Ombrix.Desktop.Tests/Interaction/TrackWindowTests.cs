/*
 * Draws track by pressing, moving and releasing the mouse over map cells, then compares the
 * painter's path and the level's money with what the drag should give. Cells are turned into
 * window positions through the main camera, so At works only after a PlayedLevel has started. The
 * R key comes before each drag and the E key before the demolition click.
 */
using Brask.Types;
using Client;
using Ombrix.Testing;
using Shared.Model.Utils;

namespace Ombrix.Desktop.Tests.Interaction;

/// <summary>Draws track with the mouse in the real renderer, and keeps the pictures for judging them by eye.</summary>
public sealed class TrackWindowTests
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "pictures");

    [Fact]
    public void A_drag_shows_the_plan_with_its_price_and_buttons_and_accept_lays_it()
    {
        using var studio = new Studio();
        var level = new LevelBuilder().Limits(300, 400, 500, 20_000).Line(new(29, 36), new(30, 36));
        level.Object(TestKit.PineTree, 38, 40);
        using var played = PlayedLevel.Start(level.Model, host: studio);
        played.Run();
        studio.Step(2);

        studio.Press(Key.R);
        studio.Send(new InputEvent.PointerMoved(At(30, 36)), new InputEvent.Pressed(Key.Mouse0));
        MoveTo(studio, At(35, 36));
        studio.Step(2);
        studio.SaveScreenshot(Path.Combine(Folder, "track-plan.png"));
        // The plan includes the cell where the drag began: x from 30 to 35 makes six.
        Assert.Equal(6, RailsController.RailsPainter.Count);

        studio.Send(new InputEvent.Released(Key.Mouse0));
        studio.Click("PainterButtons/Accept");
        studio.StepSeconds(1.5f);
        studio.SaveScreenshot(Path.Combine(Folder, "track-built.png"));
        // Cell 30 already had track, so five new cells were paid for: 20,000 less 5,000 leaves
        // 15,000.
        Assert.Equal(15_000, played.Model.GeneralModel.Money);

        studio.Press(Key.E);
        studio.Click(At(38, 40));
        studio.Step(2);
        studio.SaveScreenshot(Path.Combine(Folder, "demolition.png"));
        Assert.True(studio.IsShown("DestroyButtons/Accept"));
    }

    [Fact]
    public void Track_dragged_across_the_whole_map_follows_the_pointer_in_every_frame()
    {
        using var studio = new Studio { DrawsEveryFrame = true };
        var level = new LevelBuilder().Limits(300, 400, 500, 200_000).Line(new(16, 30), new(17, 30));
        using var played = PlayedLevel.Start(level.Model, host: studio);
        played.Run();
        studio.Step(2);

        studio.Press(Key.R);
        studio.Send(new InputEvent.PointerMoved(At(17, 30)), new InputEvent.Pressed(Key.Mouse0));
        // The pointer moves one cell at a time, and the path must end at its cell right after that
        // single move, with no further frame to catch up.
        for (var x = 18; x <= 56; x++)
        {
            studio.MovePointer(At(x, 30));
            Assert.Equal(new Vector2I(x, 30), RailsController.RailsPainter.Path[^1]);
        }

        studio.SaveScreenshot(Path.Combine(Folder, "track-across.png"));
    }

    /// <summary>
    /// The half added to each coordinate aims at the cell's middle, so cell 30 is pointed at as
    /// 30.5.
    /// </summary>
    static Vector2 At(int x, int y) =>
        CameraVC.Main!.WorldToScreen(TerrainModelUtils.GetPointOnSurface(Game.Model.TerrainModel, x + 0.5f, y + 0.5f)).XY;

    static void MoveTo(Studio studio, Vector2 to)
    {
        var from = Controls.Pointer;
        // Twelve even moves stand for a hand's drag; the last has a fraction of 12/12 and lands on
        // the target.
        for (var step = 1; step <= 12; step++)
            studio.MovePointer(Vector2.Lerp(from, to, step / 12f));
    }
}
