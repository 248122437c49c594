/*
 * Checks four translated tables by building each with LanguageTables.Build and comparing its rows
 * with fixed texts and with the English table. The theories draw their cases from the static data
 * above them, and the last test looks at Swedish alone. Build runs a builder that writes into the
 * shared Locale.Translation and then takes the table out again unless its language is the current
 * one, so the dictionaries held here live on outside the catalogue.
 */
using System.Globalization;
using UI;
using Locales = Locale.Locales;

namespace Ombrix.Client.Tests.Localisation;

/// <summary>The Korean, Turkish, Swedish and Czech tables: their fixed rows, their spacing and what stays as in English.</summary>
public sealed class KoreanTurkishSwedishCzechTableTests
{
    static readonly Dictionary<string, string> English = LanguageTables.Build(Locales.English);

    public static TheoryData<Locales> Ours => [Locales.Korean, Locales.Turkish, Locales.Swedish, Locales.Czech];

    public static TheoryData<Locales, string, object[], string> FormattedRows => new()
    {
        { Locales.Korean, "LANGUAGE_ID", [], "koreana" },
        { Locales.Korean, "LevelsOf", [1, 10, 50], "50 중 1-10 레벨" },
        { Locales.Korean, "EarnAtLeastXDollars", ["￥500", "￥20"], "최소 ￥500 만큼 버십시오 (￥20\u00a0/\u00a0￥500)" },
        { Locales.Korean, "BuildXBridges", [3, 1], "다리를 3개 이상 건설하십시오 (1\u00a0/\u00a03)" },
        { Locales.Korean, "DoNotBuildMoreThanXBridges", [4, 1], "철교를 4개 넘게 건설하지 마세요 (1 / 4)" },
        { Locales.Korean, "Tutorial41", [], "기차 대기 중 \n눌러서 출발시키기." },
        { Locales.Turkish, "LocaleName", [], "Türkçe" },
        { Locales.Turkish, "LevelsOf", [1, 10, 50], "50 bölümden 1-10" },
        { Locales.Turkish, "EarnAtLeastXDollars", ["￥500", "￥20"], "En az ￥500 kazanın (￥20\u00a0/\u00a0￥500) " },
        { Locales.Turkish, "MapBy", ["Vadi", "Ece"], "Vadi, <color=#80808080>hazırlayan\u00a0Ece</color>" },
        { Locales.Turkish, "XLevels", [12], "12 bölüm" },
        { Locales.Swedish, "LANGUAGE_ID", [], "swedish" },
        { Locales.Swedish, "Language", [], "Språk" },
        { Locales.Swedish, "LevelsOf", [1, 10, 50], "1-10 nivåer av 50" },
        { Locales.Swedish, "BuyXEngines", [4, 1], "Köp 4 tåg (1/4)" },
        { Locales.Swedish, "KeepWorkingCatalystXSeconds", [30, 12], "Snabba upp en industri med en katalysator i 30 sekunder (12 / 30)" },
        { Locales.Swedish, "MapBy", ["Dalen", "Nils"], "Dalen <color=#80808080>av\u00a0Nils</color>" },
        { Locales.Czech, "LocaleName", [], "Česky" },
        { Locales.Czech, "LevelsOf", [1, 10, 50], "1-10 levelů z 50" },
        { Locales.Czech, "EarnAtLeastXDollars", ["￥500", "￥20"], "Vydělej alespoň ￥500 (￥20 / ￥500)" },
        { Locales.Czech, "LevelBonusDeliverNoMoreXTrains", [3, 1], "Nenech do cíle dorazit více než 3 vlaků" },
        { Locales.Czech, "DoNotBuildMoreThanXBridges", [4, 1], "Nestavět více než 4 mostů (1\u00a0/\u00a04)" },
        { Locales.Czech, "MissionTime", ["1:00", "2:00", "3:00"], "Čas mise (1:00\u00a0/\u00a02:00\u00a0/\u00a03:00)" },
    };

    /// <summary>
    /// These keys come on top of the four that the test itself adds for the languages alike.
    /// </summary>
    public static TheoryData<Locales, string[]> RowsKeptFromEnglish => new()
    {
        { Locales.Korean, [] },
        { Locales.Turkish, ["ugc3_name_41"] },
        { Locales.Swedish, ["FastTrack", "Days", "Hours", "Minutes", "Seconds"] },
        { Locales.Czech, ["Begin", "Editor", "Inhibitor", "Days", "Hours", "Minutes", "Seconds", "ugc3_name_41", "ugc3_name_43"] },
    };

    [Theory]
    [MemberData(nameof(FormattedRows))]
    public void RowsFormatAsTheirLanguageWritesThem(Locales language, string key, object[] arguments, string expected) =>
        Assert.Equal(expected, string.Format(CultureInfo.InvariantCulture, LanguageTables.Build(language)[key], arguments));

    [Theory]
    [MemberData(nameof(Ours))]
    public void BuildingATableTwiceGivesAFreshEqualTableAndLeavesChineseCurrent(Locales language)
    {
        var first = LanguageTables.Build(language);
        // The first call has already dropped its table from the catalogue, so this one has to run
        // the builder again.
        var second = LanguageTables.Build(language);

        Assert.NotSame(first, second);
        Assert.Equal(first, second);
        Assert.Equal(Locales.Chinese, Locale.Current);
        Assert.Equal("胜利", Locale.Victory);
        // Three arguments are enough for the texts of these tables. One that asked for {3}, or had
        // a stray brace, would throw a FormatException here.
        Assert.All(second, row => Assert.NotEmpty(string.Format(CultureInfo.InvariantCulture, row.Value, "A", "B", "C")));
    }

    [Theory]
    [MemberData(nameof(RowsKeptFromEnglish))]
    public void OnlyCodesAndWordsTheLanguageSharesStayAsInEnglish(Locales language, string[] shared)
    {
        string[] everywhere = ["ResolutionPattern", "Credits13", "Credits15", "Credits17"];
        var table = LanguageTables.Build(language);

        // Sorting both sides makes the result independent of table order. The check fails in both
        // directions: when a further row is left in English, and when a listed row gets a
        // translation.
        Assert.Equal(
            everywhere.Concat(shared).Order(StringComparer.Ordinal),
            English.Keys.Where(key => table[key] == English[key]).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void SwedishWritesCargoesAndIndustriesInCapitalsButLettersAndCandles()
    {
        // The lookup splits the names by whether they are exceptions: false holds those that must
        // be capitals, true the letter and the candle.
        var names = LanguageTables.Build(Locales.Swedish)
            .Where(row => row.Key.EndsWith("Res", StringComparison.Ordinal) || row.Key.EndsWith("Prod", StringComparison.Ordinal))
            .ToLookup(row => row.Key is "LetterRes" or "CandleRes");

        Assert.Equal(161, names[false].Count());
        Assert.All(names[false], row => Assert.Equal(row.Value.ToUpper(CultureInfo.InvariantCulture), row.Value));
        // A lookup keeps the order of its source, so this also fixes that the letter's row stands
        // before the candle's.
        Assert.Equal(["Brev", "Ljus"], names[true].Select(row => row.Value));
    }
}
