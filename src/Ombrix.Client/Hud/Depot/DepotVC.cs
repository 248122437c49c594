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
    const float HiddenOffset = -1000;

    int _trainPrice;
    bool _priceKnown;

    public required SceneObject Cards { get; init; }
    public required SceneObject AddTrainButton { get; init; }
    public required Label AddTrainPrice { get; init; }
    public required SceneObject Bar { get; init; }
    public required SceneObject ShowButton { get; init; }
    public required DepotSelectorVC Selector { get; init; }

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
            AddTrainButton.IsActive = false;
    }

    /// <summary>The shortcut that picks the next free, working engine as the one the next dispatch sends.</summary>
    public void OnNextTrainKey()
    {
        var depot = Game.Model.TrainsModel;
        var next = TrainModelUtils.NextTrainId(depot, depot.NextTrain.V, allowBroken: false);
        if (next >= 0 && next != depot.NextTrain.V)
            Game.ActionSender.SendAction(new SetNextTrainAction(next));
    }

    public void OnBtnHideClick()
    {
        Bar.Element.Offset = Bar.Element.Offset with { X = HiddenOffset };
        ShowButton.IsActive = true;
    }

    public void OnBtnShowClick()
    {
        ShowButton.IsActive = false;
        Bar.Element.Offset = Bar.Element.Offset with { X = 0 };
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
        ShowButton.IsActive = false;
    }

    protected override void OnDestroy() => SettingsVC.OnSettingsChange -= OnScreenSizeChange;

    // On a narrow screen, or at a large interface size, the bar rises above the corner tools instead of covering them.
    protected override void OnLateFrame()
    {
        if (Owner.GetAbove<Canvas>() is not { } canvas)
            return;
        var half = Display.Size.X / canvas.PixelsPerUnit / 2;
        var fits = half - Bar.Element.Size.X * Bar.LocalScale.X / 2 >= SideRoom;
        var lift = fits ? Lifts.Low : Lifts.High;
        if (Bar.Element.Offset.Y != lift)
            Bar.Element.Offset = Bar.Element.Offset with { Y = lift };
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
            AddTrainButton.IsActive = false;
    }

    void OnScreenSizeChange()
    {
        var factor = SettingsVC.ScreenSizeFactor;
        Bar.LocalScale = new Vector3(factor, factor, 1);
    }
}
