/*
 * Carries four integers as one value, with arithmetic, equality and storage done component by
 * component. The meaning of each position is up to the caller; the type treats all four alike.
 */
namespace Brask.Types;

/// <summary>Four integers: the corner heights of a cell, or a cell with a speed factor.</summary>
public struct Vector4I(int x, int y, int z, int w) : IEquatable<Vector4I>
{
    public int X = x;
    public int Y = y;
    public int Z = z;
    public int W = w;

    /// <summary>
    /// C# evaluates arguments from left to right, so the values are read as X, Y, Z, W, the order
    /// in which Serialize writes them.
    /// </summary>
    public Vector4I(BinaryReader reader) : this(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32())
    {
    }

    /// <summary>
    /// Lets callers loop over the components. It is read-only, and an index outside 0 to 3 throws.
    /// </summary>
    public readonly int this[int index] => index switch
    {
        0 => X,
        1 => Y,
        2 => Z,
        3 => W,
        _ => throw new ArgumentOutOfRangeException(nameof(index), "Should be in [0..3]"),
    };

    public static Vector4I operator +(Vector4I a, Vector4I b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.W + b.W);

    public static Vector4I operator -(Vector4I a, Vector4I b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z, a.W - b.W);

    public static bool operator ==(Vector4I a, Vector4I b) => a.Equals(b);

    public static bool operator !=(Vector4I a, Vector4I b) => !a.Equals(b);

    public readonly void Serialize(BinaryWriter writer)
    {
        writer.Write(X);
        writer.Write(Y);
        writer.Write(Z);
        writer.Write(W);
    }

    public readonly bool Equals(Vector4I other) => X == other.X && Y == other.Y && Z == other.Z && W == other.W;

    public override readonly bool Equals(object? obj) => obj is Vector4I other && Equals(other);

    /// <summary>
    /// Multiplying at each step makes position count: (0, 0, 1, 2) gives 399 and (0, 0, 2, 1) gives
    /// 795.
    /// </summary>
    public override readonly int GetHashCode() => ((X * 397 + Y) * 397 + Z) * 397 + W;

    public override readonly string ToString() => FormattableString.Invariant($"{X}, {Y}, {Z}, {W}");
}
