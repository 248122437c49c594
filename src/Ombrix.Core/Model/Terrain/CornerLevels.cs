namespace Shared.Model.Utils;

/// <summary>Reads four integers as the corner levels of a cell: south-west, south-east, north-west, north-east.</summary>
public static class CornerLevels
{
    extension(Vector4I levels)
    {
        public int Lowest => Math.Min(Math.Min(levels.X, levels.Y), Math.Min(levels.Z, levels.W));

        public int Highest => Math.Max(Math.Max(levels.X, levels.Y), Math.Max(levels.Z, levels.W));
    }
}
