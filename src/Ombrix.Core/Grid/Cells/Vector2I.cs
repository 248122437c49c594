/*
 * Integer vector arithmetic for cells and steps, done component by component. The operators and
 * Clamped return new values, but X and Y are open fields, so a caller can change its own copy in
 * place.
 */
namespace Brask.Types;

/// <summary>A grid cell, or a step between cells. +X is east and +Y is north.</summary>
public struct Vector2I(int x, int y) : IEquatable<Vector2I>
{
    public static readonly Vector2I Zero = new(0, 0);

    public int X = x;
    public int Y = y;

    public Vector2I(BinaryReader reader) : this(reader.ReadInt32(), reader.ReadInt32())
    {
    }

    /// <summary>
    /// Squares and adds as integers before the root, so both components must be small enough for
    /// the sum to fit an int. (3, 4) gives 5.
    /// </summary>
    public readonly float Magnitude => MathF.Sqrt(X * X + Y * Y);

    public static Vector2I operator +(Vector2I a, Vector2I b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2I operator -(Vector2I a, Vector2I b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2I operator *(Vector2I vector, int factor) => new(vector.X * factor, vector.Y * factor);

    public static Vector2I operator *(int factor, Vector2I vector) => vector * factor;

    /// <summary>
    /// Integer division rounds towards zero, so (-3, 3) / 2 gives (-1, 1). A zero divisor throws.
    /// </summary>
    public static Vector2I operator /(Vector2I vector, int divisor) => new(vector.X / divisor, vector.Y / divisor);

    public static bool operator ==(Vector2I a, Vector2I b) => a.Equals(b);

    public static bool operator !=(Vector2I a, Vector2I b) => !a.Equals(b);

    /// <summary>The sign of each component.</summary>
    public readonly Vector2I Clamped() => new(Math.Sign(X), Math.Sign(Y));

    public readonly void Deconstruct(out int x, out int y) => (x, y) = (X, Y);

    public readonly void Serialize(BinaryWriter writer)
    {
        writer.Write(X);
        writer.Write(Y);
    }

    public readonly bool Equals(Vector2I other) => X == other.X && Y == other.Y;

    public override readonly bool Equals(object? obj) => obj is Vector2I other && Equals(other);

    /// <summary>
    /// The factor keeps swapped cells apart: (1, 0) hashes to 1 and (0, 1) to 7919.
    /// </summary>
    public override readonly int GetHashCode() => X + Y * 7919;

    public override readonly string ToString() => FormattableString.Invariant($"{X}, {Y}");
}
