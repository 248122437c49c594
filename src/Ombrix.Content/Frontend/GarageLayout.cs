using Client;
using UI;

namespace Ombrix.Content;

/// <summary>
/// The garage on the road: a button with the stars collected, which opens one row for each engine generation; a row's face shows
/// the chosen variant and opens its strip of eight. The panel that greets a new variant stands over everything.
/// </summary>
public static class GarageLayout
{
    /// <summary>The generations' colours, so that a locked or chosen variant reads without its name.</summary>
    static readonly Color[] Generations =
        [Color.Hex(0x3F7D4E), Color.Hex(0x7A4A3A), Color.Hex(0x3C6E9E), Color.Hex(0xC2802F), Color.Hex(0xB8433B), Color.Hex(0x6A55A8)];

    public static SceneObject NewTrainPanel(out LevelSelectorGarage garage)
    {
        var clickMask = new SceneObject("GarageMask").With(new Plate { Color = Skin.Veil });
        Skin.Stretched(clickMask);
        clickMask.IsActive = false;

        var picture = new Picture { Sprite = Icons.Engine, KeepsAspect = true };
        var pictureNode = new SceneObject("Picture").With(picture);
        pictureNode.Element.Size = new Vector2(180);
        var fresh = Skin.Text(TextStyle.Heading, Localized.Localize("NewEngine"));
        (fresh.Color, fresh.Align) = (Skin.Go, Alignment.Center);
        var freshNode = Skin.Label("New", fresh);
        var name = Skin.Text(TextStyle.Title);
        name.Align = Alignment.Center;
        var stars = Skin.Text(TextStyle.Heading);
        var star = new SceneObject("Star").With(new Picture { Sprite = Icons.Star, Color = Skin.Accent, KeepsAspect = true });
        star.Element.Size = new Vector2(40);
        var close = Skin.PrimaryButton("Close", Skin.Text(TextStyle.Body, Localized.Localize("CommonTip_OK")));
        var panel = Skin.Panel("NewTrain", freshNode, pictureNode, Skin.Label("Name", name), Skin.Row("Stars", star, Skin.Label("Count", stars)), close);
        panel.Require<FlowLayout>().Align = Alignment.Center;
        panel.Element.Width = 560;
        panel.IsActive = false;

        var starsCount = Skin.Text(TextStyle.Heading);
        starsCount.Wraps = false;
        var pickers = new List<LevelSelectorGarageTrainPicker>();
        var rows = Skin.Column("Pickers");
        rows.IsActive = false;
        var opener = GarageButton(starsCount);
        var column = Skin.Column("Garage", rows, opener);
        column.Require<FlowLayout>().Align = Alignment.Start;
        var frame = column.Element;
        (frame.AnchorMin, frame.AnchorMax, frame.Pivot, frame.Offset) = (Vector2.Zero, Vector2.Zero, Vector2.Zero, new(36, 36));

        var localizedName = new Localized { Label = name };
        panel.Add(localizedName);
        garage = new LevelSelectorGarage
        {
            _pickers = pickers,
            _starsCount = starsCount,
            _clickMask = clickMask,
            _newTrainPanel = panel,
            _newTrainStars = stars,
            _newTrainName = localizedName,
            _newTrainText = freshNode,
            ShowPicture = slot => picture.Color = Generations[slot / GarageUnlocks.totalVariants],
        };
        var owner = garage;
        for (var engine = 0; engine < GarageUnlocks.epochs; engine++)
        {
            var (row, picker) = PickerRow(owner, engine);
            rows.Containing(row);
            pickers.Add(picker);
        }

        close.Require<Button>().Clicked += owner.OnCloseNewTrainClick;
        opener.Require<Button>().Clicked += () =>
        {
            rows.IsActive = !rows.IsActive;
            if (!rows.IsActive)
                owner.HideAll();
        };
        column.With(garage);
        var overlay = new SceneObject("GarageOverlay").Containing(clickMask, panel).With(new FlowLayout { Align = Alignment.Center, Justify = Alignment.Center });
        Skin.Stretched(overlay);
        return overlay;
    }

    static SceneObject GarageButton(Label starsCount)
    {
        var glyph = new SceneObject("Icon").With(new Picture { Sprite = Icons.Garage, Color = Skin.Ink, KeepsAspect = true });
        glyph.Element.Size = new Vector2(44);
        var star = new SceneObject("Star").With(new Picture { Sprite = Icons.Star, Color = Skin.Accent, KeepsAspect = true });
        star.Element.Size = new Vector2(36);
        var button = new SceneObject("GarageButton")
            .With(new Plate { Color = Skin.Paper, Radius = Skin.ButtonRadius, Shadow = 10 }, new Button(), new FlowLayout { Spacing = Skin.SmallGap, Padding = new Insets(22, 10), Align = Alignment.Center })
            .Containing(glyph, Skin.Label("Title", Skin.Text(TextStyle.Body, "车库")), star, Skin.Label("Stars", starsCount));
        button.Element.Height = Skin.ButtonHeight;
        return button.With(new ButtonLook { Face = button.Require<Plate>() });
    }

    static (SceneObject Row, LevelSelectorGarageTrainPicker Picker) PickerRow(LevelSelectorGarage garage, int engine)
    {
        var color = Generations[engine];
        var face = EngineButton("Face", color, 64);
        var buttons = new List<Button>();
        var badges = new List<SceneObject>();
        var values = new List<Label>();
        var selectors = new List<SceneObject>();
        var strip = Skin.Row("Variants");
        strip.Require<FlowLayout>().Spacing = 6;
        for (var variant = 0; variant < GarageUnlocks.variants; variant++)
        {
            var button = EngineButton("Variant" + variant, Color.Lerp(color, Color.White, variant * 0.08f), 52);
            var selector = new SceneObject("Chosen").With(new Plate { Color = Color.Clear, Radius = Skin.ButtonRadius, BorderWidth = 4, BorderColor = Skin.Go });
            Skin.Stretched(selector).BlocksPointer = false;
            var value = Skin.Text(TextStyle.Caption);
            (value.Color, value.Wraps) = (Skin.Paper, false);
            var badge = new SceneObject("Needs").With(new Plate { Color = Skin.Ink.WithAlpha(0.78f), Radius = Skin.ButtonRadius }, new FlowLayout { Align = Alignment.Center, Justify = Alignment.Center }).Containing(Skin.Label("Value", value));
            Skin.Stretched(badge).BlocksPointer = false;
            button.Containing(selector, badge);
            strip.Containing(button);
            buttons.Add(button.Require<Button>());
            badges.Add(badge);
            values.Add(value);
            selectors.Add(selector);
        }

        strip.IsActive = false;
        var picker = new LevelSelectorGarageTrainPicker
        {
            _garage = garage,
            _iconButton = face.Require<Button>(),
            _otherIconButtons = buttons,
            _otherIconStars = badges,
            _otherIconsValues = values,
            _selectors = selectors,
            _otherIconsPanel = strip,
        };
        var row = Skin.Row("Engine" + engine, face, strip).With(picker);
        row.Require<FlowLayout>().Justify = Alignment.Start;
        return (row, picker);
    }

    static SceneObject EngineButton(string name, Color color, float size)
    {
        var glyph = new SceneObject("Icon").With(new Picture { Sprite = Icons.Engine, Color = Skin.Paper, KeepsAspect = true });
        glyph.Element.Size = new Vector2(size * 0.7f);
        var button = new SceneObject(name)
            .With(new Plate { Color = color, Radius = Skin.ButtonRadius, Shadow = 6 }, new Button(), new FlowLayout { Align = Alignment.Center, Justify = Alignment.Center })
            .Containing(glyph);
        button.Element.Size = new Vector2(size);
        return button.With(new ButtonLook { Face = button.Require<Plate>() });
    }
}
