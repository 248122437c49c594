namespace Ombrix.Desktop.Rendering;

/// <summary>
/// The box, as the sun sees it, that a shadow map covers. It reaches well beyond the picture, so that the camera can pan and zoom
/// for a good while before the still world's shadows have to be drawn again.
/// </summary>
sealed class ShadowRegion(float margin)
{
    /// <summary>A region so many times as wide as it would be made now wastes too much of the map.</summary>
    const float MostWaste = 1.7f;

    const float SpareDepth = 30;

    Vector3 direction;
    Matrix4x4 worldToSun = Matrix4x4.Identity;
    Bounds box = new(-Vector3.One, Vector3.One);

    public Matrix4x4 WorldToClip { get; private set; } = Matrix4x4.Identity;
    public float Width => MathF.Max(box.Size.X, box.Size.Y);

    /// <summary>True when the region had to move.</summary>
    public bool Cover(Viewpoint viewpoint, Bounds world)
    {
        var hasTurned = direction != viewpoint.Light.Direction;
        direction = viewpoint.Light.Direction;
        worldToSun = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotations.Looking(direction)));

        var all = world.Transformed(worldToSun);
        var needed = Within(all, Seen(viewpoint, world));
        var spare = new Vector3(new Vector2(MathF.Max(needed.Size.X, needed.Size.Y) * margin), 0);
        var wanted = Within(all, new Bounds(needed.Min - spare, needed.Max + spare));
        var padding = new Vector3(wanted.Size.XY * 0.02f + new Vector2(0.05f), SpareDepth);
        wanted = new Bounds(wanted.Min - padding, wanted.Max + padding);
        if (!hasTurned && box.Contains(needed.Min) && box.Contains(needed.Max) && Width <= MathF.Max(wanted.Size.X, wanted.Size.Y) * MostWaste)
            return false;

        box = wanted;
        WorldToClip = worldToSun * Matrix4x4.CreateTranslation(-box.Center) * Matrix4x4.CreateScale(Vector3.One / box.Extents);
        return true;
    }

    /// <summary>The seen part of the world across the light, and all of it along the light.</summary>
    static Bounds Within(Bounds all, Bounds part) => new(
        Vector3.Clamp(part.Min, all.Min, all.Max) with { Z = all.Min.Z },
        Vector3.Clamp(part.Max, all.Min, all.Max) with { Z = all.Max.Z });

    Bounds Seen(Viewpoint viewpoint, Bounds world)
    {
        Span<Vector3> outline = stackalloc Vector3[8];
        viewpoint.Outline(world.Min.Y, world.Max.Y, outline);
        foreach (ref var point in outline)
            point = Vector3.Transform(point, worldToSun);
        return Bounds.Enclosing(outline);
    }
}
