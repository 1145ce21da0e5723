namespace VornCore.Client;

/// <summary>
/// A duration. It may be negative, as a remaining time is once it is over; -1 s exactly means endless.
/// </summary>
public readonly record struct TimeUnit
{
    private const int MINUTE = 60;
    private const int HOUR = 60 * MINUTE;
    private const int DAY = 24 * HOUR;

    private readonly float m_sec;

    private TimeUnit(float sec) => m_sec = sec;

    public static TimeUnit Zero => default;
    public static TimeUnit Infinite => new(-1);

    public bool IsInfinite => this == Infinite;

    private int WholeSeconds => (int)m_sec;

    public static TimeUnit Sec(float sec) => new(sec);
    public static TimeUnit Min(float min) => new(min * MINUTE);
    public static TimeUnit MS(float ms) => new(ms / 1000);

    /// <summary>Keeps the whole seconds only.</summary>
    public static TimeUnit Ticks(long ticks) => new(ticks / TimeSpan.TicksPerSecond);

    public float AsSec() => m_sec;
    public float AsMin() => m_sec / MINUTE;
    public float AsMS() => m_sec * 1000;

    /// <summary>Keeps the whole seconds only.</summary>
    public long AsTicks() => (long)m_sec * TimeSpan.TicksPerSecond;

    /// <summary>"58:30:00": the hours run past 24.</summary>
    public string FormatHHMMSS()
    {
        int n = WholeSeconds;
        return $"{n / HOUR:D2}:{n % HOUR / MINUTE:D2}:{n % MINUTE:D2}";
    }

    public string FormatDDHHMMSS()
    {
        int n = WholeSeconds;
        return $"{n / DAY:D2}:{n % DAY / HOUR:D2}:{n % HOUR / MINUTE:D2}:{n % MINUTE:D2}";
    }

    /// <summary>"05s" or "62m 05s".</summary>
    public string FormatMMmSSs()
    {
        int n = WholeSeconds;
        return n < MINUTE ? $"{n:D2}s" : $"{n / MINUTE:D2}m {n % MINUTE:D2}s";
    }

    /// <summary>"45s", "2m" or "2m 05s", with the given unit words.</summary>
    public string FormatMMmSSs(string strMinute, string strSecond) => WholeSeconds switch
    {
        < MINUTE and var n => $"{n}{strSecond}",
        var n when n % MINUTE == 0 => $"{n / MINUTE}{strMinute}",
        var n => $"{n / MINUTE}{strMinute} {n % MINUTE:D2}{strSecond}",
    };

    /// <summary>The count of the largest unit alone, rounded down.</summary>
    public string FormatSimple(string strDay, string strHour, string strMinute, string strSecond) => WholeSeconds switch
    {
        >= DAY and var n => $"{n / DAY}{strDay}",
        >= HOUR and var n => $"{n / HOUR}{strHour}",
        >= MINUTE and var n => $"{n / MINUTE}{strMinute}",
        var n => $"{n}{strSecond}",
    };

    public override string ToString() => $"{m_sec} s";
}
