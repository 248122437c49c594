namespace Echora.Implementation.Model;

/// <summary>One row of <see cref="ModelTypes"/>: a type's name in the stream, and how its values are read and written.</summary>
public abstract class ModelType
{
    private protected ModelType(Type type, string name)
    {
        Type = type;
        StoredName = $"{name}, {ModelTypes.ModuleIdentity}";
        IsProperty = type.IsAssignableTo(typeof(IModelProperty));
    }

    public Type Type { get; }

    public string StoredName { get; }

    internal bool IsProperty { get; }

    internal abstract object? ReadBoxed(BinaryReader reader);

    internal abstract void WriteBoxed(BinaryWriter writer, object? value);

    /// <summary>What stands in for a child that a stream lacks.</summary>
    internal virtual object? CreateEmpty() => null;
}

/// <inheritdoc/>
public abstract class ModelType<T> : ModelType
{
    private protected ModelType(string name) : base(typeof(T), name)
    {
    }

    internal abstract T Read(BinaryReader reader);

    internal abstract void Write(BinaryWriter writer, T value);

    internal sealed override object? ReadBoxed(BinaryReader reader) => Read(reader);

    internal sealed override void WriteBoxed(BinaryWriter writer, object? value) => Write(writer, Untyped.As<T>(value));
}
