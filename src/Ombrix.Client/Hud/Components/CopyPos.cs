namespace UI;

/// <summary>Keeps an object where another one is, every frame.</summary>
public sealed class CopyPos : Component
{
    public required SceneObject Self { get; init; }
    public required SceneObject Target { get; init; }

    protected override void OnFrame() => Self.Position = Target.Position;
}
