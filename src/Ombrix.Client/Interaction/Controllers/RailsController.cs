using Brask.Types;
using Client.Runtime;
using Client.Runtime.Utils;
using Server;
using Shared.Actions;
using Shared.Model;
using Shared.Model.Utils;
using UI;
using UI.Controllers;
using Utilities;
using World;

namespace Client;

/// <summary>
/// Turns a painted rail path into built rails: starts a stroke where the painter can lay track, extends it on every drag step,
/// keeps the highlights and the price current, and on accept pays and sends the actions. In the bridge and tunnel tools it plans a
/// span at the touched cell and builds it on accept. Its state is class-wide, so any terrain object continues the same stroke.
/// </summary>
public sealed class RailsController : Component
{
    static List<RailsRuntime.CellHilight> OriginalHilights = [];
    static List<Vector2I> AvailableCells = [];
    static int _subscribed;
    static GameRuntime? _runtime;

    static RailsController() => ProcessState.OnReset(() =>
    {
        (OriginalHilights, AvailableCells, Instance, _subscribed, PaintingEnabled, _runtime) = ([], [], null, 0, false, null);
        StrokeEnded = null;
    });

    public static RailsController? Instance { get; private set; }

    /// <summary>A stroke is running: its path holds at least the start cell.</summary>
    public static bool PaintingEnabled { get; private set; }

    public static RailsPainter RailsPainter => RailsPainter.GetPainter(false);

    public static bool IsActive => !LevelLoader.IsEditing && Game.Runtime.InterfaceRuntime.IsBuildingRails;

    public static bool CanCancel => Game.Runtime.InterfaceRuntime.IsBuildingRails && RailsPainter.Count > 0;

    /// <summary>The controller that answers for a terrain object, or none for anything else.</summary>
    public static RailsController? For(SceneObject target) => target.GetAbove<TerrainObject>() is not null ? Instance : null;

    protected override void OnWake()
    {
        Instance = this;
        Game.Restarting += DropStroke;
    }

    protected override void OnEnable()
    {
        if (_subscribed++ == 0 && LevelState.Runtime is { } runtime)
        {
            _runtime = runtime;
            runtime.InterfaceRuntime.Changed += OnInterfaceRuntimeChange;
            runtime.CursorRuntime.Changed += OnCursorRuntimeChange;
        }
    }

    protected override void OnDisable()
    {
        if (--_subscribed == 0 && _runtime is { } runtime)
        {
            runtime.InterfaceRuntime.Changed -= OnInterfaceRuntimeChange;
            runtime.CursorRuntime.Changed -= OnCursorRuntimeChange;
            _runtime = null;
        }
    }

    protected override void OnDestroy()
    {
        Game.Restarting -= DropStroke;
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Waits a frame, then takes the pointer as a click, as a tap seen late would be.</summary>
    public IEnumerable<Wait> WaitSmth()
    {
        yield return Wait.Frame;
        CursorController.UpdateCursor();
        Click();
        Scroller.SetCursorPosition(InputController.GetCursorPosition());
    }

    // The level starts again: the stroke goes, and no highlight is left for a tool that is not chosen.
    void DropStroke()
    {
        BridgePainter.ClearPreview();
        RailsPainter.Finish(Game.Model);
        RailsRuntimeUtils.UpdateBuildPrice();
        PaintingEnabled = false;
        Game.Runtime.RailsRuntime.CurrentPath = null;
    }

    public void Click()
    {
        if (PaintingEnabled)
        {
            BaseOnDrag(null);
            return;
        }

        if (!IsActive)
            return;
        var model = Game.Model;
        if (Game.Runtime.CursorRuntime.CursorCell is { } cell)
        {
            RailsPainter.Start(model, cell.X, cell.Y);
            BaseUpdateAvailableCells();
        }

        if (RailsPainter.Count == 0)
            return;

        PaintingEnabled = true;
        var rails = Game.Runtime.RailsRuntime;
        rails.ShowBuildingGrid(true);
        OriginalHilights = [.. rails.CellHilights];
        AvailableCells = [.. RailsPainter.AvailableCells];
        UpdateAvailableCells();
    }

    public void BaseOnDrag(PointerEvent? eventData)
    {
        var cursor = Game.Runtime.CursorRuntime;
        if (!IsActive || RailsPainter.Count == 0 || !PaintingEnabled || !cursor.AccurateCursorCellChanged)
            return;

        if (cursor.AccurateCursorCell is { } cell)
        {
            var before = RailsPainter.Count;
            if (InputGate.ForbidsRails())
                return;
            RailsPainter.MoveTo(Game.Model, cell.X, cell.Y, before);
            if (RailsPainter.Count != before)
                Game.PlaySound(Game.Prefabs.Sound.Rails);
        }

        UpdateAvailableCells();
    }

    /// <summary>The hand has let go of a stroke: its end is made sound before it is priced and accepted.</summary>
    public void EndStroke()
    {
        if (!IsActive || !PaintingEnabled || RailsPainter.Count < 2 || InputGate.ForbidsRails())
            return;
        RailsPainter.SettleEnd(Game.Model, cell => !InputGate.BlocksCell(cell));
        UpdateAvailableCells();
        StrokeEnded?.Invoke();
    }

    /// <summary>Raised when the hand has let go of a stroke of two cells or more, once its end is settled.</summary>
    public static event Action? StrokeEnded;

    public static void UpdateAvailableCells()
    {
        var rails = Game.Runtime.RailsRuntime;
        foreach (var cell in AvailableCells)
        {
            var index = TerrainModelUtils.GetCellIndex(Game.Model.TerrainModel, cell);
            if (index >= 0 && index < OriginalHilights.Count && index < rails.CellHilights.Length)
                rails.CellHilights[index] = OriginalHilights[index];
        }

        RailsRuntimeUtils.UpdateBuildPrice();
        PainterButtons.Current?.UpdatePosition();
        if (RailsPainter.IsPainging)
            InterfaceSignals.SetAllProductionVCDisable();
        BaseUpdateAvailableCells();
        AvailableCells = [.. RailsPainter.AvailableCells];
    }

    public static void BaseUpdateAvailableCells()
    {
        var rails = Game.Runtime.RailsRuntime;
        if (IsActive)
        {
            foreach (var cell in RailsPainter.AvailableCells)
            {
                var index = TerrainModelUtils.GetCellIndex(Game.Model.TerrainModel, cell);
                if (index >= 0 && index < rails.CellHilights.Length)
                    rails.CellHilights[index] = RailsRuntime.CellHilight.CanBuildRails;
            }
        }

        rails.CurrentPath = RailsPainter.Path;
        rails.NotifyChanged();
    }

    public void AcceptPainting()
    {
        InterfaceSignals.ResetAllProductionVC();
        var ui = Game.Runtime.InterfaceRuntime;
        if (ui.IsBuildingBridge || ui.IsBuildingTunnel)
        {
            BuildBridgeOrTunnel();
        }
        else if (RailsPainter.IsPainging)
        {
            InterfaceSignals.DelayAutoSwithModeOff();
            var price = RailsRuntimeUtils.CurrentBuildingPrice;
            var fees = RailsRuntimeUtils.CurrentRailsDestructionsPrice;
            if (Game.Model.GeneralModel.Money < price)
            {
                MoneyUtils.NotEnoughMoney(GameRailsPainerVC.PricePanelPosition, screenSpace: false);
                RailsPainter.Finish(Game.Model);
                RailsRuntimeUtils.UpdateBuildPrice();
            }
            else
            {
                if (price >= 1)
                    MoneyUtils.ChangeFunds(fees - price, GameRailsPainerVC.PricePanelPosition, screenSpace: false, onlyVisual: false);
                DemolishInTheWay(Game.Runtime.RailsRuntime.CurrentPath ?? []);
                UserStat.Add(UserStat.Stat.TrackTiles, RailsPainter.Count);
            }

            BaseOnPointerUp(null);
            Game.Runtime.RailsRuntime.ShowBuildingGrid(false);
            InterfaceSignals.DelayAutoSwithModeOff();
        }

        if (RailsPainter.Count > 0)
        {
            RailsPainter.Finish(Game.Model);
            RailsRuntimeUtils.UpdateBuildPrice();
            Game.Runtime.RailsRuntime.ShowBuildingGrid(false);
            InterfaceSignals.DelayAutoSwithModeOff();
        }

        PaintingEnabled = false;
    }

    /// <summary>Sends the planned rails, and points each new junction at the end of the path at its new branch.</summary>
    public void BaseOnPointerUp(PointerEvent? eventData)
    {
        if (!IsActive || RailsPainter.Count == 0)
            return;

        var model = Game.Model;
        var (terrain, railsModel) = (model.TerrainModel, model.RailsModel);
        var runtime = Game.Runtime.RailsRuntime;
        var now = Clock.RealNow - (Game.Instance?.LevelStartTime ?? 0);
        var path = RailsPainter.Path;
        for (var k = 0; k < path.Count; k++)
        {
            if (TerrainModelUtils.GetCellIndex(terrain, path[k]) is >= 0 and var index && index < runtime.BuildTime.Length)
                runtime.BuildTime[index] = now + k * 0.125f;
        }

        var first = TerrainModelUtils.GetCellIndex(terrain, path[0]);
        var last = TerrainModelUtils.GetCellIndex(terrain, path[^1]);
        var list = new List<SetRailsAction.RailsData>();
        var cells = Math.Min(railsModel.Rails.Count, runtime.BuildingRails.Length);
        for (var i = 0; i < cells; i++)
        {
            var (a, b) = (railsModel.Rails[i], runtime.BuildingRails[i]);
            var m = a | b;
            if (m == a)
                continue;

            var cell = TerrainModelUtils.GetCell(terrain, i);
            var final = RailsModelUtils.ShouldReplaceRails(terrain, railsModel, cell, a, b) ? b : m;
            list.Add(new SetRailsAction.RailsData(cell.X, cell.Y, final));
            if (i == first || i == last)
                PointAtNewBranch(terrain, railsModel, cell, a, final);
        }

        RailsPainter.Finish(model);
        RailsRuntimeUtils.UpdateBuildPrice();
        UpdateAvailableCells();
        if (list.Count > 0)
            Game.ActionSender.SendAction(new SetRailsAction([.. list], InitiatedByUser: true));
    }

    // The simulation runs a junction along its first rail while the switch is set, else along its second.
    static void PointAtNewBranch(TerrainModel terrain, RailsModel railsModel, Vector2I cell, DirectionMask old, DirectionMask final)
    {
        RailsUtils.SplitMask(final, out var railsA, out var railsB);
        var selected = RailsModelUtils.GetArrowState(terrain, railsModel, cell) ? railsA : railsB;
        if (selected == old)
            Game.ActionSender.SendAction(new SwitchArrowAction(cell.X, cell.Y));
    }

    public void CancelPainting()
    {
        InterfaceSignals.ResetAllProductionVC();
        RailsPainter.Finish(Game.Model);
        RailsRuntimeUtils.UpdateBuildPrice();
        InterfaceSignals.DelayAutoSwithModeOff();

        // The full grid again, with the cells where a new path can start; the other tools show their own.
        if (IsActive)
            Game.Runtime.RailsRuntime.ShowBuildingGrid(false);
        PaintingEnabled = false;
        Game.Runtime.RailsRuntime.CurrentPath = null;
    }

    void OnInterfaceRuntimeChange()
    {
        var ui = Game.Runtime.InterfaceRuntime;
        if (!ui.IsBuildingBridge && !ui.IsBuildingTunnel)
            BridgePainter.ClearPreview();
        if (!ui.IsBuildingBridge && RailsPainter.BridgePainter.CancelBridge())
            UpdateAvailableCells();
        if (!ui.IsBuildingTunnel && RailsPainter.TunnelPainter.CancelBridge())
            UpdateAvailableCells();
        CancelPainting();
        PaintingEnabled = false;
    }

    void OnCursorRuntimeChange()
    {
        var ui = Game.Runtime.InterfaceRuntime;
        // Every tap on a start cell plans, the same cell again too: after a cancel or a change of tool nothing is planned there.
        if (!(ui.IsBuildingBridge || ui.IsBuildingTunnel) || LevelLoader.IsEditing || Game.Runtime.CursorRuntime.AccurateCursorCell is not { } cell)
            return;

        var tunnel = !ui.IsBuildingBridge;
        var planner = tunnel ? RailsPainter.TunnelPainter : RailsPainter.BridgePainter;
        if (IsSpanStart(cell, tunnel))
        {
            PlanBridge(cell, tunnel);
            return;
        }

        planner.CancelBridge();
        ShowSpan();
        SayAtCell(cell, Localized.GetKey(tunnel ? "CommonTip_TunnelStartsOnLit" : "CommonTip_BridgeStartsOnLit"));
    }

    /// <summary>
    /// With the bridge or tunnel tool chosen and no span planned, the start cell under the pointer shows the span that a tap there
    /// would plan; any other cell, or none, shows nothing.
    /// </summary>
    public static void PreviewSpanAt(Vector2I? cell)
    {
        var ui = Game.Runtime.InterfaceRuntime;
        var tunnel = !ui.IsBuildingBridge;
        if (cell is not { } at || !(ui.IsBuildingBridge || ui.IsBuildingTunnel) || LevelLoader.IsEditing || BridgePainter.Length > 0
            || !IsSpanStart(at, tunnel) || SpanKind(tunnel) is not { } kind || !BridgePainter.For(tunnel).Preview(Game.Model, kind.Sample, at))
            BridgePainter.ClearPreview();
    }

    static bool IsSpanStart(Vector2I cell, bool tunnel) =>
        (tunnel ? GameCaches.TunnelStartCellIndices : GameCaches.BridgeStartCellIndices).Contains(TerrainModelUtils.GetCellIndex(Game.Model.TerrainModel, cell));

    // The level's own bridge or tunnel.
    static Template<BridgeObject>? SpanKind(bool tunnel) =>
        Game.Prefabs.FindBridgeObject(tunnel ? Game.Model.GeneralModel.TunnelId.V : Game.Model.GeneralModel.BridgeId.V, tunnel);

    /// <summary>A refusal is told beside the cell that the pointer chose, where the player is looking.</summary>
    public static void SayAtCell(Vector2I cell, string text)
    {
        var centre = TerrainModelUtils.GetCellCenter(Game.Model.TerrainModel, cell.X, cell.Y);
        if (CameraVC.Main is { } camera)
            MoneyUtils.ShowText(text, camera.WorldToScreen(centre) with { Z = 0 }, screenSpace: true);
    }

    public static void PlanBridge(Vector2I cell, bool tunnel)
    {
        var model = Game.Model;
        var kind = SpanKind(tunnel);
        var planner = tunnel ? RailsPainter.TunnelPainter : RailsPainter.BridgePainter;
        if (kind is not null && planner.PlanBridge(model, kind.Sample, cell))
        {
            ShowSpan();
            if (PainterButtons.Current is { } buttons)
            {
                buttons.IsBridge = true;
                buttons.UpdatePosition();
            }

            return;
        }

        // The planner dropped any earlier plan, so no price is left standing for it.
        ShowSpan();
        SayAtCell(cell, "不可建造");
    }

    /// <summary>Pays for the planned span, clears its way and builds it.</summary>
    public static void BuildBridgeOrTunnel()
    {
        var runtime = Game.Runtime;
        if (runtime.RailsRuntime.CurrentPath is not { Count: > 0 } path)
            return;

        var tunnel = !runtime.InterfaceRuntime.IsBuildingBridge;
        var planner = tunnel ? RailsPainter.TunnelPainter : RailsPainter.BridgePainter;
        if (BridgePainter.Length == 0)
            return;

        var price = RailsRuntimeUtils.CurrentBuildingPrice;
        var fees = RailsRuntimeUtils.CurrentRailsDestructionsPrice;
        if (Game.Model.GeneralModel.Money < price)
        {
            MoneyUtils.NotEnoughMoney(GameRailsPainerVC.PricePanelPosition, screenSpace: false);
            return;
        }

        var cells = path.ToList();
        MoneyUtils.ChangeFunds(fees - price, GameRailsPainerVC.PricePanelPosition, screenSpace: false, onlyVisual: false);
        Game.ActionSender.SendAction(new BridgeBuiltAction { RailsCount = cells.Count - 2 });
        var n = cells.Count;
        DemolishInTheWay(tunnel && n >= 4 ? [cells[0], cells[1], cells[n - 2], cells[n - 1]] : cells);
        if (planner.AcceptBridge() is not [var e0, var e1])
            return;

        var pairs = tunnel ? Game.Model.LevelObjectsModel.TunnelCellIndexs : Game.Model.LevelObjectsModel.BridgeCellIndexs;
        if (!pairs.Any(pair => pair == new Vector2I(e0, e1) || pair == new Vector2I(e1, e0)))
            pairs.Add(new Vector2I(e0, e1));

        (runtime.InterfaceRuntime.IsBuildingBridge, runtime.InterfaceRuntime.IsBuildingTunnel) = (false, false);
        runtime.InterfaceRuntime.NotifyChanged();
        runtime.RailsRuntime.ClearHighlights(true, RailsRuntime.CellHilight.None);
        ShowSpan();
        if (PainterButtons.Current is { } buttons)
            buttons.IsBridge = false;
        GameCaches.PlacedBridgeOrTunnelStartCellIndices.Add(e0);
        GameCaches.PlacedBridgeOrTunnelStartCellIndices.Add(e1);
    }

    static void ShowSpan()
    {
        var rails = Game.Runtime.RailsRuntime;
        rails.CurrentPath = BridgePainter.Path;
        RailsRuntimeUtils.UpdateBuildPrice();
        rails.NotifyChanged();
    }

    // The simulation decides whether each object goes, and charges its fee when it does.
    static void DemolishInTheWay(IReadOnlyList<Vector2I> cells)
    {
        var controller = Game.Controller!;
        foreach (var levelObject in LevelObjectModelUtils.GetObjectsOnCells(Game.Model, controller, cells).ToList())
        {
            if (levelObject.GetParameters(controller) is { IsBridge: true })
                continue;
            Game.ActionSender.SendAction(new DeleteLevelObjectAction(levelObject.Id.V, null, ReduceFunds: true, Force: false));
        }
    }
}
