/*
 * Starts chosen levels through SeasonLessonTests.StartLesson, calls host.Step(2), then compares
 * rectangles in screen coordinates. Both tests get their panels from Panels, which searches the
 * scenes at the moment it is called, so the level has to be started and stepped first. One test
 * holds the panels against the screen's edges and the HUD, the other against the lesson box. The
 * started level is disposed when its test ends.
 */
using Client;
using Ombrix.Testing;
using Ombrix.Client.Tests.Hud.Tutorial;
using UI;

namespace Ombrix.Client.Tests.Levels;

/// <summary>Levels as they open: the panels over the land stand on the screen and clear of the HUD, and a lesson's box clear of them.</summary>
public sealed class OpeningViewTests
{
    // The HUD's corners and its train bar, by the names the level's canvas gives them.
    static readonly string[] Hud = ["Status", "TopRight", "HideToggle/Hide", "Tools", "Depot/Depot", "Time"];

    [Theory]
    [InlineData("s1", 2)]
    [InlineData("s1", 4)]
    [InlineData("s1", 6)]
    [InlineData("s1", 8)]
    [InlineData("s1", 9)]
    [InlineData("s2", 0)]
    [InlineData("s2", 1)]
    [InlineData("s2", 2)]
    [InlineData("s2", 6)]
    [InlineData("s4", 1)]
    [InlineData("s4", 3)]
    [InlineData("s5", 3)]
    public void Every_panel_of_the_opening_view_is_on_the_screen_and_clear_of_the_HUD(string season, int index)
    {
        using var played = SeasonLessonTests.StartLesson(season, index);
        var host = played.Host;
        host.Step(2);

        var screen = new Rect(0, 0, Display.Size.X, Display.Size.Y);
        // Only the parts shown on this level are kept, so a hidden HUD part can't count as
        // covering a panel.
        var hud = Hud.Where(host.IsShown).Select(name => (name, host.Find(name).Element.ScreenRect)).ToList();
        var faults = new List<string>();
        foreach (var panel in Panels())
        {
            var rect = panel.Element.ScreenRect;
            // A panel wholly outside the screen is passed over; one that is cut by an edge goes on
            // to the checks. With X at -5, an XMax of -1 is skipped, while an XMax of 60 is
            // reported as running off.
            if (!rect.Overlaps(screen))
                continue;
            var name = $"{panel.Name} of {panel.Parent?.Name}";
            if (rect.X < 0 || rect.Y < 0 || rect.XMax > screen.XMax || rect.YMax > screen.YMax)
                faults.Add($"{name} at {Show(rect)} runs off the screen");
            faults.AddRange(hud.Where(part => part.ScreenRect.Overlaps(rect)).Select(part => $"{name} at {Show(rect)} lies under the {part.name}"));
        }

        // Faults are gathered over the whole loop, so one failure lists them all; index 2 of s1 is
        // named as levels/s1/02.
        Assert.True(faults.Count == 0, $"levels/{season}/{index:00}: {string.Join("; ", faults)}");
    }

    [Theory]
    [InlineData("s1", 0)]
    [InlineData("s1", 2)]
    [InlineData("s1", 4)]
    [InlineData("s1", 5)]
    [InlineData("s3", 0)]
    [InlineData("s3", 4)]
    [InlineData("s3", 9)]
    [InlineData("s4", 3)]
    [InlineData("s4", 4)]
    public void The_lesson_box_leaves_every_panel_in_view(string season, int index)
    {
        using var played = SeasonLessonTests.StartLesson(season, index);
        var host = played.Host;
        host.Step(2);

        var box = host.Find("TutorialBox").Element.ScreenRect;
        Assert.True(host.IsShown("TutorialBox"));
        Assert.DoesNotContain(Panels(), panel => panel.Element.ScreenRect.Overlaps(box));
        Assert.False(host.Find("Status").Element.ScreenRect.Overlaps(box));
    }

    /// <summary>
    /// Rounds to whole units for the message only; the comparisons use the exact values.
    /// </summary>
    static string Show(Rect rect) => $"({rect.X:0}, {rect.Y:0})-({rect.XMax:0}, {rect.YMax:0})";

    // Each panel that a level object shows over the land, while it is drawn.
    static IEnumerable<SceneObject> Panels() =>
        Scenes.FindAll<ProductionVC>().Select(static panel => panel.Owner)
            .Concat(Scenes.FindAll<CityVC>().Select(static panel => panel.Owner))
            .Where(static panel => panel.IsActiveInScene && panel.Element.Alpha > 0);
}
