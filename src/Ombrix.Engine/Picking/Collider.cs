namespace Ombrix.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance);

/// <summary>A shape that rays can hit. Its object's layer decides which rays look for it.</summary>
public abstract class Collider : Component
{
    static readonly Roster<Collider> Running = new();

    static Collider() => ProcessState.OnReset(Running.Clear);

    public abstract Bounds LocalBounds { get; }

    public Bounds WorldBounds => LocalBounds.Transformed(Owner.LocalToWorld);

    /// <summary>The nearest hit on the given layers.</summary>
    public static bool Pick(Ray ray, int layerMask, out RayHit nearest)
    {
        RayHit? best = null;
        foreach (var collider in Running)
        {
            if (Layers.Contains(layerMask, collider.Owner.Layer) && collider.Cast(ray, out var hit) && !(best?.Distance <= hit.Distance))
                best = hit;
        }

        nearest = best.GetValueOrDefault();
        return best.HasValue;
    }

    /// <summary>Every hit on the given layers, the nearest first.</summary>
    public static List<RayHit> PickAll(Ray ray, int layerMask)
    {
        var hits = new List<RayHit>();
        foreach (var collider in Running)
        {
            if (Layers.Contains(layerMask, collider.Owner.Layer) && collider.Cast(ray, out var hit))
                hits.Add(hit);
        }

        return [.. hits.OrderBy(hit => hit.Distance)];
    }

    /// <summary>Tests this collider alone.</summary>
    public bool Cast(Ray ray, out RayHit hit)
    {
        var met = Meets(ray.Transformed(Owner.WorldToLocal), out var distance);
        hit = met ? new RayHit(this, ray.At(distance), distance) : default;
        return met;
    }

    protected abstract bool Meets(Ray localRay, out float distance);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
