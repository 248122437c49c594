namespace Echora.Implementation.Model;

/// <summary>Whole trees to and from bytes: level files, saves and undo snapshots.</summary>
public static class ModelStream
{
    public static byte[] ToBytes(IWriteable model)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        model.Serialize(writer);
        return stream.ToArray();
    }

    /// <summary>Reads a tree with its reader constructor. Bytes after it are ignored.</summary>
    /// <exception cref="InvalidDataException">The bytes are cut short or damaged.</exception>
    public static T Read<T>(byte[] bytes, Func<BinaryReader, T> read)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes, writable: false));
        try
        {
            return read(reader);
        }
        catch (EndOfStreamException error)
        {
            throw new InvalidDataException("The stored data ends too early.", error);
        }
        catch (Exception error) when (error is IOException or FormatException or ArgumentException)
        {
            throw new InvalidDataException($"The stored data is damaged: {error.Message}", error);
        }
    }

    /// <inheritdoc cref="Read{T}(byte[], Func{BinaryReader, T})"/>
    public static T Read<T>(Stream stream, Func<BinaryReader, T> read)
    {
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return Read(copy.ToArray(), read);
    }
}
