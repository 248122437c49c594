using Ombrix.Content.Catalogue;
using Ombrix.Content.Modelling;
using static Ombrix.Content.Modelling.Palette;

namespace Ombrix.Content.Models;

/// <summary>
/// The sections of bridges and tunnels. A section runs along its x axis with its origin on the bank: the deck of a bridge is one
/// level (half a unit) above it, a tunnel one level below. A start section lies with +x towards its bank, and rises or falls from
/// the bank at its +x edge to the span at its −x edge. A tunnel's portal carries no track of its own: the bank's track runs up to
/// its mouth, and the bore behind is out of sight.
/// </summary>
static class BridgeModels
{
    const float Level = 0.5f;
    const float Pier = 4;
    const float Truss = 0.85f;

    /// <summary>Where the mouth's arch springs from its sides, above the bank.</summary>
    const float Spring = 0.64f;

    public static IEnumerable<(string Id, Action<Figure> Recipe)> Recipes =>
        Bridges.Kinds.SelectMany(kind => kind.Sections.Select(id => (id, (Action<Figure>)(f => Build(f, kind, id)))));

    static void Build(Figure f, BridgeEntry kind, string id)
    {
        var wired = id.EndsWith("_wired", StringComparison.Ordinal);
        var width = id.Contains("_main", StringComparison.Ordinal) ? kind.MainWidth : 1;
        var start = id.Contains("_start", StringComparison.Ordinal);
        if (kind.IsTunnel)
        {
            Portal(f, wired);
            return;
        }

        if (start)
            Ramp(f, width);
        else if (kind.Id == "arch_bridge")
            Arch(f, width);
        else
            Girder(f, width);

        if (wired)
            Wire(f, width, start ? Level / 2 : Level);
    }

    /// <summary>Track along the section, at the deck or on the ramp of a start section.</summary>
    static void Track(Figure f, float width, float rise, bool ramp)
    {
        // A ramp climbs by the rise from its +x edge to its −x edge.
        var shear = ramp ? new Matrix4x4(1, -rise, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, rise / 2, 0, 1) : Matrix4x4.CreateTranslation(0, rise, 0);
        using var _ = f.Within(shear);
        for (var i = 0; i < width; i++)
        {
            using (f.At(-width / 2f + 0.5f + i, 0, 0))
                new RailModel(f, new TrackLine(TrackShape.Straight), weathered: false).LayTrack();
        }
    }

    /// <summary>A start section of any bridge: the track climbing from the bank to the deck, over the bank's stone.</summary>
    static void Ramp(Figure f, int width)
    {
        Track(f, width, Level, ramp: true);
        f.Taper(Stone, 0.1f, -Pier, 0, 0.8f, Pier + 0.02f, 0.8f, 0.8f, 0.8f);
    }

    static void Girder(Figure f, int width)
    {
        var half = width / 2f;
        Track(f, width, Level, ramp: false);

        f.Box(Rust.Darker(0.3f), 0, Level - 0.08f, 0, width, 0.08f, 0.7f);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var z = side * 0.33f;
            f.Beam(Rust, new(-half, Level, z), new(half, Level, z), 0.05f);
            f.Beam(Rust, new(-half, Level + Truss, z), new(half, Level + Truss, z), 0.05f);
            for (var i = 0; i < width * 2; i++)
            {
                var (from, to) = (-half + i * 0.5f, -half + (i + 1) * 0.5f);
                f.Beam(Rust, new(from, Level, z), new(from, Level + Truss, z), 0.03f);
                f.Beam(Rust, i % 2 == 0 ? new(from, Level, z) : new(from, Level + Truss, z), i % 2 == 0 ? new(to, Level + Truss, z) : new(to, Level, z), 0.025f);
            }
        }

        for (var i = 0; i <= width; i++)
            f.Beam(Rust, new(-half + i, Level + Truss, -0.33f), new(-half + i, Level + Truss, 0.33f), 0.03f);
        if (width > 1)
            f.Taper(Stone, 0, -Pier, 0, 0.45f, Pier + Level - 0.08f, 0.6f, 0.35f, 0.5f);
    }

    static void Arch(Figure f, int width)
    {
        var half = width / 2f;
        Track(f, width, Level, ramp: false);

        f.Box(Stone, 0, Level - 0.12f, 0, width, 0.12f, 0.72f);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            f.Box(Stone.Darker(0.1f), 0, Level, side * 0.33f, width, 0.12f, 0.06f);
        foreach (var end in (ReadOnlySpan<float>)[-1, 1])
            f.Taper(Stone.Darker(0.05f), end * (half - 0.15f), -Pier, 0, 0.3f, Pier + Level - 0.12f, 0.7f, 0.3f, 0.7f);
        const int Stones = 6;
        for (var i = 0; i < Stones; i++)
        {
            var (a, b) = (MathF.PI * i / Stones, MathF.PI * (i + 1) / Stones);
            var radius = half - 0.3f;
            Vector3 Point(float angle, float z) => new(-MathF.Cos(angle) * radius, Level - 0.12f - 0.55f + MathF.Sin(angle) * 0.5f, z);
            f.Face(Stone.Darker(0.15f), Point(a, -0.36f), Point(b, -0.36f), Point(b, -0.36f) + new Vector3(0, 0.5f, 0), Point(a, -0.36f) + new Vector3(0, 0.5f, 0));
        }
    }

    /// <summary>
    /// A stone headwall across the bank edge of the portal's cell, with the mouth dark from the ground up, and a rocky hood behind it
    /// that covers the bore until the hillside closes over it. The ground rises from the bank at +x at least a level over the cell,
    /// while the bore falls a level: the face stands just outside the rising ground, so the track of the bank runs into the mouth, and
    /// the hood reaches down under a slope of a single level, so the hill shows no gap, whichever side it is seen from.
    /// </summary>
    static void Portal(Figure f, bool wired)
    {
        const float Front = 0.56f;
        const float Mouth = 0.5f;
        const float Half = 0.47f;
        const float Radius = 0.26f;
        const float Top = 0.98f;
        const float Foot = -0.08f;
        const int Segments = 6;

        var dark = Coal.Darker(0.45f);
        var ring = Stone.Darker(0.18f);
        var arch = new Vector3[Segments + 1];
        for (var i = 0; i <= Segments; i++)
        {
            var (sine, cosine) = MathF.SinCos(MathF.PI * (1 - i / (float)Segments));
            arch[i] = new Vector3(0, Spring + Radius * sine, Radius * cosine);
        }

        Vector3 At(float x, Vector3 point) => point with { X = x };

        // The mouth: black from below the ground to the crown, a hair behind the face.
        Facing(f, dark, Vector3.UnitX, [new(Mouth, Foot, -Radius), .. arch.Select(point => At(Mouth, point)), new(Mouth, Foot, Radius)]);

        // The piers either side of the mouth, and the wall over the arch with the arch's underside.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            f.Box(Stone, (Front + Mouth) / 2, Foot, side * (Half + Radius) / 2, Front - Mouth, Top - Foot, Half - Radius);
        for (var i = 0; i < Segments; i++)
        {
            var (a, b) = (arch[i], arch[i + 1]);
            Facing(f, Stone, Vector3.UnitX, At(Front, a), new(Front, Top, a.Z), new(Front, Top, b.Z), At(Front, b));
            Facing(f, Stone.Darker(0.3f), new Vector3(0, Spring, 0) - (a + b) / 2, At(Front, a), At(Front, b), At(Mouth, b), At(Mouth, a));

            // The ring of arch stones stands a little proud of the face.
            var (outerA, outerB) = (Outward(a, 0.07f), Outward(b, 0.07f));
            Facing(f, ring, Vector3.UnitX, At(Front + 0.015f, a), At(Front + 0.015f, outerA), At(Front + 0.015f, outerB), At(Front + 0.015f, b));
            Facing(f, ring, (a + b) / 2 - new Vector3(0, Spring, 0), At(Front, outerA), At(Front + 0.015f, outerA), At(Front + 0.015f, outerB), At(Front, outerB));
        }

        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            f.Box(ring, Front + 0.0075f, Foot, side * (Radius + 0.035f), 0.015f, Spring - Foot, 0.07f);
        f.Box(Stone.Lighter(0.2f), Front + 0.01f, Spring + Radius - 0.02f, 0, 0.05f, 0.12f, 0.09f);
        f.Box(Stone.Darker(0.12f), (Front + Mouth) / 2 + 0.01f, Top, 0, Front - Mouth + 0.06f, 0.07f, 2 * Half + 0.06f);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            f.Box(Stone.Darker(0.06f), Front + 0.02f, Foot, side * (Half - 0.05f), 0.05f, Top - Foot, 0.1f);

        Hood(f, Mouth, Half - 0.02f, Top - 0.02f);
        if (wired)
        {
            // The wire of the track outside is held from the headwall and runs on into the mouth.
            const float Wire = 0.895f;
            f.Beam(Slate, new(Front + 0.02f, Top - 0.02f, 0), new(Front + 0.17f, Top - 0.02f, 0), 0.03f);
            f.Beam(Slate, new(Front + 0.15f, Top - 0.02f, 0), new(Front + 0.15f, Wire + 0.02f, 0), 0.022f);
            f.Box(Gold, Front + 0.15f, Wire - 0.025f, 0, 0.05f, 0.05f, 0.05f);
        }
    }

    /// <summary>
    /// A rocky mound from the top of the headwall back over the cell, falling towards the hill, its feet down under the lowest slope
    /// that a portal stands on.
    /// </summary>
    static void Hood(Figure f, float front, float half, float top)
    {
        var rock = Rock.Darker(0.06f);
        float Foot(float x) => 0.45f * (0.5f - x) - 0.07f;

        // Across the bore at the headwall, twice on the way back, and at the back of the cell, where the hill has closed over it.
        (float X, float Ridge, float RidgeZ, float Shoulder, float ShoulderZ, float FootZ)[] rings =
        [
            (front, top, 0, top - 0.1f, half - 0.14f, half),
            (0.12f, top - 0.2f, 0.05f, top - 0.36f, half - 0.13f, half),
            (-0.2f, top - 0.38f, -0.04f, top - 0.56f, half - 0.17f, half - 0.02f),
            (-0.5f, 0.44f, 0, 0.36f, half - 0.25f, half - 0.06f),
        ];
        for (var i = 0; i + 1 < rings.Length; i++)
        {
            var (near, far) = (rings[i], rings[i + 1]);
            var (ridgeNear, ridgeFar) = (new Vector3(near.X, near.Ridge, near.RidgeZ), new Vector3(far.X, far.Ridge, far.RidgeZ));
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                var (shoulderNear, shoulderFar) = (new Vector3(near.X, near.Shoulder, side * near.ShoulderZ), new Vector3(far.X, far.Shoulder, side * far.ShoulderZ));
                var (footNear, footFar) = (new Vector3(near.X, Foot(near.X), side * near.FootZ), new Vector3(far.X, Foot(far.X), side * far.FootZ));
                var (up, outwards) = (new Vector3(0.3f, 1, side * 0.5f), new Vector3(0.3f, 0.4f, side));
                Facing(f, rock.Lighter(0.1f), up, ridgeNear, ridgeFar, shoulderNear);
                Facing(f, rock.Lighter(0.04f), up, ridgeFar, shoulderFar, shoulderNear);
                Facing(f, rock, outwards, shoulderNear, shoulderFar, footNear);
                Facing(f, rock.Darker(0.06f), outwards, shoulderFar, footFar, footNear);
            }
        }

        // The back closes the mound where a low hill shows it.
        var back = rings[^1];
        Facing(f, rock.Darker(0.1f), -Vector3.UnitX,
            new(back.X, Foot(back.X), -back.FootZ), new(back.X, back.Shoulder, -back.ShoulderZ), new(back.X, back.Ridge, back.RidgeZ),
            new(back.X, back.Shoulder, back.ShoulderZ), new(back.X, Foot(back.X), back.FootZ));

        // Tufts and a stone on the mound.
        f.Lump(Leaf, 0.3f, top - 0.12f, -0.2f, 0.12f, 0.08f);
        f.Lump(Grass, -0.1f, top - 0.42f, 0.2f, 0.1f, 0.07f);
        f.Lump(Rock.Lighter(0.1f), 0.05f, top - 0.3f, -0.14f, 0.08f, 0.05f);
    }

    /// <summary>A convex polygon that faces the given way, whichever order its corners come in.</summary>
    static void Facing(Figure f, Color color, Vector3 towards, params ReadOnlySpan<Vector3> corners)
    {
        var area = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
            area += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        if (Vector3.Dot(area, towards) >= 0)
        {
            f.Face(color, corners);
            return;
        }

        Span<Vector3> reversed = stackalloc Vector3[corners.Length];
        corners.CopyTo(reversed);
        reversed.Reverse();
        f.Face(color, reversed);
    }

    /// <summary>A point of the arch moved out from its middle by the distance.</summary>
    static Vector3 Outward(Vector3 point, float by)
    {
        var spring = new Vector3(point.X, Spring, 0);
        var from = point - spring;
        return from.LengthSquared() < 1e-8f ? point : point + Vector3.Normalize(from) * by;
    }

    static void Wire(Figure f, int width, float deck)
    {
        var half = width / 2f;
        f.Beam(Slate, new(half - 0.2f, deck, 0.36f), new(half - 0.2f, deck + 0.95f, 0.36f), 0.03f);
        f.Beam(Slate, new(half - 0.2f, deck + 0.92f, 0.36f), new(half - 0.2f, deck + 0.92f, 0), 0.022f);
        f.Beam(Copper, new(-half, deck + 0.86f, 0), new(half, deck + 0.86f, 0), 0.015f);
    }
}
