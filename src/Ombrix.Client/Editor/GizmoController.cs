using Brask.Types;
using Shared.Model;
using Client;
using Client.Runtime;
using Shared.Actions;
using Shared.Model.Utils;

namespace UI.LevelEditor;

/// <summary>Turns every proposal of the gizmo into a change of the selected object, snapped to the grid by the placement rule.</summary>
public sealed class GizmoController : Component
{
    static LevelEditorRuntime Runtime => Game.Runtime.LevelEditorRuntime;

    public static void GizmoTransformChanged(Vector3 position, float rotation, Vector3 scale, bool altitude)
    {
        var runtime = Runtime;
        runtime.DraggingGizmo = true;
        runtime.NotifyChanged();
        if (runtime.SelectedLevelObject is not { } selected || !Game.Model.LevelObjectsModel.Objects.TryGetValue(selected.RuntimeId, out var model))
            return;
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(position.Z) || !float.IsFinite(rotation))
            return;

        var parameters = selected.Parameters;
        LevelObjectModelUtils.GetBestPosition(Game.Model.TerrainModel, parameters, position, rotation, false, out var cell, out var offset);
        if (!altitude)
            offset.Y = model.Offset.V.Y;
        Game.ActionSender.SendAction(new ChangeLevelObjectAction(selected.RuntimeId, cell, offset, rotation, BoundScale(scale.X, parameters)));
    }

    /// <summary>No smaller than a cell over the footprint, no larger than the tolerance allows; a scale that is no number keeps 1.</summary>
    public static float BoundScale(float scale, Shared.Model.LevelObjectParameters parameters)
    {
        var lower = 1f / (Math.Min(parameters.Width, parameters.Height) + 1);
        var upper = 1f / (1 - parameters.PlacementTolerance);
        if (float.IsNaN(scale))
            return Math.Clamp(1, lower, upper);
        return scale < lower ? lower : scale > upper ? upper : scale;
    }

    /// <summary>Ends a drag; true when the release was the gizmo's, so the brush and the palette leave it alone.</summary>
    public static bool OnPointerUp(PointerEvent pointer)
    {
        if (!Runtime.DraggingGizmo)
            return false;
        Runtime.DraggingGizmo = false;
        Runtime.NotifyChanged();
        return true;
    }

    protected override void OnEnable() => GizmoObject.Instance.TransfornmChanged += GizmoTransformChanged;

    protected override void OnDisable()
    {
        if (GizmoObject.IsAlive)
            GizmoObject.Instance.TransfornmChanged -= GizmoTransformChanged;
    }
}
