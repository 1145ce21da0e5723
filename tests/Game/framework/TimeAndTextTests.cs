/*
 * Pins the results of the time and text helpers by feeding them fixed inputs and comparing exact
 * outputs. Durations enter through the TimeUnit factories and leave through its formatters, while
 * dates and strings go through extension methods. The tests share no state, so their order does
 * not matter.
 */
namespace PellinoMagnar.Tests;

public class TimeAndTextTests
{
    /// <summary>
    /// Parts are cut towards zero, so -90 becomes -1 minute and -30 seconds, each with its own
    /// sign, and 59.9 stays at 59. 3725 is 1:02:05 on the clock but 62 minutes and 5 seconds where
    /// minutes are the largest unit. The worded form drops a zero seconds part that the default
    /// form keeps.
    /// </summary>
    [Theory]
    [InlineData(5, "00:00:05", "00:00:00:05", "05s", "5초", "5s")]
    [InlineData(59.9f, "00:00:59", "00:00:00:59", "59s", "59초", "59s")]
    [InlineData(120, "00:02:00", "00:00:02:00", "02m 00s", "2분", "2m")]
    [InlineData(3725, "01:02:05", "00:01:02:05", "62m 05s", "62분 05초", "1h")]
    [InlineData(86399, "23:59:59", "00:23:59:59", "1439m 59s", "1439분 59초", "23h")]
    [InlineData(526500, "146:15:00", "06:02:15:00", "8775m 00s", "8775분", "6d")]
    [InlineData(-90, "00:-01:-30", "00:00:-01:-30", "-90s", "-90초", "-90s")]
    public void A_duration_prints_its_whole_seconds(
        float seconds, string clock, string withDays, string minutes, string inWords, string largestUnit)
    {
        var time = TimeUnit.Sec(seconds);

        Assert.Equal(clock, time.FormatHHMMSS());
        Assert.Equal(withDays, time.FormatDDHHMMSS());
        Assert.Equal(minutes, time.FormatMMmSSs());
        Assert.Equal(inWords, time.FormatMMmSSs("분", "초"));
        Assert.Equal(largestUnit, time.FormatSimple("d", "h", "m", "s"));
    }

    [Fact]
    public void Ticks_keep_whole_seconds_and_only_minus_one_is_endless()
    {
        Assert.Equal(1, TimeUnit.Ticks(19_999_999).AsSec());
        // Half a second below zero is cut to 0, not floored to -1.
        Assert.Equal(0, TimeUnit.Ticks(-5_000_000).AsSec());
        Assert.Equal(20_000_000, TimeUnit.MS(2750).AsTicks());
        Assert.True(TimeUnit.Sec(-1).IsInfinite);
        Assert.False(TimeUnit.Sec(-0.999f).IsInfinite);
    }

    [Theory]
    [InlineData(DateTimeKind.Utc, DateTimeKind.Utc)]
    [InlineData(DateTimeKind.Unspecified, DateTimeKind.Local)]
    public void A_timestamp_survives_the_trip_through_a_date(DateTimeKind asked, DateTimeKind given)
    {
        DateTime date = DateTimeEx.FromTimestamp(1_700_000_000, asked);

        Assert.Equal(given, date.Kind);
        Assert.Equal(1_700_000_000, date.ToTimestamp());
    }

    [Fact]
    public void Calendar_questions_hold_across_the_new_year()
    {
        var friday = new DateTime(2021, 1, 1, 9, 30, 0);

        Assert.Equal(53, friday.GetWeekOfYear());
        // The Sunday is five days back, in the old year, and the time of day is kept.
        Assert.Equal(new DateTime(2020, 12, 27, 9, 30, 0), friday.GetDateByDayOfWeek(DayOfWeek.Sunday));
        Assert.False(friday.IsThisMonth(friday.AddYears(1)));
    }

    [Fact]
    public void Unreadable_texts_give_zero_and_only_an_unknown_member_is_an_error()
    {
        // 300 is beyond the 255 of a byte and gives zero instead of wrapping to 44.
        Assert.Equal([42, 0, 0, 0], [" 42 ".ToInt32(), "12a".ToInt32(), "300".ToByte(), StringEx.ToInt32(null)]);
        Assert.Equal(1234.5, "1,234.5".ToDouble());
        Assert.Equal([false, true, true], ["fAlSe".ToBoolean(), "0".ToBoolean(), "".ToBoolean()]);
        // The UTF-8 sizes are 1 + 2 + 3 + 4 bytes.
        Assert.Equal(10, "aé가😀".BytesLength());
        Assert.Equal(DayOfWeek.Monday, "Monday".ToEnum<DayOfWeek>());
        ArgumentException error = Assert.Throws<ArgumentException>(() => "monday".ToEnum<DayOfWeek>());
        Assert.Equal("monday is not in DayOfWeek", error.Message);
    }
}
