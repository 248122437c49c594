namespace Client;

/// <summary>Switches on what belongs to this edition of the game when the boot scene opens. This edition is the Chinese one.</summary>
public sealed class VersionSelector : Component
{
    public Action? _worldEvent { get; init; }
    public Action? _chinaEvent { get; init; }

    protected override void OnWake() => _chinaEvent?.Invoke();
}
