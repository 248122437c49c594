using Client.Runtime;

namespace Ombrix.Client.Tests.Editor;

public sealed class EditorOpensTests
{
    [Fact]
    public void An_opened_level_shows_the_editor_in_the_last_mode()
    {
        using var editor = EditedLevel.Open();
        Assert.Equal(LevelEditorStateMode.Objects, editor.Runtime.Mode);
        Assert.True(editor.Host.IsShown("ModeBar"));
        Assert.True(editor.Host.IsShown("ObjectsPanel"));
        Assert.False(editor.Host.IsShown("Depot/Depot"));
        editor.Host.SaveScreenshot("/tmp/editor-objects.png");
    }
}
