/*
 * Stores a small struct as a count followed by that many entries, each a field name, a type name
 * and a value. Calls to Field build the member list, and its order is the order Write uses. Read
 * starts from the default struct and passes it through the setter of each entry it recognises, so
 * a field absent from the stream keeps its default.
 */
namespace Echora.Implementation.Model;

/// <summary>A small value record, stored field by field under names, so that fields can be added and dropped later.</summary>
public sealed class RecordType<T> : ModelType<T> where T : struct
{
    readonly List<Member> members = [];

    internal RecordType(string name) : base(name)
    {
    }

    /// <summary>Appends a field. Its type must be in the table already.</summary>
    public RecordType<T> Field<TField>(string name, Func<T, TField> get, Func<T, TField, T> set)
    {
        var type = ModelTypes.ForWriting<TField>();
        members.Add(new Member(
            new StoredField(name, type),
            (reader, record) => set(record, type.Read(reader)),
            (writer, record) => type.Write(writer, get(record))));
        return this;
    }

    internal override T Read(BinaryReader reader)
    {
        using var nesting = StreamLimits.Nest(reader);
        var record = default(T);
        var count = StreamLimits.ReadCount(reader);
        for (var i = 0; i < count; i++)
        {
            // The member at this position is a guess that spares decoding the names; Find still
            // decides, so reordered fields load as well.
            var (name, type) = StoredField.Read(reader, i < members.Count ? members[i].Stored : null, remap: false);
            // An entry that matches no member by name and type must still be read in full, or the
            // next one would start mid-value.
            if (Find(name, type) is { } member)
                record = member.ReadInto(reader, record);
            else
                type.ReadBoxed(reader);
        }

        return record;
    }

    internal override void Write(BinaryWriter writer, T value)
    {
        writer.Write(members.Count);
        foreach (var member in members)
        {
            member.Stored.Write(writer);
            member.Write(writer, value);
        }
    }

    Member? Find(string name, ModelType type) => members.Find(member => member.Stored.Name == name && member.Stored.Type == type);

    sealed record Member(StoredField Stored, Func<BinaryReader, T, T> ReadInto, Action<BinaryWriter, T> Write);
}
