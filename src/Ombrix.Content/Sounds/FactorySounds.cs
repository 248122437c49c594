using static Ombrix.Content.Envelope;
using static Ombrix.Content.Tape;
using static Ombrix.Content.Timbre;

namespace Ombrix.Content;

/// <summary>The loops of working buildings. Each lasts two seconds, so an animation of two or four seconds keeps step with it.</summary>
public static class FactorySounds
{
    const float Seconds = 2;

    public static Sound Mine { get; } = Loop(nameof(Mine), Seconds, -21, tape => tape
        .Repeat(2, 0.1f, 1, at => tape
            .Tone(at, Metal, tape.Chance.Range(1300f, 1500f), Struck(0.16f), 0.5f)
            .Knock(at, 240)
            .Scatter(at + 0.12f, at + 0.55f, 5, 600, 0.25f))
        .Echo(0.5f));

    public static Sound Saw { get; } = Loop(nameof(Saw), Seconds, -24, tape => tape
        .Repeat(2, 0, 1, at => tape
            .Noise(at, 1300, new(0.12f, 0.2f, 0.16f), to: 1900, focus: 3)
            .Tone(at, Horn, 150, new(0.12f, 0.2f, 0.16f), 0.15f, to: 190)
            .Noise(at + 0.5f, 1500, new(0.12f, 0.16f, 0.16f), 0.6f, to: 1000, focus: 3)));

    public static Sound Forge { get; } = Loop(nameof(Forge), Seconds, -20, tape => tape
        .Thud(0.1f, 150, 0.2f, 0.8f)
        .Tone(0.1f, Metal, 740, Struck(0.6f), 0.6f)
        .Repeat(2, 0.85f, 0.25f, at => tape.Tone(at, Metal, 990, Struck(0.25f), 0.25f))
        .Noise(1.3f, 500, Swell(0.3f, 0.4f), 0.25f)
        .Echo(0.3f));

    public static Sound Pump { get; } = Loop(nameof(Pump), Seconds, -22, tape => tape
        .Thud(0.05f, 130, 0.3f)
        .Noise(0.1f, 300, Swell(0.4f, 0.5f), 0.5f, to: 700, focus: 2)
        .Knock(1.05f, 280, 0.6f)
        .Noise(1.1f, 2400, Swell(0.05f, 0.7f), 0.3f, to: 1400));

    public static Sound Mill { get; } = Loop(nameof(Mill), Seconds, -24, tape => tape
        .Repeat(4, 0.05f, 0.5f, at => tape.Knock(at, 210).Knock(at + 0.25f, 290, 0.5f))
        .Tone(0.6f, Reed, 310, Swell(0.2f, 0.3f), 0.08f, to: 370)
        .Rush(170, 0.25f));

    public static Sound Conveyor { get; } = Loop(nameof(Conveyor), Seconds, -24, tape => tape
        .Repeat(16, 0.03f, 0.125f, at => tape.Knock(at, tape.Chance.Range(420f, 520f), 0.3f))
        .Thud(0.5f, 170, 0.15f, 0.7f)
        .Noise(0.65f, 3000, Swell(0.02f, 0.3f), 0.25f)
        .Drone(Reed, 90, 0.1f));

    public static Sound Furnace { get; } = Loop(nameof(Furnace), Seconds, -23, tape => tape
        .Rush(140, 0.6f)
        .Noise(0.2f, 350, Swell(0.7f, 1.2f), 0.5f, to: 600)
        .Scatter(0.1f, 1.9f, 9, 1500, 0.25f));

    public static Sound Hum { get; } = Loop(nameof(Hum), Seconds, -28, tape => tape
        .Drone(Horn, 100, 0.4f)
        .Drone(Pure, 201, 0.12f)
        .Rush(1100, 0.08f));

    /// <summary>A camp at work: a hammer, a plane and a saw in the distance.</summary>
    public static Sound Village { get; } = Loop(nameof(Village), Seconds, -20, tape => tape
        .Repeat(2, 0.15f, 1, at => tape.Tone(at, Metal, 1450, Struck(0.09f), 0.35f).Knock(at, 300, 0.6f))
        .Tone(0.45f, Metal, 1600, Struck(0.08f), 0.25f)
        .Noise(0.9f, 2200, Swell(0.08f, 0.3f), 0.3f, to: 1700, focus: 2)
        .Rush(700, 0.06f));

    /// <summary>Axes in turn, each stroke with its split.</summary>
    public static Sound Chopping { get; } = Loop(nameof(Chopping), Seconds, -20, tape => tape
        .Repeat(2, 0.05f, 1, at => tape
            .Knock(at, 190, 1)
            .Noise(at, 900, Struck(0.06f), 0.5f, to: 500)
            .Knock(at + 0.5f, 240, 0.55f)
            .Noise(at + 0.5f, 1300, Struck(0.04f), 0.25f))
        .Rush(2500, 0.03f));

    public static Sound Bees { get; } = Loop(nameof(Bees), Seconds, -29, tape => tape
        .Tone(0, Reed, 228, new(0.3f, 1.2f, 0.5f), 0.3f, to: 240)
        .Tone(0.8f, Reed, 251, new(0.4f, 0.8f, 0.6f), 0.25f, to: 236)
        .Tone(1.3f, Reed, 214, new(0.3f, 0.6f, 0.5f), 0.2f, to: 222)
        .Rush(3200, 0.05f));

    /// <summary>Water lapping at a quay, a rope creaking.</summary>
    public static Sound Waves { get; } = Loop(nameof(Waves), Seconds, -25, tape => tape
        .Noise(0, 500, Swell(0.45f, 0.9f), 0.6f, to: 280)
        .Noise(1, 650, Swell(0.4f, 0.9f), 0.5f, to: 320)
        .Tone(0.6f, Reed, 180, Swell(0.1f, 0.25f), 0.06f, to: 150)
        .Rush(1800, 0.08f));

    /// <summary>Water running through a sluice onto the wheels.</summary>
    public static Sound Water { get; } = Loop(nameof(Water), Seconds, -25, tape => tape
        .Rush(260, 0.5f)
        .Rush(1300, 0.2f)
        .Repeat(2, 0, 1, at => tape.Noise(at, 700, Swell(0.4f, 0.6f), 0.3f, to: 500))
        .Drone(Horn, 75, 0.06f));

    /// <summary>The blades sweeping past the mast, one a second, as the turbine turns.</summary>
    public static Sound Wind { get; } = Loop(nameof(Wind), 3, -27, tape => tape
        .Repeat(3, 0, 1, at => tape.Noise(at, 420, Swell(0.4f, 0.55f), 0.6f, to: 700, focus: 1.5f))
        .Rush(240, 0.2f));

    /// <summary>A press coming down and the sheet being fed under it.</summary>
    public static Sound Press { get; } = Loop(nameof(Press), Seconds, -22, tape => tape
        .Repeat(2, 0.05f, 1, at => tape
            .Thud(at, 120, 0.14f, 0.9f)
            .Knock(at, 650, 0.5f)
            .Tone(at + 0.01f, Metal, 1700, Struck(0.1f), 0.15f)
            .Noise(at + 0.45f, 1800, Swell(0.1f, 0.2f), 0.2f, to: 1100, focus: 2))
        .Rush(400, 0.06f));

    /// <summary>Counting machines ticking and coins being stacked.</summary>
    public static Sound Ticker { get; } = Loop(nameof(Ticker), Seconds, -26, tape => tape
        .Repeat(16, 0, 0.125f, at => tape.Knock(at, tape.Chance.Range(1500f, 1900f), 0.25f))
        .Repeat(2, 0.3f, 1, at => tape.Tone(at, Metal, tape.Chance.Range(2500f, 3000f), Struck(0.12f), 0.2f))
        .Tone(1.55f, Metal, 2900, Struck(0.1f), 0.15f)
        .Rush(900, 0.04f));

    /// <summary>A clean hall: a low hum, a fan, and machines chirping now and then.</summary>
    public static Sound Electronics { get; } = Loop(nameof(Electronics), Seconds, -30, tape => tape
        .Drone(Pure, 120, 0.25f)
        .Drone(Pure, 240, 0.06f)
        .Rush(4000, 0.05f)
        .Repeat(5, 0.1f, 0.4f, at => tape.Tone(at, Pure, tape.Chance.Pick([880f, 1175f, 1320f, 1760f]), Swell(0.006f, 0.07f), 0.12f)));

    /// <summary>Vats on the boil and steam let off.</summary>
    public static Sound Bubbling { get; } = Loop(nameof(Bubbling), Seconds, -25, tape => tape
        .Rush(180, 0.35f)
        .Repeat(18, 0, 1 / 9f, at =>
        {
            var hertz = tape.Chance.Range(180f, 420f);
            tape.Tone(at + tape.Chance.Range(0, 0.05f), Pure, hertz, Swell(0.01f, 0.07f), 0.25f, to: hertz * 1.6f);
        })
        .Noise(1.2f, 3500, Swell(0.08f, 0.5f), 0.2f, to: 2500));

    /// <summary>A high-tension buzz and the sparks that jump from it.</summary>
    public static Sound Crackle { get; } = Loop(nameof(Crackle), Seconds, -24, tape => tape
        .Drone(Reed, 100, 0.2f)
        .Drone(Reed, 150, 0.06f)
        .Repeat(14, 0, 1 / 7f, at => tape.Noise(at + tape.Chance.Range(0, 0.1f), 2800, Struck(0.025f), tape.Chance.Range(0.3f, 0.8f), focus: 0.8f)));

    /// <summary>Cattle bells in a pen.</summary>
    public static Sound Pasture { get; } = Loop(nameof(Pasture), Seconds, -23, tape => tape
        .Tone(0.1f, Metal, 720, Struck(0.35f), 0.3f)
        .Tone(0.55f, Metal, 610, Struck(0.3f), 0.2f)
        .Tone(1.3f, Metal, 690, Struck(0.35f), 0.25f)
        .Noise(0.9f, 300, Swell(0.05f, 0.15f), 0.3f)
        .Rush(1500, 0.04f));

    /// <summary>A power hall: a turbine's whine over the rush of steam.</summary>
    public static Sound Turbine { get; } = Loop(nameof(Turbine), Seconds, -26, tape => tape
        .Drone(Horn, 50, 0.25f)
        .Drone(Flute, 300, 0.05f)
        .Rush(800, 0.3f)
        .Rush(150, 0.25f));

    /// <summary>A great pot on a slow boil, each fat bubble popping, over a low hum and a glassy chime as something is stirred in.</summary>
    public static Sound Cauldron { get; } = Loop(nameof(Cauldron), Seconds, -25, tape => tape
        .Drone(Flute, 110, 0.08f)
        .Drone(Flute, 165, 0.04f)
        .Repeat(6, 0.05f, 1 / 3f, at =>
        {
            var hertz = tape.Chance.Range(90f, 160f);
            tape.Tone(at + tape.Chance.Range(0, 0.08f), Pure, hertz, Swell(0.03f, 0.12f), 0.35f, to: hertz * 2.2f);
        })
        .Tone(0.7f, Metal, 1568, Struck(0.5f), 0.1f)
        .Tone(1.7f, Metal, 1245, Struck(0.4f), 0.08f)
        .Rush(220, 0.15f));

    /// <summary>Sleigh bells shaken in a busy yard, a mallet on wood and a fire crackling in the stove.</summary>
    public static Sound Bells { get; } = Loop(nameof(Bells), Seconds, -24, tape => tape
        .Repeat(8, 0.02f, 0.25f, at => tape
            .Tone(at, Metal, tape.Chance.Range(2300f, 2500f), Struck(0.06f), 0.18f)
            .Tone(at + 0.03f, Metal, tape.Chance.Range(3000f, 3300f), Struck(0.05f), 0.12f))
        .Knock(0.5f, 260, 0.5f)
        .Knock(1.5f, 230, 0.45f)
        .Repeat(10, 0, 0.2f, at => tape.Noise(at + tape.Chance.Range(0, 0.15f), 2000, Struck(0.02f), tape.Chance.Range(0.1f, 0.3f), focus: 0.8f))
        .Rush(600, 0.05f));

    public static IReadOnlyList<Sound> All { get; } =
    [
        Mine, Saw, Forge, Pump, Mill, Conveyor, Furnace, Hum, Village, Chopping, Bees, Waves, Water, Wind, Press, Ticker, Electronics,
        Bubbling, Crackle, Pasture, Turbine, Cauldron, Bells,
    ];
}
