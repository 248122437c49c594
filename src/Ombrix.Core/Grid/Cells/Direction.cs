/*
 * Models a compass direction as one bit, so that turning is a bit rotation and a set of directions
 * is an OR of bits. The turning properties compute a bit and pass it to FromMask, which looks up
 * the shared value with its name and step. FromDelta goes the other way, from a step to a
 * direction. The tables depend on order: AllAndNone is indexed by bit number and ByDelta by step,
 * and static fields initialise from top to bottom, so the named values must stay above the arrays.
 */
namespace Brask.Types;

/// <summary>
/// One of the eight compass directions, each a bit numbered clockwise from north; or <see cref="None"/>, or <see cref="Invalid"/>,
/// which the default value equals. Only the bit takes part in equality.
/// </summary>
public readonly struct Direction(int mask, string? id, Vector2I delta) : IEquatable<Direction>
{
    public static readonly Direction Invalid = new(0, "", new(0, 0));
    public static readonly Direction None = new(256, " ", new(0, 0));
    public static readonly Direction N = new(1, "N", new(0, 1));
    public static readonly Direction NE = new(2, "NE", new(1, 1));
    public static readonly Direction E = new(4, "E", new(1, 0));
    public static readonly Direction SE = new(8, "SE", new(1, -1));
    public static readonly Direction S = new(16, "S", new(0, -1));
    public static readonly Direction SW = new(32, "SW", new(-1, -1));
    public static readonly Direction W = new(64, "W", new(-1, 0));
    public static readonly Direction NW = new(128, "NW", new(-1, 1));

    public static readonly Direction[] All = [N, NE, E, SE, S, SW, W, NW];
    public static readonly Direction[] All4 = [N, E, S, W];
    public static readonly Direction[] AllAndNone = [.. All, None];

    /// <summary>
    /// Rows run from south to north and, within a row, from west to east. The step (1, -1) gives
    /// index 2 + 0 * 3 = 2, which is SE, and (0, 0) gives 4, which is None.
    /// </summary>
    static readonly Direction[] ByDelta = [SW, S, SE, W, None, E, NW, N, NE];

    readonly int mask = mask;
    readonly string? id = id;

    /// <summary>Takes the bit, the name and the step as stored, without checking one against another.</summary>
    public Direction(BinaryReader reader) : this(reader.ReadInt32(), reader.ReadString(), new Vector2I(reader))
    {
    }

    /// <summary>The step to the neighbouring cell.</summary>
    public Vector2I Delta { get; } = delta;

    /// <summary>
    /// Shifts up one bit and brings bit 7 round to bit 0, so NW (128) becomes N (1).
    /// </summary>
    public Direction NextCW => FromMask(((mask << 1) & 0xFF) | ((mask >> 7) & 1));

    /// <summary>
    /// A quarter turn is two bits, and the top two come round to the bottom: W (64) becomes N (1),
    /// NW (128) becomes NE (2).
    /// </summary>
    public Direction NextCW4 => FromMask(((mask << 2) & 0xFF) | ((mask >> 6) & 3));

    public Direction NextCCW => FromMask((mask >> 1) | ((mask & 1) << 7));

    public Direction NextCCW4 => FromMask((mask >> 2) | ((mask & 3) << 6));

    /// <summary>
    /// The opposite lies four bits away, upwards if that stays within the eight and downwards if
    /// not: N (1) gives S (16), SW (32) gives NE (2).
    /// </summary>
    public Direction Negative => FromMask(mask << 4 <= 128 ? mask << 4 : mask >> 4);

    public static explicit operator DirectionMask(Direction direction) => new(direction.mask);

    public static DirectionMask operator |(Direction a, Direction b) => new(a.mask | b.mask);

    public static bool operator ==(Direction a, Direction b) => a.mask == b.mask;

    public static bool operator !=(Direction a, Direction b) => a.mask != b.mask;

    /// <summary>
    /// A step of more than one cell on either axis is Invalid; it is not reduced to its sign.
    /// </summary>
    public static Direction FromDelta(int x, int y) => x is >= -1 and <= 1 && y is >= -1 and <= 1 ? ByDelta[x + 1 + (y + 1) * 3] : Invalid;

    public static Direction FromDelta(Vector2I delta) => FromDelta(delta.X, delta.Y);

    /// <summary>
    /// Zero, negative numbers and combined bits are not powers of two and give Invalid. The limit
    /// of 256 keeps the bit number within the nine entries: 8 has bit number 3, which is SE.
    /// </summary>
    public static Direction FromMask(int mask) =>
        mask <= 256 && BitOperations.IsPow2(mask) ? AllAndNone[BitOperations.TrailingZeroCount(mask)] : Invalid;

    public static Direction FromNamedValues(IReadOnlyDictionary<string, object> values) =>
        new((int)values["_mask"], (string)values["_id"], (Vector2I)values["_delta"]);

    public Dictionary<string, object> ToNamedValues() => new() { ["_mask"] = mask, ["_id"] = ToString(), ["_delta"] = Delta };

    public void Serialize(BinaryWriter writer)
    {
        writer.Write(mask);
        // Writes through ToString because the name of a default value is null, which BinaryWriter
        // refuses. The order of bit, name and step must match the reader constructor.
        writer.Write(ToString());
        Delta.Serialize(writer);
    }

    public bool Equals(Direction other) => mask == other.mask;

    public override bool Equals(object? obj) => obj is Direction other && Equals(other);

    public override int GetHashCode() => mask;

    public override string ToString() => id ?? "";
}
