using Client;

namespace UI.LevelEditor;

/// <summary>Puts the editor's canvas into a level that is being edited, and the way back to the editor into a test play.</summary>
public sealed class LevelEditorHost : Component
{
    protected override void OnStart()
    {
        if (LevelLoader.CurrentParameters.IsEditor)
            Run(Open());
    }

    // The editor hears releases on the ground where the level's own input does, so that dragging still moves the camera; a level
    // without that input gets a surface of the editor's own.
    void ListenOnTheGround(LevelEditorObjectVC objects)
    {
        var ground = Scenes.FindAll<WorldView>().FirstOrDefault(view => view.Owner.Scene == Owner.Scene)?.Owner
            ?? new SceneObject("EditorSurface").With(new WorldView()).Spawn(Owner.Scene);
        ground.Add(new EditorSurface { Objects = objects });
    }

    // A level whose templates are still loading has no game yet, and the canvas is built from both.
    IEnumerable<Wait> Open()
    {
        while (Game.Instance is null)
            yield return Wait.Frame;
        if (LevelLoader.CurrentParameters.IsPreview)
            TestPlayLayout.Template.Build().Spawn(Owner.Scene);
        else
            ListenOnTheGround(LevelEditorLayout.Template.Build().Spawn(Owner.Scene).Require<LevelEditorObjectVC>());
    }
}

/// <summary>A test play's one control of the editor's: the way back, with the level as it was when the play began.</summary>
public static class TestPlayLayout
{
    public static Template Template { get; } = new(() =>
    {
        var back = Skin.PrimaryButton("BackToEditor", new Label { Text = "Back to editor" });
        var frame = back.Element;
        // At the top's middle, which the HUD leaves free: its corners hold the money, the challenges and the menu.
        (frame.IsFloating, frame.AnchorMin, frame.AnchorMax, frame.Pivot, frame.Offset) = (true, new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(0, -24));
        back.Require<Button>().Clicked += LevelEditorController.SwitchToEditor;
        return new SceneObject("TestPlayCanvas").With(new Canvas { SortOrder = 100 }).Containing(back);
    });
}
