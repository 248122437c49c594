/*
 * Holds a set of directions in one integer, with the bits that Direction defines. Directions enter
 * through the explicit cast, the operators combine sets, and the turning properties rotate all
 * eight bits together. Every operation returns a new value. The bit of None can be stored like the
 * others, though turning and listing are built around the lower eight.
 */
namespace Brask.Types;

/// <summary>A set of directions, such as the rail exits of a cell. The bit of <see cref="Direction.None"/> is never listed.</summary>
public readonly struct DirectionMask(int mask) : IEquatable<DirectionMask>
{
    public static readonly DirectionMask Empty = new(0);

    readonly int mask = mask;

    public DirectionMask(DirectionMask other) : this(other.mask)
    {
    }

    public DirectionMask(BinaryReader reader) : this(reader.ReadInt32())
    {
    }

    /// <summary>
    /// Tests the whole integer, so a set holding only None is not empty although FirstDirection
    /// finds nothing in it.
    /// </summary>
    public bool IsEmpty => mask == 0;

    /// <summary>The first member clockwise from north, or <see cref="Direction.Invalid"/>.</summary>
    public Direction FirstDirection => Direction.FromMask(mask & -mask & 0xFF);

    /// <summary>
    /// NW and N together (129) become N and NE (3): bit 7 comes round to bit 0 and the rest move
    /// up.
    /// </summary>
    public DirectionMask NextCW => new(((mask >> 7) & 1) | ((mask << 1) & 0xFE));

    public DirectionMask NextCW4 => new(((mask >> 6) & 3) | ((mask << 2) & 0xFC));

    public DirectionMask NextCCW => new((mask >> 1) | ((mask << 7) & 0x80));

    /// <summary>
    /// The lowest two bits come round to the top: N and NE (3) become W and NW (192).
    /// </summary>
    public DirectionMask NextCCW4 => new((mask >> 2) | ((mask << 6) & 0xC0));

    public static DirectionMask operator |(DirectionMask a, DirectionMask b) => new(a.mask | b.mask);

    public static DirectionMask operator |(DirectionMask mask, Direction direction) => mask | (DirectionMask)direction;

    public static DirectionMask operator |(Direction direction, DirectionMask mask) => mask | (DirectionMask)direction;

    public static DirectionMask operator &(DirectionMask a, DirectionMask b) => new(a.mask & b.mask);

    public static bool operator ==(DirectionMask a, DirectionMask b) => a.mask == b.mask;

    public static bool operator !=(DirectionMask a, DirectionMask b) => a.mask != b.mask;

    public static DirectionMask FromNamedValues(IReadOnlyDictionary<string, object> values) => new((int)values["_mask"]);

    /// <summary>
    /// False for Invalid, whose mask is 0 and shares no bit with a set.
    /// </summary>
    public bool Contains(Direction direction) => (mask & ((DirectionMask)direction).mask) != 0;

    public DirectionMask Without(Direction direction) => Without((DirectionMask)direction);

    /// <summary>
    /// Directions in other that are not in this set have no effect: N, E and S (21) without E and W
    /// (68) leaves N and S (17).
    /// </summary>
    public DirectionMask Without(DirectionMask other) => new(mask & ~other.mask);

    public int ToInt() => mask;

    public Dictionary<string, object> ToNamedValues() => new() { ["_mask"] = mask };

    public void Serialize(BinaryWriter writer) => writer.Write(mask);

    public bool Equals(DirectionMask other) => mask == other.mask;

    public override bool Equals(object? obj) => obj is DirectionMask other && Equals(other);

    public override int GetHashCode() => mask;

    /// <summary>
    /// Lists members clockwise from north, so N and E give "N+E" whichever was added first.
    /// </summary>
    public override string ToString() => string.Join('+', Direction.All.Where(Contains));
}
