/*
 * Builds a game model from one level's source and serialises it to bytes. Build checks the name
 * and star times, fills in the general settings, lays out the terrain, then adds scenery, stations
 * and cities to one shared model. The terrain has to come first, because Cell and Inside test
 * positions against the width and height it stores. Objects go through Add, which looks up their
 * template and registers them by id. The first broken rule throws an InvalidDataException, so no
 * bytes come back from a faulty source.
 */
using Brask.Types;
using Echora.Implementation.Model;
using Ombrix.Content;
using Shared.Model;
using Shared.Model.Utils;
using World;

namespace Ombrix.Levels;

/// <summary>Turns a level's source into the level file that the game reads. A fault names the file and what to mend.</summary>
public sealed class LevelWriter(string file)
{
    /// <summary>The three-star time shown is the stored one plus this, which the game adds to every level.</summary>
    public const int AddedSeconds = 120;

    /// <summary>
    /// Keyed by prefab id; where several templates share an id, the first in catalogue order is
    /// kept, since ToDictionary would throw on a repeated key.
    /// </summary>
    static readonly IReadOnlyDictionary<string, Template<LevelObject>> Templates =
        Catalogue.Groups.SelectMany(static group => group.LevelObjects).GroupBy(static template => template.Sample.PrefabId)
            .ToDictionary(static group => group.Key, static group => group.First());

    /// <summary>
    /// Filled in place by Build, so one writer serves one level; Write makes a new writer for each
    /// call.
    /// </summary>
    readonly KxModel model = new();

    public static byte[] Write(string file, LevelSource source) => ModelStream.ToBytes(new LevelWriter(file).Build(source));

    public static bool IsTemplate(string id) => Templates.ContainsKey(id);

    KxModel Build(LevelSource source)
    {
        Require(source.Name.Length > 0, "the level has no name");
        Require(source.Stars is [_, _, _], "stars needs three times in seconds: one, two and three stars");
        // Equal neighbours pass: 300, 200, 200 is accepted, while 200, 300, 100 and anything
        // ending in 0 are refused.
        Require(source.Stars is [var one, var two, var three] && one >= two && two >= three && three > 0,
            "the star times must fall from one star to three");
        var general = model.GeneralModel;
        general.LevelName.V = source.Name;
        (general.Time1Star.V, general.Time2Stars.V, general.Time3Stars.V) = (source.Stars[0], source.Stars[1], source.Stars[2]);
        general.Funds.V = source.Money;
        general.BridgeId.V = Catalogue.TimberBridge.Sample.PrefabId;
        general.TunnelId.V = Catalogue.StoneTunnel.Sample.PrefabId;
        Challenge(general.ChallengeA, source.ChallengeA, "challengeA");
        Challenge(general.ChallengeB, source.ChallengeB, "challengeB");
        (model.TrainsModel.InitialTrainCount.V, model.TrainsModel.MaximumTrainCount.V) = (source.Trains.Initial, source.Trains.Maximum);
        Terrain(source.Size);
        // Shapes apply in source order and the order matters: a hill adds to the heights already
        // there, while a plateau overwrites them.
        source.Land.ForEach(Shape);
        // All clumps draw from this one generator, seeded by the level's name. The same source
        // repeats its layout, but renaming the level or changing an early clump moves the scenery
        // that follows.
        var random = new Random(StableSeed(source.Name));
        foreach (var clump in source.Scenery)
            Clump(clump, random);
        foreach (var station in source.Stations)
            Place(station);
        foreach (var city in source.Cities)
            City(city);
        return model;
    }

    void Challenge(ChallengeInfoProperty challenge, ChallengeSource? source, string key)
    {
        if (source is null)
            return;
        Require(Enum.TryParse<ChallengeType>(source.Type, out var type), $"{key}: \"{source.Type}\" is no kind of challenge");
        (challenge.Type.V, challenge.Argument.V) = (type, source.Argument);
    }

    void Terrain(int size)
    {
        Require(size is >= 16 and <= 128, "size must lie between 16 and 128 cells");
        var terrain = model.TerrainModel;
        (terrain.Width.V, terrain.Height.V) = (size, size);
        terrain.Levels.Clear();
        // Heights belong to cell corners, one more per side than cells: size 16 needs 17 * 17 =
        // 289 heights but only 256 textures.
        terrain.Levels.AddRange(new int[(size + 1) * (size + 1)]);
        terrain.TextureIndices.Clear();
        terrain.TextureIndices.AddRange(new int[size * size]);
    }

    void Shape(ShapeSource shape)
    {
        var terrain = model.TerrainModel;
        switch (shape.Kind)
        {
            case "hill":
                var centre = Cell(shape.At, "hill: at");
                for (var vy = 0; vy <= terrain.Height.V; vy++)
                {
                    for (var vx = 0; vx <= terrain.Width.V; vx++)
                    {
                        var distance = MathF.Sqrt((vx - centre.X) * (vx - centre.X) + (vy - centre.Y) * (vy - centre.Y));
                        // The rise falls off linearly from the centre: height 6 and radius 4 add 6
                        // at the centre, 3 at distance 2 and nothing from 4 outwards. A radius of
                        // 0 never passes this test, so the division by it is not reached.
                        if (distance < shape.Radius)
                            terrain.Levels[TerrainModelUtils.GetVertexIndex(terrain, vx, vy)] += (int)MathF.Round(shape.Height * (1 - distance / shape.Radius));
                    }
                }

                break;
            case "plateau":
                var (low, high) = Box(shape, "plateau");
                // The extra one takes in the far corners of the last cells: cells 3 to 5 level
                // vertices 3 to 6. It stays in range because Box returns only cells inside the
                // land.
                for (var vy = low.Y; vy <= high.Y + 1; vy++)
                {
                    for (var vx = low.X; vx <= high.X + 1; vx++)
                        terrain.Levels[TerrainModelUtils.GetVertexIndex(terrain, vx, vy)] = shape.Level;
                }

                break;
            case "ground":
                Require(Enum.TryParse<Ground>(shape.Ground, out var ground), $"ground: \"{shape.Ground}\" is no kind of ground");
                var (from, to) = Box(shape, "ground");
                for (var y = from.Y; y <= to.Y; y++)
                {
                    for (var x = from.X; x <= to.X; x++)
                        terrain.TextureIndices[TerrainModelUtils.GetCellIndex(terrain, x, y)] = (int)ground;
                }

                break;
            default:
                throw Fault($"\"{shape.Kind}\" is no shape of land: use hill, plateau or ground");
        }
    }

    (Vector2I Low, Vector2I High) Box(ShapeSource shape, string kind)
    {
        // The two corners may come in any order: [8, 2] and [3, 6] give low (3, 2) and high (8,
        // 6), both inclusive.
        var (a, b) = (Cell(shape.From, kind + ": from"), Cell(shape.To, kind + ": to"));
        return (new Vector2I(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y)), new Vector2I(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y)));
    }

    void Clump(ClumpSource clump, Random random)
    {
        Require(clump.Kinds.Count > 0, "a clump names no kind of object");
        var centre = Cell(clump.At, "clump: at");
        // Starts with the cells of objects already in the model, so a clump keeps off earlier
        // clumps as well as its own objects.
        var taken = new HashSet<Vector2I>(model.LevelObjectsModel.Objects.Select(static pair => pair.Value.Cell.V));
        for (var placed = 0; placed < clump.Count;)
        {
            var angle = random.NextDouble() * Math.Tau;
            // The square root spreads objects evenly over the disc; a plain draw would crowd the
            // centre. With radius 10, a draw of 0.25 gives distance 5, and that inner circle holds
            // a quarter of the area.
            var distance = clump.Radius * Math.Sqrt(random.NextDouble());
            var cell = new Vector2I(centre.X + (int)Math.Round(Math.Cos(angle) * distance), centre.Y + (int)Math.Round(Math.Sin(angle) * distance));
            // A kind listed twice is twice as likely to be drawn.
            var kind = clump.Kinds[random.Next(clump.Kinds.Count)];
            // Add both tests and claims the cell. Inside runs first, so cells beyond the land are
            // never claimed.
            if (!Inside(cell) || !taken.Add(cell))
            {
                if (taken.Count > Math.PI * (clump.Radius + 1) * (clump.Radius + 1) + model.LevelObjectsModel.Objects.Count)
                    throw Fault($"the clump at ({centre.X}, {centre.Y}) has no room for {clump.Count} objects");
                continue;
            }

            Add($"{kind}-{cell.X}-{cell.Y}", kind, cell, (float)(random.NextDouble() * 360));
            placed++;
        }
    }

    string Place(PlacedSource placed)
    {
        Require(placed.Name.Length > 0 && !placed.Name.Contains('.'), $"\"{placed.Name}\" cannot be an object's id: give a word without dots");
        return Add(placed.Name, placed.Kind, Cell(placed.At, placed.Name + ": at"), placed.Rotation);
    }

    void City(CitySource source)
    {
        var id = Place(source);
        // Add registers a city only when the template's prototype has a CityObject, so a kind
        // without one is caught here.
        Require(model.LevelObjectsModel.Cities.TryGetValue(id, out var city), $"{source.Name}: \"{source.Kind}\" is not a city");
        foreach (var quest in source.Quests)
        {
            Require(Enum.TryParse<ResourceType>(quest.Cargo, out var cargo), $"{source.Name}: \"{quest.Cargo}\" is no cargo");
            Require(quest.Count > 0, $"{source.Name}: a quest needs a count above 0");
            city!.Quests.Add(new CityQuest(cargo, quest.Count));
        }
    }

    string Add(string id, string kind, Vector2I cell, float rotation)
    {
        Require(Templates.TryGetValue(kind, out var template), $"\"{kind}\" is no template: use one of {string.Join(", ", Templates.Keys)}");
        // Ids are shared by scenery, stations and cities, so a name must be unique across all
        // three.
        Require(!model.LevelObjectsModel.Objects.TryGetValue(id, out _), $"two objects are called \"{id}\"");
        var sample = template!.Sample;
        var levelObject = new LevelObjectModel(id, sample.PrefabId, cell, Vector3.Zero, rotation, 1, 0, null, null, sample.Parameters);
        model.LevelObjectsModel.Objects.Add(id, levelObject);
        // Production and city records are stored under the object's own id, which ties them to it;
        // City relies on this for its lookup.
        if (template.Prototype.Get<ProductionObject>() is { } production)
            model.LevelObjectsModel.Productions.Add(id, new ProductionModel(production.Parameters));
        if (template.Prototype.Get<CityObject>() is not null)
            model.LevelObjectsModel.Cities.Add(id, new CityModel());
        return id;
    }

    Vector2I Cell(int[] pair, string what)
    {
        // A null pair fails this pattern too, so a missing position is reported like one of the
        // wrong length.
        Require(pair is [_, _], $"{what} needs a cell: [x, y]");
        var cell = new Vector2I(pair[0], pair[1]);
        Require(Inside(cell), $"{what} ({cell.X}, {cell.Y}) lies outside the land");
        return cell;
    }

    bool Inside(Vector2I cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < model.TerrainModel.Width.V && cell.Y < model.TerrainModel.Height.V;

    /// <summary>
    /// The message is built before the call even when the condition holds, so its expressions must
    /// be valid in both cases.
    /// </summary>
    void Require(bool condition, string fault)
    {
        if (!condition)
            throw Fault(fault);
    }

    InvalidDataException Fault(string fault) => new($"{file}: {fault}");

    /// <summary>The same on every machine and run, unlike a string's hash code.</summary>
    static int StableSeed(string text) => text.Aggregate(17, static (hash, letter) => unchecked(hash * 31 + letter));
}
