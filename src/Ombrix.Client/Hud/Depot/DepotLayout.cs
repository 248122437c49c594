using Client;
using Shared.Model;
using Utilities;

namespace UI;

/// <summary>
/// The depot bar at the bottom middle: engine cards in a row, the next-train ring over one of them, the button that buys an engine
/// with its short price, and a tab that slides the bar away. The cards are kept small, since the bar rises over the corner tools
/// once it holds more than one engine and would otherwise hide much of the view.
/// </summary>
public static class DepotLayout
{
    const float CardWidth = 144;
    const float CardHeight = 104;
    const float EngineHeight = 38;

    /// <summary>
    /// The paid button fills the foot of its card, as wide as the card and as tall as the card leaves room for: a target larger than
    /// the accept and cancel buttons over planned track, without a card that grows over more of the view.
    /// </summary>
    const float ButtonHeight = 56;

    public static DepotVC Build()
    {
        var cards = new SceneObject("Cards").With(new FlowLayout { Spacing = 8, Align = Alignment.End });
        var price = Skin.Text(TextStyle.Caption);
        (price.Wraps, price.IsBold, price.Color) = (false, true, Skin.Ink);
        var add = new SceneObject("AddTrain")
            .With(new Plate { Color = Skin.Accent, Radius = Skin.ButtonRadius, Lip = 5, Shadow = 8 }, new Button(),
                new FlowLayout { IsVertical = true, Spacing = 2, Padding = new Insets(10, 6), Align = Alignment.Center })
            .Containing(Skin.Icon("Glyph", Icons.AddEngine, 48, Skin.Ink), Skin.Label("Price", price));
        add.Add(new ButtonLook { Face = add.Require<Plate>() });
        add.Add(new Tooltip().Keyed("TooltipNewEngine"));
        add.Element.Size = new Vector2(CardWidth * 0.75f, CardHeight);

        // Every kind of station: one tap sends a train from each station whose load is ready, as long as engines are free.
        var sendAll = Skin.IconButton("SendTrains", Icons.Dispatch)
            .With(new SendTrainsComponent { Productions = Enum.GetValues<ResourceType>() }, new Tooltip().Keyed("TooltipSendTrains"));
        var hide = Skin.IconButton("Hide", Icons.ChevronLeft);
        var ring = new SceneObject("Selector").With(new Plate { Color = Color.Clear, Radius = Skin.PanelRadius, BorderWidth = 5, BorderColor = Skin.Go });
        var ringFrame = ring.Element;
        (ringFrame.IsFloating, ringFrame.Size, ringFrame.BlocksPointer) = (true, new Vector2(CardWidth + 12, CardHeight + 12), false);
        var selector = new DepotSelectorVC { DepotTransform = cards };
        ring.Add(selector);

        var bar = Skin.Card("Depot", false, cards, add, sendAll, hide, ring);
        var barLayout = bar.Get<FlowLayout>()!;
        (barLayout.Align, barLayout.Padding) = (Alignment.End, new Insets(12, 10));
        Skin.Pinned(bar, new Vector2(0.5f, 0), new Vector2(0, 24));
        var show = Skin.Pinned(Skin.IconButton("Show", Icons.Engine), new Vector2(0.5f, 0), new Vector2(0, 24));
        show.Element.Size = new Vector2(Skin.ToolSize);

        var depot = new DepotVC
        {
            Cards = cards,
            AddTrainTransform = add,
            AddTrainPrice = price,
            RectTransform = bar,
            RectTransformHide = show,
            SelectorTransform = selector,
            SideRoom = HudLayout.ToolsWidth + 2 * HudLayout.Edge,
            Lifts = (HudLayout.Edge, HudLayout.ToolsHeight + 2 * HudLayout.Edge),
        };
        var nextTrain = new Button();
        PanelClearance.StandsOverTheLand(bar, show);
        var root = new SceneObject("Depot").Containing(bar, show).With(depot, nextTrain, new Hotkey { Name = "NextTrain", Default = "Tab" });
        nextTrain.Clicked += depot.OnNextTrainKey;
        Skin.Stretched(root);
        add.Require<Button>().Clicked += depot.OnAddTrainButtonClick;
        hide.Require<Button>().Clicked += depot.OnBtnHideClick;
        show.Require<Button>().Clicked += depot.OnBtnShowClick;
        return depot;
    }

    // The arrow that a lesson shows over a card's button.
    static SceneObject LessonArrow(SceneObject button)
    {
        var arrow = Skin.LessonArrow(56, 64);
        button.Containing(arrow);
        return arrow;
    }

    public static Template<DepotTrainVC> Card { get; } = new(() =>
    {
        var icon = new Picture { KeepsAspect = true };
        // The picture that an upgrade's new engine fades in on, over the old one.
        var secondary = new Picture { KeepsAspect = true };
        var secondaryNode = new SceneObject("NextEngine").With(secondary);
        Skin.Stretched(secondaryNode);
        var iconNode = new SceneObject("Engine").With(icon).Containing(secondaryNode);
        iconNode.Element.Size = new Vector2(CardWidth - 16, EngineHeight);
        var select = new SceneObject("TrainPanel").With(new Plate { Color = Color.Clear }, new Button()).Containing(iconNode);
        select.Element.Size = new Vector2(CardWidth - 16, EngineHeight);

        var cargo = ProductionLayout.Slot("Cargo");
        cargo.Owner.IsActive = false;
        Skin.Pinned(cargo.Owner, new Vector2(0, 1), new Vector2(-4, -4));

        var priceText = Skin.Text(TextStyle.Caption);
        (priceText.Wraps, priceText.IsBold, priceText.Color) = (false, true, Skin.Ink);
        var priceRow = Skin.Row("Price", Skin.Icon("Coin", Icons.Coin, 18), Skin.Label("Text", priceText));
        priceRow.Get<FlowLayout>()!.Spacing = 2;
        var upgrade = PaidButton("Upgrade", Icons.Upgrade, Skin.Go, "TooltipUpgrageEngine");
        var repair = PaidButton("Repair", Icons.Repair, Skin.Stop, "TooltipRepairEngine");
        repair.IsActive = false;
        var (repairArrow, upgradeArrow) = (LessonArrow(repair), LessonArrow(upgrade));
        // The price rides inside whichever paid button shows; the card moves it there.
        upgrade.Containing(priceRow);
        var buttons = new SceneObject("Buttons").With(new FlowLayout { Spacing = 4, Align = Alignment.Center }).Containing(upgrade, repair);

        var current = new Tooltip().Keyed("TooltipCurrentEngine", 0, 0);
        var upgradeTip = upgrade.Require<Tooltip>();
        var card = new SceneObject("DepotTrainVC")
            .With(new Plate { Color = Skin.Paper.Darker(0.04f), Radius = Skin.PanelRadius - 6 }, current,
                new FlowLayout { IsVertical = true, Spacing = 2, Padding = new Insets(8, 4), Align = Alignment.Center })
            .Containing(select, buttons, cargo.Owner);
        card.Element.Size = new Vector2(CardWidth, CardHeight);
        var hotkey = new Hotkey { Name = "Train1", Default = "F1", Alternative = "Keypad1" };
        select.Add(hotkey);

        var vc = new DepotTrainVC
        {
            TrainPanel = select,
            TrainIcon = icon,
            SecondaryTrainIcon = secondary,
            ResourceVC = cargo,
            ButtonPanel = buttons,
            UpgradeButton = upgrade,
            RepairButton = repair,
            PriceText = priceText,
            PriceRow = priceRow,
            SelectButton = select.Require<Button>(),
            CurrentEngineTooltip = current,
            UpgradeEngineTooltip = upgradeTip,
            Hotkey = hotkey,
            TutorialArrow = repairArrow,
            TutorialUpgradeArrow = upgradeArrow,
        };
        select.Require<Button>().Clicked += vc.OnSelectButtonClick;
        upgrade.Require<Button>().Clicked += vc.OnUpgradeButtonClick;
        repair.Require<Button>().Clicked += vc.OnRepairButtonClick;
        return card.With(vc);
    });

    static SceneObject PaidButton(string name, Sprite glyph, Color color, string tip)
    {
        var face = new Plate { Color = color, Radius = Skin.ButtonRadius, Lip = 4 };
        var button = new SceneObject(name)
            .With(face, new Button(), new ButtonLook { Face = face }, new Tooltip().Keyed(tip, 0, 0),
                new FlowLayout { Spacing = 2, Padding = new Insets(6, 4), Align = Alignment.Center })
            .Containing(Skin.Icon("Glyph", glyph, 34, Skin.Paper));
        button.Element.Size = new Vector2(CardWidth - 16, ButtonHeight);
        return button;
    }
}
