using Brask.Types;
using Ombrix.Content;
using Shared.Model;
using Shared.Model.Utils;

namespace Ombrix.Levels;

/// <summary>
/// Rivers, lakes and coasts. Each floods a set of cells: the water's edge is sunk a level below the shore around it, the bed inside
/// is dug deeper, and the cells are tiled with the largest water surfaces that fit, each lifted to lie flat at the level of its edge,
/// so that the water meets the shore all round.
/// </summary>
public sealed partial class LevelWriter
{
    /// <summary>The water surfaces, largest first, with their footprints.</summary>
    static readonly (string Kind, int Width, int Height)[] Surfaces = [("lake", 4, 4), ("long_lake", 2, 6), ("pond", 2, 2), ("pool", 1, 1)];

    /// <summary>The level of the water in each flooded cell.</summary>
    readonly Dictionary<Vector2I, int> water = [];

    /// <summary>Each water surface laid, with the middle of its footprint and the level its water lies at.</summary>
    readonly Dictionary<string, (Vector2 Centre, int Level)> surfaces = [];

    void River(ShapeSource shape)
    {
        Require(shape.Path.Count >= 2, shape.Line, "river: give its path as two cells or more: path: [[10, 0], [20, 30], [24, 71]]");
        Require(shape.Width is 0 or >= 2, shape.Line, "river: a river is at least 2 cells wide, or it has no bed to hold its water");
        var points = shape.Path.Select(point => Cell(point, shape.Line, "river: path")).Select(static cell => new Vector2(cell.X + 0.5f, cell.Y + 0.5f)).ToList();
        var half = (shape.Width == 0 ? 3 : shape.Width) / 2f;
        Flood(shape, "river", cell => DistanceToPath(Middle(cell), points) < half);
    }

    void Lake(ShapeSource shape)
    {
        if (shape.Path.Count > 0)
        {
            BendingLake(shape);
            return;
        }

        if (shape.At.Length > 0)
        {
            var centre = Cell(shape.At, shape.Line, "lake: at");
            Require(shape.Radius >= 1, shape.Line, "lake: give a round lake a radius of 1 or more, or give from and to for a square one");
            Flood(shape, "lake", cell => Vector2.Distance(Middle(cell), Middle(centre)) < shape.Radius);
            return;
        }

        var (low, high) = Box(shape, "lake");
        Require(high.X > low.X && high.Y > low.Y, shape.Line, "lake: a lake is at least 2 cells each way");
        Flood(shape, "lake", cell => cell.X >= low.X && cell.X <= high.X && cell.Y >= low.Y && cell.Y <= high.Y);
    }

    /// <summary>
    /// A lake that bends along its path, about `width` cells broad, its ends rounded and its shores swelling and narrowing as they go,
    /// so that it reads as a mere and not as a canal.
    /// </summary>
    void BendingLake(ShapeSource shape)
    {
        Require(shape.Path.Count >= 2, shape.Line, "lake: give a bending lake a path of two cells or more: path: [[30, 20], [36, 26], [44, 25]]");
        Require(shape.Width >= 2, shape.Line, "lake: give a bending lake its breadth, 2 cells or more: width: 6");
        var points = shape.Path.Select(point => Middle(Cell(point, shape.Line, "lake: path"))).ToList();
        var half = shape.Width / 2f;
        Flood(shape, "lake", cell =>
        {
            // The swing is a smooth ripple over the map, so the shore stays whole where the path turns.
            var middle = Middle(cell);
            var swing = 0.2f * MathF.Sin(0.31f * middle.X + 0.19f * middle.Y + shape.Line) + 0.12f * MathF.Sin(0.23f * middle.Y - 0.13f * middle.X + shape.Line * 0.6f);
            return DistanceToPath(middle, points) < half * (1 + swing);
        });
    }

    /// <summary>The sea along one side, reaching in by the width, its shore swinging a cell or two in and out.</summary>
    void Coast(ShapeSource shape)
    {
        Require(shape.Width >= 2, shape.Line, "coast: give how far the sea reaches in from its side, 2 cells or more: width: 8");
        var size = model.TerrainModel.Width.V;
        Func<Vector2I, (int Along, int In)> measure = shape.Side switch
        {
            "west" => static cell => (cell.Y, cell.X),
            "east" => cell => (cell.Y, size - 1 - cell.X),
            "south" => static cell => (cell.X, cell.Y),
            "north" => cell => (cell.X, size - 1 - cell.Y),
            _ => throw Fault(shape.Line, $"coast: \"{shape.Side}\" is no side: use west (x = 0), east, south (y = 0) or north"),
        };
        Flood(shape, "coast", cell =>
        {
            var (along, reach) = measure(cell);
            var swing = 1.3 * Math.Sin(along * 0.37 + shape.Line) + 0.9 * Math.Sin(along * 0.13 + shape.Line * 0.5);
            return reach < shape.Width + (int)Math.Round(swing);
        });
    }

    void Flood(ShapeSource shape, string kind, Func<Vector2I, bool> flooded)
    {
        Require(shape.Depth >= 0, shape.Line, $"{kind}: depth counts levels below the water, from 1 up");
        var terrain = model.TerrainModel;
        var cells = CellsWhere(flooded).ToHashSet();

        // Water that another shape has laid stays; a shape that meets it joins it at its level, as a river joins the sea.
        cells.ExceptWith(water.Keys);
        Require(cells.Count > 0, shape.Line, $"{kind}: it covers no dry cell of the land: move it inwards");
        foreach (var cell in cells)
        {
            Require(!taken.TryGetValue(cell, out var other), shape.Line, $"the {kind} floods {other} at ({cell.X}, {cell.Y}): move one of them");
        }

        // The water's edge lies a level below the lowest corner of the shore around it, so that the shore slopes down to the water all
        // round and a bridge can start on it. A corner is under the bed when every cell around it is water; the land beyond the edge
        // counts as water, so that a river runs off it.
        var corners = Corners(cells);
        var around = cells.SelectMany(static cell => Direction.All.Select(direction => cell + direction.Delta)).Where(cell => Inside(cell) && !cells.Contains(cell)).ToHashSet();
        var shore = around.Where(cell => !water.ContainsKey(cell)).ToHashSet();
        bool Wet(Vector2I cell) => !Inside(cell) || cells.Contains(cell) || water.ContainsKey(cell);
        bool Bed(Vector2I corner) => Wet(corner) && Wet(corner - new Vector2I(1, 0)) && Wet(corner - new Vector2I(0, 1)) && Wet(corner - new Vector2I(1, 1));
        int Vertex(Vector2I corner) => TerrainModelUtils.GetVertexIndex(terrain, corner.X, corner.Y);
        var joined = around.Where(water.ContainsKey).Select(cell => water[cell]).ToList();
        var level = joined.Count > 0 ? joined.Min() : corners.Union(Corners(shore)).Min(corner => terrain.Levels[Vertex(corner)]) - 1;
        var depth = shape.Depth == 0 ? 1 : shape.Depth;
        foreach (var corner in corners)
        {
            var index = Vertex(corner);
            terrain.Levels[index] = Bed(corner) ? Math.Min(level - depth, joined.Count > 0 ? terrain.Levels[index] : int.MaxValue) : level;
        }

        foreach (var cell in cells)
            water[cell] = level;
        Paint(cells, Ground.LakeBed);
        Paint(shore, Enum.TryParse<Ground>(shape.Ground, out var ground) ? ground : Ground.WetSand);
        Tile(cells, level, shape.Line);
    }

    /// <summary>
    /// Lifts every water surface to lie flat at its water's level, once the land is shaped: a later shape may have dug the bed under
    /// an earlier one's surface where the two waters meet.
    /// </summary>
    void SettleWater()
    {
        foreach (var (id, (centre, level)) in surfaces)
            model.LevelObjectsModel.Objects[id].Offset.V = new Vector3(0, level * TerrainModel.LevelHeight - Height(centre), 0);
    }

    /// <summary>Covers the cells with the largest water surfaces that fit.</summary>
    void Tile(HashSet<Vector2I> cells, int level, int line)
    {
        var left = new HashSet<Vector2I>(cells);
        foreach (var cell in cells.OrderBy(static cell => cell.Y).ThenBy(static cell => cell.X))
        {
            if (!left.Contains(cell))
                continue;
            var (kind, width, height) = Surfaces.First(surface => Fits(left, cell, surface.Width, surface.Height));
            var footprint = Footprint(cell, 0, new LevelObjectParameters { Width = width, Height = height }).ToList();
            var id = Add($"{kind}-{cell.X}-{cell.Y}", kind, cell, 0, line);
            surfaces[id] = (new Vector2(cell.X + width / 2f, cell.Y + height / 2f), level);
            foreach (var covered in footprint)
            {
                left.Remove(covered);
                taken[covered] = id;
            }
        }
    }

    static bool Fits(HashSet<Vector2I> left, Vector2I cell, int width, int height) =>
        Footprint(cell, 0, new LevelObjectParameters { Width = width, Height = height }).All(left.Contains);

    void Paint(IEnumerable<Vector2I> cells, Ground ground)
    {
        foreach (var cell in cells)
            model.TerrainModel.TextureIndices[TerrainModelUtils.GetCellIndex(model.TerrainModel, cell.X, cell.Y)] = (int)ground;
    }

    /// <summary>The height of the land at a point, between the corners of its cell, read from the levels being written.</summary>
    float Height(Vector2 point)
    {
        var terrain = model.TerrainModel;
        var (x, y) = (Math.Clamp((int)MathF.Floor(point.X), 0, terrain.Width.V - 1), Math.Clamp((int)MathF.Floor(point.Y), 0, terrain.Height.V - 1));
        float Level(int vx, int vy) => terrain.Levels[TerrainModelUtils.GetVertexIndex(terrain, vx, vy)];
        var (east, north) = (point.X - x, point.Y - y);
        var south = Level(x, y) + east * (Level(x + 1, y) - Level(x, y));
        var northEdge = Level(x, y + 1) + east * (Level(x + 1, y + 1) - Level(x, y + 1));
        return (south + north * (northEdge - south)) * TerrainModel.LevelHeight;
    }

    static HashSet<Vector2I> Corners(IEnumerable<Vector2I> cells) =>
        cells.SelectMany(static cell => new[] { cell, cell + new Vector2I(1, 0), cell + new Vector2I(0, 1), cell + new Vector2I(1, 1) }).ToHashSet();

    static Vector2 Middle(Vector2I cell) => new(cell.X + 0.5f, cell.Y + 0.5f);
}
