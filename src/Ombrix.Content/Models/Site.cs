using Ombrix.Content.Catalogue;
using Ombrix.Content.Modelling;

namespace Ombrix.Content.Models;

/// <summary>
/// Where things may stand on a station's footprint. The figure's origin is the middle of the footprint, its exit to the north. The
/// track runs up the exit column over the last rows, and the shed over the dispatch cell and the cell behind it hides where cars
/// come and go; the rest of the footprint is the yard.
/// </summary>
sealed class Site(Figure figure, ObjectEntry entry)
{
    public const float ShedHeight = 0.8f;

    readonly LevelObjectParameters footprint = entry.Object;
    readonly ProductionObjectParameters production = entry.Production ?? new() { ExitLength = 1 };

    public Figure Figure => figure;
    public float Width => footprint.Width;
    public float Depth => footprint.Height;
    public float West => -Width / 2;
    public float East => Width / 2;
    public float South => -Depth / 2;
    public float North => Depth / 2;

    /// <summary>The middle of the exit column.</summary>
    public float TrackX => production.ExitOffset + 0.5f - Width / 2;

    /// <summary>The south edge of the cell where trains appear.</summary>
    public float DispatchZ => North - production.ExitLength;

    /// <summary>The yard west of the track, as its middle and its width; zero wide if the track runs along the west edge.</summary>
    public (float X, float Width) WestYard => ((West + TrackX - 0.5f) / 2, TrackX - 0.5f - West);

    public (float X, float Width) EastYard => ((East + TrackX + 0.5f) / 2, East - TrackX - 0.5f);

    /// <summary>The depth behind the shed, south of it, in the track's column.</summary>
    public float BackDepth => DispatchZ - 1 - South;

    public void Plot(Color color) => figure.Plot(color, Width, Depth);

    /// <summary>
    /// The loading shed over the dispatch cell and the one behind it, open to the north. It is the same plain goods shed at every
    /// works, low and dark under a ridge of the works' colour, so that what the works makes is told by what stands round it.
    /// </summary>
    public void Shed(Color wall, Color roof, float height = ShedHeight)
    {
        var (from, to) = (DispatchZ - 1, DispatchZ + 1);
        var middle = (from + to) / 2;
        // Cars stand up to 0.68 high, so the eaves clear them.
        var eaves = height - 0.1f;
        var boards = Color.Lerp(wall, Palette.Timber, 0.35f);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            figure.Box(boards, TrackX + side * 0.46f, 0, middle, 0.06f, eaves, to - from);
            figure.Box(boards.Darker(0.2f), TrackX + side * 0.47f, 0, middle, 0.07f, 0.12f, to - from);
        }

        figure.Box(boards, TrackX, 0, from + 0.03f, 0.98f, eaves, 0.06f);
        figure.GableRoof(Palette.Slate.Darker(0.12f), boards.Darker(0.1f), TrackX, eaves, middle, 0.98f, 0.18f, to - from);
        figure.Box(roof, TrackX, eaves + 0.18f + 0.03f, middle, 0.12f, 0.05f, to - from + 0.1f);
    }

    /// <summary>A platform beside the track, along the open rows.</summary>
    public void Platform(float side)
    {
        var length = North - DispatchZ - 1;
        if (length > 0.1f)
            figure.Box(Palette.Stone, TrackX + side * 0.42f, 0, DispatchZ + 1 + length / 2, 0.14f, 0.12f, length - 0.05f);
    }
}
