using System.IO.Compression;
using System.Text.Json;
using Client;
using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;
using YamlDotNet.Serialization.NodeDeserializers;

namespace Ombrix.Levels;

/// <summary>
/// Writes the shipped seasons from their sources: <c>levels/&lt;season&gt;/season.yaml</c> and one <c>NN-name.yaml</c> a level, in the
/// order of NN. The same sources give the same bytes, and a part whose bytes have not changed is not written again.
/// </summary>
public static class SeasonBuilder
{
    /// <summary>Every zip entry bears this time, so that the parts do not change with the clock.</summary>
    static readonly DateTimeOffset Stamp = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>The folders under AssetBundles that a release for each system reads its seasons from.</summary>
    public static readonly IReadOnlyList<string> Platforms = ["Windows", "OSX", "Linux"];

    // A key given twice in a source is a slip whose meaning nobody can tell, so it fails the source with its line.
    static readonly IDeserializer Yaml = new DeserializerBuilder().WithNamingConvention(CamelCaseNamingConvention.Instance).WithDuplicateKeyChecking()
        .WithNodeDeserializer(static inner => new LineRecorder(inner), static where => where.InsteadOf<ObjectNodeDeserializer>()).Build();

    /// <summary>
    /// Returns the number of seasons written under the folder of <paramref name="platform"/> ("Windows", "OSX", "Linux"), by default
    /// that of the system this runs on.
    /// </summary>
    public static int Build(string sources, string contentFolder, string? platform = null)
    {
        if (platform is not null && !Platforms.Contains(platform))
            throw new InvalidDataException($"\"{platform}\" is no platform folder; the game reads {string.Join(", ", Platforms)}");
        var root = Path.Combine(contentFolder, "AssetBundles", platform ?? LevelSelector.PlatformFolder);
        var built = 0;
        foreach (var folder in SeasonFolders(sources))
        {
            var (info, levels) = Read(folder);
            CheckShown(folder, info);
            var target = Path.Combine(root, Path.GetFileName(folder));
            Directory.CreateDirectory(target);
            WriteIfChanged(Path.Combine(target, LevelPackages.InfoPart), JsonSerializer.SerializeToUtf8Bytes(info, new JsonSerializerOptions { WriteIndented = true }));
            WriteIfChanged(Path.Combine(target, LevelPackages.LevelsPart), Zip(levels));
            built++;
        }

        return built;
    }

    public static (SeasonBundleInfo Info, List<byte[]> Levels) Read(string folder)
    {
        var season = Parse<SeasonSource>(Path.Combine(folder, "season.yaml"));
        var items = new List<SeasonBundleItem>();
        var levels = new List<byte[]>();
        foreach (var file in LevelFiles(folder))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (!int.TryParse(name.Split('-')[0], out var number) || number != levels.Count)
                throw new InvalidDataException($"{file}: level files are named NN-name.yaml, numbered from 00 without a gap; {levels.Count:00} comes next");
            var source = Parse<LevelSource>(file);
            if (!LevelWriter.IsTemplate(source.Icon))
                throw new InvalidDataException($"{file}: the icon \"{source.Icon}\" is no template");
            levels.Add(LevelWriter.Write(file, source));
            items.Add(new SeasonBundleItem { LevelName = source.Name, IconPrefab = source.Icon, Id = name });
        }

        var info = new SeasonBundleInfo
        {
            _levels = [.. items],
            _index = season.Index,
            _name = season.Name,
            _icon = season.Icon,
            _color = season.Color,
            _uiColor = season.UiColor,
            _dlcName = season.Pack ?? throw new InvalidDataException($"{Path.Combine(folder, "season.yaml")}: \"pack\" is null; the base campaign's is \"\""),
        };

        // The game reads the info with the same check, so a season that would be left off the road fails here.
        try
        {
            return (SeasonBundleInfo.Checked(info), levels);
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException($"{Path.Combine(folder, "season.yaml")}: {error.Message}", error);
        }
    }

    /// <summary>
    /// Fails a season that the game would build and never show, or show with a key for a name: its folder must bear one of the names
    /// that a road tries (s1 to s5 for the base campaign, a pack's family and season, as dlc1s2 or ugc3s1), its pack must be the
    /// family that the name begins with, and its name and its levels' names must be keys of the Chinese table.
    /// </summary>
    static void CheckShown(string folder, SeasonBundleInfo info)
    {
        var name = Path.GetFileName(folder);
        var source = Path.Combine(folder, "season.yaml");
        if (!LevelPackages.Candidates.Contains(name))
        {
            throw new InvalidDataException(
                $"{folder}: no road shows a season named \"{name}\": name its folder s1 to s5 for the base campaign, or by its pack and season, as dlc1s1 or ugc2s3");
        }

        var family = name[..name.LastIndexOf('s')];
        if (info.DlcName != family)
            throw new InvalidDataException($"{source}: the pack is \"{info.DlcName}\", but the folder {name} belongs to the pack \"{family}\": write pack: \"{family}\"");
        var catalogue = Locale.Translation[Locale.Locales.Chinese];
        if (!catalogue.ContainsKey(info.Name))
            throw new InvalidDataException($"{source}: the season's name \"{info.Name}\" is no key of the Chinese table: add it there, or name a key that is");
        foreach (var level in info.Levels.Where(level => !catalogue.ContainsKey(level.LevelName)))
            throw new InvalidDataException($"{Path.Combine(folder, level.Id)}.yaml: the level's name \"{level.LevelName}\" is no key of the Chinese table: add it there, or name a key that is");
    }

    /// <summary>The level sources of every season in play order, with the season's bundle name.</summary>
    public static IEnumerable<(string Season, int Index, string File, LevelSource Source)> Levels(string sources) =>
        LevelFilesIn(sources).Select(static level => (level.Season, level.Index, level.File, Parse<LevelSource>(level.File)));

    /// <summary>The level files of every season in play order, with the season's bundle name, not yet read.</summary>
    public static IEnumerable<(string Season, int Index, string File)> LevelFilesIn(string sources) =>
        from folder in SeasonFolders(sources)
        from entry in LevelFiles(folder).Index()
        select (Path.GetFileName(folder), entry.Index, entry.Item);

    public static LevelSource Level(string file) => Parse<LevelSource>(file);

    /// <summary>The season that a level file belongs to, from the <c>season.yaml</c> beside it.</summary>
    public static SeasonSource SeasonOf(string file) => Parse<SeasonSource>(Path.Combine(Path.GetDirectoryName(file) ?? ".", "season.yaml"));

    static IEnumerable<string> SeasonFolders(string sources) =>
        Directory.EnumerateDirectories(sources).Order(StringComparer.Ordinal).Where(static folder => File.Exists(Path.Combine(folder, "season.yaml")));

    static IEnumerable<string> LevelFiles(string folder) =>
        Directory.EnumerateFiles(folder, "*.yaml").Where(static file => Path.GetFileName(file) != "season.yaml").Order(StringComparer.Ordinal);

    static T Parse<T>(string file)
    {
        try
        {
            return Yaml.Deserialize<T>(File.ReadAllText(file)) ?? throw new InvalidDataException($"{file}: the file is empty");
        }
        catch (YamlException error)
        {
            throw new InvalidDataException($"{file}:{error.Start.Line}: {error.InnerException?.Message ?? error.Message}", error);
        }
    }

    /// <summary>Notes where each part of a source starts, so that a fault found later can name its line.</summary>
    sealed class LineRecorder(INodeDeserializer inner) : INodeDeserializer
    {
        public bool Deserialize(IParser reader, Type expectedType, Func<IParser, Type, object?> nestedObjectDeserializer, out object? value, ObjectDeserializer rootDeserializer)
        {
            var line = (int)(reader.Current?.Start.Line ?? 0);
            if (!inner.Deserialize(reader, expectedType, nestedObjectDeserializer, out value, rootDeserializer))
                return false;
            if (value is SourceItem item)
                item.Line = line;
            return true;
        }
    }

    static byte[] Zip(List<byte[]> levels)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (index, level) in levels.Index())
            {
                var entry = zip.CreateEntry($"{index:00}{ModelSerializer.FileExtension}", CompressionLevel.Optimal);
                entry.LastWriteTime = Stamp;
                using var stream = entry.Open();
                stream.Write(level);
            }
        }

        return bytes.ToArray();
    }

    static void WriteIfChanged(string path, byte[] content)
    {
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(content))
            File.WriteAllBytes(path, content);
    }
}
