namespace Ombrix.Content.Catalogue;

/// <summary>The six bodies of the engines of the six epochs, and those of the special trains.</summary>
public enum EngineBody
{
    EarlySteam,
    HeavySteam,
    Electric,
    Diesel,
    HighSpeed,
    Future,

    /// <summary>The long freight that runs by itself.</summary>
    Hauler,

    /// <summary>The school's express, in gold and ink.</summary>
    Academy,

    /// <summary>The armoured engine of the frontier run.</summary>
    Frontier,

    /// <summary>The little shunter that runs by itself.</summary>
    Shunter,
}

/// <summary>The paint of an engine: its body, its trim and the colour of its roof or boiler.</summary>
public sealed record Livery(string Name, Color Body, Color Trim, Color Top);

/// <summary>One engine template: its stable id, the catalogue key of its name, its look and its figures.</summary>
public sealed record EngineEntry(string Id, string? Name, EngineBody Body, Livery Livery, EngineParameters Parameters)
{
    /// <summary>The wagon that follows a steam engine with its coal and water, painted to match.</summary>
    public string? Tender => Body is EngineBody.EarlySteam or EngineBody.HeavySteam ? $"tender_{Id}" : null;
}

/// <summary>
/// The engines: six epochs of eight liveries each, at slot 10 × (epoch − 1) + livery, with the slots between epochs empty, and the four
/// special engines after them. Each epoch is faster and quicker off the mark than the last; its liveries differ only in paint.
/// </summary>
public static class Engines
{
    public const int Epochs = 6;
    public const int LiveriesPerEpoch = 8;
    public const int SlotsPerEpoch = 10;

    public static IReadOnlyList<Livery> Liveries { get; } =
    [
        new("crimson", Color.Hex(0xB8413A), Color.Hex(0xF1C364), Color.Hex(0x2B2F36)),
        new("forest", Color.Hex(0x2F6B4F), Color.Hex(0xE4C98A), Color.Hex(0x2B2F36)),
        new("navy", Color.Hex(0x2F4A72), Color.Hex(0xE9EEF2), Color.Hex(0x22303C)),
        new("ochre", Color.Hex(0xD99A33), Color.Hex(0x5A3B22), Color.Hex(0x3A3F47)),
        new("plum", Color.Hex(0x6E3F73), Color.Hex(0xEFD9A6), Color.Hex(0x2B2F36)),
        new("teal", Color.Hex(0x2E8C8F), Color.Hex(0xF3E9D6), Color.Hex(0x454C55)),
        new("charcoal", Color.Hex(0x3D434B), Color.Hex(0xD9594C), Color.Hex(0x22262B)),
        new("cream", Color.Hex(0xEADFC4), Color.Hex(0x3B5468), Color.Hex(0x7A563B)),
    ];

    //                                               body                  speed  accel  length
    static readonly (EngineBody Body, float Speed, float Acceleration, float Length)[] EpochFigures =
    [
        (EngineBody.EarlySteam, 0.80f, 0.40f, 0.70f),
        (EngineBody.HeavySteam, 0.95f, 0.48f, 0.90f),
        (EngineBody.Electric, 1.10f, 0.56f, 0.80f),
        (EngineBody.Diesel, 1.25f, 0.64f, 0.85f),
        (EngineBody.HighSpeed, 1.40f, 0.72f, 0.95f),
        (EngineBody.Future, 1.60f, 0.80f, 0.90f),
    ];

    public static EngineEntry LongNonControllableTrain { get; } =
        Special("hauler", EngineBody.Hauler, 0.9f, 0.45f, 0.95f, EngineSpecialMechanics.LongNonControllableTrain);

    public static EngineEntry AcademyExpress { get; } =
        Special("academy_express", EngineBody.Academy, 1.2f, 0.6f, 0.9f, EngineSpecialMechanics.AcademyExpress);

    public static EngineEntry FrontierTrain { get; } =
        Special("frontier_engine", EngineBody.Frontier, 1.0f, 0.5f, 0.85f, EngineSpecialMechanics.FrontierTrain);

    public static EngineEntry ShortNonControllableTrain { get; } =
        Special("shunter", EngineBody.Shunter, 1.1f, 0.7f, 0.6f, EngineSpecialMechanics.ShortNonControllableTrain);

    /// <summary>The 60 slots of the epochs, then the four special engines. An empty slot is null.</summary>
    public static IReadOnlyList<EngineEntry?> Slots { get; } =
    [
        .. Enumerable.Range(0, Epochs * SlotsPerEpoch)
            .Select(slot => slot % SlotsPerEpoch < LiveriesPerEpoch ? Make(slot / SlotsPerEpoch + 1, slot % SlotsPerEpoch) : null),
        LongNonControllableTrain, AcademyExpress, FrontierTrain, ShortNonControllableTrain,
    ];

    public static IEnumerable<EngineEntry> All => Slots.OfType<EngineEntry>();

    /// <summary>The engine that an epoch starts with: its first livery.</summary>
    public static string[] EpochEngines => [.. Enumerable.Range(0, Epochs).Select(epoch => Slots[epoch * SlotsPerEpoch]!.Id)];

    public static EngineEntry? Find(string id) => All.FirstOrDefault(engine => engine.Id == id);

    static EngineEntry Make(int epoch, int livery)
    {
        var (body, speed, acceleration, length) = EpochFigures[epoch - 1];
        var paint = Liveries[livery];
        return new($"{BodyName(body)}_{paint.Name}", $"Loco{epoch}_{livery + 1}", body, paint, new()
        {
            Generation = epoch,
            Speed = speed,
            Acceleration = acceleration,
            Length = length,
        });
    }

    static EngineEntry Special(string id, EngineBody body, float speed, float acceleration, float length, EngineSpecialMechanics mechanics) =>
        new(id, null, body, Liveries[0], new()
        {
            Generation = 3,
            Speed = speed,
            Acceleration = acceleration,
            Length = length,
            SpecialMechanics = mechanics,
        });

    static string BodyName(EngineBody body) => body switch
    {
        EngineBody.EarlySteam => "early_steam",
        EngineBody.HeavySteam => "heavy_steam",
        EngineBody.HighSpeed => "high_speed",
        _ => body.ToString().ToLowerInvariant(),
    };
}
