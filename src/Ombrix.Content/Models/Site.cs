using Ombrix.Content.Catalogue;
using Ombrix.Content.Modelling;

namespace Ombrix.Content.Models;

/// <summary>
/// Where things may stand on a station's footprint. The figure's origin is the middle of the footprint, its exit to the north. The
/// track runs up the exit column over the last rows, and whatever covers the dispatch cell and the cell behind it (a station's shed,
/// the building of a works) hides where cars come and go, leaving them a way out to the north; the rest of the footprint is the yard.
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

    public void Plot(Color color) => figure.Plot(color, Width, Depth);

    /// <summary>
    /// The loading shed over the dispatch cell and the one behind it, open to the north: the plain goods shed of a station, low and
    /// dark under a ridge of the station's colour. A works has its own building there instead (<see cref="Hall"/>, <see cref="Turned"/>).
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

    /// <summary>How high the way for cars stays open under whatever stands over the track.</summary>
    public const float Clear = 0.74f;

    /// <summary>Half the width of the way for cars through a works.</summary>
    public const float WayHalf = 0.25f;

    /// <summary>The south end of the two cells that a works covers over its track: the dispatch cell and the one behind it.</summary>
    public float CoverSouth => DispatchZ - 1;

    public float CoverNorth => DispatchZ + 1;

    /// <summary>
    /// A block of walls over the two covered cells of the track, from one x to another and back to <paramref name="south"/>, with the
    /// track's way through it open to the north and lined in shadow. What the works is stands on it or rises out of it.
    /// </summary>
    public void Hall(Color wall, float west, float east, float height, float? south = null, Color? top = null)
    {
        var (from, to) = (south ?? CoverSouth, CoverNorth);
        var (left, right) = (TrackX - WayHalf, TrackX + WayHalf);
        if (left - west > 0.01f)
            figure.Box(wall, (west + left) / 2, 0, (from + to) / 2, left - west, height, to - from, top);
        if (east - right > 0.01f)
            figure.Box(wall, (right + east) / 2, 0, (from + to) / 2, east - right, height, to - from, top);
        var back = from + 0.05f;
        figure.Box(wall, TrackX, 0, (from + back) / 2, right - left, height, back - from, top);
        if (height > Clear)
            figure.Box(wall, TrackX, Clear, (back + to) / 2, right - left, height - Clear, to - back, top);
        Way(Clear, south: from);
    }

    /// <summary>Rows of windows round a hall's walls, leaving the way in clear.</summary>
    public void Windows(Color glass, float west, float east, float height, float y = 0, int storeys = 1, float spacing = 0.3f, float? south = null)
    {
        var (from, to) = (south ?? CoverSouth, CoverNorth);
        var storey = height / storeys;
        for (var side = 0; side < 4; side++)
        {
            var length = side % 2 == 0 ? east - west : to - from;
            var count = Math.Max(1, (int)(length / spacing));
            for (var i = 0; i < count * storeys; i++)
            {
                var along = (i % count + 0.5f) * length / count;
                var bottom = y + (i / count + 0.35f) * storey;
                var (width, tall) = (spacing * 0.45f, storey * 0.42f);
                var x = side switch { 0 => west + along, 2 => east - along, 1 => west, _ => east };
                if (side == 2 && bottom < Clear && MathF.Abs(x - TrackX) < WayHalf + width / 2 + 0.02f)
                    continue;
                var (px, pz, yaw) = side switch
                {
                    0 => (x, from - 0.006f, 0f),
                    1 => (west - 0.006f, to - along, 90f),
                    2 => (x, to + 0.006f, 180f),
                    _ => (east + 0.006f, from + along, 270f),
                };
                using var _ = figure.At(px, bottom, pz, yaw: yaw);
                figure.Pane(glass, 0, 0, 0, width, tall);
            }
        }
    }

    /// <summary>The shadowed lining of the way into a works: its two sides, its back and its ceiling, seen from inside.</summary>
    public void Way(float height, float? north = null, float half = WayHalf, float? south = null)
    {
        var (from, to) = ((south ?? CoverSouth) + 0.05f, north ?? CoverNorth);
        var (left, right) = (TrackX - half + 0.004f, TrackX + half - 0.004f);
        var shade = Palette.Coal.Lighter(0.08f);
        figure.Face(shade, new(left, 0, from), new(left, height, from), new(left, height, to), new(left, 0, to));
        figure.Face(shade, new(right, 0, to), new(right, height, to), new(right, height, from), new(right, 0, from));
        figure.Face(shade.Lighter(0.05f), new(right, 0, from + 0.004f), new(right, height, from + 0.004f), new(left, height, from + 0.004f), new(left, 0, from + 0.004f));
        figure.Face(shade.Darker(0.1f), new(left, height - 0.004f, from), new(left, height - 0.004f, to), new(right, height - 0.004f, to), new(right, height - 0.004f, from));
    }

    /// <summary>
    /// A turned shape standing over the covered cells, from its profile going up, with the way for cars cut through its foot on the
    /// north side and lined in shadow. Its middle must be on the track, and its south side behind where cars run.
    /// </summary>
    public void Turned(Color color, float z, int sides, params ReadOnlySpan<(float Radius, float Height)> profile)
    {
        // The profile gains a ring at the height of the way, so that the faces below it can be left out over the track.
        var rings = new List<(float Radius, float Height)>();
        for (var i = 0; i < profile.Length; i++)
        {
            if (i > 0 && profile[i - 1].Height < Clear && profile[i].Height > Clear)
            {
                var t = (Clear - profile[i - 1].Height) / (profile[i].Height - profile[i - 1].Height);
                rings.Add((Maths.Lerp(profile[i - 1].Radius, profile[i].Radius, t), Clear));
            }

            rings.Add(profile[i]);
        }

        var lower = Solids.Ring(TrackX, rings[0].Height, z, rings[0].Radius, sides);
        var opening = 0f;
        foreach (var (radius, height) in rings.Skip(1))
        {
            var upper = Solids.Ring(TrackX, height, z, radius, sides);
            for (var i = 0; i < sides; i++)
            {
                var next = (i + 1) % sides;
                var (a, b) = (MathF.Min(lower[i].X, upper[i].X) - TrackX, MathF.Min(lower[next].X, upper[next].X) - TrackX);
                var (c, d) = (MathF.Max(lower[i].X, upper[i].X) - TrackX, MathF.Max(lower[next].X, upper[next].X) - TrackX);
                if (height <= Clear && lower[i].Z > z && lower[next].Z > z && MathF.Min(a, b) < 0.22f && MathF.Max(c, d) > -0.22f)
                    opening = MathF.Max(opening, MathF.Max(MathF.Max(MathF.Abs(a), MathF.Abs(b)), MathF.Max(MathF.Abs(c), MathF.Abs(d))));
                else
                    figure.Face(color, lower[i], lower[next], upper[next], upper[i]);
            }

            lower = upper;
        }

        figure.Face(color, lower);
        var mouth = Solids.Ring(TrackX, 0, z, rings[0].Radius, sides).Where(corner => corner.Z > z).Max(corner => corner.Z);
        Way(Clear, mouth + 0.01f, MathF.Max(opening - 0.01f, WayHalf));
    }

    /// <summary>Posts at the corners of the covered cells and beams along their tops, for a bin, a tank or a deck to stand on.</summary>
    public void Legs(Color color, float height, float west, float east, float? south = null)
    {
        var (from, to) = (south ?? CoverSouth, CoverNorth);
        foreach (var x in (ReadOnlySpan<float>)[west + 0.04f, TrackX - WayHalf - 0.04f, TrackX + WayHalf + 0.04f, east - 0.04f])
        {
            if (x < west || x > east)
                continue;
            foreach (var z in (ReadOnlySpan<float>)[from + 0.05f, (from + to) / 2, to - 0.05f])
                figure.Box(color, x, 0, z, 0.07f, height, 0.07f);
            figure.Box(color.Darker(0.15f), x, height - 0.08f, (from + to) / 2, 0.08f, 0.08f, to - from);
        }
    }

    /// <summary>A platform beside the track, along the open rows.</summary>
    public void Platform(float side)
    {
        var length = North - DispatchZ - 1;
        if (length > 0.1f)
            figure.Box(Palette.Stone, TrackX + side * 0.42f, 0, DispatchZ + 1 + length / 2, 0.14f, 0.12f, length - 0.05f);
    }
}
