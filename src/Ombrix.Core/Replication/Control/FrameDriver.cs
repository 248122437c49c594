namespace Echora;

/// <summary>Ticks a controller for as long as the scene that it was made in lasts.</summary>
public sealed class FrameDriver : Component
{
    public required Action StartAction { get; init; }

    public required Action UpdateAction { get; init; }

    protected override void OnStart() => StartAction();

    protected override void OnFrame() => UpdateAction();
}
