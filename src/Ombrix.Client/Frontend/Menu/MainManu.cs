using Brask.Scene.Pooling;
using UI;
using Utilities;
using Vnd;
using ZerdaSDK;

namespace Client;

/// <summary>
/// The main menu: sets the process up on each visit, shows the login panel until an account is logged in and the menu's entries
/// after, repeats an earlier run's login on the first visit, and serves play, logout and Escape.
/// </summary>
public sealed class MainManu : Component
{
    public const string AcceptAgreementKey = "AcceptAgreement";
    public const string FirstEnterGameKey = "FirstEnterGame";
    public const string ResourcesLoadedKey = "ResourcesLoaded";
    public const string ScreenSizeKey = "Options:ScreenSize";

    static MainManu() => ProcessState.OnReset(() => (AlreadyEnter, AlreadySendEnterLogUid) = (false, ""));

    /// <summary>The first visit of this run has happened, so an automatic login is not tried again.</summary>
    public static bool AlreadyEnter { get; set; }

    /// <summary>The account whose entry into the game this run has reported.</summary>
    public static string AlreadySendEnterLogUid { get; set; } = "";

    public required Toggle _privacyToggle { get; init; }
    public required Button _normalLoginButton { get; init; }
    public required Button _veskoLoginButton { get; init; }
    public required SceneObject _loginPannel { get; init; }
    public required SceneObject _allreadyLoginPannel { get; init; }
    public SceneObject? _veskoObjs { get; init; }
    public SceneObject? _billboardBtn { get; init; }
    public Template<SettingsVC>? _settingsVCPrefab { get; init; }
    public SceneObject? _settingsParent { get; init; }
    public SoundSource? _audioSource { get; init; }
    public Sound? _click { get; init; }

    /// <summary>Makes the music player when the scenes hold none.</summary>
    public Func<SceneObject>? _musicPrefab { get; init; }

    /// <summary>The line under the entries that shows the player's id, which a click copies.</summary>
    public Label? _playerId { get; init; }

    /// <summary>The windows that open over the menu. While one is open, Escape is that window's and does not ask to quit.</summary>
    public IReadOnlyList<SceneObject> Windows { get; init; } = [];

    public bool _isSettingOpened { get; set; }
    public bool _isFirstEnter { get; private set; }
    public bool _loadingGame { get; private set; }

    public static Locale.Locales GetDefaultLocale() => Locale.Locales.Chinese;

    public void OnGameClick(string packName)
    {
        if (_loadingGame)
            return;
        PlayClick();
        _loadingGame = true;
        LevelSelector.DLCName = packName;
        Run(LoadLevelSelector());
    }

    /// <summary>A road that fails to load takes the mask down and lets the player try again.</summary>
    public IEnumerable<Wait> LoadLevelSelector()
    {
        CommomTip.Instance.ShowClickMask();
        var loading = Scenes.Load(LevelSelector.SceneName);
        yield return loading;
        if (loading.Error is null)
            yield break;
        Log.Error($"The level road cannot be opened: {loading.Error.Message}");
        CommomTip.Instance.HideClickMask();
        CommomTip.Instance.Toast(Localized.Localize("CommonTip_BadNet"));
        _loadingGame = false;
    }

    public void OnSettingsClick()
    {
        if (_settingsVCPrefab is null || _settingsParent is null)
            return;
        _isSettingOpened = true;
        PlayClick();
        var settings = Pool.Instantiate(_settingsVCPrefab);
        settings.Owner.SetParent(_settingsParent, keepWorldPlacement: false);
        void Closed()
        {
            settings.OnClose -= Closed;
            Pool.Destroy(settings);
            _isSettingOpened = false;
        }

        settings.OnClose += Closed;
    }

    public void OnExitClick()
    {
        if (_loadingGame)
            return;
        PlayClick();
        SDKManager.Instance.Logout();
    }

    /// <summary>
    /// Copies the player's id to the clipboard, and lets the text fade back in to show that it was. The id is the workshop's when it
    /// knows the player; without a workshop, as in this edition, it is the id of the account logged in.
    /// </summary>
    public void OnInfoClick(Label text)
    {
        var workshopId = Vendors.Workshop.CurrentUserId;
        var id = workshopId != 0 ? workshopId.ToString(System.Globalization.CultureInfo.InvariantCulture) : PersistentData.CurrentUid;
        if (id.Length == 0)
            return;
        Device.Current.Clipboard = id;
        Run(Copied(text));
    }

    static IEnumerable<Wait> Copied(Label text)
    {
        yield return new Brask.Scene.Animation.Tweener(0.5f, p =>
        {
            var shade = Maths.Clamp01(p);
            text.Color = new Color(50 / 255f * shade, 50 / 255f * shade, 50 / 255f * shade, 128 / 255f * shade);
        });
    }

    public void OnToggleClick(bool on)
    {
        StoredSettings.SetInt(AcceptAgreementKey, on ? 1 : 0);
        StoredSettings.Save();
    }

    public void OnLoginButtonClick()
    {
        if (!_privacyToggle.IsOn)
        {
            CommomTip.Instance.Toast(Localized.Localize("CommonTip_ReadPrivacy"));
            return;
        }

        PlayClick();
        ShowLoginButtons(false);
        SDKManager.Instance.Login(false);
    }

    public void SetLoginState(bool loggedIn)
    {
        _allreadyLoginPannel.IsActive = loggedIn;
        _playerId?.Text = Localized.Localize("CommonTip_PlayerId") + PersistentData.CurrentUid;
        if (loggedIn)
        {
            foreach (var item in Scenes.FindAll<MainMenuItem>().ToList())
                item.OnPointerExit(default);
        }

        _loginPannel.IsActive = !loggedIn;
        ShowOrHideLoginBtn(!loggedIn);
        if (!loggedIn || PersistentData.CurrentUid == AlreadySendEnterLogUid)
            return;
        AlreadySendEnterLogUid = PersistentData.CurrentUid;
        SDKManager.Instance.SendEnterGameLog(_isFirstEnter);
        SDKManager.Instance.ShowFloatBar();
    }

    public void ShowOrHideLoginBtn(bool show)
    {
        var vesko = show && SDKManager.Instance.IsVesko;
        _veskoLoginButton.Owner.IsActive = vesko;
        _normalLoginButton.Owner.IsActive = show && !vesko;
    }

    /// <summary>The menu's own way out, which asks as Escape does.</summary>
    public void OnQuitClick()
    {
        if (_loadingGame)
            return;
        PlayClick();
        SDKManager.Instance.OpenExitDialog();
    }

    public void OnEscClick()
    {
        if (!_isSettingOpened && !Windows.Any(static window => window.IsActive))
            SDKManager.Instance.OpenExitDialog();
    }

    /// <summary>A menu opened straight away, as the tests do, still has the SDK manager and the overlay.</summary>
    protected override void OnWake() => SDKManager.Ensure();

    protected override void OnEnable()
    {
        _privacyToggle.Changed += OnToggleClick;
        _normalLoginButton.Clicked += OnLoginButtonClick;
        _veskoLoginButton.Clicked += OnLoginButtonClick;
        KeyBindings.SetDefaultHotkeys();
        Music.ApplyStoredVolumes();
    }

    protected override void OnDisable()
    {
        _privacyToggle.Changed -= OnToggleClick;
        _normalLoginButton.Clicked -= OnLoginButtonClick;
        _veskoLoginButton.Clicked -= OnLoginButtonClick;
    }

    protected override void OnStart()
    {
        SDKManager.Instance.OnLoginCallback += SetLoginState;

        // The entries go with the account at once: until the menu is loaded again, one of them would act for an account that is gone.
        SDKManager.Instance.LoggedOut += OnLoggedOut;
        Init();
        StoredSettings.SetInt(ResourcesLoadedKey, 1);
        PrefabsHolder.Check(this);
        Clock.Scale = 1;
        _privacyToggle.SetSilently(StoredSettings.GetInt(AcceptAgreementKey) == 1);
        SettingsVC.ScreenSizeType = StoredSettings.GetInt(ScreenSizeKey, Display.Size.X / Display.Size.Y > 4f / 3 ? 1 : 0);
        Music.KeepOne(_musicPrefab);
        if (Flag.HasFlag("reset-achievements"))
            Vendors.Environment.ResetAllStats();
        if (LevelSelectorGarage.GetAchievedTrains(out var converted) is var achieved && converted)
            PersistentData.SetString(GarageUnlocks.AchievedTrainsKey, GarageUnlocks.Format(achieved));
        Hotkey.Suspend = false;
        if (StoredSettings.TakeUnreadableNotice() is { } kept)
            CommomTip.Instance.ShowNotice(Localized.Localize("CommonTip_SettingsUnreadable"), kept);
    }

    protected override void OnDestroy()
    {
        if (SDKManager.Exists)
        {
            SDKManager.Instance.OnLoginCallback -= SetLoginState;
            SDKManager.Instance.LoggedOut -= OnLoggedOut;
        }
    }

    void OnLoggedOut() => SetLoginState(false);

    protected override void OnFrame()
    {
        if (Controls.WasPressed(Key.Escape))
            OnEscClick();
    }

    void Init()
    {
        if (_veskoObjs is not null)
            _veskoObjs.IsActive = SDKManager.Instance.IsVesko;
        if (_billboardBtn is not null)
            _billboardBtn.IsActive = true;

        if (PersistentData.CurrentUid.Length == 0)
        {
            SetLoginState(false);
        }
        else
        {
            _isFirstEnter = PersistentData.GetInt(FirstEnterGameKey, 1) == 1;
            if (_isFirstEnter)
                PersistentData.SetInt(FirstEnterGameKey, 0);
            SetLoginState(true);
        }

        if (AlreadyEnter)
            return;
        AlreadyEnter = true;
        if (PersistentData.CurrentUid.Length == 0 && StoredSettings.GetInt(SDKManager.ALLREADY_LOGIN_SAVEKEY) == 1)
        {
            _privacyToggle.IsOn = true;
            ShowLoginButtons(false);
            SDKManager.Instance.Login(true);
        }
    }

    void ShowLoginButtons(bool show)
    {
        _normalLoginButton.Owner.IsActive = show;
        _veskoLoginButton.Owner.IsActive = show;
    }

    void PlayClick()
    {
        if (_audioSource is not null && _click is not null)
            _audioSource.PlayOnce(_click);
    }
}
