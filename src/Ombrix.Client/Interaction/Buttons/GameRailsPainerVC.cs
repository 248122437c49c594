/*
 * Prices what the player draws or clears, and keeps one label on the screen in step with it. While
 * enabled, the component listens to the level's rails and cursor runtimes; both handlers work out
 * a price and hand it to ShowPanel, which hides the label or writes and places it.
 * PricePanelPosition gives the world point for that, and PainterButtons reads the same point so
 * that buttons and label stay together. The clear-price methods are static and read the game
 * model, so DestroyButtons can ask for a rails refund without an instance.
 */
using Brask.Types;
using Client.Runtime.Utils;
using Shared.Model;
using Shared.Model.Utils;
using Utilities;
using World;

namespace Client;

/// <summary>The build price of what is being drawn, floating beside the path's end. The demolition tool shows its price on its buttons.</summary>
public sealed class GameRailsPainerVC : Component
{
    static GameRailsPainerVC() => ProcessState.OnReset(() => Current = null);

    public static GameRailsPainerVC? Current { get; private set; }

    Runtime.GameRuntime? _runtime;

    public required SceneObject LabelPanel { get; init; }

    public required Label Value { get; init; }

    /// <summary>The end of the path, the middle of a span raised a little, else the cell under the pointer.</summary>
    public static Vector3 PricePanelPosition
    {
        get
        {
            var runtime = Game.Runtime;
            var terrain = Game.Model.TerrainModel;
            // A missing or empty path falls through to the cursor's cell, and without a cell to a
            // point far off the map.
            if (runtime.RailsRuntime.CurrentPath is { Count: > 0 } path)
            {
                var last = TerrainModelUtils.GetCellCenter(terrain, path[^1].X, path[^1].Y);
                if (!(runtime.InterfaceRuntime.IsBuildingBridge || runtime.InterfaceRuntime.IsBuildingTunnel))
                    return last;
                var first = TerrainModelUtils.GetCellCenter(terrain, path[0].X, path[0].Y);
                // Centres at x 2 and x 6 give x 4, raised by 0.5.
                return (first + last) / 2 + new Vector3(0, 0.5f, 0);
            }

            return runtime.CursorRuntime.AccurateCursorCell is { } cell
                ? TerrainModelUtils.GetCellCenter(terrain, cell.X, cell.Y)
                : new Vector3(-1000, 0, -1000);
        }
    }

    protected override void OnEnable()
    {
        Current = this;
        // Kept so that OnDisable unsubscribes from the same runtime, even if LevelState.Runtime
        // has changed by then.
        _runtime = LevelState.Runtime;
        if (_runtime is not null)
        {
            _runtime.RailsRuntime.Changed += OnRailsRuntimeChange;
            _runtime.CursorRuntime.Changed += OnCursorRuntimeChange;
        }

        LabelPanel.IsActive = false;
    }

    protected override void OnDisable()
    {
        if (_runtime is not null)
        {
            _runtime.RailsRuntime.Changed -= OnRailsRuntimeChange;
            _runtime.CursorRuntime.Changed -= OnCursorRuntimeChange;
        }

        _runtime = null;

        // Another instance may have taken over Current since, and must keep it.
        if (Current == this)
            Current = null;
    }

    void OnRailsRuntimeChange()
    {
        // Building in the editor is priced at 0, which hides the label.
        var price = LevelLoader.IsEditing ? 0 : RailsRuntimeUtils.CurrentBuildingPrice;
        ShowPanel(price > 0, price, PricePanelPosition);
    }

    void OnCursorRuntimeChange()
    {
        var cursor = Game.Runtime.CursorRuntime;
        if (!Game.Runtime.InterfaceRuntime.IsDestroying || !cursor.AccurateCursorCellChanged)
            return;
        if (cursor.AccurateCursorCell is not { } cell)
        {
            LabelPanel.IsActive = false;
            return;
        }

        var price = LevelLoader.IsEditing ? 0 : GetCellClearPrice(false, cell);
        // Tested against zero, not for above zero as when building, because a refund makes the
        // price negative.
        ShowPanel(price != 0, price, PricePanelPosition);
    }

    public void ShowPanel(bool showPanel, int price, Vector3 pricePanelPosition)
    {
        if (!showPanel)
        {
            LabelPanel.IsActive = false;
            return;
        }

        // During demolition a price leaves the label as it is; only the hiding above still works.
        if (Game.Runtime.InterfaceRuntime.IsDestroying)
            return;
        LabelPanel.IsActive = true;
        // The sign turns here: a cost of 300 is formatted as -300, a refund of -300 as 300.
        Value.Text = MoneyUtils.FormatCurrency(-price, true);
        // Put comes after the activation because it sets IsActive itself, hiding the label when
        // the point is behind the camera. Without a camera there is no point, and the label stays
        // where it was.
        if ((PainterButtons.Current?.PriceHangingPoint(pricePanelPosition) ?? CameraVC.Main?.WorldToScreen(pricePanelPosition)) is { } point)
            InteractionLayout.Put(LabelPanel, point);
    }

    /// <summary>What clearing the cell costs: its rails' refund (negative) and the fees of what stands on it.</summary>
    public static int GetCellClearPrice(bool wholeCell, Vector2I cell) => GetRailsClearPrice(cell) + (wholeCell ? ObjectsOnCell(cell) : ObjectUnderPointer());

    /// <summary>The refund of the cell's rails, as a negative price, or 0 when they stay.</summary>
    public static int GetRailsClearPrice(Vector2I cell)
    {
        var model = Game.Model;
        var (terrain, rails) = (model.TerrainModel, model.RailsModel);
        var built = RailsModelUtils.GetRails(terrain, rails, cell);
        if (built.IsEmpty)
            return 0;
        // Rails on a bridge or in a tunnel skip the undeletable check, so they give the refund in
        // any case.
        var spanned = !RailsModelUtils.GetBridgeMask(terrain, rails, cell).IsEmpty || !RailsModelUtils.GetTunnelMask(terrain, rails, cell).IsEmpty;
        var undeletable = spanned ? DirectionMask.Empty : RailsModelUtils.GetUndeletable(terrain, rails, cell);
        // The refund is one flat amount per cell, however many directions its rails have; a single
        // undeletable direction brings it to 0.
        return undeletable.IsEmpty ? -Game.Settings.RailsRefund : 0;
    }

    static int ObjectsOnCell(Vector2I cell)
    {
        var controller = Game.Controller!;
        return LevelObjectModelUtils.GetObjectsOnCell(Game.Model, controller, cell)
            .Where(levelObject => levelObject.GetParameters(controller) is { } parameters && !parameters.IsPermanentChecked(levelObject))
            .Sum(GroupFee);
    }

    /// <summary>
    /// Goes by what the pointer's ray hits, not by a cell. A miss, a hit outside a level object, an
    /// id unknown to the model and a permanent object all give 0.
    /// </summary>
    static int ObjectUnderPointer()
    {
        if (CameraVC.Main is not { } camera || !Collider.Pick(camera.ScreenRay(InputController.GetCursorPosition()), Layers.All, out var hit))
            return 0;
        if (hit.Collider.Owner.GetAbove<LevelObject>() is not { RuntimeId: { Length: > 0 } id }
            || !Game.Model.LevelObjectsModel.Objects.TryGetValue(id, out var levelObject)
            || levelObject.GetParameters(Game.Controller!) is not { } parameters
            || parameters.IsPermanentChecked(levelObject))
            return 0;
        return GroupFee(levelObject);
    }

    // An object of a linked group goes with its whole group, and so do the group's fees.
    static int GroupFee(LevelObjectModel levelObject)
    {
        var controller = Game.Controller!;
        var link = levelObject.LinkedObjectsId.V;
        // Only a positive link marks a group. Three objects with link 7 and fees of 100, 200 and
        // 50 cost 350, whichever of them is asked for.
        if (link <= 0)
            return Fee(levelObject);
        return Game.Model.LevelObjectsModel.Objects.Values.Where(other => other.LinkedObjectsId.V == link).Sum(Fee);

        int Fee(LevelObjectModel one) => one.GetParameters(controller) is { } parameters ? parameters.DestroyFeeChecked(one) : 0;
    }
}
