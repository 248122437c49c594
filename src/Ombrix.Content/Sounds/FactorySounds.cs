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

    public static IReadOnlyList<Sound> All { get; } = [Mine, Saw, Forge, Pump, Mill, Conveyor, Furnace, Hum];
}
