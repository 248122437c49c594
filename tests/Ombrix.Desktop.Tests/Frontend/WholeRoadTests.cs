using System.Text.Json;
using Client;
using Ombrix.Content;
using Ombrix.Desktop.Tests.Window;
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
            WalkToTheRoad(game, isNew: true);
            game.Click(1143, 593);
            game.WaitForSetting("gLastLevel\": \"-1\"");
            using var guide = new HeadlessHost();
            Guide(guide);
            Thread.Sleep(3000);
            PlayTheLesson(game, guide);
            Shoot("victory");
            Assert.Equal(0, game.Close());
        }

        Assert.True(StarsOfTheFirstLevel() > 0, "The victory left no stars in the progress.");
        using (var again = ShowcaseProcess.OpenGame(dataHome.FullName))
        {
            WalkToTheRoad(again, isNew: false);
            Shoot("road-after-restart");
            Assert.True(StarsOfTheFirstLevel() > 0, "The stars were gone after the restart.");
            Assert.Equal(0, again.Close());
        }

        var log = File.ReadAllText(Path.Combine(dataHome.FullName, "Ombrix", "log.txt"));
        Assert.DoesNotContain(" Error: ", log, StringComparison.Ordinal);
        Assert.DoesNotContain(" Fault: ", log, StringComparison.Ordinal);
    }

    /// <summary>The notice that greets a new computer, the agreement's tick and the login, then the menu's play button.</summary>
    static void WalkToTheRoad(ShowcaseProcess game, bool isNew)
    {
        game.WaitForSetting("\"ResourcesLoaded\"");
        Thread.Sleep(2500);
        if (isNew)
        {
            game.Click(640, 416);
            Thread.Sleep(500);
            game.Click(418, 629);
            game.WaitForSetting("\"AcceptAgreement\": \"1\"");
            game.Click(640, 567);
            game.WaitForSetting("FirstEnterGame");
        }
        else
        {
            game.Click(640, 567);
        }

        Thread.Sleep(2500);
        game.Click(170, 247);
        Thread.Sleep(4000);
    }

    /// <summary>The same level, opened in the headless host at the window's size, to learn where things are.</summary>
    static void Guide(HeadlessHost guide)
    {
        Display.Size = new Vector2(1280, Height);
        PersistentData.CurrentUid = "guide";
        Scenes.Define(GameScenes.All);
        LevelLoader.LoadGame(new GameRunParameters { Bundle = "s1", LevelIndex = 0, Level = LevelPackages.ReadLevel("s1", 0) });
        guide.StepUntil(() => Game.Instance is not null && Scenes.FindLoaded(LevelLoader.SceneName) is null && guide.IsShown(PlayedLevelStart), 60);
        guide.StepSeconds(1);
    }

    const string PlayedLevelStart = "VictoryScreen/Panel/Buttons/Start";

    static void PlayTheLesson(ShowcaseProcess game, HeadlessHost guide)
    {
        var general = Game.Model.GeneralModel;
        Both(game, guide, () => Centre(guide.Find(PlayedLevelStart)));
        Both(game, guide, () => Centre(guide.Find("ContinueTutorial")));
        Both(game, guide, () => Centre(Scenes.FindAll<CityVC>().Last(panel => panel.CityId == CityOfTheLesson).Owner));
        Both(game, guide, () => Centre(guide.Find("Rails")));
        Shoot("lesson-rails");

        // The lesson's line, drawn from the camp's exit to the halt's, cell by cell.
        var cells = Enumerable.Range(35, 13).Select(static x => Cell(x, 31)).ToList();
        guide.Send(new InputEvent.PointerMoved(cells[0]), new InputEvent.Pressed(Key.Mouse0));
        foreach (var cell in cells.Skip(1))
            guide.MovePointer(cell);
        guide.Send(new InputEvent.Released(Key.Mouse0));
        game.Drag([.. cells.Select(Window)]);
        Settle(guide);
        Shoot("lesson-drawn");
        Both(game, guide, () => Centre(guide.Find("Accept")));

        // The lesson lets two seconds pass before it points at the camp's dispatch button.
        guide.StepSeconds(2.5f);
        Thread.Sleep(2500);
        Both(game, guide, () => Centre(Scenes.FindAll<ProductionVC>().Single(static panel => panel.ProductionId == "camp").Owner.FindChild(ProductionVC.DISPATCH_BUTTON)!));
        guide.StepSeconds(4.5f);
        Thread.Sleep(4500);
        Both(game, guide, () => Centre(guide.Find("ContinueTutorial")));
        Shoot("lesson-done");

        Both(game, guide, () => Centre(guide.Find("Time/Speed")));

        // One train carries two of the three logs; the camp's next logs go as soon as the train is home, until the village has them
        // all. The window's game keeps its own pace, so from here on the guide only says where the camp's dispatch button is.
        var dispatch = Window(Centre(Scenes.FindAll<ProductionVC>().Single(static panel => panel.ProductionId == "camp").Owner.FindChild(ProductionVC.DISPATCH_BUTTON)!));
        for (var tries = 0; !HasStars(game); tries++)
        {
            Assert.True(tries < 60, "The level was not won.");
            Thread.Sleep(2000);
            if (!HasStars(game))
                game.Click(dispatch.X, dispatch.Y);
        }

        Thread.Sleep(2000);
    }

    static bool HasStars(ShowcaseProcess game) => StarsOfTheFirstLevel(game.SettingsPath) > 0;

    /// <summary>Clicks in the guide where the thing is, and in the window at the same place, and lets both take it in.</summary>
    static void Both(ShowcaseProcess game, HeadlessHost guide, Func<Vector2> where)
    {
        var point = where();
        guide.Click(point);
        var (x, y) = Window(point);
        game.Click(x, y);
        Settle(guide);
    }

    static void Settle(HeadlessHost guide)
    {
        guide.StepSeconds(0.8f);
        Thread.Sleep(800);
    }

    static Vector2 Centre(SceneObject shown) => shown.Element.ScreenRect.Center;

    static Vector2 Cell(int x, int y)
    {
        var (worldX, worldZ) = (x + 0.5f, y + 0.5f);
        var point = new Vector3(worldX, TerrainModelUtils.GetMeshHeight(Game.Model.TerrainModel, worldX, worldZ), worldZ);
        return CameraVC.Main!.WorldToScreen(point).XY;
    }

    static (int X, int Y) Window(Vector2 point) => ((int)MathF.Round(point.X), Height - (int)MathF.Round(point.Y));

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
