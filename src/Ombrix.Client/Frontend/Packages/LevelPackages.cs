using System.IO.Compression;
using System.Text.Json;

namespace Client;

/// <summary>
/// Opens the shipped seasons. Each is a folder under <see cref="LevelSelector.BundleRoot"/> holding "info", its description in JSON,
/// and "levels", a zip of "00.kx2level.bytes", "01.kx2level.bytes" and so on in play order. A part that is missing or cannot be read
/// gives nothing and a line in the log, so that a caller can go on without that season.
/// </summary>
public static class LevelPackages
{
    public const string InfoPart = "info";
    public const string LevelsPart = "levels";

    /// <summary>Every season that a road may show, in the order in which they are tried.</summary>
    public static IReadOnlyList<string> Candidates { get; } =
    [
        "dlc1s1", "dlc1s2", "dlc2s1", "dlc2s2", "dlc3s1", "dlc3s2", "dlc3s3", "dlc4s1", "dlc4s2", "dlc4s3", "dlc5s1", "dlc5s2",
        "ugc1s1", "ugc1s2", "ugc1s3", "ugc1s4", "ugc1s5", "ugc2s1", "ugc2s2", "ugc2s3", "ugc2s4", "ugc2s5",
        "ugc3s1", "ugc3s2", "ugc3s3", "ugc3s4", "ugc3s5", "s1", "s2", "s3", "s4", "s5",
    ];

    // A key given twice leaves it unclear which is meant, so such an info is not read at all.
    static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, IncludeFields = false, AllowDuplicateProperties = false };

    static readonly Dictionary<string, (DateTime Written, long Length, SeasonBundleInfo? Info)> ReadInfos = [];

    static LevelPackages() => ProcessState.OnReset(static () =>
    {
        lock (ReadInfos)
            ReadInfos.Clear();
    });

    /// <summary>Whether a road of the pack opens the season: the base road opens "s1" to "s5", a pack's road every name holding the pack's.</summary>
    public static bool IsOpenedFor(string candidate, string pack) =>
        pack.Length == 0 ? candidate is "s1" or "s2" or "s3" or "s4" or "s5" : candidate.Contains(pack, StringComparison.Ordinal);

    public static string PartPath(string bundleName, string part) => Path.Combine(LevelSelector.BundleRoot, bundleName, part);

    public static bool Exists(string bundleName) => File.Exists(PartPath(bundleName, InfoPart));

    /// <summary>Whether the season's folder is there, whatever it holds: most candidates do not ship, and are no fault.</summary>
    public static bool IsShipped(string bundleName) => SafeFile.IsSafeName(bundleName) && Directory.Exists(Path.Combine(LevelSelector.BundleRoot, bundleName));

    /// <summary>
    /// The season's description, read once and checked whole: the road, the progress and the result screen all see the same one. A
    /// description that is damaged, gives a key twice or leaves out what a plate needs gives nothing, and is logged once.
    /// </summary>
    public static SeasonBundleInfo? OpenInfo(string bundleName)
    {
        if (!SafeFile.IsSafeName(bundleName))
            return Open<SeasonBundleInfo>(bundleName, InfoPart, static _ => throw new IOException("That is not the name of a folder."));

        var path = PartPath(bundleName, InfoPart);
        var file = new FileInfo(path);
        var stamp = file.Exists ? (file.LastWriteTimeUtc, file.Length) : (DateTime.MinValue, -1L);
        lock (ReadInfos)
        {
            if (ReadInfos.TryGetValue(path, out var known) && (known.Written, known.Length) == stamp)
                return known.Info;
        }

        var info = Open(bundleName, InfoPart, static path => SeasonBundleInfo.Checked(
            JsonSerializer.Deserialize<SeasonBundleInfo>(File.ReadAllBytes(path), Options) ?? throw new JsonException("It is empty.")));
        lock (ReadInfos)
            ReadInfos[path] = (stamp.Item1, stamp.Item2, info);
        return info;
    }

    /// <summary>Only what is named "NN.kx2level.bytes" counts, in the order of its number, which must run from 00 without a gap.</summary>
    public static SeaonBundleLevels? OpenLevels(string bundleName) => Open(bundleName, LevelsPart, static path =>
    {
        using var zip = ZipFile.OpenRead(path);
        var levels = new List<byte[]>();
        foreach (var entry in zip.Entries.Where(static entry => entry.Name.EndsWith(ModelSerializer.FileExtension, StringComparison.Ordinal))
                     .OrderBy(static entry => entry.Name, StringComparer.Ordinal))
        {
            var expected = levels.Count.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ModelSerializer.FileExtension;
            if (entry.Name != expected)
                throw new InvalidDataException($"\"{entry.Name}\" stands where \"{expected}\" should.");
            using var stream = entry.Open();
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            levels.Add(bytes.ToArray());
        }

        return new SeaonBundleLevels(levels);
    });

    /// <summary>The bytes of one level, or null with a line in the log when the season does not hold it or they are not a level.</summary>
    public static byte[]? ReadLevel(string bundleName, int index)
    {
        var levels = OpenLevels(bundleName);
        if (levels is null)
            return null;
        if (index < 0 || index >= levels.Levels.Count)
        {
            Log.Error($"The season \"{bundleName}\" holds no level {index}: it has {levels.Levels.Count}.");
            return null;
        }

        try
        {
            ModelSerializer.Load(levels.Levels[index]);
            return levels.Levels[index];
        }
        catch (InvalidDataException error)
        {
            Log.Error($"Level {index} of the season \"{bundleName}\" cannot be read: {error.Message}");
            return null;
        }
    }

    static T? Open<T>(string bundleName, string part, Func<string, T> read) where T : class
    {
        try
        {
            if (!SafeFile.IsSafeName(bundleName))
                throw new IOException("That is not the name of a folder.");
            return read(PartPath(bundleName, part));
        }
        catch (Exception error) when (error is JsonException or InvalidDataException or NotSupportedException || SafeFile.IsFileError(error))
        {
            Log.Error($"The season \"{bundleName}\" cannot be read from its \"{part}\": {error.Message}");
            return null;
        }
    }
}
