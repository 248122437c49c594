/*
 * Checks that SeasonBuilder puts the seasons in the folder of the system it is told to build for,
 * and refuses a system it doesn't know. It also checks that the messages for a failed start suit
 * the player's system.
 */
using Ombrix.Desktop.Tests.Play;
using Ombrix.Levels;

namespace Ombrix.Desktop.Tests.Release;

/// <summary>What a release built on one system for another must get right: its seasons' folder and its words at start.</summary>
public sealed class ReleaseTests
{
    [Fact]
    public void SeasonsGoInTheFolderOfTheSystemTheyAreBuiltFor()
    {
        var folder = Directory.CreateTempSubdirectory("ombrix-release-").FullName;
        var level = File.ReadAllText(CampaignLevel.File("s1", 0));
        var (content, _) = OneLevelRoad.Build(folder, "00-first-line.yaml", level);
        var sources = Path.Combine(folder, "levels");

        SeasonBuilder.Build(sources, content, "Windows");

        Assert.True(File.Exists(Path.Combine(content, "AssetBundles", "Windows", "s1", "levels")));
        // The first build left the folder of the system running the test, and the second adds
        // Windows. As sets are compared, the two names may also be one and the same.
        Assert.Equal(new HashSet<string?> { "Windows", Client.LevelSelector.PlatformFolder },
            Directory.GetDirectories(Path.Combine(content, "AssetBundles")).Select(Path.GetFileName).ToHashSet());
        var wrong = Assert.Throws<InvalidDataException>(() => SeasonBuilder.Build(sources, content, "Mobile"));
        Assert.Contains("Windows, OSX, Linux", wrong.Message);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Taken from the enum, so a system added later is tested without a change here.
    /// </summary>
    public static TheoryData<PlayersSystem> Systems => [.. Enum.GetValues<PlayersSystem>()];

    [Theory]
    [MemberData(nameof(Systems))]
    public void StartUpFailuresSpeakOfThePlayersOwnSystem(PlayersSystem system)
    {
        foreach (var lack in new[] { StartupException.NoOpenGl(system), StartupException.NoChineseFont(system) })
        {
            Assert.True(lack.CanShowBox);
            Assert.EndsWith("then start Ombrix again.", lack.Message);
            // The equality works both ways: the apt command must be there for Debian and must be
            // missing for the others.
            Assert.Equal(system == PlayersSystem.DebianLinux, lack.Message.Contains("sudo apt-get install", StringComparison.Ordinal));
            if (system is PlayersSystem.Windows or PlayersSystem.MacOS)
                Assert.DoesNotContain("package", lack.Message, StringComparison.Ordinal);
        }
    }
}
