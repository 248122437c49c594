namespace Ombrix.Content;

/// <summary>A note of a melody. Times are in eighths; keys count semitones, with middle C at 60.</summary>
internal readonly record struct Note(int Start, int Eighths, int Key);

/// <summary>A chord: its root from 0 (C) to 11, and its notes in semitones above the root.</summary>
internal sealed record Chord(int Root, int[] Intervals)
{
    /// <summary>The chord's notes within the octave that starts at a key, rising. Neighbouring chords then move by small steps.</summary>
    public int[] VoicedFrom(int lowest) => [.. Intervals.Select(interval => KeyFrom(lowest, interval)).Order()];

    public int KeyFrom(int lowest, int interval = 0) => lowest + (Root + interval + 120 - lowest) % 12;
}

/// <summary>Reads written-out music.</summary>
internal static class Notation
{
    public static float Hertz(int key) => 440 * MathF.Pow(2, (key - 69) / 12f);

    /// <summary>Reads a name such as "C4" or "F#5".</summary>
    public static int Key(string name) => Semitone(name) + 12 * (name[^1] - '0' + 1);

    /// <summary>Reads bars such as "E5:3 D5:1 C5 - | G4:8". A note lasts two eighths unless it says otherwise; "-" is a rest.</summary>
    public static IEnumerable<Note> Melody(string text, int eighthsPerBar)
    {
        foreach (var (index, bar) in text.Split('|').Index())
        {
            var time = index * eighthsPerBar;
            foreach (var parts in Words(bar).Select(static word => word.Split(':')))
            {
                var eighths = parts is [_, var length] ? int.Parse(length) : 2;
                if (parts[0] != "-")
                    yield return new Note(time, eighths, Key(parts[0]));
                time += eighths;
            }

            if (time != (index + 1) * eighthsPerBar)
                throw new FormatException($"The bar \"{bar.Trim()}\" does not last {eighthsPerBar} eighths.");
        }
    }

    /// <summary>Reads one word a bar, such as "C Am Dm,G7". Chords joined by a comma share their bar.</summary>
    public static Chord[][] Harmony(string text) => [.. Words(text).Select(static bar => Array.ConvertAll(bar.Split(','), ChordNamed))];

    static string[] Words(string text) => text.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    static int Semitone(string name) => "C D EF G A B".IndexOf(name[0]) + Accidental(name);

    static int Accidental(string name) => name switch
    {
        [_, '#', ..] => 1,
        [_, 'b', ..] => -1,
        _ => 0,
    };

    static Chord ChordNamed(string name) => new(Semitone(name), name[(Accidental(name) == 0 ? 1 : 2)..] switch
    {
        "" => [0, 4, 7],
        "m" => [0, 3, 7],
        "7" => [0, 4, 7, 10],
        "m7" => [0, 3, 7, 10],
        _ => throw new FormatException($"\"{name}\" is not a known chord."),
    });
}
