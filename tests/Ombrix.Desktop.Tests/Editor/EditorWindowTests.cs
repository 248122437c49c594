/*
 * Starts the game as a separate process with the level editor open, then names a level, raises its
 * terrain and saves it through real mouse and keyboard events sent by xdotool. The saved file is
 * the only evidence read back, so the test waits until it exists and holds raised ground. Clicks
 * use fixed pixel positions and pauses, and therefore depend on the window size and the editor's
 * layout.
 */
using System.Diagnostics;
using Client;

namespace Ombrix.Desktop.Tests.Editor;

/// <summary>The level editor in a real window, driven with the mouse and the keyboard through X events.</summary>
public sealed class EditorWindowTests : IDisposable
{
    /// <summary>
    /// Limits each single wait, not the whole test.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Serves as the game's data home, which keeps its saves apart from the user's own and lets
    /// them be deleted afterwards.
    /// </summary>
    readonly DirectoryInfo dataHome = Directory.CreateTempSubdirectory("ombrix-editor-");

    public void Dispose() => dataHome.Delete(recursive: true);

    [Fact]
    public void A_new_level_is_named_shaped_with_the_brush_and_saved()
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { typeof(EditorWindowTests).Assembly.Location, "editor" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { ["XDG_DATA_HOME"] = dataHome.FullName, ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        // Has to come before the process starts, as the game reads this data folder.
        Window.ShowcaseProcess.KeepWindowAtHostSize(dataHome.FullName);
        using var game = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        // Both streams are drained in the background, since a full pipe would block the game.
        game.StandardOutput.ReadToEndAsync();
        game.StandardError.ReadToEndAsync();
        try
        {
            var window = "";
            // The search fails as long as no window exists, so its exit code is ignored and empty
            // output means try again.
            WaitFor(() => (window = Xdotool("search --onlyvisible --name ^Ombrix$", check: false).Split('\n')[0].Trim()) != "", "no window");
            Xdotool($"windowfocus --sync {window}");
            Thread.Sleep(TimeSpan.FromSeconds(8));

            Click(window, 630, 680);
            Click(window, 640, 354);
            // The typed name becomes the name of the saved file.
            Xdotool("type --delay 40 ridge");
            Click(window, 707, 409);
            Click(window, 121, 38);
            Xdotool($"mousemove --window {window} 640 400");
            Thread.Sleep(600);
            Click(window, 640, 400);
            Click(window, 769, 680);

            var file = Path.Combine(dataHome.FullName, "Ombrix", "ridge" + ModelSerializer.FileExtension);
            WaitFor(() => File.Exists(file) && Raised(file), "the raised level was never saved");
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
        }
    }

    static bool Raised(string file)
    {
        try
        {
            var terrain = ModelSerializer.Load(File.ReadAllBytes(file)).TerrainModel;
            return terrain.Levels.Any(level => level > 0);
        }
        catch (IOException)
        {
            return false;
        }
    }

    static void Click(string window, int x, int y)
    {
        Xdotool($"mousemove --window {window} {x} {y} mousedown 1 mouseup 1");
        Thread.Sleep(700);
    }

    static void WaitFor(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        // The condition is tested before the clock, so it gets at least one try.
        while (!condition())
        {
            Assert.True(clock.Elapsed < Patience, $"After {Patience.TotalSeconds} s: {what}.");
            Thread.Sleep(200);
        }
    }

    /// <summary>
    /// Arguments are split at spaces, so no single argument can contain one.
    /// </summary>
    static string Xdotool(string arguments, bool check = true)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            start.ArgumentList.Add(argument);
        using var xdotool = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        var output = xdotool.StandardOutput.ReadToEnd();
        xdotool.WaitForExit();
        Assert.True(!check || xdotool.ExitCode == 0, $"xdotool {arguments} failed.");
        return output;
    }
}
