/*
 * Keeps a static selection mode and, for each mode, a list of targets and the last one chosen, and
 * pauses the game while a selection runs. BeginSelectionMode closes any running mode, restores the
 * remembered target or picks the nearest one, then sends a pause; EndSelectionMode removes the
 * highlights and sends the resume. Highlighting works only by setting Selected on the targets, so
 * each target draws its own state. GamepadInfo stands apart and answers the question of whether a
 * gamepad exists.
 */
using Shared.Actions;

namespace Client;

/// <summary>A target that a gamepad can highlight and act on.</summary>
public interface ISelectableWithGamepad
{
    bool Selected { get; set; }

    /// <summary>In screen pixels.</summary>
    Vector2 Position { get; }

    void OnGamepadAction(bool alternative);

    /// <summary>
    /// The nearest-target pick skips inactive targets, while SetSelected ignores this flag.
    /// </summary>
    bool Active { get; }
}

/// <summary>
/// Moves a highlight among the on-screen targets of one kind and acts on the highlighted one. This edition has no gamepad: targets
/// are not registered, so the selection stays empty and the mode stays <see cref="SelectionMode.None"/>.
/// </summary>
public sealed class GamepadController : Component
{
    public enum SelectionMode
    {
        None = 0,
        Stations = 1,
        Trains = 2,
        Junctions = 3,
        RailStartPoint = 4,
        RailPathPoint = 5,
        Destroying = 6,
        Bridges = 7,
        Tunnels = 8,
    }

    static SelectionMode _selectionMode;

    static GamepadController() => ProcessState.OnReset(() =>
    {
        _selectionMode = SelectionMode.None;
        Selectables.Clear();
        LastSelected.Clear();
    });

    public static Dictionary<SelectionMode, List<ISelectableWithGamepad>> Selectables { get; } = [];

    /// <summary>
    /// Outlives a mode, so that re-entering it returns to the same target. A null value means that
    /// the last pick found no active target, and counts as no memory.
    /// </summary>
    public static Dictionary<SelectionMode, ISelectableWithGamepad?> LastSelected { get; } = [];

    public static SelectionMode Mode => _selectionMode;

    protected override void OnWake() => _selectionMode = SelectionMode.None;

    /// <summary>
    /// The collections are static and would otherwise keep targets alive after the component is
    /// gone. The mode is left alone here and reset by the next OnWake.
    /// </summary>
    protected override void OnDestroy()
    {
        Selectables.Clear();
        LastSelected.Clear();
    }

    /// <summary>Targets are not kept without a gamepad.</summary>
    public static void RegisterSelectable(SelectionMode mode, ISelectableWithGamepad target, bool setSelected)
    {
    }

    public static void UnregisterSelectable(SelectionMode mode, ISelectableWithGamepad target)
    {
    }

    public static void ClearSelectables(SelectionMode mode)
    {
    }

    public static void BeginSelectionMode(SelectionMode mode)
    {
        // Must run before the mode is overwritten, because EndSelectionMode finds the targets to
        // clear through the old value.
        if (_selectionMode != SelectionMode.None)
            EndSelectionMode();
        _selectionMode = mode;
        if (Selectables.TryGetValue(mode, out var targets))
        {
            foreach (var target in targets)
                target.Selected = false;
            // A rail path point starts with nothing highlighted; the other modes restore or pick
            // one. The pick reads _selectionMode, which is therefore already set.
            if (mode != SelectionMode.RailPathPoint)
            {
                if (LastSelected.GetValueOrDefault(mode) is { } last)
                    last.Selected = true;
                else if (targets.Count > 0)
                    PickSelectableClosestToPoint(targets.Where(target => target.Active).Aggregate(Vector2.Zero, (sum, target) => sum + target.Position) / targets.Count);
            }
        }

        Hold();
    }

    public static void EndSelectionMode()
    {
        if (Selectables.TryGetValue(_selectionMode, out var targets))
        {
            foreach (var target in targets)
                target.Selected = false;
        }

        // SetLastSelected can remember a target that is in no list, so its flag is cleared
        // separately from the loop above.
        if (LastSelected.GetValueOrDefault(_selectionMode) is { } last)
            last.Selected = false;
        Resume();
        if (_selectionMode == SelectionMode.Junctions)
            World.ArrowObject.LastChangedCell = new(-1, -1);
        _selectionMode = SelectionMode.None;
    }

    /// <summary>Selects the nearest active target; of equally near ones the first.</summary>
    public static void PickSelectableClosestToPoint(Vector2 point)
    {
        if (!Selectables.TryGetValue(_selectionMode, out var targets))
            return;
        ISelectableWithGamepad? best = null;
        var bestDistance = float.MaxValue;
        foreach (var target in targets.Where(target => target.Active))
        {
            // Squared distances rank like real ones without a root: from (0, 0), a target at (3,
            // 4) gives 25 and beats one at (6, 0) with 36.
            var distance = Vector2.DistanceSquared(target.Position, point);
            if (distance < bestDistance)
                (best, bestDistance) = (target, distance);
        }

        LastSelected[_selectionMode] = best;
        if (best is not null)
            best.Selected = true;
    }

    /// <summary>
    /// Clears the previous target's flag but does not set the new one's, which is left to the
    /// caller.
    /// </summary>
    public static void SetLastSelected(SelectionMode mode, ISelectableWithGamepad target)
    {
        if (LastSelected.GetValueOrDefault(mode) is { } previous)
            previous.Selected = false;
        LastSelected[mode] = target;
    }

    /// <summary>
    /// Several targets may match: all are highlighted and the last in list order is remembered.
    /// With no match the earlier memory stays.
    /// </summary>
    public static void SetSelected(SelectionMode mode, Func<ISelectableWithGamepad, bool> predicate)
    {
        if (!Selectables.TryGetValue(mode, out var targets))
            return;
        foreach (var target in targets)
        {
            target.Selected = predicate(target);
            if (target.Selected)
                LastSelected[mode] = target;
        }
    }

    /// <summary>
    /// Checks the model first, so a game already paused gets no second action.
    /// </summary>
    public static void Hold()
    {
        if (!Game.Model.GeneralModel.IsPaused.V)
            Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: true));
    }

    public static void Resume()
    {
        if (Game.Model.GeneralModel.IsPaused.V)
            Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: false));
    }
}

public enum GamepadModel
{
    LayoutA = 0,
    LayoutB = 1,
    LayoutC = 2,
    N_A = 3,
}

public enum GamepadButton
{
    DPad, DPadL, DPadR, DPadU, DPadD, LStick, RStick, L1, L2, L3, R1, R2, R3, A, B, X, Y, Menu, View,
}

/// <summary>Whether a gamepad is in use: never, in this edition, so every gamepad branch takes its no-gamepad path.</summary>
public static class GamepadInfo
{
    static GamepadModel _gamepadModel = GamepadModel.N_A;

    public static event Action<object?, GamepadModel>? AvailabilityChanged;

    public static bool IsAlive => false;

    public static GamepadModel GamepadModel
    {
        get
        {
            Check();
            return _gamepadModel;
        }
    }

    /// <summary>The desktop has no gamepad package to take a player from, so there is never one to store.</summary>
    public static void Check()
    {
    }

    public static void UpdateModel() => _gamepadModel = GamepadModel.N_A;

    /// <summary>
    /// Raises the event on every call, even when the model is unchanged, with a null sender.
    /// </summary>
    public static void SettingsChanged()
    {
        UpdateModel();
        AvailabilityChanged?.Invoke(null, _gamepadModel);
    }
}
