/*
 * Holds a 32 by 32 grid of marks over clip space, one uint per row from the bottom and one bit per
 * column from the left. Marks add up until TryTake drains them, stretch by stretch, and returns
 * false once the set is empty.
 */
namespace Ombrix.Desktop.Rendering;

/// <summary>Marks squares of a shadow map, so that only those need be drawn or copied again.</summary>
sealed class TileSet
{
    public const int Side = 32;

    readonly uint[] rows = new uint[Side];

    public bool IsEmpty => !rows.AsSpan().ContainsAnyExcept(0u);

    public void MarkAll() => Array.Fill(rows, uint.MaxValue);

    public void Clear() => Array.Clear(rows);

    /// <summary>The box is in the map's clip space.</summary>
    public void Mark(Bounds box)
    {
        var (columns, first, last) = Under(box);
        for (var row = first; row <= last; row++)
            rows[row] |= columns;
    }

    /// <inheritdoc cref="Mark"/>
    public bool Touches(Bounds box)
    {
        var (columns, first, last) = Under(box);
        for (var row = first; row <= last; row++)
        {
            if ((rows[row] & columns) != 0)
                return true;
        }

        return false;
    }

    public void Include(TileSet other)
    {
        for (var row = 0; row < Side; row++)
            rows[row] |= other.rows[row];
    }

    /// <summary>Unmarks and hands out the next unbroken stretch of a row.</summary>
    public bool TryTake(out int column, out int row, out int length)
    {
        row = rows.AsSpan().IndexOfAnyExcept(0u);
        (column, length) = (0, 0);
        if (row < 0)
            return false;

        column = BitOperations.TrailingZeroCount(rows[row]);
        // Row 0b0110 starts at column 1; shifted, it is 0b11, whose complement has two trailing
        // zeros, so the length is 2. A full row complements to 0, which counts as 32.
        length = BitOperations.TrailingZeroCount(~(rows[row] >> column));
        rows[row] &= ~Stretch(column, length);
        return true;
    }

    /// <summary>
    /// The shifts are done in 64 bits, since a uint shifted by 32 stays as it was and a full row
    /// would come out empty.
    /// </summary>
    static uint Stretch(int first, int length) => (uint)(((1ul << length) - 1) << first);

    static (uint Columns, int FirstRow, int LastRow) Under(Bounds box)
    {
        var (left, right) = (Math.Max(TileAt(box.Min.X), 0), Math.Min(TileAt(box.Max.X), Side - 1));
        // A box off the map gives no columns or a first row past the last, so callers touch
        // nothing.
        return (left > right ? 0 : Stretch(left, right - left + 1), Math.Max(TileAt(box.Min.Y), 0), Math.Min(TileAt(box.Max.Y), Side - 1));
    }

    static int TileAt(float clip) => Maths.FloorToInt((clip + 1) / 2 * Side);
}
