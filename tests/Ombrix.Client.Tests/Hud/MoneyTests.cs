/*
 * Checks the HUD's formatting of money and durations by comparing the static formatters' output
 * with exact strings.
 */
using Utilities;
using UI;

namespace Ombrix.Client.Tests.Hud;

public sealed class MoneyTests
{
    /// <summary>
    /// 4,750 is 4.75千 and reads 4.8千, so one decimal is kept, and a whole 5.0 loses its decimal.
    /// </summary>
    [Theory]
    [InlineData(19_000, "1.9万")]
    [InlineData(4_750, "4.8千")]
    [InlineData(9_500, "9.5千")]
    [InlineData(5_000, "5千")]
    [InlineData(100_000, "10万")]
    public void ShortPricesReadInThousandsOrTensOfThousands(int value, string shown) =>
        Assert.Equal(shown, MoneyUtils.FormatCurrencyK(value, false));

    /// <summary>
    /// int.MinValue has no positive int counterpart, so negating the amount as an int would
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData(12_345, true, "+￥12\u00A0345")]
    [InlineData(-500, true, "-￥500")]
    [InlineData(1_000, false, "￥1\u00A0000")]
    [InlineData(0, true, "+￥0")]
    [InlineData(int.MinValue, false, "-￥2\u00A0147\u00A0483\u00A0648")]
    public void AmountsAreGroupedWithNoBreakSpaces(int value, bool signed, string shown) =>
        Assert.Equal(shown, MoneyUtils.FormatCurrency(value, signed));

    [Theory]
    [InlineData(125, "2:05")]
    [InlineData(3600, "60:00")]
    [InlineData(59, "0:59")]
    public void TimesReadAsMinutesAndSeconds(int seconds, string shown) => Assert.Equal(shown, InterfaceVC.FormatTime(seconds));
}
