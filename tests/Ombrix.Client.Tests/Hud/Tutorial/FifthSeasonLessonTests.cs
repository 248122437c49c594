/*
 * Builds the s5 level from its YAML source, starts it and plays the lesson through clicks and
 * pointer strokes. Two separate strokes are laid and accepted, a train is dispatched from the
 * mine, and the run waits until iron ore is stored at the steelworks. Lesson texts are checked
 * between these stages, so a step that advances too early or too late fails near its cause. The
 * helpers turn cell coordinates into screen points through the live camera.
 */
using System.Runtime.CompilerServices;
using Brask.Types;
using Client;
using Ombrix.Engine;
using Ombrix.Levels;
using Ombrix.Testing;
using Shared.Model;
using Shared.Model.Utils;
using UI;

namespace Ombrix.Client.Tests.Hud.Tutorial;

/// <summary>The far country's lesson, played on its own level as the level tool builds it, by a pointer that follows the screen.</summary>
public sealed class FifthSeasonLessonTests
{
    [Fact]
    public void The_portals_lesson_is_played_to_its_end_and_its_ore_comes_out_across_the_strait()
    {
        var file = LevelFile("s5", "03-here-and-there.yaml");
        using var played = PlayedLevel.Start(LevelWriter.Model(file, SeasonBuilder.Level(file)), new GameRunParameters { Bundle = "s5", LevelIndex = 3, Name = "Level44" });
        var host = played.Host;
        var lesson = Scenes.Find<TutorialController>()!;
        host.Click(PlayedLevel.ObjectivesStart);
        host.Step();
        Assert.Contains(Text("Tutor44_1"), host.ShownTexts());

        host.Click("ContinueTutorial");
        host.Click("Rails");
        Assert.True(Game.Runtime.InterfaceRuntime.IsBuildingRails);
        Stroke(host, (49, 42), (49, 34));
        Console.Error.WriteLine("DEBUG " + string.Join(" | ", host.ShownTexts()) + " screen " + ScreenOf(new(49, 42)) + " " + ScreenOf(new(49, 34)));
        host.Click("Accept");
        host.Step();
        // The second stroke turns twice: straight to (33, 20), diagonally to (35, 22), then
        // straight to (38, 22), the cell checked for rails below.
        Stroke(host, (33, 17), (33, 20), (35, 22), (38, 22));
        host.Click("Accept");
        host.Step();
        Assert.False(RailsAt(played, 38, 22).IsEmpty);
        Assert.Contains(Text("Tutor44_2"), host.ShownTexts());

        // Single throws unless exactly one panel belongs to the mine, so the dispatch cannot go to
        // another production.
        var mine = Scenes.FindAll<ProductionVC>().Single(panel => panel.ProductionId == "mine");
        host.Click(mine.Owner.FindChild(ProductionVC.DISPATCH_BUTTON)!);
        // The teleport is awaited before the delivery, which shows that a train did go through a
        // portal and that the ore did not merely turn up at the steelworks.
        host.StepUntil(() => played.Model.TrainsModel.Trains.Values.Any(train => train.Teleported.V), 120);
        host.StepUntil(() => played.Model.LevelObjectsModel.Productions["steelworks"].StoredResources.Contains(ResourceType.IronOre), 120);
        Assert.Contains(Text("Tutor44_3"), host.ShownTexts());

        host.Click("ContinueTutorial");
        Assert.True(lesson.IsCompleted);
        Assert.False(host.IsShown("TutorialBox"));
        Assert.Equal(Restrictes.None, TutorialController.Restrictes);
    }

    /// <summary>The pointer goes down on the first cell, passes every cell through each turn, and comes up on the last.</summary>
    static void Stroke(HeadlessHost host, params (int X, int Y)[] corners)
    {
        var at = new Vector2I(corners[0].X, corners[0].Y);
        // The pointer is moved and a step run before the press, so the button goes down with the
        // pointer already on the first cell.
        host.MovePointer(ScreenOf(at));
        host.Step();
        host.Send(new InputEvent.Pressed(Key.Mouse0));
        host.Step();
        foreach (var (x, y) in corners.Skip(1))
        {
            while (at != new Vector2I(x, y))
            {
                // Sign yields -1, 0 or 1 on each axis, so the pointer moves one cell at a time,
                // diagonally while both axes differ: (33, 20) to (35, 22) passes through (34, 21).
                at += new Vector2I(Math.Sign(x - at.X), Math.Sign(y - at.Y));
                host.MovePointer(ScreenOf(at));
                host.Step();
            }
        }

        host.Send(new InputEvent.Released(Key.Mouse0));
        host.Step();
    }

    static DirectionMask RailsAt(PlayedLevel played, int x, int y) =>
        played.Model.RailsModel.Rails[TerrainModelUtils.GetCellIndex(played.Model.TerrainModel, x, y)];

    static string Text(string key) => Locale.Translation[Locale.Current][key];

    /// <summary>
    /// Adding 0.5 aims at the middle of the cell, at surface height. The result holds only for the
    /// current camera view, so Stroke asks again for every cell.
    /// </summary>
    static Vector2 ScreenOf(Vector2I cell) =>
        Game.Camera!.WorldToScreen(TerrainModelUtils.GetPointOnSurface(Game.Model.TerrainModel, cell.X + 0.5f, cell.Y + 0.5f)).XY;

    /// <summary>
    /// The compiler fills in the path of the calling source, so callers leave out the last
    /// argument. Four steps up from its Tutorial folder reach the root that holds levels.
    /// </summary>
    static string LevelFile(string season, string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "..", "levels", season, name);
}
