/*
 * Shows one train of the depot and turns clicks on its card into paid orders. Attach binds the
 * card to a train id and clears what the last train left; after that UpdateUI animates what
 * changed, while SetUI jumps to the final state. Both end in ShowEngine, which picks the picture,
 * the visible button and the price, and Slide and SetSlide move the engine aside for the cargo.
 * The slide and the picture fade run as separate routines, and each must be stopped before its
 * parts are set directly, or it would overwrite them.
 */
using Brask.Scene.Animation;
using Client;
using Shared.Actions;
using Shared.Model;
using Utilities;

namespace UI;

/// <summary>
/// One engine's card in the depot: its picture, and the button that chooses it as the next train, repairs it once broken or upgrades
/// it to the next generation. While the train is out the card slides aside and shows what it carries.
/// </summary>
public sealed class DepotTrainVC : Component, ITrainPanel
{
    public const float SpeedToKPH = 100;
    // Far enough to leave the card's left for the cargo, short enough that the engine stays on its own card.
    const float TrainPanelDispatchedOffset = 40;
    const float PictureFadeSeconds = 0.5f;

    /// <summary>
    /// ShowEngine works out both prices; the upgrade click charges this stored one, while the
    /// repair click computes its price again.
    /// </summary>
    int _upgradePrice;
    int _repairPrice;
    Routine? _transitionRoutine;
    // The picture's fade runs beside the slide, so that neither cuts the other short.
    Routine? _pictureRoutine;
    bool _dispatched;

    /// <summary>
    /// Static events outlive the cards, so their subscribers are dropped when the process state is
    /// reset.
    /// </summary>
    static DepotTrainVC() => ProcessState.OnReset(() => (RepairHandler, UpgradeHandler) = (null, null));

    /// <summary>Raised after a repair was paid and ordered.</summary>
    public static event Action<DepotTrainVC>? RepairHandler;

    /// <summary>Raised after an upgrade was paid for and ordered through the panel.</summary>
    public static event Action<DepotTrainVC>? UpgradeHandler;

    public required SceneObject TrainPanel { get; init; }
    public required Picture TrainIcon { get; init; }
    public required Picture SecondaryTrainIcon { get; init; }
    public required ProductionRequiredResourceVC ResourceVC { get; init; }
    public required SceneObject ButtonPanel { get; init; }
    public required SceneObject UpgradeButton { get; init; }
    public required SceneObject RepairButton { get; init; }
    public required Label PriceText { get; init; }
    public required SceneObject PriceRow { get; init; }
    public required Button SelectButton { get; init; }
    public required Tooltip CurrentEngineTooltip { get; init; }
    public required Tooltip UpgradeEngineTooltip { get; init; }
    public required Hotkey Hotkey { get; init; }
    public SceneObject? TutorialArrow { get; init; }
    public SceneObject? TutorialUpgradeArrow { get; init; }

    public int TrainId { get; private set; }

    /// <summary>
    /// Ids count from 0 and keys from 1: train 0 gets "Train1", F1 and Keypad1.
    /// </summary>
    public void Attach(int trainId)
    {
        TrainId = trainId;
        var n = trainId + 1;
        Hotkey.Name = "Train" + n;
        Hotkey.Default = "F" + n;
        Hotkey.Alternative = "Keypad" + n;
        // Both routines stop before the sprites are cleared, since a running fade would write the
        // old engine back. The null sprite also makes the next picture appear without a fade.
        _transitionRoutine?.Stop();
        _pictureRoutine?.Stop();
        (_dispatched, TrainIcon.Sprite, SecondaryTrainIcon.Sprite) = (false, null, null);
        ResourceVC.Reset();
        PlaceInDepot();
    }

    public void UpdateUI(TrainModel train, bool allVagonsInstantinated, bool force)
    {
        if (!Owner.IsActiveInScene)
            return;
        // While a level is being restored the change flags are passed over and the card goes
        // straight to its final state.
        if (Game.Instance?.IsDoingRestoreLevel == true)
        {
            SetUI(train);
            return;
        }

        var engine = train.Engine;
        if (force || engine.IsDispatched.IsChanged)
        {
            Slide(train, engine.IsDispatched.V, instant: force);
            // A plain departure or return needs only the slide; the engine is redrawn as well when
            // forced, or when its condition or template changed too.
            if (!force && !train.IsBroken.IsChanged && !engine.PrefabId.IsChanged)
                return;
        }
        else if (!train.IsBroken.IsChanged && !engine.PrefabId.IsChanged)
        {
            return;
        }

        ShowEngine(train, tooltips: true);
    }

    /// <summary>Puts the card in its final state at once.</summary>
    public void SetUI(TrainModel train)
    {
        _transitionRoutine?.Stop();
        _dispatched = train.Engine.IsDispatched.V;
        // SetSlide(0) also hides the cargo slot, so only the dispatched case has to fill it.
        SetSlide(_dispatched ? 1 : 0);
        if (_dispatched)
            ShowCargo(train);
        ShowEngine(train, tooltips: false);
    }

    /// <summary>Cards have no button that a train's kind takes away.</summary>
    public void Disable()
    {
    }

    public void OnSelectButtonClick()
    {
        // A train that is missing, broken or already out cannot be next; the click gets the
        // refusal sound and no action is sent.
        if (Train() is not { } train || train.IsBroken.V || train.Engine.IsDispatched.V)
        {
            Game.PlaySound(Game.Prefabs.Sound.MoneyNotEnough);
            return;
        }

        Game.ActionSender.SendAction(new SetNextTrainAction(TrainId));
    }

    public void OnUpgradeButtonClick()
    {
        // The order is check, charge, send, redraw, then notify, so listeners see a card that has
        // already been refreshed. Force makes the redraw independent of the change flags.
        if (!Payment.CanPay(_upgradePrice))
            return;
        MoneyUtils.ChangeFunds(-_upgradePrice);
        Game.ActionSender.SendAction(new UpgradeTrainAction(TrainId));
        if (Train() is { } train)
            UpdateUI(train, false, true);
        UpgradeHandler?.Invoke(this);
    }

    public void OnRepairButtonClick()
    {
        // Without a train, or with an engine id that has no template, there is no price to charge
        // and the click does nothing.
        if (Train() is not { } train || DepotPrices.Engine(train.Engine.PrefabId.V) is not { } price)
            return;
        var repair = DepotPrices.Repair(price);
        if (!Payment.CanPay(repair))
            return;
        MoneyUtils.ChangeFunds(-repair);
        Game.ActionSender.SendAction(new RepairTrainAction(TrainId));
        UpdateUI(train, false, true);
        RepairHandler?.Invoke(this);
    }

    public void ShowArrow(bool isUpgrade) => (isUpgrade ? TutorialUpgradeArrow : TutorialArrow)?.IsActive = true;

    /// <summary>
    /// Clears both arrows, so the caller need not remember which one ShowArrow lit.
    /// </summary>
    public void HideArrow()
    {
        TutorialArrow?.IsActive = false;
        TutorialUpgradeArrow?.IsActive = false;
    }

    /// <summary>What the shown paid button costs now.</summary>
    public int ShownPrice => RepairButton.IsActive ? _repairPrice : UpgradeButton.IsActive ? _upgradePrice : 0;

    protected override void OnEnable() => PlaceInDepot();

    /// <summary>
    /// Looked up afresh at each click; null when the model has no train under this id.
    /// </summary>
    TrainModel? Train() => Game.Model.TrainsModel.Trains.GetValueOrDefault(TrainId);

    void PlaceInDepot()
    {
        // The depot may not exist yet. The card then stays where it is, and OnEnable tries again.
        if (GameCanvasVC.Current?.Depot is not { } depot || Owner.Parent == depot.Cards)
            return;
        Owner.SetParent(depot.Cards, keepWorldPlacement: false);
    }

    void Slide(TrainModel train, bool dispatched, bool instant)
    {
        _dispatched = dispatched;
        SelectButton.IsInteractive = !dispatched;
        ButtonPanel.Element.IsInteractive = !dispatched;
        _transitionRoutine?.Stop();
        // Going out takes 2 seconds and coming back 0.5; a card already at rest, out of sight or
        // forced home snaps there instead.
        if (dispatched)
        {
            _transitionRoutine = Run(Tween(2, t =>
            {
                SetSlide(t);
                // SetSlide hides the slot below the halfway point and this fills it above, so
                // cargo is read once per slide, as it stands at that moment.
                if (t > 0.5f && !ResourceVC.Owner.IsActive)
                    ShowCargo(train);
            }, Easing.ExpoEaseInOut));
        }
        else if (instant || !Owner.IsActiveInScene || TrainPanel.Element.Offset.X <= 0)
        {
            SetSlide(0);
        }
        else
        {
            _transitionRoutine = Run(Tween(0.5f, t => SetSlide(1 - t), Easing.ExpoEaseOut));
        }
    }

    // Out on the rails the engine slides aside, its buttons fade, and its cargo shows in their place.
    void SetSlide(float t)
    {
        // At t = 0.25 the engine sits 10 to the side and the buttons are at 0.75 alpha; 0 is home
        // and 1 is fully out.
        TrainPanel.Element.Offset = TrainPanel.Element.Offset with { X = TrainPanelDispatchedOffset * t };
        ButtonPanel.Element.Alpha = 1 - t;
        if (t < 0.5f && ResourceVC.Owner.IsActive)
            ResourceVC.Owner.IsActive = false;
    }

    /// <summary>
    /// Copies the train's values as they are now; later changes show only when this runs again.
    /// </summary>
    void ShowCargo(TrainModel train)
    {
        ResourceVC.Owner.IsActive = true;
        ResourceVC.ResourceType = train.ResourceType.V;
        ResourceVC.MaxValue = int.MaxValue;
        ResourceVC.Value = train.RewardedVagonsCount.V;
    }

    void ShowEngine(TrainModel train, bool tooltips)
    {
        var template = Game.Prefabs.FindEngineObject(train.Engine.PrefabId.V);
        var price = template is null ? 0 : Game.Settings.GetEnginePrice(template.Sample.Parameters);
        // An engine without a picture of its own shows the engine glyph in ink.
        var tint = template?.Sample.Icon is null ? Skin.Ink : Color.White;
        var broken = train.IsBroken.V;
        // Must be set before ShowPrice, which reads it to choose the button that holds the price.
        RepairButton.IsActive = broken;
        // A broken engine has its colour and alpha halved. The tooltips flag doubles as leave to
        // fade, so SetUI swaps the picture at once.
        ShowPicture(template?.Sample.Icon ?? Icons.Engine, broken ? tint * new Color(0.5f, 0.5f, 0.5f, 0.5f) : tint, fades: tooltips);
        if (broken)
        {
            _repairPrice = DepotPrices.Repair(price);
            UpgradeButton.IsActive = false;
            ShowPrice(_repairPrice);
            return;
        }

        var slot = Array.IndexOf(Game.TrainPrefabIds, train.Engine.PrefabId.V);
        // With a maximum epoch of 3, slots 0 and 1 can be upgraded and slot 2 cannot; an engine
        // outside the list has slot -1 and never can.
        var upgradable = slot >= 0 && slot < Game.Model.TrainsModel.MaximumTrainEpoch.V - 1;
        _upgradePrice = upgradable ? DepotPrices.Upgrade(price) : 0;
        UpgradeButton.IsActive = upgradable;
        ShowPrice(upgradable ? _upgradePrice : null);
        if (!tooltips || template is null)
            return;

        CurrentEngineTooltip.SetParams(EngineFacts(template.Sample.Parameters));
        // The maximum epoch comes from the model and not from the array, so the next slot is
        // checked against the array's length before it is read.
        if (upgradable && slot + 1 < Game.TrainPrefabIds.Length && Game.Prefabs.FindEngineObject(Game.TrainPrefabIds[slot + 1]) is { } next)
            UpgradeEngineTooltip.SetParams(EngineFacts(next.Sample.Parameters));
    }

    // A new engine's picture fades in over the old one; a card that is out of sight, or shown afresh, changes it at once.
    void ShowPicture(Sprite sprite, Color color, bool fades)
    {
        // With the sprite unchanged, as when an engine breaks or is repaired, only the colour
        // differs and no fade is needed.
        if (!fades || TrainIcon.Sprite is null || TrainIcon.Sprite == sprite || !Owner.IsActiveInScene)
        {
            _pictureRoutine?.Stop();
            (TrainIcon.Sprite, TrainIcon.Color, SecondaryTrainIcon.Sprite) = (sprite, color, null);
            return;
        }

        _pictureRoutine?.Stop();
        (SecondaryTrainIcon.Sprite, SecondaryTrainIcon.Color) = (sprite, color.WithAlpha(0));
        // Taken from the picture as it is now, so a fade that was cut short carries on from the
        // alpha it had reached.
        var old = TrainIcon.Color;
        _pictureRoutine = Run(CrossFade());

        IEnumerable<Wait> CrossFade()
        {
            // Passing on the inner waits holds back the final swap until the tween is over. Alphas
            // scale from their own start: a broken picture at 0.5 is at 0.25 halfway through.
            foreach (var wait in Tween(PictureFadeSeconds, t =>
            {
                TrainIcon.Color = old.WithAlpha(old.A * (1 - t));
                SecondaryTrainIcon.Color = color.WithAlpha(color.A * t);
            }, Easing.Linear))
                yield return wait;
            (TrainIcon.Sprite, TrainIcon.Color, SecondaryTrainIcon.Sprite) = (sprite, color, null);
            _pictureRoutine = null;
        }
    }

    void ShowPrice(int? price)
    {
        // One price row serves both buttons, so it is moved under the one in use; a null price
        // hides it.
        var holder = RepairButton.IsActive ? RepairButton : UpgradeButton;
        if (PriceRow.Parent != holder)
            PriceRow.SetParent(holder, keepWorldPlacement: false);
        PriceRow.IsActive = price is not null;
        PriceText.Text = price is { } known ? MoneyUtils.FormatCurrencyK(known, false) : "";
    }

    /// <summary>
    /// Speed comes first and the wagon limit second, as the tooltip's parameters. Halves round to
    /// the even number: a speed of 0.125 gives 12.5 and shows 12.
    /// </summary>
    static object[] EngineFacts(EngineParameters engine) =>
        [(int)Math.Round(engine.Speed * SpeedToKPH, MidpointRounding.ToEven), Game.Settings.GetMaxVagons(engine)];

    static IEnumerable<Wait> Tween(float seconds, TweenerUpdate update, EasingFunction easing)
    {
        // Clamped, so that an eased value outside 0 to 1 cannot push offsets or alphas past their
        // ends.
        yield return new Tweener(seconds, progress => update(Maths.Clamp01(progress)), easing, realtime: true);
    }
}
