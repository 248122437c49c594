/*
 * Collects demolitions tap by tap in a static queue that every controller shares, then sends them
 * together. Click branches on the active tool; in the demolition tool Queue records the object
 * with its fee, and the queued cells are then coloured against the money. DestoryBatch closes the
 * queue, DoDestroy or CancelDestroy empties it, and a short timer opens it again, while
 * ForceCancelDestroy opens it at once. The dictionary and the id list describe the same queue, so
 * they are filled and cleared together.
 */
using Brask.Types;
using Client.Runtime;
using Shared.Actions;
using Shared.Model;
using Utilities;
using World;

namespace Client;

/// <summary>
/// Answers taps on a level object: outside the demolition tool it switches the junction under the pointer; in the demolition tool it
/// queues the object, and only the accept button sends the demolition.
/// </summary>
public sealed class LevelObjectController : Component, IScrollHandler
{
    /// <summary>One queued demolition.</summary>
    public sealed record DestroyPoint(string RuntimeId, string PrefabId, int CellX, int CellY, int Money, RailsRuntime.CellHilight HilghtMode);

    /// <summary>
    /// Volatile because the timer's continuation sets it on a pool thread while taps read it.
    /// </summary>
    static volatile bool canDestroy = true;

    LevelObject? _levelObject;

    static LevelObjectController() => ProcessState.OnReset(() =>
    {
        (canDestroy, DestroyHandler) = (true, null);
        DestroyPoints.Clear();
        DestroyPointsList.Clear();
    });

    /// <summary>Raised for every point whose demolition was sent: its template id and its cell.</summary>
    public static event Action<string, Vector2I>? DestroyHandler;

    /// <summary>
    /// Keys run 0, 1, 2 in tap order without gaps, since points are added at the current count and
    /// only cleared all at once. DoDestroy looks them up by counting, so taking out a single entry
    /// would break it.
    /// </summary>
    public static Dictionary<int, DestroyPoint> DestroyPoints { get; } = [];

    /// <summary>
    /// Runtime ids of the queued objects, by which a second tap on the same object is refused.
    /// </summary>
    public static List<string> DestroyPointsList { get; } = [];

    public static int DestroyCount => DestroyPoints.Count;

    /// <summary>New points may be queued; false from the batch's buttons until shortly after it ends.</summary>
    public static bool CanDestroy => canDestroy;

    /// <summary>The controller of the level object that the target belongs to, made on its first use.</summary>
    public static LevelObjectController? For(SceneObject target) =>
        target.GetAbove<LevelObject>() is { } levelObject
            ? levelObject.Owner.Get<LevelObjectController>() ?? levelObject.Owner.Add(new LevelObjectController())
            : null;

    protected override void OnWake() => _levelObject = Owner.Get<LevelObject>();

    /// <summary>
    /// Hands the wheel on to the camera, so zooming also works with the pointer over an object.
    /// </summary>
    public void OnScroll(PointerEvent pointer) => CameraVC.Instance?.OnScroll(pointer);

    public void Click()
    {
        var ui = Game.Runtime.InterfaceRuntime;
        // With a bridge or tunnel tool a tap only restarts the idle countdown.
        if (ui.IsBuildingBridge || ui.IsBuildingTunnel)
        {
            InterfaceSignals.DelayAutoSwithModeOff();
            return;
        }

        if (LevelLoader.IsEditing || !ui.IsDestroying)
        {
            // A tap on an object throws the junction under the pointer, in the editor too; the cell is not tested for one here.
            if (!(LevelLoader.IsEditing && ui.IsDestroying) && Game.Runtime.CursorRuntime.AccurateCursorCell is { } cell)
            {
                Game.ActionSender.SendAction(new SwitchArrowAction(cell.X, cell.Y));
                Game.PlaySound(Game.Prefabs.Sound.JunctionSwitch);
            }

            return;
        }

        var model = Game.Model;
        if (_levelObject is null || !model.LevelObjectsModel.Objects.TryGetValue(_levelObject.RuntimeId, out var m))
            return;
        // Shift targets the rails in the ground cell under the pointer instead of this object.
        // Floor keeps negative coordinates in the right cell: -0.5 gives -1, where a bare cast
        // would give 0.
        if (Controls.Shift)
        {
            if (CameraVC.Main is { } camera && Collider.Pick(camera.ScreenRay(InputController.GetCursorPosition()), TerrainController.LayerMask, out var hit))
                TerrainController.DestroyRailsSafe(new Vector2I((int)MathF.Floor(hit.Point.X), (int)MathF.Floor(hit.Point.Z)));
            return;
        }

        var parameters = _levelObject.Parameters;
        if (parameters.IsPermanentChecked(m) || InputGate.ForbidsDestroy())
            return;

        // An empty set means no restriction on cells.
        var allowed = InputGate.DestroyCells();
        if (allowed.Count == 0 || allowed.Contains(m.Cell.V))
            Queue(m, parameters);
        // Runs even if nothing was queued, because Queue has already redrawn the grid and the
        // earlier points need their colours back.
        SetHgitLightDestroy();
    }

    void Queue(LevelObjectModel m, LevelObjectParameters parameters)
    {
        Game.Runtime.RailsRuntime.ShowDestroyGrid();
        if (DestroyPointsList.Contains(_levelObject!.RuntimeId) || !canDestroy)
            return;

        var fee = parameters.DestroyFeeChecked(m);
        // The count is read before the insert, so the first point gets key 0.
        DestroyPoints[DestroyCount] = new DestroyPoint(_levelObject.RuntimeId, m.PrefabId.V, m.Cell.V.X, m.Cell.V.Y, fee, RailsRuntime.CellHilight.CanDestroy);
        DestroyPointsList.Add(_levelObject.RuntimeId);
        ShowButtons();
        if (fee == 5000 && parameters.Type == LevelObjectType.Other && _levelObject.Group == "Rocks")
            InterfaceSignals.SetAllProductionVCDisable();
    }

    static void ShowButtons()
    {
        if (DestroyButtons.Current is not { } buttons)
        {
            Log.Error("A demolition is queued, but the level shows no demolition buttons.");
            return;
        }

        (buttons.IsRail, buttons.IsDestroy) = (false, true);
        buttons.ResetButtons();
        buttons.UpdatePosition();
        buttons.SetPriceText();
    }

    /// <summary>The points that the money still covers show as demolishable, the rest as refused.</summary>
    static void SetHgitLightDestroy()
    {
        var rails = Game.Runtime.RailsRuntime;
        var (money, sum) = (Game.Model.GeneralModel.Money, 0);
        var terrain = Game.Model.TerrainModel;
        // Fees add up in tap order, and a refused point still counts. With money 100 and fees 60,
        // 30 and 20 the sums are 60, 90 and 110, so only the third is refused.
        foreach (var point in DestroyPoints.OrderBy(entry => entry.Key).Select(entry => entry.Value))
        {
            sum += point.Money;
            var index = Shared.Model.Utils.TerrainModelUtils.GetCellIndex(terrain, new Vector2I(point.CellX, point.CellY));
            if (index >= 0 && index < rails.CellHilights.Length)
                rails.CellHilights[index] = sum > money ? RailsRuntime.CellHilight.CantDestroy : point.HilghtMode;
        }

        rails.NotifyChanged();
    }

    public static void DestoryBatch()
    {
        if (DestroyCount == 0)
            return;
        canDestroy = false;
        ShowButtons();
    }

    public static void DoDestroy()
    {
        var sum = DestroyPoints.Values.Sum(point => point.Money);
        // All or nothing: with money 100 and a sum of 110 not even the affordable points are sent.
        // A sum equal to the money passes.
        if (Game.Model.GeneralModel.Money < sum)
        {
            MoneyUtils.NotEnoughMoney(new Vector3(Controls.Pointer, 0), screenSpace: true);
            // Must come before ClearPonits, because it finds the cells to repaint through the
            // queue.
            ClearHightLight(false);
            ClearPonits();
            return;
        }

        for (var key = 0; key < DestroyCount; key++)
        {
            var point = DestroyPoints[key];
            Game.ActionSender.SendAction(new DeleteLevelObjectAction(point.RuntimeId, point.PrefabId, ReduceFunds: true, Force: false));
            InterfaceSignals.DelayAutoSwithModeOff();
            Game.Runtime.RailsRuntime.ShowDestroyGrid();
            DestroyHandler?.Invoke(point.PrefabId, new Vector2I(point.CellX, point.CellY));
        }

        ClearPonits();
        // With true the queue is not read, so it may already be empty here.
        ClearHightLight(true);
    }

    public static void CancelDestroy()
    {
        ClearHightLight(false);
        ClearPonits();
    }

    /// <summary>The level starts again: the buttons go, the queue empties and may fill again at once.</summary>
    public static void ForceCancelDestroy()
    {
        if (DestroyButtons.Current is { } buttons)
            buttons.IsDestroy = false;
        ClearHightLight(false);
        DestroyPointsList.Clear();
        DestroyPoints.Clear();
        canDestroy = true;
    }

    static void ClearPonits()
    {
        DestroyPointsList.Clear();
        DestroyPoints.Clear();
        // Waits 100 milliseconds before new points are accepted after a closed batch.
        WaitToSetDestroy(100);
    }

    /// <summary>
    /// The continuation runs on the thread pool, so it must touch nothing but the flag.
    /// </summary>
    static void WaitToSetDestroy(int time) => _ = Task.Delay(time).ContinueWith(static _ => canDestroy = true, TaskScheduler.Default);

    /// <summary>
    /// False paints the queued cells as deletable again; true only announces the highlights as they
    /// stand.
    /// </summary>
    static void ClearHightLight(bool isDestory)
    {
        // Without a running level there is no grid to repaint.
        if (!LevelState.IsRunning)
            return;
        var rails = Game.Runtime.RailsRuntime;
        if (!isDestory)
        {
            var terrain = Game.Model.TerrainModel;
            foreach (var point in DestroyPoints.Values)
            {
                var index = Shared.Model.Utils.TerrainModelUtils.GetCellIndex(terrain, new Vector2I(point.CellX, point.CellY));
                if (index >= 0 && index < rails.CellHilights.Length)
                    rails.CellHilights[index] = RailsRuntime.CellHilight.Deletable;
            }
        }

        rails.NotifyChanged();
    }
}
