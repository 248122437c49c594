/*
 * Checks the Russian, German, Polish and Brazilian tables with sample rows, rules of spacing and
 * capitals, and a limit on rows left in English. Each test builds the tables it needs with
 * LanguageTables.Build, which leaves the current language alone and removes the built table from
 * the shared catalogue. The English table is built once and serves as the measure for the others.
 */
using System.Globalization;
using Locales = Locale.Locales;

namespace Ombrix.Client.Tests.Localisation;

public sealed class RussianGermanPolishBrazilianTableTests
{
    static readonly Dictionary<string, string> English = LanguageTables.Build(Locales.English);

    /// <summary>
    /// Counters take the goal first and the progress second, so [3, 1] reads 1 / 3. Arguments that
    /// a text leaves out are ignored: the German train bonus shows no counter, and the Brazilian
    /// tooltip uses just the first of its three.
    /// </summary>
    public static TheoryData<Locales, string, object[], string> FormattedRows => new()
    {
        { Locales.Russian, "LevelBonusDeliverNoMoreXTrains", [3, 1], "Доставьте не более 3 поездов (1\u00a0/\u00a03)" },
        { Locales.Russian, "MissionTime", ["1:00", "2:00", "3:00"], "Время уровня (1:00\u00a0/\u00a02:00\u00a0/\u00a03:00)" },
        { Locales.Russian, "MapBy", ["Долина", "Аня"], "Долина <color=#80808080>от\u00a0Аня</color>" },
        { Locales.German, "LevelBonusDeliverNoMoreXTrains", [3, 1], "Lass nicht mehr als 3 Züge ihr Ziel erreichen" },
        { Locales.German, "EarnAtLeastXDollars", ["￥500", "￥20"], "Verdiene mindestens ￥500 (￥20 / ￥500)" },
        { Locales.German, "MapBy", ["Tal", "Jo"], "Tal <color=#80808080>von\u00a0Jo</color>" },
        { Locales.Polish, "KeepWorkingCatalystXSeconds", [30, 12], "Utrzymaj przyspieszenie przemysłu katalizatorem przez 30 s (12/30)" },
        { Locales.Polish, "DoNotBuildMoreThanXBridges", [4, 1], "Nie buduj więcej niż 4 mostów (1 / 4)" },
        { Locales.Polish, "MapBy", ["Dolina", "Ola"], "Dolina <color=#80808080>, autor:\u00a0Ola</color>" },
        { Locales.Polish, "Tutorial41", [], "Pociąg oczekuje.\nKliknij, aby wysłać w trasę." },
        { Locales.Brazilian, "ResolutionPattern", [1280, 720], "1280 × 720" },
        { Locales.Brazilian, "TooltipProducesRelease", ["PEIXE", 3, 10], "Produz: PEIXE. Despache um trem" },
        { Locales.Brazilian, "MapBy", ["Vale", "Bia"], "Vale <color=#80808080>por\u00a0Bia</color>" },
        { Locales.Brazilian, "Tutorial41", [], "Trem em espera. \nClique para enviar." },
    };

    [Theory]
    [MemberData(nameof(FormattedRows))]
    public void RowsFormatAsTheirLanguageWritesThem(Locales language, string key, object[] arguments, string expected) =>
        Assert.Equal(expected, string.Format(CultureInfo.InvariantCulture, LanguageTables.Build(language)[key], arguments));

    [Fact]
    public void OnlyRussianKeepsTheNoBreakSpacesOfTheEnglishCounters()
    {
        var russian = LanguageTables.Build(Locales.Russian);
        // Counts are compared row by row, so a no-break space moved from one row to another fails
        // even though the total stays the same.
        Assert.All(English, row => Assert.Equal(row.Value.Count(c => c == '\u00a0'), russian[row.Key].Count(c => c == '\u00a0')));

        // In these two tables the space before the author's name in MapBy is the sole no-break
        // one; counters such as the German (￥20 / ￥500) use plain spaces.
        Assert.All([Locales.German, Locales.Brazilian], language =>
            Assert.Equal(["MapBy"], LanguageTables.Build(language).Where(row => row.Value.Contains('\u00a0')).Select(row => row.Key)));
    }

    [Theory]
    [InlineData(Locales.Polish)]
    [InlineData(Locales.Brazilian)]
    public void CargoAndIndustryNamesStandInCapitals(Locales language)
    {
        var names = LanguageTables.Build(language).Where(row => row.Key.EndsWith("Res", StringComparison.Ordinal) || row.Key.EndsWith("Prod", StringComparison.Ordinal)).ToList();

        // The fixed count guards the check below, which would pass on an empty list if the key
        // suffixes changed. A new cargo or industry in these tables has to raise it.
        Assert.Equal(163, names.Count);
        // Upper-casing leaves digits, spaces and punctuation as they are, so names may contain
        // them.
        Assert.All(names, row => Assert.Equal(row.Value.ToUpper(CultureInfo.InvariantCulture), row.Value));
    }

    [Theory]
    [InlineData(Locales.Russian, "Язык")]
    [InlineData(Locales.German, "Sprache")]
    [InlineData(Locales.Polish, "Język")]
    [InlineData(Locales.Brazilian, "Idioma")]
    public void EveryRowIsTranslatedBeyondNamesAndLetters(Locales language, string wordForLanguage)
    {
        var table = LanguageTables.Build(language);
        // Indexing English by the row's key is possible because these tables have the same keys as
        // English; a key of their own would throw here.
        var same = table.Where(row => row.Value == English[row.Key]).Select(row => row.Key).ToList();

        Assert.Equal(wordForLanguage, table["Language"]);
        // Names, codes and shared words may match English, so the test sets a limit instead of
        // listing them. The message names the matching rows, which shows at once what was left
        // untranslated.
        Assert.True(same.Count < 30, $"{language} leaves {same.Count} rows in English: {string.Join(", ", same)}");
        Assert.Equal(Locales.Chinese, Locale.Current);
    }
}
