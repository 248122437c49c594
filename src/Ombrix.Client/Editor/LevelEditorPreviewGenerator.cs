using Brask.Types;
using Shared.Model;
using Client;
using World;

namespace UI.LevelEditor;

/// <summary>
/// Photographs level-object templates off screen, with a camera and a light of its own, and keeps the pictures for the whole process.
/// One batch runs at a time, and every batch gives the scene its lights back, also when its group closes before it ends.
/// </summary>
public static class LevelEditorPreviewGenerator
{
    public const int PreviewSize = 128;
    public const int WorkshopPreviewWidth = 896;
    public const int WorkshopPreviewHeight = 504;
    public const int PicturesPerFrame = 3;
    public static readonly Vector3 StudioPosition = new(10000, 10000, 10000);
    public static readonly Color Background = new Color32(73, 77, 81, 255);
    public static readonly Color LightColor = new Color32(255, 244, 214, 255);
    const float LightIntensity = 1.25f;

    /// <summary>Wide enough to take in an object framed by its footprint from above and behind.</summary>
    const float FootprintFieldOfView = 60;

    static PreviewBatch? _running;

    static LevelEditorPreviewGenerator() => ProcessState.OnReset(() =>
    {
        Previews.Clear();
        _running = null;
    });

    public static Dictionary<string, Texture> Previews { get; } = [];

    /// <summary>Whether the scene is lit for pictures now.</summary>
    public static bool IsPreparing => _running is { IsPrepared: true };

    /// <summary>The pictures that the templates lack, made a few a frame. Dispose of the batch to end it early.</summary>
    public static PreviewBatch GeneratePreviews(IEnumerable<Template<LevelObject>> levelObjects) => new([.. levelObjects]);

    /// <summary>One wide picture of an object where it stands.</summary>
    public static Texture CreateWorkshopItemPreview(SceneObject target)
    {
        using var studio = Studio.PrepareScene();
        return CreatePreview(target, studio.Camera, WorkshopPreviewWidth, WorkshopPreviewHeight);
    }

    /// <summary>Frames an object by its box, or by its footprint when it has none, and photographs it.</summary>
    public static Texture CreatePreview(SceneObject instance, Camera camera, int textureWidth, int textureHeight)
    {
        var p = instance.Position;
        camera.PictureSize = new Vector2(textureWidth, textureHeight);
        if (instance.Get<BoxCollider>() is { } box)
        {
            var s = box.Size;
            var a = s.Length();
            Aim(camera, p + new Vector3(a * 0.5f, a * 1.5f, a), p);
            camera.FieldOfView = 2 * MathF.Atan(MathF.Max(s.X, MathF.Max(s.Y, s.Z)) * 0.5f / a) * 57.29578f;
            (camera.Near, camera.Far) = (0.1f, 4 * a);
        }
        else
        {
            var parameters = instance.Get<LevelObject>()?.Parameters ?? new Shared.Model.LevelObjectParameters();
            float m = Math.Max(1, Math.Max(parameters.Width, parameters.Height));
            camera.FieldOfView = FootprintFieldOfView;
            Aim(camera, p + new Vector3(m * 0.5f, m * 1.5f, m), p - new Vector3(m * 0.5f, m * 0.5f, m));
            camera.Far = 4 * m;
        }

        return camera.Photograph();
    }

    static void Aim(Camera camera, Vector3 from, Vector3 at)
    {
        camera.Owner.Position = from;
        camera.Owner.Rotation = Rotations.Looking(at - from);
    }

    /// <summary>The lights and camera of one picture session. Disposing gives the scene its own lights back.</summary>
    sealed class Studio : IDisposable
    {
        readonly List<Sun> _savedLights;
        readonly SceneObject _camera;
        readonly SceneObject mainLight;
        bool _cleaned;

        Studio(List<Sun> savedLights, SceneObject camera, SceneObject mainLight) => (_savedLights, _camera, this.mainLight) = (savedLights, camera, mainLight);

        public Camera Camera => _camera.Require<Camera>();

        public static Studio PrepareScene()
        {
            var lights = Scenes.FindAll<Sun>().Where(sun => sun.IsEnabled).ToList();
            foreach (var light in lights)
                light.IsEnabled = false;
            var camera = new SceneObject("PreviewCamera").With(new Camera { Background = Background, Near = 0.001f, PictureSize = new Vector2(PreviewSize) }).Spawn();
            var sun = new SceneObject("PreviewLight")
            {
                Rotation = Rotations.Looking(new Vector3(-1, -1, -1)),
            }.With(new Sun { Color = LightColor, Intensity = LightIntensity, CastsShadows = false }).Spawn();
            return new Studio(lights, camera, sun);
        }

        public void Dispose()
        {
            if (_cleaned)
                return;
            _cleaned = true;
            foreach (var light in _savedLights.Where(light => light.IsAlive()))
                light.IsEnabled = true;
            _camera.DestroyNow();
            mainLight.DestroyNow();
        }
    }

    /// <summary>A palette batch: the templates without a picture, three a frame.</summary>
    public sealed class PreviewBatch : IDisposable
    {
        readonly List<Template<LevelObject>> _work;
        Studio? _studio;
        bool _disposed;

        internal PreviewBatch(List<Template<LevelObject>> levelObjects) =>
            _work = levelObjects.Where(template => !Previews.ContainsKey(template.Sample.PrefabId)).ToList();

        internal bool IsPrepared => _studio is not null;

        public IEnumerable<Wait> Steps()
        {
            if (_work.Count == 0)
                yield break;
            while (_running is not null && _running != this && !_disposed)
                yield return Wait.Frame;
            if (_disposed)
                yield break;

            _running = this;
            _studio = Studio.PrepareScene();
            var count = 0;
            foreach (var template in _work)
            {
                if (_disposed)
                    yield break;
                Previews[template.Sample.PrefabId] = Photograph(template, _studio.Camera);
                if (++count % PicturesPerFrame == 0 && count < _work.Count)
                    yield return Wait.Frame;
            }

            Dispose();
        }

        static Texture Photograph(Template<LevelObject> template, Camera camera)
        {
            var copy = template.Build();
            copy.Position = StudioPosition;
            copy.Spawn();
            try
            {
                return CreatePreview(copy, camera, PreviewSize, PreviewSize);
            }
            finally
            {
                copy.DestroyNow();
            }
        }

        public void Dispose()
        {
            _disposed = true;
            _studio?.Dispose();
            _studio = null;
            if (_running == this)
                _running = null;
        }
    }
}
