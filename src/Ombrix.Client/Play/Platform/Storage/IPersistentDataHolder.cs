using System.Diagnostics.CodeAnalysis;

namespace Vnd.DataHolder;

/// <summary>One place where the player's keys and values are kept. A read tells whether the key is there.</summary>
public interface IPersistentDataHolder
{
    /// <summary>Whether what is read from one holder must be written back to all of them.</summary>
    bool SynchronizationRequired { get; }

    bool ReadString(string key, [MaybeNullWhen(false)] out string value);

    bool ReadInt(string key, out int value);

    bool ReadFloat(string key, out float value);

    void Write(string key, string value);

    void Write(string key, int value);

    void Write(string key, float value);

    void Delete(string key);

    /// <summary>Writes what is still held back; false when the disk refused it, which stays to be written by a later flush.</summary>
    bool Flush();
}
