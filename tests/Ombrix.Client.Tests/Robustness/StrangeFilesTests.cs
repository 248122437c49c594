using System.Diagnostics;
using System.Text;
using Client;
using Ombrix.Client.Tests.Frontend;
using Ombrix.Testing;

namespace Ombrix.Client.Tests.Robustness;

/// <summary>
/// What stands where one of the game's files should: a named pipe, which no one will ever write to, or a file padded far beyond any
/// real one. Each is set aside or refused without being read, at once and without taking the memory that its size would, and the
/// game goes on as it does with any damaged file of that kind.
/// </summary>
public sealed class StrangeFilesTests : IDisposable
{
    // Padding beyond every limit, yet small enough that a reader that takes it whole still ends, so that the test fails rather than hangs.
    // A load that reads it whole takes at least as much memory; one that refuses it takes at most what starting a level takes.
    const long Padded = 160L << 20;
    const long LittleMemory = Padded / 2;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly string folder = Directory.CreateTempSubdirectory("ombrix-strange-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public enum Shape
    {
        Pipe,
        Padded,
    }

    public static TheoryData<string, Shape> Cases() => new()
    {
        { "settings", Shape.Pipe }, { "settings", Shape.Padded },
        { "save", Shape.Pipe }, { "save", Shape.Padded },
        { "slot", Shape.Pipe }, { "slot", Shape.Padded },
        { "season info", Shape.Pipe }, { "season info", Shape.Padded },
        { "season levels", Shape.Pipe }, { "level entry", Shape.Padded },
        { "configuration", Shape.Pipe }, { "configuration", Shape.Padded },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_pipe_or_a_padded_file_in_place_of_one_of_the_games_files_is_left_unread(string kind, Shape shape)
    {
        Action load = kind switch
        {
            "settings" => Settings(shape),
            "save" => Save(shape),
            "slot" => Slot(shape),
            "season info" => SeasonPart(LevelPackages.InfoPart, shape),
            "season levels" => SeasonPart(LevelPackages.LevelsPart, shape),
            "level entry" => LevelEntry(),
            "configuration" => Configuration(shape),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        var allocated = Within(Patience, load);
        Assert.True(allocated < LittleMemory, $"Reading took {allocated >> 20} MB.");
    }

    /// <summary>The settings start empty, and what stood in their place is kept beside them as it was.</summary>
    Action Settings(Shape shape)
    {
        var file = Path.Combine(folder, "settings.json");
        Make(file, shape, "{\"Volume\": \"0.5\"}");
        return () =>
        {
            using var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
            Assert.Equal(1, StoredSettings.GetInt("Volume", 1));
            StoredSettings.SetString("Probe", "1");
            Assert.True(StoredSettings.Save());
            Assert.Contains("Probe", File.ReadAllText(file), StringComparison.Ordinal);
            Assert.Contains(host.Errors, error => error.Contains("settings could not be read", StringComparison.Ordinal));
            host.Errors.Clear();
            AssertKept(file + ".damaged-1", shape);
        };
    }

    /// <summary>A good save with padding after it: the level starts afresh, and the save is kept aside.</summary>
    Action Save(Shape shape)
    {
        var file = Path.Combine(folder, "save", "42", "s23" + ModelSerializer.FileExtension);
        if (shape == Shape.Padded)
        {
            using (var played = Start(restore: false))
            {
                played.Run();
                Assert.True(played.Game.SaveLevel());
            }

            using var save = new FileStream(file, FileMode.Open, FileAccess.Write);
            save.SetLength(Padded);
        }
        else
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            Make(file, shape, "");
        }

        return () =>
        {
            using var played = Start(restore: true);
            played.Host.StepUntil(() => !LevelLoader.CurrentParameters.IsRestoreGame, 10);
            Assert.Contains(played.Host.Errors, error => error.Contains("could not be read", StringComparison.Ordinal));
            played.Host.Errors.Clear();
            AssertKept(file + ".damaged-1", shape);
        };
    }

    PlayedLevel Start(bool restore) => SmallLevel.Build().StartIn(folder, restore);

    /// <summary>The other slot is still listed; the strange one is set aside.</summary>
    Action Slot(Shape shape)
    {
        var store = new ArchiveStore(folder);
        store.Put("42", new ArchiveStore.Entry("good", "manual", "0", "2026-12-29 10:00:00", "{}"));
        var file = Path.Combine(folder, "42", "0123456789abcdef0123456789abcdef.json");
        Make(file, shape, "{\"SaveId\":\"x\",\"Slot\":\"auto\",\"ClientType\":\"0\",\"UpdateTime\":\"t\",\"Content\":\"{}\"}");
        return () =>
        {
            using var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
            Assert.Equal(["good"], store.List("42").Select(static entry => entry.SaveId));
            Assert.Contains(host.Errors, error => error.Contains("archive could not be read", StringComparison.Ordinal));
            host.Errors.Clear();
            AssertKept(file + ".damaged-1", shape);
        };
    }

    /// <summary>A season whose part is strange gives nothing, with a line in the log; its files are shipped ones, and are left as they are.</summary>
    Action SeasonPart(string part, Shape shape)
    {
        var seasons = new Seasons();
        seasons.Add("s1", levels: 2);
        var file = Path.Combine(seasons.Root, "s1", part);
        File.Delete(file);
        Make(file, shape, "");
        return () =>
        {
            try
            {
                using var host = new HeadlessHost(new HeadlessOptions { ContentFolder = seasons.Folder });
                Assert.Null(part == LevelPackages.InfoPart ? LevelPackages.OpenInfo("s1") : LevelPackages.ReadLevel("s1", 0));
                Assert.Contains(host.Errors, error => error.Contains("cannot be read", StringComparison.Ordinal));
                host.Errors.Clear();
            }
            finally
            {
                seasons.Dispose();
            }
        };
    }

    /// <summary>A level padded far beyond any level is refused unread, and the other levels of its season still play.</summary>
    Action LevelEntry()
    {
        var seasons = new Seasons();
        var padded = new byte[Padded];
        seasons.Write("s1", LevelPackages.LevelsPart, Seasons.Zip([("00.kx2level.bytes", Seasons.Level("s1-0")), ("01.kx2level.bytes", padded)]));
        return () =>
        {
            try
            {
                using var host = new HeadlessHost(new HeadlessOptions { ContentFolder = seasons.Folder });
                var first = LevelPackages.ReadLevel("s1", 0);
                Assert.NotNull(first);
                Assert.Equal("s1-0", ModelSerializer.Load(first).GeneralModel.LevelName.V);
                Assert.Null(LevelPackages.ReadLevel("s1", 1));
                Assert.Contains(host.Errors, error => error.Contains("more than any level takes", StringComparison.Ordinal));
                host.Errors.Clear();
            }
            finally
            {
                seasons.Dispose();
            }
        };
    }

    /// <summary>The balance keeps its defaults.</summary>
    Action Configuration(Shape shape)
    {
        var file = Path.Combine(folder, "config.json");
        Make(file, shape, "{\"RailsCost\": 1}");
        return () =>
        {
            using var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
            Assert.Equal(new GameConfiguration().RailsCost, GameConfiguration.Load(file).RailsCost);
        };
    }

    /// <summary>A pipe, or a file that begins as a good one would and goes on with zeros.</summary>
    static void Make(string path, Shape shape, string start)
    {
        if (shape == Shape.Pipe)
        {
            using var maker = Process.Start("mkfifo", [path]);
            maker.WaitForExit();
            Assert.Equal(0, maker.ExitCode);
            return;
        }

        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.Write(Encoding.UTF8.GetBytes(start));
        file.SetLength(Padded);
    }

    static void AssertKept(string aside, Shape shape)
    {
        Assert.True(Path.Exists(aside), $"Nothing was kept as {aside}.");
        if (shape == Shape.Padded)
            Assert.Equal(Padded, new FileInfo(aside).Length);
        else
            Assert.False(File.GetAttributes(aside).HasFlag(FileAttributes.Directory));
    }

    /// <summary>Runs the load on a thread of its own, which a pipe may hold for ever, and returns what it allocated.</summary>
    static long Within(TimeSpan patience, Action load)
    {
        Exception? failure = null;
        var allocated = 0L;
        var attempt = new Thread(() =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                load();
            }
            catch (Exception error)
            {
                failure = error;
            }

            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }, maxStackSize: 16 << 20);
        attempt.IsBackground = true;
        attempt.Start();
        Assert.True(attempt.Join(patience), $"Still reading after {patience.TotalSeconds:0} s.");
        if (failure is not null)
            throw new InvalidOperationException("The load failed.", failure);
        return allocated;
    }
}
