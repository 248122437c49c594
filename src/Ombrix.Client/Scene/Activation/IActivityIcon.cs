namespace World;

/// <summary>An icon over an object that counts down to an announced moment, blinks and goes.</summary>
public interface IActivityIcon
{
    /// <summary>The steps of the countdown: until ten seconds before the moment, then the blinking.</summary>
    IEnumerable<Wait> Activate(float secondsToMoment, Sprite sprite, SceneObject target);
}

/// <summary>The floating panel of a drawbridge: open or raised, and how far through the phase.</summary>
public interface IDrawbridgePanel
{
    void SetState(bool open, float progress);
}
