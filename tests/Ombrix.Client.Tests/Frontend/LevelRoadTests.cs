/*
 * Follows the level road from the seasons on disk to a started level, a win, and the next plate or
 * the way back. A test writes its seasons first, since Open makes the host on their folder and
 * loads the road. After that it clicks plates and buttons, steps the host, and reads the panels,
 * LevelLoader.CurrentParameters and the stored data. Win finishes a running level by writing the
 * victory into its model. Loading the road again makes a new LevelSelector, so tests that return
 * to it wait for one that differs from the one they held.
 */
using Client;
using Ombrix.Content;
using UI;
using ZerdaSDK;

namespace Ombrix.Client.Tests.Frontend;

/// <summary>The level road as the player meets it: built from the shipped seasons and the progress, clicked and scrolled.</summary>
public sealed class LevelRoadTests : IDisposable
{
    readonly Seasons seasons = new();
    /// <summary>
    /// Stays null until Open is called, because the seasons must be written before a host reads
    /// them.
    /// </summary>
    HeadlessHost? host;

    HeadlessHost Host => host ?? throw new InvalidOperationException("The road has not been opened.");

    public void Dispose()
    {
        host?.Dispose();
        seasons.Dispose();
    }

    /// <summary>
    /// The host is assigned while the arguments are evaluated, so Dispose can still clean up if
    /// opening the road throws. An empty pack means the base road, and an empty player name means
    /// nobody is logged in.
    /// </summary>
    LevelSelector Open(string pack = "", bool loggedIn = true, params string[] arguments) =>
        Road.Open(host = new HeadlessHost(new HeadlessOptions { ContentFolder = seasons.Folder, Arguments = arguments }), loggedIn ? "player" : "", pack);

    void ClickPlate(LevelPanel panel) => Road.ClickPlate(Host, panel);

    static Vector2 PlateOnScreen(LevelPanel panel) => Road.PlateOnScreen(panel);

    [Fact]
    public void ANewPlayerCanPlayOnlyTheFirstPlateAndItOpensItsLevel()
    {
        seasons.Add("s1", levels: 3, index: 1).Add("s2", levels: 2, index: 2);
        var road = Open();

        Assert.Equal([true, false, false, false, false], road.Panels.Select(static panel => panel.Active));
        // Numbers run on across seasons: the first plate of s2 is 3, not 0.
        Assert.Equal([0, 1, 2, 3, 4], road.Panels.Select(static panel => panel.LevelNumber));
        Assert.True(road.Panels[0].Selected);
        // A bare click as soon as the road is up starts nothing, even on the open plate; the same
        // plate does answer ClickPlate below.
        Host.Click(PlateOnScreen(road.Panels[0]));
        Assert.Null(LevelLoader.CurrentParameters.Level);

        ClickPlate(road.Panels[1]);
        Assert.Null(LevelLoader.CurrentParameters.Level);
        ClickPlate(road.Panels[0]);
        Host.Step(2);
        var run = LevelLoader.CurrentParameters;
        Assert.Equal(("s1", 0, 0, false), (run.Bundle, run.LevelIndex, run.LevelNumber, run.IsRestoreGame));
        Assert.Equal("s1-0", ModelSerializer.Load(run.Level!).GeneralModel.LevelName.V);
        // The key holds the level number less one: -1 for number 0 here, and 2 for number 3 on the
        // dlc2 road.
        Assert.Equal(-1, PersistentData.GetInt(LevelSelector.LastLevelKey));
        Assert.True(LevelSelector.HasNextLevel());
        Assert.Equal(("s1", 1), (LevelSelector.GetNextLevel()!.BundleName, LevelSelector.GetNextLevel()!.Index));
    }

    [Fact]
    public void ThePlayTabFillsItsEndOfThePlateWithNoStripAboveOrBelowAndSoDoesTheSelectedPlatesBand()
    {
        seasons.Add("s1", levels: 1);
        var road = Open();
        var plate = road.Panels[0];
        Assert.True(plate._levelBackground!.IsActiveInScene);
        Assert.True(plate.Selected);
        // Equal extents mean that neither the tab nor the selector's band stops short of the
        // plate's edge or runs past it.
        Assert.Equal(Extent(plate._background2!), Extent(plate._levelBackground));
        Assert.Equal(Extent(plate._background2!), Extent(plate._selector!));
    }

    /// <summary>
    /// Reads the least and greatest X of the mesh's own vertices; the object's position and scale
    /// are not taken into account.
    /// </summary>
    static (float Least, float Most) Extent(SceneObject quad)
    {
        var sides = quad.Require<MeshView>().Mesh!.Vertices.Select(static vertex => vertex.X).ToList();
        return (sides.Min(), sides.Max());
    }

    [Fact]
    public void AWonLevelGoesOnToTheNextPlateOfTheRoadAndTheLastOneOffersNone()
    {
        seasons.Add("s1", levels: 1).Add("s2", levels: 1, index: 2).Add("s3", levels: 1, index: 3);
        // An info part that cannot be read takes s2 off the road, so the plate after s1 belongs to
        // s3.
        seasons.Write("s2", LevelPackages.InfoPart, "[]"u8.ToArray());
        var road = Open(arguments: ["-open-level", "3"]);
        ClickPlate(road.Panels[0]);
        Win();
        Assert.True(Host.IsShown("VictoryScreen/Panel/Buttons/NextLevel"));

        Host.Click("VictoryScreen/Panel/Buttons/NextLevel");
        // The level just won is still the running game for a while, so the wait looks for the new
        // level's name.
        Host.StepUntil(() => Game.Instance is not null && Game.Model.GeneralModel.LevelName.V == "s3-0");
        // The number is 1, not 2, because the unreadable season takes up no number.
        Assert.Equal(("s3", 0, 1), (LevelLoader.CurrentParameters.Bundle, LevelLoader.CurrentParameters.LevelIndex, LevelLoader.CurrentParameters.LevelNumber));
        Win();
        Assert.False(Host.IsShown("VictoryScreen/Panel/Buttons/NextLevel"));
    }

    [Fact]
    public void APackRoadNumbersFromOneNamesItsChaptersDescribesItsLevelsAndItsLastLevelOffersTheRoad()
    {
        // The seasons are added out of order and s1 belongs to no pack; the road must still show
        // both plates of dlc2s1 before the one of dlc2s2.
        seasons.Add("s1", levels: 2).Add("dlc2s2", levels: 1, index: 2, pack: "dlc2", name: "DLC2_Season2").Add("dlc2s1", levels: 2, pack: "dlc2", name: "DLC2_Season1");
        // A season that names another pack is opened and left off this road.
        seasons.Add("dlc2s3", levels: 1, index: 3, pack: "dlc3");
        var road = Open(pack: "dlc2", arguments: ["-open-level", "3"]);

        Assert.Equal(["dlc2s1", "dlc2s1", "dlc2s2"], road.Panels.Select(static panel => panel.SeasonBundle));
        // A pack's road counts from one, unlike the base road, which starts at zero.
        Assert.Equal([1, 2, 3], road.Panels.Select(static panel => panel.LevelNumber));
        // The chapter list runs against the road, last season first, so the start indices 0 and 2
        // are compared after a reversal.
        Assert.Equal(["DLC2_Season2", "DLC2_Season1"], road._epochs.Children.Select(static epoch => epoch.Require<EpochItem>()._localized.Key));
        Assert.Equal([0, 2], road._epochs.Children.Select(static epoch => epoch.Require<EpochItem>().StartIndex).Reverse());

        ClickPlate(road.Panels[1]);
        Host.StepUntil(() => Game.Instance is not null && GameCanvasVC.Current is not null && !LevelSelector.IsLoading);
        Host.Step(2);
        var run = LevelLoader.CurrentParameters;
        Assert.Equal(("dlc2s1", 1, 2, false), (run.Bundle, run.LevelIndex, run.LevelNumber, run.SuppressStars));
        Assert.Equal(Localized.Localize("dlc2s1_1_desc"), run.Info);
        Assert.Equal(run.Info, Host.Find("VictoryScreen/Panel/Description").Require<Label>().Text);
        Assert.True(Host.IsShown("VictoryScreen/Panel/Description"));

        Win();
        Assert.True(Host.IsShown("VictoryScreen/Panel/Description"));
        Assert.Empty(Host.TextFaults());
        Host.Click("VictoryScreen/Panel/Buttons/NextLevel");
        Host.StepUntil(() => Game.Instance is not null && Game.Model.GeneralModel.LevelName.V == "dlc2s2-0");
        Assert.Equal(("dlc2s2", 0, 3), (LevelLoader.CurrentParameters.Bundle, LevelLoader.CurrentParameters.LevelIndex, LevelLoader.CurrentParameters.LevelNumber));
        Assert.Equal(2, PersistentData.GetInt(LevelSelector.LastLevelKey + "dlc2"));
        Assert.Equal(Localized.Localize("dlc2s2_0_desc"), LevelLoader.CurrentParameters.Info);

        // After the pack's last level only the way back to its road is offered, and it leads there.
        Win();
        Assert.False(Host.IsShown("VictoryScreen/Panel/Buttons/NextLevel"));
        Assert.False(LevelSelector.HasNextLevel());
        Host.Click("VictoryScreen/Panel/Buttons/Continue");
        // The old selector can still be found while the scene loads, so the wait asks for a
        // different one that has all three plates.
        Host.StepUntil(() => Scenes.Find<LevelSelector>() is { Panels.Count: 3 } shown && shown != road && !LevelSelector.IsLoading);
        Assert.Equal("dlc2", LevelSelector.DLCName);
        // Both wins are stored, each under its season and its index within that season, not under
        // the number on the road.
        Assert.Equal([("dlc2s1", 1), ("dlc2s2", 0)], SavedData.Load().StarsData.Select(static stars => (stars.Bundle, stars.Index)));
    }

    /// <summary>
    /// A ugc pack's levels have no description and report nothing, while a dlc pack's levels do
    /// both.
    /// </summary>
    [Theory]
    [InlineData("ugc1", "ugc1s1", false, true)]
    [InlineData("dlc1", "dlc1s1", true, false)]
    public void ACommunityPackLevelStoresItsStarsAndOpensTheNextButReportsNoStatistics(string pack, string bundle, bool reported, bool described)
    {
        seasons.Add(bundle, levels: 2, pack: pack);
        var statistics = new Recorded();
        var road = Open(pack: pack);
        // The service is shared beyond this test, so the finally block takes the recorder out
        // again even if the win fails.
        Server.UserStat.Service = statistics;
        try
        {
            ClickPlate(road.Panels[0]);
            Win();
            Assert.Equal(described, Host.IsShown("VictoryScreen/Panel/Description"));
        }
        finally
        {
            Server.UserStat.Service = null;
        }

        var progress = SavedData.Load();
        // In spite of its name, SuppressStars does not stop the stars from being stored: the
        // checks below hold for both packs, and only the statistics differ.
        Assert.Equal(!reported, LevelLoader.CurrentParameters.SuppressStars);
        // How many stars this win earns is left open; the stored result just has to be a count
        // from 0 to 5.
        Assert.InRange(progress.GetTotalStarsCount(bundle, 0), 0, 5);
        Assert.True(progress.IsAvailable(bundle, 1));
        Assert.Equal(reported, statistics.Names.Count > 0);
    }

    /// <summary>
    /// Notes the name on every call, whichever method is used, so an empty list proves that nothing
    /// was reported.
    /// </summary>
    sealed class Recorded : Server.IStatisticsService
    {
        public List<string> Names { get; } = [];

        public void StatAdd(string name, int delta) => Names.Add(name);

        public void StatIncreaseTo(string name, int value) => Names.Add(name);

        public void Achieve(string name) => Names.Add(name);
    }

    /// <summary>
    /// Needs a level that has been started. It waits until game and canvas exist and loading is
    /// over, sets Won and IsPaused in one update, and calls SendModelChange so that the views learn
    /// of it. It returns once the victory screen is shown in its Victory mode.
    /// </summary>
    void Win()
    {
        Host.StepUntil(() => Game.Instance is not null && GameCanvasVC.Current is not null && !LevelSelector.IsLoading);
        Host.Step(2);
        Game.Model.BeginUpdate();
        (Game.Model.GeneralModel.Won.V, Game.Model.GeneralModel.IsPaused.V) = (true, true);
        Game.Model.EndUpdate();
        Game.Controller!.SendModelChange();
        Host.StepUntil(() => GameCanvasVC.Current!.VictoryScreenVC!.IsShown && GameCanvasVC.Current.VictoryScreenVC.Shown == VictoryScreenVC.Mode.Victory);
        Host.Step();
    }

    [Fact]
    public void AfterAWinTheRoadShowsTheStarsTheUploadAndTheNextPlate()
    {
        seasons.Add("s1", levels: 3);
        // The login is made by hand on the next line, and the menu must be up with its loading tip
        // gone before progress is written.
        var road = Open(loggedIn: false);
        SDKManager.Instance.Login(false);
        Host.StepUntil(() => Scenes.Find<MainManu>() is not null && !CommomTip.Instance.SmallLoadingTip.IsActive);

        // What the results screen does after a won level.
        var progress = SavedData.Load();
        // Three time stars and one challenge make the 4 that the first plate shows later.
        progress.SetStarsAmount("s1", 0, 3, true, false);
        progress.SetAvailableNext("s1", 0);
        // LocalStr takes no progress object, so the commit has to come before the upload.
        progress.Commit();
        CloudArchiveManager.Instance.UploadArchive(SavedData.LocalStr(), CloudArchiveManager.AutoSlot, null);
        LevelSelector.NeedShowUploadArchiveState = true;
        Scenes.Load(LevelSelector.SceneName);
        Host.StepUntil(() => Scenes.Find<LevelSelector>() is { Panels.Count: 3 } shown && shown != road && !LevelSelector.IsLoading);
        road = Scenes.Find<LevelSelector>()!;

        // The upload may already be over when the road stands, so either label will do.
        Assert.True(Host.IsShown("Uploading") || Host.IsShown("Uploaded"));
        // A plate without a result has -1, which keeps it apart from a win with zero stars. The
        // second plate is active although it has no result, because SetAvailableNext opened it.
        Assert.Equal([4, -1, -1], road.Panels.Select(static panel => panel.StarsCount));
        Assert.Equal([true, true, false], road.Panels.Select(static panel => panel.Active));
        // Four won stars and the fifth still to win, drawn faint.
        var marks = road.Panels[0]._starsPanel.Children.Select(static star => star.Require<Picture>().Color.A).ToList();
        Assert.Equal(5, marks.Count);
        Assert.All(marks[..4], alpha => Assert.Equal(marks[0], alpha));
        Assert.True(marks[4] < marks[0]);
        // The label outlasts the upload for a moment, so the check waits for the upload to end and
        // then a second and a half more.
        Host.StepUntil(() => CloudArchiveManager.Instance.UploadArvhiceState != UploadArchiceState.Uploading);
        Host.StepSeconds(1.5f);
        Assert.False(Host.IsShown("Uploading") || Host.IsShown("Uploaded") || Host.IsShown("UploadFailed"));
    }

    [Fact]
    public void ThePlatesRatingsButtonShowsTheResultsAndTheRoadStandsStillMeanwhile()
    {
        seasons.Add("s1", levels: 12);
        var road = Open(arguments: ["-open-level", "3"]);
        // Gives the road time to come to rest, so that a later move of the camera could only come
        // from the wheel.
        Host.StepSeconds(4);
        var plate = road.Panels[3];
        plate.OnTopClick();
        Host.Step(2);
        var screen = Scenes.Find<UI.VictoryScreenVC>()!;
        Assert.True(screen.IsShown);
        // Showing the results must not start the level.
        Assert.Null(LevelLoader.CurrentParameters.Bundle);
        Assert.Equal($"3.{plate.Caption}", screen.LevelName.Text);

        var camera = Scenes.Find<LevelSelectorCamera>()!;
        var before = camera.TargetPosition;
        // The same turn of the wheel scrolls a road of this length when no results screen is open.
        Host.TurnWheel(Display.Size / 2, 3);
        Host.StepSeconds(0.5f);
        Assert.Equal(before, camera.TargetPosition);
    }

    [Fact]
    public void TheRoadGivesTheKeysBackOnceItIsBuilt()
    {
        seasons.Add("s1", levels: 2);
        var first = Open();
        // Stands for a suspension left over from an earlier screen, which the newly built road has
        // to lift.
        Hotkey.Suspend = true;
        Scenes.Load(LevelSelector.SceneName);
        Host.StepUntil(() => Scenes.Find<LevelSelector>() is { } road && road != first && road.Panels.Count > 0 && !LevelSelector.IsLoading);
        Assert.False(Hotkey.Suspend);
    }

    [Fact]
    public void TheDeveloperFlagOpensEveryPlate()
    {
        seasons.Add("s1", levels: 3).Add("s2", levels: 3, index: 2);
        // The flag's value sets no limit: all six plates open, those of s2 included.
        var road = Open(arguments: ["-open-level", "3"]);
        Assert.All(road.Panels, static panel => Assert.True(panel.Active));
    }

    [Fact]
    public void ASeasonThatCannotBeReadIsLeftOffAndTheOthersShow()
    {
        seasons.Add("s1", levels: 2).Add("s2", levels: 2, index: 2).Add("s3", levels: 1, index: 3).Add("s4", levels: 1, index: 4).Add("dlc1s1", levels: 4, pack: "dlc1");
        // Two ways to fail: s2 has an info part of the wrong shape, and s4 has none at all. Both
        // must be reported without keeping s3 off the road.
        seasons.Write("s2", LevelPackages.InfoPart, "[]"u8.ToArray());
        File.Delete(Path.Combine(seasons.Root, "s4", LevelPackages.InfoPart));
        var road = Open();

        Assert.Equal(["s1", "s1", "s3"], road.Panels.Select(static panel => panel.SeasonBundle));
        Assert.Contains(Host.Errors, static error => error.StartsWith("The season \"s2\" cannot be read", StringComparison.Ordinal));
        Assert.Contains(Host.Errors, static error => error.StartsWith("The season \"s4\" cannot be read", StringComparison.Ordinal));
        // A season that was never added is no error; the road stops looking without a word.
        Assert.DoesNotContain(Host.Errors, static error => error.Contains("\"s5\"", StringComparison.Ordinal));
        // The mask that blocks clicks during loading must be lifted even when seasons fail.
        Assert.False(CommomTip.Instance.ClickMask.IsActive);
        Assert.Equal(2, Scenes.FindAll<EpochItem>().Count());
        Assert.True(Host.IsShown("Epochs/Epoch"));
    }

    [Fact]
    public void ALevelThatCannotBeReadIsReportedAndTheRoadStays()
    {
        seasons.Add("s1", levels: 2);
        // The info part is left whole, so the plates appear as usual and the failure comes only
        // when one is clicked.
        seasons.Write("s1", LevelPackages.LevelsPart, [1, 2, 3]);
        var road = Open();

        ClickPlate(road.Panels[0]);
        Host.Step(3);
        Assert.Null(LevelLoader.CurrentParameters.Level);
        Assert.Equal(Localized.Localize("CommonTip_LevelUnreadable"), CommomTip.Instance.ToastText.Text);
        // A mask left on here would make the road that stays behind unusable.
        Assert.False(CommomTip.Instance.ClickMask.IsActive);
        Assert.NotNull(Scenes.FindLoaded(LevelSelector.SceneName));
    }

    [Fact]
    public void AClickWithNobodyLoggedInGoesBackToTheLogin()
    {
        seasons.Add("s1", levels: 1);
        var road = Open(loggedIn: false);

        ClickPlate(road.Panels[0]);
        Host.StepUntil(() => Scenes.FindLoaded(Splash.MenuScene) is not null);
        Assert.Null(LevelLoader.CurrentParameters.Level);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALevelLeftWithASaveOffersToGoOnOrToStartAnew(bool goOn)
    {
        seasons.Add("s1", levels: 1);
        var road = Open();
        var save = ModelSerializer.GetSaveInGamePath("player", "s1", 0);
        // The path is made from the player, the season and the level's index, and a file standing
        // there is enough to bring up the question.
        File.WriteAllBytes(save, [0]);

        ClickPlate(road.Panels[0]);
        var dialog = CommomTip.Instance.Dialog;
        Assert.True(dialog.Owner.IsActive);
        Assert.False(CommomTip.Instance.ClickMask.IsActive);
        (goOn ? dialog.BtnOK : dialog.BtnCancel).Click();
        Host.Step(2);

        // OK restores the game and keeps the save; Cancel starts anew and deletes it. A level is
        // loaded either way.
        Assert.Equal(goOn, LevelLoader.CurrentParameters.IsRestoreGame);
        Assert.Equal(goOn, File.Exists(save));
        Assert.NotNull(LevelLoader.CurrentParameters.Level);
    }

    [Fact]
    public void ProgressThatCannotBeReadIsToldOfOnceAndPointsToTheCloud()
    {
        seasons.Add("s1", levels: 2);
        var road = Open();
        // Readable progress raises no dialog, so the one that follows comes from the garbled text.
        Assert.False(CommomTip.Instance.Dialog.Owner.IsActive);
        PersistentData.SetString(SavedData.DefaultSlot, "[garbled");

        road = Reopen(road);
        var dialog = CommomTip.Instance.Dialog;
        Assert.True(dialog.Owner.IsActive);
        // The message ends with the settings file and the full key under which the unreadable text
        // was put aside, player name first.
        var where = $"\n{StoredSettings.FilePath}\nplayer{SavedData.DefaultSlot}{SavedData.UnreadableSuffix}";
        Assert.Equal(Localized.Localize("CommonTip_ProgressUnreadable") + where, dialog.ContentTxt.Text);
        Assert.Contains("云存档", dialog.ContentTxt.Text, StringComparison.Ordinal);
        Assert.Contains(StoredSettings.FilePath, dialog.ContentTxt.Text, StringComparison.Ordinal);
        dialog.BtnOK.Click();
        Host.Step(2);
        Assert.False(dialog.Owner.IsActive);

        // The garbled text has been moved to its own key by now, so a second visit finds nothing
        // to report. The text itself must be kept there unchanged.
        Reopen(road);
        Assert.False(dialog.Owner.IsActive);
        Assert.Equal("[garbled", PersistentData.GetString(SavedData.DefaultSlot + SavedData.UnreadableSuffix));
    }

    /// <summary>
    /// Loads the road again and returns the new selector. The caller passes the one it holds,
    /// because without that comparison the wait could end on the old road. At least one plate is
    /// required, so the seasons must include a readable one.
    /// </summary>
    LevelSelector Reopen(LevelSelector shown)
    {
        Scenes.Load(LevelSelector.SceneName);
        Host.StepUntil(() => Scenes.Find<LevelSelector>() is { Panels.Count: > 0 } road && road != shown && !LevelSelector.IsLoading);
        Host.Step();
        return Scenes.Find<LevelSelector>()!;
    }

    [Fact]
    public void ClosingTheSaveQuestionLeavesTheRoadUsable()
    {
        seasons.Add("s1", levels: 1);
        var road = Open();
        File.WriteAllBytes(ModelSerializer.GetSaveInGamePath("player", "s1", 0), [0]);

        ClickPlate(road.Panels[0]);
        // Closing is a third answer beside OK and Cancel: no level starts, and the road takes
        // clicks again.
        CommomTip.Instance.Dialog.BtnClose.Click();
        Host.Step(2);
        Assert.False(CommomTip.Instance.Dialog.Owner.IsActive);
        Assert.False(CommomTip.Instance.ClickMask.IsActive);
        Assert.Null(LevelLoader.CurrentParameters.Level);
    }

    [Fact]
    public void WheelAndDragScrollALongRoadAndADragStartsNoLevel()
    {
        // Twelve levels make the road long enough to scroll.
        seasons.Add("s1", levels: 12);
        var road = Open(arguments: ["-open-level", "3"]);
        var camera = Scenes.Find<LevelSelectorCamera>()!;
        Host.StepSeconds(4);
        var start = camera.TargetPosition;

        Host.TurnWheel(Display.Size / 2, 3);
        Host.StepSeconds(1);
        Assert.True(camera.TargetPosition > start);

        var before = camera.TargetPosition;
        var plate = PlateOnScreen(road.Panels[1]);
        // The plate must be ready to take a click first; otherwise a drag that starts no level
        // would prove nothing.
        Host.StepSeconds(LevelPanel.ReadySeconds);
        Host.Drag(plate, plate + new Vector2(0, 200));
        Host.Step(3);
        Assert.True(camera.TargetPosition < before);
        Assert.Null(LevelLoader.CurrentParameters.Level);

        var epoch = Scenes.FindAll<EpochItem>().Single();
        // Clicking the only chapter leads back to its start, position 0 to three decimals.
        epoch.OnClick();
        Host.StepSeconds(1);
        Assert.Equal(0, camera.TargetPosition, 3);
    }

    [Fact]
    public void TheRoadWindsThroughALandForEachSeasonWithCardsOnAlternateSides()
    {
        seasons.Add("s1", levels: 3, index: 1).Add("s2", levels: 2, index: 2);
        var road = Open();
        var land = Scenes.Find<RoadLandscape>()!.Land!;

        // Two seasons give two countries but a single sign.
        Assert.Equal(2, land.Children.Count(static child => child.Name == "Country"));
        Assert.Single(land.Children, static child => child.Name == "Sign");
        foreach (var (position, panel) in road.Panels.Index())
        {
            var side = RoadLandscape.SideOf(position);
            Assert.Equal(RoadLandscape.CardLeft(side), panel.Owner.FindChild("Card")!.LocalPosition.Z);
            // The card reaches from its left edge to CardWidth further along Z, and the plate's
            // stop must lie outside that stretch, whichever side the card is on.
            var stop = panel.Owner.FindChild("Stop")!.Position.Z;
            var card = (RoadLandscape.CardLeft(side), RoadLandscape.CardLeft(side) + RoadScene.CardWidth);
            Assert.True(stop < card.Item1 || stop > card.Item2, $"plate {position} stops on its own card");
        }

        Assert.NotEqual(RoadLandscape.SideOf(0), RoadLandscape.SideOf(1));
    }
}
