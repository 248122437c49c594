/*
 * Supplies the cubic formula and two control points to the shared segment, which does the
 * measuring. Begin and ControlPointA set the direction at the start, ControlPointB and End the one
 * at the finish.
 */
namespace Brask.Scene.Types;

/// <summary>A cubic Bezier segment: one piece of rail, or one leg of a camera flight.</summary>
public sealed class BSpline3(Vector3 begin, Vector3 controlPointA, Vector3 controlPointB, Vector3 end)
    : BezierSegment(begin, end), IEquatable<BSpline3>
{
    Vector3 controlPointA = controlPointA;
    Vector3 controlPointB = controlPointB;

    public Vector3 ControlPointA
    {
        get => controlPointA;
        // Goes through Move so that the cached length is dropped; a direct assignment would leave
        // Length stale.
        set => Move(ref controlPointA, value);
    }

    public Vector3 ControlPointB
    {
        get => controlPointB;
        set => Move(ref controlPointB, value);
    }

    /// <summary>
    /// The control points swap along with the ends, so the copy traces the same curve backwards.
    /// </summary>
    public BSpline3 Reversed => new(End, controlPointB, controlPointA, Begin);

    protected override Vector3 FirstControlPoint => controlPointA;

    protected override Vector3 LastControlPoint => controlPointB;

    public override Vector3 GetPoint(float u)
    {
        var a = 1 - u;
        // At u = 0.5 the weights are 0.125, 0.375, 0.375 and 0.125.
        return Begin * (a * a * a) + controlPointA * (3 * u * a * a) + controlPointB * (3 * u * u * a) + End * (u * u * u);
    }

    public bool Equals(BSpline3? other) =>
        other is not null
        && (Begin, controlPointA, controlPointB, End) == (other.Begin, other.controlPointA, other.controlPointB, other.End);

    public override bool Equals(object? obj) => Equals(obj as BSpline3);

    /// <summary>
    /// Built from points that can be moved, so do not move a segment while it is a key in a hash
    /// table.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Begin, controlPointA, controlPointB, End);
}
