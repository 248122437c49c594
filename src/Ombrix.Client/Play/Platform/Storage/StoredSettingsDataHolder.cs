using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Vnd.DataHolder.Standalone;

/// <summary>Keeps the player's data in the stored settings, and saves them at every write.</summary>
public sealed class StoredSettingsDataHolder : IPersistentDataHolder
{
    public bool SynchronizationRequired => false;

    public bool ReadString(string key, [MaybeNullWhen(false)] out string value)
    {
        value = StoredSettings.Has(key) ? StoredSettings.GetString(key) : null;
        return value is not null;
    }

    /// <summary>A stored text that is no number counts as no value, so that the caller's default holds, as for a missing key.</summary>
    public bool ReadInt(string key, out int value) => int.TryParse(Stored(key), CultureInfo.InvariantCulture, out value);

    public bool ReadFloat(string key, out float value)
    {
        if (float.TryParse(Stored(key), CultureInfo.InvariantCulture, out value) && float.IsFinite(value))
            return true;
        value = 0;
        return false;
    }

    static string? Stored(string key) => StoredSettings.Has(key) ? StoredSettings.GetString(key) : null;

    public void Write(string key, string value)
    {
        StoredSettings.SetString(key, value);
        StoredSettings.Save();
    }

    public void Write(string key, int value)
    {
        StoredSettings.SetInt(key, value);
        StoredSettings.Save();
    }

    public void Write(string key, float value)
    {
        StoredSettings.SetFloat(key, value);
        StoredSettings.Save();
    }

    public void Delete(string key) => StoredSettings.Delete(key);

    public bool Flush() => StoredSettings.Save();
}
