using Ombrix.Desktop.Tests.Window;

namespace Ombrix.Desktop.Tests.Frontend;

/// <summary>The game in its own window with an empty data folder, played with real clicks from the title card into a level.</summary>
public sealed class RealWindowTests : IDisposable
{
    readonly DirectoryInfo dataHome = Directory.CreateTempSubdirectory("ombrix-game-");

    public void Dispose() => dataHome.Delete(recursive: true);

    [Fact]
    public void A_new_player_ticks_the_agreement_logs_in_and_plays_the_first_plate()
    {
        using var game = ShowcaseProcess.OpenGame(dataHome.FullName);
        game.WalkToTheRoad(isNew: true);

        // On the road, the first plate's caption.
        game.Click(875, 593);
        game.WaitForSetting("gLastLevel\": \"-1\"");
        Thread.Sleep(4000);
        Assert.Equal(0, game.Terminate());

        var saves = Directory.GetFiles(Path.Combine(game.DataFolder, "save"), "*.kx2level.bytes", SearchOption.AllDirectories);
        Assert.Equal("s10.kx2level.bytes", Path.GetFileName(Assert.Single(saves)));
    }
}
