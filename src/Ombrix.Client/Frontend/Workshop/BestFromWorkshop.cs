/*
 * Fills a short strip of workshop levels from several sources in turn: the list already in memory,
 * the cache file, then the reports of a reload. Each source ends in UpdateWorkshopBest, which
 * rebuilds the rows from the choice made by Best. OnEnable attaches the handlers before it asks
 * for the reload, and OnDisable detaches them. A finished reload also rewrites the cache for the
 * next visit. A click on a row subscribes to the level if needed and then loads it.
 */
using Brask.Scene.Extensions;
using Brask.Scene.Pooling;
using Menu;
using Vnd;
using Vnd.Workshop;

namespace Client;

/// <summary>
/// The menu's strip of three workshop levels worth playing: promoted ones first, then featured, then the best rated and newest that
/// the player has not played. It remembers the workshop's last list in a cache file. An absent workshop hides it.
/// </summary>
public sealed class BestFromWorkshop : Component
{
    public const string cacheFileName = "workshop.json";
    public const int Shown = 3;

    public required SceneObject _workshopFetchingPanel { get; init; }
    public required Picture _workshopFetchingProgress { get; init; }
    public required SceneObject _bestFromWorkshopPanel { get; init; }
    public required SceneObject _rows { get; init; }
    public required Template<WorkshopListItem> _bestFromWorkshopTemplate { get; init; }
    public required SceneObject _loaderBlur { get; init; }
    public PromoBanner? _promoBanner { get; init; }

    static IWorkshop Workshop => Vendors.Workshop;

    // The list of a few hundred levels with their pictures' addresses; a larger file is no list of ours.
    const int LargestCache = 16 << 20;

    static string CachePath => Path.Combine(Device.Current.CacheFolder, cacheFileName);

    /// <summary>Promoted levels first, then featured ones; 0 when neither goes first.</summary>
    public sealed class FeaturedFirstComparer(IEnumerable<ulong> ids) : IComparer<IWorkshopObject>
    {
        /// <summary>
        /// A copy made once, so that each comparison in the sort is a set lookup and not a walk
        /// through the ids.
        /// </summary>
        readonly HashSet<ulong> _ids = [.. ids];

        /// <summary>
        /// A negative result puts x first. Promotion is settled before the tag is looked at, so a
        /// promoted level without the tag still beats a featured one that is not promoted. On 0 the
        /// later sort keys in Best, rating and then update time, decide. A null counts as neither.
        /// </summary>
        public int Compare(IWorkshopObject? x, IWorkshopObject? y)
        {
            var (promotedX, promotedY) = (x is not null && _ids.Contains(x.Id), y is not null && _ids.Contains(y.Id));
            if (promotedX != promotedY)
                return promotedX ? -1 : 1;
            var (featuredX, featuredY) = (IsFeatured(x), IsFeatured(y));
            return featuredX == featuredY ? 0 : featuredX ? -1 : 1;
        }

        static bool IsFeatured(IWorkshopObject? item) => item?.Tags?.Any(static tag => tag.Equals("featured", StringComparison.OrdinalIgnoreCase)) == true;
    }

    /// <summary>The levels that the strip shows, in order.</summary>
    public static List<IWorkshopObject> Best(IEnumerable<IWorkshopObject> levels, IReadOnlyCollection<ulong> promoted) =>
        [.. levels.Where(item => item.Tags?.Contains("level") == true && (item.UserScore is not { Result.Time: not WorkshopQuery.NoResultTime } || promoted.Contains(item.Id)))
            .OrderBy(static item => item, new FeaturedFirstComparer(promoted))
            .ThenByDescending(static item => item.Rating)
            .ThenByDescending(static item => item.TimeUpdated)
            .Take(Shown)];

    public void UpdateWorkshopBest(IEnumerable<IWorkshopObject> levels)
    {
        // The rows are rebuilt from nothing on each call, so repeated calls do not pile up
        // duplicates.
        _rows.RemoveAllChildren();
        // One snapshot serves both the choice of levels and the Promoted mark on the rows, so the
        // two agree.
        var promoted = PromoBanner.PromoLevels.ToList();
        // Best drops a level with a recorded time unless it is promoted; no score, or
        // NoResultTime, counts as not played. With one promoted level, one featured and ten
        // others, the strip shows those two and the best rated of the ten. Fewer than three
        // matches give fewer rows.
        foreach (var level in Best(levels, promoted))
        {
            var row = Pool.Instantiate(_bestFromWorkshopTemplate);
            row.Show(level, OnBestLevelClick);
            row.Promoted = promoted.Contains(level.Id);
            row.Selected = false;
            row.Owner.SetParent(_rows, keepWorldPlacement: false);
        }
    }

    public void OnBestLevelClick(WorkshopListItem row)
    {
        if (row.WorkshopLevel is not { } level)
            return;
        // The blur goes up before the subscription is asked for and covers the wait. It is handed
        // on to LoadLevel, and is taken down here only if subscribing fails.
        _loaderBlur.IsActive = true;
        if (level.IsSubscribed)
        {
            Run(WorkshopMenu.LoadLevel(level, _loaderBlur));
            return;
        }

        level.Subscribe(error =>
        {
            if (error is null)
            {
                Run(WorkshopMenu.LoadLevel(level, _loaderBlur));
                return;
            }

            Log.Error(error);
            _loaderBlur.IsActive = false;
        });
    }

    protected override void OnEnable()
    {
        // Returning here leaves the handlers unattached. OnDisable still removes them, which does
        // nothing for a handler that was never added.
        if (!Workshop.Available)
        {
            _workshopFetchingPanel.IsActive = false;
            _bestFromWorkshopPanel.IsActive = false;
            return;
        }

        Workshop.OnProgress += WorkshopOnProgress;
        Workshop.OnFinish += WorkshopOnFinish;
        Workshop.OnFail += WorkshopOnFail;
        if (Workshop.WorkshopObjects.Any(static item => item.Tags?.Contains("level") == true))
            UpdateWorkshopBest(Workshop.WorkshopObjects);
        // Read before the reload is requested, so that saved levels can fill the strip while the
        // workshop is still answering.
        ReadCache();
        Workshop.ReloadObjects();
        _promoBanner?.Loaded += PromoBannerOnLoaded;
    }

    protected override void OnDisable()
    {
        Workshop.OnProgress -= WorkshopOnProgress;
        Workshop.OnFinish -= WorkshopOnFinish;
        Workshop.OnFail -= WorkshopOnFail;
        _promoBanner?.Loaded -= PromoBannerOnLoaded;
    }

    void ReadCache()
    {
        try
        {
            if (!File.Exists(CachePath))
                return;
            // If the content is rejected with one of the exceptions caught below, the rebuild is
            // skipped and the rows stay as they were. A missing file is not an error and leaves
            // without a warning.
            Workshop.LoadFromCache(SafeFile.ReadAll(CachePath, LargestCache));
            UpdateWorkshopBest(Workshop.WorkshopObjects);
        }
        catch (Exception error) when (SafeFile.IsFileError(error) || error is InvalidDataException or FormatException)
        {
            Log.Warning($"The workshop's cached list is left aside: {error.Message}");
        }
    }

    void WorkshopOnProgress(float progress, IEnumerable<IWorkshopObject> levels)
    {
        _workshopFetchingProgress.FillAmount = progress;
        // Partial lists are drawn only while the strip has at most one row. With three rows from
        // the cache, progress moves just the bar, and the rows wait for WorkshopOnFinish instead
        // of being reshuffled at each report.
        if (_rows.Children.Count <= 1)
            UpdateWorkshopBest(levels);
    }

    void WorkshopOnFinish()
    {
        _workshopFetchingPanel.IsActive = false;
        // The rows are rebuilt before the cache is written, so a failed write costs only the saved
        // copy and a warning, not the strip.
        UpdateWorkshopBest(Workshop.WorkshopObjects);
        try
        {
            SafeFile.Write(CachePath, Workshop.GetObjectsCache());
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Warning($"The workshop's list is not cached: {error.Message}");
        }
    }

    void WorkshopOnFail(string error)
    {
        _workshopFetchingPanel.IsActive = false;
        // The strip is hidden even if it already holds rows from memory or the cache.
        _bestFromWorkshopPanel.IsActive = false;
    }

    /// <summary>
    /// The set of promoted levels may differ once the banner has loaded, which changes the order,
    /// the marks and which played levels are let in, so the choice is made again.
    /// </summary>
    void PromoBannerOnLoaded() => UpdateWorkshopBest(Workshop.WorkshopObjects);
}
