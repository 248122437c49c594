/*
 * Sets catalogue buildings and trees on a hilly level, sends a train from the log yard and takes a
 * picture once it is under way. The whole test runs inside WithGameTemplates, and the ids come
 * from the catalogue's prefabs instead of the test kit's.
 */
using Brask.Types;
using Client;
using Ombrix.Content;
using Ombrix.Testing;
using Shared.Actions;

namespace Ombrix.Desktop.Tests.Play;

/// <summary>The game's own models on a level, drawn by the real renderer.</summary>
public sealed class CataloguePictureTests
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "pictures");

    [Fact]
    public void The_catalogue_s_buildings_trains_and_trees_stand_on_the_ground()
    {
        using (PlayedLevel.WithGameTemplates())
        {
            using var studio = new Studio();
            var prefabs = CatalogueTemplates.Prefabs();
            var level = new LevelBuilder().Limits(300, 400, 500, 90_000).Hill(40, 44, 7, 4).Texture(20, 30, 28, 38, Ground.Wheat);
            level.Model.GeneralModel.BridgeId.V = prefabs.BridgeObjects[0].Sample.PrefabId;
            var yard = level.Object(prefabs.FindLevelObject("log_yard")!, 16, 30);
            // The line must join cell by cell: north along x 17 to y 40, a bend at (17, 41) to the
            // north-east, the diagonal through (19, 43), and a second bend at (20, 44) that leads
            // east.
            level.Line(new(17, 30), new(17, 40));
            level.Rails(17, 41, Direction.S | Direction.NE);
            level.Line(new(18, 42), new(19, 43));
            level.Rails(20, 44, Direction.SW | Direction.E);
            level.Line(new(21, 44), new(30, 44));
            level.Object(prefabs.FindLevelObject("city_brick_2")!, 24, 38);
            level.Object(prefabs.FindLevelObject("farm")!, 22, 31);
            foreach (var (id, x, y) in new[] { ("oak", 19, 38), ("pine", 20, 40), ("spruce", 21, 41), ("birch", 14, 43), ("pine", 13, 41) })
                level.Object(prefabs.FindLevelObject(id)!, x, y);

            using var played = PlayedLevel.Start(level.Model, host: studio);
            // The level is set running before the train is dispatched, since the wait below needs
            // it to move.
            Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: false));
            Game.ActionSender.SendAction(new DispatchTrainAction(yard));
            // The camera looks at (20, 38), so the picture waits until an engine has come up to
            // row 38.
            studio.StepUntil(() => played.Model.TrainsModel.Trains.Values.Any(train => train.Engine.Cell.V.Y >= 38), 60);

            var camera = Game.Camera!.Owner;
            camera.Position = new Vector3(20, 0, 38) - camera.Forward * 22;
            studio.Step(2);
            studio.SaveScreenshot(Path.Combine(Folder, "catalogue.png"));
            Assert.Contains(Scenes.FindAll<TrainReplica>(), replica => replica.Engine is not null);
        }
    }
}
