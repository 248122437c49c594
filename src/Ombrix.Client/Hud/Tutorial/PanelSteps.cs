using Client;
using Server.SpecialMechanics;
using Shared.Model;

namespace UI;

/// <summary>Waits for a building of one product to be bought through its panel, pointing at the last such panel.</summary>
public sealed class BuildProductionVCStep : BaseTutorialStep
{
    public ResourceType Resource { get; init; }
    public bool ShowArrow { get; init; } = true;

    ProductionVC? _panel;

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        ProductionVC.BuildHandler += OnBuilt;
        if (!ShowArrow)
            return;
        _panel = Scenes.FindAll<ProductionVC>().LastOrDefault(panel => panel.ResourceType == Resource);
        _panel?.ShowArrow(false);
    }

    public override void FinishStep(TutorialController tutorialController)
    {
        base.FinishStep(tutorialController);
        ProductionVC.BuildHandler -= OnBuilt;
        if (ShowArrow && _panel.IsAlive())
            _panel.HideArrow();
    }

    void OnBuilt(ResourceType resource)
    {
        if (resource == Resource)
            Next();
    }
}

/// <summary>
/// Waits for the dispatch button of any panel of one product, whether or not a train leaves; the arrow stands on the last such panel,
/// or on the named one.
/// </summary>
public sealed class ClickProductionVCStep : BaseTutorialStep
{
    public ResourceType Resource { get; init; }
    public bool ShowArrow { get; init; } = true;
    public bool DownArrow { get; init; }
    public string ProductionID { get; init; } = "";

    ProductionVC? _panel;

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        ProductionVC.ClickHandler += OnClicked;
        if (!ShowArrow)
            return;
        _panel = Scenes.FindAll<ProductionVC>().LastOrDefault(panel =>
            panel.ResourceType == Resource && (ProductionID.Length == 0 || panel.ProductionId == ProductionID));
        _panel?.ShowArrow(DownArrow);
    }

    public override void FinishStep(TutorialController tutorialController)
    {
        base.FinishStep(tutorialController);
        ProductionVC.ClickHandler -= OnClicked;
        if (ShowArrow && _panel.IsAlive())
            _panel.HideArrow();
    }

    void OnClicked(ResourceType resource)
    {
        if (resource == Resource)
            Next();
    }
}

/// <summary>
/// Waits for a counter of one product to show exactly the given number, a counter that jumps past it not counting; or, when
/// <see cref="UntilStocked"/>, for a station of that product to hold all it will make for now: a full store, or what it made once
/// it has run out of what it makes it from. A text that says the goods are all there is then shown only once they are.
/// </summary>
public sealed class ResourcesProducedStep : BaseTutorialStep
{
    public ResourceType ResourceType { get; init; }
    public int Count { get; init; }
    public bool UntilStocked { get; init; }

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        if (UntilStocked)
        {
            tutorialController.Run(WaitUntilStocked(tutorialController));
            return;
        }

        AbstractProductionCounterVC.ResorcesChangeHandler += OnChanged;

        // What a station made before the step began counts: a player who took their time would otherwise wait for a count that
        // never comes, with the dispatch that would empty the store forbidden.
        if (Scenes.FindAll<ProductionVC>().Any(panel => panel.ResourceType == ResourceType && panel.Value >= Count))
            Next();
    }

    public override void FinishStep(TutorialController tutorialController)
    {
        base.FinishStep(tutorialController);
        AbstractProductionCounterVC.ResorcesChangeHandler -= OnChanged;
    }

    void OnChanged(ResourceType resource, int value)
    {
        if (resource == ResourceType && value == Count)
            Next();
    }

    IEnumerable<Wait> WaitUntilStocked(TutorialController tutorialController)
    {
        yield return Wait.Until(() => tutorialController.CurrentStep != this || Scenes.FindAll<ProductionVC>().Any(IsStocked));
        tutorialController.NextStep(this);
    }

    bool IsStocked(ProductionVC panel)
    {
        if (panel.ResourceType != ResourceType || panel.ProductionModel is not { } production || panel.Value == 0)
            return false;
        var madeFromNothing = production.RequiredResources.Count == 0;
        return panel.Value >= production.StoreSize.V
            || (!madeFromNothing && !production.IsProducing.V && production.StoredResources.Count == 0);
    }
}

/// <summary>
/// Points at a depot card's repair button, or at its upgrade button in the upgrade form, and waits for that repair or upgrade; with
/// neither button shown it ends at once.
/// </summary>
public sealed class RepairTrainStep : BaseTutorialStep
{
    public int TrainIndex { get; init; }
    public bool IsUpgrade { get; init; }

    DepotTrainVC? _panel;

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        DepotTrainVC.RepairHandler += OnDone;
        DepotTrainVC.UpgradeHandler += OnDone;
        _panel = Scenes.FindAll<DepotTrainVC>().ElementAtOrDefault(TrainIndex);
        if (_panel is { RepairButton.IsActive: true })
            _panel.ShowArrow(false);
        else if (_panel is { UpgradeButton.IsActive: true } && IsUpgrade)
            _panel.ShowArrow(true);
        else
            Next();
    }

    public override void FinishStep(TutorialController tutorialController)
    {
        base.FinishStep(tutorialController);
        if (_panel.IsAlive())
            _panel.HideArrow();
        DepotTrainVC.RepairHandler -= OnDone;
        DepotTrainVC.UpgradeHandler -= OnDone;
    }

    void OnDone(DepotTrainVC panel)
    {
        if (panel == _panel)
            Next();
    }
}

/// <summary>
/// Waits for a button of a train's marker, pointing at it on the first marker there is: stop, resume or reverse. A train that
/// reaches a station first, as a reversed train close to home does, leaves nothing to steer, so until another train leaves the step
/// lets the player dispatch one, and then points at its marker.
/// </summary>
public abstract class TrainButtonStep(int arrow) : EventStep
{
    TrainVC? _trainVC;

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        TrainVC.Attached += PointAt;
        TrainReplica.OnTrainArrived += OnArrived;
        _trainVC = Scenes.FindAll<TrainVC>().FirstOrDefault(static marker => marker.Owner.IsActiveInScene);
        if (_trainVC is null)
            OnArrived();
        else
            _trainVC.ShowArrow(arrow);
    }

    public override void FinishStep(TutorialController tutorialController)
    {
        base.FinishStep(tutorialController);
        TrainVC.Attached -= PointAt;
        TrainReplica.OnTrainArrived -= OnArrived;
        if (_trainVC.IsAlive())
            _trainVC.HideArrows();
    }

    void PointAt(TrainVC marker)
    {
        if (_trainVC.IsAlive() && _trainVC != marker && _trainVC.Owner.IsActiveInScene)
            return;
        _trainVC?.HideArrows();
        _trainVC = marker;
        marker.ShowArrow(arrow);
        TutorialController.Restrictes = Restrictes;
    }

    void OnArrived()
    {
        if (Game.Instance is null || Game.Model.TrainsModel.Trains.Values.Any(static train => train.Engine.IsDispatched.V))
            return;
        TutorialController.Restrictes = Restrictes & ~Restrictes.CantSendTrain;
    }
}

/// <summary>Waits for a train marker's stop button.</summary>
public sealed class PauseTrainStep() : TrainButtonStep(0)
{
    protected override void Watch(bool subscribe)
    {
        if (subscribe)
            TrainVC.ClickPauseHandler += Next;
        else
            TrainVC.ClickPauseHandler -= Next;
    }
}

public sealed class ResumeTrainStep() : TrainButtonStep(1)
{
    protected override void Watch(bool subscribe)
    {
        if (subscribe)
            TrainVC.ClickResumeHandler += Next;
        else
            TrainVC.ClickResumeHandler -= Next;
    }
}

public sealed class ReverseTrainStep() : TrainButtonStep(2)
{
    protected override void Watch(bool subscribe)
    {
        if (subscribe)
            TrainVC.ClickReverseHandler += Next;
        else
            TrainVC.ClickReverseHandler -= Next;
    }
}

/// <summary>Waits for any dispatched train to come back.</summary>
public sealed class TrainArriveStep : EventStep
{
    protected override void Watch(bool subscribe)
    {
        if (subscribe)
            TrainReplica.OnTrainArrived += Next;
        else
            TrainReplica.OnTrainArrived -= Next;
    }
}

/// <summary>Waits for any running train to break down.</summary>
public sealed class TrainBrokenStep : EventStep
{
    protected override void Watch(bool subscribe)
    {
        if (subscribe)
            TrainReplica.OnTrainBroken += Next;
        else
            TrainReplica.OnTrainBroken -= Next;
    }
}

/// <summary>Waits for the special object or the lightning tower to give its ten-second warning.</summary>
public sealed class ActivityStep : EventStep
{
    protected override void Watch(bool subscribe)
    {
        if (subscribe)
        {
            ActivityIconVC.ActivitySoCloseHandler += Next;
            TeslaCoilsMechanics.TeslaSoCloseHandler += Next;
        }
        else
        {
            ActivityIconVC.ActivitySoCloseHandler -= Next;
            TeslaCoilsMechanics.TeslaSoCloseHandler -= Next;
        }
    }
}
