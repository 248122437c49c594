namespace Echora;

/// <summary>Subscribers by key, in the order they came. They may come and go while they are being told of something.</summary>
sealed class Subscribers<TKey, T> where TKey : notnull where T : class
{
    // Each change replaces the array, so a walk needs no copy.
    readonly Dictionary<TKey, T[]> byKey = [];
    int removals;

    public void Add(TKey key, T subscriber) => byKey[key] = [.. Of(key), subscriber];

    public void Remove(TKey key, T subscriber)
    {
        var old = Of(key);
        var index = Array.IndexOf(old, subscriber);
        if (index < 0)
            return;

        removals++;
        if (old.Length == 1)
            byKey.Remove(key);
        else
            byKey[key] = [.. old.AsSpan(0, index), .. old.AsSpan(index + 1)];
    }

    /// <summary>Tells those who are subscribed now and have not left by their turn. One that throws does not silence the others.</summary>
    public void Tell<TNews>(TKey key, TNews news, Action<T, TNews> tell, ref DeferredError error)
    {
        var removalsBefore = removals;
        foreach (var subscriber in Of(key))
        {
            if (removalsBefore != removals && Array.IndexOf(Of(key), subscriber) < 0)
                continue;

            try
            {
                tell(subscriber, news);
            }
            catch (Exception thrown)
            {
                error.Keep(thrown);
            }
        }
    }

    T[] Of(TKey key) => byKey.TryGetValue(key, out var subscribers) ? subscribers : [];
}
