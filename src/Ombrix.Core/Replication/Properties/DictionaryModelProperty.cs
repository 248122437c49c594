/*
 * Wraps an ordered dictionary so that edits raise IsChanged and values are bound to their place in
 * the model tree. Typed edits change the table, call the base class to bind or unbind the values
 * concerned, and raise the flag; the untyped interface members cast and then take the same route.
 * The base class sees the contents through Entries. Serialize and the reader constructor must
 * agree on the layout: base data, count, then key and value in turn.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Echora.Implementation.Model;

/// <summary>A keyed table in the model. It keeps insertion order through removals, so the rules walk it alike in every run.</summary>
public sealed class DictionaryModelProperty<TKey, TValue>
    : CollectionModelProperty<TKey, TValue>, IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>, IDictionaryProperty
    where TKey : notnull
{
    OrderedDictionary<TKey, TValue> table = [];

    public DictionaryModelProperty()
    {
    }

    public DictionaryModelProperty(int capacity) => table.EnsureCapacity(capacity);

    /// <summary>
    /// Copies the entries into a new table, which throws on a duplicate key, and goes through the
    /// setter, so the values are bound and the flag is raised.
    /// </summary>
    public DictionaryModelProperty(IEnumerable<KeyValuePair<TKey, TValue>> entries) => Value = new(entries);

    internal DictionaryModelProperty(BinaryReader reader, ModelType<TKey> keyType, ModelType<TValue> valueType) : base(reader)
    {
        for (var left = StreamLimits.ReadCountOrZero(reader); left > 0; left--)
        {
            var key = keyType.Read(reader) ?? throw new InvalidDataException("A stored dictionary entry has no key.");
            // Assigning lets a repeated key through: stored pairs (a, 1), (b, 2), (a, 3) give a =
            // 3, b = 2, in that order.
            table[key] = valueType.Read(reader);
        }

        // Binding waits until the table is complete, so a value replaced by a repeated key is
        // never bound.
        BindAll();
    }

    /// <summary>The underlying table itself: changes made through it are not tracked. Setting it keeps the given one, not a copy.</summary>
    public OrderedDictionary<TKey, TValue> Value
    {
        get => table;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            IsChanged = true;
            // Must come before the swap, while Entries still yields the old table; afterwards the
            // old values could no longer be reached from here.
            UnbindAll();
            table = value;
            BindAll();
        }
    }

    public int Count => table.Count;

    public bool IsReadOnly => false;

    public OrderedDictionary<TKey, TValue>.KeyCollection Keys => table.Keys;

    public OrderedDictionary<TKey, TValue>.ValueCollection Values => table.Values;

    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;

    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    ICollection IDictionary.Keys => Keys;

    ICollection IDictionary.Values => Values;

    Type IDictionaryProperty.KeyType => typeof(TKey);

    Type IDictionaryProperty.ValueType => typeof(TValue);

    bool IDictionary.IsFixedSize => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => ((ICollection)table).SyncRoot;

    private protected override IEnumerable<KeyValuePair<TKey, TValue>> Entries => table;

    /// <summary>Unlike a leaf or a list, storing the value that is already there is no change.</summary>
    public TValue this[TKey key]
    {
        get => table[key];
        // Replacing a value keeps the key's position; a new key goes to the end. With a = 1 in the
        // table, writing 1 returns early and leaves the flag alone, while writing 2 unbinds the
        // old value, binds the new one and raises the flag.
        set
        {
            if (table.TryGetValue(key, out var old))
            {
                if (EqualityComparer<TValue>.Default.Equals(old, value))
                    return;
                UnbindElement(key, old);
            }

            table[key] = value;
            BindElement(key, value);
            IsChanged = true;
        }
    }

    object? IDictionary.this[object key]
    {
        // A missing key gives null here, where the typed indexer throws.
        get => TryGetValue((TKey)key, out var value) ? value : null;
        set => this[(TKey)key] = Untyped.As<TValue>(value);
    }

    public void Add(TKey key, TValue value)
    {
        // Throws on a duplicate key before anything is bound or flagged, so a failed call leaves
        // no trace.
        table.Add(key, value);
        BindElement(key, value);
        IsChanged = true;
    }

    /// <summary>
    /// The flag is raised whether or not the key was found; the result tells the two apart. Only a
    /// value that was really taken out, and is not null, is unbound.
    /// </summary>
    public bool Remove(TKey key)
    {
        var removed = table.Remove(key, out var value);
        if (value is not null && removed)
            UnbindElement(key, value);
        IsChanged = true;
        return removed;
    }

    public void Clear()
    {
        // Comes first because an emptied table has no entries left to unbind.
        UnbindAll();
        table.Clear();
        IsChanged = true;
    }

    /// <summary>
    /// Changes the table alone: the value is not bound and the flag stays as it is, so both are up
    /// to the caller.
    /// </summary>
    public void AddWithoutBind(TKey key, TValue value) => table.Add(key, value);

    public bool RemoveWithoutBind(TKey key) => table.Remove(key);

    public bool ContainsKey(TKey key) => table.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => table.TryGetValue(key, out value);

    public OrderedDictionary<TKey, TValue>.Enumerator GetEnumerator() => table.GetEnumerator();

    /// <summary>
    /// Turns a path segment into a key, so "12" finds the int key 12. A segment that does not
    /// convert throws, which FindStoredProperty turns into null for paths read from a stream.
    /// </summary>
    public override object? GetProperty(string name) =>
        TryGetValue((TKey)Convert.ChangeType(name, typeof(TKey), CultureInfo.InvariantCulture), out var value) ? value : null;

    public override void Serialize(BinaryWriter writer)
    {
        // Looked up before the first byte, so a type that is not in the table throws with nothing
        // written.
        var (keyType, valueType) = (ModelTypes.ForWriting<TKey>(), ModelTypes.ForWriting<TValue>());
        base.Serialize(writer);
        writer.Write(Count);
        foreach (var (key, value) in table)
        {
            keyType.Write(writer, key);
            valueType.Write(writer, value);
        }
    }

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    IDictionaryEnumerator IDictionary.GetEnumerator() => ((IDictionary)table).GetEnumerator();

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) => Remove(item.Key);

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> item) => table.Contains(item);

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) =>
        ((ICollection<KeyValuePair<TKey, TValue>>)table).CopyTo(array, arrayIndex);

    void IDictionary.Add(object key, object? value) => Add((TKey)key, Untyped.As<TValue>(value));

    void IDictionary.Remove(object key) => Remove((TKey)key);

    /// <summary>
    /// Asks the table's own untyped view, where a key of another type is simply not found; a cast
    /// to TKey would throw.
    /// </summary>
    bool IDictionary.Contains(object key) => ((IDictionary)table).Contains(key);

    void ICollection.CopyTo(Array array, int index) => ((ICollection)table).CopyTo(array, index);
}
