using Brask.Types;
using Client;
using Client.Runtime;
using Shared.Model;
using Shared.Model.Utils;
using Utilities;

namespace UI;

/// <summary>
/// Waits for a tap on one cell, marked for the player; it may lay the painted track up to that cell. A cell that continues a stroke
/// is also reached once the painted path holds it after the stroke's earlier cells, since a quick drag may carry the path over a cell
/// without the pointer ever resting on it; cancelling the path starts the stroke again at its first cell.
/// </summary>
public sealed class ClickCellStep : BaseTutorialStep
{
    public Vector2I Cell { get; init; }
    public BuildRailsButtons BuildRailsButtons { get; init; } = BuildRailsButtons.Accept | BuildRailsButtons.Cancel;

    /// <summary>The tap extends the painted path to the cell, as a drag would.</summary>
    public bool IsRailsPainterTarget { get; init; }

    /// <summary>The cells of the earlier steps of the same stroke, from its first; empty when this step begins a stroke.</summary>
    List<Vector2I> _stroke = [];

    RailsRuntime? _rails;

    /// <summary>How many steps before this one its stroke began; none when this step begins it.</summary>
    public int StepsIntoStroke => _stroke.Count;

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        tutorialController.SpawnCellCollider(Cell);
        TutorialController.AvailableCells.Add(Cell);
        PainterButtons.Current?.SetButtons((int)BuildRailsButtons);
        CursorController.CursorUpdateHandler += OnCursor;
        PainterButton.AcceptHandler += OnPainterButton;
        RailsController.StrokeEnded += OnStrokeEnded;
        _stroke = StrokeBefore(tutorialController);
        tutorialController.ShowWay(StrokeAfter(tutorialController));
        if (_stroke.Count > 0 && Game.Instance is not null)
        {
            _rails = Game.Runtime.RailsRuntime;
            _rails.Changed += OnPathChanged;
            OnPathChanged();
        }
    }

    public override void FinishStep(TutorialController tutorialController)
    {
        base.FinishStep(tutorialController);
        TutorialController.AvailableCells.Remove(Cell);
        tutorialController.RemoveCellCollider();
        tutorialController.HideWay();
        PainterButtons.Current?.ResetButtons();
        CursorController.CursorUpdateHandler -= OnCursor;
        PainterButton.AcceptHandler -= OnPainterButton;
        RailsController.StrokeEnded -= OnStrokeEnded;
        if (_rails is not null && Game.Instance is not null)
            _rails.Changed -= OnPathChanged;
        _rails = null;
    }

    void OnPainterButton(bool accepted)
    {
        if (!accepted)
            _tutorialController?.RestartStroke();
    }

    /// <summary>
    /// A stroke let go of far from the way that the arrows lead, such as one drawn straight to its last station past the corner that
    /// the arrow showed, could only be cancelled; it is taken away instead, and the arrow goes back to where the stroke begins, with a
    /// word there that says why.
    /// </summary>
    void OnStrokeEnded()
    {
        if (_stroke.Count == 0 || Game.Instance is null || RailsPainter.GetPainter(false).Path is not [.., var end] || NearLeg(end))
            return;
        RailsController.Instance?.CancelPainting();
        _tutorialController?.RestartStroke();
        RailsController.SayAtCell(_stroke[0], Localized.GetKey("CommonTip_FollowTheArrows"));
    }

    // Whether the cell lies within a cell of the box spanned by the stroke's last lesson cell and this one.
    bool NearLeg(Vector2I cell)
    {
        var (from, to) = (_stroke[^1], Cell);
        return cell.X >= Math.Min(from.X, to.X) - 1 && cell.X <= Math.Max(from.X, to.X) + 1
            && cell.Y >= Math.Min(from.Y, to.Y) - 1 && cell.Y <= Math.Max(from.Y, to.Y) + 1;
    }

    void OnCursor(Vector2I cell)
    {
        if (cell != Cell)
        {
            LeadRoundTheCorner();
            return;
        }

        if (IsRailsPainterTarget && Game.Instance is not null)
        {
            var painter = RailsPainter.GetPainter(false);
            painter.MoveTo(Game.Model, Cell.X, Cell.Y, painter.Count);
            Game.SoundSource?.PlayOnce(Game.Prefabs.Sound.Rails);
            RailsController.UpdateAvailableCells();
        }

        Next();
    }

    void OnPathChanged()
    {
        if (Game.Instance is not null && HoldsStroke(RailsPainter.GetPainter(false).Path))
            Next();
    }

    bool HoldsStroke(IReadOnlyList<Vector2I> path)
    {
        var from = 0;
        foreach (var cell in _stroke)
        {
            var at = IndexOf(path, cell, from);
            if (at < 0)
                return false;
            from = at;
        }

        return IndexOf(path, Cell, from) >= 0 || JoinsBuiltTrackAtCell(path);
    }

    // A path drawn onto built track, such as a station's, stops in the cell before it, heading into it.
    bool JoinsBuiltTrackAtCell(IReadOnlyList<Vector2I> path)
    {
        if (path.Count < 2 || path[^1] + (path[^1] - path[^2]) != Cell)
            return false;
        var model = Game.Model;
        return !RailsModelUtils.GetRails(model.TerrainModel, model.RailsModel, Cell).IsEmpty;
    }

    /// <summary>
    /// A quick hand cuts the corner of a stroke, and the painter follows it with a bend that passes beside the lesson's cell. The
    /// path is then laid again straight to the cell, so that the track the lesson builds on later has its corner.
    /// </summary>
    void LeadRoundTheCorner()
    {
        if (_stroke.Count == 0 || Game.Instance is null)
            return;
        var painter = RailsPainter.GetPainter(false);
        var path = painter.Path;
        var start = IndexOf(path, _stroke[^1], 0);
        if (start < 0 || IndexOf(path, Cell, start) >= 0)
            return;

        var leg = start;
        while (leg + 1 < path.Count && IsOnLeg(path[leg + 1]))
            leg++;
        var passedBeside = false;
        for (var k = leg + 1; k < path.Count; k++)
            passedBeside |= IsNeighbour(path[k], Cell);
        if (!passedBeside)
            return;

        var back = path[leg];
        painter.MoveTo(Game.Model, back.X, back.Y, painter.Count);
        painter.MoveTo(Game.Model, Cell.X, Cell.Y, painter.Count);
        RailsController.UpdateAvailableCells();
    }

    /// <summary>Whether the cell lies on the straight or diagonal line from the stroke's last lesson cell to this one.</summary>
    bool IsOnLeg(Vector2I cell) => IsOnLine(cell, _stroke[^1], Cell);

    /// <summary>Whether the cell lies on the straight or diagonal line from one cell to another.</summary>
    internal static bool IsOnLine(Vector2I cell, Vector2I from, Vector2I to)
    {
        var (a, b) = (cell - from, to - from);
        var (along, whole) = (a.X * b.Y - a.Y * b.X, Math.Max(Math.Abs(b.X), Math.Abs(b.Y)));
        return along == 0 && a.X * b.X + a.Y * b.Y >= 0 && Math.Max(Math.Abs(a.X), Math.Abs(a.Y)) <= whole;
    }

    /// <summary>Whether two cells touch, side by side or corner to corner.</summary>
    internal static bool IsNeighbour(Vector2I a, Vector2I b) => Math.Max(Math.Abs(a.X - b.X), Math.Abs(a.Y - b.Y)) == 1;

    internal static int IndexOf(IReadOnlyList<Vector2I> path, Vector2I cell, int from)
    {
        for (var k = from; k < path.Count; k++)
        {
            if (path[k] == cell)
                return k;
        }

        return -1;
    }

    /// <summary>A stroke is a cell step that begins it, with accept shown, and the cell steps after it that show only cancel.</summary>
    List<Vector2I> StrokeBefore(TutorialController lesson) =>
        BuildRailsButtons.HasFlag(BuildRailsButtons.Accept) ? [] : StrokeEndingBefore(lesson);

    /// <summary>The cells of the running stroke's cell steps after this one, which the lesson marks so that the whole way shows.</summary>
    List<Vector2I> StrokeAfter(TutorialController lesson)
    {
        var cells = new List<Vector2I>();
        if (lesson.CurrentConfig is not { } config || config.Steps.ElementAtOrDefault(lesson.Index) != this)
            return cells;
        for (var k = lesson.Index + 1; k < config.Steps.Count && config.Steps[k] is ClickCellStep later && !later.BuildRailsButtons.HasFlag(BuildRailsButtons.Accept); k++)
            cells.Add(later.Cell);
        return cells;
    }

    /// <summary>The cells of the stroke whose cell steps come just before the running step, from its first; empty when none do.</summary>
    internal static List<Vector2I> StrokeEndingBefore(TutorialController lesson)
    {
        if (lesson.CurrentConfig is not { } config)
            return [];
        var cells = new List<Vector2I>();
        for (var k = lesson.Index - 1; k >= 0 && config.Steps[k] is ClickCellStep earlier; k--)
        {
            cells.Insert(0, earlier.Cell);
            if (earlier.BuildRailsButtons.HasFlag(BuildRailsButtons.Accept))
                return cells;
        }

        return [];
    }
}

/// <summary>Waits for the painted path to be accepted or cancelled, whichever of the two buttons the step shows.</summary>
public sealed class AcceptBuildingStep : BaseTutorialStep
{
    public BuildRailsButtons BuildRailsButtons { get; init; } = BuildRailsButtons.Accept;

    List<Vector2I> _stroke = [];
    RailsRuntime? _rails;
    bool _relaying;

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        PainterButtons.Current?.SetButtons((int)BuildRailsButtons);
        PainterButton.AcceptHandler += OnAccept;
        _stroke = ClickCellStep.StrokeEndingBefore(tutorialController);
        if (_stroke.Count >= 2 && Game.Instance is not null)
        {
            _rails = Game.Runtime.RailsRuntime;
            _rails.Changed += LayAlongTheArrows;
            LayAlongTheArrows();
        }
    }

    public override void FinishStep(TutorialController tutorialController)
    {
        base.FinishStep(tutorialController);
        PainterButton.AcceptHandler -= OnAccept;
        PainterButtons.Current?.ResetButtons();
        if (_rails is not null && Game.Instance is not null)
            _rails.Changed -= LayAlongTheArrows;
        _rails = null;
    }

    /// <summary>
    /// A hand that drags a stroke by a way of its own still passes the arrowed cells, but may leave a straight leg between two of
    /// them, and a later stroke of the lesson that starts on that leg, such as the branch from the sawmill's line to the town,
    /// would point at a cell without track. Such a leg is laid again along its line, as the arrows showed it, with the legs after it.
    /// </summary>
    void LayAlongTheArrows()
    {
        if (_relaying || Game.Instance is null)
            return;
        var painter = RailsPainter.GetPainter(false);
        var path = painter.Path;
        var at = new int[_stroke.Count];
        for (var i = 0; i < _stroke.Count; i++)
        {
            at[i] = ClickCellStep.IndexOf(path, _stroke[i], i == 0 ? 0 : at[i - 1]);

            // A path drawn onto built track, such as a station's, stops in the cell before it.
            if (at[i] < 0 && i == _stroke.Count - 1 && path.Count > 0 && ClickCellStep.IsNeighbour(path[^1], _stroke[i]))
                at[i] = path.Count;
            if (at[i] < 0)
                return;
        }

        var leg = Enumerable.Range(1, _stroke.Count - 1).FirstOrDefault(i => Strays(path, at[i - 1], at[i], _stroke[i - 1], _stroke[i]));
        if (leg == 0)
            return;

        _relaying = true;
        try
        {
            for (var i = leg - 1; i < _stroke.Count; i++)
                painter.MoveTo(Game.Model, _stroke[i].X, _stroke[i].Y, painter.Count);
            RailsController.UpdateAvailableCells();
        }
        finally
        {
            _relaying = false;
        }
    }

    // Whether the path between two arrowed cells on one straight or diagonal line leaves that line.
    static bool Strays(IReadOnlyList<Vector2I> path, int start, int end, Vector2I from, Vector2I to)
    {
        var leg = to - from;
        if (leg.X != 0 && leg.Y != 0 && Math.Abs(leg.X) != Math.Abs(leg.Y))
            return false;
        for (var k = start + 1; k < end; k++)
        {
            if (!ClickCellStep.IsOnLine(path[k], from, to))
                return true;
        }

        return false;
    }

    void OnAccept(bool accepted)
    {
        if (BuildRailsButtons.HasFlag(accepted ? BuildRailsButtons.Accept : BuildRailsButtons.Cancel))
            Next();
    }
}

/// <summary>Waits for a bridge or a tunnel to be planned from a start cell, found or not.</summary>
public sealed class PlaneBridgeStep : BaseTutorialStep
{
    public bool IsBridge { get; init; }
    public BuildRailsButtons BuildRailsButtons { get; init; } = BuildRailsButtons.Accept | BuildRailsButtons.Cancel;

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        PainterButtons.Current?.SetButtons((int)BuildRailsButtons);
        BridgePainter.PlaneBridgeHandler += OnPlan;
    }

    public override void FinishStep(TutorialController tutorialController)
    {
        base.FinishStep(tutorialController);
        PainterButtons.Current?.ResetButtons();
        BridgePainter.PlaneBridgeHandler -= OnPlan;
    }

    void OnPlan(bool inBridgeMode)
    {
        if (inBridgeMode == IsBridge)
            Next();
    }
}

/// <summary>Waits for the listed objects of one kind to be demolished; only their cells may be picked meanwhile.</summary>
public sealed class DestroyCellStep : BaseTutorialStep
{
    public required string PrefabID { get; init; }
    public List<Vector2I> CellPositions { get; init; } = [];
    public Vector2I ArrowPosition { get; init; }

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        LevelObjectController.DestroyHandler += OnDestroyed;
        TutorialController.IsDestroyStep = true;
        TutorialController.AvailableCells = CellPositions;
        tutorialController.ShowArrowOnCell(ArrowPosition);
    }

    public override void FinishStep(TutorialController tutorialController)
    {
        base.FinishStep(tutorialController);
        LevelObjectController.DestroyHandler -= OnDestroyed;
        TutorialController.IsDestroyStep = false;
        TutorialController.AvailableCells = [];
        tutorialController.HideArrowOnCell();
    }

    void OnDestroyed(string prefabId, Vector2I cell)
    {
        if (prefabId != PrefabID)
            return;
        var cells = TutorialController.AvailableCells;
        cells.Remove(cell);
        if (cells.Count == 0)
            Next();
    }
}

/// <summary>Waits for the interface to enter a mode; any change of mode ends the idle form.</summary>
public sealed class ChangeMode : BaseTutorialStep
{
    public InterfaceMode Mode { get; init; }
    public SceneObject? Arrow { get; init; }

    InterfaceRuntime? _runtime;

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        _runtime = Game.Runtime.InterfaceRuntime;
        _runtime.Changed += OnChanged;
        Arrow?.IsActive = true;
    }

    public override void FinishStep(TutorialController tutorialController)
    {
        base.FinishStep(tutorialController);
        if (Game.Instance is not null && _runtime is not null)
            _runtime.Changed -= OnChanged;
        Arrow?.IsActive = false;
    }

    void OnChanged()
    {
        if (_runtime is not { } ui)
            return;
        var reached = Mode switch
        {
            InterfaceMode.Rails => ui.IsBuildingRails,
            InterfaceMode.Tunnels => ui.IsBuildingTunnel,
            InterfaceMode.Bridges => ui.IsBuildingBridge,
            InterfaceMode.Destroying => ui.IsDestroying,
            _ => true,
        };
        if (reached)
            Next();
    }
}

/// <summary>The painter buttons that a step shows at the end of a painted path.</summary>
[Flags]
public enum BuildRailsButtons
{
    None = 0,
    Accept = 1,
    Cancel = 2,
}
