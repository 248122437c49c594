/*
 * Turns the workshop's objects into the one page of levels that the browser shows. ViewParameters
 * holds the player's choices, and its Set methods return a changed copy. Run takes that view with
 * the objects, the current user's id, the known author names and a play-time lookup; it filters,
 * orders, hides played levels, searches and then cuts out the page, in that order. The Result must
 * be asked for its neighbouring pages with the same view that made it. No list is kept between
 * calls.
 */
using System.Globalization;
using Vnd.Workshop;

namespace Client;

/// <summary>What the workshop browser lists: a filter, an order, a search and a page, changed by copying.</summary>
public readonly record struct ViewParameters(WorkshopQuery.ContentOrder ContentOrder, int Page, string? SearchQuery, WorkshopQuery.ContentFilter ContentFilter, bool HidePlayed)
{
    public static ViewParameters New() => new(WorkshopQuery.ContentOrder.PopularFirst, 1, null, WorkshopQuery.ContentFilter.All, false);

    /// <summary>
    /// Goes back to page 1, since the new list may be too short for the page the player was on.
    /// Null and "" both mean no search.
    /// </summary>
    public ViewParameters SetSearchQuery(string? query) => this with { SearchQuery = query, Page = 1 };

    public ViewParameters SetContentOrder(WorkshopQuery.ContentOrder contentOrder) => this with { ContentOrder = contentOrder, Page = 1 };

    /// <summary>The player's own and subscribed levels are few, so a search does not follow the player there.</summary>
    public ViewParameters SetContentFilter(WorkshopQuery.ContentFilter cf) => this with
    {
        ContentFilter = cf,
        Page = 1,
        SearchQuery = cf is WorkshopQuery.ContentFilter.Subscribed or WorkshopQuery.ContentFilter.CreatedByUser ? "" : SearchQuery,
    };

    public ViewParameters SetPage(int page) => this with { Page = page };

    public ViewParameters SetHidePlayedLevels(bool hidePlayedIsOn) => this with { HidePlayed = hidePlayedIsOn };
}

/// <summary>A workshop item with the value that the browser orders it by.</summary>
public readonly record struct ObjectWithValue<T>(IWorkshopObject Object, T Value);

/// <summary>Filters, orders, searches and pages the workshop's levels, as the browser shows them.</summary>
public static class WorkshopQuery
{
    public const int ResultsCount = 50;
    public const string PlayTimeKey = "LevelPlayTime_";
    /// <summary>
    /// A score with this time counts as not played when played levels are hidden.
    /// </summary>
    public const int NoResultTime = 59999;
    /// <summary>
    /// The "s" format gives 2000-01-01T00:00:00, so comparing such texts by ordinal also sorts them
    /// by time. The play-time lookup must answer in the same format, and with exactly this text for
    /// a level without a play time.
    /// </summary>
    public static readonly string NeverPlayed = new DateTime(2000, 1, 1).ToString("s", CultureInfo.InvariantCulture);

    public enum ContentFilter
    {
        All,
        Featured,
        Subscribed,
        CreatedByUser,
    }

    public enum ContentOrder
    {
        PopularFirst,
        NewFirst,
        RecentlyPlayed,
        ByAuthor,
    }

    /// <summary>A page of the list, the length of the whole list, and the three numbers of the line under it.</summary>
    public sealed record Result(IReadOnlyList<IWorkshopObject> Page, int Total, int First, int Last, int LastPage)
    {
        public bool HasPrevious(ViewParameters view) => view.Page > 1;

        /// <summary>
        /// Levels before this page plus those on it, against the total: of 120 levels, page 2 gives
        /// 50 + 50 &lt; 120, so there is a next page; page 3 gives 100 + 20, and there is none.
        /// </summary>
        public bool HasNext(ViewParameters view) => view.Page * ResultsCount - ResultsCount + Page.Count < Total;
    }

    public static Result Run(
        IEnumerable<IWorkshopObject> objects, ViewParameters view, ulong currentUserId,
        IReadOnlyDictionary<ulong, string> authorNames, Func<ulong, string> playTime)
    {
        // Items with null tags drop out in the first Where, which is why the featured filter can
        // read Tags unchecked. An item without an author never equals the current user's id.
        var levels = objects.Where(static item => item.Tags?.Contains("level") == true).Where(item => view.ContentFilter switch
        {
            ContentFilter.Featured => item.Tags!.Any(static tag => tag.Equals("featured", StringComparison.OrdinalIgnoreCase)),
            ContentFilter.Subscribed => item.IsSubscribed,
            ContentFilter.CreatedByUser => item.Author?.Id == currentUserId,
            _ => true,
        });
        // Pairing each item with its value looks the play time or name up once per item, not at
        // each comparison. Authors whose name is not known get null and sort to the front.
        levels = view.ContentOrder switch
        {
            ContentOrder.NewFirst => levels.OrderByDescending(static item => item.TimeUpdated),
            ContentOrder.RecentlyPlayed => levels.Select(item => new ObjectWithValue<string>(item, playTime(item.Id))).Where(static pair => pair.Value != NeverPlayed)
                .OrderByDescending(static pair => pair.Value, StringComparer.Ordinal).Select(static pair => pair.Object),
            ContentOrder.ByAuthor => levels.Select(item => new ObjectWithValue<string?>(item, item.Author is { } author ? authorNames.GetValueOrDefault(author.Id) : null))
                .OrderBy(static pair => pair.Value, StringComparer.CurrentCulture).Select(static pair => pair.Object),
            _ => levels.OrderByDescending(static item => item.Rating),
        };
        // Keeps a level with no score, or with the time 59999; a time of 41250, say, hides it.
        if (view.HidePlayed)
            levels = levels.Where(static item => item.UserScore is not { Result.Time: not NoResultTime });
        if (!string.IsNullOrEmpty(view.SearchQuery))
            levels = Search(levels, view.SearchQuery, authorNames);

        // The steps above are lazy; this runs them once, as both the count and the page are
        // needed.
        var all = levels.ToList();
        var page = all.Skip(view.Page * ResultsCount - ResultsCount).Take(ResultsCount).ToList();
        // Counted from 1 for the player, with 0 for an empty list: page 3 of 120 levels reads 101
        // to 120.
        var first = all.Count > 0 ? view.Page * ResultsCount - ResultsCount + 1 : 0;
        // Adding 49 before dividing rounds the last page up: 120 levels give 169 / 50 = 3, 100
        // give 2, and none give 0.
        return new Result(page, all.Count, first, view.Page * ResultsCount - ResultsCount + page.Count, (all.Count + ResultsCount - 1) / ResultsCount);
    }

    /// <summary>"a:" first searches the authors' names alone.</summary>
    static IEnumerable<IWorkshopObject> Search(IEnumerable<IWorkshopObject> levels, string query, IReadOnlyDictionary<ulong, string> authorNames)
    {
        var authorsOnly = query.StartsWith("a:", StringComparison.OrdinalIgnoreCase);
        // "A:Mia" searches for "Mia". A bare "a:" leaves an empty text, which each non-null name
        // contains, so the levels whose author's name is known stay.
        var text = authorsOnly ? query[2..] : query;
        bool Has(string? field) => field?.Contains(text, StringComparison.OrdinalIgnoreCase) == true;
        return levels.Where(item => (!authorsOnly && (Has(item.Title) || Has(item.Description)))
            || (item.Author is { } author && authorNames.TryGetValue(author.Id, out var name) && Has(name)));
    }
}
