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

/// <summary>The first lesson's strokes under a hand that does not follow the arrows cell by cell.</summary>
public sealed class LessonStrokeTests
{
    [Fact]
    public void A_cancelled_stroke_starts_again_at_its_first_cell_and_taps_on_the_arrowed_cells_lay_both_strokes()
    {
        var file = Directory.GetFiles(Path.Combine(SeasonLessonTests.Sources, "s1"), "00-*.yaml").Single();
        var kit = PlayedLevel.Scenes;
        PlayedLevel.Scenes = GameScenes.All;
        using var played = PlayedLevel.Start(LevelWriter.Write(file, SeasonBuilder.Level(file)),
            new GameRunParameters { Bundle = "s1", LevelIndex = 0, Name = Path.GetFileNameWithoutExtension(file) });
        PlayedLevel.Scenes = kit;
        var (host, lesson, painter) = (played.Host, Scenes.Find<TutorialController>()!, RailsPainter.GetPainter(false));
        host.Click(PlayedLevel.ObjectivesStart);
        host.Step();
        host.Click("ContinueTutorial");
        host.StepSeconds(0.5f);
        host.Press(Key.R);
        host.StepSeconds(0.5f);

        // A quick straight drag to the camp misses the corner, so the stroke waits there; cancelling it points at its start again.
        host.Drag(Cell(39, 21), Cell(34, 26), steps: 6);
        host.StepSeconds(0.5f);
        Assert.Equal(new Vector2I(39, 25), (lesson.CurrentStep as ClickCellStep)?.Cell);
        host.Click("Cancel");
        host.StepSeconds(0.5f);
        Assert.Equal(new Vector2I(39, 21), (lesson.CurrentStep as ClickCellStep)?.Cell);
        Assert.Equal(0, painter.Count);

        Tap(host, (39, 21), (39, 25), (34, 26));
        Assert.IsType<AcceptBuildingStep>(lesson.CurrentStep);
        host.Click("Accept");
        host.StepSeconds(0.5f);
        while (lesson.CurrentStep is not ClickCellStep)
        {
            lesson.ForceNextStep();
            host.StepSeconds(0.5f);
        }

        // The branch starts on a cell that the first stroke's track holds however it was laid, so a tap there starts the painter.
        Tap(host, (39, 24), (41, 23), (46, 26));
        Assert.IsType<AcceptBuildingStep>(lesson.CurrentStep);
        Assert.Equal([new Vector2I(39, 24), new Vector2I(46, 26)], new[] { painter.Path[0], painter.Path[^1] });
    }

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
