using Brask.Types;
using Client;
using Ombrix.Client.Tests.Hud.Tutorial;
using Ombrix.Testing;
using Shared.Model;
using Shared.Model.Utils;
using UI;

namespace Ombrix.Client.Tests.Hud;

/// <summary>
/// A station's panel stands over the station, but never on its own exit, where a line starts, nor on a cell that the lesson arrows,
/// however the player has panned and zoomed.
/// </summary>
public sealed class PanelClearanceTests
{
    // The sand pit's panel came down on its exit once the pit stood under the top edge; the customs pass's panels on the cells its
    // lesson arrows once the view was zoomed in. Each level is looked at from a sweep of views.
    [Theory]
    [InlineData("s5", 0, false)]
    [InlineData("s4", 1, true)]
    public void No_panel_covers_its_exit_or_an_arrowed_cell_from_any_view(string season, int index, bool lesson)
    {
        using var played = SeasonLessonTests.StartLevel(season, index);
        var host = played.Host;
        host.Click(PlayedLevel.ObjectivesStart);
        if (lesson)
        {
            host.Click("ContinueTutorial");
            host.Click("Rails");
            Assert.IsType<ClickCellStep>(Scenes.Find<TutorialController>()!.CurrentStep);
        }

        host.Step();
        var faults = new List<string>();
        var middle = Display.Size / 2;
        foreach (var zoom in (float[])[0, 2, 2, 2, 3, 3, -8])
        {
            host.TurnWheel(middle, zoom);
            host.StepSeconds(0.5f);
            foreach (var pan in Pans)
            {
                host.Drag(middle, middle + pan, Key.Mouse1);
                host.StepSeconds(0.3f);
                faults.AddRange(Covered().Select(fault => $"after a zoom of {zoom} and a pan by {pan}: {fault}"));
                host.Drag(middle + pan, middle, Key.Mouse1);
                host.StepSeconds(0.3f);
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(20)));
    }

    // Windy Heights opens with the wire mill's panel over the mill's exit; moved off it, the panel once came down on the exit of the
    // town's halt, where the branch to the town starts.
    [Fact]
    public void A_panel_moved_off_its_own_exit_does_not_come_down_on_another_stations_exit()
    {
        using var played = SeasonLessonTests.StartLevel("s3", 2);
        played.Host.Click(PlayedLevel.ObjectivesStart);
        played.Host.StepSeconds(0.5f);

        var panels = Scenes.FindAll<ProductionVC>().Where(static panel => panel.Owner.IsActiveInScene).ToList();
        var faults = (from panel in panels
                      from other in panels
                      where other != panel
                      from cell in ExitOf(other.ProductionId)
                      let point = ScreenOf(cell)
                      where panel.Owner.Element.ScreenRect.Contains(point)
                      select $"the panel of {panel.ProductionId} covers the exit {cell} of {other.ProductionId}").ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    static readonly Vector2[] Pans = [Vector2.Zero, new(0, 250), new(0, -250), new(250, 0), new(-250, 0), new(0, 450), new(300, 300), new(-300, 300)];

    static IEnumerable<string> Covered()
    {
        var arrowed = TutorialController.ArrowedCells;
        foreach (var panel in Scenes.FindAll<ProductionVC>().Where(static panel => panel.Owner.IsActiveInScene))
        {
            var rect = panel.Owner.Element.ScreenRect;
            foreach (var cell in ExitOf(panel.ProductionId).Select(cell => ("its exit", cell)).Concat(arrowed.Select(cell => ("an arrowed cell", cell))))
            {
                var point = ScreenOf(cell.Item2);
                if (point.X > 0 && point.Y > 0 && point.X < Display.Size.X && point.Y < Display.Size.Y && rect.Contains(point))
                    yield return $"the panel of {panel.ProductionId} at {rect} covers {cell.Item1} {cell.Item2} at {point}";
            }
        }
    }

    static IEnumerable<Vector2I> ExitOf(string id)
    {
        var (model, controller) = (Game.Model, Game.Controller!);
        if (controller.GetProductionParameters(id) is not { } parameters)
            yield break;
        ProductionModelUtils.GetDispatchPosition(model, controller, id, out var cell, out var inwards);
        for (var i = 1; i <= parameters.ExitLength; i++)
            yield return cell + inwards.Negative.Delta * i;
    }

    static Vector2 ScreenOf(Vector2I cell) =>
        Game.Camera!.WorldToScreen(TerrainModelUtils.GetCellCenter(Game.Model.TerrainModel, cell.X, cell.Y)).XY;
}
