/*
 * Builds the HUD's object tree in code and hands the parts that change during play to an
 * InterfaceVC, which Build returns. Status, top right, tools and time cards are made first,
 * because the InterfaceVC needs their buttons, texts and pictures when it is constructed. The
 * private helpers return a node for the tree, mostly paired with the object that drives it. The
 * toggle that hides the HUD hangs beside the panel under the same root, and is linked to the
 * InterfaceVC last.
 */
using Client;
using Utilities;

namespace UI;

/// <summary>The HUD: money, clock and star times at the top left, challenges and the menu at the top right, tools at the bottom left.</summary>
public static class HudLayout
{
    public const float Edge = 24;

    /// <summary>The corner tools' card: five tools in a row with their gaps and padding.</summary>
    public const float ToolsWidth = 5 * Skin.ToolSize + 4 * Skin.SmallGap + 40;

    public const float ToolsHeight = Skin.ToolSize + 28;
    const float IconSize = 40;

    /// <summary>
    /// The menu must exist already, since its click handler is attached here. The filter button is
    /// made elsewhere and only placed here, between the challenges and the menu button.
    /// </summary>
    public static InterfaceVC Build(InGameMenu menu, SceneObject filterButton)
    {
        var funds = Skin.Text(TextStyle.Heading, "0");
        var clock = Skin.Text(TextStyle.Heading, "0:00");
        // Index 0 is the one-star row and index 2 the three-star row. The card lists them from
        // three stars down to one, while StarTimers keeps the order one, two, three.
        var timers = new[] { 1, 2, 3 }.Select(StarRow).ToArray();
        var status = Skin.Card("Status", true,
            Row("Funds", Skin.Icon("Coin", Icons.Coin, IconSize), Skin.Label("Text", funds)),
            Row("Clock", Skin.Icon("Clock", Icons.Clock, IconSize, Skin.Ink), Skin.Label("Text", clock)),
            timers[2].Node, timers[1].Node, timers[0].Node);
        status.Get<FlowLayout>()!.Align = Alignment.Start;
        // The first vector picks the corner, with 0, 1 for the top left, and the second moves
        // inward from it, so the signs change with the corner.
        Skin.Pinned(status, new Vector2(0, 1), new Vector2(Edge, -Edge));

        var (challengeA, badgeA) = Badge("ChallengeA");
        var (challengeB, badgeB) = Badge("ChallengeB");
        var menuButton = Skin.IconButton("Menu", Icons.Menu);
        menuButton.Element.Size = new Vector2(Skin.ToolSize);
        menuButton.Add(new Hotkey { Name = "Menu", Default = "Escape", Alternative = "Escape" });
        menuButton.Add(Tooltip.Of("TooltipMenuButton"));
        menuButton.Require<Button>().Clicked += menu.OnMenuClick;
        var topRight = Skin.Pinned(Skin.Row("TopRight", challengeA, challengeB, filterButton, menuButton), new Vector2(1, 1), new Vector2(-Edge, -Edge));

        // Each tool has a letter as its main key and a digit as its alternative; the digits 1 to 5
        // follow the order of the buttons on the card.
        var junction = Tool("Junction", Icons.Junction, "Junctions", Key.Q, Key.Alpha1, "TooltipControlButton");
        var rails = Tool("Rails", Icons.Rails, "Rails", Key.R, Key.Alpha2, "TooltipBuildButton");
        var bridge = Tool("Bridge", Icons.Bridge, "Bridge", Key.B, Key.Alpha3, "TooltipBuildBridgeButton");
        var tunnel = Tool("Tunnel", Icons.Tunnel, "Tunnel", Key.T, Key.Alpha4, "TooltipBuildTunnelButton");
        var destroy = Tool("Destroy", Icons.Demolish, "Destroy", Key.E, Key.Alpha5, "TooltipDestroyButton");
        // ToolsWidth counts exactly these five buttons and their four gaps, so adding or removing
        // one means changing that constant too.
        var tools = Skin.Pinned(Skin.Card("Tools", false, junction, rails, bridge, tunnel, destroy), Vector2.Zero, new Vector2(Edge, Edge));

        var pause = Skin.ToolToggle("Pause", Icons.Pause, Icons.Play);
        pause.Add(new Hotkey { Name = "Pause", Default = "Space", Alternative = "Alpha0" });
        pause.Add(Tooltip.Of("TooltipPauseButton"));
        var speedImage = new Picture { Sprite = Icons.SpeedNormal, Color = Skin.Ink, KeepsAspect = true };
        var speed = Skin.ToolButton("Speed", Icons.SpeedNormal);
        // The button's own picture is emptied and speedImage takes its place, so that InterfaceVC
        // holds the very picture it has to change as SpeedBtnImg. This relies on the button having
        // a child named Glyph; without it the lookup gives null and the build fails.
        speed.FindChild("Glyph")!.Components.OfType<Picture>().First().Sprite = null;
        speed.FindChild("Glyph")!.Add(speedImage);
        var speed1 = SpeedButton("Speed1X", Icons.SpeedNormal, "SpeedX1", Key.Z, Key.Alpha7, "TooltipSpeedX1");
        var speed2 = SpeedButton("Speed2X", Icons.SpeedFast, "SpeedX2", Key.X, Key.Alpha8, "TooltipSpeedX2");
        var speed4 = SpeedButton("Speed4X", Icons.SpeedFastest, "SpeedX4", Key.C, Key.Alpha9, "TooltipSpeedX4");
        // Listed from fastest to slowest. Each button leaves SpeedButton inactive, so the column
        // starts with nothing to show.
        var directSpeeds = Skin.Pinned(Skin.Column("Speeds", speed4.Node, speed2.Node, speed1.Node), new Vector2(0.5f, 1), new Vector2(0, Skin.SmallGap));
        speed.Containing(directSpeeds);

        // The direct speed buttons hide, so their shortcuts live on the card, which stays.
        var time = Skin.Pinned(Skin.Card("Time", false, pause, speed), new Vector2(1, 0), new Vector2(-Edge, Edge))
            .Containing(speed1.Key, speed2.Key, speed4.Key);

        var gameInterface = new SceneObject("GameInterface").Containing(status, topRight, tools, time);
        PanelClearance.StandsOverTheLand(status, topRight, tools, time);
        Skin.Stretched(gameInterface);
        var panel = new SceneObject("HudPanel").Containing(gameInterface);
        Skin.Stretched(panel);
        // Beside the HUD rather than in it, so that it stays to bring the HUD back.
        var hide = Skin.ToolToggle("HideInterface", Icons.EyeOff, Icons.Eye);
        hide.Element.Size = new Vector2(60);
        // The toggle has a second glyph under its On child. Both get the same margin, so the icon
        // does not change size when the toggle flips; a missing glyph is skipped.
        foreach (var glyph in (SceneObject?[])[hide.FindChild("Glyph"), hide.FindChild("On")?.FindChild("Glyph")])
            glyph?.Element.Margin = new Insets(12);
        // Moves down past the edge, the menu button's height and a small gap, which puts the
        // toggle just under the top right row.
        Skin.Pinned(hide, new Vector2(1, 1), new Vector2(-Edge, -Edge - Skin.ToolSize - Skin.SmallGap));
        PanelClearance.StandsOverTheLand(hide);
        var hideHolder = new SceneObject("HideToggle").Containing(hide);
        Skin.Stretched(hideHolder);
        var root = new SceneObject("Interface").Containing(panel, hideHolder);
        Skin.Stretched(root);

        var hud = root.Add(new InterfaceVC
        {
            HudPanel = panel,
            GameInterface = gameInterface,
            FundsText = funds,
            TimeLabel = clock,
            JunctionToggle = junction.Require<Button>(),
            RailsToggle = rails.Require<Button>(),
            BridgeToggle = bridge.Require<Button>(),
            TunnelToggle = tunnel.Require<Button>(),
            DestroyToggle = destroy.Require<Button>(),
            PauseToggle = pause.Require<Toggle>(),
            SpeedBtn = speed.Require<Button>(),
            SpeedBtnImg = speedImage,
            Speed1XBtn = speed1.Node.Require<Button>(),
            Speed2XBtn = speed2.Node.Require<Button>(),
            Speed4XBtn = speed4.Node.Require<Button>(),
            StarTimers = [.. timers.Select(timer => timer.Timer)],
            ChallengeA = badgeA,
            ChallengeB = badgeB,
            Menu = menu,
        });
        // The two refer to each other, so the InterfaceVC has to be made first and receives its
        // toggle afterwards.
        hud.HideToggle = hide.Add(new HideInterfaceToggle { InterfaceVC = hud });
        return hud;
    }

    /// <summary>A row packed from its start with small gaps.</summary>
    public static SceneObject Row(string name, params SceneObject[] content)
    {
        // Changes the layout that Skin.Row has already put on the node, so the row must carry a
        // FlowLayout.
        var row = Skin.Row(name, content);
        row.Get<FlowLayout>()!.Spacing = Skin.SmallGap;
        row.Get<FlowLayout>()!.Justify = Alignment.Start;
        return row;
    }

    // A star limit: as many stars as it is worth, the limit, a draining bar, and a cross once it has passed.
    static (SceneObject Node, StarTimer Timer) StarRow(int stars)
    {
        var limit = Skin.Text(TextStyle.Caption, "0:00");
        limit.Color = Skin.Ink;
        var (bar, fill) = Skin.Bar("Bar", 96, 10, Skin.Accent);
        // Always three icons, so the rows line up: for two stars, indexes 0 and 1 are filled and
        // index 2 is empty.
        var starIcons = new SceneObject("Stars").With(new FlowLayout { Spacing = 0 })
            .Containing(Enumerable.Range(0, 3).Select(index => Skin.Icon($"Star{index}", index < stars ? Icons.Star : Icons.StarEmpty, 22)));
        var failed = Skin.Icon("Failed", Icons.Close, 22, Skin.Stop);
        failed.IsActive = false;
        var node = Row($"Star{stars}", starIcons, Skin.Label("Limit", limit), bar, failed);
        node.Add(Tooltip.Of("TooltipTimeLimit"));
        // The timer receives the bar's inner fill, the part that shrinks, and not the whole bar
        // node.
        return (node, new StarTimer { Limit = limit, Bar = fill, Failed = failed });
    }

    /// <summary>
    /// Makes the badge without a picture or tooltip text; ChallengeBadge.Refresh supplies them once
    /// the challenge is known.
    /// </summary>
    static (SceneObject Node, ChallengeBadge Badge) Badge(string name)
    {
        var background = new Plate { Color = Skin.Paper, Radius = Plate.Round, Shadow = 12 };
        var icon = Skin.Glyph("Icon", null, Color.White, 14);
        var ring = new Picture { Sprite = Icons.Dot, Color = Skin.Go.WithAlpha(0.35f), Fill = PictureFill.Radial };
        var ringNode = new SceneObject("Progress").With(ring);
        Skin.Stretched(ringNode, 4);
        var failed = Skin.Pinned(Skin.Icon("Failed", Icons.Forbidden, 32, Skin.Stop), new Vector2(1, 0), Vector2.Zero);
        failed.IsActive = false;
        var tooltip = new Tooltip();
        // The progress ring comes first and the failed mark last, so that the icon lies over the
        // ring and the mark over both.
        var node = new SceneObject(name).With(background, tooltip).Containing(ringNode, icon, failed);
        node.Element.Size = new Vector2(Skin.ToolSize);
        return (node, new ChallengeBadge
        {
            Root = node,
            Background = background,
            Icon = icon.Require<Picture>(),
            Progress = ring,
            Failed = failed,
            Tooltip = tooltip,
        });
    }

    /// <summary>
    /// The tooltip gets the same Hotkey object as the button, so the two cannot name different
    /// shortcuts.
    /// </summary>
    static SceneObject Tool(string name, Sprite glyph, string hotkey, Key primary, Key alternative, string tip)
    {
        var button = Skin.ToolButton(name, glyph);
        var key = new Hotkey { Name = hotkey, Default = primary.ToString(), Alternative = alternative.ToString() };
        return button.With(key, new Tooltip { Hotkey = key }.Keyed(tip));
    }

    // The shortcut lives on an object of its own that stays active while the button hides, and presses the button.
    static (SceneObject Node, SceneObject Key) SpeedButton(string name, Sprite glyph, string hotkey, Key primary, Key alternative, string tip)
    {
        var button = Skin.ToolButton(name, glyph);
        var key = new Hotkey { Name = hotkey, Default = primary.ToString(), Alternative = alternative.ToString() };
        var press = new Button();
        // The key presses a button of its own, which raises the visible button's click. Handlers
        // therefore need to subscribe only to the visible button, and they run for the mouse and
        // the shortcut alike.
        press.Clicked += button.Require<Button>().RaiseClicked;
        var holder = new SceneObject(name + "Key").With(press, key);
        holder.Element.IsFloating = true;
        button.IsActive = false;
        // The two nodes go to different parents: the button into the column of speeds, the key
        // holder onto the time card.
        return (button.With(new Tooltip { Hotkey = key }.Keyed(tip)), holder);
    }
}
