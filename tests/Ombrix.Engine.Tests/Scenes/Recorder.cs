/*
 * Gives tests a component whose life can be read as text. Callbacks add "name.call" to the list
 * passed in, so recorders that share a list also show their order among each other.
 */
namespace Ombrix.Engine.Tests;

/// <summary>Writes each of its callbacks into a shared list.</summary>
sealed class Recorder(string name, List<string> calls, int order = 0) : Component, IMessageReceiver
{
    public Action? EachFrame { get; set; }

    public override int ExecutionOrder => order;

    public void Receive(string subject, string text) => Note($"{subject}({text})");

    protected override void OnWake() => Note("wake");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFrame()
    {
        // Noted before the callback is invoked, so the entry is there even if the callback throws.
        Note("frame");
        EachFrame?.Invoke();
    }

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnFocus(bool focused) => Note(focused ? "focus" : "blur");

    protected override void OnQuit() => Note("quit");

    void Note(string call) => calls.Add($"{name}.{call}");
}
