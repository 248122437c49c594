using Brask.Types;
using Client;
using Ombrix.Content;
using Ombrix.Testing;
using Shared.Actions;
using Shared.Model;
using World;

namespace Ombrix.Desktop.Tests.Play;

/// <summary>
/// A level dressed with the game's own models, as a player first sees it and zoomed in: hills, a lake, woods, fields, a coal line
/// from a mine to a steelworks beside a town, and a train on its way. For judging by eye whether the world looks like a place.
/// </summary>
public sealed class DressedLevelPictureTests
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "pictures");

    static readonly string[] Broadleaves = ["oak", "birch", "poplar", "autumn_maple", "apple_tree", "bush"];
    static readonly string[] Conifers = ["pine", "spruce", "pine", "cypress", "bush"];

    [Fact]
    public void A_dressed_level_fills_the_view_at_the_start_and_close_up()
    {
        using (PlayedLevel.WithGameTemplates())
        {
            using var studio = new Studio();
            var prefabs = CatalogueTemplates.Prefabs();
            var level = Landscape(new LevelBuilder().Limits(300, 400, 500, 90_000));
            level.Model.GeneralModel.BridgeId.V = prefabs.BridgeObjects[0].Sample.PrefabId;
            string Put(string id, int x, int y, float rotation = 0) => level.Object(prefabs.FindLevelObject(id)!, x, y, rotation);

            var mine = Put("coal_mine", 26, 24);
            Put("steelworks", 38, 42, 0);
            level.Line(new(27, 27), new(27, 34));
            level.Rails(27, 35, Direction.S | Direction.NE);
            level.Line(new(28, 36), new(32, 40));
            level.Rails(33, 41, Direction.SW | Direction.N);
            level.Line(new(33, 42), new(33, 44));
            Put("city_brick_2", 44, 30);
            Put("city_brick_3", 48, 36);
            Put("workers_village", 20, 28);
            Put("farm", 30, 14);
            Sunk(level, Put("lake", 14, 36), 4);
            Sunk(level, Put("pond", 40, 22), 2);
            Put("reeds", 13, 35);
            Put("reeds", 18, 39);
            Put("rowing_boat", 15, 37);
            Put("wheat_field", 34, 16);
            Put("corn_field", 37, 12);
            Put("windmill", 36, 19);
            Put("cottage", 22, 20);
            Put("barn", 31, 11, 90);
            foreach (var (x, y) in new[] { (39, 15), (40, 17), (33, 20) })
                Put("cow", x, y);
            foreach (var (x, y) in new[] { (47, 18), (48, 19) })
                Put("sheep", x, y);

            var chance = new Chance(11);
            foreach (var (x, y, radius, count, kinds) in new[]
            {
                (12, 22, 4, 18, Conifers), (20, 48, 5, 22, Broadleaves), (52, 48, 5, 20, Conifers), (44, 12, 3, 10, Broadleaves),
                (56, 26, 3, 9, Broadleaves), (4, 40, 5, 16, Conifers), (30, 60, 6, 22, Broadleaves), (62, 56, 5, 14, Conifers),
                (50, 62, 4, 12, Broadleaves), (8, 10, 4, 10, Conifers), (66, 12, 4, 10, Broadleaves), (24, 40, 2, 5, Broadleaves),
            })
            {
                // Thick in the middle, thinning to the edge, with the odd clearing.
                for (var dy = -radius; dy <= radius; dy++)
                {
                    for (var dx = -radius; dx <= radius; dx++)
                    {
                        var edge = MathF.Sqrt(dx * dx + dy * dy) / radius;
                        if (edge <= 1 && chance.Fraction() < 0.9f - 0.5f * edge && (dx + count) % 7 != 0)
                            Put(chance.Pick(kinds), x + dx, y + dy, chance.Range(0, 4) * 90);
                    }
                }
            }

            // Ground cover in the open, away from the track.
            for (var i = 0; i < 140; i++)
            {
                var (x, y) = (chance.Range(4, 68), chance.Range(4, 68));
                if (Math.Abs(x - y) > 3 && (x < 25 || x > 35 || y < 22 || y > 46))
                    Put(chance.Pick(["tall_grass", "tall_grass", "wildflowers", "ferns"]), x, y, chance.Range(0, 4) * 90);
            }

            foreach (var (x, y) in new[] { (24, 32), (18, 26), (46, 26), (35, 30), (10, 30), (56, 40) })
                Put(chance.Pick(["boulder", "rock_pile", "mossy_rock"]), x, y);

            using var played = PlayedLevel.Start(level.Model, host: studio);
            played.Run();
            Game.ActionSender.SendAction(new DispatchTrainAction(mine));
            studio.StepUntil(() => played.Model.TrainsModel.Trains.Values.Any(train => train.Engine.Cell.V.Y >= 33), 60);
            studio.Step(2);
            studio.SaveScreenshot(Path.Combine(Folder, "dressed-start.png"));

            // The game's camera would put itself back at its target.
            var camera = Game.Camera!.Owner;
            var game = camera.Require<CameraVC>();
            game.IsEnabled = false;
            camera.Position = new Vector3(25, 0.5f, 27) - camera.Forward * 14;
            studio.Step(2);
            studio.SaveScreenshot(Path.Combine(Folder, "dressed-close.png"));
            game.IsEnabled = true;

            Assert.Contains(Scenes.FindAll<TrainReplica>(), replica => replica.Engine is not null);
            Assert.NotEmpty(Scenes.FindAll<Smoke>());
        }
    }

    /// <summary>Water lies in a basin one level deep, with its surface at the level of the banks.</summary>
    static void Sunk(LevelBuilder level, string id, int size)
    {
        var lake = level.Model.LevelObjectsModel.Objects[id];
        var cell = lake.Cell.V;
        level.Plateau(cell.X + 1, cell.Y + 1, cell.X + size - 2, cell.Y + size - 2, -1);
        lake.Offset.V = new Vector3(0, TerrainModel.LevelHeight, 0);
    }

    /// <summary>Rolling hills inside and beyond the buildable area, with woodland floor, a field and a sandy shore.</summary>
    static LevelBuilder Landscape(LevelBuilder level) => level
        .Hill(52, 48, 9, 5).Hill(20, 50, 8, 3).Hill(58, 22, 6, 2).Hill(8, 8, 12, 5).Hill(68, 66, 14, 6).Hill(4, 64, 10, 4)
        .Hill(66, 6, 10, 4).Hill(30, 64, 8, 3).Hill(10, 22, 6, 2)
        .Texture(8, 18, 16, 26, Ground.ForestFloor).Texture(16, 44, 25, 53, Ground.ForestFloor).Texture(47, 43, 57, 53, Ground.Moss)
        .Texture(33, 14, 37, 18, Ground.Wheat).Texture(12, 33, 20, 41, Ground.WetSand).Texture(38, 10, 50, 20, Ground.DeepGrass)
        .Texture(0, 0, 71, 6, Ground.DarkMeadow).Texture(0, 60, 71, 71, Ground.DarkMeadow);
}
