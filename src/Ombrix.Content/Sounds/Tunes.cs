/*
 * Writes out five pieces as scores and turns each into a Sound in the static initializers. A
 * piece's method pairs strains, each a line of chords and a melody in text, with a form,
 * instruments and accompaniment patterns; Record then has a Band perform the score onto a Tape.
 * The melody bars add up when an unmarked note counts as two steps and ":3" as three: eight steps
 * to a bar, or six in RiverWaltz and HighPasture, which is also the length of their pattern
 * strings. Each strain has one chord entry per bar.
 */
using static Ombrix.Content.Instrument;

namespace Ombrix.Content;

/// <summary>The background music, written out. Every piece rings out into silence, so any can follow it, itself included.</summary>
public static class Tunes
{
    const string Folder = "Music/";
    /// <summary>
    /// In decibels below full scale: the loudest sample of every piece ends up at about 0.14, so no
    /// piece stands out from the others by its peak.
    /// </summary>
    const float Peak = -17;
    const float RingOutSeconds = 2;

    /// <summary>
    /// Must stay above Names, which is filled from it, since static initializers run in textual
    /// order. The order of the pieces here is also the order of the playlist.
    /// </summary>
    public static IReadOnlyList<Sound> All { get; } =
        [.. new[] { MorningDeparture(), RiverWaltz(), NightMail(), MarketDay(), HighPasture() }.Select(Record)];

    /// <summary>The playlist.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. All.Select(static tune => tune.Name)];

    /// <summary>Finds a piece by "Music/" and its name.</summary>
    public static Sound? Find(string path) => All.FirstOrDefault(tune => Folder + tune.Name == path);

    /// <summary>
    /// Makes the tape longer than the score by the ring-out, so that the last notes can die away
    /// before the end. The score's name becomes the sound's name, and with it the path that Find
    /// matches, such as "Music/NightMail"; renaming a piece's method therefore changes its path.
    /// </summary>
    static Sound Record(Score score) =>
        Tape.Once(score.Name, score.Seconds + RingOutSeconds, Peak, tape => new Band(score, tape).Perform());

    static Score MorningDeparture()
    {
        // Four bars shared by question and answer. The closing bar line keeps the last note here
        // apart from the first note of the text joined on.
        const string Opening = "E5:3 G5:1 D5 C5 | B4 D5 G5:4 | A5:3 G5:1 E5 C5 | B4 E5 G5:4 |";
        var question = new Strain("C G Am Em F C Dm G", Opening + "A5:3 G5:1 F5 A5 | G5 E5 C5:3 E5:1 | F5 E5:1 D5:1 A4 C5 | D5:6 -");
        // "Dm,G" puts two chords into one bar, which keeps eight entries for eight bars; the
        // melody turns with them, D5 F5 over Dm and D5 B4 over G.
        var answer = new Strain("C G Am Em F C Dm,G C", Opening + "A5:3 B5:1 C6 A5 | G5:3 F5:1 E5 C5 | D5 F5 D5 B4 | C5:6 -");
        var middle = new Strain("F G Em Am Dm G7 F G", """
            - A4:1 C5:1 F5:4 | - B4:1 D5:1 G5:4 | G5 E5 B4 D5 | C5:3 B4:1 A4:4 |
            - D5:1 E5:1 F5 A5 | G5:3 F5:1 D5:4 | C5 F5 A5 F5 | G5:4 D5 -
            """);

        return new Score(nameof(MorningDeparture), 92)
        {
            Form = [new(question, Piano), new(answer, Piano, true), new(middle, Flute, true), new(answer, Piano, true)],
            Accompanist = Harp,
            Accompaniment = "01232121",
            Bass = "1.....5.",
            Brushes = "..x...x.",
        };
    }

    static Score RiverWaltz()
    {
        // Sixteen chords for sixteen bars. Melody and chords must change together: the Eb5 in bar
        // twelve belongs to the Cm there.
        var theme = new Strain("G Bm C G Am Em A7 D G Bm C Cm G D7 G G", """
            B4:3 D5:1 G5 | F#5:4 D5 | E5:3 G5:1 E5 | D5:4 B4 | C5:3 B4:1 A4 | B4 E5 G5 | E5:3 D5:1 C#5 | D5:4 - |
            B4:3 D5:1 G5 | B5:4 F#5 | G5:3 A5:1 G5 | Eb5:4 C5 | B4 D5 G5 | F#5:3 E5:1 F#5 | G5:6 | -:6
            """);
        var middle = new Strain("Em Em Bm Bm C D G G Am D Bm Em C Am D D7", """
            E5:4 F#5:1 G5:1 | B5:4 G5 | F#5:3 E5:1 D5 | B4:4 - | C5 E5 G5 | A5:3 G5:1 F#5 | G5 D5 B4 | D5:4 - |
            C5:4 D5:1 E5:1 | A5:4 F#5 | D5:4 E5:1 F#5:1 | G5:4 E5 | E5 G5 E5 | C5:3 B4:1 C5 | A4:4 D5 | C5:4 A4
            """);

        return new Score(nameof(RiverWaltz), 112)
        {
            Form = [new(theme, Clarinet), new(middle, Piano, true), new(theme, Flute, true)],
            Accompanist = Guitar,
            Accompaniment = "..x.x.",
            Bass = "1.....",
        };
    }

    static Score NightMail()
    {
        var theme = new Strain("Am F C G Dm Am Dm,Em Am", """
            E5:4 A5:1 G5:1 E5 | C5:3 D5:1 A4:4 | G4 C5 E5:3 G5:1 | D5:6 - |
            F5:4 A5:1 G5:1 F5 | E5:3 D5:1 C5 A4 | D5 F5 E5 B4 | A4:6 -
            """);
        // Ends on E with a G#4, the third of that chord, which leads back to the Am that opens the
        // theme.
        var middle = new Strain("F G C Am Dm G F E", """
            A5:3 G5:1 F5 C5 | D5 G5 B5:4 | C6:3 B5:1 G5 E5 | A5:6 - |
            F5:3 E5:1 D5 A5 | G5:3 F5:1 D5 B4 | C5 F5 A5 F5 | E5:4 G#4 B4
            """);

        return new Score(nameof(NightMail), 70)
        {
            Form = [new(theme, Celesta, true), new(middle, Flute, true), new(theme, Piano, true)],
            Accompanist = Piano,
            Accompaniment = "0213.21.",
            Bass = "1...5...",
        };
    }

    static Score MarketDay()
    {
        const string Opening = "A4:1 C5:1 F5 -:1 A5:1 G5:1 F5:1 | D5 F5:1 A4:3 - | Bb4:1 D5:1 G5 -:1 Bb5:1 A5:1 G5:1 | E5 G5:1 C5:3 - |";
        var question = new Strain("F Dm Gm7 C7 Am D7 Gm7 C7", Opening + """
            E5:1 A5:1 E5 C5 E5 | F#5:1 A5:1 F#5 D5 C5 | Bb4 D5:1 F5:3 D5 | C5:4 -:4
            """);
        // Ends on F, the chord it began with, where the question stops on C7 and leads on.
        var answer = new Strain("F Dm Gm7 C7 F7 Bb Gm7,C7 F", Opening + """
            F5:1 A5:1 C6 A5 Eb5 | D5:1 F5:1 Bb5 F5 D5 | G5 D5 E5 G5 | F5:4 -:4
            """);
        var middle = new Strain("Bb Bbm F D7 G7 G7 Gm7 C7", """
            D5:3 F5:3 D5 | Db5:3 F5:3 Db5 | C5:3 A4:1 C5 F5 | F#5:6 - |
            G5:3 F5:1 D5 B4 | D5:1 E5:1 F5 D5 - | Bb4 D5 F5 G5 | E5:3 D5:1 C5 -
            """);

        return new Score(nameof(MarketDay), 102)
        {
            Form = [new(question, Marimba), new(answer, Marimba), new(middle, Clarinet, true), new(answer, Marimba, true)],
            Accompanist = Guitar,
            Accompaniment = "..x...x.",
            Bass = "1...1.5.",
            Brushes = "x.Xxx.Xx",
            Swing = 0.3f,
        };
    }

    static Score HighPasture()
    {
        var theme = new Strain("D G D A Bm G Em A D G F#m Bm G A D D", """
            A4 D5:1 F#5:3 | G5 F#5:1 D5 B4:1 | A4 D5:1 F#5 A5:1 | E5:5 -:1 | F#5 E5:1 D5 B4:1 | D5 G5:1 B5:3 | G5 F#5:1 E5 D5:1 | E5:5 -:1 |
            A4 D5:1 F#5:3 | G5 A5:1 B5:3 | A5 F#5:1 C#5 E5:1 | D5:3 B4:3 | B4 D5:1 G5 F#5:1 | E5 A4:1 C#5 E5:1 | D5:6 | -:6
            """);
        // Eight bars against the theme's sixteen, so the form comes to 16 + 8 + 16 = 40 bars.
        var middle = new Strain("Bm F#m G D C G Em A", """
            B5:3 F#5:3 | A5 G5:1 F#5:3 | G5:3 D5:3 | F#5 E5:1 D5:3 | E5 G5:1 C6:3 | B5 A5:1 G5:3 | E5 G5:1 B5 G5:1 | A5:3 E5 -:1
            """);

        return new Score(nameof(HighPasture), 88)
        {
            Form = [new(theme, Flute), new(middle, Celesta, true), new(theme, Piano, true)],
            Accompanist = Harp,
            Accompaniment = "012321",
            Bass = "1..5..",
        };
    }
}
