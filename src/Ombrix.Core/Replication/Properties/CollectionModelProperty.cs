/*
 * Gives elements their place in the tree. Binding passes an element its path, this container and
 * the root, which records it as added; unbinding clears container and root, which records it as
 * removed. SetContainer does this for all entries when the collection itself is attached or
 * detached.
 */
using System.Globalization;

namespace Echora.Implementation.Model;

/// <summary>What lists and dictionaries share: elements that are properties themselves are attached under their index or key.</summary>
public abstract class CollectionModelProperty<TKey, TElement> : BaseModelProperty, IModelPropertyContainer
{
    /// <summary>
    /// Judged by the declared type, so a collection of plain values skips every walk, and one
    /// declared to hold object attaches nothing.
    /// </summary>
    private protected static readonly bool HoldsProperties = typeof(TElement).IsAssignableTo(typeof(IModelProperty));

    private protected CollectionModelProperty()
    {
    }

    private protected CollectionModelProperty(BinaryReader reader) : base(reader)
    {
    }

    private protected abstract IEnumerable<KeyValuePair<TKey, TElement>> Entries { get; }

    public abstract object? GetProperty(string name);

    public void BindElement(TKey key, TElement element)
    {
        if (HoldsProperties && element is IModelProperty property)
            property.SetContainer(this, PathOf(key), Model);
    }

    public void UnbindElement(TKey key, TElement element)
    {
        if (HoldsProperties && element is IModelProperty property)
            property.SetContainer(null, PathOf(key), null);
    }

    public void MarkChildrenChanged()
    {
        if (!HoldsProperties)
            return;

        foreach (var (_, element) in Entries)
        {
            (element as IModelProperty)?.IsChanged = true;
            (element as IModelPropertyContainer)?.MarkChildrenChanged();
        }
    }

    public override void SetContainer(IModelPropertyContainer? container, string? name, IModel? model)
    {
        // Elements leave while Name still holds the old path, so key 3 of "units" is reported as
        // "units.3". When attaching, the base goes first, because BindElement reads the new Name
        // and Model.
        if (model is null)
            UnbindAll();

        base.SetContainer(container, name, model);

        if (model is not null)
            BindAll();
    }

    private protected void BindAll()
    {
        if (!HoldsProperties)
            return;

        foreach (var (key, element) in Entries)
            BindElement(key, element);
    }

    private protected void UnbindAll()
    {
        if (!HoldsProperties)
            return;

        foreach (var (key, element) in Entries)
            UnbindElement(key, element);
    }

    /// <summary>
    /// The invariant culture keeps paths equal on all machines: key 1.5 never becomes "1,5".
    /// </summary>
    string PathOf(TKey key) => string.Create(CultureInfo.InvariantCulture, $"{Name}.{key}");
}
