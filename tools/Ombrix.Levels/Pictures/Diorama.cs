/*
 * Builds a fixed scene in code and saves two pictures of it as PNG files. Write creates the studio
 * first, then fills the scene through Ground, Place, Rail and Train, and last calls Photograph for
 * a far and a near view of the same objects. X and Z span the ground and Y is height, so most
 * positions are given as x and z with a yaw in degrees.
 */
using Ombrix.Content;
using Ombrix.Content.Modelling;
using Ombrix.Content.Models;
using Ombrix.Desktop;

namespace Ombrix.Levels;

/// <summary>
/// A small dressed landscape from the game's camera, at the start view and zoomed in: a coal line from a mine to a steelworks
/// beside a town, with woods, fields, water and a train on its way. For judging how the models sit together.
/// </summary>
public static class Diorama
{
    const float Pitch = 60;

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        using var studio = new Studio();
        new SceneObject("Sun").With(new Sun()).Spawn().LocalAngles = Sun.AnglesFor(0);

        Ground();
        Place("coal_mine", 3.5f, 1.5f, 0);
        Place("steelworks", 3, 12, 180);
        Place("city_brick_2", 8.5f, 6.5f, 0);
        Place("city_brick_3", 11.5f, 9.5f, 90);
        Place("workers_village", -1.5f, 2.5f, 0);
        Place("farm", 9.5f, 1.5f, 0);
        Place("lake", -2, 9, 0);
        Place("reeds", -0.2f, 7.4f, 0);
        Place("rowing_boat", -2.5f, 9.5f, 30);
        Place("wheat_field", 13, 4, 0);
        Place("corn_field", 15, 6, 0);
        Place("windmill", 13.5f, 1.2f, 20);
        foreach (var (x, z, yaw) in (ReadOnlySpan<(float, float, float)>)[(12, 2.5f, 40), (12.6f, 2.8f, 200), (14.2f, 2.4f, 90)])
            Place("cow", x, z, yaw);

        // The trees and then the rocks draw from this one sequence. A tree takes five draws, for
        // its kind, x, z, yaw and scale, so a change to a count or to the order of the calls also
        // alters what comes after it.
        var chance = new Chance(3);
        string[] trees = ["oak", "pine", "birch", "spruce", "poplar", "bush", "autumn_maple"];
        foreach (var (x, z, count) in (ReadOnlySpan<(float, float, int)>)[(-4, 15, 16), (8, 15, 10), (16, 12, 9), (-5, 2, 8), (6, 0.5f, 3)])
        {
            for (var i = 0; i < count; i++)
                Place(chance.Pick(trees), x + chance.Range(-2.5f, 2.5f), z + chance.Range(-1.5f, 1.5f), chance.Range(0, 360), chance.Range(0.8f, 1.4f));
        }

        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(5.5f, 3.5f), (1, 6), (6, 9.5f)])
            Place(chance.Pick(["boulder", "rock_pile", "mossy_rock"]), x, z, chance.Range(0, 360));

        // Twelve straight pieces, one unit apart, with their origins from z = 1.5 to z = 12.5.
        for (var z = 1; z <= 12; z++)
            Rail(3.5f, z + 0.5f);
        Train(3.5f, 6.5f, ["heavy_steam_crimson", "tender_heavy_steam_crimson", "wagon_coal", "wagon_coal"]);

        Photograph(studio, Path.Combine(folder, "diorama-start.png"), new(6, 0, 7), 26);
        Photograph(studio, Path.Combine(folder, "diorama-close.png"), new(4, 0, 5.5f), 10);
    }

    static void Ground()
    {
        var ground = new MeshBuilder();
        // The meadow lies lowest, at -0.01, and the two smaller patches at -0.005, so they show
        // above it without flickering and still stay below the models, which stand at 0.
        ground.Patch(Palette.Meadow, 6, -0.01f, 7, 60, 40);
        ground.Patch(Palette.Grass, -4, -0.005f, 15, 9, 5);
        ground.Patch(Palette.Straw.Darker(0.05f), 14, -0.005f, 5, 6, 4);
        new SceneObject("Ground").With(new MeshView { Mesh = ground.ToMesh(), Material = Material.Lit }).Spawn();
    }

    static void Place(string id, float x, float z, float yaw, float scale = 1)
    {
        // The id must be one the library knows, as the result is used without a check for null.
        var model = ModelLibrary.Find(id)!.Build().Spawn();
        model.LocalPosition = new(x, 0, z);
        model.LocalAngles = new(0, yaw, 0);
        model.LocalScale = new(scale);
    }

    static void Rail(float x, float z)
    {
        var rail = new SceneObject("Rail").With(new MeshView { Mesh = TrackMeshes.Rail(TrackShape.Straight), Material = Material.Lit }).Spawn();
        rail.LocalPosition = new(x, 0.035f, z);
        rail.LocalAngles = TrackMeshes.Upright + new Vector3(0, 90, 0);
    }

    /// <summary>Cars one behind the other, heading north, their wheels on the rail heads.</summary>
    static void Train(float x, float z, string[] ids)
    {
        foreach (var id in ids)
        {
            var figure = ModelLibrary.Find(id)!;
            // A model's length runs along its own Y until Upright turns it onto the track, hence
            // Size.Y for a distance along z.
            var length = figure.Bounds.Size.Y;
            z -= length / 2;
            var car = figure.Build().Spawn();
            car.LocalPosition = new(x, 0.2f, z + length);
            car.LocalAngles = TrackMeshes.Upright;
            // With the subtraction above, z falls by the car's whole length and 0.04 more: a car 2
            // long moves it by 2.04.
            z -= length / 2 + 0.04f;
        }
    }

    static void Photograph(Studio studio, string path, Vector3 target, float distance)
    {
        var rotation = Rotations.FromAngles(Pitch, 0, 0);
        var camera = new Camera { FieldOfView = 30, PictureSize = new(1280, 720), Background = Color.Hex(0xBFD8F0) };
        var eye = new SceneObject("Camera").With(camera).Spawn();
        eye.LocalRotation = rotation;
        // Backing away from the target along the line of sight keeps it in the middle of the
        // picture. At a pitch of 60 degrees, a distance of 26 puts the camera about 22.5 up and 13
        // back.
        eye.LocalPosition = target - rotation.Turn(Vector3.Forward) * distance;
        studio.Step();
        studio.SavePhotograph(camera, path);
        // Removed at once, so that the next photograph does not find this camera still in the
        // scene.
        eye.DestroyNow();
    }
}
