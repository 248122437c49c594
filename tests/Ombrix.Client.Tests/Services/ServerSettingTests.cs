/*
 * Starts a game with different server addresses and secrets, and checks that the refusal flag, the
 * address in use, the notice and the error log agree with each other.
 */
using Client;
using ZerdaSDK;

namespace Ombrix.Client.Tests.Services;

/// <summary>What the game does with the outside server's settings, and what its own notice then says.</summary>
public sealed class ServerSettingTests
{
    /// <summary>
    /// An accepted secret has 32 lowercase hexadecimal digits; the rows below break that with
    /// capitals, with a short word and with a 33rd digit.
    /// </summary>
    const string GoodSecret = "0123456789abcdeffedcba9876543210";

    [Theory]
    [InlineData("", "", false, "不会上传到网络")]
    [InlineData("", "0123456789ABCDEFFEDCBA9876543210", true, "不会上传到网络")]
    [InlineData("https://saves.example.org", GoodSecret, false, "saves.example.org")]
    [InlineData("https://saves.example.org", "hush", true, "不会上传到网络")]
    [InlineData("https://saves.example.org", GoodSecret + "0", true, "不会上传到网络")]
    public void A_malformed_secret_is_refused_at_start_and_the_notice_tells_where_the_saves_go(
        string url, string secret, bool refused, string told)
    {
        using var game = new ServiceGame(settings: new ServiceSettings { ServerUrl = url, GameId = "10001", Secret = secret });

        Assert.Equal(refused, GameServer.SettingRefused);
        // The configured address is used only if it is set and its secret is accepted; otherwise
        // Current carries a different one.
        Assert.Equal(refused || url == "", GameServer.Current.Url != url);
        Assert.Contains(told, LocalSdk.NoticeText, StringComparison.Ordinal);
        Assert.Equal(url == "" || refused, LocalSdk.NoticeText.Contains("本机", StringComparison.Ordinal));
        Assert.Equal(refused, game.Host.Errors.Any(error => error.Contains("OMBRIX_SECRET", StringComparison.Ordinal)));
        // Every string contains the empty string, so the row without a secret has to be exempt.
        Assert.DoesNotContain(game.Host.Errors, error => secret != "" && error.Contains(secret, StringComparison.Ordinal));
        game.Host.Errors.Clear();
    }
}
