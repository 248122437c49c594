/*
 * Holds a box as two corners and computes everything else from them on each call. Nothing sorts
 * the corners, so the tests rely on Min not exceeding Max on any axis.
 */
namespace Ombrix.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => Size / 2;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public static Bounds Enclosing(ReadOnlySpan<Vector3> points)
    {
        // Starting from the first point keeps the origin out of the box; no points give a
        // zero-size box there.
        var bounds = points.IsEmpty ? default : new Bounds(points[0], points[0]);
        foreach (var point in points)
            bounds = bounds.Including(point);
        return bounds;
    }

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public bool Contains(Vector3 point) => Vector3.GreaterThanOrEqualAll(point, Min) && Vector3.LessThanOrEqualAll(point, Max);

    /// <summary>
    /// Boxes that merely share a face count.
    /// </summary>
    public bool Overlaps(Bounds other) => Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.GreaterThanOrEqualAll(Max, other.Min);

    /// <summary>The smallest box around this one after it was moved, turned and scaled.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var size = Size;
        // Abs stops turned axes from cancelling: a quarter turn about z makes size (2, 4, 6) into
        // (4, 2, 6).
        return Around(
            Vector3.Transform(Center, matrix),
            Vector3.Abs(matrix.X.AsVector3()) * size.X + Vector3.Abs(matrix.Y.AsVector3()) * size.Y + Vector3.Abs(matrix.Z.AsVector3()) * size.Z);
    }

    /// <summary>False when the box lies wholly behind one of the planes, whose normals point inwards.</summary>
    public bool Touches(ReadOnlySpan<Plane> planes)
    {
        var (center, extents) = (Center, Extents);
        foreach (var plane in planes)
        {
            // Tests the corner furthest along the normal: centre at -3 with reach 2 gives -1,
            // wholly behind.
            if (Plane.DotCoordinate(plane, center) + Vector3.Dot(Vector3.Abs(plane.Normal), extents) < 0)
                return false;
        }

        return true;
    }
}
