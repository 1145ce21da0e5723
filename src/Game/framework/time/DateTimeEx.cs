using System.Globalization;

namespace VornCore.Extensions;

/// <summary>Unix timestamps and a few calendar questions.</summary>
public static class DateTimeEx
{
    public const string UTCFormat = "yyyy-MM-dd'T'HH:mm:ss'Z'";
    public const string DateFormat = "yyyy-MM-dd";
    public const string TimeFormat = "HH:mm:ss";
    public const string DateTimeFormat = "yyyy-MM-dd HH:mm";

    public static readonly DateTime MinValue = DateTime.UnixEpoch;

    /// <summary>Unix seconds. A time of unspecified kind counts as local.</summary>
    public static long ToTimestamp(this DateTime dt) =>
        (dt.ToUniversalTime().Ticks - MinValue.Ticks) / TimeSpan.TicksPerSecond;

    /// <summary>Gives local time for every kind but <see cref="DateTimeKind.Utc"/>.</summary>
    public static DateTime FromTimestamp(long timestamp, DateTimeKind kind)
    {
        DateTime utc = MinValue.AddSeconds(timestamp);
        return kind == DateTimeKind.Utc ? utc : utc.ToLocalTime();
    }

    public static bool IsThisMonth(this DateTime dt, DateTime rhv) => dt.Year == rhv.Year && dt.Month == rhv.Month;

    /// <summary>Weeks begin on Monday, and week 1 is the first with four days in the year.</summary>
    public static int GetWeekOfYear(this DateTime dt, CultureInfo? culture = null) =>
        (culture ?? CultureInfo.CurrentCulture).Calendar
            .GetWeekOfYear(dt, CalendarWeekRule.FirstFourDayWeek, DayOfWeek.Monday);

    /// <summary>
    /// That weekday of the Sunday-to-Saturday week of <paramref name="dt"/>, at the same time of day.
    /// </summary>
    public static DateTime GetDateByDayOfWeek(this DateTime dt, DayOfWeek week) => dt.AddDays(week - dt.DayOfWeek);
}
