using System.Globalization;
using System.Text.Json;

namespace Ombrix.Engine;

/// <summary>Small values by key that outlast the process. They reach the disk at <see cref="Save"/> and when the game quits.</summary>
public static class StoredSettings
{
    static readonly JsonWriterOptions Readable = new() { Indented = true };

    /// <summary>Far beyond what settings with every account's progress in them take.</summary>
    public const int LargestFile = 8 << 20;

    static Dictionary<string, string>? values;
    static bool changed;

    // Set when a file that could not be read could not be moved out of the way either.
    static bool mustNotOverwrite;

    // Where the last unreadable file of this run was kept, until the player has been told.
    static string? keptUntold;

    static StoredSettings() =>
        ProcessState.OnReset(() => (values, changed, mustNotOverwrite, SaveFailed, keptUntold) = (null, false, false, null, null));

    /// <summary>Lets the game tell the player. The values stay in memory, and the next save tries again.</summary>
    public static event Action? SaveFailed;

    public static string FilePath => Path.Combine(Device.Current.DataFolder, "settings.json");
    public static IReadOnlyCollection<string> Keys => Values.Keys;

    static Dictionary<string, string> Values => values ??= Read();

    public static bool Has(string key) => Values.ContainsKey(key);

    /// <summary>
    /// The file where settings that could not be read were kept, the first time that it is asked after they were found so; else null.
    /// The player, who finds himself logged out and without progress, is to be told where they went.
    /// </summary>
    public static string? TakeUnreadableNotice()
    {
        _ = Values;
        var kept = keptUntold;
        keptUntold = null;
        return kept;
    }

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key, fallback);

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        changed |= Values.GetValueOrDefault(key) != value;
        Values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => changed |= Values.Remove(key);

    /// <summary>False when the values could not be written.</summary>
    public static bool Save()
    {
        if (!changed)
            return true;
        try
        {
            if (mustNotOverwrite)
                throw new IOException($"{FilePath} could not be read, and is left as it is.");
            SafeFile.Write(FilePath, ToJson());
            changed = false;
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Error($"The settings were not saved: {error.Message}");
            SaveFailed?.Invoke();
        }

        return !changed;
    }

    static byte[] ToJson()
    {
        using var json = new MemoryStream();
        using (var writer = new Utf8JsonWriter(json, Readable))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in Values)
                writer.WriteString(key, value);
            writer.WriteEndObject();
        }

        return json.ToArray();
    }

    static Dictionary<string, string> Read()
    {
        if (!File.Exists(FilePath))
            return [];
        try
        {
            using var json = JsonDocument.Parse(SafeFile.ReadAllText(FilePath, LargestFile));
            return json.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value.GetString() ?? "");
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException or InvalidDataException || SafeFile.IsFileError(error))
        {
            SetAside(error);
            return [];
        }
    }

    static void SetAside(Exception reason)
    {
        try
        {
            keptUntold = SafeFile.SetAside(FilePath);
            Log.Error($"The settings could not be read ({reason.Message}) and were kept as {keptUntold}.");
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            mustNotOverwrite = true;
            keptUntold = FilePath;
            Log.Error($"The settings could not be read ({reason.Message}) nor set aside ({error.Message}).");
        }
    }
}
