namespace Brask.Scene.Extensions;

public static class BoundsExtensions
{
    /// <summary>The point of the box that is nearest to the position.</summary>
    public static Vector3 Clamp(this Bounds bounds, Vector3 position) => new(
        Maths.Clamp(position.X, bounds.Min.X, bounds.Max.X),
        Maths.Clamp(position.Y, bounds.Min.Y, bounds.Max.Y),
        Maths.Clamp(position.Z, bounds.Min.Z, bounds.Max.Z));
}
