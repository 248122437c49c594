namespace Brask.Scene.Animation;

/// <summary>Waits until a condition holds, for so many seconds of real time at most.</summary>
public sealed class WaitUntilWithTimeout(Func<bool> predicate, float timeout) : WaitWhileWithTimeout(() => !predicate(), timeout);
