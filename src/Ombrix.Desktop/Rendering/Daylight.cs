namespace Ombrix.Desktop.Rendering;

/// <summary>The light of one picture. Its colours are linear, so that they add up.</summary>
readonly record struct Daylight(Vector3 Direction, Vector3 Sun, Vector3 Sky, bool CastsShadows)
{
    /// <summary>Together the two show level ground in the open in its own colour.</summary>
    const float SunStrength = 0.95f, SkyStrength = 0.55f;

    /// <summary>How far from its caster a shadow may fall before it is allowed to vanish with it at the picture's edge.</summary>
    const float ShadowReach = 4;

    static readonly Sun Usual = new();

    /// <summary>A scene without a sun gets the usual one, from the camera's upper left.</summary>
    public static Daylight For(Camera camera)
    {
        var sun = Engine.Sun.Current ?? Usual;
        var direction = sun == Usual
            ? Rotations.FromAngles(Engine.Sun.AnglesFor(camera.Owner.Angles.Y)).Turn(Vector3.Forward)
            : sun.Owner.Forward;
        return new Daylight(direction, Linear(sun.Color) * sun.Intensity * SunStrength, Linear(sun.Fill) * SkyStrength, sun.CastsShadows);
    }

    public Bounds WithShadow(Bounds caster) =>
        caster.Including(new Bounds(caster.Min + Direction * ShadowReach, caster.Max + Direction * ShadowReach));

    static Vector3 Linear(Color color) => color.ToVector().AsVector3() * color.ToVector().AsVector3();
}
