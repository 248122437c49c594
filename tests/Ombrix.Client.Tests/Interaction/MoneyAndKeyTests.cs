/*
 * Pins down how MoneyUtils writes amounts and how InputManager resolves a hotkey from stored
 * settings. The money tests are plain tables of input and expected text, while the hotkey test
 * depends on the order of its calls, because a lookup can be remembered until ClearCaches.
 */
using Client;
using Ombrix.Testing;
using Utilities;

namespace Ombrix.Client.Tests.Interaction;

public sealed class MoneyAndKeyTests
{
    /// <summary>
    /// Groups are split by a no-break space. Zero is the case to watch: FormatSigned leaves it
    /// bare, while FormatCurrency with signed set gives it a plus.
    /// </summary>
    [Theory]
    [InlineData(1234567, false, "1\u00A0234\u00A0567", "+1\u00A0234\u00A0567", "￥1\u00A0234\u00A0567")]
    [InlineData(-1234, false, "-1\u00A0234", "-1\u00A0234", "-￥1\u00A0234")]
    [InlineData(-1234, true, "-1\u00A0234", "-1\u00A0234", "-￥1\u00A0234")]
    [InlineData(0, true, "0", "0", "+￥0")]
    [InlineData(0, false, "0", "0", "￥0")]
    [InlineData(5, true, "5", "+5", "+￥5")]
    public void Money_reads_in_groups_of_three_with_its_sign_before_the_yen(int value, bool signed, string plain, string withSign, string currency)
    {
        Assert.Equal(plain, MoneyUtils.Format(value));
        Assert.Equal(withSign, MoneyUtils.FormatSigned(value));
        Assert.Equal(currency, MoneyUtils.FormatCurrency(value, signed));
    }

    /// <summary>
    /// The unit is chosen before rounding: 9999 stays in thousands and 9.999 rounds to 10.0, while
    /// 123456 becomes 12.3 ten-thousands.
    /// </summary>
    [Theory]
    [InlineData(5000, "5千")]
    [InlineData(2500, "2.5千")]
    [InlineData(10000, "1万")]
    [InlineData(123456, "12.3万")]
    [InlineData(0, "0千")]
    [InlineData(-5000, "-5千")]
    [InlineData(9999, "10.0千")]
    public void Short_prices_are_in_thousands_below_ten_thousand(int value, string shown)
    {
        Assert.Equal(shown, MoneyUtils.FormatCurrencyK(value, signed: true));
        Assert.Equal(shown, MoneyUtils.FormatCurrencyK(value, signed: false));
    }

    [Fact]
    public void A_binding_is_read_once_ignoring_case_and_a_bad_one_falls_back_as_each_lookup_says()
    {
        using var host = new HeadlessHost();
        Assert.Equal(Key.R, InputManager.GetKeyCode("Rails", "R", false));
        PersistentData.SetString("Hotkey:Rails", "space");
        // The first lookup was remembered, so the newly stored value shows only after ClearCaches.
        Assert.Equal(Key.R, InputManager.GetKeyCode("Rails", "R", false));
        InputManager.ClearCaches();
        Assert.Equal(Key.Space, InputManager.GetKeyCode("Rails", "R", false));

        PersistentData.SetString("Hotkey:Bridge", "NoSuchKey");
        // With a text default, an unreadable binding gives None and is not remembered: the next
        // lookup sees B without a clearing.
        Assert.Equal(Key.None, InputManager.GetKeyCode("Bridge", "B", false));
        PersistentData.SetString("Hotkey:Bridge", "B");
        Assert.Equal(Key.B, InputManager.GetKeyCode("Bridge", "B", false));

        PersistentData.SetString("Hotkey:Tunnel", "NoSuchKey");
        // With a Key default, an unreadable binding gives that default and is remembered, so
        // storing Y afterwards changes nothing.
        Assert.Equal(Key.T, InputManager.GetKeyCode("Tunnel", Key.T, false));
        PersistentData.SetString("Hotkey:Tunnel", "Y");
        Assert.Equal(Key.T, InputManager.GetKeyCode("Tunnel", Key.T, false));

        PersistentData.SetString("HotkeyA:ZoomIn", "K");
        Assert.Equal(Key.None, InputManager.GetKeyCode("ZoomIn", (string?)null, true));
    }
}
