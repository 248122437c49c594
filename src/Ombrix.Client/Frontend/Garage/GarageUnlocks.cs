using System.Globalization;

namespace Client;

/// <summary>
/// Which engine variants progress has unlocked, and which the player has been shown. A slot is 10 × engine + variant; slots 8 and 9
/// of each engine are never unlocked.
/// </summary>
public static class GarageUnlocks
{
    public const int epochs = 6;
    public const int variants = 8;
    public const int totalVariants = 10;
    public const int Slots = epochs * totalVariants;
    public const string AchievedTrainsKey = "AchievedTrains";
    public const string EnginePrefabKey = "EnginePrefab";

    static readonly int[] LevelsNeededFirst = [0, 2, 10, 20, 30, 40];

    static readonly int[][] StarsNeeded =
    [
        [0, 10, 40, 255, 355, 455, 555, 655],
        [0, 25, 80, 270, 370, 470, 570, 670],
        [0, 60, 125, 290, 390, 490, 590, 690],
        [0, 105, 185, 310, 410, 510, 610, 710],
        [0, 160, 225, 325, 425, 525, 625, 725],
        [0, 210, 240, 340, 440, 540, 640, 740],
    ];

    public static IReadOnlyList<int> TrainLevels { get; } = Table((engine, variant) => variant < 3 ? LevelsNeededFirst[engine] : 50);

    public static IReadOnlyList<int> TrainStars { get; } = Table((engine, variant) => StarsNeeded[engine][variant]);

    public static bool[] Availability(int totalLevels, int totalStars) =>
        [.. Enumerable.Range(0, Slots).Select(slot => TrainLevels[slot] >= 0 && TrainStars[slot] >= 0 && totalLevels >= TrainLevels[slot] && totalStars >= TrainStars[slot])];

    /// <summary>
    /// The stored record of announced variants, in the layout of 60 slots. Older records of six engines with four or three variants
    /// are carried over, and each engine's stored choice moves with them.
    /// </summary>
    public static bool[] GetAchievedTrains(out bool saveAchieved)
    {
        saveAchieved = false;
        var entries = Parse(PersistentData.GetString(AchievedTrainsKey));
        switch (entries.Length)
        {
            case 24:
                saveAchieved = true;
                return Migrate(entries, 4, 6);
            case 18:
                saveAchieved = true;
                return Migrate(entries, 3, 7);
            case Slots:
                return entries;
            default:
                return new bool[Slots];
        }
    }

    public static string Format(IEnumerable<bool> achieved) => string.Join(";", achieved.Select(static on => on ? "1" : "0"));

    /// <summary>Marks the unlocked variants not shown yet, except each engine's first; returns the highest of them, or −1.</summary>
    public static int Announce(bool[] availability, bool[] achieved)
    {
        var newest = -1;
        for (var slot = 0; slot < Slots; slot++)
        {
            if (availability[slot] && !achieved[slot] && TrainStars[slot] != 0)
                (achieved[slot], newest) = (true, slot);
        }

        return newest;
    }

    public static string NameKey(int slot) => string.Format(CultureInfo.InvariantCulture, "Loco{0}_{1}", slot / 10 + 1, slot % 10 + 1);

    static bool[] Parse(string text)
    {
        // A new player has no record yet, which is no fault.
        if (text.Length == 0)
            return Fallback();

        try
        {
            var entries = text.Split(';').Select(static part => int.Parse(part, CultureInfo.InvariantCulture) != 0).ToArray();
            if (entries.Length > 0)
                return entries;
        }
        catch (FormatException)
        {
        }
        catch (OverflowException)
        {
        }

        Log.Error("LevelSelectorGarage:GetAchievedTrains fail");
        return Fallback();
    }

    static bool[] Fallback()
    {
        var fallback = new bool[Slots];
        fallback[0] = true;
        return fallback;
    }

    static bool[] Migrate(bool[] old, int oldVariants, int shiftPerEngine)
    {
        var migrated = new bool[Slots];
        for (var engine = 0; engine < epochs; engine++)
        {
            for (var variant = 0; variant < oldVariants; variant++)
                migrated[engine * totalVariants + variant] = old[engine * oldVariants + variant];
            var key = EnginePrefabKey + engine.ToString(CultureInfo.InvariantCulture);
            PersistentData.SetInt(key, PersistentData.GetInt(key, engine * totalVariants) + 10 + shiftPerEngine * engine);
        }

        return migrated;
    }

    static int[] Table(Func<int, int, int> value) =>
        [.. Enumerable.Range(0, Slots).Select(slot => slot % totalVariants < variants ? value(slot / totalVariants, slot % totalVariants) : -1)];
}
