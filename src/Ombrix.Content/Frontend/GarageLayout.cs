/*
 * Builds the garage's object tree in code and wires it to the components that run it.
 * NewTrainPanel makes the greeting panel, the column with its opening button and the veil, then
 * creates the LevelSelectorGarage that holds references to them. Only after that does it call
 * PickerRow for each generation, because every picker needs the garage. Variants are addressed by
 * slot, engine times totalVariants plus variant, and the pictures, buttons and badges all rely on
 * that numbering. Panels, masks and strips start inactive or out of sight, and the components
 * decide when they show.
 */
using Client;
using Ombrix.Content.Catalogue;
using Ombrix.Content.Models;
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

    /// <summary>
    /// A variant button is 1.6 times as wide as this, so 83.2. Eight of them with seven gaps take 8
    /// * 83.2 + 7 * 6 = 707.6, to which StripSize adds the padding.
    /// </summary>
    const float VariantSize = 52;
    const float VariantGap = 6;
    /// <summary>
    /// Has to stay above StripSize: static initialisers run in the order they are written, and
    /// StripSize reads this value.
    /// </summary>
    static readonly Insets StripPadding = new(10, 8);

    /// <summary>The strip of eight, as its row lays it out: known before its first layout, so that it can start out of sight.</summary>
    static Vector2 StripSize { get; } = new(
        GarageUnlocks.variants * VariantSize * 1.6f + (GarageUnlocks.variants - 1) * VariantGap + StripPadding.Horizontal,
        VariantSize + StripPadding.Vertical);

    /// <summary>Room in the strip's window above and below it, for its shadow.</summary>
    const float ShadowRoom = 14;

    /// <summary>
    /// Returns only the overlay with the click mask and the greeting panel. The column and the veil
    /// get no parent here: the column is the object that the garage component is attached to, and
    /// the veil is handed over in its _fade.
    /// </summary>
    public static SceneObject NewTrainPanel(out LevelSelectorGarage garage)
    {
        var clickMask = new SceneObject("GarageMask").With(new Plate { Color = Skin.Veil });
        Skin.Stretched(clickMask);
        clickMask.IsActive = false;

        var picture = new Picture { Sprite = Icons.Engine, KeepsAspect = true };
        var (back, front) = (new Picture(), new Picture());
        var (backPlayer, frontPlayer) = (new MoviePlayer(), new MoviePlayer());
        // The handlers are attached before Prepare, so that even a texture announced during
        // Prepare would reach its picture.
        backPlayer.PictureChanged += texture => back.Texture = texture;
        frontPlayer.PictureChanged += texture => front.Texture = texture;
        backPlayer.Prepare(GreetingClips.Rays);
        frontPlayer.Prepare(GreetingClips.Sparks);
        var backNode = new SceneObject("Rays").With(back, backPlayer);
        var frontNode = new SceneObject("Sparks").With(front, frontPlayer);
        // Both layers let the pointer through and stay off until the greeting plays, so the sparks
        // in front cannot take a click.
        foreach (var layer in new[] { backNode, frontNode })
        {
            Skin.Stretched(layer).BlocksPointer = false;
            layer.IsActive = false;
        }

        var engineNode = new SceneObject("Engine").With(picture);
        Skin.Stretched(engineNode, 20);
        // Without the clips around it, the info layout gives the engine the whole frame.
        var scaled = new Picture { Sprite = Icons.Engine, KeepsAspect = true };
        var scaledNode = new SceneObject("EngineScaled").With(scaled);
        Skin.Stretched(scaledNode);
        scaledNode.IsActive = false;
        // Child order is drawing order: rays, engine, then sparks on top. Both engine nodes sit
        // between the clips, and only one of them starts active.
        var pictureNode = new SceneObject("Picture").Containing(backNode, engineNode, scaledNode, frontNode);
        // The same 320 by 200 as the greeting clips are drawn at, so they fill the frame without
        // being stretched.
        pictureNode.Element.Size = new Vector2(320, 200);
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
        // Handed to the garage while still empty and filled by the loop further down, so the
        // garage has no pickers to work with until that loop has run.
        var pickers = new List<LevelSelectorGarageTrainPicker>();
        var rows = Skin.Panel("Pickers");
        rows.Require<FlowLayout>().Spacing = Skin.SmallGap;
        rows.Require<FlowLayout>().Align = Alignment.Start;
        rows.IsActive = false;
        var opener = GarageButton(starsCount);
        var column = Skin.Column("Garage", rows, opener);
        column.Require<FlowLayout>().Align = Alignment.Start;
        var frame = column.Element;
        (frame.AnchorMin, frame.AnchorMax, frame.Pivot, frame.Offset) = (Vector2.Zero, Vector2.Zero, Vector2.Zero, new(36, 36));

        var localizedName = new Localized { Label = name };
        panel.Add(localizedName);
        // The veil stands behind the garage, over the road: it dims what an open picker is not, and a click on it closes it.
        var veil = new SceneObject("GarageVeil").With(new Plate { Color = Skin.Veil }, new Button());
        // Fully transparent, deaf to the pointer and inactive at first, so an unopened garage
        // leaves the road beneath it usable.
        var veilFrame = Skin.Stretched(veil);
        (veilFrame.Alpha, veilFrame.BlocksPointer) = (0, false);
        veil.IsActive = false;
        // The greeting icons are indexed by slot, with the plain engine icon standing in where a
        // slot has no picture, so the list has no gaps and the index stays equal to the slot.
        garage = new LevelSelectorGarage
        {
            _pickers = pickers,
            _starsCount = starsCount,
            _fade = veil,
            _clickMask = clickMask,
            _newTrainPanel = panel,
            _newTrainStars = stars,
            _newTrainName = localizedName,
            _newTrainText = freshNode,
            _newTrainVideoBack = backPlayer,
            _newTrainVideoFront = frontPlayer,
            _videoBackImage = backNode,
            _videoImage = frontNode,
            _newTrainImage = picture,
            _newTrainScaledImage = scaled,
            _newTrainIcons = [.. Enumerable.Range(0, GarageUnlocks.Slots).Select(slot => Picture(slot) ?? Icons.Engine)],
        };
        // A lambda may not capture an out parameter, so the click handler below needs this local
        // copy.
        var owner = garage;
        // Runs the generations in order, so a picker's index in the list is its engine number.
        // Generations holds six colours, and a seventh epoch without a seventh colour would throw
        // in PickerRow.
        for (var engine = 0; engine < GarageUnlocks.epochs; engine++)
        {
            var (row, picker) = PickerRow(owner, engine);
            rows.Containing(row);
            pickers.Add(picker);
        }

        close.Require<Button>().Clicked += owner.OnCloseNewTrainClick;
        // Closing the rows also clears Expanded, so that a strip left open does not outlive the
        // column it belongs to. Opening them leaves Expanded alone.
        opener.Require<Button>().Clicked += () =>
        {
            rows.IsActive = !rows.IsActive;
            if (!rows.IsActive)
                owner.Expanded = false;
        };
        // Attached last, when the pickers are in the list and the buttons are wired, so nothing
        // that attaching sets off can meet a half-built garage.
        column.With(garage);
        // The mask comes before the panel, so it lies behind it and dims what is around it without
        // covering it.
        var overlay = new SceneObject("GarageOverlay").Containing(clickMask, panel).With(new FlowLayout { Align = Alignment.Center, Justify = Alignment.Center });
        Skin.Stretched(overlay);
        return overlay;
    }

    /// <summary>
    /// The label is passed in because the garage keeps it too, as _starsCount, and writes the
    /// number through it.
    /// </summary>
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

    /// <summary>
    /// Builds one generation's row: its face button, and a floating window with the strip of
    /// variants. The buttons, badges, values and selectors lists are filled in step, so one variant
    /// number indexes all four, and the icons array follows the same order.
    /// </summary>
    static (SceneObject Row, LevelSelectorGarageTrainPicker Picker) PickerRow(LevelSelectorGarage garage, int engine)
    {
        var color = Generations[engine];
        // Starts with the picture of variant 0. Slots advance by totalVariants for each engine,
        // while the strip shows only the first variants of them, so the two constants must not be
        // swapped.
        var face = EngineButton("Face", color, 64, Picture(engine * GarageUnlocks.totalVariants));
        var buttons = new List<Button>();
        var badges = new List<SceneObject>();
        var values = new List<Label>();
        var selectors = new List<SceneObject>();
        // The strip stands out beside its engine on a sheet of its own, so that the column of engines keeps its width. It slides out of
        // a window that clips it, from a strip's width back, where it is out of sight.
        var strip = Skin.Row("Variants").With(new Plate { Color = Skin.Paper, Radius = Skin.ButtonRadius, Shadow = 10 });
        (strip.Require<FlowLayout>().Spacing, strip.Require<FlowLayout>().Padding) = (VariantGap, StripPadding);
        // The offset puts the strip exactly its own width to the left of the window's left edge,
        // where clipping hides it; sliding it to 0 brings it fully into view.
        var stripFrame = strip.Element;
        (stripFrame.IsFloating, stripFrame.AnchorMin, stripFrame.AnchorMax, stripFrame.Pivot, stripFrame.Offset) = (true, new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), new(-StripSize.X, 0));
        var window = new SceneObject("Window").Containing(strip);
        // Floating keeps the window out of the row's flow; it hangs 40 to the right of the row's
        // right edge, centred on its height. The clip is 14 wider than the strip and 28 taller,
        // since the shadow needs room both above and below.
        var windowFrame = window.Element;
        (windowFrame.IsFloating, windowFrame.AnchorMin, windowFrame.AnchorMax, windowFrame.Pivot, windowFrame.Offset) = (true, new(1, 0.5f), new(1, 0.5f), new(0, 0.5f), new(40, 0));
        (windowFrame.Size, windowFrame.Clips) = (StripSize + new Vector2(ShadowRoom, 2 * ShadowRoom), true);
        for (var variant = 0; variant < GarageUnlocks.variants; variant++)
        {
            // Each variant is 8% closer to white than the one before: variant 0 keeps the
            // generation's colour and variant 7 is 56% of the way.
            var button = EngineButton("Variant" + variant, Color.Lerp(color, Color.White, variant * 0.08f), VariantSize, Picture(engine * GarageUnlocks.totalVariants + variant));
            var selector = new SceneObject("Chosen").With(new Plate { Color = Color.Clear, Radius = Skin.ButtonRadius, BorderWidth = 4, BorderColor = Skin.Go });
            // The ring covers the whole button, so it must let the pointer through or the button
            // would stop getting clicks. The badge below needs the same.
            Skin.Stretched(selector).BlocksPointer = false;
            var value = Skin.Text(TextStyle.Caption);
            (value.Color, value.Wraps) = (Skin.Paper, false);
            var needed = new SceneObject("Star").With(new Picture { Sprite = Icons.Star, Color = Skin.Accent, KeepsAspect = true });
            needed.Element.Size = new Vector2(18);
            var badge = new SceneObject("Needs").With(new Plate { Color = Skin.Ink.WithAlpha(0.78f), Radius = Skin.ButtonRadius }, new FlowLayout { Align = Alignment.Center, Justify = Alignment.Center, Spacing = 2 })
                .Containing(needed, Skin.Label("Value", value));
            Skin.Stretched(badge).BlocksPointer = false;
            button.Containing(selector, badge);
            strip.Containing(button);
            buttons.Add(button.Require<Button>());
            badges.Add(badge);
            values.Add(value);
            selectors.Add(selector);
        }

        window.IsActive = false;
        Sprite?[] icons = [.. Enumerable.Range(0, GarageUnlocks.variants).Select(variant => Picture(engine * GarageUnlocks.totalVariants + variant) ?? Icons.Engine)];
        // Both icon lookups search for a child named Icon, the name that EngineButton gives its
        // glyph; renaming it there breaks them here.
        var picker = new LevelSelectorGarageTrainPicker
        {
            _garage = garage,
            _iconButton = face.Require<Button>(),
            _otherIconButtons = buttons,
            _otherIconStars = badges,
            _otherIconsValues = values,
            _selectors = selectors,
            _otherIconsPanel = strip,
            _otherIconsWindow = window,
            _selectedIcon = face.FindChild("Icon")!.Require<Picture>(),
            _otherIcons = [.. buttons.Select(static button => button.Owner.FindChild("Icon")!.Require<Picture>())],
            _enabledIcons = icons,
            // A locked variant keeps its picture: the badge of stars it needs stands over it.
            _disabledIcons = icons,
        };
        // The window is a child of the row although it floats, so it moves and hides together with
        // its engine.
        var row = Skin.Row("Engine" + engine, face, window).With(picker);
        row.Require<FlowLayout>().Justify = Alignment.Start;
        return (row, picker);
    }

    /// <summary>The engine of a slot as its model looks, or none when the slot has no engine.</summary>
    static Sprite? Picture(int slot) => Engines.Slots.ElementAtOrDefault(slot) is { } engine ? EnginePictures.Of(engine.Id) : null;

    /// <summary>
    /// A real picture is tinted white, which leaves its colours alone; the fallback glyph takes the
    /// paper colour to stand out on the plate. At size 64 the button is 102.4 by 64 and the glyph
    /// 89.6 by 57.6.
    /// </summary>
    static SceneObject EngineButton(string name, Color color, float size, Sprite? picture)
    {
        var glyph = new SceneObject("Icon").With(new Picture { Sprite = picture ?? Icons.Engine, Color = picture is null ? Skin.Paper : Color.White, KeepsAspect = true });
        glyph.Element.Size = new Vector2(size * 1.4f, size * 0.9f);
        var button = new SceneObject(name)
            .With(new Plate { Color = color, Radius = Skin.ButtonRadius, Shadow = 6 }, new Button(), new FlowLayout { Align = Alignment.Center, Justify = Alignment.Center })
            .Containing(glyph);
        // The factor 1.6 is repeated in StripSize, which works out the strip's width before any
        // layout; change both together, or the hidden strip starts at the wrong offset.
        button.Element.Size = new Vector2(size * 1.6f, size);
        return button.With(new ButtonLook { Face = button.Require<Plate>() });
    }
}
