using System.Globalization;
using UI;

namespace Client;

/// <summary>The pack list over the menu: a veil, and a panel with the base campaign's card and, under their heading, the add-ons'.</summary>
public static class PackListLayout
{
    const float PanelWidth = 900;
    const float CardHeight = 116;
    const float PictureSize = 88;
    const float StarsWidth = 150;
    const float TopMargin = 270;

    /// <summary>Spawned hidden; the menu's play entry opens it.</summary>
    public static Template<PackListVC> Template { get; } = new(Build);

    static SceneObject Build()
    {
        var title = Skin.Text(TextStyle.Title, Localized.Localize("Play"));
        title.Align = Alignment.Center;
        var back = Skin.IconButton("Back", Icons.Back);
        var backFrame = back.Element;
        (backFrame.IsFloating, backFrame.AnchorMin, backFrame.AnchorMax, backFrame.Pivot, backFrame.Offset) = (true, new(0, 1), new(0, 1), new(0, 1), new(18, -18));

        var baseRow = Skin.Column("Base");
        var heading = Skin.Text(TextStyle.Heading, Localized.Localize("AddOnsTitle"));
        var rows = Skin.Column("Rows");
        rows.Element.Width = PanelWidth - 80;
        var scroll = new SceneObject("List").With(new Empty4Raycast(), new ScrollView { Content = rows.Element }).Containing(rows);
        scroll.Element.Clips = true;
        var addOns = Skin.Column("AddOns", Skin.Label("Heading", heading), scroll);
        addOns.Require<FlowLayout>().Align = Alignment.Start;

        var panel = Skin.Panel("Panel", Skin.Label("Title", title), baseRow, addOns, back);
        panel.Element.Width = PanelWidth;
        // It hangs from a fixed line, so that the base campaign's card stands in one place however many add-ons follow.
        Skin.Pinned(panel, new Vector2(0.5f, 1), new Vector2(0, -TopMargin));
        var window = new SceneObject("PackList").With(new Plate { Color = Skin.Veil }).Containing(panel);
        Skin.Stretched(window);
        window.IsActive = false;
        return window.With(new PackListVC
        {
            BaseRow = baseRow,
            AddOns = addOns,
            AddOnScroll = scroll,
            AddOnRows = rows,
            BackButton = back.Require<Button>(),
            Card = Card,
            CardHeight = CardHeight,
        });
    }

    /// <summary>
    /// One pack: its picture (the first season's icon on its colour), its title and number of levels, and the stars earned of those
    /// that its levels can give.
    /// </summary>
    static SceneObject Card(ShippedPack pack)
    {
        var glyph = Skin.Glyph("Glyph", Icons.Named(pack.First.Icon) ?? Icons.Flag, Skin.Paper, 18);
        var picture = new SceneObject("Picture").With(new Plate { Color = pack.First.UIColor.WithAlpha(1), Radius = Skin.ButtonRadius }).Containing(glyph);
        picture.Element.Size = new Vector2(PictureSize);

        var title = Skin.Text(TextStyle.Heading, Localized.Localize(pack.TitleKey));
        title.Wraps = false;
        var count = Skin.Text(TextStyle.Caption, Localized.Localize("XLevels", pack.Levels));
        count.Wraps = false;
        var words = Skin.Column("Words", Skin.Label("Title", title), Skin.Label("Levels", count));
        words.Require<FlowLayout>().Align = Alignment.Start;

        var stars = Skin.Text(TextStyle.Body, string.Create(CultureInfo.InvariantCulture, $"{pack.Stars} / {pack.PossibleStars}"));
        stars.Wraps = false;
        var starCount = Skin.Label("Count", stars);
        // Of one width on every card, so that the counts stand in a column.
        starCount.Element.Width = StarsWidth;
        var earned = Skin.Row("Stars", Skin.Icon("Star", Icons.Star, 40, Skin.Accent), starCount);
        earned.Require<FlowLayout>().Spacing = Skin.SmallGap;

        var face = new Plate { Color = Skin.Paper.Darker(0.04f), Radius = Skin.ButtonRadius };
        var card = new SceneObject(pack.IsAddOn ? pack.Family : "BasePack")
            .With(face, new Button(), new ButtonLook { Face = face }, new FlowLayout { Spacing = Skin.Gap, Padding = new Insets(20, 16), Align = Alignment.Center })
            .Containing(picture, Skin.Grown(words), earned, Skin.Icon("Go", Icons.ChevronRight, 40, Skin.Ink));
        card.Element.Height = CardHeight;
        return card;
    }
}
