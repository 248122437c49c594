using static Ombrix.Content.Envelope;
using static Ombrix.Content.Tape;
using static Ombrix.Content.Timbre;

namespace Ombrix.Content;

/// <summary>The clips that special objects play themselves when they are set off, each heard from where the object stands.</summary>
public static class ObjectSounds
{
    /// <summary>The crack of the bolt, then the roll of thunder going away.</summary>
    public static Sound Thunder { get; } = Once(nameof(Thunder), 3.5f, -6, tape => tape
        .Noise(0, 3000, Struck(0.08f), 0.9f, to: 1200, focus: 0.6f)
        .Noise(0.02f, 600, Struck(0.5f), 1, to: 150)
        .Noise(0.25f, 90, new(0.3f, 0.6f, 2.2f), 1.2f, to: 60)
        .Repeat(4, 0.4f, 0.45f, at => tape.Noise(at + tape.Chance.Range(0, 0.15f), 220, Swell(0.12f, 0.5f), 0.5f * (1 - at / 3), to: 120))
        .Echo(0.3f, 1.5f));

    /// <summary>The sluice gates grinding open and the water bursting through.</summary>
    public static Sound DamBurst { get; } = Once(nameof(DamBurst), 6, -6, tape => tape
        .Repeat(10, 0, 0.12f, at => tape.Knock(at, 300 + 25 * at, 0.5f))
        .Tone(0, Horn, 70, new(0.3f, 1, 0.4f), 0.2f, to: 90)
        .Thud(1.3f, 80, 0.6f)
        .Noise(1.3f, 200, new(0.25f, 2.5f, 2), 1, to: 320)
        .Noise(1.4f, 1100, new(0.4f, 2.2f, 2), 0.45f, to: 800)
        .Echo(0.25f));

    /// <summary>Ground giving way: a deep crack, and stones trickling into the hole.</summary>
    public static Sound GroundBreaks { get; } = Once(nameof(GroundBreaks), 3, -8, tape => tape
        .Noise(0, 70, new(0.1f, 0.6f, 1.6f), 1, to: 45)
        .Thud(0.05f, 75, 0.8f)
        .Noise(0.05f, 900, Struck(0.2f), 0.4f, to: 400)
        .Scatter(0.3f, 2.6f, 18, 420, 0.35f)
        .Echo(0.2f));

    /// <summary>Ground heaving up: a long grinding rumble.</summary>
    public static Sound GroundRises { get; } = Once(nameof(GroundRises), 2.6f, -10, tape => tape
        .Noise(0, 60, new(0.5f, 1.2f, 0.9f), 1, to: 90)
        .Noise(0.2f, 350, new(0.4f, 1, 0.8f), 0.35f, to: 500)
        .Scatter(0.4f, 2.1f, 10, 300, 0.25f));

    /// <summary>A winch lifting or lowering a deck: gears clicking over a motor.</summary>
    public static Sound Hoist { get; } = Once(nameof(Hoist), 4, -12, tape => tape
        .Tone(0, Horn, 95, new(0.25f, 3.2f, 0.5f), 0.2f, to: 110)
        .Repeat(30, 0.1f, 0.125f, at => tape.Knock(at, 520, 0.3f))
        .Thud(3.6f, 130, 0.3f, 0.6f));

    /// <summary>A rock whistling down before it lands.</summary>
    public static Sound RockFall { get; } = Once(nameof(RockFall), 1, -12, tape => tape
        .Noise(0, 2600, new(0.3f, 0.3f, 0.2f), 0.6f, to: 700, focus: 4)
        .Tone(0.05f, Pure, 1400, new(0.3f, 0.3f, 0.15f), 0.12f, to: 500));

    /// <summary>A signal arm dropping into place.</summary>
    public static Sound SignalArm { get; } = Once(nameof(SignalArm), 0.7f, -12, tape => tape
        .Noise(0, 1500, Swell(0.05f, 0.15f), 0.25f, to: 900)
        .Knock(0.2f, 330, 0.9f)
        .Tone(0.2f, Metal, 880, Struck(0.3f), 0.3f));

    /// <summary>A gate opening: the bar lifted out of its brackets, then the two timber leaves creaking round on their hinges.</summary>
    public static Sound GateOpens { get; } = Once(nameof(GateOpens), 2.2f, -13, tape => tape
        .Knock(0, 700, 0.6f)
        .Tone(0.01f, Metal, 540, Struck(0.35f), 0.25f)
        .Knock(0.12f, 420, 0.5f)
        .Tone(0.25f, Reed, 190, new(0.15f, 0.5f, 0.45f), 0.09f, to: 260)
        .Tone(0.4f, Reed, 240, new(0.12f, 0.45f, 0.4f), 0.06f, to: 205)
        .Noise(0.2f, 900, new(0.25f, 0.9f, 0.5f), 0.18f, to: 1200, focus: 6)
        .Thud(1.75f, 120, 0.25f, 0.4f)
        .Echo(0.2f, 0.6f));

    /// <summary>A gate closing: the leaves swinging to, meeting with a heavy thud, and the bar dropping into place.</summary>
    public static Sound GateCloses { get; } = Once(nameof(GateCloses), 2.2f, -12, tape => tape
        .Tone(0, Reed, 250, new(0.12f, 0.5f, 0.4f), 0.07f, to: 180)
        .Tone(0.15f, Reed, 205, new(0.12f, 0.45f, 0.35f), 0.05f, to: 150)
        .Noise(0, 800, new(0.2f, 0.8f, 0.4f), 0.15f, to: 600, focus: 6)
        .Thud(1.3f, 95, 0.35f)
        .Knock(1.3f, 240, 0.8f)
        .Knock(1.55f, 640, 0.55f)
        .Tone(1.56f, Metal, 470, Struck(0.4f), 0.3f)
        .Echo(0.25f, 0.6f));

    public static IReadOnlyList<Sound> All { get; } = [Thunder, DamBurst, GroundBreaks, GroundRises, Hoist, RockFall, SignalArm, GateOpens, GateCloses];
}
