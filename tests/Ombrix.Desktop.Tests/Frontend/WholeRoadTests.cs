using System.Text.Json;
using Client;
using Ombrix.Content;
using Ombrix.Desktop.Tests.Window;
using Ombrix.Levels;
using Shared.Model.Utils;
using UI;

namespace Ombrix.Desktop.Tests.Frontend;

/// <summary>
/// The whole road of a new player, in the game's own window with real mouse events: an empty data folder, the title, the login, the
/// road, the first level's lesson and its victory; then the game is closed, started again, and the stars are still there.
/// The window is driven blind, so a headless copy of the same level goes along, step by step, and says where each thing is shown.
/// </summary>
public sealed class WholeRoadTests : IDisposable
{
    const int Height = 720;
    const string CityOfTheLesson = "meadowfold";
    static readonly string Pictures = Path.Combine(AppContext.BaseDirectory, "pictures", "road");
    readonly DirectoryInfo dataHome = Directory.CreateTempSubdirectory("ombrix-road-");

    public void Dispose() => dataHome.Delete(recursive: true);

    [Fact]
    public void A_new_player_comes_through_the_lesson_of_the_first_level_to_its_victory_and_finds_the_stars_after_a_restart()
    {
        using (var game = ShowcaseProcess.OpenGame(dataHome.FullName))
        {
            game.WalkToTheRoad(isNew: true);
            game.Click(1143, 593);
            game.WaitForSetting("gLastLevel\": \"-1\"");
            using var guide = new MirroredHost(game, Height);
            Guide(guide);
            Thread.Sleep(3000);
            PlayTheLesson(guide);
            Finish(game, guide);
            Shoot("victory");
            Assert.Equal(0, game.Close());
        }

        Assert.True(StarsOfTheFirstLevel() > 0, "The victory left no stars in the progress.");
        using (var again = ShowcaseProcess.OpenGame(dataHome.FullName))
        {
            again.WalkToTheRoad(isNew: false);
            Shoot("road-after-restart");
            Assert.True(StarsOfTheFirstLevel() > 0, "The stars were gone after the restart.");
            Assert.Equal(0, again.Close());
        }

        var log = File.ReadAllText(Path.Combine(dataHome.FullName, "Ombrix", "log.txt"));
        Assert.DoesNotContain(" Error: ", log, StringComparison.Ordinal);
        Assert.DoesNotContain(" Fault: ", log, StringComparison.Ordinal);
    }

    /// <summary>The same level, opened in the headless host at the window's size, to learn where things are.</summary>
    static void Guide(HeadlessHost guide)
    {
        Display.Size = new Vector2(1280, Height);
        PersistentData.CurrentUid = "guide";
        Scenes.Define(GameScenes.All);
        LevelLoader.LoadGame(new GameRunParameters { Bundle = "s1", LevelIndex = 0, Level = LevelPackages.ReadLevel("s1", 0) });
        guide.StepUntil(() => Game.Instance is not null && Scenes.FindLoaded(LevelLoader.SceneName) is null && guide.IsShown(Ombrix.Testing.PlayedLevel.ObjectivesStart), 60);
        guide.StepSeconds(1);
    }

    /// <summary>The lesson, played by the lesson player on the guide, whose pointer the window's shares from the objectives' start on.</summary>
    static void PlayTheLesson(MirroredHost guide)
    {
        guide.IsMirroring = true;
        guide.Click(Ombrix.Testing.PlayedLevel.ObjectivesStart);
        guide.Step();
        var lesson = Scenes.Find<TutorialController>()!;
        var player = new LessonPlayer(guide);
        var completed = player.Play(lesson, 300);
        Shoot("lesson-done");
        Assert.True(completed, $"The lesson stalled at {lesson.CurrentStep?.GetType().Name}, after\n{string.Join("\n", player.Diary.TakeLast(20))}");
    }

    /// <summary>
    /// The rest of the level, as its solution plays it, with the mouse alone: the woodsmen's train takes workers to the camp and the
    /// camp's train takes logs to the town, which the lesson's junction points at, until the window's game has stored its stars. The
    /// two games no longer keep step once trains come and go on their own, so the guide only says where the buttons are.
    /// </summary>
    static void Finish(ShowcaseProcess game, MirroredHost guide)
    {
        guide.IsMirroring = false;
        var speed = Window(Centre(guide.Find("Time/Speed")));
        game.Click(speed.X, speed.Y);
        Thread.Sleep(300);
        game.Click(speed.X, speed.Y);
        // The camp's logs are asked for first each time, so that how long a trip takes on a busy machine cannot leave the camp's click
        // always falling while the engine is out; a station with nothing to send, or no engine free, only says so.
        string[] stations = ["camp", "woodsmen"];
        var buttons = stations.Select(static station => Window(DispatchButton(station))).ToList();
        for (var tries = 0; !HasStars(game); tries++)
        {
            Assert.True(tries < 120, "The window's game was not won.");
            foreach (var (x, y) in buttons)
            {
                game.Click(x, y);
                Thread.Sleep(300);
            }

            for (var wait = 0; wait < 40 && !HasStars(game); wait++)
                Thread.Sleep(100);
        }

        Thread.Sleep(2000);
    }

    static (int X, int Y) Window(Vector2 point) => ((int)MathF.Round(point.X), Height - (int)MathF.Round(point.Y));

    static Vector2 DispatchButton(string station) =>
        Centre(Scenes.FindAll<ProductionVC>().Single(panel => panel.ProductionId == station).Owner.FindChild(ProductionVC.DISPATCH_BUTTON)!);

    static bool HasStars(ShowcaseProcess game) => StarsOfTheFirstLevel(game.SettingsPath) > 0;

    static Vector2 Centre(SceneObject shown) => shown.Element.ScreenRect.Center;

    static Vector2 Cell(int x, int y)
    {
        var (worldX, worldZ) = (x + 0.5f, y + 0.5f);
        var point = new Vector3(worldX, TerrainModelUtils.GetMeshHeight(Game.Model.TerrainModel, worldX, worldZ), worldZ);
        return CameraVC.Main!.WorldToScreen(point).XY;
    }

    int StarsOfTheFirstLevel() => StarsOfTheFirstLevel(Path.Combine(dataHome.FullName, "Ombrix", "settings.json"));

    /// <summary>The stars of the campaign's first level in the progress that the game keeps for its one account; none while there is none.</summary>
    static int StarsOfTheFirstLevel(string settingsPath)
    {
        if (!File.Exists(settingsPath))
            return 0;
        using var settings = JsonDocument.Parse(File.ReadAllText(settingsPath));
        var progress = settings.RootElement.EnumerateObject().SingleOrDefault(entry => entry.Name.EndsWith(SavedData.DefaultSlot, StringComparison.Ordinal));
        if (progress.Value.ValueKind != JsonValueKind.String)
            return 0;
        var stars = SavedData.Parse(progress.Value.GetString()!)!.StarsData.Where(static level => level is { Bundle: "s1", Index: 0 });
        return stars.Select(static level => SavedData.ParseStarsMask(level.Value, out _, out _, out _)).DefaultIfEmpty(0).Max();
    }

    static void Shoot(string name)
    {
        Directory.CreateDirectory(Pictures);
        using var import = System.Diagnostics.Process.Start("import", ["-window", "root", Path.Combine(Pictures, name + ".png")]);
        import.WaitForExit();
    }
}
