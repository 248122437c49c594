using Client;

namespace UI;

/// <summary>
/// What a lesson puts on the screen: the lesson box near the top edge, the arrow that stands over a cell, the skip button beside the
/// box and the small arrows that wait over the HUD's tool buttons until a step shows one.
/// </summary>
public static class TutorialLayout
{
    const float BoxWidth = 620;
    static readonly Vector2 SkipOffset = new(-40, -200);
    const float ArrowSize = 72;
    const float WayMarkSize = 56;

    /// <summary>Builds the lesson's parts into the level's canvas and gives the controller that runs them.</summary>
    public static TutorialController Build(SceneObject canvas, Func<LessonArrows, IReadOnlyList<TutorialConfig>> lessons)
    {
        var hud = canvas.Require<GameCanvasVC>().InterfaceVC;
        canvas.Add(new TutorialVC
        {
            BuildModeButton = hud.RailsToggle.Owner,
            DestroyModeButton = hud.DestroyToggle.Owner,
            BridgeModeButton = hud.BridgeToggle.Owner,
            TunnelModeButton = hud.TunnelToggle.Owner,
            PauseButton = hud.PauseToggle.Owner,
            AddTrainButton = canvas.Require<GameCanvasVC>().Depot?.AddTrainTransform,
            TimeStar = hud.StarTimers.FirstOrDefault()?.Bar.Owner,
            ChallengeStar = hud.ChallengeA.Root,
            ScheduleTrainButton = canvas.GetBelow<ColorTrainsBarVC>(includeInactive: true)?.ScheduleButton,
            ScheduledCounter = canvas.GetBelow<ColorTrainsBarVC>(includeInactive: true)?.ValueText.Owner,
            BuildModeHotkey = hud.RailsToggle.Owner.Get<Hotkey>(),
            DestroyModeHotkey = hud.DestroyToggle.Owner.Get<Hotkey>(),
            BridgeModeHotkey = hud.BridgeToggle.Owner.Get<Hotkey>(),
            TunelModeHotkey = hud.TunnelToggle.Owner.Get<Hotkey>(),
            PauseHotkey = hud.PauseToggle.Owner.Get<Hotkey>(),
        });

        var text = Skin.Text(TextStyle.Body);
        text.Wraps = true;
        var textNode = Skin.Label("Text", text);
        textNode.Element.Width = BoxWidth - 56;
        var next = Skin.PrimaryButton("ContinueTutorial", Skin.Text(TextStyle.Caption));
        GameCanvasLayout.Keyed(next, "ContinueTutorial");
        next.IsActive = false;
        var box = new SceneObject("TutorialBox")
            .With(
                new Plate { Color = Skin.Paper, Radius = Skin.PanelRadius, Shadow = Skin.PanelShadow },
                new FlowLayout { IsVertical = true, Spacing = Skin.SmallGap, Padding = new Insets(28, 20), Align = Alignment.Center })
            .Containing(textNode, next);
        box.Element.Width = BoxWidth;
        PlaceBox(box, LessonBoxPlace.Top);
        box.IsActive = false;
        PanelClearance.StandsOverTheLand(box);

        var skip = Skin.Button("SkipTutorial", Skin.Text(TextStyle.Caption));
        GameCanvasLayout.Keyed(skip, "SkipTutorial");
        Skin.Pinned(skip, new Vector2(1, 1), SkipOffset);
        if (canvas.GetBelow<UISorter>(includeInactive: true) is { } filter)
            skip.Add(new SkipBelowFilter { Filter = filter.SiftView, Home = SkipOffset });
        skip.IsActive = false;

        var arrow = CellArrow();
        arrow.IsActive = false;

        var layer = new SceneObject("TutorialLayer").Containing(arrow, box, skip);
        Skin.Stretched(layer);
        // Over the play, under the windows: a window's veil dims the lesson with everything else.
        canvas.Containing(layer);
        layer.SiblingIndex = canvas.Require<GameCanvasVC>().PopupsLayer.SiblingIndex + 1;

        var arrows = new LessonArrows(
            ToolArrow(hud.RailsToggle.Owner),
            ToolArrow(hud.DestroyToggle.Owner),
            ToolArrow(hud.BridgeToggle.Owner),
            ToolArrow(hud.TunnelToggle.Owner),
            ToolArrow(hud.PauseToggle.Owner),
            canvas.GetBelow<UISorter>(includeInactive: true) is { } sorter ? ArrowUnder(sorter.BtnSift.Owner) : null,
            canvas.GetBelow<UISorter>(includeInactive: true)?.SiftView.GetAllBelow<Ombrix.Engine.Button>(includeInactive: true)
                .FirstOrDefault(static button => button.Owner.Name == "Close") is { } close ? ArrowUnder(close.Owner) : null);

        return new TutorialController
        {
            TutorialConfigs = lessons(arrows),
            ColliderPrefab = new Template(static () => new SceneObject("TutorialCell")),
            TextField = text,
            TextParent = box,
            Arrow = arrow.Require<RailsCellArrow>(),
            NewWayMark = WayMarkOnCell,
            WayMarkLayer = layer,
            FinishAllTutorButton = skip,
            NextButton = next,
        };
    }

    /// <summary>Pins the lesson box at its place: under the top edge in the middle, or at the left under the money panel.</summary>
    public static void PlaceBox(SceneObject box, LessonBoxPlace place)
    {
        if (place == LessonBoxPlace.UnderFunds)
            Skin.Pinned(box, new Vector2(0, 1), new Vector2(24, -300));
        else
            Skin.Pinned(box, new Vector2(0.5f, 1), new Vector2(0, -120));
    }

    // An arrow whose tip stands on the point it is given.
    static SceneObject CellArrow()
    {
        var glyph = Skin.Icon("Glyph", Icons.ArrowDown, ArrowSize, Skin.Accent);
        Skin.Pinned(glyph, new Vector2(0.5f, 0), Vector2.Zero);
        glyph.Add(new Bob());
        var arrow = new SceneObject("TutorialArrow").With(new RailsCellArrow()).Containing(glyph);
        arrow.Element.Size = new Vector2(ArrowSize);

        // The arrow stands on the cell it points at, and a press on it must reach that cell.
        (arrow.Element.BlocksPointer, glyph.Element.BlocksPointer) = (false, false);
        arrow.Element.Pivot = new Vector2(0.5f, 0);
        return arrow;
    }

    // A still dot in a dark ring, smaller than the arrow, over a later cell of the way; like the arrow it lets a press through to its
    // cell.
    static SceneObject WayMarkOnCell()
    {
        var dot = Skin.Icon("Dot", Icons.Dot, WayMarkSize * 0.75f, Skin.Accent);
        Skin.Pinned(dot, new Vector2(0.5f), Vector2.Zero);
        var mark = Skin.Icon("TutorialWayMark", Icons.Dot, WayMarkSize, Skin.Ink).With(new WayMark()).Containing(dot);
        (mark.Element.BlocksPointer, dot.Element.BlocksPointer, mark.Element.Pivot) = (false, false, new Vector2(0.5f));
        return mark;
    }

    static SceneObject ToolArrow(SceneObject button, bool fromBelow = false)
    {
        var arrow = Skin.LessonArrow(ArrowSize * 0.8f, ArrowSize * 0.8f + 8, fromBelow);
        arrow.Add(new Bob());
        button.Containing(arrow);
        return arrow;
    }

    // The filter and its card stand at the top of the screen, so their arrows point up at them from below.
    static SceneObject ArrowUnder(SceneObject button) => ToolArrow(button, fromBelow: true);
}

/// <summary>The arrows over the HUD's tools that a lesson's steps may show.</summary>
public sealed record LessonArrows(SceneObject Rails, SceneObject Destroy, SceneObject Bridge, SceneObject Tunnel, SceneObject Pause, SceneObject? Filter = null, SceneObject? FilterClose = null);

/// <summary>Moves an arrow up and down on the real clock, so that it catches the eye while the level is paused too.</summary>
public sealed class Bob : Component
{
    float _phase;
    Vector2 _rest;

    protected override void OnEnable()
    {
        _rest = Owner.Element.Offset;
        _phase = 0;
    }

    protected override void OnFrame()
    {
        _phase += Clock.RealDelta * 5;
        Owner.Element.Offset = _rest + new Vector2(0, 10 * MathF.Abs(MathF.Sin(_phase)));
    }

    protected override void OnDisable() => Owner.Element.Offset = _rest;
}

/// <summary>
/// The skip button stands in the top corner, where the filter's card opens over it; while the card is open the button waits just
/// below it, so that neither hides the other.
/// </summary>
public sealed class SkipBelowFilter : Component
{
    const float Gap = 16;

    public required SceneObject Filter { get; init; }
    public required Vector2 Home { get; init; }

    protected override void OnLateFrame()
    {
        var card = Filter.Element;
        Owner.Element.Offset = Filter.IsActiveInScene ? new Vector2(Home.X, card.Offset.Y - card.Size.Y - Gap) : Home;
    }
}
