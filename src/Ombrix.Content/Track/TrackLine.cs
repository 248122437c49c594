namespace Ombrix.Content;

/// <summary>The line that trains follow across a level cell, about the cell's centre: x is east and z north.</summary>
sealed class TrackLine
{
    /// <summary>How far the curve's handles reach into the cell, as a share of the step to the next cell.</summary>
    const float Handle = 0.3f;

    const int BendSegments = 5;

    readonly Vector3 start;
    readonly Vector3 end;

    public TrackLine(TrackShape shape)
    {
        start = new Vector3(0.5f, 0, shape == TrackShape.Diagonal ? 0.5f : 0);
        end = new Vector3(-0.5f, 0, shape switch { TrackShape.Straight => 0, TrackShape.TurnRight => 0.5f, _ => -0.5f });
        Segments = shape is TrackShape.Straight or TrackShape.Diagonal ? 1 : BendSegments;
    }

    /// <summary>How many straight stretches it takes to look smooth.</summary>
    public int Segments { get; }

    public float Length => Vector3.Distance(start, end);

    /// <summary>The point so far along (0 to 1), so far to the right of the line, and so high.</summary>
    public Vector3 At(float along, float right = 0, float height = 0)
    {
        var (t, s) = (along, 1 - along);
        var (first, second) = (start * (1 - 2 * Handle), end * (1 - 2 * Handle));
        var point = s * s * s * start + 3 * s * s * t * first + 3 * s * t * t * second + t * t * t * end;
        var heading = s * s * (first - start) + 2 * s * t * (second - first) + t * t * (end - second);
        return point + Vector3.Cross(Vector3.Up, heading.Normalized) * right + Vector3.Up * height;
    }

    /// <summary>How far along a point beside the line is, near enough.</summary>
    public float ProgressOf(Vector3 point) => Maths.Clamp01(Vector3.Dot(point - start, end - start) / (Length * Length));
}
