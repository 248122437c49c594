/*
 * Wraps a List so that edits raise IsChanged and elements are bound under their index. Edits that
 * can shift elements end in Rearranged, which binds the whole list again; setting one element or
 * adding at the end binds just that one. The members named WithNoChanged skip both binding and
 * flag, and RebindElements makes up for the binding. Serialize and the reader constructor share
 * one layout: base data, count, elements.
 */
using System.Collections;
using System.Globalization;

namespace Echora.Implementation.Model;

/// <summary>A list in the model. Elements that are properties are renamed, silently, when their index changes.</summary>
public sealed class ListModelProperty<T> : CollectionModelProperty<int, T>, IList<T>, IReadOnlyList<T>, IList
{
    List<T> elements = [];

    public ListModelProperty()
    {
    }

    public ListModelProperty(int capacity) => elements.Capacity = capacity;

    public ListModelProperty(IEnumerable<T> items) => Value = [.. items];

    internal ListModelProperty(BinaryReader reader, ModelType<T> type) : base(reader)
    {
        for (var left = StreamLimits.ReadCount(reader); left > 0; left--)
            elements.Add(type.Read(reader));
        BindAll();
    }

    /// <summary>The underlying list itself: changes made through it are not tracked. Setting it keeps the given list, not a copy.</summary>
    public List<T> Value
    {
        get => elements;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            // Unbinds through Entries, which reads the current list, so it has to run before the
            // list is replaced.
            UnbindAll();
            elements = value;
            IsChanged = true;
            BindAll();
        }
    }

    public int Count => elements.Count;

    public bool IsReadOnly => false;

    bool IList.IsFixedSize => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => ((ICollection)elements).SyncRoot;

    /// <summary>
    /// Evaluated afresh on each walk, so the indexes match the list as it stands at that moment.
    /// </summary>
    private protected override IEnumerable<KeyValuePair<int, T>> Entries => elements.Select((item, i) => KeyValuePair.Create(i, item));

    public T this[int index]
    {
        get => elements[index];
        set
        {
            // Reading the old element first makes a bad index throw before anything has changed.
            UnbindElement(index, elements[index]);
            elements[index] = value;
            BindElement(index, value);
            IsChanged = true;
        }
    }

    object? IList.this[int index]
    {
        get => this[index];
        set => this[index] = Untyped.As<T>(value);
    }

    public void Add(T item)
    {
        // Runs before the element is added, when Count is still the index it will get: 3 for a
        // list of three.
        BindElement(Count, item);
        elements.Add(item);
        IsChanged = true;
    }

    public void AddRange(IEnumerable<T> items)
    {
        elements.AddRange(items);
        Rearranged();
    }

    /// <summary>
    /// Inserting at 1 into a, b, c moves b to 2 and c to 3, so their names must follow.
    /// </summary>
    public void Insert(int index, T item)
    {
        elements.Insert(index, item);
        Rearranged();
    }

    public void RemoveAt(int index)
    {
        // The element leaves while its index is still right; after the removal that index belongs
        // to its successor.
        UnbindElement(index, elements[index]);
        elements.RemoveAt(index);
        Rearranged();
    }

    /// <summary>
    /// Takes out the first equal element. When there is none, the list and its flag stay untouched.
    /// </summary>
    public bool Remove(T item)
    {
        var index = IndexOf(item);
        if (index >= 0)
            RemoveAt(index);
        return index >= 0;
    }

    public void Clear()
    {
        UnbindAll();
        elements.Clear();
        IsChanged = true;
    }

    public void AddWithNoChanged(T item) => elements.Add(item);

    /// <summary>
    /// Later elements keep the names of their old indexes until RebindElements is called.
    /// </summary>
    public bool RemoveWithNoChanged(T item) => elements.Remove(item);

    public void RebindElements() => BindAll();

    public bool Contains(T item) => elements.Contains(item);

    public int IndexOf(T item) => elements.IndexOf(item);

    public void CopyTo(T[] array, int arrayIndex) => elements.CopyTo(array, arrayIndex);

    public List<T>.Enumerator GetEnumerator() => elements.GetEnumerator();

    /// <summary>
    /// A segment that is no number, or lies outside the list, gives null and does not throw: with
    /// two elements, "1" finds the last, while "2", "-1" and "x" find nothing.
    /// </summary>
    public override object? GetProperty(string name) =>
        int.TryParse(name, CultureInfo.InvariantCulture, out var index) && index >= 0 && index < Count ? elements[index] : null;

    public override void Serialize(BinaryWriter writer)
    {
        // Fails for an unknown element type before any byte is written.
        var type = ModelTypes.ForWriting<T>();
        base.Serialize(writer);
        writer.Write(Count);
        foreach (var item in elements)
            type.Write(writer, item);
    }

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    int IList.Add(object? value)
    {
        Add(Untyped.As<T>(value));
        return Count - 1;
    }

    bool IList.Contains(object? value) => Contains(Untyped.As<T>(value));

    int IList.IndexOf(object? value) => IndexOf(Untyped.As<T>(value));

    void IList.Insert(int index, object? value) => Insert(index, Untyped.As<T>(value));

    void IList.Remove(object? value) => Remove(Untyped.As<T>(value));

    void ICollection.CopyTo(Array array, int index) => ((ICollection)elements).CopyTo(array, index);

    /// <summary>
    /// For edits after which an element may sit at a new index. Call it once the list has its final
    /// order, since names are taken from the positions found then.
    /// </summary>
    void Rearranged()
    {
        BindAll();
        IsChanged = true;
    }
}
