/*
 * Builds the French, Italian, Spanish and Japanese text tables through LanguageTables.Build and
 * checks their rows. Some tests compare single rows to the letter or format them with sample
 * arguments; others run over a whole table and hold it to rules on blanks, braces, capitals and
 * punctuation. Table is the way in for them all and fails at once for a language that WithAFile
 * doesn't list. Building must also leave the shared Locale class in Chinese, which one test checks
 * after a build.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using UI;
using Locales = Locale.Locales;

namespace Ombrix.Client.Tests.Localisation;

/// <summary>The French, Italian, Spanish and Japanese tables: the rows they must hold to the letter and the typography of each.</summary>
public sealed class FrenchItalianSpanishJapaneseTableTests
{
    static readonly Locales[] Ours = [Locales.French, Locales.Italian, Locales.Spanish, Locales.Japanese];

    /// <summary>
    /// Intersect keeps the order of Ours and drops a language without a file, so the theories fed
    /// from here run only on tables that can be built.
    /// </summary>
    public static TheoryData<Locales> Built => [.. Ours.Intersect(LanguageTables.WithAFile)];

    static Dictionary<string, string> Table(Locales language)
    {
        Assert.Contains(language, LanguageTables.WithAFile);
        return LanguageTables.Build(language);
    }

    [Theory]
    [InlineData(Locales.French, "LANGUAGE_ID", "french")]
    [InlineData(Locales.French, "DoNotBuyMoreThanXEngines", "Ne pas acheter plus de {0} locomotives ({1} / {0})")]
    [InlineData(Locales.French, "MapBy", "{0} <color=#80808080>par\u00a0{1}</color>")]
    [InlineData(Locales.French, "Tutorial41", "Train en attente.\nCliquez pour donner le signal de départ.")]
    [InlineData(Locales.French, "TravelXTilesWithInhibitorWorking", "Traverser {0} sections de voie pendant qu\u2019un inhibiteur est en marche ({1} / {0})")]
    [InlineData(Locales.French, "ugc3_name_10", "$Rivername$ à gué")]
    [InlineData(Locales.Italian, "LANGUAGE_ID", "italian")]
    [InlineData(Locales.Italian, "LevelBonusDeliverNoMoreXTrains", "Non portare a destinazione più di {0} treni")]
    [InlineData(Locales.Italian, "TravelXTiles", "Riquadri {0} di viaggio ({1}/{0})")]
    [InlineData(Locales.Italian, "Tutorial41", "Treno in attesa. \nFai clic per farlo partire.")]
    [InlineData(Locales.Italian, "MapBy", "{0} <color=#80808080>per\u00a0{1}</color>")]
    [InlineData(Locales.Spanish, "LANGUAGE_ID", "spanish")]
    [InlineData(Locales.Spanish, "TooltipCurrentEngine", "Velocidad: {0} / Vagones: {1}")]
    [InlineData(Locales.Spanish, "TooltipStoreIsFull", "Has alcanzado el límite de almacenamiento")]
    [InlineData(Locales.Spanish, "MapBy", "{0} <color=#80808080>de\u00a0{1}</color>")]
    [InlineData(Locales.Spanish, "OutOfSafeAreaWarning", "El objeto está fuera de la zona segura de pantalla.\nPuede no verse en algunos monitores.")]
    [InlineData(Locales.Japanese, "LANGUAGE_ID", "japanese")]
    [InlineData(Locales.Japanese, "ResolutionPattern", "{0}×{1}")]
    [InlineData(Locales.Japanese, "EarnAtLeastXDollars", "{0} 以上を稼ぐ ({1}\u00a0/\u00a0{0})")]
    [InlineData(Locales.Japanese, "DoNotBuildMoreThanXBridges", "{0} 本を超える橋を作らない ({1} / {0})")]
    [InlineData(Locales.Japanese, "MapBy", "{0} <color=#80808080>作者：\u00a0{1}</color>")]
    [InlineData(Locales.Japanese, "Tutorial41", "列車が待機中。\nクリックで送り出せます。")]
    public void RowsKeepTheirWordingSpacesAndBreaks(Locales language, string key, string text) =>
        Assert.Equal(text, Table(language)[key]);

    /// <summary>
    /// The same three arguments, 1, 10 and 50, go to each row. string.Format ignores surplus ones,
    /// so the Italian bonus row, which has only {0}, shows just the 1.
    /// </summary>
    [Theory]
    [InlineData(Locales.French, "LevelsOf", "1-10 niveaux sur 50")]
    [InlineData(Locales.Italian, "LevelsOf", "1-10 livelli su 50")]
    [InlineData(Locales.Spanish, "LevelsOf", "1-10 niveles de 50")]
    [InlineData(Locales.Japanese, "LevelsOf", "1-10/50 ステージ")]
    [InlineData(Locales.Italian, "LevelBonusDeliverNoMoreXTrains", "Non portare a destinazione più di 1 treni")]
    [InlineData(Locales.Japanese, "MissionTime", "ミッションタイム (1\u00a0/\u00a010\u00a0/\u00a050)")]
    public void RowsFormatWithTheArgumentsTheirScreensPass(Locales language, string key, string shown) =>
        Assert.Equal(shown, string.Format(CultureInfo.InvariantCulture, Table(language)[key], 1, 10, 50));

    [Theory]
    [MemberData(nameof(Built))]
    public void BuildingATableLeavesChineseCurrentAndEveryRowFormats(Locales language)
    {
        var table = Table(language);

        // Checked after the build: both the current language and an actual text must still be
        // Chinese.
        Assert.Equal(Locales.Chinese, Locale.Current);
        Assert.Equal("胜利", Locale.Victory);
        // string.Format throws on an unbalanced brace or on a placeholder above {2}, so this finds
        // broken rows as well as empty ones.
        Assert.All(table, row => Assert.NotEmpty(string.Format(CultureInfo.InvariantCulture, row.Value, "A", "B", "C")));
    }

    [Theory]
    [MemberData(nameof(Built))]
    public void NoTextHasStrayBlanksOrDoubledBraces(Locales language) =>
        Assert.All(Table(language), row =>
        {
            // Only the ends are trimmed here; a single plain or no-break space inside the text is
            // allowed.
            Assert.Equal(row.Value.Trim(' ', '\u00a0'), row.Value);
            Assert.DoesNotContain("  ", row.Value, StringComparison.Ordinal);
            // string.Format would turn a doubled brace into a literal one instead of filling in a
            // value.
            Assert.DoesNotContain("{{", row.Value, StringComparison.Ordinal);
            Assert.DoesNotContain('\u202f', row.Value);
            Assert.DoesNotContain('\t', row.Value);
        });

    [Theory]
    [InlineData(Locales.French)]
    [InlineData(Locales.Italian)]
    [InlineData(Locales.Spanish)]
    public void CargoesAndIndustriesAreWrittenInCapitals(Locales language)
    {
        string[] stations = ["Customs", "Gates", "FastTrack", "Booster", "Inhibitor", "ProgressivePaidDrivethrough",
            "CountedDrivethrough", "OneWayDrivethrough", "PaidDrivethrough", "EmbargoStation", "Warehouse", "Decompositor",
            "KimberliteMine", "DiamondFactory"];
        // Keys are matched by suffix or by the list above, with case counting; a row is taken once
        // even if it meets several conditions.
        var names = Table(language).Where(row => row.Key.EndsWith("Res", StringComparison.Ordinal)
            || row.Key.EndsWith("Prod", StringComparison.Ordinal) || stations.Contains(row.Key));

        // The sum is 177: 163 rows found by suffix and the 14 listed keys. A new row with either
        // suffix changes the count in all three languages, and this sum with it.
        Assert.Equal(97 + 12 + 60 - 6 + 14, names.Count());
        Assert.All(names, row => Assert.Equal(row.Value.ToUpperInvariant(), row.Value));
    }

    [Fact]
    public void FrenchSetsABlankBeforeEveryDoubleMark() =>
        Assert.All(Table(Locales.French), row =>
        {
            // Smileys are removed first, as their colon or semicolon is no punctuation. After that
            // a mark may follow only white space, which for .NET's \S includes the no-break space,
            // or open the text: "Prêt !" passes and "Prêt!" fails.
            Assert.DoesNotMatch(new Regex(@"\S[!?;:]"), row.Value.Replace(":)", "", StringComparison.Ordinal).Replace(";)", "", StringComparison.Ordinal));
            Assert.DoesNotContain('\u2026', row.Value);
        });

    [Fact]
    public void ItalianUsesOnlyStraightApostrophesAndQuotes() =>
        Assert.All(Table(Locales.Italian), row => Assert.DoesNotMatch(new Regex("[\u2018\u2019\u201c\u201d\u00ab\u00bb\u2026]"), row.Value));

    [Fact]
    public void SpanishOpensEveryExclamationAndQuestion() =>
        Assert.All(Table(Locales.Spanish), row =>
        {
            // Opening and closing marks are counted row by row, so "¡Vamos!" passes with one of
            // each and "Vamos!" fails with none against one.
            Assert.Equal(row.Value.Count(c => c == '!'), row.Value.Count(c => c == '¡'));
            Assert.Equal(row.Value.Count(c => c == '?'), row.Value.Count(c => c == '¿'));
            // Straight and curly apostrophes, curly double quotes and both long dashes are refused
            // too.
            Assert.DoesNotMatch(new Regex("['\u2019\u201c\u201d\u2013\u2014]"), row.Value);
        });

    /// <summary>
    /// Rows whose key starts with Credits are exempt from these rules.
    /// </summary>
    [Fact]
    public void JapaneseKeepsFullWidthMarksAndHalfWidthDigits() =>
        Assert.All(Table(Locales.Japanese).Where(row => !row.Key.StartsWith("Credits", StringComparison.Ordinal)), row =>
        {
            // Refuses half-width ! and ?, the ideographic space, full-width digits and Latin
            // letters, and half-width katakana.
            Assert.DoesNotMatch(new Regex("[!?\u3000\uff10-\uff19\uff21-\uff3a\uff41-\uff5a\uff66-\uff9f]"), row.Value);
            // The half-width colon is allowed only in the smiley; elsewhere the full-width one is
            // used, as in the MapBy row.
            Assert.DoesNotContain(':', row.Value.Replace(":)", "", StringComparison.Ordinal));
        });
}
