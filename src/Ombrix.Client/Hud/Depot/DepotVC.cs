using Utilities;
using Client;
using Echora;
using Echora.Implementation.Model;
using Shared.Actions;
using Shared.Model;
using Shared.Model.Utils;

namespace UI;

/// <summary>The depot bar along the bottom edge: a card for every engine the player owns, and the button that buys one more.</summary>
public sealed class DepotVC : TypedBindedComponent<KxModel, TrainsModel>
{
    // A hidden bar waits wholly beyond the left edge, whatever the width of the window.
    const float HiddenMargin = 40;

    int _trainPrice;
    bool _priceKnown;

    /// <summary>The row of engine cards, ahead of the bar's buttons.</summary>
    public required SceneObject Cards { get; init; }

    /// <summary>The button that buys an engine.</summary>
    public required SceneObject AddTrainTransform { get; init; }

    public required Label AddTrainPrice { get; init; }

    /// <summary>The bar itself, which slides out of view when hidden.</summary>
    public required SceneObject RectTransform { get; init; }

    /// <summary>The button that brings a hidden bar back.</summary>
    public required SceneObject RectTransformHide { get; init; }

    /// <summary>The next-train ring.</summary>
    public required DepotSelectorVC SelectorTransform { get; init; }

    /// <summary>The room at either side of the bar that the corner tools take, in canvas units.</summary>
    public float SideRoom { get; init; }

    /// <summary>The bar's lift above the bottom edge, and its lift over the corner tools when it is too wide to sit between them.</summary>
    public (float Low, float High) Lifts { get; init; } = (24, 24);

    public int TrainPrice => _trainPrice;

    public void OnAddTrainButtonClick()
    {
        if (TutorialController.Forbids(Restrictes.CantBuyTrain))
            return;
        var model = Game.Model;
        var depot = model.TrainsModel;
        if (!_priceKnown || model.GeneralModel.Money < _trainPrice || TrainModelUtils.GarageTrainsCount(depot) >= depot.MaximumTrainCount.V)
        {
            MoneyUtils.NotEnoughMoney(Payment.Pointer, screenSpace: true);
            return;
        }

        MoneyUtils.ChangeFunds(-_trainPrice);
        Game.ActionSender.SendAction(new AddTrainAction());
        if (TrainModelUtils.GarageTrainsCount(depot) >= depot.MaximumTrainCount.V)
            AddTrainTransform.IsActive = false;
    }

    /// <summary>The shortcut that picks the next free, working engine as the one the next dispatch sends.</summary>
    public void OnNextTrainKey()
    {
        var depot = Game.Model.TrainsModel;
        var next = TrainModelUtils.NextTrainId(depot, depot.NextTrain.V, allowBroken: false);
        if (next >= 0 && next != depot.NextTrain.V)
            Game.ActionSender.SendAction(new SetNextTrainAction(next));
    }

    public bool IsHidden { get; private set; }

    public void OnBtnHideClick()
    {
        IsHidden = true;
        RectTransformHide.IsActive = true;
    }

    public void OnBtnShowClick()
    {
        IsHidden = false;
        RectTransformHide.IsActive = false;
    }

    protected override void OnWake()
    {
        base.OnWake();
        PropertyName = "TrainsModel";
    }

    protected override void OnEnable()
    {
        if (GameCanvasVC.LevelIsBuilt)
            base.OnEnable();
    }

    protected override void OnStart()
    {
        SettingsVC.OnSettingsChange += OnScreenSizeChange;
        OnScreenSizeChange();
        RectTransformHide.IsActive = false;

        // The editor has no trains to dispatch; its test play loads the level again, with the depot.
        if (LevelLoader.IsEditing)
            RectTransform.IsActive = false;
    }

    protected override void OnDestroy() => SettingsVC.OnSettingsChange -= OnScreenSizeChange;

    // On a narrow screen, or at a large interface size, the bar rises above the corner tools instead of covering them.
    protected override void OnLateFrame()
    {
        if (Owner.GetAbove<Canvas>() is not { } canvas)
            return;
        var half = Display.Size.X / canvas.PixelsPerUnit / 2;
        var width = RectTransform.Element.Size.X * RectTransform.LocalScale.X;
        var fits = half - width / 2 >= SideRoom;
        var place = new Vector2(IsHidden ? -(half + width) - HiddenMargin : 0, fits ? Lifts.Low : Lifts.High);
        if (RectTransform.Element.Offset != place)
            RectTransform.Element.Offset = place;
    }

    protected override void PropertyChanged(TrainsModel depot, KxModel model)
    {
        if (depot.InitialTrainEpoch.IsChanged || !_priceKnown)
        {
            var price = DepotPrices.NewEngine(depot.InitialTrainEpoch.V);
            (_trainPrice, _priceKnown) = (price ?? 0, price is not null);
            AddTrainPrice.Text = price is { } known ? MoneyUtils.FormatCurrencyK(known, false) : "";
        }

        if (TrainModelUtils.GarageTrainsCount(depot) >= depot.MaximumTrainCount.V)
            AddTrainTransform.IsActive = false;
    }

    void OnScreenSizeChange()
    {
        var factor = SettingsVC.ScreenSizeFactor;
        RectTransform.LocalScale = new Vector3(factor, factor, 1);
    }
}
