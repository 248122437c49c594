/*
 * Builds the meshes and looping animations of a set of industry buildings, with one recipe per
 * building found by its string id. A recipe is handed a Site, calls Begin for the MeshBuilder,
 * raises the main structure through the Site and draws roof, sign and yard goods through the
 * builder. Moving pieces are named parts, and a clip drives them by repeating the name. Nothing is
 * returned and the class keeps no state, so the result is what the calls leave in site and
 * builder. Measurements are literals fitted to one another by hand: a changed wall means changing
 * the roof and ornaments that rest on it.
 */
using Ombrix.Content.Modelling;
using static Ombrix.Content.Models.IndustryKit;
using static Ombrix.Content.Modelling.Palette;

namespace Ombrix.Content.Models;

/// <summary>
/// The works that make finished goods, from furniture to rockets, and the bank, the exchange, the press and the college. Each building
/// over the track is shaped by what it makes, a can, a washing machine, a wrapped present, and its goods are stacked beside it.
/// </summary>
static class GoodsModels
{
    /// <summary>
    /// Each read makes a fresh list of ids paired with delegates, and no geometry is built until a
    /// caller invokes one with a Site. The recipe methods are private, so a building without an
    /// entry here cannot be reached from outside the class.
    /// </summary>
    public static IEnumerable<(string Id, Action<Site> Recipe)> Recipes =>
    [
        ("furniture_factory", FurnitureFactory), ("tool_works", ToolWorks), ("jewellers", Jewellers),
        ("appliance_factory", ApplianceFactory), ("machine_works", MachineWorks), ("builders_yard", BuildersYard),
        ("goods_factory", GoodsFactory), ("container_port", ContainerPort), ("wire_mill", WireMill), ("cannery", Cannery),
        ("car_factory", CarFactory), ("aircraft_factory", AircraftFactory), ("chip_plant", ChipPlant),
        ("computer_factory", ComputerFactory), ("rocket_works", RocketWorks), ("bank", Bank), ("stock_exchange", StockExchange),
        ("printing_house", PrintingHouse), ("university", University), ("sweet_factory", SweetFactory), ("toy_factory", ToyFactory),
        ("gift_workshop", GiftWorkshop),
    ];

    /// <summary>A joinery over the track under a steep roof with a great chair set on the ridge as its sign, boards stacked to dry.</summary>
    static void FurnitureFactory(Site s)
    {
        // Begin comes first because the builder it returns is what the rest of the recipe draws
        // into; the walls go through the site, the rest mostly through this builder.
        var f = Begin(s, Color.Hex(0xBBA88E));
        s.Hall(Timber, -0.7f, 0.7f, 0.8f);
        s.Windows(Window, -0.7f, 0.7f, 0.8f, spacing: 0.35f);
        // The hall is given by its left and right edges, the roof by its centre and full width, so
        // one has to be worked out from the other: edges -0.7 and 0.7 give centre 0 and width 1.4.
        // The depth of 2.0 about z -0.5 puts the front at -1.5 and the back at 0.5, which later
        // offsets rely on.
        f.FlatRoof(Bark, Pine, 0, 0.8f, -0.5f, 1.4f, 2.0f);
        Chair(f, 0, 0.84f, -0.6f, 5.0f, yaw: 35);
        Smoking(f, Brick, -0.5f, 0.8f, 0.2f, 0.06f, 0.45f);
        f.Stack(Pine, Timber, -1.05f, 0, -0.5f, 0.05f, 1.6f, 4);
        f.Stack(Pine, Timber, 1.05f, 0, -0.8f, 0.05f, 1.0f, 4);
        using (f.At(1.05f, 0, 0.9f))
        {
            // A box is placed by the middle of its base, so a top starting at 0.3 rests exactly on
            // corner legs 0.3 tall.
            f.Box(Timber, 0, 0.3f, 0, 0.6f, 0.05f, 0.36f);
            f.Corners(Bark, 0, 0, 0.25f, 0.14f, 0.05f, 0.3f, 0.05f);
        }

        Chair(f, -1.05f, 0, 1.0f, 2.2f);
    }

    /// <summary>
    /// Draws one chair around its own origin and lets the frame place, turn and scale it, so a
    /// single set of proportions serves both the roof sign and the yard. The seat is 0.16 wide
    /// before scaling: size 5 gives 0.8 and size 2.2 gives about 0.35. Here y is the height the
    /// legs stand on.
    /// </summary>
    static void Chair(MeshBuilder f, float x, float y, float z, float size, float yaw = 0)
    {
        // The frame lasts until the method returns and is then disposed, so the caller's later
        // shapes are not moved or scaled by it.
        using var _ = f.At(x, y, z, yaw: yaw, scale: size);
        f.Box(Red, 0, 0.1f, 0, 0.16f, 0.025f, 0.16f);
        // The back starts at 0.125, the top of a seat that begins at 0.1 and is 0.025 thick; the
        // legs below are 0.1 tall to meet the seat's underside.
        f.Box(Red, 0, 0.125f, 0.07f, 0.16f, 0.14f, 0.025f);
        f.Corners(Timber, 0, 0, 0.07f, 0.07f, 0.02f, 0.1f, 0.02f);
    }

    /// <summary>A forge over the track with its fire glowing in the doors and a giant hammer on the roof, an anvil and a crane by.</summary>
    static void ToolWorks(Site s)
    {
        var f = Begin(s);
        s.Hall(Brick, -0.7f, 0.7f, 0.8f);
        f.HipRoof(Slate, 0, 0.8f, -0.5f, 1.4f, 0.3f, 2.0f);
        f.Pane(Fire, -0.4f, 0.03f, -1.506f, 0.3f, 0.3f);
        f.Pane(Fire, 0.4f, 0.03f, -1.506f, 0.3f, 0.3f);
        // The hip roof peaks at 0.8 + 0.3 = 1.1. The head's base lies at 1.18 - 0.05 = 1.13, so
        // the turned hammer clears the ridge. The handle runs from z -0.6 to 0.8 and ends inside
        // the head, which fills -0.8 to -0.5, leaving no gap at the joint.
        using (f.At(0, 1.18f, -0.5f, yaw: 35))
        {
            f.Box(Timber, 0, 0, 0.1f, 0.12f, 0.1f, 1.4f);
            f.Box(Steel, 0, -0.05f, -0.65f, 0.7f, 0.28f, 0.3f, Steel.Lighter(0.2f));
        }

        using (f.At(0, 1.2f, -0.5f, yaw: -40))
        {
            f.Box(Steel.Darker(0.1f), 0, 0, 0, 0.12f, 0.06f, 1.2f);
            foreach (var end in (ReadOnlySpan<float>)[-1, 1])
            {
                f.Cylinder(Steel.Darker(0.1f), 0, 0, end * 0.62f, 0.17f, 0.06f, sides: 8);
                // Nothing is cut out of the jaw: this block in the roof's slate colour stands for
                // the opening. It rises 0.01 above the jaw, since level with it the two top faces
                // would coincide.
                f.Box(Slate, 0, 0.01f, end * 0.72f, 0.12f, 0.06f, 0.16f);
            }
        }

        Smoking(f, Brick, -0.45f, 0.9f, -1.2f, 0.07f, 0.7f);
        f.Taper(Iron, 1.05f, 0, -0.8f, 0.3f, 0.16f, 0.22f, 0.16f, 0.12f);
        f.Box(Iron, 1.05f, 0.16f, -0.8f, 0.16f, 0.1f, 0.34f, Steel);
        // A cone grows along its local up axis, and a pitch of -90 lays that axis towards negative
        // z. The frame sits at the anvil's front end, -0.8 - 0.17 = -0.97, halfway up a block that
        // spans 0.16 to 0.26.
        using (f.At(1.05f, 0.21f, -0.97f, pitch: -90))
            f.Cone(Iron, 0, 0, 0, 0.05f, 0.14f, sides: 6);
        f.Rod(Yellow, new(1.1f, 0, 0.9f), new(1.1f, 1.1f, 0.9f), 0.05f, sides: 6);
        // Coordinates inside a part are relative to the point given here, which is also what it
        // swings about, near the top of the mast. The load has to be drawn in the same part to
        // travel with the arm: its top, -0.52 + 0.12 = -0.4, meets the lower end of the cable.
        f.Part("Jib", 1.1f, 1.05f, 0.9f, jib =>
        {
            jib.Beam(Yellow, default, new(-0.6f, 0, -0.4f), 0.06f);
            jib.Beam(Iron, new(-0.5f, 0, -0.33f), new(-0.5f, -0.4f, -0.33f), 0.015f);
            jib.Box(Steel, -0.5f, -0.52f, -0.33f, 0.16f, 0.12f, 0.1f);
        });
        // The motion finds its part by name, so the string must match the one given to Part. The
        // swing's period equals the clip's length of 6, so the arm is back at its start when the
        // loop repeats.
        f.Loop(6, Motion.Swing("Jib", new(0, -30, 0), new(0, 30, 0), 6));
        f.Crates(Steel, -1.1f, -0.9f, 2, 0.22f);
        f.Crates(Iron, -1.1f, 0.0f, 1, 0.22f);
        f.Taper(Iron, -1.05f, 0, 1.0f, 0.3f, 0.18f, 0.2f, 0.4f, 0.2f);
    }

    /// <summary>A low workshop lit from above through a glass dome, crowned by a golden ring with its stone, under the fine work.</summary>
    static void Jewellers(Site s)
    {
        var f = Begin(s, Color.Hex(0xC8BFCF));
        s.Hall(Plaster, -0.7f, 0.7f, 0.8f);
        s.Windows(Violet.Darker(0.2f), -0.7f, 0.7f, 0.8f, storeys: 1, spacing: 0.3f);
        f.FlatRoof(Violet, Plaster, 0, 0.8f, -0.5f, 1.4f, 2.0f);
        f.Cylinder(Gold, 0, 0.84f, -0.5f, 0.6f, 0.06f, sides: 12);
        f.Dome(Glass, 0, 0.9f, -0.5f, 0.58f, 0.45f, sides: 12);
        using (f.At(0, 1.72f, -0.5f))
        {
            // Fourteen straight beams make an upright ring of radius 0.36. Each runs from angle i
            // to angle i + 1 and so starts where the last one ended; at i = 13 the end angle is a
            // full turn, which closes the ring. The first point has sine 0 and cosine 1, so the
            // ring begins at its top.
            for (var i = 0; i < 14; i++)
            {
                var (a, b) = (MathF.SinCos(i * MathF.Tau / 14), MathF.SinCos((i + 1) * MathF.Tau / 14));
                f.Beam(Gold, new(a.Sin * 0.36f, a.Cos * 0.36f, 0), new(b.Sin * 0.36f, b.Cos * 0.36f, 0), 0.08f, 0.1f);
            }
        }

        // The profile pairs are radius and height: a point at the bottom, widest at 0.14, then a
        // flat top closed by a last radius of 0. Its tip at 2.1 stands just over the ring, whose
        // centre line peaks at 1.72 + 0.36 = 2.08.
        f.Lathe(Gem, 0, 2.1f, -0.5f, 6, (0, 0), (0.14f, 0.14f), (0.09f, 0.22f), (0, 0.22f));
        f.Awning(Violet, White, -1.05f, -0.5f, 0.6f, 0.5f);
        f.Box(Plaster, -1.05f, 0, -0.5f, 0.4f, 0.2f, 0.3f);
        f.SmallTree(1.1f, -1.0f);
        f.SmallTree(1.1f, 0.9f);
        f.SmallTree(-1.1f, 1.0f);
        f.Part("Sparkle", 0, 2.2f, -0.5f, sparkle => sparkle.Ball(Gem, 0, 0, 0, 0.06f, 4));
        // The first and last keys hold the same scale, 0.5, and the last falls at the clip's end,
        // so the pulse repeats without a jump.
        f.Loop(2, Track.Scale("Sparkle", Curve.Eased((0, 0.5f), (1, 1.6f), (2, 0.5f))));
    }

    /// <summary>A tall white hall over the track made like a washing machine, round door and dials and all, its machines in rows.</summary>
    static void ApplianceFactory(Site s)
    {
        var f = Begin(s, Color.Hex(0xC3C8CE));
        s.Hall(White, -1.2f, 0.3f, 1.35f);
        f.FlatRoof(Steel, White, -0.45f, 1.35f, -0.5f, 1.5f, 2.0f);
        // The pitch turns local up out of the front wall, so a larger y in this frame means nearer
        // the viewer. The glass starts at 0.01, where the steel disc ends, and is 0.1 smaller in
        // radius, which leaves the steel showing as a rim. At 0.72 + 0.42 = 1.14 the door stops
        // just short of the blue panel.
        using (f.At(-0.45f, 0.72f, -1.506f, pitch: -90))
        {
            f.Cylinder(Steel, 0, 0, 0, 0.42f, 0.01f, sides: 14);
            f.Cylinder(Glass.Darker(0.2f), 0, 0.01f, 0, 0.32f, 0.01f, sides: 14);
        }

        f.Box(Blue, -0.45f, 1.15f, -1.52f, 1.3f, 0.14f, 0.03f);
        // Colour follows position: the two dials at negative x are white, and the one at exactly 0
        // fails the test and turns red.
        foreach (var x in (ReadOnlySpan<float>)[-0.9f, -0.7f, 0.0f])
            f.Box(x < 0 ? White : Red, x, 1.18f, -1.54f, 0.07f, 0.07f, 0.02f);
        f.Cylinder(Steel, -0.45f, 1.39f, -0.7f, 0.5f, 0.03f, sides: 14);
        f.Disc(Glass.Darker(0.3f), -0.45f, 1.425f, -0.7f, 0.4f, 14);
        f.Box(Blue, -0.45f, 1.39f, 0.3f, 1.5f, 0.36f, 0.3f, Blue.Lighter(0.2f));
        foreach (var x in (ReadOnlySpan<float>)[-1.0f, -0.75f, -0.1f, 0.15f])
        {
            // The roof panel's front face is at 0.3 - 0.15 = 0.15, so knobs based at 0.146 stand
            // out from it. Their height, 1.57, is the panel's base of 1.39 plus half of its 0.36.
            using var _ = f.At(x, 1.57f, 0.146f, pitch: -90);
            f.Cylinder(White, 0, 0, 0, 0.07f, 0.03f, sides: 8);
        }
        for (var i = 0; i < 3; i++)
        {
            for (var row = 0; row < 2; row++)
            {
                // Machines stand in three columns and two rows; i = 2 with row = 1 gives x 1.6 and
                // z -0.25.
                var (x, z) = (0.7f + i * 0.45f, -1.0f + row * 0.75f);
                f.Box(White, x, 0, z, 0.3f, 0.36f, 0.3f, Blue.Lighter(0.4f));
                f.Disc(Coal, x, 0.17f, z - 0.152f, 0.09f);
            }
        }

        foreach (var x in (ReadOnlySpan<float>)[0.8f, 1.25f])
        {
            f.Box(White, x, 0, 1.0f, 0.3f, 0.6f, 0.3f);
            f.Box(Steel, x + 0.1f, 0.3f, 0.85f, 0.03f, 0.18f, 0.02f);
        }

        Smoking(f, Steel, -1.0f, 1.35f, 0.2f, 0.06f, 0.5f);
    }

    /// <summary>A tall erecting hall over the track with a great gear turning on its gable, a travelling crane over the machines.</summary>
    static void MachineWorks(Site s)
    {
        var f = Begin(s);
        s.Hall(Concrete, -1.1f, 0.8f, 1.05f);
        // The window band starts at 0.5 and is 0.55 high, ending at the wall's top of 1.05; a
        // change in wall height has to be carried over here.
        s.Windows(Window, -1.1f, 0.8f, 0.55f, y: 0.5f, spacing: 0.3f);
        f.GableRoof(Iron, Concrete, -0.15f, 1.05f, -0.5f, 1.9f, 0.55f, 2.0f);
        // The gear hangs 0.08 in front of the gable at z -1.5, in a part of its own so that it
        // turns about its centre and not about the building's origin.
        f.Part("Gear", -0.15f, 1.2f, -1.58f, gear => gear.Gear(Orange, 0, 0, 0, 0.5f, 10));
        // Sixty degrees a second for six seconds is one full turn, so the gear ends as it began.
        // Changing the speed or the length alone would make it jump at the repeat. The axis runs
        // front to back, which keeps the wheel flat to the gable.
        f.Loop(6, Motion.Spin("Gear", Vector3.Forward, 60));
        f.Gantry(Yellow, 1.4f, 0.0f, 1.0f, 0.85f, 2.6f);
        f.Box(Iron, 1.4f, 0, -0.6f, 0.5f, 0.22f, 0.7f, Steel);
        f.Cylinder(Steel, 1.25f, 0.22f, -0.6f, 0.1f, 0.18f, sides: 8);
        f.Crates(Steel, 1.4f, 0.8f, 2, 0.24f);
        f.Crates(Steel.Darker(0.1f), -1.6f, 0.9f, 1, 0.24f);
        f.Gear(Orange.Darker(0.1f), -1.6f, 0.3f, -0.4f, 0.3f, 8);
        f.Box(Iron, -1.6f, 0, -0.37f, 0.08f, 0.08f, 0.08f);
    }

    /// <summary>A tall orange gantry crane over the track and a roofed store, bricks on pallets, boards and a sand heap under it.</summary>
    static void BuildersYard(Site s)
    {
        var f = Begin(s, Color.Hex(0xB8AC98));
        s.Legs(Pine, 0.82f, -0.95f, -0.05f);
        // The profile is a triangle in x and y, drawn out from z -1.55 to 0.55. The legs are 0.82
        // tall while the eaves lie at 0.8, so the posts end slightly inside the roof and show no
        // gap.
        f.Prism(Tile, -1.55f, 0.55f, [(-1.05f, 0.8f), (-0.5f, 1.1f), (0.05f, 0.8f)], Pine);
        s.Way(0.82f);
        f.Gantry(Orange, -0.1f, -0.5f, 3.6f, 1.7f, 2.6f);
        // The crossbar is 2.6 deep, the same as the gantry, so it spans both of its sides. The
        // load's top, -0.78 + 0.18 = -0.6, touches the cable's end, and its underside hangs at 1.7
        // - 0.78 = 0.92, well over the brick pallets.
        f.Part("Hook", 0.9f, 1.7f, -0.5f, hook =>
        {
            hook.Box(Orange.Darker(0.2f), 0, 0, 0, 0.2f, 0.1f, 2.6f);
            hook.Beam(Iron, new(0, 0, 0), new(0, -0.6f, 0), 0.015f);
            hook.Box(Tile, 0, -0.78f, 0, 0.24f, 0.18f, 0.24f);
        });
        // Shuttle offsets are added to the part's own position: from 0 to 0.8 takes the hook from
        // x 0.9 to 1.7, the gantry's right-hand edge, and never over the store roof, which ends at
        // 0.05.
        f.Loop(6, Motion.Shuttle("Hook", default, new(0.8f, 0, 0), 6));
        for (var i = 0; i < 3; i++)
        {
            f.Box(Bark, 0.5f + i * 0.45f, 0, -1.05f, 0.36f, 0.04f, 0.36f);
            // The bricks start at 0.04, the pallet's thickness, and are slightly narrower so that
            // its edge shows. The shade deepens by 0.08 a pallet, beginning at no change.
            f.Box(Tile.Darker(i * 0.08f), 0.5f + i * 0.45f, 0.04f, -1.05f, 0.34f, 0.3f, 0.34f);
        }

        f.Stack(Pine, Timber, 1.2f, 0, 0.3f, 0.05f, 1.2f, 4);
        f.Heap(Palette.Sand, 0.45f, 0, 0.9f, 0.3f, 0.28f);
        f.Lathe(Orange, -1.6f, 0.1f, 0.9f, 8, (0.1f, 0), (0.2f, 0.1f), (0.2f, 0.25f), (0.1f, 0.35f));
        f.Box(Iron, -1.6f, 0, 0.9f, 0.3f, 0.1f, 0.35f);
    }

    /// <summary>A wide saw-tooth shop over the track with a tower of packed goods beside it and a belt carrying crates to the dock.</summary>
    static void GoodsFactory(Site s)
    {
        var f = Begin(s);
        s.Hall(Concrete, -0.75f, 0.75f, 0.8f);
        // The roof's ridges have to run the other way, so it is drawn a quarter turn round. Its
        // width and depth change places: 2.0 ends up along z and 1.5 along x, which matches the
        // hall from -0.75 to 0.75.
        using (f.At(0, 0.8f, -0.5f, yaw: 90))
            f.SawtoothRoof(Green, Concrete, 0, 0, 0, 2.0f, 0.35f, 1.5f, 3);
        // Each entry is x, z, number of crates and colour. The neighbours in the main block are
        // 0.3 apart with crates of 0.26, which leaves 0.04 between the stacks.
        foreach (var (x, z, high, color) in (ReadOnlySpan<(float, float, int, Color)>)
            [(0.95f, -1.1f, 6, Orange), (1.25f, -1.1f, 5, Blue), (0.95f, -0.8f, 4, Green), (1.25f, -0.8f, 7, Red), (1.1f, 0.9f, 3, Yellow), (-1.1f, 0.9f, 2, Orange)])
            f.Crates(color, x, z, high, 0.26f);
        f.Conveyor(new(-1.1f, 0.1f, -1.2f), new(-1.1f, 0.45f, 0.4f));
        for (var i = 0; i < 3; i++)
            f.Crates(i % 2 == 0 ? Blue : Yellow, -1.1f, -1.0f + i * 0.5f, 1, 0.18f);
        Smoking(f, Brick, 0.55f, 0.8f, 0.3f, 0.06f, 0.55f);
    }

    /// <summary>A great container crane straddling the track at the quay, boxes stacked high, the ship's hull in the water.</summary>
    static void ContainerPort(Site s)
    {
        var f = Begin(s, Concrete);
        f.Patch(Water, 1.05f, 0.03f, 0.2f, 1.8f, 3.5f);
        s.Hall(Steel, -1.0f, 0.0f, 0.8f);
        f.FlatRoof(Navy, Steel, -0.5f, 0.8f, -1.0f, 1.0f, 2.0f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1.05f, -1.9f), (-1.05f, 0.1f), (1.6f, -1.9f), (1.6f, 0.1f)])
            f.Box(Red, x, 0, z, 0.1f, 2.0f, 0.1f);
        // The crossbeams run from -1.2 to 1.7 and so overhang the legs at -1.05 and 1.6. They
        // start at 1.95, a little below the leg tops at 2.0, so the joints overlap.
        foreach (var z in (ReadOnlySpan<float>)[-1.9f, 0.1f])
            f.Box(Red.Darker(0.1f), 0.25f, 1.95f, z, 2.9f, 0.12f, 0.12f);
        f.Box(Red, 0.25f, 2.05f, -0.9f, 2.9f, 0.1f, 0.14f);
        f.Box(Red.Darker(0.2f), -0.5f, 2.15f, -0.9f, 0.4f, 0.3f, 0.4f);
        Color[] colours = [Red, Blue, Orange, Green, Teal, Yellow];
        // Integer division gives the tier and the remainder the place along the quay: i = 6 is
        // tier 1, slot 2, at height 0.17 and z 1.06. With four slots and six colours, a box comes
        // out in a different colour from those above and below it.
        for (var i = 0; i < 12; i++)
            f.Container(colours[i % colours.Length], -1.65f + (i % 2 == 0 ? 0 : 0), 0.8f + i / 4 * 0.17f - 0.8f, 0.3f + i % 4 * 0.38f, 90);
        // The hull's cross-section is narrower at the bottom than at the deck. Its underside at
        // 0.02 lies just below the water at 0.03, so no gap shows, and the deck at 0.24 is the
        // height at which the ship's containers are set.
        f.Prism(Navy, -1.2f, 1.5f, [(1.15f, 0.02f), (1.0f, 0.24f), (1.95f, 0.24f), (1.85f, 0.02f)]);
        for (var i = 0; i < 4; i++)
            f.Container(colours[(i + 2) % colours.Length], 1.45f, 0.24f, -0.9f + i * 0.5f, 90);
        f.Part("Trolley", 0.25f, 1.9f, -0.9f, trolley =>
        {
            trolley.Box(Iron, 0, 0, 0, 0.3f, 0.12f, 0.3f);
            trolley.Beam(Iron, default, new(0, -0.6f, 0), 0.015f);
            trolley.Container(Blue, 0, -0.8f, 0, 90);
        });
        // From x 0.25 the offsets carry the trolley between 1.25, over the ship, and -0.35, over
        // the hall. The container hangs at 1.9 - 0.8 = 1.1, which clears the hall's roof at 0.8.
        f.Loop(6, Motion.Shuttle("Trolley", new(1.0f, 0, 0), new(-0.6f, 0, 0), 6));
    }

    /// <summary>A tall drawing tower over the track where the wire is pulled thin, great wooden drums of copper wire round it.</summary>
    static void WireMill(Site s)
    {
        var f = Begin(s);
        s.Hall(Brick, -0.45f, 0.45f, 1.9f);
        // These windows go through the builder, since they cover only the upper tower: base 0.8
        // plus 1.1 reaches the eaves at 1.9.
        f.Windows(Window, 0, 0.8f, -0.5f, 0.9f, 1.1f, 2.0f, storeys: 3, spacing: 0.3f);
        f.HipRoof(Copper, 0, 1.9f, -0.5f, 0.9f, 0.4f, 2.0f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1.05f, -1.0f), (-1.05f, 0.0f), (-1.05f, 1.0f), (1.05f, -1.0f), (1.05f, 1.0f)])
        {
            // The roll lays the drum on its side, and its centre is raised by the flange radius,
            // 0.34, so the rims just touch the ground. The three cylinders follow one another
            // along the axle, from -0.2 to -0.15, on to 0.15 and then to 0.2.
            using var _ = f.At(x, 0.34f, z, roll: 90);
            f.Cylinder(Timber, 0, -0.2f, 0, 0.34f, 0.05f, sides: 12);
            f.Cylinder(Copper, 0, -0.15f, 0, 0.26f, 0.3f, sides: 12);
            f.Cylinder(Timber, 0, 0.15f, 0, 0.34f, 0.05f, sides: 12);
        }

        // The roll is applied inside the part, so the spool's axle already lies along x and the
        // spin about Right turns it like a wheel. It is centred on its origin, from -0.03 to 0.03,
        // so that it does not wobble; its outer face at 0.47 + 0.03 is where the wire starts.
        f.Part("Spool", 0.47f, 1.5f, -1.1f, spool =>
        {
            using var _ = spool.At(0, 0, 0, roll: 90);
            spool.Cylinder(Copper, 0, -0.03f, 0, 0.22f, 0.06f, sides: 10);
        });
        f.Beam(Copper, new(0.5f, 1.5f, -1.1f), new(1.05f, 0.6f, -1.0f), 0.02f);
        f.Loop(2, Motion.Spin("Spool", Vector3.Right, 180));
        Smoking(f, Brick, -0.25f, 2.0f, -0.8f, 0.05f, 0.4f);
    }

    /// <summary>A cannery built as a great tin can over the track, its label round its waist and a ring-pull on its lid.</summary>
    static void Cannery(Site s)
    {
        var f = Begin(s);
        s.Turned(Steel, -0.5f, 16, (0.9f, 0), (0.9f, 1.3f), (0.86f, 1.34f));
        // The label and the white band are slightly wider than the can, 0.915 and 0.92 against
        // 0.9. At equal radii the surfaces would coincide and flicker.
        f.Cylinder(Red, 0, 0.78f, -0.5f, 0.915f, 0.38f, sides: 16);
        f.Cylinder(White, 0, 0.9f, -0.5f, 0.92f, 0.1f, sides: 16);
        f.Cylinder(Steel.Lighter(0.15f), 0, 1.3f, -0.5f, 0.92f, 0.04f, sides: 16, top: Steel.Lighter(0.1f));
        // Two darker discs make the lid's rings, with radii 0.68 and 0.46. Each is raised another
        // 0.002 so that it lies clear of the lid at 1.34 and of the disc below.
        for (var ring = 1; ring < 3; ring++)
            f.Disc(Steel.Darker(0.05f * ring), 0, 1.34f + ring * 0.002f, -0.5f, 0.9f - ring * 0.22f, 16);
        using (f.At(0.25f, 1.35f, -0.3f))
        {
            // The same closed chain of beams as the jeweller's ring, but with sine and cosine put
            // into x and z, so that it lies flat on the lid.
            for (var i = 0; i < 8; i++)
            {
                var (a, b) = (MathF.SinCos(i * MathF.Tau / 8), MathF.SinCos((i + 1) * MathF.Tau / 8));
                f.Beam(Steel.Darker(0.2f), new(a.Sin * 0.13f, 0.01f, a.Cos * 0.13f), new(b.Sin * 0.13f, 0.01f, b.Cos * 0.13f), 0.03f, 0.04f);
            }
        }

        f.Vent(-0.4f, 1.4f, -0.9f);
        f.Cylinder(Steel, -0.4f, 1.34f, -0.9f, 0.06f, 0.06f, sides: 6);
        for (var i = 0; i < 6; i++)
        {
            // The tuple's order is x, z, y. The remainder picks the column, the halved index the
            // row and the quartered index the tier: four tins fill the bottom, and i = 5 lands at
            // x 1.29, z -1.1, height 0.2.
            var (x, z, y) = (1.05f + i % 2 * 0.24f, -1.1f + i / 2 % 2 * 0.24f, i / 4 * 0.2f);
            f.Cylinder(Steel, x, y, z, 0.1f, 0.18f, sides: 8, top: Steel.Lighter(0.2f));
            f.Cylinder(Red, x, y + 0.05f, z, 0.102f, 0.09f, sides: 8);
        }

        f.Fence(Pine, 0.16f, (-1.45f, -1.45f), (-1.45f, 0.2f), (-0.65f, 0.2f));
        ProcessingModels.Cow(f, -1.1f, -1.0f, 40);
        ProcessingModels.Cow(f, -1.05f, -0.3f, -80);
        f.Crates(Red, 1.1f, 1.0f, 2, 0.22f);
    }

    /// <summary>The assembly hall over the track under its saw-tooth roof, new cars lined up on the lot and one riding a transporter.</summary>
    static void CarFactory(Site s)
    {
        var f = Begin(s, Asphalt);
        s.Hall(White, -1.9f, 1.9f, 0.8f);
        // Turned a quarter so that the 3.8 depth runs across the whole hall, from -1.9 to 1.9, and
        // the 2.0 width runs front to back.
        using (f.At(0, 0.8f, -1.0f, yaw: 90))
            f.SawtoothRoof(Slate, White, 0, 0, 0, 2.0f, 0.3f, 3.8f, 4);
        f.Box(Red, 0, 0.6f, -2.01f, 3.82f, 0.1f, 0.02f);
        Color[] paints = [Red, Blue, Yellow, Green, White, Orange];
        // Three cars to a row: i = 4 is column 1 of row 1, at x 0.85 and z 1.4. The paint is
        // picked by i with no wrap-round, so the array needs at least as many colours as there are
        // cars.
        for (var i = 0; i < 6; i++)
        {
            var (x, z) = (0.3f + i % 3 * 0.55f, 0.55f + i / 3 * 0.85f);
            f.Patch(White, x + 0.27f, 0.02f, z, 0.02f, 0.6f);
            Car(f, x, z, paints[i], 0, 1.4f);
        }

        f.Box(Iron, -1.5f, 0, 0.9f, 0.36f, 0.2f, 1.4f);
        f.Box(Red, -1.5f, 0, 1.7f, 0.36f, 0.38f, 0.26f);
        f.Beam(Iron, new(-1.5f, 0.4f, 0.3f), new(-1.5f, 0.4f, 1.5f), 0.04f, 0.34f);
        // The lower car stands on the truck bed, 0.2 high. The upper deck is a beam 0.04 thick
        // centred on 0.4, so its top, and the second car's wheels, are at 0.42.
        Car(f, -1.5f, 0.55f, Blue, 0.2f, 1.3f);
        Car(f, -1.5f, 1.1f, Yellow, 0.42f, 1.3f);
        Smoking(f, Brick, 1.5f, 0.8f, -0.3f, 0.07f, 0.6f);
    }

    /// <summary>
    /// Draws a car about its own origin, facing negative z, with the wheels starting at y. The body
    /// is 0.18 by 0.32 before scaling, so size 1.4 gives about 0.25 by 0.45. As in Chair, the frame
    /// ends with the method.
    /// </summary>
    public static void Car(MeshBuilder f, float x, float z, Color paint, float y = 0, float size = 1)
    {
        using var _ = f.At(x, y, z, scale: size);
        f.Box(paint, 0, 0.03f, 0, 0.18f, 0.08f, 0.32f);
        f.Taper(paint.Lighter(0.1f), 0, 0.11f, -0.02f, 0.17f, 0.07f, 0.2f, 0.15f, 0.14f);
        f.Pane(Glass, 0, 0.12f, -0.12f, 0.14f, 0.05f);
        f.Corners(Coal, 0, 0, 0.09f, 0.1f, 0.03f, 0.06f, 0.07f);
    }

    /// <summary>A great round-roofed hangar over the track, a new plane on the apron before it and a windsock.</summary>
    static void AircraftFactory(Site s)
    {
        var f = Begin(s, Asphalt);
        s.Hall(Steel, -1.9f, 1.3f, 0.78f);
        f.BarrelRoof(Steel.Darker(0.1f), Steel, -0.3f, 0.78f, -1.0f, 3.2f, 0.9f, 2.0f);
        f.Box(Navy, 0.5f, 0, -2.006f, 1.4f, 0.7f, 0.01f);
        // The plane is modelled with its thick nose at negative z and its tail fin at positive z;
        // the half turn points it away from the hangar. The scale applies to the wings too, so a
        // span of 1.1 becomes 1.43.
        using (f.At(0.8f, 0.18f, 1.0f, yaw: 180, scale: 1.3f))
        {
            f.Rod(White, new(0, 0, -0.5f), new(0, 0, 0.5f), 0.08f, sides: 8, endRadius: 0.04f);
            f.Box(White, 0, -0.01f, 0, 1.1f, 0.03f, 0.18f);
            f.Box(White, 0, 0, 0.42f, 0.42f, 0.02f, 0.1f);
            f.Box(Red, 0, 0, 0.45f, 0.02f, 0.2f, 0.12f);
            f.Corners(Coal, 0, 0, 0.2f, 0.05f, 0.03f, 0.1f, 0.03f);
        }

        f.Patch(White, 0.8f, 0.02f, 0.2f, 0.05f, 1.6f);
        f.Stack(Steel, Iron, -1.5f, 0, 1.0f, 0.08f, 1.0f, 3);
        f.Part("Windsock", 1.7f, 0.9f, -1.6f, sock => sock.Cone(Orange, 0, 0, 0, 0.06f, 0.3f, 0.025f, sides: 5));
        f.Box(Iron, 1.7f, 0, -1.6f, 0.02f, 0.9f, 0.02f);
        // The sock is modelled standing up, and it is this roll that lays it over: -90 would be
        // level, and it sways 10 degrees to either side. A change to the angles therefore changes
        // how it hangs as well as how it moves.
        f.Loop(4, Motion.Swing("Windsock", new(0, 0, -80), new(0, 0, -100), 4));
    }

    /// <summary>A low clean hall over the track with a giant microchip lying on its roof, gold legs and all, ducts drawing its air.</summary>
    static void ChipPlant(Site s)
    {
        var f = Begin(s, Concrete);
        s.Hall(White, -0.75f, 0.75f, 0.78f);
        f.FlatRoof(Teal, White, 0, 0.78f, -0.5f, 1.5f, 2.0f);
        f.Box(Coal, 0, 0.82f, -0.6f, 0.95f, 0.14f, 1.3f);
        // The chip's body ends at 0.82 + 0.14 = 0.96. The plate at 0.965 and the spot at 0.97 are
        // stepped upwards so that no two faces share a height.
        f.Patch(Iron, 0, 0.965f, -0.6f, 0.55f, 0.8f);
        f.Disc(Spark, -0.3f, 0.97f, -1.1f, 0.05f, 6);
        for (var i = 0; i < 6; i++)
        {
            // The legs are 0.25 long and centred 0.6 out, so their inner ends at 0.475 meet the
            // sides of a body 0.95 wide.
            f.Box(Gold, -0.6f, 0.84f, -1.1f + i * 0.2f, 0.25f, 0.04f, 0.07f);
            f.Box(Gold, 0.6f, 0.84f, -1.1f + i * 0.2f, 0.25f, 0.04f, 0.07f);
        }

        foreach (var z in (ReadOnlySpan<float>)[-1.0f, 0.1f])
            f.Cylinder(Steel, 1.1f, 0, z, 0.14f, 1.1f, sides: 8, top: Iron);
        f.Box(Steel, -1.1f, 0, -0.9f, 0.5f, 0.35f, 0.6f);
        f.Box(Steel, -1.1f, 0, 0.2f, 0.5f, 0.35f, 0.6f);
        // The fans are placed at the same z as the two ducts drawn above and 0.02 over their tops
        // at 1.1, so moving a duct means moving its fan as well.
        foreach (var (name, z) in (ReadOnlySpan<(string, float)>)[("FanA", -1.0f), ("FanB", 0.1f)])
            f.Part(name, 1.1f, 1.12f, z, fan => fan.Box(Iron, 0, 0, 0, 0.24f, 0.01f, 0.05f));
        f.Loop(1, Motion.Spin("FanA", Vector3.Up, 360), Motion.Spin("FanB", Vector3.Up, 300));
    }

    /// <summary>A glass office block over the track carrying a giant screen and keyboard on its roof, boxed computers by the door.</summary>
    static void ComputerFactory(Site s)
    {
        var f = Begin(s, Concrete);
        s.Hall(Glass, -1.2f, 0.5f, 1.1f);
        s.Windows(Navy, -1.2f, 0.5f, 1.1f, storeys: 3, spacing: 0.22f);
        f.FlatRoof(Navy, Steel, -0.35f, 1.1f, -0.5f, 1.7f, 2.0f);
        f.Box(Coal, -0.35f, 1.14f, -0.3f, 1.3f, 0.85f, 0.08f);
        // The casing's front lies at -0.3 - 0.04 = -0.34, so the picture sits 0.005 before it,
        // with a dark border 0.07 wide at either side.
        f.Pane(Spark, -0.35f, 1.2f, -0.345f, 1.16f, 0.7f);
        f.Box(Coal, -0.35f, 1.14f, -0.1f, 0.14f, 0.1f, 0.3f);
        f.Box(Steel, -0.35f, 1.14f, -1.0f, 1.1f, 0.05f, 0.4f, Steel.Lighter(0.2f));
        f.Part("Cursor", -0.8f, 1.7f, -0.35f, cursor => cursor.Box(Glowing(White), 0, 0, -0.006f, 0.05f, 0.1f, 0.01f));
        // This clip is put together directly instead of through f.Loop, so it has to supply its
        // own name, its length and the Loops flag.
        f.Clips.Add(new Clip("Work", 1, Track.Show("Cursor", 0, 0.5f)) { Loops = true });
        f.Crates(Blue, 1.0f, -1.0f, 3, 0.24f);
        f.Crates(Steel, 1.35f, -1.0f, 2, 0.24f);
        f.Crates(Blue, 1.2f, 0.9f, 2, 0.24f);
        f.SmallTree(-1.6f, 1.0f);
    }

    /// <summary>A tall white assembly building over the track with its high navy doors, the finished rocket on its pad beside it.</summary>
    static void RocketWorks(Site s)
    {
        var f = Begin(s, Concrete);
        s.Hall(White, -1.4f, 0.4f, 1.7f);
        f.Box(Navy, -0.5f, 0.8f, -2.006f, 0.6f, 0.85f, 0.01f);
        f.FlatRoof(Steel, White, -0.5f, 1.7f, -1.0f, 1.8f, 2.0f);
        // The band crosses the tall doors, which reach 1.65, so it is set a little further out
        // than they are, -2.01 against -2.006, to stay in front.
        f.Box(Red, -0.5f, 1.45f, -2.01f, 1.8f, 0.12f, 0.01f);
        f.Lattice(Red, 0.85f, 0, 0.2f, 0.35f, 2.8f, 0.2f, storeys: 6);
        f.Lathe(White, 1.35f, 0, 0.2f, 12, (0.26f, 0), (0.26f, 2.0f), (0.2f, 2.4f), (0, 2.8f));
        f.Cylinder(Red, 1.35f, 1.3f, 0.2f, 0.265f, 0.18f, sides: 12);
        f.Cylinder(Red, 1.35f, 0.4f, 0.2f, 0.265f, 0.12f, sides: 12);
        foreach (var yaw in (ReadOnlySpan<float>)[30, 150, 270])
        {
            using var _ = f.At(1.35f, 0, 0.2f, yaw);
            // The fin is a triangle drawn upright in the turned frame, and the yaws are 120
            // degrees apart. Its root starts at 0.2, inside the body's radius of 0.26, so no gap
            // opens against the round hull.
            f.Prism(Red, -0.015f, 0.015f, [(0.2f, 0), (0.2f, 0.55f), (0.48f, 0)]);
        }

        f.Beam(Red, new(0.85f, 2.2f, 0.2f), new(1.1f, 2.2f, 0.2f), 0.05f);
        f.Disc(Coal.Lighter(0.1f), 1.4f, 0.015f, 0.2f, 0.5f, 10);
        f.Tank(White, Steel, 1.5f, 1.5f, 0.28f, 0.7f);
        f.Tank(White, Steel, -1.5f, 1.3f, 0.25f, 0.6f);
        f.Vent(1.4f, 0.1f, 0.2f);
    }

    /// <summary>A squat strongroom over the track with a great round vault door in its face, gold bars and stacked coins in the yard.</summary>
    static void Bank(Site s)
    {
        var f = Begin(s, Stone);
        s.Hall(Stone, -0.8f, 0.8f, 0.8f);
        f.Box(Stone.Darker(0.1f), 0, 0.8f, -0.5f, 1.7f, 0.1f, 2.1f);
        f.Taper(Slate, 0, 0.9f, -0.5f, 1.6f, 0.25f, 2.0f, 0.9f, 1.3f);
        using (f.At(0, 0.42f, -1.51f, pitch: -90))
        {
            f.Cylinder(Steel, 0, 0, 0, 0.36f, 0.05f, sides: 14, top: Steel.Lighter(0.2f));
            f.Cylinder(Steel.Darker(0.3f), 0, 0.05f, 0, 0.08f, 0.05f, sides: 8);
            for (var i = 0; i < 3; i++)
            {
                // Each bar passes through the centre, so three of them at 0, 60 and 120 degrees
                // make a wheel of six spokes. Yaw here turns about the door's own axis, because
                // the outer frame has already pitched up to face front.
                using var __ = f.At(0, 0.06f, 0, yaw: i * 60);
                f.Box(Steel.Darker(0.3f), 0, 0, 0, 0.5f, 0.03f, 0.04f);
            }
        }

        // Rows of three, two and one make a pyramid. The division by 2f must stay fractional to
        // centre a row: with two bars the offsets are -0.5 and 0.5, or 0.12 to each side, where
        // whole-number division would give 0 and 0.24.
        foreach (var (row, count) in (ReadOnlySpan<(int, int)>)[(0, 3), (1, 2), (2, 1)])
        {
            for (var i = 0; i < count; i++)
                f.Taper(Gold, 1.1f, row * 0.08f, -0.9f + (i - (count - 1) / 2f) * 0.24f, 0.4f, 0.08f, 0.22f, 0.34f, 0.16f, Gold.Lighter(0.2f));
        }

        foreach (var (x, z, high) in (ReadOnlySpan<(float, float, int)>)[(-1.05f, -0.9f, 8), (-1.1f, 0.1f, 5), (-1.05f, 1.05f, 3), (1.1f, 0.9f, 6)])
        {
            // Coins are 0.055 thick but set 0.06 apart, and the thin gap keeps them readable as
            // separate coins. A stack of 8 stands just under 0.48.
            for (var i = 0; i < high; i++)
                f.Cylinder(Gold, x, i * 0.06f, z, 0.22f, 0.055f, sides: 12, top: Gold.Lighter(0.2f));
        }

        f.Box(Iron, 0, 1.15f, -0.5f, 0.04f, 0.12f, 0.04f);
        // The pitch stands the coin on its edge, and starting at -0.03 centres its thickness on
        // the spin axis. Its lower rim, 1.5 - 0.28 = 1.22, dips below the top of the post at 1.27,
        // so the two stay joined as it turns.
        f.Part("Coin", 0, 1.5f, -0.5f, coin =>
        {
            using var _ = coin.At(0, 0, 0, pitch: -90);
            coin.Cylinder(Gold, 0, -0.03f, 0, 0.28f, 0.06f, sides: 14, top: Gold.Lighter(0.25f));
        });
        f.Loop(4, Motion.Spin("Coin", Vector3.Up, 90));
    }

    /// <summary>A columned exchange over the track under a green dome, its board of rising and falling prices in the yard.</summary>
    static void StockExchange(Site s)
    {
        var f = Begin(s, Stone);
        s.Hall(Stone, -0.8f, 0.8f, 0.95f);
        f.Portico(Plaster, 0, -1.62f, 1.5f, 0.8f, 6);
        f.Box(Stone.Darker(0.08f), 0, 0.95f, -0.35f, 1.7f, 0.08f, 1.8f);
        // The heights form a chain: the ledge ends at 1.03, this drum adds 0.2 for the dome's base
        // at 1.23, and the dome adds 0.5 for the finial at 1.73. Altering one step shifts those
        // above it.
        f.Cylinder(Stone, 0, 1.03f, -0.4f, 0.45f, 0.2f, sides: 12);
        f.Dome(Verdigris, 0, 1.23f, -0.4f, 0.48f, 0.5f, sides: 12);
        f.Cylinder(Gold, 0, 1.73f, -0.4f, 0.04f, 0.16f, sides: 6);
        f.Box(Coal, 1.1f, 0, -0.2f, 0.6f, 0.9f, 0.08f);
        // The bars grow by 0.14 each, from 0.15 to 0.57, while the colours simply alternate. The
        // tallest ends at 0.77, just below the ticker at 0.8.
        for (var i = 0; i < 4; i++)
            f.Box(i % 2 == 0 ? Glowing(Green) : Glowing(Red), 0.9f + i * 0.13f, 0.2f, -0.25f, 0.09f, 0.15f + i * 0.14f, 0.02f);
        f.Part("Ticker", 1.1f, 0.8f, -0.26f, ticker => ticker.Box(Glowing(Green), 0, 0, 0, 0.5f, 0.05f, 0.01f));
        // Only x is scaled, so the strip keeps its height while its width grows from 0.1 to 0.5,
        // spreading both ways from its middle. The end keys differ, so it drops back to narrow at
        // each repeat.
        f.Loop(1.5f, Track.Scale("Ticker", Curve.Linear((0, new Vector3(0.2f, 1, 1)), (1.5f, Vector3.One))));
        f.SmallTree(-1.1f, -0.9f);
        f.SmallTree(-1.1f, 0.9f);
        f.Box(Stone, -1.05f, 0, 0.0f, 0.3f, 0.5f, 0.3f);
        f.Ball(Gold, -1.05f, 0.6f, 0.0f, 0.1f, 6);
    }

    /// <summary>A two-storey printing house over the track with a great open book on its roof, paper rolls and a press by.</summary>
    static void PrintingHouse(Site s)
    {
        var f = Begin(s);
        s.Hall(Brick, -0.75f, 0.75f, 1.1f);
        s.Windows(Window, -0.75f, 0.75f, 0.8f, y: 0.3f, storeys: 2);
        f.FlatRoof(Brick.Darker(0.2f), Slate, 0, 1.1f, -0.5f, 1.5f, 2.0f);
        using (f.At(0, 1.16f, -0.6f, yaw: -10))
        {
            f.Box(Red, 0, 0, 0, 1.3f, 0.08f, 0.9f);
            // The pages are one profile drawn out along the book's height: up from the outer edge,
            // highest at 0.45 either side and lower towards the spine. They start at 0.08, the
            // thickness of the red cover.
            f.Prism(Paper, -0.42f, 0.42f, [(-0.62f, 0.08f), (-0.45f, 0.26f), (-0.02f, 0.14f), (0.45f, 0.26f), (0.62f, 0.08f)]);
            f.Prism(PaperEdge, -0.42f, 0.42f, [(-0.02f, 0.08f), (-0.02f, 0.14f), (0.02f, 0.14f), (0.02f, 0.08f)]);
            for (var i = 0; i < 4; i++)
            {
                f.Box(Coal.Lighter(0.3f), -0.32f, 0.18f + 0.02f * (i % 2), -0.25f + i * 0.15f, 0.4f, 0.025f, 0.02f);
                f.Box(Coal.Lighter(0.3f), 0.32f, 0.18f + 0.02f * (i % 2), -0.25f + i * 0.15f, 0.4f, 0.025f, 0.02f);
            }

            f.Box(Red, 0.1f, 0.14f, -0.44f, 0.04f, 0.03f, 0.14f);
        }

        foreach (var z in (ReadOnlySpan<float>)[-0.9f, -0.4f])
        {
            // Laid on its side and raised by its radius of 0.15, the roll rests on the ground;
            // starting at -0.25 centres its 0.5 length on x 1.1.
            using var _ = f.At(1.1f, 0.15f, z, roll: 90);
            f.Cylinder(Paper, 0, -0.25f, 0, 0.15f, 0.5f, sides: 10);
        }

        f.Box(Navy, -1.1f, 0, -0.5f, 0.5f, 0.35f, 0.7f);
        f.Rod(Steel, new(-1.35f, 0.45f, -0.6f), new(-0.85f, 0.45f, -0.6f), 0.08f);
        f.Crates(Paper, 1.1f, 1.0f, 3, 0.2f);
        f.Crates(Red, -1.1f, 1.0f, 2, 0.2f);
        Smoking(f, Brick, 0.5f, 1.1f, 0.2f, 0.06f, 0.45f);
    }

    /// <summary>A college whose clock tower rises over the gate the track runs through, its wings round a lawn with trees.</summary>
    static void University(Site s)
    {
        var f = Begin(s, Meadow);
        s.Hall(Stone, -1.9f, 0.9f, 0.9f);
        s.Windows(Window, -1.9f, 0.9f, 0.9f, storeys: 2);
        // The quarter turn runs the ridge across the building, so the 2.8 depth covers the hall
        // from -1.9 to 0.9, centred on -0.5.
        using (f.At(-0.5f, 0.9f, -1.0f, yaw: 90))
            f.GableRoof(Tile, Stone, 0, 0, 0, 2.0f, 0.4f, 2.8f);
        // The tower stands on the hall's top at 0.9 and ends at 2.6, where the spire begins; the
        // spire in turn ends at 3.35, the foot of the gold finial. Its front face is at -1.9, so
        // the clock is set at -1.91.
        f.Box(Plaster, -0.5f, 0.9f, -1.6f, 0.6f, 1.7f, 0.6f);
        using (f.At(-0.5f, 2.0f, -1.91f, pitch: -90))
        {
            f.Cylinder(White, 0, 0, 0, 0.22f, 0.02f, sides: 12);
            f.Box(Coal, 0, 0.02f, 0.06f, 0.03f, 0.01f, 0.14f);
            f.Box(Coal, 0.05f, 0.02f, 0, 0.1f, 0.01f, 0.03f);
        }

        f.Taper(Tile, -0.5f, 2.6f, -1.6f, 0.72f, 0.75f, 0.72f, 0.02f, 0.02f);
        f.Cylinder(Gold, -0.5f, 3.35f, -1.6f, 0.02f, 0.15f, sides: 4);
        f.Box(Stone, 1.45f, 0, -0.2f, 0.7f, 0.7f, 1.6f);
        f.Windows(Window, 1.45f, 0, -0.2f, 0.7f, 0.7f, 1.6f, storeys: 2);
        f.GableRoof(Slate, Stone, 1.45f, 0.7f, -0.2f, 0.7f, 0.3f, 1.6f);
        f.Patch(Grass, 1.0f, 0.02f, 1.1f, 1.8f, 1.5f);
        f.SmallTree(0.4f, 0.8f, 1.3f);
        f.SmallTree(1.0f, 1.4f, 1.3f);
        f.SmallTree(1.5f, 1.5f, 1.1f);
        f.Box(Stone, -1.6f, 0, 1.1f, 0.5f, 0.1f, 0.5f);
        f.Box(Stone, -1.6f, 0.1f, 1.1f, 0.12f, 0.3f, 0.12f);
        // The frame's origin is the underside of the flat square cap, so the crown and the red
        // tassel are placed at negative heights. The crown reaches down to 0.39, just into the
        // plinth's top at 0.4.
        using (f.At(-1.6f, 0.45f, 1.1f))
        {
            f.Box(Coal, 0, 0, 0, 0.3f, 0.03f, 0.3f);
            f.Box(Coal, 0, -0.06f, 0, 0.14f, 0.06f, 0.14f);
            f.Box(Red, 0.1f, -0.1f, 0.15f, 0.02f, 0.1f, 0.02f);
        }

        Smoking(f, Stone, -1.5f, 0.9f, -0.4f, 0.05f, 0.4f);
    }

    /// <summary>A round sweet-jar of a boiling house over the track under a striped dome, a giant lollipop and sweets about.</summary>
    static void SweetFactory(Site s)
    {
        var f = Begin(s, Color.Hex(0xD8C6C6));
        s.Turned(Pink, -0.5f, 12, (0.88f, 0), (0.88f, 0.95f));
        f.Dome(Pink.Lighter(0.25f), 0, 0.95f, -0.5f, 0.9f, 0.45f, sides: 12);
        f.Cylinder(White, 0, 0.8f, -0.5f, 0.9f, 0.06f, sides: 12);
        using (f.At(0, 1.62f, -0.5f, yaw: 20))
        {
            // The stretch covers the ball alone and must close before the wrapper ends are drawn,
            // or they would be widened too. It takes the ball's reach from 0.26 to 0.39, so the
            // ends, starting at 0.36, grow out of it with no gap.
            using (f.Stretched(1.5f, 1, 1))
                f.Ball(Violet, 0, 0, 0, 0.26f, 8);
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                f.Sheet(Violet.Lighter(0.25f), new(side * 0.36f, 0, 0), new(side * 0.62f, 0.16f, 0.02f), new(side * 0.62f, -0.16f, -0.02f));
                f.Sheet(Violet.Lighter(0.15f), new(side * 0.36f, 0, 0), new(side * 0.62f, 0.02f, 0.16f), new(side * 0.62f, -0.02f, -0.16f));
            }
        }
        f.Rod(White, new(1.1f, 0, -0.9f), new(1.1f, 1.0f, -0.9f), 0.035f, sides: 4);
        using (f.At(1.1f, 1.25f, -0.9f, pitch: -90))
        {
            // Each smaller disc is 0.004 thicker and starts 0.002 lower, so it stands 0.002 proud
            // on both faces. The rings therefore show from front and back, as the last, with
            // radius 0.095, does at a thickness of 0.072.
            for (var ring = 0; ring < 4; ring++)
                f.Cylinder(ring % 2 == 0 ? Red : White, 0, -0.03f - ring * 0.002f, 0, 0.32f - ring * 0.075f, 0.06f + ring * 0.004f, sides: 12);
        }

        foreach (var (x, z, color) in (ReadOnlySpan<(float, float, Color)>)[(-1.1f, 0.8f, Yellow), (-0.9f, 1.15f, Green), (1.1f, 0.9f, Violet), (-1.15f, -0.9f, Orange), (1.2f, 1.25f, Red)])
        {
            f.Ball(color, x, 0.12f, z, 0.12f, 6);
            // The two wrapper ends list their outer corners in opposite order, upper first here
            // and lower first on the other side, which keeps both triangles wound the same way
            // round.
            f.Sheet(color.Lighter(0.2f), new(x - 0.1f, 0.12f, z), new(x - 0.22f, 0.2f, z), new(x - 0.22f, 0.04f, z));
            f.Sheet(color.Lighter(0.2f), new(x + 0.1f, 0.12f, z), new(x + 0.22f, 0.04f, z), new(x + 0.22f, 0.2f, z));
        }

        Smoking(f, Pink.Darker(0.3f), -0.6f, 0.95f, -1.0f, 0.05f, 0.5f);
    }

    /// <summary>A toy castle of a works over the track, battlements, turrets under bright cones and a wind-up key turning on top.</summary>
    static void ToyFactory(Site s)
    {
        var f = Begin(s, Color.Hex(0xC8D6A8));
        s.Hall(Yellow, -0.7f, 0.7f, 0.9f);
        // Blocks 0.12 wide at steps of 0.24 leave gaps as wide as themselves, and run evenly from
        // -0.6 to 0.6 along front and back.
        for (var i = 0; i < 6; i++)
        {
            f.Box(Yellow.Darker(0.08f), -0.6f + i * 0.24f, 0.9f, -1.45f, 0.12f, 0.14f, 0.1f);
            f.Box(Yellow.Darker(0.08f), -0.6f + i * 0.24f, 0.9f, 0.45f, 0.12f, 0.14f, 0.1f);
        }

        f.FlatRoof(Blue, Yellow, 0, 0.9f, -0.5f, 1.4f, 2.0f);
        foreach (var (x, z, cap) in (ReadOnlySpan<(float, float, Color)>)[(-0.7f, -1.5f, Red), (0.7f, -1.5f, Green), (-0.7f, 0.5f, Blue), (0.7f, 0.5f, Violet)])
        {
            f.Cylinder(Plaster, x, 0, z, 0.2f, 1.25f, sides: 10);
            f.Cone(cap, x, 1.25f, z, 0.26f, 0.45f, sides: 10);
        }

        // The shaft starts at 1.15 - 0.2 = 0.95, just over the roof, and rises to 0.15 in the
        // part. The two upright discs reach down to 0.28 - 0.15 = 0.13, so they overlap its end.
        f.Part("Key", 0, 1.15f, -0.5f, key =>
        {
            key.Rod(Gold, new(0, -0.2f, 0), new(0, 0.15f, 0), 0.04f, sides: 6);
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                using var _ = key.At(side * 0.18f, 0.28f, 0, pitch: -90);
                key.Cylinder(Gold, 0, -0.03f, 0, 0.15f, 0.06f, sides: 8);
            }
        });
        f.Loop(3, Motion.Spin("Key", Vector3.Up, 120));
        Color[] blocks = [Red, Blue, Green, Yellow, Orange, Violet];
        // Two blocks to a tier, three tiers. The middle pair, i = 2 and 3, is pushed 0.05 back so
        // that the pile looks stacked by hand; the colour is taken straight by i, so the array
        // must keep a colour for each block.
        for (var i = 0; i < 6; i++)
            f.Box(blocks[i], 1.0f + i % 2 * 0.22f, i / 2 * 0.2f, -0.9f + (i / 2 == 1 ? 0.05f : 0), 0.2f, 0.2f, 0.2f);
        f.Ball(Timber, -1.05f, 0.2f, -0.5f, 0.18f);
        f.Ball(Timber, -1.05f, 0.45f, -0.5f, 0.12f);
        f.Ball(Timber, -1.15f, 0.56f, -0.5f, 0.05f);
        f.Ball(Timber, -0.95f, 0.56f, -0.5f, 0.05f);
        f.Cone(Red, -1.05f, 0.1f, 1.0f, 0.16f, 0.15f, sides: 8);
        // The negative height turns this cone downwards from the base it shares with the one
        // above, so together they make a spinning top whose point just reaches the ground.
        f.Cone(Red.Lighter(0.2f), -1.05f, 0.1f, 1.0f, 0.16f, -0.1f, sides: 8);
        // Placed at the tip of the violet turret: 1.25 of wall plus 0.45 of cone is 1.7.
        f.Vent(0.7f, 1.7f, 0.5f);
    }

    /// <summary>A workshop built as a great wrapped present over the track, ribbon and bow on top, smaller parcels round it in the snow.</summary>
    static void GiftWorkshop(Site s)
    {
        var f = Begin(s, Snow);
        s.Hall(Red, -0.8f, 0.8f, 1.2f);
        // The ribbon round it both ways, down the faces that show and over the top.
        f.Pane(Gold, 0, 0, -1.506f, 0.3f, 1.2f);
        // The back ribbon starts at Site.Clear instead of the ground, and its height is cut by the
        // same amount, so its upper end still meets the lid at 1.2. The half turn makes it face
        // backwards.
        using (f.At(0, Site.Clear, 0.506f, yaw: 180))
            f.Pane(Gold, 0, 0, 0, 0.3f, 1.2f - Site.Clear);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            using var _ = f.At(side * 0.806f, 0, -0.5f, yaw: side * 90);
            f.Pane(Gold, 0, 0, 0, 0.3f, 1.2f);
        }

        // The two lid ribbons differ in thickness, 0.012 and 0.01, so their tops do not coincide
        // where they cross. Each is 0.02 longer than the box and so overhangs the wall ribbons,
        // which stand out only 0.006.
        f.Box(Gold, 0, 1.2f, -0.5f, 0.3f, 0.012f, 2.02f);
        f.Box(Gold, 0, 1.2f, -0.5f, 1.62f, 0.01f, 0.3f);
        // The yaws form two opposite pairs, -40 with 140 and 40 with 220, so the bow is even about
        // the middle. The loops meet at the centre, where the ball drawn next covers the joint.
        foreach (var yaw in (ReadOnlySpan<float>)[-40, 40, 140, 220])
        {
            using var _ = f.At(0, 1.21f, -0.5f, yaw: yaw);
            f.Prism(Gold, -0.06f, 0.06f, [(0, 0), (0.1f, 0.35f), (0.35f, 0.3f)]);
        }

        f.Ball(Gold.Darker(0.1f), 0, 1.28f, -0.5f, 0.09f, 6);
        foreach (var (x, z, size, box, ribbon) in (ReadOnlySpan<(float, float, float, Color, Color)>)
            [(-1.1f, -0.9f, 0.34f, Green, Gold), (-1.15f, 0.2f, 0.26f, Blue, White), (1.1f, -1.0f, 0.38f, Violet, Yellow), (1.1f, 0.9f, 0.28f, Gold, Red), (-1.1f, 1.1f, 0.22f, Teal, White)])
        {
            f.Box(box, x, 0, z, size, size, size);
            // Both ribbons are 0.01 larger than the parcel, which brings them 0.005 out of each
            // side and 0.01 above the top. They share one colour, so their overlap on top does not
            // show.
            f.Box(ribbon, x, 0, z, size + 0.01f, size + 0.01f, 0.05f);
            f.Box(ribbon, x, 0, z, 0.05f, size + 0.01f, size + 0.01f);
        }

        Smoking(f, Brick, 0.55f, 1.2f, -1.2f, 0.05f, 0.35f);
    }
}
