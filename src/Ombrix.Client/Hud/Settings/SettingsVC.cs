using System.Globalization;
using System.Text.RegularExpressions;
using Client;
using Utilities;
using ZerdaSDK;

namespace UI;

/// <summary>
/// The settings window: volumes, frame rate, interface size, speed buttons, the gameplay options and the key bindings, each stored
/// at once; and the two-step reset of progress. Its class-wide members tie the rest of the interface to the options: the signal that
/// an option was stored, and the interface size.
/// </summary>
public sealed partial class SettingsVC : Component
{
    static SettingsVC() => ProcessState.OnReset(() => (OnSettingsChange, ScreenSizeType) = (null, 0));

    /// <summary>Raised after the window has stored a changed option.</summary>
    public static event Action? OnSettingsChange;

    /// <summary>Raised when the player closes the window; whoever opened it gives it back.</summary>
    public event Action? OnClose;

    /// <summary>The interface size the player chose: 0, 1 or 2.</summary>
    public static int ScreenSizeType { get; set; }

    /// <summary>How much larger than its base an element that follows the interface size is drawn.</summary>
    public static float ScreenSizeFactor => FactorOf(ScreenSizeType);

    public required Slider SoundSlider { get; init; }
    public required Slider MusicSlider { get; init; }
    public required ChoiceRow TargetFrameRate { get; init; }
    public required ChoiceRow ScreenSize { get; init; }
    public required ChoiceRow SpeedBtnMode { get; init; }
    public required Toggle StartPaused { get; init; }
    public required Toggle StartPauseOnBuild { get; init; }
    public required Toggle ReturnToSwitchModeAutomatically { get; init; }
    public required Toggle InvertZoom { get; init; }
    public required Toggle CameraMove { get; init; }

    /// <summary>Reads the window's size; a press steps to the next size the desktop holds.</summary>
    public Label? Resolution { get; init; }

    public Toggle? FullScreen { get; init; }

    public required SceneObject ResetProgressButton { get; init; }
    public required SceneObject ConfirmResetButton { get; init; }
    public required SceneObject CancelResetButton { get; init; }

    /// <summary>Says what a reset takes away, while the reset waits for its confirmation.</summary>
    public SceneObject? ResetWarning { get; init; }

    /// <summary>Deletes the account's data, here and in the cloud; it shows only on the reset's second step.</summary>
    public SceneObject? LogoutButton { get; init; }

    /// <summary>Shown while an account is signed in.</summary>
    public SceneObject? ExitAccountButton { get; init; }

    /// <summary>The rows that the arrow keys step through, in order.</summary>
    public IReadOnlyList<SettingsItemVC> SettingsItems { get; init; } = [];

    int _selectedItem = -1;

    public static float FactorOf(int screenSizeType) => screenSizeType switch
    {
        1 => 1.15f,
        2 => 1.3f,
        _ => 1f,
    };

    /// <summary>The size a player starts with: larger on screens wider than 4:3.</summary>
    public static int DefaultScreenSize(Vector2 screen) => screen.X / screen.Y > 1.3333334f ? 1 : 0;

    /// <summary>Tells every listener that an option was stored.</summary>
    public static void TriggerEvent()
    {
        InterfaceSignals.ScreenSizeType = ScreenSizeType;
        OnSettingsChange?.Invoke();
        InterfaceSignals.RaiseSettingsChanged();
    }

    public void OnSoundChange(float value)
    {
        Mixer.Sound.Decibels = Music.ToDecibel(value);
        StoredSettings.SetFloat("Options:Sound", value);
        StoredSettings.Save();
        TriggerEvent();
    }

    public void OnMusicChange(float value)
    {
        Mixer.Music.Decibels = Music.ToDecibel(value);
        StoredSettings.SetFloat("Options:Music", value);
        StoredSettings.Save();
        TriggerEvent();
    }

    /// <summary>The frame-rate row: its second choice is 60 a second, its first 30.</summary>
    public void OnTargetFrameRateChange(int choice)
    {
        if (choice == 1)
            OnTargetFrameRate60Change(true);
        else
            OnTargetFrameRate30Change(true);
    }

    public void OnTargetFrameRate30Change(bool on) => SetTargetFrameRate(on, 30);

    public void OnTargetFrameRate60Change(bool on) => SetTargetFrameRate(on, 60);

    // Only the choice that turns on changes the rate. Nothing on the screen follows the rate, so the open screens are not told.
    void SetTargetFrameRate(bool on, int rate)
    {
        if (!on)
            return;
        Clock.TargetFrameRate = rate;
        StoredSettings.SetInt("Options:TargetFrameRate", rate);
        StoredSettings.Save();
    }

    public void OnScreenSizeChange(int size)
    {
        ScreenSizeType = size;
        StoredSettings.SetInt("Options:ScreenSize", size);
        StoredSettings.Save();
        Log.Info("Change ScreenSizeType: " + size.ToString(CultureInfo.InvariantCulture));
        TriggerEvent();
    }

    public void OnSpeedBtnModeChange(int mode)
    {
        StoredSettings.SetInt("Options:SpeedBtnMode", mode);
        StoredSettings.Save();
        Log.Info("Change SpeedBtnMode: " + mode.ToString(CultureInfo.InvariantCulture));
        TriggerEvent();
    }

    public void OnStartPausedChange(bool on) => StoreFlag("Options:StartPaused", on);

    public void OnPauseOnBuildChange(bool on) => StoreFlag("Options:PauseOnBuild", on);

    public void OnReturnToSwitchModeChange(bool on) => StoreFlag("Options:ReturnToSwitchMode", on);

    public void OnInvertZoomChange(bool on) => StoreFlag("Options:InvertZoom", on);

    public void OnCameraMoveChange(bool on) => StoreFlag("Options:CameraMove", on);

    public void OnFullScreenChange(bool on) => Display.IsFullScreen = on;

    /// <summary>The next size larger than the window's, after the largest the smallest; the window leaves full screen for it.</summary>
    public void OnResolutionClick()
    {
        var choices = WindowSizes.Choices(Display.Desktop);
        var current = Display.WantedWindowSize ?? Display.Size;
        var next = choices.FirstOrDefault(size => size.X > current.X + 0.5f, choices[0]);
        Display.WantedWindowSize = next;
        FullScreen?.SetSilently(false);
        ShowResolution(next);
    }

    void ShowResolution(Vector2 size) =>
        Resolution?.Text = Localized.Localize("ResolutionPattern", (int)size.X, (int)size.Y);

    public void OnCLoseButtonClick()
    {
        PersistentData.Save();
        Hotkey.Suspend = false;
        OnClose?.Invoke();
    }

    public void OnResetProgressButtonClick() => ShowResetStep(confirming: true);

    public void OnCancelResetButtonClick() => ShowResetStep(confirming: false);

    public void OnConfirmResetButtonClick()
    {
        ResetProgress();
        SceneLoader.Instance.Load("MainMenu", SceneLoadMode.Single);
    }

    /// <summary>Asks first; the account's cloud saves go before anything here is cleared, so that a failure changes nothing.</summary>
    public void OnLogoutButtonClick()
    {
        var tip = CommomTip.Instance;
        tip.ShowDialog("", Localized.GetKey("CommonTip_Logout"), Localized.GetKey("CommonTip_Yes"), () =>
        {
            tip.ShowSmallLoadingTip(Localized.GetKey("CommonTip_Logouting"));
            CloudArchiveManager.Instance.DeleteAllArchive(OnDeleteCloudArchiveCallback);
        }, Localized.GetKey("CommonTip_No"), null, showClose: false);
    }

    public void OnDeleteCloudArchiveCallback(bool isSuccess)
    {
        var tip = CommomTip.Instance;
        tip.HideSmallLoadingTip();
        if (!isSuccess)
        {
            Log.Error("The account's cloud saves could not be deleted; the account stays as it was.");
            tip.Toast(Localized.GetKey("CommonTip_BadNet1"));
            return;
        }

        OnConfirmResetButtonClick();
        if (SDKManager.Exists)
            SDKManager.Instance.Logout();
    }

    /// <summary>The SDK's answer takes the player back to the main menu.</summary>
    public void OnExitAccountClick()
    {
        if (SDKManager.Exists)
            SDKManager.Instance.Logout();
    }

    /// <summary>
    /// The campaign starts afresh: default progress, no chosen engines, no hint marks, and no best result of any level of any pack.
    /// Options, bindings and cloud saves stay.
    /// </summary>
    public static void ResetProgress()
    {
        SavedData.Reset();
        foreach (var key in (string[])["EnginePrefab0", "EnginePrefab1", "EnginePrefab2", "EnginePrefab3", "EnginePrefab4", "EnginePrefab5",
            "Tutorial:AddTrain", "Tutorial:BreakTrain", "Tutorial:UpgradeTrain", "Tutorial:BuildBridge", "Tutorial:BuildTunnel",
            "Tutorial:Slope", "Tutorial:Electricity", "AchievedTrains", "Tutorial:ColorTrains0", "Tutorial:ColorTrains1",
            "Tutorial:ColorTrains2", "Tutorial:ColorTrains3"])
            PersistentData.Delete(key);

        // Every stored best, whatever its pack or index: a level id is a pack, "/" and an index.
        var account = PersistentData.CurrentUid;
        foreach (var stored in StoredSettings.Keys.ToList())
        {
            if (stored.StartsWith(account, StringComparison.Ordinal) && LevelBest().IsMatch(stored[account.Length..]))
                PersistentData.Delete(stored[account.Length..]);
        }

        PersistentData.Save();
    }

    /// <summary>Moves the selection from a row by a step, past hidden rows; it stays where it is when no row can take it.</summary>
    public static int SelectNext(IReadOnlyList<SettingsItemVC> rows, int index, int step)
    {
        if (rows.Count == 0)
            return index;
        rows[index].Selected = false;
        for (var tries = 0; tries < rows.Count; tries++)
        {
            index = ((index + step) % rows.Count + rows.Count) % rows.Count;
            if (rows[index].Owner.IsActiveInScene && !rows[index].HideForConsole)
                break;
        }

        rows[index].Selected = true;
        return index;
    }

    protected override void OnEnable()
    {
        SoundSlider.SetSilently(StoredSettings.GetFloat("Options:Sound", 1));
        MusicSlider.SetSilently(StoredSettings.GetFloat("Options:Music", 1));
        TargetFrameRate.SetSilently(StoredSettings.GetInt("Options:TargetFrameRate", 30) == 60 ? 1 : 0);
        ScreenSize.SetSilently(StoredSettings.GetInt("Options:ScreenSize", DefaultScreenSize(Display.Size)));
        SpeedBtnMode.SetSilently(StoredSettings.GetInt("Options:SpeedBtnMode", 0) == 1 ? 1 : 0);
        StartPaused.SetSilently(PersistentData.GetInt("Options:StartPaused", 0) == 1);
        StartPauseOnBuild.SetSilently(PersistentData.GetInt("Options:PauseOnBuild", 1) == 1);
        ReturnToSwitchModeAutomatically.SetSilently(PersistentData.GetInt("Options:ReturnToSwitchMode", 1) == 1);
        InvertZoom.SetSilently(PersistentData.GetInt("Options:InvertZoom", 0) == 1);
        CameraMove.SetSilently(PersistentData.GetInt("Options:CameraMove", 1) == 1);
        FullScreen?.SetSilently(Display.IsFullScreen);
        ShowResolution(Display.Size);
        ShowResetStep(confirming: false);
        ExitAccountButton?.IsActive = PersistentData.CurrentUid is { Length: > 0 };
        foreach (var item in SettingsItems)
            item.Selected = false;
        _selectedItem = -1;
        Hotkey.Suspend = true;
    }

    protected override void OnDisable() => Hotkey.Suspend = false;

    // The arrow keys pick a row and work it, Return or Space presses it; a key being bound takes every key.
    protected override void OnFrame()
    {
        if (SettingsItems.Count == 0 || BindingSettingsVC.IsAnyAwaiting)
            return;
        if (Controls.WasPressedOrRepeated(Key.DownArrow) || Controls.WasPressedOrRepeated(Key.UpArrow))
        {
            var step = Controls.WasPressedOrRepeated(Key.DownArrow) ? 1 : -1;
            var from = _selectedItem >= 0 ? _selectedItem : step > 0 ? SettingsItems.Count - 1 : 0;
            _selectedItem = SelectNext(SettingsItems, from, step);
            return;
        }

        if (_selectedItem < 0 || !SettingsItems[_selectedItem].Selected)
            return;
        var selected = SettingsItems[_selectedItem];
        if (Controls.WasPressedOrRepeated(Key.RightArrow))
            selected.Increase();
        else if (Controls.WasPressedOrRepeated(Key.LeftArrow))
            selected.Decrease();
        else if (Controls.WasPressed(Key.Return) || Controls.WasPressed(Key.KeypadEnter) || Controls.WasPressed(Key.Space))
            selected.Toggle();
    }

    static void StoreFlag(string key, bool on)
    {
        PersistentData.SetInt(key, on ? 1 : 0);
        TriggerEvent();
    }

    void ShowResetStep(bool confirming)
    {
        ResetProgressButton.IsActive = !confirming;
        ConfirmResetButton.IsActive = CancelResetButton.IsActive = confirming;
        ResetWarning?.IsActive = confirming;
        LogoutButton?.IsActive = confirming && PersistentData.CurrentUid is { Length: > 0 };
    }

    [GeneratedRegex(@"^[A-Za-z0-9_]+/\d+[FR]?$")]
    private static partial Regex LevelBest();
}
