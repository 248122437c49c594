using Ombrix.Content.Modelling;
using static Ombrix.Content.Models.IndustryKit;
using static Ombrix.Content.Modelling.Palette;

namespace Ombrix.Content.Models;

/// <summary>
/// The works that turn a raw good into a material: boards, glass, bricks, steel, paper, glue. The building that stands over the track
/// is the works itself, shaped by what it does: a glass cone, a kiln with its stack, a blast furnace; what it makes lies in the yard.
/// </summary>
static class ProcessingModels
{
    static readonly Color Glue = Color.Hex(0xE8C34A);
    static readonly Color Cheese = Color.Hex(0xF2C94C);
    static readonly Color Crepe = Color.Hex(0x8A5A34);

    public static IEnumerable<(string Id, Action<Site> Recipe)> Recipes =>
    [
        ("sawmill", Sawmill), ("ranch", Ranch), ("glassworks", Glassworks), ("brickworks", Brickworks), ("rubber_works", RubberWorks),
        ("steelworks", Steelworks), ("copper_smelter", CopperSmelter), ("gold_refinery", GoldRefinery), ("oil_refinery", OilRefinery),
        ("chemical_plant", ChemicalPlant), ("rolling_mill", RollingMill), ("paper_mill", PaperMill), ("glue_factory", GlueFactory),
        ("cheese_dairy", CheeseDairy), ("diamond_works", DiamondWorks),
    ];

    /// <summary>An open saw shed on posts under one great sloping roof, the blade turning at its bench, logs piled behind.</summary>
    static void Sawmill(Site s)
    {
        var f = Begin(s, Color.Hex(0xB49A78));
        s.Legs(Bark, 0.8f, -0.6f, 0.6f);
        f.Prism(Rust, -1.6f, 0.6f, [(-0.72f, 0.76f), (-0.72f, 0.82f), (0.72f, 1.3f), (0.72f, 1.24f)]);
        for (var i = 0; i < 7; i++)
            f.Beam(Rust.Darker(0.18f), new(-0.74f, 0.83f, -1.5f + i * 0.3f), new(0.74f, 1.32f, -1.5f + i * 0.3f), 0.02f, 0.05f);
        f.Box(Timber, 0, 0.4f, -1.45f, 1.2f, 0.4f, 0.05f);
        s.Way(0.8f);
        f.Box(Timber, 1.1f, 0, -0.95f, 0.75f, 0.3f, 0.3f, Pine);
        f.Rod(Bark, new(0.75f, 0.4f, -0.95f), new(1.45f, 0.4f, -0.95f), 0.1f, sides: 8, ends: Pine);
        f.Box(Red, 1.08f, 0, -1.17f, 0.12f, 0.3f, 0.12f);
        f.Part("Saw", 1.08f, 0.52f, -1.15f, saw =>
        {
            using var _ = saw.At(0, 0, 0, pitch: -90);
            saw.Cylinder(Steel.Lighter(0.15f), 0, -0.01f, 0, 0.36f, 0.02f, sides: 14);
            saw.Cylinder(Red, 0, -0.02f, 0, 0.07f, 0.04f, sides: 6);
            for (var i = 0; i < 14; i++)
            {
                var (sine, cosine) = MathF.SinCos(i * MathF.Tau / 14);
                saw.Box(Steel, sine * 0.37f, -0.01f, cosine * 0.37f, 0.05f, 0.02f, 0.05f);
            }
        });
        f.Loop(1, Motion.Spin("Saw", Vector3.Forward, 360));
        f.Stack(Bark, Pine, -1.05f, 0, -0.5f, 0.1f, 1.9f, 4);
        for (var i = 0; i < 5; i++)
            f.Box(i % 2 == 0 ? Pine : Pine.Darker(0.08f), 1.05f, i * 0.07f, 0.75f, 0.7f, 0.07f, 1.2f);
        f.Stack(Bark, Pine, -1.05f, 0, 1.05f, 0.08f, 0.7f, 3);
        f.Vent(1.3f, 0.2f, 0.3f);
    }

    /// <summary>A long cattle barn with a gambrel roof and a cupola over the track, cows in the corral and a trough.</summary>
    static void Ranch(Site s)
    {
        var f = Begin(s, Meadow);
        s.Hall(Red, -0.7f, 0.7f, 0.8f);
        f.Prism(Slate, -1.55f, 0.55f, [(-0.78f, 0.78f), (-0.62f, 1.18f), (0, 1.42f), (0.62f, 1.18f), (0.78f, 0.78f)], Red.Darker(0.05f));
        f.Pane(White, 0, 0.95f, -1.56f, 0.3f, 0.25f);
        f.Box(White, 0, 1.4f, -0.5f, 0.22f, 0.2f, 0.22f);
        f.Taper(Slate, 0, 1.6f, -0.5f, 0.3f, 0.14f, 0.3f, 0.02f, 0.02f);
        foreach (var z in (ReadOnlySpan<float>)[-1.3f, -0.9f, -0.1f, 0.3f])
        {
            f.Box(White, -0.705f, 0.15f, z, 0.01f, 0.3f, 0.16f);
            f.Box(White, 0.705f, 0.15f, z, 0.01f, 0.3f, 0.16f);
        }

        f.Fence(Pine, 0.18f, (-1.45f, -1.45f), (-1.45f, 1.45f), (-0.55f, 1.45f), (-0.55f, 0.55f));
        f.Fence(Pine, 0.18f, (1.45f, -1.45f), (1.45f, 1.45f), (0.55f, 1.45f), (0.55f, 0.55f));
        foreach (var (x, z, yaw) in (ReadOnlySpan<(float, float, float)>)[(-1.1f, -0.9f, 20), (-1.15f, 0.2f, -60), (1.1f, 1.0f, 100), (1.15f, -0.6f, 160)])
            Cow(f, x, z, yaw);
        f.Box(Timber, -1.05f, 0, 1.1f, 0.5f, 0.12f, 0.18f);
        f.Patch(Water, -1.05f, 0.121f, 1.1f, 0.42f, 0.12f);
        f.Part("Calf", 1.1f, 0, 0.1f, calf => Cow(calf, 0, 0, 90, Timber));
        f.Loop(8, Motion.Shuttle("Calf", default, new(0, 0, -0.5f), 8));
    }

    public static void Cow(MeshBuilder f, float x, float z, float yaw, Color? coat = null)
    {
        using var _ = f.At(x, 0, z, yaw);
        var hide = coat ?? White;
        f.Box(hide, 0, 0.1f, 0, 0.12f, 0.12f, 0.26f);
        f.Box(Coal, 0.03f, 0.16f, 0.02f, 0.07f, 0.065f, 0.1f);
        f.Box(hide, 0, 0.17f, 0.16f, 0.09f, 0.09f, 0.1f);
        f.Corners(Coal, 0, 0, 0.04f, 0.1f, 0.03f, 0.1f, 0.03f);
    }

    /// <summary>A brick glass cone over the track, its furnace glowing at the foot, panes racked and crated in the yard.</summary>
    static void Glassworks(Site s)
    {
        var f = Begin(s);
        s.Turned(Brick, -0.5f, 12, (0.92f, 0), (0.86f, 0.5f), (0.62f, 1.2f), (0.36f, 1.85f), (0.26f, 2.2f), (0.3f, 2.3f));
        f.Vent(0, 2.3f, -0.5f);
        foreach (var yaw in (ReadOnlySpan<float>)[-50, 50])
        {
            using var _ = f.At(0, 0, -0.5f, yaw: 180 + yaw);
            f.Pane(Fire, 0, 0.08f, -0.9f, 0.2f, 0.24f);
        }

        for (var i = 0; i < 5; i++)
            f.Sheet(Glass, new(-1.35f + i * 0.14f, 0, 0.6f), new(-1.35f + i * 0.14f, 0.45f, 0.7f), new(-1.35f + i * 0.14f, 0.45f, 1.35f), new(-1.35f + i * 0.14f, 0, 1.25f));
        f.Box(Timber, -1.07f, 0, 0.97f, 0.66f, 0.04f, 0.8f);
        f.Crates(Glass, 1.05f, 0.8f, 2, 0.22f);
        f.Crates(Glass.Lighter(0.3f), 1.25f, 1.2f, 1, 0.25f);
        f.Heap(Palette.Sand, 1.1f, 0, -1.15f, 0.3f, 0.25f);
    }

    /// <summary>A long, low vaulted kiln over the track with its firing doors along the sides and one very tall stack from its middle.</summary>
    static void Brickworks(Site s)
    {
        var f = Begin(s, Color.Hex(0xB49A86));
        s.Hall(Brick, -0.8f, 0.8f, 0.78f);
        f.BarrelRoof(Slate.Darker(0.1f), Brick, 0, 0.78f, -0.5f, 1.6f, 0.35f, 2.0f);
        for (var i = 0; i < 4; i++)
        {
            using (f.At(-0.806f, 0, -1.25f + i * 0.5f, yaw: 90))
                f.Pane(Coal, 0, 0, 0, 0.18f, 0.3f);
            using (f.At(0.806f, 0, -1.25f + i * 0.5f, yaw: -90))
                f.Pane(i == 1 ? Fire : Coal, 0, 0, 0, 0.18f, 0.3f);
        }

        f.Cone(Tile, 0, 1.05f, -0.9f, 0.24f, 2.3f, 0.14f, sides: 8);
        foreach (var y in (ReadOnlySpan<float>)[1.9f, 2.7f])
            f.Cylinder(White, 0, y, -0.9f, 0.22f - (y - 1.05f) * 0.04f, 0.08f, sides: 8);
        f.Cylinder(Coal, 0, 3.35f, -0.9f, 0.15f, 0.08f, sides: 8);
        f.Vent(0, 3.43f, -0.9f);
        for (var row = 0; row < 2; row++)
        {
            for (var i = 0; i < 2; i++)
            {
                f.Box(Bark, -1.15f + i * 0.36f, 0, -1.0f + row * 0.9f, 0.3f, 0.04f, 0.3f);
                f.Box(Tile.Darker((row + i) % 2 * 0.1f), -1.15f + i * 0.36f, 0.04f, -1.0f + row * 0.9f, 0.28f, 0.24f, 0.28f);
            }
        }

        f.Heap(Color.Hex(0xC98A5A), 1.1f, 0, -0.9f, 0.32f, 0.3f);
        f.Heap(Coal, 1.1f, 0, 0.1f, 0.3f, 0.25f);
        f.Box(Bark, 1.05f, 0, 1.05f, 0.5f, 0.04f, 0.5f);
        f.Box(Tile, 1.05f, 0.04f, 1.05f, 0.46f, 0.3f, 0.46f);
    }

    /// <summary>A plain hall over the track with a great tyre standing on its roof, latex vats and stacks of tyres beside it.</summary>
    static void RubberWorks(Site s)
    {
        var f = Begin(s);
        s.Hall(Concrete, -0.7f, 0.7f, 0.85f);
        s.Windows(Window, -0.7f, 0.7f, 0.85f, spacing: 0.35f);
        f.FlatRoof(Iron, Slate, 0, 0.85f, -0.5f, 1.4f, 2.0f);
        using (f.At(0, 1.45f, -0.6f))
        {
            for (var i = 0; i < 14; i++)
            {
                var (a, b) = (MathF.SinCos(i * MathF.Tau / 14), MathF.SinCos((i + 1) * MathF.Tau / 14));
                f.Beam(Coal, new(a.Sin * 0.48f, a.Cos * 0.48f, 0), new(b.Sin * 0.48f, b.Cos * 0.48f, 0), 0.2f, 0.26f);
            }

            f.Disc(Steel, 0, 0, -0.08f, 0.3f, 10);
        }

        foreach (var z in (ReadOnlySpan<float>)[-1.05f, -0.45f])
        {
            f.Cylinder(Timber, 1.08f, 0, z, 0.26f, 0.26f, sides: 10, top: Bark);
            f.Disc(Latex, 1.08f, 0.265f, z, 0.22f, 10);
        }

        for (var i = 0; i < 4; i++)
            f.Sheet(Crepe.Darker(i % 2 * 0.12f), new(1.08f, 0.5f, 0.3f + i * 0.2f), new(1.08f, 0.18f, 0.3f + i * 0.2f), new(1.08f, 0.18f, 0.46f + i * 0.2f), new(1.08f, 0.5f, 0.46f + i * 0.2f));
        f.Box(Timber, 1.08f, 0.5f, 0.6f, 0.04f, 0.04f, 0.9f);
        foreach (var (x, z, high) in (ReadOnlySpan<(float, float, int)>)[(-1.1f, -1.0f, 5), (-1.1f, -0.5f, 4), (-1.1f, 0.3f, 3), (-1.05f, 1.1f, 2)])
            Tyres(f, x, z, high);
        Smoking(f, Brick, 0.5f, 0.85f, -1.3f, 0.06f, 0.5f);
    }

    /// <summary>Tyres lying one on another, each a black ring round its hub's hole.</summary>
    static void Tyres(MeshBuilder f, float x, float z, int high)
    {
        for (var i = 0; i < high; i++)
            f.Cylinder(Coal, x, i * 0.09f, z, 0.15f, 0.085f, sides: 10, top: Coal.Lighter(0.12f));
        f.Disc(Iron.Darker(0.4f), x, high * 0.09f - 0.004f, z, 0.07f, 8);
    }

    /// <summary>A blast furnace rising from its cast house over the track, three domed stoves beside it and the skip incline.</summary>
    static void Steelworks(Site s)
    {
        var f = Begin(s, Color.Hex(0xA39C90));
        s.Hall(Iron, -1.2f, 0.2f, 0.85f);
        f.FlatRoof(Rust, Iron, -0.5f, 0.85f, -1.0f, 1.4f, 2.0f);
        f.Lathe(Rust, -0.5f, 0.85f, -1.0f, 10, (0.55f, 0), (0.6f, 0.35f), (0.42f, 1.3f), (0.3f, 1.7f), (0.3f, 1.85f));
        f.Cylinder(Iron, -0.5f, 2.7f, -1.0f, 0.16f, 0.4f, sides: 8);
        f.Vent(-0.5f, 3.1f, -1.0f);
        f.Pane(Fire, -0.5f, 0.05f, -2.006f, 0.3f, 0.3f);
        f.Beam(Iron, new(-0.5f, 2.5f, -1.0f), new(1.4f, 0.1f, 1.6f), 0.08f, 0.16f);
        foreach (var z in (ReadOnlySpan<float>)[-1.5f, -0.8f, -0.1f])
        {
            f.Cylinder(Steel, 0.9f, 0, z, 0.28f, 1.6f, sides: 10);
            f.Dome(Steel.Lighter(0.1f), 0.9f, 1.6f, z, 0.28f, 0.22f, sides: 10);
        }

        f.Rod(Steel.Darker(0.2f), new(0.9f, 1.2f, -1.5f), new(-0.2f, 1.9f, -1.0f), 0.06f);
        Smoking(f, Brick, 1.6f, 0, -1.6f, 0.1f, 2.4f);
        f.Stack(Iron, Rust, 1.2f, 0, 0.9f, 0.08f, 0.9f, 3);
        for (var i = 0; i < 3; i++)
            f.Box(Fire, -1.6f, 0.02f + i * 0.06f, 0.7f, 0.5f, 0.05f, 0.3f);
        f.Heap(IronOre, -1.55f, 0, 1.5f, 0.35f, 0.4f);
        f.Heap(Coal, -1.55f, 0, -1.5f, 0.35f, 0.35f);
    }

    /// <summary>A brick furnace hall over the track under a green copper hip roof, its tall square stack, ingots and green slag beside.</summary>
    static void CopperSmelter(Site s)
    {
        var f = Begin(s, Color.Hex(0xBFA58A));
        s.Hall(Brick, -0.75f, 0.75f, 0.85f);
        f.HipRoof(Verdigris, 0, 0.85f, -0.5f, 1.5f, 0.45f, 2.0f);
        f.Box(Verdigris.Darker(0.1f), 0, 1.3f, -0.5f, 0.5f, 0.18f, 0.9f, Verdigris);
        for (var i = 0; i < 3; i++)
            f.Pane(Fire, -0.5f + i * 0.5f, 0.1f, -1.506f, 0.18f, 0.22f);
        f.Box(Brick.Darker(0.15f), 0.45f, 0, -1.2f, 0.3f, 2.4f, 0.3f);
        f.Box(Copper, 0.45f, 2.4f, -1.2f, 0.36f, 0.1f, 0.36f);
        f.Vent(0.45f, 2.5f, -1.2f);
        for (var row = 0; row < 4; row++)
        {
            for (var i = 0; i < 2; i++)
                f.Taper(Copper.Darker(row % 2 * 0.1f), -1.05f + (i - 0.5f) * 0.35f, row * 0.07f, -0.8f, 0.3f, 0.07f, 0.16f, 0.24f, 0.12f);
        }

        // Beside the hall the converter, a great pear of a pot tipped on its trunnions, pours glowing copper into a ladle.
        f.Box(Iron, 1.05f, 0, -1.2f, 0.08f, 0.55f, 0.08f);
        f.Box(Iron, 1.05f, 0, -0.6f, 0.08f, 0.55f, 0.08f);
        using (f.At(1.05f, 0.6f, -0.9f, pitch: 55))
        {
            f.Lathe(Copper.Darker(0.25f), 0, -0.3f, 0, 10, (0.12f, 0), (0.28f, 0.15f), (0.3f, 0.35f), (0.18f, 0.55f), (0.14f, 0.62f));
            f.Disc(Fire, 0, 0.325f, 0, 0.13f, 10);
            f.Rod(Iron, new(0, 0, -0.34f), new(0, 0, 0.34f), 0.05f);
        }

        f.Beam(Fire, new(1.05f, 0.62f, -0.45f), new(1.05f, 0.32f, -0.3f), 0.05f);
        f.Lathe(Iron, 1.05f, 0, -0.2f, 10, (0.14f, 0), (0.2f, 0.3f), (0.2f, 0.32f));
        f.Disc(Fire, 1.05f, 0.325f, -0.2f, 0.18f, 10);
        f.Heap(Verdigris, 1.1f, 0, 0.95f, 0.35f, 0.35f);
        f.Heap(Coal.Lighter(0.1f), -1.05f, 0, 1.0f, 0.3f, 0.25f);
    }

    /// <summary>A strong stone melt house over the track under a steep mansard and iron cresting, gold bars stacked in a fenced pen.</summary>
    static void GoldRefinery(Site s)
    {
        var f = Begin(s, Stone);
        s.Hall(Stone, -0.75f, 0.75f, 0.85f);
        s.Windows(Window, -0.75f, 0.75f, 0.55f, y: 0.3f, spacing: 0.4f);
        f.FlatRoof(Stone.Darker(0.15f), Slate, 0, 0.85f, -0.5f, 1.5f, 2.0f);
        // On its roof, a pyramid of great gold bars, and the crucible tipping a glowing pour into the moulds.
        foreach (var (row, count) in (ReadOnlySpan<(int, int)>)[(0, 3), (1, 2), (2, 1)])
        {
            for (var i = 0; i < count; i++)
                f.Taper(Gold, 0.15f + (i - (count - 1) / 2f) * 0.34f, 0.9f + row * 0.16f, -0.9f, 0.32f, 0.16f, 0.6f, 0.24f, 0.5f, Gold.Lighter(0.2f));
        }

        using (f.At(-0.4f, 1.15f, -0.05f, roll: 35))
        {
            f.Lathe(Iron, 0, -0.2f, 0, 8, (0.12f, 0), (0.2f, 0.1f), (0.22f, 0.28f));
            f.Disc(Fire, 0, 0.075f, 0, 0.2f, 8);
        }

        f.Beam(Fire, new(-0.2f, 1.1f, -0.05f), new(0.05f, 0.92f, -0.05f), 0.05f);
        for (var i = 0; i < 3; i++)
            f.Box(i == 0 ? Fire : Iron, 0.1f + i * 0.2f, 0.89f, -0.05f, 0.16f, 0.05f, 0.3f);
        f.Cylinder(Steel, 0, 0.15f, -1.51f, 0.2f, 0.02f, sides: 10);
        f.Pane(Fire, 0.45f, 0.05f, -1.506f, 0.14f, 0.18f);
        f.Box(Stone.Darker(0.1f), -0.55f, 0, -1.25f, 0.3f, 2.0f, 0.3f);
        f.Box(Slate, -0.55f, 2.0f, -1.25f, 0.36f, 0.06f, 0.36f);
        f.Vent(-0.55f, 2.06f, -1.25f);
        for (var i = 0; i < 4; i++)
            f.Taper(Gold, 1.1f, i * 0.1f, -0.6f, 0.5f - i * 0.1f, 0.1f, 0.36f, 0.42f - i * 0.1f, 0.28f, Gold.Lighter(0.2f));
        f.Fence(Iron, 0.3f, (0.6f, -1.45f), (1.45f, -1.45f), (1.45f, 0.3f), (0.6f, 0.3f));
        for (var i = 0; i < 3; i++)
            f.Taper(Gold, -1.05f, i * 0.1f, 0.9f, 0.4f - i * 0.08f, 0.1f, 0.3f, 0.34f - i * 0.08f, 0.24f, Gold.Lighter(0.2f));
    }

    /// <summary>A loading rack over the track under a canopy, three ringed columns of the still beside it, tanks and a burning flare.</summary>
    static void OilRefinery(Site s)
    {
        var f = Begin(s, Color.Hex(0xAFA89C));
        s.Legs(Yellow, 0.82f, -1.0f, 0.0f);
        f.FlatRoof(Yellow.Darker(0.1f), Steel, -0.5f, 0.82f, -0.5f, 1.1f, 2.0f);
        s.Way(0.82f);
        foreach (var y in (ReadOnlySpan<float>)[0.95f, 1.05f])
            f.Rod(Steel, new(-1.0f, y, -1.2f), new(1.7f, y, -1.2f), 0.04f);
        foreach (var (x, z, height) in (ReadOnlySpan<(float, float, float)>)[(0.45f, -1.0f, 2.4f), (1.0f, -0.7f, 1.9f), (1.55f, -1.15f, 1.6f)])
        {
            f.Cylinder(Steel, x, 0, z, 0.17f, height, sides: 8);
            f.Dome(Steel, x, height, z, 0.17f, 0.1f, sides: 8);
            for (var ring = 1; ring < 5; ring++)
                f.Cylinder(Iron, x, height * ring / 5, z, 0.19f, 0.035f, sides: 8);
            f.Box(Iron, x + 0.18f, 0, z, 0.02f, height, 0.04f);
        }

        f.FlareStack(1.7f, 0.95f, 1.9f);
        f.Vent(1.7f, 2.15f, 0.95f);
        f.Tank(White, Steel, 0.6f, 0.9f, 0.35f, 0.45f);
        f.Tank(White, Steel, -1.55f, -0.8f, 0.3f, 0.5f);
        f.Tank(White, Steel, -1.55f, 0.6f, 0.3f, 0.4f);
        f.Rod(Yellow, new(-1.55f, 0.95f, -0.2f), new(0.45f, 0.95f, -0.2f), 0.03f);
    }

    /// <summary>A white reactor house over the track crowded with tall domed vessels and pipes, ball tanks and drums beside it.</summary>
    static void ChemicalPlant(Site s)
    {
        var f = Begin(s);
        s.Hall(White, -1.1f, 0.1f, 0.8f);
        f.Box(Teal, -0.5f, 0.74f, -0.5f, 1.22f, 0.06f, 2.02f);
        f.FlatRoof(Teal, Steel, -0.5f, 0.8f, -0.5f, 1.2f, 2.0f);
        foreach (var (x, z, radius, height, color) in (ReadOnlySpan<(float, float, float, float, Color)>)
            [(-0.75f, -1.05f, 0.2f, 1.2f, White), (-0.25f, -1.1f, 0.16f, 0.9f, Teal), (-0.7f, -0.35f, 0.15f, 0.7f, Green), (-0.25f, -0.3f, 0.2f, 1.4f, White)])
        {
            f.Cylinder(color, x, 0.82f, z, radius, height, sides: 8);
            f.Dome(color.Lighter(0.1f), x, 0.82f + height, z, radius, radius * 0.7f, sides: 8);
        }

        f.Rod(Yellow, new(-0.75f, 1.7f, -1.05f), new(-0.25f, 1.7f, -0.3f), 0.035f);
        f.Rod(Yellow, new(-0.25f, 1.4f, -1.1f), new(-0.7f, 1.4f, -0.35f), 0.035f);
        f.Rod(Steel, new(-0.25f, 1.2f, -0.3f), new(0.9f, 0.9f, -0.5f), 0.04f);
        f.SphereTank(White, 0.7f, -1.0f, 0.3f);
        f.SphereTank(Teal, 1.45f, -1.0f, 0.3f);
        f.SphereTank(White, 1.45f, -0.15f, 0.26f);
        f.Barrels(Teal, 0.5f, 0.8f, 4);
        f.Barrels(Green, 1.3f, 0.9f, 3);
        f.Barrels(Teal, -1.7f, 0.9f, 3);
        Smoking(f, Steel, 0.7f, 0, -0.1f, 0.06f, 1.4f);
    }

    /// <summary>A long mill hall over the track with a glazed lantern, the glowing slab running out between the rolls of its stand.</summary>
    static void RollingMill(Site s)
    {
        var f = Begin(s);
        s.Hall(Concrete, -1.8f, 0.9f, 0.8f);
        s.Windows(Window, -1.8f, 0.9f, 0.8f, spacing: 0.3f);
        using (f.At(-0.45f, 0.8f, -0.5f, yaw: 90))
        {
            f.GableRoof(Rust, Concrete, 0, 0, 0, 2.0f, 0.35f, 2.7f);
            f.Box(Glass, 0, 0.3f, 0, 0.4f, 0.16f, 2.4f);
            f.GableRoof(Rust.Darker(0.15f), Concrete, 0, 0.46f, 0, 0.4f, 0.12f, 2.4f);
        }

        f.Pane(Fire, 0.45f, 0.02f, -1.506f, 0.5f, 0.4f);
        f.Box(Iron, 1.4f, 0, 0.0f, 0.34f, 0.1f, 2.8f);
        for (var i = 0; i < 9; i++)
            f.Rod(Steel, new(1.25f, 0.11f, -1.3f + i * 0.3f), new(1.55f, 0.11f, -1.3f + i * 0.3f), 0.025f, sides: 5);
        foreach (var x in (ReadOnlySpan<float>)[1.1f, 1.7f])
            f.Box(Red, x, 0, 0.9f, 0.12f, 0.6f, 0.2f);
        f.Box(Red.Darker(0.15f), 1.4f, 0.6f, 0.9f, 0.74f, 0.1f, 0.22f);
        foreach (var y in (ReadOnlySpan<float>)[0.24f, 0.42f])
            f.Rod(Steel.Lighter(0.1f), new(1.16f, y, 0.9f), new(1.64f, y, 0.9f), 0.08f, sides: 8);
        f.Part("Slab", 1.4f, 0.13f, -1.2f, slab => slab.Box(Fire, 0, 0, 0, 0.24f, 0.05f, 0.4f));
        f.Loop(4, Motion.Shuttle("Slab", default, new(0, 0, 2.4f), 4));
        for (var i = 0; i < 5; i++)
            f.Box(Steel.Darker(i % 2 * 0.1f), -1.5f, i * 0.05f, 1.0f, 0.7f, 0.045f, 0.6f);
        foreach (var x in (ReadOnlySpan<float>)[0.35f, 0.75f])
        {
            f.Cylinder(Steel, x, 0, 1.3f, 0.17f, 0.24f, sides: 10, top: Steel.Lighter(0.15f));
            f.Disc(Iron, x, 0.244f, 1.3f, 0.07f, 8);
        }

        Smoking(f, Brick, -1.5f, 0.8f, -1.2f, 0.08f, 1.0f);
    }

    /// <summary>A long machine hall over the track under a round roof, a great roll of paper lying along its top, rolls and logs by.</summary>
    static void PaperMill(Site s)
    {
        var f = Begin(s);
        s.Hall(Plaster, -0.7f, 0.7f, 0.8f);
        s.Windows(Window, -0.7f, 0.7f, 0.8f, spacing: 0.35f);
        f.BarrelRoof(Slate, Plaster, 0, 0.8f, -0.5f, 1.4f, 0.25f, 2.0f);
        using (f.At(0, 1.32f, -0.5f, pitch: 90))
        {
            f.Cylinder(Paper, 0, -0.85f, 0, 0.34f, 1.7f, sides: 12, top: PaperEdge);
            f.Disc(Bark, 0, 0.851f, 0, 0.08f, 8);
        }

        f.Sheet(Paper, new(0.2f, 1.0f, -1.35f), new(0.55f, 0.6f, -1.35f), new(0.55f, 0.6f, 0.35f), new(0.2f, 1.0f, 0.35f));
        Smoking(f, Brick, -0.5f, 0.8f, -1.3f, 0.08f, 1.0f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(1.0f, -1.1f), (1.3f, -1.1f), (1.15f, -0.75f), (1.0f, 0.8f), (1.3f, 0.8f), (1.15f, 1.15f)])
            f.Cylinder(Paper, x, 0, z, 0.14f, 0.34f, sides: 10, top: PaperEdge);
        f.Stack(Bark, Pine, -1.05f, 0, -0.5f, 0.08f, 1.4f, 4);
        f.Tank(Timber, Bark, -1.05f, 1.0f, 0.25f, 0.35f);
    }

    /// <summary>A boiling house over the track under a tall pyramid hood that draws off the steam, pots of glue and barrels by.</summary>
    static void GlueFactory(Site s)
    {
        var f = Begin(s);
        s.Hall(Brick, -0.7f, 0.7f, 0.8f);
        f.FlatRoof(Brick.Darker(0.2f), Slate, 0, 0.8f, -0.5f, 1.4f, 2.0f);

        // A great glue pot on the roof, brimming and running down over the walls, its brush standing in it.
        f.Lathe(Iron, 0, 0.84f, -0.6f, 12, (0.42f, 0), (0.58f, 0.35f), (0.58f, 0.6f), (0.52f, 0.64f));
        f.Disc(Glue, 0, 1.487f, -0.6f, 0.5f, 12);
        foreach (var (x, length) in (ReadOnlySpan<(float, float)>)[(-0.5f, 0.35f), (-0.15f, 0.55f), (0.35f, 0.25f)])
            f.Box(Glue, x, 0.8f - length, -1.505f, 0.1f, length + 0.06f, 0.012f);
        f.Box(Glue, 0, 0.8f, -1.5f, 1.44f, 0.06f, 0.03f);
        using (f.At(0.2f, 1.4f, -0.55f, roll: -25))
        {
            f.Box(Timber, 0, 0, 0, 0.09f, 0.75f, 0.09f);
            f.Box(Glue.Darker(0.2f), 0, -0.12f, 0, 0.2f, 0.16f, 0.08f);
        }

        f.Pane(Fire, 0, 0.1f, -1.506f, 0.24f, 0.2f);
        Smoking(f, Brick, -0.5f, 0.8f, 0.2f, 0.06f, 0.5f);
        foreach (var z in (ReadOnlySpan<float>)[-1.0f, 0.0f])
        {
            f.Lathe(Iron, 1.05f, 0, z, 10, (0.2f, 0), (0.32f, 0.25f), (0.32f, 0.4f), (0.3f, 0.42f));
            f.Disc(Glue, 1.05f, 0.43f, z, 0.28f, 10);
        }

        f.Barrels(Glue, -1.15f, -1.0f, 4);
        f.Barrels(Glue.Darker(0.1f), -1.1f, 0.0f, 3);
        f.Fence(Pine, 0.16f, (-1.45f, 0.6f), (-1.45f, 1.45f), (-0.6f, 1.45f));
        Cow(f, -1.05f, 1.05f, 60, Timber);
    }

    /// <summary>A dairy built as a wedge of cheese over the track, holes and all, round cheeses stacked beside it on the meadow.</summary>
    static void CheeseDairy(Site s)
    {
        var f = Begin(s, Meadow);
        s.Hall(Cheese, -0.8f, 0.8f, 0.78f);
        f.Prism(Cheese, -1.5f, 0.5f, [(-0.8f, 0.78f), (-0.8f, 1.7f), (0.8f, 0.78f)], Cheese.Lighter(0.1f));
        foreach (var (x, y, radius) in (ReadOnlySpan<(float, float, float)>)[(-0.55f, 1.15f, 0.09f), (-0.35f, 0.9f, 0.06f), (0.4f, 0.4f, 0.08f), (-0.55f, 0.3f, 0.1f), (0.1f, 0.92f, 0.05f)])
        {
            using var _ = f.At(x, y, -1.506f, pitch: -90);
            f.Disc(Cheese.Darker(0.25f), 0, 0, 0, radius, 8);
        }

        foreach (var (x, z, radius) in (ReadOnlySpan<(float, float, float)>)[(-0.4f, -1.0f, 0.1f), (-0.5f, -0.15f, 0.08f), (0.15f, -0.6f, 0.12f), (0.45f, -1.2f, 0.07f), (0.4f, 0.1f, 0.09f), (-0.15f, 0.2f, 0.06f)])
        {
            var hole = Solids.Ring(x, 0, z, radius, 8);
            for (var i = 0; i < hole.Length; i++)
                hole[i].Y = 0.78f + (0.8f - hole[i].X) * 0.575f + 0.006f;
            f.Face(Cheese.Darker(0.25f), hole);
        }

        foreach (var (z, high) in (ReadOnlySpan<(float, int)>)[(-1.0f, 3), (0.0f, 2), (1.0f, 1)])
        {
            for (var i = 0; i < high; i++)
                f.Cylinder(Cheese, 1.1f, i * 0.14f, z, 0.3f, 0.13f, sides: 12, top: Cheese.Lighter(0.2f));
        }

        Cow(f, -1.1f, -0.9f, 30);
        Cow(f, -1.05f, 0.4f, -70);
        f.Fence(Pine, 0.16f, (-1.45f, -1.45f), (-1.45f, 1.45f), (-0.6f, 1.45f));
        f.Cylinder(Steel, -1.05f, 0, 1.15f, 0.09f, 0.22f, sides: 8);
        Smoking(f, Stone, 0.55f, 0.78f, -1.3f, 0.05f, 0.35f);
    }

    /// <summary>An eight-sided cutting house over the track ringed with windows, the cut stone held up and turning on its spire.</summary>
    static void DiamondWorks(Site s)
    {
        var f = Begin(s, Color.Hex(0xA4A9B4));
        s.Turned(Navy, -0.5f, 8, (0.92f, 0), (0.92f, 1.0f));
        f.Cylinder(Glass, 0, 0.78f, -0.5f, 0.93f, 0.16f, sides: 8);
        f.Cone(Steel, 0, 1.0f, -0.5f, 1.0f, 0.5f, 0.1f, sides: 8);
        f.Cylinder(Steel, 0, 1.5f, -0.5f, 0.05f, 0.2f, sides: 6);
        f.Lathe(Gem, 0, 1.7f, -0.5f, 8, (0, 0), (0.32f, 0.32f), (0.22f, 0.46f), (0, 0.46f));
        f.Fence(Steel, 0.3f, (-1.45f, -1.45f), (-1.45f, 1.45f), (-0.6f, 1.45f));
        f.Fence(Steel, 0.3f, (1.45f, -1.45f), (1.45f, 1.45f), (0.6f, 1.45f));
        f.Box(Navy, -1.1f, 0, -1.0f, 0.4f, 0.3f, 0.4f);
        f.Heap(Kimberlite, 1.1f, 0, -1.0f, 0.3f, 0.3f);
        for (var i = 0; i < 3; i++)
            f.Lathe(Gem, 1.05f + i % 2 * 0.15f, 0, 0.7f + i * 0.2f, 6, (0, 0), (0.07f, 0.07f), (0.05f, 0.11f), (0, 0.11f));
        f.Part("Gem", 0, 2.35f, -0.5f, gem => gem.Ball(Gem, 0, 0, 0, 0.08f, 4));
        f.Loop(3, Motion.Spin("Gem", Vector3.Up, 120));
    }
}
