/*
 * Places special objects from the catalogue on a raised plateau, lets the level run until they
 * have gone off, and saves a picture of them. Both tests set the Activators mechanic with the
 * parameter "1" and give their objects the special id 1. Beside the picture, each test checks one
 * effect in the model: ground that has risen, or a rock that is gone. The game's templates must be
 * in place for the whole run, so their using block encloses everything else.
 */
using Client;
using Ombrix.Content;
using Ombrix.Testing;
using Shared.Model.Utils;
using Shared.Model;

namespace Ombrix.Desktop.Tests.Play;

/// <summary>The catalogue's special objects, set off, as the player sees them.</summary>
public sealed class SpecialsPictureTests
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "pictures");

    [Fact]
    public void Raised_ground_a_drawbridge_and_a_fog_bank_show_their_effects()
    {
        using (PlayedLevel.WithGameTemplates())
        {
            using var studio = new Studio();
            var prefabs = CatalogueTemplates.Prefabs();
            // The second plateau cuts a pit of level 0 into the first, so it has to come after it.
            // The rising island stands in that pit.
            var level = new LevelBuilder().Plateau(14, 28, 46, 46, 2).Plateau(18, 32, 24, 38, 0).Texture(18, 32, 24, 38, Ground.WetSand);
            level.Model.GeneralModel.SpecialMechanic.V = SpecialMechanicType.Activators;
            level.Model.GeneralModel.SpecialMechanicParameters.V = "1";
            level.Object(prefabs.FindLevelObject("rising_island")!, 21, 35, args: "4;2;4", specialId: 1);
            level.Object(prefabs.FindLevelObject("drawbridge")!, 32, 34, specialId: 1);
            level.Object(prefabs.FindLevelObject("fog_bank")!, 36, 30, specialId: 1);
            level.Object(prefabs.FindLevelObject("signal_tower")!, 28, 40, specialId: 1);
            // The two lines stop at y 32 and start again at y 38, which leaves the gap between
            // them to the drawbridge at y 34.
            level.Line(new(32, 30), new(32, 32));
            level.Line(new(32, 38), new(32, 42));

            using var played = PlayedLevel.Start(level.Model, host: studio);
            played.Run();
            // The wait goes by the level's own clock, since the effects need time to play out; the
            // 30 bounds the wait.
            studio.StepUntil(() => played.Model.GeneralModel.LevelTime >= 6, 30);

            var camera = Game.Camera!.Owner;
            // The game's camera control is switched off before the camera is placed, so that it
            // can't move the camera away before the picture is taken.
            if (camera.Get<CameraVC>() is { } game)
                game.IsEnabled = false;
            camera.Position = new Vector3(29, 1, 36) - camera.Forward * 26;
            studio.Step(2);
            studio.SaveScreenshot(Path.Combine(Folder, "specials.png"));
            // The island's cell began at level 0 in the pit, so level 4 shows that the ground
            // itself rose in the model and not just in the picture.
            Assert.Equal(4, TerrainModelUtils.GetLevel(played.Model.TerrainModel, 21, 35));
        }
    }
    [Fact]
    public void The_other_special_objects_show_their_effects_when_set_off()
    {
        using (PlayedLevel.WithGameTemplates())
        {
            using var studio = new Studio();
            var prefabs = CatalogueTemplates.Prefabs();
            // Broken ground spreads from the sinkhole over all the land at or below it, so it stands in a pit of its own.
            var level = new LevelBuilder().Plateau(14, 28, 46, 46, 2).Plateau(29, 30, 33, 34, 0);
            level.Model.GeneralModel.SpecialMechanic.V = SpecialMechanicType.Activators;
            level.Model.GeneralModel.SpecialMechanicParameters.V = "1";
            // Object returns the id under which the level keeps the new object; the last assertion
            // needs it to look the rock up.
            var ids = new Dictionary<string, string>();
            foreach (var (kind, x, y) in new[]
            {
                ("beacon", 18, 32), ("rocket", 22, 32), ("rising_pier", 27, 32), ("sinkhole", 31, 32), ("buried_rock", 35, 32),
                ("meteor_shower", 38, 36), ("countdown", 18, 38), ("falling_rock", 22, 38), ("dam", 26, 37), ("monument", 31, 38),
                ("pavilion", 35, 38), ("crumbling_rock", 18, 42), ("tesla_coil", 22, 42),
            })
                ids[kind] = level.Object(prefabs.FindLevelObject(kind)!, x, y, args: kind == "countdown" ? "25" : null, specialId: 1);

            using var played = PlayedLevel.Start(level.Model, host: studio);
            played.Run();
            studio.StepUntil(() => played.Model.GeneralModel.LevelTime >= 5, 30);

            var camera = Game.Camera!.Owner;
            if (camera.Get<CameraVC>() is { } game)
                game.IsEnabled = false;
            camera.Position = new Vector3(27, 1, 36) - camera.Forward * 38;
            studio.Step(2);
            studio.SaveScreenshot(Path.Combine(Folder, "specials-more.png"));
            // The crumbling rock must have left the model by now, not merely be hidden from view.
            Assert.False(played.Model.LevelObjectsModel.Objects.ContainsKey(ids["crumbling_rock"]));
        }
    }
}
