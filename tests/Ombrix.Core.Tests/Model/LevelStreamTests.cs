/*
 * Checks the binary form of a level: round trips, streams that lack children, impossible values,
 * damaged bytes and input built to be costly. `Read` turns bytes into a level, while `Child`,
 * `Composite` and `Root` assemble records by hand for streams that the normal writer would not
 * produce. Damage that can be expressed as a level is instead applied to a full one, which is then
 * written and read. Two kinds of refusal are kept apart: some levels fail on reading, others only
 * when play begins.
 */
using Brask.Types;
using Client;
using Echora;
using Echora.Implementation.Model;
using Shared.Model;

namespace Ombrix.Core.Tests.Model;

public sealed class LevelStreamTests
{
    [Fact]
    public void A_level_in_play_reads_back_and_writes_the_same_bytes_again()
    {
        var level = Meadow.Full();
        level.SetContainer(level, "", level);
        var bytes = ModelStream.ToBytes(level);

        var read = Read(bytes);
        // Comparing bytes covers every stored field at once; the values below then show that the
        // content is right and not merely stable.
        Assert.Equal(bytes, ModelStream.ToBytes(read));
        Assert.Equal(("草地", 12_345, 61.5f, "30;60;5;40"), (read.GeneralModel.LevelName.V, read.GeneralModel.Money,
            read.GeneralModel.LevelTime, read.GeneralModel.SpecialMechanicParameters.V));
        Assert.Equal([new CityQuest(ResourceType.Boards, 4)], read.LevelObjectsModel.Cities["hamlet"].Quests);
        Assert.Equal(Direction.S, read.TrainsModel.Trains[0].Engine.InDirection.V);
        Assert.Equal(15, read.ColorTrainsModel.RewardCoefficient[3]);
        // Reading alone links the records and lists them as added under their full path, with no
        // further call.
        Assert.Contains("TrainsModel.Trains.0.Vagons.1.Cell", read.AddedProperties);
    }

    [Fact]
    public void Children_that_a_stream_lacks_hold_the_zero_of_their_type_and_old_lists_are_sized()
    {
        // This GeneralModel record is present but has no children, unlike the records checked
        // further down, which are absent altogether.
        var level = Read(Root(("GeneralModel", "Shared.Model.GeneralModel", Composite())));
        var general = level.GeneralModel;
        Assert.Equal((0, 0f, false, 0, 0, 0), (general.Funds.V, general.Speed.V, general.IsPaused.V,
            general.Time3Stars.V, general.Time2Stars.V, general.Time1Star.V));
        Assert.Null(general.LevelName.V);

        // A record that the stream lacks altogether gets the defaults of its own class.
        Assert.Equal([KeyValuePair.Create(0, 15)], level.ColorTrainsModel.Schedule);
        Assert.Equal(6, level.ColorTrainsModel.BuildSchedule.Count);
        Assert.Equal(72 * 72, level.RailsModel.Undeletable.Count);

        var rails = new RailsModel();
        // Only three of the lists are in this stream. The other three must be created with one
        // entry per cell, 72 * 72 = 5184, because they are indexed by cell.
        var older = ModelStream.Read(
            Composite(Child("Rails", rails.Rails), Child("Bridges", rails.Bridges), Child("BridgeSurfaceLevels", rails.BridgeSurfaceLevels)),
            reader => new RailsModel(reader));
        Assert.Equal((5184, 5184, 5184), (older.Undeletable.Count, older.Tunnels.Count, older.TunnelSurfaceLevels.Count));
    }

    /// <summary>
    /// Six is a minimum and not a fixed size: two rows grow to six, while eight are kept.
    /// </summary>
    [Theory]
    [InlineData(2, 6)]
    [InlineData(8, 8)]
    public void A_build_schedule_is_filled_up_to_six_rows(int stored, int read)
    {
        var schedule = new ListModelProperty<BuildScheduleItem>(new BuildScheduleItem[stored]);
        var colours = ModelStream.Read(Composite(Child("BuildSchedule", schedule)), reader => new ColorTrainsModel(reader));
        Assert.Equal(read, colours.BuildSchedule.Count);
    }

    [Fact]
    public void An_impossible_level_is_refused_with_the_reason()
    {
        (Action<KxModel> Damage, string Reason)[] cases =
        [
            (level => level.TerrainModel.Width.V = 0, "width of the terrain is 0"),
            (level => level.TerrainModel.Levels.RemoveAt(0), "Levels has 5328 entries"),
            (level => level.RailsModel.Rails.Add(default), "Rails has 5185 entries"),
            (level => level.LevelObjectsModel.Objects.Remove("sawmill"), "\"sawmill\" has no object"),
            (level => level.LevelObjectsModel.Objects["hamlet"].PrefabId.V = null!, "\"hamlet\" lacks its id or its template"),
        ];

        Assert.All(cases, bad =>
        {
            var level = Meadow.Full();
            bad.Damage(level);
            // Writing accepts the damaged level; the refusal comes from reading, and its message
            // must name the cause.
            Assert.Contains(bad.Reason, Assert.Throws<InvalidDataException>(() => Read(ModelStream.ToBytes(level))).Message);
        });
    }

    [Fact]
    public void A_level_that_cannot_be_played_is_refused_before_its_first_tick_but_opens_in_the_editor()
    {
        using var host = new HeadlessHost();
        (Action<KxModel> Damage, string Reason)[] cases =
        [
            (level => level.TrainsModel.InitialTrainEpoch.V = 7, "first engine epoch is 7"),
            (level => level.TrainsModel.MaximumTrainCount.V = -1, "greatest number of trains is -1"),
            (level => level.LevelObjectsModel.Productions["sawmill"].ProducedResources.V = -5, "stock of \"sawmill\" is -5"),
        ];

        Assert.All(cases, bad =>
        {
            var level = Meadow.Full();
            bad.Damage(level);
            var error = Assert.Throws<InvalidDataException>(() => CurrentLevel.Begin(new UnseenLevelHost(), level));
            Assert.Contains(bad.Reason, error.Message);
            // The same damaged level is used again: with `IsEditing` set it must open, so that its
            // values can be corrected.
            CurrentLevel.Begin(new UnseenLevelHost { IsEditing = true }, level);
        });
    }

    [Fact]
    public void A_cut_or_damaged_level_fails_cleanly()
    {
        var bytes = ModelStream.ToBytes(Meadow.Full());
        // Trying every position would be slow, so one in 997 is sampled. Position 0 is included,
        // where the cut leaves an empty stream.
        for (var i = 0; i < bytes.Length; i += 997)
        {
            Assert.Throws<InvalidDataException>(() => Read(bytes[..i]));
            foreach (var damage in (byte[])[0x00, 0x3B, 0xFF])
            {
                var error = Record.Exception(() => Read([.. bytes[..i], damage, .. bytes[(i + 1)..]]));
                // A changed byte may still give a readable level, so success is allowed. A failure
                // has to be `InvalidDataException`, the one type that tells callers the data is at
                // fault.
                Assert.True(error is null or InvalidDataException, $"Byte {i} as {damage}: {error}");
            }
        }
    }

    /// <summary>About a megabyte of one kind of entry repeated, each record as short as the stream allows.</summary>
    public static TheoryData<string> HostileShapes => ["RailsModel", "TerrainModel", "GeneralModel", "TrainsModel", "Objects", "Productions"];

    // Memory measured on this thread, so that other tests running meanwhile do not count.
    [Theory]
    [MemberData(nameof(HostileShapes))]
    public void A_megabyte_of_repeated_entries_is_refused_or_read_within_a_hundred_megabytes(string shape)
    {
        var bytes = Hostile(shape, 1 << 20);
        // Reads a good level first, so that one-time allocations are not charged to the measured
        // read below.
        Read(ModelStream.ToBytes(Meadow.Full()));

        var before = GC.GetAllocatedBytesForCurrentThread();
        var error = Record.Exception(() => Read(bytes));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Refusing the bytes and reading them are equally acceptable; only the kind of error and
        // the memory used are judged.
        Assert.True(error is null or InvalidDataException, error?.ToString());
        Assert.True(allocated < 100 << 20, $"{shape}: {bytes.Length:N0} bytes took {allocated:N0} bytes to read");
    }

    /// <summary>
    /// The root names one composite over and over (each a bare flag and no children), or holds one dictionary of a great many objects,
    /// productions and cities that are each no more than that.
    /// </summary>
    internal static byte[] Hostile(string shape, int size)
    {
        // A false flag in one byte and a child count of zero in four: the shortest composite
        // record.
        var empty = new byte[5];
        if (shape is "Objects" or "Productions")
        {
            var valueType = shape == "Objects" ? typeof(DictionaryModelProperty<string, LevelObjectModel>) : typeof(DictionaryModelProperty<string, ProductionModel>);
            // A pair takes 8 bytes: one for the flag, two for a one-letter key with its length
            // prefix, five for the empty record. A megabyte therefore holds 131,072 pairs.
            var pairs = size / 8;
            using var dictionary = new MemoryStream();
            // The inner block closes the writer before the bytes are taken; a closed
            // `MemoryStream` still allows `ToArray`.
            using (var writer = new BinaryWriter(dictionary))
            {
                writer.Write(false);
                writer.Write(pairs);
                for (var i = 0; i < pairs; i++)
                {
                    writer.Write(true);
                    // Keys start over after 26 letters, so nearly all of the pairs repeat an
                    // earlier key.
                    writer.Write(((char)('a' + i % 26)).ToString());
                    writer.Write(empty);
                }
            }

            return Root(("LevelObjectsModel", ModelTypes.StoredNameOf(typeof(LevelObjectsModel)), Composite((shape, ModelTypes.StoredNameOf(valueType), dictionary.ToArray()))));
        }

        var type = ModelTypes.StoredNameOf(typeof(KxModel).GetField(shape)!.FieldType);
        // The size of one entry is that of a composite with a single child, less the five bytes of
        // its flag and count.
        var entry = Composite((shape, type, empty)).Length - 5;
        return Root([.. Enumerable.Repeat((shape, type, empty), size / entry)]);
    }

    static KxModel Read(byte[] bytes) => ModelStream.Read(bytes, reader => new KxModel(reader));

    /// <summary>
    /// The type name comes from the property's runtime type, so hand-built records name types as
    /// the writer does.
    /// </summary>
    static (string, string, byte[]) Child(string name, IModelProperty child) =>
        (name, ModelTypes.StoredNameOf(child.GetType()), ModelStream.ToBytes(child));

    /// <summary>A composite's record with only the given children; type names without the module are completed.</summary>
    static byte[] Composite(params (string Name, string Type, byte[] Record)[] children)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        // The layout is a flag, the number of children, then name, type name and record for each
        // child. Records carry no length, so a wrong one shifts everything after it.
        writer.Write(false);
        writer.Write(children.Length);
        foreach (var (name, type, record) in children)
        {
            writer.Write(name);
            // A comma and space show that the name is already complete; generic names from
            // `StoredNameOf` pass through unchanged.
            writer.Write(type.Contains(", ") ? type : $"{type}, {ModelTypes.ModuleIdentity}");
            writer.Write(record);
        }

        return stream.ToArray();
    }

    /// <summary>
    /// A whole level needs twelve more bytes after its children, here all zero, whereas a nested
    /// record ends with its last child.
    /// </summary>
    static byte[] Root(params (string Name, string Type, byte[] Record)[] children) => [.. Composite(children), .. new byte[12]];
}
