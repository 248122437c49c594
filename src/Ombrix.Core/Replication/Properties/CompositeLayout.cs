/*
 * Finds the public instance fields of a composite class by reflection and moves the children they
 * hold to and from a model stream. Of builds a layout when a type is first asked for and then
 * returns the stored one. WriteChildren puts down a count, then a header and a body per child.
 * ReadChildren matches these by name and type, so stored children may be missing, unknown or in
 * another order.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Echora.Implementation.Model;

/// <summary>The children of one composite class, worked out once for all its instances.</summary>
sealed class CompositeLayout
{
    static readonly ConcurrentDictionary<Type, CompositeLayout> Layouts = new();

    readonly Dictionary<string, CompositeField> byName;

    CompositeLayout(Type type)
    {
        // Reflection promises no order, but the compiler numbers a class's fields as they are declared.
        Fields = [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(info => info.MetadataToken).Select(Child)];
        byName = Fields.ToDictionary(field => field.Name);

        CompositeField Child(FieldInfo info)
        {
            // The compiled getter in CompositeField returns the field as IModelProperty without a
            // cast of its own, so the type is settled here.
            if (!info.FieldType.IsAssignableTo(typeof(IModelProperty)))
                throw new ArgumentException($"{type.Name}.{info.Name} should implement IModelProperty interface.");
            if (!info.IsInitOnly)
                throw new ArgumentException($"{type.Name}.{info.Name} should be readonly.");
            return new CompositeField(info);
        }
    }

    public CompositeField[] Fields { get; }

    public static CompositeLayout Of(Type type) => Layouts.GetOrAdd(type, static type => new CompositeLayout(type));

    public CompositeField? Find(string name) => byName.GetValueOrDefault(name);

    public void WriteChildren(ComplexModelProperty owner, BinaryWriter writer)
    {
        writer.Write(Fields.Length);
        foreach (var field in Fields)
        {
            field.Stored.Write(writer);
            field.Get(owner).Serialize(writer);
        }
    }

    public void ReadChildren(ComplexModelProperty owner, BinaryReader reader)
    {
        using var nesting = StreamLimits.Nest(reader);
        Span<bool> wasStored = stackalloc bool[Fields.Length];
        var count = StreamLimits.ReadCount(reader);
        for (var i = 0; i < count; i++)
        {
            var expected = i < Fields.Length ? Fields[i].Stored : null;
            var (name, type) = StoredField.Read(reader, expected, remap: true);
            if (!type.IsProperty)
                throw new InvalidDataException($"The stored child {name} is not a model property.");

            // Read even when no field will take it, because the next header starts where this
            // child ends.
            var child = type.ReadBoxed(reader);
            if (Find(name) is { } field && field.DeclaredType == type.Type)
            {
                field.Set(owner, child);
                // The field was found by name, so its index may differ from i.
                wasStored[Array.IndexOf(Fields, field)] = true;
            }
        }

        // With fields A, B and C and only C and A stored, B is filled here; a field left null
        // would make CompositeField.Get throw.
        for (var i = 0; i < Fields.Length; i++)
        {
            if (!wasStored[i])
                Fields[i].Set(owner, Fields[i].Stored.Type.CreateEmpty());
        }
    }
}
