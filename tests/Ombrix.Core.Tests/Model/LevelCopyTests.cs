/*
 * Checks the copying between level models that undo and saves rely on, along with the change
 * records it leaves. Most tests start from `live`, a full level attached as its own root with its
 * change list emptied, then apply another level with `Set` and look at values, object identity and
 * recorded names. Save tests go through `Save` and `Restore`, which pass the data through bytes as
 * a real save would. Identity matters as much as value: records present in both levels must be
 * updated and not replaced.
 */
using Brask.Types;
using Echora.Implementation.Model;
using Shared.Model;

namespace Ombrix.Core.Tests.Model;

/// <summary>Undo copies a whole level into the live one, and restoring a save copies play back onto the level as loaded.</summary>
public sealed class LevelCopyTests
{
    readonly KxModel live = Attached(Meadow.Full());

    /// <summary>
    /// Gives full paths from the root, such as "TrainsModel.Trains.7.Speed"; the root's own name is
    /// empty.
    /// </summary>
    IEnumerable<string?> Changed => live.ChangedProperties.Select(property => property.Name);

    [Theory]
    [InlineData(500)]
    [InlineData(-200)]
    [InlineData(0)]
    public void Money_is_split_anew_at_every_write_and_reads_back_whole(int money)
    {
        var general = live.GeneralModel;
        // The split may differ from one write to the next, so one write would prove little. MoneyB
        // stays within 0 to 999 and MoneyA takes the rest, even below zero: -200 with a MoneyB of
        // 500 leaves -700.
        for (var i = 0; i < 50; i++)
        {
            general.Money = money;
            Assert.InRange(general.MoneyB.V, 0, 999);
            Assert.Equal((money, money - general.MoneyB.V), (general.Money, general.MoneyA.V));
        }
    }

    [Fact]
    public void Undo_records_the_name_and_the_width_only_when_they_change_and_everything_else_always()
    {
        var other = Meadow.Full();
        other.TerrainModel.RandomSeed.V = 4;

        live.Set(other);
        Assert.DoesNotContain("GeneralModel.LevelName", Changed);
        Assert.DoesNotContain("TerrainModel.Width", Changed);
        // Height is equal in both levels, just as Width is, yet it is recorded.
        Assert.Contains("TerrainModel.Height", Changed);
        Assert.Contains("TerrainModel.RandomSeed", Changed);
        Assert.Equal(24, Changed.Count(path => path?.StartsWith("GeneralModel.", StringComparison.Ordinal) == true && !path.Contains("Challenge")));
        Assert.Equal(12_345, live.GeneralModel.Money);
    }

    [Fact]
    public void Lists_are_copied_in_place_and_cut_or_grown_at_the_end()
    {
        var (target, longer) = (new ListModelProperty<int>([1, 2, 3, 4]), new ListModelProperty<int>([5, 6, 7, 8, 9]));
        // Held to prove that the inner list is reused: code that keeps a reference to it must see
        // the new items.
        var list = target.Value;

        // Going from four items to two cuts the tail; the next call overwrites two and appends
        // three.
        KxModel.SetList(target, new ListModelProperty<int>([5, 6]));
        Assert.Equal([5, 6], target);
        KxModel.SetList(target, longer);
        Assert.Equal([5, 6, 7, 8, 9], target);
        Assert.Same(list, target.Value);
    }

    [Fact]
    public void Undo_removes_what_the_other_level_lacks_and_copies_into_the_records_that_both_have()
    {
        var other = Meadow.Full();
        other.LevelObjectsModel.Objects.Remove("sawmill");
        other.LevelObjectsModel.Productions.Remove("sawmill");
        other.TrainsModel.Trains[0].Vagons.RemoveAt(1);
        other.TrainsModel.Trains[0].Vagons[0].CellDistance.V = 0.25f;
        // Taken before the copy, so the identity checks below compare with the records that were
        // live at the time.
        var (train, firstWagon) = (live.TrainsModel.Trains[0], live.TrainsModel.Trains[0].Vagons[0]);

        live.Set(other);
        Assert.Equal(["birch-1", "hamlet"], live.LevelObjectsModel.Objects.Keys);
        Assert.Empty(live.LevelObjectsModel.Productions);
        Assert.Contains("LevelObjectsModel.Objects.sawmill", live.RemovedProperties);
        Assert.Contains("LevelObjectsModel.Productions.sawmill", live.RemovedProperties);

        Assert.Same(train, live.TrainsModel.Trains[0]);
        // The second wagon is cut from the end, while the first keeps its object and only receives
        // the new distance.
        Assert.Equal([firstWagon], train.Vagons);
        Assert.Equal(0.25f, firstWagon.CellDistance.V);
    }

    [Fact]
    public void A_record_taken_over_from_a_stored_level_reports_its_later_changes()
    {
        var stored = Meadow.Full();
        stored.TrainsModel.Trains.Add(7, new TrainModel("kettle"));
        // Attaching names the added train and links it to the root before the level is written.
        stored.SetContainer(stored, "", stored);
        var snapshot = ModelStream.Read(ModelStream.ToBytes(stored), reader => new KxModel(reader));
        // Records read from bytes arrive already marked as changed. If that mark survived the
        // takeover, a later write could pass for one already reported.
        Assert.True(snapshot.TrainsModel.Trains[7].Speed.IsChanged);

        live.Set(snapshot);
        // Empties the changes that the copy itself recorded, leaving only the write that follows.
        live.BeginUpdate();
        live.TrainsModel.Trains[7].Speed.V = 1;
        // The property comes first, then the root, and only then the containers in between, from
        // the inside out.
        Assert.Equal(["TrainsModel.Trains.7.Speed", "", "TrainsModel.Trains.7", "TrainsModel.Trains", "TrainsModel"], Changed);
    }

    [Fact]
    public void A_restored_save_gives_back_play_and_keeps_what_the_level_file_decides()
    {
        // The changes mix play state, such as money, with values that the level file decides, such
        // as star times and terrain, so the restore has to tell them apart.
        var played = Meadow.Full();
        (played.GeneralModel.IsPaused.V, played.GeneralModel.MoneyA.V, played.GeneralModel.MoneyB.V) = (true, 700, 5);
        (played.GeneralModel.Time3Stars.V, played.TrainsModel.MaximumTrainCount.V, played.TerrainModel.Levels[0]) = (1, 9, 4);
        played.LevelObjectsModel.Objects["hamlet"].CityUpgradeIndex.V = 2;
        played.LevelObjectsModel.Objects["birch-1"].Metadata.V = "";
        played.LevelObjectsModel.Productions["sawmill"].StoredResources.Clear();
        played.LevelObjectsModel.Cities.Remove("hamlet");
        played.LevelObjectsModel.Objects.Remove("sawmill");
        played.TrainsModel.Trains.Clear();
        played.TrainsModel.NextTrain.V = -1;

        var fresh = Attached(Meadow.Full());
        fresh.LevelObjectsModel.Objects["birch-1"].Metadata.V = "blue";
        Restore(fresh, Save(played));

        var general = fresh.GeneralModel;
        // Money returns but the pause does not: a restored level starts running.
        Assert.Equal((false, 700, 5), (general.IsPaused.V, general.MoneyA.V, general.MoneyB.V));
        Assert.Equal((180, 3, 0), (general.Time3Stars.V, fresh.TrainsModel.MaximumTrainCount.V, fresh.TerrainModel.Levels[0]));
        // Empty metadata in the save does not wipe what the loaded level holds, while the city
        // upgrade is taken over.
        Assert.Equal((2, "blue"), (fresh.LevelObjectsModel.Objects["hamlet"].CityUpgradeIndex.V, fresh.LevelObjectsModel.Objects["birch-1"].Metadata.V));
        Assert.Equal(["birch-1", "hamlet"], fresh.LevelObjectsModel.Objects.Keys);
        // Only the sawmill's object was removed, so its production entry is still there, with its
        // stock emptied.
        Assert.Empty(fresh.LevelObjectsModel.Productions["sawmill"].StoredResources);
        Assert.Empty(fresh.LevelObjectsModel.Cities);
        Assert.Empty(fresh.TrainsModel.Trains);
        Assert.Equal(-1, fresh.TrainsModel.NextTrain.V);
    }

    [Fact]
    public void A_save_refers_to_the_live_records_and_leaves_them_where_they_are()
    {
        var saved = new KxSavedModel();
        saved.Set(live);
        Assert.Same(live.TrainsModel.Trains[0], saved.TrainsModel.Trains[0]);
        // The save shares the train with the live level, so capturing must not attach it to the
        // save; its model and name still lead to the live level.
        Assert.Same(live, live.TrainsModel.Trains[0].Model);
        Assert.Equal("TrainsModel.Trains.0", live.TrainsModel.Trains[0].Name);
    }

    [Fact]
    public void Capturing_a_level_twice_into_one_save_writes_nothing_to_the_log()
    {
        var thread = Environment.CurrentManagedThreadId;
        var logged = new List<string>();
        void Listen(Ombrix.Engine.LogEntry entry)
        {
            // The log event is static and also hears tests running on other threads, whose
            // messages must not count here.
            if (Environment.CurrentManagedThreadId == thread)
                logged.Add(entry.Message);
        }

        Ombrix.Engine.Log.Written += Listen;
        try
        {
            var saved = new KxSavedModel();
            saved.Set(live);
            live.LevelObjectsModel.Objects["hamlet"].CityUpgradeIndex.V = 1;
            // The second capture meets records already in the save, and the upgrade made in
            // between must show up.
            saved.Set(live);
            Assert.Equal(1, saved.LevelObjectsModel.Objects["hamlet"].CityUpgradeIndex.V);
        }
        finally
        {
            // Detached even after a failure, or the static event would keep this listener for
            // later tests.
            Ombrix.Engine.Log.Written -= Listen;
        }

        Assert.Empty(logged);
    }

    static KxModel Attached(KxModel level)
    {
        // Must come first, as it gives the properties their paths and their root; `BeginUpdate`
        // then starts with an empty change list.
        level.SetContainer(level, "", level);
        level.BeginUpdate();
        return level;
    }

    static byte[] Save(KxModel played)
    {
        var saved = new KxSavedModel();
        saved.Set(played);
        return ModelStream.ToBytes(saved);
    }

    static void Restore(KxModel level, byte[] save)
    {
        var saved = ModelStream.Read(save, reader => new KxSavedModel(reader));
        // Five parts are applied one by one. Terrain is not among them, which is why its heights
        // stay as loaded.
        level.SetGeneralModelSave(saved);
        level.SetLevelObjectsModelSave(saved);
        level.SetRailsModelSave(saved);
        level.SetTrainsModelSave(saved);
        level.SetColorTrainsModelSave(saved);
    }
}
