/*
 * Applies callbacks to sequences through a few shared loops. ForEach carries the accumulating
 * helpers, while Search stops at the first match and serves the lookups by index, by equality and
 * by indexed predicate. Sequences that are an IReadOnlyList are counted and indexed directly;
 * others are walked. The only state kept between calls is the random generator of Shuffle.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brask.Extensions;

/// <summary>
/// Eager helpers over any sequence. Those that share a name with a LINQ operator behave differently from it (<c>ToList</c> may return its
/// source, <c>Shuffle</c> is biased), so they are plain static methods: <c>items.ToList()</c> always means LINQ.
/// </summary>
public static class EnumerableExtensions
{
    static Random? sharedRandom;

    public static void ForEach<T>(this IEnumerable<T> enumerable, ForEachIterator<T> iterator)
    {
        Require(enumerable, iterator);
        foreach (var item in enumerable)
            iterator(item);
    }

    public static void ForEach<T>(this IEnumerable<T> enumerable, ForEachIndexedIterator<T> iterator)
    {
        Require(enumerable, iterator);
        var index = 0;
        foreach (var item in enumerable)
            iterator(item, index++);
    }

    public static IReadOnlyList<TResult> Map<T, TResult>(this IEnumerable<T> enumerable, MapIterator<T, TResult> iterator)
    {
        // The check is needed here, because the lambda below is never null and would hide a null
        // iterator from the indexed overload.
        Require(enumerable, iterator);
        return enumerable.Map((item, _) => iterator(item));
    }

    public static IReadOnlyList<TResult> Map<T, TResult>(this IEnumerable<T> enumerable, MapIndexedIterator<T, TResult> iterator)
    {
        Require(enumerable, iterator);
        // A known count lets the results go straight into an array of that size; otherwise they go
        // into a growing list. Both are filled before Map returns, so the iterator runs once for
        // each item, however often the result is read.
        return enumerable.CountFast(out var count)
            ? enumerable.Accumulate(new TResult[count], (array, item, index) => array[index] = iterator(item, index))
            : enumerable.Accumulate(new List<TResult>(), (list, item, index) => list.Add(iterator(item, index)));
    }

    public static List<T> Filter<T>(this IEnumerable<T> enumerable, FilterIterator<T> predicate)
    {
        Require(enumerable, predicate);
        // Invoke is passed as a method group because one delegate type does not convert to
        // another, even with the same signature.
        return [.. enumerable.Where(predicate.Invoke)];
    }

    public static List<T> Filter<T>(this IEnumerable<T> enumerable, FilterIndexedIterator<T> predicate)
    {
        Require(enumerable, predicate);
        // The index is the position in the source, not among the items kept: keeping odd indexes
        // of [5, 6, 7] gives [6].
        return [.. enumerable.Where(predicate.Invoke)];
    }

    public static TResult Reduce<T, TResult>(this IEnumerable<T> enumerable, TResult accumulator, ReduceIterator<T, TResult> iterator)
    {
        Require(enumerable, iterator);
        return enumerable.Aggregate(accumulator, iterator.Invoke);
    }

    public static TResult Reduce<T, TResult>(
        this IEnumerable<T> enumerable, TResult accumulator, ReduceIndexedIterator<T, TResult> iterator)
    {
        Require(enumerable, iterator);
        // The captured parameter carries the result from one item to the next. Adding item * index
        // over [10, 20] from 0 gives 0 and then 20.
        enumerable.ForEach((item, index) => accumulator = iterator(accumulator, item, index));
        return accumulator;
    }

    public static TResult Accumulate<T, TResult>(
        this IEnumerable<T> enumerable, TResult accumulator, AccumulateIterator<T, TResult> iterator)
    {
        Require(enumerable, iterator);
        // The callback returns nothing, so the accumulator should be an object that it can change.
        // A struct is passed by value, and fields set on it in the callback are lost.
        enumerable.ForEach(item => iterator(accumulator, item));
        return accumulator;
    }

    public static TResult Accumulate<T, TResult>(
        this IEnumerable<T> enumerable, TResult accumulator, AccumulateIndexedIterator<T, TResult> iterator)
    {
        Require(enumerable, iterator);
        enumerable.ForEach((item, index) => iterator(accumulator, item, index));
        return accumulator;
    }

    /// <summary>Gives the count of an array or a random-access list; anything else would have to be walked.</summary>
    public static bool CountFast<T>(this IEnumerable<T> enumerable, out int count)
    {
        // On false the count is 0 and means unknown, not empty. A HashSet ends up here too, as it
        // has a count but no access by index.
        var list = enumerable as IReadOnlyList<T>;
        count = list?.Count ?? 0;
        return list is not null;
    }

    public static bool Empty<T>(this IEnumerable<T> enumerable) => !enumerable.Any();

    /// <summary>
    /// Uses the default equality of T, which also copes with null items, and gives -1 when nothing
    /// matches.
    /// </summary>
    public static int IndexOf<T>(this IEnumerable<T> enumerable, T item) => enumerable.IndexOf(EqualTo(item));

    public static int IndexOf<T>(this IEnumerable<T> enumerable, FilterIterator<T> predicate) =>
        Search(enumerable, (item, _) => predicate(item)).Index;

    public static int LastIndexOf<T>(this IEnumerable<T> enumerable, T item) => enumerable.LastIndexOf(EqualTo(item));

    /// <summary>
    /// Walks the whole sequence forwards, keeping the latest match. For 4 in [4, 7, 4], last goes
    /// from -1 to 0, stays 0 and ends as 2.
    /// </summary>
    public static int LastIndexOf<T>(this IEnumerable<T> enumerable, FilterIterator<T> predicate) =>
        enumerable.Reduce(-1, (last, item, index) => predicate(item) ? index : last);

    /// <summary>
    /// A miss gives the default of T, which for numbers looks the same as finding 0. IndexOf tells
    /// the two apart.
    /// </summary>
    public static T? Find<T>(this IEnumerable<T> enumerable, FilterIterator<T> predicate) => enumerable.FirstOrDefault(predicate.Invoke);

    public static T? Find<T>(this IEnumerable<T> enumerable, FilterIndexedIterator<T> predicate) => Search(enumerable, predicate).Item;

    public static T At<T>(this IEnumerable<T> enumerable, int index) =>
        TryAt(enumerable, index, out var item) ? item : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>
    /// Starts other afresh for each item until one matches, so it must allow repeated enumeration.
    /// Two lists of 100 with nothing in common take 10,000 comparisons.
    /// </summary>
    public static bool Intersects<T>(this IEnumerable<T> enumerable, IEnumerable<T> other) => enumerable.Any(item => Contains(other, item));

    public static bool AreEqual<T>(this IEnumerable<T> enumerable, IReadOnlyList<T> another) => enumerable.SequenceEqual(another);

    public static int Count<T>(IEnumerable<T> enumerable) => enumerable.CountFast(out var count) ? count : enumerable.Count();

    public static int Count<T>(IEnumerable<T> enumerable, FilterIterator<T> predicate) => enumerable.Count(predicate.Invoke);

    public static T[] ToArray<T>(IEnumerable<T> enumerable, bool forceCopy = false)
    {
        ArgumentNullException.ThrowIfNull(enumerable);
        // Without forceCopy an array comes back as itself, so a write to the result also changes
        // the source.
        return enumerable is T[] array && !forceCopy ? array : [.. enumerable];
    }

    public static List<T> ToList<T>(IEnumerable<T> enumerable, bool forceCopy = false)
    {
        ArgumentNullException.ThrowIfNull(enumerable);
        return enumerable is List<T> list && !forceCopy ? list : [.. enumerable];
    }

    public static bool Contains<T>(IEnumerable<T> enumerable, T item) => enumerable.IndexOf(item) != -1;

    public static bool Contains<T>(IEnumerable<T> enumerable, FilterIterator<T> predicate) => enumerable.IndexOf(predicate) != -1;

    /// <summary>
    /// An empty sequence throws ArgumentOutOfRangeException from At, not the
    /// InvalidOperationException of LINQ.
    /// </summary>
    public static T First<T>(IEnumerable<T> enumerable) => enumerable.At(0);

    public static T? FirstOrDefault<T>(IEnumerable<T> enumerable) => enumerable.FirstOrDefault();

    public static T Last<T>(IEnumerable<T> enumerable)
    {
        // A sequence without access by index is cut down to its last item, which then stands at 0.
        // If there is none, Count - 1 is -1 and At throws.
        var items = enumerable as IReadOnlyList<T> ?? [.. enumerable.TakeLast(1)];
        return items.At(items.Count - 1);
    }

    public static T? LastOrDefault<T>(IEnumerable<T> enumerable) => enumerable.LastOrDefault();

    public static bool Any<T>(IEnumerable<T> enumerable, FilterIterator<T> predicate) => enumerable.Any(predicate.Invoke);

    public static bool Any<T>(IEnumerable<T> enumerable, FilterIndexedIterator<T> predicate) => Search(enumerable, predicate).Index != -1;

    public static bool All<T>(IEnumerable<T> enumerable, FilterIterator<T> predicate) => enumerable.All(predicate.Invoke);

    /// <summary>
    /// Looks for the first item that fails and stops there, so an empty sequence gives true.
    /// </summary>
    public static bool All<T>(IEnumerable<T> enumerable, FilterIndexedIterator<T> predicate) =>
        !Any(enumerable, (item, index) => !predicate(item, index));

    /// <summary>Swaps each item with one drawn from the whole list, so some orders come up more often than others.</summary>
    public static List<T> Shuffle<T>(IEnumerable<T> enumerable, Random? random = null)
    {
        // The forced copy keeps the caller's list in its own order.
        var list = ToList(enumerable, forceCopy: true);
        for (var i = 0; i < list.Count; i++)
        {
            // A generator from the caller takes precedence, so a fixed seed repeats the same
            // order. The shared one is made only when first needed.
            random ??= sharedRandom ??= new Random();
            // Three items give 3 * 3 * 3 = 27 equally likely series of draws for 6 orders, and 27
            // does not divide evenly by 6.
            var j = random.Next(list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }

        return list;
    }

    static FilterIterator<T> EqualTo<T>(T item) => other => EqualityComparer<T>.Default.Equals(item, other);

    static (int Index, T? Item) Search<T>(IEnumerable<T> enumerable, FilterIndexedIterator<T> predicate)
    {
        var index = 0;
        foreach (var item in enumerable)
        {
            if (predicate(item, index))
                return (index, item);
            index++;
        }

        // Callers test the index for a miss, since the default item can also be a real match.
        return (-1, default);
    }

    static bool TryAt<T>(IEnumerable<T> enumerable, int index, [MaybeNullWhen(false)] out T item)
    {
        if (enumerable is IReadOnlyList<T> list)
        {
            var inside = index >= 0 && index < list.Count;
            item = inside ? list[index] : default;
            return inside;
        }

        (var found, item) = Search(enumerable, (_, position) => position == index);
        // Positions count up from 0, so a negative index matches nothing, but only after the whole
        // sequence was walked.
        return found != -1;
    }

    /// <summary>
    /// Runs before any item is read, so a null callback is refused even for an empty sequence.
    /// </summary>
    static void Require<T>(IEnumerable<T> enumerable, Delegate iterator)
    {
        ArgumentNullException.ThrowIfNull(enumerable);
        if (iterator is null)
            throw new ArgumentException(nameof(iterator));
    }
}
