using Client;
using Ombrix.Content;
using Ombrix.Levels;
using Ombrix.Testing;
using UI;

namespace Ombrix.Client.Tests.Hud.Tutorial;

/// <summary>The lessons of the campaign, each played on its own level file by a newcomer's pointer that follows only the screen.</summary>
public sealed class SeasonLessonTests
{
    [Theory]
    [InlineData("s1", 0)]
    [InlineData("s1", 1)]
    [InlineData("s1", 2)]
    [InlineData("s1", 3)]
    [InlineData("s1", 4)]
    [InlineData("s1", 5)]
    [InlineData("s1", 10)]
    [InlineData("s3", 0)]
    [InlineData("s3", 4)]
    [InlineData("s3", 6)]
    [InlineData("s3", 9)]
    [InlineData("s4", 1)]
    [InlineData("s4", 3)]
    [InlineData("s4", 4)]
    [InlineData("s4", 5)]
    [InlineData("s5", 3)]
    public void A_lesson_is_completed_by_following_what_the_screen_shows(string season, int index) => Play(season, index, taps: false);

    // The fifth season's lesson ends its first stroke on the east portal's way out, which its own panel covers on the screen: a
    // drag passes over the panel to it, a tap lands on the panel.
    [Theory]
    [InlineData("s1", 0)]
    [InlineData("s1", 1)]
    [InlineData("s1", 2)]
    [InlineData("s1", 3)]
    [InlineData("s1", 4)]
    [InlineData("s1", 5)]
    [InlineData("s1", 10)]
    [InlineData("s3", 0)]
    [InlineData("s3", 4)]
    [InlineData("s3", 6)]
    [InlineData("s3", 9)]
    [InlineData("s4", 1)]
    [InlineData("s4", 3)]
    [InlineData("s4", 4)]
    [InlineData("s4", 5)]
    public void A_lesson_is_also_completed_by_tapping_the_arrowed_cells_where_it_says_to_drag(string season, int index) =>
        Play(season, index, taps: true);

    static void Play(string season, int index, bool taps)
    {
        var file = Directory.GetFiles(Path.Combine(Sources, season), $"{index:00}-*.yaml").Single();
        var kit = PlayedLevel.Scenes;
        PlayedLevel.Scenes = GameScenes.All;
        using var played = PlayedLevel.Start(LevelWriter.Write(file, SeasonBuilder.Level(file)),
            new GameRunParameters { Bundle = season, LevelIndex = index, Name = Path.GetFileNameWithoutExtension(file) });
        PlayedLevel.Scenes = kit;
        var lesson = Scenes.Find<TutorialController>()!;
        played.Host.Click(PlayedLevel.ObjectivesStart);
        played.Host.Step();
        var player = new LessonPlayer(played.Host) { Taps = taps };

        var completed = player.Play(lesson);
        Pictures.Save(played.Host, $"lesson-{season}-{index}");
        Assert.True(completed, $"{file}: the lesson stalled at {lesson.CurrentStep?.GetType().Name} with the pointer on {Game.Runtime.CursorRuntime.AccurateCursorCell} at {Game.Model.GeneralModel.LevelTime:0} s{(Game.Model.GeneralModel.IsPaused.V ? ", paused" : "")}, {Game.Model.TrainsModel.Trains.Values.Count(static train => train.Engine.IsDispatched.V)} trains out, after\n{string.Join("\n", player.Diary.TakeLast(30))}");
        Assert.Empty(played.Host.Errors);
        Assert.Equal(Restrictes.None, TutorialController.Restrictes);
    }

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
