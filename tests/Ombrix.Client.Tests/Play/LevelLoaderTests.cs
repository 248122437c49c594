/*
 * Checks how LevelLoader moves between the menu and a game, and what it does with the level data
 * handed to it. Most tests start a played level and step its host, since scenes load over several
 * steps after LoadGame or LoadWorkshop returns. Scene definitions, the loader's flags and
 * Game.Instance are static, so the tests read the outcome from there.
 */
using Echora.Implementation.Model;
using Client;
using Ombrix.Content;
using Ombrix.Testing;

namespace Ombrix.Client.Tests.Play;

public sealed class LevelLoaderTests
{
    [Fact]
    public void Leaving_for_the_workshop_goes_to_the_menu_and_a_level_that_cannot_load_returns_there()
    {
        using var played = PlayedLevel.Start(new LevelBuilder().Model);
        var menu = 0;
        // The menu is replaced by an empty scene that counts how often it is built, so a return to
        // it shows as a higher number.
        Scenes.Define(new SceneDefinition(LevelLoader.MenuSceneName, () => { menu++; return []; }));

        LevelLoader.LoadWorkshop();
        played.Host.Step(4);
        Assert.Equal(1, menu);
        Assert.True(LevelLoader.ShowWorkshop);
        Assert.Null(Scenes.FindLoaded(LevelLoader.GameSceneName));

        // Three bytes do not make a level. The load fails with a logged error, and the menu is
        // built a second time.
        LevelLoader.LoadGame(new GameRunParameters { Level = [1, 2, 3] });
        played.Host.StepUntil(() => menu == 2);
        Assert.True(LevelLoader.LastLoadFailed);
        Assert.Contains(played.Host.Errors, error => error.Contains("could not be opened"));
        played.Host.Errors.Clear();
    }

    [Fact]
    public void The_click_mask_shown_while_a_level_starts_is_gone_once_it_has_loaded()
    {
        using var played = PlayedLevel.Start(new LevelBuilder().Model);
        UI.CommomTip.Instance.ShowClickMask();

        LevelLoader.LoadGame(new GameRunParameters { Level = ModelStream.ToBytes(new LevelBuilder().Model), Bundle = "s2", LevelIndex = 3 });
        // The old game is still the instance right after LoadGame, so the wait below looks for a
        // different one. It also waits until the loading scene is gone.
        var first = Game.Instance;
        played.Host.StepUntil(() => Game.Instance is { } game && game != first && Scenes.FindLoaded(LevelLoader.SceneName) is null);
        played.Host.Step();

        Assert.False(UI.CommomTip.Instance.ClickMask.IsActive);
    }

    [Fact]
    public void A_new_stream_replaces_and_closes_the_old_one_but_the_same_stream_stays_open()
    {
        using var host = new HeadlessHost();
        Scenes.Define(GameScenes.With(TestKit.Prefabs));
        var first = new MemoryStream();
        LevelLoader.LoadGame(new GameRunParameters { SavedLevel = first });
        LevelLoader.LoadGame(new GameRunParameters { SavedLevel = first });
        // No step runs in this test, so it sees what LoadGame does at once. The loader owns a
        // stream once it is handed over: it closes the old one when another takes its place, but
        // has to leave it open when it is given the same one again.
        Assert.True(first.CanRead);

        LevelLoader.LoadGame(new GameRunParameters { SavedLevel = new MemoryStream() });
        Assert.False(first.CanRead);
    }

    [Fact]
    public void An_engine_slot_that_names_no_engine_takes_its_default()
    {
        // The host comes first so that the saved slot can be set before the level starts and reads
        // it.
        using var host = new HeadlessHost();
        PersistentData.SetInt("EnginePrefab2", 57);
        using var played = PlayedLevel.Start(new LevelBuilder().Model, host: host);

        Assert.All(Game.TrainPrefabIds, id => Assert.Equal(TestKit.SteamEngine.Sample.PrefabId, id));
        // The running game's configuration must hold the corrected ids too, not the saved 57.
        Assert.Equal(Game.TrainPrefabIds, Game.Controller!.Configuration.TrainPrefabIds);
    }
}
