namespace Ombrix.Content;

/// <summary>One sine of a timbre: its frequency over the note's, its level, and how fast it dies on top of the envelope.</summary>
internal readonly record struct Overtone(float Ratio, float Level, float Damping = 0);

/// <summary>The colour of a tone.</summary>
/// <param name="Vibrato">How far the frequency wavers, as a fraction of it.</param>
internal sealed record Timbre(Overtone[] Overtones, float Vibrato = 0)
{
    public static readonly Timbre Pure = new([new(1, 1)]);
    public static readonly Timbre Wood = new([new(1, 1), new(2.57f, 0.4f, 40), new(4.1f, 0.2f, 70)]);
    public static readonly Timbre Metal = new([new(1, 1), new(1.47f, 0.6f, 4), new(2.76f, 0.5f, 8), new(4.07f, 0.25f, 16)]);
    public static readonly Timbre Bell = new([new(1, 1), new(2, 0.35f, 3), new(3.01f, 0.16f, 6), new(4.2f, 0.08f, 12)]);
    public static readonly Timbre Marimba = new([new(1, 1), new(2, 0.08f, 6), new(4, 0.3f, 18), new(9.2f, 0.04f, 50)]);
    public static readonly Timbre Keys = new([new(1, 1), new(2, 0.42f, 1.5f), new(3, 0.18f, 3), new(4, 0.1f, 5), new(5, 0.04f, 8)]);
    public static readonly Timbre Harp = new([new(1, 1), new(2, 0.5f, 5), new(3, 0.28f, 9), new(4, 0.12f, 14), new(6, 0.05f, 22)]);
    public static readonly Timbre Bass = new([new(1, 1), new(2, 0.5f, 1.5f), new(3, 0.2f, 4), new(4, 0.07f, 8)]);
    public static readonly Timbre Flute = new([new(1, 1), new(2, 0.22f), new(3, 0.09f), new(4, 0.02f)], 0.004f);
    public static readonly Timbre Reed = new([new(1, 1), new(2, 0.1f), new(3, 0.35f), new(5, 0.12f), new(7, 0.03f)], 0.003f);
    public static readonly Timbre Strings = new([new(1, 1), new(1.004f, 0.4f), new(1.997f, 0.35f), new(3.005f, 0.14f)], 0.002f);
    public static readonly Timbre Horn = new([new(1, 1), new(2, 0.6f), new(3, 0.4f), new(4, 0.22f), new(5, 0.12f), new(6, 0.05f)]);
}
