/*
 * Lets a gamepad work on level cells by treating each as a target with a screen position, a
 * selected state and an action. The base class derives the position from the cell's centre, and
 * the derived classes supply the cell and what selecting it does. Much of the work sits in the
 * Selected setters: assigning plans a span, shows or returns a pooled marker, or extends the rail
 * path. OnGamepadAction then carries out the build or demolition, and leaves the alternative
 * action without effect.
 */
using Brask.Scene.Pooling;
using Brask.Types;
using Shared.Actions;
using Shared.Model.Utils;
using Utilities;

namespace Client;

/// <summary>A gamepad target at a cell's centre.</summary>
public abstract class CellSelectable : ISelectableWithGamepad
{
    public abstract Vector2I Cell { get; }

    public abstract bool Selected { get; set; }

    /// <summary>
    /// Projected again at each read, so it follows the camera; with no main camera it falls back to
    /// the screen's origin.
    /// </summary>
    public Vector2 Position => CameraVC.Main is { } camera ? camera.WorldToScreen(Centre).XY : Vector2.Zero;

    public virtual bool Active => true;

    protected Vector3 Centre => TerrainModelUtils.GetCellCenter(Game.Model.TerrainModel, Cell.X, Cell.Y);

    public virtual void OnGamepadAction(bool alternative)
    {
    }
}

/// <summary>A start cell of a bridge or a tunnel: selecting it plans the span, acting builds it.</summary>
public sealed class BridgeSelectable(int cellIndex, bool isTunnel) : CellSelectable
{
    bool _selected;

    public override Vector2I Cell => TerrainModelUtils.GetCell(Game.Model.TerrainModel, cellIndex);

    // Deselecting plans too, as the layer always did.
    public override bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            RailsController.PlanBridge(Cell, isTunnel);
        }
    }

    public override void OnGamepadAction(bool alternative)
    {
        if (alternative)
            return;
        InterfaceSignals.DelayAutoSwithModeOff();
        // No cell is passed, so the build relies on the plan that the Selected setter made
        // beforehand.
        RailsController.BuildBridgeOrTunnel();
    }
}

/// <summary>A cell that demolition can clear.</summary>
public sealed class DestroyerSelectable(int cellIndex) : CellSelectable
{
    bool _selected;
    /// <summary>
    /// Held from selection to deselection; the null check in the setter keeps a repeated selection
    /// from taking a second marker.
    /// </summary>
    SceneObject? _destroyMarker;

    public override Vector2I Cell => TerrainModelUtils.GetCell(Game.Model.TerrainModel, cellIndex);

    public override bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            if (!value)
            {
                // Deselecting only gives the marker back; the cursor state and the price panel
                // stay as they are.
                if (_destroyMarker is not null)
                    Pool.Destroy(_destroyMarker);
                _destroyMarker = null;
                return;
            }

            if (_destroyMarker is null && Game.Prefabs.DestroyMarker is { } marker)
                _destroyMarker = Pool.Instantiate(marker);
            if (_destroyMarker is not null)
                _destroyMarker.Position = Centre;
            // With the accurate cell emptied, the next pointer move near a cell's centre counts as
            // a new cell, even if it is the same one as before.
            var cursor = Game.Runtime.CursorRuntime;
            (cursor.AccurateCursorCell, cursor.AccurateCursorCellChanged) = (null, true);
            cursor.NotifyChanged();
            var price = GameRailsPainerVC.GetCellClearPrice(true, Cell);
            // A price of 0 passes false as the first argument, any other price true.
            GameRailsPainerVC.Current?.ShowPanel(price != 0, price, Centre);
        }
    }

    public override void OnGamepadAction(bool alternative)
    {
        if (alternative)
            return;
        TerrainController.DestroyRailsSafe(Cell);
        var controller = Game.Controller!;
        // The list is copied before the first delete is sent, so the loop does not depend on what
        // sending does to the model.
        foreach (var levelObject in LevelObjectModelUtils.GetObjectsOnCell(Game.Model, controller, Cell).ToList())
        {
            // Objects without parameters and permanent ones are skipped.
            if (levelObject.GetParameters(controller) is { } parameters && !parameters.IsPermanentChecked(levelObject))
                Game.ActionSender.SendAction(new DeleteLevelObjectAction(levelObject.Id.V, null, ReduceFunds: true, Force: false));
        }

        // Returns this cell's marker before another target is picked; Position still works
        // afterwards, as it comes from the cell.
        Selected = false;
        InterfaceSignals.DelayAutoSwithModeOff();
        Game.Runtime.RailsRuntime.ShowDestroyGrid();
        GamepadController.PickSelectableClosestToPoint(Position);
    }
}

/// <summary>A cell where a rail path may start; selecting it shows a marker there.</summary>
public sealed class RailsSelectable(int cellIndex) : CellSelectable
{
    bool _selected;
    SceneObject? _railsMarker;

    public int CellIndex => cellIndex;

    public override Vector2I Cell => TerrainModelUtils.GetCell(Game.Model.TerrainModel, cellIndex);

    public override bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            if (value)
            {
                if (_railsMarker is null && Game.Prefabs.RailsMarker is { } marker)
                    _railsMarker = Pool.Instantiate(marker);
                if (_railsMarker is not null)
                    _railsMarker.Position = Centre;
            }
            else if (_railsMarker is not null)
            {
                Pool.Destroy(_railsMarker);
                // Forgetting the returned marker makes the next selection take one from the pool
                // again.
                _railsMarker = null;
            }
        }
    }
}

/// <summary>A cell that the rail path can be extended to; it never stays selected.</summary>
public sealed class RailsPathSelectable(Vector2I cell) : CellSelectable
{
    public override Vector2I Cell => cell;

    public override bool Selected
    {
        // Since it always reads false, each assignment of true is a fresh request to extend the
        // path.
        get => false;
        set
        {
            if (!value || InputGate.ForbidsRails())
                return;
            var painter = RailsPainter.GetPainter(false);
            // An empty path has no end to move from, so the move is skipped, though the sound and
            // the update below still run.
            if (painter.Count > 0)
                painter.MoveTo(Game.Model, cell.X, cell.Y, 0);
            Game.PlaySound(Game.Prefabs.Sound.Rails);
            // Runs after the move, so that the available cells are worked out from the extended
            // path.
            RailsController.UpdateAvailableCells();
        }
    }
}
