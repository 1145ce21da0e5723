/*
 * Compares the English and Korean text tables with each other and with the keys found in the C#
 * sources and the XML resources. FindFaults first scans the files, where a wide pattern collects
 * words that may be keys into m_used and a strict one reports keys without a text. Only then does
 * it judge each key of the two tables, since a key counts as unused only once the last file has
 * been read. A caller that knows of further keys passes them to Use before FindFaults, because
 * m_used is shared by both and never cleared.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace PellinoMagnar.Tests;

/// <summary>Checks the two languages against each other and against the keys that code and templates name.</summary>
internal sealed partial class TextLint
{
    private readonly Dictionary<string, DTLocalizationData> m_english = load("enUS");
    private readonly Dictionary<string, DTLocalizationData> m_korean = load("koKR");
    private readonly HashSet<string> m_used = [];

    /// <summary>A word in capitals inside quotes, or among the defaults of a template's parameters.</summary>
    [GeneratedRegex("""(?<=["=,] ?)[A-Z][A-Z0-9_]+(?=["{;,])""")]
    private static partial Regex AnyKey { get; }

    /// <summary>A key where nothing but a text key can stand.</summary>
    [GeneratedRegex(
        """(?<=StringTable\.(GetText|Format)\("|\b(\w*[kK]ey|label|title)=")[A-Z][A-Z0-9]*(_[A-Z0-9]+)+(?=")""")]
    private static partial Regex TextKey { get; }

    /// <summary>Counts a key as used, and tells whether it has a text.</summary>
    public bool Use(string key)
    {
        // The key is noted even when it has no text. That adds no fault of its own, as faultsOf
        // only runs over keys of the tables.
        m_used.Add(key);
        // One language is enough here; faultsOf reports the other as missing.
        return m_english.ContainsKey(key) || m_korean.ContainsKey(key);
    }

    public List<string> FindFaults(IEnumerable<string> soundKeys)
    {
        List<string> faults = [];
        foreach (string file in sourceFiles())
        {
            string content = File.ReadAllText(file);
            // This match only marks words and reports nothing, so it may be wide. From
            // $"STEP_{number}" it takes "STEP_", which faultsOf then accepts as the beginning of
            // longer keys.
            m_used.UnionWith(AnyKey.Matches(content).Select(match => match.Value));
            // Except also drops repeats, so a missing key is reported once per file however often
            // the file names it.
            faults.AddRange(TextKey.Matches(content).Select(match => match.Value).Except(soundKeys)
                .Where(key => !Use(key))
                .Select(key => $"{Path.GetFileName(file)}: no text {key}"));
        }

        foreach (string key in m_english.Keys.Union(m_korean.Keys))
            faults.AddRange(faultsOf(key).Select(fault => $"text {key}: {fault}"));
        return faults;
    }

    private static Dictionary<string, DTLocalizationData> load(string language) =>
        GameData.Deserialize<DTLocalizationData>("localization/localization_" + language, GameData.LoadOption.DEV);

    private static IEnumerable<string> sourceFiles()
    {
        string root = AppContext.BaseDirectory;
        // Climbs from the test's output folder to the one that holds the solution. Above the root
        // GetDirectoryName gives null, which ends the search with the exception.
        while (!File.Exists(Path.Combine(root, "PellinoMagnar.slnx")))
            root = Path.GetDirectoryName(root) ?? throw new DirectoryNotFoundException("The sources are out of reach.");

        return Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(Path.Combine(root, "resources"), "*.xml", SearchOption.AllDirectories));
    }

    private static bool placeholdersFit(DTLocalizationData text)
    {
        try
        {
            // MinimumArgumentCount is the highest index plus one. "{0} and {1}" with an argCount
            // of 2 has two braces and needs two arguments, so it fits; "{2}" with an argCount of 1
            // has the right number of braces but needs three arguments.
            return text.ArgCount == text.String.Count(letter => letter == '{')
                && CompositeFormat.Parse(text.String).MinimumArgumentCount <= text.ArgCount;
        }
        catch (FormatException)
        {
            // A broken format such as a lone "{" with an argCount of 1 passes the count and fails
            // in Parse; it becomes a fault of its key and the lint goes on.
            return false;
        }
    }

    private IEnumerable<string> faultsOf(string key)
    {
        // The code may put a key together from a beginning such as "STEP_" and a number.
        if (!m_used.Contains(key) && !m_used.Any(start => start.EndsWith('_') && key.StartsWith(start)))
            yield return "unused";

        // A key that one language lacks gives null, so it is reported as missing below and not
        // also as a difference in placeholders.
        DTLocalizationData? english = m_english.GetValueOrDefault(key), korean = m_korean.GetValueOrDefault(key);
        if (english is not null && korean is not null && english.ArgCount != korean.ArgCount)
            yield return "the languages differ in their placeholders";

        foreach ((string language, DTLocalizationData? text) in new[] { ("enUS", english), ("koKR", korean) })
        {
            if (text is null)
                yield return $"missing in {language}";
            else if (!placeholdersFit(text))
                yield return $"the placeholders in {language} do not fit its argCount";
            else if ((key.EndsWith("_HEXCODE") || key.StartsWith("COLOR_")) && !Color.TryParseHtml(text.String, out _))
                yield return $"no colour in {language}";
        }
    }
}
