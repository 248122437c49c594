namespace Client;

/// <summary>A pack as the pack list shows it: its family, its seasons in road order, and the stars that the player has earned on its levels.</summary>
public sealed record ShippedPack(string Family, IReadOnlyList<LevelSelector.SeaonBundle> Seasons, int Stars)
{
    public const string BaseTitleKey = "mainpack_title";
    public const int StarsPerLevel = 5;

    /// <summary>The catalogue key of the pack's title: "dlc1_title" and so on, the base campaign's its own.</summary>
    public string TitleKey => Family.Length == 0 ? BaseTitleKey : Family + "_title";

    public bool IsAddOn => Family.Length > 0;

    public int Levels => Seasons.Sum(static season => season.Info.Levels.Count);

    public int PossibleStars => Levels * StarsPerLevel;

    /// <summary>The pack's first season, whose icon and colours stand for the pack.</summary>
    public SeasonBundleInfo First => Seasons[0].Info;

    /// <summary>Every pack that ships a season with a level to play, the base campaign first, then the add-ons in their order.</summary>
    public static IReadOnlyList<ShippedPack> All(SavedData progress) =>
    [
        .. LevelPackages.Families
            .Select(family => (family, seasons: LevelPackages.SeasonsOf(family, out _)))
            .Where(static pack => pack.seasons.Any(static season => season.Info.Levels.Count > 0))
            .Select(pack => new ShippedPack(pack.family, pack.seasons, StarsOn(pack.seasons, progress))),
    ];

    /// <summary>Only the levels that the pack holds count: a result kept for a level that a season no longer has is left out.</summary>
    static int StarsOn(IEnumerable<LevelSelector.SeaonBundle> seasons, SavedData progress) =>
        seasons.Sum(season => Enumerable.Range(0, season.Info.Levels.Count).Sum(index => Math.Max(0, progress.GetTotalStarsCount(season.BundleName, index))));
}
