using System.Globalization;

namespace PellinoMagnar.Design;

/// <summary>Every text that the player reads, in one language at a time.</summary>
public sealed class StringTable : DTLocalization
{
    private StringLocale m_currLocale;
    private bool m_firstLoad = true;

    /// <summary>The language of the loaded texts.</summary>
    public static StringLocale Locale => Loaded.m_currLocale;

    public static int Count => Loaded.Localization.Count;

    private static StringTable sm_instance => Runtime.Current.State<StringTable>();

    // A message that comes before the player's choice is known, such as a failed start, is in the device's language.
    private static StringTable Loaded
    {
        get
        {
            if (sm_instance.m_firstLoad)
                SetLocale(Sys.GetLocale());
            return sm_instance;
        }
    }

    /// <exception cref="DesignDataException">The file cannot be read; the language stays as it was.</exception>
    public static void SetLocale(StringLocale locale)
    {
        StringTable table = sm_instance;
        if (!table.m_firstLoad && table.m_currLocale == locale)
            return;

        table.load(getStringLocaleFileName(locale));
        table.m_firstLoad = false;
        table.m_currLocale = locale;
    }

    /// <summary>The text with its placeholders unfilled. A missing or faulty one gives the logged error.</summary>
    public static string GetText(string? dataKey)
    {
        if (dataKey is null)
            return "";
        if (!Loaded.Localization.TryGetValue(dataKey, out DTLocalizationData? text))
            return report("Fail get string : < {0} >", dataKey);
        if (text.ArgCount != 0 && text.ArgCount != text.String.AsSpan().Count('{'))
            return report("Miss arg count string id : {0}", dataKey);
        return text.String;
    }

    /// <summary>The text with its placeholders filled.</summary>
    public static string Format(string? dataKey, params ReadOnlySpan<object?> args) =>
        string.Format(CultureInfo.InvariantCulture, GetText(dataKey), args);

    private static string report(string format, string dataKey)
    {
        string message = string.Format(format, dataKey);
        SystemLog.Error(message);
        return message;
    }

    private static string getStringLocaleFileName(StringLocale locale) => locale switch
    {
        StringLocale.NULL => "localization_emptyTest",
        StringLocale.KR => "localization_koKR",
        StringLocale.US => "localization_enUS",
        _ => "",
    };

    private void load(string fileName) =>
        Localization = GameData.Deserialize<DTLocalizationData>("localization/" + fileName, GameData.LoadOption.DEV);
}
