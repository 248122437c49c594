using Client;
using Ombrix.Content;
using Ombrix.Levels;
using Ombrix.Testing;
using UI;

namespace Ombrix.Client.Tests.Hud.Tutorial;

/// <summary>The lessons of the campaign, each played on its own level file by a newcomer's pointer that follows only the screen.</summary>
public sealed class SeasonLessonTests
{
    // The level and the season of every lesson of the campaign.
    static readonly (string Season, int Index)[] All =
        [("s1", 0), ("s1", 1), ("s1", 2), ("s1", 3), ("s1", 4), ("s1", 5), ("s1", 10), ("s3", 0), ("s3", 4), ("s3", 6), ("s3", 9),
            ("s4", 1), ("s4", 3), ("s4", 4), ("s4", 5), ("s5", 3)];

    public static TheoryData<string, int> Lessons => Data(All);

    // The fifth season's lesson ends its first stroke on the east portal's way out, which its own panel covers on the screen: a
    // drag passes over the panel to it, a tap lands on the panel.
    public static TheoryData<string, int> TappedLessons => Data(All.Where(static lesson => lesson != ("s5", 3)));

    [Theory]
    [MemberData(nameof(Lessons))]
    public void A_lesson_is_completed_by_following_what_the_screen_shows(string season, int index) => Play(season, index, taps: false);

    [Theory]
    [MemberData(nameof(TappedLessons))]
    public void A_lesson_is_also_completed_by_tapping_the_arrowed_cells_where_it_says_to_drag(string season, int index) =>
        Play(season, index, taps: true);

    static TheoryData<string, int> Data(IEnumerable<(string Season, int Index)> lessons)
    {
        var data = new TheoryData<string, int>();
        foreach (var (season, index) in lessons)
            data.Add(season, index);
        return data;
    }

    static void Play(string season, int index, bool taps)
    {
        var file = Directory.GetFiles(Path.Combine(Sources, season), $"{index:00}-*.yaml").Single();
        using var played = StartLesson(season, index);
        var lesson = Scenes.Find<TutorialController>()!;
        var player = new LessonPlayer(played.Host) { Taps = taps };

        var completed = player.Play(lesson);
        Pictures.Save(played.Host, $"lesson-{season}-{index}");
        Assert.True(completed, $"{file}: the lesson stalled at {lesson.CurrentStep?.GetType().Name} with the pointer on {Game.Runtime.CursorRuntime.AccurateCursorCell} at {Game.Model.GeneralModel.LevelTime:0} s{(Game.Model.GeneralModel.IsPaused.V ? ", paused" : "")}, {Game.Model.TrainsModel.Trains.Values.Count(static train => train.Engine.IsDispatched.V)} trains out, after\n{string.Join("\n", player.Diary.TakeLast(30))}");
        Assert.Empty(played.Host.Errors);
        Assert.Equal(Restrictes.None, TutorialController.Restrictes);
        Assert.Equal(InterfaceMode.Idle, InterfaceVC.CurrentMode(Game.Runtime.InterfaceRuntime));
    }

    // A quick hand cuts the corner of the first stroke: the pointer never rests on the corner cell and the painter bends past it, so the
    // lesson lays the stroke through its corner, where the branch to the town starts later. A stroke far from the corner stays waiting.
    // The branch's last cell lies under the halt's panel, where a pointer in the window finds no ground.
    [Theory]
    [InlineData(true, 43, 32, 46, 34)]
    [InlineData(true, 44, 32, 46, 33)]
    [InlineData(false, 42, 33, 44, 35)]
    public void A_quick_stroke_that_cuts_the_first_lessons_corner_is_laid_through_it(bool taken, int x1, int y1, int x2, int y2)
    {
        using var played = StartLevel("s1", 0);
        var host = played.Host;
        var lesson = Scenes.Find<TutorialController>()!;
        host.Click(PlayedLevel.ObjectivesStart);
        host.Click("ContinueTutorial");
        host.Click("Rails");
        Assert.IsType<ClickCellStep>(lesson.CurrentStep);

        var (start, beforeCorner, pastCorner, end) = (ScreenOf(new(41, 32)), ScreenOf(new(x1, y1)), ScreenOf(new(x2, y2)), ScreenOf(new(46, 37)));
        host.Send(new InputEvent.PointerMoved(start), new InputEvent.Pressed(Key.Mouse0));
        foreach (var point in (Vector2[])[beforeCorner, Vector2.Lerp(beforeCorner, pastCorner, 0.5f), pastCorner])
            host.MovePointer(point);
        for (var part = 1; part <= 4; part++)
            host.MovePointer(Vector2.Lerp(pastCorner, end, part / 4f));
        host.Send(new InputEvent.Released(Key.Mouse0));
        var path = string.Join(" ", Game.Runtime.RailsRuntime.CurrentPath ?? []);
        Assert.True(taken == lesson.CurrentStep is AcceptBuildingStep, $"The lesson is at {lesson.CurrentStep?.GetType().Name} with the path {path}");
        if (!taken)
            return;

        host.Click("Accept");
        var (terrain, rails) = (Game.Model.TerrainModel, Game.Model.RailsModel);
        Assert.False(rails.Rails[45 + 32 * terrain.Width.V].IsEmpty, $"The corner has no track; the path was {path}");

        // The branch to the town's halt ends on the halt's own track, which the painted path joins from the cell before it.
        while (lesson.CurrentStep is not ClickCellStep { Cell: { X: 44, Y: 32 } })
            lesson.ForceNextStep();
        host.Click("Rails");
        Vector2[] branch = [ScreenOf(new(44, 32)), ScreenOf(new(43, 30)), ScreenOf(new(45, 28)), ScreenOf(new(46, 27)), ScreenOf(new(46, 26))];
        host.Send(new InputEvent.PointerMoved(branch[0]), new InputEvent.Pressed(Key.Mouse0));
        for (var leg = 1; leg < branch.Length; leg++)
        {
            for (var part = 1; part <= 2; part++)
                host.MovePointer(Vector2.Lerp(branch[leg - 1], branch[leg], part / 2f));
        }

        host.Send(new InputEvent.Released(Key.Mouse0));
        Assert.True(lesson.CurrentStep is AcceptBuildingStep, $"The branch waits at {lesson.CurrentStep?.GetType().Name} with the path {string.Join(" ", Game.Runtime.RailsRuntime.CurrentPath ?? [])}");
    }

    // Before the first drag the lesson shows the whole stroke: the arrow over the cell to press and a mark over each later cell. Once
    // the drag reaches the corner the arrow stands over the last cell in place of its mark.
    [Fact]
    public void The_first_lessons_stroke_shows_its_whole_way_before_the_drag()
    {
        using var played = StartLesson("s1", 0);
        var host = played.Host;
        var lesson = Scenes.Find<TutorialController>()!;
        host.Click("ContinueTutorial");
        host.Click("Rails");
        host.Step();
        Brask.Types.Vector2I[] way = [new(41, 32), new(45, 32), new(46, 37)];
        Assert.Equal(way, TutorialController.ArrowedCells);
        Assert.Equal(2, lesson.WayMarks.Count);
        foreach (var (mark, cell) in lesson.WayMarks.Zip(way[1..]))
        {
            Assert.True(mark.IsActiveInScene);
            Assert.InRange(Vector2.Distance(mark.Element.ScreenRect.Center, ScreenOf(cell)), 0, 2);
        }

        host.Send(new InputEvent.PointerMoved(ScreenOf(way[0])), new InputEvent.Pressed(Key.Mouse0));
        for (var part = 1; part <= 8; part++)
            host.MovePointer(Vector2.Lerp(ScreenOf(way[0]), ScreenOf(way[1]), part / 8f));
        host.Step();
        Assert.Equal(way[2..], TutorialController.ArrowedCells);
        Assert.Empty(lesson.WayMarks);
    }

    // A hand that drags the sawmill's branch by a way of its own past the arrowed cells still leaves its last leg straight, because
    // the branch to the town starts from a cell of that leg later in the lesson.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_branch_dragged_past_its_arrowed_cells_is_laid_along_the_arrows(bool wide)
    {
        using var played = StartLesson("s1", 1);
        var host = played.Host;
        var lesson = Scenes.Find<TutorialController>()!;
        var player = new LessonPlayer(host);
        for (var left = 600; left > 0 && lesson.CurrentStep is not ClickCellStep { Cell: { X: 46, Y: 26 } }; left--)
            player.Play(lesson, seconds: 0.5f);
        Assert.IsType<ClickCellStep>(lesson.CurrentStep);

        // A hand that sweeps wide of the arrowed cells to the sawmill, out past the first to one side of the straight way and back
        // beyond the second to the other, as a newcomer did in the window, or one that rounds them and bends away before the last.
        var (fork, sawmill) = (ScreenOf(new(46, 26)), ScreenOf(new(44, 37)));
        var (along, aside) = (sawmill - fork, new Vector2(sawmill.Y - fork.Y, fork.X - sawmill.X));
        Vector2[] drag = wide
            ? [fork, fork + 0.15f * along + 0.33f * aside, ScreenOf(new(43, 30)), ScreenOf(new(43, 33)), sawmill]
            : [ScreenOf(new(46, 26)), ScreenOf(new(47, 28)), ScreenOf(new(44, 31)), ScreenOf(new(41, 34)), ScreenOf(new(44, 37))];
        host.Send(new InputEvent.PointerMoved(drag[0]), new InputEvent.Pressed(Key.Mouse0));
        for (var leg = 1; leg < drag.Length; leg++)
        {
            for (var part = 1; part <= 10; part++)
                host.MovePointer(Vector2.Lerp(drag[leg - 1], drag[leg], part / 10f));
        }

        host.Send(new InputEvent.Released(Key.Mouse0));
        var path = Game.Runtime.RailsRuntime.CurrentPath ?? [];
        Assert.True(lesson.CurrentStep is AcceptBuildingStep, $"The branch waits at {lesson.CurrentStep?.GetType().Name} with the path {string.Join(" ", path)}");
        Assert.True(Enumerable.Range(32, 5).All(y => path.Contains(new Brask.Types.Vector2I(44, y))), $"The branch's last leg strays: {string.Join(" ", path)}");
    }

    // The filter lesson opens the filter's card in the top corner, where the skip button stands: the button moves below the card
    // while it is open.
    [Fact]
    public void The_skip_button_stays_clear_of_the_open_filter()
    {
        using var played = StartLesson("s1", 3);
        var host = played.Host;
        var lesson = Scenes.Find<TutorialController>()!;
        var (skipButton, filter) = (lesson.FinishAllTutorButton!, Scenes.Find<UISorter>()!.SiftView);
        var player = new LessonPlayer(host);
        player.Play(lesson, seconds: 0.5f);
        Assert.True(skipButton.IsActiveInScene);
        var home = skipButton.Element.ScreenRect;
        for (var left = 60; left > 0 && lesson.CurrentStep is not SiftItemStep; left--)
            player.Play(lesson, seconds: 0.5f);
        Assert.True(filter.IsActiveInScene && skipButton.IsActiveInScene);
        var (card, skip) = (filter.Element.ScreenRect, skipButton.Element.ScreenRect);
        Assert.False(card.Overlaps(skip), $"The skip button {skip} lies on the filter {card}.");
        Assert.True(home.Overlaps(card), "The skip button's home is no longer under the filter; this test shows nothing.");
    }

    // The filter lesson hides the logs' icons to show what the filter does; it ends with them shown again, or the camps' panels
    // would hold nothing to read or tap.
    [Fact]
    public void The_filter_lesson_ends_with_every_cargo_shown()
    {
        using var played = StartLesson("s1", 3);
        var host = played.Host;
        var lesson = Scenes.Find<TutorialController>()!;
        Assert.True(new LessonPlayer(host).Play(lesson, seconds: 60));
        var sorter = Scenes.Find<UISorter>()!;
        Assert.DoesNotContain(sorter.TargetItems.Concat(sorter.ProductItems).Concat(sorter.ResourceItems), static item => item.IsHidden);
    }

    // N advances a running lesson and is also the player's key for scheduling a colour train. While the colour lesson runs a press only
    // advances it; once the lesson is over N is the player's again, and pressing it touches neither the tool in hand nor the pause.
    [Fact]
    public void The_lesson_key_takes_its_press_from_the_players_hotkey_and_is_inert_once_the_lesson_is_over()
    {
        using var played = StartLesson("s4", 5);
        var host = played.Host;
        var lesson = Scenes.Find<TutorialController>()!;
        var colours = played.Model.ColorTrainsModel;
        var scheduled = colours.TrainsScheduled.V;

        host.Press(Key.N);
        Assert.Equal("Tutor36_2", lesson.CurrentStep?.Key);
        Assert.Equal(scheduled, colours.TrainsScheduled.V);
        host.Press(Key.N);
        Assert.True(lesson.IsCompleted);
        Assert.Equal(scheduled, colours.TrainsScheduled.V);

        // The level's own first order comes once its clock runs, which it does not while the lesson's texts wait.
        host.Press(Key.R);
        Assert.Equal(InterfaceMode.Rails, InterfaceVC.CurrentMode(Game.Runtime.InterfaceRuntime));
        Assert.True(played.Model.GeneralModel.IsPaused.V);
        scheduled = colours.TrainsScheduled.V;
        host.Press(Key.N);
        Assert.Equal(InterfaceMode.Rails, InterfaceVC.CurrentMode(Game.Runtime.InterfaceRuntime));
        Assert.True(played.Model.GeneralModel.IsPaused.V);
        Assert.Equal(scheduled + 1, colours.TrainsScheduled.V);
    }

    /// <summary>The level of the season with this index, with its lesson, started from its objectives.</summary>
    internal static PlayedLevel StartLesson(string season, int index)
    {
        var played = StartLevel(season, index);
        played.Host.Click(PlayedLevel.ObjectivesStart);
        played.Host.Step();
        return played;
    }

    internal static PlayedLevel StartLevel(string season, int index)
    {
        var file = Directory.GetFiles(Path.Combine(Sources, season), $"{index:00}-*.yaml").Single();
        using (PlayedLevel.WithGameTemplates())
        {
            return PlayedLevel.Start(LevelWriter.Write(file, SeasonBuilder.Level(file)),
                new GameRunParameters { Bundle = season, LevelIndex = index, Name = Path.GetFileNameWithoutExtension(file) });
        }
    }

    static Vector2 ScreenOf(Brask.Types.Vector2I cell) =>
        Game.Camera!.WorldToScreen(Shared.Model.Utils.TerrainModelUtils.GetCellCenter(Game.Model.TerrainModel, cell.X, cell.Y)).XY;

    /// <summary>The levels folder of the repository that the tests were built from.</summary>
    internal static string Sources
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (Directory.Exists(Path.Combine(folder.FullName, "levels", "s1")))
                    return Path.Combine(folder.FullName, "levels");
            }

            throw new DirectoryNotFoundException("No levels folder lies above the tests.");
        }
    }
}
