/*
 * Builds the stations that have a rule of their own. Recipes pairs each id with a method that
 * draws into the site's figure when it is run. A station with a shed lays its ground with s.Plot
 * and then calls s.Shed; a passage calls f.Plot with its own size and no shed. On the 2 by 2
 * passages the track runs along z at about x = -0.5, so solids stand beside it or bridge it.
 * Fronts look towards -z, and thin signs and doors sit just before their wall so that the two do
 * not share a plane. Moving parts are found by name from the "Open" and "Close" clips.
 */
using Ombrix.Content.Catalogue;
using Ombrix.Content.Modelling;
using static Ombrix.Content.Modelling.Palette;

namespace Ombrix.Content.Models;

/// <summary>The stations with a rule of their own. A passage keeps its track column clear, for trains run right through it.</summary>
static class StationModels
{
    /// <summary>
    /// The common ground colour of the plain stations; those with a character of their own pass
    /// another to s.Plot.
    /// </summary>
    static readonly Color Platform = Color.Hex(0xC9C1B2);

    /// <summary>The paint of each colour station, as on its wagons and icons.</summary>
    public static readonly Color[] ColourPaints =
    [
        Color.Hex(0xD9594C), Color.Hex(0x4683C4), Color.Hex(0x4CAF7D), Color.Hex(0xF4CE4A),
        Color.Hex(0x8E6BBF), Color.Hex(0xEE9440), Color.Hex(0x3A9DA6), Color.Hex(0xEE9DB4),
    ];

    /// <summary>
    /// One glow for each portal, picked by its place in Stations.Portals. A fifth portal would need
    /// a fifth colour here, or its recipe would throw when run.
    /// </summary>
    static readonly Color[] PortalGlows = [Color.Hex(0x8FE8FF), Color.Hex(0xB48CFF), Color.Hex(0x9CF29C), Color.Hex(0xFFC27A)];

    /// <summary>
    /// Colour stations and portals take their look from their place in the catalogue's lists, so
    /// reordering those lists repaints them. ColourPaints is indexed inside the lambda: with more
    /// stations than paints, the list would still build and the failure would come only when the
    /// recipe was run.
    /// </summary>
    public static IEnumerable<(string Id, Action<Site> Recipe)> Recipes =>
    [
        ("long_train_depot", s => LongShed(s, Red, withOffice: true)), ("long_train_yard", LongYard), ("customs_post", Customs),
        ("market", Market), ("blasting_hill", BlastingHill), ("grand_terminus", GrandTerminus), ("academy", Academy),
        ("frontier_depot", s => Fort(s, withTower: true)), ("frontier_station", s => Fort(s, withTower: false)),
        ("toll_station", TollStation), ("one_way_passage", OneWay), ("embargo_post", EmbargoPost),
        ("custom_depot", CustomDepot), ("dismantling_plant", DismantlingPlant), ("warehouse", Warehouse),
        ("counted_passage", CountedPassage), ("accelerator", Accelerator), ("gate", Gate), ("rising_toll", RisingToll),
        ("inhibitor", Inhibitor), ("catalyst", Catalyst), ("short_train_depot", ShortShed),
        .. Stations.Colours.Select((entry, i) => (entry.Id, (Action<Site>)(s => ColourStation(s, ColourPaints[i])))),
        .. Stations.Portals.Select((entry, i) => (entry.Id, (Action<Site>)(s => Portal(s, i)))),
        ("halt_brick", s => Halt(s, CityStyle.Brick)), ("halt_timber", s => Halt(s, CityStyle.Timber)), ("halt_stucco", s => Halt(s, CityStyle.Stucco)),
        ("risen_station", RisenStation),
    ];

    /// <summary>The engine sheds of the depot that sends out the long trains, and its office with a clock.</summary>
    static void LongShed(Site s, Color trim, bool withOffice)
    {
        var f = s.Figure;
        s.Plot(Platform);
        s.Shed(Brick, Slate);
        for (var i = 0; i < 3; i++)
        {
            // Three sheds, 0.7 deep and 0.9 apart, leave gaps of 0.2 between them.
            var z = -0.9f + i * 0.9f;
            f.Box(Brick, 1.0f, 0, z, 1.9f, 0.45f, 0.7f);
            // A barrel roof runs along its depth, so it is turned by 90 degrees to follow the
            // shed's 1.9 along x. That is why its width and depth are the wall's swapped.
            using (f.At(1.0f, 0.45f, z, yaw: 90))
                f.BarrelRoof(Slate, Brick, 0, 0, 0, 0.7f, 0.18f, 1.9f);
            // The wall's front is at z - 0.35; the extra 0.006 brings the door just before it.
            f.Pane(trim, 1.0f, 0.05f, z - 0.356f, 0.5f, 0.3f);
        }

        if (withOffice)
        {
            f.Box(Stone, -1.5f, 0, 0, 0.8f, 0.9f, 0.5f);
            f.Disc(White, -1.5f, 0.7f, -0.255f, 0.14f, 10);
            f.HipRoof(trim, -1.5f, 0.9f, 0, 0.8f, 0.3f, 0.5f);
        }
    }

    /// <summary>The yard where the long trains end: open sidings of waiting wagons behind their buffers, and a water tower.</summary>
    static void LongYard(Site s)
    {
        var f = s.Figure;
        s.Plot(Color.Hex(0xA59C8C));
        s.Shed(Brick, Navy);
        Color[] wagons = [Navy, Red, Timber, Navy, Teal, Red];
        for (var i = 0; i < 3; i++)
        {
            // Sidings stand 0.62 apart, at x = 0.35, 0.97 and 1.59, all east of the shed's track.
            var x = 0.35f + i * 0.62f;
            for (var k = 0; k < 7; k++)
                f.Box(Bark, x, 0.012f, -1.35f + k * 0.42f, 0.42f, 0.03f, 0.07f);
            foreach (var side in (ReadOnlySpan<float>)[-0.1f, 0.1f])
                f.Box(Steel, x + side, 0.04f, 0, 0.025f, 0.025f, 2.85f);
            f.Box(Red, x, 0, 1.38f, 0.3f, 0.2f, 0.1f);
            // Outer sidings hold two wagons and the middle one holds a single wagon, so the yard
            // looks less regular.
            for (var k = 0; k < 2 - i % 2; k++)
            {
                // Two slots are kept for each siding, so the first takes colours 0 and 1, the
                // middle one 2 and the last 4 and 5. A pair stands at z = 0.85 and 0; as a wagon
                // is 0.72 long, that leaves 0.13 between them. The middle wagon is set back to
                // 0.45.
                var (body, z) = (wagons[i * 2 + k], 0.85f - k * 0.85f - i % 2 * 0.4f);
                f.Box(body, x, 0.1f, z, 0.34f, 0.32f, 0.72f, body.Lighter(0.1f));
                f.Box(Coal, x, 0.04f, z, 0.26f, 0.06f, 0.6f);
            }
        }

        f.Lattice(Iron, -1.5f, 0, -0.5f, 0.35f, 0.7f, 0.3f, storeys: 2);
        // The tank rests on the lattice at 0.7 and ends at 1.0, where its roof begins.
        f.Cylinder(Navy, -1.5f, 0.7f, -0.5f, 0.24f, 0.3f, sides: 10);
        f.Cone(Iron, -1.5f, 1.0f, -0.5f, 0.26f, 0.12f, sides: 10);
        f.Heap(Coal, -1.5f, 0, 0.7f, 0.35f, 0.3f);
    }

    static void Customs(Site s)
    {
        var f = s.Figure;
        s.Plot(Asphalt);
        s.Shed(Steel, Navy);
        f.Box(White, 1.0f, 0, 0.2f, 0.7f, 0.45f, 0.9f);
        f.FlatRoof(Navy, White, 1.0f, 0.45f, 0.2f, 0.7f, 0.9f);
        f.Rod(Iron, new(-1.0f, 0, 0.5f), new(-1.0f, 1.1f, 0.5f), 0.02f, sides: 4);
        // The flag's near edge is at -0.98, the pole's centre of -1.0 plus its radius of 0.02, so
        // the cloth touches the pole.
        f.Sheet(Red, new(-0.98f, 1.1f, 0.5f), new(-0.98f, 0.85f, 0.5f), new(-0.6f, 0.85f, 0.5f), new(-0.6f, 1.1f, 0.5f));
        f.Box(White, 1.0f, 0, -1.1f, 0.3f, 0.35f, 0.3f);

        // Booms at both ends of the lane that runs along the post's back, outside its footprint: up while it is open.
        foreach (var (name, x) in (ReadOnlySpan<(string, float)>)[("BoomWest", -1.35f), ("BoomEast", 1.35f)])
        {
            f.Box(Iron, x, 0, -1.5f, 0.08f, 0.35f, 0.08f);
            // The part's origin is the hinge on top of the post. Six blocks of 0.15 run from it
            // towards -z, and half a block, 0.075, is added so that the first begins right at the
            // hinge. The boom is thus drawn shut, 0.9 long.
            f.Part(name, x, 0.32f, -1.5f, boom =>
            {
                for (var i = 0; i < 6; i++)
                    boom.Box(i % 2 == 0 ? Red : White, 0, 0, -0.075f - i * 0.15f, 0.05f, 0.05f, 0.15f);
            });
        }

        // Positive, unlike the drawbridge's angle, because these booms reach towards -z from their
        // hinges. Shut is the default pose, as the booms are modelled lying flat.
        var up = new Vector3(80, 0, 0);
        OpenAndClose(f, 1, 2, ("BoomWest", default, up), ("BoomEast", default, up));
    }

    static void Market(Site s)
    {
        var f = s.Figure;
        s.Plot(Color.Hex(0xD8C7A6));
        s.Shed(Timber, Tile);
        (Color, Color)[] awnings = [(Red, White), (Blue, White), (Green, Yellow), (Orange, White)];
        foreach (var (i, (a, b)) in awnings.Index())
        {
            // The remainder picks west or east and the half picks front or back: stall 2 stands at
            // x = -1.0, z = 0.6.
            var (x, z) = (i % 2 == 0 ? -1.0f : 1.0f, i < 2 ? -0.6f : 0.6f);
            f.Awning(a, b, x, z, 0.75f, 0.6f);
            f.Box(Timber, x, 0, z - 0.1f, 0.6f, 0.15f, 0.2f);
            // Goods are yellow, except at the stall with yellow in its awning, where orange keeps
            // them apart from it.
            f.Crates(b == Yellow ? Orange : Yellow, x - 0.15f, z - 0.1f, 1, 0.1f);
        }
    }

    static void BlastingHill(Site s)
    {
        var f = s.Figure;
        // Three heaps of unlike size and shade overlap to make one uneven hill. There is neither
        // plot nor shed here.
        f.Heap(Rock, 0, 0, 0, 1.5f, 1.3f, sides: 9);
        f.Heap(Rock.Darker(0.15f), -0.6f, 0.3f, 0.4f, 0.8f, 1.2f);
        f.Heap(Rock.Lighter(0.1f), 0.7f, 0.2f, -0.3f, 0.7f, 0.9f);
        f.Crates(Red, 0, 0, 3, 0.2f);
        f.Crates(Red, 0.6f, 1.2f, 2, 0.2f);
        f.Rod(Iron, new(-0.5f, 0, 1.35f), new(-0.5f, 0.5f, 1.35f), 0.02f, sides: 4);
        f.Face(Yellow, new(-0.7f, 0.45f, 1.3f), new(-0.5f, 0.75f, 1.3f), new(-0.3f, 0.45f, 1.3f));
        // The mark lies at z = 1.29, just before the sign's face at 1.3, so it shows from the
        // front.
        f.Box(Coal, -0.5f, 0.5f, 1.29f, 0.03f, 0.14f, 0.01f);
    }

    static void GrandTerminus(Site s)
    {
        var f = s.Figure;
        s.Plot(Platform);
        s.Shed(Stone, Slate);
        f.Box(Glass, 1.0f, 0, 0, 1.8f, 0.3f, 2.4f);
        f.BarrelRoof(Glass.Darker(0.15f), Stone, 1.0f, 0.3f, 0, 1.8f, 0.6f, 2.4f);
        f.Box(Stone, -1.5f, 0, -0.3f, 0.8f, 0.7f, 1.2f);
        // The clock tower rises to 1.6, where its spire starts. Its front is at -1.1 - 0.15 =
        // -1.25, and the clock sits 0.006 before that.
        f.Box(Stone, -1.5f, 0, -1.1f, 0.3f, 1.6f, 0.3f);
        f.Taper(Verdigris, -1.5f, 1.6f, -1.1f, 0.36f, 0.4f, 0.36f, 0.02f, 0.02f);
        f.Disc(White, -1.5f, 1.3f, -1.256f, 0.12f, 10);
        f.GableRoof(Slate, Stone, -1.5f, 0.7f, -0.3f, 0.8f, 0.3f, 1.2f);
    }

    static void Academy(Site s)
    {
        var f = s.Figure;
        s.Plot(Meadow);
        s.Shed(Brick, Slate);
        f.Box(Brick, 1.0f, 0, -0.4f, 1.8f, 0.6f, 0.9f);
        // Windows are given the very place and size of the box above; if the box changes, these
        // must change too or the panes will leave the walls.
        f.Windows(Window, 1.0f, 0, -0.4f, 1.8f, 0.6f, 0.9f, storeys: 2, spacing: 0.25f);
        f.GableRoof(Slate, Brick, 1.0f, 0.6f, -0.4f, 1.8f, 0.3f, 0.9f);
        // Starts at the eaves, inside the roof, whose ridge is at 0.9, and so rises only 0.2 clear
        // of it before the gold spire at 1.1.
        f.Box(White, 1.0f, 0.6f, -0.4f, 0.25f, 0.5f, 0.25f);
        f.Taper(Gold, 1.0f, 1.1f, -0.4f, 0.3f, 0.3f, 0.3f, 0.02f, 0.02f);
        f.Patch(Grass, 1.0f, 0.02f, 0.8f, 1.6f, 0.6f);
        f.SmallTree(-1.5f, 0.8f, 1.3f);
        f.SmallTree(-1.5f, -0.8f, 1.2f);
    }

    static void Fort(Site s, bool withTower)
    {
        var f = s.Figure;
        s.Plot(Color.Hex(0xB89B72));
        s.Shed(Timber, Bark);
        // Twelve stakes on each side, 0.24 apart from z = -1.4 to 1.24. Only the west and east
        // sides are fenced, which leaves the ends open for the track.
        for (var i = 0; i < 12; i++)
        {
            f.Cone(Bark, -1.4f, 0, -1.4f + i * 0.24f, 0.06f, 0.6f, 0.05f, sides: 5);
            f.Cone(Bark, 1.4f, 0, -1.4f + i * 0.24f, 0.06f, 0.6f, 0.05f, sides: 5);
        }

        if (withTower)
        {
            // Tower pieces stack at 1.1 and 1.3, so the lattice's height sets where the cabin and
            // its roof go.
            f.Lattice(Timber, 1.0f, 0, -0.6f, 0.4f, 1.1f, 0.35f, storeys: 2);
            f.Box(Timber, 1.0f, 1.1f, -0.6f, 0.45f, 0.2f, 0.45f);
            f.HipRoof(Bark, 1.0f, 1.3f, -0.6f, 0.45f, 0.2f, 0.45f);
        }
        else
        {
            // A trading post: a store with a tall false front on a boardwalk, goods piled before it.
            f.Box(Pine.Darker(0.1f), 1.0f, 0, -0.6f, 0.75f, 0.05f, 0.7f);
            f.Box(Timber, 1.0f, 0.05f, -0.45f, 0.6f, 0.45f, 0.5f);
            f.GableRoof(Bark, Timber, 1.0f, 0.5f, -0.45f, 0.6f, 0.18f, 0.5f);
            // Stands flush on the store's front at z = -0.7 and reaches 0.83, above the roof's
            // ridge at 0.68, so that it hides the gable from the front. Both panes are placed
            // against its own face at -0.74.
            f.Box(Red, 1.0f, 0.05f, -0.72f, 0.66f, 0.78f, 0.04f);
            f.Pane(White, 1.0f, 0.62f, -0.745f, 0.5f, 0.12f);
            f.Pane(Window, 1.0f, 0.1f, -0.745f, 0.2f, 0.3f);
            f.Barrels(Timber, 0.75f, -1.2f, 3);
            f.Crates(Pine, 1.25f, -1.15f, 2, 0.18f);
        }

        f.Rod(Iron, new(-1.0f, 0, 0.7f), new(-1.0f, 1.0f, 0.7f), 0.02f, sides: 4);
        f.Sheet(Green, new(-0.98f, 1.0f, 0.7f), new(-0.98f, 0.8f, 0.7f), new(-0.7f, 0.8f, 0.7f), new(-0.7f, 1.0f, 0.7f));
    }

    /// <summary>The toll-keeper's booth beside the track, east of it, with its raised barrier.</summary>
    static void Booth(MeshBuilder f, Color paint)
    {
        // TollStation and RisingToll share this booth and differ only in the paint. It stands at x
        // = 0.2 to 0.8, clear of the track column that ends at 0.
        f.Box(White, 0.5f, 0, -0.2f, 0.6f, 0.45f, 0.6f);
        f.Windows(Window, 0.5f, 0, -0.2f, 0.6f, 0.45f, 0.6f, spacing: 0.25f);
        f.FlatRoof(paint, White, 0.5f, 0.45f, -0.2f, 0.6f, 0.6f);
        // The blocks are stacked upwards from 0.25 to 0.73, so the barrier is drawn raised; it is
        // no part and has no clip.
        for (var i = 0; i < 4; i++)
            f.Box(i % 2 == 0 ? paint : White, 0.04f, 0.25f + i * 0.12f, -0.9f, 0.04f, 0.12f, 0.04f);
    }

    /// <summary>A plaza roof over the track on posts, a great gold coin standing on it.</summary>
    static void TollStation(Site s)
    {
        var f = s.Figure;
        f.Plot(Asphalt, 2, 2);
        Booth(f, Gold);
        f.Box(Gold, -0.1f, 0.8f, 0, 1.24f, 0.06f, 1.34f);
        f.Box(Navy, -0.1f, 0.86f, 0, 1.16f, 0.04f, 1.26f);
        foreach (var z in (ReadOnlySpan<float>)[-0.55f, 0.55f])
        {
            // These posts leave the space from -0.9 to 0.37 open at ground level, with the track
            // inside it.
            f.Box(Iron, -0.93f, 0, z, 0.05f, 0.8f, 0.05f);
            f.Box(Iron, 0.4f, 0, z, 0.05f, 0.8f, 0.05f);
        }

        // The pitch tips a flat disc upright: inside this scope y points out of the front, towards
        // -z, and z points up. With a radius of 0.25, the coin's lowest point is at 1.15 - 0.25 =
        // 0.9, the top of the roof.
        using (f.At(-0.3f, 1.15f, 0, pitch: -90))
        {
            f.Cylinder(Gold, 0, -0.03f, 0, 0.25f, 0.06f, sides: 14, top: Gold.Lighter(0.25f));
            // Begins at 0.03, the front face of a coin that reaches from -0.03 to 0.03, so that
            // the bar lies on it.
            f.Box(Gold.Darker(0.2f), 0, 0.03f, 0, 0.06f, 0.015f, 0.26f);
        }
    }

    /// <summary>No canopy: a guard tower, a red and white block wall along the track, and a great no-entry sign above it.</summary>
    static void EmbargoPost(Site s)
    {
        var f = s.Figure;
        f.Plot(Concrete.Darker(0.15f), 2, 2);
        f.Box(Stone, 0.6f, 0, 0.3f, 0.45f, 1.0f, 0.45f);
        // Slightly wider than the tower, 0.47 against 0.45, so that one box shows as a band of
        // glass on all four sides.
        f.Box(Window, 0.6f, 0.75f, 0.3f, 0.47f, 0.14f, 0.47f);
        f.HipRoof(Red, 0.6f, 1.0f, 0.3f, 0.45f, 0.2f, 0.45f);
        // Blocks of 0.28 at steps of 0.3 leave thin joints. The wall spans x = 0.01 to 0.15, just
        // outside the track column.
        for (var i = 0; i < 5; i++)
            f.Box(i % 2 == 0 ? Red : White, 0.08f, 0, -0.85f + i * 0.3f, 0.14f, 0.2f, 0.28f);
        f.Box(Iron, 0.45f, 0, -0.55f, 0.05f, 1.25f, 0.05f);
        using (f.At(0.45f, 1.25f, -0.6f, pitch: -90))
        {
            f.Cylinder(Red, 0, 0, 0, 0.3f, 0.04f, sides: 14);
            // In the tipped frame x still runs across and z is height, so 0.4 by 0.1 gives the
            // level bar of a no-entry sign.
            f.Box(White, 0, 0.04f, 0, 0.4f, 0.01f, 0.1f);
        }
    }

    /// <summary>The booth, and a steel gantry over the track whose board shows bars that climb.</summary>
    static void RisingToll(Site s)
    {
        var f = s.Figure;
        f.Plot(Asphalt, 2, 2);
        Booth(f, Orange);
        // The posts stand on either side of the track, and the beam that joins them lies at 1.0,
        // above the cars.
        foreach (var x in (ReadOnlySpan<float>)[-0.93f, 0.12f])
            f.Box(Orange, x, 0, 0.45f, 0.08f, 1.0f, 0.08f);
        f.Box(Orange, -0.4f, 1.0f, 0.45f, 1.15f, 0.08f, 0.1f);
        f.Box(Navy, -0.4f, 1.0f, 0.38f, 0.9f, 0.5f, 0.04f);
        // Bars grow from 0.08 to 0.40 in steps of 0.08, and the last is red. From their foot at
        // 1.05 the tallest ends at 1.45, within the board's top edge at 1.5.
        for (var i = 0; i < 5; i++)
            f.Box(i == 4 ? Red : Gold, -0.75f + i * 0.17f, 1.05f, 0.355f, 0.12f, 0.08f + i * 0.08f, 0.01f);
    }

    static void OneWay(Site s)
    {
        var f = s.Figure;
        f.Plot(Asphalt, 2, 2);
        // A blue sign gantry over the track, a white arrow on it and on a great round sign that faces the way trains may come.
        foreach (var x in (ReadOnlySpan<float>)[-0.93f, -0.05f])
            f.Box(Steel, x, 0, 0, 0.08f, 0.85f, 0.08f);
        f.Box(Blue, -0.5f, 0.85f, 0, 1.0f, 0.1f, 0.5f);
        // Lifts the arrow onto the gantry's top, 0.85 + 0.1 = 0.95. A block makes the shaft, and a
        // taper that closes almost to a point at its top makes the head.
        using (f.At(-0.5f, 0.95f, 0))
        {
            f.Box(White, 0, 0, -0.08f, 0.1f, 0.02f, 0.34f);
            f.Taper(White, 0, 0, 0.14f, 0.3f, 0.02f, 0.16f, 0.02f, 0.02f);
        }

        f.Box(Iron, 0.55f, 0, -0.6f, 0.05f, 0.8f, 0.05f);
        // Tipped upright like the coin of TollStation; the arrow starts at y = 0.04, the front
        // face of the disc.
        using (f.At(0.55f, 0.8f, -0.63f, pitch: -90))
        {
            f.Cylinder(Blue, 0, 0, 0, 0.25f, 0.04f, sides: 14);
            f.Box(White, 0, 0.04f, 0.03f, 0.06f, 0.01f, 0.26f);
            f.Taper(White, 0, 0.04f, -0.12f, 0.2f, 0.01f, 0.1f, 0.01f, 0.01f);
        }

        f.Hut(Plaster, Blue, 0.55f, 0.45f, 0.55f, 0.4f, 0.6f);
    }

    static void CustomDepot(Site s)
    {
        var f = s.Figure;
        s.Plot(Platform);
        s.Shed(Teal, Slate);
        // A merchant's house with a coin on its front, buying the goods that a yellow gantry crane stacks in the yard.
        f.Box(Teal, 1.0f, 0, -0.3f, 0.8f, 0.8f, 1.2f);
        f.Windows(Window, 1.0f, 0, -0.3f, 0.8f, 0.8f, 1.2f, storeys: 2, spacing: 0.27f);
        f.HipRoof(Slate, 1.0f, 0.8f, -0.3f, 0.8f, 0.3f, 1.2f);
        // The house's front lies at -0.3 - 0.6 = -0.9, so the coin's back is 0.01 before it.
        using (f.At(1.0f, 0.55f, -0.91f, pitch: -90))
            f.Cylinder(Gold, 0, 0, 0, 0.2f, 0.04f, sides: 12, top: Gold.Lighter(0.2f));
        f.Gantry(Yellow, -1.0f, -0.2f, 0.85f, 0.8f, 1.9f);
        f.Part("Hook", -1.0f, 0.6f, -0.8f, hook =>
        {
            hook.Box(Iron, 0, 0, 0, 0.02f, 0.2f, 0.02f);
            hook.Crates(Orange, 0, 0, 1, 0.18f);
        });
        // Loop and shuttle both last 6, so the hook has gone out and come back when the clip
        // starts again.
        f.Loop(6, Motion.Shuttle("Hook", default, new(0, 0, 1.2f), 6));
        f.Crates(Blue, -1.2f, 0.5f, 2, 0.2f);
        f.Crates(Orange, -0.85f, -1.1f, 2, 0.2f);
        f.Barrels(Red, -1.15f, -0.3f, 3);
    }

    static void DismantlingPlant(Site s)
    {
        var f = s.Figure;
        s.Plot(Color.Hex(0x8E8A80));
        s.Shed(Rust, Iron);
        f.Heap(Rust, -1.5f, 0, -0.6f, 0.45f, 0.5f);
        f.Heap(Steel.Darker(0.3f), -1.5f, 0, 0.7f, 0.4f, 0.4f);
        GoodsModels.Car(f, 0.6f, 0.9f, Rust, 0, 1.5f);
        GoodsModels.Car(f, 0.75f, 0.9f, Steel.Darker(0.2f), 0.12f, 1.4f);
        f.Box(Iron, 1.3f, 0, -0.6f, 0.8f, 0.5f, 0.8f);
        // Narrows in width from 0.6 to 0.2 but keeps its depth, which gives a ridge along z
        // instead of a point.
        f.Taper(Yellow, 1.3f, 0.5f, -0.6f, 0.6f, 0.3f, 0.6f, 0.2f, 0.6f);
        f.Lattice(Yellow, 0.5f, 0, -1.1f, 0.25f, 1.0f, 0.15f, storeys: 2);
        f.Beam(Yellow, new(0.5f, 1.0f, -1.1f), new(0.5f, 0.9f, 0.2f), 0.05f);
        f.Cylinder(Iron, 0.5f, 0.55f, 0.2f, 0.15f, 0.06f, sides: 10);
    }

    static void Warehouse(Site s)
    {
        var f = s.Figure;
        s.Plot(Platform);
        s.Shed(Concrete, Blue);
        f.Box(Concrete, 1.0f, 0, -0.2f, 0.85f, 0.65f, 2.4f);
        // Begins at 0.65, the wall's height, and repeats its width and depth; change these
        // together.
        f.BarrelRoof(Blue, Concrete, 1.0f, 0.65f, -0.2f, 0.85f, 0.25f, 2.4f);
        for (var i = 0; i < 3; i++)
            f.Pane(Steel, 0.57f, 0.02f, -1.0f + i * 0.8f, 0.01f, 0.01f);
        for (var i = 0; i < 3; i++)
        {
            using var _ = f.At(-1.0f, 0, -1.0f + i * 0.8f, yaw: 90);
            f.Pane(Steel.Darker(0.2f), 0, 0.02f, -0.43f, 0.5f, 0.4f);
        }

        f.Crates(Timber, -1.1f, -0.9f, 3, 0.2f);
        f.Crates(Timber, -0.9f, 0.2f, 2, 0.2f);
        f.Crates(Timber, -1.15f, 0.8f, 3, 0.2f);
    }

    static void CountedPassage(Site s)
    {
        var f = s.Figure;
        f.Plot(Stone, 2, 2);
        // The two piers leave the track column open between them, and the lintel spans it at 0.8.
        foreach (var x in (ReadOnlySpan<float>)[-0.95f, -0.05f])
            f.Box(Brick, x, 0, -0.4f, 0.14f, 0.8f, 0.3f);
        f.Box(Brick, -0.5f, 0.8f, -0.4f, 1.05f, 0.25f, 0.3f);
        f.Ball(Glowing(Yellow), -0.5f, 0.92f, -0.56f, 0.07f, 6);
        // Each lamp that changes is a part of its own, since a clip can only show or hide a part.
        // The yellow one between them belongs to the figure and is always lit.
        f.Part("Go", -0.75f, 0.92f, -0.56f, lamp => lamp.Ball(Glowing(Green), 0, 0, 0, 0.07f, 6));
        f.Part("Stop", -0.25f, 0.92f, -0.56f, lamp => lamp.Ball(Glowing(Red), 0, 0, 0, 0.07f, 6));
        f.Hut(Brick, Slate, 0.5f, 0.3f, 0.6f, 0.45f, 0.8f);
        f.Disc(White, 0.5f, 0.3f, -0.106f, 0.12f, 10);

        // A boom that stands up beside the track while passes are left, and drops across it when they are spent.
        f.Part("Boom", -0.9f, 0.35f, -0.7f, boom =>
        {
            for (var i = 0; i < 5; i++)
                boom.Box(i % 2 == 0 ? Red : White, 0, i * 0.15f, 0, 0.05f, 0.15f, 0.05f);
        });
        // Turning -90 about z lays the boom towards +x: from -0.9 it reaches -0.15 and so crosses
        // the track at -0.5.
        var across = new Vector3(0, 0, -90);
        // Each clip sets both lamps, so neither relies on what the other left behind. A show time
        // of 2 lies beyond the clip's single second and keeps that lamp dark.
        f.Clips.Add(new Clip("Open", 1, Motion.Swing("Boom", across, default, 2), Track.Show("Go", 0), Track.Show("Stop", 2)));
        f.Clips.Add(new Clip("Close", 1, Motion.Swing("Boom", default, across, 2), Track.Show("Go", 2), Track.Show("Stop", 0)));
    }

    static void Accelerator(Site s)
    {
        var f = s.Figure;
        f.Plot(Slate, 1, 3);
        for (var i = 0; i < 4; i++)
        {
            // Four frames 0.8 apart, from z = -1.2 to 1.2, over a plot one cell wide and three
            // deep. The track runs through the middle here, so the posts stand at both edges.
            using var _ = f.At(0, 0, -1.2f + i * 0.8f, pitch: 0);
            foreach (var x in (ReadOnlySpan<float>)[-0.46f, 0.46f])
                f.Box(Steel, x, 0, 0, 0.07f, 0.85f, 0.12f);
            f.Box(Steel, 0, 0.85f, 0, 0.99f, 0.07f, 0.12f);
            // Light strips are 0.14 deep against the frame's 0.12, so their edges show on its
            // front and its back.
            f.Box(Spark, 0, 0.82f, 0, 0.85f, 0.03f, 0.14f);
            f.Box(Spark, -0.42f, 0.05f, 0, 0.02f, 0.75f, 0.14f);
            f.Box(Spark, 0.42f, 0.05f, 0, 0.02f, 0.75f, 0.14f);
        }
    }

    static void Gate(Site s)
    {
        var f = s.Figure;
        f.Plot(Stone, 2, 2);
        // A gatehouse: a slim tower on the west, a broad one on the east, crenellated, and a walk across the track between them.
        f.Box(Stone, -0.93f, 0, 0, 0.14f, 1.0f, 0.5f);
        f.Box(Stone.Darker(0.05f), 0.3f, 0, 0, 0.6f, 1.15f, 0.7f);
        f.Windows(Window, 0.3f, 0.35f, 0, 0.6f, 0.5f, 0.7f, spacing: 0.3f);
        // Merlons stand on the tower's edge at 1.15, its full height.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(0.06f, -0.3f), (0.3f, -0.3f), (0.54f, -0.3f), (0.06f, 0.3f), (0.54f, 0.3f), (0.54f, 0)])
            f.Box(Stone.Darker(0.05f), x, 1.15f, z, 0.12f, 0.14f, 0.12f);
        f.Box(Stone, -0.45f, 0.8f, 0, 1.0f, 0.2f, 0.5f);
        for (var i = 0; i < 4; i++)
            f.Box(Stone, -0.86f + i * 0.27f, 1.0f, -0.2f, 0.12f, 0.12f, 0.1f);
        f.Rod(Iron, new(0.3f, 1.15f, 0), new(0.3f, 1.6f, 0), 0.015f, sides: 4);
        f.Sheet(Red, new(0.31f, 1.6f, 0), new(0.31f, 1.45f, 0), new(0.6f, 1.45f, 0), new(0.6f, 1.6f, 0));
        // The leaves stand open along the track, and swing across it to shut.
        foreach (var (name, x) in (ReadOnlySpan<(string, float)>)[("LeafWest", -0.86f), ("LeafEast", -0.04f)])
        {
            // The leaf's origin is its hinge, and the leaf runs from there towards -z, along the
            // track. Open is therefore the default pose.
            f.Part(name, x, 0, -0.25f, leaf =>
            {
                leaf.Box(Timber, 0, 0, -0.21f, 0.06f, 0.75f, 0.42f);
                leaf.Box(Iron, 0.035f, 0.15f, -0.21f, 0.01f, 0.05f, 0.42f);
                leaf.Box(Iron, 0.035f, 0.55f, -0.21f, 0.01f, 0.05f, 0.42f);
            });
        }

        // Opposite signs make the leaves swing towards each other. Each is 0.42 long, so from
        // hinges at -0.86 and -0.04 they reach -0.44 and -0.46 and meet over the track.
        var (westShut, eastShut) = (new Vector3(0, -90, 0), new Vector3(0, 90, 0));
        OpenAndClose(f, 2, 4, ("LeafWest", westShut, default), ("LeafEast", eastShut, default));
    }

    /// <summary>Adds the "Open" and "Close" clips for a pair of parts that each swing between a shut and an open pose.</summary>
    static void OpenAndClose(Figure f, float length, float period,
        (string Part, Vector3 Shut, Vector3 Open) west, (string Part, Vector3 Shut, Vector3 Open) east)
    {
        // The period must be twice the length, so that the clip stops when the swing reaches its
        // far pose: Customs passes 1 and 2, Gate 2 and 4. "Close" runs the same poses backwards
        // and so begins where "Open" ends.
        f.Clips.Add(new Clip("Open", length, Motion.Swing(west.Part, west.Shut, west.Open, period), Motion.Swing(east.Part, east.Shut, east.Open, period)));
        f.Clips.Add(new Clip("Close", length, Motion.Swing(west.Part, west.Open, west.Shut, period), Motion.Swing(east.Part, east.Open, east.Shut, period)));
    }

    static void Inhibitor(Site s)
    {
        var f = s.Figure;
        s.Plot(Navy.Lighter(0.4f));
        s.Shed(Navy, Steel);
        f.Box(Navy, 1.0f, 0, -0.3f, 0.6f, 1.4f, 0.6f);
        f.Cylinder(White, 1.0f, 1.0f, -0.61f, 0.25f, 0.02f, sides: 12);
        f.Box(Coal, 1.0f, 1.0f, -0.64f, 0.03f, 0.2f, 0.02f);
        f.Taper(Spark, 1.0f, 1.4f, -0.3f, 0.6f, 0.4f, 0.6f, 0.05f, 0.05f);
        // An hourglass: the profile narrows from 0.2 to 0.05 at half height and widens again. Its
        // top at 0.62 ends inside the upper plate, which hides the edge.
        f.Lathe(Glowing(Color.Hex(0x9CCFE3)), -1.0f, 0, -0.3f, 8, (0.2f, 0), (0.05f, 0.3f), (0.2f, 0.6f), (0.2f, 0.62f));
        f.Box(Steel, -1.0f, 0.6f, -0.3f, 0.45f, 0.05f, 0.45f);
        f.Box(Steel, -1.0f, 0, -0.3f, 0.45f, 0.05f, 0.45f);
    }

    static void Catalyst(Site s)
    {
        var f = s.Figure;
        s.Plot(Green.Lighter(0.4f));
        s.Shed(Green.Darker(0.3f), Steel);
        f.Lattice(Steel, 1.0f, 0, -0.3f, 0.5f, 1.1f, 0.25f, storeys: 3);
        // The ball's underside, at 1.3 - 0.22 = 1.08, sinks a little into the lattice's top at
        // 1.1, so no gap shows.
        f.Ball(Glowing(Color.Hex(0x9CF29C)), 1.0f, 1.3f, -0.3f, 0.22f);
        f.Tank(Glowing(Color.Hex(0x7FE07F)), Steel, -1.0f, -0.6f, 0.25f, 0.45f);
        f.Tank(Glowing(Color.Hex(0x7FE07F)), Steel, -1.0f, 0.5f, 0.2f, 0.4f);
    }

    static void ShortShed(Site s)
    {
        var f = s.Figure;
        s.Plot(Platform);
        s.Shed(Brick, Red);
        f.Box(Brick, 1.0f, 0, -0.5f, 0.8f, 0.55f, 1.2f);
        // Rests on the walls at 0.55 and repeats their width and depth.
        f.GableRoof(Red, Brick, 1.0f, 0.55f, -0.5f, 0.8f, 0.3f, 1.2f);
        f.Tank(Iron, Iron, -1.0f, -0.6f, 0.22f, 0.7f);
        f.Heap(Coal, -1.0f, 0, 0.6f, 0.35f, 0.3f);
    }

    /// <summary>
    /// All colour stations share this one shape; the paint alone tells them apart, so it is put on
    /// the roofs, doors, flag and ball.
    /// </summary>
    static void ColourStation(Site s, Color paint)
    {
        var f = s.Figure;
        s.Plot(Platform);
        s.Shed(White, paint);
        foreach (var x in (ReadOnlySpan<float>)[-1.0f, 1.0f])
        {
            f.Box(White, x, 0, -0.4f, 0.7f, 0.5f, 1.2f);
            // Overhangs the walls by 0.05 on every side.
            f.Box(paint, x, 0.5f, -0.4f, 0.8f, 0.08f, 1.3f);
            f.Pane(paint, x, 0.1f, -1.006f, 0.4f, 0.3f);
        }

        f.Rod(Iron, new(-1.0f, 0, 0.9f), new(-1.0f, 1.1f, 0.9f), 0.02f, sides: 4);
        f.Sheet(paint, new(-0.98f, 1.1f, 0.9f), new(-0.98f, 0.8f, 0.9f), new(-0.55f, 0.8f, 0.9f), new(-0.55f, 1.1f, 0.9f));
        // Reaches down to 0.67 and so sinks slightly into its post, which ends at 0.7.
        f.Ball(paint, 1.0f, 0.85f, 0.9f, 0.18f);
        f.Cylinder(White, 1.0f, 0, 0.9f, 0.05f, 0.7f, sides: 6);
    }

    /// <summary>Each pair has its own outline, so that the pairs differ by more than their glow.</summary>
    static void Portal(Site s, int number)
    {
        var f = s.Figure;
        // Throws for a number outside the four glows, so the last arm of the switch below in
        // effect stands for portal 3.
        var glow = Glowing(PortalGlows[number]);
        s.Plot(Slate.Lighter(0.3f));
        s.Shed(Slate, Steel);
        var sides = number switch { 0 => 12, 1 => 4, 2 => 3, _ => 6 };
        // A triangle's base runs across the track, so it must be larger for the base to lie below the cars.
        var radius = sides == 3 ? 1.3f : 0.85f;
        f.Hoop(Steel, 0, 0.75f, 1.0f, radius, sides, 0.1f);
        // The glowing ring lies inside the steel one and a little before it, so that both are seen
        // from the front.
        f.Hoop(glow, 0, 0.75f, 0.94f, radius - 0.13f, sides, 0.05f);
        f.Box(Steel, -1.0f, 0, 0.3f, 0.4f, 0.2f, 0.4f);
        f.Box(Steel, 1.0f, 0, 0.3f, 0.4f, 0.2f, 0.4f);
        f.Ball(glow, -1.0f, 0.9f, -0.8f, 0.14f, 6);
        f.Cylinder(Steel, -1.0f, 0, -0.8f, 0.05f, 0.75f, sides: 6);
    }

    /// <summary>A modern halt of glass, which waits under the ground until the level raises it.</summary>
    static void RisenStation(Site s)
    {
        var f = s.Figure;
        s.Plot(Concrete);
        s.Shed(Glass, Navy);
        f.Box(Glass, 1.0f, 0, -0.3f, 0.7f, 0.6f, 1.6f);
        f.Windows(Navy, 1.0f, 0, -0.3f, 0.7f, 0.6f, 1.6f, storeys: 2, spacing: 0.2f);
        f.FlatRoof(Navy, Steel, 1.0f, 0.6f, -0.3f, 0.7f, 1.6f);
        // The canopy lies at 0.45, the height of the three posts below it.
        f.Box(Navy, -1.0f, 0.45f, 0, 0.8f, 0.05f, 2.2f);
        for (var i = 0; i < 3; i++)
            f.Box(Steel, -1.0f, 0, -0.9f + i * 0.9f, 0.05f, 0.45f, 0.05f);
    }

    /// <summary>
    /// Draws one plain halt in the chosen city style. The plan stays the same for each style;
    /// PaintsOf gives the wall and roof colours, and the switch gives the roof its form.
    /// </summary>
    public static void Halt(Site s, CityStyle style)
    {
        var f = s.Figure;
        var (wall, roof) = CityModels.PaintsOf(style);
        s.Plot(Platform);
        s.Shed(wall, roof);
        f.Box(wall, 1.0f, 0, -0.2f, 0.7f, 0.5f, 1.4f);
        f.Windows(Window, 1.0f, 0, -0.2f, 0.7f, 0.5f, 1.4f, spacing: 0.25f);
        switch (style)
        {
            case CityStyle.Brick:
                f.GableRoof(roof, wall, 1.0f, 0.5f, -0.2f, 0.7f, 0.3f, 1.4f);
                f.Chimney(Brick.Darker(0.2f), Stone, 1.15f, 0.5f, 0.2f, 0.05f, 0.35f);
                break;
            case CityStyle.Timber:
                // Larger than the walls by 0.1 each way, so the eaves overhang by 0.05.
                f.HipRoof(roof, 1.0f, 0.5f, -0.2f, 0.8f, 0.35f, 1.5f);
                f.Box(roof.Darker(0.2f), 1.0f, 0.25f, -0.2f, 0.76f, 0.03f, 1.46f);
                break;
            // Takes Stucco and any style added later, which would get this flat roof and dome
            // until it has a case of its own.
            default:
                f.FlatRoof(roof, wall, 1.0f, 0.5f, -0.2f, 0.7f, 1.4f);
                f.Dome(roof, 1.0f, 0.54f, -0.2f, 0.25f, 0.25f, sides: 8);
                break;
        }

        f.Awning(roof, White, -1.0f, 0, 0.7f, 2.2f, 0.4f, 3);
        f.Box(Stone, -1.0f, 0, 0, 0.7f, 0.08f, 2.3f);
        // The wall's front is at -0.2 - 0.7 = -0.9, and the clock hangs 0.006 before it.
        f.Disc(White, 1.0f, 0.45f, -0.906f, 0.1f, 10);
    }
}
