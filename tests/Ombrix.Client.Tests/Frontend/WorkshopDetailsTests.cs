/*
 * Tests the workshop browser's list and details, its spinner and the preloader against the
 * in-memory Shop and Item. Browser installs a Shop in Vendors.Workshop, builds the browser from
 * its template and steps once, after which the menu can be used. LevelFolder writes real level
 * files for items that need a description. Most menu actions are made by calling its handlers
 * directly, and results are read from the widgets. The temporary folder is shared by the helpers
 * of one test and deleted on dispose.
 */
using Client;
using Ombrix.Testing;
using Shared.Model;
using UI;
using Vnd;
using Vnd.Workshop;

namespace Ombrix.Client.Tests.Frontend;

/// <summary>The browser's details, its spinner and the preloader, against a small workshop that answers at once.</summary>
public sealed class WorkshopDetailsTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly string folder = Directory.CreateTempSubdirectory("ombrix-workshop").FullName;

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Callbacks are invoked inside the call itself, so a test has no answer to wait for and sees
    /// only the delays of the code under test.
    /// </summary>
    sealed class Shop : IWorkshop
    {
        public List<IWorkshopObject> Items { get; } = [];

        public event Finished? OnFinish;
        public event Failed? OnFail;
        public event Progress? OnProgress;

        public IEnumerable<IWorkshopObject> WorkshopObjects => Items;
        public ulong CurrentUserId => 0;
        public bool Available => true;

        /// <summary>
        /// Items is already complete, so a reload has only to announce that it finished.
        /// </summary>
        public void ReloadObjects() => OnFinish?.Invoke();

        public void StartPlaytimeTracking(ulong id, ResultCallback? callback) => callback?.Invoke(null);

        public void StopPlaytimeTracking(ulong id, ResultCallback? callback) => callback?.Invoke(null);

        public void CreateItem(CreateItemCallback createdCallback) => createdCallback(0, null);

        public void UpdateItem(ulong id, string dir, string[] files, string title, string description, IEnumerable<string> tags, UpdateItemCallback updatedCallback, bool autoCreate) =>
            updatedCallback(0, null, false);

        public void LoadObject(ulong id, LoadObjectCallback callback) => callback(null, null);

        public void ShowObjectsListInBrowserByTags(IEnumerable<string> tags)
        {
        }

        public void ShowObjectsListInBrowserByAuthor(ulong author)
        {
        }

        public byte[] GetObjectsCache() => [];

        public void LoadFromCache(byte[] cache)
        {
            // The interface demands both events, though this shop never raises them; reading them
            // here counts as their use.
            _ = (OnFail, OnProgress);
        }
    }

    /// <summary>
    /// A data path makes the item both installed and subscribed from the start; without one it is
    /// neither. The item serves as its own vote, score and preview, so one object supplies
    /// everything the details show.
    /// </summary>
    sealed class Item(ulong id, string? dataPath = null, float rating = 0, int stars = 0) : IWorkshopObject, IWorkshopVote, IWorkshopUserScore, IWorkshopPreview
    {
        public Vote Vote { get; private set; }
        /// <summary>
        /// Settable, so that a test can let a download finish at a chosen moment; Installed follows
        /// it, while DataPath keeps its first value.
        /// </summary>
        public bool IsInstalled { get; set; } = dataPath is not null;
        public ulong[] Children { get; init; } = [];
        /// <summary>
        /// Counts the calls to Subscribe, which changes neither IsSubscribed nor IsInstalled.
        /// </summary>
        public int Subscriptions { get; private set; }

        public ulong Id => id;
        public bool Installed => IsInstalled;
        public string? DataPath => dataPath;
        public bool IsSubscribed => dataPath is not null;
        public string? Title => "Level " + id;
        public string? Description => "A level";
        public IWorkshopAuthor? Author => null;
        public IWorkshopPreview? Preview => this;
        public IWorkshopVote? UserVote => this;
        public float Rating => rating;
        public IWorkshopUserScore? UserScore => this;
        public IEnumerable<string>? Tags => ["level"];
        public uint TimeUpdated => 0;

        /// <summary>
        /// Only a five-star item has a time, 125 seconds, which the interface shows as 2:05; any
        /// other has NoTime and so no score text.
        /// </summary>
        public HighScores.LevelResult Result => new(stars == 5 ? 125 : HighScores.NoTime, 0, 0);
        /// <summary>
        /// Stars are handed out to time first, then to the challenges: 4 gives three time stars and
        /// challenge A, 5 adds challenge B.
        /// </summary>
        public int TimeStars => Math.Min(stars, 3);
        public bool ChallengeA => stars > 3;
        public bool ChallengeB => stars > 4;
        public int TotalStars => stars;
        public string Url => "";

        public HighScores.LevelResult Update(int timeStars, bool challengeA, bool challengeB, HighScores.LevelResult result) => result;

        public void GetVote(Action<Vote> callback) => callback(Vote);

        public void SetVote(Vote vote, Action<Vote>? callback) => callback?.Invoke(Vote = vote);

        public void GetTexture(Action<Texture?> callback) => callback(Texture.Painted(2, 2, static _ => { }));

        public void GetChildren(Action<ulong[]> callback) => callback(Children);

        public void AddChild(ulong childId, ResultCallback? callback) => callback?.Invoke(null);

        public void RemoveChild(ulong childId, ResultCallback? callback) => callback?.Invoke(null);

        public void Subscribe(ResultCallback? callback)
        {
            Subscriptions++;
            callback?.Invoke(null);
        }

        public void Unsubscribe(ResultCallback? callback) => callback?.Invoke(null);

        public void ShowObjectPage()
        {
        }
    }

    (WorkshopMenu Menu, Shop Shop) Browser(params IWorkshopObject[] items)
    {
        var shop = new Shop();
        shop.Items.AddRange(items);
        // The shop must be in place before the browser is activated, because the menu takes its
        // levels from Vendors.Workshop. The step afterwards lets it fill the list.
        Vendors.Workshop = shop;
        var browser = WorkshopLayout.Template.Build();
        new SceneObject("Menu").With(new Canvas()).Containing(browser).Spawn();
        browser.IsActive = true;
        host.Step();
        return (browser.Require<WorkshopMenu>(), shop);
    }

    string LevelFolder(Action<LevelBuilder> shape)
    {
        var level = new LevelBuilder();
        shape(level);
        // A fresh name for each call keeps several levels of one test apart. The returned
        // directory, not the file in it, is what an Item takes as its data path.
        var path = Directory.CreateDirectory(Path.Combine(folder, "level" + Guid.NewGuid().ToString("N"))).FullName;
        File.WriteAllBytes(Path.Combine(path, "kx2level.bytes"), level.ToBytes());
        return path;
    }

    /// <summary>How many of the row's five full stars show.</summary>
    static int Full(SceneObject stars) => stars.Children.Take(5).Count(static star => star.IsActive);

    [Fact]
    public void ALevelsDetailsShowItsRatingScoreVotesAndStarTimes()
    {
        // The limits are in seconds and appear below as minutes: 600 as 10:00, 420 as 7:00 and 300
        // as 5:00.
        var path = LevelFolder(level =>
        {
            var general = level.Model.GeneralModel;
            (general.Time1Star.V, general.Time2Stars.V, general.Time3Stars.V) = (600, 420, 300);
            (general.ChallengeA.Type.V, general.ChallengeA.Argument.V) = (ChallengeType.EarnAtLeastXDollars, 50_000);
            (general.ChallengeB.Type.V, general.ChallengeB.Argument.V) = (ChallengeType.BuildXBridges, 2);
        });
        var (menu, _) = Browser(new Item(7, path, rating: 0.7f, stars: 5));
        var row = menu._levelList.GetAllBelow<WorkshopListItem>().Single();
        // A rating of 0.7 over five stars is 3.5 and shows as 4 full stars.
        Assert.Equal(4, Full(row._starsContainer));
        Assert.Equal("2:05", row._scoreValue.Text);

        menu.OnListItemClick(row);
        Assert.NotNull(menu._preview.Texture);
        // The first number comes from the workshop rating, the second from the player's own stars;
        // the two rows are independent.
        Assert.Equal((4, 5), (Full(menu._starsContainer), Full(menu._scoreStarsContainer)));
        Assert.Equal("2:05", menu._scoreValue.Text);
        var lines = menu._advancedDescription.Text.Split('\n');
        Assert.Equal(Localized.Localize("MissionTime", "10:00", "7:00", "5:00"), lines[0]);
        Assert.Equal(Localized.Localize("EarnAtLeastXDollars", Utilities.MoneyUtils.FormatCurrency(50_000, false), 0), lines[1]);
        Assert.Equal(Localized.Localize("BuildXBridges", 2, 0), lines[2]);
        Assert.False(menu._worldChartsButton.IsActive);

        // No vote has been cast yet, so both buttons are open. After a vote only its own button
        // closes, so a vote can be changed but not repeated.
        Assert.True(menu._voteUp.IsInteractive && menu._voteDown.IsInteractive);
        menu.OnUpvoteClick();
        Assert.False(menu._voteUp.IsInteractive);
        Assert.True(menu._voteDown.IsInteractive);
        menu.OnDownvoteClick();
        Assert.True(menu._voteUp.IsInteractive);
        Assert.False(menu._voteDown.IsInteractive);

        // The button is hidden for this level, so its handler is called directly.
        menu.OnWorldChartsClick();
        Assert.True(menu._victoryScreenVC!.IsShown);
        Assert.Equal(VictoryScreenVC.Mode.Ratings, menu._victoryScreenVC.Shown);
        Assert.Equal(menu._mapName.Text, menu._victoryScreenVC.LevelName.Text);
        Assert.Equal(Localized.Localize("YourBestTimeIs", "2:05"), menu._victoryScreenVC.BestTime.Text);
        // In Ratings mode the victory screen must show neither challenge A nor filled stars,
        // although the item has earned both.
        Assert.False(menu._victoryScreenVC.ChallengeA.Root.IsActive || menu._victoryScreenVC.FilledStars.Any(static star => star.IsActive));
    }

    [Fact]
    public void ALevelWithoutAResultHidesItsScoreAndAnUnreadableFileIsReadOnce()
    {
        var path = Directory.CreateDirectory(Path.Combine(folder, "broken")).FullName;
        // Three bytes are too few for a level, so reading the description must fail.
        File.WriteAllBytes(Path.Combine(path, "kx2level.bytes"), [1, 2, 3]);
        var (menu, _) = Browser(new Item(8, path, rating: 0.5f));
        menu.OnListItemClick(menu._levelList.GetAllBelow<WorkshopListItem>().Single());
        // A rating of 0.5 is 2.5 stars and shows as 2; with the 3.5 shown as 4 elsewhere, this
        // agrees with rounding halves to the even number. The score row is counted over all its
        // children, since its empty stars must be hidden too.
        Assert.Equal((2, 0, ""), (Full(menu._starsContainer), menu._scoreStarsContainer.Children.Count(static star => star.IsActive), menu._scoreValue.Text));

        // The count is taken after the level was opened, so five more frames may not add an error;
        // a read tried again each frame would.
        var errors = host.Errors.Count;
        host.Step(5);
        Assert.Equal("", menu._advancedDescription.Text);
        Assert.Equal(errors, host.Errors.Count);
    }

    [Fact]
    public void TheListKeepsItsScrollWhileClosedAndAnotherOrderStartsAtTheTop()
    {
        // Fifty levels fill one page and are taller than the list, which gives the scrollbar a
        // range. Without a range the fraction set below would prove nothing.
        var (menu, _) = Browser([.. Enumerable.Range(0, 50).Select(static id => new Item((ulong)id))]);
        var scroll = menu._scrollbar!;
        Assert.Equal(Localized.Localize("PopularFirst"), menu._orderDropdown.Caption.Text);
        host.Step();
        Assert.True(scroll.Range > 0);
        scroll.Fraction = 0.5f;

        menu.OnCloseClick();
        host.Step();
        // The same browser is activated again rather than rebuilt, and the scroll must come back
        // within 0.01 of where it was.
        menu.Owner.IsActive = true;
        host.Step(2);
        Assert.Equal(0.5f, scroll.Fraction, 0.01f);

        // Setting the value stands for the player's choice: it must reach the shared View, change
        // the caption and put the scroll back to 0.
        menu._orderDropdown.Value = (int)WorkshopQuery.ContentOrder.NewFirst;
        host.Step(2);
        Assert.Equal(WorkshopQuery.ContentOrder.NewFirst, WorkshopMenu.View.ContentOrder);
        Assert.Equal((0f, Localized.Localize("NewFirst")), (scroll.Fraction, menu._orderDropdown.Caption.Text));
    }

    [Fact]
    public void ATypedPageNumberGoesToThatPage()
    {
        // With fifty levels to a page, 51 make two pages and leave one level on the second.
        var (menu, _) = Browser([.. Enumerable.Range(0, 51).Select(static id => new Item((ulong)id))]);
        menu.OnPageEntered("2");
        Assert.Equal((2, 1, "2"), (WorkshopMenu.View.Page, menu.Shown!.Page.Count, menu._currentPageField!.Text));
        // Text that is not a number must leave the page as it was.
        menu.OnPageEntered("x");
        Assert.Equal(2, WorkshopMenu.View.Page);
        menu.OnFirstClick();
        Assert.Equal((1, 50, "1"), (WorkshopMenu.View.Page, menu.Shown!.Page.Count, menu._currentPageField.Text));
    }

    /// <summary>
    /// Children 0 to 4 are the full stars and 5 to 9 the empty ones. Three filled gives 0, 1, 2 and
    /// then two empty ones, 5 and 6, so five show in total. With the flag set nothing shows,
    /// whatever the number.
    /// </summary>
    [Theory]
    [InlineData(3, false, new[] { 0, 1, 2, 5, 6 })]
    [InlineData(0, false, new[] { 5, 6, 7, 8, 9 })]
    [InlineData(5, false, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(2, true, new int[0])]
    public void AStarRowShowsFullThenEmptyStars(int filled, bool empty, int[] shown)
    {
        var row = new SceneObject("Stars").Containing(Enumerable.Range(0, 10).Select(static index => new SceneObject("Star" + index)));
        WorkshopListItem.FillStars(row, filled, empty);
        Assert.Equal(shown, row.Children.Index().Where(static pair => pair.Item.IsActive).Select(static pair => pair.Index));
    }

    [Fact]
    public void TheSpinnerLightsThreeAtOnceThenOneAtATimeToFiveAndGoesDark()
    {
        var spinner = WorkshopLayout.Spinner();
        // Switched off before the spawn, so that the activation below is its first; three marks
        // must be lit at once, before any step.
        spinner.IsActive = false;
        new SceneObject("Menu").With(new Canvas()).Containing(spinner).Spawn();
        int Lit() => spinner.Children.Count(static mark => mark.IsActive);

        spinner.IsActive = true;
        Assert.Equal(3, Lit());
        var seen = new List<int> { Lit() };
        // Only changes are recorded. The 0.02-second steps are short enough to catch each state,
        // and forty of them limit the wait to 0.8 seconds should the spinner stand still.
        for (var i = 0; i < 40 && seen.Count < 5; i++)
        {
            host.StepSeconds(0.02f);
            if (seen.Count == 0 || seen[^1] != Lit())
                seen.Add(Lit());
        }

        Assert.Equal([3, 4, 5, 0, 1], seen);
    }

    [Fact]
    public void ThePreloaderWaitsForTheLevelsObjectsThenLoadsTheLevel()
    {
        var installed = new Item(21, folder);
        var pending = new Item(22);
        // The level needs both objects, but 21 is already installed and only 22 has to be fetched.
        var level = new Item(20, folder) { Children = [21, 22] };
        var shop = new Shop();
        shop.Items.AddRange([level, installed, pending]);
        Vendors.Workshop = shop;
        // The preloader learns from these parameters which level to prepare, so they are set
        // before it is spawned.
        LevelLoader.CurrentParameters = new GameRunParameters { WorkshopId = 20 };
        var label = Skin.Text(TextStyle.Body);
        var preloader = new SceneObject("Preloader").With(new Canvas(), label);
        preloader.Add(new WorkshopPreloader { _label = label });
        preloader.Spawn();
        host.Step(3);

        // Only missing objects count, hence 0 / 1 and not 0 / 2. Likewise only 22 is subscribed
        // to, once, and gets a child of its own.
        Assert.Equal("0 / 1", label.Text);
        Assert.Equal(1, pending.Subscriptions);
        Assert.Equal(0, installed.Subscriptions);
        Assert.Equal(["ws-22"], preloader.Children.Select(static child => child.Name));

        pending.IsInstalled = true;
        host.Step();
        // One step after the install the label still shows the old count; the next step brings 1 /
        // 1. A change in that delay breaks this test.
        Assert.Equal("0 / 1", label.Text);
        host.Step();
        Assert.Equal("1 / 1", label.Text);
    }
}
