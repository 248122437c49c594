namespace UI;

/// <summary>Shows in one label what another label shows, every frame.</summary>
public sealed class CopyText : Component
{
    public required Label Self { get; init; }
    public required Label Target { get; init; }

    protected override void OnFrame() => Self.Text = Target.Text;
}
