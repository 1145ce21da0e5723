/*
 * Checks text lookup, formatting, icon names and amounts against two small tables that stand in
 * for the shipped localization. The tables are put in place before each test and taken away by
 * Dispose, while the language is static state of StringTable that the constructor sets back to
 * English.
 */
namespace PellinoMagnar.Tests;

public sealed class StringTableTests : IDisposable
{
    private readonly TestTables m_tables = new(
        ("localization/localization_enUS", """
            { "PAIR": { "argCount": 2, "string": "{0} and {1}" }, "SHORT": { "argCount": 2, "string": "{0}" },
              "BRACES": { "argCount": 0, "string": "{{" }, "COLOR_PLUS": { "string": "#00FF00" },
              "FORMAT_IMAGE_ICON": { "argCount": 1, "string": "[{0}]" } }
            """),
        ("localization/localization_koKR", """{ "PAIR": { "argCount": 2, "string": "{0}, {1}" } }"""));

    /// <summary>
    /// Field initializers run before this body, so m_tables is already in place when the language
    /// is set.
    /// </summary>
    public StringTableTests() => StringTable.SetLocale(StringLocale.US);

    public void Dispose() => m_tables.Dispose();

    /// <summary>
    /// "{{" has to come back unchanged, as GetText does not format; SHORT declares two arguments
    /// but holds one placeholder.
    /// </summary>
    [Theory]
    [InlineData("PAIR", "{0} and {1}", false)]
    [InlineData("BRACES", "{{", false)]
    [InlineData(null, "", false)]
    [InlineData("SHORT", "Miss arg count string id : SHORT", true)]
    [InlineData("LOST", "Fail get string : < LOST >", true)]
    public void A_faulty_text_shows_and_logs_its_error(string? key, string text, bool logged)
    {
        Assert.Equal(text, StringTable.GetText(key));
        Assert.Equal(logged ? [text] : [], m_tables.TakeErrors());
    }

    [Fact]
    public void Texts_follow_the_language_and_survive_one_that_fails_to_load()
    {
        StringTable.SetLocale(StringLocale.KR);
        // After the failed switch PAIR still gives "1, 2" and not "1 and 2", so Korean has stayed
        // in force.
        Assert.Throws<DesignDataException>(() => StringTable.SetLocale((StringLocale)9));

        Assert.Equal("1, 2", StringTable.Format("PAIR", 1, 2));
    }

    [Fact]
    public void An_icon_in_a_text_is_named_without_folders_and_ending()
    {
        Assert.Equal("[coin]", GameIcon.GetTextIcon("Icons/Coin/coin.png"));
        // A world that is not in the tables gets the secret item's icon instead of an error.
        Assert.Equal("[ui_icon_secret_item]", GameIcon.GetUsedCurrencyTextIcon(m_tables.Data, "no such world", 0));
    }

    /// <summary>
    /// A gain of 0.004 is too small for two decimals and shows as "0" in white; 0.125 shows as
    /// "+0.12".
    /// </summary>
    [Theory]
    [InlineData(1.5, 1.5, "0")]
    [InlineData(1, 1.004, "0")]
    [InlineData(1, 1.125, "+0.12")]
    [InlineData(2, 4, "+2")]
    public void Only_a_visible_gain_gets_a_plus_and_its_colour(double now, double next, string text)
    {
        // The green is the "#00FF00" of COLOR_PLUS in the test tables.
        Color color = text == "0" ? Color.White : new Color(0, 1, 0);

        Assert.Equal((text, color), (GameText.FormatAmount(now, next, out Color ofNumbers), ofNumbers));
        // The overload for amounts must agree with the one for plain numbers in both text and
        // colour.
        Assert.Equal(
            (text, color),
            (GameText.FormatAmount(Amounts.Amount(now), Amounts.Amount(next), out Color ofAmounts), ofAmounts));
    }
}
