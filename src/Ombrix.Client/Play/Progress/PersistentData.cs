/*
 * Spreads one key-value store over all the data holders of Vendors. Reads go through Read, which
 * asks the holders in their order and takes the first value found; writes and deletions go to
 * every holder through InEveryHolder. CurrentUid is put before the key at each call, so it must be
 * set before an account's data is read or written. Setters do not flush, so callers finish a group
 * of changes with Save.
 */
using System.Diagnostics.CodeAnalysis;
using Vnd;
using Vnd.DataHolder;

namespace Client;

/// <summary>What belongs to a player, by key. The account's id goes before every key, so accounts on one computer stay apart.</summary>
public static class PersistentData
{
    /// <summary>
    /// Declared here because Func cannot have an out parameter.
    /// </summary>
    delegate bool Reader<T>(IPersistentDataHolder holder, string fullKey, [MaybeNullWhen(false)] out T value);

    static PersistentData() => ProcessState.OnReset(() => CurrentUid = "");

    /// <summary>Empty while nobody is logged in.</summary>
    [AllowNull]
    public static string CurrentUid { get; set => field = value ?? ""; } = "";

    public static bool SynchronizationRequired => Vendors.DataHolders.Any(holder => holder.SynchronizationRequired);

    public static string GetString(string key, string defaultValue = "") =>
        Read(key, defaultValue, (holder, fullKey, [MaybeNullWhen(false)] out value) => holder.ReadString(fullKey, out value), SetString);

    public static int GetInt(string key, int defaultValue = 0) =>
        Read(key, defaultValue, (holder, fullKey, out value) => holder.ReadInt(fullKey, out value), SetInt);

    public static float GetFloat(string key, float defaultValue = 0) =>
        Read(key, defaultValue, (holder, fullKey, out value) => holder.ReadFloat(fullKey, out value), SetFloat);

    public static void SetString(string key, string value) => InEveryHolder(holder => holder.Write(CurrentUid + key, value));

    public static void SetInt(string key, int value) => InEveryHolder(holder => holder.Write(CurrentUid + key, value));

    public static void SetFloat(string key, float value) => InEveryHolder(holder => holder.Write(CurrentUid + key, value));

    public static void Delete(string key) => InEveryHolder(holder => holder.Delete(CurrentUid + key));

    /// <summary>False when some holder could not write what it holds.</summary>
    public static bool Save()
    {
        var saved = true;
        // The &= calls Flush on every holder, even after one has failed: false followed by true
        // still gives false.
        InEveryHolder(holder => saved &= holder.Flush());
        return saved;
    }

    static T Read<T>(string key, T defaultValue, Reader<T> read, Action<string, T> writeBack)
    {
        var synchronise = SynchronizationRequired;
        foreach (var holder in Vendors.DataHolders)
        {
            // With two holders of which only the second has the key, say as 5, the first is
            // skipped and 5 is returned.
            if (!read(holder, CurrentUid + key, out var value))
                continue;
            // Writes to every holder, so those that lacked the key gain it and later ones with
            // another value are overwritten.
            if (synchronise)
                writeBack(key, value);
            return value;
        }

        // The default is returned without being stored, so the key stays absent.
        return defaultValue;
    }

    static void InEveryHolder(Action<IPersistentDataHolder> action)
    {
        foreach (var holder in Vendors.DataHolders)
            action(holder);
    }
}
