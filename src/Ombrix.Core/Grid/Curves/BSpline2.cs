/*
 * Adds a single control point to the shared segment, which measures length and tangents through
 * GetPoint and the two control point properties. Both properties return the same point, so the
 * tangents at either end lie on lines through it.
 */
namespace Brask.Scene.Types;

/// <summary>A quadratic Bezier segment.</summary>
public sealed class BSpline2(Vector3 begin, Vector3 controlPoint, Vector3 end) : BezierSegment(begin, end), IEquatable<BSpline2>
{
    Vector3 controlPoint = controlPoint;

    public Vector3 ControlPoint
    {
        get => controlPoint;
        set => Move(ref controlPoint, value);
    }

    public BSpline2 Reversed => new(End, controlPoint, Begin);

    protected override Vector3 FirstControlPoint => controlPoint;

    protected override Vector3 LastControlPoint => controlPoint;

    public override Vector3 GetPoint(float u)
    {
        var a = 1 - u;
        // The weights add up to 1; at u = 0.5 they are 0.25, 0.5 and 0.25.
        return Begin * (a * a) + controlPoint * (2 * u * a) + End * (u * u);
    }

    public bool Equals(BSpline2? other) => other is not null && (Begin, controlPoint, End) == (other.Begin, other.controlPoint, other.End);

    public override bool Equals(object? obj) => Equals(obj as BSpline2);

    public override int GetHashCode() => HashCode.Combine(Begin, controlPoint, End);
}
