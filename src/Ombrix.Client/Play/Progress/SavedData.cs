using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Client;

/// <summary>The player's way through the campaign: open levels and earned stars. Load it, change it, commit it.</summary>
public sealed class SavedData
{
    public const string DefaultSlot = "SavedData.Default";
    public const string SaveTimeKey = "LocalArchiveSaveTime";

    /// <summary>Added to a slot's key, names the place where a document that could not be read is kept.</summary>
    public const string UnreadableSuffix = ".Unreadable";

    /// <summary>The key, as the settings file shows it, under which the last unreadable progress of this account was kept.</summary>
    public static string UnreadableKey => PersistentData.CurrentUid + DefaultSlot + UnreadableSuffix;

    const string LostKey = "SavedData.Lost";
    const string LostToldKey = "SavedData.LostTold";
    const int TotalBits = 7;
    const int ChallengeABit = 1 << 4;
    const int ChallengeBBit = 1 << 5;

    static readonly string[] StartingPacks = ["s1", "dlc1s1", "dlc2s1", "ugc1s1", "ugc2s1", "ugc3s1", "dlc3s1", "dlc4s1", "dlc5s1"];

    // An entry is read whole or not at all: a field lost to damage must not read as level 0 or as no stars.
    public readonly record struct LevelIndex([property: JsonRequired] string Bundle, [property: JsonRequired] int Index);

    /// <summary>The value is a mask, made by <see cref="BuildStarsMask"/>.</summary>
    public readonly record struct LevelStarsAmount(
        [property: JsonRequired] string Bundle, [property: JsonRequired] int Index, [property: JsonRequired] int Value);

    /// <summary>In the order of unlocking.</summary>
    [AllowNull]
    public List<LevelIndex> AvailableLevels { get; init => field = value ?? []; } = [];

    [AllowNull]
    public List<LevelStarsAmount> StarsData { get; init => field = value ?? []; } = [];

    /// <summary>
    /// True from the moment when the stored progress proved unreadable until the player restores, uploads or resets it. Meanwhile
    /// the cloud may hold the only good copy, so nothing is uploaded unasked.
    /// </summary>
    public static bool WasLost
    {
        get => PersistentData.GetInt(LostKey) == 1;
        set
        {
            if (value == WasLost)
                return;
            PersistentData.SetInt(LostKey, value ? 1 : 0);
            PersistentData.Delete(LostToldKey);
        }
    }

    /// <summary>True the first time that it is asked after the stored progress proved unreadable: the player hears of it once.</summary>
    public static bool TakeLostNotice()
    {
        if (!WasLost || PersistentData.GetInt(LostToldKey) == 1)
            return false;
        PersistentData.SetInt(LostToldKey, 1);
        return true;
    }

    public static SavedData Create()
    {
        StampSaveTime();
        return Fresh();
    }

    public static SavedData Load(string slot = DefaultSlot)
    {
        var text = PersistentData.GetString(slot);
        if ((text == "" ? Create() : Parse(text)) is not { } progress)
        {
            SetAside(slot, text);
            return Fresh();
        }

        if (progress.AddStartingPacks())
            progress.Commit();
        return progress;
    }

    public static void Reset(string slot = DefaultSlot)
    {
        Create().Commit(slot);
        WasLost = false;
    }

    /// <summary>The stored document as it stands; empty when there is none.</summary>
    public static string LocalStr() => PersistentData.GetString(DefaultSlot);

    /// <summary>Records that the stored progress is as of now.</summary>
    public static void StampSaveTime() => PersistentData.SetString(SaveTimeKey, TimeUtility.GetTimeStamp(TimeUtility.Now));

    /// <summary>Null when the text is not a progress document.</summary>
    public static SavedData? Parse(string text)
    {
        try
        {
            var progress = JsonSerializer.Deserialize<SavedData>(text);
            var namesEveryBundle = progress is not null
                && progress.AvailableLevels.TrueForAll(level => level.Bundle is not null)
                && progress.StarsData.TrueForAll(stars => stars.Bundle is not null);
            return namesEveryBundle ? progress : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The packs of levels made by players, whose stars can be counted apart.</summary>
    public static bool IsAlternativeStarBundle(string bundle) => bundle.StartsWith("ugc", StringComparison.OrdinalIgnoreCase);

    public static int BuildStarsMask(int timeStars, bool challengeA, bool challengeB) =>
        (timeStars + CountOf(challengeA, challengeB)) | (challengeA ? ChallengeABit : 0) | (challengeB ? ChallengeBBit : 0);

    /// <summary>Returns the total. Time gives three stars at most, so a higher total implies unnamed challenges.</summary>
    public static int ParseStarsMask(int mask, out int timeStars, out bool challengeA, out bool challengeB)
    {
        var total = mask & TotalBits;
        challengeB = (mask & ChallengeBBit) != 0 || total == 5;
        challengeA = (mask & ChallengeABit) != 0 || total == 5 || (total == 4 && !challengeB);
        timeStars = total - CountOf(challengeA, challengeB);
        return total;
    }

    public string ToJson() => JsonSerializer.Serialize(this);

    /// <summary>False when the disk refused the progress: it is then held in memory only, and the player has been told.</summary>
    public bool Commit(string slot = DefaultSlot)
    {
        PersistentData.SetString(slot, ToJson());
        return PersistentData.Save();
    }

    /// <summary>Returns the total, or −1 for a level without a result.</summary>
    public int GetStarsCount(string bundle, int levelIndex, out int timeStars, out bool challengeA, out bool challengeB)
    {
        var entry = FindStars(bundle, levelIndex);
        var total = ParseStarsMask(entry < 0 ? 0 : StarsData[entry].Value, out timeStars, out challengeA, out challengeB);
        return entry < 0 ? -1 : total;
    }

    /// <summary>−1 for a level without a result.</summary>
    public int GetTotalStarsCount(string bundle, int levelIndex) => GetStarsCount(bundle, levelIndex, out _, out _, out _);

    /// <summary>Replaces the level's result, even by a worse one.</summary>
    public void SetStarsAmount(string bundle, int levelIndex, int timeStars, bool challengeA, bool challengeB)
    {
        var stars = new LevelStarsAmount(bundle, levelIndex, BuildStarsMask(timeStars, challengeA, challengeB));
        if (FindStars(bundle, levelIndex) is >= 0 and var entry)
            StarsData[entry] = stars;
        else
            StarsData.Add(stars);
    }

    public bool IsAvailable(string bundle, int levelIndex) => AvailableLevels.Contains(new LevelIndex(bundle, (byte)levelIndex));

    public void SetAvailable(string bundle, int levelIndex)
    {
        if (!IsAvailable(bundle, levelIndex))
            AvailableLevels.Add(new LevelIndex(bundle, (byte)levelIndex));
    }

    /// <summary>After a season's last level comes the first of the next season, whether or not there is such a season.</summary>
    public void SetAvailableNext(string bundleName, int levelIndex)
    {
        if (levelIndex + 1 >= LevelPackages.OpenInfo(bundleName)?.Levels.Count && bundleName is [.. var pack, >= '0' and <= '9' and var season])
            SetAvailable($"{pack}{season - '0' + 1}", 0);
        else
            SetAvailable(bundleName, levelIndex + 1);
    }

    /// <summary>Over the levels that have at least one star.</summary>
    public void GetTotalStarsAndLevels(out int totalStars, out int totalLevels) => (totalStars, totalLevels) = Sum(_ => true);

    /// <summary>The same, with the packs of levels made by players counted apart.</summary>
    public void GetTotalStarsAndLevels(out int totalStars, out int totalLevels, out int totalAltStars, out int totalAltLevels)
    {
        (totalStars, totalLevels) = Sum(bundle => !IsAlternativeStarBundle(bundle));
        (totalAltStars, totalAltLevels) = Sum(IsAlternativeStarBundle);
    }

    /// <summary>Whether this has more stars than the other, or more levels with stars.</summary>
    public bool IsAheadOf(SavedData other)
    {
        var (own, theirs) = (Sum(_ => true), other.Sum(_ => true));
        return own.Stars > theirs.Stars || own.Levels > theirs.Levels;
    }

    static SavedData Fresh() => new() { AvailableLevels = [new("s1", 0), new("dlc1s1", 0)] };

    static int CountOf(bool challengeA, bool challengeB) => (challengeA ? 1 : 0) + (challengeB ? 1 : 0);

    static void SetAside(string slot, string text)
    {
        WasLost = true;
        if (PersistentData.GetString(slot + UnreadableSuffix) == text)
            return;
        PersistentData.SetString(slot + UnreadableSuffix, text);
        Log.Error($"The progress could not be read, and was kept under \"{slot}{UnreadableSuffix}\".");
    }

    bool AddStartingPacks()
    {
        var missing = StartingPacks.Except(AvailableLevels.Select(level => level.Bundle)).ToList();
        missing.ForEach(pack => SetAvailable(pack, 0));
        return missing.Count > 0;
    }

    int FindStars(string bundle, int levelIndex) => StarsData.FindIndex(stars => stars.Bundle == bundle && stars.Index == levelIndex);

    (int Stars, int Levels) Sum(Func<string, bool> counts)
    {
        var totals = StarsData.Where(stars => counts(stars.Bundle)).Select(stars => stars.Value & TotalBits).ToList();
        return (totals.Sum(), totals.Count(total => total > 0));
    }
}
