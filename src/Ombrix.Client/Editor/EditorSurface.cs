using Client;

namespace UI.LevelEditor;

/// <summary>Receives the presses on the ground that the interface leaves uncovered, and hands each release to the gizmo, the brush
/// and the palette in turn; the first that takes it keeps it from the others.</summary>
public sealed class EditorSurface : Component, IPressHandler
{
    /// <summary>In pixels: a release further than this from its press ended a drag of the camera, and edits nothing.</summary>
    const float DragDistance = 8;

    public required LevelEditorObjectVC Objects { get; init; }

    public void OnPointerDown(PointerEvent pointer)
    {
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (Game.Instance is null || !LevelLoader.IsEditing)
            return;
        var used = GizmoController.OnPointerUp(pointer);
        if (Vector2.Distance(pointer.Position, pointer.PressPosition) > DragDistance)
            return;
        used = used || TerrainEditorController.OnPointerUp(pointer);
        Objects.OnPointerUp(pointer, used);
    }
}
