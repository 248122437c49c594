using Brask.Types;
using Client;
using Ombrix.Content;
using Ombrix.Testing;
using Shared.Actions;

namespace Ombrix.Desktop.Tests.Play;

/// <summary>Draws levels in the real renderer, and keeps the pictures for judging them by eye.</summary>
public sealed class LevelPictureTests
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "pictures");

    [Fact]
    public void Hills_rails_and_objects_are_drawn()
    {
        using var studio = new Studio();
        var level = Showcase.Level();
        using var played = PlayedLevel.Start(level.Model, host: studio);
        played.Host.Step(5);

        var path = Path.Combine(Folder, "level.png");
        studio.SaveScreenshot(path);
        Assert.True(new FileInfo(path).Length > 10_000);

        LookAt(new Vector3(26, 0, 38), 28);
        played.Host.Step(2);
        studio.SaveScreenshot(Path.Combine(Folder, "rails.png"));
    }

    [Fact]
    public void A_train_runs_nose_first_round_a_bend_and_track_laid_in_a_pause_appears()
    {
        using var studio = new Studio();
        var (level, camp) = Showcase.Railway();
        using var played = PlayedLevel.Start(level.Model, host: studio);
        Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: false));
        Game.ActionSender.SendAction(new DispatchTrainAction(camp));
        studio.StepUntil(() => played.Model.TrainsModel.Trains.Values.Any(train => train.Engine.Cell.V.Y >= 42), 60);

        Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: true));
        var rails = Game.Runtime.RailsRuntime;
        foreach (var x in Enumerable.Range(28, 5))
            rails.BuildTime[x + 40 * 72] = Clock.RealNow + (x - 28) * 0.1f;
        Game.ActionSender.SendAction(new SetRailsAction([.. Enumerable.Range(28, 5).Select(x => new SetRailsAction.RailsData(x, 40, Direction.W | Direction.E))]));
        studio.StepSeconds(1.5f);

        LookAt(new Vector3(22, 0, 41), 20);
        studio.Step(2);
        var path = Path.Combine(Folder, "railway.png");
        studio.SaveScreenshot(path);
        Assert.NotNull(Assert.Single(Scenes.FindAll<TrainReplica>(), replica => replica.Engine is not null).Engine);
        Assert.True(played.Model.GeneralModel.IsPaused.V);
    }

    static void LookAt(Vector3 point, float distance)
    {
        var camera = Game.Camera!.Owner;
        camera.Position = point - camera.Forward * distance;
    }
}
