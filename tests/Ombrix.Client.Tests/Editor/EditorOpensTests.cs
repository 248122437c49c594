/*
 * Opens a level with a hamlet and an oak and checks what the player first meets: both objects
 * loaded, Objects mode with its panels, and nothing selected.
 */
using Ombrix.Testing;
using Client.Runtime;

namespace Ombrix.Client.Tests.Editor;

public sealed class EditorOpensTests
{
    [Fact]
    public void An_opened_level_shows_the_editor_in_the_last_mode_with_nothing_selected()
    {
        var level = new LevelBuilder();
        level.Object(TestKit.Hamlet, 30, 30);
        level.Object(TestKit.Oak, 20, 30);
        using var editor = EditedLevel.Open(level);
        Assert.Equal(2, editor.Model.LevelObjectsModel.Objects.Count);
        Assert.Null(editor.Runtime.SelectedLevelObject);
        Assert.Equal(LevelEditorStateMode.Objects, editor.Runtime.Mode);
        Assert.True(editor.Host.IsShown("ModeBar"));
        Assert.True(editor.Host.IsShown("ObjectsPanel"));
        Assert.False(editor.Host.IsShown("Depot/Depot"));
        // The picture is only for viewing; no assertion reads it.
        editor.Host.SaveScreenshot("/tmp/editor-objects.png");
    }
}
