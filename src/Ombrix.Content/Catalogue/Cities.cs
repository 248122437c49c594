using static Ombrix.Content.Catalogue.Footprints;

namespace Ombrix.Content.Catalogue;

/// <summary>The look of a city, which it keeps as it grows.</summary>
public enum CityStyle
{
    /// <summary>Red brick and slate, with a clock tower at last.</summary>
    Brick,

    /// <summary>Dark timber and steep shingles round a wooden hall.</summary>
    Timber,

    /// <summary>White walls, tiled roofs and a domed hall.</summary>
    Stucco,
}

/// <summary>Three styles of city, each in three stages that share one footprint, so that a city grows in place.</summary>
public static class Cities
{
    const int Size = 3;
    const int Stages = 3;

    /// <summary>The city funds that buy the next stage, from the first.</summary>
    static readonly int[] UpgradeCosts = [30_000, 60_000, 0];

    public static IReadOnlyList<ObjectEntry> All { get; } =
    [
        .. Enum.GetValues<CityStyle>().SelectMany(style => Enumerable.Range(1, Stages).Select(stage => Make(style, stage))),
    ];

    public static string IdOf(CityStyle style, int stage) => $"city_{style.ToString().ToLowerInvariant()}_{stage}";

    /// <summary>Of an id from this table; the first stage for any other.</summary>
    public static (CityStyle Style, int Stage) Parse(string id)
    {
        foreach (var style in Enum.GetValues<CityStyle>())
        {
            for (var stage = 1; stage <= Stages; stage++)
            {
                if (IdOf(style, stage) == id)
                    return (style, stage);
            }
        }

        return (CityStyle.Brick, 1);
    }

    static ObjectEntry Make(CityStyle style, int stage) => new(IdOf(style, stage), null, "Cities", Fixed(Size, Size))
    {
        City = new() { UpgradeCost = UpgradeCosts[stage - 1] },
        GrowsInto = stage < Stages ? IdOf(style, stage + 1) : null,
    };
}
