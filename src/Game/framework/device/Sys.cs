namespace VornCore.Client;

/// <summary>The device as the game sees it: its clock, its language, its back key and its few services.</summary>
public static class Sys
{
    private const string MailScheme = "mailto:";

    /// <summary>The local date and time. It jumps when the player changes the clock or the time zone.</summary>
    public static DateTime Now => Runtime.Current.Time.GetLocalNow().DateTime;

    /// <summary>The time base of every stored time stamp.</summary>
    public static long NowTicks => Now.Ticks;

    /// <summary>Unix seconds.</summary>
    public static long NowTimeStamp => Runtime.Current.Time.GetUtcNow().ToUnixTimeSeconds();

    public static bool LocaleIsKorea => GetLanguage() == "Korean";

    private static IDevice Device => Runtime.Current.Device;

    /// <summary>In UTC. Timestamps come from servers, so one outside the calendar gives its nearest end.</summary>
    public static DateTime GetDateTimeFromTimestamp(long timestamp) => DateTimeEx.FromTimestamp(
        Math.Clamp(timestamp, DateTimeOffset.MinValue.ToUnixTimeSeconds(), DateTimeOffset.MaxValue.ToUnixTimeSeconds()),
        DateTimeKind.Utc);

    public static TimeSpan GetRestOfDay() => TimeSpan.FromDays(1) - Now.TimeOfDay;

    /// <summary>The key of a day for the daily resets: the ticks of its midnight.</summary>
    public static long GetDayTicks(DateTime dateTime) => dateTime.Date.Ticks;

    public static bool CheckPlatform_Android() => Device.Platform == DevicePlatform.Android;

    public static bool CheckPlatform_iOS() => Device.Platform == DevicePlatform.IOS;

    public static bool Input_BackKeyDown() => CheckPlatform_Android() && Runtime.Current.Input.WentDown(Key.Escape);

    public static string GetGuestIdentifier() => Device.UniqueIdentifier;

    public static string GetLanguage() => Device.Language;

    public static StringLocale GetLocale() => LocaleIsKorea ? StringLocale.KR : StringLocale.US;

    public static string GetVersion() => Device.AppVersion;

    /// <summary>The game has no build number apart from its version.</summary>
    public static int GetVersionCode() => -1;

    public static string GetOSName() => Device.OperatingSystem;

    public static void AppQuit() => Runtime.Current.RequestQuit();

    /// <summary>Opens a web or mail address. When nothing on the device can, a message box shows it instead.</summary>
    public static void OpenURL(string url) => Runtime.Current.Background.WhenDone(Device.OpenUrl(url), opening =>
    {
        if (!opening.IsCompletedSuccessfully || !opening.Result)
            showUnopened(url);
    });

    public static void ToClipBoard(string text) => Device.Clipboard = text;

    // The address comes from the settings, so it is shown as it stands.
    private static void showUnopened(string url) => UIMsgBox.CreateOk(
        StringTable.GetText(FixedStr.MSG_LINK_NOT_OPENED_TITLE),
        StringTable.Format(FixedStr.MSG_LINK_NOT_OPENED_DESC, shownAddressOf(url)),
        plain: true);

    // A mail link carries the whole letter; whom to write to is what the player needs.
    private static string shownAddressOf(string url) => url.StartsWith(MailScheme, StringComparison.Ordinal)
        ? url[MailScheme.Length..].Split('?')[0]
        : url;
}
