namespace Ombrix.Engine;

/// <summary>Sounds whose volume is set together.</summary>
public sealed class MixerGroup
{
    /// <summary>This level, and any lower one, is silence.</summary>
    public const float SilentDecibels = -80;

    internal MixerGroup(string name) => Name = name;

    public string Name { get; }

    /// <summary>0 leaves the sounds as they are.</summary>
    public float Decibels { get; set; }

    internal float Gain => Decibels > SilentDecibels ? MathF.Pow(10, Decibels / 20) : 0;
}
