namespace Echora.Implementation.Model;

/// <summary>Keeps a damaged or hostile stream from asking for endless memory or stack.</summary>
static class StreamLimits
{
    const int MaxDepth = 32;

    [ThreadStatic]
    static int depth;

    public static int ReadCount(BinaryReader reader)
    {
        var count = reader.ReadInt32();
        return count >= 0 ? WithinStream(reader, count) : throw new InvalidDataException($"A stored count is negative ({count}).");
    }

    /// <summary>For dictionaries and path lists, where a negative count means no entries.</summary>
    public static int ReadCountOrZero(BinaryReader reader) => WithinStream(reader, Math.Max(0, reader.ReadInt32()));

    public static Nesting Nest()
    {
        if (depth >= MaxDepth)
            throw new InvalidDataException($"Stored records are nested more than {MaxDepth} deep.");

        depth++;
        return default;
    }

    // Every entry takes a byte at least. A stream of unknown length is safe too, as no reader reserves room ahead of what it has read.
    static int WithinStream(BinaryReader reader, int count)
    {
        var stream = reader.BaseStream;
        return stream.CanSeek && count > stream.Length - stream.Position
            ? throw new InvalidDataException($"A stored count ({count}) exceeds the bytes that are left.")
            : count;
    }

    public readonly struct Nesting : IDisposable
    {
        public void Dispose() => depth--;
    }
}
