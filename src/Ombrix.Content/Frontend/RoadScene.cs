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

    /// <summary>A plate's card, across the road and up it.</summary>
    public const float CardWidth = 5.0f;
    public const float CardHeight = Step * 0.7f;

    /// <summary>The plate's quads run from −12 to 3.5 across; the card holds them all.</summary>
    const float QuadsWidth = 15.5f;
    const float CardLift = 0.9f;
    const float StopSize = 0.82f;
    const float UnitsPerWorld = 100;

    static readonly Color Sky = Color.Hex(0xE8E0CC);

    /// <summary>Local −x of the rails runs up the road, local +y faces the viewer and local z runs across.</summary>
    public static Quaternion RailsTurn { get; } = Quaternion.CreateFromRotationMatrix(new Matrix4x4(0, -1, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1));

    /// <summary>A plate's labels lie in a plane facing the viewer, running across the road and up it.</summary>
    static Quaternion CanvasTurn { get; } = Quaternion.CreateFromRotationMatrix(new Matrix4x4(0, 0, 1, 0, 0, 1, 0, 0, -1, 0, 0, 0, 0, 0, 0, 1));

    public static Template<LevelPanel> PlateTemplate { get; } = new(BuildPlate);

    /// <summary>
    /// Past the last plate the track runs on without rails into country still to come; beside each of its steps lies a stack of
    /// sleepers and rails waiting to be laid.
    /// </summary>
    static Template EndOfRoad { get; } = new(static () =>
    {
        var stack = Figure.Of(pile =>
        {
            for (var layer = 0; layer < 3; layer++)
            {
                for (var i = 0; i < 3 - layer; i++)
                    pile.Box(Palette.Bark, (i - (2 - layer) / 2f) * 0.16f, layer * 0.05f, 0, 0.12f, 0.05f, 0.62f);
            }

            foreach (var side in new[] { -0.08f, 0.08f })
                pile.Box(Palette.Iron, side, 0.15f, 0, 0.045f, 0.04f, 0.9f);
        }).Build();
        (stack.LocalRotation, stack.LocalPosition) = (RoadLandscape.MapTurn, new Vector3(0.01f, 0, RoadLandscape.Middle + 1.1f));
        return new SceneObject("EndOfRoad").Containing(stack);
    });

    static Template Star { get; } = Mark(Icons.Star, Skin.Accent);

    static Template NoStar { get; } = Mark(Icons.Star, Skin.Ink.WithAlpha(0.18f));

    static readonly Dictionary<string, Template?> Icons3D = [];
    static readonly Prefabs.GamePrefabs Registry = CatalogueTemplates.Prefabs();

    public static IEnumerable<SceneObject> Build()
    {
        var camera = new SceneObject("RoadCamera").With(new Camera { Background = Sky, Near = 10, Far = 400 });
        camera.Position = new Vector3(78, 3.6f, RoadLandscape.Middle);
        camera.Rotation = Rotations.Looking(-Vector3.UnitX);
        camera.Add(new LevelSelectorCamera { _camera = camera.Require<Camera>() });

        var newTrain = GarageLayout.NewTrainPanel(out var garage);
        var ui = RoadInterface(garage, newTrain, out var selector);
        var input = new SceneObject("RoadInput").With(new WorldView(), new LevelSelectorInput());
        var music = new SoundSource { Group = Mixer.Music };
        return
        [
            camera,
            new SceneObject("Sun") { Rotation = Rotations.Looking(new Vector3(-1, -0.55f, 0.5f)) }.With(new Sun()),
            input,
            ui.With(selector),
            new SceneObject("Landscape").With(new RoadLandscape { Road = selector, SeasonName = static key => Localized.Localize(key) }),
            new SceneObject(nameof(Music)).With(music, new Music { Playlist = Tunes.Names, LoadTrack = Tunes.Find, MusicAudioSource = music }),
        ];
    }

    static SceneObject RoadInterface(LevelSelectorGarage garage, SceneObject newTrain, out LevelSelector selector)
    {
        var back = Skin.IconButton("Back", Icons.Back);
        Corner(back, new(0, 1), new(36, -36));

        var epochs = Skin.Column("Epochs");
        epochs.Require<FlowLayout>().Spacing = Skin.SmallGap;
        Corner(epochs, new(1, 0.5f), new(-16, 0));

        var uploading = Tag("Uploading", Icons.CloudUp, "CommonTip_Uploading", Skin.Paper);
        var uploaded = Tag("Uploaded", Icons.Check, "CommonTip_UploadSuccess", Skin.Go.Lighter(0.7f));
        var failed = Tag("UploadFailed", Icons.CloudOff, "CommonTip_UploadFail", Skin.Stop.Lighter(0.7f));
        var tags = Skin.Column("UploadTags", uploading, uploaded, failed);
        Corner(tags, new(0.5f, 1), new(0, -36));

        var (ratings, _) = ResultsLayout.Victory();
        var ui = new SceneObject("LevelSelector").With(new Canvas()).Containing(back, epochs, tags, garage._fade!, garage.Owner, newTrain, ratings.Owner);
        selector = new LevelSelector
        {
            _levelPanel = PlateTemplate,
            _epochs = epochs,
            _epochItemTemplate = Epoch,
            _iconTemplates = IconFor,
            _seasonIcons = UI.Icons.Named,
            _victoryScreenVC = ratings,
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
        glyph.Element.Size = new Vector2(48);
        var label = Skin.Text(TextStyle.Body);
        (label.Wraps, label.Align, label.Size, label.MinSize) = (false, Alignment.Center, 22, 21);
        var face = new Plate { Color = Skin.Paper, Radius = Skin.ButtonRadius, Shadow = 10 };
        var button = new SceneObject("Epoch")
            .With(face, new Button(), new FlowLayout { IsVertical = true, Spacing = 2, Padding = new Insets(8, 10), Align = Alignment.Center })
            .Containing(glyph, Skin.Label("Label", label));
        button.Element.Width = 134;
        var localized = new Localized { Label = label };
        return button.With(localized, new EpochItem { _button = button.Require<Button>(), _label = label, _localized = localized, _icon = icon, _face = face });
    });

    /// <summary>A level's small model: the building that its season names, shrunk to stand on a plate.</summary>
    static Template? IconFor(string id)
    {
        if (Icons3D.TryGetValue(id, out var known))
            return known;
        var source = Registry.FindLevelObject(id);
        var icon = source is null ? null : new Template(() =>
        {
            var model = source.Build();
            Fit(model);
            return new SceneObject("Icon").Containing(model);
        });
        if (icon is null)
            Log.Error($"No model is called \"{id}\", so its plate stands without one.");
        return Icons3D[id] = icon;
    }

    /// <summary>
    /// The model grown or shrunk until its largest side fills the card's square for it, and stood on the square's middle, so that a
    /// boulder reads as well as a works.
    /// </summary>
    static void Fit(SceneObject model)
    {
        const float Room = 1.05f;
        const float Largest = 1.6f;
        model.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.75f, 0);
        var boxes = model.GetAllBelow<MeshView>().Where(static view => view.Mesh is not null).Select(static view => view.WorldBounds).ToList();
        if (boxes.Count == 0)
        {
            model.LocalScale = new Vector3(0.42f);
            return;
        }

        var box = boxes.Aggregate(static (all, one) => all.Including(one));
        var size = box.Size;
        var scale = MathF.Min(Largest, Room / MathF.Max(0.01f, MathF.Max(size.Y, MathF.Max(size.X, size.Z))));
        model.LocalScale = new Vector3(scale);
        model.LocalPosition = new Vector3(-box.Center.X, -box.Min.Y, -box.Center.Z) * scale;
    }

    static Template Mark(Sprite sprite, Color color) => new(() =>
    {
        var mark = new SceneObject("Star").With(new Picture { Sprite = sprite, Color = color, KeepsAspect = true });
        mark.Element.Size = new Vector2(34);
        return mark;
    });

    static LevelPanel BuildPlateComponent(SceneObject rails, SceneObject background, SceneObject icon, SceneObject canvas, SceneObject stop)
    {
        var caption = Skin.Text(TextStyle.Heading);
        (caption.Size, caption.MinSize, caption.Wraps, caption.Align) = (40, 26, false, Alignment.Start);
        var captionNode = Skin.Label("Caption", caption);
        Place(captionNode, 1.3f, 3.3f, 0.22f, 0.5f);
        var localized = new Localized { Label = caption };
        captionNode.Add(localized);

        var stars = new SceneObject("Stars").With(new FlowLayout { Spacing = 2, Justify = Alignment.Start, Align = Alignment.Center });
        Place(stars, 1.3f, 3.3f, -0.27f, 0.4f);

        var arrow = new Picture { Sprite = UI.Icons.Play, Color = Skin.Ink, KeepsAspect = true };
        var arrowNode = new SceneObject("Arrow").With(arrow);
        Place(arrowNode, Across(0.35f) + 0.2f, Across(3.5f) - 0.2f, 0, 0.6f);

        var chart = new SceneObject("Icon").With(new Picture { Sprite = UI.Icons.Chart, Color = Skin.Ink, KeepsAspect = true });
        Skin.Stretched(chart, 9);
        var ratings = new SceneObject("Ratings").With(new Plate { Color = Skin.Paper, Radius = Plate.Round, Shadow = 6 }, new Button()).Containing(chart);
        var middle = (Across(-2) + Across(0.35f)) / 2;
        Place(ratings, middle - 0.24f, middle + 0.24f, 0, 0.48f);
        var padlock = new SceneObject("Lock").With(new Picture { Sprite = UI.Icons.Padlock, Color = Skin.Ink.WithAlpha(0.45f), KeepsAspect = true });
        Place(padlock, Across(0.35f) + 0.3f, Across(3.5f) - 0.3f, 0, 0.45f);
        canvas.Containing(captionNode, stars, arrowNode, padlock, ratings);

        var number = Skin.Text(TextStyle.Title);
        (number.Size, number.Align, number.Color) = (44, Alignment.Center, Skin.Paper);
        var digits = Skin.Label("Digits", number);
        Skin.Stretched(digits);
        var badge = new SceneObject("Number").With(new Plate { Color = Skin.Ink, Radius = Plate.Round, Shadow = 6 }).Containing(digits);
        Skin.Stretched(badge);
        stop.Containing(badge);

        var panel = new LevelPanel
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
            _lockImage = padlock,
        };
        ratings.Require<Button>().Clicked += panel.OnTopClick;
        return panel;
    }

    /// <summary>Where a place across the plate's quads, from −12 to 3.5, lies on the card, from its left edge.</summary>
    static float Across(float quad) => (quad + 12) * CardWidth / QuadsWidth;

    /// <summary>Lays a label over the card from <paramref name="left"/> to <paramref name="right"/>, <paramref name="up"/> above its middle.</summary>
    static void Place(SceneObject node, float left, float right, float up, float height)
    {
        var frame = node.Element;
        (frame.IsFloating, frame.AnchorMin, frame.AnchorMax, frame.Pivot) = (true, new(0, 0.5f), new(0, 0.5f), new(0.5f, 0.5f));
        frame.Size = new Vector2((right - left) * UnitsPerWorld, height * UnitsPerWorld);
        frame.Offset = new Vector2((left + right) / 2 * UnitsPerWorld, up * UnitsPerWorld);
    }

    /// <summary>
    /// A plate is a card beside the track and the numbered disc of its stop on it; the road's landscape sets each to its side. The card
    /// lies a little above the land, so that no tree pokes through it.
    /// </summary>
    static SceneObject BuildPlate()
    {
        var rails = new SceneObject("Rails") { LocalRotation = RailsTurn };
        rails.Add(new BoxCollider { Size = new Vector3(Step, 0.2f, CardWidth), Center = new Vector3(0, CardLift, CardWidth / 2) });
        var background = new SceneObject("Backgrounds")
        {
            LocalRotation = RailsTurn,
            LocalScale = new Vector3(CardHeight / Step, 1, CardWidth / QuadsWidth),
            LocalPosition = new Vector3(CardLift, 0, 12 * CardWidth / QuadsWidth),
        };
        var icon = new SceneObject("Icon") { LocalPosition = new Vector3(CardLift + 0.02f, -0.05f, 0.65f), LocalRotation = RoadLandscape.MapTurn };
        var canvas = new SceneObject("Labels").With(new Canvas { InWorld = true });
        (canvas.LocalRotation, canvas.LocalScale, canvas.LocalPosition) = (CanvasTurn, new Vector3(1 / UnitsPerWorld), new Vector3(CardLift + 0.03f, 0, 0));
        canvas.Element.Size = new Vector2(CardWidth * UnitsPerWorld, CardHeight * UnitsPerWorld);
        canvas.Element.Pivot = new Vector2(0, 0.5f);
        var card = new SceneObject("Card").Containing(rails, background, icon, canvas);

        var stop = new SceneObject("Stop").With(new Canvas { InWorld = true });
        (stop.LocalRotation, stop.LocalScale) = (CanvasTurn, new Vector3(1 / UnitsPerWorld));
        stop.Element.Size = new Vector2(StopSize * UnitsPerWorld);
        var disc = new SceneObject("Disc");
        disc.LocalPosition = new Vector3(CardLift, 0, 0);
        var root = new SceneObject("LevelPanel").Containing(card, disc.Containing(stop));
        return root.With(BuildPlateComponent(rails, background, icon, canvas, stop));
    }
}
