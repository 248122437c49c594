using Shared.Model;

namespace UI;

/// <summary>A button beside a decompositor's panel that makes it load one of its other products next.</summary>
public sealed class SwitchDecompositorVC : Component
{
    public required ProductionRequiredResourceVC Counter { get; init; }
    public ProductionVC? ProductionVC { get; set; }

    public ResourceType ResourceType { get => Counter.ResourceType; set => Counter.ResourceType = value; }
    public int Value { get => Counter.Value; set => Counter.Value = value; }
    public int MaxValue { get => Counter.MaxValue; set => Counter.MaxValue = value; }

    public void OnClick() => ProductionVC?.OnSwitchClick(ResourceType);
}
