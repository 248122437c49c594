namespace Brask.Scene.Extensions;

public static class RayExtensions
{
    /// <summary>The intersection is where the ray meets the triangle's plane, inside the triangle or not.</summary>
    public static bool IntersectsTriangle(this Ray ray, Vector3 tri0, Vector3 tri1, Vector3 tri2, out Vector3 intersection)
    {
        intersection = Vector3.Zero;
        var (u, v) = (tri1 - tri0, tri2 - tri0);
        var normal = Vector3.Cross(u, v);
        if (normal.Length() < float.Epsilon || !ray.Meets(new Plane(normal, -Vector3.Dot(normal, tri0)), out var distance))
            return false;

        intersection = ray.At(distance);
        var offset = intersection - tri0;
        var s = Vector3.Dot(Vector3.Cross(offset, v), normal) / normal.LengthSquared();
        var t = Vector3.Dot(Vector3.Cross(u, offset), normal) / normal.LengthSquared();
        return s >= 0 && t >= 0 && s + t <= 1;
    }

    /// <summary>The distance from the point to the ray's line, for a direction of unit length.</summary>
    public static float DistanceToPoint(this Ray ray, Vector3 point) => Vector3.Cross(ray.Direction, point - ray.Origin).Length();
}
