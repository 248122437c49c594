/*
 * Keeps one pooled row for each entry of the bound dictionary and turns edits of the rows into
 * actions. PropertyChanged remembers the dictionary, matches the number of rows to it and fills
 * them in key order. A row calls back with the key it was last shown, and Send passes the change
 * on; the dictionary itself is only read here.
 */
using Brask.Scene.Pooling;

namespace Echora;

/// <summary>Edits a dictionary of plain values as rows, in the order of their keys.</summary>
public sealed class BindedDictionary : BindedComponent
{
    readonly List<BindedDictionaryItem> items = [];
    IDictionaryProperty? dictionary;

    // A row that is taken away in the middle of an edit ends that edit, which must not be sent.
    bool suspendChange;

    public required Template<BindedDictionaryItem> ItemTemplate { get; init; }

    /// <summary>What the rows are put under.</summary>
    public required SceneObject ItemsParent { get; init; }

    public override void PropertyChanged(IModelProperty property, IModel model)
    {
        dictionary = (IDictionaryProperty)property;
        suspendChange = true;
        try
        {
            SetRowCount(dictionary.Count);
            foreach (var (item, key) in items.Zip(dictionary.Keys.Cast<object>().Order()))
                item.Show(this, key, dictionary[key]);
        }
        finally
        {
            suspendChange = false;
        }
    }

    public void OnKeyChange(object key, string newKey)
    {
        // A rename is one action: it removes the old key and stores that key's present value under
        // the new one.
        if (!suspendChange)
            Send(remove: key, newKey, dictionary?[key]);
    }

    public void OnValueChange(object key, string value)
    {
        if (!suspendChange)
            Send(remove: null, key, value);
    }

    public void OnRemoveKey(object key) => Send(remove: key, null, null);

    public void OnAddClick()
    {
        // For key types other than int and string the new key is the type's default, so adding
        // does nothing while that key is present.
        if (dictionary is not null && NewKey(dictionary) is { } key && !dictionary.Contains(key))
            Send(remove: null, key, DefaultOf(dictionary.ValueType));
    }

    /// <summary>
    /// An integer key is one above the highest, and the appended -1 makes it at least 0: keys 2 and
    /// 5 give 6, no keys give 0.
    /// </summary>
    static object? NewKey(IDictionaryProperty dictionary) => DefaultOf(dictionary.KeyType) switch
    {
        int => dictionary.Keys.Cast<int>().Append(-1).Max() + 1,
        string => dictionary.Count == 0 ? "New" : $"{dictionary.Keys.Cast<string>().Last()} copy",
        var other => other,
    };

    /// <summary>
    /// A string has no parameterless constructor, so CreateInstance would throw for it.
    /// </summary>
    static object? DefaultOf(Type type) => type == typeof(string) ? "" : Activator.CreateInstance(type);

    void Send(object? remove, object? key, object? value) =>
        ActionSender.SendAction(new UpdateBindedDictionaryValueAction(PropertyName, remove, key, value));

    void SetRowCount(int count)
    {
        while (items.Count < count)
        {
            items.Add(Pool.Instantiate(ItemTemplate));
            items[^1].Owner.SetParent(ItemsParent, keepWorldPlacement: false);
        }

        while (items.Count > count)
        {
            Pool.Destroy(items[^1]);
            items.RemoveAt(items.Count - 1);
        }
    }
}
