using System.Diagnostics;
using Ombrix.Desktop.Tests.Window;

namespace Ombrix.Desktop.Tests.Robustness;

/// <summary>
/// The game itself, in its window, started where a named pipe stands in place of its settings: a pipe that no one writes to would
/// hold a reader for ever. The game sets it aside unread, starts, keeps its new settings, and quits as ever.
/// </summary>
public sealed class PipeInPlaceTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    readonly DirectoryInfo dataHome = Directory.CreateTempSubdirectory("ombrix-pipe-");

    public void Dispose() => dataHome.Delete(recursive: true);

    [Fact]
    public void A_pipe_in_place_of_the_settings_is_set_aside_and_the_game_starts_and_quits()
    {
        var folder = Directory.CreateDirectory(Path.Combine(dataHome.FullName, "Ombrix")).FullName;
        var settings = Path.Combine(folder, "settings.json");
        using (var maker = Process.Start("mkfifo", [settings]))
        {
            maker.WaitForExit();
            Assert.Equal(0, maker.ExitCode);
        }

        using var game = ShowcaseProcess.OpenGame(dataHome.FullName);
        var aside = settings + ".damaged-1";
        for (var waited = Stopwatch.StartNew(); !Path.Exists(aside); Thread.Sleep(100))
            Assert.True(waited.Elapsed < Patience && game.IsRunning, "The pipe was never set aside.");

        game.WaitForSetting("\"ResourcesLoaded\"");
        Assert.Equal(0, game.Close());
        Assert.Contains("The settings could not be read", File.ReadAllText(Path.Combine(folder, "log.txt")), StringComparison.Ordinal);
    }
}
