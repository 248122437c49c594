/*
 * Checks the actions of the level editor: undo snapshots, resizing the terrain, and writing
 * quests, recipes and level settings. Most tests place their objects first and then call Edit,
 * which puts the level into editing, before they send actions and read the model back. Undo
 * snapshots live in the static KxClient.Undo, outside the railway in `line`, so the tests that
 * count them clear it themselves. A snapshot is a whole serialized model and is read by building a
 * new KxModel from its bytes.
 */
using static Shared.Model.ResourceType;

namespace Ombrix.Core.Tests.Simulation;

public sealed class EditorTests : IDisposable
{
    readonly Railway line = new();

    public void Dispose() => line.Dispose();

    [Fact]
    public void Undo_keeps_a_snapshot_before_each_burst_of_edits_and_no_more_than_twenty()
    {
        line.Edit();
        // The list is static and could hold snapshots from another test, which would spoil the
        // counts.
        KxClient.Undo.Clear();
        line.Run(1.5f);

        line.Send(new RenameLevelAction("Bend"));
        line.Run(0.5f);
        line.Send(new RenameLevelAction("Bends"));
        line.Send(line.Configuration());
        line.Run(0.7f);
        line.Send(new RenameLevelAction("Two bends"));

        // The first rename saves the state before it, "Untitled". The edits 0.5 seconds later
        // belong to the same burst and save nothing. The last rename comes 1.2 seconds after the
        // first and saves "Bends", the name before it.
        Assert.Equal(2, KxClient.Undo.Count);
        Assert.Equal("Untitled", new KxModel(new BinaryReader(new MemoryStream(KxClient.Undo.First!.Value))).GeneralModel.LevelName.V);
        Assert.Equal("Bends", new KxModel(new BinaryReader(new MemoryStream(KxClient.Undo.Last!.Value))).GeneralModel.LevelName.V);

        // Pauses of 1.1 seconds make each rename a burst of its own. With the two from before, 27
        // snapshots would pile up, but the list stops at 20 and keeps the newest: the last one
        // holds the name before "Take 24".
        for (var i = 0; i < 25; i++)
        {
            line.Run(1.1f);
            line.Send(new RenameLevelAction($"Take {i}"));
        }

        Assert.Equal(20, KxClient.Undo.Count);
        Assert.Equal("Take 23", new KxModel(new BinaryReader(new MemoryStream(KxClient.Undo.Last!.Value))).GeneralModel.LevelName.V);
    }

    [Fact]
    public void Play_keeps_no_snapshots()
    {
        KxClient.Undo.Clear();
        line.Start();
        line.Run(1.5f);

        line.Send(new RenameLevelAction("Bend"));

        Assert.Empty(KxClient.Undo);
    }

    [Fact]
    public void Growing_the_terrain_moves_the_land_its_track_and_its_objects_together()
    {
        line.Station("mill", at: new(9, 2));
        // Heights belong to the corners of cells, so a map 72 cells wide has 73 to a row and the
        // index is x + y * 73.
        line.Model.TerrainModel.Levels[5 + 5 * 73] = 2;
        line.Edit();
        line.LayCell(new(10, 10), RailsUtils.Direction_N_S);

        line.Send(new ResizeTerrainAction(80, 4, 4));

        var terrain = line.Model.TerrainModel;
        Assert.Equal((80, 80), (terrain.Width.V, terrain.Height.V));
        Assert.Equal((81 * 81, 80 * 80), (terrain.Levels.Count, line.Model.RailsModel.Rails.Count));
        // The shift of (4, 4) takes corner (5, 5) to (9, 9), now in rows of 81. Track moves from
        // (10, 10) to (14, 14) and the mill from (9, 2) to (13, 6) by the same shift.
        Assert.Equal(2, terrain.Levels[9 + 9 * 81]);
        Assert.Equal(RailsUtils.Direction_N_S, line.RailsAt(14, 14));
        Assert.True(line.RailsAt(10, 10).IsEmpty);
        Assert.Equal(new Vector2I(13, 6), line.Object("mill").Cell.V);
        Assert.Equal(80 * 80, GameCaches.NotBuildableCells.Length);
    }

    [Fact]
    public void Shrinking_the_terrain_crops_it_and_leaves_objects_outside_in_place()
    {
        line.Decoration("rock", new(70, 70));
        line.Edit();

        line.Send(new ResizeTerrainAction(40, -10, -10));

        Assert.Equal(40 * 40, line.Model.RailsModel.Rails.Count);
        // The rock moves with the land from (70, 70) to (60, 60). That lies outside the 40 by 40
        // map, but the object is neither deleted nor pulled back inside.
        Assert.Equal(new Vector2I(60, 60), line.Object("rock").Cell.V);
    }

    [Fact]
    public void Quests_are_appended_written_and_removed_by_their_index()
    {
        line.City("town", new(30, 30), new CityQuest(Logs, 5));
        line.Edit();
        var quests = line.Model.LevelObjectsModel.Cities["town"].Quests;

        line.Send(new SetQuestAction("town", 3, 2, Coal));
        // Writing at index 3 of a list with one quest fills the gap at 1 and 2 with default
        // quests.
        Assert.Equal([new(Logs, 5), default, default, new(Coal, 2)], quests.Value);

        // An amount of 0 removes a quest that asks for something, and the later ones move up. Sent
        // again, it meets a default quest at index 0 and is written there as it stands.
        line.Send(new SetQuestAction("town", 0, 0, Grain));
        Assert.Equal([default, default, new(Coal, 2)], quests.Value);
        line.Send(new SetQuestAction("town", 0, 0, Grain));
        Assert.Equal([new(Grain, 0), default, new(Coal, 2)], quests.Value);

        // A level starts without the quests that ask for nothing.
        line.Send(new RestartLevelAction());
        Assert.Equal([new(Coal, 2)], quests.Value);
    }

    [Fact]
    public void A_recipe_is_changed_by_the_kind_of_its_station()
    {
        line.Station("mixer", new(2, 2), kind: StationKind.Decompositor);
        line.Station("works", new(12, 2), kind: StationKind.CustomRequirements);
        line.Station("mill", new(22, 2), requires: [Coal]);
        line.Edit();

        line.Send(new ChangeProductionRequirementsAction("mixer", [Glass, Paper], [Electricity, Coal, Workers]));
        line.Send(new ChangeProductionRequirementsAction("works", [Sand, Sand], [Glass]));
        line.Send(new ChangeProductionRequirementsAction("mill", [Sand], [Boards]));

        // The kind decides what the two lists mean. For the Decompositor the first holds products
        // and the second requirements, which are stored in a different order than sent; for
        // CustomRequirements it is the other way round. The plain mill keeps its coal and takes
        // only the new product.
        Assert.Equal([Workers, Coal, Electricity], line.Production("mixer").RequiredResources.Value);
        Assert.Equal([Glass, Paper], line.Production("mixer").ProducingResources.Value);
        Assert.Equal(Glass, line.Production("mixer").ProducingResource.V);
        Assert.Equal([Sand, Sand], line.Production("works").RequiredResources.Value);
        Assert.Equal(Glass, line.Production("works").ProducingResource.V);
        Assert.Equal([Coal], line.Production("mill").RequiredResources.Value);
        Assert.Equal(Boards, line.Production("mill").ProducingResource.V);
    }

    [Fact]
    public void Settings_of_the_level_are_written_as_sent()
    {
        line.Edit();

        line.Send(new SetGeneralSettingsAction(2, 5, 1, 2));
        line.Send(new SetBuildScheduleAction(1, new BuildScheduleItem { Scheduled = 3, Mask = 6 }));
        line.Send(new SetRewardCoefficientAction(5, 20));
        line.Send(new SetTerrainLevelAction([new(3, 4, 2)]));
        line.Send(new SetTerrainTextureAction([new(3, 4, 7)]));

        var trains = line.Model.TrainsModel;
        Assert.Equal((2, 5, 1, 2), (trains.InitialTrainCount.V, trains.MaximumTrainCount.V, trains.InitialTrainEpoch.V, trains.MaximumTrainEpoch.V));
        Assert.Equal(new BuildScheduleItem { Scheduled = 3, Mask = 6 }, line.Model.ColorTrainsModel.BuildSchedule[1]);
        // Index 5 is the pair of ColorA and ColorC; the pair of ColorA and ColorB keeps its 10, so
        // the write touches no neighbour here.
        Assert.Equal(20, ColorTrainsUpdater.GetCoefficient(line.Model, ColorA, ColorC));
        Assert.Equal(10, ColorTrainsUpdater.GetCoefficient(line.Model, ColorA, ColorB));
        // The same position (3, 4) has two indices: 295 among the corner heights, in rows of 73,
        // and 291 among the cell textures, in rows of 72.
        Assert.Equal(2, line.Model.TerrainModel.Levels[3 + 4 * 73]);
        Assert.Equal(7, line.Model.TerrainModel.TextureIndices[3 + 4 * 72]);
    }

    [Fact]
    public void The_editor_has_no_special_mechanic_and_deletes_without_fees()
    {
        line.General.SpecialMechanic.V = SpecialMechanicType.Activators;
        line.General.SpecialMechanicParameters.V = "1";
        var thing = line.Decoration("thing", new(20, 20), number: 1, parameters: new() { Width = 1, Height = 1, DestroyFee = 900, IsPermanent = true });
        line.Edit();
        var funds = line.Money;

        // In play the timer of 1 would go off within these two seconds.
        line.Run(2);
        Assert.False(thing.SpecialObjectTriggered.V);
        Assert.Null(line.Controller.SpecialMechanicsUpdater.Mechanics);

        // Neither the permanent mark nor the fee of 900 holds the object back here, as the action
        // leaves ReduceFunds at its default.
        line.Send(new DeleteLevelObjectAction("thing"));
        Assert.Empty(line.Model.LevelObjectsModel.Objects);
        Assert.Equal(funds, line.Money);
    }
}
