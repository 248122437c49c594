using Client;
using Shared.Actions;
using Utilities;

namespace UI;

/// <summary>
/// Shows its text and waits for the continue button, the N key or the finish-all button to end it. While a running level waits
/// for the player to read, it is held still, so that reading costs no time against the stars; it runs on once the text is done, unless
/// the player has paused or resumed it meanwhile, which is theirs to keep. A text that the scene ends when the level reaches some
/// moment (<see cref="WaitsForScene"/>) offers no continue button and lets the level run, or that moment would never come.
/// </summary>
public sealed class TextStep : BaseTutorialStep
{
    public bool WaitsForScene { get; init; }

    bool _holding;

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        if (WaitsForScene || Game.Instance is null || Game.Model.GeneralModel.IsPaused.V || Game.Model.GeneralModel.Won.V)
            return;
        _holding = true;
        InterfaceVC.PauseSwitchHandler += OnPlayerPause;
        Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: true, SuppressTriggerEvent: true));
    }

    public override void FinishStep(TutorialController tutorialController)
    {
        base.FinishStep(tutorialController);
        if (!_holding)
            return;
        OnPlayerPause(false);

        // A level being left keeps the pause it is saved with.
        if (tutorialController.IsRunning && Game.Instance is not null && Game.Model.GeneralModel.IsPaused.V && !Game.Model.GeneralModel.Won.V)
            Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: false, SuppressTriggerEvent: true));
    }

    // Once the player works the pause themselves the level's state is theirs, and the step leaves it as they set it.
    void OnPlayerPause(bool paused)
    {
        _holding = false;
        InterfaceVC.PauseSwitchHandler -= OnPlayerPause;
    }
}

/// <summary>
/// Waits some seconds of game time, which stands still while paused, or of real time, or of the level's clock. Only the level's
/// clock counts the speed buttons, so a wait that must let a train run a given way is measured on it: at 4× the same seconds of
/// game time carry a train four times as far.
/// </summary>
public sealed class TimeStep : BaseTutorialStep
{
    public float Time { get; init; } = 1;
    public bool IgnoreTimeScale { get; init; }
    public bool OnLevelClock { get; init; }

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        tutorialController.Run(DelayBeforeNext(tutorialController));
    }

    IEnumerable<Wait> DelayBeforeNext(TutorialController tutorialController)
    {
        if (OnLevelClock)
        {
            var end = Game.Model.GeneralModel.LevelTime + Time;
            yield return Wait.Until(() => Game.Model.GeneralModel.LevelTime >= end);
        }
        else
            yield return IgnoreTimeScale ? Wait.RealSeconds(Time) : Wait.Seconds(Time);
        tutorialController.NextStep(this);
    }
}

/// <summary>Calls what the scene gives it and ends at once.</summary>
public sealed class SceneEventStep : BaseTutorialStep
{
    public Action? Event { get; init; }

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        Event?.Invoke();
        Next();
    }
}

/// <summary>Puts a catalogue text into a label of the scene and waits to be ended from outside.</summary>
public sealed class CustomTextStep : BaseTutorialStep
{
    public required string CustomKey { get; init; }
    public required Label CustomText { get; init; }

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        CustomText.Text = Locale.Translation[Locale.Current][CustomKey];
    }
}

/// <summary>Pauses or resumes the level as the player's own pause would, and ends at once.</summary>
public sealed class SetGamePauseStep : BaseTutorialStep
{
    public bool IsPause { get; init; }

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: IsPause));
        Next();
    }
}

/// <summary>Sets the game speed and shows it on the speed buttons, unless the level already runs at it; ends at once.</summary>
public sealed class SetGameSpeed : BaseTutorialStep
{
    public int Speed { get; init; } = 1;
    public InterfaceVC? InterfaceVC { get; init; }

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        var general = Game.Model.GeneralModel;
        if (Speed != (int)MathF.Floor(general.Speed.V) || general.IsPaused.V)
        {
            Game.ActionSender.SendAction(new ChangeGameStatusAction(Speed: Speed));
            (InterfaceVC ?? GameCanvasVC.Current?.InterfaceVC)?.SetSpeed(Speed);
        }

        Next();
    }
}

/// <summary>Waits for the player's pause button, either way.</summary>
public sealed class PauseStep : ArrowEventStep
{
    protected override void Watch(bool subscribe)
    {
        if (subscribe)
            InterfaceVC.PauseSwitchHandler += OnSwitched;
        else
            InterfaceVC.PauseSwitchHandler -= OnSwitched;
    }

    void OnSwitched(bool paused) => Next();
}

/// <summary>Waits for the camera to come as close as it can; its handler leaves at the next such moment, whatever has happened since.</summary>
public sealed class CameraZoomMaxStep : BaseTutorialStep
{
    CameraVC? _camera;

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        _camera = CameraVC.Instance;
        _camera?.OnZoomMax += OnZoomMax;
    }

    void OnZoomMax()
    {
        _camera?.OnZoomMax -= OnZoomMax;
        Next();
    }
}

/// <summary>
/// Glides the camera to a point and ends when it is there, or waits for the player to pan it by more than a few cells. A pan counts
/// when it is made with two fingers or with the right mouse button; any other move only sets the point the pan is measured from.
/// </summary>
public sealed class CameraMoveStep : BaseTutorialStep
{
    public bool IsAutoMove { get; init; } = true;
    public int Delta { get; init; } = 2;
    public Vector3 CameraPosition { get; set; }
    public bool IsAdaptScreen { get; init; }
    public Vector3 AdaptScreenCameraPosition { get; init; }

    CameraVC? _camera;

    public override void Apply(TutorialController tutorialController)
    {
        base.Apply(tutorialController);
        if (IsAutoMove)
        {
            tutorialController.Run(FlyOnceLetGo());
            return;
        }

        _camera = CameraVC.Instance;
        if (_camera is null)
            return;
        CameraPosition = _camera.Position;
        _camera.OnMove += OnMove;
    }

    // A hand still panning from the step before would carry the camera off again once it has arrived, so the flight waits for it.
    IEnumerable<Wait> FlyOnceLetGo()
    {
        yield return Wait.While(static () => Controls.Touches.Count >= 2 || Controls.IsHeld(Ombrix.Engine.Key.Mouse1));
        if (_tutorialController?.CurrentStep != this)
            yield break;
        var narrow = 16f / 9 - Display.Size.X / Display.Size.Y > 0.0001f;
        CameraVC.Instance?.MoveTo(IsAdaptScreen && narrow ? AdaptScreenCameraPosition : CameraPosition, Next);
    }

    public override void FinishStep(TutorialController tutorialController)
    {
        base.FinishStep(tutorialController);
        _camera?.OnMove -= OnMove;
        _camera = null;
    }

    void OnMove(Vector3 position)
    {
        if (Controls.Touches.Count < 2 && !Controls.IsHeld(Ombrix.Engine.Key.Mouse1))
        {
            CameraPosition = position;
            return;
        }

        if (MathF.Abs(position.X - CameraPosition.X) > Delta || MathF.Abs(position.Z - CameraPosition.Z) > Delta)
            Next();
    }
}
