using Client;
using UI;

namespace Ombrix.Content;

/// <summary>The boot scene's title card, the loader scene's bar over its art, and the credits.</summary>
public static class StartScenes
{
    public const string Boot = "Boot";

    static readonly Color Dusk = Color.Hex(0x2E4A5C);

    public static IEnumerable<SceneObject> BootScene()
    {
        var card = TitleCard("Title");
        var tagline = card.Children[1];
        tagline.IsActive = false;
        var engine = new SceneObject("Engine").With(new Picture { Sprite = Icons.Engine, Color = Skin.Accent, KeepsAspect = true });
        var engineFrame = engine.Element;
        (engineFrame.IsFloating, engineFrame.AnchorMin, engineFrame.AnchorMax, engineFrame.Size) = (true, new(0, 0.32f), new(0, 0.32f), new(96));
        var canvas = new SceneObject("Boot").With(new Canvas()).Containing(Sheet(), card, engine);

        PrivacyPolicy? driver = null;
        var intro = new BootIntro
        {
            Length = 1.6f,
            Show = progress =>
            {
                card.Element.Alpha = Maths.Clamp01(0.35f + progress * 3);
                engineFrame.Offset = new Vector2(Maths.Lerp(-120, Display.Size.X / canvas.Require<Canvas>().PixelsPerUnit + 120, progress), 0);
            },
        };
        intro.At(0.5f, () => driver!.AskPermission()).At(1.6f, () => driver!.LoadNextScene());
        driver = new PrivacyPolicy { _animator = intro };
        return [Backdrop(), canvas.With(intro, driver, new VersionSelector { _chinaEvent = () => tagline.IsActive = true })];
    }

    public static IEnumerable<SceneObject> LoaderScene()
    {
        var fill = new SceneObject("Fill").With(new Plate { Color = Skin.Accent, Radius = Plate.Round });
        var track = new SceneObject("Track").With(new Plate { Color = Skin.Paper.WithAlpha(0.25f), Radius = Plate.Round }).Containing(fill);
        (track.Element.Width, track.Element.Height) = (720, 18);
        var slider = new Slider { Track = track.Element, Fill = fill.Element, IsInteractive = false };
        var bar = new SceneObject("Bar").With(slider).Containing(track);
        var hint = Skin.Text(TextStyle.Body);
        (hint.Color, hint.Align) = (Skin.Paper, Alignment.Center);
        var foot = Skin.Column("Foot", bar, Skin.Label("Hint", hint));
        var footFrame = foot.Element;
        (footFrame.AnchorMin, footFrame.AnchorMax, footFrame.Pivot, footFrame.Offset) = (new(0.5f, 0), new(0.5f, 0), new(0.5f, 0), new(0, 90));

        var title = TitleCard("Title");
        var canvas = new SceneObject("Splash").With(new Canvas { SortOrder = 100 }).Containing(Sheet(), title, foot);
        var view = new SceneLoaderProgressView { Slider = slider };
        // The name and the bar go as the fade begins, so that the plain sheet alone gives way to the menu, and the menu's own name
        // and panels never show through the loader's.
        var fade = new BootIntro
        {
            Length = 0.5f,
            Show = progress =>
            {
                canvas.Element.Alpha = 1 - progress;
                canvas.Element.BlocksPointer = progress == 0;
                title.IsActive = foot.IsActive = progress == 0;
            },
        };
        fade.At(0.5f, () => canvas.IsActive = false);
        return [Backdrop(), canvas.With(view, new LoaderNotification { TextLabel = hint }, fade, new Splash { _sceneLoaderProgressView = view, _animator = fade })];
    }

    /// <summary>
    /// What the loader scene shows while a level is built behind it: the game's name and a word that it is loading, where there would
    /// otherwise be a black window, since no camera draws until the level's own is there.
    /// </summary>
    public static SceneObject LevelCurtain()
    {
        var loading = Skin.Text(TextStyle.Heading, Localized.Localize("CommonTip_Loading") + "…");
        (loading.Color, loading.Align) = (Skin.Paper, Alignment.Center);
        var middle = Skin.Column("Middle", TitleCard("Title"), Skin.Label("Loading", loading));
        middle.Element.BlocksPointer = false;
        var sheet = Sheet();
        sheet.Require<Plate>().CatchesPointer = false;
        var canvas = new SceneObject("Curtain").With(new Canvas { SortOrder = 100 }).Containing(sheet, middle);
        canvas.Element.BlocksPointer = false;
        return canvas;
    }

    /// <summary>
    /// The credits roll up a sheet of paper that stands on the menu's model railway, under the game's name; once the roll has passed,
    /// the thanks fade in on the same sheet.
    /// </summary>
    public static IEnumerable<SceneObject> CreditsScene()
    {
        var lines = Skin.Column("Lines");
        lines.Require<FlowLayout>().Spacing = 8;
        var linesFrame = lines.Element;
        (linesFrame.IsFloating, linesFrame.AnchorMin, linesFrame.AnchorMax, linesFrame.Pivot) = (true, new(0, 0), new(1, 0), new(0.5f, 1));

        var sheet = new SceneObject("Roll").With(new Plate { Color = Skin.Paper, Radius = Skin.PanelRadius, Shadow = Skin.PanelShadow }).Containing(lines);
        var sheetFrame = sheet.Element;
        (sheetFrame.IsFloating, sheetFrame.AnchorMin, sheetFrame.AnchorMax, sheetFrame.Width) = (true, new(0.5f, 0), new(0.5f, 1), 620);
        (sheetFrame.Margin, sheetFrame.Clips) = (new Insets(0, 300, 0, 84), true);

        var hint = Skin.Text(TextStyle.Caption, "点击或按 Esc 返回");
        (hint.Color, hint.OutlineWidth, hint.OutlineColor) = (Skin.Paper, 3, Skin.Ink);
        var foot = Skin.Pinned(Skin.Label("Hint", hint), new Vector2(0.5f, 0), new Vector2(0, 20));

        // The game's name comes in over the scenery once the roll is well under way.
        var title = MainMenuLayout.Title();
        var canvas = new SceneObject("Credits").With(new Canvas()).Containing(title, sheet, foot);
        var credits = new CreditsVC { _canvas = title, _creditsTransform = lines, _headerPrefab = Header, _namePrefab = Name, _musicPrefab = GameScenes.MusicPlayer };
        var (scenery, _) = MenuDiorama.Build();
        return [.. scenery, canvas.With(credits)];
    }

    static Template<Localized> Header { get; } = CreditLine(TextStyle.Caption, Skin.Muted, 8);

    static Template<Localized> Name { get; } = CreditLine(TextStyle.Heading, Skin.Ink, 0);

    static Template<Localized> CreditLine(TextStyle style, Color color, float gapAbove) => new(() =>
    {
        var label = Skin.Text(style);
        (label.Color, label.Align) = (color, Alignment.Center);
        if (gapAbove > 0)
            label.Size = Skin.SizeOf(TextStyle.Body);
        var line = Skin.Label("Line", label);
        line.Element.Margin = new Insets(0, gapAbove * 6, 0, 0);
        return line.With(new Localized { Label = label });
    });

    /// <summary>A scene of the interface alone still has a camera, which the picture is drawn through.</summary>
    static SceneObject Backdrop() => new SceneObject("Camera").With(new Camera { Background = Dusk });

    /// <summary>The colour behind a screen of the interface alone.</summary>
    static SceneObject Sheet()
    {
        var sheet = new SceneObject("Sheet").With(new Plate { Color = Dusk });
        Skin.Stretched(sheet);
        return sheet;
    }

    /// <summary>The game's name over one line of what it is.</summary>
    public static SceneObject TitleCard(string name)
    {
        var title = Skin.Text(TextStyle.Title, "Ombrix");
        (title.Size, title.Align, title.Color, title.Wraps) = (128, Alignment.Center, Skin.Paper, false);
        (title.OutlineWidth, title.OutlineColor, title.ShadowColor) = (6, Skin.Ink, Skin.Ink.WithAlpha(0.45f));
        var line = Skin.Text(TextStyle.Heading, "铺轨、调车、送货的铁路小世界");
        (line.Align, line.Color, line.Wraps) = (Alignment.Center, Skin.Accent, false);
        var card = Skin.Column(name, Skin.Label("Name", title), Skin.Label("Line", line));
        card.Element.BlocksPointer = false;
        return card;
    }
}
