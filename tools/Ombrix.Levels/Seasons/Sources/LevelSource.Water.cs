namespace Ombrix.Levels;

/// <summary>The figures of the water shapes: a river along a path, a lake, and a coast along one side of the land.</summary>
public sealed partial class ShapeSource
{
    /// <summary>A river's course, from one cell through each bend to its end.</summary>
    public List<int[]> Path { get; set; } = [];

    /// <summary>A river's breadth in cells, or how far a coast's sea reaches in from its side.</summary>
    public int Width { get; set; }

    /// <summary>How many levels the bed lies below the water; 1 unless said.</summary>
    public int Depth { get; set; }

    /// <summary>The side of the land that a coast lies along: west, east, south or north.</summary>
    public string Side { get; set; } = "";
}
