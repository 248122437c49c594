namespace Echora;

/// <summary>A property that holds others: a composite, a list or a dictionary.</summary>
public interface IModelPropertyContainer : IModelProperty
{
    /// <summary>The child or element that one segment of a path names, or null.</summary>
    object? GetProperty(string name);

    /// <summary>Records everything below as changed, parents before children.</summary>
    void MarkChildrenChanged();
}
