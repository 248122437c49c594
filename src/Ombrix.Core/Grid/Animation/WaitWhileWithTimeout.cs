namespace Brask.Scene.Animation;

/// <summary>Waits while a condition holds, for so many seconds of real time at most.</summary>
public class WaitWhileWithTimeout(Func<bool> predicate, float timeout) : Wait
{
    readonly float deadline = Clock.RealNow + timeout;

    public override bool KeepWaiting() => Clock.RealNow < deadline && predicate();
}
