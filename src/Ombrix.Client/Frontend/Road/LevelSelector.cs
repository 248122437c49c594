using System.Globalization;
using Brask.Scene.Pooling;
using UI;
using ZerdaSDK;

namespace Client;

/// <summary>
/// The level road: one plate for each level of the pack in <see cref="DLCName"/>, an epoch button for each season, and the tags of
/// the last automatic cloud upload. It decides which plates can be played, remembers the last level of each pack and starts levels.
/// Its static values are shared with the scenes around it, and outlive its own.
/// </summary>
public sealed class LevelSelector : Component
{
    public const string SceneName = "LevelSelector";
    public const string LastLevelKey = "gLastLevel";

    static LevelSelector() => ProcessState.OnReset(() =>
    {
        (DLCName, IsLoading, NeedShowUploadArchiveState, _wasSlided, SizeDelta) = (null, false, false, false, Vector3.Zero);
        _levelInfos = [];
    });

    /// <summary>The pack that the road shows: "dlc1", "ugc2" and so on, or nothing for the base campaign.</summary>
    public static string? DLCName { get; set; }

    /// <summary>True while the road is being built.</summary>
    public static bool IsLoading { get; set; }

    /// <summary>Asks the road's next build to show how the automatic cloud upload went.</summary>
    public static bool NeedShowUploadArchiveState { get; set; }

    /// <summary>The road's extent: every plate's step, and the last once more.</summary>
    public static Vector3 SizeDelta { get; set; }

    static bool _wasSlided;
    static List<LevelInfo> _levelInfos = [];

    /// <summary>The folder that holds one folder for each season.</summary>
    public static string BundleRoot => Path.Combine(Device.Current.ContentFolder, "AssetBundles", PlatformFolder);

    public static string PlatformFolder =>
        OperatingSystem.IsMacOS() ? "OSX" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsLinux() ? "Linux" : "";

    /// <summary>An unset pack is the base campaign.</summary>
    static string Pack => DLCName ?? "";

    public static IReadOnlyList<LevelInfo> LevelInfos => _levelInfos;

    public required Template<LevelPanel> _levelPanel { get; init; }
    public required SceneObject _epochs { get; init; }
    public required Template<EpochItem> _epochItemTemplate { get; init; }

    /// <summary>The small model of a level's plate, by the name that its season gives.</summary>
    public required Func<string, Template?> _iconTemplates { get; init; }

    public Func<string, Sprite?> _seasonIcons { get; init; } = static _ => null;
    public Func<SceneObject>? _musicPrefab { get; init; }
    public VictoryScreenVC? _victoryScreenVC { get; init; }
    public LevelSelectorGarage? _levelSelectorGarage { get; init; }
    public IReadOnlyList<Template> _endRoadPanel { get; init; } = [];
    public SceneObject? _archiveUploadingTag { get; init; }
    public SceneObject? _archiveUploadSuccessTag { get; init; }
    public SceneObject? _archiveUploadFailTag { get; init; }

    /// <summary>A season that the road shows: its folder's name and what its package holds.</summary>
    public readonly record struct SeaonBundle(string BundleName, SeasonBundleInfo Info);

    public List<SeaonBundle> _seasons { get; } = [];
    public List<LevelPanel> Panels { get; } = [];
    public int _levelsCount { get; private set; }
    public int MinShownLevel { get; private set; }

    LevelSelectorCamera? _camera;

    /// <summary>Raised in the road's first frame, once every plate stands in its place; the scenery is laid around them.</summary>
    public event Action? Built;

    public static bool HasNextLevel() => NextPosition() < _levelInfos.Count;

    public static LevelInfo? GetNextLevel() => NextPosition() is var next && next < _levelInfos.Count ? _levelInfos[next] : null;

    static int NextPosition() => LevelLoader.CurrentParameters.LevelNumber + (Pack.Length == 0 ? 1 : 0);

    public void OnBackButtonClick()
    {
        if (!SceneLoader.Instance.IsLoading && !IsLoading)
            SceneLoader.Instance.Load(Splash.MenuScene);
    }

    public void ScrollToLevel(int index)
    {
        if (_camera is not null && _levelsCount > 0)
            _camera.TargetPosition = index / (float)_levelsCount;
    }

    public void ScrollToUp() => _camera?.ForceMove(2 * _levelsCount);

    public void HideUploadArchiveSuccessTag() => _archiveUploadSuccessTag?.IsActive = false;

    public void OnArchiveUploadFailTagClick() => CommomTip.Instance.Toast(Localized.Localize("CommonTip_AutoUploadFail"));

    public void CheckUploadArchiveState()
    {
        if (_archiveUploadingTag?.IsActive != true)
            return;
        switch (CloudArchiveManager.Instance.UploadArvhiceState)
        {
            case UploadArchiceState.Success:
                _archiveUploadingTag.IsActive = false;
                _archiveUploadSuccessTag?.IsActive = true;
                RunAfter(Wait.Seconds(1), HideUploadArchiveSuccessTag);
                break;
            case UploadArchiceState.Fail:
                _archiveUploadingTag.IsActive = false;
                _archiveUploadFailTag?.IsActive = true;
                break;
        }
    }

    /// <summary>A plate asks for its level: a level left with a save offers to go on with it or to start anew.</summary>
    public void OnPanelLoadLevel(LevelPanel panel)
    {
        Debug.Log($"levelPanel.LoadLevel: {panel.SeasonBundle} {panel.LevelIndex} {panel.LevelNumber}");
        if (PersistentData.CurrentUid.Length == 0)
        {
            // Nobody is logged in, so there is no account to keep the level's save: the player logs in first.
            Log.Error("A level was chosen with no account logged in; back to the login.");
            CommomTip.Instance.HideClickMask();
            SceneLoader.Instance.Load(Splash.MenuScene);
            return;
        }

        // Only looked up: where the save's folder cannot be made, the level starts all the same, and tells the player that it cannot save.
        var savePath = ModelSerializer.SaveInGamePath(PersistentData.CurrentUid, panel.SeasonBundle, panel.LevelIndex);
        var run = (bool restore) => RunLevel(panel.SeasonBundle, panel.LevelIndex, panel.LevelNumber - 1, panel.Caption, panel.Author, restore, panel);
        if (!File.Exists(savePath))
        {
            run(false);
            return;
        }

        CommomTip.Instance.HideClickMask();
        CommomTip.Instance.ShowDialog(
            "", Localized.Localize("CommonTip_RestoreLevel_EnterTip"), Localized.Localize("CommonTip_RestoreLevel_EnterPre"), () =>
            {
                CommomTip.Instance.ShowClickMask();
                run(true);
            }, Localized.Localize("CommonTip_RestoreLevel_EnterNew"), () =>
            {
                CommomTip.Instance.ShowClickMask();
                ModelSerializer.DeleteSave(savePath);
                run(false);
            }, true);
    }

    public void RunLevel(string bundleName, int index, int levelNumber, string levelName, string author, bool isRestore, Component starter)
    {
        PersistentData.SetInt(LastLevelKey + Pack, levelNumber);
        starter.Run(RunLevelImpl(bundleName, index, levelNumber, levelName, author, isRestore));
    }

    /// <summary>A level that cannot be read is reported, and the road stays as it was.</summary>
    public static IEnumerable<Wait> RunLevelImpl(string bundleName, int index, int levelNumber, string levelName, string author, bool isRestore)
    {
        var level = LevelPackages.ReadLevel(bundleName, index);
        var descriptionKey = string.Format(CultureInfo.InvariantCulture, "{0}_{1}_desc", bundleName, index);
        var description = Locale.Translation.GetValueOrDefault(Locale.Current)?.GetValueOrDefault(descriptionKey);
        yield return Wait.Frame;
        if (level is null)
        {
            CommomTip.Instance.HideClickMask();
            CommomTip.Instance.Toast(Localized.Localize("CommonTip_LevelUnreadable"));
            yield break;
        }

        LevelLoader.LoadGame(new GameRunParameters
        {
            Level = level,
            Bundle = bundleName,
            LevelIndex = index,
            Name = levelName,
            Info = description,
            Author = author,
            LevelNumber = levelNumber + 1,
            SuppressStars = bundleName.StartsWith("ugc", StringComparison.Ordinal),
            IsRestoreGame = isRestore,
        });
        Debug.Log("LevelLoader.LoadGame() was called");
    }

    protected override void OnStart() => Run(Building());

    protected override void OnFrame()
    {
        CheckUploadArchiveState();
        if (_camera is null)
            return;
        MinShownLevel = (int)MathF.Round(_camera.TargetPosition * (_levelsCount + 1), MidpointRounding.ToEven);
        if (_victoryScreenVC?.IsShown != true)
            _camera.MoveCamera(Controls.Wheel.Y);
    }

    IEnumerable<Wait> Building()
    {
        IsLoading = true;
        ShowUploadTags();
        Music.KeepOne(_musicPrefab);
        _camera = Scenes.Find<LevelSelectorCamera>();
        Clock.Scale = 1;
        var progress = SavedData.Load(SavedData.DefaultSlot);
        if (_seasons.Count == 0)
            FindSeasons();

        SizeDelta = Vector3.Zero;
        var open = Flag.GetIntFlag("open-level");
        var last = PersistentData.GetInt(LastLevelKey + Pack);
        Debug.Log($"forceOpenLevel:{open}, lastLevel: {last}");
        _levelInfos = [];
        Panels.Clear();
        _levelsCount = 0;

        var total = _seasons.Sum(static season => season.Info.Levels.Count);
        var lastAvailable = LastAvailable(progress);
        Debug.Log("levelsInBundle " + total);
        PlacePlates(progress, open, total, lastAvailable);
        Select(last);
        PlaceEndOfRoad();

        if (_wasSlided)
        {
            _camera?.MovingTime = 0.1f;
            ScrollToLevel(last);
        }
        else
        {
            ScrollToUp();
            Run(PauseBeforeScrollToLastLevel(last));
        }

        Built?.Invoke();

        yield return Wait.Frame;
        Debug.Log("Unload");
        IsLoading = false;
        Hotkey.Suspend = false;
        CommomTip.Instance.HideClickMask();
        if (SavedData.TakeLostNotice())
        {
            CommomTip.Instance.ShowNotice(Localized.Localize("CommonTip_ProgressUnreadable"), StoredSettings.FilePath, SavedData.UnreadableKey);
        }
    }

    public IEnumerable<Wait> PauseBeforeScrollToLastLevel(int lastLevel)
    {
        ScrollToLevel(lastLevel);
        yield return Wait.RealSeconds(3);
        _camera?.MovingTime = 0.35f;
        _wasSlided = true;
    }

    /// <summary>A season that ships without a readable description is left off the road, with a line in the log and a word to the player.</summary>
    void FindSeasons()
    {
        _seasons.AddRange(LevelPackages.SeasonsOf(Pack, out var skipped));
        if (skipped)
            CommomTip.Instance.Toast(Localized.Localize("CommonTip_SeasonUnreadable"));
    }

    int LastAvailable(SavedData progress)
    {
        var position = 0;
        var lastAvailable = -1;
        foreach (var (bundle, info) in _seasons)
        {
            for (var index = 0; index < info.Levels.Count; index++)
            {
                position++;
                if (progress.IsAvailable(bundle, index))
                    lastAvailable = position;
            }
        }

        return lastAvailable;
    }

    void PlacePlates(SavedData progress, int open, int total, int lastAvailable)
    {
        var position = 1;
        var placement = Vector3.Zero;
        LevelPanel? previousActive = null;
        foreach (var (bundle, info) in _seasons)
        {
            if (info.Levels.Count > 0)
                AddEpoch(info, position - 1);
            foreach (var (index, item) in info.Levels.Index())
            {
                var panel = Pool.Instantiate(_levelPanel);
                panel.SelectorColor = info.Color;
                if (_iconTemplates(item.IconPrefab) is { } icon)
                    panel.Icon = Pool.Instantiate(icon);
                (panel.LevelIndex, panel.SeasonBundle) = (index, bundle);
                (panel.VictoryScreenVC, panel.NewTrainScreen) = (_victoryScreenVC, _levelSelectorGarage?.NewTrainPanel);
                panel.StarsCount = progress.GetTotalStarsCount(bundle, index);
                panel.Active = progress.IsAvailable(bundle, index) || position <= lastAvailable || position <= open / 3f * total;
                panel.Owner.Position = placement;
                panel.Caption = item.LevelName;
                panel.LevelNumber = Pack.Length == 0 ? position - 1 : position;
                (panel.LevelSelector, panel.Garage) = (this, _levelSelectorGarage);
                if (panel.Active)
                {
                    panel.PrevPanel = previousActive;
                    previousActive?.NextPanel = panel;
                    previousActive = panel;
                }

                var step = panel.Delta;
                SizeDelta += step;
                placement += step;
                _levelsCount++;
                Panels.Add(panel);
                _levelInfos.Add(new LevelInfo
                {
                    BundleName = bundle,
                    Index = index,
                    TotalIndex = position - 1,
                    LevelNumber = panel.LevelNumber,
                    LevelName = panel.Caption,
                    Author = panel.Author,
                });
                position++;
            }
        }

        endPlacement = placement;
    }

    Vector3 endPlacement;

    void AddEpoch(SeasonBundleInfo info, int startIndex)
    {
        var epoch = _epochItemTemplate.Build();
        var item = epoch.Require<EpochItem>();
        item.Color = info.UIColor;
        item.Icon = _seasonIcons(info.Icon);
        item.Label = info.Name;
        item.StartIndex = startIndex;
        item._levelSelector = this;
        epoch.SetParent(_epochs, keepWorldPlacement: false);
        epoch.SiblingIndex = 0;
    }

    /// <summary>The plate after the last one started, else that plate, else the first.</summary>
    void Select(int last)
    {
        var chosen = Panels.ElementAtOrDefault(last + 1) is { Active: true } next ? next
            : Panels.ElementAtOrDefault(last) is { Active: true } same ? same
            : Panels.FirstOrDefault();
        chosen?.Selected = true;
    }

    void PlaceEndOfRoad()
    {
        if (Panels.Count == 0)
            return;
        var step = Panels[^1].Delta;
        foreach (var template in _endRoadPanel)
        {
            var end = Pool.Instantiate(template);
            end.Position = endPlacement;
            endPlacement += step;
        }

        SizeDelta += step;
    }

    void ShowUploadTags()
    {
        var tags = new[] { _archiveUploadingTag, _archiveUploadSuccessTag, _archiveUploadFailTag };
        if (!NeedShowUploadArchiveState)
        {
            foreach (var tag in tags)
                tag?.IsActive = false;
            return;
        }

        NeedShowUploadArchiveState = false;
        switch (CloudArchiveManager.Instance.UploadArvhiceState)
        {
            case UploadArchiceState.Uploading:
                _archiveUploadingTag?.IsActive = true;
                break;
            case UploadArchiceState.Success:
                _archiveUploadSuccessTag?.IsActive = true;
                RunAfter(Wait.Seconds(1), HideUploadArchiveSuccessTag);
                break;
            case UploadArchiceState.Fail:
                _archiveUploadFailTag?.IsActive = true;
                break;
        }
    }
}
