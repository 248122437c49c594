using Brask.Types;
using Client;
using Client.Runtime;
using Shared.Model;
using Utilities;

namespace UI;

/// <summary>
/// Waits for a tap on one cell, marked for the player; it may lay the painted track up to that cell. Consecutive cell steps mark the
/// cells of one stroke: a path that the painter has walked through the cell ends the step as a tap on it would, and cancelling the
/// path starts the stroke again at its first cell.
/// </summary>
public sealed class ClickCellStep : BaseTutorialStep
{
    public Vector2I Cell { get; init; }
    public BuildRailsButtons BuildRailsButtons { get; init; } = BuildRailsButtons.Accept | BuildRailsButtons.Cancel;

    /// <summary>The tap extends the painted path to the cell, as a drag would.</summary>
    public bool IsRailsPainterTarget { get; init; }

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        tutorialController.SpawnCellCollider(Cell);
        TutorialController.AvailableCells.Add(Cell);
        PainterButtons.Current?.SetButtons((int)BuildRailsButtons);
        CursorController.CursorUpdateHandler += OnCursor;
        PainterButton.AcceptHandler += OnPainterButton;
    }

    public override void FinishStep(TutorialController tutorialController)
    {
        base.FinishStep(tutorialController);
        TutorialController.AvailableCells.Remove(Cell);
        tutorialController.RemoveCellCollider();
        PainterButtons.Current?.ResetButtons();
        CursorController.CursorUpdateHandler -= OnCursor;
        PainterButton.AcceptHandler -= OnPainterButton;
    }

    void OnPainterButton(bool accepted)
    {
        if (!accepted)
            _tutorialController?.RestartStroke();
    }

    void OnCursor(Vector2I cell)
    {
        if (cell != Cell && !RailsPainter.GetPainter(false).Path.Contains(Cell))
            return;
        if (IsRailsPainterTarget && Game.Instance is not null)
        {
            var painter = RailsPainter.GetPainter(false);
            painter.MoveTo(Game.Model, Cell.X, Cell.Y, painter.Count);
            Game.SoundSource?.PlayOnce(Game.Prefabs.Sound.Rails);
            RailsController.UpdateAvailableCells();
        }

        Next();
    }
}

/// <summary>Waits for the painted path to be accepted or cancelled, whichever of the two buttons the step shows.</summary>
public sealed class AcceptBuildingStep : BaseTutorialStep
{
    public BuildRailsButtons BuildRailsButtons { get; init; } = BuildRailsButtons.Accept;

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        PainterButtons.Current?.SetButtons((int)BuildRailsButtons);
        PainterButton.AcceptHandler += OnAccept;
    }

    public override void FinishStep(TutorialController tutorialController)
    {
        base.FinishStep(tutorialController);
        PainterButton.AcceptHandler -= OnAccept;
        PainterButtons.Current?.ResetButtons();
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
