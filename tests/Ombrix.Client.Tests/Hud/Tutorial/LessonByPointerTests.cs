/*
 * Plays a lesson with one step of nearly every kind, using clicks and one drag on the real screen.
 * Restage supplies the steps before the level is started, and the test then answers them in the
 * same order: read, enter rail mode, draw, accept, dispatch, read. Changing the step list
 * therefore means changing the clicks too. Game state is checked beside the lesson's progress, so
 * rails must exist and a train must have left.
 */
using Brask.Types;
using Client;
using Ombrix.Testing;
using Shared.Model;
using Shared.Model.Utils;
using UI;
using Mode = Client.InterfaceMode;

namespace Ombrix.Client.Tests.Hud.Tutorial;

public sealed class LessonByPointerTests
{
    /// <summary>
    /// Both cells lie on row 34, so the drag is a straight run of six cells. From is also the end
    /// of the track laid from the camp, which joins the new rails to it.
    /// </summary>
    static readonly Vector2I From = new(40, 34);
    static readonly Vector2I To = new(46, 34);

    [Fact]
    public void ALessonIsPlayedToItsEndWithThePointerAloneFollowingWhatTheScreenShows()
    {
        var level = new LevelBuilder().Limits(300, 400, 500, 60_000);
        var camp = level.Object(TestKit.LoggingCamp, 40, 28);
        level.Line(new(40, 28), new(40, 34));
        level.Model.LevelObjectsModel.Productions[camp].ProducedResources.V = 3;
        using var played = PlayedLevel.Start(level.Model, new GameRunParameters { Bundle = "s2", LevelIndex = 3, Name = "Test" });
        var host = played.Host;
        var lesson = Scenes.Find<TutorialController>()!;
        Restage(lesson);
        host.Click(PlayedLevel.ObjectivesStart);
        host.Step();
        Pictures.Save(host, "lesson-box");
        Assert.Contains(Locale.Translation[Locale.Current]["Tutor0_1"], host.ShownTexts());

        host.Click("ContinueTutorial");
        host.Click("Rails");
        Assert.True(Game.Runtime.InterfaceRuntime.IsBuildingRails);

        var (from, to) = (ScreenOf(From), ScreenOf(To));
        host.MovePointer(from);
        Pictures.Save(host, "lesson-cell");
        // One drag answers both cell steps: it goes down on From and comes up on To.
        host.Drag(from, to);
        host.Click("Accept");
        host.Step();
        // Rails are indexed row by row, x + y * width, so this reads cell (46, 34).
        Assert.False(Game.Model.RailsModel.Rails[To.X + To.Y * Game.Model.TerrainModel.Width.V].IsEmpty);

        host.Click("DispatchButton");
        host.Step();
        Assert.Contains(played.Model.TrainsModel.Trains.Values, train => train.Engine.IsDispatched.V);
        host.Click("ContinueTutorial");

        Assert.True(lesson.IsCompleted);
        Assert.False(Game.Runtime.InterfaceRuntime.IsBuildingRails);
        Assert.False(host.IsShown("TutorialBox"));
        Assert.Equal(Restrictes.None, TutorialController.Restrictes);
    }

    // The scene's lesson with the steps of this test in place of the level's own.
    static void Restage(TutorialController lesson)
    {
        // Each step's restrictions leave open the action it asks for: the mode change bars sending
        // trains, and the dispatch step bars building rails. The pause step needs no click, so
        // dispatch follows straight after Accept.
        var steps = new List<BaseTutorialStep>
        {
            new TextStep { Key = "Tutor0_1", Restrictes = Restrictes.CantChangeMode },
            new ChangeMode { Key = "Tutor0_2", Mode = Mode.Rails, Restrictes = Restrictes.CantSendTrain },
            new ClickCellStep { Key = "Tutor0_3", Cell = From, Restrictes = Restrictes.CantSendTrain | Restrictes.CantChangeMode },
            new ClickCellStep { Key = "Tutor0_3", Cell = To, BuildRailsButtons = BuildRailsButtons.Cancel },
            new AcceptBuildingStep { Key = "Tutor0_4", Restrictes = Restrictes.CantSendTrain | Restrictes.CantChangeMode },
            new SetGamePauseStep { IsPause = false },
            new ClickProductionVCStep { Key = "Tutor0_10", Resource = ResourceType.Logs, Restrictes = Restrictes.CantBuildRails },
            new TextStep { Key = "Tutor0_11" },
        };
        // The existing configs are kept and this one is added at the end. Its season and level
        // number must match the run parameters, s2 and 3.
        lesson.TutorialConfigs = [.. lesson.TutorialConfigs, new TutorialConfig { Season = "s2", LevelNum = 3, Steps = steps }];
    }

    static Vector2 ScreenOf(Vector2I cell) =>
        Game.Camera!.WorldToScreen(TerrainModelUtils.GetCellCenter(Game.Model.TerrainModel, cell.X, cell.Y)).XY;
}
