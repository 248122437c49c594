namespace Ombrix.Content.Models;

/// <summary>The movements of working parts.</summary>
static class Motion
{
    /// <summary>Turns a part to the second angles and back, easing at each end, once a period.</summary>
    public static Track Swing(string part, Vector3 from, Vector3 to, float period) =>
        Track.Turn(part, Curve.Eased((0, from), (period / 2, to), (period, from)));

    /// <summary>Moves a part to a point and back, once a period.</summary>
    public static Track Shuttle(string part, Vector3 from, Vector3 to, float period) =>
        Track.Move(part, Curve.Eased((0, from), (period / 2, to), (period, from)));

    public static Track Spin(string part, Vector3 axis, float degreesPerSecond) => Track.Spin(part, axis, degreesPerSecond);
}
