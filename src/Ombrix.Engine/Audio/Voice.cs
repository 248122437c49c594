namespace Ombrix.Engine;

/// <summary>One playing of a sound, as the speaker's thread sees it. Every change of level is a short ramp, so none clicks.</summary>
internal sealed class Voice(Sound sound, SoundSource source, float startSeconds, float volume, bool isOneShot)
{
    const float RampPerSample = 1 / (0.008f * Sound.SampleRate);

    /// <summary>
    /// Coming in and going out take longer: a loop that starts again from its beginning crosses over from where it was, and a short
    /// crossing of two stretches of noise is heard as a tick.
    /// </summary>
    const float FadePerSample = 1 / (0.04f * Sound.SampleRate);

    /// <summary>The length of the stretches that a sound played faster than it may rise is read in, about 46 ms.</summary>
    const int Grain = 2048;

    /// <summary>Each stretch swells and dies away so that the two that overlap always add up to exactly the sound.</summary>
    static readonly float[] Window = [.. Enumerable.Range(0, Grain).Select(static i => MathF.Pow(MathF.Sin(MathF.PI * i / Grain), 2))];

    readonly Task<float[]> making = sound.Load();
    double cursor = (double)startSeconds * Sound.SampleRate;

    // Two read heads, half a stretch apart, each starting again from the cursor at the start of its stretch.
    readonly double[] heads = [(double)startSeconds * Sound.SampleRate, (double)startSeconds * Sound.SampleRate];
    int age;
    float? gain;
    bool fadingIn;
    float rate = 1;
    volatile bool released;
    volatile bool over;
    volatile float nearness = float.NaN;

    public bool IsOver => over;

    /// <summary>How near the camera a one-shot played at a point of its own is, set from the main thread; NaN follows the source.</summary>
    public float Nearness
    {
        get => nearness;
        set => nearness = value;
    }

    bool Loops => !isOneShot && source.Loops;

    /// <summary>Fades the voice out for good.</summary>
    public void Release() => released = true;

    public void AddTo(Span<float> output, float masterVolume)
    {
        if (!making.IsCompletedSuccessfully)
        {
            over = released;
            return;
        }

        var pitch = source.Pitch;
        var halted = released || source.IsPaused || pitch <= 0;
        var near = float.IsNaN(nearness) ? source.Nearness : nearness;
        var target = halted ? 0 : volume * source.Volume * near * source.Group.Gain * masterVolume;
        rate = halted ? rate : pitch;

        // A sound played from its start keeps its attack; a loop, or a sound entered in the middle, fades in.
        if (gain is null)
            fadingIn = cursor != 0 || Loops;
        gain = Mix(output, making.Result, gain ?? (fadingIn ? 0 : target), target, halted);
        fadingIn &= gain < target;
        if (released && gain == 0)
            over = true;
    }

    /// <summary>
    /// Up to <see cref="SoundSource.HighestRise"/> the sound is read at its rate, higher and faster together. Past it, the time of the
    /// sound still runs at the full rate, but the two heads read it no faster than that rise: short overlapping stretches, each taken
    /// from where the sound is by then, so that a machine at four times the speed works four times as fast without a shriek.
    /// </summary>
    float Mix(Span<float> output, float[] samples, float level, float target, bool halted)
    {
        var loops = Loops;
        var (length, read) = ((double)samples.Length, Math.Min(rate, SoundSource.HighestRise));
        for (var i = 0; i < output.Length && !(halted && level == 0); i++)
        {
            if (cursor >= length)
            {
                // A sound read in stretches is over once both have read past its end, each dying away with its window.
                if (!loops && (rate <= SoundSource.HighestRise || (heads[0] >= length - 1 && heads[1] >= length - 1)))
                {
                    over = true;
                    break;
                }

                cursor = loops ? cursor % length : length;
            }

            var other = (age + Grain / 2) % Grain;
            if (age == 0)
                heads[0] = cursor;
            if (other == 0)
                heads[1] = cursor;

            level = Maths.MoveTowards(level, target, released || fadingIn ? FadePerSample : RampPerSample);
            var value = rate <= SoundSource.HighestRise
                ? At(samples, cursor, loops)
                : Window[age] * At(samples, heads[0], loops) + Window[other] * At(samples, heads[1], loops);
            output[i] += value * level;

            for (var head = 0; head < 2; head++)
            {
                heads[head] += read;
                if (loops && heads[head] >= length)
                    heads[head] %= length;
            }

            age = (age + 1) % Grain;
            cursor += rate;
        }

        return level;
    }

    static float At(float[] samples, double position, bool loops)
    {
        var index = (int)position;
        if (index >= samples.Length)
            return 0;
        var next = index + 1 < samples.Length ? samples[index + 1] : loops ? samples[0] : 0;
        return float.Lerp(samples[index], next, (float)(position - index));
    }
}
