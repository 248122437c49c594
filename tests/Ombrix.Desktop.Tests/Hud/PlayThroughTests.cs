/*
 * Drives a level through the real renderer with a Studio as host, clicking the interface's own
 * buttons and reading the model to see what each click did. One test walks a single level from its
 * objectives to its victory. The other opens screen after screen at several window and interface
 * sizes and looks for faulty or overlapping text. Both start a PlayedLevel on a showcase model and
 * then point the camera with LookAtShowcase. The screens are reached through static game state
 * such as Game, Scenes and GameCanvasVC, so they exist only once the level has started.
 */
using Client;
using Ombrix.Testing;
using Shared.Model;
using UI;

namespace Ombrix.Desktop.Tests.Hud;

/// <summary>Plays a level through its interface in the real renderer, with the mouse alone, and keeps pictures of every screen.</summary>
public sealed class PlayThroughTests
{
    /// <summary>
    /// Pictures go below the test's output directory and are named after the screen, so a later run
    /// writes over those of an earlier one.
    /// </summary>
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "pictures", "hud");

    [Fact]
    public void ALevelIsPlayedFromItsObjectivesToItsVictoryWithTheMouse()
    {
        using var studio = new Studio();
        var (level, camp) = Showcase.Railway();
        var town = level.Model.LevelObjectsModel.Cities.Values.Single();
        // The quest, the camp's stock and the train limit are written into the bare model before
        // PlayedLevel.Start, so the interface is built from them and needs no change to be told to
        // it.
        town.Quests.Add(new CityQuest(ResourceType.Logs, 1));
        level.Model.LevelObjectsModel.Productions[camp].ProducedResources.V = 4;
        level.Model.TrainsModel.MaximumTrainEpoch.V = 6;
        using var played = PlayedLevel.Start(level.Model, host: studio);
        LookAtShowcase();
        PersistentData.CurrentUid = "player1";
        var general = played.Model.GeneralModel;
        var trains = played.Model.TrainsModel;
        studio.Step(2);
        Shoot(studio, "objectives");

        studio.Click(PlayedLevel.ObjectivesStart);
        Assert.False(general.IsPaused.V);
        studio.Click("Time/Pause");
        Assert.True(general.IsPaused.V);
        studio.Click("Time/Pause");
        Assert.False(general.IsPaused.V);
        studio.Click("Time/Speed");
        Assert.Equal(2, general.Speed.V);

        // The count before the purchase also serves as the new train's id below, which holds
        // because ids count up from zero: with one train owned, the bought one has id 1.
        var owned = trains.Trains.Count;
        studio.Click("Depot/Depot/AddTrain");
        Assert.Equal(owned + 1, trains.Trains.Count);
        var card = Scenes.FindAll<DepotTrainVC>().First(card => card.TrainId == owned);
        var money = general.Money;
        studio.Click(card.UpgradeButton.Require<Button>());
        Assert.True(general.Money < money);

        studio.Click(Scenes.FindAll<ProductionVC>().Single().Owner.FindChild(ProductionVC.DISPATCH_BUTTON)!.Require<Button>());
        // A marker may exist before it can be used, so the wait asks for one that is both
        // interactive and active in the scene before anything is clicked.
        studio.StepUntil(() => Scenes.FindAll<TrainVC>().Any(marker => marker.MarkerButton.IsInteractive && marker.Owner.IsActiveInScene), 30);
        Shoot(studio, "running");
        var marker = Scenes.FindAll<TrainVC>().First(marker => marker.MarkerButton.IsInteractive);
        studio.Click(marker.MarkerButton);
        Assert.True(trains.Trains[marker.TrainId].IsStopped.V);
        studio.Step(2);
        Shoot(studio, "stopped");
        // Clicking the marker stopped the train; the reverse button sends it on again, which is
        // why the stop flag is expected to be down one frame later.
        studio.Click(marker.ReverseButton);
        studio.Step();
        Assert.False(trains.Trains[marker.TrainId].IsStopped.V);

        // The money popups drift over the depot for three seconds; once they are gone nothing may overlap.
        studio.Click("Time/Pause");
        studio.StepSeconds(3.5f);
        Shoot(studio, "paused");
        Assert.Empty(studio.TextFaults());
        studio.Click("Time/Pause");
        // The second dispatch waits until no train marker is active in the scene, so that it is
        // not asked for while a train is still out.
        studio.StepUntil(() => !Scenes.FindAll<TrainVC>().Any(marker => marker.Owner.IsActiveInScene), 60);
        studio.Click(Scenes.FindAll<ProductionVC>().Single().Owner.FindChild(ProductionVC.DISPATCH_BUTTON)!.Require<Button>());

        // The showcase's line has no station at the town, so the last delivery is made by the rules' own hand.
        studio.StepSeconds(5);
        // With the quests cleared nothing is left to deliver, so the victory check run in the same
        // edit can declare the level won. The two frames after it let the interface show the
        // victory screen.
        Game.Controller!.Edit(model =>
        {
            model.LevelObjectsModel.Cities.Values.Single().Quests.Clear();
            Server.Updaters.LevelOutcome.CheckVictory(model, Game.Controller);
        });
        studio.Step(2);
        Assert.True(general.Won.V);
        Assert.True(GameCanvasVC.Current!.VictoryScreenVC!.IsShown);
        Shoot(studio, "victory");
    }

    /// <summary>
    /// Each window size is one run, and each run goes through three interface sizes, which makes
    /// twelve combinations. Picture names carry both, as in hud-1280x720-2, so that no combination
    /// overwrites another.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    public void EveryScreenReadsCleanlyAtEachSizeAndInterfaceSize(int width, int height)
    {
        using var studio = new Studio();
        Display.Size = new Vector2(width, height);
        var (level, camp) = Showcase.Railway();
        level.Model.LevelObjectsModel.Cities.Values.Single().Quests.AddRange([new(ResourceType.Logs, 12), new(ResourceType.Boards, 3)]);
        // The purchase loop further down ends only when five trains are owned, so this limit must
        // not be lower than the number the loop waits for.
        level.Model.TrainsModel.MaximumTrainCount.V = 5;
        using var played = PlayedLevel.Start(level.Model, host: studio);
        LookAtShowcase();
        studio.Step(2);
        var sizes = (int[])[0, 1, 2];
        foreach (var size in sizes)
        {
            Resize(studio, size);
            Check(studio, $"objectives-{width}x{height}-{size}");
        }

        studio.Click(PlayedLevel.ObjectivesStart);
        while (played.Model.TrainsModel.Trains.Count < 5)
            studio.Click("Depot/Depot/AddTrain");
        var general = played.Model.GeneralModel;
        foreach (var size in sizes)
        {
            Resize(studio, size);
            // Buying the engines raises money popups that last three seconds; the wait outlives
            // them, so that they are not reported as text faults or overlaps.
            studio.StepSeconds(3.5f);
            Check(studio, $"hud-{width}x{height}-{size}");
            AssertTheDepotKeepsToTheBottom(width, height, size);
            var overlaps = studio.OverlapFaults(HudBlocks);
            Assert.True(overlaps.Count == 0, $"hud-{width}x{height}-{size}:\n{string.Join("\n", overlaps)}");
            // From here to the filter's closing, each click needs the screen that the one before
            // it opened or uncovered. The reset is cancelled, then settings and menu are closed in
            // turn, so that the HUD is free again for the filter.
            studio.Click("Interface/HudPanel/GameInterface/TopRight/Menu");
            Check(studio, $"menu-{width}x{height}-{size}");
            studio.Click("MenuScreen/Panel/Settings");
            Check(studio, $"settings-{width}x{height}-{size}");
            studio.Click("SettingsWindow/Panel/Footer/ResetRow/Reset");
            Check(studio, $"settings-reset-{width}x{height}-{size}");
            studio.Click("SettingsWindow/Panel/Footer/ResetRow/Cancel");
            studio.Click("SettingsWindow/Panel/Footer/Close");
            studio.Click("MenuScreen/Panel/Continue");
            studio.StepSeconds(2.5f);
            studio.Click("Interface/HudPanel/GameInterface/TopRight/Filter");
            Check(studio, $"filter-{width}x{height}-{size}");
            studio.Click("Filter/SiftView/Buttons/Close");
            var tip = Scenes.Find<CommomTip>()!;
            tip.ShowDialog("", Localized.Localize("CommonTip_CloudArchive_ReplaceCloud"), Localized.Localize("CommonTip_OK"), null,
                Localized.Localize("CommonTip_Cancel"), null, showClose: true);
            Check(studio, $"dialog-{width}x{height}-{size}");
            studio.Click("CommonDialog/OK");
            tip.Toast(Localized.Localize("CommonTip_RestoreLevel_SaveFail"));
            Check(studio, $"toast-{width}x{height}-{size}");
            studio.StepSeconds(2.5f);
            // The result screen is shown directly with made-up figures, once for a victory and
            // once for ratings, while the level itself goes on unwon. That lets the same level
            // serve the next interface size.
            GameCanvasVC.Current!.VictoryScreenVC!.Show(VictoryScreenVC.Mode.Victory, "Test", 2, general.ChallengeA, true, general.ChallengeB, false,
                300, 200, 100, null, new(150, 12_000, 170), new(150, 12_000, 170), 0);
            Check(studio, $"victory-{width}x{height}-{size}");
            GameCanvasVC.Current!.VictoryScreenVC!.Show(VictoryScreenVC.Mode.Ratings, "Test", 0, general.ChallengeA, true, general.ChallengeB,
                true, 0, 0, 0, Ratings.Histograms, new(150, 122_000, 170), new(150, 122_000, 170), 0);
            Check(studio, $"ratings-{width}x{height}-{size}");
            // No button closes the result screen here, so it is switched off by hand; otherwise it
            // would still cover the HUD when the next size is checked.
            GameCanvasVC.Current!.VictoryScreenVC!.Screen.IsActive = false;
        }

        // Defeat comes after the loop because it is written into the level's own model and is not
        // taken back. Its screen then stays open while the sizes change beneath it.
        Game.Controller!.Edit(model => model.GeneralModel.DefeatReason.V = Shared.Model.DefeatReason.Bancrupcy);
        studio.Step(2);
        foreach (var size in sizes)
        {
            Resize(studio, size);
            Check(studio, $"defeat-{width}x{height}-{size}");
        }
    }

    // The HUD's parts, each of which must stand clear of the others at every size.
    static readonly string[] HudBlocks =
    [
        "GameInterface/Status", "GameInterface/TopRight/ChallengeA", "GameInterface/TopRight/ChallengeB", "GameInterface/TopRight/Filter",
        "GameInterface/TopRight/Menu", "GameInterface/Tools", "GameInterface/Time", "HideToggle/HideInterface", "Depot/Depot",
    ];

    /// <summary>
    /// Setting the size alone does not tell the interface; the event announces it, and two frames
    /// pass so that the new layout is in place before anything is measured or clicked.
    /// </summary>
    static void Resize(Studio studio, int size)
    {
        SettingsVC.ScreenSizeType = size;
        SettingsVC.TriggerEvent();
        studio.Step(2);
    }

    // With five engines the depot still leaves most of the view free, and never runs past the window's sides.
    static void AssertTheDepotKeepsToTheBottom(int width, int height, int size)
    {
        var bar = GameCanvasVC.Current!.Depot!.RectTransform.Element.ScreenRect;
        Assert.True(bar.Min.X >= 0 && bar.Max.X <= width, $"The depot runs from {bar.Min.X} to {bar.Max.X} at size {size}.");
        // Heights count from the window's bottom edge, so Max.Y is the depot's top. In a window
        // 720 high it may reach 216 at sizes 0 and 1, and about 244 at size 2.
        Assert.True(bar.Max.Y <= height * (size == 2 ? 0.34f : 0.3f), $"The depot reaches {bar.Max.Y} of {height} at size {size}.");
    }

    /// <summary>
    /// The picture is saved before the assertion, so a screen that fails can still be looked at
    /// under the name given in the message.
    /// </summary>
    static void Check(Studio studio, string name)
    {
        studio.Step(2);
        Shoot(studio, name);
        var faults = studio.TextFaults();
        Assert.True(faults.Count == 0, $"{name}:\n{string.Join("\n", faults)}");
    }

    static void Shoot(Studio studio, string name) => studio.SaveScreenshot(Path.Combine(Folder, name + ".png"));

    // The game camera holds the view inside the level's start frame; the showcase's objects are looked at from above them.
    static void LookAtShowcase()
    {
        var camera = Game.Camera!.Owner;
        if (camera.Get<CameraVC>() is { } game)
            game.IsEnabled = false;
        // Stepping back 80 units against the camera's own direction keeps the point (26, 0, 38) in
        // the middle of the view, whatever the camera's tilt. This holds only while CameraVC, if
        // there is one, is disabled.
        camera.Position = new Vector3(26, 0, 38) - camera.Forward * 80;
    }
}
