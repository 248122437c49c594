/*
 * Checks the promotion banner from its plain functions up to a live load. The time window, the
 * countdown and the address check are tested on bare values; the last two tests spawn the built
 * layout under a canvas and step a headless host. In those, ScriptedWeb supplies the answers and
 * records the calls, while the static ServiceSettings.Current and Vendors.Workshop decide whether
 * the banner asks for its list. What a load keeps is read back from PromoBanner's static entries
 * and levels.
 */
using Client;
using Menu;
using Ombrix.Testing;
using Vnd;
using Vnd.Workshop.Dummy;

namespace Ombrix.Client.Tests.Frontend;

public sealed class PromoBannerTests : IDisposable
{
    /// <summary>
    /// Passed in as the current time, so the window and countdown cases do not depend on the clock.
    /// </summary>
    const uint Now = 1_800_000_000;
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static PromoEntry Entry(uint start, uint exp, ulong level = 0) => new() { start = start, exp = exp, level = level };

    [Fact]
    public void OnlyPromotionsWithinTheirWindowAreKept()
    {
        // Both ends are exclusive: the entry that ends at Now and the one that starts at Now are
        // dropped. An end of 0 means no end, which is why level 7 stays.
        PromoEntry[] entries = [Entry(Now - 1, Now + 1, 5), Entry(Now - 1, Now), Entry(Now, Now + 9), Entry(Now - 1, 0, 7)];
        Assert.Equal([5ul, 7ul], PromoBanner.Current(entries, Now).Select(static entry => entry.level));
    }

    /// <summary>
    /// The first case is 86400 + 2 * 3600 + 3 * 60 + 4 = 93784 seconds ahead. In the other two the
    /// end is not after Now, where a plain unsigned subtraction would give a huge number, so the
    /// result has to be zeros.
    /// </summary>
    [Theory]
    [InlineData(Now + 93784, 1u, 2u, 3u, 4u)]
    [InlineData(Now - 5, 0u, 0u, 0u, 0u)]
    [InlineData(0u, 0u, 0u, 0u, 0u)]
    public void TheCountdownNeverWraps(uint exp, uint days, uint hours, uint minutes, uint seconds) =>
        Assert.Equal((days, hours, minutes, seconds), PromoBanner.Countdown(exp, Now));

    /// <summary>
    /// The scheme decides: http and https pass, while other schemes and an empty address are
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.test/a.png", true)]
    [InlineData("http://example.test", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void OnlyWebAddressesAreFetchedOrOpened(string address, bool web) => Assert.Equal(web, PromoBanner.IsWebAddress(address));

    [Fact]
    public void WithNoWorkshopOrNoAddressTheBannerStaysHiddenAndAsksNothing()
    {
        var web = new ScriptedWeb();
        // First half: an address is set but no workshop has been supplied, so the banner must stay
        // hidden and send nothing.
        ServiceSettings.Current = new ServiceSettings { PromoUrl = "https://promo.example.test" };
        var banner = PromoLayout.Build();
        new SceneObject("Menu").With(new Canvas()).Containing(banner).Spawn();
        host.Step(3);
        Assert.False(banner.Require<PromoBanner>()._body.IsActive);
        Assert.Empty(web.Calls);

        // Second half, the other way round: the workshop is available but the fresh settings name
        // no address. Reload makes the banner already spawned decide again.
        Vendors.Workshop = new AvailableWorkshop();
        ServiceSettings.Current = new ServiceSettings();
        banner.Require<PromoBanner>().Reload();
        host.Step(3);
        Assert.Empty(web.Calls);
        Assert.Empty(PromoBanner.PromoLevels);
    }

    [Fact]
    public void ALoadedListShowsItsCurrentPromotionsAndPublishesTheirLevels()
    {
        var web = new ScriptedWeb();
        var now = (uint)Clock.UtcNow.ToUnixTimeSeconds();
        // The first two entries run from 10 seconds ago to 100 ahead, so they are current; the
        // third ended long ago and must be dropped.
        web.Answer(PromoBanner.PromoPath, $$"""
            {"main": [
              {"id": "a", "url": "https://example.test/a", "start": {{now - 10}}, "exp": {{now + 100}}, "level": 5},
              {"id": "b", "url": "", "start": {{now - 10}}, "exp": {{now + 100}}, "countdown": true},
              {"id": "old", "start": 1, "exp": 2, "level": 9}
            ]}
            """);
        ServiceSettings.Current = new ServiceSettings { PromoUrl = "https://promo.example.test" };
        Vendors.Workshop = new AvailableWorkshop();
        var banner = PromoLayout.Build();
        new SceneObject("Menu").With(new Canvas()).Containing(banner).Spawn();
        var component = banner.Require<PromoBanner>();
        var loaded = 0;
        // Counted instead of flagged, so the test can also tell that the list was loaded only
        // once.
        component.Loaded += () => loaded++;
        host.StepUntil(() => loaded > 0);
        Assert.True(component._body.IsActive);

        Assert.Equal((1, 2), (loaded, PromoBanner.Entries.Count));
        // Two entries are kept, but the second gives no level, so 5 alone is published and no 0
        // beside it.
        Assert.Equal([5ul], PromoBanner.PromoLevels);
        Assert.Contains(5ul, LevelLoader.PromotedLevels);

        // The height follows the picture's shape: 200 by 50 is four to one, so the banner must
        // become a quarter as high as it is wide.
        var width = component._layoutElement.Rect.Width;
        PromoBanner.Entries[0].texture = Texture.Painted(200, 50, static _ => { });
        host.Step(2);
        Assert.Equal(width / 4, component._layoutElement.Rect.Height, 0.01f);

        // Going back from the first of two entries wraps round to index 1. That one has an empty
        // address, so clicking it must open nothing.
        component.OnPrevClick();
        Assert.Equal(1, component._selectedIndex);
        component.OnPromoClick();
        host.Step();
        Assert.Empty(host.Device.OpenedUrls);
    }

    /// <summary>A workshop that says it is there, and lists nothing.</summary>
    sealed class AvailableWorkshop : Vnd.Workshop.IWorkshop
    {
        /// <summary>
        /// Only CreateItem is passed on to this dummy; the other methods do nothing or return an
        /// empty result.
        /// </summary>
        readonly DummyWorkshop absent = new();
        /// <summary>
        /// Empty accessors take a subscription and drop it, so these events never fire.
        /// </summary>
        public event Vnd.Workshop.Finished? OnFinish { add { } remove { } }
        public event Vnd.Workshop.Failed? OnFail { add { } remove { } }
        public event Vnd.Workshop.Progress? OnProgress { add { } remove { } }
        public IEnumerable<Vnd.Workshop.IWorkshopObject> WorkshopObjects => [];
        public ulong CurrentUserId => 0;
        /// <summary>
        /// Together with an address in the settings, this lets the banner go on to request its
        /// list.
        /// </summary>
        public bool Available => true;
        public void ReloadObjects() { }
        public void StartPlaytimeTracking(ulong id, Vnd.Workshop.ResultCallback? callback) { }
        public void StopPlaytimeTracking(ulong id, Vnd.Workshop.ResultCallback? callback) { }
        public void CreateItem(Vnd.Workshop.CreateItemCallback createdCallback) => absent.CreateItem(createdCallback);
        public void UpdateItem(ulong id, string dir, string[] files, string title, string description, IEnumerable<string> tags, Vnd.Workshop.UpdateItemCallback updatedCallback, bool autoCreate) { }
        public void LoadObject(ulong id, Vnd.Workshop.LoadObjectCallback callback) { }
        public void ShowObjectsListInBrowserByTags(IEnumerable<string> tags) { }
        public void ShowObjectsListInBrowserByAuthor(ulong author) { }
        public byte[] GetObjectsCache() => [];
        public void LoadFromCache(byte[] cache) { }
    }
}
