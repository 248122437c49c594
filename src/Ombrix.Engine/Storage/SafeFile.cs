namespace Ombrix.Engine;

/// <summary>File access that cannot leave half a file behind, nor stray from the folder that it was meant for.</summary>
public static class SafeFile
{
    const int LongestName = 200;

    /// <summary>After a crash at any moment the file has either its old content or the new. Missing folders are made.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var temporary = path + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                file.Write(content);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
    }

    /// <summary>Renames an unreadable file so that nothing overwrites it, and returns its new path.</summary>
    public static string SetAside(string path)
    {
        var aside = Enumerable.InfiniteSequence(1, 1).Select(number => $"{path}.damaged-{number}").First(name => !Path.Exists(name));
        File.Move(path, aside);
        return aside;
    }

    /// <summary>Whether a name from outside is one plain file or folder name on every system.</summary>
    public static bool IsSafeName(string? name) =>
        name is { Length: > 0 and <= LongestName } and not [.., '.' or ' ']
        && !name.Any(letter => char.IsControl(letter) || "/\\:*?\"<>|".Contains(letter));

    /// <summary>Whether an exception says that the disk refused, rather than that the code is wrong.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;
}
