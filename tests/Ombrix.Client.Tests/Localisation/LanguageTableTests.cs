/*
 * Holds the language tables to rules that span languages: they match their files, share the
 * English keys, ask for no surplus arguments and use characters that the fonts can draw. The
 * theories run once per embedded table file, while the other tests compare the English and Chinese
 * tables kept in static fields. Chinese is the current language, so building it replaces its table
 * in the catalogue instead of removing it, and Localized.Localize reads from there.
 */
using System.Text;
using System.Text.RegularExpressions;
using Shared.Model;
using UI;
using Locales = Locale.Locales;

namespace Ombrix.Client.Tests.Localisation;

public sealed class LanguageTableTests
{
    static readonly Dictionary<string, string> English = LanguageTables.Build(Locales.English);
    static readonly Dictionary<string, string> Chinese = LanguageTables.Build(Locales.Chinese);

    static readonly string[] ChineseOnly =
        ["Tutor35_2", "TooltipCityHalt", "TooltipSendTrains", "Tutor44_3", "ThisRun", "DeleteAccount", "SignOut", "UpdateRequiredText"];

    public static TheoryData<Locales> Languages => [.. LanguageTables.WithAFile];

    public static TheoryData<Locales> Translations => [.. LanguageTables.WithAFile.Except([Locales.Chinese])];

    /// <summary>
    /// Both sides are lists of pairs, so order counts too. A key written twice in a file would give
    /// two pairs there but one entry in the dictionary, and fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void ABuilderWritesExactlyTheRowsOfItsFile(Locales language) =>
        Assert.Equal(LanguageTables.RowsOfFile(language), LanguageTables.Build(language).ToList());

    [Theory]
    [MemberData(nameof(Translations))]
    public void EveryTableButChineseHasTheEnglishKeysInOrder(Locales language) =>
        Assert.Equal(English.Keys.ToList(), LanguageTables.Build(language).Keys.ToList());

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryTextIsAWellFormedFormatThatAsksForNoMoreThanItsEnglishRow(Locales language) =>
        Assert.All(LanguageTables.Build(language), row =>
        {
            Assert.False(string.IsNullOrWhiteSpace(row.Value));
            Assert.Equal(Regex.Count(row.Value, "<color="), Regex.Count(row.Value, "</color>"));
            // Time is one of the keys that only Chinese has, so no English row can set its limit
            // and the 2 is given by hand.
            var allowed = row.Key == "Time" ? 2 : ArgumentCount(English.GetValueOrDefault(row.Key, ""));
            Assert.InRange(ArgumentCount(row.Value), 0, allowed);
        });

    [Fact]
    public void ChineseLacksSevenKeysAndAddsTheMessagesAndLessons()
    {
        Assert.Equal(["Tutorial52", .. Enumerable.Range(1, 6).Select(n => $"Pelmo_Promo{n}")], English.Keys.Except(Chinese.Keys));

        // Beside its 43 given messages the game has a few of its own, for failures that it reports where others stayed silent.
        var own = Chinese.Keys.Except(English.Keys).ToList();
        // RemoveAll returns how many keys it took, so own shrinks group by group until only the
        // four keys named near the end may remain.
        var messages = own.RemoveAll(key => key.StartsWith("CommonTip_", StringComparison.Ordinal));
        Assert.InRange(messages, 43, 80);

        // Texts of this game alone, for a lesson step, a tooltip and screens that the other languages never show, stand in Chinese only.
        Assert.Subset(own.ToHashSet(), ChineseOnly.ToHashSet());
        // These have to go before the lessons are counted, because Tutor35_2 and Tutor44_3 share
        // the Tutor prefix and would raise the 89 to 91.
        own.RemoveAll(ChineseOnly.Contains);
        Assert.Equal(89, own.RemoveAll(key => key.StartsWith("Tutor", StringComparison.Ordinal)));

        // So do the names of the works that the festival's goods need beyond the three that every table names.
        var works = own.RemoveAll(key => key.EndsWith("Prod", StringComparison.Ordinal));
        Assert.Equal(21, works);
        Assert.Equal(["PauseOnBuild", "mainpack_title", "Level0", "Time"], own);
        // 1340 is the 1211 English keys less the 7 missing ones, plus 43 messages, 89 lessons and
        // the 4 keys left over. With exactly 43 messages the sum is 1340 + 8 + 0 + 21 = 1369, and
        // each further message adds one.
        Assert.Equal(1340 + ChineseOnly.Length + messages - 43 + works, Chinese.Count);
    }

    [Fact]
    public void EveryCargoChallengeHotkeyAndEngineHasATextOfItsOwn()
    {
        string[] hotkeys =
        [
            "Junctions", "Rails", "Bridge", "Tunnel", "Destroy", "SpeedX1", "SpeedX2", "SpeedX4", "Pause",
            "ZoomIn", "ZoomOut", "NextTrain", "Up", "Down", "Left", "Right", "Schedule",
        ];

        AssertDistinctTexts(109, Enum.GetValues<ResourceType>().Except([ResourceType.None]).Select(ResourceNames.Key));
        AssertDistinctTexts(32, Enum.GetNames<ChallengeType>());
        AssertDistinctTexts(17, hotkeys.Select(name => $"Hotkey{name}"));
        // Six groups of eight: n = 0 gives Loco1_1, n = 9 gives Loco2_2 and n = 47 gives Loco6_8.
        AssertDistinctTexts(48, Enumerable.Range(0, 48).Select(n => $"Loco{n / 8 + 1}_{n % 8 + 1}"));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryCharacterOfATableHasAGlyphInTheGamesFonts(Locales language)
    {
        using var host = new HeadlessHost();
        var label = new Label { IsPlain = true, Wraps = false };
        new SceneObject("Screen").With(new Canvas()).Containing(new SceneObject("Characters").With(label)).Spawn();

        // Runes keep a surrogate pair together as one character. The comparison with the space
        // drops spaces and control characters such as line breaks, which need no glyph.
        var characters = LanguageTables.Build(language).Values.SelectMany(text => text.EnumerateRunes()).Where(rune => rune.Value > ' ').Distinct().ToList();
        // Small chunks keep a failure readable, since it points to at most 20 characters.
        Assert.All(characters.Chunk(20), chunk =>
        {
            label.Text = string.Concat(chunk);
            host.Step();
            Assert.DoesNotContain(host.TextFaults(), fault => fault.EndsWith("lacks a glyph", StringComparison.Ordinal));
        });
    }

    [Theory]
    [InlineData("BlowUpXTrains", 3, 1, "炸毁 3 趟列车 (1\u00a0/\u00a03)")]
    [InlineData("TravelXTiles", 40, 12, "旅行 40 个板块 (12 / 40)")]
    [InlineData("Time", 10, 5, "10:05<color=#F1C364> 内</color>")]
    [InlineData("MapBy", "河谷", "阿木", "河谷 <color=#80808080>创作人：阿木</color>")]
    public void FormatsKeepTheirSpacesAndMarkUp(string key, object first, object second, string expected) =>
        Assert.Equal(expected, Localized.Localize(key, first, second));

    /// <summary>
    /// The count is the highest index plus one, so a text with {1} alone still asks for two
    /// arguments. Parse throws on a malformed format, which is how the theory above catches stray
    /// braces.
    /// </summary>
    static int ArgumentCount(string text) => CompositeFormat.Parse(text).MinimumArgumentCount;

    /// <summary>
    /// Two keys with the same text lower the distinct count, and a key that either table lacks
    /// throws at the indexer.
    /// </summary>
    static void AssertDistinctTexts(int count, IEnumerable<string> keys) =>
        Assert.All([English, Chinese], table => Assert.Equal(count, keys.Select(key => table[key]).Distinct().Count()));
}
