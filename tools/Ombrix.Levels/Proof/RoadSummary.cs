using System.Text.Json;
using System.Text.Json.Serialization;
using Ombrix.Content.Catalogue;
using Shared.Model;

namespace Ombrix.Levels;

/// <summary>A load that a train of the solution brought into a station, by the ids and templates of where it came from and went.</summary>
/// <param name="ToTown">Whether it went to the towns round a halt rather than into the station's own store.</param>
public sealed record Delivery(string From, string FromKind, string To, string ToKind, ResourceType Cargo, bool ToTown);

/// <summary>One way that goods were made along, from a raw source through its processing steps to a town.</summary>
/// <param name="Links">The templates of the stations, with the cargo that each sent on after it.</param>
public sealed record Chain(int Steps, IReadOnlyList<(string Kind, ResourceType Sent)> Links)
{
    public override string ToString() => string.Concat(Links.Select(static link => $"{link.Kind} -{link.Sent}-> ")) + "town";
}

/// <summary>
/// What a designer reads for the whole road once every level is proven: the cargoes that the game's productions make and no
/// solution moved, and the levels whose solution feeds a chain of three processing steps or more. Only what the solutions' trains
/// brought somewhere counts, as the proof saw it played.
/// </summary>
public static class RoadSummary
{
    /// <summary>Where the proof of each level leaves what its solution delivered, beside the built seasons.</summary>
    public const string PlayedFolder = "played";

    /// <summary>The processing steps that make a chain worth naming.</summary>
    public const int LongChain = 3;

    /// <summary>The cargoes of the base game; those above belong to the packs' themes.</summary>
    const ResourceType LastBaseCargo = ResourceType.ColorH;

    static readonly JsonSerializerOptions Json = new() { Converters = { new JsonStringEnumConverter() } };

    public static string PlayedFile(string content, string season, int index) =>
        Path.Combine(content, PlayedFolder, $"{season}-{index:00}.json");

    public static void Write(string path, IEnumerable<Delivery> deliveries)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, JsonSerializer.Serialize(deliveries.Distinct().ToList(), Json));
    }

    /// <summary>What the level's solution delivered; nothing where its proof left no record, as when the level could not be opened.</summary>
    public static IReadOnlyList<Delivery> Read(string path) =>
        File.Exists(path) ? JsonSerializer.Deserialize<List<Delivery>>(File.ReadAllText(path), Json) ?? [] : [];

    /// <summary>
    /// Every cargo of the base game that a production makes and a train can carry: what the productions and the colour stations make
    /// and a dismantling plant gives out, but not the power that runs through wires or the money that goes into the purse.
    /// </summary>
    public static IReadOnlySet<ResourceType> Made()
    {
        var carried = Wagons.All.Select(static wagon => wagon.CarriedResource).ToHashSet();
        return Productions.All.Concat(Stations.Colours).Select(static entry => entry.Production!.ProducingResource)
            .Concat(Catalogue.LevelObjects.SelectMany(static entry => entry.Defaults?.Products ?? []))
            .Where(cargo => cargo is >= 0 and <= LastBaseCargo && carried.Contains(cargo)).ToHashSet();
    }

    public static IReadOnlyList<ResourceType> NeverMoved(IEnumerable<Delivery> delivered)
    {
        var moved = delivered.Select(static delivery => delivery.Cargo).ToHashSet();
        return [.. Made().Where(cargo => !moved.Contains(cargo)).Order()];
    }

    /// <summary>The chain with the most processing steps that ends in a town; none when nothing went to a town.</summary>
    public static Chain? Longest(IReadOnlyList<Delivery> delivered)
    {
        Chain? best = null;
        foreach (var last in delivered.Where(static delivery => delivery.ToTown))
        {
            var (steps, links) = Upstream(delivered, last.From, last.FromKind, last.Cargo, []);
            if (best is null || steps > best.Steps)
                best = new Chain(steps, links);
        }

        return best;
    }

    /// <summary>The lines that close the proof of the road.</summary>
    public static IEnumerable<string> Lines(IReadOnlyList<(string Level, IReadOnlyList<Delivery> Played)> levels)
    {
        var never = NeverMoved(levels.SelectMany(static level => level.Played));
        yield return never.Count == 0
            ? "every cargo that the productions make for trains was moved by some solution"
            : $"moved by no solution: {string.Join(", ", never)} ({never.Count} of the {Made().Count} cargoes that the productions make for trains)";

        var chains = levels.Select(static level => (level.Level, Chain: Longest(level.Played)))
            .Where(static level => level.Chain is { Steps: >= LongChain }).ToList();
        yield return chains.Count switch
        {
            0 => $"no solution feeds a chain of {LongChain} processing steps or more",
            1 => $"1 solution feeds a chain of {LongChain} processing steps or more:",
            _ => $"{chains.Count} solutions feed a chain of {LongChain} processing steps or more:",
        };
        foreach (var (level, chain) in chains)
            yield return $"    {level}, {chain!.Steps} steps: {chain}";
    }

    /// <summary>
    /// The longest way that the cargo was made along before the station sent it: each station that took in another cargo than the one
    /// it sent is a processing step, one that took in the same cargo passes it on, and one that took in nothing but workers is the
    /// raw source.
    /// </summary>
    static (int Steps, List<(string Kind, ResourceType Sent)> Links) Upstream(
        IReadOnlyList<Delivery> delivered, string station, string kind, ResourceType sent, HashSet<(string, ResourceType)> above)
    {
        var best = (Steps: 0, Links: new List<(string, ResourceType)> { (kind, sent) });
        if (!above.Add((station, sent)))
            return best;

        foreach (var input in delivered.Where(delivery => delivery.To == station && !delivery.ToTown && delivery.Cargo != ResourceType.Workers))
        {
            var (steps, links) = Upstream(delivered, input.From, input.FromKind, input.Cargo, above);
            steps += input.Cargo == sent ? 0 : 1;
            if (steps > best.Steps)
                best = (steps, [.. links, (kind, sent)]);
        }

        above.Remove((station, sent));
        return best;
    }
}
