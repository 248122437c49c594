/*
 * Checks the sequence helpers, including how they behave beside LINQ. Helpers that share a purpose
 * with a LINQ operator are called through `EnumerableExtensions` by name, because they must not be
 * extension methods that compete with it. Other tests cover copying, searching and shuffling.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Brask.Extensions;

namespace Ombrix.Core.Tests.Grid;

public sealed class SequenceTests
{
    [Fact]
    public void No_helper_can_take_the_place_of_a_linq_operator()
    {
        static IEnumerable<string> Extensions(Type type) =>
            type.GetMethods().Where(method => method.IsDefined(typeof(ExtensionAttribute))).Select(method => method.Name);

        Assert.Empty(Extensions(typeof(EnumerableExtensions)).Intersect(Extensions(typeof(Enumerable))));
    }

    [Fact]
    public void Results_are_copied_only_when_they_must_be()
    {
        List<int> list = [1, 2, 3];
        Assert.Same(list, EnumerableExtensions.ToList(list));
        Assert.NotSame(list, EnumerableExtensions.ToList(list, forceCopy: true));
        // A list gives an array and a hash set gives a list. The indexed form adds positions 0, 1
        // and 2 to 1, 2 and 3.
        Assert.Equal([1, 3, 5], Assert.IsType<int[]>(list.Map((item, index) => item + index)));
        Assert.Equal([2, 4, 6], Assert.IsType<List<int>>(list.ToHashSet().Map(item => item * 2)));
    }

    [Fact]
    public void Searches_work_on_a_sequence_that_must_be_walked()
    {
        // A queue has no indexer, so the helpers have to enumerate it.
        var words = new Queue<string?>(["a", null, "a"]);
        Assert.Equal((1, 2, -1), (words.IndexOf((string?)null), words.LastIndexOf("a"), words.IndexOf("b")));
        Assert.Equal(("a", "a"), (words.At(2), EnumerableExtensions.Last(words)));
        Assert.Throws<ArgumentOutOfRangeException>(() => words.At(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => EnumerableExtensions.Last(new Queue<int>()));
        Assert.Equal("iterator", Assert.Throws<ArgumentException>(() => words.ForEach((ForEachIterator<string?>)null!)).Message);
    }

    [Fact]
    public void Shuffle_swaps_each_item_with_one_drawn_from_the_whole_list() =>
        Assert.Equal([4, 1, 2, 3], EnumerableExtensions.Shuffle([1, 2, 3, 4], new AlwaysFirstOfFour()));

    sealed class AlwaysFirstOfFour : Random
    {
        /// <summary>
        /// Gives 0 when asked for a number below 4, so each of the four steps swaps with index 0:
        /// 1234, 2134, 3124, 4123. A shrinking range would ask for a number below 3 and get -1.
        /// </summary>
        public override int Next(int maxValue) => maxValue - 4;
    }
}
