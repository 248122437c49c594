namespace UI;

/// <summary>One star's time limit on the HUD: the limit, a bar that drains as the clock runs, and a mark once the limit has passed.</summary>
public sealed class StarTimer
{
    public required Label Limit { get; init; }
    public required Picture Bar { get; init; }
    public required SceneObject Failed { get; init; }

    /// <summary>The mark appears only once the whole seconds are past the limit, and stays for the rest of the level.</summary>
    public void Show(float time, int wholeSeconds, int limit)
    {
        var ratio = limit > 0 ? time / limit : 1;
        Bar.FillAmount = 1 - (ratio < 0 ? 0 : Maths.Clamp01(ratio));
        if (limit < wholeSeconds && !Failed.IsActive)
            Failed.IsActive = true;
    }
}
