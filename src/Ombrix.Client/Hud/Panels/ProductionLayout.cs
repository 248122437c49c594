/*
 * Builds the scene objects of a production panel, its input slots and its product switches, and
 * wraps each builder in a Template. Slot is the shared base: it makes an input slot, and the
 * switch template adds a button and a SwitchDecompositorVC to one. BuildProduction assembles the
 * parts, hands them to a ProductionVC together with the other two templates, and joins the clicks
 * to it. Several parts start hidden here and are shown later by the controller's UpdateUI, so
 * their starting state has to agree with the controller's starting flags.
 */
namespace UI;

/// <summary>
/// The world panels' looks. A production panel is a rounded card: the product in a round button with its count, the store size and a
/// cycle bar, then its inputs; a building site shows its price on a go-coloured button instead.
/// </summary>
public static class ProductionLayout
{
    /// <summary>
    /// Also the width of the cycle bar, so the button and the bar below it stay equally wide.
    /// </summary>
    const float ProductSize = 96;
    const float SlotSize = 64;

    public static Template<ProductionRequiredResourceVC> RequiredResource { get; } = new(() => Slot("RequiredResource").Owner);

    public static Template<SwitchDecompositorVC> SwitchButton { get; } = new(() =>
    {
        // A switch is an input slot with a button on top. The SwitchDecompositorVC joins the same
        // object, because ProductionVC calls Require on the direct children of its
        // DecompositorPanel to find it.
        var slot = Slot("Switch");
        var button = slot.Owner.With(new Button());
        var switcher = new SwitchDecompositorVC { Counter = slot };
        button.Require<Button>().Clicked += switcher.OnClick;
        return button.With(switcher);
    });

    public static Template<ProductionVC> Production { get; } = new(() => BuildProduction().Owner);

    static ProductionVC BuildProduction()
    {
        var icon = new Picture { KeepsAspect = true };
        var iconNode = new SceneObject("Icon").With(icon);
        Skin.Stretched(iconNode, 12);
        var (counter, countText) = Bubble();
        Skin.Pinned(counter, new Vector2(1, 1), new Vector2(10, 10));
        var dispatchable = Skin.Pinned(Skin.Icon("Dispatchable", Icons.Dispatch, 34, Skin.Go), new Vector2(0, 1), new Vector2(-10, 10));
        // Has to start hidden: ProductionVC touches this icon only when its _canDispatchApplied
        // flag flips, and that flag starts false.
        dispatchable.IsActive = false;
        var forbidden = Skin.Glyph("Forbidden", Icons.Forbidden, Skin.Stop.WithAlpha(0.8f), 4);
        // UpdateUI only ever switches this on, for an embargo station, so it has to be off from
        // the start.
        forbidden.IsActive = false;
        var paidToll = Skin.Glyph("Toll", Icons.Toll, Skin.Ink, 12);
        var incrementalToll = Skin.Glyph("IncrementalToll", Icons.Toll, Skin.Stop, 12);
        var halt = Skin.Glyph("CityHalt", Icons.City, Skin.Ink, 18);
        // Matches the controller's _isHalt, which starts false; ShowHalt returns early while the
        // two agree.
        halt.IsActive = false;
        var cover = Skin.Glyph(ProductionVC.DISABLE_IMAGE, null, Skin.Ink.WithAlpha(0.35f));
        cover.IsActive = false;
        var face = new Plate { Color = Skin.Paper, Radius = Plate.Round, BorderWidth = 3, BorderColor = Skin.Ink.WithAlpha(0.15f) };
        // The wrapper lets the controller hide the product picture alone while a toll or city
        // glyph shows on the same button.
        var mainIcon = new SceneObject("MainIcon").Containing(iconNode);
        Skin.Stretched(mainIcon);
        var dispatch = new SceneObject(ProductionVC.DISPATCH_BUTTON).With(face, new Button())
            .Containing(mainIcon, paidToll, incrementalToll, halt, forbidden, counter, dispatchable, cover);
        dispatch.Element.Size = new Vector2(ProductSize);

        var maxValue = Skin.Text(TextStyle.Caption);
        (maxValue.Wraps, maxValue.Color, maxValue.Size) = (false, Skin.Ink, Skin.WorldTextSize);
        // ProductionVC is given only the fill and reaches the track around it through the fill's
        // parent, so the fill must stay a child of the bar.
        var (bar, fill) = Skin.Bar("Progress", ProductSize, 10, Skin.Go);
        var product = Skin.Column("Product", dispatch, bar);
        product.Get<FlowLayout>()!.Align = Alignment.Center;

        // One label serves two uses: the price of a market's goods and the toll of a paid
        // drivethrough.
        var price = Skin.Text(TextStyle.Body);
        (price.Wraps, price.IsBold, price.Size) = (false, true, Skin.WorldTextSize);
        var market = Skin.Card("Market", false, Skin.Icon("Coin", Icons.Coin, 30), Skin.Label("Price", price));
        market.IsActive = false;

        var buildPrice = Skin.Text(TextStyle.Body);
        (buildPrice.Wraps, buildPrice.IsBold, buildPrice.Color, buildPrice.Size) = (false, true, Skin.Paper, Skin.WorldTextSize);
        // SetCoverImageActive finds this cover by its name among the build button's children, so
        // it needs both this name and this place.
        var buildCover = Skin.Glyph(ProductionVC.DISABLE_IMAGE, null, Skin.Ink.WithAlpha(0.35f));
        buildCover.IsActive = false;
        var build = new SceneObject(ProductionVC.BUILD_BUTTON)
            .With(new Plate { Color = Skin.Go, Radius = Skin.ButtonRadius, Lip = 5, Shadow = 8 }, new Button(),
                new FlowLayout { Spacing = 8, Padding = new Insets(16, 8), Align = Alignment.Center })
            .Containing(Skin.Icon("Hammer", Icons.Hammer, 34, Skin.Paper), Skin.Label("Price", buildPrice), buildCover);
        // Added after the plate, since Require looks the plate up on the object itself.
        build.Add(new ButtonLook { Face = build.Require<Plate>() });
        build.IsActive = false;

        var resources = new SceneObject("Resources").With(new FlowLayout { Spacing = 6, Align = Alignment.Center });
        var switches = new SceneObject("Decompositor").With(new FlowLayout { Spacing = 6, Align = Alignment.Center });
        // Stays hidden until ShowSwitches finds a decompositor with at least two products.
        switches.IsActive = false;
        var boostable = Skin.Icon("Boostable", Icons.Lightning, 28, Skin.Accent);
        var boosted = Skin.Icon("Boosted", Icons.Lightning, 28, Skin.Go);
        (boostable.IsActive, boosted.IsActive) = (false, false);
        var warning = Skin.Icon("OutsideSafeArea", Icons.Warning, 36, Skin.Stop);
        warning.IsActive = false;
        var (arrow, downArrow) = (Skin.LessonArrow(64, 70, name: "Arrow"), Skin.LessonArrow(64, 70, fromBelow: true, name: "DownArrow"));

        var panel = new SceneObject("ProductionVC")
            .With(new Plate { Color = Skin.Paper.WithAlpha(0.94f), Radius = Skin.PanelRadius, Shadow = 14 },
                new FlowLayout { Spacing = 8, Padding = new Insets(14, 10), Align = Alignment.Center })
            .Containing(product, Skin.Label("Max", maxValue), resources, switches, market, build, boostable, boosted, warning, arrow, downArrow);
        var frame = panel.Element;
        (frame.IsFloating, frame.Pivot) = (true, new Vector2(0.5f, 0));
        var tooltip = new Tooltip();
        panel.Add(tooltip);

        // ProductionIcon is the plate on the dispatch button, so hiding ProductionIcon.Owner hides
        // the whole button with its count, not just a picture.
        var vc = new ProductionVC
        {
            ResourceIcon = icon,
            Counter = counter,
            CountText = countText,
            ResourcesPanel = resources,
            ProgressBar = fill,
            BuildButton = build,
            BuildPriceText = buildPrice,
            MarketLabel = market,
            MarketLabelText = price,
            ProductionIcon = face,
            Tooltip = tooltip,
            MaxValueText = maxValue,
            DispatchableIcon = dispatchable,
            PaidDrivethroughIcon = paidToll,
            IncrementalPaidDrivethroughIcon = incrementalToll,
            CityHaltIcon = halt,
            MainIcon = mainIcon,
            OutsideOfSafeAreaWarning = warning,
            ForbiddenCircle = forbidden,
            DecompositorPanel = switches,
            DecompositionButtonPrefab = SwitchButton,
            RequiredResource = RequiredResource,
            BoostableIcon = boostable,
            BoostedIcon = boosted,
            TutorialArrow = arrow,
            TutorialDownArrow = downArrow,
        };
        // The clicks are joined once the controller exists, and the controller joins the panel
        // last, when every part it refers to has been built.
        dispatch.Require<Button>().Clicked += vc.OnDispatchButtonClick;
        build.Require<Button>().Clicked += vc.OnBuidButtonClick;
        panel.Add(vc);
        return vc;
    }

    /// <summary>The round count bubble: paper digits on ink, or on go once full.</summary>
    public static (SceneObject Bubble, Label Text) Bubble()
    {
        var text = Skin.Text(TextStyle.Caption);
        (text.Color, text.IsBold, text.Wraps, text.Align, text.Size) = (Skin.Paper, true, false, Alignment.Center, Skin.WorldTextSize);
        // The minimum width equals the height, 44, so a short count sits in a circle and a longer
        // one stretches it into a pill.
        var bubble = new SceneObject("Counter")
            .With(new Plate { Color = Skin.Ink, Radius = Plate.Round }, new FlowLayout { Padding = new Insets(8, 2) })
            .Containing(Skin.Grown(Skin.Label("Count", text)));
        (bubble.Element.MinWidth, bubble.Element.Height) = (44, 44);
        // Hidden until the counter's owner has something to count.
        bubble.IsActive = false;
        return (bubble, text);
    }

    /// <summary>
    /// Returns the controller rather than its object, so that the switch template can use it as its
    /// Counter; callers that need the object take Owner.
    /// </summary>
    public static ProductionRequiredResourceVC Slot(string name)
    {
        var icon = new Picture { KeepsAspect = true };
        var iconNode = new SceneObject("Icon").With(icon);
        Skin.Stretched(iconNode, 6);
        var (counter, text) = Bubble();
        Skin.Pinned(counter, new Vector2(1, 0), new Vector2(8, -8));
        // Kept apart from the background because the slot's ResourceType setter disables both for
        // electricity, which has no amount to fill up to.
        var fill = new Picture { Color = Skin.Accent.WithAlpha(0.45f), Fill = PictureFill.Vertical, Radius = 12 };
        var fillNode = new SceneObject("Fill").With(fill);
        Skin.Stretched(fillNode);
        var background = new Plate { Color = Skin.Ink.WithAlpha(0.08f), Radius = 12 };
        // The key is set once here; the slot's UpdateTooltip later supplies only the resource name
        // as its parameter.
        var tooltip = new Tooltip().Keyed("TooltipRequires");
        var slot = new SceneObject(name).With(background, tooltip).Containing(fillNode, iconNode, counter);
        slot.Element.Size = new Vector2(SlotSize);
        return slot.Add(new ProductionRequiredResourceVC
        {
            ResourceIcon = icon,
            Counter = counter,
            CountText = text,
            Filler = fill,
            Background = background,
            Tooltip = tooltip,
        });
    }
}
