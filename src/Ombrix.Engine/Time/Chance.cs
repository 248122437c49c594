namespace Ombrix.Engine;

/// <summary>A stream of random numbers that is the same for a seed on every machine and version of .NET.</summary>
public sealed class Chance(ulong seed)
{
    ulong state = seed;

    /// <summary>For whatever decides play. Nothing else draws from it, so a level repeats exactly.</summary>
    public static Chance Rules { get; } = new(1);

    /// <summary>For the noise that stored values are split with.</summary>
    public static Chance Noise { get; } = new(2);

    /// <summary>For looks and sounds.</summary>
    public static Chance Decoration { get; } = new(3);

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Fraction() => (Next() >> 40) / (float)(1 << 24);

    public float Range(float min, float max) => min + (max - min) * Fraction();

    /// <summary>The maximum is excluded; an empty range gives the minimum.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    internal static void SeedStreams(ulong seed)
    {
        var source = new Chance(seed);
        (Rules.state, Noise.state, Decoration.state) = (source.Next(), source.Next(), source.Next());
    }

    ulong Next()
    {
        var mixed = state += 0x9E3779B97F4A7C15;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return mixed ^ (mixed >> 31);
    }
}
