namespace Ombrix.Engine;

/// <summary>A mono recording whose length is known at once, and whose samples are made in the background when first wanted.</summary>
/// <param name="fill">Writes the samples, from -1 to 1, into silence of the sound's length. It runs on any thread.</param>
public sealed class Sound(string name, float seconds, Action<float[]> fill)
{
    public const int SampleRate = 44_100;

    readonly Lock gate = new();
    Task<float[]>? making;

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => seconds;

    /// <summary>Starts making the samples, so that the first playing is not late. Without a speaker there is nothing to do.</summary>
    public void Preload()
    {
        if (Mixer.HasSpeaker)
            Load();
    }

    /// <summary>Makes the samples unless they are made already.</summary>
    public Task<float[]> Load()
    {
        lock (gate)
            return making ??= Task.Run(Make);
    }

    /// <summary>Frees the samples. Whatever is playing them plays on.</summary>
    public void Unload()
    {
        lock (gate)
            making = null;
    }

    public override string ToString() => name;

    float[] Make()
    {
        var samples = new float[Math.Max(1, (int)Math.Round((double)seconds * SampleRate))];
        try
        {
            fill(samples);
        }
        catch (Exception error)
        {
            Array.Clear(samples);
            MainThread.Post(() => Log.Fault(error));
        }

        return samples;
    }
}
