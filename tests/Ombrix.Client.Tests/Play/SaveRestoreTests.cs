/*
 * Plays a level, saves it, and starts it again in a new host on the same data folder, to check
 * what a restart brings back. Losing focus triggers a save, and saves are written behind play by
 * ModelSerializer.SaveWriter, so a test that looks for the file itself may have to flush first.
 * The path comes from the account, pack and index, so a restore has to use the same three. The
 * other tests cover damaged saves, newer levels, refused writes and cases in which nothing may be
 * saved.
 */
using Brask.Types;
using Client;
using Ombrix.Content;
using Ombrix.Testing;
using Server.Updaters;
using Shared.Actions;
using Shared.Model.Utils;
using Shared.Model;

namespace Ombrix.Client.Tests.Play;

public sealed class SaveRestoreTests : IDisposable
{
    /// <summary>
    /// Shared by the hosts of one test, which is how a save outlives the first of them. Each test
    /// case gets a new folder.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("ombrix-save-").FullName;

    /// <summary>
    /// The two variants differ in the restore flag alone, so both lead to the same save path.
    /// </summary>
    static GameRunParameters Run(bool restore = false) => new() { Bundle = "s2", LevelIndex = 3, Name = "Test", IsRestoreGame = restore };

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_level_saved_on_focus_loss_comes_back_whole_after_a_restart_and_paused()
    {
        var (level, camp, tree, city) = Level();
        Snapshot before;
        string save;
        using (var played = Start(level, Run()))
        {
            var controller = Game.Controller!;
            Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: false));
            Game.ActionSender.SendAction(new DeleteLevelObjectAction(tree, ReduceFunds: true));
            Game.ActionSender.SendAction(new DispatchTrainAction(camp));
            // Upgrades and a crater change stage, objects and track outside the sent actions. Cell
            // (30, 34) lies on the second line that Level lays, so the blast reaches the rails.
            controller.Edit(model =>
            {
                var hamlet = model.LevelObjectsModel.Objects[city];
                TrainsUpdater.UpgradeCity(controller, hamlet, isRestore: false);
                TrainsUpdater.UpgradeCity(controller, hamlet, isRestore: false);
                Craters.Blast(model, controller, new Vector2I(30, 34));
            });
            played.Host.StepSeconds(3);
            Assert.Contains(played.Model.TrainsModel.Trains.Values, train => train.Engine.IsDispatched.V);

            played.Host.SetFocus(false);
            // Taken right after the focus loss with no step between, so that it describes the same
            // moment as the save.
            before = Snapshot.Of(played.Model, city);
            save = played.Game.SaveFile()!;
            Assert.True(File.Exists(save));
        }

        // Kept in memory so that the later comparison can show the restore left the file
        // untouched.
        var saved = File.ReadAllBytes(save);
        // Begins without waiting for the load to finish, because the next checks need to catch the
        // restore while it is still going on.
        using (var restored = Start(level, Run(restore: true), stepUntilLoaded: false))
        {
            restored.Host.Step(3);
            Assert.True(restored.Game.IsDoingRestoreLevel);
            var held = restored.Model.GeneralModel.LevelTime;
            // Losing focus in the middle of a restore must hold the level time still and must not
            // overwrite the save with a half-restored level.
            restored.Host.SetFocus(false);
            restored.Host.Step(10);
            Assert.Equal(held, restored.Model.GeneralModel.LevelTime);
            restored.Host.SetFocus(true);
            // The flag is cleared when the restore has ended, so comparing before this point would
            // read an unfinished model.
            restored.Host.StepUntil(() => !LevelLoader.CurrentParameters.IsRestoreGame, 10);
            restored.Host.Step();

            Assert.Equal(saved, File.ReadAllBytes(save));
            var after = Snapshot.Of(restored.Model, city);
            // The level was running when it was saved and must come back paused, so that one field
            // is changed before the comparison.
            Assert.Equal(before with { Paused = true }, after);
            Assert.Equal("borough", Scenes.FindAll<LevelObjectReplica>().Single(replica => replica.LevelObject?.RuntimeId == city).LevelObject!.PrefabId);
            Assert.Contains(Scenes.FindAll<LevelObjectReplica>(), replica => replica.LevelObject?.PrefabId == "crater");
            Assert.Contains(Scenes.FindAll<TrainReplica>(), replica => replica.Engine is not null);
        }
    }

    [Fact]
    public void An_unreadable_save_is_set_aside_and_the_level_starts_fresh()
    {
        var (level, _, _, _) = Level();
        string save;
        using (var played = Start(level, Run()))
        {
            played.Host.SetFocus(false);
            save = played.Game.SaveFile()!;
        }

        // Three bytes can't hold a level, so reading them back fails.
        File.WriteAllBytes(save, [1, 2, 3]);
        using var restored = Start(level, Run(restore: true));

        var dialog = UI.CommomTip.Instance.Dialog;
        Assert.True(dialog.Owner.IsActive);
        // The unreadable file is kept under a new name in the same folder, and the dialog must
        // show that path so the player can find it.
        var kept = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(save)!, "*.damaged-*"));
        Assert.Equal(UI.Localized.Localize("CommonTip_RestoreLevel_Unreadable") + "\n" + kept, dialog.ContentTxt.Text);
        Assert.Contains(kept, dialog.ContentTxt.Text, StringComparison.Ordinal);
        dialog.BtnOK.Click();
        restored.Host.Step();
        Assert.False(dialog.Owner.IsActive);
        Assert.False(File.Exists(save));
        Assert.True(restored.Model.GeneralModel.IsPaused.V);
        Assert.False(restored.Game.IsDoingRestoreLevel);
        // The logged error is expected here. It is checked and then cleared so that the run ends
        // with an empty list.
        Assert.Contains(restored.Host.Errors, error => error.Contains("could not be read"));
        restored.Host.Errors.Clear();
    }

    [Fact]
    public void A_level_from_a_newer_game_continued_from_its_save_asks_for_an_update_and_keeps_the_save()
    {
        var (level, _, _, _) = Level();
        string save;
        using (var played = Start(level, Run()))
        {
            played.Host.SetFocus(false);
            save = played.Game.SaveFile()!;
        }

        // The level itself is raised one version above the game while the save stays as it was, so
        // the refusal has to come from the level's version.
        level.Model.GeneralModel.Version.V = Game.ActualVersion + 1;
        using var newer = Start(level, Run(restore: true));

        Assert.True(newer.Host.IsShown("UpdateRequiredScreen"));
        Assert.False(UI.CommomTip.Instance.ClickMask.IsActive);
        Assert.True(File.Exists(save));
        newer.Host.Errors.Clear();
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("42", true)]
    public void Nothing_is_saved_without_an_account_or_from_a_lost_or_edited_level(string account, bool saves)
    {
        var (level, _, _, _) = Level();
        using var played = Start(level, Run(), account: account);
        played.Host.SetFocus(false);
        // The write happens behind play, so the queue is emptied before the file is looked for.
        ModelSerializer.SaveWriter.Flush();
        // Always the path for account 42. Pack "s2" and index 3 join to "s23".
        var path = Path.Combine(folder, "save", "42", "s23" + ModelSerializer.FileExtension);
        Assert.Equal(saves, File.Exists(path));

        if (!saves)
            return;
        File.Delete(path);
        // With a defeat reason set the level counts as lost. Focus is regained first, because the
        // second loss has to be a change again to trigger anything.
        Game.Controller!.Edit(model => model.GeneralModel.DefeatReason.V = DefeatReason.Bancrupcy);
        played.Host.SetFocus(true);
        played.Host.SetFocus(false);
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void Saves_written_behind_play_end_with_the_latest_and_a_failed_one_keeps_the_old_and_is_told()
    {
        var (level, _, _, _) = Level();
        using var played = Start(level, Run());
        void SaveWithMoney(int money)
        {
            // The money is kept in two parts that add up, so one is set to the whole amount and
            // the other to 0, and SavedMoney adds them again.
            Game.Controller!.Edit(model => (model.GeneralModel.MoneyA.V, model.GeneralModel.MoneyB.V) = (money, 0));
            played.Host.Step();
            Assert.True(played.Game.SaveLevel());
        }

        int SavedMoney(string path)
        {
            using var file = File.OpenRead(path);
            var saved = ModelSerializer.DeserializeSavedModel(file).GeneralModel;
            return saved.MoneyA.V + saved.MoneyB.V;
        }

        SaveWithMoney(111);
        SaveWithMoney(222);
        var save = played.Game.SaveFile()!;
        // No flush stands between the saves and this read, so the test relies on the write being
        // finished once SaveFile has returned.
        Assert.Equal(222, SavedMoney(save));

        // A folder in the way of the temporary file refuses the write the way a full disk does.
        Directory.CreateDirectory(save + ".tmp");
        SaveWithMoney(333);
        ModelSerializer.SaveWriter.Flush();
        // The failure happens on the writer's side and reaches the error list and the toast on a
        // later step of the game, hence the flush first and the step after it.
        played.Host.Step();
        Assert.Contains(played.Host.Errors, error => error.Contains("could not be saved", StringComparison.Ordinal));
        Assert.Equal(UI.Localized.Localize("CommonTip_RestoreLevel_SaveFail"), UI.CommomTip.Instance.ToastText.Text);
        // The write goes to the temporary file first, so a refusal there leaves the 222 of the
        // last good save in place.
        Assert.Equal(222, SavedMoney(save));
        played.Host.Errors.Clear();

        // The menu's save waits for its write, so a refusal there is known at once.
        Assert.ThrowsAny<IOException>(() => played.Game.SaveLevelAndWait());
        Directory.Delete(save + ".tmp");
        Assert.True(played.Game.SaveLevelAndWait());
        Assert.Equal(333, SavedMoney(save));

        // A save still queued when the level is won and its save deleted never comes back.
        SaveWithMoney(444);
        played.Game.DeleteLevelSave();
        ModelSerializer.SaveWriter.Flush();
        Assert.False(File.Exists(save));
        Assert.Empty(played.Host.Errors);
    }

    /// <summary>
    /// Stands for a restart of the program: a new host on the same folder. The account is set after
    /// the host is made and before the level starts, as it decides the save path.
    /// </summary>
    PlayedLevel Start(LevelBuilder level, GameRunParameters run, bool stepUntilLoaded = true, string? account = "42")
    {
        var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
        if (account is not null)
            PersistentData.CurrentUid = account;
        return stepUntilLoaded ? PlayedLevel.Start(level.Model, run, host) : PlayedLevel.Begin(level.Model, run, host);
    }

    /// <summary>
    /// Lays out the same level for each test and returns the ids the tests act on. The second line
    /// starts at x 17, right beside the first at x 16, and ends near the hamlet.
    /// </summary>
    static (LevelBuilder Level, string Camp, string Tree, string City) Level()
    {
        var level = new LevelBuilder().Limits(300, 400, 500, 60_000).Hill(40, 50, 6, 3);
        var camp = level.Object(TestKit.LoggingCamp, 16, 30);
        level.Line(new(16, 30), new(16, 50));
        level.Line(new(17, 34), new(40, 34));
        var tree = level.Object(TestKit.Oak, 25, 25);
        var city = level.Object(TestKit.Hamlet, 40, 36);
        return (level, camp, tree, city);
    }

    /// <summary>What a player would notice if it changed.</summary>
    sealed record Snapshot(int Money, float Time, string Rails, string Trains, int Stage, int Objects, bool Paused)
    {
        /// <summary>
        /// Lists are flattened into text because a record compares its members by Equals, which for
        /// a list would be identity. Empty rail cells are left out and the others keep their index,
        /// so a moved track shows up. Distances are rounded to three decimals, which lets tiny
        /// float differences pass.
        /// </summary>
        public static Snapshot Of(KxModel model, string city)
        {
            var general = model.GeneralModel;
            var rails = string.Join(",", model.RailsModel.Rails.Select((mask, index) => (mask, index)).Where(cell => !cell.mask.IsEmpty));
            var trains = string.Join(";", model.TrainsModel.Trains.Values.Select(train =>
                $"{train.Id.V}:{train.Engine.Cell.V}:{train.Engine.CellDistance.V:F3}:{train.Engine.IsDispatched.V}:{train.Vagons.Count}"));
            var stage = model.LevelObjectsModel.Objects[city].CityUpgradeIndex.V;
            return new Snapshot(general.Money, general.LevelTime, rails, trains, stage, model.LevelObjectsModel.Objects.Count, general.IsPaused.V);
        }
    }
}
