namespace Ombrix.Content;

/// <summary>The two raw materials of every sound: tones and filtered noise.</summary>
internal static class Synth
{
    const int Rate = Sound.SampleRate;
    const float HighestHertz = 14_000;
    const float VibratoHertz = 5.2f;
    const float VibratoOnset = 0.4f;

    /// <summary>A tone that glides from one frequency to the other.</summary>
    public static float[] Tone(Timbre timbre, Envelope envelope, float hertz, float endHertz)
    {
        var samples = new float[(int)(envelope.Length * Rate)];
        var overtones = Array.FindAll(timbre.Overtones, overtone => overtone.Ratio * MathF.Max(hertz, endHertz) < HighestHertz);
        var ratios = Array.ConvertAll(overtones, static overtone => (double)overtone.Ratio);
        var levels = Array.ConvertAll(overtones, static overtone => (double)overtone.Level);
        var losses = Array.ConvertAll(overtones, static overtone => Math.Exp(-overtone.Damping / (double)Rate));
        var glide = Math.Pow(endHertz / hertz, 1.0 / samples.Length);
        var (phase, step) = (0.0, Math.Tau * hertz / Rate);
        for (var i = 0; i < samples.Length; i++, step *= glide)
        {
            var (time, sum) = (i / (float)Rate, 0.0);
            for (var k = 0; k < ratios.Length; k++)
                sum += Math.Sin(phase * ratios[k]) * (levels[k] *= losses[k]);
            samples[i] = (float)sum * envelope.At(time);
            phase += step * (1 + timbre.Vibrato * MathF.Min(1, time / VibratoOnset) * MathF.Sin(MathF.Tau * VibratoHertz * time));
        }

        return samples;
    }

    /// <summary>Noise in a band that glides from one frequency to the other, about as loud as a tone whatever the band.</summary>
    /// <param name="focus">1 is a broad rush; 10 is nearly a whistle.</param>
    public static float[] Noise(Chance chance, int count, float hertz, float endHertz, float focus)
    {
        var samples = new float[count];
        var (first, second) = (new BandFilter(), new BandFilter());
        var energy = 0.0;
        for (var i = 0; i < count; i++)
        {
            var tuning = MathF.Tan(MathF.PI * hertz * MathF.Pow(endHertz / hertz, i / (float)count) / Rate);
            samples[i] = second.Pass(first.Pass(chance.Range(-1f, 1f), tuning, focus), tuning, focus);
            energy += samples[i] * samples[i];
        }

        var gain = 0.4f / (float)Math.Sqrt(energy / count);
        for (var i = 0; i < count; i++)
            samples[i] *= gain;
        return samples;
    }

    /// <summary>A state-variable band-pass filter, which stays stable while its tuning moves.</summary>
    struct BandFilter
    {
        float band;
        float low;

        public float Pass(float input, float tuning, float focus)
        {
            var output = (band + tuning * (input - low)) / (1 + tuning * (tuning + 1 / focus));
            band = 2 * output - band;
            low += 2 * tuning * output;
            return output;
        }
    }
}
