namespace Ombrix.Content;

/// <summary>How a sound swells, holds and dies away, in seconds. It starts and ends at exactly nothing.</summary>
internal readonly record struct Envelope(float Attack, float Hold, float Decay)
{
    public float Length => Attack + Hold + Decay;

    public static Envelope Struck(float decay) => new(0.003f, 0, decay);

    public static Envelope Swell(float attack, float decay) => new(attack, 0, decay);

    public float At(float time)
    {
        if (time < Attack)
            return Maths.SmoothStep(time / Attack);
        var faded = Maths.Clamp01((time - Attack - Hold) / Decay);
        return MathF.Exp(-3 * faded) * (1 - faded);
    }
}
