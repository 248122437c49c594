namespace Ombrix.Content.Models;

/// <summary>
/// The pictures of engines that the depot and the garage show, photographed from their models the first time each is shown: the
/// engine alone, three-quarters on, on a clear background, on a layer of its own far below the level.
/// </summary>
public static class EnginePictures
{
    const int Width = 256;
    const int Height = 160;

    static readonly Dictionary<string, Sprite> Made = [];
    static readonly Vector3 Stage = new(0, -500, 0);

    /// <summary>Null for an id that has no model.</summary>
    public static Sprite? Of(string id)
    {
        if (Made.TryGetValue(id, out var picture))
            return picture;
        if (ModelLibrary.Find(id) is null)
            return null;

        var made = Sprite.FromTexture(() => Photograph(id));
        made.Name = id;
        return Made[id] = made;
    }

    static Texture Photograph(string id)
    {
        var layer = Layers.Named("Portraits");
        var figure = ModelLibrary.Find(id)!;
        var turn = Rotations.FromAngles(0, 60, 0) * Rotations.FromAngles(-90, 0, 0);
        var bounds = figure.Bounds.Transformed(Matrix4x4.CreateFromQuaternion(turn));

        var engine = figure.Build();
        engine.LocalPosition = Stage;
        engine.LocalRotation = turn;

        var rotation = Rotations.FromAngles(25, 0, 0);
        var camera = new Camera { FieldOfView = 20, PictureSize = new(Width, Height), Background = Color.Clear, LayerMask = 1 << layer };
        var eye = new SceneObject("Portrait camera").With(camera);
        eye.LocalRotation = rotation;
        eye.LocalPosition = Stage + bounds.Center - rotation.Turn(Vector3.Forward) * (bounds.Extents.Length() * 3.4f);

        foreach (var node in engine.Tree().Append(eye))
            node.Layer = layer;
        engine.Spawn();
        eye.Spawn();
        try
        {
            return camera.Photograph();
        }
        finally
        {
            engine.DestroyNow();
            eye.DestroyNow();
        }
    }
}
