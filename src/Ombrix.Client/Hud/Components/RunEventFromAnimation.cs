namespace UI;

/// <summary>Lets an animation's events call back into the interface by their index.</summary>
public sealed class RunEventFromAnimation : Component
{
    public IReadOnlyList<Action?> AnimationEvents { get; init; } = [];

    /// <summary>An entry left empty does nothing.</summary>
    public void RunEvent(int index)
    {
        if ((uint)index < (uint)AnimationEvents.Count)
            AnimationEvents[index]?.Invoke();
    }
}
