namespace Client;

/// <summary>
/// The boot scene's title card: a timeline that runs only while <see cref="Speed"/> is above 0 and calls its events as it passes
/// them. Each event is called once; the pictures follow <see cref="Progress"/>.
/// </summary>
public sealed class BootIntro : Component
{
    readonly List<(float At, Action Event)> events = [];
    int nextEvent;

    /// <summary>In seconds.</summary>
    public float Length { get; init; } = 2.4f;

    public float Speed { get; set; }

    /// <summary>The time reached, from 0 to <see cref="Length"/>.</summary>
    public float Time { get; private set; }

    public float Progress => Time / Length;

    /// <summary>Called with the progress each frame, for what the card shows.</summary>
    public Action<float>? Show { get; init; }

    public BootIntro At(float seconds, Action action)
    {
        events.Add((seconds, action));
        events.Sort(static (a, b) => a.At.CompareTo(b.At));
        return this;
    }

    protected override void OnStart() => Show?.Invoke(0);

    protected override void OnFrame()
    {
        if (Speed <= 0)
            return;
        Time = MathF.Min(Length, Time + Clock.RealDelta * Speed);
        Show?.Invoke(Progress);
        while (nextEvent < events.Count && events[nextEvent].At <= Time)
            events[nextEvent++].Event();
    }
}
