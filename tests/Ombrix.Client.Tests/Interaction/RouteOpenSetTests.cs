using Brask.Types;
using Utilities;
using static Utilities.FindRailsPathByAStarAlgorithm;

namespace Ombrix.Client.Tests.Interaction;

public sealed class RouteOpenSetTests
{
    // Routes break ties by the order in which the runtime's dictionary walks its entries, so the open set must pick, after any
    // mix of additions, replacements and removals, the very node that a walk of such a dictionary would pick first.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_open_set_picks_what_a_walk_of_the_dictionary_picks(int seed)
    {
        var random = new Random(seed);
        var open = new OpenSet();
        var table = new Dictionary<Vector2I, ANode>();
        for (var step = 0; step < 20_000; step++)
        {
            var point = new Vector2I(random.Next(12), random.Next(12));
            if (random.Next(3) > 0 || table.Count == 0)
            {
                var node = new ANode(point, null, random.Next(6), random.Next(6));
                if (!table.TryGetValue(point, out var stored) || node.f < stored.f)
                    (table[point], open[point]) = (node, node);
                Assert.Equal(table.Count, open.Count);
                continue;
            }

            var first = table.Values.First();
            foreach (var node in table.Values)
            {
                if (node.f < first.f)
                    first = node;
            }

            Assert.Same(first, open.First());
            table.Remove(first.point);
            open.Remove(first.point);
            Assert.False(open.TryGetValue(first.point, out _));
        }
    }
}
