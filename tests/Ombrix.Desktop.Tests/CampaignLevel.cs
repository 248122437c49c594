using Ombrix.Levels;
using Ombrix.Testing;

namespace Ombrix.Desktop.Tests;

/// <summary>A level of the campaign, read from its source in the levels folder.</summary>
static class CampaignLevel
{
    public static LevelSource Source(string season, int index) =>
        SeasonBuilder.Level(SeasonBuilder.LevelFilesIn(Soak.LevelSources()).Single(level => level.Season == season && level.Index == index).File);
}
