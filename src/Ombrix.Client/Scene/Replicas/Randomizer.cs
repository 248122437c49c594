namespace Utilities;

/// <summary>A small generator whose sequence depends on its seed alone, so that the same terrain always gets the same mesh.</summary>
public sealed class Randomizer
{
    public int Seed;

    public int NextInt(int max)
    {
        Seed = unchecked(Seed * 214013 + 2531011);
        return ((Seed >> 16) & 0x7FFF) % max;
    }
}
