/*
 * Creates a temporary content folder in which a season is a directory holding an info part and a
 * zip of levels. Add builds both parts and passes them to Write, which can also place arbitrary
 * bytes for a test. Disposing deletes the whole folder.
 */
using System.IO.Compression;
using System.Text.Json;
using Client;
using Ombrix.Testing;

namespace Ombrix.Client.Tests.Frontend;

/// <summary>A content folder of small seasons, written as the level tool writes them.</summary>
sealed class Seasons : IDisposable
{
    public Seasons() => Directory.CreateDirectory(Root);

    /// <summary>
    /// The initializer runs before the constructor body, so Root already has a base when its
    /// directory is created.
    /// </summary>
    public string Folder { get; } = Directory.CreateTempSubdirectory("ombrix-seasons").FullName;

    public string Root => Path.Combine(Folder, "AssetBundles", LevelSelector.PlatformFolder);

    public static byte[] Level(string name)
    {
        var level = new LevelBuilder();
        level.Model.GeneralModel.LevelName.V = name;
        return level.ToBytes();
    }

    /// <summary>A season of that many levels, each a tiny valid level, with its place on the road and its pack.</summary>
    public Seasons Add(string bundle, int levels, int index = 1, string pack = "", string name = "Season1")
    {
        // The two-digit Id must match the entry name in the zip below: level 3 has Id 03 and is
        // stored as 03.kx2level.bytes.
        var info = new SeasonBundleInfo
        {
            _levels = [.. Enumerable.Range(0, levels).Select(level => new SeasonBundleItem { LevelName = $"Level{level}", IconPrefab = "pine", Id = $"{level:00}" })],
            _index = index,
            _name = name,
            _icon = "Engine",
            _dlcName = pack,
        };
        Write(bundle, LevelPackages.InfoPart, JsonSerializer.SerializeToUtf8Bytes(info));
        Write(bundle, LevelPackages.LevelsPart, Zip(Enumerable.Range(0, levels).Select(level => ($"{level:00}.kx2level.bytes", Level($"{bundle}-{level}")))));
        return this;
    }

    public void Write(string bundle, string part, byte[] content)
    {
        Directory.CreateDirectory(Path.Combine(Root, bundle));
        File.WriteAllBytes(Path.Combine(Root, bundle, part), content);
    }

    public static byte[] Zip(IEnumerable<(string Name, byte[] Content)> entries)
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory of entries when disposed, so this inner block must end
        // before the bytes are taken.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, content) in entries)
            {
                // In Create mode only one entry may be open at a time, hence the dispose in each
                // round.
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(content);
            }
        }

        return bytes.ToArray();
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
