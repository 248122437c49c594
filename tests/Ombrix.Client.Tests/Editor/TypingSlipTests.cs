/*
 * Puts unreadable text into five number inputs of the editor and compares the serialized model
 * before and after. Four of them go through the local Slip helper, which types and then leaves the
 * field; the resize window is handled apart, because its offset is read when its button handler is
 * called. A listener on the log collects warnings throughout, and the last count matches them to
 * the five slips.
 */
using Client;
using Client.Runtime;
using Echora.Implementation.Model;
using Ombrix.Testing;
using Shared.Model;
using UI.LevelEditor;

namespace Ombrix.Client.Tests.Editor;

/// <summary>A letter typed into one of the editor's number fields: the level stays as it was, the field keeps the text, and the log
/// says why as a warning, not as an error of the game.</summary>
public sealed class TypingSlipTests
{
    [Fact]
    public void A_slip_in_a_number_field_changes_nothing_and_is_a_warning_not_an_error()
    {
        var level = new LevelBuilder();
        var oak = level.Object(TestKit.Oak, 20, 20);
        using var editor = EditedLevel.Open(level);
        var warnings = new List<string>();
        Log.Written += entry => warnings.AddRange(entry.Level == LogLevel.Warning ? [entry.Message] : []);
        // The bytes cover the model as a whole, so a change to some other value would be noticed
        // too.
        var before = ModelStream.ToBytes(editor.Model);

        void Slip(TextField field, string typed)
        {
            field.Focus();
            field.Text = "";
            editor.Host.Type(typed);
            // Leaving the field and stepping once lets the editor take or refuse the entry before
            // the text is compared.
            field.Blur();
            editor.Host.Step();
            Assert.Equal(typed, field.Text);
        }

        editor.Mode(LevelEditorStateMode.Objects);
        editor.Runtime.SelectedLevelObject = Scenes.FindAll<World.LevelObject>().Single(placed => placed.RuntimeId == oak);
        editor.Runtime.NotifyChanged();
        editor.Host.Step();
        Slip(editor.Host.Find<TextField>("Turn/Rotation"), "y");
        Slip(editor.Host.Find<TextField>("Cell/CellX"), "12a");

        editor.Mode(LevelEditorStateMode.Settings);
        Slip(Scenes.FindAll<BuildScheduleRowVC>().First(row => row.Index == 0).ScheduledField, "three");
        Slip(editor.Host.Find<TextField>("Schedule"), "ten:4");

        editor.Controller.OnResizeClick();
        editor.Host.Step();
        var resize = Scenes.Find<ResizeLevelEditorVC>()!;
        // Only the X offset is garbled, so the warning counted below quotes the pair as (y, 0).
        resize.OffsetX.Text = "y";
        resize.OnResizeClick();
        editor.Host.Step();
        Assert.True(resize.Owner.IsActive, "The resize window closed on an offset that it could not take.");

        Assert.Equal(before, ModelStream.ToBytes(editor.Model));
        Assert.Empty(editor.Host.Errors);
        // One warning is due for each slip. The quoted "y" matches the rotation and (y, 0) the
        // resize, so the two cannot be mistaken for each other.
        Assert.Equal(5, warnings.Count(warning => warning.Contains("\"y\"", StringComparison.Ordinal) || warning.Contains("12a", StringComparison.Ordinal)
            || warning.Contains("three", StringComparison.Ordinal) || warning.Contains("ten:4", StringComparison.Ordinal) || warning.Contains("(y, 0)", StringComparison.Ordinal)));
    }
}
