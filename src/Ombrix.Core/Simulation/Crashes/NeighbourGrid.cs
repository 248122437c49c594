namespace Server.Updaters;

/// <summary>Sorts points into cells, so that the near ones are found without looking at the rest.</summary>
/// <remarks>The grid wraps round: a far point may be offered now and then, but a near one is never missed.</remarks>
sealed class NeighbourGrid
{
    const int Side = 128;
    const int Nothing = -1;

    readonly int[] lastInCell = [.. Enumerable.Repeat(Nothing, Side * Side)];
    readonly List<(int Cell, int Previous)> points = [];

    public void Clear()
    {
        foreach (var (cell, _) in points)
            lastInCell[cell] = Nothing;

        points.Clear();
    }

    /// <summary>Points are numbered from 0 as they are added.</summary>
    public void Add(Vector3 point)
    {
        var (x, y) = TerrainModelUtils.GetCell(point);
        var cell = Wrap(x, y);
        points.Add((cell, lastInCell[cell]));
        lastInCell[cell] = points.Count - 1;
    }

    /// <summary>Lists, in ascending order, the points with a number above <paramref name="after"/> that may lie within the radius.</summary>
    public void FindLater(int after, Vector3 center, float radius, List<int> found)
    {
        found.Clear();
        var first = TerrainModelUtils.GetCell(center.X - radius, center.Z - radius);
        var span = TerrainModelUtils.GetCell(center.X + radius, center.Z + radius) - first;

        for (var y = 0; y <= Math.Min(span.Y, Side - 1); y++)
        {
            for (var x = 0; x <= Math.Min(span.X, Side - 1); x++)
            {
                for (var point = lastInCell[Wrap(first.X + x, first.Y + y)]; point > after; point = points[point].Previous)
                    found.Add(point);
            }
        }

        found.Sort();
    }

    static int Wrap(int x, int y) => (x & (Side - 1)) + (y & (Side - 1)) * Side;
}
