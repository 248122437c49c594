using System.Runtime.CompilerServices;

namespace Echora.Implementation.Model;

/// <summary>
/// The closed table of what a model stream may hold: a reader constructs nothing else. Names are written by hand and never taken from
/// the run time, so renaming a class or upgrading .NET cannot break a level. The game adds its own rows once, at start-up.
/// </summary>
public static class ModelTypes
{
    public const string ModuleIdentity = "Kx, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    const string Properties = "Echora.Implementation.Model";

    static readonly Dictionary<Type, ModelType> ByType = [];
    static readonly Dictionary<string, ModelType> ByName = [];

    static ModelTypes()
    {
        AddPlain("System.Boolean", reader => reader.ReadBoolean(), (writer, value) => writer.Write(value));
        AddPlain("System.Byte", reader => reader.ReadByte(), (writer, value) => writer.Write(value));
        AddPlain("System.SByte", reader => reader.ReadSByte(), (writer, value) => writer.Write(value));
        AddPlain("System.Char", reader => reader.ReadChar(), (writer, value) => writer.Write(value));
        AddPlain("System.Int16", reader => reader.ReadInt16(), (writer, value) => writer.Write(value));
        AddPlain("System.UInt16", reader => reader.ReadUInt16(), (writer, value) => writer.Write(value));
        AddPlain("System.Int32", reader => reader.ReadInt32(), (writer, value) => writer.Write(value));
        AddPlain("System.UInt32", reader => reader.ReadUInt32(), (writer, value) => writer.Write(value));
        AddPlain("System.Int64", reader => reader.ReadInt64(), (writer, value) => writer.Write(value));
        AddPlain("System.UInt64", reader => reader.ReadUInt64(), (writer, value) => writer.Write(value));
        AddPlain("System.Single", reader => reader.ReadSingle(), (writer, value) => writer.Write(value));
        AddPlain("System.Double", reader => reader.ReadDouble(), (writer, value) => writer.Write(value));
        AddPlain("System.Decimal", reader => reader.ReadDecimal(), (writer, value) => writer.Write(value));
        AddOptional("System.String", reader => reader.ReadString(), (writer, value) => writer.Write(value));

        AddOptional("Brask.Types.Vector2I", reader => new Vector2I(reader), (writer, value) => value.Serialize(writer));
        AddOptional("Brask.Types.Vector4I", reader => new Vector4I(reader), (writer, value) => value.Serialize(writer));
        AddOptional("Brask.Types.Direction", reader => new Direction(reader), (writer, value) => value.Serialize(writer));
        AddOptional("Brask.Types.DirectionMask", reader => new DirectionMask(reader), (writer, value) => value.Serialize(writer));
        AddRecord<Vector3>("Brask.Types.Vector3")
            .Field("x", vector => vector.X, (vector, x) => vector with { X = x })
            .Field("y", vector => vector.Y, (vector, y) => vector with { Y = y })
            .Field("z", vector => vector.Z, (vector, z) => vector with { Z = z });
    }

    /// <summary>Adds an enumeration of 32-bit values, with its leaf and its list.</summary>
    public static void AddEnum<T>(string name) where T : struct, Enum => AddPlain(
        name, reader => Unsafe.BitCast<int, T>(reader.ReadInt32()), (writer, value) => writer.Write(Unsafe.BitCast<T, int>(value)));

    /// <summary>Adds a value record, with its leaf and its list. Name its fields, in stream order, on the result.</summary>
    public static RecordType<T> AddRecord<T>(string name) where T : struct
    {
        var type = new RecordType<T>(name);
        AddValue(type);
        return type;
    }

    public static void AddComposite<T>(string name, Func<BinaryReader, T> read) where T : ComplexModelProperty, new() =>
        Add(new PropertyType<T>(name, read));

    /// <summary>Adds the list of a composite that is in the table already.</summary>
    public static void AddList<T>()
    {
        var element = ForWriting<T>();
        Add(new PropertyType<ListModelProperty<T>>(
            $"{Properties}.ListModelProperty`1[[{element.StoredName}]]", reader => new(reader, element)));
    }

    /// <summary>Adds the dictionary of two types that are in the table already.</summary>
    public static void AddDictionary<TKey, TValue>() where TKey : notnull
    {
        var (key, value) = (ForWriting<TKey>(), ForWriting<TValue>());
        Add(new PropertyType<DictionaryModelProperty<TKey, TValue>>(
            $"{Properties}.DictionaryModelProperty`2[[{key.StoredName}],[{value.StoredName}]]", reader => new(reader, key, value)));
    }

    public static string StoredNameOf(Type type) => ForWriting(type).StoredName;

    internal static ModelType<T> ForWriting<T>() => (ModelType<T>)ForWriting(typeof(T));

    internal static ModelType ForWriting(Type type) =>
        ByType.GetValueOrDefault(type) ?? throw new ArgumentException($"ModelProperty can not serialize {type.FullName}", "TProperty");

    internal static ModelType ForReading(Type type) =>
        ByType.GetValueOrDefault(type) ?? throw new ArgumentException($"ModelProperty does not deserialize {type.FullName}", "TProperty");

    internal static ModelType Resolve(string storedName, bool remap)
    {
        var name = storedName;
        var replacements = ComplexModelProperty.TypeRemapping;
        for (var i = 0; remap && i < replacements.Count && !ByName.ContainsKey(name); i++)
            name = name.Replace(replacements.GetAt(i).Key, replacements.GetAt(i).Value, StringComparison.Ordinal);

        return ByName.GetValueOrDefault(name) ?? throw new InvalidDataException($"The stored type \"{storedName}\" is not known.");
    }

    static void AddPlain<T>(string name, Func<BinaryReader, T> read, Action<BinaryWriter, T> write) =>
        AddValue(new PlainType<T>(name, read, write));

    // A presence flag goes first; an absent value reads as null, or as the zero of a grid type.
    static void AddOptional<T>(string name, Func<BinaryReader, T> read, Action<BinaryWriter, T> write) =>
        AddPlain<T?>(name, reader => reader.ReadBoolean() ? read(reader) : default, (writer, value) =>
        {
            writer.Write(value is not null);
            if (value is not null)
                write(writer, value);
        });

    static void AddValue<T>(ModelType<T> type)
    {
        Add(type);
        Add(new PropertyType<ModelProperty<T>>($"{Properties}.ModelProperty`1[[{type.StoredName}]]", reader => new(reader, type)));
        AddList<T>();
    }

    static void Add(ModelType type)
    {
        ByType.Add(type.Type, type);
        ByName.Add(type.StoredName, type);
    }
}
