/*
 * Checks the screens around the end of a level: objectives, victory, defeat, world ratings,
 * workshop votes and the request for an update, along with the rating charts drawn on them. Most
 * level tests begin with Play, which starts a small level and hands back its screen still showing
 * the objectives; clicking the start button sets the level running. Win or Change then edits the
 * model inside one update, and SendModelChange with a few host steps brings the result to the
 * screen. The chart tests build a RatingChart by hand and need no level.
 */
using Client;
using Ombrix.Testing;
using Shared.Model;
using Ombrix.Client.Tests.Editor;
using UI;
using Vnd.Workshop;

namespace Ombrix.Client.Tests.Hud;

public sealed class ResultTests
{
    /// <summary>
    /// Play makes this the current user id after the level has started.
    /// </summary>
    const string Account = "player1";

    /// <summary>
    /// Covers the whole round: objectives, save, win, stored stars, restart and a second, slower
    /// win. The stored value must be 20 after both wins, so a later result may not lower an earlier
    /// one.
    /// </summary>
    [Fact]
    public void AWinAtTheThreeStarTimeWithChallengeAStoresTwentyAndAWorseReplayKeepsIt()
    {
        using var played = Play(out var screen);
        Assert.True(screen.IsShown);
        Assert.Equal(VictoryScreenVC.Mode.Objectives, screen.Shown);
        Pictures.Save(played.Host, "objectives");
        Assert.Empty(played.Host.TextFaults());
        played.Host.Click(PlayedLevel.ObjectivesStart);
        Assert.False(screen.IsShown);
        Assert.False(played.Model.GeneralModel.IsPaused.V);
        Assert.True(played.Model.GeneralModel.ChallengeA.Achieved.V);

        // The save is made so that the missing file below means something: winning has to delete
        // it.
        Assert.True(Game.Instance!.SaveLevel());
        Win(played);

        Assert.Equal(VictoryScreenVC.Mode.Victory, screen.Shown);
        Assert.Equal(20, StarMask("s2", 3));
        // Winning the level at index 3 opens the next one, index 4.
        Assert.True(SavedData.Load().IsAvailable("s2", 4));
        Assert.False(File.Exists(Game.Instance!.SaveFile()));
        Assert.Contains("不要使用暂停", played.Host.ShownTexts());
        Pictures.Save(played.Host, "victory");
        Assert.Empty(played.Host.TextFaults());

        played.Host.Click("VictoryScreen/Panel/Buttons/Restart");
        // A restart replaces the canvas, so the screen is looked up again through
        // GameCanvasVC.Current; the variable from Play belongs to the level that was left.
        played.Host.StepUntil(() => GameCanvasVC.Current?.VictoryScreenVC is { IsShown: true, Shown: VictoryScreenVC.Mode.Objectives });
        played.Host.Click(PlayedLevel.ObjectivesStart);
        // 10,000 is far beyond 300, the slowest of the time limits set in Play, so this win earns
        // less than the first.
        Change(played.Model, () => played.Model.GeneralModel.LevelTimeA.V = 10_000);
        Win(played);
        Assert.Equal(VictoryScreenVC.Mode.Victory, GameCanvasVC.Current!.VictoryScreenVC!.Shown);
        Assert.Equal(20, StarMask("s2", 3));
    }

    [Fact]
    public void BankruptcyShowsTheDefeatScreenWhoseRestartPlaysTheLevelAgain()
    {
        using var played = Play(out var screen);
        played.Host.Click(PlayedLevel.ObjectivesStart);
        Change(played.Model, () => played.Model.GeneralModel.DefeatReason.V = DefeatReason.Bancrupcy);
        // The edit is followed by an explicit send, and the screen is read after the next step.
        Game.Controller!.SendModelChange();
        played.Host.Step();

        Assert.True(played.Host.IsShown("DefeatScreen"));
        Assert.Contains("你没有足够的钱继续游戏了。", played.Host.ShownTexts());
        Assert.False(played.Host.IsShown("GameInterface"));
        Pictures.Save(played.Host, "defeat");
        Assert.Empty(played.Host.TextFaults());

        played.Host.Click("DefeatScreen/Panel/Buttons/Restart");
        // Waits for both signs of a fresh level, a cleared defeat reason and the objectives on
        // show, since the game instance can be null while the scene is changing.
        played.Host.StepUntil(() => Game.Instance is not null && Game.Model.GeneralModel.DefeatReason.V == DefeatReason.None && screenIsBack());
        bool screenIsBack() => GameCanvasVC.Current?.VictoryScreenVC is { IsShown: true };
    }

    [Fact]
    public void EscapeLeavesOnlyFromTheObjectivesAndNeverFromARunningLevel()
    {
        using var played = Play(out var screen);
        played.Host.Click(PlayedLevel.ObjectivesStart);
        played.Host.Press(Key.Escape);
        // Three steps leave room for a scene change to happen; the same Game instance afterwards
        // shows that none did.
        played.Host.Step(3);
        Assert.Same(played.Game, Game.Instance);
    }

    /// <summary>
    /// The tabs need all of three stars, both challenges and histograms. The later calls take away
    /// one condition at a time, first the histograms and then a star, and the tabs must go each
    /// time.
    /// </summary>
    [Fact]
    public void AFiveStarWinWithWorldRatingsOffersTheirTabAndTheRatingsScreenClosesWithEscape()
    {
        using var played = Play(out var screen);
        played.Host.Click(PlayedLevel.ObjectivesStart);
        // Puts a floating sum in the middle of the screen first, so the text checks below run with
        // it there.
        FundsChangeVC.ShowAt(new Vector3(Display.Size / 2, 0), 2_000, screenSpace: true);
        var general = played.Model.GeneralModel;
        screen.Show(VictoryScreenVC.Mode.Victory, "Test", 3, general.ChallengeA, true, general.ChallengeB, true, 300, 200, 100,
            Ratings.Histograms, new(150, 80_000, 200), new(120, 90_000, 180), 0);
        Assert.True(played.Host.IsShown("VictoryScreen/Panel/Tabs"));
        Assert.True(played.Host.IsShown("VictoryScreen/Panel/UserPanel"));
        played.Host.Click("VictoryScreen/Panel/Tabs/World");
        Assert.True(played.Host.IsShown("VictoryScreen/Panel/WorldPanel"));
        Assert.False(played.Host.IsShown("VictoryScreen/Panel/UserPanel"));
        // The run's time of 150 seconds reads 2:30.
        Assert.Contains("2:30", played.Host.ShownTexts());
        Assert.DoesNotContain("暂无数据", played.Host.ShownTexts());
        Pictures.Save(played.Host, "victory-world");
        // Joining the faults into one string makes a failure print them in full.
        Assert.Equal("", string.Join("\n", played.Host.TextFaults()));
        played.Host.Click("VictoryScreen/Panel/Tabs/User");
        Assert.True(played.Host.IsShown("VictoryScreen/Panel/UserPanel"));

        screen.Show(VictoryScreenVC.Mode.Victory, "Test", 3, general.ChallengeA, true, general.ChallengeB, true, 300, 200, 100,
            null, new(150, 80_000, 200), new(120, 90_000, 180), 0);
        Assert.False(played.Host.IsShown("VictoryScreen/Panel/Tabs"));
        screen.Show(VictoryScreenVC.Mode.Victory, "Test", 2, general.ChallengeA, true, general.ChallengeB, true, 300, 200, 100,
            Ratings.Histograms, new(150, 80_000, 200), new(120, 90_000, 180), 0);
        Assert.False(played.Host.IsShown("VictoryScreen/Panel/Tabs"));

        // The ratings mode opens straight on the world panel without tabs. With null histograms
        // the three charts each say that there is no data, and a best time of 59999 counts as no
        // result, so its marker is hidden.
        screen.Show(VictoryScreenVC.Mode.Ratings, "Test", 0, general.ChallengeA, false, general.ChallengeB, false, 0, 0, 0,
            null, new(59999, 0, 59999), new(59999, 0, 59999), 0);
        played.Host.Step();
        Assert.True(played.Host.IsShown("VictoryScreen/Panel/WorldPanel"));
        Assert.False(played.Host.IsShown("VictoryScreen/Panel/Tabs"));
        Assert.Equal(3, played.Host.ShownTexts().Count(text => text == "暂无数据"));
        Assert.False(played.Host.IsShown("VictoryScreen/Panel/WorldPanel/Time/Chart/BestMarker"));
        // Escape closes this screen but must leave the game behind it running, hence the same
        // instance.
        played.Host.Press(Key.Escape);
        played.Host.Step(2);
        Assert.False(screen.IsShown);
        Assert.Same(played.Game, Game.Instance);
    }

    /// <summary>
    /// The button for the vote in force is disabled and the opposite one enabled. The item starts
    /// as liked, so Dislike is the one that can be pressed, and pressing it swaps the two.
    /// </summary>
    [Fact]
    public void AWonWorkshopLevelTakesTheVoteInForceAndNoOtherLevelOffersVotes()
    {
        using var played = Play(out var screen);
        var level = new FakeItem(77) { Vote = Vote.Positive };
        var workshop = new FakeWorkshop();
        workshop.Items[level.Id] = level;
        var before = Vnd.Vendors.Workshop;
        // The workshop is a static service shared with other tests, so the finally block must
        // restore it even when an assertion fails.
        Vnd.Vendors.Workshop = workshop;
        try
        {
            var general = played.Model.GeneralModel;
            void Show(VictoryScreenVC.Mode mode, ulong id) => screen.Show(mode, "Author", 3, general.ChallengeA, true, general.ChallengeB,
                true, 300, 200, 100, null, new(150, 80_000, 200), new(120, 90_000, 180), id);

            Show(VictoryScreenVC.Mode.Victory, 77);
            played.Host.Step();
            Assert.True(played.Host.IsShown("VictoryScreen/Panel/Workshop"));
            Assert.False(screen.LikeButton.IsInteractive);
            Assert.True(screen.DislikeButton.IsInteractive);
            Pictures.Save(played.Host, "victory-workshop");
            Assert.Empty(played.Host.TextFaults());

            played.Host.Click("VictoryScreen/Panel/Workshop/Dislike");
            Assert.Equal(Vote.Negative, level.Vote);
            Assert.True(screen.LikeButton.IsInteractive);
            Assert.False(screen.DislikeButton.IsInteractive);
            played.Host.Click("VictoryScreen/Panel/Workshop/Comments");
            Assert.Equal(1, level.PagesShown);

            // The two cases drop one condition each: a workshop id without a win, then a win with
            // id 0, which means that the level is not from the workshop.
            foreach (var (mode, id) in new[] { (VictoryScreenVC.Mode.Objectives, 77ul), (VictoryScreenVC.Mode.Victory, 0ul) })
            {
                Show(mode, id);
                played.Host.Step();
                Assert.False(played.Host.IsShown("VictoryScreen/Panel/Workshop"));
            }
        }
        finally
        {
            Vnd.Vendors.Workshop = before;
        }
    }

    [Fact]
    public void ALevelFromANewerGameAsksForAnUpdateInsteadOfStartingAndLeadsBack()
    {
        var level = new LevelBuilder();
        // One above the version that the game supports is the smallest value that must be turned
        // away.
        level.Model.GeneralModel.Version.V = Game.ActualVersion + 1;
        using var played = PlayedLevel.Start(level.Model);
        played.Host.Step(2);

        Assert.True(played.Host.IsShown("UpdateRequiredScreen"));
        Assert.False(played.Host.IsShown("VictoryScreen"));
        Assert.True(played.Model.GeneralModel.IsPaused.V);
        Assert.Contains("需要更新", played.Host.ShownTexts());
        // The number in this text is fixed while the level's version is worked out from
        // ActualVersion, so a change to that constant calls for a look at this line.
        Assert.Contains(played.Host.Errors, error => error.Contains("version 2", StringComparison.Ordinal));
        Pictures.Save(played.Host, "update-required");
        Assert.Empty(played.Host.TextFaults());

        played.Host.Click("UpdateRequiredScreen/Panel/Buttons/Back");
        // The raised click mask is the sign that the way back has begun; it blocks further clicks
        // meanwhile.
        Assert.True(CommomTip.Instance.ClickMask.IsActive);
    }

    /// <summary>
    /// The first of ten buckets is measured. For 0 to 50 it is 5 wide with its middle at 2.5, which
    /// rounds to the even 2. Money rounds to thousands: 0 to 50,000 has its middle at 2,500, giving
    /// 2,000, while 1,000 to 51,000 has it at 3,500, giving 4,000. Ordinary rounding up would turn
    /// the first two into 3 and 3,000.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 50, 2, "0:02")]
    [InlineData(true, 0, 50_000, 2_000, "￥2\u00a0000")]
    [InlineData(true, 1_000, 51_000, 4_000, "￥4\u00a0000")]
    public void ABucketIsLabelledWithItsMiddleRoundedHalfToEven(bool money, long min, long max, int middle, string label)
    {
        var chart = Chart(money);
        // An empty histogram with no best result and no run marker is enough here, as the bucket
        // labels come from the range alone.
        chart.Show(new long[10], min, max, 0, chart.NoResult, false);
        Assert.Equal(middle, chart.BucketValue(min, (max - min) / 10.0, 0));
        Assert.Equal(label, chart.Labels[0].Text);
    }

    [Fact]
    public void MoreMoneySitsHigherAndATinyRangeCountsAsNoData()
    {
        var money = Chart(true);
        money.Show([1, 0, 0, 0, 0, 0, 0, 0, 0, 4], 0, 100, 50, 75, true);
        // Depth is measured from the top and money has its largest values there, so 75 of 100 lies
        // a quarter of the way down. The marker's offset is that share of the chart's height, with
        // a minus sign.
        Assert.Equal(0.25f, money.Depth(75, 0, 100), 4);
        Assert.Equal(-0.25f * RatingChart.ChartHeight, money.Markers[1].Offset.Y, 2);
        Assert.Equal("75%", money.MarkerLabels[1].Text);
        // The fullest bucket takes 90% of the room and the others are scaled to it: 4 entries give
        // the full 0.9, and 1 entry a quarter of that.
        Assert.Equal(RatingChart.BarRoom * 0.9f, money.Bars[9].Width!.Value, 2);
        Assert.Equal(RatingChart.BarRoom * 0.9f / 4, money.Bars[0].Width!.Value, 2);
        Assert.False(money.NoData.IsActive);

        var time = Chart(false);
        // The range of 100 to 101 is too narrow for ten buckets, so the chart counts as empty
        // although the buckets hold entries: bars shrink to 0 and bucket labels go blank. The
        // run's own value still shows, 100 seconds as 1:40.
        time.Show([3, 3, 3, 3, 3, 3, 3, 3, 3, 3], 100, 101, 100, 100, true);
        Assert.True(time.NoData.IsActive);
        Assert.All(time.Bars, bar => Assert.Equal(0, bar.Width));
        Assert.Equal("", time.Labels[4].Text);
        Assert.False(time.Markers[1].Owner.IsActive);
        Assert.Equal("1:40", time.Labels[10].Text);

        // The last argument turns off the run's marker and its label at index 10, and leaves the
        // best marker in place. The chart is used a second time on purpose, so what the first Show
        // left has to be cleared.
        money.Show([1, 0, 0, 0, 0, 0, 0, 0, 0, 4], 0, 100, 75, 75, false);
        Assert.False(money.Markers[0].Owner.IsActive);
        Assert.True(money.Markers[1].Owner.IsActive);
        Assert.Equal("", money.Labels[10].Text);
    }

    /// <summary>
    /// The indexes are a contract with the chart: labels 0 to 9 belong to the buckets and 10 to the
    /// run's value, while marker 0 is the run and marker 1 the best result.
    /// </summary>
    static RatingChart Chart(bool money) => new()
    {
        IsMoney = money,
        Bars = [.. Enumerable.Range(0, 10).Select(_ => new SceneObject("Bar").Element)],
        Labels = [.. Enumerable.Range(0, 12).Select(_ => Placed())],
        NoData = new SceneObject("NoData"),
        Markers = [new SceneObject("Run").Element, new SceneObject("Best").Element],
        MarkerLabels = [Placed(), Placed()],
    };

    /// <summary>
    /// The label is put on an object of its own, as one without an owner has no place in a scene.
    /// </summary>
    static Label Placed()
    {
        var label = new Label();
        new SceneObject("Label").Add(label);
        return label;
    }

    [Fact]
    public void TheObjectivesListEachTownsWantsAndTheHudsChallengesTellWhatTheyAskWithTheirProgress()
    {
        var level = new LevelBuilder().Limits(300, 200, 100, 50_000);
        var general = level.Model.GeneralModel;
        (general.ChallengeA.Type.V, general.ChallengeA.Argument.V) = (ChallengeType.DoNotPause, 1);
        (general.ChallengeB.Type.V, general.ChallengeB.Argument.V) = (ChallengeType.BuildXBridges, 3);
        var (near, far) = (level.Object(TestKit.Hamlet, 30, 30), level.Object(TestKit.Hamlet, 50, 30));
        // The order of the quests sets the order of the rows, so Boards, the second, is Want1
        // below.
        level.Model.LevelObjectsModel.Cities[near].Quests.AddRange([new(ResourceType.Logs, 12), new(ResourceType.Boards, 4)]);
        level.Model.LevelObjectsModel.Cities[far].Quests.Add(new(ResourceType.Workers, 7));
        using var played = PlayedLevel.Start(level.Model);
        played.Host.Step(2);

        // Towns are numbered in the order in which they were added: the near one is Town0 and the
        // far one Town1.
        Assert.Equal(["12", "4"], [.. Counts(played.Host, "Wants/Town0")]);
        Assert.Equal(["7"], [.. Counts(played.Host, "Wants/Town1")]);
        Assert.Equal("木板", played.Host.Find<Tooltip>("Wants/Town0/Want1").Text);
        Pictures.Save(played.Host, "objectives-wants");
        Assert.Empty(played.Host.TextFaults());

        played.Host.Click(PlayedLevel.ObjectivesStart);
        Assert.False(played.Host.IsShown("Wants"));
        // The bridge challenge counts progress and shows 0 of 3, with no-break spaces around the
        // slash; the pause challenge has no count to show.
        foreach (var (badge, text) in (ValueTuple<string, string>[])[("ChallengeA", "不要使用暂停"), ("ChallengeB", "建造 3 座或更多桥梁 (0\u00a0/\u00a03)")])
        {
            played.Host.Hover("TopRight/" + badge);
            // The tooltip opens after a delay, so the pointer has to rest on the badge first.
            played.Host.StepSeconds(1.5f);
            Assert.True(TooltipVC.Current is { IsShowing: true }, badge);
            Assert.Equal(text, TooltipVC.Current!.Text.ShownText);
            Assert.Empty(played.Host.TextFaults());
            // Moving to the corner and stepping lets this tooltip close, so the next badge's check
            // cannot read the old one.
            played.Host.MovePointer(Vector2.Zero);
            played.Host.Step(30);
        }
    }

    /// <summary>
    /// The slash after the town's name keeps Town1 from also matching a Town10. The texts come in
    /// the order of the active objects.
    /// </summary>
    static IEnumerable<string> Counts(HeadlessHost host, string town) =>
        Scenes.ActiveObjects.Where(node => node.Name == "Count" && node.ToString().Contains(town + "/", StringComparison.Ordinal))
            .Select(node => node.Require<Label>().Text);

    /// <summary>
    /// Both challenges are set before the start, since the screen reads them when it opens. The two
    /// steps bring up the objectives, and the caller gets the level still waiting at them and must
    /// dispose of it.
    /// </summary>
    static PlayedLevel Play(out VictoryScreenVC screen)
    {
        var level = new LevelBuilder().Limits(300, 200, 100, 50_000);
        var general = level.Model.GeneralModel;
        (general.ChallengeA.Type.V, general.ChallengeA.Argument.V) = (ChallengeType.DoNotPause, 1);
        (general.ChallengeB.Type.V, general.ChallengeB.Argument.V) = (ChallengeType.BuildXBridges, 3);
        level.Object(TestKit.Hamlet, 30, 30);
        var played = PlayedLevel.Start(level.Model);
        PersistentData.CurrentUid = Account;
        played.Host.Step(2);
        screen = GameCanvasVC.Current!.VictoryScreenVC!;
        return played;
    }

    /// <summary>
    /// Won and the pause are set in one update, so listeners see them together. The send and the
    /// two steps after it bring up the victory screen.
    /// </summary>
    static void Win(PlayedLevel played)
    {
        Change(played.Model, () =>
        {
            played.Model.GeneralModel.Won.V = true;
            played.Model.GeneralModel.IsPaused.V = true;
        });
        Game.Controller!.SendModelChange();
        played.Host.Step(2);
    }

    /// <summary>
    /// Loads the saved data afresh, so the value checked is the stored one. Single fails if the
    /// level has no record or has two.
    /// </summary>
    static int StarMask(string bundle, int index) =>
        SavedData.Load().StarsData.Single(stars => stars.Bundle == bundle && stars.Index == index).Value;

    /// <summary>
    /// Groups the edits into one model update. EndUpdate stands in a finally block because an edit
    /// that throws would otherwise leave the update open.
    /// </summary>
    static void Change(KxModel model, Action edit)
    {
        model.BeginUpdate();
        try
        {
            edit();
        }
        finally
        {
            model.EndUpdate();
        }
    }
}
