namespace Ombrix.Engine;

/// <summary>Named groups of objects that cameras and rays choose between. A name gets its number when it is first used.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int All = ~0;

    static readonly List<string> Names = [nameof(Default)];

    public static int Named(string name)
    {
        if (!Names.Contains(name))
            Names.Add(name);
        return Names.IndexOf(name);
    }

    public static int MaskOf(string name) => 1 << Named(name);

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
