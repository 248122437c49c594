/*
 * Checks that the editor's settings panels and the level model stay in step. Most tests open an
 * editor, switch to the settings mode, change a control or call its handler and then read the
 * model; some go the other way and edit the model to see the controls follow. Bad input is covered
 * too, where the stored value must survive. The coefficient test and parts of the schedule and
 * custom model tests call static helpers directly.
 */
using System.Globalization;
using Client;
using Client.Runtime;
using Shared.Model;
using UI.LevelEditor;

namespace Ombrix.Client.Tests.Editor;

public sealed class SettingsPanelTests
{
    [Fact]
    public void Mechanic_parameters_show_as_rows_and_the_buttons_add_and_remove_the_last()
    {
        using var editor = EditedLevel.Open();
        editor.Edit(model =>
        {
            model.GeneralModel.SpecialMechanic.V = SpecialMechanicType.Activators;
            // The empty entry is skipped and the unreadable x counts as 0, so this text gives the
            // rows 5, 12, 0.
            model.GeneralModel.SpecialMechanicParameters.V = "5;;12;x";
        });
        editor.Mode(LevelEditorStateMode.Settings);
        var panel = Scenes.Find<SpecialMechanicsPanelUI>()!;
        Assert.Equal([5, 12, 0], panel.Rows);
        Assert.Equal("3", panel.ShownRows[2].IndexLabel.Text);

        panel.ShownRows[1].Value = 7;
        panel.OnInputChanged();
        // Writing back joins the rows as shown, so the odd entries of the first text are gone from
        // the model.
        Assert.Equal("5;7;0", editor.Model.GeneralModel.SpecialMechanicParameters.V);
        panel.OnAddButtonClick();
        Assert.Equal("5;7;0;0", editor.Model.GeneralModel.SpecialMechanicParameters.V);
        // Two removals from 5;7;0;0 take off the added zero and the one that came from x.
        panel.OnRemoveButtonClick();
        panel.OnRemoveButtonClick();
        Assert.Equal("5;7", editor.Model.GeneralModel.SpecialMechanicParameters.V);

        // A mechanic without parameters leaves no rows and shows the notice in their place.
        editor.Edit(model => model.GeneralModel.SpecialMechanic.V = SpecialMechanicType.TeslaCoils);
        Assert.Empty(panel.ShownRows);
        Assert.True(panel.NotAvailablePanel.IsActive);
    }

    [Fact]
    public void A_new_level_asks_no_challenge_and_the_pickers_store_what_is_picked_none_included()
    {
        using var editor = EditedLevel.Open();
        editor.Host.Click("New");
        editor.Host.Find<TextField>("NamePanel/Name").Text = "Fresh";
        editor.Host.Click("NamePanel/OK");
        editor.Mode(LevelEditorStateMode.Settings);
        // Taken after the new level is confirmed, so the checks look at its model and not at the
        // one opened first.
        var general = editor.Model.GeneralModel;
        var (pickerA, picker) = (editor.Host.Find<DropDown>("Challenge_A"), editor.Host.Find<DropDown>("Challenge_B"));
        Assert.Equal((Server.Updaters.ChallengesUpdater.None, Server.Updaters.ChallengesUpdater.None), (general.ChallengeA.Type.V, general.ChallengeB.Type.V));
        Assert.Equal(("None", "None"), (pickerA.Caption.Text, picker.Caption.Text));

        // Looked up by name, so the test does not depend on the order of the options. Only None is
        // expected at a fixed place, index 0, which is used below.
        picker.Value = picker.Options.ToList().IndexOf(nameof(ChallengeType.DestroyObjectsAtLeastForXDollars));
        editor.Host.Step();
        Assert.Equal(ChallengeType.DestroyObjectsAtLeastForXDollars, general.ChallengeB.Type.V);
        Assert.Equal("DestroyObjectsAtLeastForXDollars", picker.Caption.Text);
        Assert.Equal(general.ChallengeB.Argument.V.ToString(CultureInfo.InvariantCulture), editor.Host.Find<TextField>("Argument_B").Text);

        picker.Value = 0;
        editor.Host.Step();
        Assert.Equal(Server.Updaters.ChallengesUpdater.None, general.ChallengeB.Type.V);
        Assert.Equal("None", picker.Caption.Text);
    }

    [Fact]
    public void A_coefficient_steps_by_halves_and_wraps_at_both_ends()
    {
        // Values move in steps of 5 between 5 and 50. The primary button goes up, so 50 wraps to
        // 5, and the other goes down, so 5 wraps to 50.
        Assert.Equal(15, CoefficientEditorVC.Next(10, primary: true));
        Assert.Equal(5, CoefficientEditorVC.Next(50, primary: true));
        Assert.Equal(50, CoefficientEditorVC.Next(5, primary: false));
        // Each mask has two bits set: 3 is bits 0 and 1, 129 is bits 0 and 7, 192 is bits 6 and 7.
        // These fit the first argument as one bit and the sum of both arguments plus one as the
        // other.
        Assert.Equal((3, 129, 192), (CoefficientEditorVC.MaskOf(0, 0), CoefficientEditorVC.MaskOf(0, 6), CoefficientEditorVC.MaskOf(6, 0)));
    }

    [Fact]
    public void The_settings_panel_edits_money_stars_a_build_row_and_the_schedule()
    {
        using var editor = EditedLevel.Open();
        editor.Mode(LevelEditorStateMode.Settings);
        var funds = editor.Host.Find<TextField>("Funds");
        // Focus, text and blur follow the way a user finishes an edit, and the step lets the
        // change arrive before the model is read.
        funds.Focus();
        funds.Text = "45000";
        funds.Blur();
        editor.Host.Step();
        Assert.Equal(45000, editor.Model.GeneralModel.Funds.V);

        var row = Scenes.FindAll<BuildScheduleRowVC>().First(r => r.Index == 0);
        row.ScheduledField.Text = "3";
        row.Mask = 1;
        // Button 2 adds bit 2 to the mask, so 1 becomes 1 + 4 = 5, and the click also stores the
        // row with its scheduled value of 3.
        row.OnButtonClick(row.Buttons[2]);
        Assert.Equal(new BuildScheduleItem(3, 5), editor.Model.ColorTrainsModel.BuildSchedule[0]);
        // A value that is no number must not reach the model, so the item stored before stays as
        // it was.
        row.ScheduledField.Text = "three";
        row.SendChange();
        Assert.Equal(new BuildScheduleItem(3, 5), editor.Model.ColorTrainsModel.BuildSchedule[0]);

        // One bad entry rejects the whole text, even though 0:15 before it is valid.
        Assert.Null(ScheduleEditorVC.Parse("0:15; ten:4", out var error));
        Assert.NotEmpty(error);
        var schedule = editor.Host.Find<TextField>("Schedule");
        schedule.Focus();
        schedule.Text = "0:12; 10:8";
        schedule.Blur();
        editor.Host.Step();
        // Sorted because the comparison is about the pairs and not the order in which the model
        // lists them.
        Assert.Equal([(0, 12), (10, 8)], editor.Model.ColorTrainsModel.Schedule.Select(pair => (pair.Key, pair.Value)).Order());
    }

    /// <summary>
    /// Sizes go to the nearest whole number, 1.4 to 1 and 3.6 to 4, and the halfway 2.5 goes to 2,
    /// not 3. The model's height of 1 plays no part in the footprint.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 3.6f, 1, 4, false)]
    [InlineData(2.5f, 2.5f, 2, 2, true)]
    public void A_custom_model_without_stored_settings_takes_its_footprint_from_its_size(float x, float z, int width, int height, bool square)
    {
        using var editor = EditedLevel.Open();
        var parameters = LevelEditorWorkshopObjectVC.GetParameters("Models/crate", Bounds.Around(Vector3.Zero, new Vector3(x, 1, z)));
        Assert.Equal((width, height, 1000), (parameters.Width, parameters.Height, parameters.DestroyFee));
        Assert.Equal(square, parameters.Width == parameters.Height);
        Assert.StartsWith(Device.Current.DataFolder, LevelEditorWorkshopObjectVC.DefaultRootDirectory());
        Assert.Contains("Placement Tolerance: 0%", LevelEditorWorkshopObjectVC.Description(parameters));
    }
}
