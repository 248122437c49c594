/*
 * Drives the level editor on a headless host through its keys, buttons and name panel, and checks
 * the model, the undo history and the level files that result. Apart from the name filter's test,
 * each opens an EditedLevel, acts through the host or sends an action, then steps frames so that
 * the interface and the autosave timer catch up before the assertions. Files are read from
 * ModelSerializer's storage folder, so what is checked is the stored bytes and not only the model
 * in memory. Unless a test sets a name, a level from LevelBuilder is called "Test".
 */
using Client;
using Client.Runtime;
using Echora.Implementation.Model;
using Ombrix.Testing;
using Shared.Actions.LevelEditor;
using Shared.Model;
using Shared.Model.Utils;
using UI.LevelEditor;

namespace Ombrix.Client.Tests.Editor;

public sealed class EditorControllerTests
{
    [Fact]
    public void Mode_keys_set_the_mode_but_folding_away_and_back_returns_to_the_last_button()
    {
        using var editor = EditedLevel.Open();
        editor.Host.Press(Key.F3);
        Assert.Equal(LevelEditorStateMode.Paint, editor.Runtime.Mode);

        editor.Host.Click("Fold");
        Assert.Equal(LevelEditorStateMode.None, editor.Runtime.Mode);
        Assert.False(editor.Host.IsShown("ModeBar"));
        // Expand brings back Objects, the mode the editor opened in, and not Paint, which was
        // chosen by key and not by button.
        editor.Host.Click("Expand");
        Assert.Equal(LevelEditorStateMode.Objects, editor.Runtime.Mode);

        // Both keys go down before either is released, so this also covers overlapping presses:
        // the mode ends as Settings.
        editor.Host.Send(new InputEvent.Pressed(Key.F1), new InputEvent.Pressed(Key.F7), new InputEvent.Released(Key.F1), new InputEvent.Released(Key.F7));
        Assert.Equal(LevelEditorStateMode.Settings, editor.Runtime.Mode);
    }

    [Fact]
    public void A_mode_key_follows_the_players_own_binding()
    {
        using var editor = EditedLevel.Open();
        PersistentData.SetString("Hotkey:Editor_Paint", nameof(Key.F9));
        // The binding was written straight to storage, so the input manager must forget what it
        // has cached before F9 can count.
        Utilities.InputManager.ClearCaches();
        editor.Host.Press(Key.F9);
        Assert.Equal(LevelEditorStateMode.Paint, editor.Runtime.Mode);
    }

    /// <summary>
    /// The brush runs from 0 to 8. The first two rows press against an end and must stay there; the
    /// last two take one step inside the range.
    /// </summary>
    [Theory]
    [InlineData(8, Key.RightBracket, 8)]
    [InlineData(0, Key.LeftBracket, 0)]
    [InlineData(2, Key.RightBracket, 3)]
    [InlineData(2, Key.LeftBracket, 1)]
    public void Bracket_keys_step_the_brush_within_its_limits(int size, Key key, int expected)
    {
        using var editor = EditedLevel.Open();
        editor.Runtime.BrushSize = size;
        editor.Host.Press(key);
        Assert.Equal(expected, editor.Runtime.BrushSize);

        // With no mode chosen the brackets must do nothing. The row that went from 2 to 3 would
        // show 4 here if the key still worked.
        editor.Mode(LevelEditorStateMode.None);
        editor.Host.Press(key);
        Assert.Equal(expected, editor.Runtime.BrushSize);
    }

    /// <summary>
    /// The dropped letters are listed once each, in the order they were met: "../../evil" loses two
    /// slashes but reports one. Outer spaces and dots at either end go without being reported, so
    /// ".." leaves an empty name and an empty report.
    /// </summary>
    [Theory]
    [InlineData("山谷 2号线", "山谷 2号线", "")]
    [InlineData("Hill-top run!", "Hill-top run!", "")]
    [InlineData("  two_rivers 2 ", "two_rivers 2", "")]
    [InlineData("a/b\\c:d*e?f\"g<h>i|j", "abcdefghij", "/\\:*?\"<>|")]
    [InlineData("../../evil", "evil", "/")]
    [InlineData("end...", "end", "")]
    [InlineData("..", "", "")]
    public void A_name_keeps_every_letter_a_file_name_may_hold_and_tells_what_it_drops(string typed, string kept, string dropped)
    {
        Assert.Equal(kept, LevelEditorController.FilterName(typed));
        Assert.Equal(dropped, LevelEditorController.DroppedLetters(typed));
    }

    [Fact]
    public void New_names_an_empty_level_in_any_script_says_what_it_left_out_and_saves_it_at_once()
    {
        // The hill gives the opened level some raised ground, so the flat terrain checked at the
        // end must come from New.
        using var editor = EditedLevel.Open(new LevelBuilder().Hill(30, 30, 6, 4));
        editor.Host.Click("New");
        editor.Host.Find<TextField>("NamePanel/Name").Text = "山谷/北站?";
        // The first OK only cleans the name and says what was left out. The panel stays open until
        // a second OK accepts the cleaned name, so the player sees the change before a file is
        // made.
        editor.Host.Click("NamePanel/OK");
        Assert.True(editor.Host.IsShown("NamePanel"));
        Assert.Equal("山谷北站", editor.Host.Find<TextField>("NamePanel/Name").Text);
        Assert.Contains(editor.Host.ShownTexts(), text => text.Contains("\"/\" \"?\"", StringComparison.Ordinal) && text.Contains("山谷北站", StringComparison.Ordinal));

        editor.Host.Click("NamePanel/OK");
        Assert.Equal("山谷北站", editor.Model.GeneralModel.LevelName.V);
        Assert.All(editor.Model.TerrainModel.Levels, level => Assert.Equal(0, level));
        // One name in the list shows two things: the new level was saved without a click on Save,
        // and the level opened before it left no file.
        Assert.Equal(["山谷北站"], ModelSerializer.LevelNames);
    }

    [Fact]
    public void Save_as_keeps_the_author_clears_the_item_and_an_unnamed_level_asks_for_a_name()
    {
        var level = new LevelBuilder();
        level.Model.GeneralModel.AuthorUserId.V = 77;
        level.Model.GeneralModel.PublishedFileId.V = 12;
        using var editor = EditedLevel.Open(level);

        editor.Host.Click("Save_As");
        editor.Host.Find<TextField>("NamePanel/Name").Text = "Copy";
        editor.Host.Click("NamePanel/OK");
        // The author stays 77 while the item id falls from 12 to 0, so the copy no longer refers
        // to the item of the level it came from.
        Assert.Equal((77ul, 0ul), (editor.Model.GeneralModel.AuthorUserId.V, editor.Model.GeneralModel.PublishedFileId.V));
        Assert.Contains("Copy", ModelSerializer.LevelNames);
        // The name label follows the model in a later frame, so it is read only after a step.
        editor.Host.Step();
        Assert.Equal("Copy", editor.Host.Find<Label>("FileBar/LevelName").Text);
        Assert.False(editor.Host.Find("SavedNotification").Element.ScreenRect.Overlaps(editor.Host.Find("FileBar").Element.ScreenRect));

        // The name is emptied in the model itself, past the name panel, to reach the case where
        // Save has no name to write under.
        editor.Edit(model => model.GeneralModel.LevelName.V = "");
        editor.Host.Click("Save");
        Assert.True(editor.Host.IsShown("NamePanel"));
    }

    [Fact]
    public void Only_a_level_with_a_file_is_autosaved_and_only_once_it_has_changed()
    {
        var earlier = new LevelBuilder().Hill(20, 20, 5, 3);
        earlier.Model.GeneralModel.LevelName.V = "Untitled";
        using var editor = EditedLevel.Open(fresh: true);
        Assert.Equal("Untitled", editor.Model.GeneralModel.LevelName.V);
        var path = Path.Combine(ModelSerializer.EditorStoragePath, "Untitled" + ModelSerializer.FileExtension);

        // A fresh level, changed but never saved, writes no file.
        Game.ActionSender.SendAction(new SetTerrainLevelAction([new(3, 3, 2)]));
        // Two seconds more than the autosave interval, so that an autosave would have come due by
        // the time the files are checked.
        editor.Host.StepSeconds(LevelEditorController.AutosaveSeconds + 2);
        Assert.Empty(ModelSerializer.LevelNames);

        // Nor does it replace an "Untitled" that the player saved before.
        SafeFile.Write(path, earlier.ToBytes());
        Game.ActionSender.SendAction(new SetTerrainLevelAction([new(4, 4, 2)]));
        editor.Host.StepSeconds(LevelEditorController.AutosaveSeconds + 2);
        Assert.Equal(earlier.ToBytes(), File.ReadAllBytes(path));

        // Saving by hand gives the level its file, and from here on autosave may write to it.
        editor.Host.Click("Save");
        editor.Host.StepSeconds(LevelEditorController.AutosaveSeconds + 2);
        // Read after a whole idle interval, so the difference found at the end comes from the edit
        // that follows and not from a late write.
        var saved = File.ReadAllBytes(path);
        Game.ActionSender.SendAction(new SetTerrainLevelAction([new(5, 5, 2)]));
        editor.Host.StepSeconds(LevelEditorController.AutosaveSeconds + 2);
        Assert.Equal(2, TerrainModelUtils.GetLevel(ModelSerializer.Load(File.ReadAllBytes(path)).TerrainModel, 5, 5));
        Assert.NotEqual(saved, File.ReadAllBytes(path));
    }

    [Fact]
    public void Edits_made_before_a_test_play_are_autosaved_after_it_and_can_still_be_undone()
    {
        using var editor = EditedLevel.Open();
        // The level was opened with a stream, so unlike a fresh one it is autosaved without a
        // click on Save, under its own name "Test".
        var path = Path.Combine(ModelSerializer.EditorStoragePath, "Test" + ModelSerializer.FileExtension);
        editor.Host.StepSeconds(1.5f);
        Game.ActionSender.SendAction(new SetTerrainLevelAction([new(4, 4, 2)]));
        editor.Host.Step();

        editor.Host.Click("Play");
        // The flag alone may turn before the preview's interface is up, so the wait also asks for
        // the button that is clicked next.
        editor.Host.StepUntil(() => LevelLoader.CurrentParameters.IsPreview && editor.Host.IsShown("BackToEditor"));
        editor.Host.Click("BackToEditor");
        editor.Host.StepUntil(() => !LevelLoader.CurrentParameters.IsPreview && Scenes.Find<LevelEditorView>() is not null);
        editor.Host.Step(2);
        // Undo must still be offered here: leaving for the preview and coming back reloads the
        // editor but keeps its history.
        Assert.True(editor.Host.Find<Button>("Undo").IsInteractive);

        editor.Host.StepSeconds(LevelEditorController.AutosaveSeconds + 2);
        // The edit was made before the test play, so finding height 2 in the file shows that the
        // trip did not make the editor forget it had unsaved changes.
        Assert.Equal(2, TerrainModelUtils.GetLevel(ModelSerializer.Load(File.ReadAllBytes(path)).TerrainModel, 4, 4));
    }

    [Fact]
    public void A_new_level_and_a_fresh_visit_to_the_editor_start_with_an_empty_history()
    {
        using var editor = EditedLevel.Open();
        editor.Host.StepSeconds(1.5f);
        Game.ActionSender.SendAction(new SetTerrainLevelAction([new(4, 4, 2)]));
        editor.Host.Click("New");
        editor.Host.Find<TextField>("NamePanel/Name").Text = "Fresh";
        editor.Host.Click("NamePanel/OK");
        editor.Host.Step();
        // The first way to an empty history is New, which replaces the level inside an open
        // editor.
        Assert.Empty(KxClient.Undo);
        Assert.False(editor.Host.Find<Button>("Undo").IsInteractive);

        editor.Host.StepSeconds(1.5f);
        Game.ActionSender.SendAction(new SetTerrainLevelAction([new(4, 4, 2)]));
        // Makes sure there is a history to lose; otherwise the empty one found after the reload
        // would prove nothing.
        Assert.NotEmpty(KxClient.Undo);
        // The second way is a fresh visit: with no SavedLevel the editor starts on a new level
        // named "Untitled".
        LevelLoader.LoadGame(new GameRunParameters { IsEditor = true });
        // The old editor's view may still be found at first, so the wait also looks for the new
        // level's name.
        editor.Host.StepUntil(() => Scenes.Find<LevelEditorView>() is not null && Game.Model.GeneralModel.LevelName.V == "Untitled");
        editor.Host.Step(2);
        Assert.Empty(KxClient.Undo);
        Assert.False(editor.Host.Find<Button>("Undo").IsInteractive);
    }

    [Fact]
    public void Undo_after_save_as_keeps_the_new_name_and_so_never_writes_over_the_old_file()
    {
        using var editor = EditedLevel.Open();
        editor.Host.StepSeconds(1.5f);
        // Renamed in the model and not by an action, so that Save writes a file called First. The
        // last assertion shows that this leaves no undo step.
        editor.Edit(model => model.GeneralModel.LevelName.V = "First");
        editor.Host.Click("Save");
        var first = File.ReadAllBytes(Path.Combine(ModelSerializer.EditorStoragePath, "First" + ModelSerializer.FileExtension));

        Game.ActionSender.SendAction(new SetTerrainLevelAction([new(5, 5, 3)]));
        editor.Host.Click("Save_As");
        editor.Host.Find<TextField>("NamePanel/Name").Text = "Second";
        editor.Host.Click("NamePanel/OK");
        // This one undo takes the terrain back from 3 to 0 but leaves the name at Second. Were
        // First to come back with it, the next Save would overwrite the older file.
        editor.Host.Click("Undo");

        Assert.Equal("Second", editor.Model.GeneralModel.LevelName.V);
        Assert.Equal(0, TerrainModelUtils.GetLevel(editor.Model.TerrainModel, 5, 5));
        editor.Host.Click("Save");
        Assert.Equal(first, File.ReadAllBytes(Path.Combine(ModelSerializer.EditorStoragePath, "First" + ModelSerializer.FileExtension)));
        editor.Host.Step();
        Assert.False(editor.Host.Find<Button>("Undo").IsInteractive);
    }

    [Fact]
    public void Undoing_a_resize_brings_the_caches_and_the_rails_preview_back_to_the_old_size()
    {
        using var editor = EditedLevel.Open();
        editor.Host.StepSeconds(1.5f);
        // The caches and the rails preview are sized by the terrain, so both the resize and its
        // undo have to rebuild them.
        Game.ActionSender.SendAction(new ResizeTerrainAction(60, 0, 0));
        Assert.True(GameCaches.AreSizedFor(editor.Model.TerrainModel));
        editor.Host.Step();

        editor.Host.Click("Undo");
        Assert.Equal(72, editor.Model.TerrainModel.Width.V);
        Assert.True(GameCaches.AreSizedFor(editor.Model.TerrainModel));
        // The preview holds one entry for each cell, 72 * 72 = 5184.
        Assert.Equal(72 * 72, Game.Runtime.RailsRuntime.BuildingRails.Length);

        editor.Mode(LevelEditorStateMode.Paint);
        // Cell 70 lies near the far edge of the restored terrain, where a buffer left at a smaller
        // size would be read out of range.
        Game.Runtime.CursorRuntime.CursorPoint = new Vector3(70.5f, 0, 70.5f);
        // Set by hand, since the cursor was placed directly and no pointer movement has marked its
        // cell as changed.
        Game.Runtime.CursorRuntime.CursorCellChanged = true;
        Assert.True(LevelEditorCursorController.Select(editor.Runtime, Game.Runtime.CursorRuntime, editor.Model.TerrainModel));
        Assert.True(TerrainEditorController.OnPointerUp(new PointerEvent(null, default, Key.Mouse0)));
    }

    [Fact]
    public void A_damaged_or_missing_level_is_refused_and_the_edited_level_stays()
    {
        using var editor = EditedLevel.Open(new LevelBuilder().Hill(30, 30, 6, 4));
        var refusals = new List<string>();
        // Refused is static and outlives this editor, so the handler is taken off in the finally
        // block even when a step throws. Both delegates have the same target and method, so the
        // removal finds the one added here.
        LevelEditorController.Refused += refusals.Add;
        try
        {
            SafeFile.Write(Path.Combine(ModelSerializer.EditorStoragePath, "Broken" + ModelSerializer.FileExtension), [1, 2, 3]);
            // Three kinds of refusal: bytes that are no level, a name with no file, and a name
            // that leads out of the storage folder.
            LevelEditorController.OpenLevel("Broken");
            LevelEditorController.OpenLevel("Gone");
            LevelEditorController.OpenLevel("../outside");
            editor.Host.Step(3);
        }
        finally
        {
            LevelEditorController.Refused -= refusals.Add;
        }

        Assert.Equal(3, refusals.Count);
        Assert.Equal("Test", editor.Model.GeneralModel.LevelName.V);
        // The hill is still there, so the refusals changed neither the name nor the terrain of the
        // open level.
        Assert.True(TerrainModelUtils.GetLevel(editor.Model.TerrainModel, 30, 30) > 0);
    }

    [Fact]
    public void A_name_from_a_level_file_that_is_no_plain_name_is_not_saved_under()
    {
        var level = new LevelBuilder();
        // Set in the model, as a level file could carry it, so the name has never been through the
        // panel's filter.
        level.Model.GeneralModel.LevelName.V = "../../escape";
        using var editor = EditedLevel.Open(level);
        editor.Host.Click("Save");

        // Save asks instead of writing, and offers the filtered name: "../../escape" becomes
        // "escape".
        Assert.True(editor.Host.IsShown("NamePanel"));
        Assert.Equal("escape", editor.Host.Find<TextField>("NamePanel/Name").Text);
        Assert.False(File.Exists(Path.Combine(ModelSerializer.EditorStoragePath, "..", "..", "escape" + ModelSerializer.FileExtension)));
    }

    [Fact]
    public void A_stored_level_opens_from_the_list_in_the_last_mode()
    {
        var stored = new LevelBuilder().Hill(10, 10, 4, 2);
        stored.Model.GeneralModel.LevelName.V = "Stored";
        using var editor = EditedLevel.Open(fresh: true);
        // Written after the editor has opened, so the list must pick up the file when Open is
        // clicked.
        SafeFile.Write(Path.Combine(ModelSerializer.EditorStoragePath, "Stored" + ModelSerializer.FileExtension), stored.ToBytes());
        Assert.Equal(LevelEditorStateMode.OpenLevel, editor.Runtime.Mode);

        editor.Host.Click("Open");
        editor.Host.Click("Levels/Level");
        // The running game is replaced during the load, so Instance is tested before the model is
        // read.
        editor.Host.StepUntil(() => Game.Instance is { } game && Game.Model.GeneralModel.LevelName.V == "Stored" && Scenes.Find<LevelEditorView>() is not null);
        editor.Host.Step(3);
        Assert.Equal(LevelEditorStateMode.Objects, editor.Runtime.Mode);
        // The stored bytes pass through Load and ToBytes first, so both lengths come from the same
        // writer. Lengths are compared, not contents.
        Assert.Equal(ModelStream.ToBytes(ModelSerializer.Load(stored.ToBytes())).Length, ModelStream.ToBytes(Game.Model).Length);
    }
}
