/*
 * Mixes short synthesised recipes into sounds. Each property hands Tape.Once a recipe whose calls
 * add tones and noise to one sample buffer; the first number of a part is its start in seconds,
 * and what runs past the end is cut off. Tape then scales the loudest sample to the given peak, so
 * levels inside a recipe count only against one another. Echo answers just what is already on the
 * tape, so it comes last where it is used. Random draws are seeded by the tape's sample count, so
 * a new length, or a changed noise earlier in the chain, alters the draws that follow.
 */
using static Ombrix.Content.Envelope;
using static Ombrix.Content.Tape;
using static Ombrix.Content.Timbre;

namespace Ombrix.Content;

/// <summary>The sounds that play once, each with its length in seconds and its peak in decibels. What is heard often is quiet.</summary>
public static class Sounds
{
    public static Sound TrainIn { get; } = Once(nameof(TrainIn), 1.3f, -11, tape => tape
        .Noise(0, 3200, Swell(0.06f, 0.7f), 0.4f, to: 1800)
        .Notes(0.08f, Bell, "G5 E5", 0.2f, Struck(0.9f))
        .Echo(0.3f));

    /// <summary>
    /// The inner call runs first: a short toot from 0 to 0.31 s, then a long one from 0.24 s, which
    /// starts before the first has faded. The echo takes in both.
    /// </summary>
    public static Sound TrainOut { get; } = Once(nameof(TrainOut), 1.3f, -10, tape =>
        Whistle(Whistle(tape, 0, 0.07f), 0.24f, 0.3f).Echo(0.4f));

    /// <summary>
    /// At the top draw of 3400 Hz, Metal's highest overtone lies at 4.07 × 3400 = 13,838 Hz, just
    /// under the 14,000 Hz limit in Synth. A draw above about 3439 Hz would lose that overtone.
    /// </summary>
    public static Sound MoneyAdd { get; } = Once(nameof(MoneyAdd), 0.8f, -10, tape => tape
        .Repeat(3, 0, 0.035f, at => tape.Tone(at, Metal, tape.Chance.Range(2600f, 3400f), Struck(0.1f), 0.3f))
        .Notes(0.04f, Bell, "G5 C6 G6", 0.06f, Struck(0.55f))
        .Echo(0.2f, 0.6f));

    public static Sound MoneyReduce { get; } = Once(nameof(MoneyReduce), 0.5f, -13, tape => tape
        .Tone(0, Metal, 2400, Struck(0.08f), 0.3f)
        .Notes(0.02f, Bell, "C6 G5", 0.08f, Struck(0.3f))
        .Knock(0.17f, 300, 0.4f));

    public static Sound MoneyNotEnough { get; } = Once(nameof(MoneyNotEnough), 0.45f, -12, tape => tape
        .Notes(0, Reed, "Eb4 Bb3", 0.15f, new(0.01f, 0.08f, 0.16f)));

    /// <summary>
    /// On so short a tape the closing fade is held to a quarter of the length, 0.02 s instead of
    /// 0.04 s. It starts at 0.06 s, when the 0.063 s tone is almost over.
    /// </summary>
    public static Sound Click { get; } = Once(nameof(Click), 0.08f, -14, tape => tape
        .Tone(0, Wood, 1050, Struck(0.06f), to: 820)
        .Noise(0, 3000, Struck(0.015f), 0.25f));

    public static Sound Popup { get; } = Once(nameof(Popup), 0.4f, -13, tape => tape
        .Tone(0, Pure, 330, Swell(0.012f, 0.11f), to: 880)
        .Notes(0.06f, Marimba, "A5", 0, Struck(0.3f), 0.6f));

    public static Sound JunctionSwitch { get; } = Once(nameof(JunctionSwitch), 0.3f, -10, tape => tape
        .Knock(0, 620, 0.6f)
        .Noise(0.01f, 1500, Swell(0.04f, 0.05f), 0.2f, focus: 3)
        .Knock(0.085f, 380)
        .Tone(0.085f, Metal, 930, Struck(0.18f), 0.3f));

    public static Sound Rails { get; } = Once(nameof(Rails), 0.2f, -14, tape => tape
        .Knock(0, 260)
        .Tone(0.008f, Metal, 1240, Struck(0.15f), 0.35f)
        .Noise(0, 1400, Struck(0.1f), 0.3f));

    public static Sound ChallengePass { get; } = Once(nameof(ChallengePass), 1.6f, -7, tape => tape
        .Notes(0, Bell, "C5 E5 G5 C6", 0.09f, Struck(1))
        .Notes(0.27f, Harp, "C4 G4 E5", 0.015f, Struck(1.1f), 0.5f)
        .Echo(0.4f));

    public static Sound ChallengeFail { get; } = Once(nameof(ChallengeFail), 1.4f, -10, tape => tape
        .Notes(0, Keys, "G4 Eb4 C4", 0.17f, Struck(0.85f))
        .Notes(0.34f, Bass, "C3", 0, Struck(0.9f), 0.6f)
        .Echo(0.3f));

    public static Sound Explosion { get; } = Once(nameof(Explosion), 1.7f, -4, tape =>
        Blast(tape, 0, 1.3f).Scatter(0.25f, 1.1f, 9, 700, 0.15f).Echo(0.3f));

    public static Sound VolcanoExplosion { get; } = Once(nameof(VolcanoExplosion), 4, -4, tape => Blast(tape, 0.35f, 2.4f)
        .Noise(0, 70, new(0.4f, 1, 2.5f), 0.8f)
        .Noise(0.5f, 500, Swell(0.4f, 2.6f), 0.4f, to: 200)
        .Thud(1.1f, 90, 0.7f, 0.6f)
        .Scatter(1, 3.2f, 16, 330, 0.2f)
        .Echo(0.4f, 1.6f));

    /// <summary>
    /// The two noises and the flute tone have envelopes that end together at 4.4 s, for example 0.5
    /// + 1.4 + 0.3 + 2.2, so moving one start means adjusting its envelope too.
    /// </summary>
    public static Sound RocketLaunch { get; } = Once(nameof(RocketLaunch), 4.5f, -5, tape => tape
        .Thud(0, 110, 0.6f, 0.7f)
        .Noise(0, 90, new(0.5f, 1.4f, 2.5f), to: 180)
        .Noise(0.1f, 300, new(1.1f, 0.8f, 2.4f), 0.7f, to: 2200)
        .Tone(0.5f, Flute, 180, new(1.4f, 0.3f, 2.2f), 0.1f, to: 900));

    public static Sound TrainScheduled { get; } = Once(nameof(TrainScheduled), 1.6f, -10, tape => tape
        .Notes(0, Bell, "F5 C5 A5", 0.2f, Struck(1))
        .Echo(0.5f));

    /// <summary>
    /// The repeat gap of 0.36 s is twice the note gap of 0.18 s, so the three pairs run on as six
    /// evenly spaced notes, the last at 0.9 s.
    /// </summary>
    public static Sound TrainEmergency { get; } = Once(nameof(TrainEmergency), 1.3f, -14, tape => tape
        .Repeat(3, 0, 0.36f, at => tape.Notes(at, Reed, "A5 F5", 0.18f, new(0.012f, 0.1f, 0.12f)))
        .Echo(0.2f, 0.6f));

    public static Sound ArtificialIsland { get; } = Once(nameof(ArtificialIsland), 2.4f, -7, tape => tape
        .Noise(0, 80, new(0.3f, 0.5f, 1.2f), to: 150)
        .Noise(0.2f, 700, Swell(0.6f, 1.5f), 0.6f, to: 2400)
        .Repeat(16, 0.3f, 0.1f, at => Bubble(tape, at)));

    /// <summary>
    /// The 14 knocks run from 0.05 s to 1.22 s and climb from 486 Hz to about 626 Hz, because their
    /// pitch depends on their time. The thud and the metal ring follow at 1.38 s, so more knocks
    /// would run into them.
    /// </summary>
    public static Sound DrawBridge { get; } = Once(nameof(DrawBridge), 1.9f, -10, tape => tape
        .Tone(0, Horn, 82, new(0.2f, 0.9f, 0.4f), 0.15f, to: 104)
        .Repeat(14, 0.05f, 0.09f, at => tape.Knock(at, 480 + 120 * at, 0.45f))
        .Thud(1.38f, 140, 0.35f)
        .Tone(1.38f, Metal, 310, Struck(0.45f), 0.3f));

    /// <summary>
    /// The falling noise and tone swell until 0.85 s and 0.8 s, just before the blast at 0.9 s, and
    /// must move with it. The blast can stand first in the chain because parts are added together,
    /// whatever their order in time.
    /// </summary>
    public static Sound Meteorite { get; } = Once(nameof(Meteorite), 3, -4, tape => Blast(tape, 0.9f, 1.8f)
        .Noise(0, 3000, Swell(0.85f, 0.2f), 0.6f, to: 500, focus: 3)
        .Tone(0, Pure, 1900, Swell(0.8f, 0.2f), 0.15f, to: 420)
        .Scatter(1.2f, 2.3f, 11, 500, 0.18f)
        .Echo(0.3f));

    public static Sound CountedDrivethroughOn { get; } = Once(nameof(CountedDrivethroughOn), 0.6f, -11, tape => tape
        .Knock(0, 420, 0.7f)
        .Notes(0.05f, Marimba, "D5 A5", 0.1f, Struck(0.4f)));

    public static Sound CountedDrivethroughOff { get; } = Once(nameof(CountedDrivethroughOff), 0.6f, -11, tape => tape
        .Notes(0, Marimba, "A4 D4", 0.1f, Struck(0.4f))
        .Knock(0.2f, 260, 0.8f));

    public static Sound FreezeIn { get; } = Once(nameof(FreezeIn), 1.5f, -11, tape => tape
        .Noise(0, 7000, Swell(0.25f, 0.9f), 0.7f, to: 2500, focus: 2)
        .Notes(0, Bell, "B6 F#6 E6 B5 F#5", 0.08f, Struck(0.7f), 0.6f)
        .Scatter(0.3f, 0.9f, 8, 2200, 0.25f)
        .Echo(0.5f));

    public static Sound FreezeOut { get; } = Once(nameof(FreezeOut), 1.4f, -11, tape => tape
        .Scatter(0, 0.25f, 6, 1700, 0.6f)
        .Notes(0.12f, Bell, "E5 G#5 B5 E6", 0.08f, Struck(0.6f), 0.6f)
        .Repeat(3, 0.55f, 0.14f, at => Bubble(tape, at))
        .Echo(0.4f));

    public static Sound TrainBreak { get; } = Once(nameof(TrainBreak), 1.2f, -12, tape => tape
        .Noise(0, 2300, new(0.08f, 0.3f, 0.4f), 0.6f, to: 1700, focus: 14)
        .Noise(0, 420, new(0.04f, 0.3f, 0.4f), 0.6f, to: 200)
        .Knock(0.62f, 220, 0.8f)
        .Noise(0.64f, 3800, Swell(0.03f, 0.5f), 0.5f));

    /// <summary>
    /// Seven horn notes 0.15 s apart start between 0 and 0.9 s, and the closing chord enters at 1.1
    /// s in horn, bass and bell. A change to the melody's gap or note count means moving all three
    /// 1.1 starts.
    /// </summary>
    public static Sound Victory { get; } = Once(nameof(Victory), 3.2f, -6, tape => tape
        .Notes(0, Horn, "G4 C5 E5 D5 F5 A5 B5", 0.15f, new(0.02f, 0.07f, 0.2f), 0.7f)
        .Notes(0, Bass, "C3 F2", 0.45f, Struck(0.6f), 0.8f)
        .Notes(1.1f, Horn, "C4 G4 E5 C6", 0.01f, new(0.04f, 0.6f, 1.1f), 0.4f)
        .Notes(1.1f, Bass, "C3", 0, Struck(1.6f))
        .Notes(1.1f, Bell, "C6 E6 G6 C7", 0.09f, Struck(1.2f), 0.35f)
        .Echo(0.4f, 1.4f));

    public static Sound Star { get; } = Once(nameof(Star), 1.3f, -8, tape => tape
        .Thud(0, 260, 0.12f, 0.5f)
        .Notes(0, Bell, "G5 D6 G6 B6", 0.045f, Struck(0.9f), 0.7f)
        .Noise(0, 6500, Swell(0.08f, 0.5f), 0.12f, focus: 2)
        .Echo(0.4f));

    /// <summary>
    /// The keys enter at 1.2 s, where a fifth reed note would fall (4 × 0.3) and where the third
    /// bass note sounds (2 × 0.6).
    /// </summary>
    public static Sound Defeat { get; } = Once(nameof(Defeat), 3, -9, tape => tape
        .Notes(0, Reed, "E5 C5 B4 G#4", 0.3f, new(0.03f, 0.17f, 0.25f), 0.6f)
        .Notes(0, Bass, "A2 E2 A2", 0.6f, Struck(1.2f), 0.6f)
        .Notes(1.2f, Keys, "A3 C4 E4 A4", 0.04f, Struck(1.6f), 0.5f)
        .Echo(0.4f, 1.4f));

    /// <summary>
    /// Stays below the sounds it lists: static initializers run in textual order, so a sound
    /// declared further down would still be null here.
    /// </summary>
    public static IReadOnlyList<Sound> All { get; } =
    [
        TrainIn, TrainOut, MoneyAdd, MoneyReduce, MoneyNotEnough, Click, Popup, JunctionSwitch, Rails, ChallengePass, ChallengeFail,
        Explosion, VolcanoExplosion, RocketLaunch, TrainScheduled, TrainEmergency, ArtificialIsland, DrawBridge, Meteorite,
        CountedDrivethroughOn, CountedDrivethroughOff, FreezeIn, FreezeOut, TrainBreak, Victory, Star, Defeat,
    ];

    /// <summary>
    /// A gap of 0 sounds the three notes as one chord, with breath noise held just as long.
    /// Returning the tape lets calls nest.
    /// </summary>
    static Tape Whistle(Tape tape, float at, float hold) => tape
        .Notes(at, Flute, "E5 G5 C6", 0, new(0.04f, hold, 0.2f), 0.5f)
        .Noise(at, 2100, new(0.025f, hold, 0.25f), 0.3f, focus: 2);

    /// <summary>
    /// One decay sets all three parts: 1.3 gives a crack of 0.325 s, a roar of 1.3 s and a thud of
    /// 0.65 s. It adds no echo, so callers can put one over the finished mix.
    /// </summary>
    static Tape Blast(Tape tape, float at, float decay) => tape
        .Noise(at, 1800, Struck(decay / 4), 0.6f, to: 500)
        .Noise(at, 420, Struck(decay), 1.2f, to: 70)
        .Thud(at, 95, decay / 2);

    /// <summary>
    /// Draws a pitch and then a delay of up to 0.06 s, so that evenly repeated calls sound uneven.
    /// The pitch rises to 1.9 times its start, as from 500 Hz to 950 Hz.
    /// </summary>
    static void Bubble(Tape tape, float at)
    {
        var hertz = tape.Chance.Range(350f, 900f);
        tape.Tone(at + tape.Chance.Range(0, 0.06f), Pure, hertz, Swell(0.008f, 0.08f), 0.35f, to: hertz * 1.9f);
    }
}
