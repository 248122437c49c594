using Ombrix.Content.Modelling;
using static Ombrix.Content.Modelling.Palette;

namespace Ombrix.Content.Models;

/// <summary>The works that take workers and get raw goods out of the land: each shows its pit, its heap or its crop.</summary>
static class SourceModels
{
    static readonly Color Gravel = Color.Hex(0xB9AE98);
    static readonly Color Spoil = Color.Hex(0x3A3632);
    static readonly Color Ore = Color.Hex(0x9A4B33);
    static readonly Color CopperOre = Color.Hex(0x4F9C7E);
    static readonly Color Uranium = Color.Hex(0xB8D23C);
    static readonly Color Kimberlite = Color.Hex(0x5C6F86);

    public static IEnumerable<(string Id, Action<Site> Recipe)> Recipes =>
    [
        ("workers_village", WorkersVillage), ("log_yard", LogYard), ("farm", Farm), ("coal_mine", s => ShaftMine(s, Spoil, Coal)),
        ("iron_mine", IronMine), ("copper_mine", CopperMine), ("gold_mine", GoldMine), ("sand_pit", SandPit),
        ("oil_well", OilWell), ("rubber_plantation", RubberPlantation), ("uranium_mine", UraniumMine), ("harbour", Harbour),
        ("apiary", Apiary), ("kimberlite_mine", KimberliteMine), ("powder_works", PowderWorks), ("crystal_mine", CrystalMine),
        ("lightning_still", LightningStill),
    ];

    static void WorkersVillage(Site s)
    {
        var f = s.Figure;
        s.Plot(Grass);
        s.Shed(Plaster, Tile);
        f.House(Plaster, Tile, -1, 0, -0.8f, 0.62f, 0.36f, 0.5f);
        f.House(Color.Hex(0xE8D3A8), Slate, -1, 0, 0.55f, 0.55f, 0.32f, 0.45f);
        f.House(Color.Hex(0xF0E0C8), Color.Hex(0x8E5B3B), 1, 0, -0.75f, 0.55f, 0.5f, 0.5f, storeys: 2);
        f.House(Plaster, Tile.Darker(0.15f), 1.05f, 0, 0.6f, 0.5f, 0.3f, 0.5f);
        f.Cylinder(Stone, 0.95f, 0, 1.2f, 0.1f, 0.12f, sides: 8, top: Water);
        f.SmallTree(-1.3f, 1.25f);
        f.Chimney(Brick, Stone, -0.85f, 0.36f + 0.2f, -0.7f, 0.05f, 0.2f);
        f.Vent(-0.85f, 0.8f, -0.7f);
    }

    static void LogYard(Site s)
    {
        var f = s.Figure;
        s.Plot(Color.Hex(0xA58D6B));
        s.Shed(Timber, Bark);
        f.Stack(Bark, Pine, -1, 0, -0.7f, 0.07f, 0.9f, 4);
        f.Stack(Bark, Pine, -1, 0, 0.6f, 0.07f, 0.8f, 3);
        f.Stack(Bark, Pine, 1.05f, 0, 0.75f, 0.08f, 0.9f, 4);
        f.SmallTree(1.2f, -1.1f, 1.4f);
        f.SmallTree(0.8f, -1.25f, 1.1f);
        f.Cylinder(Pine, 1.0f, 0, -0.4f, 0.09f, 0.08f, sides: 7);
        f.Part("Crane", 1.0f, 0, 0.1f, crane =>
        {
            crane.Box(Yellow, 0, 0, 0, 0.12f, 0.7f, 0.12f);
            crane.Beam(Yellow, new(0, 0.7f, 0), new(-0.7f, 0.62f, 0), 0.05f);
            crane.Beam(Iron, new(-0.6f, 0.62f, 0), new(-0.6f, 0.32f, 0), 0.015f);
        });
        f.Loop(8, Motion.Swing("Crane", new(0, -30, 0), new(0, 40, 0), 8));
    }

    static void Farm(Site s)
    {
        var f = s.Figure;
        s.Plot(Grass);
        s.Shed(Brick, Slate);
        foreach (var row in Enumerable.Range(0, 5))
            f.Box(row % 2 == 0 ? Straw : Straw.Darker(0.12f), -1, 0, -1.3f + row * 0.36f, 0.9f, 0.05f, 0.2f);
        f.Box(Red, 1.0f, 0, -0.55f, 0.8f, 0.5f, 0.9f);
        f.Pane(White, 1.0f, 0.05f, -1.006f, 0.34f, 0.34f);
        f.GableRoof(Slate, Red, 1.0f, 0.5f, -0.55f, 0.8f, 0.4f, 0.9f);
        f.Silo(Concrete, Verdigris, 0.85f, 0, 0.6f, 0.17f, 0.85f);
        f.Silo(Concrete, Verdigris, 1.25f, 0, 0.75f, 0.14f, 0.7f);
        f.Lattice(Steel, 1.3f, 0, 1.15f, 0.18f, 0.9f, 0.06f, storeys: 2);
        f.Part("Vanes", 1.3f, 0.95f, 1.05f, vanes => vanes.Hoop(White, 0, 0, 0, 0.16f, 8, 0.03f));
        f.Loop(2, Motion.Spin("Vanes", Vector3.Forward, 180));
    }

    static void ShaftMine(Site s, Color heap, Color headFrame)
    {
        var f = s.Figure;
        s.Plot(Gravel);
        s.Shed(Brick, Slate);
        f.Heap(heap, -1, 0, -0.3f, 0.55f, 0.6f);
        f.Heap(heap.Lighter(0.1f), -1.1f, 0, 0.9f, 0.4f, 0.4f);
        f.Lattice(headFrame, 1.0f, 0, 0.45f, 0.5f, 1.25f, 0.18f, storeys: 3);
        f.Part("Wheel", 1.0f, 1.32f, 0.45f, wheel =>
        {
            using var _ = wheel.At(0, 0, 0, yaw: 90);
            wheel.Rod(Red, new(-0.03f, 0, 0), new(0.03f, 0, 0), 0.2f, sides: 10);
        });
        f.Box(Brick, 1.0f, 0, -0.7f, 0.7f, 0.45f, 0.55f);
        f.GableRoof(Slate, Brick, 1.0f, 0.45f, -0.7f, 0.7f, 0.25f, 0.55f);
        f.Chimney(Brick, Stone, 1.2f, 0.45f, -0.85f, 0.07f, 0.45f);
        f.Vent(1.2f, 0.95f, -0.85f);
        f.Loop(3, Track.Spin("Wheel", Vector3.Right, 120));
    }

    /// <summary>A concrete winding tower over the shaft, and bunkers that drop ore into wagons.</summary>
    static void IronMine(Site s)
    {
        var f = s.Figure;
        s.Plot(Gravel.Darker(0.05f));
        s.Shed(Concrete, Rust);
        f.Box(Concrete, 1.0f, 0, 0.3f, 0.55f, 1.5f, 0.55f);
        f.Windows(Window, 1.0f, 0, 0.3f, 0.55f, 1.5f, 0.55f, storeys: 4, spacing: 0.25f);
        f.FlatRoof(Rust, Concrete, 1.0f, 1.5f, 0.3f, 0.55f, 0.55f);
        f.Part("Wheel", 1.0f, 1.62f, 0.3f, wheel =>
        {
            using var _ = wheel.At(0, 0, 0, yaw: 90);
            wheel.Rod(Rust, new(-0.03f, 0, 0), new(0.03f, 0, 0), 0.16f, sides: 10);
        });
        f.Loop(3, Track.Spin("Wheel", Vector3.Right, 120));
        foreach (var z in (ReadOnlySpan<float>)[-1.0f, -0.45f])
        {
            f.Taper(Rust, -1.0f, 0.3f, z, 0.2f, 0.3f, 0.2f, 0.45f, 0.45f);
            f.Box(Iron, -1.0f, 0, z, 0.3f, 0.3f, 0.3f);
        }

        f.Heap(Ore, -1.05f, 0, 0.75f, 0.45f, 0.55f);
        f.Conveyor(new(1.0f, 0.9f, 0.0f), new(1.1f, 0.25f, -1.2f));
    }

    static void CopperMine(Site s)
    {
        var f = s.Figure;
        s.Plot(Color.Hex(0xC49A74));
        s.Shed(Concrete, Copper);
        for (var step = 0; step < 3; step++)
            f.Taper(Color.Hex(0xB57A52).Darker(step * 0.12f), 1.0f, -step * 0.1f + 0.02f, -0.3f, 0.95f - step * 0.25f, 0.02f, 2.4f - step * 0.5f, 0.95f - step * 0.25f, 2.4f - step * 0.5f);
        f.Heap(CopperOre, -1, 0, -0.6f, 0.45f, 0.5f);
        f.Heap(Copper, -1.05f, 0, 0.7f, 0.35f, 0.35f);
        f.Conveyor(new(0.9f, 0.05f, -0.3f), new(0.6f, 0.5f, 0.9f));
        f.Box(Yellow, 1.1f, 0, 0.9f, 0.25f, 0.14f, 0.4f);
        f.Part("Skip", 0.9f, 0.1f, -0.3f, skip => skip.Box(Copper.Darker(0.3f), 0, 0, 0, 0.14f, 0.1f, 0.18f));
        f.Loop(4, Motion.Shuttle("Skip", default, new(-0.3f, 0.42f, 1.15f), 4));
    }

    static void GoldMine(Site s)
    {
        var f = s.Figure;
        s.Plot(Color.Hex(0xB8A37E));
        s.Shed(Timber, Bark);
        f.Heap(Rock, 1.0f, 0, -0.2f, 0.75f, 0.85f);
        f.Box(Coal, 1.0f, 0, -0.95f, 0.3f, 0.3f, 0.06f);
        f.Prism(Timber, -1.0f, -0.9f, [(0.82f, 0), (0.82f, 0.36f), (1.18f, 0.36f), (1.18f, 0)]);
        f.Box(Gold, 1.0f, 0.6f, -0.3f, 0.12f, 0.1f, 0.12f);
        f.Box(Iron, 0.95f, 0, 0.85f, 0.2f, 0.12f, 0.3f);
        f.Heap(Gold, 0.95f, 0.12f, 0.85f, 0.1f, 0.08f);
        f.Beam(Timber, new(-1.35f, 0.3f, -1.2f), new(-0.7f, 0.1f, 1.2f), 0.05f, 0.2f);
        f.Heap(Color.Hex(0xD9B95C), -1, 0, 0.2f, 0.3f, 0.2f);
        f.Hut(Timber, Bark, -1.0f, -0.6f, 0.5f, 0.35f, 0.4f);
        f.Part("Cart", 1.0f, 0, -1.05f, cart =>
        {
            cart.Box(Iron, 0, 0.03f, 0, 0.16f, 0.1f, 0.2f);
            cart.Heap(Gold, 0, 0.13f, 0, 0.07f, 0.05f);
        });
        f.Loop(5, Motion.Shuttle("Cart", default, new(0, 0, 0.5f), 5));
    }

    static void SandPit(Site s)
    {
        var f = s.Figure;
        s.Plot(Palette.Sand);
        s.Shed(Concrete, Slate);
        f.Heap(Palette.Sand.Darker(0.05f), -1, 0, -0.5f, 0.55f, 0.55f);
        f.Heap(Palette.Sand.Lighter(0.15f), -1, 0, 0.8f, 0.45f, 0.4f);
        f.Patch(Color.Hex(0xC9B27C), 1, 0.02f, 0, 0.9f, 2.6f);
        f.Box(Orange, 1.0f, 0, -0.7f, 0.34f, 0.22f, 0.4f);
        f.Part("Boom", 1.0f, 0.22f, -0.7f, boom =>
        {
            boom.Box(Orange, 0, 0, 0, 0.22f, 0.16f, 0.22f);
            boom.Beam(Orange, new(0, 0.12f, 0), new(0, 0.5f, 0.75f), 0.05f);
            boom.Box(Iron, 0, 0.18f, 0.8f, 0.14f, 0.12f, 0.12f);
        });
        f.Loop(6, Motion.Swing("Boom", new(0, -20, 0), new(0, 25, 0), 6));
        f.Conveyor(new(1.0f, 0.05f, 0.4f), new(0.55f, 0.45f, -1.2f));
    }

    static void OilWell(Site s)
    {
        var f = s.Figure;
        s.Plot(Color.Hex(0xA89A86));
        s.Shed(Steel, Iron);
        f.Tank(Color.Hex(0xE9EEF2), Steel, -1, -0.7f, 0.3f, 0.5f);
        f.Tank(Color.Hex(0xE9EEF2), Steel, -1, 0.55f, 0.26f, 0.42f);
        foreach (var z in (ReadOnlySpan<float>)[-0.6f, 0.7f])
        {
            var name = $"Beam{(z < 0 ? "A" : "B")}";
            f.Taper(Iron, 1.0f, 0, z, 0.16f, 0.4f, 0.12f, 0.04f, 0.04f);
            f.Box(Concrete, 1.0f, 0, z + 0.38f, 0.1f, 0.12f, 0.1f);
            f.Part(name, 1.0f, 0.4f, z, beam =>
            {
                beam.Box(Red, 0, 0, 0, 0.06f, 0.06f, 0.8f);
                beam.Taper(Red, 0, -0.08f, -0.42f, 0.06f, 0.16f, 0.1f, 0.06f, 0.02f);
                beam.Box(Coal, 0, -0.05f, 0.3f, 0.12f, 0.12f, 0.18f);
            });
        }

        f.Loop(2.5f, Motion.Swing("BeamA", new(-14, 0, 0), new(14, 0, 0), 2.5f), Motion.Swing("BeamB", new(14, 0, 0), new(-14, 0, 0), 2.5f));
    }

    static void RubberPlantation(Site s)
    {
        var f = s.Figure;
        s.Plot(Grass.Darker(0.1f));
        s.Shed(Timber, Straw);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1.2f, -1.1f), (-0.8f, -0.5f), (-1.2f, 0.1f), (-0.8f, 0.7f), (-1.2f, 1.2f)])
        {
            f.Cylinder(Color.Hex(0x8A7A62), x, 0, z, 0.04f, 0.35f, sides: 5);
            f.Lump(Needle, x, 0.48f, z, 0.2f, 0.14f);
            f.Box(White, x, 0.15f, z - 0.045f, 0.04f, 0.04f, 0.02f);
        }

        f.Hut(Timber, Straw, 1.0f, -0.6f, 0.7f, 0.35f, 0.6f);
        for (var i = 0; i < 4; i++)
            f.Sheet(White, new(0.75f, 0.45f, 0.4f + i * 0.2f), new(0.75f, 0.2f, 0.4f + i * 0.2f), new(1.25f, 0.2f, 0.4f + i * 0.2f), new(1.25f, 0.45f, 0.4f + i * 0.2f));
        f.Beam(Bark, new(0.72f, 0.46f, 0.3f), new(0.72f, 0.46f, 1.2f), 0.02f);
        f.Beam(Bark, new(1.28f, 0.46f, 0.3f), new(1.28f, 0.46f, 1.2f), 0.02f);
        f.Chimney(Stone, Bark, 1.2f, 0.35f, -0.75f, 0.05f, 0.25f);
        f.Vent(1.2f, 0.6f, -0.75f);
    }

    static void UraniumMine(Site s)
    {
        var f = s.Figure;
        s.Plot(Gravel.Darker(0.1f));
        s.Shed(Concrete, Yellow);
        f.Lattice(Yellow, 1.0f, 0, 0.4f, 0.5f, 1.2f, 0.2f);
        f.Part("Wheel", 1.0f, 1.27f, 0.4f, wheel =>
        {
            using var _ = wheel.At(0, 0, 0, yaw: 90);
            wheel.Rod(Coal, new(-0.03f, 0, 0), new(0.03f, 0, 0), 0.18f, sides: 10);
        });
        f.Loop(3, Track.Spin("Wheel", Vector3.Right, 120));
        f.Box(Concrete, 1.0f, 0, -0.75f, 0.7f, 0.4f, 0.5f);
        for (var i = 0; i < 3; i++)
            f.Box(i % 2 == 0 ? Yellow : Coal, 1.0f - 0.3f + i * 0.3f, 0.4f, -1.0f, 0.3f, 0.06f, 0.02f);
        f.Barrels(Uranium, -1.1f, -0.9f, 4);
        f.Barrels(Uranium, -0.95f, 0.5f, 3);
        f.Heap(Color.Hex(0x6F7A52), -1.0f, 0, -0.1f, 0.35f, 0.3f);
        f.Disc(Glowing(Uranium), -1.0f, 0.32f, -0.1f, 0.08f);
    }

    static void Harbour(Site s)
    {
        var f = s.Figure;
        s.Plot(Stone);
        s.Shed(Brick, Slate);
        f.Patch(Water, 1, 0.03f, 0, 1.9f, 2.9f);
        f.Box(Timber, 0.5f, 0, 0.2f, 0.2f, 0.1f, 2.6f);
        foreach (var (z, hull) in (ReadOnlySpan<(float, Color)>)[(-0.7f, Red), (0.6f, Blue)])
        {
            f.Prism(hull, z - 0.3f, z + 0.3f, [(1.05f, 0.02f), (0.95f, 0.14f), (1.35f, 0.14f), (1.25f, 0.02f)]);
            f.Box(White, 1.15f, 0.14f, z - 0.05f, 0.18f, 0.12f, 0.2f);
            f.Rod(Timber, new(1.15f, 0.14f, z + 0.15f), new(1.15f, 0.6f, z + 0.15f), 0.015f, sides: 4);
        }

        f.Crates(Teal, -1.2f, -0.9f);
        f.Crates(Teal.Lighter(0.2f), -0.9f, -0.9f, 1);
        f.Lattice(Red, -1.05f, 0, 0.5f, 0.3f, 0.8f, 0.2f, storeys: 2);
        f.Beam(Red, new(-1.05f, 0.8f, 0.5f), new(0.4f, 0.8f, 0.5f), 0.05f);
        f.Part("Jib", -1.05f, 0.8f, 0.5f, jib => jib.Beam(Red.Darker(0.2f), new(0, 0.05f, 0), new(0, 0.05f, -0.6f), 0.04f));
        f.Loop(6, Motion.Swing("Jib", new(0, -40, 0), new(0, 40, 0), 6));
    }

    static void Apiary(Site s)
    {
        var f = s.Figure;
        s.Plot(Meadow);
        s.Shed(Timber, Straw);
        for (var i = 0; i < 6; i++)
        {
            var (x, z) = (i % 2 == 0 ? -1.2f : -0.8f, -1.1f + i / 2 * 0.9f + (i % 2) * 0.25f);
            f.Box(i % 3 == 0 ? White : Yellow, x, 0, z, 0.18f, 0.1f, 0.18f);
            f.Box(Yellow.Darker(0.1f), x, 0.1f, z, 0.18f, 0.08f, 0.18f);
            f.Box(White, x, 0.18f, z, 0.22f, 0.03f, 0.22f);
        }

        foreach (var (x, z, petal) in (ReadOnlySpan<(float, float, Color)>)[(0.8f, 0.8f, Pink), (1.2f, 1.1f, Violet), (1.1f, 0.5f, Yellow), (0.75f, 1.25f, Red)])
            f.Lump(petal, x, 0.08f, z, 0.1f, 0.06f);
        f.Hut(Pine, Red, 1.0f, -0.55f, 0.6f, 0.35f, 0.6f);
        f.Lathe(Gold, 1.0f, 0.5f, -0.86f, 6, (0, 0), (0.08f, 0.03f), (0.09f, 0.09f), (0.06f, 0.16f), (0, 0.18f));
        f.Chimney(Stone, Bark, 1.2f, 0.35f, -0.4f, 0.04f, 0.2f);
        f.Vent(1.2f, 0.55f, -0.4f);
    }

    static void KimberliteMine(Site s)
    {
        var f = s.Figure;
        s.Plot(Kimberlite.Lighter(0.3f));
        s.Shed(Concrete, Navy);
        for (var ring = 0; ring < 4; ring++)
            f.Cylinder(Kimberlite.Darker(ring * 0.12f), 1.0f, 0.02f + ring * 0.005f, -0.2f, 0.75f - ring * 0.17f, 0.01f, sides: 12);
        f.Ball(Glowing(Color.Hex(0x8FE8FF)), 1.0f, 0.06f, -0.2f, 0.07f, sides: 4);
        f.Heap(Kimberlite, -1.0f, 0, -0.5f, 0.5f, 0.55f);
        f.Box(Yellow, -1.0f, 0, 0.7f, 0.35f, 0.2f, 0.5f);
        f.Box(Coal, -1.0f, 0.2f, 0.55f, 0.3f, 0.14f, 0.15f);
        f.Conveyor(new(1.0f, 0.05f, 0.45f), new(0.55f, 0.5f, 1.2f));
        f.Part("Skip", 1.0f, 0.1f, 0.45f, skip => skip.Box(Kimberlite.Darker(0.3f), 0, 0, 0, 0.14f, 0.1f, 0.18f));
        f.Loop(4, Motion.Shuttle("Skip", default, new(-0.45f, 0.42f, 0.75f), 4));
    }

    static void PowderWorks(Site s)
    {
        var f = s.Figure;
        s.Plot(Color.Hex(0xA9A38F));
        s.Shed(Concrete, Red);
        foreach (var z in (ReadOnlySpan<float>)[-0.7f, 0.6f])
        {
            f.Taper(Grass, 1.0f, 0, z, 0.9f, 0.3f, 0.8f, 0.5f, 0.45f);
            f.Pane(Red, 1.0f, 0.02f, z - 0.41f, 0.22f, 0.2f);
        }

        f.Crates(Red, -1.1f, -0.9f, 3, 0.18f);
        f.Crates(Red.Darker(0.2f), -0.85f, -0.6f, 2, 0.18f);
        f.Barrels(Red, -1.0f, 0.5f, 4);
        f.Rod(Coal, new(-1.05f, 0.55f, 0.9f), new(-1.05f, 0.9f, 0.9f), 0.02f, sides: 4);
        f.Sheet(Red, new(-1.05f, 0.9f, 0.9f), new(-1.05f, 0.78f, 0.9f), new(-0.82f, 0.84f, 0.9f));
        f.Part("Pennant", -1.05f, 0.84f, 0.9f, pennant => pennant.Sheet(Red, new(0, 0.06f, 0), new(0, -0.06f, 0), new(0.23f, 0, 0)));
        f.Loop(2, Motion.Swing("Pennant", new(0, -25, 0), new(0, 25, 0), 2));
    }

    static void CrystalMine(Site s)
    {
        var f = s.Figure;
        s.Plot(Color.Hex(0x7D7391));
        s.Shed(Stone, Violet);
        f.Heap(Rock.Darker(0.2f), 1.0f, 0, -0.3f, 0.7f, 0.6f);
        foreach (var (x, z, height, lean) in (ReadOnlySpan<(float, float, float, float)>)[(1.0f, -0.3f, 0.9f, 0), (0.8f, 0.2f, 0.6f, -20), (1.2f, 0.1f, 0.7f, 18), (0.9f, -0.8f, 0.5f, 12)])
        {
            using var _ = f.At(x, 0.3f, z, roll: lean);
            f.Cone(Glowing(Color.Hex(0xB48CFF)), 0, 0, 0, 0.1f, height, sides: 5);
        }

        f.Crates(Violet, -1.1f, -0.8f);
        f.Hut(Stone, Violet.Darker(0.3f), -1.0f, 0.5f, 0.6f, 0.35f, 0.6f);
        f.Part("Glow", 1.0f, 1.3f, -0.3f, glow => glow.Ball(Glowing(Color.Hex(0xE0CCFF)), 0, 0, 0, 0.08f, 5));
        f.Loop(2, Track.Scale("Glow", Curve.Eased((0, 0.6f), (1, 1.4f), (2, 0.6f))));
    }

    static void LightningStill(Site s)
    {
        var f = s.Figure;
        s.Plot(Concrete.Darker(0.1f));
        s.Shed(Slate, Iron);
        foreach (var z in (ReadOnlySpan<float>)[-0.7f, 0.5f])
        {
            f.Cylinder(Iron, 1.0f, 0, z, 0.12f, 0.6f, sides: 6);
            f.Lathe(Copper, 1.0f, 0.6f, z, 8, (0.05f, 0), (0.2f, 0.08f), (0.2f, 0.14f), (0.05f, 0.22f), (0, 0.22f));
            f.Ball(Glowing(Color.Hex(0xFFF06A)), 1.0f, 0.92f, z, 0.07f, sides: 5);
        }

        f.Tank(Glowing(Color.Hex(0xF4E23C)), Steel, -1.0f, -0.6f, 0.22f, 0.4f);
        f.Tank(Glowing(Color.Hex(0xF4E23C)), Steel, -1.0f, 0.5f, 0.18f, 0.35f);
        f.Part("Arc", 1.0f, 1.0f, -0.1f, arc => arc.Beam(Spark, new(0, 0, -0.6f), new(0, 0.1f, 0.6f), 0.02f));
        f.Clips.Add(new Clip("Work", 0.5f, Track.Show("Arc", 0, 0.25f)) { Loops = true });
    }
}
