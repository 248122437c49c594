using Brask.Types;
using Client.Runtime;
using World;

namespace Client;

/// <summary>
/// Tells presses, drag steps and taps of the first finger or the left button apart, and hands each to the tool that it is for:
/// rail drawing, junction switching or demolition. Two fingers belong to the camera, and a press that begins on the interface
/// belongs to the interface until it is let go.
/// </summary>
public sealed class InputController : Component
{
    /// <summary>A mouse that moves no further than this between press and release has clicked, whatever it did between.</summary>
    public const float MouseTapDistance = 5;

    static Vector2 _lastCursorPosition;
    static readonly List<SceneObject> Hits = new(32);

    bool _bInTouch;
    bool _pressOnInterface;
    Vector2 _mousePosLast;
    Vector2 _pressPosition;
    bool _isDragging;
    bool _isClickBuildableCell;

    static InputController() => ProcessState.OnReset(() =>
    {
        (DRAGE_DISTANCE, _lastCursorPosition) = (0.5f, default);
        ClickOnRailCellHandler = null;
    });

    /// <summary>The least movement, in pixels, that counts as a drag step.</summary>
    public static float DRAGE_DISTANCE { get; set; } = 0.5f;

    /// <summary>Raised after each click handed to the rails controller.</summary>
    public static event Action? ClickOnRailCellHandler;

    /// <summary>The layers that a tap's general ray sees.</summary>
    public int LayerMask { get; init; } = TerrainObject.LayerMask | LevelObject.LayerMask;

    public Scroller? Scroller { get; init; }

    /// <summary>The first finger while one is down, else the mouse; a lifted finger is still found in the frame of its release.</summary>
    public static Vector2 GetCursorPosition()
    {
        if (Controls.Touches.Count > 0)
            return _lastCursorPosition = Controls.Touches[0].Position;
        return Controls.Pointer;
    }

    /// <summary>The cell under the pointer, or (0, 0) when the pointer is over no ground.</summary>
    public static Vector2I GetCursorOnTerrain() =>
        CameraVC.Main is { } camera && Collider.Pick(camera.ScreenRay(GetCursorPosition()), TerrainObject.LayerMask, out var hit)
            ? CellAt(hit.Point)
            : Vector2I.Zero;

    /// <summary>The cell whose centre is nearest, a point on a border going to the even side.</summary>
    public static Vector2I CellAt(Vector3 point) =>
        new((int)MathF.Round(point.X - 0.5f, MidpointRounding.ToEven), (int)MathF.Round(point.Z - 0.5f, MidpointRounding.ToEven));

    /// <summary>Whether any element of the interface under the point is a button.</summary>
    public static bool RayInButtonCheck(Vector2 position) => ButtonAt(position, static _ => true);

    // The accept and cancel buttons travel with the end of the plan, so a drag that turns back along its path runs over them:
    // they must not hold the drag still, or the path could never be shortened.
    static bool ButtonUnderDrag(Vector2 position) => ButtonAt(position, static hit => hit.GetAbove<FloatingButtons>() is null);

    static bool ButtonAt(Vector2 position, Func<SceneObject, bool> counts)
    {
        Pointers.HitAll(position, Hits);
        var found = Hits.Exists(hit => hit.Get<Button>() is not null && counts(hit));
        Hits.Clear();
        return found;
    }

    /// <summary>Whether the interface covers the point, so that the world beneath must not hear of it.</summary>
    static bool IsOverInterface(Vector2 position) => Pointers.HitTop(position) is not null;

    public static bool CheckClickBuildableCell()
    {
        if (!Game.Runtime.InterfaceRuntime.IsBuildingRails)
            return false;
        var model = Game.Model;
        var index = Shared.Model.Utils.TerrainModelUtils.GetCellIndex(model.TerrainModel, GetCursorOnTerrain());
        var hilights = Game.Runtime.RailsRuntime.CellHilights;
        return index >= 0 && index < hilights.Length && hilights[index] == RailsRuntime.CellHilight.CanBuildRails;
    }

    // A mouse, unlike a hand, never puts two fingers down: with no touch it counts as the one finger.
    static bool AtMostOneTouch => DownTouches <= 1;

    static int DownTouches => Controls.Touches.Count(touch => touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled));

    static bool HadTouch { get; set; }

    static bool PrimaryHeld => Controls.IsHeld(Key.Mouse0) || DownTouches > 0;

    static bool PrimaryReleased =>
        Controls.WasReleased(Key.Mouse0) || Controls.Touches.Any(touch => touch.Finger == 0 && touch.Phase is TouchPhase.Ended or TouchPhase.Canceled);

    protected override void OnFrame()
    {
        if (!LevelState.IsRunning)
            return;
        if (Controls.Touches.Count > 0)
            HadTouch = true;
        else if (Controls.WasPressed(Key.Mouse0) || Controls.PointerDelta != Vector2.Zero)
            HadTouch = false;
        if (DownTouches > 1)
            return;

        if (PrimaryHeld)
        {
            if (!Hold())
                return;
        }
        else
        {
            Release();
            if (Controls.PointerDelta != Vector2.Zero)
                Hover();
        }

        InputGate.AdvanceOnKey();
    }

    /// <summary>Handles a frame with the button held; false when a button lies under the pointer, which ends the frame there.</summary>
    bool Hold()
    {
        var p = GetCursorPosition();
        if (!_bInTouch)
        {
            _bInTouch = true;
            var onButton = RayInButtonCheck(p);
            _pressOnInterface = onButton || IsOverInterface(p) || Pointers.PressBeganOnInterface();
            (_mousePosLast, _pressPosition, _isDragging) = (p, p, false);
            _isClickBuildableCell = !_pressOnInterface && CheckClickBuildableCell();
            if (_isClickBuildableCell)
                BuildRailsInput(p, true);
            return !onButton;
        }

        // A drag that passes over a button stands still there: no step is taken, and the next one is measured from where it
        // left the world.
        if (ButtonUnderDrag(p))
            return false;
        if (_pressOnInterface || Vector2.Distance(_mousePosLast, p) <= DRAGE_DISTANCE)
            return true;
        _isDragging = true;
        _mousePosLast = p;
        if (_isClickBuildableCell)
            BuildRailsInput(p, false);
        return true;
    }

    // The span tools show what a tap would plan on the start cell under a pointer that moves with no button held.
    static void Hover()
    {
        var ui = Game.Runtime.InterfaceRuntime;
        if (!ui.IsBuildingBridge && !ui.IsBuildingTunnel)
            return;
        var p = GetCursorPosition();
        Vector2I? cell = CameraVC.Main is { } camera && !IsOverInterface(p) && Collider.Pick(camera.ScreenRay(p), TerrainObject.LayerMask, out var hit)
            ? CellAt(hit.Point)
            : null;
        RailsController.PreviewSpanAt(cell);
    }

    void Release()
    {
        if (!_bInTouch)
            return;
        _bInTouch = false;
        var onInterface = _pressOnInterface;
        _pressOnInterface = false;
        if (!onInterface && IsTap())
        {
            if (Game.Runtime.InterfaceRuntime.IsDestroying && LevelObjectController.DestroyCount > 0)
                LevelObjectController.DestoryBatch();
            else if (!_isClickBuildableCell)
                Click();
        }

        // A stroke begun on the ground ends with the press, dragged or clicked.
        if (_isClickBuildableCell && !onInterface)
            RailsController.Instance?.EndStroke();
        _isDragging = false;
        if (Scroller is not null)
            (Scroller.CantZoom, Scroller.CantMove) = (false, false);
    }

    bool IsTap() => !_isDragging || (!HadTouch && Vector2.Distance(_pressPosition, GetCursorPosition()) <= MouseTapDistance);

    static bool IsGated()
    {
        var ui = Game.Runtime.InterfaceRuntime;
        return !ui.IsBuildingBridge && !ui.IsBuildingTunnel && InputGate.BlocksCell(GetCursorOnTerrain());
    }

    void BuildRailsInput(Vector2 mousePos, bool isClick)
    {
        if (!Game.Runtime.InterfaceRuntime.IsBuildingRails || IsGated())
            return;
        CursorController.UpdateCursor();
        if (CameraVC.Main is not { } camera || !Collider.Pick(camera.ScreenRay(mousePos), TerrainObject.LayerMask, out var hit))
            return;
        if (RailsController.For(hit.Collider.Owner) is not { IsEnabled: true } rails || !AtMostOneTouch)
            return;

        if (isClick)
        {
            rails.Click();
            return;
        }

        if (Scroller is not null)
            (Scroller.CantZoom, Scroller.CantMove) = (true, true);
        rails.BaseOnDrag(null);
    }

    void Click()
    {
        var p = GetCursorPosition();
        if (CameraVC.Main is not { } camera || IsOverInterface(p) || IsGated())
            return;
        CursorController.UpdateCursorForTap();

        var ray = camera.ScreenRay(p);
        var destroying = Game.Runtime.InterfaceRuntime.IsDestroying;
        if (!destroying && Collider.Pick(ray, TerrainObject.LayerMask, out var ground))
        {
            if (TerrainController.For(ground.Collider.Owner) is { } terrain && terrain.ChangeRailArrow(ray, ground))
                return;
            if (RailsController.For(ground.Collider.Owner) is { IsEnabled: true } rails && AtMostOneTouch)
            {
                rails.Click();
                ClickOnRailCellHandler?.Invoke();
            }

            return;
        }

        if (!Collider.Pick(ray, LayerMask, out var hit))
            return;
        var free = !destroying || (LevelObjectController.DestroyCount == 0 && !TerrainController.IsDestroy);
        if (!free)
            return;

        var target = hit.Collider.Owner;
        if (RailsController.For(target) is { IsEnabled: true } railsController && AtMostOneTouch)
        {
            railsController.Click();
            ClickOnRailCellHandler?.Invoke();
        }

        if (TerrainController.For(target) is { IsEnabled: true } terrainController)
            terrainController.Click();
        if (LevelObjectController.For(target) is { IsEnabled: true } levelObjectController)
            levelObjectController.Click();
    }
}
