/*
 * Finds the level that follows a run and unpacks its bytes. Find compares the run's index with its
 * season's level count, then looks for the next season's folder, and returns a LevelInfo or null.
 * Read takes such a LevelInfo and copies the matching entry out of the season's archive.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;
using Client;

namespace UI;

/// <summary>The level after the one being played on the road of its pack: the next in its season, or the first of the next season.</summary>
public static class NextLevel
{
    public static LevelInfo? Find(GameRunParameters run)
    {
        // A workshop level, or a run without a bundle, has no successor.
        if (run.Bundle is not { Length: > 0 } bundle || run.WorkshopId != 0)
            return null;
        var count = SeasonPackages.CountLevels(bundle);
        if (count is null)
            return null;
        // LevelIndex counts from 0 within the season: of 10 levels, index 8 leads to 9, while
        // index 9 falls through to the next season.
        if (run.LevelIndex + 1 < count)
            return Info(bundle, run.LevelIndex + 1, run.LevelNumber + 1);
        // The bundle's last character is its season: "pack3" leads to "pack4" if that folder
        // exists. A 9 is left out because the character after it is no digit.
        if (bundle is [.. var pack, >= '0' and <= '8' and var season] && Directory.Exists(Path.Combine(LevelSelector.BundleRoot, $"{pack}{(char)(season + 1)}")))
            return Info($"{pack}{(char)(season + 1)}", 0, run.LevelNumber + 1);
        return null;
    }

    /// <summary>The level's stream from its season's archive, or null with a line in the log when it cannot be read.</summary>
    public static byte[]? Read(LevelInfo level)
    {
        try
        {
            if (!SafeFile.IsSafeName(level.BundleName))
                throw new IOException("That is not the name of a folder.");
            using var archive = ZipFile.OpenRead(Path.Combine(LevelSelector.BundleRoot, level.BundleName, "levels"));
            // Entry names have at least two digits, so index 7 is looked up as "07" plus the
            // extension.
            var entry = archive.GetEntry($"{level.Index:00}{ModelSerializer.FileExtension}") ?? throw new IOException("The season has no such level.");
            using var stream = entry.Open();
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            return copy.ToArray();
        }
        catch (Exception error) when (error is InvalidDataException || SafeFile.IsFileError(error))
        {
            Log.Error($"The level {level.BundleName}/{level.Index} cannot be read: {error.Message}");
            return null;
        }
    }

    static LevelInfo Info(string bundle, int index, int number) => new()
    {
        BundleName = bundle,
        Index = index,
        LevelNumber = number,
        LevelName = LevelName(bundle, index),
    };

    static string LevelName(string bundle, int index)
    {
        try
        {
            var info = JsonNode.Parse(File.ReadAllText(Path.Combine(LevelSelector.BundleRoot, bundle, "info")));
            // A missing list, level or name gives an empty name, so the level can still be
            // offered.
            return info?["Levels"]?[index]?["LevelName"]?.GetValue<string>() is { } key ? Localized.Localize(key) : "";
        }
        catch (Exception error) when (error is System.Text.Json.JsonException or InvalidOperationException || SafeFile.IsFileError(error))
        {
            return "";
        }
    }
}
