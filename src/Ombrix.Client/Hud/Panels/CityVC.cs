/*
 * Shows a city's first three quests as bubbles and lets a tap fan them out or fold them. Attach
 * ties the panel to a city, and UpdateUI then copies the quests into the bubbles, writing an icon
 * or a count only where it differs from what was last shown. OnClick starts the Expand or Collapse
 * routine, which moves the bubbles on the real clock, and then raises ClickHandler. While enabled,
 * the panel also follows changes of language and of settings.
 */
using System.Globalization;
using Brask.Scene.Animation;
using Client;
using Shared.Model;
using World;

namespace UI;

/// <summary>
/// The panel over a city: up to three bubbles of what it asks for, the first being the quest it serves now. A tap fans the bubbles
/// out and shows every count; a second tap folds them back.
/// </summary>
public sealed class CityVC : Component, ILevelObjectPanel, IClickHandler
{
    const float BaseScale = 0.7f;
    const int Bubbles = 3;

    readonly ResourceType[] _resourceTypes = [ResourceType.None, ResourceType.None, ResourceType.None];
    /// <summary>
    /// What each label shows now; -1 stands for nothing yet, so that even a count of 0 is written
    /// the first time.
    /// </summary>
    readonly int[] _counts = [-1, -1, -1];
    readonly Vector3[] _initialPositions = new Vector3[Bubbles];
    CityQuest _quest;
    Routine? _expandCoroutine;
    /// <summary>
    /// The state that the last tap asked for: it flips as the tap lands, while the bubbles are
    /// still moving.
    /// </summary>
    bool _isExpanded;

    /// <summary>
    /// The event is static, so without this its subscribers would outlive a reset of the process
    /// state.
    /// </summary>
    static CityVC() => ProcessState.OnReset(() => ClickHandler = null);

    /// <summary>Raised after every tap, with the city's id and the resource of its first bubble.</summary>
    public static event Action<string, ResourceType>? ClickHandler;

    public required Label[] QuestCounts { get; init; }
    public required Picture[] QuestIcons { get; init; }
    public required SceneObject[] QuestBackgrounds { get; init; }
    public required SceneObject[] HiddenQuestCounts { get; init; }
    public required Tooltip Tooltip { get; init; }
    public required SceneObject OutsideOfSafeAreaWarning { get; init; }
    public SceneObject? TutorialArrow { get; init; }

    public string CityId { get; private set; } = "";
    public LevelObject? LevelObject { get; private set; }
    public bool Hide { get; set; }
    public Picture CurrentQuestIcon => QuestIcons[0];

    public bool WarningVisible
    {
        get => OutsideOfSafeAreaWarning.IsActive;
        // The first bubble is looked at only when this is set, and UpdateUI leaves the warning
        // alone, so set it after the quests are up to date.
        set => OutsideOfSafeAreaWarning.IsActive = value && QuestBackgrounds[0].IsActive;
    }

    public void Attach(string id, LevelObject levelObject)
    {
        // Another city must not inherit these, or GetQuestList would name the former city's
        // resources until the next UpdateUI. Attaching the same id again keeps them.
        if (id != CityId)
        {
            Array.Fill(_resourceTypes, ResourceType.None);
            Array.Fill(_counts, -1);
        }

        (CityId, LevelObject) = (id, levelObject);
        if (GameCanvasVC.Current?.ProductionsLayer is { } layer && Owner.Parent != layer)
            Owner.SetParent(layer, keepWorldPlacement: false);
    }

    /// <summary>A city panel is never given a production.</summary>
    public void UpdateUI(ProductionModel production, ProductionObject? productionObject)
    {
    }

    public void UpdateUI(CityModel city)
    {
        for (var i = 0; i < Bubbles; i++)
        {
            if (city.Quests.Count <= i)
            {
                // The count is kept, because the hidden label still holds its text: if a quest
                // with the same number comes back, only its icon has to be set.
                _resourceTypes[i] = ResourceType.None;
                QuestBackgrounds[i].IsActive = false;
                continue;
            }

            var quest = city.Quests[i];
            QuestBackgrounds[i].IsActive = true;
            if (i == 0)
            {
                // The quest is stored first, as OnLocaleChange builds the tooltip from it.
                _quest = quest;
                OnLocaleChange();
            }

            if (quest.ResourceType != _resourceTypes[i])
            {
                _resourceTypes[i] = quest.ResourceType;
                QuestIcons[i].Sprite = AbstractProductionCounterVC.IconOf((int)quest.ResourceType);
            }

            if (quest.Count != _counts[i])
            {
                _counts[i] = quest.Count;
                QuestCounts[i].Text = quest.Count.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    public void OnPointerClick(PointerEvent pointer) => OnClick();

    public void OnClick()
    {
        if (LevelLoader.IsEditing)
            Game.Runtime.LevelEditorRuntime.SelectedLevelObject = LevelObject;
        // A move still under way is stopped first, or two tweens would write the same positions in
        // each frame.
        _expandCoroutine?.Stop();
        _expandCoroutine = Run(_isExpanded ? Collapse() : Expand());
        _isExpanded = !_isExpanded;
        ClickHandler?.Invoke(CityId, _resourceTypes[0]);
    }

    /// <summary>
    /// In bubble order, without the empty slots; a resource wanted by two quests appears twice.
    /// </summary>
    public List<ResourceType> GetQuestList() => [.. _resourceTypes.Where(resource => resource != ResourceType.None)];

    /// <summary>
    /// Hides the picture alone, so the bubble and its count stay, and does so in each bubble that
    /// shows this resource. UpdateUI does not bring the picture back; only a call with isHide false
    /// does.
    /// </summary>
    public void HideOrShowIcon(ResourceType type, bool isHide)
    {
        for (var i = 0; i < Bubbles; i++)
        {
            if (_resourceTypes[i] == type)
                QuestIcons[i].Owner.IsActive = !isHide;
        }
    }

    public void ShowArrow() => TutorialArrow?.IsActive = true;

    public void HideArrow() => TutorialArrow?.IsActive = false;

    public void OnLocaleChange() => Tooltip.SetParams(_quest.ResourceType == ResourceType.None ? "" : ResourceNames.Text(_quest.ResourceType));

    protected override void OnEnable()
    {
        Localized.LocaleChanged += OnLocaleChange;
        SettingsVC.OnSettingsChange += OnScreenSizeChange;
        // The interface size may have changed while the panel was disabled and not listening, so
        // it is applied at once.
        OnScreenSizeChange();
        for (var i = 0; i < Bubbles; i++)
            _initialPositions[i] = QuestBackgrounds[i].LocalPosition;
    }

    /// <summary>
    /// Both events are static and would go on calling this panel, and keep it in memory, if it
    /// stayed subscribed.
    /// </summary>
    protected override void OnDisable()
    {
        Localized.LocaleChanged -= OnLocaleChange;
        SettingsVC.OnSettingsChange -= OnScreenSizeChange;
    }

    void OnScreenSizeChange() => WorldPanelScale.Apply(Owner, BaseScale, SettingsVC.ScreenSizeFactor);

    /// <summary>Scales the panel for a zoom; nothing in the game calls it, so panels keep the size that the interface size gives.</summary>
    public void OnCameraZoom(float zoomProgress) => WorldPanelScale.Apply(Owner, BaseScale, WorldPanelScale.ZoomFactor(zoomProgress));

    /// <summary>
    /// Bubble 0 stays where it is, bubble 1 ends 60 right and 75 up of its folded place, and bubble
    /// 2 ends 120 and 150 away.
    /// </summary>
    IEnumerable<Wait> Expand()
    {
        yield return new Tweener(0.25f, progress =>
        {
            var t = Maths.Clamp01(progress);
            for (var i = 0; i < Bubbles; i++)
                QuestBackgrounds[i].LocalPosition = _initialPositions[i] + new Vector3(60 * i, 75 * i, 0) * t;
            SetHiddenCounts(t);
        }, Easing.CubicEaseOut, realtime: true);
    }

    IEnumerable<Wait> Collapse()
    {
        // Folding starts from where the bubbles are now, not from the full fan, so a tap in
        // mid-move does not make them jump outwards first.
        var starts = QuestBackgrounds.Select(bubble => bubble.LocalPosition).ToArray();
        yield return new Tweener(0.5f, progress =>
        {
            var t = Maths.Clamp01(progress);
            for (var i = 0; i < Bubbles; i++)
                QuestBackgrounds[i].LocalPosition = starts[i] + (_initialPositions[i] - starts[i]) * t;
            SetHiddenCounts(1 - t);
        }, Easing.CubicEaseIn, realtime: true);
    }

    void SetHiddenCounts(float alpha)
    {
        foreach (var part in HiddenQuestCounts)
            part.Element.Alpha = alpha;
    }
}
