using System.Globalization;
using Brask.Scene.Extensions;
using Brask.Scene.Pooling;
using UI;
using Vnd;
using Vnd.Workshop;

namespace Client;

/// <summary>
/// The workshop browser: the levels that players have published, filtered, ordered, searched and paged fifty at a time, with a
/// level's details, its subscription and its play button. Its editor button is the way into the level editor. A workshop that is
/// absent lists nothing and is never waited for.
/// </summary>
public sealed class WorkshopMenu : Component
{
    static ViewParameters _viewParameters = ViewParameters.New();
    static readonly Dictionary<ulong, string> _authorNamesCache = [];

    static WorkshopMenu() => ProcessState.OnReset(() =>
    {
        _viewParameters = ViewParameters.New();
        _authorNamesCache.Clear();
    });

    public static ViewParameters View => _viewParameters;

    public required IReadOnlyList<Button> _tabs { get; init; }
    public required IReadOnlyList<Button> _orders { get; init; }
    public required TextField _searchField { get; init; }
    public required Toggle _hidePlayed { get; init; }
    public required SceneObject _levelList { get; init; }
    public required Template<WorkshopListItem> _levelItemTemplate { get; init; }
    public required Button _firstPageButton { get; init; }
    public required Button _prevPageButton { get; init; }
    public required Button _nextPageButton { get; init; }
    public required Button _lastPageButton { get; init; }
    public required Localized _levelListInfo { get; init; }
    public required SceneObject _levelInfoPanel { get; init; }
    public required Label _mapName { get; init; }
    public required Label _author { get; init; }
    public required Label _description { get; init; }
    public required IReadOnlyList<SceneObject> _unsubscribedButtons { get; init; }
    public required IReadOnlyList<SceneObject> _subscribedButtons { get; init; }
    public required IReadOnlyList<SceneObject> _downloadingButtons { get; init; }
    public required SceneObject _loader { get; init; }

    public IWorkshopObject? _currentWorkshopItem { get; private set; }
    public int _lastPage { get; private set; }
    public WorkshopQuery.Result? Shown { get; private set; }

    static IWorkshop Workshop => Vendors.Workshop;

    public void OnLevelEditorClick() => LevelLoader.LoadGame(new GameRunParameters { IsEditor = true });

    public void OnCloseClick() => Owner.IsActive = false;

    public void OnTabButtonClick(int filter) => Change(_viewParameters.SetContentFilter((WorkshopQuery.ContentFilter)filter));

    public void OnOrderChange(int order) => Change(_viewParameters.SetContentOrder((WorkshopQuery.ContentOrder)order));

    public void OnSearchButtonClick() => Change(_viewParameters.SetSearchQuery(_searchField.Text));

    public void OnHideLevelsChange(bool hide) => Change(_viewParameters.SetHidePlayedLevels(hide));

    public void OnFirstClick() => Change(_viewParameters.SetPage(1));

    public void OnPrevClick() => Change(_viewParameters.SetPage(_viewParameters.Page - 1));

    public void OnNextClick() => Change(_viewParameters.SetPage(_viewParameters.Page + 1));

    public void OnLastClick() => Change(_viewParameters.SetPage(_lastPage));

    /// <summary>Without a workshop nothing would ever answer, so the browser shows its empty list rather than a spinner for ever.</summary>
    public void ShowList()
    {
        if (!Workshop.Available)
        {
            ShowLevels([]);
            return;
        }

        if (Workshop.WorkshopObjects.Any(IsLevel))
        {
            WorkshopLevelsLoaded();
            return;
        }

        _loader.IsActive = true;
        Workshop.ReloadObjects();
    }

    public void OnListItemClick(WorkshopListItem row)
    {
        var item = row.Item;
        foreach (var shown in _levelList.GetAllBelow<WorkshopListItem>())
            shown.Selected = shown.Item == item;
        _currentWorkshopItem = item;
        _levelInfoPanel.IsActive = true;
        (_mapName.Text, _description.Text, _author.Text) = (item?.Title ?? "", item?.Description ?? "", "");
        item?.Author?.GetName(name =>
        {
            if (_currentWorkshopItem == item)
                _author.Text = name;
        });
    }

    public void OnSubscribeClick() => ChangeSubscription(static (item, done) => item.Subscribe(done));

    public void OnUnsubscribeClick() => ChangeSubscription(static (item, done) => item.Unsubscribe(done));

    public void OnPlayClick()
    {
        if (_currentWorkshopItem is { } item)
            Run(LoadLevel(item, _loader));
    }

    /// <summary>Plays a workshop level, waiting up to half a minute for its file while a subscription downloads it.</summary>
    public static IEnumerable<Wait> LoadLevel(IWorkshopObject level, SceneObject? loader)
    {
        PersistentData.SetString(WorkshopQuery.PlayTimeKey + level.Id.ToString(CultureInfo.InvariantCulture), DateTime.UtcNow.ToString("s", CultureInfo.InvariantCulture));
        PersistentData.Save();
        loader?.IsActive = true;
        var file = Path.Combine(level.DataPath ?? "", "kx2level.bytes");
        var started = Clock.RealNow;
        while (!File.Exists(file) && Clock.RealNow - started <= 30)
            yield return Wait.Frame;
        if (!File.Exists(file))
        {
            loader?.IsActive = false;
            yield break;
        }

        var bytes = File.ReadAllBytes(file);
        string? author = null;
        if (level.Author is { } by)
            by.GetName(name => author = name);
        else
            author = "";
        yield return Wait.Until(() => author is not null);
        LevelLoader.LoadGame(new GameRunParameters { WorkshopId = level.Id, SavedLevel = new MemoryStream(bytes, writable: false), Name = author });
    }

    protected override void OnWake()
    {
        foreach (var (filter, tab) in _tabs.Index())
            tab.Clicked += () => OnTabButtonClick(filter);
        foreach (var (order, button) in _orders.Index())
            button.Clicked += () => OnOrderChange(order);
        _hidePlayed.Changed += OnHideLevelsChange;
        _searchField.Submitted += _ => OnSearchButtonClick();
        _firstPageButton.Clicked += OnFirstClick;
        _prevPageButton.Clicked += OnPrevClick;
        _nextPageButton.Clicked += OnNextClick;
        _lastPageButton.Clicked += OnLastClick;
    }

    protected override void OnEnable()
    {
        ShowList();
        if (!Workshop.Available)
            return;
        Workshop.OnFinish += WorkshopLevelsLoaded;
        Workshop.OnFail += WorkshopLevelsLoadingFailed;
        Workshop.OnProgress += WorkshopLevelsOnProgress;
    }

    protected override void OnDisable()
    {
        Workshop.OnFinish -= WorkshopLevelsLoaded;
        Workshop.OnFail -= WorkshopLevelsLoadingFailed;
        Workshop.OnProgress -= WorkshopLevelsOnProgress;
    }

    protected override void OnFrame()
    {
        if (_currentWorkshopItem is not { } item)
            return;
        var downloading = item.IsSubscribed && (string.IsNullOrEmpty(item.DataPath) || !Directory.Exists(item.DataPath));
        Show(_downloadingButtons, downloading);
        Show(_subscribedButtons, item.IsSubscribed && !downloading);
        Show(_unsubscribedButtons, !item.IsSubscribed);
    }

    static bool IsLevel(IWorkshopObject item) => item.Tags?.Contains("level") == true;

    static void Show(IReadOnlyList<SceneObject> objects, bool shown)
    {
        foreach (var shownObject in objects.Where(shownObject => shownObject.IsActive != shown))
            shownObject.IsActive = shown;
    }

    void Change(ViewParameters view)
    {
        _viewParameters = view;
        ShowList();
    }

    void WorkshopLevelsLoaded()
    {
        foreach (var author in Workshop.WorkshopObjects.Select(static item => item.Author).OfType<IWorkshopAuthor>().Where(static author => !_authorNamesCache.ContainsKey(author.Id)).ToList())
            author.GetName(name => _authorNamesCache[author.Id] = name);
        ShowLevels(Workshop.WorkshopObjects);
    }

    void WorkshopLevelsOnProgress(float progress, IEnumerable<IWorkshopObject> levels)
    {
        if (!Workshop.WorkshopObjects.Any(IsLevel))
            ShowLevels(levels);
    }

    void WorkshopLevelsLoadingFailed(string error)
    {
        _loader.IsActive = false;
        Log.Error(error);
    }

    void ShowLevels(IEnumerable<IWorkshopObject> levels)
    {
        _loader.IsActive = false;
        var result = Shown = WorkshopQuery.Run(levels, _viewParameters, Workshop.CurrentUserId, _authorNamesCache,
            id => PersistentData.GetString(WorkshopQuery.PlayTimeKey + id.ToString(CultureInfo.InvariantCulture), WorkshopQuery.NeverPlayed));
        _levelListInfo.SetKey("LevelsOf", result.First, result.Last, result.Total);
        _firstPageButton.IsInteractive = _prevPageButton.IsInteractive = result.HasPrevious(_viewParameters);
        _nextPageButton.IsInteractive = _lastPageButton.IsInteractive = result.HasNext(_viewParameters);
        _lastPage = result.LastPage;
        _hidePlayed.SetSilently(_viewParameters.HidePlayed);
        foreach (var (filter, tab) in _tabs.Index())
            tab.IsInteractive = filter != (int)_viewParameters.ContentFilter;
        _levelList.RemoveAllChildren();
        foreach (var item in result.Page)
        {
            var row = Pool.Instantiate(_levelItemTemplate);
            row.Show(item, OnListItemClick);
            row.Selected = item == _currentWorkshopItem;
            row.Owner.SetParent(_levelList, keepWorldPlacement: false);
        }
    }

    void ChangeSubscription(Action<IWorkshopObject, ResultCallback> change)
    {
        if (_currentWorkshopItem is not { } item)
            return;
        _loader.IsActive = true;
        change(item, error =>
        {
            if (error is not null)
                Log.Error(error);
            _loader.IsActive = false;
        });
    }
}

/// <summary>One row of the browser: the level's title and author; it answers a click with itself.</summary>
public sealed class WorkshopListItem : Component, IClickHandler
{
    Action<WorkshopListItem>? clicked;

    public required Label _title { get; init; }
    public required Label _author { get; init; }
    public required Plate _face { get; init; }

    public IWorkshopObject? Item { get; private set; }

    public bool Promoted { get; set; }

    public bool Selected
    {
        get;
        set
        {
            field = value;
            _face.Color = value ? Skin.Accent : Skin.Paper;
        }
    }

    /// <summary>An author's name that comes after the row was reused for another level is dropped.</summary>
    public void Show(IWorkshopObject item, Action<WorkshopListItem> onClick)
    {
        (Item, clicked, _title.Text, _author.Text) = (item, onClick, item.Title ?? "", "");
        item.Author?.GetName(name =>
        {
            if (Item == item)
                _author.Text = name;
        });
    }

    public void OnPointerClick(PointerEvent pointer) => clicked?.Invoke(this);
}
