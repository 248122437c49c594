/*
 * Takes a level from the editor into a test play, wins it and returns, checking the screens and
 * the model on the way. Play and Continue are clicked as a player would, while the win itself is
 * written straight into the running game's model. The trip runs three times in one host, so
 * anything a play leaves behind shows up in the next.
 */
using Client;
using Client.Runtime;
using Ombrix.Testing;
using Shared.Model;
using UI;

namespace Ombrix.Client.Tests.Editor;

public sealed class TestPlayTests
{
    [Fact]
    public void A_test_play_is_won_with_the_hud_at_the_star_limits_entered_and_comes_back_to_the_level_as_it_was()
    {
        var level = new LevelBuilder().Limits(300, 200, 100, 40_000);
        level.Object(TestKit.Hamlet, 30, 30);
        using var editor = EditedLevel.Open(level);

        for (var play = 0; play < 3; play++)
        {
            editor.Host.Click("Play");
            // The load takes a number of steps, and the parameters, canvas and button need not be
            // ready together, so the wait asks for all three.
            editor.Host.StepUntil(() => LevelLoader.CurrentParameters.IsPreview && GameCanvasVC.Current is not null && editor.Host.IsShown("BackToEditor"));
            editor.Host.Step(2);
            Assert.True(editor.Host.IsShown("HudPanel"));
            Assert.True(editor.Host.IsShown("Depot/Depot"));
            Assert.True(editor.Host.IsShown("BackToEditor"));
            Assert.False(editor.Host.Find("BackToEditor").Element.ScreenRect.Overlaps(editor.Host.Find("GameInterface/TopRight").Element.ScreenRect));
            Assert.False(editor.Host.IsShown("VictoryScreen"));
            Assert.Equal((300, 200, 100), (Game.Model.GeneralModel.Time1Star.V, Game.Model.GeneralModel.Time2Stars.V, Game.Model.GeneralModel.Time3Stars.V));

            // Both values change within one update, and SendModelChange then passes the win on to
            // the views, which the next steps draw.
            Game.Model.BeginUpdate();
            (Game.Model.GeneralModel.Won.V, Game.Model.GeneralModel.IsPaused.V) = (true, true);
            Game.Model.EndUpdate();
            Game.Controller!.SendModelChange();
            editor.Host.Step(2);
            Assert.Equal(VictoryScreenVC.Mode.Victory, GameCanvasVC.Current!.VictoryScreenVC!.Shown);
            Assert.Equal("Test", GameCanvasVC.Current.VictoryScreenVC.LevelName.Text);
            Assert.False(editor.Host.IsShown("VictoryScreen/Panel/Buttons/NextLevel"));
            // A preview win must not reach the stored progress, even though the victory screen is
            // up.
            Assert.Empty(SavedData.Load().StarsData);

            editor.Host.Click("VictoryScreen/Panel/Buttons/Continue");
            editor.Host.StepUntil(() => LevelLoader.IsEditing && Scenes.Find<UI.LevelEditor.LevelEditorView>() is not null);
            editor.Host.Step(2);
            var general = Game.Model.GeneralModel;
            // The editor gets back its own limits and funds, without the Won flag set during the
            // play.
            Assert.Equal((300, 200, 100, 40_000), (general.Time1Star.V, general.Time2Stars.V, general.Time3Stars.V, general.Funds.V));
            Assert.False(general.Won.V);
        }
    }
}
