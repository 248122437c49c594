using Shared.Actions;

namespace Client;

/// <summary>
/// The tool, speed and pause keys of a level. A key that a button of the interface carries is that button's; the rest act here, so
/// that every key works whatever the interface shows.
/// </summary>
public sealed class LevelHotkeys : Component
{
    static readonly (string Name, string Primary, string Alternative, Action Act)[] Keys =
    [
        ("Junctions", "Q", "Alpha1", () => Choose(InterfaceMode.Idle)),
        ("Rails", "R", "Alpha2", () => Choose(InterfaceMode.Rails)),
        ("Bridge", "B", "Alpha3", () => Choose(InterfaceMode.Bridges)),
        ("Tunnel", "T", "Alpha4", () => Choose(InterfaceMode.Tunnels)),
        ("Destroy", "E", "Alpha5", () => Choose(InterfaceMode.Destroying)),
        ("SpeedX1", "Z", "Alpha7", () => SetSpeed(1)),
        ("SpeedX2", "X", "Alpha8", () => SetSpeed(2)),
        ("SpeedX4", "C", "Alpha9", () => SetSpeed(4)),
        ("Pause", "Space", "Alpha0", TogglePause),
    ];

    protected override void OnFrame()
    {
        if (Hotkey.Suspend || !LevelState.IsRunning || LevelLoader.IsEditing)
            return;
        foreach (var (name, primary, alternative, act) in Keys)
        {
            if (!Hotkey.IsBound(name) && Utilities.InputManager.GetKeyUp(name, primary, alternative))
                act();
        }
    }

    // Choosing the tool in use again puts it down, as its toggle would.
    static void Choose(InterfaceMode mode) =>
        InterfaceSignals.SetMode(mode != InterfaceMode.Idle && InterfaceSignals.Mode == mode ? InterfaceMode.Idle : mode);

    static void SetSpeed(float speed) => Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: false, Speed: speed));

    static void TogglePause() => Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: !Game.Model.GeneralModel.IsPaused.V));
}
