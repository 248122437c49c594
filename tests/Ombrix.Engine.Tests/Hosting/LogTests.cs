/*
 * Checks what the log leaves on disk by running a headless host on a temporary data folder,
 * logging, and then reading the files. The entries are read after the host has been disposed,
 * since the line that counts repeats and the last entries must be on disk by then. xUnit builds a
 * new instance for each test, so no test sees the files of another.
 */
namespace Ombrix.Engine.Tests.Hosting;

public sealed class LogTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("ombrix-log").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    string[] Lines(string name = "log.txt") => File.ReadAllLines(Path.Combine(data, name));

    long Size(string name) => new FileInfo(Path.Combine(data, name)).Length;

    /// <summary>
    /// A repeat count is written when a different entry arrives or the host is disposed. 6000 equal
    /// entries give one line and "5999 more times", and two equal errors give "1 more time" in the
    /// singular. The counting line is marked Info even when it follows an error.
    /// </summary>
    [Fact]
    public void An_entry_repeated_in_every_frame_is_written_once_and_counted()
    {
        using (new HeadlessHost(new HeadlessOptions { DataFolder = data }))
        {
            for (var i = 0; i < 6000; i++)
                Log.Info("NULL Model");
            Log.Error("The level road cannot be opened: no season");
            Log.Error("The level road cannot be opened: no season");
        }

        Assert.Collection(
            Lines(),
            line => Assert.EndsWith("Info: NULL Model", line, StringComparison.Ordinal),
            line => Assert.EndsWith("Info: The entry above came 5999 more times.", line, StringComparison.Ordinal),
            line => Assert.EndsWith("Error: The level road cannot be opened: no season", line, StringComparison.Ordinal),
            line => Assert.EndsWith("Info: The entry above came 1 more time.", line, StringComparison.Ordinal));
    }

    [Fact]
    public void Information_stops_when_it_has_filled_a_file_but_a_later_warning_still_reaches_it()
    {
        var filler = new string('x', 1000);
        using (new HeadlessHost(new HeadlessOptions { DataFolder = data }))
        {
            for (var i = 0; i < 1500; i++)
                Log.Info($"{i} {filler}");
            Log.Warning("The music cannot be played");
        }

        // The older file comes first, so that the joined lines are in the order of writing and the
        // last one is the newest.
        var lines = Lines("log.1.txt").Concat(Lines()).ToList();
        Assert.Single(lines, line => line.Contains("No more information is written", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line => line.Contains(" 1499 x", StringComparison.Ordinal));
        Assert.EndsWith("Warning: The music cannot be played", lines[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_flood_of_errors_is_all_written_within_two_files_and_the_run_before_is_kept()
    {
        var filler = new string('x', 1000);
        using (new HeadlessHost(new HeadlessOptions { DataFolder = data }))
        {
            Log.Info("the first run");
            for (var i = 0; i < 2500; i++)
                Log.Error($"{i} {filler}");
        }

        Assert.InRange(Size("log.1.txt"), Log.MostBytesInFile / 2, Log.MostBytesInFile);
        Assert.InRange(Size("log.txt"), 1, Log.MostBytesInFile);
        // Three pieces separated by spaces stand before the message, so piece 3 is the number of
        // the error. A surviving "the first run" would make the parse throw.
        var kept = Lines("log.1.txt").Concat(Lines()).Select(line => int.Parse(line.Split(' ')[3])).ToList();
        // The numbers must run without a gap up to 2499: with 1800 lines kept they would be 700 to
        // 2499. What is dropped is thus the oldest.
        Assert.Equal(Enumerable.Range(2500 - kept.Count, kept.Count), kept);
        Assert.InRange(kept.Count, 1000, 2500);

        using (new HeadlessHost(new HeadlessOptions { DataFolder = data }))
            Log.Warning("the second run");

        Assert.Contains(" 2499 x", Lines("log-previous.txt")[^1], StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(data, "log.1.txt")));
        Assert.EndsWith("Warning: the second run", Assert.Single(Lines()), StringComparison.Ordinal);
    }

    [Fact]
    public void The_logs_of_three_runs_before_are_kept_so_that_a_failed_start_outlives_two_more()
    {
        for (var run = 1; run <= 5; run++)
        {
            using (new HeadlessHost(new HeadlessOptions { DataFolder = data }))
                Log.Error($"run {run}");
        }

        // Five runs leave four files, the newest in log.txt, and run 1 has dropped out. The last
        // five characters of a line are its "run N".
        Assert.Equal(["run 5", "run 4", "run 3", "run 2"],
            new[] { "log.txt", "log-previous.txt", "log-previous-2.txt", "log-previous-3.txt" }.Select(name => Assert.Single(Lines(name))[^5..]));
        Assert.Equal(4, Directory.GetFiles(data, "log*.txt").Length);
    }
}
