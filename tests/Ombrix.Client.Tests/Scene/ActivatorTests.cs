/*
 * Plays small built levels headlessly and checks what objects with a triggered effect do to
 * terrain, rails, buildable cells and scene objects. A test places objects with LevelBuilder,
 * starts a PlayedLevel, usually sets an object off through Trigger, steps the host and then reads
 * the model, GameCaches or the scene. Trigger only edits the model, so nothing it causes can be
 * expected before the host has stepped. Game, GameCaches, Scenes and Server.Updaters are reached
 * statically, so the helpers work on whichever level is running and need one to have been started.
 */
using System.Numerics;
using Brask.Types;
using Client;
using Client.Runtime;
using Ombrix.Content;
using Ombrix.Testing;
using Shared.Actions;
using Shared.Model.Utils;
using Shared.Model;

namespace Ombrix.Client.Tests.Scene;

/// <summary>
/// Per-cell arrays and caches are indexed as x + y * 72, as the map is 72 cells wide: 31 + 31 * 72
/// = 2263 is cell (31, 31). A plateau from 0, 0 to 71, 71 therefore covers the whole map, and a
/// second, lower one cuts a basin into it.
/// </summary>
public sealed class ActivatorTests
{
    /// <summary>
    /// The basin starts at level 0 and the first argument, 5, is the level it ends at. Only changes
    /// of level are recorded, so the frames between two steps leave no trace and the list holds the
    /// climb itself.
    /// </summary>
    [Fact]
    public void Raised_ground_climbs_a_level_a_step_and_reaches_its_target_on_the_last()
    {
        var level = new LevelBuilder().Plateau(0, 0, 71, 71, 6).Plateau(28, 28, 33, 33, 0);
        var island = level.Object(TestActivables.Island, 30, 30, args: "5;3;3");
        using var played = PlayedLevel.Start(level.Model);
        Game.ActionSender.SendAction(new Shared.Actions.ChangeGameStatusAction(IsPaused: false));

        var seen = new List<int>();
        Game.ActionSender.SendAction(new Shared.Actions.ChangeGameStatusAction(IsPaused: false, SuppressTriggerEvent: true));
        Trigger(island);
        // The loop ends once level 5 has been seen. The bound of 300 frames makes ground that
        // stops short fail at the comparison below instead of looping for ever.
        for (var frame = 0; frame < 300 && (seen.Count == 0 || seen[^1] != 5); frame++)
        {
            played.Host.Step();
            var now = TerrainModelUtils.GetLevel(played.Model.TerrainModel, 30, 30);
            // While the list is empty the level is compared with the starting 0, afterwards with
            // the last one recorded. Readings of 0, 0, 1, 1, 2, 5 would thus give 1, 2, 5.
            if (seen.Count == 0 ? now != 0 : now != seen[^1])
                seen.Add(now);
        }

        Assert.Equal([1, 2, 5], seen);
        Assert.Equal(5, TerrainModelUtils.GetLevel(played.Model.TerrainModel, 31, 30));
        // Cell (40, 40) lies outside the basin and must keep the plateau's level 6, so the effect
        // may not spill over the island's surroundings.
        Assert.Equal(6, TerrainModelUtils.GetLevel(played.Model.TerrainModel, 40, 40));
    }

    /// <summary>
    /// Both cases share the same pool and differ only in the level the ground rises to. Raised to 5
    /// it comes out of the water and its cell opens; raised to 1 it stays covered and closed. The
    /// expected result is therefore stillUnder itself.
    /// </summary>
    [Theory]
    [InlineData("5;3;3", false)]
    [InlineData("1;3;3", true)]
    public void Ground_raised_above_a_pool_opens_to_the_rails_and_ground_still_under_it_does_not(string args, bool stillUnder)
    {
        var level = new LevelBuilder().Plateau(0, 0, 71, 71, 6).Plateau(28, 28, 33, 33, 0);
        var island = level.Object(TestActivables.Island, 29, 29, args: args);
        var pond = level.Object(TestKit.Pond, 30, 30);
        level.Model.LevelObjectsModel.Objects[pond].Offset.V = new Vector3(0, 1, 0);
        using var played = PlayedLevel.Start(level.Model);
        Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: false));
        played.Host.Step(3);
        // The cell must be closed before the trigger, or the case that expects it open would pass
        // without the ground having done anything.
        Assert.True(GameCaches.IsNotBuildable(31 + 31 * 72));

        Trigger(island);
        StepUntilLevelTime(played, played.Model.GeneralModel.LevelTime + 5);

        Assert.Equal(stillUnder, GameCaches.IsNotBuildable(31 + 31 * 72));
    }

    /// <summary>
    /// The basin spans cells 28 to 33 both ways. The rails at (30, 32) and one oak stand inside it,
    /// while the other oak at (20, 20) stands on the plateau and shows that the effect stops at the
    /// basin's edge.
    /// </summary>
    [Fact]
    public void Broken_ground_takes_the_basin_s_rails_and_trees_and_lies_in_rubble()
    {
        var level = new LevelBuilder().Plateau(0, 0, 71, 71, 6).Plateau(28, 28, 33, 33, 0).Rails(30, 32, Direction.N | Direction.S);
        var sinkhole = level.Object(TestActivables.Sinkhole, 30, 30);
        var tree = level.Object(TestKit.Oak, 31, 31);
        var outside = level.Object(TestKit.Oak, 20, 20);
        using var played = PlayedLevel.Start(level.Model);
        var textures = played.Model.TerrainModel.TextureIndices;
        // Taken before the trigger, so that the texture outside the basin can be compared with
        // what it was rather than with a fixed index.
        var ground = textures[20 + 20 * 72];
        Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: false));

        Trigger(sinkhole);
        played.Host.StepSeconds(3);

        var objects = played.Model.LevelObjectsModel.Objects;
        Assert.Equal((false, true), (objects.ContainsKey(tree), objects.ContainsKey(outside)));
        Assert.True(played.Model.RailsModel.Rails[30 + 32 * 72].IsEmpty);
        // Two opposite corners and a cell between them stand for the whole basin. Rubble is a set
        // of textures, so a cell may carry any one of them.
        Assert.All(new[] { (28, 28), (30, 30), (33, 33) }, cell => Assert.Contains(textures[cell.Item1 + cell.Item2 * 72], TestActivables.Rubble));
        Assert.Equal(ground, textures[20 + 20 * 72]);
        Assert.True(GameCaches.IsNotBuildable(30 + 30 * 72));
    }

    /// <summary>
    /// The bridge is set off at level time 20 and changes over every 10 seconds: passable from 20
    /// to 30, raised from 30 to 40, passable again from 40 to 50. Sampling at odd seconds keeps the
    /// readings a second away from each change.
    /// </summary>
    [Fact]
    public void A_drawbridge_is_passable_for_one_period_and_raised_for_the_next()
    {
        var level = new LevelBuilder();
        var bridge = level.Object(TestActivables.Drawbridge, 30, 30);
        using var played = PlayedLevel.Start(level.Model);
        Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: false));

        StepUntilLevelTime(played, 20);
        var deck = Deck(bridge);
        // Before it is triggered the deck is already raised, so lying level later is the effect's
        // doing.
        Assert.NotEqual(Quaternion.Identity, deck.LocalRotation);
        Trigger(bridge, at: 20);
        var (passable, misplaced) = (new List<int>(), new List<int>());
        for (var second = 21; second < 50; second += 2)
        {
            StepUntilLevelTime(played, second);
            if (GameCaches.AdvancedBridges.ContainsKey(bridge))
                passable.Add(second);
            // The deck takes two seconds to swing; once it has, it lies level exactly while trains may cross.
            var swung = (second - 20) % 10 > 2;
            // A quaternion and its negative describe the same rotation, so a dot product near 1 or
            // near -1 both mean a level deck. Samples at 21, 31 and 41 are only 1 second into a
            // period and are skipped; at 23 the deck is 3 seconds in and must match the cache.
            if (swung && GameCaches.AdvancedBridges.ContainsKey(bridge) != (Quaternion.Dot(deck.LocalRotation, Quaternion.Identity) is > 0.9999f or < -0.9999f))
                misplaced.Add(second);
        }

        Assert.Equal([21, 23, 25, 27, 29, 41, 43, 45, 47, 49], passable);
        Assert.Empty(misplaced);
        var undeletable = played.Model.RailsModel.Undeletable;
        // The track at both ends of the bridge, in cells (30, 29) and (30, 33), must stay
        // protected from deletion in the north and south directions, even though the loop ends
        // after several swings.
        Assert.Equal((Direction.N | Direction.S, Direction.N | Direction.S), (undeletable[30 + 29 * 72], undeletable[30 + 33 * 72]));
    }

    // At a fast game speed a frame is long, and a phase that ran from the frame that ended the last one came a little later each
    // time: after a few minutes the bridge lay down seconds after the schedule that trains are sent by.
    [Fact]
    public void A_drawbridge_keeps_to_the_schedule_of_its_trigger_through_many_periods_at_speed()
    {
        var level = new LevelBuilder();
        var bridge = level.Object(TestActivables.Drawbridge, 30, 30);
        using var played = PlayedLevel.Start(level.Model);
        Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: false));
        played.Model.GeneralModel.Speed.V = 8;

        StepUntilLevelTime(played, 20);
        Trigger(bridge, at: 20);
        var late = new List<float>();
        // The first sample comes 24 periods after the trigger, 1.5 seconds past the change at 260,
        // so a delay that grew with each period would have added up by then.
        for (var second = 261.5f; second < 300; second += 2)
        {
            StepUntilLevelTime(played, second);
            var time = played.Model.GeneralModel.LevelTime;
            // The phase is worked out from the level time actually reached, since a long frame can
            // overshoot the requested second. At 261.5 the division gives 24, which is even, so
            // the bridge is due to be passable; at 271.5 it gives 25 and the bridge is due to be
            // raised.
            var due = (int)((time - 20) / 10) % 2 == 0;
            if (GameCaches.AdvancedBridges.ContainsKey(bridge) != due)
                late.Add(time);
        }

        Assert.Empty(late);
    }

    /// <summary>
    /// The cell (45, 45) is free while the ruin lies buried and closed within 4 seconds of level
    /// time after the trigger, so occupation follows the object's state and not merely its presence
    /// in the model.
    /// </summary>
    [Fact]
    public void A_buried_object_leaves_its_cells_to_the_rails_until_it_rises_and_then_takes_them()
    {
        var level = new LevelBuilder();
        var ruin = level.Object(TestActivables.Ruin, 44, 44);
        using var played = PlayedLevel.Start(level.Model);
        Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: false));
        played.Host.Step(3);
        Assert.False(GameCaches.IsNotBuildable(45 + 45 * 72));

        Trigger(ruin);
        StepUntilLevelTime(played, played.Model.GeneralModel.LevelTime + 4);

        Assert.True(GameCaches.IsNotBuildable(45 + 45 * 72));
    }

    /// <summary>
    /// One powderkeg is set off directly, and two more go because the counter's argument 4 matches
    /// their specialId. The beacon shares cell (40, 40) with one of those two, so that cell must
    /// stay closed: a removed object gives back only what no other object still holds.
    /// </summary>
    [Fact]
    public void Permanent_objects_that_the_level_takes_away_give_their_cells_back_to_the_rails()
    {
        var level = new LevelBuilder();
        var crumbling = level.Object(TestActivables.Powderkeg, 20, 20);
        var counter = level.Object(TestActivables.Clearance, 10, 10, args: "4");
        level.Object(TestActivables.Powderkeg, 30, 30, specialId: 4);
        level.Object(TestActivables.Powderkeg, 40, 40, specialId: 4);
        level.Object(TestActivables.Beacon, 40, 40);
        using var played = PlayedLevel.Start(level.Model);
        Assert.True(GameCaches.IsNotBuildable(20 + 20 * 72));

        Trigger(crumbling);
        Trigger(counter);
        played.Host.Step(3);

        Assert.False(GameCaches.IsNotBuildable(20 + 20 * 72));
        Assert.False(GameCaches.IsNotBuildable(30 + 30 * 72));
        Assert.True(GameCaches.IsNotBuildable(40 + 40 * 72));
    }

    /// <summary>
    /// Only "3" names a group. "x" is no number and "0" is not positive, so both must leave the
    /// boulder standing and log an error. The oak is given no specialId and must survive in all
    /// three cases.
    /// </summary>
    [Theory]
    [InlineData("3")]
    [InlineData("x")]
    [InlineData("0")]
    public void A_counter_deletes_its_group_only_when_its_argument_names_one(string args)
    {
        var level = new LevelBuilder();
        var counter = level.Object(TestActivables.Clearance, 10, 10, args: args);
        var member = level.Object(TestKit.Boulder, 20, 20, specialId: 3);
        var ordinary = level.Object(TestKit.Oak, 22, 20);
        using var played = PlayedLevel.Start(level.Model);

        Trigger(counter);
        played.Host.Step(3);

        var objects = played.Model.LevelObjectsModel.Objects;
        Assert.Equal(args == "3", !objects.ContainsKey(member));
        Assert.True(objects.ContainsKey(ordinary));
        Assert.Equal(args != "3", played.Host.Errors.Any(error => error.Contains("not a positive whole number")));
        // The error has been checked, so the list is emptied before the level is disposed.
        played.Host.Errors.Clear();
    }

    /// <summary>
    /// The counterpart of deletion: the objects stay, and those that carried the id 4 end up with
    /// 0, which belongs to no group. A single step after the trigger has to be enough.
    /// </summary>
    [Fact]
    public void Resetting_ids_during_a_push_waits_for_it_and_frees_the_group()
    {
        var level = new LevelBuilder();
        var reset = level.Object(TestActivables.Forgetting, 10, 10, args: "4");
        var first = level.Object(TestKit.Boulder, 20, 20, specialId: 4);
        var second = level.Object(TestKit.Boulder, 22, 20, specialId: 4);
        using var played = PlayedLevel.Start(level.Model);

        Trigger(reset);
        played.Host.Step();

        var objects = played.Model.LevelObjectsModel.Objects;
        Assert.Equal((0, 0), (objects[first].SpecialObjectId.V, objects[second].SpecialObjectId.V));
    }

    /// <summary>
    /// Nothing here calls Trigger. The objects with specialId 1 are set off by the level's own
    /// Activators mechanic as it plays, and the pond, which has no such id, only supplies the
    /// water. Two runs share one folder, and the second must show the results of the first without
    /// playing through them again.
    /// </summary>
    [Fact]
    public void Effects_set_off_before_a_save_are_rebuilt_at_once_by_the_restore()
    {
        var folder = Directory.CreateTempSubdirectory("ombrix-activators-").FullName;
        try
        {
            var level = new LevelBuilder().Limits(300, 400, 500, 50_000).Plateau(0, 0, 71, 71, 6).Plateau(28, 28, 33, 33, 0);
            level.Model.GeneralModel.SpecialMechanic.V = SpecialMechanicType.Activators;
            level.Model.GeneralModel.SpecialMechanicParameters.V = "2";
            level.Object(TestActivables.Island, 30, 30, args: "5;3;3", specialId: 1);
            var pond = level.Object(TestKit.Pond, 31, 31);
            level.Model.LevelObjectsModel.Objects[pond].Offset.V = new Vector3(0, 1, 0);
            var drawbridge = level.Object(TestActivables.Drawbridge, 50, 30, specialId: 1);
            level.Plateau(10, 10, 14, 14, 0).Object(TestActivables.Sinkhole, 12, 12, specialId: 1);
            var lift = level.Object(TestActivables.Lift, 40, 40, specialId: 1);
            var ruin = level.Object(TestActivables.Ruin, 44, 44, specialId: 1);
            var run = new GameRunParameters { Bundle = "s3", LevelIndex = 2 };

            Vector3 raised;
            float water;
            // The first run has to be disposed before the second starts, because both use the same
            // static game state and the same folder. What the second is compared with is copied
            // out into raised and water beforehand.
            using (var played = Start(level, run, folder))
            {
                Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: false));
                StepUntilLevelTime(played, 9);
                raised = played.Model.LevelObjectsModel.Objects[lift].Offset.V;
                water = Height(played.Model, pond);
                Assert.Equal(5, TerrainModelUtils.GetLevel(played.Model.TerrainModel, 30, 30));
                Assert.True(GameCaches.IsNotBuildable(44 + 44 * 72));
                Assert.False(GameCaches.IsNotBuildable(32 + 32 * 72));
                // The test makes no explicit save call. Focus is taken away while the level is
                // still running, and the restore below depends on this run having left a save
                // behind.
                played.Host.SetFocus(false);
            }

            run.IsRestoreGame = true;
            using var restored = Start(level, run, folder);
            var model = restored.Model;
            // These checks come before any step of the restored host, so the terrain, lift,
            // bridge, rubble and ruin must be in place as soon as the level has started.
            Assert.Equal(5, TerrainModelUtils.GetLevel(model.TerrainModel, 30, 30));
            Assert.Equal(raised, model.LevelObjectsModel.Objects[lift].Offset.V);
            Assert.True(GameCaches.AdvancedBridges.ContainsKey(drawbridge));
            Assert.Contains(model.TerrainModel.TextureIndices[11 + 11 * 72], TestActivables.Rubble);
            var deck = Deck(drawbridge);
            Assert.Equal(Quaternion.Identity, deck.LocalRotation);
            Assert.True(GameCaches.IsNotBuildable(44 + 44 * 72));
            Assert.True(model.LevelObjectsModel.Objects.ContainsKey(ruin));

            // The ground raised out of the pool is open to the rails again once the restored ground stands.
            restored.Host.Step(5);
            Assert.False(GameCaches.IsNotBuildable(32 + 32 * 72));
            // An object's height is worked out from the terrain as well as its offset, so an equal
            // height shows that rebuilding the raised ground has not moved the water.
            Assert.Equal(water, Height(model, pond), 0.01f);
        }
        finally
        {
            // The restored level is disposed at the end of the try block, before this runs, so the
            // folder is not deleted under a running game.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Both effects are first shown to hold something, slowed cells for the fog and a crossing for
    /// the bridge. Without that, the empty results after the deletion would prove nothing.
    /// </summary>
    [Fact]
    public void A_fog_or_drawbridge_that_is_demolished_lets_go_of_the_cells_it_held()
    {
        var level = new LevelBuilder().Plateau(0, 0, 71, 71, 2).Plateau(30, 30, 34, 34, 0);
        var fog = level.Object(TestActivables.FogBank, 28, 28);
        var bridge = level.Object(TestActivables.Drawbridge, 40, 40);
        using var played = PlayedLevel.Start(level.Model);
        Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: false));
        Trigger(fog);
        Trigger(bridge);
        played.Host.Step(3);
        Assert.NotEmpty(Server.Updaters.TrainsUpdater.SlowedCells);
        Assert.True(GameCaches.AdvancedBridges.ContainsKey(bridge));

        Game.ActionSender.SendAction(new DeleteLevelObjectAction(fog, Force: true));
        Game.ActionSender.SendAction(new DeleteLevelObjectAction(bridge, Force: true));
        played.Host.Step(2);

        Assert.Empty(Server.Updaters.TrainsUpdater.SlowedCells);
        Assert.False(GameCaches.AdvancedBridges.ContainsKey(bridge));
        Assert.True(RailsModelUtils.GetBridgeMask(played.Model.TerrainModel, played.Model.RailsModel, new(40, 41)).IsEmpty);
    }

    /// <summary>
    /// Until it is triggered the station is kept 10 units below its place and marked incomplete.
    /// The trigger must undo both, bringing the offset back to zero.
    /// </summary>
    [Fact]
    public void A_station_waits_under_the_ground_and_is_built_where_it_was_placed()
    {
        var level = new LevelBuilder();
        var halt = level.Object(TestActivables.Halt, 30, 30);
        level.Model.LevelObjectsModel.Productions[halt].Incomplete.V = true;
        using var played = PlayedLevel.Start(level.Model);
        var objects = played.Model.LevelObjectsModel.Objects;
        played.Host.Step(2);
        Assert.Equal(-10, objects[halt].Offset.V.Y);

        Trigger(halt);
        played.Host.Step(2);
        Assert.Equal(Vector3.Zero, objects[halt].Offset.V);
        Assert.False(played.Model.LevelObjectsModel.Productions[halt].Incomplete.V);
    }

    [Fact]
    public void A_pavilion_appears_when_set_off_and_a_countdown_shows_its_icon_over_its_marker()
    {
        // The templates must outlive the level that uses them; played is declared inside this
        // block and so is disposed first.
        using (PlayedLevel.WithGameTemplates())
        {
            var prefabs = CatalogueTemplates.Prefabs();
            var level = new LevelBuilder();
            var pavilion = level.Object(prefabs.FindLevelObject("pavilion")!, 30, 30);
            var countdown = level.Object(prefabs.FindLevelObject("countdown")!, 34, 30, args: "25");
            using var played = PlayedLevel.Start(level.Model);
            var body = Scenes.FindAll<LevelObjectReplica>().Single(replica => replica.LevelObject?.Id == "pavilion").LevelObject!.Owner;
            Assert.False(body.IsActive);

            Trigger(pavilion);
            Trigger(countdown);
            played.Host.Step(3);

            Assert.True(body.IsActive);
            var icon = Assert.Single(Scenes.FindAll<UI.ActivityIconVC>());
            Assert.Same(IconSets.Countdown, icon.Image.Sprite);
        }
    }

    /// <summary>
    /// The grid is shown once, before the water drains, and not asked for again. The highlight can
    /// only turn to Available if the draining itself refreshes it along with the cache.
    /// </summary>
    [Fact]
    public void Water_that_drains_shows_the_cells_it_gave_back_to_the_rails_tool_at_once()
    {
        var level = new LevelBuilder();
        var sluice = level.Object(TestActivables.Sluice, 30, 30);
        level.Model.LevelObjectsModel.Objects[sluice].Offset.V = new Vector3(0, 0.5f, 0);
        using var played = PlayedLevel.Start(level.Model);
        Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: false));
        played.Host.Step(3);
        var runtime = Game.Runtime;
        runtime.InterfaceRuntime.IsBuildingRails = true;
        runtime.RailsRuntime.ShowBuildingGrid(excludeRails: false);
        var under = 31 + 31 * 72;
        Assert.Equal(RailsRuntime.CellHilight.None, runtime.RailsRuntime.CellHilights[under]);

        Trigger(sluice);
        played.Host.StepSeconds(2);

        Assert.False(GameCaches.IsNotBuildable(under));
        Assert.Equal(RailsRuntime.CellHilight.Available, runtime.RailsRuntime.CellHilights[under]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_falling_rock_shows_where_it_will_fall_in_the_editor_alone(bool editing)
    {
        using var templates = PlayedLevel.WithGameTemplates();
        var level = new LevelBuilder();
        var rock = level.Object(CatalogueTemplates.LevelObject("falling_rock")!, 30, 30);
        using var played = PlayedLevel.Start(level.Model, new GameRunParameters { Bundle = "s2", LevelIndex = 3, Name = "Test", IsEditor = editing });

        var figure = Scenes.FindAll<LevelObjectReplica>().Single(replica => replica.LevelObject?.RuntimeId == rock).LevelObject!.Owner;
        // A figure without a Marker child gives null, which equals neither true nor false, so a
        // missing marker fails both cases instead of passing for a hidden one.
        Assert.Equal(editing, figure.FindChild("Marker")?.IsActive);
    }

    /// <summary>
    /// Starts a level on a given data folder. The user id is set after the host is made and before
    /// the level starts, and is the same on every call, so that a restoring run looks for the save
    /// of the same user.
    /// </summary>
    static PlayedLevel Start(LevelBuilder level, GameRunParameters run, string folder)
    {
        var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
        PersistentData.CurrentUid = "5";
        return PlayedLevel.Start(level.Model, run, host);
    }

    /// <summary>
    /// Marks an object as set off, as a direct edit of the running level's model. The time at
    /// matters to effects that follow a schedule: the drawbridge tests pass 20 to count its periods
    /// from there. The index goes up by one with each call.
    /// </summary>
    static void Trigger(string id, int at = 0) => Game.Controller!.Edit(model =>
    {
        var levelObject = model.LevelObjectsModel.Objects[id];
        levelObject.SpecialObjectTriggeredTime.V = at;
        levelObject.SpecialObjectTriggeredIndex.V++;
        levelObject.SpecialObjectTriggered.V = true;
    });

    /// <summary>The drawbridge's swinging part, which carries its track.</summary>
    static SceneObject Deck(string bridge) =>
        Scenes.FindAll<LevelObjectReplica>().Single(replica => replica.LevelObject?.RuntimeId == bridge).LevelObject!.Owner.FindChild("Deck")!;

    /// <summary>
    /// Works out an object's height in the world from its cell, rotation and offset on the given
    /// terrain. It takes the object's parameters from the running game, so the model passed must
    /// belong to that game.
    /// </summary>
    static float Height(KxModel model, string id)
    {
        var levelObject = model.LevelObjectsModel.Objects[id];
        var parameters = levelObject.GetParameters(Game.Controller!)!;
        return World.LevelObject.GetPosition(model.TerrainModel, parameters, levelObject.Cell.V, levelObject.Rotation.V, levelObject.Offset.V).Y;
    }

    /// <summary>
    /// Stops at the first frame whose level time is at or past the given second, so the time
    /// reached can lie a little beyond it.
    /// </summary>
    static void StepUntilLevelTime(PlayedLevel played, float seconds) =>
        played.Host.StepUntil(() => played.Model.GeneralModel.LevelTime >= seconds, 120);
}
