using Ombrix.Content.Modelling;
using static Ombrix.Content.Models.IndustryKit;
using static Ombrix.Content.Modelling.Palette;

namespace Ombrix.Content.Models;

/// <summary>The power stations: coal and uranium burnt beside their cooling towers, and water and wind that cost nothing.</summary>
static class PowerModels
{
    public static IEnumerable<(string Id, Action<Site> Recipe)> Recipes =>
    [
        ("thermal_power", ThermalPower), ("nuclear_power", NuclearPower), ("hydro_power", HydroPower), ("wind_turbine", WindTurbine),
    ];

    /// <summary>A boiler house over the track with the great waisted cooling tower beside it, a tall stack and the coal heap.</summary>
    static void ThermalPower(Site s)
    {
        var f = Begin(s, Color.Hex(0xA8A49C));
        s.Hall(Brick, -1.2f, 0.2f, 1.1f);
        s.Windows(Window, -1.2f, 0.2f, 0.8f, y: 0.3f, storeys: 2);
        f.GableRoof(Slate, Brick, -0.5f, 1.1f, -0.5f, 1.4f, 0.35f, 2.0f);
        f.CoolingTower(Concrete, 1.1f, -0.7f, 0.8f, 1.6f);
        f.Vent(1.1f, 1.6f, -0.7f);
        f.Disc(Coal, 1.1f, 1.605f, -0.7f, 0.5f, 12);
        Smoking(f, Brick, -0.5f, 1.4f, -1.2f, 0.12f, 1.6f);
        f.Heap(Coal, -1.6f, 0, 0.9f, 0.4f, 0.45f);
        f.Heap(Coal, 1.2f, 0, 1.0f, 0.4f, 0.35f);
        f.Conveyor(new(-1.6f, 0.1f, 0.7f), new(-1.0f, 1.0f, -0.3f));
    }

    /// <summary>A round reactor under its dome over the track, two cooling towers behind and the yellow drums of its fuel.</summary>
    static void NuclearPower(Site s)
    {
        var f = Begin(s, Color.Hex(0xB4B2AA));
        s.Turned(Concrete.Lighter(0.15f), -1.0f, 14, (0.92f, 0), (0.92f, 0.9f));
        f.Dome(Concrete.Lighter(0.2f), -0.5f, 0.9f, -1.0f, 0.92f, 0.8f, sides: 14);
        f.Cylinder(Red, -0.5f, 0.78f, -1.0f, 0.93f, 0.08f, sides: 14);
        f.CoolingTower(Concrete, 1.3f, -1.25f, 0.65f, 1.9f);
        f.CoolingTower(Concrete, 1.2f, 0.8f, 0.55f, 1.6f);
        f.Vent(1.3f, 1.9f, -1.25f);
        f.Vent(1.2f, 1.6f, 0.8f);
        f.Box(Yellow, -1.55f, 0, 1.0f, 0.6f, 0.4f, 0.9f);
        f.Barrels(Uranium, -1.65f, 0.2f, 3);
        f.Lattice(Steel, 0.3f, 0, 1.6f, 0.25f, 1.2f, 0.1f, storeys: 3);
    }

    /// <summary>A concrete dam wall that the track runs through, its lake held behind it, the spill pouring white down its face.</summary>
    static void HydroPower(Site s)
    {
        var f = Begin(s, Stone);
        // The dam: a wall across the whole plot with its sloping face to the south, the lake held level behind its crest and the
        // spill pouring white down the face, its power led off over the crest.
        var spill = Glowing(Color.Hex(0xCFE8F2));
        s.Hall(Concrete, -1.5f, 1.5f, 0.9f);
        f.Taper(Concrete.Lighter(0.05f), 0, 0.9f, -0.9f, 3.0f, 0.7f, 1.2f, 3.0f, 0.3f);
        f.Box(Concrete, 0, 0.9f, 0.1f, 3.0f, 0.5f, 0.8f, top: Water);
        for (var i = 0; i < 4; i++)
            f.Box(Concrete.Darker(0.08f), -1.2f + i * 0.8f, 1.6f, -0.9f, 0.14f, 0.1f, 0.32f);
        foreach (var x in (ReadOnlySpan<float>)[-0.8f, 0.8f])
        {
            f.Face(spill, new(x - 0.2f, 0.9f, -1.512f), new(x - 0.2f, 1.61f, -1.06f), new(x + 0.2f, 1.61f, -1.06f), new(x + 0.2f, 0.9f, -1.512f));
            f.Pane(spill, x, 0, -1.512f, 0.4f, 0.9f);
        }

        foreach (var x in (ReadOnlySpan<float>)[-1.0f, 1.0f])
            f.Sheet(spill, new(x - 0.15f, 0.9f, 0.51f), new(x + 0.15f, 0.9f, 0.51f), new(x + 0.15f, 0.02f, 0.51f), new(x - 0.15f, 0.02f, 0.51f));
        f.Patch(Water.Lighter(0.2f), -1.0f, 0.02f, 1.0f, 0.9f, 0.9f);
        f.Patch(Water.Lighter(0.2f), 1.0f, 0.02f, 1.0f, 0.9f, 0.9f);
        f.Lattice(Steel, 1.1f, 1.6f, -0.9f, 0.25f, 0.8f, 0.1f, storeys: 2);
        f.Lattice(Steel, -1.1f, 1.6f, -0.9f, 0.25f, 0.8f, 0.1f, storeys: 2);
        f.Beam(Iron, new(-1.1f, 2.35f, -0.9f), new(1.1f, 2.35f, -0.9f), 0.015f);
        f.Box(Slate, 0, 1.6f, -0.9f, 0.5f, 0.3f, 0.3f);
        f.Part("Turbine", 1.0f, 0.2f, 1.0f, turbine =>
        {
            for (var i = 0; i < 4; i++)
            {
                using var _ = turbine.At(0, 0, 0, yaw: i * 45);
                turbine.Box(Steel, 0, 0, 0, 0.35f, 0.03f, 0.04f);
            }
        });
        f.Loop(1, Motion.Spin("Turbine", Vector3.Up, 360));
    }

    /// <summary>A tall white turbine turning beside the little switch house that the track runs into.</summary>
    static void WindTurbine(Site s)
    {
        var f = Begin(s, Meadow);
        s.Hall(White, -0.95f, -0.05f, 0.8f);
        f.GableRoof(Steel, White, -0.5f, 0.8f, 0, 0.9f, 0.2f, 2.0f);
        f.Cylinder(White, 0.5f, 0, -0.2f, 0.1f, 2.1f, sides: 8, top: White);
        f.Box(White, 0.5f, 2.1f, -0.25f, 0.18f, 0.16f, 0.34f);
        f.Part("Rotor", 0.5f, 2.18f, -0.44f, rotor =>
        {
            for (var blade = 0; blade < 3; blade++)
            {
                using var _ = rotor.At(0, 0, 0, roll: blade * 120);
                rotor.Box(White, 0, 0, 0, 0.07f, 0.9f, 0.02f);
            }
        });
        f.Loop(3, Motion.Spin("Rotor", Vector3.Forward, 120));
    }
}
