namespace Ombrix.Engine;

/// <summary>Adds up everything that is playing. The game never waits for it, and cannot tell whether anyone listens.</summary>
public static class Mixer
{
    /// <summary>Louder sums are rounded off towards <see cref="Ceiling"/> instead of clipping.</summary>
    const float Knee = 0.5f;

    /// <summary>Just under −3 dBFS, which no sum reaches, however many sounds play at once.</summary>
    const float Ceiling = 0.7f;

    static readonly List<Voice> Voices = [];

    static Mixer() => ProcessState.OnReset(() =>
    {
        (Sound.Decibels, Music.Decibels, MasterVolume) = (0, 0, 1);
        DisconnectSpeaker();
    });

    public static MixerGroup Sound { get; } = new("Sound");
    public static MixerGroup Music { get; } = new("Music");

    /// <summary>From 0 to 1, over both groups.</summary>
    public static float MasterVolume { get; set; } = 1;

    public static bool HasSpeaker { get; private set; }

    /// <summary>Promises that <see cref="Render"/> will be called from now on.</summary>
    public static void ConnectSpeaker() => HasSpeaker = true;

    public static void DisconnectSpeaker()
    {
        HasSpeaker = false;
        lock (Voices)
            Voices.Clear();
    }

    /// <summary>Writes the next mono samples. The speaker calls it, on its own thread.</summary>
    public static void Render(Span<float> output)
    {
        output.Clear();
        lock (Voices)
        {
            foreach (var voice in Voices)
                voice.AddTo(output, MasterVolume);
            Voices.RemoveAll(static voice => voice.IsOver);
        }

        foreach (ref var sample in output)
        {
            var excess = MathF.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh(excess / (Ceiling - Knee)), sample);
        }
    }

    internal static void Add(Voice voice)
    {
        lock (Voices)
            Voices.Add(voice);
    }
}
