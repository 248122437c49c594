/*
 * Supplies the numbers for rewards, engine prices and train handling, each with a default that a
 * JSON file can replace. Load builds the object and falls back to plain defaults when there is
 * nothing usable to read. The Get methods then combine these settings with an engine's generation,
 * upgrade and template values. Price feeds the repair price, and the wagon limit feeds
 * acceleration, which in turn feeds deceleration, so changing one setting can shift several
 * results.
 */
using System.Text.Json;
using static Shared.Model.ResourceType;

namespace Client;

/// <summary>The prices, rewards and engine settings. A file in the working folder may override any of them.</summary>
public sealed class GameConfiguration
{
    public const string FileName = "config.json";

    /// <summary>
    /// The table has one entry per cargo number from 0 up to PlayerLog.
    /// </summary>
    const int ResourceCount = (int)PlayerLog + 1;

    public int RailsCost { get; set; } = 1000;
    public int RailsRefund { get; set; } = 500;
    public int EngineMaxVagonsBase { get; set; } = 1;
    public int EngineMaxVagonsPerGeneration { get; set; } = 1;
    public int EngineMaxVagonsPerUpgrade { get; set; }
    public int EnginePriceBase { get; set; } = 9000;
    public int EnginePricePerGeneration { get; set; } = 10000;
    public int EnginePricePerUpgrade { get; set; } = 1000;
    public float EngineRepairCoefficient { get; set; } = 0.25f;
    public float EngineSpeedFullLoad { get; set; } = 0.8f;
    /// <summary>
    /// The share of its acceleration that an engine keeps with a full train; 1 would make the load
    /// irrelevant.
    /// </summary>
    public float EngineAccelerationFullLoad { get; set; } = 0.75f;
    public float EngineDecelerationMultiplier { get; set; } = 2;

    /// <summary>Money per delivered wagon, by cargo number. Entries that a shorter table lacks keep their defaults.</summary>
    public int[] ResourceReward
    {
        get;
        // A null table yields all defaults, and one with two entries keeps those and takes the
        // defaults from number 2 on. A table that is long enough is kept as it is.
        set => field = value?.Length >= ResourceCount ? value : [.. value ?? [], .. DefaultRewards().Skip(value?.Length ?? 0)];
    } = [.. DefaultRewards()];

    /// <summary>Far beyond a table of every setting and every resource's reward.</summary>
    const int LargestFile = 1 << 20;

    /// <summary>The defaults, overridden by the members of the file if it exists. A file that cannot be read overrides nothing.</summary>
    public static GameConfiguration Load(string path = FileName)
    {
        try
        {
            // Members that the file leaves out keep their initial values. A missing file and a
            // file holding just the JSON word null both give null here, and so the defaults.
            return (File.Exists(path) ? JsonSerializer.Deserialize<GameConfiguration>(SafeFile.ReadAllText(path, LargestFile)) : null) ?? new();
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidDataException)
        {
            Log.Warning($"{path} is ignored: {error.Message}");
            return new GameConfiguration();
        }
    }

    /// <summary>
    /// The cast turns a negative number into a huge one, so a single comparison catches both ends
    /// of the range.
    /// </summary>
    public int GetReward(ResourceType resource) => (uint)resource < ResourceReward.Length ? ResourceReward[(int)resource] : 0;

    public int GetMaxVagons(EngineParameters engine) =>
        EngineMaxVagonsBase + EngineMaxVagonsPerGeneration * engine.Generation + EngineMaxVagonsPerUpgrade * engine.Upgrade;

    /// <summary>
    /// With the defaults, generation 2 and upgrade 1 cost 9000 + 20000 + 1000 = 30000.
    /// </summary>
    public int GetEnginePrice(EngineParameters engine) =>
        EnginePriceBase + EnginePricePerGeneration * engine.Generation + EnginePricePerUpgrade * engine.Upgrade;

    /// <summary>
    /// The cast drops any fraction. An engine priced at 30000 is repaired for 7500 at the default
    /// coefficient.
    /// </summary>
    public int GetRepairPrice(EngineParameters engine) => (int)(EngineRepairCoefficient * GetEnginePrice(engine));

    public float GetEngineSpeed(EngineParameters engine) => engine.Speed;

    public float GetEngineAcceleration(EngineParameters engine, int vagonsCount)
    {
        // Load runs from 0 with one wagon to 1 at the wagon limit. With 2 wagons of 3 it is 0.5,
        // and the default settings leave 0.875 of the acceleration.
        var load = (vagonsCount - 1f) / (GetMaxVagons(engine) - 1f);
        // One wagon at a limit of one gives 0 / 0, which Clamp would pass on as NaN, so it counts
        // as no load. More wagons at that limit give infinity, which is clamped to 1.
        load = float.IsNaN(load) ? 0 : Math.Clamp(load, 0, 1);
        return engine.Acceleration * (1 + (EngineAccelerationFullLoad - 1) * load);
    }

    public float GetEngineDeceleration(EngineParameters engine, int vagonsCount) =>
        GetEngineAcceleration(engine, vagonsCount) * EngineDecelerationMultiplier;

    /// <summary>
    /// Yields the rewards in order of cargo number, so that a position in the table is the number
    /// itself. A resource that no arm names gets 3000.
    /// </summary>
    static IEnumerable<int> DefaultRewards() => Enumerable.Range(0, ResourceCount).Select(number => (ResourceType)number switch
    {
        Rockets => 12000,
        Computers => 10000,
        Airplanes or Cars or MachineTools => 9000,
        Microchips => 8000,
        BuildingMaterials or CannedGoods or Engineers => 7000,
        Jewelry or Appliances or Tools or Wire or Book or Bonds or Money or Candy or Present or Toy => 6000,
        Furniture or Goods => 5000,
        SteelPlates => 4000,
        NaturalRubber or Coal or CopperOre or GoldOre or Grain or IronOre or Oil or Sand or Uranium or Logs or Dynamite => 2000,
        (>= ColorA and <= ColorH) or Bat or Pumpkin or Spider => 2000,
        Workers => 1000,
        Electricity => 0,
        _ => 3000,
    });
}
