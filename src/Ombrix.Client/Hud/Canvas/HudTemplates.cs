/*
 * Fills one UIPrefabs for the registry: the icon lists come from the caller, and each template
 * from the layout class of its piece, so a new kind of panel or marker needs its entry here.
 */
using Prefabs;

namespace UI;

/// <summary>The interface's templates for the registry, with the icon sets that the content supplies.</summary>
public static class HudTemplates
{
    /// <summary>
    /// Each call makes a new UIPrefabs, and the lists go in without a check of their length or
    /// order.
    /// </summary>
    public static UIPrefabs Prefabs(IReadOnlyList<Sprite> resourceIcons, IReadOnlyList<Sprite> challengesLight, IReadOnlyList<Sprite> challengesDark) => new()
    {
        ResourceIcons = resourceIcons,
        ChallengeIconsLight = challengesLight,
        ChallengeIconsDark = challengesDark,
        FundsChangeVC = FundsChangeLayout.Template,
        ProductionVC = ProductionLayout.Production,
        ProductionRequiredResourceVC = ProductionLayout.RequiredResource,
        DepotTrainVC = DepotLayout.Card,
        CityVC = CityLayout.City,
        ColorStationVC = ColourLayout.Station,
        DrawbridgeVC = MarkerLayout.Drawbridge,
        FastTrackVC = MarkerLayout.FastTrack,
        ActivityIconVC = MarkerLayout.ActivityIcon,
        MessageBoxVC = MessageBoxLayout.Template,
        TrainVC = TrainLayout.Marker,
    };
}
