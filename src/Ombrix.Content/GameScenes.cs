/*
 * Pairs the name of each scene with a function that builds its objects. All is that list with the
 * game's own templates, and With makes it again with another registry. Listing a scene builds
 * nothing here: the objects come into being when a definition's function runs, and the registry is
 * asked for only inside the last one. The builders below create shared components first, then hand
 * the same instance both to the object that owns it and to the component that drives it.
 */
using Client;
using Prefabs;
using UI;

namespace Ombrix.Content;

/// <summary>Every scene of the game, the one that it starts with first.</summary>
public static class GameScenes
{
    public const string Credits = CreditsVC.Scene;

    /// <summary>
    /// Made once, when the class is first used, from the delegate alone; the templates themselves
    /// are not asked for at that point.
    /// </summary>
    public static IReadOnlyList<SceneDefinition> All { get; } = With(CatalogueTemplates.Prefabs);

    /// <summary>The same scenes with another registry of templates, for tools and tests that bring their own objects.</summary>
    public static IReadOnlyList<SceneDefinition> With(Func<GamePrefabs> prefabs) =>
    [
        new(StartScenes.Boot, StartScenes.BootScene),
        new(Splash.SceneName, StartScenes.LoaderScene),
        new(Splash.MenuScene, MenuScene),
        new(LevelSelector.SceneName, RoadScene.Build),
        new(Credits, StartScenes.CreditsScene),
        new(LevelLoader.SceneName, static () => [new SceneObject(nameof(LevelLoader)).With(new LevelLoader()), StartScenes.LevelCurtain()]),
        new(WorkshopPreloader.SceneName, WorkshopPreloaderScene),
        new(LevelLoader.GameSceneName, LevelScene),
        new(PrefabsHolder.SceneName, () => [new SceneObject(nameof(PrefabsHolder)).With(new PrefabsHolder { InstancePrefabs = prefabs() })]),
    ];

    /// <summary>
    /// Builds the screens that the menu opens before the entries that open them, because each
    /// entry's action captures its screen.
    /// </summary>
    static IEnumerable<SceneObject> MenuScene()
    {
        // The points tie entries to places in the diorama; Film shares the one of Play, and Quit
        // is given none.
        var (scenery, points) = MenuDiorama.Build();
        // Kept as the component, since Play calls its Open with the menu; its Owner joins the
        // other screens at the end.
        var packs = PackListLayout.Template.Build().Require<PackListVC>();
        List<MainMenuLayout.Entry> entries = [new("Play", Localized.Localize("Play"), Icons.Play, menu => packs.Open(menu), points.Play)];
        var cloud = CloudArchiveLayout.Template.Build();
        entries.Add(new("Cloud", "云存档", Icons.Cloud, _ => cloud.IsActive = true, points.Cloud));
        entries.Add(new("Settings", Localized.Localize("Settings"), Icons.Settings, static menu => menu.OnSettingsClick(), points.Notices));
        var workshop = WorkshopLayout.Template.Build();
        entries.Add(new("Workshop", Localized.Localize("Workshop"), Icons.Edit, _ => workshop.IsActive = true, points.Workshop));
        var film = VideoLayout.Build();
        entries.Add(new("Film", "玩法演示", Icons.Screen, _ => film.IsActive = true, points.Play));
        entries.Add(new("Credits", Localized.Localize("Credits"), Icons.Credits, static _ => CreditsVC.OpenFrom(Splash.MenuScene), points.Credits));
        entries.Add(new("Logout", "退出登录", Icons.Account, static menu => menu.OnExitClick(), points.Logout));
        entries.Add(new("Quit", "退出游戏", Icons.Quit, static menu => menu.OnQuitClick()));
        // The four screens have to be passed on here, or the entries would switch on objects that
        // the menu was never given. MusicPlayer goes in as a method, so the layout decides when a
        // player is made.
        return [.. scenery, MainMenuLayout.Build(entries, [packs.Owner, cloud, workshop, film], MusicPlayer)];
    }

    /// <summary>Before a workshop level: a spinner and the count of the level's custom objects installed so far.</summary>
    static IEnumerable<SceneObject> WorkshopPreloaderScene()
    {
        // Made apart from the column because it is used twice: shown under the spinner, and given
        // to WorkshopPreloader as the label it writes to.
        var count = Skin.Text(TextStyle.Heading);
        count.Align = Alignment.Center;
        var spinner = WorkshopLayout.Spinner();
        var column = Skin.Column("Preloading", spinner, Skin.Label("Count", count));
        Skin.Pinned(column, new Vector2(0.5f), Vector2.Zero);
        var screen = new SceneObject(nameof(WorkshopPreloader)).With(new Canvas(), new Plate { Color = Skin.Paper }).Containing(column);
        return
        [
            new SceneObject("Camera").With(new Camera { Background = Skin.Paper }),
            screen.With(new WorkshopPreloader { _label = count }),
        ];
    }

    /// <summary>The music player that goes on from the menu through the road and the credits.</summary>
    internal static SceneObject MusicPlayer()
    {
        // One source serves as the object's component and as the source that Music plays through;
        // two instances would leave Music driving one that is not on the object.
        var music = new SoundSource { Group = Mixer.Music };
        return new SceneObject(nameof(Music)).With(music, new Music { Playlist = Tunes.Names, LoadTrack = Tunes.Find, MusicAudioSource = music });
    }

    /// <summary>Where every level is played, edited and test-played.</summary>
    static IEnumerable<SceneObject> LevelScene()
    {
        // Turns the camera and, through Sun.AnglesFor, the sun as well, so a change here moves the
        // light along with the view.
        const float Yaw = -45;
        // Each view is both a component of its own object below and a reference in CameraVC, which
        // therefore steers the very lines that are in the scene.
        var (safeArea, outerArea) = (new LineView { Width = 0.2f }, new LineView { Width = 0.12f });
        var camera = new SceneObject("Camera") { Angles = new Vector3(60, Yaw, 0) }
            .With(new Camera { Background = Color.Hex(0x9CC3DA) }, new CameraSettings(), new CameraVC { SafeAreaRenderer = safeArea, OuterAreaRenderer = outerArea });
        // Steps back 80 units along the view from (36, 0, 36), which keeps that point in the
        // middle of the screen. At a pitch of 60 degrees this is about 69 units up and 40 to the
        // side. It needs the angles set above, since Forward follows from them.
        camera.Position = new Vector3(36, 0, 36) - camera.Forward * 80;
        var sound = new SoundSource();
        var music = new SoundSource { Group = Mixer.Music };

        // Built ahead of the list because Game needs its GameCanvasVC and the tutorial is built
        // upon it.
        var canvas = UI.GameCanvasLayout.Build();

        // SeasonLight sits on the Sun's object because it looks for the Sun on its own owner. When
        // enabled it replaces the sun's pitch and the camera's background, so the values given in
        // this method hold only until then.
        return
        [
            new SceneObject(nameof(Game)).With(sound, new Game
            {
                CameraComponent = camera.Require<Camera>(),
                SoundAudioSource = sound,
                GameCanvasVC = canvas.Require<UI.GameCanvasVC>(),
            }),
            canvas,
            UI.CommomTipLayout.Template.Build(),
            camera,
            new SceneObject("Sun") { Angles = Sun.AnglesFor(Yaw) }.With(new Sun(), new SeasonLight { Sky = camera.Require<Camera>() }),
            new SceneObject(nameof(Music)).With(music, new Music { Playlist = Tunes.Names, LoadTrack = Tunes.Find, MusicAudioSource = music }),
            Input(UI.TutorialLayout.Build(canvas, UI.Lessons.All)),
            new SceneObject("SafeArea").With(safeArea),
            new SceneObject("OuterArea").With(outerArea),
            new SceneObject("LevelEditor").With(new UI.LevelEditor.LevelEditorHost()),
        ];
    }

    /// <summary>The pointer and the keys of a level, and the view that drags and the wheel move.</summary>
    static SceneObject Input(UI.TutorialController lesson)
    {
        // The same scroller is a component here and the one that InputController passes its input
        // to.
        var scroller = new Scroller();
        return new SceneObject("Input").With(
            new WorldView(),
            scroller,
            new InputController { Scroller = scroller },
            new CursorController(),
            new RailsController(),
            new TerrainController(),
            new LevelHotkeys(),
            new GamepadController(),
            lesson);
    }
}
