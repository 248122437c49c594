using Brask.Scene.Pooling;
using Client;
using Ombrix.Content.Modelling;
using UI;

namespace Ombrix.Content;

/// <summary>
/// The level road: plates rising one above the other, seen side on from the east through a long lens, with the seasons' buttons
/// on the right, the way back and the garage on the left, and the cloud upload's tags at the top.
/// </summary>
public static class RoadScene
{
    /// <summary>In world units, how far each plate stands above the last.</summary>
    public const float Step = 2;

    /// <summary>Across the road: the plate's quads run from −12 to 3.5.</summary>
    const float PlateMiddle = -4.25f;
    const float PlateWidth = 15.5f;
    const float UnitsPerWorld = 100;

    static readonly Color Sky = Color.Hex(0xE8E0CC);
    static readonly Color Rail = Color.Hex(0x5B6470);
    static readonly Color Tie = Color.Hex(0x8A6A4A);

    /// <summary>Local −x of the rails runs up the road, local +y faces the viewer and local z runs across.</summary>
    public static Quaternion RailsTurn { get; } = Quaternion.CreateFromRotationMatrix(new Matrix4x4(0, -1, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1));

    /// <summary>A plate's labels lie in a plane facing the viewer, running across the road and up it.</summary>
    static Quaternion CanvasTurn { get; } = Quaternion.CreateFromRotationMatrix(new Matrix4x4(0, 0, 1, 0, 0, 1, 0, 0, -1, 0, 0, 0, 0, 0, 0, 1));

    public static Template<LevelPanel> PlateTemplate { get; } = new(BuildPlate);

    static Template EndOfRoad { get; } = new(() => Figure.Of(rails => RailsPiece(rails, 0.5f)).Build());

    static Template Star { get; } = Mark(Icons.Star, Skin.Accent);

    static Template NoStar { get; } = Mark(Icons.Star, Skin.Ink.WithAlpha(0.18f));

    static readonly Dictionary<string, Template?> Icons3D = [];

    public static IEnumerable<SceneObject> Build()
    {
        var camera = new SceneObject("RoadCamera").With(new Camera { Background = Sky, Near = 10, Far = 400 });
        camera.Position = new Vector3(78, 3.4f, PlateMiddle);
        camera.Rotation = Rotations.Looking(-Vector3.UnitX);
        camera.Add(new LevelSelectorCamera { _camera = camera.Require<Camera>() });

        var newTrain = GarageLayout.NewTrainPanel(out var garage);
        var ui = RoadInterface(garage, newTrain, out var selector);
        var input = new SceneObject("RoadInput").With(new WorldView(), new LevelSelectorInput());
        var music = new SoundSource { Group = Mixer.Music };
        return
        [
            camera,
            new SceneObject("Sun") { Angles = Sun.AnglesFor(-90) }.With(new Sun()),
            input,
            ui.With(selector),
            new SceneObject(nameof(Music)).With(music, new Music { Playlist = Tunes.Names, LoadTrack = Tunes.Find, MusicAudioSource = music }),
        ];
    }

    static SceneObject RoadInterface(LevelSelectorGarage garage, SceneObject newTrain, out LevelSelector selector)
    {
        var back = Skin.IconButton("Back", Icons.Back);
        Corner(back, new(0, 1), new(36, -36));

        var epochs = Skin.Column("Epochs");
        epochs.Require<FlowLayout>().Spacing = Skin.SmallGap;
        Corner(epochs, new(1, 0.5f), new(-36, 0));

        var uploading = Tag("Uploading", Icons.CloudUp, "CommonTip_Uploading", Skin.Paper);
        var uploaded = Tag("Uploaded", Icons.Check, "CommonTip_UploadSuccess", Skin.Go.Lighter(0.7f));
        var failed = Tag("UploadFailed", Icons.CloudOff, "CommonTip_UploadFail", Skin.Stop.Lighter(0.7f));
        var tags = Skin.Column("UploadTags", uploading, uploaded, failed);
        Corner(tags, new(0.5f, 1), new(0, -36));

        var ui = new SceneObject("LevelSelector").With(new Canvas()).Containing(back, epochs, tags, garage.Owner, newTrain);
        selector = new LevelSelector
        {
            _levelPanel = PlateTemplate,
            _epochs = epochs,
            _epochItemTemplate = Epoch,
            _iconTemplates = IconFor,
            _seasonIcons = SeasonIcon,
            _victoryScreenVC = null,
            _levelSelectorGarage = garage,
            _endRoadPanel = [EndOfRoad, EndOfRoad],
            _archiveUploadingTag = uploading,
            _archiveUploadSuccessTag = uploaded,
            _archiveUploadFailTag = failed,
        };
        var road = selector;
        back.Require<Button>().Clicked += () => road.OnBackButtonClick();
        failed.Require<Button>().Clicked += () => road.OnArchiveUploadFailTagClick();
        return ui;
    }

    static void Corner(SceneObject node, Vector2 anchor, Vector2 offset)
    {
        var frame = node.Element;
        (frame.AnchorMin, frame.AnchorMax, frame.Pivot, frame.Offset) = (anchor, anchor, anchor, offset);
    }

    static SceneObject Tag(string name, Sprite icon, string key, Color color)
    {
        var glyph = new SceneObject("Icon").With(new Picture { Sprite = icon, Color = Skin.Ink, KeepsAspect = true });
        glyph.Element.Size = new Vector2(36);
        var text = Skin.Text(TextStyle.Body, Localized.Localize(key));
        text.Wraps = false;
        var tag = new SceneObject(name)
            .With(new Plate { Color = color, Radius = Plate.Round, Shadow = 10 }, new FlowLayout { Spacing = Skin.SmallGap, Padding = new Insets(24, 10), Align = Alignment.Center }, new Button())
            .Containing(glyph, Skin.Label("Text", text));
        tag.IsActive = false;
        return tag;
    }

    static Template<EpochItem> Epoch { get; } = new(() =>
    {
        var icon = new Picture { Color = Color.Black, KeepsAspect = true };
        var glyph = new SceneObject("Icon").With(icon);
        glyph.Element.Size = new Vector2(44);
        var label = Skin.Text(TextStyle.Body);
        label.Wraps = false;
        var face = new Plate { Color = Skin.Paper, Radius = Skin.ButtonRadius, Shadow = 10 };
        var button = new SceneObject("Epoch")
            .With(face, new Button(), new FlowLayout { Spacing = Skin.SmallGap, Padding = new Insets(20, 10), Align = Alignment.Center })
            .Containing(glyph, Skin.Label("Label", label));
        (button.Element.Width, button.Element.Height) = (260, Skin.ButtonHeight);
        var localized = new Localized { Label = label };
        return button.With(localized, new EpochItem { _button = button.Require<Button>(), _label = label, _localized = localized, _icon = icon, _face = face });
    });

    /// <summary>A level's small model: the building that its season names, shrunk to stand on a plate.</summary>
    static Template? IconFor(string id)
    {
        if (Icons3D.TryGetValue(id, out var known))
            return known;
        var source = CatalogueTemplates.LevelObject(id);
        var icon = source is null ? null : new Template(() =>
        {
            var model = source.Build();
            model.LocalScale = new Vector3(0.42f);
            return new SceneObject("Icon").Containing(model);
        });
        if (icon is null)
            Log.Error($"No model is called \"{id}\", so its plate stands without one.");
        return Icons3D[id] = icon;
    }

    /// <summary>A season names its icon by the icon's name in the interface's set.</summary>
    static Sprite? SeasonIcon(string name) => typeof(Icons).GetProperty(name)?.GetValue(null) as Sprite;

    static Template Mark(Sprite sprite, Color color) => new(() =>
    {
        var mark = new SceneObject("Star").With(new Picture { Sprite = sprite, Color = color, KeepsAspect = true });
        mark.Element.Size = new Vector2(46);
        return mark;
    });

    static LevelPanel BuildPlateComponent(SceneObject root, SceneObject rails, SceneObject background, SceneObject icon, SceneObject canvas)
    {
        var caption = Skin.Text(TextStyle.Heading);
        (caption.Size, caption.Wraps, caption.Align) = (54, false, Alignment.Center);
        var captionNode = Skin.Label("Caption", caption);
        Place(captionNode, -2, 0.35f, 0, 1.2f);
        var localized = new Localized { Label = caption };
        captionNode.Add(localized);

        var number = Skin.Text(TextStyle.Title);
        (number.Size, number.Align, number.Color) = (60, Alignment.Center, Skin.Paper);
        var badge = new SceneObject("Number").With(new Plate { Color = Skin.Ink, Radius = Plate.Round }, new FlowLayout { Align = Alignment.Center }).Containing(Skin.Label("Digits", number));
        Place(badge, -11.7f, -10.7f, 0, 1);

        var stars = new SceneObject("Stars").With(new FlowLayout { Spacing = 4, Justify = Alignment.Center, Align = Alignment.Center });
        Place(stars, 0.45f, 2.6f, 0.3f, 0.6f);

        var arrow = new Picture { Sprite = UI.Icons.Play, Color = Skin.Ink, KeepsAspect = true };
        var arrowNode = new SceneObject("Arrow").With(arrow);
        Place(arrowNode, 2.7f, 3.4f, 0, 0.7f);

        canvas.Containing(captionNode, badge, stars, arrowNode);
        return new LevelPanel
        {
            _railsCollider = rails.Require<BoxCollider>(),
            _icon = icon,
            _captionText = localized,
            _starsPanel = stars,
            _starPrefab = Star,
            _notGetStarPrefab = NoStar,
            _levelNumber = number,
            _backgroundTransform = background,
            _replaySprite = UI.Icons.Restart,
            _arrowImage = arrow,
        };
    }

    /// <summary>Lays a label over the part of the plate from <paramref name="left"/> to <paramref name="right"/>, <paramref name="up"/> above its middle.</summary>
    static void Place(SceneObject node, float left, float right, float up, float height)
    {
        var frame = node.Element;
        (frame.IsFloating, frame.AnchorMin, frame.AnchorMax, frame.Pivot) = (true, new(0, 0.5f), new(0, 0.5f), new(0.5f, 0.5f));
        frame.Size = new Vector2((right - left) * UnitsPerWorld, height * UnitsPerWorld);
        frame.Offset = new Vector2(((left + right) / 2 + 12) * UnitsPerWorld, up * UnitsPerWorld);
    }

    static SceneObject BuildPlate()
    {
        var rails = Figure.Of(piece => RailsPiece(piece, 1)).Build();
        rails.Name = "Rails";
        rails.LocalRotation = RailsTurn;
        rails.Add(new BoxCollider { Size = new Vector3(Step, 0.2f, PlateWidth), Center = new Vector3(0, 0, PlateMiddle) });
        var background = new SceneObject("Backgrounds") { LocalRotation = RailsTurn };
        var icon = new SceneObject("Icon") { LocalPosition = new Vector3(0.9f, -0.62f, -9.6f), LocalAngles = new Vector3(0, -60, 0) };
        var canvas = new SceneObject("Labels").With(new Canvas { InWorld = true });
        (canvas.LocalRotation, canvas.LocalScale, canvas.LocalPosition) = (CanvasTurn, new Vector3(1 / UnitsPerWorld), new Vector3(0.06f, 0, -12));
        canvas.Element.Size = new Vector2(PlateWidth * UnitsPerWorld, Step * UnitsPerWorld);
        canvas.Element.Pivot = new Vector2(0, 0.5f);
        var root = new SceneObject("LevelPanel").Containing(rails, background, icon, canvas);
        return root.With(BuildPlateComponent(root, rails, background, icon, canvas));
    }

    /// <summary>In the rails' frame: a stretch of track up the road piece, <paramref name="length"/> of a step long, on the left part of the plate.</summary>
    static void RailsPiece(Figure piece, float length)
    {
        const float Across = -6.2f;
        var half = Step / 2 * length;
        foreach (var side in new[] { -0.22f, 0.22f })
            piece.Box(Rail, 0, 0.04f, Across + side, Step * length, 0.05f, 0.06f);
        for (var tie = -half + 0.2f; tie < half; tie += 0.4f)
            piece.Box(Tie, tie, 0.02f, Across, 0.14f, 0.03f, 0.75f);
    }
}
