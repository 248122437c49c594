/*
 * Photographs the models of the library one at a time in a shared studio and lays the pictures out
 * on labelled PNG sheets, followed by one sheet of engine portraits. Write spawns the sun once,
 * then calls Photograph for each id, which places the model at the origin with a floor, any
 * station track and a camera fitted to its bounds. Because the studio is shared, each photograph
 * must clear away its own objects before the next begins. WriteSheet only arranges finished
 * images, so it serves both kinds of picture.
 */
using Ombrix.Content;
using Ombrix.Content.Catalogue;
using Ombrix.Content.Modelling;
using Ombrix.Content.Models;
using Ombrix.Desktop;
using SkiaSharp;

namespace Ombrix.Levels;

/// <summary>
/// Labelled contact sheets of every model, each photographed alone on a patch of meadow from the game's camera: 60° down, looking
/// north, under the game's sun. One sheet for each kind of model.
/// </summary>
public static class ModelSheet
{
    const int Photo = 224;
    const int Label = 22;
    const int Gap = 6;
    const int Columns = 8;

    /// <summary>Few enough to judge each at a glance.</summary>
    const int PerSheet = 24;
    const float Pitch = 60;
    const float FieldOfView = 30;

    static readonly SKColor Ink = SKColor.Parse("#22303C");

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        using var studio = new Studio();
        // Spawned after the studio exists and left standing, so that one light serves all the
        // photographs.
        new SceneObject("Sun").With(new Sun()).Spawn().LocalAngles = Sun.AnglesFor(0);

        foreach (var group in ModelLibrary.Ids.GroupBy(ModelLibrary.GroupOf))
        {
            // ToArray takes the photographs here, once; the label is the id and the triangle
            // count.
            var photos = group.Select(id => ($"{id} · {ModelLibrary.Find(id)!.TotalTriangles}", Photo: Photograph(studio, id))).ToArray();
            Console.WriteLine($"{group.Key}: {group.Count()} models, {group.Average(id => ModelLibrary.Find(id)!.TotalTriangles):F0} triangles on average, {group.Max(id => ModelLibrary.Find(id)!.TotalTriangles)} at most");
            // A group of 50 gives sheets 1, 2 and 3 with 24, 24 and 2 models; a full sheet is 3
            // rows of 8.
            foreach (var (page, chunk) in photos.Chunk(PerSheet).Index())
                WriteSheet(Path.Combine(folder, $"models-{group.Key}-{page + 1}.png"), chunk);
        }

        // The pictures that the interface shows of the engines, as the game takes them.
        var portraits = Engines.All.Select(engine => (engine.Id, EnginePictures.Of(engine.Id)!.TextureFor(0).Image)).ToArray();
        WriteSheet(Path.Combine(folder, "engine-pictures.png"), portraits);
    }

    static SKImage Photograph(Studio studio, string id)
    {
        var figure = ModelLibrary.Find(id)!;
        var model = figure.Build().Spawn();
        var bounds = figure.Bounds;
        if (ModelLibrary.GroupOf(id) is "engines" or "wagons")
        {
            // Standing as a train stands, turned to show its side.
            var turn = Rotations.FromAngles(0, 60, 0) * Rotations.FromAngles(-90, 0, 0);
            model.LocalRotation = turn;
            // The floor and the camera are fitted to these bounds, so they must turn with the
            // model.
            bounds = bounds.Transformed(Matrix4x4.CreateFromQuaternion(turn));
        }

        var floor = Floor(bounds).Spawn();
        StationTrack(id, floor);
        // The lower limit keeps the camera from closing in on a tiny model, which therefore looks
        // small in its picture.
        var radius = MathF.Max(bounds.Extents.Length(), 0.6f);
        // A sphere of this radius fits the view when its distance is radius / sin(half the angle).
        // With 15° that is about 3.86 radii, and the 5% margin makes it about 4.06; the least
        // radius, 0.6, gives about 2.43.
        var distance = radius / MathF.Sin(FieldOfView / 2 * Maths.DegreesToRadians) * 1.05f;
        var rotation = Rotations.FromAngles(Pitch, 0, 0);
        var camera = new Camera { FieldOfView = FieldOfView, PictureSize = new(Photo, Photo), Background = Color.Hex(0xDCE8EF) };
        var eye = new SceneObject("Camera").With(camera).Spawn();
        eye.LocalRotation = rotation;
        // Steps back from the centre against the view direction, so the model sits in the middle
        // of the picture.
        eye.LocalPosition = bounds.Center - rotation.Turn(Vector3.Forward) * distance;
        studio.Step();

        var picture = camera.Photograph().Image;
        // The next model stands in the same place, so these must be gone at once; the sun stays.
        foreach (var thing in (ReadOnlySpan<SceneObject>)[model, floor, eye])
            thing.DestroyNow();
        return picture;
    }

    static SceneObject Floor(Bounds bounds)
    {
        var ground = new MeshBuilder();
        // Just below zero, so that the ground does not coincide with faces at height zero; it
        // reaches 0.75 beyond the bounds on each side.
        ground.Patch(Palette.Meadow, bounds.Center.X, -0.002f, bounds.Center.Z, bounds.Size.X + 1.5f, bounds.Size.Z + 1.5f);
        return new SceneObject("Floor").With(new MeshView { Mesh = ground.ToMesh(), Material = Material.Lit });
    }

    /// <summary>A station's own track, up its exit column and through a passage, as the level lays it.</summary>
    static void StationTrack(string id, SceneObject floor)
    {
        // Goes on only for a catalogue entry with an exit length above zero in one of the two
        // groups; other models get no track.
        if (Catalogue.Find(id) is not { Production: { ExitLength: > 0 } production } entry || entry.Group != "Stations" && entry.Group != "Productions")
            return;
        var (width, depth) = (entry.Object.Width, entry.Object.Height);
        // The footprint is centred on the origin: with width 3 and exit offset 1, the column's
        // middle is at 1 + 0.5 - 1.5 = 0.
        var x = production.ExitOffset + 0.5f - width / 2f;
        for (var k = 0; k < production.ExitLength; k++)
        {
            var rail = new SceneObject("Rail").With(new MeshView { Mesh = TrackMeshes.Rail(TrackShape.Straight), Material = Material.Lit });
            rail.SetParent(floor, keepWorldPlacement: false);
            // Runs from the +Z edge inwards, a cell at a time: with depth 2, the first rails lie
            // at 0.5 and the next at -0.5.
            rail.LocalPosition = new(x, 0.035f, depth / 2f - k - 0.5f);
            rail.LocalAngles = TrackMeshes.Upright + new Vector3(0, 90, 0);
        }
    }

    static void WriteSheet(string path, (string Id, SKImage Photo)[] photos)
    {
        var rows = (photos.Length + Columns - 1) / Columns;
        var sheet = Texture.Painted(Columns * (Photo + Gap) + Gap, rows * (Photo + Label + Gap) + Gap, canvas =>
        {
            canvas.Clear(SKColors.White);
            using var font = new SKFont(SKTypeface.Default, 14);
            using var paint = new SKPaint { Color = Ink, IsAntialias = true };
            foreach (var (index, (id, photo)) in photos.Index())
            {
                // Picture 9 falls in column 1 of row 1: x = 6 + 230 = 236 and y = 6 + 252 = 258.
                var (x, y) = (Gap + index % Columns * (Photo + Gap), Gap + index / Columns * (Photo + Label + Gap));
                canvas.DrawImage(photo, x, y, new SKSamplingOptions(SKFilterMode.Linear));
                canvas.DrawText(id, x + 2, y + Photo + 16, SKTextAlign.Left, font, paint);
            }
        });
        File.WriteAllBytes(path, sheet.EncodePng());
    }
}
