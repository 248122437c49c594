using System.Security.Cryptography;
using System.Text;

namespace Client;

/// <summary>What is made up on the first run and then kept: the local profile's id and the embedded service's secret.</summary>
public static class LocalIdentity
{
    const string UidKey = "LocalProfile";
    const int UidLength = 12;
    const int SecretLength = 32;

    // Either file holds one short line; anything longer is no id, and is replaced.
    const int LargestFile = 1 << 10;

    public static string Folder => Path.Combine(Device.Current.DataFolder, "account");

    /// <summary>The id is the key to all progress, so it is kept twice: beside the archives, and in the settings.</summary>
    public static string ReadUid()
    {
        var remembered = StoredSettings.GetString(UidKey);
        var uid = Keep("profile", IsHex(remembered, UidLength) ? remembered : Read("profile", UidLength));
        StoredSettings.SetString(UidKey, uid);
        StoredSettings.Save();
        return uid;
    }

    /// <summary>Nothing stored depends on the secret, so a lost one is simply replaced.</summary>
    public static string ReadSecret() => Keep("secret", Read("secret", SecretLength));

    static string Read(string name, int length) =>
        Stored(name) is { } text && IsHex(text, length) ? text : RandomNumberGenerator.GetHexString(length, lowercase: true);

    static bool IsHex(string text, int length) => text.Length == length && text.All(char.IsAsciiHexDigitLower);

    static string? Stored(string name)
    {
        try
        {
            return SafeFile.ReadAllText(Path.Combine(Folder, name), LargestFile);
        }
        catch (Exception error) when (error is InvalidDataException || SafeFile.IsFileError(error))
        {
            return null;
        }
    }

    static string Keep(string name, string text)
    {
        try
        {
            if (!OperatingSystem.IsWindows())
                Directory.CreateDirectory(Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            if (Stored(name) != text)
                SafeFile.Write(Path.Combine(Folder, name), Encoding.ASCII.GetBytes(text));
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Error($"The local account's {name} was not saved: {error.Message}");
        }

        return text;
    }
}
