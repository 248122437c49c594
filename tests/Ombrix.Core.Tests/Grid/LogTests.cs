/*
 * Runs two headless hosts in turn on one temporary data folder to check what logging keeps. The
 * first host logs a progress message and an error, and the second must find only the error in the
 * previous run's log.
 */
namespace Ombrix.Core.Tests.Grid;

public sealed class LogTests
{
    [Fact]
    public void Progress_messages_are_dropped_and_errors_reach_the_log_file_which_outlives_one_run()
    {
        var folder = Directory.CreateTempSubdirectory("ombrix-").FullName;
        try
        {
            using (var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder }))
            {
                Debug.Log("loading the level");
                Debug.LogError("the level file is damaged");
                Assert.Equal(["the level file is damaged"], host.Errors);
            }

            // Starting again on the same folder makes the first run's log available as
            // log-previous.txt, so the first host must be disposed before this.
            using (new HeadlessHost(new HeadlessOptions { DataFolder = folder }))
            {
                var previous = File.ReadAllText(Path.Combine(folder, "log-previous.txt"));
                Assert.Contains("Error: the level file is damaged", previous);
                Assert.DoesNotContain("loading the level", previous);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
