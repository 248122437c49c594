/*
 * Walks the score's sections in order and mixes their notes onto the tape. Each section's melody
 * is laid down whole, then its bars of chords, bass and brushes follow one by one and move the
 * clock on. Positions stay in whole eighths until SecondsAt turns them into seconds, and pitched
 * notes all pass through Play, which keeps their samples for reuse.
 */
namespace Ombrix.Content;

/// <summary>Plays a score onto a tape.</summary>
internal sealed class Band(Score score, Tape tape)
{
    /// <summary>
    /// Chord.KeyFrom lifts a note into the octave that starts here, 38 to 49. For a C chord the
    /// root is 48 and the fifth 43, so the fifth can lie below the root.
    /// </summary>
    const int LowestBass = 38;
    const int LowestChordNote = 52;
    const int LowestString = 57;

    // A piece has few different notes, and making one costs far more than copying it.
    readonly Dictionary<(Instrument, int Key, int Eighths), float[]> notes = [];

    public void Perform()
    {
        var time = 0;
        foreach (var section in score.Form)
        {
            PlayMelody(section, time);
            foreach (var chords in Notation.Harmony(section.Strain.Chords))
            {
                PlayBar(chords, time);
                if (section.Strings)
                    HoldChords(chords, time);
                // Only the chords move the clock, so a melody with more bars than its chords would
                // run into the next section.
                time += score.EighthsPerBar;
            }
        }

        tape.Echo(0.45f, seconds: 1.8f);
    }

    void PlayMelody(Section section, int start)
    {
        foreach (var note in Notation.Melody(section.Strain.Melody, score.EighthsPerBar))
        {
            var stress = note.Start % score.EighthsPerBar == 0 ? 1 : 0.86f;
            Play(section.Lead, note with { Start = start + note.Start }, stress);
        }
    }

    void PlayBar(Chord[] chords, int start)
    {
        // The number of chords must divide the bar evenly. Two chords in 8 eighths get 4 each, but
        // three would get 2 each, and eighth 6 would look for a fourth chord.
        var share = score.EighthsPerBar / chords.Length;
        for (var eighth = 0; eighth < score.EighthsPerBar; eighth++)
        {
            var chord = chords[eighth / share];
            Accompany(chord, start + eighth, score.Accompaniment[eighth]);
            if (score.Bass[eighth] != '.')
            {
                // A new chord always arrives on its root.
                var interval = score.Bass[eighth] == '5' && eighth % share != 0 ? 7 : 0;
                // A bass note lasts through the dots after it, up to the end of the bar at most:
                // in "1...5..." both marks are held for 4 eighths.
                var held = 1 + score.Bass.Skip(eighth + 1).TakeWhile(static mark => mark == '.').Count();
                Play(Instrument.Bass, new Note(start + eighth, held, chord.KeyFrom(LowestBass, interval)), 0.45f);
            }

            // A pattern that is empty or shorter than the bar yields '\0' past its end, which
            // counts as silence.
            if (score.Brushes.ElementAtOrDefault(eighth) is ('x' or 'X') and var stroke)
                tape.Noise(SecondsAt(start + eighth), 5500, Envelope.Swell(0.012f, 0.11f), stroke == 'X' ? 0.09f : 0.04f);
        }
    }

    void Accompany(Chord chord, int time, char mark)
    {
        var keys = chord.VoicedFrom(LowestChordNote);
        if (mark == 'x')
        {
            foreach (var (index, key) in keys.Index())
                Play(score.Accompanist, new Note(time, 1, key), 0.22f, delay: index * 0.012f);
        }
        else if (mark != '.')
        {
            // Digits beyond the chord's size go up an octave. C is voiced as 52, 55, 60, so '4'
            // gives octave 1, index 1 and key 67; '0' is the lowest voiced note, not necessarily
            // the root.
            var (octave, index) = Math.DivRem(mark - '0', keys.Length);
            Play(score.Accompanist, new Note(time, 1, keys[index] + 12 * octave), 0.3f);
        }
    }

    void HoldChords(Chord[] chords, int start)
    {
        var share = score.EighthsPerBar / chords.Length;
        foreach (var (index, chord) in chords.Index())
        {
            foreach (var key in chord.VoicedFrom(LowestString))
                Play(Instrument.Strings, new Note(start + index * share, share, key), 0.13f);
        }
    }

    /// <summary>No two notes are played quite alike, in time or in strength.</summary>
    void Play(Instrument instrument, Note note, float level, float delay = 0)
    {
        if (!notes.TryGetValue((instrument, note.Key, note.Eighths), out var samples))
        {
            var hertz = Notation.Hertz(note.Key);
            // Loudness is left out of the stored samples and applied on adding, so one array
            // serves every stress and level.
            samples = Synth.Tone(instrument.Timbre, instrument.Shape(note.Eighths * score.EighthSeconds), hertz, hertz);
            notes[(instrument, note.Key, note.Eighths)] = samples;
        }

        var at = SecondsAt(note.Start) + delay + tape.Chance.Range(0, 0.008f);
        tape.Add(at, samples, level * instrument.Level * tape.Chance.Range(0.88f, 1));
    }

    /// <summary>
    /// Only odd eighths are delayed: with a swing of 0.3, eighth 3 sounds at 3.3 eighths and eighth
    /// 4 at 4.
    /// </summary>
    float SecondsAt(int eighth) => (eighth + eighth % 2 * score.Swing) * score.EighthSeconds;
}
