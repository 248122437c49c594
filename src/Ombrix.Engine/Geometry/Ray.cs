namespace Ombrix.Engine;

/// <summary>A half-line. Distances along it are measured in lengths of <see cref="Direction"/>.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>The same ray in another space; distances along it keep their meaning.</summary>
    public Ray Transformed(in Matrix4x4 matrix) => new(Vector3.Transform(Origin, matrix), Vector3.TransformNormal(Direction, matrix));

    public bool Meets(Plane plane, out float distance)
    {
        distance = -Plane.DotCoordinate(plane, Origin) / Plane.DotNormal(plane, Direction);
        return float.IsFinite(distance) && distance >= 0;
    }

    /// <summary>A ray that starts inside the box meets it at distance 0.</summary>
    public bool Meets(Bounds box, out float distance)
    {
        distance = 0;
        var exit = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var (low, high) = (box.Min[axis] - Origin[axis], box.Max[axis] - Origin[axis]);
            if (Direction[axis] == 0)
            {
                if (low > 0 || high < 0)
                    return false;
                continue;
            }

            var (a, b) = (low / Direction[axis], high / Direction[axis]);
            distance = MathF.Max(distance, MathF.Min(a, b));
            exit = MathF.Min(exit, MathF.Max(a, b));
        }

        return distance <= exit;
    }

    /// <summary>From either side. Edges count with a little slack, so that no ray slips between two neighbours.</summary>
    public bool Meets(Vector3 a, Vector3 b, Vector3 c, out float distance)
    {
        const float Slack = 1e-4f;
        var (ab, ac, fromA) = (b - a, c - a, Origin - a);
        var (p, q) = (Vector3.Cross(Direction, ac), Vector3.Cross(fromA, ab));
        var scale = 1 / Vector3.Dot(ab, p);
        var (u, v) = (Vector3.Dot(fromA, p) * scale, Vector3.Dot(Direction, q) * scale);
        distance = Vector3.Dot(ac, q) * scale;
        return float.IsFinite(scale) && u >= -Slack && v >= -Slack && u + v <= 1 + Slack && distance >= 0;
    }
}
