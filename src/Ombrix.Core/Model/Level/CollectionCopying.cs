namespace Shared.Model;

/// <summary>Makes the collections of one model equal to another's in place, so that views keep the records they know.</summary>
static class CollectionCopying
{
    public static void Truncate<T>(this ListModelProperty<T> list, int count)
    {
        while (list.Count > count)
            list.RemoveAt(list.Count - 1);
    }

    public static void KeepKeysOf<TKey, TValue, TOther>(
        this DictionaryModelProperty<TKey, TValue> target, DictionaryModelProperty<TKey, TOther> source) where TKey : notnull
    {
        foreach (var key in target.Keys.Where(key => !source.ContainsKey(key)).ToList())
            target.Remove(key);
    }

    public static void CopyFrom(this DictionaryModelProperty<int, int> target, DictionaryModelProperty<int, int> source)
    {
        target.KeepKeysOf(source);
        foreach (var (key, value) in source)
            target[key] = value;
    }

    /// <summary>Records that only the source has are taken over from it.</summary>
    public static void CopyFrom<TKey, TValue>(
        this DictionaryModelProperty<TKey, TValue> target, DictionaryModelProperty<TKey, TValue> source, Action<TValue, TValue> copy)
        where TKey : notnull
    {
        target.KeepKeysOf(source);
        foreach (var (key, record) in source)
        {
            if (target.TryGetValue(key, out var own))
                copy(own, record);
            else
                target.Add(key, record);
        }
    }

    /// <summary>Holds the very records of the source, which stay attached where they are.</summary>
    public static void ReferTo<TKey, TValue>(this DictionaryModelProperty<TKey, TValue> target, DictionaryModelProperty<TKey, TValue> source)
        where TKey : notnull
    {
        foreach (var key in target.Keys.ToList())
            target.RemoveWithoutBind(key);
        foreach (var (key, record) in source)
            target.AddWithoutBind(key, record);
    }
}
