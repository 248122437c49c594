namespace Echora.Implementation.Model;

/// <summary>A property class, which writes its own record and has a constructor that reads it.</summary>
sealed class PropertyType<T>(string name, Func<BinaryReader, T> read) : ModelType<T>(name) where T : IModelProperty, new()
{
    internal override T Read(BinaryReader reader) => read(reader);

    internal override void Write(BinaryWriter writer, T value)
    {
        if (value is null)
            throw new InvalidOperationException($"A model stream cannot carry an absent {typeof(T).Name}.");
        value.Serialize(writer);
    }

    internal override object CreateEmpty() => new T();
}
