/*
 * Checks the tool that turns written level sources into level models and season bundles, both in
 * what it builds and in what it refuses. Most tests replace a piece of one sound source, write it
 * to a temporary folder and build it again. A refusal is an InvalidDataException whose message
 * must hold the file, usually the line, and the fault. The Read helper builds a whole season to
 * bytes, while tests that look at the ground or the trains call LevelWriter.Model on one file.
 */
using Echora.Implementation.Model;
using Ombrix.Levels;
using Shared.Model;
using Ground = Ombrix.Content.Ground;

namespace Ombrix.Client.Tests.Levels;

public sealed class LevelSourceTests : IDisposable
{
    /// <summary>A level that builds: a log yard with stock, a halt and the village beside it.</summary>
    const string Sound = """
        # Logs go down one line to the village.
        name: Level0
        icon: log_yard
        stars: [300, 200, 100]
        land:
          - { kind: plateau, from: [40, 40], to: [46, 46], level: 2 }
        stations:
          - { name: camp, kind: log_yard, at: [30, 30], rotation: 90, stock: 3 }
          - { name: halt, kind: halt_timber, at: [40, 30], rotation: 270 }
        cities:
          - { name: village, kind: city_timber_1, at: [43, 30], quests: [{ cargo: Logs, count: 2 }] }
        """;

    /// <summary>
    /// Each test case gets a fresh instance from xUnit and so a fresh folder, and files written by
    /// one case cannot turn up in another.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("ombrix-levels-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_sound_source_gives_the_same_bytes_every_time_and_names_its_plate()
    {
        var (info, levels) = Read(Sound);
        // The same text is built a second time over the same files. The bytes must match, so
        // nothing that differs from run to run may get into a level.
        var (_, again) = Read(Sound);

        Assert.Equal("Level0", Assert.Single(info._levels).LevelName);
        Assert.Equal(levels[0], again[0]);
        // The bytes are read back into a model to show that they carry the game's current version.
        Assert.Equal(global::Client.Game.ActualVersion, ModelStream.Read(levels[0], reader => new KxModel(reader)).GeneralModel.Version.V);
    }

    [Theory]
    [InlineData("kind: log_yard, at: [30, 30]", "kind: log_yrad, at: [30, 30]", ":8: \"log_yrad\" is no template: did you mean log_yard")]
    [InlineData("name: halt, kind: halt_timber, at: [40, 30]", "name: halt, kind: halt_timber, at: [31, 30]", ":9: halt overlaps camp at (31, 30)")]
    [InlineData("name: halt, kind: halt_timber, at: [40, 30], rotation: 270", "name: halt, kind: halt_timber, at: [60, 30], rotation: 90",
        ":9: halt's exit (63, 31) is outside the buildable area")]
    [InlineData("name: halt, kind: halt_timber, at: [40, 30], rotation: 270", "name: halt, kind: halt_timber, at: [46, 42], rotation: 90",
        ":9: halt's exit (49, 43) or its ground is on a slope")]
    [InlineData("cargo: Logs", "cargo: Boards", ":11: village asks for Boards, which nothing on the level can supply: add one of sawmill")]
    [InlineData("at: [43, 30], quests", "at: [50, 20], quests", ":11: village has no halt within two cells")]
    [InlineData("kind: plateau", "kind: plateu", ":6: \"plateu\" is no shape of land")]
    [InlineData("kind: plateau, from: [40, 40], to: [46, 46], level: 2", "kind: lake, at: [32, 31], radius: 3", ":8: camp overlaps lake-")]
    [InlineData("kind: plateau, from: [40, 40], to: [46, 46], level: 2", "kind: river, path: [[10, 10]], width: 3", ":6: river: give its path")]
    [InlineData("kind: plateau, from: [40, 40], to: [46, 46], level: 2", "kind: coast, side: up, width: 6", ":6: coast: \"up\" is no side")]
    [InlineData("stations:", "mechanic: { type: Storms, parameters: \"60\" }\nstations:", ":7: mechanic: \"Storms\" is no special mechanic")]
    [InlineData("stations:", "mechanic: { type: TeslaCoils, parameters: \"soon\" }\nstations:", ":7: mechanic: \"soon\" does not read as the seconds between two storms")]
    [InlineData("stations:", "mechanic: { type: Dam, parameters: \"1;40\" }\nstations:", ":7: mechanic: \"1;40\" does not read as number:seconds groups")]
    [InlineData("stations:", "specials:\n  - { name: coil, kind: tesla_coil, at: [20, 20], number: 1 }\nstations:", ":8: coil has number 1, but no mechanic sets it off")]
    [InlineData("stations:", "mechanic: { type: Activators, parameters: \"30\" }\nspecials:\n  - { name: coil, kind: log_yard, at: [20, 20], number: 1 }\nstations:",
        ":9: coil: \"log_yard\" is not an object that a mechanic sets off")]
    [InlineData("stations:", "timetables:\n  - { station: camp, first: 0, period: 60 }\nstations:", ":8: timetables: \"camp\" is no station that sends trains of its own")]
    [InlineData("stars:", "trains: { generations: [4, 3] }\nstars:", ":4: trains: generations needs the first and the last engine generation, from 1 to 6")]
    [InlineData("stars:", "trains: { generations: [5, 7] }\nstars:", ":4: trains: generations needs")]
    [InlineData("stars:", "exempt: { rule: speed, why: it is a race }\nstars:", ":4: exempt: name the rule, money or challenge, and say why in one line")]
    [InlineData("stars:", "exempt: { rule: money }\nstars:", ":4: exempt: name the rule")]
    public void A_bad_source_is_refused_with_its_file_line_and_mend(string sound, string bad, string fault)
    {
        // A case whose text is no longer in Sound would change nothing and test the sound level,
        // so this is checked first.
        Assert.Contains(sound, Sound);
        var error = Assert.Throws<InvalidDataException>(() => Read(Sound.Replace(sound, bad)));

        // Looks for a part of the message, so a case may give just the beginning of a fault, such
        // as "camp overlaps lake-", where the rest of the name does not matter.
        Assert.Contains(Path.Combine(folder, "00-first.yaml") + fault, error.Message);
    }

    /// <summary>A level whose crust gives way after a minute.</summary>
    const string SetOff = Sound + """

        specials:
          - { name: crust, kind: sinkhole, at: [50, 50], number: 1 }
        mechanic: { type: Activators, parameters: "60" }
        """;

    [Theory]
    [InlineData("parameters: \"60\"", "parameters: \"60;x\"", ":14: mechanic: \"60;x\" does not read as seconds for each number in turn")]
    [InlineData("parameters: \"60\"", "parameters: \"60;90\"", ":14: mechanic: the time 90 sets off number 2, which no special has")]
    [InlineData("kind: sinkhole", "kind: sink_hole", ":13: \"sink_hole\" is no template")]
    [InlineData("name: crust, kind: sinkhole, at: [50, 50]", "name: hamlet", ":13: hamlet is neither placed above nor given a kind")]
    [InlineData("mechanic: { type: Activators, parameters: \"60\" }", "", ":13: crust has number 1, but no mechanic sets it off")]
    [InlineData("kind: halt_timber", "kind: risen_station", ":9: halt waits under the ground until the mechanic sets it off")]
    public void A_bad_mechanic_or_special_is_refused_with_its_file_line_and_mend(string sound, string bad, string fault)
    {
        // The unchanged source must build first. Otherwise the refusal below could come from a
        // fault that was there before the change.
        Read(SetOff);
        Assert.Contains(sound, SetOff);
        var error = Assert.Throws<InvalidDataException>(() => Read(SetOff.Replace(sound, bad)));

        Assert.Contains(Path.Combine(folder, "00-first.yaml") + fault, error.Message);
    }

    /// <summary>A moat one cell of water wide, a drawbridge across it, and a marker that clears the camp's group at half a minute.</summary>
    static readonly string Moat = Sound.Replace("land:\n", "land:\n  - { kind: river, path: [[10, 50], [30, 50]], width: 2 }\n") + """

        specials:
          - { name: span, kind: drawbridge, at: [20, 49], number: 1 }
          - { name: camp, number: 3 }
          - { name: clearance, kind: clearing_marker, at: [60, 60], number: 1, argument: "3" }
        mechanic: { type: Activators, parameters: "30" }
        """;

    [Theory]
    [InlineData("at: [20, 49], number: 1", "at: [20, 47], number: 1", ":14: span must reach from shore to shore")]
    [InlineData("at: [20, 49], number: 1", "at: [20, 49], rotation: 90, number: 1", ":14: span must reach from shore to shore")]
    [InlineData("argument: \"3\"", "argument: \"4\"", ":16: clearance names group 4, which no special has")]
    [InlineData("argument: \"3\"", "argument: \"all\"", ":16: clearance acts on a group of objects by its number")]
    [InlineData("kind: clearing_marker", "kind: countdown", ":15: camp has number 3, which no time of the mechanic sets off")]
    public void A_drawbridge_must_span_its_water_and_a_marker_must_name_its_group(string sound, string bad, string fault)
    {
        Read(Moat);
        var file = Path.Combine(folder, "00-first.yaml");
        // The special named camp has no kind. It gives its number to the station of that name, so
        // the station itself must carry 3.
        Assert.Equal(3, LevelWriter.Model(file, SeasonBuilder.Level(file)).LevelObjectsModel.Objects["camp"].SpecialObjectId.V);
        Assert.Contains(sound, Moat);
        var error = Assert.Throws<InvalidDataException>(() => Read(Moat.Replace(sound, bad)));

        Assert.Contains(Path.Combine(folder, "00-first.yaml") + fault, error.Message);
    }

    [Fact]
    public void A_level_sells_the_engine_generation_that_it_names_and_upgrades_them_no_further_than_its_last()
    {
        var file = Path.Combine(folder, "00-first.yaml");
        // The four values differ, so a mix-up between two fields would show. The generations [3,
        // 5] become the first and the last epoch, and initial and maximum become the counts of
        // trains.
        File.WriteAllText(file, Sound.Replace("stars:", "trains: { initial: 2, maximum: 4, generations: [3, 5] }\nstars:"));
        var trains = LevelWriter.Model(file, SeasonBuilder.Level(file)).TrainsModel;

        Assert.Equal((2, 4, 3, 5), (trains.InitialTrainCount.V, trains.MaximumTrainCount.V, trains.InitialTrainEpoch.V, trains.MaximumTrainEpoch.V));
    }

    [Fact]
    public void A_gap_in_the_numbering_of_levels_is_refused()
    {
        // This test writes its files itself, since Read would add a 00-first.yaml and close the
        // gap that is wanted here.
        File.WriteAllText(Path.Combine(folder, "season.yaml"), "index: 1\nname: Season1\n");
        File.WriteAllText(Path.Combine(folder, "01-second.yaml"), Sound);

        // The level is sound and its number is the only thing wrong: the first file is 01, where
        // the count has to begin at 00.
        var error = Assert.Throws<InvalidDataException>(() => SeasonBuilder.Read(folder));
        Assert.Contains("00 comes next", error.Message);
    }

    [Fact]
    public void Water_lies_flat_at_one_level_below_its_shore_and_a_river_that_meets_the_sea_takes_its_level()
    {
        // Heights are read through the ground caches, which a level played by an earlier test may still hold for a map of this size.
        using var host = new HeadlessHost();
        var file = Path.Combine(folder, "00-first.yaml");
        // The new entries keep two spaces before the dash after the raw string's own indent is
        // cut, so they stay items of land.
        File.WriteAllText(file, Sound.Replace("  - { kind: plateau, from: [40, 40], to: [46, 46], level: 2 }", """
              - { kind: hill, at: [12, 60], radius: 8, height: 4 }
              - { kind: coast, side: north, width: 6 }
              - { kind: river, path: [[12, 50], [14, 71]], width: 4, depth: 2 }
              - { kind: lake, from: [50, 50], to: [57, 55] }
            """));
        var model = LevelWriter.Model(file, SeasonBuilder.Level(file));
        var terrain = model.TerrainModel;
        // Has to come before the first call of Surface, which reads heights through these caches.
        global::Client.GameCaches.ResetSurface();
        var surfaces = model.LevelObjectsModel.Objects.Values.Where(static item => item.PrefabId.V is "lake" or "long_lake" or "pond" or "pool").ToList();
        // The height of a piece of water in world units, from its template, its cell and its
        // offset, with a rotation of 0.
        float Surface(LevelObjectModel item, string kind) =>
            Shared.Model.Utils.LevelObjectModelUtils.GetPosition(terrain, Ombrix.Content.Catalogue.Catalogue.Find(kind)!.Object, item.Cell.V, 0, item.Offset.V).Y;
        int Level(int x, int y) => terrain.Levels[Shared.Model.Utils.TerrainModelUtils.GetVertexIndex(terrain, x, y)];

        // Sorts the pieces of water by place: from row 50 up and west of column 40 they count as
        // sea, which takes in the river, and any others count as lake. Distinct leaves one height
        // in a group only when its pieces all lie equally high, and Assert.Single relies on that.
        var heights = surfaces.GroupBy(item => item.Cell.V.Y >= 50 && item.Cell.V.X < 40 ? "sea" : "lake")
            .ToDictionary(static group => group.Key, group => group.Select(item => Surface(item, item.PrefabId.V)).Distinct().ToList());
        // The water stands at level -1, which is -0.5 in world units, so a level is half a unit
        // high. The river has the same height because it runs into the sea.
        Assert.Equal(-0.5f, Assert.Single(heights["sea"]), 3);
        Assert.Equal(-0.5f, Assert.Single(heights["lake"]), 3);

        // The lake's edge lies at its water's level, its bed below, its shore above; under the river the bed is dug two levels deep.
        Assert.Equal(-1, Level(50, 50));
        // The lake's bed is one level under its water, -1 - 1 = -2. The river asks for a depth of
        // 2, so its bed at (13, 60) is -1 - 2 = -3, even inside the hill laid there before it.
        Assert.Equal(-2, Level(53, 52));
        Assert.Equal(0, Level(49, 49));
        Assert.Equal(-3, Level(13, 60));
    }

    [Fact]
    public void A_lake_along_a_path_bends_with_it_and_its_shores_swell_and_narrow()
    {
        var file = Path.Combine(folder, "00-first.yaml");
        // The path bends at each of its inner points, so a lake drawn as one straight band or as a
        // box would fail the checks below.
        File.WriteAllText(file, Sound.Replace("kind: plateau, from: [40, 40], to: [46, 46], level: 2",
            "kind: lake, path: [[10, 50], [24, 58], [40, 52], [56, 60]], width: 6"));
        var terrain = LevelWriter.Model(file, SeasonBuilder.Level(file)).TerrainModel;
        // A cell counts as wet when its ground is lake bed, so the test reads the painted ground
        // and not the height.
        bool Wet(int x, int y) => (Ground)terrain.TextureIndices[Shared.Model.Utils.TerrainModelUtils.GetCellIndex(terrain, x, y)] == Ground.LakeBed;

        // Its water follows each bend and keeps off the land between them, and a shore of wet sand runs round it.
        Assert.True(new[] { (10, 50), (24, 58), (40, 52), (56, 60), (32, 55) }.All(cell => Wet(cell.Item1, cell.Item2)));
        // These cells lie inside the bends or beyond the two ends, some of them in the box round
        // the path, and must stay dry.
        Assert.False(Wet(24, 50) || Wet(40, 60) || Wet(5, 50) || Wet(62, 60));
        // Goes north from the bend at (24, 58) to the first dry cell, which has to be wet sand.
        // First throws if the column is wet all the way to row 71.
        var shore = Enumerable.Range(58, 14).First(y => !Wet(24, y));
        Assert.Equal(Ground.WetSand, (Ground)terrain.TextureIndices[Shared.Model.Utils.TerrainModelUtils.GetCellIndex(terrain, 24, shore)]);

        // Across it, from shore to shore, it is not the same breadth all the way.
        var breadths = Enumerable.Range(12, 42).Select(x => Enumerable.Range(40, 30).Count(y => Wet(x, y))).ToList();
        // Each breadth is the count of wet cells in one column from 12 to 53. The narrowest must
        // have 3 to 6, and the widest at least two more but no more than 10: if the least is 5,
        // the greatest must be 7 to 10.
        Assert.InRange(breadths.Min(), 3, 6);
        Assert.InRange(breadths.Max(), breadths.Min() + 2, 10);

        File.WriteAllText(file, Sound.Replace("kind: plateau, from: [40, 40], to: [46, 46], level: 2", "kind: lake, path: [[10, 50], [24, 58]]"));
        var fault = Assert.Throws<InvalidDataException>(() => LevelWriter.Model(file, SeasonBuilder.Level(file)));
        Assert.Contains(":6: lake: give a bending lake its breadth", fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Ground_covers_a_round_patch_or_a_band_along_a_path_and_a_ridge_follows_its_path()
    {
        var file = Path.Combine(folder, "00-first.yaml");
        File.WriteAllText(file, Sound.Replace("  - { kind: plateau, from: [40, 40], to: [46, 46], level: 2 }", """
              - { kind: ground, at: [20, 50], radius: 5, ground: Sand }
              - { kind: ground, path: [[50, 10], [50, 20], [60, 20]], width: 3, ground: Path }
              - { kind: ridge, path: [[10, 10], [20, 10], [20, 20]], radius: 3, height: 3 }
            """));
        var terrain = LevelWriter.Model(file, SeasonBuilder.Level(file)).TerrainModel;
        Ground At(int x, int y) => (Ground)terrain.TextureIndices[Shared.Model.Utils.TerrainModelUtils.GetCellIndex(terrain, x, y)];
        int Level(int x, int y) => terrain.Levels[Shared.Model.Utils.TerrainModelUtils.GetVertexIndex(terrain, x, y)];

        // With a radius of 5 round (20, 50), a cell three away is sand and one seven away is still
        // meadow. (14, 44) is six off both ways, so it is out as well.
        Assert.Equal([Ground.Sand, Ground.Sand, Ground.Meadow, Ground.Meadow], new[] { At(20, 50), At(23, 50), At(20, 57), At(14, 44) });
        // A band three wide reaches one cell to each side of its path. (51, 15) and (50, 21) are
        // one cell off and covered, while (53, 15) is three off and is not.
        Assert.Equal([Ground.Path, Ground.Path, Ground.Path, Ground.Meadow], new[] { At(51, 15), At(55, 20), At(50, 21), At(53, 15) });
        // The crest keeps its full height at both ends and at the bend. (15, 15) lies five from
        // either leg and (24, 24) more than five from the end, both beyond the radius of 3.
        Assert.Equal([3, 3, 3, 0, 0], new[] { Level(10, 10), Level(20, 10), Level(20, 20), Level(15, 15), Level(24, 24) });

        // One point makes no band, so a path with a single cell is refused in the same way as one
        // that is missing.
        File.WriteAllText(file, Sound.Replace("kind: plateau, from: [40, 40], to: [46, 46], level: 2", "kind: ground, path: [[50, 10]], width: 3, ground: Path"));
        var fault = Assert.Throws<InvalidDataException>(() => LevelWriter.Model(file, SeasonBuilder.Level(file)));
        Assert.Contains(":6: ground: give from and to, or a path of two cells or more", fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_round_plateau_has_a_flat_top_and_no_corners_and_a_band_follows_its_path()
    {
        var file = Path.Combine(folder, "00-first.yaml");
        // The round plateau is given by its middle and radius, the band by a path and a width, so
        // both ways of writing a plateau are tried in one level.
        File.WriteAllText(file, Sound.Replace("  - { kind: plateau, from: [40, 40], to: [46, 46], level: 2 }", """
              - { kind: plateau, at: [50, 50], radius: 6, level: 3 }
              - { kind: plateau, path: [[10, 60], [20, 56], [24, 66]], width: 4, level: 2 }
            """));
        var terrain = LevelWriter.Model(file, SeasonBuilder.Level(file)).TerrainModel;
        // Heights belong to the corners of cells, not to the cells, so they are looked up by a
        // vertex index and not by the cell index that the ground uses.
        int Level(int x, int y) => terrain.Levels[Shared.Model.Utils.TerrainModelUtils.GetVertexIndex(terrain, x, y)];

        // Its middle and the ends of its cross stand on the top; the corners of the square round it, and the land beyond, do not.
        Assert.Equal([3, 3, 3, 3, 3], new[] { Level(50, 50), Level(46, 50), Level(55, 50), Level(50, 46), Level(50, 55) });
        // Measured from the middle of cell (50, 50), corners 46 and 55 are both 4.5 away and on
        // the top. Corners 45 and 56 are 5.5 away, and taken on both axes that is about 7.8,
        // outside the radius of 6.
        Assert.Equal([0, 0, 0, 0, 0], new[] { Level(45, 45), Level(56, 45), Level(45, 56), Level(56, 56), Level(50, 60) });

        // The band runs through each bend, and off it, between the bends, the land is as it was.
        Assert.Equal([2, 2, 2, 2, 0, 0], new[] { Level(10, 60), Level(15, 58), Level(20, 56), Level(24, 66), Level(15, 62), Level(24, 58) });
    }

    /// <summary>
    /// A null fault marks a season that must build. The others are refused for the folder's name,
    /// for a pack that does not fit that name, or for a season or level name that is no key. In the
    /// first kind, dlc6s1 has the right form and a matching pack and is still refused, as no road
    /// shows it.
    /// </summary>
    [Theory]
    [InlineData("dlc1s2", "pack: dlc1\nname: DLC1_Season2", "Level0", null)]
    [InlineData("ugc3s5", "pack: ugc3\nname: UGC_Chapter5", "Level0", null)]
    [InlineData("dlc6s1", "pack: dlc6\nname: Season1", "Level0", "no road shows a season named \"dlc6s1\"")]
    [InlineData("festival", "pack: dlc1\nname: Season1", "Level0", "no road shows a season named \"festival\"")]
    [InlineData("dlc1s1", "pack: dlc2\nname: Season1", "Level0", "belongs to the pack \"dlc1\": write pack: \"dlc1\"")]
    [InlineData("s2", "pack: dlc1\nname: Season2", "Level0", "belongs to the pack \"\"")]
    [InlineData("dlc1s1", "pack: dlc1\nname: DLC1_Season9", "Level0", "season.yaml: the season's name \"DLC1_Season9\" is no key")]
    [InlineData("dlc1s1", "pack: dlc1\nname: DLC1_Season1", "DLC1_Level99", "00-first.yaml: the level's name \"DLC1_Level99\" is no key")]
    public void A_season_is_built_only_where_a_road_shows_it_by_its_pack_and_its_names(string season, string head, string levelName, string? fault)
    {
        var sources = Path.Combine(folder, "sources");
        // Build takes the folder above, and the name of the season's folder is itself under test,
        // since it says which season and pack this is.
        var seasonFolder = Directory.CreateDirectory(Path.Combine(sources, season)).FullName;
        // The head holds two lines, the pack and the name, which go below the index and the icon.
        File.WriteAllText(Path.Combine(seasonFolder, "season.yaml"), $"index: 1\nicon: Engine\n{head}\n");
        File.WriteAllText(Path.Combine(seasonFolder, "00-first.yaml"), Sound.Replace("name: Level0", $"name: {levelName}"));
        var content = Path.Combine(folder, "content");

        if (fault is null)
        {
            // The result is 1, for the one season in the sources, and its bundle must lie under
            // the platform's folder and the season's name.
            Assert.Equal(1, SeasonBuilder.Build(sources, content));
            Assert.True(File.Exists(Path.Combine(content, "AssetBundles", global::Client.LevelSelector.PlatformFolder, season, "levels")));
            return;
        }

        var error = Assert.Throws<InvalidDataException>(() => SeasonBuilder.Build(sources, content));
        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
        // A refused season must leave no folder behind in the content, even when the fault is
        // found as late as in the name of a level.
        Assert.False(Directory.Exists(Path.Combine(content, "AssetBundles", global::Client.LevelSelector.PlatformFolder, season)));
    }

    (global::Client.SeasonBundleInfo Info, List<byte[]> Levels) Read(string level)
    {
        // Writes a smallest season with the given text as its one level, over whatever an earlier
        // call left, so a test may call it several times. It returns what the season says of its
        // levels and the bytes of each level.
        File.WriteAllText(Path.Combine(folder, "season.yaml"), "index: 1\nname: Season1\n");
        File.WriteAllText(Path.Combine(folder, "00-first.yaml"), level);
        return SeasonBuilder.Read(folder);
    }
}
