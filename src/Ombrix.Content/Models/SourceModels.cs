/*
 * Draws the stations that win raw goods from the land, one recipe method for each id in the table.
 * A caller picks an id and runs its recipe on a Site; the recipe plots the ground, covers the
 * track, fills the yard and sets named parts moving, all on the site's figure. Hall, Legs, Turned
 * and Way place themselves by the site's track, but the other coordinates are plain numbers that
 * suit covered cells from z -1.5 to 0.5 and, except in Harbour, a track at x 0. On another
 * footprint the two would drift apart. A motion finds its part by name, so the string given to
 * Part and the one in the loop must match. The recipes share only the colours below, and none
 * needs another to have run.
 */
using Ombrix.Content.Modelling;
using static Ombrix.Content.Models.IndustryKit;
using static Ombrix.Content.Modelling.Palette;

namespace Ombrix.Content.Models;

/// <summary>
/// The works that take workers and get raw goods out of the land. The building over the track is what tells them apart: a winding
/// tower, a coal breaker, a hill with an adit, a bin on legs, a derrick, a skep; the heaps and crops round it say the rest.
/// </summary>
static class SourceModels
{
    /// <summary>
    /// The coal, iron and uranium mines plot this ground darkened by 0.1, 0.05 and 0.1, so a change
    /// here shifts all three.
    /// </summary>
    static readonly Color Gravel = Color.Hex(0xB9AE98);
    static readonly Color Spoil = Color.Hex(0x3A3632);
    static readonly Color CopperOre = Color.Hex(0x4F9C7E);
    static readonly Color Tarred = Color.Hex(0x4A3F38);

    /// <summary>
    /// The list is built anew at each read and runs no recipe by itself. A recipe method that is
    /// not paired with an id here can't be reached, since the methods are private.
    /// </summary>
    public static IEnumerable<(string Id, Action<Site> Recipe)> Recipes =>
    [
        ("workers_village", WorkersVillage), ("log_yard", LogYard), ("farm", Farm), ("coal_mine", CoalMine),
        ("iron_mine", IronMine), ("copper_mine", CopperMine), ("gold_mine", GoldMine), ("sand_pit", SandPit),
        ("oil_well", OilWell), ("rubber_plantation", RubberPlantation), ("uranium_mine", UraniumMine), ("harbour", Harbour),
        ("apiary", Apiary), ("kimberlite_mine", KimberliteMine), ("powder_works", PowderWorks), ("crystal_mine", CrystalMine),
        ("lightning_still", LightningStill),
    ];

    /// <summary>A terrace of cottages built over a gateway, each house its own gable and chimney, under a little bell tower.</summary>
    static void WorkersVillage(Site s)
    {
        var f = s.Figure;
        s.Plot(Grass);
        // The hall is 0.8 high and the way for cars 0.74, so only 0.06 of wall is left over the
        // opening. A hall of 0.74 or lower would get no wall there at all.
        s.Hall(Plaster, -1.4f, 1.4f, 0.8f);
        // Both arrays are indexed by the house number in the loop below, so they need at least as
        // many colours as there are houses.
        Color[] walls = [Plaster, Color.Hex(0xE8D3A8), Color.Hex(0xF0E0C8), Color.Hex(0xE9C9A8)];
        Color[] roofs = [Tile, Slate, Color.Hex(0x8E5B3B), Tile.Darker(0.15f)];
        // Two storeys of 0.4 put the window sills at 0.14 and 0.54. Both are under the 0.74 of the
        // way, so on the north side both rows leave a gap where the cars come out.
        s.Windows(Window, -1.4f, 1.4f, 0.8f, storeys: 2, spacing: 0.35f);
        for (var i = 0; i < 4; i++)
        {
            // The middles fall at -1.05, -0.35, 0.35 and 1.05. Houses 0.7 wide thus fill the hall
            // exactly from -1.4 to 1.4.
            var x = -1.05f + i * 0.7f;
            // Each house of the row stands a little higher or lower than the next.
            var eaves = 0.8f + i % 2 * 0.22f;
            // The house's colour lies 0.003 in front of the hall's south wall at -1.5 and 0.003
            // behind the windows at -1.506. Moved further out it would cover the windows; moved
            // back to the wall it would share its plane.
            f.Pane(walls[i], x, 0.01f, -1.503f, 0.68f, 0.78f);
            // Houses 0 and 2 have their eaves at 0.8, level with the hall, and need no more wall.
            // Houses 1 and 3 reach 1.02 and get a strip of 0.22 with its own windows.
            if (eaves > 0.8f)
            {
                f.Box(walls[i], x, 0.8f, -0.5f, 0.68f, eaves - 0.8f, 2.0f);
                f.Windows(Window, x, 0.8f, -0.5f, 0.68f, eaves - 0.8f, 2.0f, spacing: 0.34f);
            }

            // A gable roof's ridge runs along its depth. The quarter turn lays it along the row,
            // so the 2.0 given as width spans the hall from south to north and the 0.7 given as
            // depth spans one house. The turn ends with this block, before the chimney is placed.
            using (f.At(x, eaves, -0.5f, yaw: 90))
                f.GableRoof(roofs[i], walls[i], 0, 0, 0, 2.0f, 0.4f, 0.7f);
            f.Chimney(Brick, Stone, x + 0.2f, eaves + 0.15f, -0.2f, 0.05f, 0.35f);
        }

        f.Pane(Bark, -1.05f, 0, -1.506f, 0.16f, 0.3f);
        f.Pane(Bark, 1.05f, 0, -1.506f, 0.16f, 0.3f);
        f.Box(Plaster, 0, 1.15f, -0.5f, 0.3f, 0.45f, 0.3f);
        f.Disc(White, 0, 1.42f, -0.655f, 0.08f, 8);
        f.Taper(Tile, 0, 1.6f, -0.5f, 0.38f, 0.3f, 0.38f, 0.02f, 0.02f);
        // The smoke rises from the chimneys of houses 1 and 2. For house 1 that is x -0.35 + 0.2
        // and y 1.02 + 0.15 + 0.35 = 1.52; for house 2, x 0.55 and y 1.3. If eaves or chimneys
        // move, these two lines must follow.
        f.Vent(-0.15f, 1.52f, -0.2f);
        f.Vent(0.55f, 1.3f, -0.2f);

        // Gardens in front, a well and a tree.
        f.Fence(Pine, 0.14f, (-1.45f, 0.55f), (-1.45f, 1.45f), (-0.6f, 1.45f));
        // The two fences stop at x -0.6 and 0.6 along the north edge, which keeps the track's exit
        // open between them.
        f.Fence(Pine, 0.14f, (1.45f, 0.55f), (1.45f, 1.45f), (0.6f, 1.45f));
        for (var row = 0; row < 3; row++)
            f.Box(Leaf.Darker(row % 2 * 0.1f), -1.0f, 0, 0.75f + row * 0.25f, 0.7f, 0.06f, 0.14f);
        f.Cylinder(Stone, 1.0f, 0, 1.0f, 0.12f, 0.14f, sides: 8, top: Water);
        f.SmallTree(1.2f, 0.7f, 1.1f);
    }

    /// <summary>A log-built loading shed under a steep bark roof, logs piled high on both sides of it, a crane that swings them over.</summary>
    static void LogYard(Site s)
    {
        var f = s.Figure;
        s.Plot(Color.Hex(0xA58D6B));
        foreach (var x in (ReadOnlySpan<float>)[-0.52f, 0.52f])
        {
            // The logs are 0.155 apart but 0.17 thick, so they overlap and show no gaps. The top
            // one reaches 0.7 + 0.085 = 0.785, just under the roof at 0.8.
            for (var i = 0; i < 5; i++)
                f.Rod(i % 2 == 0 ? Bark : Timber, new(x, 0.08f + i * 0.155f, -1.5f), new(x, 0.08f + i * 0.155f, 0.5f), 0.085f, ends: Pine);
        }

        f.Box(Bark, 0, 0, -1.45f, 0.96f, 0.8f, 0.08f);
        // Hall lines the way by itself, but this shed has walls of its own, so the lining is asked
        // for here. Its height of 0.8 brings it up to the eaves.
        s.Way(0.8f);
        f.GableRoof(Bark.Darker(0.1f), Timber, 0, 0.8f, -0.5f, 1.2f, 0.6f, 2.0f);
        f.Box(Needle, 0, 1.42f, -0.5f, 0.1f, 0.06f, 2.1f);

        f.Stack(Bark, Pine, -1.05f, 0, -0.8f, 0.09f, 1.2f, 5);
        f.Stack(Bark, Pine, -1.05f, 0, 0.85f, 0.08f, 1.0f, 4);
        f.Stack(Bark, Pine, 1.05f, 0, -1.0f, 0.09f, 0.9f, 4);
        // The size scales trunk and needles together. At 1.2 the trunk ends at 0.18 and the
        // needles begin at 0.144, so the two overlap at any size.
        foreach (var (x, z, size) in (ReadOnlySpan<(float, float, float)>)[(1.2f, 0.9f, 1.2f), (0.85f, 1.3f, 0.9f), (1.3f, 1.35f, 0.8f)])
        {
            f.Cylinder(Bark, x, 0, z, 0.03f * size, 0.15f * size, sides: 5);
            f.Cone(Needle, x, 0.12f * size, z, 0.18f * size, 0.5f * size, sides: 6);
        }

        // The part is drawn round its own origin, here the foot of the mast, and turns about that
        // point. Drawing the mast off the origin would make the whole crane wander as it swings.
        f.Part("Crane", 1.05f, 0, -0.1f, crane =>
        {
            crane.Box(Yellow, 0, 0, 0, 0.12f, 1.2f, 0.12f);
            crane.Beam(Yellow, new(0, 1.2f, 0), new(-0.9f, 1.1f, 0), 0.05f);
            crane.Beam(Iron, new(-0.8f, 1.1f, 0), new(-0.8f, 0.75f, 0), 0.015f);
            crane.Rod(Bark, new(-0.8f, 0.72f, -0.3f), new(-0.8f, 0.72f, 0.3f), 0.06f, ends: Pine);
        });
        // The last number of the swing repeats the loop's length. The two must be changed together
        // for the crane to be back at its start when the loop begins again.
        f.Loop(8, Motion.Swing("Crane", new(0, -30, 0), new(0, 40, 0), 8));
    }

    /// <summary>A tall red grain elevator over the track with its head house at the top, concrete silos beside it, fields of stubble.</summary>
    static void Farm(Site s)
    {
        var f = s.Figure;
        s.Plot(Grass);
        s.Hall(Red, -0.45f, 0.45f, 1.9f);
        // These windows start at 0.9, above the way's 0.74, so they can go round all four sides.
        // The figure's own Windows is told nothing of the track, unlike the site's, which leaves
        // the way clear.
        f.Windows(White, 0, 0.9f, -0.5f, 0.9f, 1.0f, 2.0f, storeys: 2, spacing: 0.4f);
        f.Box(Red.Darker(0.1f), 0, 1.9f, -0.9f, 0.6f, 0.35f, 0.7f);
        f.GableRoof(Slate, Red, 0, 2.25f, -0.9f, 0.6f, 0.22f, 0.7f);
        f.GableRoof(Slate, Red, 0, 1.9f, -0.2f, 0.9f, 0.25f, 1.3f);
        // The spout's lower end lies inside the middle silo, whose wall hides it.
        f.Rod(Steel, new(0.3f, 2.0f, -0.9f), new(0.9f, 0.9f, -0.4f), 0.04f);
        foreach (var (z, height) in (ReadOnlySpan<(float, float)>)[(-1.05f, 1.5f), (-0.45f, 1.5f), (0.15f, 1.3f)])
            f.Silo(Concrete, Verdigris, 1.0f, 0, z, 0.28f, height);
        foreach (var row in Enumerable.Range(0, 6))
            f.Box(row % 2 == 0 ? Straw : Straw.Darker(0.12f), -1.0f, 0, -1.35f + row * 0.5f, 0.9f, 0.05f, 0.3f);
        // The hub's height of 0.95 is that of the lattice tower drawn next, and its z is 0.1 south
        // of the tower's middle, on the tower's face. A taller tower needs the vanes raised with
        // it.
        f.Part("Vanes", 1.05f, 0.95f, 1.05f, vanes => vanes.Hoop(White, 0, 0, 0, 0.18f, 8, 0.03f));
        f.Lattice(Steel, 1.05f, 0, 1.15f, 0.2f, 0.95f, 0.06f, storeys: 2);
        // The loop's 2 times the spin's 180 makes 360, a whole turn, so the vanes end a loop where
        // they began it. Another speed needs another length.
        f.Loop(2, Motion.Spin("Vanes", Vector3.Forward, 180));
    }

    /// <summary>A black timber breaker stepping down over the track, fed by a belt from the steel head-frame behind it, spoil heaped by.</summary>
    static void CoalMine(Site s)
    {
        var f = s.Figure;
        s.Plot(Gravel.Darker(0.1f));
        s.Hall(Tarred, -0.7f, 0.7f, 1.0f);
        s.Windows(Lamp, -0.7f, 0.7f, 1.0f, storeys: 2, spacing: 0.35f);
        // This upper block covers z -1.5 to -0.3. The turned roof below, 0.8 across and centred on
        // 0.1, covers the rest of the hall from -0.3 to 0.5, so a change to one depth means a
        // change to the other.
        f.Box(Tarred, 0, 1.0f, -0.9f, 1.0f, 0.4f, 1.2f);
        f.Windows(Lamp, 0, 1.0f, -0.9f, 1.0f, 0.4f, 1.2f, storeys: 1, spacing: 0.3f);
        f.GableRoof(Coal, Tarred, 0, 1.4f, -0.9f, 1.0f, 0.3f, 1.2f);
        using (f.At(0, 1.0f, 0.1f, yaw: 90))
            f.GableRoof(Coal, Tarred, 0, 0, 0, 0.8f, 0.2f, 1.4f);
        f.Lattice(Red, -1.05f, 0, -0.9f, 0.45f, 1.8f, 0.16f, storeys: 3);
        f.Part("Wheel", -1.05f, 1.9f, -0.9f, wheel =>
        {
            using var _ = wheel.At(0, 0, 0, yaw: 90);
            wheel.Rod(Steel, new(-0.03f, 0, 0), new(0.03f, 0, 0), 0.22f, sides: 10);
        });
        // The belt runs into the upper block, whose west wall is at -0.5, and ends hidden at x
        // -0.35.
        f.Beam(Iron, new(-1.0f, 1.5f, -0.9f), new(-0.35f, 1.25f, -0.9f), 0.07f, 0.14f);
        f.Heap(Spoil, 1.05f, 0, -0.8f, 0.5f, 0.7f);
        f.Heap(Coal, 1.05f, 0, 0.95f, 0.4f, 0.4f);
        f.Heap(Coal, -1.05f, 0, 0.95f, 0.35f, 0.3f);
        f.Chimney(Brick, Stone, 0.45f, 1.0f, -1.3f, 0.07f, 0.6f);
        f.Vent(0.45f, 1.6f, -1.3f);
        f.Loop(3, Track.Spin("Wheel", Vector3.Right, 120));
    }

    /// <summary>A tall concrete winding tower standing over the track, its wheel on top, red ore bins and a heap beside it.</summary>
    static void IronMine(Site s)
    {
        var f = s.Figure;
        s.Plot(Gravel.Darker(0.05f));
        // The given south end makes the hall 1.95 deep rather than 2.0. At a height of 2.3 the
        // wall over the way is 1.56 tall, which leaves room for the four storeys of windows from
        // 0.9 up.
        s.Hall(Concrete, -0.55f, 0.55f, 2.3f, south: -1.45f);
        f.Windows(Window, 0, 0.9f, -0.48f, 1.1f, 1.4f, 1.94f, storeys: 4, spacing: 0.3f);
        f.Box(Rust, 0, 2.3f, -0.5f, 1.16f, 0.12f, 2.04f);
        foreach (var x in (ReadOnlySpan<float>)[-0.42f, 0.42f])
        {
            // The feet stand at x -0.42 and 0.42, and a fifth of that at the top brings them to
            // 0.084 either side of the middle. There the beam drawn after the loop, 0.2 wide and
            // from 3.02 to 3.1 high, takes in all four ends.
            f.Beam(Rust, new(x, 2.42f, -1.2f), new(x * 0.2f, 3.05f, -0.5f), 0.06f);
            f.Beam(Rust, new(x, 2.42f, 0.2f), new(x * 0.2f, 3.05f, -0.5f), 0.06f);
        }

        f.Box(Rust, 0, 3.02f, -0.5f, 0.2f, 0.08f, 0.9f);
        // The wheels turn on axles along z and stand 0.5 apart on it. Each is only 0.08 thick at
        // the hub, so they pass behind one another though their radius is 0.34.
        foreach (var (name, z) in (ReadOnlySpan<(string, float)>)[("WheelA", -0.75f), ("WheelB", -0.25f)])
        {
            f.Part(name, 0, 3.1f, z, wheel =>
            {
                wheel.Rod(Iron, new(0, 0, -0.03f), new(0, 0, 0.03f), 0.34f, sides: 12);
                wheel.Rod(Steel, new(0, 0, -0.04f), new(0, 0, 0.04f), 0.08f, sides: 6);
            });
        }

        foreach (var z in (ReadOnlySpan<float>)[-1.0f, -0.35f])
        {
            // The last two numbers are the size at the top. The bin widens from 0.25 at its foot
            // to 0.5 at its brim, and its foot at 0.35 rests on legs of that height.
            f.Taper(Rust, 1.05f, 0.35f, z, 0.25f, 0.35f, 0.25f, 0.5f, 0.5f);
            f.Corners(Iron, 1.05f, z, 0.12f, 0.12f, 0.05f, 0.35f, 0.05f);
        }

        f.Heap(IronOre, -1.05f, 0, -0.6f, 0.45f, 0.6f);
        f.Heap(IronOre.Lighter(0.1f), 1.0f, 0, 1.0f, 0.4f, 0.4f);
        f.Conveyor(new(-1.0f, 0.1f, 0.9f), new(-0.6f, 1.0f, -0.2f));
        // Both wheels make one whole turn in a loop, 3 times 120, in opposite directions.
        f.Loop(3, Track.Spin("WheelA", Vector3.Forward, 120), Track.Spin("WheelB", Vector3.Forward, -120));
    }

    /// <summary>A concentrator that steps up a hillside in copper-roofed terraces, beside the stepped hole of its open pit.</summary>
    static void CopperMine(Site s)
    {
        var f = s.Figure;
        s.Plot(Color.Hex(0xC49A74));
        s.Hall(Concrete, -0.6f, 0.55f, 0.8f);
        // The heights are measured from the ground, so the hall's 0.8 is taken off for the box:
        // the rear terrace rises 1.55 - 0.8 = 0.75 above it. The terraces and the low roof after
        // the loop step down from south to north.
        foreach (var (z, depth, height) in (ReadOnlySpan<(float, float, float)>)[(-1.1f, 0.8f, 1.55f), (-0.5f, 0.5f, 1.2f)])
        {
            f.Box(Concrete, 0, 0.8f, z, 1.15f, height - 0.8f, depth);
            f.Windows(Window, 0, 0.8f, z, 1.15f, height - 0.8f, depth, storeys: 1, spacing: 0.28f);
            f.FlatRoof(Copper, Verdigris, 0, height, z, 1.15f, depth);
        }

        f.FlatRoof(Copper, Verdigris, 0, 0.8f, 0.15f, 1.15f, 0.7f);
        // The pit is not sunk into the ground but laid on it as four slabs. Each is smaller and
        // darker than the last and its top 0.001 higher, from 0.05 to 0.053; with equal heights
        // the slabs would share one plane.
        for (var step = 0; step < 4; step++)
            f.Taper(Color.Hex(0xB57A52).Darker(step * 0.1f), -1.05f, 0.02f, -0.4f, 0.85f - step * 0.17f, 0.03f + step * 0.001f, 2.1f - step * 0.4f, 0.85f - step * 0.17f, 2.1f - step * 0.4f);
        f.Disc(Water.Darker(0.2f), -1.05f, 0.04f, -0.4f, 0.14f, 8);
        f.Heap(CopperOre, 1.05f, 0, -0.9f, 0.4f, 0.5f);
        f.Heap(Copper, 1.05f, 0, 0.9f, 0.35f, 0.35f);
        f.Conveyor(new(-1.05f, 0.05f, 0.0f), new(-0.45f, 1.3f, -0.9f));
        f.Part("Skip", -1.05f, 0.1f, 0.0f, skip => skip.Box(Copper.Darker(0.3f), 0, 0, 0, 0.14f, 0.1f, 0.18f));
        // The shuttle's ends are offsets from where the part stands. The skip starts at the belt's
        // foot and rises to (-0.55, 1.25, -0.85), beside the belt's head at (-0.45, 1.3, -0.9), so
        // belt and shuttle must be moved together.
        f.Loop(4, Motion.Shuttle("Skip", default, new(0.5f, 1.15f, -0.85f), 4));
    }

    /// <summary>A rocky hill that the track runs into through a timbered adit, a gold seam in its face and a prospector's hut.</summary>
    static void GoldMine(Site s)
    {
        var f = s.Figure;
        s.Plot(Color.Hex(0xB8A37E));
        s.Hall(Rock, -1.1f, 1.1f, 0.82f, top: Rock.Darker(0.1f));
        f.Heap(Rock.Darker(0.05f), 0, 0.8f, -0.6f, 1.1f, 0.85f, sides: 9);
        f.Heap(Rock, -0.75f, 0.6f, -1.0f, 0.5f, 0.5f);
        f.Heap(Rock.Lighter(0.05f), 0.7f, 0.6f, -0.9f, 0.55f, 0.55f);
        // The posts are 0.1 thick, so their inner faces come to 0.25 from the track's middle, just
        // the half width of the way. The lintel's underside at 0.76 clears the way's 0.74. Thicker
        // timbers would need to stand further out.
        f.Box(Timber, -0.3f, 0, 0.52f, 0.1f, 0.86f, 0.1f);
        f.Box(Timber, 0.3f, 0, 0.52f, 0.1f, 0.86f, 0.1f);
        f.Box(Timber, 0, 0.76f, 0.52f, 0.72f, 0.12f, 0.12f);
        // The nuggets are centred 0.01 in front of the rock face at 0.5 with a radius of 0.06, so
        // nearly half of each is buried. Their x values keep them off the adit's opening.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-0.8f, 0.4f), (0.75f, 0.55f), (0.5f, 0.25f)])
            f.Ball(Gold, x, y, 0.51f, 0.06f, 4);
        f.Box(Gold, 0.35f, 1.3f, -0.4f, 0.12f, 0.1f, 0.12f);
        f.Hut(Timber, Bark, -1.05f, 1.05f, 0.55f, 0.35f, 0.45f);
        f.Box(Iron, 1.0f, 0, 1.0f, 0.2f, 0.12f, 0.3f);
        f.Heap(Gold, 1.0f, 0.12f, 1.0f, 0.1f, 0.08f);
        f.Beam(Timber, new(1.25f, 0.02f, 0.6f), new(1.25f, 0.02f, 1.45f), 0.03f, 0.2f);
        f.Part("Cart", 1.25f, 0.05f, 0.7f, cart =>
        {
            cart.Box(Iron, 0, 0.0f, 0, 0.16f, 0.1f, 0.2f);
            cart.Heap(Gold, 0, 0.1f, 0, 0.07f, 0.05f);
        });
        // The cart is 0.2 long and its middle goes from z 0.7 to 1.3, so it covers 0.6 to 1.4 and
        // stays on the rail, which runs from 0.6 to 1.45.
        f.Loop(5, Motion.Shuttle("Cart", default, new(0, 0, 0.6f), 5));
        f.Chimney(Stone, Bark, -1.2f, 0.35f, 1.15f, 0.04f, 0.2f);
        f.Vent(-1.2f, 0.55f, 1.15f);
    }

    /// <summary>A sand bin standing on legs over the track, heaped to its brim, a belt feeding it from the washed heaps.</summary>
    static void SandPit(Site s)
    {
        var f = s.Figure;
        s.Plot(Palette.Sand);
        // The legs end at 0.8, where the bin's underside begins. Legs sets its posts at 0.66 and
        // 0.29 either side of the track, which leaves the way for cars free.
        s.Legs(Orange, 0.8f, -0.7f, 0.7f);
        f.Taper(Orange, 0, 0.8f, -0.5f, 0.7f, 0.5f, 1.4f, 1.4f, 2.0f);
        f.Box(Orange.Darker(0.1f), 0, 1.3f, -0.5f, 1.4f, 0.2f, 2.0f);
        f.Heap(Palette.Sand.Darker(0.08f), 0, 1.48f, -0.5f, 0.62f, 0.35f);
        // Legs draws only posts and beams, so the way's dark lining has to be added, as high as
        // the underside of the bin.
        s.Way(0.8f);
        f.Heap(Palette.Sand.Darker(0.05f), -1.05f, 0, -0.6f, 0.45f, 0.55f);
        f.Heap(Palette.Sand.Lighter(0.15f), -1.05f, 0, 0.9f, 0.4f, 0.4f);
        f.Patch(Water.Lighter(0.1f), 1.05f, 0.02f, 0.9f, 0.8f, 1.0f);
        f.Conveyor(new(1.05f, 0.05f, -1.2f), new(0.55f, 1.45f, -0.6f));
        f.Box(Orange, 1.05f, 0, 0.0f, 0.34f, 0.22f, 0.4f);
        f.Part("Boom", 1.05f, 0.22f, 0.0f, boom =>
        {
            boom.Box(Orange, 0, 0, 0, 0.22f, 0.16f, 0.22f);
            boom.Beam(Orange, new(0, 0.12f, 0), new(0, 0.5f, 0.75f), 0.05f);
            boom.Box(Iron, 0, 0.18f, 0.8f, 0.14f, 0.12f, 0.12f);
        });
        f.Loop(6, Motion.Swing("Boom", new(0, -20, 0), new(0, 25, 0), 6));
    }

    /// <summary>A derrick standing over the track on its pump house, nodding pumps on either side and tanks behind.</summary>
    static void OilWell(Site s)
    {
        var f = s.Figure;
        s.Plot(Color.Hex(0xA89A86));
        s.Hall(Steel, -0.5f, 0.5f, 0.8f);
        f.FlatRoof(Iron, Steel, 0, 0.8f, -0.5f, 1.0f, 2.0f);
        f.Lattice(Red, 0, 0.82f, -0.6f, 0.85f, 2.0f, 0.14f, storeys: 4);
        f.Box(Red, 0, 2.8f, -0.6f, 0.22f, 0.08f, 0.22f);
        f.Tank(Color.Hex(0xE9EEF2), Steel, -1.05f, -1.05f, 0.3f, 0.5f);
        f.Tank(Color.Hex(0xE9EEF2), Steel, 1.05f, -1.05f, 0.3f, 0.5f);
        foreach (var (x, name) in (ReadOnlySpan<(float, string)>)[(-1.05f, "BeamA"), (1.05f, "BeamB")])
        {
            const float Z = 0.35f;
            f.Taper(Iron, x, 0, Z, 0.16f, 0.4f, 0.12f, 0.04f, 0.04f);
            f.Box(Concrete, x, 0, Z + 0.38f, 0.1f, 0.12f, 0.1f);
            // The beam's origin is at 0.4, the tip of its post, so it rocks on the post. The horse
            // head at -0.42 rises and dips by about 0.1 at 14 degrees.
            f.Part(name, x, 0.4f, Z, beam =>
            {
                beam.Box(Yellow, 0, 0, 0, 0.06f, 0.06f, 0.8f);
                beam.Taper(Yellow, 0, -0.08f, -0.42f, 0.06f, 0.16f, 0.1f, 0.06f, 0.02f);
                beam.Box(Coal, 0, -0.05f, 0.3f, 0.12f, 0.12f, 0.18f);
            });
        }

        f.Barrels(Coal, -1.1f, 1.15f, 3);
        // One beam starts at -14 and the other at 14, so one pump's head goes up as the other's
        // goes down.
        f.Loop(2.5f, Motion.Swing("BeamA", new(-14, 0, 0), new(14, 0, 0), 2.5f), Motion.Swing("BeamB", new(14, 0, 0), new(-14, 0, 0), 2.5f));
    }

    /// <summary>A smoke house raised on stilts over the track under a deep thatch, rows of tapped trees round it and sheets drying.</summary>
    static void RubberPlantation(Site s)
    {
        var f = s.Figure;
        s.Plot(Grass.Darker(0.1f));
        s.Legs(Bark, 0.78f, -0.6f, 0.6f);
        f.Box(Timber, 0, 0.78f, -0.5f, 1.2f, 0.06f, 2.0f);
        f.Box(Pine, 0, 0.84f, -0.6f, 0.9f, 0.3f, 1.5f);
        f.Taper(Straw, 0, 1.1f, -0.55f, 1.5f, 0.55f, 2.2f, 0.2f, 0.9f);
        f.Box(Straw.Darker(0.15f), 0, 1.65f, -0.55f, 0.24f, 0.04f, 0.94f);
        s.Way(0.78f);
        // The trees stand at least 0.8 from the track, outside the stilts at 0.6. The east side
        // has none north of z 0, which leaves the corner free for the drying sheets.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1.2f, -1.2f), (-0.8f, -0.6f), (-1.2f, 0.0f), (-0.8f, 0.6f), (-1.2f, 1.2f), (1.2f, -1.2f), (0.8f, -0.6f), (1.2f, 0.0f)])
        {
            f.Cylinder(Color.Hex(0x8A7A62), x, 0, z, 0.04f, 0.35f, sides: 5);
            f.Lump(Needle, x, 0.5f, z, 0.22f, 0.15f);
            f.Box(White, x, 0.15f, z - 0.045f, 0.04f, 0.04f, 0.02f);
        }

        for (var i = 0; i < 4; i++)
            f.Sheet(Latex(i), new(0.75f, 0.45f, 0.65f + i * 0.2f), new(0.75f, 0.2f, 0.65f + i * 0.2f), new(1.3f, 0.2f, 0.65f + i * 0.2f), new(1.3f, 0.45f, 0.65f + i * 0.2f));
        f.Beam(Bark, new(0.72f, 0.46f, 0.55f), new(0.72f, 0.46f, 1.4f), 0.02f);
        f.Beam(Bark, new(1.33f, 0.46f, 0.55f), new(1.33f, 0.46f, 1.4f), 0.02f);
        f.Vent(0, 1.7f, -0.55f);

        // Inside this method the name Latex means this function and hides the colour brought in by
        // the using line. The colour must be written with its class, or the name would refer to
        // the function itself.
        static Color Latex(int i) => i % 2 == 0 ? White : IndustryKit.Latex;
    }

    /// <summary>A sealed bunker under a low vault, striped in warning colours, with two fat vent stacks and drums of yellow ore.</summary>
    static void UraniumMine(Site s)
    {
        var f = s.Figure;
        s.Plot(Gravel.Darker(0.1f));
        s.Hall(Concrete, -0.85f, 0.85f, 0.8f);
        // Nine stripes of 0.19 make 1.71, just over the hall's width of 1.7. An odd count lets
        // both ends be yellow.
        for (var i = 0; i < 9; i++)
        {
            f.Pane(i % 2 == 0 ? Yellow : Coal, -0.76f + i * 0.19f, 0.62f, -1.506f, 0.19f, 0.14f);
            // The three middle stripes of the north side span -0.285 to 0.285 and sit at 0.62,
            // below the top of the way. Drawn, they would hang across the opening.
            if (i is 3 or 4 or 5)
                continue;
            using (f.At(-0.76f + i * 0.19f, 0.62f, 0.506f, yaw: 180))
                f.Pane(i % 2 == 0 ? Yellow : Coal, 0, 0, 0, 0.19f, 0.14f);
        }

        f.FlatRoof(Concrete.Darker(0.1f), Concrete.Darker(0.05f), 0, 0.8f, -0.5f, 1.7f, 2.0f);

        // The warning sign of the ore, painted across the whole roof: three black blades on yellow round a black eye.
        f.Disc(Yellow, 0, 0.86f, -0.55f, 0.68f, 18);
        for (var blade = 0; blade < 3; blade++)
        {
            var corners = new Vector3[5];
            // The blade's outer edge: three points at radius 0.6, 30 degrees apart, with 0 degrees
            // pointing north. Blade 1 gets 90, 120 and 150. The height of 0.866 lifts the black
            // just above the yellow disc at 0.86.
            for (var i = 0; i < 3; i++)
            {
                var (sine, cosine) = MathF.SinCos((blade * 120 - 30 + i * 30) * Maths.DegreesToRadians);
                corners[i] = new(sine * 0.6f, 0.866f, -0.55f + cosine * 0.6f);
            }

            // The inner edge goes back the other way, for blade 1 from 150 to 90, so the five
            // corners follow the outline without crossing. The radius of 0.17 keeps a yellow gap
            // round the eye, whose radius is 0.11.
            for (var i = 0; i < 2; i++)
            {
                var (sine, cosine) = MathF.SinCos((blade * 120 + 30 - i * 60) * Maths.DegreesToRadians);
                corners[3 + i] = new(sine * 0.17f, 0.866f, -0.55f + cosine * 0.17f);
            }

            f.Face(Coal, corners);
        }

        f.Disc(Coal, 0, 0.866f, -0.55f, 0.11f, 10);
        foreach (var x in (ReadOnlySpan<float>)[-0.7f, 0.7f])
        {
            f.Cylinder(Concrete.Lighter(0.1f), x, 0.8f, 0.3f, 0.13f, 0.9f, sides: 8);
            f.Cylinder(Yellow, x, 1.7f, 0.3f, 0.14f, 0.1f, sides: 8);
            f.Vent(x, 1.8f, 0.3f);
        }

        f.Barrels(Uranium, -1.15f, 0.75f, 4);
        f.Barrels(Uranium, 1.0f, 0.75f, 3);
        f.Heap(Color.Hex(0x6F7A52), 1.1f, 0, 1.25f, 0.3f, 0.25f);
        f.Disc(Glowing(Uranium), 1.1f, 0.26f, 1.25f, 0.07f);
        f.Part("Beacon", 0, 0.98f, -0.55f, beacon => beacon.Ball(Glowing(Yellow), 0, 0, 0, 0.06f, 5));
        // The beacon's 0 to 0.5 is half of the loop's 1, so it is lit as long as it is dark.
        f.Loop(1, Track.Show("Beacon", 0, 0.5f));
    }

    /// <summary>A weatherboarded fish hall on the quay over the track, a striped lighthouse at the pier's end and boats alongside.</summary>
    static void Harbour(Site s)
    {
        var f = s.Figure;
        s.Plot(Stone);
        f.Patch(Water, 1.05f, 0.03f, 0, 1.85f, 2.9f);
        // The east wall is at 0.15 and the way reaches 0.25 either side of the track, so the track
        // must run at x -0.1 or further west for the hall to enclose it. The other recipes centre
        // their buildings on x 0.
        s.Hall(White, -1.2f, 0.15f, 0.78f);
        s.Windows(Teal, -1.195f, 0.155f, 0.78f, storeys: 1, spacing: 0.3f);
        f.GableRoof(Teal, White, -0.52f, 0.78f, -0.5f, 1.35f, 0.55f, 2.0f);
        f.Box(White, -0.52f, 1.3f, -0.5f, 0.22f, 0.16f, 0.5f);
        f.Box(Timber, 0.5f, 0, 0.2f, 0.3f, 0.12f, 2.6f);
        f.Box(Timber, 1.2f, 0, -1.0f, 1.2f, 0.12f, 0.3f);
        f.Lathe(White, 1.6f, 0.12f, -1.0f, 8, (0.16f, 0), (0.12f, 1.3f));
        // The bands shrink with the tower and must stay just wider to be seen. The middle one
        // starts at 0.7, where the tower's radius is about 0.142, and has 0.143.
        for (var band = 0; band < 3; band++)
            f.Cylinder(Red, 1.6f, 0.32f + band * 0.38f, -1.0f, 0.155f - band * 0.012f, 0.18f, sides: 8);
        f.Cylinder(Glowing(Lamp), 1.6f, 1.42f, -1.0f, 0.1f, 0.14f, sides: 8);
        f.Cone(Red, 1.6f, 1.56f, -1.0f, 0.14f, 0.16f, sides: 8);
        foreach (var (z, hull) in (ReadOnlySpan<(float, Color)>)[(0.1f, Red), (1.0f, Blue)])
        {
            // The outline is given as x and y and drawn out along z. The hull's bottom at 0.02
            // lies under the water at 0.03, and its sides flare from 0.2 wide there to 0.4 at the
            // rim.
            f.Prism(hull, z - 0.3f, z + 0.3f, [(1.0f, 0.02f), (0.9f, 0.14f), (1.3f, 0.14f), (1.2f, 0.02f)]);
            f.Box(White, 1.1f, 0.14f, z - 0.05f, 0.18f, 0.12f, 0.2f);
            f.Rod(Timber, new(1.1f, 0.14f, z + 0.15f), new(1.1f, 0.6f, z + 0.15f), 0.015f, sides: 4);
        }

        f.Crates(Teal, -1.6f, 0.9f);
        f.Crates(Teal.Lighter(0.2f), -1.35f, 1.2f, 1);
        f.Part("Light", 1.6f, 1.49f, -1.0f, light => light.Box(Glowing(White), 0, 0, 0, 0.3f, 0.04f, 0.04f));
        f.Loop(4, Motion.Spin("Light", Vector3.Up, 90));
    }

    /// <summary>A great straw skep over the track, banded like a hive, with hives in rows among flowers.</summary>
    static void Apiary(Site s)
    {
        var f = s.Figure;
        s.Plot(Meadow);
        // Turned cuts and lines the way itself. The way's top at 0.74 falls between the rings at
        // 0.35 and 0.75, so it adds one there: 0.975 of the way up, with a radius of about 0.852.
        s.Turned(Straw, -0.5f, 12, (0.92f, 0), (0.92f, 0.35f), (0.85f, 0.75f), (0.68f, 1.1f), (0.4f, 1.35f), (0.12f, 1.45f), (0, 1.46f));
        // The radii follow the skep's profile and stand a little outside it. At 0.8 the straw is
        // about 0.826 wide from the middle and the band's foot 0.865. A new profile needs new
        // bands, or they sink into the straw.
        foreach (var (y, radius) in (ReadOnlySpan<(float, float)>)[(0.8f, 0.85f), (1.02f, 0.74f), (1.22f, 0.56f)])
            f.Cone(Straw.Darker(0.18f), 0, y, -0.5f, radius + 0.015f, 0.06f, radius - 0.02f, sides: 12);
        f.Box(Bark, 0, 0.74f, 0.39f, 0.6f, 0.08f, 0.08f);
        f.Part("Bee", 0.7f, 1.2f, -0.2f, bee =>
        {
            // The bee is drawn 0.35 from its part's origin, so spinning the part flies it round a
            // circle rather than turning it on the spot.
            bee.Ball(Yellow, 0.35f, 0, 0, 0.06f, 5);
            bee.Box(Coal, 0.35f, -0.01f, 0, 0.125f, 0.03f, 0.05f);
        });
        f.Loop(3, Motion.Spin("Bee", Vector3.Up, 120));
        for (var i = 0; i < 6; i++)
        {
            // Even hives go west and odd ones east. The division is between whole numbers, so each
            // pair shares a row: hives 4 and 5 both get -1.15 + 2 * 0.55 = -0.05.
            var (x, z) = (i % 2 == 0 ? -1.25f : 1.25f, -1.15f + i / 2 * 0.55f);
            f.Box(i % 3 == 0 ? White : Yellow, x, 0, z, 0.2f, 0.12f, 0.2f);
            f.Box(Yellow.Darker(0.1f), x, 0.12f, z, 0.2f, 0.09f, 0.2f);
            f.Box(White, x, 0.21f, z, 0.24f, 0.03f, 0.24f);
        }

        foreach (var (x, z, petal) in (ReadOnlySpan<(float, float, Color)>)[(-1.0f, 0.9f, Pink), (-1.3f, 1.25f, Violet), (1.1f, 0.9f, Yellow), (0.8f, 1.3f, Red), (1.35f, 1.3f, Pink)])
            f.Lump(petal, x, 0.08f, z, 0.1f, 0.06f);
        f.Lathe(Gold, -1.0f, 0, 1.3f, 6, (0.08f, 0), (0.1f, 0.06f), (0.09f, 0.13f), (0.05f, 0.17f));
        f.Vent(0, 1.46f, -0.5f);
    }

    /// <summary>The crusher's tall house with its slanting roof beside the round, terraced hole of the pipe the stones come from.</summary>
    static void KimberliteMine(Site s)
    {
        var f = s.Figure;
        s.Plot(Kimberlite.Lighter(0.3f));
        s.Hall(Kimberlite.Lighter(0.15f), -0.45f, 0.45f, 0.85f);
        f.Prism(Kimberlite.Lighter(0.15f), -1.5f, 0.5f, [(-0.45f, 0.85f), (-0.45f, 1.35f), (0.45f, 0.95f), (0.45f, 0.85f)]);
        // The roof slab overhangs the walls by 0.05 at each end and 0.07 at the sides. It is set
        // low enough for the walls' slanting top to end inside it, so no gap shows under the roof.
        f.Prism(Kimberlite.Lighter(0.4f), -1.55f, 0.55f, [(-0.52f, 1.33f), (-0.52f, 1.39f), (0.52f, 0.96f), (0.52f, 0.9f)]);
        s.Windows(Window, -0.45f, 0.45f, 0.55f, y: 0.3f, storeys: 1, spacing: 0.3f);

        // The pipe: a deep round hole in terraces, each bench a ring of lighter rock above a darker one, blue ground at the bottom.
        for (var ring = 0; ring < 5; ring++)
        {
            // Like the copper pit, the pipe is a nearly flat stack. Each disc is narrower than the
            // one before and its top 0.002 higher, from 0.019 to 0.037, and the darkening with
            // each ring gives the look of depth.
            var radius = 0.52f - ring * 0.095f;
            f.Cylinder(Kimberlite.Lighter(0.2f).Darker(ring * 0.13f), 1.0f, 0.015f + ring * 0.004f, -0.45f, radius, 0.004f, sides: 14);
            f.Cylinder(Kimberlite.Darker(ring * 0.13f + 0.05f), 1.0f, 0.017f + ring * 0.004f, -0.45f, radius - 0.03f, 0.004f, sides: 14);
        }

        f.Beam(Pine, new(1.5f, 0.02f, -0.5f), new(1.08f, 0.04f, -0.9f), 0.01f, 0.06f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(1.0f, -0.45f), (0.95f, -0.4f), (1.05f, -0.5f)])
            f.Ball(Glowing(Color.Hex(0x8FE8FF)), x, 0.05f, z, 0.035f, sides: 4);
        f.Heap(Kimberlite, -1.05f, 0, -0.7f, 0.45f, 0.55f);
        f.Heap(Kimberlite.Darker(0.1f), -1.05f, 0, 0.9f, 0.35f, 0.35f);
        f.Conveyor(new(1.0f, 0.05f, -0.45f), new(0.4f, 1.05f, -0.5f));
        f.Part("Skip", 1.0f, 0.1f, -0.45f, skip => skip.Box(Kimberlite.Darker(0.3f), 0, 0, 0, 0.14f, 0.1f, 0.18f));
        f.Loop(4, Motion.Shuttle("Skip", default, new(-0.55f, 0.85f, -0.05f), 4));
        f.Box(Yellow, 1.05f, 0, 0.95f, 0.35f, 0.2f, 0.5f);
        f.Box(Coal, 1.05f, 0.2f, 0.8f, 0.3f, 0.14f, 0.15f);
    }

    /// <summary>A grassed earth bunker over the track with red doors, a smaller one beside it, and the red flag that warns of powder.</summary>
    static void PowderWorks(Site s)
    {
        var f = s.Figure;
        s.Plot(Color.Hex(0xA9A38F));
        s.Hall(Concrete, -0.8f, 0.8f, 0.8f);
        f.BarrelRoof(Grass, Grass.Darker(0.1f), 0, 0.8f, -0.5f, 1.6f, 0.55f, 2.0f);
        foreach (var x in (ReadOnlySpan<float>)[-0.8f, 0.8f])
            f.Taper(Grass, x, 0, -0.5f, 0.3f, 0.8f, 2.0f, 0.02f, 2.0f);
        // The posts' inner faces are 0.26 from the middle, just outside the way's 0.25, and the
        // beam over them starts at the way's top of 0.74.
        f.Box(Red, -0.29f, 0, 0.53f, 0.06f, 0.76f, 0.06f);
        f.Box(Red, 0.29f, 0, 0.53f, 0.06f, 0.76f, 0.06f);
        f.Box(Red, 0, 0.74f, 0.53f, 0.64f, 0.08f, 0.06f);
        f.Taper(Grass, -1.15f, 0, 1.0f, 0.6f, 0.3f, 0.7f, 0.3f, 0.4f);
        f.Pane(Red, -1.15f, 0.02f, 0.64f, 0.16f, 0.18f);
        f.Crates(Red, 1.1f, 0.8f, 3, 0.18f);
        f.Crates(Red.Darker(0.2f), 1.3f, 1.15f, 2, 0.18f);
        f.Barrels(Red, 0.9f, 1.25f, 3);
        f.Rod(Coal, new(0, 1.35f, -0.5f), new(0, 1.9f, -0.5f), 0.02f, sides: 4);
        // The pennant's broad end is at the part's origin, on the pole, so it swings about the
        // pole with only its tip moving far.
        f.Part("Pennant", 0, 1.84f, -0.5f, pennant => pennant.Sheet(Red, new(0, 0.07f, 0), new(0, -0.07f, 0), new(0.3f, 0, 0)));
        f.Loop(2, Motion.Swing("Pennant", new(0, -25, 0), new(0, 25, 0), 2));
    }

    /// <summary>A dark rock that the track enters through a stone arch, great glowing crystals breaking out of its top.</summary>
    static void CrystalMine(Site s)
    {
        var f = s.Figure;
        s.Plot(Color.Hex(0x7D7391));
        s.Hall(Rock.Darker(0.25f), -0.85f, 0.85f, 0.85f, top: Rock.Darker(0.3f));
        f.Heap(Rock.Darker(0.2f), 0, 0.8f, -0.6f, 0.9f, 0.45f, sides: 8);
        var crystal = Glowing(Color.Hex(0xB48CFF));
        foreach (var (x, z, height, roll, pitch) in (ReadOnlySpan<(float, float, float, float, float)>)
            [(0, -0.6f, 1.2f, 0, 0), (-0.4f, -0.3f, 0.8f, 25, -10), (0.4f, -0.8f, 0.9f, -22, 12), (-0.3f, -1.1f, 0.7f, 15, 25), (0.45f, -0.2f, 0.6f, -30, -15)])
        {
            // The origin is the crystal's foot, so it leans from there, and the heap, which rises
            // to 1.25, hides the foot at 1.0. The tilt ends with each pass, so the next crystal's
            // tilt is not added to it.
            using var _ = f.At(x, 1.0f, z, roll: roll, pitch: pitch);
            f.Cone(crystal, 0, 0, 0, 0.14f, height, sides: 6);
        }

        f.Box(Stone, 0, 0.74f, 0.52f, 0.66f, 0.12f, 0.08f);
        f.Crates(Violet, -1.1f, 1.0f);
        f.Hut(Stone, Violet.Darker(0.3f), 1.05f, 1.0f, 0.55f, 0.35f, 0.5f);
        f.Part("Glow", 0, 2.3f, -0.6f, glow => glow.Ball(Glowing(Color.Hex(0xE0CCFF)), 0, 0, 0, 0.09f, 5));
        // The curve ends at 0.6, the size it began with, so the glow pulses without a jump. The
        // part hangs at 2.3, just over the upright crystal's tip at 1.0 + 1.2.
        f.Loop(2, Track.Scale("Glow", Curve.Eased((0, 0.6f), (1, 1.4f), (2, 0.6f))));
    }

    /// <summary>A copper still like an onion over the track, its coil of glass, lightning rods sparking above, jars of juice in rows.</summary>
    static void LightningStill(Site s)
    {
        var f = s.Figure;
        s.Plot(Concrete.Darker(0.1f));
        s.Turned(Copper, -0.5f, 12, (0.8f, 0), (0.85f, 0.5f), (0.9f, 0.85f), (0.75f, 1.15f), (0.4f, 1.4f), (0.15f, 1.55f), (0.15f, 1.8f));
        // The band starts at 0.76, above the top of the way, so it can run the whole way round.
        // Its radius of 0.905 is a little more than the copper's, which is at most 0.9.
        f.Cylinder(Copper.Darker(0.2f), 0, 0.76f, -0.5f, 0.905f, 0.06f, sides: 12);
        f.Rod(Copper, new(0, 1.75f, -0.5f), new(0.9f, 1.3f, -0.5f), 0.06f);
        for (var turn = 0; turn < 4; turn++)
            f.Cylinder(Glass, 1.1f, 0.3f + turn * 0.24f, -0.5f, 0.22f, 0.1f, sides: 8);
        f.Cylinder(Steel, 1.1f, 0, -0.5f, 0.08f, 1.35f, sides: 6);
        foreach (var x in (ReadOnlySpan<float>)[-1.05f, 1.05f])
        {
            f.Rod(Iron, new(x, 0, 0.9f), new(x, 1.2f, 0.9f), 0.03f, sides: 5);
            f.Ball(Glowing(Color.Hex(0xFFF06A)), x, 1.25f, 0.9f, 0.07f, sides: 5);
        }

        for (var i = 0; i < 4; i++)
            f.Tank(Glowing(Color.Hex(0xF4E23C)), Steel, -1.05f, -1.15f + i * 0.42f, 0.15f, 0.35f);
        // The arc hangs at 1.25, the height of the balls on the two rods, and spans -1 to 1, so it
        // ends at their surfaces. Moving the rods means changing its length.
        f.Part("Arc", 0, 1.25f, 0.9f, arc => arc.Beam(Spark, new(-1.0f, 0, 0), new(1.0f, 0.05f, 0), 0.025f));
        // This clip is put together by hand, so its looping has to be set here. The arc shows for
        // 0.25 of its 0.5, on for half and off for half.
        f.Clips.Add(new Clip("Work", 0.5f, Track.Show("Arc", 0, 0.25f)) { Loops = true });
    }
}
