using Brask.Types;
using Client.Runtime;
using World;

namespace Client;

/// <summary>Projects the pointer onto the terrain and keeps the cursor state that every tool reads.</summary>
public sealed class CursorController : Component
{
    /// <summary>Within 0.62 of a cell's centre the pointer is accurately on that cell.</summary>
    public const float AccurateCellRadiusSq = 0.3844f;

    static CursorController() => ProcessState.OnReset(() => CursorUpdateHandler = null);

    /// <summary>Raised whenever the accurate cell becomes a new cell.</summary>
    public static event Action<Vector2I>? CursorUpdateHandler;

    /// <summary>The editor follows the pointer every frame; in play the cursor moves only with the pointer's events.</summary>
    protected override void OnFrame()
    {
        if (LevelLoader.IsEditing && LevelState.IsRunning)
            UpdateCursor();
    }

    public static void UpdateCursor() => Update(tap: false);

    /// <summary>
    /// As <see cref="UpdateCursor"/>, but a tap where the pointer has not moved since the last one is told too, with nothing marked
    /// changed: the bridge and tunnel tools plan on the tapped cell, and the same cell tapped again after a cancel must plan again.
    /// </summary>
    public static void UpdateCursorForTap() => Update(tap: true);

    static void Update(bool tap)
    {
        if (!LevelState.IsRunning || CameraVC.Main is not { } camera)
            return;

        var cursor = Game.Runtime.CursorRuntime;
        var ray = camera.ScreenRay(InputController.GetCursorPosition());
        if (Collider.Pick(ray, TerrainObject.LayerMask, out var hit))
            Hit(cursor, hit.Point, tap);
        else
            Miss(cursor);
    }

    static void Hit(CursorRuntime cursor, Vector3 point, bool tap)
    {
        if (cursor.CursorPoint is { } last && Vector3.DistanceSquared(last, point) < 1e-10f)
        {
            if (tap)
            {
                (cursor.CursorCellChanged, cursor.AccurateCursorCellChanged) = (false, false);
                cursor.NotifyChanged();
            }

            return;
        }

        cursor.PrevCursorPoint = cursor.CursorPoint;
        cursor.CursorPoint = point;
        var cell = InputController.CellAt(point);
        var (dx, dz) = (point.X - 0.5f - cell.X, point.Z - 0.5f - cell.Y);
        if (dx * dx + dz * dz < AccurateCellRadiusSq)
        {
            cursor.AccurateCursorCellChanged = cursor.AccurateCursorCell != cell;
            if (cursor.AccurateCursorCellChanged)
            {
                cursor.AccurateCursorCell = cell;
                CursorUpdateHandler?.Invoke(cell);
            }
        }
        else
        {
            cursor.AccurateCursorCellChanged = false;
        }

        cursor.CursorCellChanged = cursor.CursorCell != cell;
        cursor.CursorCell = cell;
        cursor.NotifyChanged();
    }

    static void Miss(CursorRuntime cursor)
    {
        if (cursor.CursorPoint is null)
            return;
        cursor.CursorCellChanged = cursor.CursorCell.HasValue;
        cursor.AccurateCursorCellChanged = cursor.AccurateCursorCell.HasValue;
        (cursor.PrevCursorPoint, cursor.CursorPoint, cursor.CursorCell, cursor.AccurateCursorCell) = (null, null, null, null);
        cursor.NotifyChanged();
    }
}
