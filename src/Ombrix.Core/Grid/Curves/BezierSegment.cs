namespace Brask.Scene.Types;

/// <summary>What the quadratic and the cubic segment share: their ends, and measuring by sampling. u runs from 0 to 1.</summary>
public abstract class BezierSegment(Vector3 begin, Vector3 end)
{
    const int Chords = 10;
    const float TangentReach = 0.025f;

    Vector3 begin = begin;
    Vector3 end = end;
    float cachedLength = float.NaN;

    public Vector3 Begin
    {
        get => begin;
        set => Move(ref begin, value);
    }

    public Vector3 End
    {
        get => end;
        set => Move(ref end, value);
    }

    /// <summary>The length of ten chords, a little short of the true arc. Train timings depend on this very measure.</summary>
    public float Length => float.IsNaN(cachedLength) ? cachedLength = MeasureChords() : cachedLength;

    protected abstract Vector3 FirstControlPoint { get; }

    protected abstract Vector3 LastControlPoint { get; }

    public abstract Vector3 GetPoint(float u);

    /// <summary>The tangent, not normalised.</summary>
    public Vector3 GetForward(float u) => u switch
    {
        < TangentReach => FirstControlPoint - begin,
        >= 0.975f => end - LastControlPoint,
        _ => GetPoint(u + TangentReach) - GetPoint(u - TangentReach),
    };

    /// <summary>The level vector to the left of the tangent, not normalised.</summary>
    public Vector3 GetNormal(float u) => Vector3.Cross(GetForward(u), Vector3.UnitY);

    public bool IsPointOnCurve(Vector3 point, float tolerance)
    {
        var reach = tolerance * tolerance;
        if (Vector3.DistanceSquared(point, (begin + end) / 2) > reach + Vector3.DistanceSquared(begin, end))
            return false;

        for (var u = 0f; u <= 1; u += 1 / Length)
        {
            if (Vector3.DistanceSquared(point, GetPoint(u)) < reach)
                return true;
        }

        return false;
    }

    protected void Move(ref Vector3 point, Vector3 value)
    {
        point = value;
        cachedLength = float.NaN;
    }

    float MeasureChords()
    {
        var (length, previous, u) = (0f, begin, 0.1f);
        for (var chord = 0; chord < Chords; chord++, u += 0.1f)
        {
            var point = GetPoint(u);
            length += Vector3.Distance(previous, point);
            previous = point;
        }

        return length;
    }
}
