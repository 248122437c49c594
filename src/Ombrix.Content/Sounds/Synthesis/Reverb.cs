namespace Ombrix.Content;

/// <summary>A soft room: parallel echoes that dull as they repeat, smeared by all-pass filters.</summary>
internal static class Reverb
{
    const float Dullness = 0.45f;
    const float Smear = 0.6f;

    // In samples; primes, so that the echoes never fall into step.
    static readonly int[] Echoes = [1327, 1559, 1801, 2053, 2311, 2617];
    static readonly int[] Smears = [541, 211, 79];

    /// <summary>The room's answer alone, which lasts <paramref name="seconds"/> longer than the sound.</summary>
    public static float[] Of(float[] dry, float seconds)
    {
        var wet = new float[dry.Length + (int)(seconds * Sound.SampleRate)];
        foreach (var delay in Echoes)
            AddEcho(dry, wet, delay, feedback: MathF.Pow(0.001f, delay / (seconds * Sound.SampleRate)));
        foreach (var delay in Smears)
            SmearInPlace(wet, delay);
        return wet;
    }

    static void AddEcho(float[] dry, float[] wet, int delay, float feedback)
    {
        var line = new float[delay];
        var dulled = 0f;
        for (var i = 0; i < wet.Length; i++)
        {
            dulled = line[i % delay] * (1 - Dullness) + dulled * Dullness;
            line[i % delay] = (i < dry.Length ? dry[i] : 0) + dulled * feedback;
            wet[i] += dulled / Echoes.Length;
        }
    }

    static void SmearInPlace(float[] samples, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = line[i % delay];
            line[i % delay] = samples[i] + delayed * Smear;
            samples[i] = delayed - line[i % delay] * Smear;
        }
    }
}
