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

    /// <summary>Where the list was scrolled to, kept while the browser is closed; y = 1 is the top.</summary>
    static Vector2 _lastScroll = new(0, 1);

    static WorkshopMenu() => ProcessState.OnReset(() =>
    {
        _viewParameters = ViewParameters.New();
        _authorNamesCache.Clear();
        _lastScroll = new Vector2(0, 1);
    });

    /// <summary>The order drop-down's options, in the order of <see cref="WorkshopQuery.ContentOrder"/>.</summary>
    static readonly string[] OrderKeys = ["PopularFirst", "NewFirst", "SortByPlayTime", "SortByAuthor"];

    public static ViewParameters View => _viewParameters;

    public required Button _allLevelsButton { get; init; }
    public required Button _featuredLevelsButton { get; init; }
    public required Button _myLevelsButton { get; init; }
    public required Button _subscribedLevelsButton { get; init; }

    /// <summary>The filter tabs, in the order of the filters they choose.</summary>
    public IReadOnlyList<Button> Tabs => [_allLevelsButton, _featuredLevelsButton, _subscribedLevelsButton, _myLevelsButton];
    public required DropDown _orderDropdown { get; init; }
    public required TextField _searchField { get; init; }
    public required Toggle _hidePlayed { get; init; }
    public required SceneObject _levelList { get; init; }

    /// <summary>The list's scroll view, whose place is remembered while the browser is closed.</summary>
    public ScrollView? _scrollbar { get; init; }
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
    public required Picture _preview { get; init; }
    public required Label _advancedDescription { get; init; }
    public required SceneObject _starsContainer { get; init; }
    public required SceneObject _scoreStarsContainer { get; init; }
    public required Label _scoreValue { get; init; }
    public required Button _voteUp { get; init; }
    public required Button _voteDown { get; init; }
    public required SceneObject _worldChartsButton { get; init; }

    /// <summary>The page number, which the player may type; Enter goes there.</summary>
    public TextField? _currentPageField { get; init; }

    /// <summary>The menu's results screen, which shows a level's world chart.</summary>
    public VictoryScreenVC? _victoryScreenVC { get; init; }

    public IWorkshopObject? _currentWorkshopItem { get; private set; }

    /// <summary>A level file that could not be read, so that it is not read again every frame.</summary>
    string? unreadableFile;
    public int _lastPage { get; private set; }
    public WorkshopQuery.Result? Shown { get; private set; }

    static IWorkshop Workshop => Vendors.Workshop;

    public void OnLevelEditorClick() => LevelLoader.LoadGame(new GameRunParameters { IsEditor = true });

    public void OnCloseClick() => Owner.IsActive = false;

    public void OnTabButtonClick(int filter) => Change(_viewParameters.SetContentFilter((WorkshopQuery.ContentFilter)filter));

    public void OnOrderChange() => Change(_viewParameters.SetContentOrder((WorkshopQuery.ContentOrder)_orderDropdown.Value));

    public void OnSearchButtonClick() => Change(_viewParameters.SetSearchQuery(_searchField.Text));

    public void OnHideLevelsChange(bool hide) => Change(_viewParameters.SetHidePlayedLevels(hide));

    public void OnFirstClick() => Change(_viewParameters.SetPage(1));

    public void OnPrevClick() => Change(_viewParameters.SetPage(_viewParameters.Page - 1));

    public void OnNextClick() => Change(_viewParameters.SetPage(_viewParameters.Page + 1));

    public void OnLastClick() => Change(_viewParameters.SetPage(_lastPage));

    /// <summary>A typed page outside the list shows an empty page, from which the first-page and previous buttons lead back.</summary>
    public void OnPageEntered(string text)
    {
        if (int.TryParse(text, System.Globalization.NumberStyles.Integer, CultureInfo.InvariantCulture, out var page) && page != _viewParameters.Page)
            Change(_viewParameters.SetPage(page));
    }

    public void OnScroll(float position)
    {
        if (_scrollbar is not null)
            _lastScroll.Y = 1 - _scrollbar.Fraction;
    }

    /// <summary>Without a workshop nothing would ever answer, so the browser shows its empty list rather than a spinner for ever.</summary>
    public void ShowList(bool resetScroll)
    {
        if (resetScroll)
            _lastScroll.Y = 1;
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
        if (row.WorkshopLevel is { } item)
            ShowDetails(item);
    }

    /// <summary>The details column: preview, title, author, rating, the player's own stars and time, votes and the advanced description.</summary>
    public void ShowDetails(IWorkshopObject item)
    {
        foreach (var shown in _levelList.GetAllBelow<WorkshopListItem>())
            shown.Selected = shown.WorkshopLevel == item;
        _currentWorkshopItem = item;
        _levelInfoPanel.IsActive = true;
        _preview.Texture = null;
        item.Preview?.GetTexture(texture =>
        {
            if (_currentWorkshopItem == item)
                _preview.Texture = texture;
        });
        (_mapName.Text, _description.Text, _author.Text) = (item.Title ?? "", item.Description ?? "", "");
        item.Author?.GetName(name =>
        {
            if (_currentWorkshopItem == item)
                _author.Text = name;
        });
        WorkshopListItem.FillStars(_starsContainer, (int)MathF.Round(item.Rating * 5, MidpointRounding.ToEven), false);
        _voteUp.IsInteractive = _voteDown.IsInteractive = true;
        item.UserVote?.GetVote(vote =>
        {
            if (_currentWorkshopItem == item)
                ApplyVote(vote);
        });
        WorkshopListItem.ShowScore(item.UserScore, _scoreStarsContainer, _scoreValue);
        _worldChartsButton.IsActive = HighScores.GetHistogram(item.Id.ToString(CultureInfo.InvariantCulture)) is not null;
        UpdateAdvancedDescription(item);
    }

    /// <summary>The level's star times and its two challenges, read from its file once it is installed.</summary>
    public void UpdateAdvancedDescription(IWorkshopObject item)
    {
        if (!item.Installed)
        {
            _advancedDescription.Text = "";
            return;
        }

        var file = Path.Combine(item.DataPath ?? "", "kx2level.bytes");
        if (!File.Exists(file) || file == unreadableFile)
            return;
        if (Readable(file) is not { } bytes)
        {
            unreadableFile = file;
            return;
        }

        var general = ModelSerializer.Load(bytes).GeneralModel;
        _advancedDescription.Text = string.Join("\n",
            Localized.Localize("MissionTime", InterfaceVC.FormatTime(general.Time1Star.V), InterfaceVC.FormatTime(general.Time2Stars.V), InterfaceVC.FormatTime(general.Time3Stars.V)),
            Challenge(general.ChallengeA), Challenge(general.ChallengeB), " ");
    }

    static string Challenge(Shared.Model.ChallengeInfoProperty challenge)
    {
        var kind = challenge.Type.V;
        object argument = ChallengeDisplay.MoneyChallenges.Contains(kind) ? Utilities.MoneyUtils.FormatCurrency(challenge.Argument.V, false) : challenge.Argument.V;
        return Localized.Localize(kind.ToString(), argument, 0);
    }

    /// <summary>A button stays pressable unless it is the vote in force.</summary>
    public void ApplyVote(Vote vote)
    {
        _voteUp.IsInteractive = vote != Vote.Positive;
        _voteDown.IsInteractive = vote != Vote.Negative;
    }

    public void OnUpvoteClick() => SetVote(_voteUp, Vote.Positive);

    public void OnDownvoteClick() => SetVote(_voteDown, Vote.Negative);

    public void OnCommentClick() => _currentWorkshopItem?.ShowObjectPage();

    /// <summary>The level's world chart and the player's result on it, on the results screen, with nothing counting as running.</summary>
    public void OnWorldChartsClick()
    {
        if (_currentWorkshopItem is not { } item || _victoryScreenVC is null)
            return;
        var result = item.UserScore?.Result ?? new HighScores.LevelResult(HighScores.NoTime, 0, HighScores.NoTime);
        LevelLoader.CurrentParameters = new GameRunParameters();
        var none = new Shared.Model.ChallengeInfoProperty();
        _victoryScreenVC.Show(VictoryScreenVC.Mode.Ratings, _mapName.Text, 3, none, true, none, true, 0, 0, 0,
            HighScores.GetHistogram(item.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)), result, result, 0);
    }

    void SetVote(Button button, Vote vote)
    {
        if (_currentWorkshopItem is not { } item)
            return;
        button.IsInteractive = false;
        item.UserVote?.SetVote(vote, answer =>
        {
            if (_currentWorkshopItem == item)
                ApplyVote(answer);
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

        if (Readable(file) is not { } bytes)
        {
            loader?.IsActive = false;
            yield break;
        }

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
        foreach (var (filter, tab) in Tabs.Index())
            tab.Clicked += () => OnTabButtonClick(filter);
        _orderDropdown.Options = [.. OrderKeys.Select(static key => Localized.Localize(key))];
        _orderDropdown.Changed += _ => OnOrderChange();
        _scrollbar?.Scrolled += OnScroll;
        _hidePlayed.Changed += OnHideLevelsChange;
        _searchField.Submitted += _ => OnSearchButtonClick();
        _firstPageButton.Clicked += OnFirstClick;
        _prevPageButton.Clicked += OnPrevClick;
        _nextPageButton.Clicked += OnNextClick;
        _lastPageButton.Clicked += OnLastClick;
        _currentPageField?.Submitted += OnPageEntered;
    }

    protected override void OnEnable()
    {
        ShowList(resetScroll: false);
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

    /// <summary>Escape closes the browser as its close button does; over a world chart it closes only the chart, which reads the key itself.</summary>
    protected override void OnFrame()
    {
        if (Controls.WasPressed(Key.Escape) && _victoryScreenVC?.IsShown != true)
        {
            OnCloseClick();
            return;
        }

        if (_currentWorkshopItem is not { } item)
            return;
        var downloading = item.IsSubscribed && (string.IsNullOrEmpty(item.DataPath) || !Directory.Exists(item.DataPath));
        Show(_downloadingButtons, downloading);
        Show(_subscribedButtons, item.IsSubscribed && !downloading);
        Show(_unsubscribedButtons, !item.IsSubscribed);
        if (item.IsSubscribed && !downloading && _advancedDescription.Text.Length == 0)
            UpdateAdvancedDescription(item);
    }

    /// <summary>The level file's bytes, or null with a line in the log when they are not a level, so that nothing starts from them.</summary>
    static byte[]? Readable(string file)
    {
        try
        {
            var bytes = SafeFile.ReadAll(file, ModelSerializer.LargestLevel);
            ModelSerializer.Load(bytes);
            return bytes;
        }
        catch (Exception error) when (SafeFile.IsFileError(error) || error is InvalidDataException or EndOfStreamException or FormatException or ArgumentException)
        {
            Log.Error($"The workshop level \"{file}\" cannot be read: {error.Message}");
            return null;
        }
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
        ShowList(resetScroll: true);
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
        _currentPageField?.SetSilently(_viewParameters.Page.ToString(CultureInfo.InvariantCulture));
        _searchField.SetSilently(_viewParameters.SearchQuery);
        _orderDropdown.SetSilently((int)_viewParameters.ContentOrder);
        foreach (var (filter, tab) in Tabs.Index())
            tab.IsInteractive = filter != (int)_viewParameters.ContentFilter;
        _levelList.RemoveAllChildren();
        foreach (var item in result.Page)
        {
            var row = Pool.Instantiate(_levelItemTemplate);
            row.Show(item, OnListItemClick);
            row.Selected = item == _currentWorkshopItem;
            row.Owner.SetParent(_levelList, keepWorldPlacement: false);
        }

        Run(RestoreScroll());
    }

    // The rows are laid out by the end of the frame; only then does the list know how far it can scroll.
    IEnumerable<Wait> RestoreScroll()
    {
        yield return Wait.EndOfFrame;
        _scrollbar?.Fraction = 1 - _lastScroll.Y;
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
            if (_currentWorkshopItem is { } current)
                ShowDetails(current);
        });
    }
}

/// <summary>
/// One row of a workshop list: the level's preview, title and author, its rating and the player's own stars and time. It answers a
/// click with itself. Answers that come after the row was reused for another level are dropped.
/// </summary>
public sealed class WorkshopListItem : Component, IClickHandler
{
    static readonly Color SelectedColor = new(44 / 255f, 88 / 255f, 138 / 255f);
    static readonly Color PromotedColor = new(107 / 255f, 35 / 255f, 62 / 255f);
    static readonly Color PlainColor = new(40 / 255f, 40 / 255f, 40 / 255f, 178 / 255f);

    Action<WorkshopListItem>? clicked;

    public required Label _title { get; init; }
    public required Label _author { get; init; }
    public required Plate _face { get; init; }
    public required Picture _preview { get; init; }
    public required SceneObject _starsContainer { get; init; }
    public required SceneObject _scoreStarsContainer { get; init; }
    public required Label _scoreValue { get; init; }
    public SceneObject? _promoButton { get; init; }

    public IWorkshopObject? WorkshopLevel { get; private set; }

    public bool Promoted { get; set; }

    public bool Selected
    {
        get;
        set
        {
            field = value;
            _face.Color = value ? SelectedColor : Promoted ? PromotedColor : PlainColor;
            _promoButton?.IsActive = Promoted;
        }
    }

    public void Show(IWorkshopObject item, Action<WorkshopListItem> onClick)
    {
        (WorkshopLevel, clicked, _title.Text, _author.Text) = (item, onClick, item.Title ?? "", "?");
        item.Author?.GetName(name =>
        {
            if (WorkshopLevel == item)
                _author.Text = name;
        });
        _preview.Texture = null;
        item.Preview?.GetTexture(texture =>
        {
            if (WorkshopLevel == item)
                _preview.Texture = texture;
        });
        FillStars(_starsContainer, (int)MathF.Round(item.Rating * 5, MidpointRounding.ToEven), false);
        ShowScore(item.UserScore, _scoreStarsContainer, _scoreValue);
    }

    /// <summary>A row of ten stars: the first five full, the last five empty; <paramref name="filled"/> full ones show, and the rest empty.</summary>
    public static void FillStars(SceneObject stars, int filled, bool empty)
    {
        for (var i = 0; i < Math.Min(10, stars.Children.Count); i++)
            stars.Children[i].IsActive = !empty && (i <= 4 ? i < filled : i - 5 < 5 - filled);
    }

    /// <summary>The player's stars on the level, and the time beside them once all five are won.</summary>
    public static void ShowScore(IWorkshopUserScore? score, SceneObject stars, Label time)
    {
        var total = score?.TotalStars ?? 0;
        FillStars(stars, total, total == 0);
        time.Text = total == 5 && score is not null ? InterfaceVC.FormatTime(score.Result.Time) : "";
    }

    public void OnPointerClick(PointerEvent pointer) => clicked?.Invoke(this);

    public void OnButtonClick() => clicked?.Invoke(this);
}
