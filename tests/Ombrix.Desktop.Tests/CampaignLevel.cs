using Ombrix.Levels;
using Ombrix.Testing;

namespace Ombrix.Desktop.Tests;

/// <summary>A level of the campaign, read from its source in the levels folder.</summary>
static class CampaignLevel
{
    public static LevelSource Source(string season, int index) => SeasonBuilder.Level(File(season, index));

    public static string File(string season, int index) =>
        SeasonBuilder.LevelFilesIn(Soak.LevelSources()).Single(level => level.Season == season && level.Index == index).File;
}
