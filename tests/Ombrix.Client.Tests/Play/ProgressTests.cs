/*
 * Checks how player progress is packed, stored, loaded and totalled, and how PersistentData finds
 * a value among its holders. SavedData sits on PersistentData, which puts the current account's id
 * in front of the key, so tests set CurrentUid to choose whose data they touch. Tests plant raw
 * text in the store and load it, or commit progress and read the raw text back. xUnit builds a new
 * instance for each case, which gives each its own host and content folder.
 */
using Client;
using Vnd;
using Vnd.DataHolder;
using Vnd.DataHolder.Standalone;

namespace Ombrix.Client.Tests.Play;

public sealed class ProgressTests : IDisposable
{
    readonly HeadlessHost host = new(new HeadlessOptions { ContentFolder = Directory.CreateTempSubdirectory("ombrix-").FullName });

    public void Dispose()
    {
        Directory.Delete(host.Device.ContentFolder, recursive: true);
        host.Dispose();
    }

    /// <summary>
    /// The low three bits hold the total of stars, 16 marks challenge A and 32 marks challenge B.
    /// Three time stars with A make 4 + 16 = 20, and with both 5 + 16 + 32 = 53. A mask of 4 or 5
    /// without marks still parses: what exceeds three time stars goes to A first, then to B.
    /// Building from that result gives 20 or 53, so these masks do not survive a round trip.
    /// </summary>
    [Theory]
    [InlineData(20, 3, true, false, true)]
    [InlineData(53, 3, true, true, true)]
    [InlineData(36, 3, false, true, true)]
    [InlineData(2, 2, false, false, true)]
    [InlineData(4, 3, true, false, false)]
    [InlineData(5, 3, true, true, false)]
    public void AMaskHoldsTheStars(int mask, int timeStars, bool challengeA, bool challengeB, bool isAsBuilt)
    {
        Assert.Equal(mask & 7, SavedData.ParseStarsMask(mask, out var time, out var a, out var b));
        Assert.Equal((timeStars, challengeA, challengeB), (time, a, b));
        Assert.Equal(isAsBuilt, SavedData.BuildStarsMask(timeStars, challengeA, challengeB) == mask);
    }

    [Fact]
    public void LoadingOpensThePacksThatAreNotNamedYet()
    {
        Assert.Equal(9, SavedData.Load().AvailableLevels.Count(level => level.Index == 0));
        Assert.StartsWith("""{"AvailableLevels":[{"Bundle":"s1","Index":0},{"Bundle":"dlc1s1","Index":0},""", SavedData.LocalStr());
        Assert.EndsWith("""],"StarsData":[]}""", SavedData.LocalStr());

        // Stored progress that names s1 at index 3 must not gain s1 at index 0, while packs it
        // doesn't name are still opened at 0.
        PersistentData.SetString(SavedData.DefaultSlot, """{"AvailableLevels":[{"Bundle":"s1","Index":3}]}""");
        var progress = SavedData.Load();
        Assert.False(progress.IsAvailable("s1", 0));
        // Index 259 is found as 3, because 256 more makes no difference to the lookup.
        Assert.True(progress.IsAvailable("s1", 256 + 3) && progress.IsAvailable("dlc5s1", 0));
    }

    [Fact]
    public void StarsAreReplacedTotalledAndKeptForEachAccount()
    {
        PersistentData.CurrentUid = "u7";
        var progress = SavedData.Load();
        progress.SetStarsAmount("s1", 0, 3, true, true);
        // The second call for the same level replaces 5 stars by 4, which is the mask 20 found in
        // the stored text below.
        progress.SetStarsAmount("s1", 0, 3, true, false);
        progress.SetStarsAmount("s1", 1, 0, false, false);
        progress.SetStarsAmount("UGC1s1", 0, 2, false, false);
        progress.Commit();

        Assert.Contains("""[{"Bundle":"s1","Index":0,"Value":20},""", StoredSettings.GetString("u7SavedData.Default"));
        SavedData.Load().GetTotalStarsAndLevels(out var stars, out var levels, out var altStars, out var altLevels);
        // The level with 0 stars adds nothing to the count of levels, and the UGC pack is totalled
        // apart from the others: 4 stars in 1 level, and 2 stars in 1 level.
        Assert.Equal((4, 1, 2, 1), (stars, levels, altStars, altLevels));

        PersistentData.CurrentUid = "u8";
        // Another account has no record of the level, and that reads as -1 rather than 0.
        Assert.Equal(-1, SavedData.Load().GetTotalStarsCount("s1", 0));
    }

    [Theory]
    [InlineData("s1", 0, "s1", 1)]
    [InlineData("s1", 1, "s2", 0)]
    [InlineData("dlc2s9", 1, "dlc2s10", 0)]
    public void TheNextLevelOpensAlsoAcrossSeasons(string bundle, int index, string nextBundle, int nextIndex)
    {
        // The pack has two levels, so index 1 is its last and the next one is index 0 of the
        // following pack. The pack number must be counted up as a number: s9 leads to s10.
        SafeFile.Write(Path.Combine(LevelSelector.BundleRoot, bundle, "info"), """{"Levels":[{"LevelName":"A"},{"LevelName":"B"}]}"""u8);
        // Built directly and not through Load, which would open the first level of the packs and
        // hide the single entry expected here.
        var progress = new SavedData();
        progress.SetAvailableNext(bundle, index);
        Assert.Equal([new(nextBundle, nextIndex)], progress.AvailableLevels);
    }

    /// <summary>
    /// Three ways to be unreadable: text that breaks off, a star entry that names no level, and
    /// JSON that holds no object.
    /// </summary>
    [Theory]
    [InlineData("""{"AvailableLevels":[{"Bun""")]
    [InlineData("""{"StarsData":[{"Value":3}]}""")]
    [InlineData("null")]
    public void UnreadableProgressIsKeptAndNotStamped(string text)
    {
        PersistentData.SetString(SavedData.DefaultSlot, text);
        SavedData.Load().Commit();

        Assert.Equal(text, PersistentData.GetString(SavedData.DefaultSlot + SavedData.UnreadableSuffix));
        // Commit must leave the save time unset, so that progress lost this way does not pass for
        // a fresh save.
        Assert.Equal("", PersistentData.GetString(SavedData.SaveTimeKey));
        Assert.True(SavedData.WasLost);
        SavedData.Reset();
        Assert.False(SavedData.WasLost);
    }

    /// <summary>
    /// Each stored text is read both ways. "2.5" is no whole number, so GetInt falls back to 1
    /// while GetFloat gives 2.5, and "0" is a real value that must not be replaced by the default.
    /// </summary>
    [Theory]
    [InlineData("on", 1, 1f)]
    [InlineData("", 1, 1f)]
    [InlineData("0", 0, 0f)]
    [InlineData("2.5", 1, 2.5f)]
    public void AStoredValueThatIsNotANumberReadsAsTheCallersDefault(string stored, int asInt, float asFloat)
    {
        PersistentData.CurrentUid = "u7";
        StoredSettings.SetString("u7Options:CameraMove", stored);

        Assert.Equal(asInt, PersistentData.GetInt("Options:CameraMove", 1));
        Assert.Equal(asFloat, PersistentData.GetFloat("Options:CameraMove", 1f));
    }

    [Fact]
    public void AValueFoundInOneHolderIsWrittenBackToAllWhenOneAsksForThat()
    {
        Vendors.DataHolders = [new StoredSettingsDataHolder(), new HolderOfOneNumber()];
        // The first holder knows nothing and the second answers 7. As the second requires
        // synchronization, 7 is written to the stored settings too, whereas the default returned
        // for "Unknown" is not.
        Assert.Equal(7, PersistentData.GetInt("Known", 1));
        Assert.Equal(1, PersistentData.GetInt("Unknown", 1));
        Assert.Equal(["Known"], StoredSettings.Keys);
    }

    sealed class HolderOfOneNumber : IPersistentDataHolder
    {
        public bool SynchronizationRequired => true;

        /// <summary>
        /// Assigns and tests in one expression: 7 is above zero and reports a find, 0 reports none.
        /// </summary>
        public bool ReadInt(string key, out int value) => (value = key == "Known" ? 7 : 0) > 0;

        public bool ReadString(string key, out string value) => (value = "") != "";

        public bool ReadFloat(string key, out float value) => (value = 0) > 0;

        public void Write(string key, string value) { }

        public void Write(string key, int value) { }

        public void Write(string key, float value) { }

        public void Delete(string key) { }

        public bool Flush() => true;
    }
}
