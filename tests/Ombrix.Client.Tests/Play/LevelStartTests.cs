/*
 * Starts small built levels in a headless game and checks what opening them leaves in the model
 * and in the scene. Each test shapes a LevelBuilder, hands its model to PlayedLevel.Start, then
 * reads the returned game, the scene objects and the static Game members. Stepping the host moves
 * frames and time on, so results that need a frame are checked after a step. A level opens paused,
 * and a test that needs it running has to send an action that lifts the pause.
 */
using Client;
using Ombrix.Content;
using Ombrix.Testing;
using Shared.Model;

namespace Ombrix.Client.Tests.Play;

public sealed class LevelStartTests
{
    /// <summary>
    /// The limits go in as 200, 300, 100 and come out in falling order with a grace time added. In
    /// pack s1 at index 6 that is 300, 200, 100 plus 120 each, giving 420, 320, 220. Index 5 of the
    /// same pack adds 420 instead and opens with 20,000 money rather than 10,000, so both depend on
    /// which level is started.
    /// </summary>
    [Theory]
    [InlineData("s1", 5, 720, 620, 520, 20_000)]
    [InlineData("s1", 6, 420, 320, 220, 10_000)]
    [InlineData("s10", 0, 420, 320, 220, 10_000)]
    public void A_level_opens_paused_behind_its_objectives_with_the_grace_time_added(
        string bundle, int index, int oneStar, int twoStars, int threeStars, int money)
    {
        LevelObjectives? shown = null;
        // The handler has to be in place before the level starts, because the objectives are
        // announced while it opens and the test reads them before it steps any further.
        Game.ObjectivesShown += objectives => shown = objectives;
        var level = new LevelBuilder().Limits(200, 300, 100, 10_000);

        using var played = PlayedLevel.Start(level.Model, new GameRunParameters { Bundle = bundle, LevelIndex = index, Name = "Test" });

        var general = played.Model.GeneralModel;
        Assert.Equal((oneStar, twoStars, threeStars), (general.Time1Star.V, general.Time2Stars.V, general.Time3Stars.V));
        Assert.Equal(money, general.Money);
        Assert.True(general.IsPaused.V);
        Assert.Equal((oneStar, twoStars, threeStars), (shown?.Time1, shown?.Time2, shown?.Time3));
        // Two seconds pass on the host, yet LevelTime must stay 0, which shows that the pause
        // really holds the level clock.
        played.Host.StepSeconds(2);
        Assert.Equal(0, general.LevelTime);
    }

    [Fact]
    public void The_camera_drops_its_occlusion_at_the_lowest_quality_and_smooths_edges_only_when_asked_as_soon_as_an_option_changes()
    {
        using var played = PlayedLevel.Start(new LevelBuilder().Model);
        var camera = Scenes.FindAll<CameraSettings>().Single().Owner.Require<Camera>();
        Assert.Equal((true, false), (camera.AmbientOcclusion, camera.AntiAliasing));

        // Changing the quality or the stored option does nothing visible to this test until
        // TriggerEvent announces it, so each round sets both values first and then triggers once.
        Display.Quality = Display.LowestQuality;
        PersistentData.SetInt(CameraSettings.AntiAliasingKey, 1);
        UI.SettingsVC.TriggerEvent();
        Assert.Equal((false, true), (camera.AmbientOcclusion, camera.AntiAliasing));

        Display.Quality = Display.DefaultQuality;
        // A stored 2 must leave smoothing off just as an unset option does. Of the values tried
        // here, 1 is the one that turns it on, so the option can't be read as "anything but zero".
        PersistentData.SetInt(CameraSettings.AntiAliasingKey, 2);
        UI.SettingsVC.TriggerEvent();
        Assert.Equal((true, false), (camera.AmbientOcclusion, camera.AntiAliasing));
    }

    [Fact]
    public void Equal_limits_keep_their_order_and_the_editor_keeps_them_as_stored()
    {
        // A tie is pinned by its exact result: 10, 10, 20 become 140, 140, 130 in play. Sorting
        // downwards and adding 120 would give 140, 130, 130, so swapping the ordering for a plain
        // sort breaks this test.
        var level = new LevelBuilder().Limits(10, 10, 20, 10_000);
        using (var played = PlayedLevel.Start(level.Model))
        {
            var general = played.Model.GeneralModel;
            Assert.Equal((140, 140, 130), (general.Time1Star.V, general.Time2Stars.V, general.Time3Stars.V));
        }

        // The editor run reads the level from the serialized bytes in SavedLevel and must show 10,
        // 10, 20 again, with neither reordering nor grace time, or saving in the editor would
        // change the level.
        using var edited = PlayedLevel.Start(level.Model, new GameRunParameters { IsEditor = true, SavedLevel = new MemoryStream(level.ToBytes()) });
        var stored = edited.Model.GeneralModel;
        Assert.Equal((10, 10, 20), (stored.Time1Star.V, stored.Time2Stars.V, stored.Time3Stars.V));
    }

    [Fact]
    public void A_production_bought_in_play_rises_out_of_its_building_site()
    {
        var level = new LevelBuilder();
        var mill = level.Object(TestKit.Sawmill, 30, 30);
        // Marking the sawmill incomplete before the start makes the level open with a building
        // site in its place.
        level.Model.LevelObjectsModel.Productions[mill].Incomplete.V = true;
        using var played = PlayedLevel.Start(level.Model);
        // Replicas can exist without a LevelObject, hence the null-conditional match on the id.
        var replica = Scenes.FindAll<LevelObjectReplica>().Single(replica => replica.LevelObject?.RuntimeId == mill);
        Game.ActionSender.SendAction(new Shared.Actions.ChangeGameStatusAction(IsPaused: false));
        played.Host.Step(2);
        Assert.False(replica.LevelObject!.Owner.IsActive);
        Assert.Contains(Scenes.ActiveObjects, sceneObject => sceneObject.Name == "site");

        Game.ActionSender.SendAction(new Shared.Actions.ChangeGameStatusAction(IsPaused: false, SuppressTriggerEvent: true));
        Game.ActionSender.SendAction(new Shared.Actions.BuildProductionAction(mill));
        played.Host.StepSeconds(3);
        Assert.True(replica.LevelObject.Owner.IsActive);
        Assert.DoesNotContain(Scenes.ActiveObjects, sceneObject => sceneObject.Name == "site");
        // Three seconds are enough for the rise to end, so the building must stand at height 0
        // within a hundredth.
        Assert.Equal(0, replica.LevelObject.Owner.Position.Y, 0.01f);
    }

    [Fact]
    public void A_city_s_panel_follows_it_to_each_new_stage_and_an_object_without_template_goes()
    {
        var level = new LevelBuilder();
        var city = level.Object(TestKit.Hamlet, 30, 30);
        // The template id matches nothing, and the object must be gone from the model once the
        // level has started.
        level.Model.LevelObjectsModel.Objects.Add("lost", new LevelObjectModel("lost", "no-such-template", new(5, 5), default, 0, 1, 0, null, null, new()));
        using var played = PlayedLevel.Start(level.Model);
        var panel = Scenes.FindAll<UI.CityVC>().Single();
        Assert.False(played.Model.LevelObjectsModel.Objects.ContainsKey("lost"));

        var controller = Game.Controller!;
        // Two upgrades, each in its own edit, take the hamlet to the stage whose prefab is
        // "borough".
        controller.Edit(model => Server.Updaters.TrainsUpdater.UpgradeCity(controller, model.LevelObjectsModel.Objects[city], isRestore: false));
        controller.Edit(model => Server.Updaters.TrainsUpdater.UpgradeCity(controller, model.LevelObjectsModel.Objects[city], isRestore: false));
        played.Host.Step(2);

        var shown = Scenes.FindAll<LevelObjectReplica>().Single(replica => replica.LevelObject?.RuntimeId == city).LevelObject!;
        Assert.Equal("borough", shown.PrefabId);
        // Identity matters here: the panel has to point at the object now shown for the city, not
        // at one from an earlier stage.
        Assert.Same(shown, panel.LevelObject);
        Assert.True(panel.LevelObject!.Owner.IsActiveInScene);
    }

    [Fact]
    public void The_level_is_shown_by_replicas_of_its_ground_objects_and_rails()
    {
        var level = new LevelBuilder().Hill(30, 30, 8, 4);
        level.Object(TestKit.PineTree, 20, 20);
        level.Object(TestKit.Hamlet, 40, 40);
        // The track runs from x 10 to x 18 with both ends included, which makes the 9 rail pairs
        // counted below. The tree and the hamlet are the 2 level objects.
        level.Line(new(10, 20), new(18, 20));

        using var played = PlayedLevel.Start(level.Model);

        var terrain = Assert.Single(Scenes.FindAll<TerrainReplica>());
        Assert.Equal(81, terrain.Chunks.Count);
        Assert.Equal(2, Scenes.FindAll<LevelObjectReplica>().Count(replica => replica.LevelObject is not null));
        Assert.Equal(9, RailsReplica.Instance!.RailsPairs.Count(pair => pair is not null));
    }
}
