namespace UI;

/// <summary>Points at the marker of a shut gate, and ends once a click on a shut gate's marker opens it.</summary>
public sealed class OpenGateStep : BaseTutorialStep
{
    const float ArrowSize = 56;

    SceneObject? _arrow;

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        DrawbridgeVC.GateOpened += OnOpened;
        if (Scenes.FindAll<DrawbridgeVC>().FirstOrDefault(static marker => marker.ProductionId.Length > 0 && marker.ClosedImage.IsActive) is not { } shut)
            return;

        _arrow = Skin.LessonArrow(ArrowSize, ArrowSize + 8);
        _arrow.IsActive = true;
        _arrow.Add(new Bob());
        shut.Owner.Containing(_arrow);
    }

    public override void FinishStep(TutorialController tutorialController)
    {
        base.FinishStep(tutorialController);
        DrawbridgeVC.GateOpened -= OnOpened;
        if (_arrow.IsAlive())
            _arrow.Destroy();
    }

    void OnOpened(string gate) => Next();
}
