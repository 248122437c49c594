/*
 * Runs the level tool as a process of its own, once for each command, on a folder that does not
 * exist, and checks its exit code and what it writes to its error stream.
 */
using System.Diagnostics;
using Ombrix.Levels;

namespace Ombrix.Desktop.Tests.Play;

/// <summary>The level tool answers a folder that is not there with one line and exit code 1, not a crash.</summary>
public sealed class ToolErrorsTests
{
    [Theory]
    [InlineData("build")]
    [InlineData("prove")]
    public async Task A_missing_levels_folder_is_named_in_one_line(string command)
    {
        // The random name makes sure that no folder of an earlier run is found there.
        var missing = Path.Combine(Path.GetTempPath(), "ombrix-no-such-levels-" + Guid.NewGuid().ToString("N"));
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { typeof(LevelProof).Assembly.Location, command, missing, Path.Combine(missing, "content") },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var tool = Process.Start(start) ?? throw new InvalidOperationException("The level tool did not start.");
        // Errors are read in the background while the output is drained; reading one stream to its
        // end first could leave the tool blocked on the other's full pipe.
        var errors = tool.StandardError.ReadToEndAsync();
        tool.StandardOutput.ReadToEnd();
        Assert.True(tool.WaitForExit(60_000), "The level tool did not end.");

        Assert.Equal(1, tool.ExitCode);
        var said = (await errors).Trim();
        Assert.Contains(missing, said, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", said, StringComparison.Ordinal);
        Assert.Single(said.Split('\n'));
    }
}
