/*
 * Checks the binary form in which ModelStream stores model properties. Small properties are
 * compared with exact bytes, and a filled Yard from BusyYard makes a round trip through ReadYard.
 * Bytes builds streams by hand, to show which contents are skipped, which are replaced by zero and
 * which are refused with InvalidDataException.
 */
using Brask.Types;
using Echora;
using Echora.Implementation.Model;

namespace Ombrix.Core.Tests.Replication;

public sealed class ModelStreamTests
{
    const string Module = "Kx, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";
    /// <summary>
    /// Stored type name of an int property; a child record carries it between its name and its
    /// content.
    /// </summary>
    const string IntLeaf = $"Echora.Implementation.Model.ModelProperty`1[[System.Int32, {Module}]], {Module}";

    [Fact]
    public void Records_have_their_fixed_bytes()
    {
        static string Hex(IWriteable property) => Convert.ToHexString(ModelStream.ToBytes(property));

        Assert.Equal("0005000000", Hex(new ModelProperty<int>(5)));
        // Null ends after a 00 byte, while an empty string has 01 and then a zero length, so the
        // two stay distinct.
        Assert.Equal("0000", Hex(new ModelProperty<string?>()));
        Assert.Equal("000100", Hex(new ModelProperty<string>("")));
        Assert.Equal("000108000000025345" + "01000000FFFFFFFF", Hex(new ModelProperty<Direction>(Direction.SE)));
        Assert.Equal(new byte[17], ModelStream.ToBytes(new Echora.Implementation.Model.Model()));
        // A composite is a flag, a child count, then name, type name and content for each child.
        Assert.Equal(Bytes(false, 1, "Weight", IntLeaf, false, 7), ModelStream.ToBytes(new Crate()));
    }

    [Fact]
    public void A_tree_and_its_change_set_read_back_and_write_the_same_bytes_again()
    {
        var bytes = BusyYard();
        // The three extra bytes must be left unread, since the rewritten tree has to equal the
        // stream without them.
        var yard = ReadYard([.. bytes, 1, 2, 3]);

        Assert.Equal(("仓库", Paint.Blue, new Vector3(1, 2, 3)), (yard.Office.Title.V, yard.Office.Paint.V, yard.Office.Offset.V));
        Assert.Equal([new Order(Paint.Green, 4)], yard.Office.Orders);
        Assert.Contains(yard.Crates["a"].Weight, yard.ChangedProperties);
        Assert.Equal(bytes, ModelStream.ToBytes(yard));
    }

    [Fact]
    public void Unknown_and_retyped_children_are_skipped_and_missing_ones_are_zero()
    {
        // Office has no Gone and its Speed is a float, so both records are passed over and Funds
        // is still found. Speed then reads 0 and Door reads Invalid, not their usual initial
        // values of 1 and SW.
        var bytes = Bytes(false, 3, "Gone", IntLeaf, false, 1, "Speed", IntLeaf, false, 2, "Funds", IntLeaf, false, 3);
        var office = ModelStream.Read(bytes, reader => new Office(reader));
        Assert.Equal((3, 0f, Direction.Invalid), (office.Funds.V, office.Speed.V, office.Door.V));
    }

    [Fact]
    public void A_renamed_type_is_found_through_the_remapping()
    {
        ComplexModelProperty.TypeRemapping["Yard.Bureau"] = "Yard.Office";
        // The three closing zeros end the root record: an empty model takes 17 bytes, 1 for the
        // flag, 4 for the count and 12 for these.
        var yard = ReadYard(Bytes(false, 1, "Office", $"Yard.Bureau, {Module}", false, 1, "Funds", IntLeaf, false, 3, 0, 0, 0));
        Assert.Equal(3, yard.Office.Funds.V);
    }

    [Fact]
    public void Hostile_streams_are_refused()
    {
        // Each repeat opens an office whose single child is the next one, so 10,000 repeats go
        // 10,000 levels deep.
        object[] nestedOffice = ["Office", $"Yard.Office, {Module}", false, 1];
        (byte[] Bytes, string Reason)[] cases =
        [
            (Bytes(false, 1, "Office", typeof(FileInfo).AssemblyQualifiedName ?? ""), "not known"),
            (Bytes(false, 1, "Office", $"System.Int32, {Module}", 0), "not a model property"),
            (Bytes(false, 1, "Stack", ModelTypes.StoredNameOf(typeof(ListModelProperty<Crate>)), false, int.MaxValue), "exceeds"),
            (Bytes(false, -1), "negative"),
            (Bytes([false, 1, .. Enumerable.Repeat(nestedOffice, 10_000).SelectMany(part => part)]), "nested"),
        ];

        Assert.All(cases, bad => Assert.Contains(bad.Reason, Assert.Throws<InvalidDataException>(() => ReadYard(bad.Bytes)).Message));
    }

    [Fact]
    public void Every_truncation_is_refused_and_no_damaged_byte_fails_in_any_other_way()
    {
        var bytes = BusyYard();
        // Starts at 0, so the empty stream is among the refused prefixes.
        for (var i = 0; i < bytes.Length; i++)
        {
            Assert.Throws<InvalidDataException>(() => ReadYard(bytes[..i]));
            foreach (var damage in (byte[])[0x00, 0x2E, 0x7F, 0xFF])
            {
                var error = Record.Exception(() => ReadYard([.. bytes[..i], damage, .. bytes[(i + 1)..]]));
                // No error is acceptable too, because the new byte may equal the old one or merely
                // change a value.
                Assert.True(error is null or InvalidDataException, $"Byte {i} as {damage}: {error}");
            }
        }
    }

    /// <summary>
    /// The property holds null, so the refusal depends on its declared type and not on a value.
    /// </summary>
    [Fact]
    public void A_type_outside_the_table_cannot_be_written() => Assert.StartsWith(
        "ModelProperty can not serialize System.Uri",
        Assert.Throws<ArgumentException>(() => ModelStream.ToBytes(new ModelProperty<Uri?>())).Message);

    static Yard ReadYard(byte[] bytes) => ModelStream.Read(bytes, reader => new Yard(reader));

    static byte[] BusyYard()
    {
        // Attaching comes first, so that the edits below enter the change set that is written
        // along with the tree.
        var yard = new Yard().Attached();
        (yard.Office.Title.V, yard.Office.Paint.V, yard.Prices[-2]) = ("仓库", Paint.Blue, 9);
        yard.Office.Orders.Add(new Order(Paint.Green, 4));
        yard.Crates.Add("a", new Crate());
        yard.Stack.Add(new Crate());
        return ModelStream.ToBytes(yard);
    }

    /// <summary>
    /// Strings get a length prefix and bools take one byte. Anything else is unboxed as int, so a
    /// long or float item would throw.
    /// </summary>
    static byte[] Bytes(params object[] items)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        foreach (var item in items)
        {
            if (item is string text)
                writer.Write(text);
            else if (item is bool flag)
                writer.Write(flag);
            else
                writer.Write((int)item);
        }

        return stream.ToArray();
    }
}
