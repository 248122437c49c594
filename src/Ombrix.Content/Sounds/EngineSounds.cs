/*
 * Builds the loops once, in static initialisers, each from a name, a length in seconds and a chain
 * of calls that lay strokes and steady tones on a tape. The outermost repeats fill the loop
 * exactly, count times step being its length, so the beat stays even across the seam. Initialisers
 * run from top to bottom, so All must stay below the sounds it lists or it would hold nulls.
 */
using static Ombrix.Content.Envelope;
using static Ombrix.Content.Tape;
using static Ombrix.Content.Timbre;

namespace Ombrix.Content;

/// <summary>The loops of running engines, at full speed. They are quiet, because many trains run at once.</summary>
public static class EngineSounds
{
    public static Sound EarlySteam { get; } = Loop(nameof(EarlySteam), 2.4f, -18, tape => tape
        .Repeat(4, 0, 0.6f, at => tape
            .Noise(at, 1000, Swell(0.015f, 0.3f), to: 600)
            .Noise(at + 0.3f, 1400, Swell(0.02f, 0.24f), 0.55f, to: 900)
            .Knock(at + 0.17f, 520, 0.12f))
        .Rush(3600, 0.04f));

    /// <summary>
    /// The inner beats come 0.2, 0.4 and 0.6 seconds after each opening stroke, making four even
    /// strokes in 0.8 seconds; the inner step must stay a quarter of the outer one.
    /// </summary>
    public static Sound HeavySteam { get; } = Loop(nameof(HeavySteam), 2.4f, -17, tape => tape
        .Repeat(3, 0, 0.8f, at => tape
            .Noise(at, 560, Swell(0.012f, 0.28f), to: 300)
            .Thud(at, 110, 0.16f, 0.35f)
            .Repeat(3, at + 0.2f, 0.2f, beat => tape.Noise(beat, 760, Swell(0.014f, 0.22f), 0.6f, to: 440)))
        .Rush(120, 0.14f)
        .Rush(3000, 0.04f));

    public static Sound Electric { get; } = Loop(nameof(Electric), 2.4f, -22, tape => RailJoints(tape, 2, 0.8f)
        .Drone(Reed, 100, 0.16f)
        .Drone(Flute, 410, 0.05f)
        .Rush(380, 0.2f));

    public static Sound Diesel { get; } = Loop(nameof(Diesel), 2.4f, -20, tape => RailJoints(tape, 2, 0.7f)
        .Repeat(36, 0, 1 / 15f, at => tape.Thud(at, 130, 0.09f, tape.Chance.Range(0.4f, 0.6f)).Noise(at, 520, Struck(0.05f), 0.3f))
        .Drone(Horn, 60, 0.12f)
        .Rush(220, 0.15f));

    /// <summary>
    /// Four joints in 3 seconds fall 0.75 apart, at 0.1, 0.85, 1.6 and 2.35.
    /// </summary>
    public static Sound HighSpeed { get; } = Loop(nameof(HighSpeed), 3, -23, tape => RailJoints(tape, 4, 0.35f)
        .Rush(900, 0.35f)
        .Rush(190, 0.3f)
        .Drone(Flute, 620, 0.04f));

    /// <summary>
    /// The drone at 247.5 is a fifth above 165, while 167 lies close enough to 165 to beat against
    /// it.
    /// </summary>
    public static Sound Future { get; } = Loop(nameof(Future), 3, -24, tape => tape
        .Drone(Strings, 165, 0.3f)
        .Drone(Flute, 247.5f, 0.14f)
        .Drone(Pure, 167, 0.12f)
        .Repeat(3, 0, 1, at => tape.Noise(at, 700, Swell(0.5f, 0.9f), 0.3f, to: 1900, focus: 5)));

    /// <summary>In the order of the generations.</summary>
    public static IReadOnlyList<Sound> All { get; } = [EarlySteam, HeavySteam, Electric, Diesel, HighSpeed, Future];

    /// <summary>Two axles passing over the gap between rails.</summary>
    static Tape RailJoints(Tape tape, int count, float level) =>
        tape.Repeat(count, 0.1f, tape.Length / count, at => tape.Knock(at, 230, level).Knock(at + 0.13f, 190, level * 0.8f));
}
