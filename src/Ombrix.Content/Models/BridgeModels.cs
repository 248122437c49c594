using Ombrix.Content.Catalogue;
using Ombrix.Content.Modelling;
using static Ombrix.Content.Modelling.Palette;

namespace Ombrix.Content.Models;

/// <summary>
/// The sections of bridges and tunnels. A section runs along its x axis with its origin on the bank: the deck of a bridge is one
/// level (half a unit) above it, a tunnel one level below. A start section lies with +x towards its bank, and rises or falls from
/// the bank at its +x edge to the span at its −x edge.
/// </summary>
static class BridgeModels
{
    const float Level = 0.5f;
    const float Pier = 4;
    const float Truss = 0.85f;

    public static IEnumerable<(string Id, Action<Figure> Recipe)> Recipes =>
        Bridges.Kinds.SelectMany(kind => kind.Sections.Select(id => (id, (Action<Figure>)(f => Build(f, kind, id)))));

    static void Build(Figure f, BridgeEntry kind, string id)
    {
        var wired = id.EndsWith("_wired", StringComparison.Ordinal);
        var width = id.Contains("_main", StringComparison.Ordinal) ? kind.MainWidth : 1;
        var start = id.Contains("_start", StringComparison.Ordinal);
        switch (kind.Id)
        {
            case "tunnel": Portal(f); break;
            case "arch_bridge": Arch(f, width, start); break;
            default: Girder(f, width, start); break;
        }

        if (wired)
            Wire(f, width, start ? (kind.IsTunnel ? -Level / 2 : Level / 2) : Level);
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

    static void Girder(Figure f, int width, bool start)
    {
        var half = width / 2f;
        Track(f, width, Level, start);
        if (start)
        {
            f.Taper(Stone, 0.1f, -Pier, 0, 0.8f, Pier + 0.02f, 0.8f, 0.8f, 0.8f);
            return;
        }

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

    static void Arch(Figure f, int width, bool start)
    {
        var half = width / 2f;
        Track(f, width, Level, start);
        if (start)
        {
            f.Taper(Stone, 0.1f, -Pier, 0, 0.8f, Pier + 0.02f, 0.8f, 0.8f, 0.8f);
            return;
        }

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

    /// <summary>A stone face over the mouth, set into the hill where the track drops below the bank.</summary>
    static void Portal(Figure f)
    {
        Track(f, 1, -Level, ramp: true);
        using var _ = f.At(-0.35f, -Level, 0, yaw: -90);
        f.Box(Stone, -0.36f, 0, 0, 0.2f, 1.0f, 0.25f);
        f.Box(Stone, 0.36f, 0, 0, 0.2f, 1.0f, 0.25f);
        f.Box(Stone.Darker(0.1f), 0, 0.85f, 0, 0.95f, 0.3f, 0.28f);
        f.Pane(Coal, 0, 0, 0.13f, 0.55f, 0.85f);
        f.Box(Stone, 0, 1.15f, 0, 1.05f, 0.06f, 0.3f);
    }

    static void Wire(Figure f, int width, float deck)
    {
        var half = width / 2f;
        f.Beam(Slate, new(half - 0.2f, deck, 0.36f), new(half - 0.2f, deck + 0.95f, 0.36f), 0.03f);
        f.Beam(Slate, new(half - 0.2f, deck + 0.92f, 0.36f), new(half - 0.2f, deck + 0.92f, 0), 0.022f);
        f.Beam(Copper, new(-half, deck + 0.86f, 0), new(half, deck + 0.86f, 0), 0.015f);
    }
}
