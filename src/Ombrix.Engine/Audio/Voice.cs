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

    readonly Task<float[]> making = sound.Load();
    double cursor = (double)startSeconds * Sound.SampleRate;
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

    float Mix(Span<float> output, float[] samples, float level, float target, bool halted)
    {
        var loops = Loops;
        for (var i = 0; i < output.Length && !(halted && level == 0); i++)
        {
            if (cursor >= samples.Length)
            {
                if (!loops)
                {
                    over = true;
                    break;
                }

                cursor %= samples.Length;
            }

            var index = (int)cursor;
            var next = index + 1 < samples.Length ? samples[index + 1] : loops ? samples[0] : 0;
            level = Maths.MoveTowards(level, target, released || fadingIn ? FadePerSample : RampPerSample);
            output[i] += float.Lerp(samples[index], next, (float)(cursor - index)) * level;
            cursor += rate;
        }

        return level;
    }
}
