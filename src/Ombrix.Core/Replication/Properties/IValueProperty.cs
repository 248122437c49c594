namespace Echora;

/// <summary>A leaf, as seen by code that knows its path but not its type.</summary>
public interface IValueProperty : IModelProperty
{
    Type ValueType { get; }

    object? BoxedValue { get; set; }
}
