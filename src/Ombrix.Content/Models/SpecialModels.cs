/*
 * Builds level objects, effects and tool markers in code. Recipes and Effects pair each id with a
 * method that fills the Figure it is handed; both lists are made anew at each read, and a shape is
 * drawn only when its recipe is run. A recipe adds what stands still straight to the figure and
 * puts what moves into a named Part. Its clips then find that part by the same name, so the two
 * strings must stay alike. Recipes pass nothing to one another and share only colours and a few
 * helpers.
 */
using Ombrix.Content.Modelling;
using static Ombrix.Content.Modelling.Palette;

namespace Ombrix.Content.Models;

/// <summary>
/// The objects that a level's mechanic sets off, the effects that play when things explode, are built or smoke, and the markers of
/// the build and demolition tools. Markers that only a designer sees are bright and plain.
/// </summary>
static class SpecialModels
{
    /// <summary>
    /// FallingRock's ring and BuildMarker both use this colour, so a change here repaints the two
    /// together.
    /// </summary>
    static readonly Color Marker = Color.Hex(0xF1C364);
    static readonly Color Fog = Color.Hex(0xE6EDF2).WithAlpha(0.55f);
    /// <summary>
    /// The right side must name Palette: a bare Water would mean this field, which hides the
    /// imported name, and would read it before it is set.
    /// </summary>
    static readonly Color Water = Palette.Water;

    /// <summary>
    /// A recipe takes only the figure, so a lambda wraps Pin to fix its colour and side count. With
    /// MeteorShower, the pins run from 3 to 8 sides, which tells them apart by outline as well as
    /// by colour.
    /// </summary>
    public static IEnumerable<(string Id, Action<Figure> Recipe)> Recipes =>
    [
        ("beacon", Beacon), ("tesla_coil", TeslaCoil), ("lightning_bolt", LightningBolt), ("rocket", Rocket), ("rising_pier", RisingPier),
        ("sinkhole", f => Pin(f, Red, 3)), ("fog_bank", FogBank), ("buried_rock", BuriedRock), ("signal_tower", SignalTower),
        ("rising_island", f => Pin(f, Green, 4)), ("drawbridge", Drawbridge), ("meteor_shower", MeteorShower), ("countdown", f => Pin(f, Blue, 5)),
        ("falling_rock", FallingRock), ("dam", Dam), ("monument", Monument), ("pavilion", Pavilion), ("crumbling_rock", CrumblingRock),
        ("role_marker", f => Pin(f, Violet, 6)), ("clearing_marker", f => Pin(f, Orange, 7)), ("crater", Crater),
    ];

    /// <summary>Effects and markers, which are not level objects.</summary>
    public static IEnumerable<(string Id, Action<Figure> Recipe)> Effects =>
    [
        ("explosion", Explosion), ("construction", Construction), ("smoke_puff", SmokePuff), ("construction_site", f => ConstructionSite(f, 3, 3)),
        .. ConstructionSites.Select(size => (SiteIdOf(size.Width, size.Depth), (Action<Figure>)(f => ConstructionSite(f, size.Width, size.Depth)))),
        ("meteorite_rock", MeteoriteRock), ("lava_bubble", LavaBubble), ("build_marker", BuildMarker), ("destroy_marker", DestroyMarker),
    ];

    /// <summary>A marker for an effect that has no shape of its own: hidden in play, seen in the editor.</summary>
    static void Pin(Figure f, Color color, int sides)
    {
        // The cone ends at 0.5 and the ball, centred at 0.6 with radius 0.1, just touches its tip.
        f.Cone(color, 0, 0, 0, 0.12f, 0.5f, 0.02f, sides);
        f.Ball(Glowing(color), 0, 0.6f, 0, 0.1f, sides);
    }

    static void Beacon(Figure f)
    {
        f.Lathe(Stone, 0, 0, 0, 6, (0.3f, 0), (0.2f, 0.7f), (0.24f, 0.75f));
        f.Part("Lamp", 0, 0.75f, 0, lamp =>
        {
            lamp.Cylinder(Glowing(Yellow), 0, 0, 0, 0.12f, 0.16f, sides: 6);
            // The shade sits off the axis, at x = 0.1; a lamp that was the same all round would
            // hardly show that it turns.
            lamp.Box(Iron, 0.1f, 0.02f, 0, 0.04f, 0.12f, 0.18f);
        });
        f.Cone(Red, 0, 0.91f, 0, 0.16f, 0.14f, sides: 6);
        // A turn of 120 degrees a second for 3 seconds makes 360, so the loop closes without a
        // jump. Change one number and the other must follow.
        f.Loop(3, Motion.Spin("Lamp", Vector3.Up, 120));
    }

    static void TeslaCoil(Figure f)
    {
        f.Box(Concrete, 0, 0, 0, 0.5f, 0.1f, 0.5f);
        f.Cylinder(Iron, 0, 0.1f, 0, 0.08f, 0.6f, sides: 6);
        // Five windings, 0.1 apart from 0.15 to 0.55, end at 0.6 and so leave the top of the
        // column, which reaches 0.7, bare below the cap.
        for (var i = 0; i < 5; i++)
            f.Cylinder(Copper, 0, 0.15f + i * 0.1f, 0, 0.11f, 0.05f, sides: 6);
        f.Lathe(Steel, 0, 0.7f, 0, 10, (0.05f, 0), (0.25f, 0.08f), (0.25f, 0.12f), (0.05f, 0.2f));
        f.Part("Spark", 0, 0.8f, 0, spark =>
        {
            spark.Beam(Spark, new(0, 0, 0), new(0.35f, 0.1f, 0.1f), 0.02f);
            spark.Beam(Spark, new(0, 0, 0), new(-0.25f, 0.2f, -0.2f), 0.02f);
        });
        // The spark shows from 0 to 0.2 of a 0.4 second loop, so it flickers on for half the time
        // and off for the other half.
        f.Clips.Add(new Clip("Work", 0.4f, Track.Show("Spark", 0, 0.2f)) { Loops = true });
    }

    static void LightningBolt(Figure f)
    {
        Vector3[] zigzag = [new(0, 3, 0), new(0.15f, 2.2f, 0), new(-0.1f, 1.9f, 0), new(0.1f, 1.0f, 0), new(-0.05f, 0.8f, 0), new(0, 0, 0)];
        // Starts at 1 because each beam joins a point to the one before it: six points give five
        // beams.
        for (var i = 1; i < zigzag.Length; i++)
            f.Beam(Glowing(Color.Hex(0xFFF6B0)), zigzag[i - 1], zigzag[i], 0.06f);
        f.Disc(Glowing(Color.Hex(0xFFF6B0)), 0, 0.01f, 0, 0.25f, 6);
    }

    static void Rocket(Figure f)
    {
        f.Box(Concrete, 0, 0, 0, 2.8f, 0.1f, 2.8f);
        f.Lattice(Red, -0.6f, 0.1f, 0, 0.4f, 2.6f, 0.25f, storeys: 4);
        f.Part("Rocket", 0.2f, 0.1f, 0, rocket =>
        {
            rocket.Lathe(White, 0, 0, 0, 12, (0.25f, 0), (0.25f, 2.0f), (0.18f, 2.4f), (0, 2.8f));
            // The bands have a radius of 0.255 against the hull's 0.25, so they stand just proud
            // of it instead of sharing its surface.
            rocket.Cylinder(Red, 0, 1.2f, 0, 0.255f, 0.2f, sides: 12);
            rocket.Cylinder(Navy, 0, 0.3f, 0, 0.255f, 0.1f, sides: 12);
            foreach (var yaw in (ReadOnlySpan<float>)[0, 90, 180, 270])
            {
                // The turn is undone at the end of each pass, so every fin is set from the
                // unturned rocket. Otherwise the angles would add up: 0, 90, 270 and so on.
                using var _ = rocket.At(0, 0, 0, yaw);
                rocket.Prism(Red, -0.02f, 0.02f, [(0.22f, 0), (0.22f, 0.6f), (0.5f, 0)]);
            }

            rocket.Cone(Fire, 0, -0.6f, 0, 0.05f, 0.6f, 0.2f, sides: 6);
            rocket.Vent(0, -0.2f, 0);
        });
        // The first key repeats the place given to the part above, so that the rocket starts from
        // its pad. If the part moves, both keys' x and the first key's y must move with it.
        f.Clips.Add(new Clip("Work", 8, Track.Move("Rocket", Curve.Eased((0, new Vector3(0.2f, 0.1f, 0)), (8, new Vector3(0.2f, 30, 0))))));
    }

    static void RisingPier(Figure f)
    {
        // Reaches from -1 up to 0.1, where the timber deck begins; the length below ground gives
        // the pier a body while it rises.
        f.Box(Stone, 0, -1, 0, 1.9f, 1.1f, 1.9f, Stone.Lighter(0.1f));
        f.Box(Timber, 0, 0.1f, 0, 1.8f, 0.04f, 1.8f);
        f.Box(Iron, -0.8f, 0.14f, -0.8f, 0.08f, 0.1f, 0.08f);
        f.Box(Iron, 0.8f, 0.14f, 0.8f, 0.08f, 0.1f, 0.08f);
    }

    static void FogBank(Figure f)
    {
        f.Material = Material.LitTranslucent;
        f.CastsShadow = false;
        // Each lump draws its x, then z, then size from the one sequence seeded with 11. An extra
        // draw or a new order changes all the lumps that follow.
        var chance = new Chance(11);
        for (var i = 0; i < 9; i++)
            f.Lump(Fog, chance.Range(-2.4f, 2.4f), 0.4f, chance.Range(-2.4f, 2.4f), chance.Range(0.8f, 1.3f), 0.4f, 0.2f);
    }

    static void BuriedRock(Figure f)
    {
        f.Heap(Rock, 0, 0, 0, 1.0f, 1.1f);
        f.Lump(Rock.Darker(0.15f), 0.3f, 0.6f, 0.2f, 0.4f, 0.4f);
    }

    static void SignalTower(Figure f)
    {
        f.Lattice(Iron, 0, 0, 0, 0.3f, 1.3f, 0.12f, storeys: 3);
        Color[] lamps = [Glowing(Red), Glowing(Yellow), Glowing(Green)];
        foreach (var (i, lamp) in lamps.Index())
            f.Part($"Lamp{i}", 0, 1.05f + i * 0.14f, -0.08f, part => part.Ball(lamp, 0, 0, 0, 0.06f, 6));
        // Makes one clip for each lamp, and every clip sets all three. A show time of 0 lights the
        // lamp at once, while 2 lies past the clip's 1 second, so that lamp stays dark: "Signal1"
        // lights Lamp1 and hides Lamp0 and Lamp2.
        f.Clips.AddRange(lamps.Select((_, i) => new Clip($"Signal{i}", 1, [.. lamps.Select((_, j) => Track.Show($"Lamp{j}", j == i ? 0 : 2))])));
    }

    /// <summary>A bascule: its deck lies level while the bridge is passable and stands up while it is raised.</summary>
    static void Drawbridge(Figure f)
    {
        f.Box(Stone, 0, -2, -1.35f, 1, 2.4f, 0.3f);
        f.Box(Stone, 0, 0.4f, -1.35f, 1, 0.5f, 0.3f);
        f.Box(Iron, 0, 0.9f, -1.35f, 0.9f, 0.08f, 0.08f);
        // The part's origin is the hinge, so the deck is drawn from z = 0 to 2.4 rather than about
        // its middle. Centring it would make it turn about its centre.
        f.Part("Deck", 0, 0.5f, -1.2f, deck =>
        {
            deck.Box(Iron, 0, -0.08f, 1.2f, 0.8f, 0.08f, 2.4f);
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
                deck.Box(Red, side * 0.38f, 0, 1.2f, 0.04f, 0.15f, 2.4f);

            // The track across the moat is the deck's own, so that it lies level with it and stands up with it; the rails of the
            // ground stop at the bridge's ends.
            for (var i = 0; i < 3; i++)
            {
                // Three pieces, each squeezed to 0.8 of its length and centred at 0.4, 1.2 and
                // 2.0, fill the deck's 2.4 exactly. Both scopes close before the next piece, so
                // neither turn nor stretch adds up.
                using (deck.At(0, 0, 0.4f + i * 0.8f, yaw: 90))
                using (deck.Stretched(0.8f, 1, 1))
                    new RailModel(deck, new TrackLine(TrackShape.Straight), weathered: false).LayTrack();
            }
        });
        // The swing's period of 6 is twice the clip's length, so the clip ends as the deck reaches
        // its far pose. The angle is negative because the deck runs towards +z from its hinge.
        f.Clips.Add(new Clip("Passable", 3, Motion.Swing("Deck", new(-75, 0, 0), default, 6)));
        f.Clips.Add(new Clip("Raised", 3, Motion.Swing("Deck", default, new(-75, 0, 0), 6)));
    }

    static void MeteorShower(Figure f) => Pin(f, Red.Lighter(0.2f), 8);

    /// <summary>A rock that drops out of the sky; in the editor a ring on the ground shows the block of cells whose track it will crater.</summary>
    static void FallingRock(Figure f)
    {
        f.Part("Marker", 0, 0, 0, marker =>
        {
            var ring = Solids.Ring(0, 0.05f, 0, 1.5f, 16);
            // The remainder joins the last point back to the first and so closes the ring.
            for (var i = 0; i < ring.Length; i++)
                marker.Beam(Marker, ring[i], ring[(i + 1) % ring.Length], 0.06f, 0.06f);
            marker.Cone(Marker, 0, 0.05f, 0, 0.08f, 0.6f, 0.03f, sides: 6);
        });
        f.Part("Rock", 0, 0, 0, rock => rock.Lump(Rock.Darker(0.1f), 0, 0.25f, 0, 0.3f, 0.25f, 0.25f));
        // Only "Rock" moves; the ring is another part and stays on the ground. The last key is the
        // rock's own place, so it lands where it was modelled.
        f.Clips.Add(new Clip("Fall", 0.75f, Track.Move("Rock", Curve.Linear((0, new Vector3(0, 8, 0)), (0.75f, Vector3.Zero)))));
    }

    /// <summary>A dam wall across the valley, and its spillway: clips to start, run and stop the water.</summary>
    static void Dam(Figure f)
    {
        f.Taper(Concrete, 0, -1, 0.9f, 1.9f, 2.2f, 0.8f, 1.9f, 0.3f);
        f.Box(Concrete.Darker(0.1f), 0, 1.2f, 0.9f, 2.0f, 0.08f, 0.35f);
        f.Patch(Water, 0, 1.0f, 1.7f, 1.9f, 0.7f);
        f.Part("Fall", 0, 0, 0, fall =>
        {
            fall.Face(Glowing(Color.Hex(0xCFE8F2)), new(-0.4f, 1.1f, 0.6f), new(0.4f, 1.1f, 0.6f), new(0.5f, 0, -0.5f), new(-0.5f, 0, -0.5f));
            fall.Patch(Water.Lighter(0.25f), 0, 0.03f, -1.1f, 1.8f, 1.6f);
        });
        // The three clips meet at a scale of 1: Start ends there, Running holds it with a single
        // key, and End begins there. A different value in one would make the water jump at the
        // change.
        f.Clips.Add(new Clip("Start", 2.467f, Track.Scale("Fall", Curve.Linear((0, 0.01f), (2.467f, 1f)))));
        f.Clips.Add(new Clip("Running", 1, Track.Scale("Fall", Curve.Linear((0, 1f)))) { Loops = true });
        f.Clips.Add(new Clip("End", 2, Track.Scale("Fall", Curve.Linear((0, 1f), (2, 0.01f)))));
    }

    static void Monument(Figure f)
    {
        f.Box(Stone, 0, 0, 0, 1.6f, 0.15f, 1.6f);
        f.Box(Stone.Lighter(0.1f), 0, 0.15f, 0, 0.6f, 0.4f, 0.6f);
        // Each tier starts where the last one ends: 0.15, then 0.55, and 0.55 + 1.3 = 1.85 for the
        // gold tip.
        f.Taper(White, 0, 0.55f, 0, 0.3f, 1.3f, 0.3f, 0.12f, 0.12f);
        f.Cone(Gold, 0, 1.85f, 0, 0.1f, 0.15f, sides: 4);
    }

    static void Pavilion(Figure f)
    {
        f.Cylinder(Stone, 0, 0, 0, 0.42f, 0.08f, sides: 8);
        for (var i = 0; i < 6; i++)
        {
            // Sets six columns 60 degrees apart on a circle of 0.32; the first, at angle 0, stands
            // at z = 0.32.
            var (sine, cosine) = MathF.SinCos(i * MathF.Tau / 6);
            f.Cylinder(White, sine * 0.32f, 0.08f, cosine * 0.32f, 0.03f, 0.45f, sides: 5);
        }

        f.Cone(Verdigris, 0, 0.53f, 0, 0.45f, 0.3f, sides: 6);
    }

    static void CrumblingRock(Figure f)
    {
        f.Lump(Rock, 0, 0.3f, 0, 0.42f, 0.3f, 0.3f);
        f.Beam(Coal, new(-0.2f, 0.55f, -0.35f), new(0.1f, 0.2f, -0.4f), 0.02f);
    }

    static void Crater(Figure f)
    {
        f.Lathe(Earth.Darker(0.2f), 0, 0, 0, 8, (0.42f, 0), (0.36f, 0.06f), (0.3f, 0.03f));
        // Closes the hole of radius 0.3 that the rim's profile leaves, a little above its inner
        // edge at 0.03.
        f.Disc(Coal, 0, 0.035f, 0, 0.3f, 8);
        f.Lump(Rock.Darker(0.2f), 0.2f, 0.05f, -0.25f, 0.07f, 0.05f);
    }

    static void Explosion(Figure f)
    {
        f.Material = Material.Glow;
        f.CastsShadow = false;
        f.Part("Flash", 0, 0.3f, 0, flash =>
        {
            flash.Lump(Glowing(Color.Hex(0xFFB347)), 0, 0, 0, 0.35f);
            flash.Lump(Glowing(Color.Hex(0xFFE08A)), 0.1f, 0.1f, 0, 0.22f);
        });
        // The flash swells from 0.2 to 1.6 in the first 0.3 seconds, then takes the other 0.7 to
        // shrink away. It grows about the part's origin, 0.3 above the ground.
        f.Clips.Add(new Clip("Blast", 1, Track.Scale("Flash", Curve.Eased((0, 0.2f), (0.3f, 1.6f), (1, 0.01f)))));
    }

    static void Construction(Figure f)
    {
        f.Part("Dust", 0, 0, 0, dust =>
        {
            var chance = new Chance(5);
            for (var i = 0; i < 6; i++)
                dust.Lump(Color.Hex(0xD9CFB8), chance.Range(-1, 1), chance.Range(0.1f, 0.5f), chance.Range(-1, 1), 0.35f, 0.25f);
        });
        // The dust swells for half a second, holds its full size for one second and sinks back in
        // the last half.
        f.Clips.Add(new Clip("Build", 2, Track.Scale("Dust", Curve.Eased((0, 0.01f), (0.5f, 1f), (1.5f, 1f), (2, 0.01f)))));
    }

    /// <summary>The footprints of the productions, each of which has a building site of its size.</summary>
    static IEnumerable<(int Width, int Depth)> ConstructionSites =>
        Catalogue.Catalogue.LevelObjects.Where(entry => entry.Production is not null).Select(entry => (entry.Object.Width, entry.Object.Height)).Distinct();

    /// <summary>The building site that stands in for a production of that footprint until the production is bought.</summary>
    public static string SiteIdOf(int width, int depth) => $"construction_site_{width}x{depth}";

    /// <summary>A fenced plot with a crane, a slab with its steel rising and stacked materials.</summary>
    static void ConstructionSite(Figure f, int width, int depth)
    {
        // Half the plot less a margin of 0.1, so that the fence stands inside the footprint: 3
        // cells give 1.4 each way.
        var (east, north) = (width / 2f - 0.1f, depth / 2f - 0.1f);
        f.Plot(Earth.Lighter(0.2f), width, depth);
        f.Fence(Orange, 0.2f, (-east, -north), (-east, north), (east, north), (east, -north), (-east, -north));
        f.Lattice(Yellow, east - 0.5f, 0, -north + 0.6f, 0.2f, 1.6f, 0.2f, storeys: 3);
        // The jib is 1.4 long on wide plots and shorter on narrow ones: a width of 1 gives 0.6.
        var jib = MathF.Min(1.4f, width * 0.6f);
        // The clamp keeps both ends of the jib inside the fence. At width 3 the wished centre of
        // 0.3 stands; at width 1 it would be -0.3, and the limits of -0.1 and 0.1 move it to -0.1.
        // Math.Clamp throws if the lower limit passes the upper, which cannot happen from a width
        // of 1 upwards.
        f.Box(Yellow, Math.Clamp(east - 0.4f - jib / 2, jib / 2 - east, east - jib / 2), 1.6f, -north + 0.6f, jib, 0.07f, 0.07f);
        f.Box(Concrete, -0.3f, 0, 0.2f, width * 0.4f, 0.2f, depth * 0.35f);
        // The four bars spread evenly about the slab's centre at -0.3 and rise from its top at
        // 0.2. At width 3 they stand at -0.75, -0.45, -0.15 and 0.15.
        for (var i = 0; i < 4; i++)
            f.Box(Steel, -0.3f - width * 0.15f + i * width * 0.1f, 0.2f, 0.2f, 0.05f, 0.5f, 0.05f);
        f.Stack(Pine, Timber, -east + 0.5f, 0, -north + 0.5f, 0.05f, 0.8f, 3);
        f.Box(Tile, east - 0.4f, 0, north - 0.4f, 0.4f, 0.25f, 0.4f);
    }

    static void SmokePuff(Figure f)
    {
        f.Material = Material.LitTranslucent;
        f.CastsShadow = false;
        f.Lump(Color.Hex(0xEEF0F2).WithAlpha(0.8f), 0, 0, 0, 0.06f);
    }

    static void MeteoriteRock(Figure f)
    {
        f.Part("Rock", 0, 0, 0, rock =>
        {
            rock.Lump(Crust, 0, 0, 0, 0.18f);
            rock.Beam(Fire, new(0, 0, 0), new(0.3f, 0.9f, 0.2f), 0.12f);
        });
        // The scale track holds 1 throughout, so Start sets the rock's size as well as its place,
        // although only the place changes.
        f.Clips.Add(new Clip(
            "Start", 1, Track.Move("Rock", Curve.Linear((0, new Vector3(-3, 9, -2)), (1, Vector3.Zero))), Track.Scale("Rock", Curve.Linear((0, 1f), (1, 1f)))));
        // Begins and ends at 1, so the pulse repeats without a jump and End can follow it from the
        // same size.
        f.Clips.Add(new Clip("Loop", 0.6f, Track.Scale("Rock", Curve.Eased((0, 1f), (0.3f, 1.2f), (0.6f, 1f)))) { Loops = true });
        f.Clips.Add(new Clip("End", 0.5f, Track.Scale("Rock", Curve.Linear((0, 1f), (0.5f, 0.01f)))));
    }

    static readonly Color Crust = Color.Hex(0x3A3330);

    static void LavaBubble(Figure f)
    {
        f.Part("Bubble", 0, 0, 0, bubble => bubble.Dome(Glowing(Color.Hex(0xFFB04A)), 0, 0, 0, 0.1f, 0.08f, sides: 6));
        // Grows slowly for 1.2 seconds and collapses in 0.3, which makes it read as a bursting
        // bubble.
        f.Clips.Add(new Clip("Pop", 1.5f, Track.Scale("Bubble", Curve.Eased((0, 0.01f), (1.2f, 1f), (1.5f, 0.01f)))));
    }

    /// <summary>Where the next rail will go: a bright ring and a post.</summary>
    static void BuildMarker(Figure f)
    {
        f.Material = Material.Overlay;
        f.CastsShadow = false;
        var ring = Solids.Ring(0, 0.05f, 0, 0.36f, 12);
        for (var i = 0; i < ring.Length; i++)
            f.Beam(Marker, ring[i], ring[(i + 1) % ring.Length], 0.05f, 0.09f);
        f.Cone(Marker, 0, 0.05f, 0, 0.06f, 0.5f, 0.03f, sides: 6);
    }

    /// <summary>What the demolition tool will clear: a red cross over the cell.</summary>
    static void DestroyMarker(Figure f)
    {
        f.Material = Material.Overlay;
        f.CastsShadow = false;
        foreach (var yaw in (ReadOnlySpan<float>)[45, -45])
        {
            // Undone after each pass, so that the second bar turns from the start. Were it kept,
            // -45 would merely cancel the first 45 and the two bars would not cross.
            using var _ = f.At(0, 0.1f, 0, yaw);
            f.Box(Red, 0, 0, 0, 0.14f, 0.06f, 0.8f);
        }
    }
}
