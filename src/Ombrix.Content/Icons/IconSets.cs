using UI;

namespace Ombrix.Content;

/// <summary>The icons of cargoes, station states and challenges, each drawn in the file named after its enum member.</summary>
public static class IconSets
{
    const string Paper = "#FAF6EE";
    const string Ink = "#22303C";

    /// <summary>Indexed by <see cref="ResourceType"/> and, after the last cargo, by <see cref="SpecialResourceType"/>.</summary>
    public static Sprite[] Resources { get; } = [.. Load<ResourceType>("Cargo"), .. Load<SpecialResourceType>("Status")];

    /// <summary>Shown over a countdown marker as its moment comes near.</summary>
    public static Sprite Countdown { get; } = EmbeddedSvg.Load(typeof(IconSets).Assembly, "Status", nameof(Countdown));

    /// <summary>For dark panels, indexed by <see cref="ChallengeType"/>.</summary>
    public static Sprite[] ChallengesLight { get; } = [.. Load<ChallengeType>("Challenges", Paper)];

    /// <summary>For light panels, indexed by <see cref="ChallengeType"/>.</summary>
    public static Sprite[] ChallengesDark { get; } = [.. Load<ChallengeType>("Challenges", Ink)];

    static IEnumerable<Sprite> Load<T>(string folder, string colour = Ink) where T : struct, Enum =>
        Enum.GetValues<T>()
            .Where(value => Convert.ToInt32(value) >= 0)
            .Select(value => EmbeddedSvg.Load(typeof(IconSets).Assembly, folder, value.ToString(), colour));
}
