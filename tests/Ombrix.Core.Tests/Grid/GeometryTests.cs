/*
 * Checks curve measurement, ray casting against a triangle, and binary serialization of scene
 * value types. Each test builds its own values and shares no state with the others. Curve lengths
 * are approximations, so they are compared with a tolerance.
 */
using Brask.Scene.Extensions;
using Brask.Scene.Types;

namespace Ombrix.Core.Tests.Grid;

public sealed class GeometryTests
{
    [Fact]
    public void A_segment_is_measured_by_ten_chords_and_again_after_a_point_moves()
    {
        // Evenly spaced control points make this a straight line of length 1, which gives easy
        // expected values.
        var segment = new BSpline3(Vector3.Zero, new(1 / 3f, 0, 0), new(2 / 3f, 0, 0), Vector3.UnitX);
        Assert.Equal(1, segment.Length, 1e-5);
        Assert.Equal(0.05, segment.GetForward(0.5f).X, 1e-5);
        Assert.Equal(segment.End - segment.ControlPointB, segment.GetForward(0.975f));
        Assert.Equal(new Vector3(0, 0, 1 / 3f), segment.GetNormal(0));

        // Length was already read above, so a cached value that ignored the new end would still
        // give 1.
        segment.End = new Vector3(2, 0, 0);
        Assert.Equal(2, segment.Length, 1e-5);

        // The true arc is 1.6232 long.
        Assert.Equal(1.6216, new BSpline2(Vector3.UnitX, Vector3.Zero, Vector3.UnitZ).Length, 1e-4);
    }

    [Fact]
    public void A_ray_reports_where_it_meets_a_triangles_plane()
    {
        // On this triangle a point is inside while x + z is at most 4. At z = 1, x = 1 hits; x =
        // 3.5 gives 4.5 and misses, yet the plane point is still reported. Starting at y = -2 and
        // pointing down never reaches the plane, so the point stays zero.
        static (bool, Vector3) Cast(float x, float y) =>
            (new Ray(new(x, y, 1), -Vector3.UnitY).IntersectsTriangle(default, new(4, 0, 0), new(0, 0, 4), out var point), point);

        Assert.Equal((true, new Vector3(1, 0, 1)), Cast(1, 2));
        Assert.Equal((false, new Vector3(3.5f, 0, 1)), Cast(3.5f, 2));
        Assert.Equal((false, Vector3.Zero), Cast(1, -2));
    }

    [Fact]
    public void The_formatter_reads_back_what_it_wrote()
    {
        var value = (Box: new Bounds(new(1, 2, 3), new(4, 5, 6)), Turn: Quaternion.Identity, Point: new Vector2(7, 8));
        using var stream = new MemoryStream();
        SerializationUtils.Serialize(stream, value);
        stream.Position = 0;
        Assert.Equal(value, SerializationUtils.Deserialize<(Bounds, Quaternion, Vector2)>(stream));
    }
}
