using Brask.Types;
using Client;

namespace UI;

/// <summary>
/// One step of a lesson: what it forbids while it runs, the catalogue key of the text in the lesson box, and the one event of the
/// game that it waits for. A step ends itself through <see cref="TutorialController.NextStep"/>, which advances only while the step
/// still runs.
/// </summary>
public abstract class BaseTutorialStep
{
    [EnumFlag]
    public Restrictes Restrictes { get; init; }

    /// <summary>Only tested for emptiness: a step with a text and no key shows the box with the text already in it.</summary>
    public string Text { get; init; } = "";

    /// <summary>The catalogue key of the text shown while the step runs; empty for none.</summary>
    public string Key { get; init; } = "";

    protected TutorialController? _tutorialController;

    public virtual void Apply(TutorialController tutorialController)
    {
        _tutorialController = tutorialController;
        TutorialController.Restrictes = Restrictes;
    }

    public virtual void FinishStep(TutorialController tutorialController) => TutorialController.Restrictes = Restrictes.None;

    /// <summary>Ends the step, unless it has already ended.</summary>
    protected void Next() => _tutorialController?.NextStep(this);
}

/// <summary>A step that ends on a game event: it starts listening when it starts and stops when it finishes.</summary>
public abstract class EventStep : BaseTutorialStep
{
    /// <summary>Adds <see cref="BaseTutorialStep.Next"/> to the step's events, or removes it again.</summary>
    protected abstract void Watch(bool subscribe);

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        Watch(true);
    }

    public override void FinishStep(TutorialController tutorialController)
    {
        base.FinishStep(tutorialController);
        Watch(false);
    }
}

/// <summary>An event step that shows its arrow, if it has one, while it runs.</summary>
public abstract class ArrowEventStep : EventStep
{
    public SceneObject? Arrow { get; init; }

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        Arrow?.IsActive = true;
    }

    public override void FinishStep(TutorialController tutorialController)
    {
        base.FinishStep(tutorialController);
        Arrow?.IsActive = false;
    }
}

/// <summary>One lesson: the level it belongs to and its steps in order.</summary>
public sealed class TutorialConfig
{
    /// <summary>Called once when the lesson starts.</summary>
    public Action? StartEvent { get; init; }

    /// <summary>The pack's bundle name, such as "s1".</summary>
    public required string Season { get; init; }

    /// <summary>The level's index within its pack; 0 is the first level.</summary>
    public required int LevelNum { get; init; }

    public bool HideHideUIButton { get; init; }

    /// <summary>Where the lesson box stands, so that it hides nothing that the lesson talks about.</summary>
    public LessonBoxPlace Box { get; init; }

    public required IReadOnlyList<BaseTutorialStep> Steps { get; init; }
}

/// <summary>The lesson box's place on the screen: at the top in the middle, or down the left side under the money panel.</summary>
public enum LessonBoxPlace
{
    Top,
    UnderFunds,
}

/// <summary>Ends the given step of the given level's lesson when something in the scene calls <see cref="Triggered"/>.</summary>
public sealed class TutorialTrigger : Component
{
    public int LevelNum { get; init; }
    public int StepIndex { get; init; }

    public void Triggered() => Scenes.Find<TutorialController>()?.NextStepFromTrigger(LevelNum, StepIndex);
}

/// <summary>Marks a flags field that the editor offers as a set of flags; it changes nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EnumFlagAttribute(EnumFlagAttribute.FlagLayout layout = EnumFlagAttribute.FlagLayout.Dropdown) : Attribute
{
    public enum FlagLayout
    {
        Dropdown = 0,
        List = 1,
    }

    public FlagLayout Layout { get; } = layout;
}

/// <summary>The lesson's arrow on the screen, kept over a point of the world or over an object as the camera moves.</summary>
public sealed class RailsCellArrow : Component
{
    Camera? _camera;
    SceneObject? _target;
    Vector3 _targetPosition;
    bool _useTransform;

    public void SetTarget(SceneObject target)
    {
        (_target, _useTransform) = (target, true);
        UpdatePosition();
    }

    public void SetTarget(Vector3 point)
    {
        (_targetPosition, _useTransform) = (point, false);
        UpdatePosition();
    }

    protected override void OnStart() => _camera = Game.Camera;

    protected override void OnLateFrame() => UpdatePosition();

    public void UpdatePosition()
    {
        if (!_camera.IsAlive())
            _camera = Game.Camera;
        if (_camera is null)
            return;
        PinOver(Owner, _camera, _useTransform && _target.IsAlive() ? _target.Position : _targetPosition);
    }

    /// <summary>Stands a node of the screen over a point of the world as the camera sees it.</summary>
    internal static void PinOver(SceneObject node, Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreen(world);
        var element = node.Element;
        element.IsFloating = true;
        element.AnchorMin = element.AnchorMax = Vector2.Zero;
        node.Position = new Vector3(screen.X, screen.Y, node.Position.Z);
    }
}

/// <summary>
/// A mark over a later cell of the stroke that the lesson arrows, so that the whole way shows before the drag begins; the arrow
/// itself stands over the cell to press or reach next.
/// </summary>
public sealed class WayMark : Component
{
    public Vector3 Point { get; set; }

    protected override void OnLateFrame()
    {
        if (Game.Camera is { } camera)
            RailsCellArrow.PinOver(Owner, camera, Point);
    }
}
