using Platform.Engine;

namespace Korvane;

/// <summary>
/// The one clock every daily rule reads (the engine's clock, which tests drive): local time, the 05:00 start
/// of the game's day and the conversion of a local date-time to Unix milliseconds.
/// </summary>
public static class DailyClock
{
    public const int ResetHour = 5;
    public const long DayMilliseconds = 86_400_000;

    private static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static DateTime LocalNow => Time.Clock.LocalNow;

    /// <summary>Milliseconds since 1970-01-01 00:00 UTC of a local date-time, at the clock's present offset.</summary>
    public static long ToUnixMilliseconds(DateTime local)
    {
        TimeSpan offset = Time.Clock.LocalNow - Time.Clock.UtcNow;
        return (long)(local - offset - UnixEpoch).TotalMilliseconds;
    }

    /// <summary>The latest 05:00 local not after <paramref name="local"/>.</summary>
    public static DateTime DayStartOf(DateTime local)
    {
        DateTime day = local.Hour < ResetHour ? local.Date.AddDays(-1) : local.Date;
        return day.AddHours(ResetHour);
    }

    /// <summary>The first 05:00 local after <paramref name="local"/>.</summary>
    public static DateTime NextDayStartAfter(DateTime local) => DayStartOf(local).AddDays(1);
}
