namespace Ombrix.Engine;

/// <summary>A value over time, given by keys in rising order of time. It holds the first value before them and the last after.</summary>
public sealed class Curve<T>(Func<T, T, float, T> blend, (float Time, T Value)[] keys)
{
    /// <summary>Whether the value slows to a halt at each key, rather than moving evenly between them.</summary>
    public bool Eased { get; init; }

    public T At(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;

        var fraction = Maths.InverseLerp(keys[next - 1].Time, keys[next].Time, time);
        return blend(keys[next - 1].Value, keys[next].Value, Eased ? Maths.SmoothStep(fraction) : fraction);
    }
}

/// <summary>Makes curves of the usual kinds of value.</summary>
public static class Curve
{
    public static Curve<float> Linear(params (float Time, float Value)[] keys) => new(Maths.Lerp, keys);

    public static Curve<Vector3> Linear(params (float Time, Vector3 Value)[] keys) => new(Vector3.Lerp, keys);

    public static Curve<Color> Linear(params (float Time, Color Value)[] keys) => new(Color.Lerp, keys);

    public static Curve<float> Eased(params (float Time, float Value)[] keys) => new(Maths.Lerp, keys) { Eased = true };

    public static Curve<Vector3> Eased(params (float Time, Vector3 Value)[] keys) => new(Vector3.Lerp, keys) { Eased = true };
}
