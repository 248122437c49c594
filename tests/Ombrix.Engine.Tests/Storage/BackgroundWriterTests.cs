/*
 * Checks that files written in the background end up with the newest content, that failures are
 * reported, and that a forgotten file stays gone. Two tests pass in their own write function,
 * which signals "started" and then blocks on "held", so that more work can be queued while a write
 * is surely under way. Flush waits for the queue to empty before results are read.
 */
namespace Ombrix.Engine.Tests;

public sealed class BackgroundWriterTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("ombrix-writer-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void SavesQueuedWhileOneIsWrittenEndWithTheNewestAndNeverWriteAnOlderOneAfterIt()
    {
        var path = Path.Combine(folder, "level.bytes");
        using var started = new ManualResetEventSlim();
        using var held = new ManualResetEventSlim();
        var written = new List<string>();
        var writer = new BackgroundWriter((file, content) =>
        {
            if (content[0] == 1)
            {
                started.Set();
                held.Wait();
            }

            lock (written)
                written.Add($"{Path.GetFileName(file)}:{content[0]}");
            SafeFile.Write(file, content);
        });

        writer.Write(path, [1]);
        // Without this wait the first content could still be in the queue and be replaced by the
        // second.
        started.Wait();
        writer.Write(path, [2]);
        writer.Write(Path.Combine(folder, "other.bytes"), [9]);
        writer.Write(path, [3]);
        held.Set();
        writer.Flush();

        // The 3 took over the queue place of the 2, so it goes out before the other file although
        // it was queued after it, and the 2 is never written.
        Assert.Equal(["level.bytes:1", "level.bytes:3", "other.bytes:9"], written);
        Assert.Equal([3], File.ReadAllBytes(path));
        Assert.False(writer.IsBusy);
        Assert.False(writer.TryTakeFailure(out _));
    }

    [Fact]
    public void AWriteThatFailsKeepsTheOldFileIsReportedAndTheNextOneStillGoesOut()
    {
        var path = Path.Combine(folder, "level.bytes");
        File.WriteAllBytes(path, [7]);
        var writer = new BackgroundWriter();

        // A folder where the temporary file must go makes the write fail as a full disk would.
        Directory.CreateDirectory(path + ".tmp");
        writer.Write(path, [8]);
        writer.Write(Path.Combine(folder, "next.bytes"), [5]);
        writer.Flush();

        Assert.True(writer.TryTakeFailure(out var failure));
        Assert.Equal(path, failure.Path);
        Assert.True(SafeFile.IsFileError(failure.Error));
        // Taking a failure removes it, so each is reported once.
        Assert.False(writer.TryTakeFailure(out _));
        Assert.Equal([7], File.ReadAllBytes(path));
        Assert.Equal([5], File.ReadAllBytes(Path.Combine(folder, "next.bytes")));

        Directory.Delete(path + ".tmp");
        writer.Write(path, [8]);
        writer.Flush();
        Assert.Equal([8], File.ReadAllBytes(path));
    }

    [Fact]
    public async Task ForgettingAFileDropsWhatIsQueuedAndWaitsForTheWriteUnderWay()
    {
        var path = Path.Combine(folder, "level.bytes");
        using var started = new ManualResetEventSlim();
        using var held = new ManualResetEventSlim();
        var writer = new BackgroundWriter((file, content) =>
        {
            started.Set();
            held.Wait();
            SafeFile.Write(file, content);
        });

        writer.Write(path, [1]);
        started.Wait();
        writer.Write(path, [2]);
        var forgetting = Task.Run(() => writer.Forget(path));
        // Forget must still be waiting while the write is held, so the delay of 100 milliseconds
        // has to finish first.
        Assert.NotSame(forgetting, await Task.WhenAny(forgetting, Task.Delay(100)));
        held.Set();
        await forgetting;

        // What was under way finished, so deleting now cannot be undone by a late write.
        Assert.Equal([1], File.ReadAllBytes(path));
        File.Delete(path);
        // Both events stay set, so a queued 2 that had survived Forget would be written without a
        // pause and bring the file back.
        writer.Flush();
        Assert.False(File.Exists(path));
    }
}
