/*
 * Checks the helpers that place objects, find the cells they cover, pick the next train and read
 * templates from text. Many need just a bare model or hand-made parameters; those that ask about
 * the running level, such as GetBlockedCells, need a PlayedLevel started from the filled model.
 * xUnit makes a new instance of the class for each test, so the level is fresh each time.
 */
using Brask.Types;
using Client;
using Server;
using Shared.Actions;
using Shared.Model;
using Shared.Model.Utils;

namespace Ombrix.Core.Tests.Model;

public sealed class ObjectUtilsTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly KxModel level = new();

    TerrainModel Terrain => level.TerrainModel;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Cells_outside_the_grid_have_no_index_and_their_corners_are_clamped()
    {
        Assert.Equal([-1, -1, -1, 72 * 72 - 1], new Vector2I[] { new(-1, 0), new(72, 0), new(0, 72), new(71, 71) }
            .Select(cell => TerrainModelUtils.GetCellIndex(Terrain, cell)));

        // Corners number one more than cells along a side, 0 to 72. Corner (-5, 3) is read as (0,
        // 3) and (74, 0) as (72, 0), so the two heights written here come back.
        Terrain.Levels[TerrainModelUtils.GetVertexIndex(Terrain, 0, 3)] = 2;
        Terrain.Levels[TerrainModelUtils.GetVertexIndex(Terrain, 72, 0)] = 4;
        Assert.Equal((2, 4), (TerrainModelUtils.GetLevel(Terrain, -5, 3), TerrainModelUtils.GetLevel(Terrain, 74, 0)));
    }

    [Theory]
    [InlineData(2, 1, 90f, 1f, 10, "10,10 10,11")]
    [InlineData(2, 1, 0f, 1f, 10, "10,10 11,10")]
    [InlineData(3, 3, 0f, 0.5f, 10, "11,11")]
    [InlineData(2, 3, 0f, 1f, 70, "70,70 70,71 71,70 71,71")]
    public void An_object_covers_the_cells_of_its_footprint_column_by_column(
        int width, int height, float rotation, float scale, int at, string cells)
    {
        // A quarter turn makes the 2 by 1 object run along y, and 3 by 3 at half scale shrinks to
        // its middle cell. At (70, 70) the 2 by 3 object would reach y = 72, past the grid, so two
        // of its six cells are dropped.
        var parameters = new LevelObjectParameters { Width = width, Height = height };
        var shed = new LevelObjectModel("shed", "shed", new(at, at), Vector3.Zero, rotation, scale, 0, null, null, parameters);

        var covered = LevelObjectModelUtils.GetAffectedCells(shed, parameters, Terrain);
        Assert.Equal(cells, string.Join(' ', covered.Select(cell => $"{cell.X},{cell.Y}")));
        Assert.Equal(covered.Select(cell => TerrainModelUtils.GetCellIndex(Terrain, cell)), LevelObjectModelUtils.GetAffectedCellIndices(shed, parameters, Terrain));
    }

    [Theory]
    [InlineData(10.0f, 10)]
    [InlineData(11.0f, 10)]
    [InlineData(11.6f, 11)]
    public void A_placed_object_snaps_to_the_nearest_cell_with_ties_to_even(float x, int cellX)
    {
        // A one-cell object has its centre half a cell in, so x = 10.0 gives 9.5 and 11.0 gives
        // 10.5; both round to the even 10, while 11.6 gives 11.1 and so 11. The offset stays
        // within half the tolerance either way, 0.5 / 2 = 0.25.
        var parameters = new LevelObjectParameters { Width = 1, Height = 1, PlacementTolerance = 0.5f };
        LevelObjectModelUtils.GetBestPosition(Terrain, parameters, new Vector3(x, 0, 5.5f), 0, adjustAltitude: true, out var cell, out var offset);
        Assert.Equal(cellX, cell.X);
        Assert.InRange(offset.X, -0.25f, 0.25f);
    }

    /// <summary>
    /// The nearest multiple of 90 is brought into the range 0 to 270: -60 becomes -90 and so 270,
    /// 820 becomes 810 and so 90, and 315, halfway between two turns, becomes 360 and so 0.
    /// </summary>
    [Theory]
    [InlineData(-60f, 270f)]
    [InlineData(-30f, 0f)]
    [InlineData(315f, 0f)]
    [InlineData(820f, 90f)]
    [InlineData(134.9f, 90f)]
    public void An_angle_snaps_to_a_quarter_turn(float angle, float snapped) =>
        Assert.Equal(snapped, LevelObjectModelUtils.NormalizeAngle(angle, new LevelObjectParameters()));

    [Theory]
    [InlineData("0 1 2", 2, 0)]
    [InlineData("2", 2, -1)]
    [InlineData("0 1 2 5", 1, 2)]
    [InlineData("0 1b 5", 0, 5)]
    public void The_next_depot_train_comes_after_the_given_one_and_wraps_round(string available, int after, int next)
    {
        var trains = new TrainsModel();
        // All four trains start out dispatched, and the loop below brings the listed ones back to
        // the depot, with b marking a broken one. In the last row the search from 0 passes the
        // broken 1 and the absent 2 to reach 5.
        foreach (var id in new[] { 0, 1, 2, 5 })
            trains.Trains.Add(id, new TrainModel("kettle") { Id = { V = id }, Engine = { IsDispatched = { V = true } } });
        foreach (var word in available.Split(' '))
        {
            var train = trains.Trains[int.Parse(word.TrimEnd('b'))];
            (train.Engine.IsDispatched.V, train.IsBroken.V) = (false, word.EndsWith('b'));
        }

        Assert.Equal(next, TrainModelUtils.NextTrainId(trains, after, allowBroken: false));
    }

    [Fact]
    public void Parameters_are_read_from_twelve_items_and_written_as_fourteen()
    {
        // Boolean words are read whatever their case and written back as True or False. The two
        // items missing from the short text count as false.
        var parameters = new LevelObjectParameters("2|3|0.5|tRUE|false|False|FALSE|100|false|False|false|1");
        Assert.Equal((2, 3, 0.5f, true, 100, LevelObjectType.Tree, false, false, MetaKey.None), (parameters.Width, parameters.Height,
            parameters.PlacementTolerance, parameters.FreeRotation, parameters.DestroyFee, parameters.Type, parameters.Internal,
            parameters.NonScaleable, parameters.MetaKey));
        Assert.Equal("2|3|0.5|True|False|False|False|100|False|False|False|1|False|False", parameters.ToString());
        Assert.True(new LevelObjectParameters("1|1|0|false|false|false|false|0|false|false|false|0|true|true").NonScaleable);
    }

    [Fact]
    public void An_objects_own_settings_count_only_when_it_has_custom_settings()
    {
        var template = new LevelObjectParameters { DestroyFee = 300, IsPermanent = true };
        var rock = new LevelObjectModel("rock", "rock", default, default, 0, 1, 0, null, null, template);
        (rock.DestroyFee.V, rock.IsPermanent.V) = (50, false);
        Assert.Equal((300, true), (template.DestroyFeeChecked(rock), template.IsPermanentChecked(rock)));

        rock.CustomSettings.V = true;
        Assert.Equal((50, false), (template.DestroyFeeChecked(rock), template.IsPermanentChecked(rock)));
        Assert.Equal(ResourceType.Airplanes, new ProductionModel(new ProductionObjectParameters()).ProducingResource.V);
    }

    [Fact]
    public void Objects_block_or_give_way_to_track_as_their_templates_say()
    {
        // The birch may be cleared for track, the pond and the tunnel piece block it, and the
        // bridge piece is in neither list. The last object's template is made here, so the set
        // that PlayedLevel sends does not hold it.
        Meadow.Place(level, "birch", "birch", new(1, 1), Meadow.Templates);
        Meadow.Place(level, "pond", "pond", new(3, 3), Meadow.Templates);
        Meadow.Place(level, "viaduct", "viaduct", new(6, 6), Meadow.Templates);
        Meadow.Place(level, "bore", "bore", new(7, 7), Meadow.Templates);
        Meadow.Place(level, "mystery", "unknown", new(8, 8), new() { LevelObjectParameters = new() { ["unknown"] = new() } });
        using var played = new PlayedLevel(level);

        Assert.Equal([Index(3, 3), Index(3, 4), Index(4, 3), Index(4, 4), Index(7, 7)], LevelObjectModelUtils.GetBlockedCells());
        Assert.Equal([Index(1, 1)], LevelObjectModelUtils.GetDeletableCells());
        Assert.Equal(["pond"], LevelObjectModelUtils.GetObjectsOnCells(level, played.Controller, [new(4, 4), new(5, 5)]).Select(o => o.Id.V));

        // A template that the configuration lacks is looked up again, and found once it is there.
        var mystery = level.LevelObjectsModel.Objects["mystery"];
        Assert.Null(mystery.GetParameters(played.Controller));
        played.Controller.Configuration.LevelObjectParameters["unknown"] = new() { Width = 1, Height = 1 };
        Assert.NotNull(mystery.GetParameters(played.Controller));
    }

    [Fact]
    public void New_objects_take_their_ids_from_the_source_given_and_otherwise_repeat_with_the_seed()
    {
        static string[] Build(Func<string>? ids)
        {
            using var played = new PlayedLevel(new KxModel());
            // The source is static, so each run sets it, and null clears the one left by the run
            // before.
            KxController.IdSource = ids;
            played.Client.SendAction(new AddLevelObjectAction("birch", new(10.5f, 0, 10.5f), 0));
            played.Client.SendAction(new AddLevelObjectAction("sawmill", new(20, 0, 20), 0));
            // Only the second object, the sawmill, gets a production, stored under the object's
            // own id.
            Assert.Equal(played.Model.LevelObjectsModel.Objects.Keys.Skip(1), played.Model.LevelObjectsModel.Productions.Keys);
            return [.. played.Model.LevelObjectsModel.Objects.Keys];
        }

        var names = new Queue<string>(["first", "second"]);
        Assert.Equal(["first", "second"], Build(names.Dequeue));
        var drawn = Build(null);
        Assert.Equal(drawn, Build(null));
        Assert.Equal(2, drawn.Distinct().Count());
    }

    int Index(int x, int y) => TerrainModelUtils.GetCellIndex(Terrain, x, y);
}
