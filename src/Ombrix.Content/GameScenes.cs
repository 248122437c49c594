using Client;
using Prefabs;

namespace Ombrix.Content;

/// <summary>Every scene of the game, the one that it starts with first.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> All { get; } = With(CatalogueTemplates.Prefabs);

    /// <summary>The same scenes with another registry of templates, for tools and tests that bring their own objects.</summary>
    public static IReadOnlyList<SceneDefinition> With(Func<GamePrefabs> prefabs) =>
    [
        new(LevelLoader.SceneName, static () => [new SceneObject(nameof(LevelLoader)).With(new LevelLoader())]),
        new(LevelLoader.GameSceneName, LevelScene),
        new(PrefabsHolder.SceneName, () => [new SceneObject(nameof(PrefabsHolder)).With(new PrefabsHolder { InstancePrefabs = prefabs() })]),
    ];

    /// <summary>Where every level is played, edited and test-played.</summary>
    static IEnumerable<SceneObject> LevelScene()
    {
        const float Yaw = -45;
        var (safeArea, outerArea) = (new LineView { Width = 0.2f }, new LineView { Width = 0.12f });
        var camera = new SceneObject("Camera") { Angles = new Vector3(60, Yaw, 0) }
            .With(new Camera { Background = Color.Hex(0x9CC3DA) }, new CameraSettings(), new CameraVC { SafeAreaRenderer = safeArea, OuterAreaRenderer = outerArea });
        camera.Position = new Vector3(36, 0, 36) - camera.Forward * 80;
        var sound = new SoundSource();
        var music = new SoundSource { Group = Mixer.Music };

        var canvas = UI.GameCanvasLayout.Build();

        return
        [
            new SceneObject(nameof(Game)).With(sound, new Game
            {
                CameraComponent = camera.Require<Camera>(),
                SoundSourceComponent = sound,
                GameCanvasVC = canvas.Require<UI.GameCanvasVC>(),
            }),
            canvas,
            UI.CommomTipLayout.Template.Build(),
            camera,
            new SceneObject("Sun") { Angles = Sun.AnglesFor(Yaw) }.With(new Sun()),
            new SceneObject(nameof(Music)).With(music, new Music { Playlist = Tunes.Names, LoadTrack = Tunes.Find, MusicAudioSource = music }),
            Input(),
            InteractionLayout.Build(),
            new SceneObject("SafeArea").With(safeArea),
            new SceneObject("OuterArea").With(outerArea),
        ];
    }

    /// <summary>The pointer and the keys of a level, and the view that drags and the wheel move.</summary>
    static SceneObject Input()
    {
        var scroller = new Scroller();
        return new SceneObject("Input").With(
            new WorldView(),
            scroller,
            new InputController { Scroller = scroller },
            new CursorController(),
            new RailsController(),
            new TerrainController(),
            new LevelHotkeys(),
            new GamepadController());
    }
}
