using Brask.Types;
using Shared.Actions;
using Shared.Model.Utils;
using Utilities;
using World;

namespace Client;

/// <summary>
/// Answers taps on the ground: outside the demolition tool a tap switches the junction under it; in the demolition tool it makes the
/// cell a pending rails demolition, which only the accept button carries out.
/// </summary>
public sealed class TerrainController : Component, IScrollHandler
{
    static Vector3 _cellWaitToDestroy;
    static bool _isDestroy;

    static TerrainController() => ProcessState.OnReset(() => (_cellWaitToDestroy, _isDestroy, Instance) = (default, false, null));

    public static int Layer => TerrainObject.Layer;

    public static int LayerMask => TerrainObject.LayerMask;

    /// <summary>A rails demolition waits for the accept button.</summary>
    public static bool IsDestroy => _isDestroy;

    public static TerrainController? Instance { get; private set; }

    public static TerrainController? For(SceneObject target) => target.GetAbove<TerrainObject>() is not null ? Instance : null;

    protected override void OnWake()
    {
        Instance = this;
        Game.Restarting += ForceCancelDestroy;
    }

    // A pending demolition belongs to its level: one left behind would keep the next level from queuing any.
    protected override void OnDestroy()
    {
        Game.Restarting -= ForceCancelDestroy;
        _isDestroy = false;
        if (Instance == this)
            Instance = null;
    }

    // Turning the wheel over the ground is ordinary input, and leaves no line in the log: a log line at every notch would fill the
    // file up to its cap and keep later errors out of it.
    public void OnScroll(PointerEvent pointer) => CameraVC.Instance?.OnScroll(pointer);

    public void Click()
    {
        if (CameraVC.Main is not { } camera || !Collider.Pick(camera.ScreenRay(InputController.GetCursorPosition()), LayerMask, out var hit))
            return;

        var cell = new Vector2I((int)MathF.Floor(hit.Point.X), (int)MathF.Floor(hit.Point.Z));
        var ui = Game.Runtime.InterfaceRuntime;
        if (!ui.IsDestroying || LevelLoader.IsEditing)
        {
            if (!TrySwitch(cell) && (ui.IsBuildingBridge || ui.IsBuildingTunnel))
                InterfaceSignals.DelayAutoSwithModeOff();
            return;
        }

        // A station's own track cannot come away, so a tap on it offers nothing to accept.
        var model = Game.Model;
        var rails = RailsModelUtils.GetRails(model.TerrainModel, model.RailsModel, cell);
        if (rails.Without(RailsModelUtils.GetUndeletable(model.TerrainModel, model.RailsModel, cell)).IsEmpty)
            return;

        (_isDestroy, _cellWaitToDestroy) = (true, hit.Point);
        if (DestroyButtons.Current is not { } buttons)
        {
            Log.Error("The rails demolition waits, but the level shows no demolition buttons.");
            return;
        }

        (buttons.IsDestroy, buttons.IsRail) = (true, true);
        buttons.ResetButtons();
        buttons.RailCell = hit.Point;
        buttons.UpdatePosition();
        buttons.SetPriceText();
        if (buttons.Owner.Get<DestroyButton>() is { } button)
            button.IsRail = true;
    }

    /// <summary>Switches the junction at the hit, and tells whether it did.</summary>
    public bool ChangeRailArrow(Ray ray, RayHit info)
    {
        var point = ray.At(info.Distance);
        return TrySwitch(new Vector2I((int)MathF.Floor(point.X), (int)MathF.Floor(point.Z)));
    }

    static bool TrySwitch(Vector2I cell)
    {
        var model = Game.Model;
        var terrain = model.TerrainModel;
        var rails = RailsModelUtils.GetRails(terrain, model.RailsModel, cell);
        if (!RailsUtils.IsValidPair(rails) || model.RailsModel.BlockedCells.Contains(TerrainModelUtils.GetCellIndex(terrain, cell)))
            return false;
        Game.ActionSender.SendAction(new SwitchArrowAction(cell.X, cell.Y));
        Game.PlaySound(Game.Prefabs.Sound.JunctionSwitch);
        return true;
    }

    public static void DoDestory()
    {
        DestroyRailsSafe(new Vector2I((int)MathF.Floor(_cellWaitToDestroy.X), (int)MathF.Floor(_cellWaitToDestroy.Z)));
        _isDestroy = false;
    }

    public static void CancelDestroy() => _isDestroy = false;

    // The level starts again: nothing waits for demolition any more, rails or objects.
    static void ForceCancelDestroy()
    {
        CancelDestroy();
        LevelObjectController.ForceCancelDestroy();
    }

    /// <summary>
    /// Removes the cell's rails but its undeletable part, refunds them, and trims the junctions next door that led into them. Under a
    /// bridge the undeletable ends are the bridge's own and carry no ground rail, so nothing of them stays on the ground.
    /// </summary>
    public static void DestroyRailsSafe(Vector2I cell)
    {
        var model = Game.Model;
        var terrain = model.TerrainModel;
        var d = RailsModelUtils.GetRails(terrain, model.RailsModel, cell);
        if (!RailsUtils.IsLegal(d))
            return;

        var kept = d & RailsModelUtils.GetUndeletable(terrain, model.RailsModel, cell);
        if (kept.IsEmpty)
            MoneyUtils.ChangeFunds(Game.Settings.RailsRefund, TerrainModelUtils.GetCellCenter(terrain, cell.X, cell.Y), screenSpace: false, onlyVisual: false);

        var changes = new List<SetRailsAction.RailsData> { new(cell.X, cell.Y, kept) };
        var removed = d.Without(kept);
        foreach (var dir in Direction.All)
        {
            if (!removed.Contains(dir))
                continue;
            var neighbour = cell + dir.Delta;
            var r = RailsModelUtils.GetRails(terrain, model.RailsModel, neighbour);
            var rest = r.Without(dir.Negative);
            if (r.Contains(dir.Negative) && RailsUtils.IsValidPair(r) && RailsUtils.IsValidRail(rest))
                changes.Add(new(neighbour.X, neighbour.Y, rest));
        }

        Game.ActionSender.SendAction(new SetRailsAction([.. changes], InitiatedByUser: true));

        // The tool's highlights are drawn from the interface state: told of the change, they drop the refund of the rails just gone.
        Game.Runtime.InterfaceRuntime.NotifyChanged();
    }
}
