using Shared.Model;

namespace UI;

/// <summary>Waits for a tap on a city's panel that reports the city and the cargo of its current quest.</summary>
public sealed class ClickCityVCStep : BaseTutorialStep
{
    public required string CityID { get; init; }
    public ResourceType Resource { get; init; }
    public bool ShowArrow { get; init; } = true;

    CityVC? _panel;

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        CityVC.ClickHandler += OnClicked;
        if (!ShowArrow)
            return;
        _panel = Scenes.FindAll<CityVC>().LastOrDefault(panel => panel.CityId == CityID);
        _panel?.ShowArrow();
    }

    public override void FinishStep(TutorialController tutorialController)
    {
        base.FinishStep(tutorialController);
        CityVC.ClickHandler -= OnClicked;
        if (ShowArrow && _panel.IsAlive())
            _panel.HideArrow();
    }

    void OnClicked(string city, ResourceType resource)
    {
        if (city == CityID && resource == Resource)
            Next();
    }
}

/// <summary>Waits for the resource filter's button to open or close its view.</summary>
public sealed class SiftStep : ArrowEventStep
{
    protected override void Watch(bool subscribe)
    {
        if (subscribe)
            UISorter.OnSiftViewShow += Next;
        else
            UISorter.OnSiftViewShow -= Next;
    }
}

/// <summary>Waits for the filter's item of one resource to be clicked; the filter ignores the other items meanwhile.</summary>
public sealed class SiftItemStep : BaseTutorialStep
{
    public ResourceType Resource { get; init; }

    SiftItem? _item;

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        UISorter.TutorResourceType = Resource;
        UISorter.OnSiftItemClick += OnClicked;
        _item = Scenes.FindAll<SiftItem>().LastOrDefault(item => !item.IsTargetItem && item.ResourceType == Resource);
        _item?.ShowArrow();
    }

    public override void FinishStep(TutorialController tutorialController)
    {
        base.FinishStep(tutorialController);
        UISorter.TutorResourceType = ResourceType.None;
        UISorter.OnSiftItemClick -= OnClicked;
        if (_item.IsAlive())
            _item.HideArrow();
    }

    void OnClicked(ResourceType resource)
    {
        if (resource == Resource)
            Next();
    }
}

/// <summary>Asks the colour-trains bar for a train, as its button does, and ends at once whether or not one was scheduled.</summary>
public sealed class SendColorTrainStep : BaseTutorialStep
{
    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        ColorTrainsBarVC.ScheduleTrain();
        Next();
    }
}

/// <summary>Points at the colour station whose waiting train is shown, and waits to be ended from outside.</summary>
public sealed class ColorStationVCStep : BaseTutorialStep
{
    ColorStationVC? _panel;

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        if (Scenes.FindAll<ColorStationVC>().FirstOrDefault(panel => panel.OutgoingIconVisible) is { } shown)
            _panel = shown;
        _panel?.ShowArrow();
    }

    public override void FinishStep(TutorialController tutorialController)
    {
        base.FinishStep(tutorialController);
        if (_panel.IsAlive())
            _panel.HideArrow();
    }
}

/// <summary>Waits for a colour station's alarm and leaves the arrow on that station when it ends.</summary>
public sealed class WaitColorStationAlertStep : BaseTutorialStep
{
    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        ColorStationVC.OnAlertShow += OnAlert;
    }

    public override void FinishStep(TutorialController tutorialController)
    {
        base.FinishStep(tutorialController);
        ColorStationVC.OnAlertShow -= OnAlert;
    }

    void OnAlert(ColorStationVC panel)
    {
        panel.ShowArrow();
        Next();
    }
}

/// <summary>Takes the arrows off the colour stations whose waiting train is shown, and ends at once.</summary>
public sealed class HideColorStationArrowStep : BaseTutorialStep
{
    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        foreach (var panel in Scenes.FindAll<ColorStationVC>().Where(panel => panel.OutgoingIconVisible))
            panel.HideArrow();
        Next();
    }
}
