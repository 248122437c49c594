using System.Diagnostics.CodeAnalysis;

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

    public bool ReadInt(string key, out int value)
    {
        value = StoredSettings.GetInt(key);
        return StoredSettings.Has(key);
    }

    public bool ReadFloat(string key, out float value)
    {
        value = StoredSettings.GetFloat(key);
        return StoredSettings.Has(key);
    }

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

    public void Flush() { }
}
