namespace Shared.Model;

/// <summary>Where an engine or a car is on the track.</summary>
public sealed class VagonModel : ComplexModelProperty
{
    public readonly ModelProperty<Vector2I> Cell = new();
    public readonly ModelProperty<string> PrefabId = new();

    /// <summary>How far the vehicle has come along the curve of its cell.</summary>
    public readonly ModelProperty<float> CellDistance = new();

    /// <summary>The side through which it entered the cell. It points backwards.</summary>
    public readonly ModelProperty<Direction> InDirection = new();

    /// <summary>The single rail that it runs on.</summary>
    public readonly ModelProperty<DirectionMask> RailsMask = new();

    /// <summary>The vehicle is on the map.</summary>
    public readonly ModelProperty<bool> IsDispatched = new();

    public readonly ModelProperty<bool> OnBridge = new();
    public readonly ModelProperty<bool> InTunnel = new();

    public VagonModel() { }

    public VagonModel(BinaryReader reader) : base(reader) { }

    /// <summary>The side through which the vehicle will leave its cell.</summary>
    public Direction OutDirection => RailsMask.V.Without(InDirection.V).FirstDirection;

    public void Set(VagonModel other)
    {
        Cell.V = other.Cell.V;
        PrefabId.V = other.PrefabId.V;
        CellDistance.V = other.CellDistance.V;
        InDirection.V = other.InDirection.V;
        RailsMask.V = other.RailsMask.V;
        IsDispatched.V = other.IsDispatched.V;
        OnBridge.V = other.OnBridge.V;
        InTunnel.V = other.InTunnel.V;
    }
}
