using UI;

namespace Client;

/// <summary>
/// The garage on the level road: it works out which engine variants progress has unlocked, lets the player choose one for each
/// generation, and greets the newest variant that the player has not been shown with a panel of its own.
/// </summary>
public sealed class LevelSelectorGarage : Component
{
    public IReadOnlyList<LevelSelectorGarageTrainPicker> _pickers { get; init; } = [];
    public Label? _starsCount { get; init; }
    public required SceneObject _clickMask { get; init; }
    public required SceneObject _newTrainPanel { get; init; }
    public required Label _newTrainStars { get; init; }
    public required Localized _newTrainName { get; init; }
    public SceneObject? _newTrainText { get; init; }

    /// <summary>Shows a variant's picture in the panel, by slot.</summary>
    public Action<int>? ShowPicture { get; init; }

    public bool[] Availability { get; private set; } = new bool[GarageUnlocks.Slots];

    /// <summary>The slot that the panel shows, or −1.</summary>
    public int ShownSlot { get; private set; } = -1;

    public SceneObject NewTrainPanel => _newTrainPanel;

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
        Fill(newTrainIndex);
        _newTrainText?.IsActive = true;
        _newTrainPanel.Element.Alpha = 0;
        yield return Wait.For(Fade(0.5f, alpha => _newTrainPanel.Element.Alpha = alpha));
    }

    public void ShowTrainInfo(int trainIndex)
    {
        Fill(trainIndex);
        _newTrainText?.IsActive = false;
        _newTrainPanel.Element.Alpha = 1;
    }

    public void OnCloseNewTrainClick()
    {
        _newTrainPanel.IsActive = false;
        _clickMask.IsActive = false;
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
    }

    protected override void OnStart() => Run(Starting());

    IEnumerable<Wait> Starting()
    {
        yield return Wait.EndOfFrame;
        SavedData.Load(SavedData.DefaultSlot).GetTotalStarsAndLevels(out var totalStars, out var totalLevels);
        Set(totalLevels, totalStars);
    }

    void Fill(int slot)
    {
        ShownSlot = slot;
        _clickMask.IsActive = true;
        _newTrainPanel.IsActive = true;
        _newTrainStars.Text = GarageUnlocks.TrainStars[slot].ToString(System.Globalization.CultureInfo.InvariantCulture);
        _newTrainName.SetKey(GarageUnlocks.NameKey(slot));
        ShowPicture?.Invoke(slot);
    }

    static IEnumerable<Wait> Fade(float seconds, Action<float> apply)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Clock.Delta)
        {
            apply(elapsed / seconds);
            yield return Wait.Frame;
        }

        apply(1);
    }
}

/// <summary>One engine generation's choice of variant: its face shows the chosen one, and a strip of the eight opens beside it.</summary>
public sealed class LevelSelectorGarageTrainPicker : Component
{
    public required LevelSelectorGarage _garage { get; init; }
    public required Button _iconButton { get; init; }
    public required IReadOnlyList<Button> _otherIconButtons { get; init; }
    public required IReadOnlyList<SceneObject> _otherIconStars { get; init; }
    public required IReadOnlyList<Label> _otherIconsValues { get; init; }
    public required IReadOnlyList<SceneObject> _selectors { get; init; }
    public required SceneObject _otherIconsPanel { get; init; }

    public string _persistentId { get; private set; } = "";
    public int _baseTrain { get; private set; }
    public int Available { get; private set; }
    public bool Expanded { get; private set; }

    public int Selected
    {
        get;
        set
        {
            field = value;
            foreach (var (index, selector) in _selectors.Index())
                selector.IsActive = index == value;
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
        foreach (var (variant, on) in flags.Index())
        {
            _otherIconButtons[variant].IsInteractive = on;
            _otherIconStars[variant].IsActive = !on;
            if (variant > 0)
                _otherIconsValues[variant].Text = GarageUnlocks.TrainStars[_baseTrain + variant].ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        _iconButton.IsInteractive = flags[0];
    }

    public void OnIconClick()
    {
        if (Expanded)
        {
            Hide();
            return;
        }

        _garage.HideOthers(this);
        _otherIconsPanel.IsActive = true;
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
    }

    public void Hide()
    {
        _otherIconsPanel.IsActive = false;
        Expanded = false;
    }

    protected override void OnStart()
    {
        _iconButton.Clicked += OnIconClick;
        foreach (var button in _otherIconButtons)
            button.Clicked += () => OnOtherIconClick(button);
    }
}
