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

    /// <summary>The packs, by family name, in the order of the pack list: the base campaign, the expansions, the packs of players' levels.</summary>
    public static IReadOnlyList<string> Families { get; } = ["", "dlc1", "dlc2", "dlc3", "dlc4", "dlc5", "ugc1", "ugc2", "ugc3"];

    /// <summary>Far beyond the description of a season of a thousand levels.</summary>
    const int LargestInfo = 4 << 20;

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

    /// <summary>
    /// The seasons that the pack's road shows, in road order: those it opens that ship, whose description can be read and names
    /// this pack. <paramref name="skipped"/> tells whether a season that ships was left off because it could not be read.
    /// </summary>
    public static IReadOnlyList<LevelSelector.SeaonBundle> SeasonsOf(string pack, out bool skipped)
    {
        skipped = false;
        var seasons = new List<LevelSelector.SeaonBundle>();
        foreach (var candidate in Candidates.Where(candidate => IsOpenedFor(candidate, pack) && IsShipped(candidate)))
        {
            var info = OpenInfo(candidate);
            skipped |= info is null;
            if (info is not null && info.DlcName == pack)
                seasons.Add(new LevelSelector.SeaonBundle(candidate, info));
        }

        return [.. seasons.OrderBy(static season => season.Info.Index)];
    }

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
            JsonSerializer.Deserialize<SeasonBundleInfo>(SafeFile.ReadAll(path, LargestInfo), Options) ?? throw new JsonException("It is empty.")));
        lock (ReadInfos)
            ReadInfos[path] = (stamp.Item1, stamp.Item2, info);
        return info;
    }

    /// <summary>Only what is named "NN.kx2level.bytes" counts, in the order of its number, which must run from 00 without a gap.</summary>
    public static SeaonBundleLevels? OpenLevels(string bundleName) => Open(bundleName, LevelsPart, static path =>
    {
        using var file = SafeFile.OpenRead(path, long.MaxValue);
        using var zip = new ZipArchive(file, ZipArchiveMode.Read);
        return new SeaonBundleLevels([.. LevelEntries(zip).Select(Unpack)]);
    });

    /// <summary>The bytes of one level, or null with a line in the log when the season does not hold it or they are not a level.</summary>
    /// <remarks>Only that level is unpacked, so that a damaged one leaves the others of its season playable.</remarks>
    public static byte[]? ReadLevel(string bundleName, int index)
    {
        var found = Open(bundleName, LevelsPart, path =>
        {
            using var file = SafeFile.OpenRead(path, long.MaxValue);
            using var zip = new ZipArchive(file, ZipArchiveMode.Read);
            var entries = LevelEntries(zip);
            return new Found(entries.Count, (uint)index < entries.Count ? Unpack(entries[index]) : null);
        });
        if (found is null)
            return null;
        if (found.Level is null)
        {
            Log.Error($"The season \"{bundleName}\" holds no level {index}: it has {found.Count}.");
            return null;
        }

        try
        {
            ModelSerializer.Load(found.Level);
            return found.Level;
        }
        catch (InvalidDataException error)
        {
            Log.Error($"Level {index} of the season \"{bundleName}\" cannot be read: {error.Message}");
            return null;
        }
    }

    sealed record Found(int Count, byte[]? Level);

    static List<ZipArchiveEntry> LevelEntries(ZipArchive zip)
    {
        var entries = zip.Entries.Where(static entry => entry.Name.EndsWith(ModelSerializer.FileExtension, StringComparison.Ordinal))
            .OrderBy(static entry => entry.Name, StringComparer.Ordinal).ToList();
        foreach (var (number, entry) in entries.Index())
        {
            var expected = number.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ModelSerializer.FileExtension;
            if (entry.Name != expected)
                throw new InvalidDataException($"\"{entry.Name}\" stands where \"{expected}\" should.");
        }

        return entries;
    }

    /// <summary>An entry is unpacked no further than a level can reach, whatever its header claims.</summary>
    static byte[] Unpack(ZipArchiveEntry entry)
    {
        if (entry.Length > ModelSerializer.LargestLevel)
            throw new InvalidDataException($"\"{entry.Name}\" unpacks to {entry.Length} bytes, more than any level takes.");
        using var stream = entry.Open();
        using var bytes = new MemoryStream();
        var buffer = new byte[64 << 10];
        while (stream.Read(buffer) is > 0 and var count)
        {
            if (bytes.Length + count > ModelSerializer.LargestLevel)
                throw new InvalidDataException($"\"{entry.Name}\" unpacks to more than any level takes.");
            bytes.Write(buffer, 0, count);
        }

        return bytes.ToArray();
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
