using Brask.Scene.Animation;
using UI;

namespace Client;

/// <summary>
/// The garage on the level road: it works out which engine variants progress has unlocked, lets the player choose one for each
/// generation, and greets the newest variant that the player has not been shown with a panel of its own.
/// </summary>
public sealed class LevelSelectorGarage : Component
{
    public const float FadeSeconds = 1;

    public IReadOnlyList<LevelSelectorGarageTrainPicker> _pickers { get; init; } = [];
    public Label? _starsCount { get; init; }

    /// <summary>The veil behind an opened picker; a click on it closes every picker.</summary>
    public SceneObject? _fade { get; init; }
    public required SceneObject _clickMask { get; init; }
    public required SceneObject _newTrainPanel { get; init; }
    public required Label _newTrainStars { get; init; }
    public required Localized _newTrainName { get; init; }
    public SceneObject? _newTrainText { get; init; }

    /// <summary>The two clips of the greeting: light behind the engine and sparks before it, on their own surfaces.</summary>
    public MoviePlayer? _newTrainVideoBack { get; init; }
    public MoviePlayer? _newTrainVideoFront { get; init; }
    public SceneObject? _videoBackImage { get; init; }
    public SceneObject? _videoImage { get; init; }

    /// <summary>The variant's picture in the greeting, between its two clips, and the larger one of the info layout, which has none.</summary>
    public Picture? _newTrainImage { get; init; }
    public Picture? _newTrainScaledImage { get; init; }

    /// <summary>One picture per slot, where the garage has them.</summary>
    public IReadOnlyList<Sprite?>? _newTrainIcons { get; init; }

    public bool[] Availability { get; private set; } = new bool[GarageUnlocks.Slots];

    /// <summary>The slot that the panel shows, or −1.</summary>
    public int ShownSlot { get; private set; } = -1;

    public SceneObject NewTrainPanel => _newTrainPanel;

    Routine? fading;
    bool _expanded;

    /// <summary>Opening the garage opens its first picker; closing it closes every picker.</summary>
    public bool Expanded
    {
        get => _expanded;
        set
        {
            _expanded = value;
            if (value)
                _pickers.FirstOrDefault()?.OnIconClick();
            else
                HideAll();
        }
    }

    /// <summary>The stored record of engines shown, carried over from an older layout when it has one; the menu stores a carried one.</summary>
    public static bool[] GetAchievedTrains(out bool saveAchieved) => GarageUnlocks.GetAchievedTrains(out saveAchieved);

    public void Set(int totalLevels, int totalStars)
    {
        Availability = GarageUnlocks.Availability(totalLevels, totalStars);
        _starsCount?.Text = totalStars.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var achieved = GarageUnlocks.GetAchievedTrains(out var saveAchieved);
        foreach (var (engine, picker) in _pickers.Index())
            picker.SetAvailability(Availability, engine);
        var newest = GarageUnlocks.Announce(Availability, achieved);
        if (newest >= 0)
        {
            saveAchieved = true;
            Run(ShowNewTrain(newest));
        }

        if (saveAchieved)
            PersistentData.SetString(GarageUnlocks.AchievedTrainsKey, GarageUnlocks.Format(achieved));
    }

    public IEnumerable<Wait> ShowNewTrain(int newTrainIndex)
    {
        while (LevelSelector.IsLoading)
            yield return Wait.EndOfFrame;
        Hotkey.Suspend = true;
        _newTrainScaledImage?.Owner.IsActive = false;
        Fill(newTrainIndex, _newTrainImage);
        _newTrainText?.IsActive = true;
        _videoBackImage?.IsActive = true;
        _newTrainPanel.Element.Alpha = 0;
        _newTrainVideoBack?.Play();
        _newTrainVideoFront?.Play();
        yield return new Tweener(0.5f, alpha => _newTrainPanel.Element.Alpha = alpha);
        if (_newTrainVideoBack is null || _newTrainVideoFront is null)
            yield break;
        while (!_newTrainVideoBack.IsPrepared || !_newTrainVideoFront.IsPrepared)
            yield return Wait.Frame;
        (_newTrainVideoBack.Position, _newTrainVideoFront.Position) = (0, 0);
        _newTrainVideoBack.Play();
        _newTrainVideoFront.Play();
        _videoImage?.IsActive = true;
    }

    public void ShowTrainInfo(int trainIndex)
    {
        Hotkey.Suspend = true;
        _newTrainImage?.Owner.IsActive = false;
        Fill(trainIndex, _newTrainScaledImage);
        _newTrainText?.IsActive = false;
        _videoBackImage?.IsActive = false;
        _videoImage?.IsActive = false;
        _newTrainPanel.Element.Alpha = 1;
    }

    public void OnCloseNewTrainClick()
    {
        Hotkey.Suspend = false;
        _newTrainPanel.IsActive = false;
        _clickMask.IsActive = false;
        _newTrainVideoBack?.Pause();
        _newTrainVideoFront?.Pause();
        ShownSlot = -1;
    }

    /// <summary>Opening one picker closes the others.</summary>
    public void HideOthers(LevelSelectorGarageTrainPicker opened)
    {
        foreach (var picker in _pickers.Where(picker => picker != opened))
            picker.Hide();
    }

    public void HideAll()
    {
        foreach (var picker in _pickers)
            picker.Hide();
        HideFade();
    }

    /// <summary>The veil comes up from wherever it stands and takes the pointer, so that a click beside the picker closes it.</summary>
    public void ShowFade()
    {
        if (_fade is not { } fade)
            return;
        var frame = fade.Element;
        (fade.IsActive, frame.BlocksPointer, frame.IsInteractive) = (true, true, true);
        var from = frame.Alpha;
        Fade(FadeSeconds, p => frame.Alpha = from + p * (1 - from));
    }

    /// <summary>The veil lets the pointer through at once and fades out. A veil that is not up stays down.</summary>
    public void HideFade()
    {
        if (_fade is not { IsActive: true } fade || !fade.Element.BlocksPointer)
            return;
        var frame = fade.Element;
        (frame.BlocksPointer, frame.IsInteractive) = (false, false);
        Fade(FadeSeconds, p => frame.Alpha = 1 - p, () => fade.IsActive = false);
    }

    void Fade(float seconds, TweenerUpdate apply, Action? done = null)
    {
        fading?.Stop();
        fading = Run(Fading(seconds, apply, done));
    }

    static IEnumerable<Wait> Fading(float seconds, TweenerUpdate apply, Action? done)
    {
        yield return new Tweener(seconds, apply);
        done?.Invoke();
    }

    protected override void OnWake()
    {
        if (_fade?.Get<Button>() is { } veil)
            veil.Clicked += HideAll;
    }

    protected override void OnStart() => Run(Starting());

    IEnumerable<Wait> Starting()
    {
        yield return Wait.EndOfFrame;
        Hotkey.Suspend = false;
        SavedData.Load(SavedData.DefaultSlot).GetTotalStarsAndLevels(out var totalStars, out var totalLevels);
        Set(totalLevels, totalStars);
    }

    void Fill(int slot, Picture? picture)
    {
        ShownSlot = slot;
        _clickMask.IsActive = true;
        _newTrainPanel.IsActive = true;
        _newTrainStars.Text = GarageUnlocks.TrainStars[slot].ToString(System.Globalization.CultureInfo.InvariantCulture);
        _newTrainName.SetKey(GarageUnlocks.NameKey(slot));
        if (picture is not null && _newTrainIcons?.ElementAtOrDefault(slot) is { } icon)
            picture.Sprite = icon;
        picture?.Owner.IsActive = true;
    }
}

/// <summary>
/// One engine generation's choice of variant: its face shows the chosen one, and a strip of the eight slides out of its edge while
/// the face fades away.
/// </summary>
public sealed class LevelSelectorGarageTrainPicker : Component
{
    public const float SlideSeconds = 0.35f;

    public required LevelSelectorGarage _garage { get; init; }
    public required Button _iconButton { get; init; }
    public required IReadOnlyList<Button> _otherIconButtons { get; init; }
    public required IReadOnlyList<SceneObject> _otherIconStars { get; init; }
    public required IReadOnlyList<Label> _otherIconsValues { get; init; }
    public required IReadOnlyList<SceneObject> _selectors { get; init; }
    /// <summary>The strip of variants, which slides from its closed place, a strip's width back, to its open one at the window's edge.</summary>
    public required SceneObject _otherIconsPanel { get; init; }

    /// <summary>What clips the strip and is shown while it is out; the strip itself where it has no window.</summary>
    public SceneObject? _otherIconsWindow { get; init; }

    /// <summary>The face, which shows the chosen variant's picture, one of <see cref="_enabledIcons"/>.</summary>
    public Picture? _selectedIcon { get; init; }

    /// <summary>The variants' pictures on the strip.</summary>
    public IReadOnlyList<Picture> _otherIcons { get; init; } = [];

    /// <summary>Per variant, the picture of the unlocked and of the locked engine.</summary>
    public IReadOnlyList<Sprite?> _enabledIcons { get; init; } = [];
    public IReadOnlyList<Sprite?> _disabledIcons { get; init; } = [];

    public string _persistentId { get; private set; } = "";
    public int _baseTrain { get; private set; }
    public int Available { get; private set; }
    public bool Expanded { get; private set; }

    /// <summary>The slide back while it runs, so that a second close starts no second one.</summary>
    public Routine? _hide { get; private set; }

    Routine? opening;

    SceneObject Window => _otherIconsWindow ?? _otherIconsPanel;

    Element Face => _iconButton.Owner.Element;

    public int Selected
    {
        get;
        set
        {
            field = value;
            foreach (var (index, selector) in _selectors.Index())
                selector.IsActive = index == value;
            if (_selectedIcon is not null && _enabledIcons.ElementAtOrDefault(value) is { } picture)
                _selectedIcon.Sprite = picture;
            PersistentData.SetInt(_persistentId, _baseTrain + value);
        }
    }

    public void SetAvailability(bool[] availability, int engine)
    {
        _baseTrain = engine * GarageUnlocks.totalVariants;
        _persistentId = GarageUnlocks.EnginePrefabKey + engine.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var flags = availability.Skip(_baseTrain).Take(GarageUnlocks.variants).ToArray();
        Available = flags.Count(static on => on);
        var chosen = PersistentData.GetInt(_persistentId, _baseTrain) - _baseTrain;
        Selected = chosen < 0 ? 0 : Math.Min(chosen, Math.Max(0, Available - 1));
        if (_selectedIcon is not null && (flags[0] ? _enabledIcons : _disabledIcons).ElementAtOrDefault(Selected) is { } face)
            _selectedIcon.Sprite = face;
        foreach (var (variant, on) in flags.Index())
        {
            if (_otherIcons.ElementAtOrDefault(variant) is { } icon && (on ? _enabledIcons : _disabledIcons).ElementAtOrDefault(variant) is { } shown)
                icon.Sprite = shown;
            _otherIconButtons[variant].IsInteractive = on;
            _otherIconStars[variant].IsActive = !on;
            if (variant > 0)
                _otherIconsValues[variant].Text = GarageUnlocks.TrainStars[_baseTrain + variant].ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        _iconButton.IsInteractive = flags[0];
    }

    /// <summary>Opens the strip; a click on a face that is already open opens it again from where it stands.</summary>
    public void OnIconClick()
    {
        _hide?.Stop();
        _hide = null;
        opening?.Stop();
        Window.IsActive = true;
        var strip = _otherIconsPanel.Element;
        var from = strip.Offset;
        opening = Run(Tween(Easing.ExpoEaseOut, p =>
        {
            strip.Offset = Vector2.Lerp(from, Vector2.Zero, p);
            Face.Alpha = 1 - Maths.Clamp01(p);
        }));
        _garage.HideOthers(this);
        _garage.ShowFade();
        Expanded = true;
    }

    public void OnOtherIconClick(Button button)
    {
        var variant = _otherIconButtons.ToList().IndexOf(button);
        if (variant < 0)
            return;
        Selected = variant;
        Hide();
        _garage.ShowTrainInfo(variant + _baseTrain);
        _garage.HideFade();
    }

    /// <summary>Slides the strip back behind the window's edge while the face comes back, and then puts the window away.</summary>
    public void Hide()
    {
        Expanded = false;
        if (_hide is not null || !Window.IsActive)
            return;
        opening?.Stop();
        var strip = _otherIconsPanel.Element;
        var (from, to) = (strip.Offset, new Vector2(-strip.Size.X, 0));
        var face = Face.Alpha;
        _hide = Run(Closing(Tween(Easing.ExpoEaseIn, p =>
        {
            strip.Offset = Vector2.Lerp(from, to, p);
            Face.Alpha = face + (1 - face) * Maths.Clamp01(p);
        })));
    }

    IEnumerable<Wait> Closing(IEnumerable<Wait> slide)
    {
        yield return Wait.For(slide);
        Window.IsActive = false;
        _hide = null;
    }

    static IEnumerable<Wait> Tween(EasingFunction easing, TweenerUpdate update)
    {
        yield return new Tweener(SlideSeconds, update, easing);
    }

    protected override void OnStart()
    {
        _iconButton.Clicked += OnIconClick;
        foreach (var button in _otherIconButtons)
            button.Clicked += () => OnOtherIconClick(button);
    }
}
