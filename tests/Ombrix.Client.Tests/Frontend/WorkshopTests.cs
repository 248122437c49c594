/*
 * Tests how workshop levels are filtered, ordered, searched and paged, how the best of them are
 * chosen, and how the browser behaves with no workshop. The first three work on plain lists: Run
 * passes items and view parameters to WorkshopQuery with a fixed user, fixed author names and no
 * play history. Only the last test builds the browser and steps the host.
 */
using Client;
using Vnd;
using Vnd.Workshop;
using Vnd.Workshop.Dummy;

namespace Ombrix.Client.Tests.Frontend;

public sealed class WorkshopTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A published level, as a workshop would describe it.</summary>
    sealed class Item(ulong id, string title, ulong author = 1, float rating = 0, uint updated = 0, params string[] tags) : IWorkshopObject
    {
        public ulong Id => id;
        public bool Installed => false;
        public string? DataPath => null;
        public bool IsSubscribed { get; init; }
        public string? Title => title;
        public string? Description => "";
        public IWorkshopAuthor? Author { get; } = new Writer(author);
        public IWorkshopPreview? Preview => null;
        public IWorkshopVote? UserVote => null;
        public float Rating => rating;
        public IWorkshopUserScore? UserScore => null;
        /// <summary>
        /// An item given no tags counts as a level; one with tags must include "level" itself to be
        /// listed.
        /// </summary>
        public IEnumerable<string>? Tags => tags.Length > 0 ? tags : ["level"];
        public uint TimeUpdated => updated;

        public void GetChildren(Action<ulong[]> callback) => callback([]);

        public void AddChild(ulong childId, ResultCallback? callback) => callback?.Invoke(null);

        public void RemoveChild(ulong childId, ResultCallback? callback) => callback?.Invoke(null);

        public void Subscribe(ResultCallback? callback) => callback?.Invoke(null);

        public void Unsubscribe(ResultCallback? callback) => callback?.Invoke(null);

        public void ShowObjectPage()
        {
        }
    }

    sealed class Writer(ulong id) : IWorkshopAuthor
    {
        public ulong Id => id;

        /// <summary>
        /// These names differ from those in Names on purpose of the search test: author 2 is
        /// "author2" here but "Birch" to the query.
        /// </summary>
        public void GetName(Action<string> callback) => callback("author" + id);

        /// <summary>
        /// Authors are equal by id alone, and a null author equals none.
        /// </summary>
        public bool Equals(IWorkshopAuthor? other) => other?.Id == id;
    }

    static readonly Dictionary<ulong, string> Names = new() { [1] = "Alder", [2] = "Birch" };

    /// <summary>
    /// User 2 is the current one, so CreatedByUser finds the items of author 2. The last argument
    /// reports each level as never played, which leaves RecentlyPlayed empty.
    /// </summary>
    static WorkshopQuery.Result Run(IEnumerable<IWorkshopObject> items, ViewParameters view) =>
        WorkshopQuery.Run(items, view, currentUserId: 2, Names, _ => WorkshopQuery.NeverPlayed);

    [Fact]
    public void OnlyLevelsAreListedInTheirOrderAndFilter()
    {
        // "Object" has the highest rating but only the tag "levelobject", so it would lead the
        // first list if the level filter failed.
        IWorkshopObject[] items =
        [
            new Item(1, "Low", rating: 0.2f, updated: 30), new Item(2, "High", author: 2, rating: 0.9f, updated: 10, "level", "Featured"),
            new Item(3, "Object", rating: 1, tags: "levelobject"), new Item(4, "Middle", rating: 0.5f, updated: 20) { IsSubscribed = true },
        ];
        string[] Titles(ViewParameters view) => [.. Run(items, view).Page.Select(static item => item.Title!)];

        // The setters return a changed view and leave this one alone, so each line below starts
        // from the defaults, most popular first.
        var view = ViewParameters.New();
        Assert.Equal(["High", "Middle", "Low"], Titles(view));
        Assert.Equal(["Low", "Middle", "High"], Titles(view.SetContentOrder(WorkshopQuery.ContentOrder.NewFirst)));
        Assert.Equal(["High"], Titles(view.SetContentFilter(WorkshopQuery.ContentFilter.Featured)));
        Assert.Equal(["Middle"], Titles(view.SetContentFilter(WorkshopQuery.ContentFilter.Subscribed)));
        Assert.Equal(["High"], Titles(view.SetContentFilter(WorkshopQuery.ContentFilter.CreatedByUser)));
        // The prefix "a:", in either case, searches author names: "bir" finds Birch, who wrote
        // only "High". With nothing after the prefix the whole list remains.
        Assert.Equal(["High"], Titles(view.SetSearchQuery("A:bir")));
        Assert.Equal(["High", "Middle", "Low"], Titles(view.SetSearchQuery("a:")));
        Assert.Equal(["Middle"], Titles(view.SetSearchQuery("midd")));
        Assert.Empty(Titles(view.SetContentOrder(WorkshopQuery.ContentOrder.RecentlyPlayed)));
        // Choosing a filter clears the search text.
        Assert.Equal("", view.SetSearchQuery("x").SetContentFilter(WorkshopQuery.ContentFilter.Subscribed).SearchQuery);
    }

    [Fact]
    public void TheBestOfTheWorkshopPutsPromotedThenFeaturedThenRatedAndNew()
    {
        IWorkshopObject[] unplayed = [new Item(1, "A", rating: 0.9f, updated: 100), new Item(2, "B", rating: 0.9f, updated: 200), new Item(3, "C", rating: 0.5f), new Item(4, "D", rating: 0.3f)];
        // Three places are given. A and B share the rating 0.9, so the newer B leads, and D with
        // 0.3 drops out.
        Assert.Equal(["B", "A", "C"], BestFromWorkshop.Best(unplayed, []).Select(static item => item.Title));
        // Promoting 4 puts D first despite its lowest rating and pushes C out.
        Assert.Equal(["D", "B", "A"], BestFromWorkshop.Best(unplayed, [4]).Select(static item => item.Title));

        IWorkshopObject[] promoted = [new Item(5, "Plain", rating: 1), new Item(6, "Featured", rating: 0.1f, tags: ["level", "featured"])];
        // Among promoted levels the featured tag outweighs the rating, 0.1 against 1.
        Assert.Equal(["Featured", "Plain"], BestFromWorkshop.Best(promoted, [5, 6]).Select(static item => item.Title));
        // Sorting relies on an item comparing equal to itself.
        Assert.Equal(0, new BestFromWorkshop.FeaturedFirstComparer([5]).Compare(promoted[0], promoted[0]));
    }

    /// <summary>
    /// Positions count from 1, so page 2 of 51 levels runs from 51 to 51. An empty list is the
    /// exception, with first, last and last page all 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0, 0, false)]
    [InlineData(50, 1, 1, 50, 1, false)]
    [InlineData(51, 2, 51, 51, 2, false)]
    [InlineData(51, 1, 1, 50, 2, true)]
    public void PagesHoldFiftyLevels(int count, int page, int first, int last, int lastPage, bool hasNext)
    {
        var items = Enumerable.Range(0, count).Select(static index => new Item((ulong)index, "Level")).ToList();
        var view = ViewParameters.New().SetPage(page);
        var result = Run(items, view);
        Assert.Equal((first, last, count, lastPage, hasNext, page > 1), (result.First, result.Last, result.Total, result.LastPage, result.HasNext(view), result.HasPrevious(view)));
    }

    [Fact]
    public void WithNoWorkshopEveryTabShowsTheEmptyListAndNothingWaits()
    {
        // No workshop is assigned here; the last assertion shows that DummyWorkshop stands in.
        var browser = WorkshopLayout.Template.Build();
        new SceneObject("Menu").With(new Canvas()).Containing(browser).Spawn();
        browser.IsActive = true;
        host.Step();
        var menu = browser.Require<WorkshopMenu>();

        foreach (var tab in menu.Tabs)
        {
            tab.Click();
            host.Step();
            // An empty answer must still end the wait, or the spinner would turn for ever on that
            // tab.
            Assert.False(menu._loader.IsActive);
            Assert.Equal(0, menu.Shown!.Total);
        }

        menu.OnLevelEditorClick();
        Assert.True(LevelLoader.CurrentParameters.IsEditor);
        menu.OnCloseClick();
        Assert.False(browser.IsActive);
        Assert.IsType<DummyWorkshop>(Vendors.Workshop);
    }
}
