/*
 * Checks the static Locale catalogue: its current language, its tables and the accessor properties
 * generated from the English keys. The accessors are read by reflection and through FindAccessor,
 * and compared with tables built by LanguageTables. Current and Translation are shared static
 * state, so a test that changes them has to put them back, or the checks for a lone Chinese table
 * fail.
 */
using System.Reflection;
using static Locale;

namespace Ombrix.Client.Tests.Localisation;

public sealed class LocaleTests
{
    /// <summary>
    /// Reflection promises no order for properties. Metadata tokens follow the order of
    /// declaration, which the comparison with the English keys relies on.
    /// </summary>
    static readonly PropertyInfo[] Properties = [.. typeof(Locale).GetProperties().OrderBy(property => property.MetadataToken)];

    [Fact]
    public void TheGameSpeaksChineseAndBuildsNoOtherTable()
    {
        Assert.Equal(Locales.Chinese, Current);
        Assert.Equal([Locales.Chinese], Translation.Keys);
        Assert.Equal(["schinese", "简体中文", "语言", "胜利"], [LANGUAGE_ID, LocaleName, Language, Victory]);
    }

    [Fact]
    public void EachEnglishKeyHasAReadOnlyAccessorInTheSameOrder()
    {
        Assert.Equal(1211, Properties.Length);
        Assert.Equal(LanguageTables.Build(Locales.English).Keys, Properties.Select(property => property.Name));
        // Landmarks of the order: the middle of the hints, the last of the first engine names, the first achievement, the last key.
        Assert.Equal(
            ["Tutorial42", "Loco6_3", "AchievementBeginner_NAME", "Pelmo_Promo6"],
            [Properties[308].Name, Properties[386].Name, Properties[387].Name, Properties[1210].Name]);
        Assert.DoesNotContain(Properties, property => property.CanWrite);
    }

    /// <summary>
    /// The match is by exact name and case. Current is a member of Locale but no text, so it is not
    /// found either.
    /// </summary>
    [Theory]
    [InlineData("AchievementNonStopFreeze", true)]
    [InlineData("Exoplanetologist_NAME", true)]
    [InlineData("TooltipUpgrageEngine", true)]
    [InlineData("ugc3s5_17_desc", true)]
    [InlineData("ugc3s4_10_desc", false)]
    [InlineData("AchievementNonStopFreeze_DESC", false)]
    [InlineData("notenoughfunds", false)]
    [InlineData("CommonTip_BadNet", false)]
    [InlineData("Current", false)]
    public void AccessorsAreFoundByTheirExactName(string name, bool found) => Assert.Equal(found, FindAccessor(name) is not null);

    /// <summary>
    /// Accessors come from the English keys but read the current table, so this one exists and
    /// throws when Chinese has no row for it.
    /// </summary>
    [Fact]
    public void AnAccessorOfAKeyThatChineseLacksFailsAndNamesTheKey() =>
        Assert.Contains("Tutorial52", Assert.Throws<KeyNotFoundException>(() => Tutorial52).Message);

    [Fact]
    public void ABuilderReplacesItsOwnTableAndAccessorsFollowTheCurrentLanguage()
    {
        try
        {
            LanguageTables.RunBuilder(Locales.English);
            var first = Translation[Locales.English];
            LanguageTables.RunBuilder(Locales.English);
            // A second run puts a new dictionary in place instead of refilling the old one. The
            // current language stays Chinese throughout, as the next check shows.
            Assert.NotSame(first, Translation[Locales.English]);
            Assert.Equal("胜利", Victory);

            Current = Locales.English;
            Assert.All(Properties, property =>
            {
                Assert.Equal(first[property.Name], property.GetValue(null));
                Assert.Equal(first[property.Name], FindAccessor(property.Name)?.Invoke());
            });
        }
        finally
        {
            // The language goes back before its table is removed, so Current does not point to a
            // missing table.
            Current = Locales.Chinese;
            Translation.Remove(Locales.English);
        }
    }
}
