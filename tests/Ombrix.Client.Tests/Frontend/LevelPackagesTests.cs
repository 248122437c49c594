/*
 * Checks which seasons belong to a pack's road and how a season's info and levels are read from
 * the content folder. The tests write their seasons with the Seasons helper into the folder the
 * host was given and then ask LevelPackages for them. A missing or broken part must come back as
 * null with a logged reason, not as an exception.
 */
using Client;

namespace Ombrix.Client.Tests.Frontend;

public sealed class LevelPackagesTests : IDisposable
{
    readonly Seasons seasons = new();
    readonly HeadlessHost host;

    /// <summary>
    /// Field initializers run before this body, so the folder is known when the host is made.
    /// </summary>
    public LevelPackagesTests() => host = new HeadlessHost(new HeadlessOptions { ContentFolder = seasons.Folder });

    public void Dispose()
    {
        host.Dispose();
        seasons.Dispose();
    }

    /// <summary>
    /// The empty pack stands for the base road: it takes s1 but not dlc1s1, just as dlc3 refuses
    /// s3.
    /// </summary>
    [Theory]
    [InlineData("", "s1", true)]
    [InlineData("", "dlc1s1", false)]
    [InlineData("ugc1", "ugc1s5", true)]
    [InlineData("ugc1", "ugc2s1", false)]
    [InlineData("dlc3", "dlc3s3", true)]
    [InlineData("dlc3", "s3", false)]
    public void ARoadOpensTheSeasonsOfItsPackOnly(string pack, string candidate, bool opened) =>
        Assert.Equal(opened, LevelPackages.IsOpenedFor(candidate, pack));

    [Fact]
    public void ASeasonReadsBackItsLevelsInPlayOrder()
    {
        seasons.Add("s1", levels: 3, index: 4);

        var info = LevelPackages.OpenInfo("s1")!;
        var levels = LevelPackages.OpenLevels("s1")!;

        Assert.Equal((4, "", 3), (info.Index, info.DlcName, info.Levels.Count));
        Assert.Equal("s1-2", ModelSerializer.Load(levels.Levels[2]).GeneralModel.LevelName.V);
        // Levels count from zero, so 3 is one past the end.
        Assert.Null(LevelPackages.ReadLevel("s1", 3));
        Assert.Contains("The season \"s1\" holds no level 3: it has 3.", host.Errors);
    }

    [Fact]
    public void AMissingOrBrokenPartGivesNothingAndSaysWhy()
    {
        seasons.Write("s2", LevelPackages.InfoPart, "{ not json"u8.ToArray());
        // The numbering jumps from 00 to 02, and the gap rejects the whole part.
        seasons.Write("s3", LevelPackages.LevelsPart, Seasons.Zip([("00.kx2level.bytes", [1]), ("02.kx2level.bytes", [2])]));

        Assert.Null(LevelPackages.OpenInfo("s2"));
        Assert.Null(LevelPackages.OpenInfo("s4"));
        Assert.Null(LevelPackages.OpenLevels("s3"));
        Assert.Null(LevelPackages.OpenInfo("../s1"));
        // One error for each of the four refused requests.
        Assert.Equal(4, host.Errors.Count(error => error.StartsWith("The season", StringComparison.Ordinal)));
        Assert.Contains(host.Errors, error => error.Contains("\"02.kx2level.bytes\" stands where \"01.kx2level.bytes\" should", StringComparison.Ordinal));
    }
}
