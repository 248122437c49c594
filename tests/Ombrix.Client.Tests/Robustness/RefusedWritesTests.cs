using Client;
using Ombrix.Client.Tests.Frontend;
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
        var level = SmallLevel.Build();
        var settingsTemporary = Path.Combine(folder, "settings.json.tmp");
        using var played = level.StartIn(folder);
        var host = played.Host;
        played.Run();

        // The disk refuses only once the level runs, as a disk that fills does.
        RefuseWrites(Path.Combine(folder, "save"));
        CommomTip.Instance.ToastRT.Owner.IsActive = false;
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
        Game.ActionSender.SendAction(new DispatchTrainAction(level.Camp));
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

    /// <summary>
    /// Nothing can be written: a file stands where the saves' folder must go, and the settings cannot be replaced. Whether that is so
    /// from before the plate is clicked or comes only during play, the level starts, is won, shows its result and goes back to the
    /// road; the player hears of it, and what was on the disk stays as it was.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_where_nothing_can_be_written_is_played_to_its_result_and_back_to_the_road(bool refusedFromTheStart)
    {
        using var seasons = new Seasons();
        seasons.Add("s1", levels: 2);
        using var host = OpenRoad(seasons);
        var settings = File.ReadAllBytes(StoredSettings.FilePath);
        var inTheWay = Path.Combine(folder, "save");
        if (refusedFromTheStart)
            RefuseWrites(inTheWay);

        Road.ClickPlate(host, Scenes.Find<LevelSelector>()!.Panels[0]);
        host.StepUntil(() => Game.Instance is not null && GameCanvasVC.Current is not null && !LevelSelector.IsLoading);
        host.StepSeconds(1);
        Assert.Equal(refusedFromTheStart ? Localized.Localize("CommonTip_SaveUnavailable") : "", Shown());
        if (!refusedFromTheStart)
        {
            RefuseWrites(inTheWay);
            settings = File.ReadAllBytes(StoredSettings.FilePath);
        }

        host.SetFocus(false);
        host.Step();
        host.SetFocus(true);
        Win(host);
        var screen = GameCanvasVC.Current!.VictoryScreenVC!;
        Assert.Equal(VictoryScreenVC.Mode.Victory, screen.Shown);
        if (refusedFromTheStart)
            Assert.NotEqual(Localized.Localize("CommonTip_RestoreLevel_SaveFail"), Shown());

        screen.ContinueButton.Require<Button>().Click();
        host.StepUntil(() => Scenes.Find<LevelSelector>() is { Panels.Count: > 0 } && !LevelSelector.IsLoading && Game.Instance is null);
        Assert.Equal(settings, File.ReadAllBytes(StoredSettings.FilePath));
        Assert.Equal("in the way of the saves' folder", File.ReadAllText(inTheWay));
        Assert.Contains(host.Errors, error => error.Contains("settings were not saved", StringComparison.Ordinal));
        host.Errors.Clear();
    }

    /// <summary>
    /// The disk fills just before the win: the progress cannot be written, so the level's save stays, and the level can still be
    /// continued from it; once there is room, the next win is written and only then is the save deleted.
    /// </summary>
    [Fact]
    public void A_win_whose_progress_cannot_be_written_keeps_the_levels_save()
    {
        using var seasons = new Seasons();
        seasons.Add("s1", levels: 2);
        using var host = OpenRoad(seasons);
        Road.ClickPlate(host, Scenes.Find<LevelSelector>()!.Panels[0]);
        host.StepUntil(() => Game.Instance is not null && GameCanvasVC.Current is not null && !LevelSelector.IsLoading);
        host.Step(2);
        Assert.True(Game.Instance!.SaveLevelAndWait());
        var save = Game.Instance.SaveFile()!;
        var settingsTemporary = StoredSettings.FilePath + ".tmp";
        Directory.CreateDirectory(settingsTemporary);

        Win(host);
        Assert.Equal(VictoryScreenVC.Mode.Victory, GameCanvasVC.Current!.VictoryScreenVC!.Shown);
        Assert.Equal(Localized.Localize("CommonTip_RestoreLevel_SaveFail"), Shown());
        Assert.True(File.Exists(save));
        Assert.Empty(ProgressOnDisk().StarsData);
        Assert.Contains(host.Errors, error => error.Contains("save is kept", StringComparison.Ordinal));
        host.Errors.Clear();

        // Leaving the result keeps the save too, so the plate offers to go on with the level.
        GameCanvasVC.Current.VictoryScreenVC.ContinueButton.Require<Button>().Click();
        host.StepUntil(() => Scenes.Find<LevelSelector>() is { Panels.Count: > 0 } && !LevelSelector.IsLoading && Game.Instance is null);
        Assert.True(File.Exists(save));
        Directory.Delete(settingsTemporary);
        Road.ClickPlate(host, Scenes.Find<LevelSelector>()!.Panels[0]);
        Assert.True(CommomTip.Instance.Dialog.Owner.IsActive);
        Assert.Equal(Localized.Localize("CommonTip_RestoreLevel_EnterTip"), CommomTip.Instance.Dialog.ContentTxt.Text);
        host.Errors.Clear();
    }

    HeadlessHost OpenRoad(Seasons seasons)
    {
        var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder, ContentFolder = seasons.Folder });
        Road.Open(host);
        StoredSettings.Save();
        return host;
    }

    void RefuseWrites(string inTheWay)
    {
        if (Directory.Exists(inTheWay))
            Directory.Delete(inTheWay, recursive: true);
        File.WriteAllText(inTheWay, "in the way of the saves' folder");
        Directory.CreateDirectory(StoredSettings.FilePath + ".tmp");
    }

    static void Win(HeadlessHost host)
    {
        Game.Model.BeginUpdate();
        (Game.Model.GeneralModel.Won.V, Game.Model.GeneralModel.IsPaused.V) = (true, true);
        Game.Model.EndUpdate();
        Game.Controller!.SendModelChange();
        host.StepUntil(() => GameCanvasVC.Current!.VictoryScreenVC! is { IsShown: true, Shown: VictoryScreenVC.Mode.Victory });
        host.Step();
    }

    /// <summary>The progress as the settings file holds it, not as the game keeps it in memory.</summary>
    static SavedData ProgressOnDisk()
    {
        using var settings = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(StoredSettings.FilePath));
        return SavedData.Parse(settings.RootElement.GetProperty(PersistentData.CurrentUid + SavedData.DefaultSlot).GetString()!)!;
    }

    static string Shown() => CommomTip.Instance.ToastRT.Owner.IsActive ? CommomTip.Instance.ToastText.Text : "";
}
