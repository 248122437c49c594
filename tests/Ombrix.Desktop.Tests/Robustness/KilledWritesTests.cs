using System.Diagnostics;
using Client;
using Ombrix.Testing;

namespace Ombrix.Desktop.Tests.Robustness;

/// <summary>
/// The game killed outright while it writes its save and its progress: the next start finds each whole, as it was either before the
/// write or after it. A process of the test assembly keeps writing, numbering each write, and says which number it has finished.
/// </summary>
public sealed class KilledWritesTests
{
    public const string Command = "keep-saving";
    const string Done = "written ";

    [Fact]
    public void After_any_kill_the_save_and_the_progress_are_the_old_or_the_new()
    {
        var random = new Random(Soak.Seed);
        var kills = Soak.Cases(8);
        var amidWrites = 0;
        for (var kill = 0; kill < kills; kill++)
        {
            var folder = Directory.CreateTempSubdirectory("ombrix-killed-").FullName;
            try
            {
                var finished = KillWhileWriting(folder, TimeSpan.FromMilliseconds(random.Next(0, 400)));
                var (save, progress) = Read(folder);
                amidWrites += finished > 0 ? 1 : 0;
                Assert.True(save is null ? finished <= 0 : save == finished || save == finished + 1, $"Kill {kill}: the save holds write {save}, the last finished was {finished}.");
                Assert.True(progress is null ? finished <= 0 : progress == finished || progress == finished + 1, $"Kill {kill}: the progress holds write {progress}, the last finished was {finished}.");
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }

        Assert.True(amidWrites > kills / 2, $"Only {amidWrites} of {kills} kills came after a write had finished.");
    }

    /// <summary>The writer of the child process: a level whose money is the number of the write, saved, and progress with as many stars.</summary>
    public static int KeepWriting(string folder)
    {
        using var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
        PersistentData.CurrentUid = "42";
        var level = new LevelBuilder().Limits(300, 400, 500, 60_000);
        level.Object(TestKit.LoggingCamp, 16, 30);
        level.Line(new(16, 30), new(16, 50));
        using var played = PlayedLevel.Start(level.Model, new GameRunParameters { Bundle = "s2", LevelIndex = 3, Name = "Test" }, host);
        Console.WriteLine("started");
        for (var write = 1; ; write++)
        {
            var number = write;
            Game.Controller!.Edit(model => (model.GeneralModel.MoneyA.V, model.GeneralModel.MoneyB.V) = (number, 0));
            played.Host.Step();
            played.Game.SaveLevelAndWait();
            var progress = SavedData.Load();
            progress.SetStarsAmount("s2", number, 1, challengeA: false, challengeB: false);
            progress.Commit();
            Console.WriteLine(Done + number);
        }
    }

    static int KillWhileWriting(string folder, TimeSpan after)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { typeof(KilledWritesTests).Assembly.Location, Command, folder },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var writer = Process.Start(start)!;
        writer.StandardError.ReadToEndAsync();
        var finished = 0;
        var started = new TaskCompletionSource();
        var reading = Task.Run(() =>
        {
            while (writer.StandardOutput.ReadLine() is { } line)
            {
                if (line == "started")
                    started.TrySetResult();
                else if (line.StartsWith(Done, StringComparison.Ordinal))
                    Volatile.Write(ref finished, int.Parse(line[Done.Length..], System.Globalization.CultureInfo.InvariantCulture));
            }
        });
        Assert.True(started.Task.Wait(TimeSpan.FromSeconds(60)), "The writer never started.");
        Thread.Sleep(after);
        var before = Volatile.Read(ref finished);
        writer.Kill();
        writer.WaitForExit();
        reading.Wait(TimeSpan.FromSeconds(10));

        // A line may have been read after the kill was asked for; what had finished by then counts as finished.
        return Math.Max(before, Volatile.Read(ref finished));
    }

    /// <summary>The number of the write that the save holds, and that the progress holds; null for a file that is not there.</summary>
    static (int? Save, int? Progress) Read(string folder)
    {
        using var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
        PersistentData.CurrentUid = "42";
        var path = Path.Combine(folder, "save", "42", "s23" + ModelSerializer.FileExtension);
        int? save = File.Exists(path) ? ModelSerializer.DeserializeSavedModel(File.OpenRead(path)).GeneralModel.MoneyA.V : null;
        var text = SavedData.LocalStr();
        var progress = text == "" ? (int?)null : Assert.IsType<SavedData>(SavedData.Parse(text)).StarsData.Where(static stars => stars.Bundle == "s2").Select(static stars => stars.Index).DefaultIfEmpty(0).Max();
        Assert.Empty(Directory.GetFiles(folder, "*.damaged-*", SearchOption.AllDirectories));
        return (save, progress == 0 ? null : progress);
    }
}
