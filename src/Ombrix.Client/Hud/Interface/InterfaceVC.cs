/*
 * Player input goes out from here as actions, and the answer comes back through the model. Button
 * handlers send ChangeGameStatusAction or call SetMode; PropertyChanged then copies changed model
 * values to the widgets and sets Clock.Scale. OnEnable subscribes to the interface runtime, whose
 * changes redraw the mode buttons and the grid highlights, and to the settings. OnFrame runs the
 * countdown that ends a build mode and lets the menu check its key. The countdown and the
 * remembered pause are static because the static SetMode uses them.
 */
using Brask.Scene.Pooling;
using Client.Runtime;
using Client;
using Echora;
using Shared.Actions;
using Shared.Model;
using Utilities;

namespace UI;

/// <summary>
/// The heads-up display of a running level: money, clock, star timers, challenges, the build modes, pause and speed, and the in-game
/// menu. It is the one place that turns the level's pause and speed into the engine's time scale.
/// </summary>
public sealed class InterfaceVC : TypedBindedComponent<KxModel, GeneralModel>
{
    const float AutoReturnSeconds = 5;

    /// <summary>
    /// Seconds left in the countdown, not a point in time: set to 5, lowered by
    /// ReturnToIdleWhenIdle, and spent at zero or below.
    /// </summary>
    static float _lastToggleTime;
    /// <summary>
    /// The pause state found when the player last left Idle for a build mode; SetMode uses it to
    /// decide whether leaving the mode may resume the game.
    /// </summary>
    static bool _wasPaused;

    /// <summary>
    /// Starts at -1, which differs from whole second 0, so the label is written on the first update
    /// even when the clock reads 0:00.
    /// </summary>
    int _levelTimeCache = -1;
    bool _returnToSwitchMode;
    bool _lastTimeFrozen;
    int _speedBtnMode;
    int _currentSpeed = 1;
    bool _extActive = true;
    InterfaceRuntime? _listenedRuntime;

    /// <summary>
    /// Static values and subscribers outlive the component, so they are cleared through the process
    /// reset rather than in OnDisable.
    /// </summary>
    static InterfaceVC() => ProcessState.OnReset(() => (_lastToggleTime, _wasPaused, PauseSwitchHandler) = (0, false, null));

    /// <summary>Raised after the player's pause toggle sent its action, with the new state.</summary>
    public static event Action<bool>? PauseSwitchHandler;

    public required SceneObject HudPanel { get; init; }

    /// <summary>The player's toggle that hides the HUD; the result screens take it away.</summary>
    public HideInterfaceToggle? HideToggle { get; set; }
    public required SceneObject GameInterface { get; init; }
    public required Label FundsText { get; init; }
    public required Label TimeLabel { get; init; }
    public required Button JunctionToggle { get; init; }
    public required Button RailsToggle { get; init; }
    public required Button DestroyToggle { get; init; }
    public required Button BridgeToggle { get; init; }
    public required Button TunnelToggle { get; init; }
    public required Toggle PauseToggle { get; init; }
    public required Button SpeedBtn { get; init; }
    public required Picture SpeedBtnImg { get; init; }
    public required Button Speed1XBtn { get; init; }
    public required Button Speed2XBtn { get; init; }
    public required Button Speed4XBtn { get; init; }
    /// <summary>
    /// Ordered by star: index 0 takes Time1Star, 1 takes Time2Stars, 2 takes Time3Stars.
    /// UpdateStarTimers indexes three limits by this array's length, so it may hold at most three.
    /// </summary>
    public required StarTimer[] StarTimers { get; init; }
    public required ChallengeBadge ChallengeA { get; init; }
    public required ChallengeBadge ChallengeB { get; init; }
    public Picture[] FreezeIndicators { get; init; } = [];
    public required InGameMenu Menu { get; init; }

    public static bool IsAutoReturnPending => _lastToggleTime > 0;

    /// <summary>
    /// Requests the mode, then reads it back from the runtime, so the pause logic follows the mode
    /// that is really in force. This relies on InterfaceSignals.SetMode having updated the runtime
    /// flags by the time it returns. Both paths return true.
    /// </summary>
    public static bool SetMode(InterfaceMode mode)
    {
        var runtime = Game.Runtime.InterfaceRuntime;
        var wasIdle = CurrentMode(runtime) == InterfaceMode.Idle;
        InterfaceSignals.SetMode(mode);

        var pauseOnBuild = PersistentData.GetInt("Options:PauseOnBuild", 1) == 1;
        var paused = Game.Model.GeneralModel.IsPaused.V;
        if (CurrentMode(runtime) != InterfaceMode.Idle)
        {
            DelayAutoSwithModeOff();
            // Going from one build mode to another keeps the first _wasPaused. Taking it again
            // here would record the pause that building itself caused.
            if (!wasIdle)
                return true;
            // The value was read before the action below is sent, so it is the state from before
            // the build pause.
            _wasPaused = paused;
            if (pauseOnBuild)
                Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: true));
        }
        else if (pauseOnBuild)
        {
            // The game stays paused only if it was paused before building and still is. Paused
            // before, then resumed by the player while building: true && false leaves it running.
            // Running before: false && true resumes it.
            Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: _wasPaused && paused));
        }

        return true;
    }

    /// <summary>Counts the five seconds before a build mode falls back to switching junctions from now.</summary>
    public static void DelayAutoSwithModeOff() => _lastToggleTime = AutoReturnSeconds;

    /// <summary>
    /// The runtime keeps separate flags, so the order decides when several are set: destroying
    /// wins, then bridges, tunnels and rails. With both the rails and the bridge flag set, the mode
    /// is Bridges.
    /// </summary>
    public static InterfaceMode CurrentMode(InterfaceRuntime runtime) =>
        runtime.IsDestroying ? InterfaceMode.Destroying
        : runtime.IsBuildingBridge ? InterfaceMode.Bridges
        : runtime.IsBuildingTunnel ? InterfaceMode.Tunnels
        : runtime.IsBuildingRails ? InterfaceMode.Rails
        : InterfaceMode.Idle;

    /// <summary>
    /// A challenge's bar and description follow its progress: the bar fills towards the target, and the text names the target and
    /// what is done, or, for a limit, what is left of it, in money for the kinds that count money.
    /// </summary>
    public static void UpdateChallengeUI(ChallengeInfoProperty challenge, Picture progressBar, Tooltip tooltip)
    {
        progressBar.FillAmount = ChallengeDisplay.Fill(challenge);
        tooltip.SetKey(challenge.Type.V.ToString(), ChallengeDisplay.Arguments(challenge));
    }

    /// <summary>Whole seconds as minutes and seconds: 125 reads 2:05.</summary>
    public static string FormatTime(int value) => $"{value / 60}:{value % 60:00}";

    /// <summary>The same, in the words of the current language.</summary>
    public static string FormatTimeWithSuffix(int value) => Localized.Localize("Time", value / 60, value % 60);

    /// <summary>
    /// Pressing the button of a mode whose flag is already set asks for Idle. The junction button
    /// matches no arm, so it reaches Idle through the default.
    /// </summary>
    public void OnModeToggle(Button modeButton)
    {
        if (TutorialController.Forbids(Restrictes.CantChangeMode))
            return;
        var runtime = Game.Runtime.InterfaceRuntime;
        SetMode(modeButton switch
        {
            _ when modeButton == DestroyToggle => runtime.IsDestroying ? InterfaceMode.Idle : InterfaceMode.Destroying,
            _ when modeButton == BridgeToggle => runtime.IsBuildingBridge ? InterfaceMode.Idle : InterfaceMode.Bridges,
            _ when modeButton == TunnelToggle => runtime.IsBuildingTunnel ? InterfaceMode.Idle : InterfaceMode.Tunnels,
            _ when modeButton == RailsToggle => runtime.IsBuildingRails ? InterfaceMode.Idle : InterfaceMode.Rails,
            _ => InterfaceMode.Idle,
        });
    }

    public void OnPauseToggle(bool isOn)
    {
        // A toggle that only repeats the model's state sends no action and raises no event, which
        // also keeps an update coming from the model from being sent back.
        if (isOn == Game.Model.GeneralModel.IsPaused.V)
            return;
        Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: isOn));
        PauseSwitchHandler?.Invoke(isOn);
    }

    public void OnSpeedBtn()
    {
        // In mode 1 the button only opens or closes the row of direct speed buttons; in any other
        // mode it steps the speed 1, 2, 4 and back to 1.
        if (_speedBtnMode == 1)
        {
            var show = !Speed1XBtn.Owner.IsActive;
            foreach (var button in DirectSpeedButtons)
                button.Owner.IsActive = show;
            return;
        }

        var next = _currentSpeed switch
        {
            1 => 2,
            2 => 4,
            _ => 1,
        };
        Game.ActionSender.SendAction(new ChangeGameStatusAction(Speed: next));
        // PropertyChanged does not touch the speed buttons, so a handler that sends a speed must
        // show it here as well.
        SetSpeed(next);
    }

    public void OnSpeed1XBtn() => OnSpeedXBtn(1);

    public void OnSpeed2XBtn() => OnSpeedXBtn(2);

    public void OnSpeed4XBtn() => OnSpeedXBtn(4);

    // A direct speed sends nothing when it is already running; a paused game gets the speed and stays paused.
    void OnSpeedXBtn(int speed)
    {
        var general = Game.Model.GeneralModel;
        // The fraction is dropped before comparing, so a model speed of 2.7 counts as 2.
        if ((int)MathF.Floor(general.Speed.V) == speed && !general.IsPaused.V)
            return;
        Game.ActionSender.SendAction(new ChangeGameStatusAction(Speed: speed));
        SetSpeed(speed);
    }

    /// <summary>Shows a speed on the buttons without sending anything.</summary>
    public void SetSpeed(int speed)
    {
        _currentSpeed = speed;
        SpeedBtnImg.Sprite = speed switch
        {
            2 => Icons.SpeedFast,
            4 => Icons.SpeedFastest,
            _ => Icons.SpeedNormal,
        };
        // Any value other than 2 or 4 is shown as normal speed, so 1X can be pressed only from
        // those two, matching the default sprite above.
        Speed1XBtn.IsInteractive = speed is 2 or 4;
        Speed2XBtn.IsInteractive = speed != 2;
        Speed4XBtn.IsInteractive = speed != 4;
        // Closes the direct row after a choice, and also when a settings change calls this method.
        foreach (var button in DirectSpeedButtons)
            button.Owner.IsActive = false;
    }

    /// <summary>The player hides the HUD, or shows it again.</summary>
    public void OnHideShow(bool enabled)
    {
        // The argument is the state of the hide toggle, so true means hidden and is stored
        // inverted.
        _extActive = !enabled;
        HudPanel.IsActive = ShowsHud;
    }

    Button[] DirectSpeedButtons => [Speed1XBtn, Speed2XBtn, Speed4XBtn];

    /// <summary>
    /// The Alt state raises no event here; PropertyChanged compares this value with the panel on
    /// each update, which is how the HUD follows it.
    /// </summary>
    bool ShowsHud => !LevelLoader.IsEditing && _extActive && !Controls.Alt;

    protected override void OnWake()
    {
        base.OnWake();
        PropertyName = "GeneralModel";
        SpeedBtn.Clicked += OnSpeedBtn;
        Speed1XBtn.Clicked += OnSpeed1XBtn;
        Speed2XBtn.Clicked += OnSpeed2XBtn;
        Speed4XBtn.Clicked += OnSpeed4XBtn;
        // Each pass of the loop has its own button variable, so each handler passes the button it
        // was attached to.
        foreach (var button in (Button[])[JunctionToggle, RailsToggle, DestroyToggle, BridgeToggle, TunnelToggle])
            button.Clicked += () => OnModeToggle(button);
        PauseToggle.Changed += OnPauseToggle;
        Menu.Attach(this);
        // The field is static and would otherwise carry the pause of an earlier level into this
        // one.
        _wasPaused = false;
    }

    // A level scene whose templates are still loading is abandoned before it is built; its interface stays idle.
    protected override void OnEnable()
    {
        if (!GameCanvasVC.LevelIsBuilt)
            return;
        base.OnEnable();
        // Written before OnSettingsChange reads it below, so the automatic return starts switched
        // off each time the HUD is enabled.
        PersistentData.SetInt("Options:ReturnToSwitchMode", 0);
        // The listened object is kept so that OnDisable unsubscribes from this same one, even if
        // Game.Runtime holds another by then. It stays null when the early return above was taken.
        _listenedRuntime = Game.Runtime.InterfaceRuntime;
        _listenedRuntime.Changed += OnInterfaceRuntimeChange;
        SettingsVC.OnSettingsChange += OnSettingsChange;
        OnSettingsChange();
        SetSpeed(1);
        // The menu suspends hotkeys when it opens, and leaving the level from there does not pass
        // through its continue handler, so the flag is cleared for the new level.
        Hotkey.Suspend = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _listenedRuntime?.Changed -= OnInterfaceRuntimeChange;
        _listenedRuntime = null;
        SettingsVC.OnSettingsChange -= OnSettingsChange;
    }

    protected override void OnFrame()
    {
        if (!GameCanvasVC.LevelIsBuilt)
            return;
        ReturnToIdleWhenIdle();
        Menu.CheckMenuKey();
    }

    protected override void PropertyChanged(GeneralModel general, KxModel model)
    {
        if (HudPanel.IsActive != ShowsHud)
            HudPanel.IsActive = ShowsHud;
        if (general.Won.IsChanged || general.DefeatReason.IsChanged)
            GameInterface.IsActive = !general.Won.V && general.DefeatReason.V == DefeatReason.None;
        if (general.MoneyA.IsChanged || general.MoneyB.IsChanged)
            FundsText.Text = MoneyUtils.Format(general.Money);
        if (general.IsPaused.IsChanged || general.Speed.IsChanged)
            ApplyPauseAndSpeed(general);

        UpdateStarTimers(general);
        ChallengeA.Refresh(general.ChallengeA);
        ChallengeB.Refresh(general.ChallengeB);

        // Active equal to prohibited means that the two disagree: a shown button with bridges
        // prohibited is true == true and gets hidden. The tunnel button below works the same way.
        if (BridgeToggle.Owner.IsActive == general.BridgesProhibited.V)
            BridgeToggle.Owner.IsActive = !general.BridgesProhibited.V;
        if (TunnelToggle.Owner.IsActive == general.TunnelsProhibited.V)
            TunnelToggle.Owner.IsActive = !general.TunnelsProhibited.V;

        var frozen = general.TimeFrozen.V != 0;
        // TimeFrozen is a number, so it can change while staying non-zero. Comparing with the last
        // state plays the sound and fade only when freezing begins or ends.
        if (general.TimeFrozen.IsChanged && frozen != _lastTimeFrozen)
        {
            _lastTimeFrozen = frozen;
            Game.PlaySound(frozen ? Game.Prefabs.Sound.FreezeIn : Game.Prefabs.Sound.FreezeOut);
            Run(FreezeFade(unFreeze: !frozen));
        }
    }

    void ApplyPauseAndSpeed(GeneralModel general)
    {
        PauseToggle.SetSilently(general.IsPaused.V);
        // Pause wins over speed. The speed is rounded to a whole factor with halves going to the
        // even side, so 2.5 gives 2 and 3.5 gives 4.
        Clock.Scale = general.IsPaused.V ? 0 : (float)Math.Round(general.Speed.V, MidpointRounding.ToEven);
    }

    void UpdateStarTimers(GeneralModel general)
    {
        int[] limits = [general.Time1Star.V, general.Time2Stars.V, general.Time3Stars.V];
        bool[] changed = [general.Time1Star.IsChanged, general.Time2Stars.IsChanged, general.Time3Stars.IsChanged];
        // One label shows each limit, and it reads colours, so it takes the form with the word for "within".
        for (var star = 0; star < StarTimers.Length; star++)
        {
            if (changed[star])
                StarTimers[star].Limit.Text = FormatTimeWithSuffix(limits[star]);
        }

        // The limit texts above are renewed even while the clock stands still; the time label and
        // the bars wait for the clock to change.
        if (!general.LevelTimeA.IsChanged && !general.LevelTimeB.IsChanged)
            return;

        var time = general.LevelTime;
        var whole = (int)MathF.Floor(time);
        if (whole != _levelTimeCache)
        {
            TimeLabel.Text = FormatTime(whole);
            _levelTimeCache = whole;
        }

        // Bars take the fractional time and move between whole seconds, while the failure mark
        // uses whole ones: at 60.9 with a limit of 60 the bar is empty, but the mark waits for 61.
        for (var star = 0; star < StarTimers.Length; star++)
            StarTimers[star].Show(time, whole, limits[star]);
    }

    void OnInterfaceRuntimeChange()
    {
        var runtime = Game.Runtime.InterfaceRuntime;
        var rails = Game.Runtime.RailsRuntime;
        DestroyToggle.IsInteractive = !runtime.IsDestroying;
        BridgeToggle.IsInteractive = !runtime.IsBuildingBridge;
        TunnelToggle.IsInteractive = !runtime.IsBuildingTunnel;
        RailsToggle.IsInteractive = !runtime.IsBuildingRails;
        JunctionToggle.IsInteractive = CurrentMode(runtime) != InterfaceMode.Idle;

        switch (CurrentMode(runtime))
        {
            case InterfaceMode.Destroying:
                rails.ShowDestroyGrid();
                break;
            case InterfaceMode.Bridges:
                HighlightStarts(GameCaches.BridgeStartCellIndices);
                break;
            case InterfaceMode.Tunnels:
                HighlightStarts(GameCaches.TunnelStartCellIndices);
                break;
            case InterfaceMode.Rails:
                rails.ShowBuildingGrid(false);
                // In rails mode any runtime change restarts the five seconds, not only a call to
                // SetMode.
                DelayAutoSwithModeOff();
                break;
            default:
                rails.ClearHighlights(false, RailsRuntime.CellHilight.None);
                break;
        }
    }

    static void HighlightStarts(IEnumerable<int> starts)
    {
        var rails = Game.Runtime.RailsRuntime;
        rails.ClearHighlights(true, RailsRuntime.CellHilight.None);
        foreach (var cell in starts)
        {
            // Starts that already carry a bridge or tunnel are skipped. The unsigned comparison
            // checks both ends at once: -1 becomes 4294967295 and fails like any index past the
            // end.
            if (!GameCaches.PlacedBridgeOrTunnelStartCellIndices.Contains(cell) && (uint)cell < (uint)rails.CellHilights.Length)
                rails.CellHilights[cell] = RailsRuntime.CellHilight.CanBuildRails;
        }

        rails.NotifyChanged();
    }

    // The countdown halts while paused and runs on the real clock otherwise, so the speed does not shorten it.
    void ReturnToIdleWhenIdle()
    {
        // While seconds remain, nothing else is checked; the mode can end on the frame after they
        // run out at the earliest. A zero Clock.Delta means paused, so a build mode that paused
        // the game does not time out until it runs again.
        if (_lastToggleTime > 0)
        {
            if (Clock.Delta > 0)
                _lastToggleTime -= Clock.RealDelta;
            return;
        }

        var runtime = Game.Runtime.InterfaceRuntime;
        // Only destroying and rails end by themselves; bridge and tunnel modes last until
        // something else changes them.
        if (!_returnToSwitchMode || CurrentMode(runtime) is not (InterfaceMode.Destroying or InterfaceMode.Rails))
            return;
        // A path being drawn is not cut off: the return waits, checking each frame, until the path
        // is empty or gone.
        if (Game.Runtime.RailsRuntime.CurrentPath is { Count: > 0 })
            return;
        (runtime.IsDestroying, runtime.IsBuildingRails, runtime.IsBuildingBridge, runtime.IsBuildingTunnel) = (false, false, false, false);
        // The flags are cleared directly instead of through SetMode, so no pause action is sent.
        runtime.NotifyChanged();
    }

    void OnSettingsChange()
    {
        _returnToSwitchMode = PersistentData.GetInt("Options:ReturnToSwitchMode", 1) == 1;
        var mode = StoredSettings.GetInt("Options:SpeedBtnMode", 0);
        if (mode == _speedBtnMode)
            return;
        _speedBtnMode = mode;
        // Redraws the current speed, which also closes the direct row that the previous button
        // mode may have left open.
        SetSpeed(_currentSpeed);
    }

    IEnumerable<Wait> FreezeFade(bool unFreeze)
    {
        // Clock.Delta is scaled time, so a pause holds the fade where it is and a higher speed
        // shortens it.
        for (var t = 0f; t < 1; t += Clock.Delta)
        {
            var alpha = Maths.Clamp01(t);
            foreach (var indicator in FreezeIndicators)
                indicator.Color = Color.White.WithAlpha(unFreeze ? 1 - alpha : alpha);
            yield return Wait.Frame;
        }
    }
}
