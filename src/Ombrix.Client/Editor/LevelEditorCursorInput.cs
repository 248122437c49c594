using Brask.Types;
using Shared.Model;
using Client;
using World;

namespace UI.LevelEditor;

/// <summary>
/// Finds, every frame, where the pointer meets the ground and which cell it is over, before the brush looks at them. It runs only
/// while a level is edited, so that the brush's markers follow the pointer without a click.
/// </summary>
public sealed class LevelEditorCursorInput : Component
{
    public override int ExecutionOrder => -50;

    protected override void OnFrame()
    {
        if (!LevelLoader.IsEditing || Game.Instance is null || Game.Camera is not { } camera)
            return;

        var cursor = Game.Runtime.CursorRuntime;
        Vector3? point = Collider.Pick(camera.ScreenRay(Controls.Pointer), TerrainObject.LayerMask, out var hit) ? hit.Point : null;
        Vector2I? cell = point is { } p ? new Vector2I((int)MathF.Floor(p.X), (int)MathF.Floor(p.Z)) : null;
        cursor.PrevCursorPoint = cursor.CursorPoint;
        cursor.CursorPoint = point;
        cursor.CursorCellChanged = cell != cursor.CursorCell;
        cursor.CursorCell = cell;
    }
}
