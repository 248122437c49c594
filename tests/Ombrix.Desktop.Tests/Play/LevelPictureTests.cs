/*
 * Plays prepared levels in the studio renderer, saves screenshots to the pictures folder, and
 * asserts a few facts that need no eye. Each test starts a level on a Studio host, drives it with
 * the game's own actions, and steps the host until a train's engine reaches a chosen cell. LookAt
 * then places the camera for the next picture, and a few more steps let the view catch up where
 * needed.
 */
using Brask.Types;
using Client;
using Ombrix.Content;
using Ombrix.Testing;
using Shared.Actions;
using Utilities;

namespace Ombrix.Desktop.Tests.Play;

/// <summary>Draws levels in the real renderer, and keeps the pictures for judging them by eye.</summary>
public sealed class LevelPictureTests
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "pictures");

    [Fact]
    public void Hills_rails_and_objects_are_drawn()
    {
        using var studio = new Studio();
        var level = Ombrix.Testing.Showcase.Level();
        // Declared after the studio, so it is disposed first, while its host still exists.
        using var played = PlayedLevel.Start(level.Model, host: studio);
        played.Host.Step(5);

        var path = Path.Combine(Folder, "level.png");
        studio.SaveScreenshot(path);
        // Guards against an empty or near-empty image; what the picture shows is left to the eye.
        Assert.True(new FileInfo(path).Length > 10_000);

        LookAt(new Vector3(26, 0, 38), 28);
        played.Host.Step(2);
        studio.SaveScreenshot(Path.Combine(Folder, "rails.png"));
    }

    [Fact]
    public void A_train_runs_nose_first_round_a_bend_and_track_laid_in_a_pause_appears()
    {
        using var studio = new Studio();
        var (level, camp) = Ombrix.Testing.Showcase.Railway();
        using var played = PlayedLevel.Start(level.Model, host: studio);
        Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: false));
        Game.ActionSender.SendAction(new DispatchTrainAction(camp));
        // Waits for the engine to reach row 42, so that the pause catches the train out on the
        // line.
        studio.StepUntil(() => played.Model.TrainsModel.Trains.Values.Any(train => train.Engine.Cell.V.Y >= 42), 60);

        Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: true));
        var rails = Game.Runtime.RailsRuntime;
        // Cells are indexed as x + y * 72, so (28, 40) is 2908 and (32, 40) is 2912. Their build
        // times are staggered by 0.1 s on the real clock, the last one starting 0.4 s from now.
        foreach (var x in Enumerable.Range(28, 5))
            rails.BuildTime[x + 40 * 72] = Clock.RealNow + (x - 28) * 0.1f;
        Game.ActionSender.SendAction(new SetRailsAction([.. Enumerable.Range(28, 5).Select(x => new SetRailsAction.RailsData(x, 40, Direction.W | Direction.E))]));
        // The 1.5 s cover the last cell's 0.4 s delay and leave 1.1 s for it to appear, all while
        // the game is paused.
        studio.StepSeconds(1.5f);

        LookAt(new Vector3(22, 0, 41), 20);
        studio.Step(2);
        var path = Path.Combine(Folder, "railway.png");
        studio.SaveScreenshot(path);
        Assert.NotNull(Assert.Single(Scenes.FindAll<TrainReplica>(), replica => replica.Engine is not null).Engine);
        Assert.True(played.Model.GeneralModel.IsPaused.V);
    }

    [Fact]
    public void A_train_crosses_a_bridge_and_enters_a_tunnel()
    {
        using var studio = new Studio();
        var level = Ombrix.Testing.Showcase.Valley();
        var camp = level.Object(TestKit.LoggingCamp, 7, 33, rotation: 90);
        using var played = PlayedLevel.Start(level.Model, host: studio);
        // Bridge and tunnel are each planned and then accepted before the train is dispatched,
        // since its way leads over the one and into the other.
        BridgePainter.Bridges.PlanBridge(played.Model, TestKit.TimberBridge.Sample, new Vector2I(20, 35));
        BridgePainter.Bridges.AcceptBridge();
        BridgePainter.Tunnels.PlanBridge(played.Model, TestKit.StoneTunnel.Sample, new Vector2I(40, 35));
        BridgePainter.Tunnels.AcceptBridge();
        Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: false));
        Game.ActionSender.SendAction(new DispatchTrainAction(camp));

        LookAt(new Vector3(30, 1, 35), 26);
        studio.StepUntil(() => played.Model.TrainsModel.Trains.Values.Any(train => train.Engine.Cell.V.X >= 22), 60);
        studio.SaveScreenshot(Path.Combine(Folder, "bridge.png"));
        LookAt(new Vector3(41, 2, 35), 18);
        // The camera is moved before this wait, so the picture can be taken on the very step at
        // which the engine reaches column 40.
        studio.StepUntil(() => played.Model.TrainsModel.Trains.Values.Any(train => train.Engine.Cell.V.X >= 40), 60);
        studio.SaveScreenshot(Path.Combine(Folder, "tunnel.png"));
        Assert.Contains(played.Model.TrainsModel.Trains.Values, train => train.Engine.InTunnel.V);
    }

    /// <summary>
    /// Backs the camera away from the point along its own line of sight, so the angle stays as it
    /// was and the point lies in the centre of the view.
    /// </summary>
    static void LookAt(Vector3 point, float distance)
    {
        // The game camera would hold the view inside the start frame; these pictures look closer than a player may.
        var camera = Game.Camera!.Owner;
        if (camera.Get<CameraVC>() is { } game)
            game.IsEnabled = false;
        camera.Position = point - camera.Forward * distance;
    }
}
