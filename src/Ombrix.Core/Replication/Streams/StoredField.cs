using System.Text;

namespace Echora.Implementation.Model;

/// <summary>
/// The field name and type name that precede each child in a stream. They make up most of a level file, so they are encoded once, and
/// recognised as bytes when they come in the expected order.
/// </summary>
sealed class StoredField(string name, ModelType type)
{
    const int LongestName = 1024;

    readonly byte[] nameBytes = Encoding.UTF8.GetBytes(name);
    readonly byte[] typeNameBytes = Encoding.UTF8.GetBytes(type.StoredName);

    public string Name => name;

    public ModelType Type => type;

    public static (string Name, ModelType Type) Read(BinaryReader reader, StoredField? expected, bool remap)
    {
        Span<byte> buffer = stackalloc byte[LongestName];
        var text = ReadText(reader, buffer);
        var name = expected is not null && text.SequenceEqual(expected.nameBytes) ? expected.Name : Encoding.UTF8.GetString(text);

        text = ReadText(reader, buffer);
        var asExpected = expected is not null && text.SequenceEqual(expected.typeNameBytes) ? expected.Type : null;
        return (name, asExpected ?? ModelTypes.Resolve(Encoding.UTF8.GetString(text), remap));
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write7BitEncodedInt(nameBytes.Length);
        writer.Write(nameBytes);
        writer.Write7BitEncodedInt(typeNameBytes.Length);
        writer.Write(typeNameBytes);
    }

    static Span<byte> ReadText(BinaryReader reader, Span<byte> buffer)
    {
        var length = reader.Read7BitEncodedInt();
        if (length < 0 || length > buffer.Length)
            throw new InvalidDataException($"A stored name claims to be {length} bytes long.");

        reader.ReadExactly(buffer[..length]);
        return buffer[..length];
    }
}
