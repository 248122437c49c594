/*
 * Checks the game's figures and configuration file, the caches kept per grid cell, and flooding
 * with its undoing. The caches are static, so the constructor sizes them for a 72 by 72 grid
 * before each test, and the tests then work on `level` and the caches together. Configuration
 * tests write into a temporary folder that `Dispose` removes. The last test fills the caches
 * during one level and checks that beginning the next clears them.
 */
using Brask.Types;
using Client;
using Server.Updaters;
using Shared.Model;
using Shared.Model.Utils;
using Utilities;

namespace Ombrix.Core.Tests.Model;

public sealed class CachesAndConfigurationTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly string folder = Directory.CreateTempSubdirectory("ombrix-config-").FullName;
    readonly KxModel level = new();

    /// <summary>
    /// Cell indices computed from `level` address these arrays directly, so both must describe the
    /// same grid.
    /// </summary>
    public CachesAndConfigurationTests() => GameCaches.InitCells(72, 72);

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_rewards_of_the_109_cargoes_sum_to_386000_and_engines_have_their_figures()
    {
        var settings = new GameConfiguration();
        Assert.Equal((109, 386_000), (settings.ResourceReward.Length, settings.ResourceReward.Sum()));
        Assert.Equal((12_000, 0, 3000), (settings.GetReward(ResourceType.Rockets), settings.GetReward(ResourceType.Electricity),
            settings.GetReward(ResourceType.PlayerLog)));

        var engine = new EngineParameters { Generation = 2, Upgrade = 3, Acceleration = 2 };
        Assert.Equal((3, 32_000), (settings.GetMaxVagons(engine), settings.GetEnginePrice(engine)));

        // An engine that pulls one wagon is full with it, and does not divide by zero.
        var first = new EngineParameters { Acceleration = 2 };
        // With a second wagon the same engine falls from an acceleration of 2 to 1.5, and
        // decelerates at 3.
        Assert.Equal((2f, 1.5f, 3f), (settings.GetEngineAcceleration(first, 1), settings.GetEngineAcceleration(first, 2),
            settings.GetEngineDeceleration(first, 2)));
    }

    /// <summary>
    /// The second row lacks its closing brace, so even the valid RailsCost before the error is
    /// dropped and 1000 stays. In the third, two rewards replace only the first two entries:
    /// Airplanes becomes 7 while Goods keeps 5000. A value of the wrong type, or an array in place
    /// of an object, leaves every checked default as it was.
    /// </summary>
    [Theory]
    [InlineData("""{ "RailsCost": 1200 }""", 1200, 9000, 5000)]
    [InlineData("""{ "RailsCost": 1200, "ResourceReward": [1, 2, 3] """, 1000, 9000, 5000)]
    [InlineData("""{ "ResourceReward": [7, 8] }""", 1000, 7, 5000)]
    [InlineData("""{ "EnginePriceBase": "cheap" }""", 1000, 9000, 5000)]
    [InlineData("""[]""", 1000, 9000, 5000)]
    public void A_configuration_file_overrides_what_it_holds_and_a_bad_one_nothing(
        string text, int railsCost, int airplanesReward, int goodsReward)
    {
        var path = Path.Combine(folder, GameConfiguration.FileName);
        File.WriteAllText(path, text);

        var settings = GameConfiguration.Load(path);
        Assert.Equal((railsCost, airplanesReward, goodsReward), (settings.RailsCost, settings.GetReward(ResourceType.Airplanes),
            settings.GetReward(ResourceType.Goods)));
        // Neither figure is set to another value by a row: a short reward list must not shorten
        // the table, since rewards are looked up by resource type.
        Assert.Equal((500, 109), (settings.RailsRefund, settings.ResourceReward.Length));
    }

    [Fact]
    public void A_cell_outside_the_grid_leaves_the_cache_of_the_cells_inside_alone()
    {
        // Heights belong to vertices, which cells share as corners, so this single vertex shows up
        // in several cells.
        level.TerrainModel.Levels[TerrainModelUtils.GetVertexIndex(level.TerrainModel, 0, 1)] = 5;

        Assert.Equal(new Vector4I(0, 0, 0, 0), TerrainModelUtils.GetSurfaceLevels(level.TerrainModel, new Vector2I(73, 0)));
        // The corners at x = -1 take the heights of the edge at x = 0, so the raised vertex counts
        // twice.
        Assert.Equal(new Vector4I(0, 0, 5, 5), TerrainModelUtils.GetSurfaceLevels(level.TerrainModel, new Vector2I(-1, 0)));
        // Asked last, after two cells outside the grid, so an entry they had wrongly stored for
        // this cell would show up here.
        Assert.Equal(new Vector4I(5, 0, 0, 0), TerrainModelUtils.GetSurfaceLevels(level.TerrainModel, new Vector2I(0, 1)));
    }

    [Fact]
    public void Water_floods_the_cells_below_its_surface_except_those_that_never_flood()
    {
        var pond = Meadow.Place(level, "pond", "pond", new(10, 10), Meadow.Templates);
        pond.Offset.V = new Vector3(0, 0.3f, 0);
        // The pond reaches the first two cells, the second of which is marked as never flooding;
        // the third lies outside it.
        var (wet, dry, beyond) = (Index(10, 10), Index(11, 11), Index(12, 10));
        foreach (var index in (int[])[wet, dry, beyond])
            level.RailsModel.Rails[index] = RailsUtils.Direction_E_W;
        // Must be set before the flooding below, which consults it for each cell it reaches.
        GameCaches.NonFlooodable[dry] = true;

        LevelObjectModelUtils.MakeRailsFloodedUnderLevelObject(level, Meadow.Templates.LevelObjectParameters["pond"], pond);
        Assert.Equal((true, false, false), (GameCaches.Floooded[wet], GameCaches.Floooded[dry], GameCaches.Floooded[beyond]));
        // Flooding a cell also clears its rails, so cells that stay dry must keep theirs.
        Assert.Equal((true, false, false), (level.RailsModel.Rails[wet].IsEmpty, level.RailsModel.Rails[dry].IsEmpty,
            level.RailsModel.Rails[beyond].IsEmpty));
        Assert.True(GameCaches.IsNotBuildable(wet));
        // The return value tells whether the cell was flooded; a cell marked as never flooding
        // refuses.
        Assert.False(GameCaches.SetFlooded(dry));
    }

    /// <summary>
    /// Undeletable rails come back when the flood is cleared, but not as a plain union with what
    /// lies there. 68 and 17 join to 85, while 9 and 68 give 68 and not 77. With no undeletable
    /// rails, the present 9 stays.
    /// </summary>
    [Theory]
    [InlineData(0, 17, 17)]
    [InlineData(68, 17, 85)]
    [InlineData(9, 68, 68)]
    [InlineData(9, 0, 9)]
    public void Draining_brings_back_the_rails_that_could_not_be_removed(int rails, int undeletable, int restored)
    {
        var cell = Index(4, 4);
        (level.RailsModel.Rails[cell], level.RailsModel.Undeletable[cell]) = (new(rails), new(undeletable));
        GameCaches.SetFlooded(cell);

        GameCaches.ClearFlood(level.RailsModel);
        Assert.Equal((restored, false), (level.RailsModel.Rails[cell].ToInt(), GameCaches.Floooded[cell]));
    }

    [Fact]
    public void The_next_level_finds_nothing_of_the_last_one_in_the_caches()
    {
        // Each cache gets an entry of its own, so one that is not emptied fails the assertion that
        // covers it.
        using (new PlayedLevel(Meadow.Full()))
        {
            GameCaches.AdvancedBridges["drawbridge"] = [new(1, 1), new(1, 3)];
            (GameCaches.BridgeStartCellIndices, GameCaches.TunnelStartCellIndices) = ([3], [4]);
            GameCaches.PlacedBridgeOrTunnelStartCellIndices.Add(5);
            GameCaches.SetFlooded(6);
            (GameCaches.NonSmokeCells[7], GameCaches.SurfaceLevels[8]) = (true, new(1, 1, 1, 1));
            GameCaches.SetNotBuildable(9);
            // This set lives in the train updater and not in `GameCaches`, yet it must be emptied
            // with the others.
            TrainsUpdater.SlowedCells.Add(new Vector2I(2, 2));
        }

        CurrentLevel.Begin(new UnseenLevelHost(), new KxModel());
        Assert.Empty(GameCaches.AdvancedBridges);
        Assert.Empty(GameCaches.BridgeStartCellIndices.Concat(GameCaches.TunnelStartCellIndices).Concat(GameCaches.PlacedBridgeOrTunnelStartCellIndices));
        Assert.DoesNotContain(true, GameCaches.Floooded.Concat(GameCaches.NonSmokeCells).Concat(GameCaches.NotBuildableCells));
        // A cleared height entry holds a special marker and not zeros, because four zeros are the
        // real heights of flat ground.
        Assert.Equal(GameCaches.UnknownLevels, GameCaches.SurfaceLevels[8]);
        Assert.Empty(TrainsUpdater.SlowedCells);
    }

    int Index(int x, int y) => TerrainModelUtils.GetCellIndex(level.TerrainModel, x, y);
}
