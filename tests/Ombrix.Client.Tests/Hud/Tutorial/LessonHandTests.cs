using Brask.Types;
using Client;
using Ombrix.Content;
using Ombrix.Engine;
using Ombrix.Levels;
using Ombrix.Testing;
using Shared.Model.Utils;
using UI;
using Utilities;

namespace Ombrix.Client.Tests.Hud.Tutorial;

/// <summary>The first lessons under a hand that does not do exactly what the box says, when it says it.</summary>
public sealed class LessonHandTests
{
    [Fact]
    public void A_pan_that_goes_on_after_the_step_has_seen_it_still_leaves_the_camera_at_the_opening_view()
    {
        using var played = Start(1);
        var (host, lesson) = (played.Host, Scenes.Find<TutorialController>()!);
        host.Click("ContinueTutorial");
        for (var notches = 0; notches < 40 && lesson.CurrentStep is not CameraMoveStep; notches++)
        {
            host.TurnWheel(Display.Size / 2, 1);
            host.StepSeconds(0.2f);
        }

        Assert.IsType<CameraMoveStep>(lesson.CurrentStep);
        var middle = Display.Size / 2;
        host.Send(new InputEvent.PointerMoved(middle), new InputEvent.Pressed(Key.Mouse1));
        for (var step = 1; step <= 40; step++)
        {
            host.MovePointer(middle + new Vector2(6 * step, 2 * step));
            host.StepSeconds(0.05f);
        }

        host.Send(new InputEvent.Released(Key.Mouse1));
        host.StepSeconds(3);
        Assert.True(Vector3.Distance(Lessons.OpeningView, CameraVC.Instance!.Owner.Position) < 0.1f, $"The camera stands at {CameraVC.Instance.Owner.Position}.");
    }

    [Fact]
    public void A_stroke_let_go_of_off_the_way_or_cancelled_starts_again_at_its_first_cell_and_taps_on_the_arrowed_cells_lay_both_strokes()
    {
        using var played = Start(0);
        var (host, lesson, painter) = (played.Host, Scenes.Find<TutorialController>()!, RailsPainter.GetPainter(false));
        host.Click("ContinueTutorial");
        host.StepSeconds(0.5f);
        host.Press(Key.R);
        host.StepSeconds(0.5f);

        // A quick straight drag to the camp misses the corner: let go of far from it, the stroke is taken away and the arrow points
        // at its start again, with a word that says why.
        host.Drag(Cell(41, 32), Cell(46, 37), steps: 6);
        host.StepSeconds(0.5f);
        Assert.Equal(new Vector2I(41, 32), (lesson.CurrentStep as ClickCellStep)?.Cell);
        Assert.Equal(0, painter.Count);
        Assert.Contains("请沿着箭头铺轨，这一段从箭头处重新开始", host.ShownTexts());

        // A stroke let go of on its way to the corner waits there; cancelling it points at its start again.
        host.Drag(Cell(41, 32), Cell(43, 32), steps: 3);
        host.StepSeconds(0.5f);
        Assert.Equal(new Vector2I(45, 32), (lesson.CurrentStep as ClickCellStep)?.Cell);
        host.Click("Cancel");
        host.StepSeconds(0.5f);
        Assert.Equal(new Vector2I(41, 32), (lesson.CurrentStep as ClickCellStep)?.Cell);
        Assert.Equal(0, painter.Count);

        Tap(host, (41, 32), (45, 32), (46, 37));
        Assert.IsType<AcceptBuildingStep>(lesson.CurrentStep);
        host.Click("Accept");
        host.StepSeconds(0.5f);
        while (lesson.CurrentStep is not ClickCellStep)
        {
            lesson.ForceNextStep();
            host.StepSeconds(0.5f);
        }

        // The branch starts on a cell that the first stroke's track holds however it was laid, so a tap there starts the painter.
        Tap(host, (44, 32), (43, 30), (46, 25));
        Assert.IsType<AcceptBuildingStep>(lesson.CurrentStep);
        Assert.Equal([new Vector2I(44, 32), new Vector2I(46, 25)], new[] { painter.Path[0], painter.Path[^1] });
    }

    static PlayedLevel Start(int index) => SeasonLessonTests.StartLesson("s1", index);

    static void Tap(HeadlessHost host, params (int X, int Y)[] cells)
    {
        foreach (var (x, y) in cells)
        {
            host.Click(Cell(x, y));
            host.StepSeconds(0.5f);
        }
    }

    static Vector2 Cell(int x, int y)
    {
        var (worldX, worldZ) = (x + 0.5f, y + 0.5f);
        var point = new Vector3(worldX, TerrainModelUtils.GetMeshHeight(Game.Model.TerrainModel, worldX, worldZ), worldZ);
        return CameraVC.Main!.WorldToScreen(point).XY;
    }
}
