namespace Echora.Implementation.Model;

/// <summary>Keeps a damaged or hostile stream from asking for endless memory or stack.</summary>
static class StreamLimits
{
    const int MaxDepth = 32;

    // A record may be a few bytes and still build a composite with all its children, so a stream made of nothing else asks for
    // hundreds of times its size. What a read allocates on its thread is held to a multiple of the bytes it reads, above a floor that
    // covers the defaults of one whole level.
    const long BytesPerStoredByte = 32;
    const long FloorBytes = 16 << 20;

    [ThreadStatic]
    static int depth;

    [ThreadStatic]
    static long allocationLimit;

    public static int ReadCount(BinaryReader reader)
    {
        var count = reader.ReadInt32();
        return count >= 0 ? WithinStream(reader, count) : throw new InvalidDataException($"A stored count is negative ({count}).");
    }

    /// <summary>For dictionaries and path lists, where a negative count means no entries.</summary>
    public static int ReadCountOrZero(BinaryReader reader) => WithinStream(reader, Math.Max(0, reader.ReadInt32()));

    /// <summary>Enters a record of named entries. The outermost one starts the read's allowance of memory.</summary>
    /// <exception cref="InvalidDataException">The records are nested too deep, or the read has used up its allowance.</exception>
    public static Nesting Nest(BinaryReader reader)
    {
        if (depth >= MaxDepth)
            throw new InvalidDataException($"Stored records are nested more than {MaxDepth} deep.");

        if (depth == 0)
        {
            var stream = reader.BaseStream;
            allocationLimit = stream.CanSeek
                ? GC.GetAllocatedBytesForCurrentThread() + FloorBytes + BytesPerStoredByte * (stream.Length - stream.Position)
                : long.MaxValue;
        }
        else
        {
            CheckAllocation();
        }

        depth++;
        return default;
    }

    static void CheckAllocation()
    {
        if (GC.GetAllocatedBytesForCurrentThread() > allocationLimit)
            throw new InvalidDataException("The stored records ask for far more memory than their size accounts for.");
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
