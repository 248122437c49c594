/*
 * Tests a ray, already brought into the object's space by Cast, against the box that Center and
 * Size span.
 */
namespace Ombrix.Engine;

/// <summary>A box in its object's space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds LocalBounds => Bounds.Around(Center, Size);

    protected override bool Meets(Ray localRay, out float distance) => localRay.Meets(LocalBounds, out distance);
}
