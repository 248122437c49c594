namespace Echora;

/// <summary>The root of a model tree, with the change set of the current update.</summary>
public interface IModel : IModelPropertyContainer
{
    IReadOnlyList<string> AddedProperties { get; }

    IReadOnlyList<IModelProperty> ChangedProperties { get; }

    IReadOnlyList<string> RemovedProperties { get; }

    void PropertyAdded(string propertyName);

    void PropertyChanged(IModelProperty property);

    void PropertyRemoved(string propertyName);

    /// <summary>Empties the change set. Updates do not nest: whatever has not been pushed yet is forgotten.</summary>
    void BeginUpdate();

    void EndUpdate();

    IModelProperty? FindProperty(string propertyName);
}
