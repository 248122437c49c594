/*
 * Checks the parts of the server protocol that must agree with the outside world: signatures and
 * encryption, Unix time stamps, duration texts and settings read from environment variables. The
 * inputs are fixed, so a changed result means that a server would no longer understand the client.
 */
using Client;

namespace Ombrix.Client.Tests.Services;

public sealed class SigningTests
{
    [Fact]
    public void SignatureAndCipherMatchOutsideTools()
    {
        var server = new GameServer("https://example.invalid", "10001", "0123456789abcdeffedcba9876543210");
        Assert.Equal("f260e70e4bc60acfd5a3ab4b6ba68c27", server.Sign(1000000000));
        Assert.Equal("Il3tMGSHvvvmqNzbRSPLLw==", server.Encipher("""{"a":"b"}""", 1000000000));
    }

    [Theory]
    [InlineData("UTC")]
    [InlineData("Asia/Shanghai")]
    [InlineData("Europe/Berlin")]
    [InlineData("America/New_York")]
    public void AStampIsUnixSecondsInEveryZone(string zone)
    {
        // TZ belongs to the whole process, so the old value is put back in the finally block even
        // when an assertion fails.
        var original = Environment.GetEnvironmentVariable("TZ");
        try
        {
            SetZone(zone);
            // This moment is exactly 1,000,000,000 seconds after the Unix epoch. The extra 0.9
            // seconds below must be cut off, not rounded up.
            var summer = new DateTime(2001, 9, 9, 1, 46, 40, DateTimeKind.Utc).ToLocalTime();
            Assert.Equal("1000000000", TimeUtility.GetTimeStamp(summer.AddSeconds(0.9)));
            Assert.Equal(summer, TimeUtility.GetDateTime("1000000000"));
            Assert.Equal(DateTime.UnixEpoch.ToLocalTime(), TimeUtility.GetDateTime(""));
        }
        finally
        {
            SetZone(original);
        }

        static void SetZone(string? name)
        {
            Environment.SetEnvironmentVariable("TZ", name);
            // .NET caches the local zone, so a changed TZ has no effect until the cache is
            // cleared.
            TimeZoneInfo.ClearCachedData();
        }
    }

    /// <summary>
    /// 3725 is 3600 + 2 × 60 + 5. Parts that are zero are left out, fractions are cut, and zero
    /// seconds give an empty text.
    /// </summary>
    [Theory]
    [InlineData(3725, "1时2分5秒")]
    [InlineData(3600, "1时")]
    [InlineData(59.9f, "59秒")]
    [InlineData(0, "")]
    public void ADurationNamesOnlyItsParts(float seconds, string text) => Assert.Equal(text, TimeUtility.GetTimeStringBySeconds(seconds));

    [Fact]
    public void SettingsComeFromVariablesAndNeverShowTheSecret()
    {
        // Variables missing from the dictionary read as null and leave their settings at the
        // defaults; the trailing slash of the address is removed.
        Dictionary<string, string> variables = new() { ["OMBRIX_SERVER_URL"] = "https://example.invalid/", ["OMBRIX_SECRET"] = "hush" };
        var settings = ServiceSettings.Read(variables.GetValueOrDefault);
        Assert.Equal(new ServiceSettings { ServerUrl = "https://example.invalid", Secret = "hush" }, settings);
        Assert.DoesNotContain("hush", settings.ToString());
    }
}
