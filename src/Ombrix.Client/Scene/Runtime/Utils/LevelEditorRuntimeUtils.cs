namespace Client.Runtime.Utils;

public static class LevelEditorRuntimeUtils
{
    /// <summary>The modes that work on cells put their markers on cell centres; the others work on terrain vertices.</summary>
    public static bool AreMarkersCentered(LevelEditorRuntime runtime) =>
        runtime.Mode is LevelEditorStateMode.Paint or LevelEditorStateMode.Objects or LevelEditorStateMode.Rails;
}
