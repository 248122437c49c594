using System.Globalization;

namespace Client;

/// <summary>Time stamps, which are Unix seconds, and their text forms.</summary>
public static class TimeUtility
{
    /// <summary>The host's calendar time, in the local time zone.</summary>
    public static DateTime Now => Clock.UtcNow.UtcDateTime.ToLocalTime();

    public static string GetTimeStamp(DateTime time) => ConvertDateTimeToInt(time).ToString(CultureInfo.InvariantCulture);

    public static long ConvertDateTimeToInt(DateTime time) => (time.ToUniversalTime() - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>The local time that a stamp denotes. The empty stamp is the epoch.</summary>
    /// <exception cref="FormatException">The text is no stamp.</exception>
    public static DateTime GetDateTime(string timeStamp)
    {
        var latest = (DateTime.MaxValue - DateTime.UnixEpoch).Ticks;
        if (!long.TryParse(timeStamp + "0000000", CultureInfo.InvariantCulture, out var ticks)
            || ticks < -DateTime.UnixEpoch.Ticks || ticks > latest)
            throw new FormatException($"\"{timeStamp}\" is not a time stamp.");
        return DateTime.UnixEpoch.AddTicks(ticks).ToLocalTime();
    }

    /// <summary>A time as the player is shown it.</summary>
    public static string Format(DateTime time) => time.ToString("yyyy-M-d HH:mm:ss", CultureInfo.InvariantCulture);

    public static string GetTimeStringBySeconds(float seconds)
    {
        var whole = (int)seconds;
        return Part(whole / 3600, "时") + Part(whole / 60 % 60, "分") + Part(whole % 60, "秒");

        static string Part(int count, string unit) => count > 0 ? $"{count}{unit}" : "";
    }
}
