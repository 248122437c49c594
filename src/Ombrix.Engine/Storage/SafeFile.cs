using System.Runtime.InteropServices;
using System.Text;

namespace Ombrix.Engine;

/// <summary>
/// File access that cannot leave half a file behind, nor stray from the folder that it was meant for, nor be held up by what stands
/// where one of the game's files should.
/// </summary>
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

    /// <summary>
    /// The whole of one of the game's own files. Each kind has a size that no real one comes near, and something larger, or a pipe,
    /// a device or a folder in its place, is refused without being read: a pipe would hold the game up for ever, and a huge file
    /// would take all of its memory.
    /// </summary>
    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    /// <exception cref="InvalidDataException">It is no plain file, or larger than <paramref name="largest"/> bytes.</exception>
    public static byte[] ReadAll(string path, int largest)
    {
        using var file = OpenRead(path, largest);
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);

        // A file that grew after it was measured is read only as far as its size then.
        return bytes;
    }

    /// <inheritdoc cref="ReadAll"/>
    public static string ReadAllText(string path, int largest)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAll(path, largest)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Opens the file for reading once it proves to be a plain file of at most <paramref name="largest"/> bytes.</summary>
    /// <inheritdoc cref="ReadAll"/>
    public static FileStream OpenRead(string path, long largest)
    {
        if (!IsPlainFile(path))
        {
            if (!Path.Exists(path))
                throw new FileNotFoundException($"There is no {path}.", path);
            throw new InvalidDataException($"{path} is not a plain file, so it was not read.");
        }

        var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (file.Length is var length && length > largest)
        {
            file.Dispose();
            throw new InvalidDataException($"{path} holds {length} bytes, more than the {largest} that a file of its kind ever needs, so it was not read.");
        }

        return file;
    }

    /// <summary>Whether a plain file is there, after any links: not a folder, a pipe, a device or a socket.</summary>
    public static bool IsPlainFile(string path)
    {
        if (!File.Exists(path))
            return false;
        if (OperatingSystem.IsWindows())
            return !File.GetAttributes(path).HasFlag(FileAttributes.Device);

        // The runtime's own view of the file's type; .NET gives no other way to tell a pipe from a file without opening it. A runtime
        // without it is taken at its word that the file is one.
        try
        {
            var status = new byte[FileStatusSize];
            return Stat(path, status) == 0 && (BitConverter.ToInt32(status, ModeOffset) & TypeMask) == PlainFileType;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    // The runtime's file status begins with two 32-bit fields, its flags and the mode, whose type bits are those of every Unix.
    const int FileStatusSize = 256;
    const int ModeOffset = 4;
    const int TypeMask = 0xF000;
    const int PlainFileType = 0x8000;

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);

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
