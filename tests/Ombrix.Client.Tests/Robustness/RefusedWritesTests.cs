using Client;
using Ombrix.Testing;
using Shared.Actions;
using UI;

namespace Ombrix.Client.Tests.Robustness;

/// <summary>
/// A data folder that refuses every write, as a full or read-only disk does: the player is told, once in a while rather than at every
/// write, play goes on, and the next write after the disk comes back succeeds. The refusal is made by putting folders where the files
/// must go, since the tests may run as a user whom no file mode stops.
/// </summary>
public sealed class RefusedWritesTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("ombrix-refused-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_folder_that_refuses_saves_and_progress_tells_the_player_and_play_goes_on()
    {
        var level = new LevelBuilder().Limits(300, 400, 500, 60_000);
        var camp = level.Object(TestKit.LoggingCamp, 16, 30);
        level.Line(new(16, 30), new(16, 50));
        level.Object(TestKit.Hamlet, 40, 36);
        var settingsTemporary = Path.Combine(folder, "settings.json.tmp");
        File.WriteAllText(Path.Combine(folder, "save"), "in the way of the saves' folder");
        var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
        PersistentData.CurrentUid = "42";
        using var played = PlayedLevel.Start(level.Model, new GameRunParameters { Bundle = "s2", LevelIndex = 3, Name = "Test" }, host);
        played.Run();
        Directory.CreateDirectory(settingsTemporary);
        var refusal = Localized.Localize("CommonTip_RestoreLevel_SaveFail");

        played.Host.SetFocus(false);
        played.Host.Step();
        Assert.Equal(refusal, Shown());
        played.Host.SetFocus(true);

        // Every write of progress fails; the toast comes back once its pause is over, not at each of them.
        var toasts = 0;
        for (var write = 0; write < 12; write++)
        {
            CommomTip.Instance.ToastRT.Owner.IsActive = false;
            var progress = SavedData.Load();
            progress.SetStarsAmount("s2", 3, 2, challengeA: false, challengeB: false);
            progress.Commit();
            played.Host.StepSeconds(1);
            toasts += Shown() == refusal ? 1 : 0;
        }

        Assert.Equal(1, toasts);
        Assert.Contains(played.Host.Errors, error => error.Contains("could not be saved", StringComparison.Ordinal));
        Assert.Contains(played.Host.Errors, error => error.Contains("settings were not saved", StringComparison.Ordinal));
        played.Host.Errors.Clear();

        var time = played.Model.GeneralModel.LevelTime;
        Game.ActionSender.SendAction(new DispatchTrainAction(camp));
        played.Host.StepSeconds(2);
        Assert.True(played.Model.GeneralModel.LevelTime > time);
        Assert.Contains(played.Model.TrainsModel.Trains.Values, train => train.Engine.IsDispatched.V);

        Directory.Delete(settingsTemporary);
        File.Delete(Path.Combine(folder, "save"));
        SavedData.Load().Commit();
        Assert.Contains("s2", File.ReadAllText(Path.Combine(folder, "settings.json")), StringComparison.Ordinal);
        Assert.True(played.Game.SaveLevel());
        Assert.Empty(played.Host.Errors);
    }

    static string Shown() => CommomTip.Instance.ToastRT.Owner.IsActive ? CommomTip.Instance.ToastText.Text : "";
}
