/*
 * Draws the model of each works on a Site. Recipes maps an id to its method, which normally starts
 * with Begin to lay the plot and shed and get the Figure, then adds the plant, the goods and any
 * smoke. Moving pieces are drawn by Part around their own origin and driven by the tracks handed
 * to Loop; the two are tied together by name alone, so both strings have to match. Many numbers
 * are worked out from the piece below or behind, so moving a wall or roof usually means moving
 * what rests on it.
 */
using Ombrix.Content.Modelling;
using static Ombrix.Content.Modelling.Palette;

namespace Ombrix.Content.Models;

/// <summary>The works that turn one cargo into another. Each shows what it makes, stacked in its yard, beside the plant that makes it.</summary>
static class FactoryModels
{
    static readonly Color Yard = Color.Hex(0xB9B2A4);
    static readonly Color Paper = Color.Hex(0xF4F1E8);
    static readonly Color Glue = Color.Hex(0xE8C34A);
    static readonly Color Cheese = Color.Hex(0xF2C94C);
    /// <summary>
    /// Glowing, unlike the plain paints around it, and shared by the cut stones of DiamondWorks and
    /// Jewellers.
    /// </summary>
    static readonly Color Gem = Glowing(Color.Hex(0x9FF3FF));
    static readonly Color Latex = Color.Hex(0xF2EEDC);
    static readonly Color Crepe = Color.Hex(0x8A5A34);

    /// <summary>
    /// The methods named here are private, so a works can be reached only through its pair in this
    /// list. A new one needs both the method and an entry.
    /// </summary>
    public static IEnumerable<(string Id, Action<Site> Recipe)> Recipes =>
    [
        ("sawmill", Sawmill), ("ranch", Ranch), ("glassworks", Glassworks), ("brickworks", Brickworks), ("rubber_works", RubberWorks),
        ("steelworks", Steelworks), ("copper_smelter", CopperSmelter), ("gold_refinery", GoldRefinery), ("oil_refinery", OilRefinery),
        ("chemical_plant", ChemicalPlant), ("rolling_mill", RollingMill), ("paper_mill", PaperMill), ("glue_factory", GlueFactory),
        ("cheese_dairy", CheeseDairy), ("diamond_works", DiamondWorks), ("furniture_factory", FurnitureFactory), ("tool_works", ToolWorks),
        ("jewellers", Jewellers), ("appliance_factory", ApplianceFactory), ("machine_works", MachineWorks), ("builders_yard", BuildersYard),
        ("goods_factory", GoodsFactory), ("container_port", ContainerPort), ("wire_mill", WireMill), ("cannery", Cannery),
        ("car_factory", CarFactory), ("aircraft_factory", AircraftFactory), ("chip_plant", ChipPlant), ("computer_factory", ComputerFactory),
        ("rocket_works", RocketWorks), ("bank", Bank), ("stock_exchange", StockExchange), ("printing_house", PrintingHouse),
        ("university", University), ("sweet_factory", SweetFactory), ("toy_factory", ToyFactory), ("gift_workshop", GiftWorkshop),
        ("thermal_power", ThermalPower), ("nuclear_power", NuclearPower), ("hydro_power", HydroPower), ("wind_turbine", WindTurbine),
    ];

    /// <summary>The plot and shed that every works has; the shed takes the colours of its works.</summary>
    static Figure Begin(Site s, Color wall, Color roof, Color? ground = null)
    {
        // A null ground means the common Yard colour; works on grass, stone, concrete or asphalt
        // pass their own.
        s.Plot(ground ?? Yard);
        s.Shed(wall, roof);
        return s.Figure;
    }

    /// <summary>
    /// Puts the vent exactly at the chimney's mouth, y + height, so smoke follows when either
    /// number changes. FurnitureFactory, for example, starts at 0.5 with a height of 0.45 and
    /// smokes at 0.95.
    /// </summary>
    static void Smoking(Figure f, Color color, float x, float y, float z, float radius, float height)
    {
        f.Chimney(color, Stone, x, y, z, radius, height);
        f.Vent(x, y + height, z);
    }

    static void Sawmill(Site s)
    {
        var f = Begin(s, Timber, Bark);
        f.Stack(Bark, Pine, -1, 0, -0.5f, 0.08f, 1.6f, 4);
        // An open saw shed under a lean-to roof on posts, the log run along its bench to the blade at the front.
        foreach (var (dx, dz) in (ReadOnlySpan<(float, float)>)[(-0.37f, -1.17f), (0.37f, -1.17f), (-0.37f, -0.4f), (0.37f, -0.4f), (-0.37f, 0.37f), (0.37f, 0.37f)])
            f.Box(Bark, 1 + dx, 0, dz, 0.06f, dx < 0 ? 0.5f : 0.8f, 0.06f);
        // The roof slopes from 0.46 at x 0.55 to 0.8 at x 1.45 on its underside. The 0.5 and 0.8
        // posts are cut to suit, ending just inside its thickness so no gap shows.
        f.Prism(Red, -1.23f, 0.43f, [(0.55f, 0.46f), (0.55f, 0.52f), (1.45f, 0.86f), (1.45f, 0.8f)]);
        f.Box(Timber, 1, 0, -0.45f, 0.3f, 0.22f, 1.5f, Pine);
        // A cylinder is drawn upright, so the pitch of 90 lays the log along z. The braces end the
        // tilt before the boards are drawn.
        using (f.At(1, 0.32f, -0.35f, pitch: 90))
            f.Cylinder(Bark, 0, -0.45f, 0, 0.1f, 0.9f, sides: 8, top: Pine);
        // The three boxes share one spot on the ground. Each is 0.1 narrower and 0.08 taller than
        // the last, so the higher ones show above the wider ones as a stepped pile.
        for (var i = 0; i < 3; i++)
            f.Box(Pine, 1, 0, 0.75f + i * 0.02f, 0.7f - i * 0.1f, 0.08f + i * 0.08f, 0.5f);
        // The blade is 0.02 thick and centred on the part's origin, so it spins about its own
        // axle. The tilt inside the part sets it on edge, facing along z, which is the axis of the
        // spin below.
        f.Part("Saw", 1.0f, 0.3f, -1.25f, saw =>
        {
            using var _ = saw.At(0, 0, 0, pitch: 90);
            saw.Cylinder(Steel, 0, -0.01f, 0, 0.2f, 0.02f, sides: 12);
        });
        // Length times rate is 1 * 360, a full turn, so the blade ends where it began and the loop
        // restarts without a jump. Change one number and the other has to follow.
        f.Loop(1, Motion.Spin("Saw", Vector3.Forward, 360));
    }

    static void Ranch(Site s)
    {
        var f = Begin(s, Red, Slate, Meadow);
        // The first corner is given again at the end; without it the side along z -1.45 would stay
        // open.
        f.Fence(Pine, 0.16f, (-1.45f, -1.45f), (-1.45f, 1.45f), (-0.55f, 1.45f), (-0.55f, -1.45f), (-1.45f, -1.45f));
        foreach (var (x, z, yaw) in (ReadOnlySpan<(float, float, float)>)[(-1.0f, -0.8f, 20), (-1.1f, 0.3f, -60), (-0.9f, 1.0f, 100)])
            Cow(f, x, z, yaw);
        f.Box(Red, 1, 0, -0.5f, 0.8f, 0.5f, 1.4f);
        f.GableRoof(Slate, Red, 1, 0.5f, -0.5f, 0.8f, 0.4f, 1.4f);
        f.Silo(Concrete, Red, 1.0f, 0, 0.8f, 0.2f, 1.0f);
        f.Part("Calf", -1.0f, 0, -0.2f, calf => Cow(calf, 0, 0, 90, Timber));
        // The calf starts at z -0.2 and goes as far as 0.4, within the fence. The last argument
        // repeats the loop's length of 8, so the trip and the loop end together.
        f.Loop(8, Motion.Shuttle("Calf", default, new(0, 0, 0.6f), 8));
    }

    /// <summary>
    /// Works in the builder it is given, so the same code serves the standing cows and the calf
    /// inside its own part. A null coat gives a white cow; the patch and legs stay dark for any
    /// coat.
    /// </summary>
    public static void Cow(MeshBuilder f, float x, float z, float yaw, Color? coat = null)
    {
        using var _ = f.At(x, 0, z, yaw);
        var hide = coat ?? White;
        f.Box(hide, 0, 0.1f, 0, 0.12f, 0.12f, 0.26f);
        // Set off centre and a little larger than the body on one side: it reaches x 0.065 against
        // 0.06 and height 0.225 against 0.22, so the patch shows on the back and one flank.
        f.Box(Coal, 0.03f, 0.16f, 0.02f, 0.07f, 0.065f, 0.1f);
        f.Box(hide, 0, 0.17f, 0.16f, 0.09f, 0.09f, 0.1f);
        // Legs are 0.1 tall, which is the height at which the body starts.
        f.Corners(Coal, 0, 0, 0.04f, 0.1f, 0.03f, 0.1f, 0.03f);
    }

    static void Glassworks(Site s)
    {
        var f = Begin(s, Brick, Slate);
        // Each pair is a radius and a height, from the ground up. The kiln narrows from 0.45 to
        // 0.12 at 1.35, and the vent below is set at that height.
        f.Lathe(Brick, 1, 0, -0.3f, 10, (0.45f, 0), (0.38f, 0.5f), (0.18f, 1.2f), (0.12f, 1.35f));
        f.Vent(1, 1.35f, -0.3f);
        f.Pane(Fire, 1, 0.02f, -0.75f, 0.18f, 0.2f);
        // Four panes 0.16 apart along x. The upper edge is shifted 0.1 along z from the lower one,
        // so they look leant and not stood square.
        for (var i = 0; i < 4; i++)
            f.Sheet(Glass, new(-1.3f + i * 0.16f, 0, 0.2f), new(-1.3f + i * 0.16f, 0.4f, 0.3f), new(-1.3f + i * 0.16f, 0.4f, 1.1f), new(-1.3f + i * 0.16f, 0, 1.0f));
        f.Crates(Glass, -1.0f, -0.8f, 2, 0.2f);
        f.Crates(Glass.Lighter(0.3f), 1.0f, 0.9f, 1, 0.25f);
    }

    static void Brickworks(Site s)
    {
        var f = Begin(s, Brick, Slate);
        f.Box(Brick, 1, 0, -0.4f, 0.8f, 0.32f, 1.6f);
        f.BarrelRoof(Brick.Darker(0.2f), Brick, 1, 0.32f, -0.4f, 0.8f, 0.2f, 1.6f);
        // The stack is a plain box, not a chimney, so its vent has to be placed by hand at the
        // top, 1.5.
        f.Box(Brick.Darker(0.1f), 1.1f, 0, 0.8f, 0.3f, 1.5f, 0.3f);
        f.Vent(1.1f, 1.5f, 0.8f);
        // Three rows of two piles. Each row is 0.04 taller than the one before, 0.22 to 0.30, and
        // the second column is a shade darker, so the piles can be told apart.
        for (var row = 0; row < 3; row++)
            for (var i = 0; i < 2; i++)
                f.Box(Tile.Darker(i * 0.1f), -1.2f + i * 0.38f, 0, -1.0f + row * 0.8f, 0.3f, 0.22f + row * 0.04f, 0.3f);
    }

    static void RubberWorks(Site s)
    {
        var f = Begin(s, Concrete, Iron);
        // Latex is set in open vats and smoked into sheets, which hang to dry; what leaves the works are stacks of tyres.
        foreach (var z in (ReadOnlySpan<float>)[-1.05f, -0.45f])
        {
            // The vat is 0.26 high and its latex lies at 0.265, just clear of the top. A radius of
            // 0.22 inside 0.26 leaves a rim of 0.04.
            f.Cylinder(Timber, 1.0f, 0, z, 0.26f, 0.26f, sides: 10, top: Bark);
            f.Disc(Latex, 1.0f, 0.265f, z, 0.22f, 10);
        }

        f.Box(Bark, 1.0f, 0, 0.55f, 0.6f, 0.55f, 0.7f);
        f.GableRoof(Iron, Bark, 1.0f, 0.55f, 0.55f, 0.6f, 0.22f, 0.7f);
        // Starts at 0.77, the ridge of the roof below (0.55 + 0.22), and ends at 0.89, with the
        // vent just over it.
        f.Box(Iron, 1.0f, 0.77f, 0.55f, 0.16f, 0.12f, 0.5f);
        f.Vent(1.0f, 0.9f, 0.55f);
        // The smokehouse wall is at 0.55 - 0.35 = 0.2, so z 0.194 puts the fire just in front of
        // it. Inside the wall it would be hidden.
        f.Pane(Fire, 1.0f, 0.02f, 0.194f, 0.2f, 0.16f);

        // The drying frame, sheets hung over its rails.
        f.Box(Timber, -1.0f, 0.5f, -0.9f, 0.04f, 0.04f, 1.0f);
        foreach (var z in (ReadOnlySpan<float>)[-1.38f, -0.42f])
            f.Box(Timber, -1.0f, 0, z, 0.04f, 0.52f, 0.04f);
        // Sheets are 0.16 wide and 0.2 apart, which leaves gaps of 0.04, and every other one is
        // darker.
        for (var i = 0; i < 5; i++)
            f.Sheet(Crepe.Darker(i % 2 * 0.12f), new(-1.0f, 0.5f, -1.32f + i * 0.2f), new(-1.0f, 0.18f, -1.32f + i * 0.2f),
                new(-1.0f, 0.18f, -1.16f + i * 0.2f), new(-1.0f, 0.5f, -1.16f + i * 0.2f));
        foreach (var (x, z, high) in (ReadOnlySpan<(float, float, int)>)[(-1.15f, 0.25f, 4), (-0.8f, 0.45f, 3), (-1.1f, 0.95f, 2)])
            Tyres(f, x, z, high);
    }

    /// <summary>Tyres lying one on another, each a black ring round its hub's hole.</summary>
    static void Tyres(MeshBuilder f, float x, float z, int high)
    {
        // The step of 0.09 is a little more than a tyre's 0.085, so a thin gap parts one tyre from
        // the next.
        for (var i = 0; i < high; i++)
            f.Cylinder(Coal, x, i * 0.09f, z, 0.15f, 0.085f, sides: 10, top: Coal.Lighter(0.12f));
        // Lies 0.001 over the top tyre. With four tyres the top is 3 * 0.09 + 0.085 = 0.355 and
        // the disc is at 4 * 0.09 - 0.004 = 0.356.
        f.Disc(Iron.Darker(0.4f), x, high * 0.09f - 0.004f, z, 0.07f, 8);
    }

    static void Steelworks(Site s)
    {
        var f = Begin(s, Iron, Rust);
        f.Lathe(Rust, 1, 0, -0.2f, 10, (0.5f, 0), (0.48f, 0.3f), (0.35f, 0.9f), (0.3f, 1.6f), (0.2f, 1.8f));
        f.Pane(Fire, 1, 0.05f, -0.72f, 0.28f, 0.25f);
        foreach (var z in (ReadOnlySpan<float>)[0.8f, 1.5f])
            f.Tank(Steel, Iron, 1.5f, z, 0.22f, 1.1f);
        // Runs from high on the furnace to the top of the nearer tank, at z 0.8 and height 1.1;
        // moving either leaves the pipe hanging.
        f.Beam(Iron, new(1, 1.7f, -0.2f), new(1.5f, 1.1f, 0.8f), 0.08f);
        Smoking(f, Brick, 0.4f, 0, 1.6f, 0.1f, 1.9f);
        f.Stack(Iron, Rust, -1.5f, 0, -0.5f, 0.09f, 1.5f, 3);
    }

    static void CopperSmelter(Site s)
    {
        var f = Begin(s, Brick, Copper);
        f.Box(Brick, 1, 0, -0.6f, 0.8f, 0.5f, 1.2f);
        f.HipRoof(Copper, 1, 0.5f, -0.6f, 0.8f, 0.25f, 1.2f);
        Smoking(f, Copper.Darker(0.2f), 1.0f, 0, 0.7f, 0.12f, 1.5f);
        f.Pane(Fire, 1, 0.05f, -1.21f, 0.25f, 0.2f);
        // Three ingots, each 0.07 thick and set 0.07 above the last. Their tops are smaller than
        // their bases, so a notch shows between them.
        for (var i = 0; i < 3; i++)
            f.Taper(Copper, -1.0f, i * 0.07f, -0.6f, 0.4f, 0.07f, 0.25f, 0.34f, 0.19f);
        f.Heap(Verdigris, -1.0f, 0, 0.7f, 0.4f, 0.35f);
    }

    static void GoldRefinery(Site s)
    {
        var f = Begin(s, Stone, Slate);
        // A strong stone melt house under a steep mansard, its furnace drawn up one tall square stack.
        f.Box(Stone, 1, 0, -0.4f, 0.8f, 0.45f, 1.4f);
        // The base is 0.1 wider and deeper than the walls, which gives the roof its eaves, and it
        // starts at their top, 0.45.
        f.Taper(Slate, 1, 0.45f, -0.4f, 0.9f, 0.32f, 1.5f, 0.45f, 1.05f);
        f.Cylinder(Steel, 1, 0.15f, -1.12f, 0.2f, 0.04f, sides: 10);
        f.Pane(Fire, 0.85f, 0.05f, -1.11f, 0.12f, 0.16f);
        f.Box(Stone.Darker(0.1f), 1.25f, 0, 0.45f, 0.26f, 1.5f, 0.26f);
        // The cap sits on the stack's top at 1.5 and is 0.06 thick, which is why the vent is at
        // 1.56.
        f.Box(Slate, 1.25f, 1.5f, 0.45f, 0.32f, 0.06f, 0.32f);
        f.Vent(1.25f, 1.56f, 0.45f);
        // Each course is 0.14 narrower than the one below, while its own top loses just 0.1. The
        // second course, 0.56 wide, therefore rests on a top of 0.6 and leaves a small ledge.
        for (var i = 0; i < 4; i++)
            f.Taper(Gold, -1.0f, i * 0.12f, -0.5f, 0.7f - i * 0.14f, 0.12f, 0.36f, 0.6f - i * 0.14f, 0.28f);
        f.Fence(Iron, 0.3f, (-1.45f, 0.2f), (-1.45f, 1.45f), (-0.55f, 1.45f));
    }

    static void OilRefinery(Site s)
    {
        var f = Begin(s, Steel, Iron);
        foreach (var (x, z, height) in (ReadOnlySpan<(float, float, float)>)[(0.6f, -0.9f, 1.4f), (1.1f, -0.5f, 1.1f), (1.55f, -1.0f, 0.9f)])
        {
            f.Cylinder(Steel, x, 0, z, 0.13f, height, sides: 8);
            // Rings go at a quarter, half and three quarters of the column: 0.35, 0.7 and 1.05 for
            // a height of 1.4. As height is a float and is multiplied first, nothing is lost to
            // whole-number division.
            for (var ring = 1; ring < 4; ring++)
                f.Cylinder(Iron, x, height * ring / 4, z, 0.15f, 0.03f, sides: 8);
        }

        f.FlareStack(1.6f, 0.6f, 1.5f);
        f.Tank(White, Steel, 0.9f, 0.7f, 0.3f, 0.35f);
        f.Tank(White, Steel, -1.5f, -0.6f, 0.3f, 0.4f);
        f.Beam(Yellow, new(-1.5f, 0.95f, 0.2f), new(0.6f, 0.95f, 0.2f), 0.04f);
        f.Vent(1.6f, 1.75f, 0.6f);
    }

    static void ChemicalPlant(Site s)
    {
        var f = Begin(s, White, Teal);
        f.SphereTank(White, 0.6f, -0.8f, 0.28f);
        f.SphereTank(Teal, 1.4f, -0.8f, 0.28f);
        f.SphereTank(White, 1.4f, 0.4f, 0.24f);
        f.Tank(Green, Steel, 0.6f, 0.6f, 0.2f, 0.9f);
        // Both ends take the x and z of the two white spheres, so the pipe joins those and passes
        // by the teal one.
        f.Beam(Yellow, new(0.6f, 0.6f, -0.8f), new(1.4f, 0.6f, 0.4f), 0.04f);
        f.Barrels(Teal, -1.6f, -1.0f, 4);
        f.Barrels(Green, -1.4f, 0.5f, 3);
        Smoking(f, Steel, 1.0f, 0, 1.2f, 0.06f, 1.2f);
    }

    static void RollingMill(Site s)
    {
        var f = Begin(s, Slate, Rust);
        // A long mill hall with a glazed lantern along its ridge; a glowing slab runs out of it, between the rolls of the stand, along
        // the roller table to the front.
        f.Box(Concrete, 1.0f, 0, 0.55f, 1.0f, 0.6f, 1.7f);
        f.Windows(Window, 1.0f, 0, 0.55f, 1.0f, 0.6f, 1.7f, spacing: 0.3f);
        f.GableRoof(Rust, Concrete, 1.0f, 0.6f, 0.55f, 1.0f, 0.22f, 1.7f);
        // Sunk 0.02 into the ridge, which is at 0.6 + 0.22 = 0.82, so no gap opens beneath the
        // glass. Its own roof starts at its top, 0.92.
        f.Box(Glass, 1.0f, 0.8f, 0.55f, 0.3f, 0.12f, 1.5f);
        f.GableRoof(Rust.Darker(0.15f), Concrete, 1.0f, 0.92f, 0.55f, 0.3f, 0.1f, 1.5f);
        // Just ahead of the hall's end wall at 0.55 - 0.85 = -0.30, so it reads as a glowing
        // mouth.
        f.Pane(Fire, 1.0f, 0.02f, -0.306f, 0.34f, 0.36f);

        f.Box(Iron, 1.0f, 0, -0.85f, 0.34f, 0.1f, 1.1f);
        // Six rollers from z -0.4 to -1.35. Their tops, at 0.11 + 0.025 = 0.135, stand clear of
        // the table at 0.1 and meet the underside of the slab.
        for (var i = 0; i < 6; i++)
            f.Rod(Steel, new(0.85f, 0.11f, -0.4f - i * 0.19f), new(1.15f, 0.11f, -0.4f - i * 0.19f), 0.025f, sides: 5);
        foreach (var x in (ReadOnlySpan<float>)[0.7f, 1.3f])
            f.Box(Red, x, 0, -0.6f, 0.12f, 0.6f, 0.2f);
        // Wide enough to cover both posts, whose outer sides are at 0.64 and 1.36, and set on
        // their tops at 0.6.
        f.Box(Red.Darker(0.15f), 1.0f, 0.6f, -0.6f, 0.74f, 0.1f, 0.22f);
        foreach (var y in (ReadOnlySpan<float>)[0.24f, 0.42f])
            f.Rod(Steel.Lighter(0.1f), new(0.76f, y, -0.6f), new(1.24f, y, -0.6f), 0.08f, sides: 8);
        // Starts with its rear end inside the hall, which begins at z -0.3, and its centre travels
        // to -0.45 - 0.9 = -1.35, the place of the last roller.
        f.Part("Slab", 1.0f, 0.13f, -0.45f, slab => slab.Box(Fire, 0, 0, 0, 0.24f, 0.05f, 0.4f));
        f.Loop(4, Motion.Shuttle("Slab", default, new(0, 0, -0.9f), 4));

        // What it makes: plates stacked flat and coils standing on end.
        for (var i = 0; i < 5; i++)
            f.Box(Steel.Darker(i % 2 * 0.1f), -1.5f, i * 0.05f, -0.95f, 0.7f, 0.045f, 0.5f);
        // The pairs here are z first and then x, the reverse of the (x, z) lists in methods such
        // as PaperMill, so take care when copying positions across.
        foreach (var (z, x) in (ReadOnlySpan<(float, float)>)[(-0.2f, -1.68f), (-0.2f, -1.32f), (0.3f, -1.5f), (0.85f, -1.5f)])
        {
            f.Cylinder(Steel, x, 0, z, 0.16f, 0.22f, sides: 10, top: Steel.Lighter(0.15f));
            f.Disc(Iron, x, 0.224f, z, 0.06f, 8);
        }

        Smoking(f, Brick, 1.75f, 0, 1.2f, 0.08f, 1.3f);
    }

    static void PaperMill(Site s)
    {
        var f = Begin(s, Plaster, Slate);
        // A long machine hall with a great roll of paper on its round roof.
        f.Box(Plaster, 1, 0, -0.5f, 0.8f, 0.45f, 1.5f);
        f.BarrelRoof(Slate, Plaster, 1, 0.45f, -0.5f, 0.8f, 0.22f, 1.5f);
        // The scope's height of 0.82 is the roll's centre. With a radius of 0.2 its underside is
        // at 0.62, a little below the roof's crown at 0.67, so it rests in the roof and doesn't
        // float.
        using (f.At(1, 0.82f, -0.5f, pitch: 90))
            f.Cylinder(Paper, 0, -0.6f, 0, 0.2f, 1.2f, sides: 10, top: Color.Hex(0xD8D2C2));
        Smoking(f, Brick, 1.2f, 0, 0.8f, 0.09f, 1.3f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1.2f, -1.0f), (-0.8f, -1.0f), (-1.0f, -0.6f), (-1.2f, 0.3f), (-0.8f, 0.3f)])
            f.Cylinder(Paper, x, 0, z, 0.15f, 0.32f, sides: 10, top: Color.Hex(0xD8D2C2));
        f.Tank(Timber, Bark, -1.0f, 1.0f, 0.25f, 0.35f);
    }

    static void GlueFactory(Site s)
    {
        var f = Begin(s, Brick, Slate);
        // A boiling house under a tall hood that draws off the steam: the glue is rendered down in it.
        f.Box(Brick, 1, 0, -0.4f, 0.8f, 0.5f, 1.0f);
        // The hood starts wider than the house and closes to 0.2 at 1.05. The 0.26 flue above
        // covers that opening and ends at 1.19, where the vent is.
        f.Taper(Slate, 1, 0.5f, -0.4f, 0.9f, 0.55f, 1.1f, 0.2f, 0.2f);
        f.Box(Slate.Darker(0.1f), 1, 1.05f, -0.4f, 0.26f, 0.14f, 0.26f);
        f.Box(Brick.Darker(0.1f), 1, 0, 0.3f, 0.6f, 0.35f, 0.4f);
        foreach (var z in (ReadOnlySpan<float>)[-0.8f, 0.3f])
        {
            // The pot swells from 0.2 to 0.32 and draws in to a 0.3 rim at 0.42. The glue is 0.01
            // higher with a radius of 0.28, so the iron edge stays visible around it.
            f.Lathe(Iron, -1.0f, 0, z, 10, (0.2f, 0), (0.32f, 0.25f), (0.32f, 0.4f), (0.3f, 0.42f));
            f.Disc(Glue, -1.0f, 0.43f, z, 0.28f, 10);
        }

        f.Barrels(Glue, 1.0f, 0.8f, 4);
        f.Vent(1, 1.19f, -0.4f);
    }

    static void CheeseDairy(Site s)
    {
        var f = Begin(s, Plaster, Timber, Meadow);
        f.Box(Plaster, 1, 0, -0.5f, 0.8f, 0.4f, 1.2f);
        // The walls come in two bands, plaster to 0.4 and timber to 0.6. The roof and the chimney
        // both start from that 0.6.
        f.Box(Timber, 1, 0.4f, -0.5f, 0.8f, 0.2f, 1.2f);
        f.BarrelRoof(Bark, Timber, 1, 0.6f, -0.5f, 0.8f, 0.35f, 1.2f);
        foreach (var (z, high) in (ReadOnlySpan<(float, int)>)[(-0.8f, 3), (0.5f, 2)])
        {
            // Wheels are 0.15 thick but 0.16 apart, so a thin line shows between them.
            for (var i = 0; i < high; i++)
                f.Cylinder(Cheese, -1.0f, i * 0.16f, z, 0.36f, 0.15f, sides: 12, top: Cheese.Lighter(0.2f));
        }

        f.Prism(Cheese.Lighter(0.1f), 0.6f, 1.3f, [(0.6f, 0), (1.0f, 0.45f), (1.4f, 0)]);


        Smoking(f, Stone, 1.2f, 0.6f, -0.8f, 0.05f, 0.4f);
    }

    static void DiamondWorks(Site s)
    {
        var f = Begin(s, Navy, Steel);
        // An eight-sided cutting house, ringed with windows for the light, with the cut stone held up on its spire.
        f.Cylinder(Navy, 1, 0, -0.4f, 0.45f, 0.6f, sides: 8);
        // Only 0.005 wider than the house, enough for the glass to show as a band around it.
        f.Cylinder(Glass, 1, 0.28f, -0.4f, 0.455f, 0.16f, sides: 8);
        f.Cone(Steel, 1, 0.6f, -0.4f, 0.5f, 0.35f, 0.06f, sides: 8);
        f.Cylinder(Steel, 1, 0.95f, -0.4f, 0.04f, 0.06f, sides: 6);
        // Starts and ends at radius 0, which closes the stone at its lower point and across its
        // flat top. It begins at 1.0, slightly inside the stem that ends at 1.01.
        f.Lathe(Gem, 1, 1.0f, -0.4f, 6, (0, 0), (0.25f, 0.25f), (0.16f, 0.38f), (0, 0.38f));
        // Four points for three sides: unlike the ranch's, this fence doesn't return to its first
        // corner and stays open along z -1.45.
        f.Fence(Steel, 0.3f, (-1.45f, -1.45f), (-1.45f, 1.45f), (-0.55f, 1.45f), (-0.55f, -1.45f));
        f.Box(Navy, -1.0f, 0, -0.3f, 0.4f, 0.3f, 0.4f);
        f.Part("Gem", 1.0f, 1.3f, -0.4f, gem => gem.Ball(Gem, 0, 0, 0, 0.06f, 4));
        f.Loop(3, Motion.Spin("Gem", Vector3.Up, 120));
    }

    static void FurnitureFactory(Site s)
    {
        var f = Begin(s, Timber, Red);
        // A joinery with a drying loft of boards under a steep roof.
        f.Box(Timber, 1, 0, -0.5f, 0.8f, 0.4f, 1.4f);
        f.GableRoof(Red, Timber, 1, 0.4f, -0.5f, 0.8f, 0.55f, 1.4f);
        f.Stack(Pine, Timber, 1, 0, 0.65f, 0.05f, 0.7f, 4);
        // A chair at 3.6 times its drawn size, as a sign of what is made here: its seat comes to
        // 0.1 * 3.6 = 0.36 above the ground.
        Chair(f, -1.0f, -0.6f, 3.6f);
        // A table top at 0.3, resting on the four 0.3 legs drawn next.
        f.Box(Pine, -1.0f, 0.3f, 0.6f, 0.6f, 0.06f, 0.4f);
        f.Corners(Timber, -1.0f, 0.6f, 0.25f, 0.15f, 0.05f, 0.3f, 0.05f);
        f.Stack(Pine, Timber, 1.0f, 0, 0.9f, 0.05f, 0.8f, 3);
        // Starts at 0.5, below the roof's slope at this point, so its foot is hidden and the
        // chimney seems to come through the roof.
        Smoking(f, Brick, 1.2f, 0.5f, -0.9f, 0.06f, 0.45f);
    }

    /// <summary>
    /// Measurements are for size 1 and the scope enlarges them together, so the legs' 0.1 meets the
    /// seat's 0.1 at any size.
    /// </summary>
    static void Chair(MeshBuilder f, float x, float z, float size)
    {
        using var _ = f.At(x, 0, z, scale: size);
        f.Box(Red, 0, 0.1f, 0, 0.16f, 0.025f, 0.16f);
        f.Box(Red, 0, 0.125f, 0.07f, 0.16f, 0.14f, 0.025f);
        f.Corners(Timber, 0, 0, 0.07f, 0.07f, 0.02f, 0.1f, 0.02f);
    }

    static void ToolWorks(Site s)
    {
        var f = Begin(s, Brick, Slate);
        // An open smithy yard: a small forge, a great anvil and a jib crane that swings the blanks over to it.
        f.Box(Brick, 1.2f, 0, -0.95f, 0.55f, 0.4f, 0.6f);
        f.HipRoof(Slate, 1.2f, 0.4f, -0.95f, 0.55f, 0.18f, 0.6f);
        f.Pane(Fire, 1.2f, 0.03f, -1.26f, 0.24f, 0.2f);
        Smoking(f, Brick, 1.38f, 0.4f, -0.8f, 0.06f, 0.55f);
        f.Taper(Iron, 1.0f, 0, 0.05f, 0.3f, 0.16f, 0.22f, 0.16f, 0.12f);
        f.Box(Iron, 1.0f, 0.16f, 0.05f, 0.34f, 0.1f, 0.16f, Steel);
        // The roll lays the horn on its side. It begins at the anvil's end face, 1.0 - 0.17 =
        // 0.83, halfway up the body, which spans 0.16 to 0.26.
        using (f.At(0.83f, 0.21f, 0.05f, roll: 90))
            f.Cone(Iron, 0, 0, 0, 0.05f, 0.14f, sides: 6);
        f.Rod(Yellow, new(1.55f, 0, 0.7f), new(1.55f, 1.3f, 0.7f), 0.05f, sides: 6);
        f.Beam(Yellow, new(1.55f, 1.25f, 0.7f), new(0.75f, 1.25f, 0.2f), 0.06f);
        // A brace from lower on the mast up to the jib. Its far end lies on the jib's own line:
        // 0.45 of the way back in x from 1.55 brings z to about 0.42.
        f.Beam(Yellow, new(1.55f, 0.95f, 0.7f), new(1.1f, 1.25f, 0.42f), 0.03f);
        // Hangs from a point on the jib down to 0.75, the top of the blank (0.62 + 0.13). Crane,
        // cable and blank do not move, so their ends have to agree here.
        f.Beam(Iron, new(0.85f, 1.23f, 0.26f), new(0.85f, 0.75f, 0.26f), 0.015f);
        f.Box(Steel, 0.85f, 0.62f, 0.26f, 0.16f, 0.13f, 0.1f);
        // One tilt holds the whole hammer, so shaft and head lean together. The shaft reaches 0.35
        // and the head starts at 0.3, which joins them without a gap.
        using (f.At(-1.0f, 0.7f, -0.3f, yaw: 0, roll: 30))
        {
            f.Box(Timber, 0, -0.65f, 0, 0.12f, 1.0f, 0.12f);
            f.Box(Steel, 0, 0.3f, 0, 0.6f, 0.24f, 0.24f);
        }

        f.Taper(Iron, -1.0f, 0, 0.9f, 0.3f, 0.18f, 0.2f, 0.4f, 0.2f);
    }

    static void Jewellers(Site s)
    {
        var f = Begin(s, Plaster, Violet);
        // A low workshop lit from above through a glass dome, for the fine work, under a gilded lantern.
        f.Box(Plaster, 1, 0, -0.4f, 0.8f, 0.32f, 1.2f);
        f.Windows(Violet.Darker(0.2f), 1, 0, -0.4f, 0.8f, 0.32f, 1.2f, storeys: 1, spacing: 0.26f);
        f.FlatRoof(Violet, Plaster, 1, 0.32f, -0.4f, 0.8f, 1.2f);
        f.Cylinder(Gold, 1, 0.36f, -0.4f, 0.34f, 0.08f, sides: 10);
        f.Dome(Glass, 1, 0.44f, -0.4f, 0.34f, 0.42f, sides: 10);
        // Begins at 0.84, just under the dome's crown at 0.44 + 0.42 = 0.86, so the lantern's foot
        // is covered.
        f.Cylinder(Gold, 1, 0.84f, -0.4f, 0.05f, 0.12f, sides: 6);
        f.Lathe(Gem, 1, 0.96f, -0.4f, 6, (0, 0), (0.07f, 0.07f), (0, 0.16f));
        f.Awning(Violet, White, 1, 0.35f, 0.6f, 0.3f);
        // The profile keeps away from radius 0, so the middle stays open and the shape is a ring.
        // The pitch of -70 leaves it leaning a little back from upright, with the stone below set
        // at its upper edge.
        using (f.At(-1.0f, 0.45f, -0.3f, pitch: -70))
            f.Lathe(Gold, 0, -0.04f, 0, 12, (0.28f, 0), (0.3f, 0.04f), (0.22f, 0.08f), (0.2f, 0.04f));
        f.Lathe(Gem, -1.0f, 0.75f, -0.35f, 6, (0, 0), (0.12f, 0.12f), (0.08f, 0.18f), (0, 0.18f));
        f.SmallTree(-1.1f, 0.9f);
        f.Part("Sparkle", -1.0f, 1.0f, -0.35f, sparkle => sparkle.Ball(Gem, 0, 0, 0, 0.05f, 4));
        // Begins and ends at 0.5, so the sparkle swells to 1.5 and shrinks back without a jump
        // when the loop restarts.
        f.Loop(2, Track.Scale("Sparkle", Curve.Eased((0, 0.5f), (1, 1.5f), (2, 0.5f))));
    }

    static void ApplianceFactory(Site s)
    {
        var f = Begin(s, White, Blue);
        f.Box(White, 1, 0, -0.4f, 1.8f, 0.6f, 1.6f);
        f.FlatRoof(Blue, White, 1, 0.6f, -0.4f, 1.8f, 1.6f);
        for (var i = 0; i < 4; i++)
            f.Box(White, 0.4f + i * 0.38f, 0, 0.9f, 0.22f, 0.38f, 0.2f, Blue.Lighter(0.4f));
        foreach (var z in (ReadOnlySpan<float>)[-1.0f, 0.4f])
        {
            f.Box(White, -1.5f, 0, z, 0.3f, 0.3f, 0.3f);
            f.Disc(Coal, -1.5f, 0.15f, z - 0.152f, 0.09f);
        }
        Smoking(f, Steel, 1.7f, 0.6f, -1.0f, 0.06f, 0.5f);
    }

    static void MachineWorks(Site s)
    {
        var f = Begin(s, Slate, Iron);
        // A tall erecting hall, its great doors open onto the yard where the crane sets the finished machines down.
        f.Box(Slate, 1, 0, -0.75f, 1.8f, 0.85f, 0.9f);
        f.GableRoof(Iron, Slate, 1, 0.85f, -0.75f, 1.8f, 0.4f, 0.9f);
        // Dark doors on the hall's yard side, where the wall is at -0.75 + 0.45 = -0.30. They are
        // 0.02 thick and centred on -0.29, so they lie directly against it.
        f.Box(Coal, 1, 0, -0.29f, 0.7f, 0.7f, 0.02f);
        f.Box(Iron, 1, 0, 0.35f, 1.0f, 0.18f, 0.3f, Steel);
        f.Cylinder(Steel, 0.75f, 0.18f, 0.35f, 0.1f, 0.16f, sides: 8);
        f.Gantry(Yellow, 1, 0.9f, 1.8f, 0.55f, 0.6f);
        // Drawn about its own centre so that it turns in place; 6 * 60 gives one whole turn per
        // loop.
        f.Part("Gear", -1.5f, 0.55f, -0.3f, gear => gear.Gear(Orange, 0, 0, 0, 0.35f, 10));
        f.Loop(6, Motion.Spin("Gear", Vector3.Forward, 60));
        f.Box(Iron, -1.5f, 0, -0.25f, 0.08f, 0.25f, 0.08f);
        f.Crates(Steel, -1.5f, 0.9f, 2, 0.22f);
    }

    static void BuildersYard(Site s)
    {
        var f = Begin(s, Pine, Orange);
        f.Gantry(Orange, 1, 0, 1.8f, 0.8f, 2.4f);
        for (var i = 0; i < 3; i++)
            f.Box(Tile.Darker(i * 0.08f), 0.5f + i * 0.45f, 0, -0.8f, 0.35f, 0.3f, 0.35f);
        f.Stack(Pine, Timber, 1.0f, 0, 0.5f, 0.05f, 1.4f, 4);
        f.Lathe(Orange, -1.5f, 0.1f, -0.6f, 8, (0.1f, 0), (0.2f, 0.1f), (0.2f, 0.25f), (0.1f, 0.35f));
        f.Box(Iron, -1.5f, 0, -0.6f, 0.3f, 0.1f, 0.35f);
        f.Heap(Sand, -1.5f, 0, 0.7f, 0.35f, 0.3f);
        // The origin is at the gantry's height, 0.8, and the load hangs below it. The cable's 0.35
        // ends at the top of the tiles, -0.5 + 0.15, and both travel together.
        f.Part("Hook", 1.0f, 0.8f, 0, hook =>
        {
            hook.Beam(Iron, default, new(0, -0.35f, 0), 0.01f);
            hook.Box(Tile, 0, -0.5f, 0, 0.2f, 0.15f, 0.2f);
        });
        f.Loop(6, Motion.Shuttle("Hook", default, new(0, 0, 0.9f), 6));
    }

    static void GoodsFactory(Site s)
    {
        var f = Begin(s, Concrete, Green);
        // A wide shop lit through a saw-tooth roof, its goods packed and stacked high on the dock beside it.
        f.Box(Concrete, 1, 0, -0.6f, 0.85f, 0.45f, 1.1f);
        f.SawtoothRoof(Green, Concrete, 1, 0.45f, -0.6f, 0.85f, 0.24f, 1.1f, 3);
        f.Box(Stone, 1, 0, 0.55f, 0.8f, 0.12f, 0.9f);
        foreach (var (x, z, high, color) in (ReadOnlySpan<(float, float, int, Color)>)
            [(0.75f, 0.3f, 4, Orange), (1.0f, 0.3f, 3, Blue), (1.25f, 0.3f, 5, Green), (0.8f, 0.65f, 2, Red), (1.2f, 0.7f, 3, Yellow)])
        {
            // Lifts the crates onto the dock, which is 0.12 high. Declared inside the loop, the
            // scope closes after every pass; if it stayed open, the lifts would add up from stack
            // to stack.
            using var _ = f.At(0, 0.12f, 0);
            f.Crates(color, x, z, high, 0.22f);
        }

        foreach (var (x, z, color) in (ReadOnlySpan<(float, float, Color)>)[(-1.2f, -1.1f, Orange), (-0.85f, -1.1f, Blue), (-1.2f, -0.7f, Green), (-0.85f, -0.7f, Red), (-1.0f, 0.3f, Yellow)])
            f.Crates(color, x, z, 2, 0.2f);
        f.Conveyor(new(-1.0f, 0.1f, 1.1f), new(-1.0f, 0.45f, -0.2f));
        Smoking(f, Brick, 1.3f, 0.45f, -1.0f, 0.06f, 0.5f);
    }

    static void ContainerPort(Site s)
    {
        var f = Begin(s, Steel, Navy, Concrete);
        f.Patch(Water, 1, 0.03f, 0.9f, 1.9f, 2.1f);
        Color[] colours = [Red, Blue, Orange, Green, Teal, Yellow];
        // Whole-number arithmetic places nine boxes: i % 2 is the column, i % 6 / 2 the row and i
        // / 6 the layer. The first six fill the ground; number 7 goes to column 1, row 0, layer 1.
        // Colours wrap round after six.
        for (var i = 0; i < 9; i++)
            f.Container(colours[i % colours.Length], 0.6f + i % 2 * 0.45f, i / 6 * 0.17f, -1.6f + i % 6 / 2 * 0.25f);
        // A hull drawn as a cross-section and run along z: 0.6 wide at the bottom and 0.85 at the
        // deck. The deck is at 0.2, the height at which the two containers are set.
        f.Prism(Navy, 0.3f, 1.7f, [(1.2f, 0.02f), (1.05f, 0.2f), (1.9f, 0.2f), (1.8f, 0.02f)]);
        f.Container(Red, 1.5f, 0.2f, 1.0f, 90);
        f.Container(Yellow, 1.5f, 0.2f, 0.6f, 90);
        f.Gantry(Red, 0.6f, 0.7f, 0.6f, 1.0f, 0.6f);
        f.Crates(Teal, -1.5f, -1.3f, 2, 0.2f);
        // The part starts at the crane's own x, z and height, with its box hung 0.35 below, and
        // moves from z 0.7 to -0.6.
        f.Part("Trolley", 0.6f, 1.0f, 0.7f, trolley => trolley.Container(Blue, 0, -0.35f, 0));
        f.Loop(6, Motion.Shuttle("Trolley", default, new(0, 0, -1.3f), 6));
    }

    static void WireMill(Site s)
    {
        var f = Begin(s, Brick, Copper);
        // A drawing tower, where the wire is pulled thin, over a low shop.
        f.Box(Brick, 1, 0, -0.3f, 0.8f, 0.35f, 1.0f);
        f.FlatRoof(Brick.Darker(0.2f), Copper, 1, 0.35f, -0.3f, 0.8f, 1.0f);
        f.Box(Brick, 1, 0, -1.0f, 0.5f, 1.2f, 0.5f);
        f.HipRoof(Copper, 1, 1.2f, -1.0f, 0.5f, 0.25f, 0.5f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1.0f, -0.95f), (-1.0f, 0.0f), (-1.0f, 0.95f), (1.0f, 1.0f)])
        {
            // The reel lies on its side with its centre at 0.32, the radius of its flanges, so
            // they just touch the ground. The scope ends with each pass and the next reel starts
            // untilted.
            using var _ = f.At(x, 0.32f, z, roll: 90);
            f.Cylinder(Timber, 0, -0.2f, 0, 0.32f, 0.05f, sides: 12);
            // The copper fills the space between the two flanges, from -0.15 to 0.15, at a smaller
            // radius so that the timber stands out.
            f.Cylinder(Copper, 0, -0.15f, 0, 0.25f, 0.3f, sides: 12);
            f.Cylinder(Timber, 0, 0.15f, 0, 0.32f, 0.05f, sides: 12);
        }
        // Set on the tower's front face, -1.0 - 0.25 = -1.25, so half of its thickness shows. It
        // spins about its centre, 2 * 180 making a full turn.
        f.Part("Spool", 1.0f, 0.75f, -1.25f, spool =>
        {
            using var _ = spool.At(0, 0, 0, pitch: 90);
            spool.Cylinder(Copper, 0, -0.03f, 0, 0.15f, 0.06f, sides: 10);
        });
        f.Loop(2, Motion.Spin("Spool", Vector3.Forward, 180));
    }

    static void Cannery(Site s)
    {
        var f = Begin(s, Steel, Red);
        // A cooking hall with its tall steam boiler beside it.
        f.Box(Steel, 1, 0, -0.3f, 0.8f, 0.45f, 1.0f);
        f.SawtoothRoof(Red, Steel, 1, 0.45f, -0.3f, 0.8f, 0.2f, 1.0f, 2);
        f.Silo(Steel, Red, 1.0f, 0, -1.05f, 0.25f, 1.1f);
        f.Tank(Steel, Iron, 1.0f, 0.8f, 0.2f, 0.9f);
        foreach (var (z, size) in (ReadOnlySpan<(float, float)>)[(-0.8f, 1), (0.3f, 0.8f)])
        {
            // Height and radius scale together, as do the label's place and width below. At 0.8
            // the can is 0.48 tall and its label covers 0.12 to 0.36.
            f.Cylinder(Steel, -1.0f, 0, z, 0.3f * size, 0.6f * size, sides: 12, top: Steel.Lighter(0.3f));
            f.Cylinder(Red, -1.0f, 0.15f * size, z, 0.305f * size, 0.3f * size, sides: 12);
        }

        f.Vent(1.0f, 0.95f, 0.8f);
    }

    static void CarFactory(Site s)
    {
        var f = Begin(s, White, Red);
        // The assembly hall under its saw-tooth roof, the only works that has one, and the new cars lined up on the lot in front.
        f.Box(White, 1, 0, -1.1f, 1.8f, 0.6f, 1.6f);
        f.SawtoothRoof(Slate, White, 1, 0.6f, -1.1f, 1.8f, 0.25f, 1.6f, 4);
        // A red band on the hall's front, whose wall is at -1.1 - 0.8 = -1.9; the band lies
        // directly ahead of it.
        f.Box(Red, 1, 0.6f, -1.91f, 1.82f, 0.08f, 0.02f);
        f.Patch(Asphalt, 1, 0.016f, 1.05f, 1.85f, 1.8f);
        Color[] paints = [Red, Blue, Yellow, Green, White, Orange, Teal, Red];
        // Two rows of four: i % 4 picks the bay and i / 4 the row. The colours are indexed without
        // wrapping, so the array needs at least as many entries as there are cars.
        for (var i = 0; i < 8; i++)
        {
            var (x, z) = (0.3f + i % 4 * 0.46f, 0.55f + i / 4 * 0.85f);
            // Half the 0.46 bay spacing to the side of the car, so the white line falls midway
            // between neighbours.
            f.Patch(White, x + 0.23f, 0.02f, z, 0.02f, 0.6f);
            Car(f, x, z, paints[i], 0, 1.3f);
        }

        // A car rides up the loading ramp of the transporter by the lot.
        f.Box(Iron, -1.5f, 0, 0.9f, 0.36f, 0.2f, 1.4f);
        f.Box(Red, -1.5f, 0, 1.7f, 0.36f, 0.38f, 0.26f);
        f.Beam(Iron, new(-1.5f, 0.4f, 0.3f), new(-1.5f, 0.4f, 1.5f), 0.04f, 0.34f);
        // The heights are those of the transporter's decks: 0.2 is the top of the bed, and 0.42
        // for the next car is just over the beam centred on 0.4.
        Car(f, -1.5f, 0.55f, Blue, 0.2f, 1.3f);
        Car(f, -1.5f, 1.1f, Yellow, 0.42f, 1.3f);
        Smoking(f, Brick, 1.75f, 0.6f, -1.7f, 0.07f, 0.6f);
    }

    /// <summary>
    /// Draws the car around its own origin and lets the scope place and scale it; y raises it, as
    /// onto a transporter. The wheels are fixed dark and the cabin is a lighter shade of the paint,
    /// so one colour is enough.
    /// </summary>
    public static void Car(MeshBuilder f, float x, float z, Color paint, float y = 0, float size = 1)
    {
        using var _ = f.At(x, y, z, scale: size);
        f.Box(paint, 0, 0.03f, 0, 0.18f, 0.08f, 0.32f);
        f.Taper(paint.Lighter(0.1f), 0, 0.11f, -0.02f, 0.17f, 0.07f, 0.2f, 0.15f, 0.14f);
        f.Pane(Glass, 0, 0.12f, -0.12f, 0.14f, 0.05f);
        f.Corners(Coal, 0, 0, 0.09f, 0.1f, 0.03f, 0.06f, 0.07f);
    }

    static void AircraftFactory(Site s)
    {
        var f = Begin(s, Steel, Iron, Asphalt);
        f.Box(Steel, 1, 0, -1.0f, 1.8f, 0.3f, 1.8f);
        f.BarrelRoof(Steel.Darker(0.1f), Steel, 1, 0.3f, -1.0f, 1.8f, 0.55f, 1.8f);
        // The aircraft is drawn with its tail towards positive z, and the half turn points that
        // tail back at the hall. Everything in the braces turns with it.
        using (f.At(0.9f, 0.15f, 1.0f, yaw: 180))
        {
            f.Rod(White, new(0, 0, -0.5f), new(0, 0, 0.5f), 0.08f, sides: 8, endRadius: 0.04f);
            f.Box(White, 0, -0.01f, 0, 1.1f, 0.03f, 0.18f);
            f.Box(White, 0, 0, 0.42f, 0.42f, 0.02f, 0.1f);
            f.Box(Red, 0, 0, 0.45f, 0.02f, 0.2f, 0.12f);
        }

        f.Stack(Steel, Iron, -1.5f, 0, -0.2f, 0.08f, 1.0f, 3);
        f.Part("Windsock", -1.5f, 0.7f, 1.2f, sock => sock.Cone(Orange, 0, 0, 0, 0.05f, 0.25f, 0.02f, sides: 5));
        f.Box(Iron, -1.5f, 0, 1.2f, 0.02f, 0.7f, 0.02f);
        // The sock is drawn upright, and its swing between -80 and -100 lays it on its side, 10
        // either way of level. Without this motion it would stand up on its mast.
        f.Loop(4, Motion.Swing("Windsock", new(0, 0, -80), new(0, 0, -100), 4));
    }

    static void ChipPlant(Site s)
    {
        var f = Begin(s, White, Teal);
        // A low clean hall with its sealed room raised along the roof and the air drawn off up two tall ducts.
        f.Box(White, 1, 0, -0.4f, 0.8f, 0.3f, 1.6f);
        f.FlatRoof(Steel, White, 1, 0.3f, -0.4f, 0.8f, 1.6f);
        f.Box(Teal, 0.88f, 0.34f, -0.4f, 0.42f, 0.22f, 1.4f, White);
        f.Box(Coal, -1.0f, 0.02f, -0.1f, 0.55f, 0.08f, 0.55f);
        // Five pins a side, from -1.22 to -0.78, evenly spaced about the chip's centre at -1.0.
        // They reach slightly under its edges so that no gap shows.
        for (var i = 0; i < 5; i++)
        {
            f.Box(Gold, -1.22f + i * 0.11f, 0, -0.42f, 0.035f, 0.05f, 0.1f);
            f.Box(Gold, -1.22f + i * 0.11f, 0, 0.22f, 0.035f, 0.05f, 0.1f);
        }

        f.Disc(Spark, -1.0f, 0.105f, -0.1f, 0.12f, 6);
        foreach (var z in (ReadOnlySpan<float>)[-1.0f, -0.4f])
            f.Cylinder(Steel, 1.28f, 0.34f, z, 0.1f, 0.5f, sides: 8, top: Iron);
        f.Box(Steel, -1.0f, 0, 0.85f, 0.4f, 0.25f, 0.4f);
        // Each fan sits just over its duct, whose top is at 0.34 + 0.5 = 0.84. The z values repeat
        // those of the ducts, and the names are those used by the tracks below.
        foreach (var (name, z) in (ReadOnlySpan<(string, float)>)[("FanA", -1.0f), ("FanB", -0.4f)])
            f.Part(name, 1.28f, 0.85f, z, fan => fan.Box(Iron, 0, 0, 0, 0.18f, 0.01f, 0.04f));
        f.Loop(1, Motion.Spin("FanA", Vector3.Up, 360), Motion.Spin("FanB", Vector3.Up, 300));
    }

    static void ComputerFactory(Site s)
    {
        var f = Begin(s, Glass, Navy);
        f.Box(Glass, 1, 0, -0.5f, 1.6f, 0.9f, 1.2f);
        f.Windows(Navy, 1, 0, -0.5f, 1.6f, 0.9f, 1.2f, storeys: 4, spacing: 0.22f);
        f.FlatRoof(Navy, Steel, 1, 0.9f, -0.5f, 1.6f, 1.2f);
        f.Box(Coal, 1.0f, 0.95f, -0.4f, 0.9f, 0.55f, 0.06f);
        // The layers go forward in small steps: the casing's face at -0.43, the lit screen at
        // -0.44 and the cursor at -0.45, so that each shows over the one behind.
        f.Pane(Spark, 1.0f, 1.0f, -0.44f, 0.8f, 0.45f);
        f.Box(Coal, 1.0f, 0.9f, -0.4f, 0.1f, 0.06f, 0.1f);
        f.Crates(Blue, -1.5f, -0.6f, 2, 0.22f);
        f.Crates(Steel, -1.5f, 0.5f, 1, 0.22f);
        f.Part("Cursor", 0.7f, 1.3f, -0.45f, cursor => cursor.Box(Glowing(White), 0, 0, 0, 0.04f, 0.08f, 0.01f));
        // Adds its clip directly and so sets Loops itself. The times 0 and 0.5 divide the clip's
        // length of 1 in half, which makes the cursor blink.
        f.Clips.Add(new Clip("Work", 1, Track.Show("Cursor", 0, 0.5f)) { Loops = true });
    }

    static void RocketWorks(Site s)
    {
        var f = Begin(s, White, Steel, Concrete);
        f.Box(White, 1.3f, 0, -1.0f, 1.2f, 1.4f, 1.6f);
        f.Box(Navy, 1.3f, 0, -1.81f, 0.6f, 1.3f, 0.02f);
        f.FlatRoof(Steel, White, 1.3f, 1.4f, -1.0f, 1.2f, 1.6f);
        f.Lattice(Red, 0.9f, 0, 1.0f, 0.35f, 1.8f, 0.2f, storeys: 4);
        // Ends at radius 0, which closes the nose at 1.75. The red band below is 0.005 wider than
        // the hull so that it shows.
        f.Lathe(White, 1.45f, 0, 1.0f, 10, (0.14f, 0), (0.14f, 1.3f), (0.1f, 1.55f), (0, 1.75f));
        f.Cylinder(Red, 1.45f, 0.9f, 1.0f, 0.145f, 0.12f, sides: 10);
        foreach (var yaw in (ReadOnlySpan<float>)[0, 120, 240])
        {
            // Puts the rocket's axis at the origin, so one fin drawn beside it is repeated at 0,
            // 120 and 240. Its inner edge at 0.12 lies inside the 0.14 hull, which hides the
            // joint.
            using var _ = f.At(1.45f, 0, 1.0f, yaw);
            f.Prism(Red, -0.01f, 0.01f, [(0.12f, 0), (0.12f, 0.35f), (0.28f, 0)]);
        }

        f.Tank(White, Steel, -1.5f, 0.6f, 0.25f, 0.6f);
        f.Vent(1.45f, 0.1f, 1.0f);
    }

    static void Bank(Site s)
    {
        var f = Begin(s, Stone, Slate, Stone);
        // A squat strongroom with a great round vault door in its face, gold bars piled behind it and coins stacked in the yard.
        f.Box(Stone, 1, 0, -0.5f, 0.85f, 0.5f, 1.2f);
        f.Box(Stone.Darker(0.1f), 1, 0.5f, -0.5f, 0.95f, 0.1f, 1.3f);
        f.Taper(Slate, 1, 0.6f, -0.5f, 0.85f, 0.12f, 1.2f, 0.45f, 0.8f);
        // Turns the upright axis out of the strongroom's face at -0.5 - 0.6 = -1.1. In here y
        // means distance from the wall: the door fills 0 to 0.05 and its hub 0.05 to 0.1.
        using (f.At(1, 0.25f, -1.1f, pitch: -90))
        {
            f.Cylinder(Steel, 0, 0, 0, 0.23f, 0.05f, sides: 14, top: Steel.Lighter(0.2f));
            f.Cylinder(Steel.Darker(0.3f), 0, 0.05f, 0, 0.06f, 0.05f, sides: 8);
            for (var i = 0; i < 3; i++)
                f.Box(Steel.Darker(0.3f), 0, 0.06f, 0, 0.34f, 0.03f, 0.03f);
        }

        foreach (var (row, count) in (ReadOnlySpan<(int, int)>)[(0, 3), (1, 2), (2, 1)])
        {
            // Centres each row over x 1: three bars at -0.24, 0 and 0.24, then two at -0.12 and
            // 0.12, then one at 0. The 2f matters, since whole-number division would turn the
            // pair's offset of a half into 0.
            for (var i = 0; i < count; i++)
                f.Taper(Gold, 1 + (i - (count - 1) / 2f) * 0.24f, row * 0.08f, 0.95f, 0.22f, 0.08f, 0.4f, 0.16f, 0.34f, Gold.Lighter(0.2f));
        }

        foreach (var (x, z, high) in (ReadOnlySpan<(float, float, int)>)[(-1.0f, -0.9f, 8), (-0.85f, 0.2f, 5), (-1.1f, 0.9f, 3)])
        {
            for (var i = 0; i < high; i++)
                f.Cylinder(Gold, x, i * 0.06f, z, 0.22f, 0.055f, sides: 12, top: Gold.Lighter(0.2f));
        }

        // A great coin turns slowly over the roof while the bank works.
        f.Box(Iron, 1, 0.72f, -0.5f, 0.04f, 0.12f, 0.04f);
        // The coin's centre is its radius of 0.22 above the post, which ends at 0.72 + 0.12 =
        // 0.84, so it stands on the post as it turns.
        f.Part("Coin", 1, 1.06f, -0.5f, coin =>
        {
            using var _ = coin.At(0, 0, 0, pitch: -90);
            coin.Cylinder(Gold, 0, -0.025f, 0, 0.22f, 0.05f, sides: 14, top: Gold.Lighter(0.25f));
        });
        f.Loop(4, Motion.Spin("Coin", Vector3.Up, 90));
    }

    static void StockExchange(Site s)
    {
        var f = Begin(s, Stone, Verdigris, Stone);
        f.Box(Stone, 1, 0, -0.3f, 0.8f, 0.7f, 1.3f);
        f.Portico(Plaster, 1, -1.05f, 0.8f, 0.62f, 4);
        f.Dome(Verdigris, 1, 0.7f, -0.2f, 0.3f, 0.35f, sides: 10);
        f.Box(Coal, -1.0f, 0, -0.2f, 0.6f, 0.9f, 0.08f);
        // Bars climb from 0.15 to 0.57 in steps of 0.14, green and red in turn. The tallest ends
        // at 0.77, which leaves room for the ticker at 0.8.
        for (var i = 0; i < 4; i++)
            f.Box(i % 2 == 0 ? Glowing(Green) : Glowing(Red), -1.2f + i * 0.13f, 0.2f, -0.25f, 0.09f, 0.15f + i * 0.14f, 0.02f);
        f.Part("Ticker", -1.0f, 0.8f, -0.26f, ticker => ticker.Box(Glowing(Green), 0, 0, 0, 0.5f, 0.05f, 0.01f));
        // Stretches x alone, from a fifth to full width, so the strip grows outwards from its
        // centre. It doesn't return to its start: each loop begins again from the short strip.
        f.Loop(1.5f, Track.Scale("Ticker", Curve.Linear((0, new Vector3(0.2f, 1, 1)), (1.5f, Vector3.One))));
    }

    static void PrintingHouse(Site s)
    {
        var f = Begin(s, Brick, Slate);
        // A town printing house of two floors under a flat roof.
        f.Box(Brick, 1, 0, -0.5f, 0.8f, 0.85f, 1.4f);
        f.Windows(Glass, 1, 0, -0.5f, 0.8f, 0.85f, 1.4f, storeys: 2);
        f.FlatRoof(Brick.Darker(0.2f), Slate, 1, 0.85f, -0.5f, 0.8f, 1.4f);
        using (f.At(-1.0f, 0.05f, -0.3f, yaw: -15))
        {
            f.Box(Navy, 0, 0, 0, 0.62f, 0.06f, 0.45f);
            // The profile dips to 0.08 between two crests of 0.11, which gives the two pages of an
            // open book, and starts at 0.06, the top of the cover.
            f.Prism(Paper, -0.21f, 0.21f, [(-0.29f, 0.06f), (-0.2f, 0.11f), (0, 0.08f), (0.2f, 0.11f), (0.29f, 0.06f)]);
            f.Box(Red, 0.05f, 0.06f, -0.23f, 0.03f, 0.05f, 0.02f);
        }

        foreach (var z in (ReadOnlySpan<float>)[0.6f, 1.0f])
        {
            // Lays each roll along x, centred on its scope. The scope lasts for one pass, so the
            // rolls do not inherit each other's place or tilt.
            using var _ = f.At(-1.0f, 0.15f, z, roll: 90);
            f.Cylinder(Paper, 0, -0.25f, 0, 0.13f, 0.5f, sides: 10);
        }
        Smoking(f, Brick, 1.2f, 0.55f, -0.9f, 0.06f, 0.45f);
    }

    static void University(Site s)
    {
        var f = Begin(s, Stone, Slate, Meadow);
        f.Box(Stone, 1, 0, -1.2f, 1.8f, 0.6f, 0.6f);
        f.Windows(Window, 1, 0, -1.2f, 1.8f, 0.6f, 0.6f, storeys: 2);
        f.GableRoof(Slate, Stone, 1, 0.6f, -1.2f, 0.6f, 0.3f, 1.8f);
        f.Box(Stone, 1.7f, 0, -1.2f, 0.36f, 1.4f, 0.36f);
        f.Taper(Slate, 1.7f, 1.4f, -1.2f, 0.42f, 0.45f, 0.42f, 0.02f, 0.02f);
        // Just in front of the tower's face, which is at -1.2 - 0.18 = -1.38.
        f.Disc(White, 1.7f, 1.1f, -1.385f, 0.12f, 10);
        f.Patch(Grass, 1.0f, 0.02f, 0.6f, 1.6f, 1.4f);
        f.SmallTree(0.6f, 0.3f, 1.3f);
        f.SmallTree(1.5f, 1.1f, 1.3f);
        f.Box(Stone, -1.5f, 0, 0.2f, 0.8f, 0.5f, 1.2f);
        f.GableRoof(Slate, Stone, -1.5f, 0.5f, 0.2f, 0.8f, 0.3f, 1.2f);
        Smoking(f, Stone, 0.4f, 0.6f, -1.2f, 0.05f, 0.35f);
    }

    static void SweetFactory(Site s)
    {
        var f = Begin(s, Pink, White);
        // A round boiling house under a dome, like a sweet jar.
        f.Cylinder(Pink, 1, 0, -0.45f, 0.4f, 0.5f, sides: 12);
        f.Dome(White, 1, 0.5f, -0.45f, 0.4f, 0.32f, sides: 12);
        f.Rod(White, new(-1.0f, 0, -0.3f), new(-1.0f, 0.7f, -0.3f), 0.03f, sides: 4);
        using (f.At(-1.0f, 0.95f, -0.3f, pitch: -90))
        {
            // Each ring is 0.07 smaller in radius than the last but 0.004 thicker, standing out by
            // 0.002 on both sides. With equal thickness the inner colours would be lost in the
            // first disc.
            for (var ring = 0; ring < 4; ring++)
                f.Cylinder(ring % 2 == 0 ? Red : White, 0, -0.03f - ring * 0.002f, 0, 0.3f - ring * 0.07f, 0.06f + ring * 0.004f, sides: 12);
        }

        foreach (var (x, z, color) in (ReadOnlySpan<(float, float, Color)>)[(-1.2f, 0.7f, Yellow), (-0.85f, 0.9f, Green), (1.0f, 0.9f, Violet)])
            f.Ball(color, x, 0.1f, z, 0.1f, 6);
        Smoking(f, Pink.Darker(0.3f), 1.25f, 0, 0.35f, 0.05f, 0.95f);
    }

    static void ToyFactory(Site s)
    {
        var f = Begin(s, Yellow, Blue);
        // A toy castle of a works: round towers under red and blue cones, and a great wind-up key turning in its roof.
        f.Box(Yellow, 1, 0, -0.5f, 0.7f, 0.5f, 1.2f);
        f.Windows(Window, 1, 0, -0.5f, 0.7f, 0.5f, 1.2f, spacing: 0.3f);
        f.GableRoof(Blue, Yellow, 1, 0.5f, -0.5f, 0.7f, 0.3f, 1.2f);
        foreach (var (z, cap) in (ReadOnlySpan<(float, Color)>)[(-1.15f, Red), (0.15f, Green)])
        {
            f.Cylinder(Plaster, 1, 0, z, 0.2f, 0.75f, sides: 10);
            f.Cone(cap, 1, 0.75f, z, 0.25f, 0.4f, sides: 10);
        }

        f.Part("Key", 1, 0.92f, -0.5f, key =>
        {
            // The shaft goes 0.15 below the part's origin at 0.92, to 0.77. That is just under the
            // ridge at 0.8, so the key looks set into the roof.
            key.Rod(Gold, new(0, -0.15f, 0), new(0, 0.12f, 0), 0.03f, sides: 6);
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
                key.Cylinder(Gold, side * 0.13f, 0.2f, 0, 0.11f, 0.04f, sides: 8);
        });
        f.Loop(3, Motion.Spin("Key", Vector3.Up, 120));

        Color[] blocks = [Red, Blue, Green, Yellow, Orange, Violet];
        for (var i = 0; i < 6; i++)
            f.Box(blocks[i], -1.15f + i % 3 * 0.22f - i / 3 * 0.1f + (i / 5) * 0.1f, i / 3 * 0.2f + (i / 5) * 0.2f, -0.6f, 0.2f, 0.2f, 0.2f);
        // Four balls make a bear: body, head and, with the next two, a pair of ears 0.1 to either
        // side of the head's centre.
        f.Ball(Timber, -1.0f, 0.2f, 0.6f, 0.18f);
        f.Ball(Timber, -1.0f, 0.45f, 0.6f, 0.12f);
        f.Ball(Timber, -1.1f, 0.56f, 0.6f, 0.05f);
        f.Ball(Timber, -0.9f, 0.56f, 0.6f, 0.05f);
        f.Cone(Red, -1.0f, 0.1f, 1.2f, 0.16f, 0.15f, sides: 8);
        // The negative height makes this cone point down from the shared base at 0.1 to the ground
        // at 0. With the cone above, it forms a spinning top on its tip.
        f.Cone(Red.Lighter(0.2f), -1.0f, 0.1f, 1.2f, 0.16f, -0.1f, sides: 8);
    }

    static void GiftWorkshop(Site s)
    {
        var f = Begin(s, Red, Snow);
        f.House(Red, Snow, 1, 0, -0.5f, 0.8f, 0.45f, 1.2f);
        foreach (var (x, z, size, box, ribbon) in (ReadOnlySpan<(float, float, float, Color, Color)>)
            [(-1.1f, -0.9f, 0.3f, Green, Gold), (-0.8f, -0.5f, 0.22f, Blue, White), (-1.05f, 0.3f, 0.34f, Red, Gold), (-0.85f, 0.9f, 0.2f, Violet, Yellow), (1.0f, 0.9f, 0.26f, Gold, Red)])
        {
            f.Box(box, x, 0, z, size, size, size);
            // Both ribbons are 0.01 larger than the box where they wrap it, so they show on its
            // faces; one runs across x, the other across z, and they cross on the lid.
            f.Box(ribbon, x, 0, z, size + 0.01f, size + 0.01f, 0.05f);
            f.Box(ribbon, x, 0, z, 0.05f, size + 0.01f, size + 0.01f);
        }
        Smoking(f, Brick, 1.2f, 0.45f, -0.8f, 0.05f, 0.4f);
    }

    static void ThermalPower(Site s)
    {
        var f = Begin(s, Concrete, Slate);
        f.CoolingTower(Concrete, 1.0f, -0.5f, 0.75f, 1.4f);
        // Placed by hand at the tower's rim, since CoolingTower is given the height 1.4 and this
        // has to repeat it.
        f.Vent(1.0f, 1.4f, -0.5f);
        Smoking(f, Brick, 1.6f, 0, 0.9f, 0.1f, 1.8f);
        f.Heap(Coal, -1.5f, 0, -0.3f, 0.45f, 0.45f);
        f.Box(Concrete, 1.0f, 0, 0.95f, 0.7f, 0.45f, 0.5f);
    }

    static void NuclearPower(Site s)
    {
        var f = Begin(s, Concrete, Slate);
        f.CoolingTower(Concrete, 0.55f, -1.0f, 0.55f, 1.5f);
        f.CoolingTower(Concrete, 1.55f, -1.0f, 0.45f, 1.3f);
        f.Vent(0.55f, 1.5f, -1.0f);
        f.Cylinder(Concrete.Lighter(0.2f), 1.2f, 0, 0.8f, 0.45f, 0.6f, sides: 12);
        // Takes the cylinder's radius of 0.45 and starts at its top, 0.6, so the two read as one
        // vessel.
        f.Dome(Concrete.Lighter(0.2f), 1.2f, 0.6f, 0.8f, 0.45f, 0.35f, sides: 12);
        f.Box(Yellow, -1.5f, 0, -0.4f, 0.6f, 0.4f, 0.9f);
        f.Barrels(Color.Hex(0xB8D23C), -1.6f, 0.8f, 3);
    }

    static void HydroPower(Site s)
    {
        var f = Begin(s, Concrete, Slate, Stone);
        f.Patch(Water, 1.0f, 0.45f, 0.55f, 0.95f, 1.9f);
        // The dam's foot is 0.3 deep and its crest 0.15. At 0.55 it stands 0.1 above the water
        // held at 0.45.
        f.Taper(Concrete, 1.0f, 0, -0.6f, 0.95f, 0.55f, 0.3f, 0.95f, 0.15f);
        // Three streams 0.12 wide and 0.28 apart, falling from 0.5 near the crest to 0.05 at the
        // foot and moving outwards by 0.2 on the way.
        for (var i = 0; i < 3; i++)
            f.Face(Glowing(Color.Hex(0xCFE8F2)), new(0.62f + i * 0.28f, 0.5f, -0.7f), new(0.62f + i * 0.28f, 0.05f, -0.9f), new(0.74f + i * 0.28f, 0.05f, -0.9f), new(0.74f + i * 0.28f, 0.5f, -0.7f));
        f.Patch(Water.Lighter(0.2f), 1.0f, 0.02f, -1.2f, 0.95f, 0.5f);
        f.Box(Concrete, -1.0f, 0, -0.5f, 0.8f, 0.45f, 1.0f);
        f.FlatRoof(Slate, Concrete, -1.0f, 0.45f, -0.5f, 0.8f, 1.0f);
        f.Lattice(Steel, -1.0f, 0, 0.8f, 0.3f, 0.9f, 0.1f, storeys: 2);
        f.Part("Turbine", 1.0f, 0.12f, -1.2f, turbine =>
        {
            for (var i = 0; i < 4; i++)
            {
                // Each bar is centred on the axle, from -0.1 to 0.1, so four bars at steps of 45
                // make eight paddles. The scope closes on each pass, so the angles do not add up.
                using var _ = turbine.At(0, 0, 0, roll: i * 45);
                turbine.Box(Steel, 0, -0.1f, 0, 0.03f, 0.2f, 0.02f);
            }
        });
        f.Loop(1, Motion.Spin("Turbine", Vector3.Forward, 360));
    }

    static void WindTurbine(Site s)
    {
        var f = s.Figure;
        s.Plot(Meadow);
        s.Shed(White, Steel);
        f.Cylinder(White, 0.5f, 0, -0.2f, 0.08f, 1.9f, sides: 8, top: White);
        f.Box(White, 0.5f, 1.9f, -0.25f, 0.16f, 0.14f, 0.3f);
        // The hub is level with the middle of the housing, 1.9 + 0.07, and just in front of its
        // face at -0.4, so the blades turn clear of it.
        f.Part("Rotor", 0.5f, 1.97f, -0.42f, rotor =>
        {
            for (var blade = 0; blade < 3; blade++)
            {
                using var _ = rotor.At(0, 0, 0, roll: blade * 120);
                // A blade starts at the hub and goes one way only, so three of them at steps of
                // 120 fill the circle, unlike the bars of the hydro turbine, which cross their
                // axle.
                rotor.Box(White, 0, 0, 0, 0.07f, 0.85f, 0.02f);
            }
        });
        f.Loop(3, Motion.Spin("Rotor", Vector3.Forward, 120));
    }
}
