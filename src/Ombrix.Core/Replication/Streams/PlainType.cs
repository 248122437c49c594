namespace Echora.Implementation.Model;

/// <summary>A value with a fixed encoding: a number, a text, an enumeration or a grid type.</summary>
sealed class PlainType<T>(string name, Func<BinaryReader, T> read, Action<BinaryWriter, T> write) : ModelType<T>(name)
{
    internal override T Read(BinaryReader reader) => read(reader);

    internal override void Write(BinaryWriter writer, T value) => write(writer, value);
}
