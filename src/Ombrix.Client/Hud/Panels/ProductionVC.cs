/*
 * Drives one pooled panel: Attach binds it to a level object, UpdateUI copies a ProductionModel
 * onto the scene parts, and clicks become actions sent through Game.ActionSender. The order inside
 * UpdateUI matters, since later steps read _isHalt, _canDispatch and _isSpecial, which earlier
 * steps set. Several steps act only when a model value reports IsChanged or a cached flag differs,
 * so Forget has to clear the last owner's state before another object uses the panel. Clicks rely
 * on the _canDispatch left by the latest update. IsDisable and the two events are static and
 * shared by all panels.
 */
using Utilities;
using Brask.Scene.Pooling;
using Client;
using Client.Runtime;
using Server.Updaters;
using Shared.Actions;
using Shared.Model;
using World;
using Kind = Shared.Model.ProductionObjectSpecialMechanics;

namespace UI;

/// <summary>
/// The panel over a production or station: what it makes and how much is in stock, what it needs, how far its cycle has gone and
/// whether a train can leave now. A click dispatches the next free train; on a building site a click buys the building.
/// </summary>
public sealed class ProductionVC : AbstractProductionCounterVC, ILevelObjectPanel, IHoverHandler
{
    /// <summary>
    /// ProductionLayout names its objects with these constants, and SetCoverImageActive and
    /// ShowArrow search for them by name.
    /// </summary>
    public const string DISPATCH_BUTTON = "DispatchButton";
    public const string BUILD_BUTTON = "BuildButton";
    public const string DISABLE_IMAGE = "DisableImage";
    const float BaseScale = 0.7f;

    /// <summary>
    /// Set by ApplyLook for time-based production. It blocks dispatching, hides the counter and the
    /// bar's fill, and sends the cycle's progress to Filler instead.
    /// </summary>
    bool _isSpecial;
    bool _showOnlyStoreCapatity;
    ResourceType[]? _producedResources;
    /// <summary>
    /// The input list that the slots were last built from; null makes BuildSlots build them anew.
    /// </summary>
    ResourceType[]? _requiredResources;
    readonly List<ProductionRequiredResourceVC> _requiredResourceVCs = [];
    /// <summary>
    /// Runs parallel to _requiredResourceVCs: entry i is the count for slot i, so it has to be
    /// resized whenever the slots are rebuilt.
    /// </summary>
    int[] _requiredResourceValues = [];
    /// <summary>
    /// Worked out in UpdateUI and read by a later click. It says nothing about trains, which
    /// Dispatch checks for itself.
    /// </summary>
    bool _canDispatch;
    /// <summary>
    /// What DispatchableIcon shows at present: _canDispatch together with a next train in the
    /// depot.
    /// </summary>
    bool _canDispatchApplied;
    bool _hovered;
    /// <summary>
    /// The first StoreSize seen for this owner, with zero meaning not taken yet. ShowProgress
    /// measures the rise of an incremental toll from it.
    /// </summary>
    int _initialStoreSize;
    bool _hide;
    bool _isHalt;

    /// <summary>
    /// Static events and flags outlive the panels, so this registers one callback that drops the
    /// subscribers and lifts the block.
    /// </summary>
    static ProductionVC() => ProcessState.OnReset(() => (ClickHandler, BuildHandler, IsDisable) = (null, null, false));

    /// <summary>Raised after every dispatch click that reached the game, with the shown product.</summary>
    public static event Action<ResourceType>? ClickHandler;

    /// <summary>Raised after a building was paid for and ordered.</summary>
    public static event Action<ResourceType>? BuildHandler;

    /// <summary>All panels ignore clicks while track is being planned or demolished.</summary>
    public static bool IsDisable { get; private set; }

    public required SceneObject ResourcesPanel { get; init; }
    public required Picture ProgressBar { get; init; }
    public required SceneObject BuildButton { get; init; }
    public required Label BuildPriceText { get; init; }
    public required SceneObject MarketLabel { get; init; }
    public required Label MarketLabelText { get; init; }
    public required Plate ProductionIcon { get; init; }
    public required Tooltip Tooltip { get; init; }
    public required Label MaxValueText { get; init; }
    public required SceneObject DispatchableIcon { get; init; }
    public required SceneObject PaidDrivethroughIcon { get; init; }
    public required SceneObject IncrementalPaidDrivethroughIcon { get; init; }
    public required SceneObject CityHaltIcon { get; init; }
    public required SceneObject MainIcon { get; init; }
    public required SceneObject OutsideOfSafeAreaWarning { get; init; }
    public required SceneObject ForbiddenCircle { get; init; }
    public required SceneObject DecompositorPanel { get; init; }
    public required Template<SwitchDecompositorVC> DecompositionButtonPrefab { get; init; }
    public required Template<ProductionRequiredResourceVC> RequiredResource { get; init; }
    public required SceneObject BoostableIcon { get; init; }
    public required SceneObject BoostedIcon { get; init; }
    public SceneObject? TutorialArrow { get; init; }
    public SceneObject? TutorialDownArrow { get; init; }

    public string ProductionId { get; private set; } = "";
    public LevelObject? LevelObject { get; private set; }
    public ProductionModel? ProductionModel { get; private set; }
    public ProductionObject? ProductionObject { get; private set; }
    public IReadOnlyList<ResourceType> ProducedResources => _producedResources ?? [];
    public IReadOnlyList<ProductionRequiredResourceVC> RequireResourceVCs => _requiredResourceVCs;

    /// <summary>
    /// Only stored here. UpdateUI applies it to the panel as its last step, so a change is not seen
    /// before the next full update.
    /// </summary>
    public bool Hide { get => _hide; set => _hide = value; }

    public bool WarningVisible
    {
        get => OutsideOfSafeAreaWarning.IsActive;
        set => OutsideOfSafeAreaWarning.IsActive = value;
    }

    public override bool ShowOnlyStoreCapatity => _showOnlyStoreCapatity;
    public override bool AlwaysShowValueLabel => true;
    public override bool HideValueLabel => _isSpecial || _isHalt || ProductionModel?.Incomplete.V == true;

    public override int MaxValue
    {
        get => base.MaxValue;
        set
        {
            // Compared before the base value is replaced; afterwards the two would be equal and
            // the text would never follow.
            if (value != base.MaxValue)
                MaxValueText.Text = $"/{value}";
            base.MaxValue = value;
        }
    }

    public override bool Fullfilled
    {
        get => base.Fullfilled;
        set
        {
            if (value != base.Fullfilled)
            {
                base.Fullfilled = value;
                UpdateTooltip();
            }

            ShowStoreSize();
        }
    }

    // The store's size shows beside its count, except at a halt or once the need is met.
    void ShowStoreSize()
    {
        var shown = !Fullfilled && !_isHalt;
        if (MaxValueText.Owner.IsActive != shown)
            MaxValueText.Owner.IsActive = shown;
    }

    public override ResourceType ResourceType
    {
        get => base.ResourceType;
        set
        {
            if (value == base.ResourceType)
                return;
            // Stored before the tooltip is refreshed, since UpdateTooltip reads the resource name
            // back from this property.
            base.ResourceType = value;
            UpdateTooltip();
        }
    }

    // A halt has no cycle at all, so its bar goes whole; other kinds hide only the fill, and keep the size that levels are laid out for.
    SceneObject ProgressBarTrack => ProgressBar.Owner.Parent ?? ProgressBar.Owner;

    /// <summary>
    /// Falls back to None while no object is bound, so a change of language can still refresh the
    /// tooltip of an empty panel.
    /// </summary>
    Kind Mechanics => ProductionObject?.Parameters.SpecialMechanics ?? Kind.None;

    /// <summary>Taken from the pool for another object: nothing of the last owner's stays.</summary>
    public void Attach(string id, LevelObject levelObject)
    {
        // Attaching the same id again while its model is bound keeps the slots and flags; any
        // other case starts clean.
        if (id != ProductionId || ProductionModel is null)
            Forget();
        (ProductionId, LevelObject) = (id, levelObject);
        if (GameCanvasVC.Current?.ProductionsLayer is { } layer && Owner.Parent != layer)
            Owner.SetParent(layer, keepWorldPlacement: false);
    }

    /// <summary>A production panel is never given a city.</summary>
    public void UpdateUI(CityModel city)
    {
    }

    public void UpdateUI(ProductionModel production, ProductionObject? productionObject) => UpdateUI(production, productionObject, false);

    /// <summary>
    /// With hoverChanged set, the build button and input row are applied again although no model
    /// value has changed.
    /// </summary>
    public void UpdateUI(ProductionModel m, ProductionObject? productionObject, bool hoverChanged)
    {
        if (productionObject is null)
            return;
        var p = productionObject.Parameters;
        var k = p.SpecialMechanics;
        if (_initialStoreSize == 0)
            _initialStoreSize = m.StoreSize.V;
        (ProductionModel, ProductionObject) = (m, productionObject);

        var completeMarket = k == Kind.Market && !m.Incomplete.V;
        // These kinds show no product, and none of the later steps run for them, including the one
        // that applies _hide.
        if (k is Kind.OneWayDrivethrough or Kind.FastTrack or Kind.Gates)
        {
            ResourceType = ResourceType.None;
            return;
        }

        if (k == Kind.EmbargoStation)
            ForbiddenCircle.IsActive = true;
        // Comes before the icon and look steps, which read _isHalt to hide the picture, counter
        // and bar.
        ShowHalt(IsHalt(p));

        ShowPrice(m, k, completeMarket);
        ShowTollIcons(m, k, completeMarket);

        // A decompositor stocks several products at once, so just the current one is counted: a
        // stock of A, A, B with A current gives 2.
        var count = k == Kind.Decompositor ? m.StoredProducedResources.CountOf(m.ProducingResource.V) : m.ProducedResources.V;
        // The dispatch flag, MaxValue and Value are set ahead of ResourceType, because its setter
        // may refresh a tooltip that is written from all three.
        _canDispatch = CanDispatch(m, p, count, completeMarket);
        MaxValue = m.StoreSize.V;
        Value = count;
        ResourceType = ShownProduct(m, p);
        ApplyLook(m, k, p);
        // The slots must exist before the stored units are spread over them, and the spread must
        // be done before the slots show their counts.
        var rebuilt = BuildSlots(m, k);
        SpreadStoredInputs(m);
        ShowSlotValues(m);
        // Freshly built slots and hovering are passed in as reasons to reapply, since neither
        // shows up as a changed model value.
        ShowBuildOrCounter(m, k, rebuilt || hoverChanged || m.Incomplete.IsChanged || m.BuildPrice.IsChanged);
        ShowState(m, k);
        Animate(m, k, productionObject);
        ShowProgress(m, k);

        // The icon needs both goods and a next train, where -1 means none. Its tooltip is
        // refreshed on a flip because the wording changes between TooltipProduces and
        // TooltipProducesRelease.
        var dispatchable = _canDispatch && Game.Model.TrainsModel.NextTrain.V != -1;
        if (dispatchable != _canDispatchApplied)
        {
            DispatchableIcon.IsActive = dispatchable;
            _canDispatchApplied = dispatchable;
            UpdateTooltip();
        }

        // Copied once per owner; Forget clears it, so the next owner's products are read afresh.
        _producedResources ??= [.. m.ProducingResources];
        ShowSwitches(m, k);
        BoostableIcon.IsActive = m.Boostable.V;
        BoostedIcon.IsActive = m.BoostValue.V > 0;
        // Equal values mean the panel is in the wrong state, for example active while _hide is
        // true, so this writes only when a switch is needed.
        if (Owner.IsActive == _hide)
            Owner.IsActive = !_hide;
    }

    public void OnDispatchButtonClick()
    {
        if (ClickIntercepted())
            return;
        if (_canDispatch && !_isSpecial && !TutorialController.Forbids(Restrictes.CantSendTrain))
            Dispatch();
        else if (ProductionModel is { Blocked.V: true } && !_isSpecial)
            MoneyUtils.ShowText(Localized.GetKey("CommonTip_ExitTrackBusy"), Payment.Pointer, screenSpace: true);
        // Raised even when no train was sent, so a listener learns of the click and not of a
        // departure.
        ClickHandler?.Invoke(ResourceType);
    }

    public void OnBuidButtonClick()
    {
        if (ClickIntercepted())
            return;
        // Looked up by id in the game's model rather than taken from the panel, so an id that is
        // not there ends the click before money moves.
        if (TutorialController.Forbids(Restrictes.CantBuildProduction)
            || !Game.Model.LevelObjectsModel.Productions.TryGetValue(ProductionId, out var production))
            return;
        var price = production.BuildPrice.V;
        // Checked before the funds change: a price that can't be paid leaves the money alone,
        // sends no order and raises no event.
        if (!Payment.CanPay(price))
            return;
        MoneyUtils.ChangeFunds(-price);
        Game.ActionSender.SendAction(new BuildProductionAction(ProductionId));
        BuildHandler?.Invoke(ResourceType);
    }

    // A click on a disabled panel shows why; in the editor it selects the production instead.
    bool ClickIntercepted()
    {
        // Tested ahead of the editor case, so a disabled panel does not change the editor's
        // selection either.
        if (IsDisable)
        {
            ShowMessage();
            return true;
        }

        if (LevelLoader.IsEditing)
        {
            Game.Runtime.LevelEditorRuntime.SelectedLevelObject = LevelObject;
            return true;
        }

        return false;
    }

    public void OnSwitchClick(ResourceType resource) =>
        Game.ActionSender.SendAction(new ChangeProducingResourceAction { ProductionId = ProductionId, Resource = resource });

    public static void SetAllProductionVCDisable() => SetAllCovered(true);

    public static void ResetAllProductionVC() => SetAllCovered(false);

    static void SetAllCovered(bool covered)
    {
        // Repeating the current state costs nothing: the scene is searched for panels only when
        // the block really flips.
        if (IsDisable == covered)
            return;
        IsDisable = covered;
        foreach (var panel in Scenes.FindAll<ProductionVC>())
        {
            SetCoverImageActive(panel, DISPATCH_BUTTON, covered);
            SetCoverImageActive(panel, BUILD_BUTTON, covered);
        }
    }

    public static void SetCoverImageActive(ProductionVC production, string btnName, bool active)
    {
        var cover = production.Owner.Children.FirstOrDefault(child => child.Name == btnName)?.Children
            .FirstOrDefault(child => child.Name == DISABLE_IMAGE);
        cover?.IsActive = active;
    }

    /// <summary>Points a lesson's arrow at what it wants clicked: the build button while the works stand unbuilt, else the dispatch button.</summary>
    public void ShowArrow(bool down)
    {
        if ((down ? TutorialDownArrow : TutorialArrow) is not { } arrow)
            return;
        // The dispatch button lies inside the product column rather than directly under the panel,
        // so the search goes through everything below it, inactive parts included.
        var target = BuildButton.IsActive ? BuildButton
            : Owner.GetAllBelow<Button>(includeInactive: true).FirstOrDefault(static button => button.Owner.Name == DISPATCH_BUTTON)?.Owner;
        // Moved only when it hangs elsewhere. With no target found the arrow keeps its parent and
        // is still shown.
        if (target is not null && arrow.Parent != target)
            arrow.SetParent(target, keepWorldPlacement: false);
        arrow.IsActive = true;
    }

    public void HideArrow()
    {
        TutorialArrow?.IsActive = false;
        TutorialDownArrow?.IsActive = false;
    }

    /// <summary>The filter hides or shows the panel's product, or one of a decompositor's other products.</summary>
    public void HideOrShowIcon(ResourceType type, bool isHide)
    {
        if (_hide || ResourceType == ResourceType.None)
            return;
        // The plate's owner is the dispatch button itself, so hiding it takes the count and the
        // corner marks along.
        var icon = ProductionIcon.Owner;
        if (type == ResourceType)
        {
            icon.IsActive = !isHide;
        }
        else
        {
            if (ProducedResources.Count < 2)
                return;
            // The row stays visible while at least one switch does. A type that no switch carries
            // ends the call below without touching the inputs.
            var switches = DecompositorPanel.Children.Where(button => button.Require<SwitchDecompositorVC>().ResourceType == type).ToList();
            switches.ForEach(button => button.IsActive = !isHide);
            DecompositorPanel.IsActive = DecompositorPanel.Children.Any(button => button.IsActive);
            if (switches.Count == 0)
                return;
        }

        // Hiding ends here, but showing one product brings everything back. With A on the main
        // button and B and C on switches, all hidden, showing B restores A, C and the inputs too.
        if (isHide || !(icon.IsActive || DecompositorPanel.IsActive))
            return;
        foreach (var slot in _requiredResourceVCs)
            slot.Owner.IsActive = true;
        icon.IsActive = true;
        if (ProducedResources.Count >= 2)
            DecompositorPanel.Children.ToList().ForEach(button => button.IsActive = true);
    }

    /// <summary>The filter hides or shows the inputs of one resource; the product follows once every input shows again.</summary>
    public void HideOrShowRequireResourceIcon(ResourceType type, bool isHide)
    {
        if (_hide || _requiredResourceVCs.Count == 0)
            return;
        var matched = false;
        foreach (var slot in _requiredResourceVCs.Where(slot => slot.ResourceType == type))
        {
            slot.Owner.IsActive = !isHide;
            matched = true;
        }

        // With inputs A and B both hidden, showing A leaves the product hidden and showing B then
        // reveals it. A resource that no slot carries changes nothing.
        if (matched)
            ShowOrHideAllProductIcon(_requiredResourceVCs.All(slot => slot.Owner.IsActive));
    }

    public void ShowOrHideAllProductIcon(bool isShow)
    {
        if (_hide || ResourceType == ResourceType.None)
            return;
        ProductionIcon.Owner.IsActive = isShow;
        // With a single product there are no switches to follow the main button.
        if (ProducedResources.Count <= 1)
            return;
        DecompositorPanel.Children.ToList().ForEach(button => button.IsActive = isShow);
        DecompositorPanel.IsActive = isShow;
    }

    public void UpdateTooltip()
    {
        var resource = ResourceType == ResourceType.None ? "" : ResourceNames.Text(ResourceType);
        switch (Mechanics)
        {
            case Kind.Customs:
                Tooltip.SetKey("Customs");
                break;
            case Kind.ExplodingMountain:
                // The pattern takes the first required resource; a missing object or an empty list
                // gives an empty name.
                var required = ProductionObject?.Parameters.RequiredResources is [var first, ..] ? ResourceNames.Text(first) : "";
                Tooltip.SetKey("TooltipRequires", required);
                break;
            case Kind.PaidDrivethrough:
                Tooltip.SetKey("PaidDrivethrough");
                break;
            case Kind.EmbargoStation:
                Tooltip.SetKey("TooltipEmbargo", resource);
                break;
            case Kind.CountedDrivethrough:
                Tooltip.SetKey("CountedDrivethrough");
                break;
            case Kind.Gates:
                Tooltip.SetKey("Gates");
                break;
            case Kind.IncrementalPaidDrivethrough:
                Tooltip.SetKey("ProgressivePaidDrivethrough");
                break;
            case Kind.TimeFreeze:
                Tooltip.SetKey("Inhibitor");
                break;
            case Kind.Booster:
                Tooltip.SetKey("Booster");
                break;
            // The guard leaves ordinary productions, which are also Kind.None, to the default
            // case.
            case Kind.None when _isHalt:
                Tooltip.SetKey("TooltipCityHalt");
                break;
            default:
                // The instance is tested before Game.Model is read, because a change of language
                // can call this while no game is running.
                var release = _canDispatch && Game.Instance is not null && Game.Model.TrainsModel.NextTrain.V != -1;
                Tooltip.SetKey(release ? "TooltipProducesRelease" : "TooltipProduces", resource, Value, MaxValue);
                break;
        }
    }

    public void OnPointerEnter(PointerEvent pointer) => Hover(true);

    public void OnPointerExit(PointerEvent pointer) => Hover(false);

    protected override void OnEnable()
    {
        Localized.LocaleChanged += UpdateTooltip;
        SettingsVC.OnSettingsChange += OnScreenSizeChange;
        // Applied at once, because a panel that was disabled was not subscribed and may have
        // missed a change of size.
        OnScreenSizeChange();
        IsDisable = false;
    }

    protected override void OnDisable()
    {
        // Both events would otherwise go on calling a panel that is disabled or back in the pool.
        Localized.LocaleChanged -= UpdateTooltip;
        SettingsVC.OnSettingsChange -= OnScreenSizeChange;
    }

    void OnScreenSizeChange() => WorldPanelScale.Apply(Owner, BaseScale, SettingsVC.ScreenSizeFactor);

    /// <summary>Scales the panel for a zoom; nothing in the game calls it, so panels keep the size that the interface size gives.</summary>
    public void OnCameraZoom(float zoomProgress) => WorldPanelScale.Apply(Owner, BaseScale, WorldPanelScale.ZoomFactor(zoomProgress));

    void Hover(bool hovered)
    {
        _hovered = hovered;
        // Hovering matters only at a building site, where it reveals the inputs; a finished
        // production just keeps the flag.
        if (ProductionModel is { Incomplete.V: true } model && ProductionObject is not null)
            UpdateUI(model, ProductionObject, true);
    }

    void Dispatch()
    {
        var model = Game.Model;
        var pointer = Payment.Pointer;
        // Reachable with _canDispatch true, since that flag covers goods, blocking and money but
        // not the depot.
        if (model.TrainsModel.NextTrain.V < 0)
        {
            MoneyUtils.NoFreeLocomotives(pointer, screenSpace: true);
            return;
        }

        // The price of a market's goods is paid only for a train that will carry them away.
        if (Mechanics == Kind.Market && ProductionModel is { } market)
        {
            // A next train is not enough here, as it may be broken. WillLeave also tries the one
            // after it, so nothing is charged when neither can go.
            if (!Depot.WillLeave(model.TrainsModel))
            {
                MoneyUtils.NoFreeLocomotives(pointer, screenSpace: true);
                return;
            }

            // For a market TimeToProduce holds the price of the goods, the same value that
            // ShowPrice displays and CanDispatch compares with the money.
            MoneyUtils.ChangeFunds(-market.TimeToProduce.V);
            if (ProductionObject is { } building)
            {
                building.AnimationEnabled = true;
                if (!building.AnimationPlaying)
                    building.RewindAnimation(true);
            }
        }

        Game.ActionSender.SendAction(new DispatchTrainAction(ProductionId));
    }

    static void ShowMessage()
    {
        var runtime = Game.Runtime.InterfaceRuntime;
        if (LevelLoader.IsEditing || !CommomTip.Exists)
            return;
        // Demolition is tested first, so its message wins if both flags are set.
        if (runtime.IsDestroying)
            CommomTip.Instance.Toast(Localized.GetKey("CommonTip_DestroyTip"));
        else if (runtime.IsBuildingRails)
            CommomTip.Instance.Toast(Localized.GetKey("CommonTip_BuildTip"));
    }

    /// <summary>
    /// Clears what UpdateUI only switches on, caches or skips while unchanged. A new field that
    /// holds something about one object has to be reset here too, or the next owner inherits it.
    /// </summary>
    void Forget()
    {
        ResetCounter();
        foreach (var slot in _requiredResourceVCs)
            Pool.Destroy(slot);
        _requiredResourceVCs.Clear();
        // Walks a copy, because destroying a button changes the list of children.
        foreach (var button in DecompositorPanel.Children.ToList())
            Pool.Destroy(button);
        (_isSpecial, _showOnlyStoreCapatity, _producedResources, _requiredResources) = (false, false, null, null);
        (_requiredResourceValues, _canDispatch, _canDispatchApplied, _hovered, _initialStoreSize, _hide) = ([], false, false, false, 0, false);
        _isHalt = false;
        CityHaltIcon.IsActive = false;
        // ApplyLook restores the track only in its default case, so a panel that was a halt and
        // becomes a booster would otherwise stay without it.
        ProgressBarTrack.IsActive = true;
        (ProductionModel, ProductionObject) = (null, null);
        foreach (var part in (SceneObject[])[ForbiddenCircle, DecompositorPanel, BoostableIcon, BoostedIcon, OutsideOfSafeAreaWarning])
            part.IsActive = false;
        // Goes together with clearing _canDispatchApplied above; if the two disagreed, UpdateUI
        // could leave the icon wrong.
        DispatchableIcon.IsActive = false;
        MaxValueText.Text = "";
        HideArrow();
    }

    // A town's halt makes nothing and only hands the goods that trains bring on to the town, so it shows the town's glyph and no stock.
    static bool IsHalt(ProductionObjectParameters p) =>
        p.AcceptsCityGoods && p.SpecialMechanics == Kind.None && p.ProducingResource == ResourceType.None && !p.AllowChangeProducingResources;

    void ShowHalt(bool halt)
    {
        // Flag and icon must both agree before the work is skipped, so a mismatch between them is
        // put right.
        if (halt == _isHalt && CityHaltIcon.IsActive == halt)
            return;
        // Set before the two refreshes below, which both read it.
        _isHalt = halt;
        CityHaltIcon.IsActive = halt;
        ShowStoreSize();
        UpdateTooltip();
    }

    void ShowPrice(ProductionModel m, Kind k, bool completeMarket)
    {
        // Finished markets and tolls share this label; a building site shows its price on the
        // build button instead.
        var shows = (completeMarket || k is Kind.PaidDrivethrough or Kind.IncrementalPaidDrivethrough) && !m.Incomplete.V;
        if (MarketLabel.IsActive != shows)
            MarketLabel.IsActive = shows;
        // The empty-text test fills the label the first time, even if no value reports a change.
        if (completeMarket && (m.TimeToProduce.IsChanged || m.Incomplete.IsChanged || MarketLabelText.Text.Length == 0))
            MarketLabelText.Text = MoneyUtils.FormatCurrency(m.TimeToProduce.V, false);
        // A toll's amount is kept in StoreSize, whereas a market's price is in TimeToProduce.
        if (k is Kind.PaidDrivethrough or Kind.IncrementalPaidDrivethrough && (m.StoreSize.IsChanged || m.Incomplete.IsChanged || MarketLabelText.Text.Length == 0))
            MarketLabelText.Text = MoneyUtils.FormatCurrency(m.StoreSize.V, false);
    }

    void ShowTollIcons(ProductionModel m, Kind k, bool completeMarket)
    {
        var toll = k is Kind.PaidDrivethrough or Kind.IncrementalPaidDrivethrough;
        PaidDrivethroughIcon.IsActive = k == Kind.PaidDrivethrough;
        IncrementalPaidDrivethroughIcon.IsActive = k == Kind.IncrementalPaidDrivethrough;
        // The toll or city glyph takes the picture's place, and neither has a stock to count.
        MainIcon.IsActive = !toll && !_isHalt;
        if (toll || _isHalt)
            Counter.IsActive = false;
    }

    bool CanDispatch(ProductionModel m, ProductionObjectParameters p, int count, bool completeMarket)
    {
        var k = p.SpecialMechanics;
        if (k is Kind.PaidDrivethrough or Kind.IncrementalPaidDrivethrough || ResourceType == ResourceType.Electricity)
            return false;
        // Needs at least one unit in stock and an exit that is not blocked. The listed kinds and
        // time-based production are never dispatched by a click.
        var can = count >= 1 && !m.Blocked.V && !m.Incomplete.V && k is not (Kind.Customs or Kind.ExplodingMountain or Kind.CountedDrivethrough or Kind.TimeFreeze)
            && !p.TimeBasedProduction;
        // Only a finished market also asks for money: with a price of 50, having 49 refuses and
        // having 50 allows.
        return can && (!completeMarket || Game.Model.GeneralModel.Money >= m.TimeToProduce.V);
    }

    static ResourceType ShownProduct(ProductionModel m, ProductionObjectParameters p)
    {
        var k = p.SpecialMechanics;
        if (k is Kind.Customs or Kind.PaidDrivethrough or Kind.CountedDrivethrough or Kind.TimeFreeze or Kind.Booster)
            return ResourceType.None;
        // The fixed product comes from the parameters. Where the product can change, be switched
        // or be customised, the model holds the current one.
        return !p.AllowChangeProducingResources && k != Kind.Decompositor && !m.CustomResouceProduced.V ? p.ProducingResource : m.ProducingResource.V;
    }

    void ApplyLook(ProductionModel m, Kind k, ProductionObjectParameters p)
    {
        // These three kinds have a look of their own below, so being time-based does not make them
        // special.
        _isSpecial = k is not (Kind.Booster or Kind.TimeFreeze or Kind.ExplodingMountain) && p.TimeBasedProduction;
        ProductionIcon.Color = _isSpecial ? Skin.Accent.Lighter(0.45f) : Skin.Paper;
        switch (k)
        {
            case Kind.Booster:
                ResourceIcon.Sprite = IconOf((int)(m.IsProducing.V ? SpecialResourceType.Booster : SpecialResourceType.NoBooster));
                break;
            case Kind.TimeFreeze:
                ResourceIcon.Sprite = IconOf((int)SpecialResourceType.TimeFreeze);
                break;
            case Kind.ExplodingMountain:
                Counter.IsActive = false;
                ProgressBar.Owner.IsActive = false;
                ResourceIcon.Sprite = IconOf((int)SpecialResourceType.Explosion);
                break;
            default:
                if (_isSpecial || _isHalt)
                    Counter.IsActive = false;
                ProgressBar.Owner.IsActive = !_isSpecial;
                ProgressBarTrack.IsActive = !_isHalt;
                break;
        }
    }

    bool BuildSlots(ProductionModel m, Kind k)
    {
        // Customs slots show the producing resource, which the comparison below does not look at,
        // so a change of it has to force a rebuild.
        if (k == Kind.Customs && m.ProducingResource.IsChanged)
            _requiredResources = null;
        // The order counts as well as the contents, since slots are laid out in the order of the
        // list.
        if (_requiredResources is not null && _requiredResources.SequenceEqual(m.RequiredResources))
            return false;

        _requiredResources = [.. m.RequiredResources];
        foreach (var slot in _requiredResourceVCs)
            Pool.Destroy(slot);
        _requiredResourceVCs.Clear();
        foreach (var resource in _requiredResources)
        {
            var slot = Pool.Instantiate(RequiredResource);
            // A pooled slot may still carry the last owner's count, so it is reset before it gets
            // its resource.
            slot.Reset();
            slot.Owner.SetParent(ResourcesPanel, keepWorldPlacement: false);
            slot.ResourceType = k == Kind.Customs ? m.ProducingResource.V : resource;
            _requiredResourceVCs.Add(slot);
        }

        _requiredResourceValues = new int[_requiredResourceVCs.Count];
        return true;
    }

    // Two slots of one resource take its units in turn, starting after the slot that took the last one.
    void SpreadStoredInputs(ProductionModel m)
    {
        Array.Clear(_requiredResourceValues);
        var slots = _requiredResourceVCs.Count;
        if (slots == 0)
            return;
        var cursor = -1;
        // Enough steps to pass every slot at least once, so a stored unit that no slot takes is
        // dropped instead of looping forever.
        var limit = m.StoredResources.Count * slots + 1;
        foreach (var stored in m.StoredResources)
        {
            // The cursor carries over between units. Slots A, B, A with A, A, A, B stored fill
            // slot 0, then 2, then 0 again, then 1, giving 2, 1, 1.
            for (var moves = 0; moves < limit; moves++)
            {
                cursor = (cursor + 1) % slots;
                if (_requiredResourceVCs[cursor].ResourceType == stored)
                {
                    _requiredResourceValues[cursor]++;
                    break;
                }
            }
        }
    }

    void ShowSlotValues(ProductionModel m)
    {
        for (var i = 0; i < _requiredResourceVCs.Count; i++)
        {
            var slot = _requiredResourceVCs[i];
            if (slot.ResourceType == ResourceType.Electricity)
            {
                // Power has no amount, so 1 and 0 just pick the picture, and no maximum is set.
                slot.Value = m.IsEnergized.V ? 1 : 0;
                continue;
            }

            slot.MaxValue = m.StoreSize.V;
            slot.Value = _requiredResourceValues[i];
        }
    }

    void ShowBuildOrCounter(ProductionModel m, Kind k, bool reapply)
    {
        _showOnlyStoreCapatity = false;
        // Skipped on ordinary updates, where the buttons and panels already stand as the last
        // reapply left them.
        if (!reapply)
            return;
        if (m.Incomplete.V)
        {
            Counter.IsActive = false;
            BuildButton.IsActive = true;
            // A site keeps its inputs out of sight until the pointer is over the panel.
            ResourcesPanel.IsActive = _hovered;
            BuildPriceText.Text = MoneyUtils.FormatCurrency(m.BuildPrice.V, false);
            return;
        }

        BuildButton.IsActive = false;
        ResourcesPanel.IsActive = true;
        if (k == Kind.Customs && m.ProducingResource.V == ResourceType.Electricity)
            Counter.IsActive = false;
        if (k is Kind.TimeFreeze or Kind.Booster)
        {
            _showOnlyStoreCapatity = true;
            Value = -1;
        }
        else if (ResourceType == ResourceType.Electricity || k is Kind.Customs or Kind.EmbargoStation)
        {
            // An embargo station shows no count, nor does a production of this group that has no
            // inputs.
            if (k == Kind.EmbargoStation || _requiredResourceVCs.Count == 0)
            {
                Counter.IsActive = false;
                return;
            }

            _showOnlyStoreCapatity = true;
            Value = -1;
            Value = m.ProducedResources.V;
        }
        else
        {
            // Going through -1 makes the next assignment a real change, even when the stock equals
            // the value already held.
            Value = -1;
            Value = m.ProducedResources.V;
        }
    }

    void ShowState(ProductionModel m, Kind k)
    {
        if (!m.IsProducing.IsChanged && !m.Incomplete.IsChanged && !(k == Kind.CountedDrivethrough && m.ProducedResources.IsChanged))
            return;
        // The bar is made transparent rather than inactive while idle, so it keeps its place in
        // the layout.
        ProgressBar.Color = m.IsProducing.V ? Skin.Go : Color.Clear;
        if (ResourceType == ResourceType.Electricity)
        {
            ResourceIcon.Sprite = IconOf(m.IsProducing.V ? (int)ResourceType.Electricity : (int)SpecialResourceType.NoElectricity);
        }
        else if (k == Kind.CountedDrivethrough)
        {
            var open = m.ProducedResources.V >= 1;
            var icon = IconOf((int)(open ? SpecialResourceType.CustomsOpen : SpecialResourceType.CustomsClosed));
            // The sound plays only when the picture really changes, and not in the first half
            // second of level time, when the opening state is being set.
            if (icon != ResourceIcon.Sprite && Game.Model.GeneralModel.LevelTime > 0.5f)
                Game.PlaySound(open ? Game.Prefabs.Sound.CountedDrivethroughOn : Game.Prefabs.Sound.CountedDrivethroughOff);
            ResourceIcon.Sprite = icon;
        }
        else if (k == Kind.Customs)
        {
            ResourceIcon.Sprite = IconOf((int)(m.IsProducing.V ? SpecialResourceType.CustomsOpen : SpecialResourceType.CustomsClosed));
        }
    }

    static void Animate(ProductionModel m, Kind k, ProductionObject building)
    {
        var clips = building.Clips;
        if (k == Kind.Customs && (m.IsProducing.IsChanged || m.Incomplete.IsChanged) && clips.Count > 1)
        {
            // The first clip goes with producing and the second with standing still.
            building.Clip = clips[m.IsProducing.V ? 0 : 1];
        }
        else if (k == Kind.Warehouse && m.ProducedResources.IsChanged)
        {
            building.AnimationEnabled = true;
            // A running animation is left to finish, so quick changes of stock do not restart it
            // each time.
            if (!building.AnimationPlaying)
                building.RewindAnimation(true);
        }
        else if (k == Kind.CountedDrivethrough && (m.ProducedResources.IsChanged || m.Blocked.IsChanged || m.Incomplete.IsChanged)
            && !m.Blocked.V && clips.Count > 1)
        {
            // Clip 1 goes with a count of zero and clip 0 with the rest. Nothing switches while
            // blocked, but the end of the block counts as a change and brings the clip up to date.
            building.Clip = clips[m.ProducedResources.V == 0 ? 1 : 0];
        }
    }

    void ShowProgress(ProductionModel m, Kind k)
    {
        // The fraction of the cycle done: 15 of 60 gives 0.25. A time below 1 counts as no
        // progress, which also rules out dividing by zero.
        var p = m.IsProducing.V && m.TimeToProduce.V >= 1 ? Maths.Clamp01(m.ProductionTime.V / m.TimeToProduce.V) : 0;
        if (_isSpecial)
        {
            if (Filler is not null)
                Filler.FillAmount = p;
            return;
        }

        if (k != Kind.IncrementalPaidDrivethrough)
        {
            ProgressBar.FillAmount = p;
            return;
        }

        // The bar shows how far the toll has climbed from its first amount to TimeToProduce: from
        // 100 towards 500, a toll of 200 gives 100 / 400 = 0.25. The cast keeps the fraction, and
        // an empty range shows 0.
        var range = m.TimeToProduce.V - _initialStoreSize;
        ProgressBar.FillAmount = range != 0 ? (float)(m.StoreSize.V - _initialStoreSize) / range : 0;
    }

    void ShowSwitches(ProductionModel m, Kind k)
    {
        if (k != Kind.Decompositor)
        {
            if (DecompositorPanel.IsActive)
                DecompositorPanel.IsActive = false;
            return;
        }

        var products = m.ProducingResources;
        // One button fewer than there are products, because the current product is on the main
        // button.
        while (DecompositorPanel.Children.Count < products.Count - 1)
        {
            var button = Pool.Instantiate(DecompositionButtonPrefab);
            button.Owner.SetParent(DecompositorPanel, keepWorldPlacement: false);
            button.ProductionVC = this;
        }

        // The lower bound of 0 keeps an empty product list from asking for -1 children. The loop
        // relies on Pool.Destroy taking the button out of the panel.
        while (DecompositorPanel.Children.Count > Math.Max(0, products.Count - 1))
            Pool.Destroy(DecompositorPanel.Children[^1]);

        var current = products.IndexOf(m.ProducingResource.V);
        var buttons = DecompositorPanel.Children;
        var cursor = buttons.Count - 1;
        // Starts after the current product and wraps round, filling buttons from the last to the
        // first. With A, B, C, D and B current, C goes to button 2, D to 1 and A to 0. If the
        // current product is not listed, IndexOf gives -1 and the whole list is walked.
        foreach (var index in Enumerable.Range(current + 1, products.Count - current - 1).Concat(Enumerable.Range(0, Math.Max(0, current))))
        {
            var resource = products[index];
            var stored = m.StoredProducedResources.CountOf(resource);
            // The current index itself is left out of the walk, so this is met only when the same
            // product is listed again.
            if (resource == m.ProducingResource.V)
            {
                Value = stored;
            }
            else if (cursor >= 0)
            {
                var button = buttons[cursor--].Require<SwitchDecompositorVC>();
                button.ResourceType = resource;
                // A building site shows empty switches whatever the model holds.
                button.Value = m.Incomplete.V ? 0 : stored;
                button.MaxValue = m.StoreSize.V;
            }
        }

        // The filter can hide single switches, so the row also needs at least one that is still
        // active.
        var visible = products.Count >= 2 && buttons.Any(button => button.IsActive);
        if (DecompositorPanel.IsActive != visible)
            DecompositorPanel.IsActive = visible;
    }
}
