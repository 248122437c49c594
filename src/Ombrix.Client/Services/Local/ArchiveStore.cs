using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Client;

/// <summary>The archives on disk: a folder for each account, and in it a file for each slot.</summary>
public sealed class ArchiveStore(string folder)
{
    static readonly JsonSerializerOptions Strict = new() { RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true };

    /// <summary>
    /// Well beyond what the game takes as an archive, so that one too large for it is still served, and the game says that it is
    /// damaged; only what would take the service's memory is set aside.
    /// </summary>
    const int LargestFile = 16 * CloudArchiveManager.LargestArchive;

    /// <summary>The id cannot be guessed, so whoever knows it may fetch the content.</summary>
    public sealed record Entry(string SaveId, string Slot, string ClientType, string UpdateTime, string Content);

    public List<Entry> List(string uid) =>
        Directory.Exists(FolderOf(uid)) ? [.. Directory.GetFiles(FolderOf(uid), "*.json").Order().Select(Read).OfType<Entry>()] : [];

    public Entry? Find(string uid, string? saveId) => List(uid).Find(entry => entry.SaveId == saveId);

    /// <summary>Replaces what the slot held.</summary>
    public void Put(string uid, Entry entry) => SafeFile.Write(PathOf(uid, entry.Slot), JsonSerializer.SerializeToUtf8Bytes(entry));

    public void Delete(string uid, Entry entry) => File.Delete(PathOf(uid, entry.Slot));

    /// <summary>An archive that cannot be read is set aside and left out, so that it holds up no other slot.</summary>
    static Entry? Read(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<Entry>(SafeFile.ReadAll(path, LargestFile), Strict);
        }
        catch (Exception error) when (error is JsonException or InvalidDataException)
        {
            Log.Error(SetAside(path, error.Message));
            return null;
        }
    }

    static string SetAside(string path, string reason)
    {
        try
        {
            return $"An archive could not be read ({reason}) and was kept as {SafeFile.SetAside(path)}.";
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            return $"An archive could not be read ({reason}) nor set aside ({error.Message}).";
        }
    }

    string FolderOf(string uid) => Path.Combine(folder, SafeFile.IsSafeName(uid) ? uid : throw new IOException("That is no account's id."));

    /// <summary>A slot may have any name, so its file is named by a digest.</summary>
    string PathOf(string uid, string slot) =>
        Path.Combine(FolderOf(uid), Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(slot)), 0, 16) + ".json");
}
