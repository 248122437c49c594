using System.Diagnostics;
using System.Globalization;
using System.IO.Compression;
using System.Text.Json;
using Client;
using Ombrix.Content;
using ZerdaSDK;

namespace Ombrix.Benchmarks.Frontend;

/// <summary>
/// How long the level road takes from its scene's start to a road that answers, for one season of each given number of plates:
/// "road 110 550 1100". With "--drawn" first, every frame is drawn by the real renderer, which needs an X display. The time should
/// grow with the plates and no faster.
/// </summary>
static class RoadBuild
{
    const int WarmUpPlates = 10;
    const int Runs = 3;

    public static int Run(IReadOnlyList<string> arguments)
    {
        var drawn = arguments is ["--drawn", ..];
        var counts = arguments.Skip(drawn ? 1 : 0).Select(static count => int.Parse(count, CultureInfo.InvariantCulture)).ToList();
        Measure(WarmUpPlates, drawn);
        foreach (var count in counts is [] ? [110, 550, 1100] : counts)
        {
            var runs = Enumerable.Range(0, Runs).Select(_ => Measure(count, drawn)).Order().ToList();
            Console.WriteLine($"{count,6} plates: {runs[Runs / 2]:0.000} s, the median of {Runs} (from {runs[0]:0.000} to {runs[^1]:0.000})");
        }
        return 0;
    }

    static double Measure(int plates, bool drawn)
    {
        var content = Directory.CreateTempSubdirectory("ombrix-road-");
        try
        {
            WriteSeason(Path.Combine(content.FullName, "AssetBundles", LevelSelector.PlatformFolder, "s1"), plates);
            var options = new HeadlessOptions { ContentFolder = content.FullName };
            using var host = drawn ? new Desktop.Studio(options) { DrawsEveryFrame = true } : new HeadlessHost(options);
            Scenes.Define(GameScenes.All);
            SDKManager.Ensure();
            host.StepUntil(() => SDKManager.Instance.IsInited);
            PersistentData.CurrentUid = "benchmark";
            LevelSelector.DLCName = "";
            var clock = Stopwatch.StartNew();
            Scenes.Load(LevelSelector.SceneName);
            host.StepUntil(() => Scenes.Find<LevelSelector>() is { } road && road.Panels.Count == plates && !LevelSelector.IsLoading, realSeconds: 3600);
            host.Step();
            return clock.Elapsed.TotalSeconds;
        }
        finally
        {
            content.Delete(recursive: true);
        }
    }

    /// <summary>The road reads only a season's description; its levels are never opened while it is built.</summary>
    static void WriteSeason(string folder, int plates)
    {
        Directory.CreateDirectory(folder);
        var info = new SeasonBundleInfo
        {
            _levels = [.. Enumerable.Range(0, plates).Select(static level => new SeasonBundleItem { LevelName = $"Level{level}", IconPrefab = "pine", Id = $"{level:000}" })],
            _index = 1,
            _name = "Season1",
            _icon = "Engine",
            _dlcName = "",
        };
        File.WriteAllBytes(Path.Combine(folder, LevelPackages.InfoPart), JsonSerializer.SerializeToUtf8Bytes(info));
        using var zip = ZipFile.Open(Path.Combine(folder, LevelPackages.LevelsPart), ZipArchiveMode.Create);
    }
}
