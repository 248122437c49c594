/*
 * Builds a game model from a parsed level source and serializes it to bytes. Build fills one
 * shared model in a fixed order: size, land, water, buildings, then whole-level checks, then
 * scenery. Each step leans on what earlier ones left behind, for cell checks need the terrain's
 * size, exits need finished land, and scenery needs to know which cells are occupied. The map of
 * taken cells, shared with the water code, is how shapes, buildings and scenery keep off one
 * another. A broken rule goes through Require or Fault, which throw and so end the build at the
 * first fault found.
 */
using Brask.Types;
using Client;
using Echora.Implementation.Model;
using Ombrix.Content;
using Ombrix.Content.Catalogue;
using Server.ActionHandlers;
using Shared.Model;
using Shared.Model.Utils;
using World;

namespace Ombrix.Levels;

/// <summary>
/// Turns a level's source into the level file that the game reads, and refuses a source that could not be played as written. A
/// fault names the file, the line and the mend.
/// </summary>
public sealed partial class LevelWriter(string file)
{
    /// <summary>The three-star time shown is the stored one plus this, which the game adds to every level.</summary>
    public const int AddedSeconds = 120;

    /// <summary>
    /// Filled in place and read back by later steps, so a writer holds the state of one level and
    /// cannot build a second.
    /// </summary>
    readonly KxModel model = new();

    /// <summary>The cells that buildings and their exits take; scenery keeps off them.</summary>
    readonly Dictionary<Vector2I, string> taken = [];

    /// <summary>Written the way the game writes every level file, with its version stamped.</summary>
    public static byte[] Write(string file, LevelSource source)
    {
        using var stream = new MemoryStream();
        // The model is built in full before the serializer is called, so a fault in the source
        // throws before any bytes are written.
        ModelSerializer.Serialize(stream, Model(file, source));
        return stream.ToArray();
    }

    /// <summary>
    /// Takes a fresh writer for each call, because the model, the taken cells and the water all
    /// pile up in its fields.
    /// </summary>
    public static KxModel Model(string file, LevelSource source) => new LevelWriter(file).Build(source);

    public static bool IsTemplate(string id) => Catalogue.Find(id) is not null;

    /// <summary>
    /// The order of the calls matters: moving one can make a check read land, stations or taken
    /// cells that are not there yet.
    /// </summary>
    KxModel Build(LevelSource source)
    {
        Require(source.Name.Length > 0, 0, "the level has no name: add name: LevelN");
        // A source without an exemption passes at once. One that has it needs both a listed rule
        // and a reason that is more than blanks.
        Require(source.Exempt is not { } exempt || (exempt.Rule is ExemptionSource.Money or ExemptionSource.Challenge && !string.IsNullOrWhiteSpace(exempt.Why)),
            source.Exempt?.Line ?? 0, $"exempt: name the rule, {ExemptionSource.Money} or {ExemptionSource.Challenge}, and say why in one line");
        // The pattern wants exactly three times. Equal neighbours pass, so [600, 420, 420] is
        // accepted, while [300, 420, 600] fails at 300 >= 420.
        Require(source.Stars is [var one, var two, var three] && one >= two && two >= three && three > 0, 0,
            "stars needs three times in seconds that fall from one star to three, as in stars: [600, 420, 300]");
        var general = model.GeneralModel;
        general.LevelName.V = source.Name;
        (general.Time1Star.V, general.Time2Stars.V, general.Time3Stars.V) = (source.Stars[0], source.Stars[1], source.Stars[2]);
        general.Funds.V = source.Money;
        // First throws if the catalogue has no bridge that is not a tunnel, and likewise below if
        // it has no tunnel; neither choice comes from the source.
        general.BridgeId.V = Bridges.Kinds.First(static kind => !kind.IsTunnel).Id;
        general.TunnelId.V = Bridges.Kinds.First(static kind => kind.IsTunnel).Id;
        Challenge(general.ChallengeA, source.ChallengeA, "challengeA");
        Challenge(general.ChallengeB, source.ChallengeB, "challengeB");
        Trains(source.Trains);
        // Must come before the land and anything placed on it, since Inside measures cells against
        // the width and height set here.
        Terrain(source.Size);
        // Shapes run in the order they are written, and that order shows: a plateau overwrites an
        // earlier hill, a hill after it rises from the plateau, and a river joins water already
        // laid.
        source.Land.ForEach(Shape);
        SettleWater();
        foreach (var station in source.Stations)
            Place(station);
        Borderlands(source);
        foreach (var city in source.Cities)
            City(city);
        foreach (var item in source.Objects)
            Place(item);
        PlaceSpecials(source);
        FinishStations(source);
        // Runs once the stations and their stock are in the model, because both decide what the
        // level can supply.
        CheckSupplies(source);
        CheckHalts(source);
        // Seeded by the level's name, so the same source gives the same scenery each time and a
        // new name scatters it afresh. One generator serves the clumps in turn, so changing one
        // clump also shifts those after it.
        var random = new Random(StableSeed(source.Name));
        // Scenery comes last so that it fits itself around the cells that water, buildings and
        // exits have taken. A random pick can move elsewhere, whereas a building has a fixed
        // place.
        foreach (var clump in source.Scenery)
            Clump(clump, random);
        return model;
    }

    void Challenge(ChallengeInfoProperty challenge, ChallengeSource? source, string key)
    {
        // A challenge left out of the source keeps whatever the new model holds by default.
        if (source is null)
            return;
        Require(Enum.TryParse<ChallengeType>(source.Type, out var type), source.Line,
            $"{key}: \"{source.Type}\" is no kind of challenge: use one of {string.Join(", ", Enum.GetNames<ChallengeType>())}");
        (challenge.Type.V, challenge.Argument.V) = (type, source.Argument);
    }

    void Trains(TrainsSource source)
    {
        // Generations left out mean the first two.
        var generations = source.Generations ?? [1, 2];
        // The list needs exactly two numbers, and they may be equal: [3, 3] allows a single
        // generation.
        Require(generations is [var first, var last] && first >= 1 && first <= last && last <= TrainsModel.EpochCount, source.Line,
            $"trains: generations needs the first and the last engine generation, from 1 to {TrainsModel.EpochCount}, as in generations: [3, 4]");
        var trains = model.TrainsModel;
        (trains.InitialTrainCount.V, trains.MaximumTrainCount.V) = (source.Initial, source.Maximum);
        (trains.InitialTrainEpoch.V, trains.MaximumTrainEpoch.V) = (generations[0], generations[1]);
    }

    void Terrain(int size)
    {
        Require(size is >= 16 and <= 128, 0, "size must lie between 16 and 128 cells");
        var terrain = model.TerrainModel;
        (terrain.Width.V, terrain.Height.V) = (size, size);
        terrain.Levels.Clear();
        // Levels belong to the corners of cells, so there is one more each way than there are
        // cells: a size of 16 has 17 * 17 = 289 levels but 16 * 16 = 256 ground textures.
        terrain.Levels.AddRange(new int[(size + 1) * (size + 1)]);
        terrain.TextureIndices.Clear();
        terrain.TextureIndices.AddRange(new int[size * size]);
    }

    void Shape(ShapeSource shape)
    {
        switch (shape.Kind)
        {
            case "hill":
                var centre = Cell(shape.At, shape.Line, "hill: at");
                // Measured from the cell's low corner and not its middle, so that the peak falls
                // on a vertex and that vertex gets the full height.
                Raise(shape, vertex => Vector2.Distance(vertex, new Vector2(centre.X, centre.Y)));
                break;
            case "ridge":
                // A ridge without a path runs straight between from and to. Its points are corners
                // too, to match the vertices that Raise measures.
                var spine = Spine(shape, "ridge", shape.Path.Count > 0 ? shape.Path : [shape.From, shape.To], static cell => new Vector2(cell.X, cell.Y));
                Raise(shape, vertex => DistanceToPath(vertex, spine));
                break;
            // The cases are tried from the top, so a plateau with both at and path is a round one,
            // and the box is used only when neither is given.
            case "plateau" when shape.At.Length > 0:
                RoundPlateau(shape);
                break;
            case "plateau" when shape.Path.Count > 0:
                PlateauBand(shape);
                break;
            case "plateau":
                var (low, high) = Box(shape, "plateau");
                // The box counts cells and both its ends are included, so the far corners need one
                // more: cells 4 to 6 are flat only if vertices 4 to 7 are all set.
                ForVertices(low, high + new Vector2I(1, 1), index => model.TerrainModel.Levels[index] = shape.Level);
                break;
            case "ground":
                // The ground must be named here, unlike for water shapes, where Flood falls back
                // to wet sand for its shore.
                Require(Enum.TryParse<Ground>(shape.Ground, out var ground), shape.Line,
                    $"ground: \"{shape.Ground}\" is no kind of ground: use one of {string.Join(", ", Enum.GetNames<Ground>())}");
                Paint(shape, ground);
                break;
            case "river":
                River(shape);
                break;
            case "lake":
                Lake(shape);
                break;
            case "coast":
                Coast(shape);
                break;
            default:
                throw Fault(shape.Line, $"\"{shape.Kind}\" is no shape of land: use hill, ridge, plateau, ground, river, lake or coast");
        }
    }

    /// <summary>
    /// Covers a box (from, to), a round patch whose edge swings in and out (at, radius), or a band along a path (path, width) with
    /// one kind of ground.
    /// </summary>
    void Paint(ShapeSource shape, Ground ground)
    {
        Func<Vector2I, bool> covered;
        // A path goes before at, and at before the box. Each form yields only a test on a cell,
        // which CellsWhere then puts to the whole map.
        if (shape.Path.Count > 0)
        {
            var band = Spine(shape, "ground", shape.Path, static cell => new Vector2(cell.X + 0.5f, cell.Y + 0.5f));
            Require(shape.Width >= 1, shape.Line, "ground: give a band along a path its width in cells: width: 3");
            // Cells are judged by their middles. Along a straight row a width of 3 gives a half of
            // 1.5, so the row itself and the one on each side (distance 1) are covered and the
            // next (distance 2) is not.
            covered = cell => DistanceToPath(Middle(cell), band) < shape.Width / 2f;
        }
        else if (shape.At.Length > 0)
        {
            var centre = Middle(Cell(shape.At, shape.Line, "ground: at"));
            Require(shape.Radius >= 1, shape.Line, "ground: give a round patch a radius of 1 or more");
            covered = cell => InRoundPatch(Middle(cell), centre, shape);
        }
        else
        {
            var (from, to) = Box(shape, "ground");
            covered = cell => cell.X >= from.X && cell.X <= to.X && cell.Y >= from.Y && cell.Y <= to.Y;
        }

        // Painting replaces what was there, so where shapes overlap the later one shows, the beds
        // and shores of water included.
        Paint(CellsWhere(covered), ground);
    }

    /// <summary>
    /// Sets the land within a radius of a cell's middle to one level, its rim swinging in and out as a round patch's does, so that
    /// a mesa or a basin has a flat floor and no corners.
    /// </summary>
    void RoundPlateau(ShapeSource shape)
    {
        var centre = Middle(Cell(shape.At, shape.Line, "plateau: at"));
        Require(shape.Radius >= 1, shape.Line, "plateau: give a round plateau a radius of 1 or more");
        SetLevel(shape, vertex => InRoundPatch(vertex, centre, shape));
    }

    /// <summary>Sets the land along a path, `width` cells broad, to one level: the flat floor of a canyon that bends, or a causeway.</summary>
    void PlateauBand(ShapeSource shape)
    {
        var floor = Spine(shape, "plateau", shape.Path, static cell => new Vector2(cell.X, cell.Y));
        Require(shape.Width >= 1, shape.Line, "plateau: give a band along a path its width in cells: width: 4");
        SetLevel(shape, vertex => DistanceToPath(vertex, floor) < shape.Width / 2f);
    }

    /// <summary>Sets every vertex of the map that the test picks out to the shape's level.</summary>
    void SetLevel(ShapeSource shape, Func<Vector2, bool> picked)
    {
        // The level is set outright and not added, so whatever earlier shapes did to these
        // vertices is lost.
        var terrain = model.TerrainModel;
        // Runs up to and including the height, because vertices number one more than cells.
        for (var vy = 0; vy <= terrain.Height.V; vy++)
        {
            for (var vx = 0; vx <= terrain.Width.V; vx++)
            {
                if (picked(new Vector2(vx, vy)))
                    terrain.Levels[TerrainModelUtils.GetVertexIndex(terrain, vx, vy)] = shape.Level;
            }
        }
    }

    /// <summary>Whether the point lies within a round patch about the centre, its edge swinging in and out by the shape's line.</summary>
    static bool InRoundPatch(Vector2 point, Vector2 centre, ShapeSource shape)
    {
        var away = point - centre;
        var angle = MathF.Atan2(away.Y, away.X);
        // The angle is multiplied by whole numbers so that the edge closes on itself where the
        // angle jumps from pi to -pi. The two waves add up to 0.2 at most, so a radius of 10
        // swings between 8 and 12. The line number shifts the waves, so patches on different lines
        // differ, and moving a shape to another line changes its outline.
        var swing = 0.12f * MathF.Sin(3 * angle + shape.Line) + 0.08f * MathF.Sin(5 * angle + shape.Line * 0.7f);
        return away.Length() < shape.Radius * (1 + swing);
    }

    /// <summary>The cells of the map, row by row, that the test picks out.</summary>
    IEnumerable<Vector2I> CellsWhere(Func<Vector2I, bool> picked)
    {
        // The cells are found lazily, as the caller walks them, so the test runs then and not at
        // the call. Flood copies them into a set before it works on them.
        var terrain = model.TerrainModel;
        for (var y = 0; y < terrain.Height.V; y++)
        {
            for (var x = 0; x < terrain.Width.V; x++)
            {
                if (picked(new Vector2I(x, y)))
                    yield return new Vector2I(x, y);
            }
        }
    }

    /// <summary>The points of a shape's path, two or more, each a cell on the land.</summary>
    List<Vector2> Spine(ShapeSource shape, string kind, List<int[]> path, Func<Vector2I, Vector2> point)
    {
        // One point makes no segment, and DistanceToPath would then throw on an empty sequence
        // without naming the line at fault.
        Require(path.Count >= 2, shape.Line, $"{kind}: give from and to, or a path of two cells or more: path: [[10, 20], [30, 24], [40, 40]]");
        // The caller picks the point within the cell: its corner when vertices will be measured
        // against the path, its middle when cells will.
        return path.Select(cell => point(Cell(cell, shape.Line, kind + ": path"))).ToList();
    }

    /// <summary>
    /// Pairs each point with the next, so three points make two segments, and takes the nearest.
    /// The path must hold at least two points.
    /// </summary>
    static float DistanceToPath(Vector2 point, List<Vector2> path) =>
        path.Zip(path.Skip(1)).Min(segment => DistanceToSegment(point, segment.First, segment.Second));

    /// <summary>Lifts the land by up to the shape's height, falling to nothing at its radius from the shape's middle.</summary>
    void Raise(ShapeSource shape, Func<Vector2, float> distance)
    {
        // The radius divides the distance below, so it cannot be zero.
        Require(shape.Radius > 0, shape.Line, $"{shape.Kind}: give a radius above 0");
        var terrain = model.TerrainModel;
        for (var vy = 0; vy <= terrain.Height.V; vy++)
        {
            for (var vx = 0; vx <= terrain.Width.V; vx++)
            {
                var away = distance(new Vector2(vx, vy));
                // Adds to the land, so overlapping hills stack and a negative height digs. With
                // height 4 and radius 8, a vertex 2 away rises by 4 * 0.75 = 3. Halves round to
                // the even number: at 5 away 1.5 becomes 2, but at 7 away 0.5 becomes 0.
                if (away < shape.Radius)
                    terrain.Levels[TerrainModelUtils.GetVertexIndex(terrain, vx, vy)] += (int)MathF.Round(shape.Height * (1 - away / shape.Radius));
            }
        }
    }

    static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        // This is the length squared, which is what the projection below has to be divided by.
        var length = Vector2.Dot(along, along);
        // The share is how far along the segment the nearest point lies, held to its ends. From
        // (0, 0) to (4, 0), the point (6, 3) gives 24 / 16 = 1.5, held to 1, and is measured from
        // (4, 0). A path that repeats a cell has a segment of no length, and the share 0 avoids
        // dividing by zero.
        var share = length == 0 ? 0 : Math.Clamp(Vector2.Dot(point - from, along) / length, 0, 1);
        return Vector2.Distance(point, from + along * share);
    }

    /// <summary>
    /// Both ends are included and nothing is checked here, so the caller must pass vertices that
    /// lie on the map.
    /// </summary>
    void ForVertices(Vector2I low, Vector2I high, Action<int> act)
    {
        for (var vy = low.Y; vy <= high.Y; vy++)
        {
            for (var vx = low.X; vx <= high.X; vx++)
                act(TerrainModelUtils.GetVertexIndex(model.TerrainModel, vx, vy));
        }
    }

    (Vector2I Low, Vector2I High) Box(ShapeSource shape, string kind)
    {
        // Any two opposite corners will do: from [9, 2] to [4, 7] gives low (4, 2) and high (9,
        // 7).
        var (a, b) = (Cell(shape.From, shape.Line, kind + ": from"), Cell(shape.To, shape.Line, kind + ": to"));
        return (new Vector2I(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y)), new Vector2I(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y)));
    }

    void Clump(ClumpSource clump, Random random)
    {
        Require(clump.Kinds.Count > 0, clump.Line, "a clump names no kind of object: add kinds: [pine, oak]");
        var centre = Cell(clump.At, clump.Line, "clump: at");
        // Counts the misses of the whole clump, not those since the last success.
        var room = 0;
        // Only a success moves the count on, so a miss is tried again, and a count of 0 places
        // nothing.
        for (var placed = 0; placed < clump.Count;)
        {
            var angle = random.NextDouble() * Math.Tau;
            // The square root spreads objects evenly over the disc: a quarter of the picks fall
            // within half the radius, as a quarter of the area does. Without it they would crowd
            // the middle.
            var distance = clump.Radius * Math.Sqrt(random.NextDouble());
            var cell = new Vector2I(centre.X + (int)Math.Round(Math.Cos(angle) * distance), centre.Y + (int)Math.Round(Math.Sin(angle) * distance));
            var kind = clump.Kinds[random.Next(clump.Kinds.Count)];
            if (!Inside(cell) || taken.ContainsKey(cell))
            {
                // This ends a search that might otherwise never finish: a clump of 4 gives up at
                // its 200th miss.
                Require(++room < 50 * clump.Count, clump.Line, $"the clump at ({centre.X}, {centre.Y}) has no room for {clump.Count} objects: widen its radius or lower its count");
                continue;
            }

            // Marks the cell so that later picks avoid it, which also keeps the ids apart, since
            // they are made from kind and cell.
            taken[cell] = kind;
            Add($"{kind}-{cell.X}-{cell.Y}", kind, cell, (float)(random.NextDouble() * 360), clump.Line);
            placed++;
        }
    }

    string Place(PlacedSource placed)
    {
        Require(placed.Name.Length > 0 && !placed.Name.Contains('.'), placed.Line, $"\"{placed.Name}\" cannot be an object's id: give a word without dots");
        Require(placed.Rotation is 0 or 90 or 180 or 270, placed.Line, $"{placed.Name}: a building turns by quarter turns: use rotation 0, 90, 180 or 270");
        var cell = Cell(placed.At, placed.Line, placed.Name + ": at");
        // Add refuses an unknown kind, so the catalogue lookup after it cannot come back empty.
        var id = Add(placed.Name, placed.Kind, cell, placed.Rotation, placed.Line);
        var entry = Catalogue.Find(placed.Kind)!;
        Occupy(placed, Footprint(cell, placed.Rotation, entry.Object));
        if (entry.Production is { } production)
            CheckExit(placed, entry.Object, production);
        // A negative stock also gets this far, so that Stock can refuse it instead of it being
        // ignored.
        if (placed.Stock != 0)
            Stock(placed);
        if (placed.Incomplete)
            Site(placed);
        return id;
    }

    void Stock(PlacedSource placed)
    {
        Require(model.LevelObjectsModel.Productions.TryGetValue(placed.Name, out var production), placed.Line, $"{placed.Name} is no station, so it holds no stock: remove stock");
        Require(placed.Stock > 0, placed.Line, $"{placed.Name}: stock counts loads, from 1 up");
        // Stock does more than fill the station: CheckSupplies treats a stocked station as needing
        // no inputs.
        production!.ProducedResources.V = placed.Stock;
    }

    void Site(PlacedSource placed)
    {
        Require(model.LevelObjectsModel.Productions.TryGetValue(placed.Name, out var production) && production!.BuildPrice.V > 0, placed.Line,
            $"{placed.Name} cannot stand as a building site, for it has no price to build it: remove incomplete");
        production!.Incomplete.V = true;
    }

    static IEnumerable<Vector2I> Footprint(Vector2I cell, float rotation, LevelObjectParameters footprint)
    {
        // The cell stays the low corner whichever way the object turns, and a quarter turn only
        // swaps the sides: 2 by 6 at 90 covers 6 by 2. Cells come row by row, so the first is the
        // low corner and the last the high one, as Bounds relies on.
        var (width, height) = rotation is 90 or 270 ? (footprint.Height, footprint.Width) : (footprint.Width, footprint.Height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                yield return cell + new Vector2I(x, y);
        }
    }

    void Occupy(PlacedSource placed, IEnumerable<Vector2I> cells)
    {
        foreach (var cell in cells)
        {
            Require(Inside(cell), placed.Line, $"{placed.Name} reaches ({cell.X}, {cell.Y}) beyond the land: move it inwards");
            // Water surfaces are in the same map, so a building on a lake is refused here just as
            // one on another building is.
            Require(!taken.TryGetValue(cell, out var other), placed.Line,
                $"{placed.Name} overlaps {other} at ({cell.X}, {cell.Y}): move one of them");
            taken[cell] = placed.Name;
        }
    }

    /// <summary>A train leaves by the cell in front of the exit track, so that cell must be flat and where rails may be built.</summary>
    void CheckExit(PlacedSource placed, LevelObjectParameters footprint, ProductionObjectParameters production)
    {
        if (production.IsDrivethrough || production.ExitLength == 0)
            return;
        var cell = new Vector2I(placed.At[0], placed.At[1]);
        var (dispatch, inwards) = ProductionModelUtils.GetDispatchPosition(cell, placed.Rotation, footprint, production);
        // The direction points into the station, so it is reversed to step out of it by the exit's
        // length.
        var exit = dispatch + inwards.Negative.Delta * production.ExitLength;
        Require(Inside(exit) && !BuildableArea.IsCellOutside(model.TerrainModel, exit), placed.Line,
            $"{placed.Name}'s exit ({exit.X}, {exit.Y}) is outside the buildable area: move it towards the middle or turn it");
        Require(IsFlat(Footprint(cell, placed.Rotation, footprint).Append(exit)), placed.Line,
            $"{placed.Name}'s exit ({exit.X}, {exit.Y}) or its ground is on a slope: flatten it with a plateau or move it");
        // The exit is held under the building's name, so nothing else can be put in front of the
        // track and two stations cannot share an exit cell.
        Occupy(placed, [exit]);
    }

    bool IsFlat(IEnumerable<Vector2I> cells)
    {
        var terrain = model.TerrainModel;
        // Compares the corners of all the cells together, so they must share one level; several
        // flat steps do not pass. An empty set gives a count of 0 and is not flat.
        return Corners(cells).Select(corner => terrain.Levels[TerrainModelUtils.GetVertexIndex(terrain, corner.X, corner.Y)]).Distinct().Count() == 1;
    }

    void City(CitySource source)
    {
        var id = Place(source);
        // The kind is judged by what Add has just registered, so a template that exists but is no
        // city is refused here.
        Require(model.LevelObjectsModel.Cities.TryGetValue(id, out var city), source.Line, $"{source.Name}: \"{source.Kind}\" is not a city: use one such as city_brick_1");
        foreach (var quest in source.Quests)
        {
            Require(Enum.TryParse<ResourceType>(quest.Cargo, out var cargo), quest.Line, $"{source.Name}: \"{quest.Cargo}\" is no cargo");
            Require(quest.Count > 0, quest.Line, $"{source.Name}: a quest needs a count above 0");
            city!.Quests.Add(new CityQuest(cargo, quest.Count));
        }
    }

    /// <summary>Every quest's cargo must come out of some station of the level whose own inputs can be had in turn.</summary>
    void CheckSupplies(LevelSource source)
    {
        var objects = model.LevelObjectsModel;
        // A station with stock has no needs. Its products join the model's list, the template's
        // own product and the one now set; repeats do no harm, as they end in a set.
        var productions = objects.Productions.Select(pair => (Needs: pair.Value.ProducedResources.V > 0 ? [] : pair.Value.RequiredResources.ToList(),
            Products: pair.Value.ProducingResources.Append(Catalogue.Find(objects.Objects[pair.Key].PrefabId.V)!.Production!.ProducingResource).Append(pair.Value.ProducingResource.V))).ToList();
        var supplied = new HashSet<ResourceType>();
        // Repeats until a pass adds nothing new. Stations without needs start it off, and their
        // products open up those that need them. Two stations that need only each other's goods
        // never start unless one has stock.
        for (var grew = true; grew;)
        {
            grew = false;
            foreach (var (_, products) in productions.Where(production => production.Needs.All(supplied.Contains)))
            {
                foreach (var product in products)
                    grew |= supplied.Add(product);
            }
        }

        foreach (var city in source.Cities)
        {
            foreach (var quest in city.Quests.Where(quest => Enum.TryParse<ResourceType>(quest.Cargo, out var cargo) && !supplied.Contains(cargo)))
            {
                var makers = Catalogue.LevelObjects.Where(entry => entry.Production?.ProducingResource.ToString() == quest.Cargo).Select(static entry => entry.Id);
                throw Fault(quest.Line, $"{city.Name} asks for {quest.Cargo}, which nothing on the level can supply: add one of {string.Join(", ", makers)} and what it needs");
            }
        }
    }

    /// <summary>Trains unload a city's goods at a station that takes city goods within two cells of it.</summary>
    void CheckHalts(LevelSource source)
    {
        // Only the source's stations count as halts; something listed among its objects does not.
        var halts = source.Stations.Where(static station => Catalogue.Find(station.Kind)?.Production?.AcceptsCityGoods == true)
            .Select(station => Bounds(station)).ToList();
        foreach (var city in source.Cities.Where(static city => city.Quests.Count > 0))
        {
            var (low, high) = Bounds(city);
            // Both gaps must be small at once, so a halt set off diagonally by two cells each way
            // still serves the city.
            Require(halts.Any(halt => Gap(low.X, high.X, halt.Low.X, halt.High.X) <= 2 && Gap(low.Y, high.Y, halt.Low.Y, halt.High.Y) <= 2), city.Line,
                $"{city.Name} has no halt within two cells to unload at: add a station such as halt_brick beside it");
        }
    }

    /// <summary>
    /// Counts the free cells between two ranges, 0 if they touch or overlap. For 4 to 6 and 9 to 10
    /// it is max(3, -6) - 1 = 2, near enough for a halt; a range starting at 10 gives 3 and is too
    /// far.
    /// </summary>
    static int Gap(int low, int high, int otherLow, int otherHigh) => Math.Max(0, Math.Max(otherLow - high, low - otherHigh) - 1);

    static (Vector2I Low, Vector2I High) Bounds(PlacedSource placed)
    {
        var cells = Footprint(new Vector2I(placed.At[0], placed.At[1]), placed.Rotation, Catalogue.Find(placed.Kind)!.Object).ToList();
        return (cells[0], cells[^1]);
    }

    string Add(string id, string kind, Vector2I cell, float rotation, int line)
    {
        var entry = Catalogue.Find(kind);
        Require(entry is not null, line, $"\"{kind}\" is no template: {Nearest(kind)}");
        Require(!model.LevelObjectsModel.Objects.TryGetValue(id, out _), line, $"two objects are called \"{id}\": rename one");
        var levelObject = new LevelObjectModel(id, entry!.Id, cell, Vector3.Zero, rotation, 1, 0, null, null, entry.Object);
        model.LevelObjectsModel.Objects.Add(id, levelObject);
        // Productions and cities are filed under the object's own id, which is how the later
        // checks get from one to the other.
        if (entry.Production is { } production)
            model.LevelObjectsModel.Productions.Add(id, Production(production, entry.Defaults));
        if (entry.City is not null)
            model.LevelObjectsModel.Cities.Add(id, new CityModel());
        return id;
    }

    static ProductionModel Production(ProductionObjectParameters parameters, ProductionDefaults? defaults)
    {
        var production = AddLevelObjectActionHandler.CreateProduction(parameters);
        if (defaults is not null)
        {
            (production.StoreSize.V, production.TimeToProduce.V, production.BuildPrice.V) = (defaults.StoreSize, defaults.TimeToProduce, defaults.BuildPrice);
            // The catalogue's products replace those the game's handler set, and the first becomes
            // the one being made. With an empty list the handler's choice stands.
            if (defaults.Products is [var first, ..])
            {
                production.ProducingResources.Clear();
                production.ProducingResources.AddRange(defaults.Products);
                production.ProducingResource.V = first;
            }
        }

        return production;
    }

    /// <summary>The mend for a misspelt id: the catalogue's ids that share the most letters with it.</summary>
    static string Nearest(string kind)
    {
        // Scores an id by the distinct letters it shares less the difference in length, and breaks
        // ties by ordinal order so that the hint is stable. For "oka", "oak" scores 3 and "pine"
        // -1.
        var close = Catalogue.LevelObjects.Select(static entry => entry.Id)
            .OrderByDescending(id => id.Intersect(kind).Count() - Math.Abs(id.Length - kind.Length)).ThenBy(static id => id, StringComparer.Ordinal).Take(3);
        return $"did you mean {string.Join(" or ", close)}?";
    }

    Vector2I Cell(int[] pair, int line, string what)
    {
        // A missing or overlong pair fails the pattern, so the coordinates are read only when
        // there are exactly two.
        Require(pair is [_, _], line, $"{what} needs a cell: [x, y]");
        var cell = new Vector2I(pair[0], pair[1]);
        Require(Inside(cell), line, $"{what} ({cell.X}, {cell.Y}) lies outside the land");
        return cell;
    }

    /// <summary>
    /// This is for cells, not vertices: with a size of 16, 15 is inside and 16 is not, though a
    /// vertex 16 exists.
    /// </summary>
    bool Inside(Vector2I cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < model.TerrainModel.Width.V && cell.Y < model.TerrainModel.Height.V;

    /// <summary>
    /// The message is put together before the call even when the condition holds, so whatever it
    /// mentions must be readable in the good case too.
    /// </summary>
    void Require(bool condition, int line, string fault)
    {
        if (!condition)
            throw Fault(line, fault);
    }

    InvalidDataException Fault(int line, string fault) => new(line > 0 ? $"{file}:{line}: {fault}" : $"{file}: {fault}");

    /// <summary>The same on every machine and run, unlike a string's hash code.</summary>
    static int StableSeed(string text) => text.Aggregate(17, static (hash, letter) => unchecked(hash * 31 + letter));
}
