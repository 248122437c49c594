namespace Ombrix.Content;

/// <summary>The samples of a sound being made. On a loop, what runs past the end comes round to the start, leaving no seam.</summary>
internal sealed class Tape(float[] samples, bool loops)
{
    const int Rate = Sound.SampleRate;
    const float ClosingFade = 0.04f;

    /// <summary>Seeded, so that a sound is the same every time.</summary>
    public Chance Chance { get; } = new((ulong)samples.Length);

    public float Length => samples.Length / (float)Rate;

    /// <param name="peak">The level of the loudest sample, in decibels below full scale.</param>
    public static Sound Once(string name, float seconds, float peak, Action<Tape> recipe) => Record(name, seconds, peak, false, recipe);

    /// <inheritdoc cref="Once"/>
    public static Sound Loop(string name, float seconds, float peak, Action<Tape> recipe) => Record(name, seconds, peak, true, recipe);

    public Tape Add(float at, float[] part, float level)
    {
        var start = (int)((double)at * Rate);
        var count = loops ? part.Length : Math.Min(part.Length, samples.Length - start);
        for (var i = 0; i < count; i++)
            samples[(start + i) % samples.Length] += part[i] * level;
        return this;
    }

    public Tape Tone(float at, Timbre timbre, float hertz, Envelope envelope, float level = 1, float? to = null) =>
        Add(at, Synth.Tone(timbre, envelope, hertz, to ?? hertz), level);

    /// <summary>Notes such as "C5 E5 G5", one every <paramref name="gap"/> seconds; a gap of 0 makes a chord.</summary>
    public Tape Notes(float at, Timbre timbre, string notes, float gap, Envelope envelope, float level = 1)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
            Tone(at + index * gap, timbre, Notation.Hertz(Notation.Key(note)), envelope, level);
        return this;
    }

    public Tape Noise(float at, float hertz, Envelope envelope, float level = 1, float? to = null, float focus = 0.8f)
    {
        var noise = Synth.Noise(Chance, (int)(envelope.Length * Rate), hertz, to ?? hertz, focus);
        for (var i = 0; i < noise.Length; i++)
            noise[i] *= envelope.At(i / (float)Rate);
        return Add(at, noise, level);
    }

    /// <summary>Something heavy landing.</summary>
    public Tape Thud(float at, float hertz, float decay, float level = 1) =>
        Tone(at, Timbre.Bass, hertz, Envelope.Struck(decay), level, to: hertz / 2);

    /// <summary>Something small and hard being hit.</summary>
    public Tape Knock(float at, float hertz, float level = 1) =>
        Tone(at, Timbre.Wood, hertz, Envelope.Struck(0.07f), level).Noise(at, hertz * 3, Envelope.Struck(0.025f), level / 2);

    /// <summary>Small knocks at random, growing fainter: falling stones, crackling fire.</summary>
    public Tape Scatter(float from, float until, int count, float hertz, float level) => Repeat(count, from, (until - from) / count, at =>
        Knock(at + Chance.Range(0, 0.05f), hertz * Chance.Range(0.6f, 1.6f), level * float.Lerp(1, 0.2f, (at - from) / (until - from))));

    public Tape Repeat(int count, float from, float gap, Action<float> add)
    {
        for (var i = 0; i < count; i++)
            add(from + i * gap);
        return this;
    }

    /// <summary>A tone from end to end of a loop, tuned to a whole number of cycles.</summary>
    public Tape Drone(Timbre timbre, float hertz, float level)
    {
        foreach (var overtone in timbre.Overtones)
        {
            var step = Math.Tau * Math.Round(hertz * overtone.Ratio * Length) / samples.Length;
            for (var i = 0; i < samples.Length; i++)
                samples[i] += (float)Math.Sin(step * i) * overtone.Level * level;
        }

        return this;
    }

    /// <summary>Even noise from end to end of a loop, its end fading into its start.</summary>
    public Tape Rush(float hertz, float level, float focus = 0.8f)
    {
        var overlap = samples.Length / 4;
        var noise = Synth.Noise(Chance, samples.Length + overlap, hertz, hertz, focus);
        for (var i = 0; i < overlap; i++)
        {
            var gain = MathF.Sin(MathF.PI / 2 * i / overlap);
            noise[i] *= gain;
            noise[^(i + 1)] *= gain;
        }

        return Add(0, noise, level);
    }

    /// <summary>Puts everything so far into a room.</summary>
    public Tape Echo(float level, float seconds = 1) => Add(0, Reverb.Of(samples, seconds), level);

    static Sound Record(string name, float seconds, float peak, bool loops, Action<Tape> recipe) => new(name, seconds, samples =>
    {
        var tape = new Tape(samples, loops);
        recipe(tape);
        tape.Finish(peak);
    });

    void Finish(float peakDecibels)
    {
        var fade = loops ? 0 : Math.Min((int)(ClosingFade * Rate), samples.Length / 4);
        for (var i = 0; i < fade; i++)
            samples[^(i + 1)] *= Maths.SmoothStep(i / (float)fade);

        var gain = MathF.Pow(10, peakDecibels / 20) / samples.Max(MathF.Abs);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }
}
