using Client;

namespace Ombrix.Client.Tests.Frontend;

public sealed class DevToolsTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(7, 3, true, true)]
    [InlineData(4, 3, true, false)]
    [InlineData(2, 2, false, false)]
    public void PassingALevelStoresItsStarsAndOpensTheNext(int stars, int timeStars, bool challengeA, bool challengeB)
    {
        var progress = SavedData.Load();
        Assert.Equal((timeStars, challengeA, challengeB), GM.Pass(progress, "s1", 0, stars));
        Assert.Equal(Math.Min(stars, 5), SavedData.Load().GetTotalStarsCount("s1", 0));
        Assert.True(SavedData.Load().IsAvailable("s1", 1));
    }

    [Fact]
    public void AWorsePassKeepsTheBetterResult()
    {
        var progress = SavedData.Load();
        GM.Pass(progress, "s1", 0, 5);
        GM.Pass(progress, "s1", 0, 0);
        Assert.Equal(5, SavedData.Load().GetTotalStarsCount("s1", 0));
    }
}
