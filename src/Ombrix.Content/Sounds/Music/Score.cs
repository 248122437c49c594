namespace Ombrix.Content;

/// <summary>A stretch of melody over its chords, in the <see cref="Notation"/>.</summary>
internal sealed record Strain(string Chords, string Melody);

/// <summary>One playing of a strain: who has the melody, and whether strings hold the chords behind it.</summary>
internal sealed record Section(Strain Strain, Instrument Lead, bool Strings = false);

/// <summary>A piece of music. Its patterns have one character for each eighth of a bar, and "." for silence.</summary>
internal sealed record Score(string Name, float QuartersPerMinute)
{
    public required Section[] Form { get; init; }
    public required Instrument Accompanist { get; init; }

    /// <summary>A digit is that note of the chord, counted upwards from 0; "x" is the whole chord.</summary>
    public required string Accompaniment { get; init; }

    /// <summary>"1" is the root and "5" the fifth.</summary>
    public required string Bass { get; init; }

    /// <summary>"X" is a stroke of the brush and "x" a light one.</summary>
    public string Brushes { get; init; } = "";

    /// <summary>How late the off-beat eighths come, as a fraction of an eighth.</summary>
    public float Swing { get; init; }

    public int EighthsPerBar => Accompaniment.Length;
    public float EighthSeconds => 30 / QuartersPerMinute;
    public float Seconds => Form.Sum(static section => Notation.Harmony(section.Strain.Chords).Length) * EighthsPerBar * EighthSeconds;
}
