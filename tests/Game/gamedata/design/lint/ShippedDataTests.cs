/*
 * Runs TableLint over the shipped tables, which must yield no fault, and over two broken
 * replacements, whose faults must turn up together in one list. The lint loads the tables while it
 * is constructed, so TestTables has to come first.
 */
namespace PellinoMagnar.Tests;

public class ShippedDataTests
{
    [Fact]
    public void Every_reference_text_sprite_and_clip_of_the_tables_is_in_order()
    {
        using var tables = new TestTables();

        List<string> faults = new TableLint().FindFaults();

        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n{string.Join('\n', faults)}");
    }

    [Fact]
    public void The_lint_reports_all_faults_at_once()
    {
        // A replacement stands for the whole file, so items that need another aura now lack its
        // row, such as 510.
        using var tables = new TestTables(
            ("aura_info", """{ "500": { "DKEY_string_auraName": "NO_TEXT", "iconImage": "no_icon" } }"""),
            ("localization/localization_koKR", """{ "SPARE": { "argCount": 2, "string": "{0} {2}" } }"""));

        List<string> faults = new TableLint().FindFaults();

        Assert.Contains("aura_info 500: no text NO_TEXT", faults);
        Assert.Contains("aura_info 500: no Sprite UI/InGame/no_icon", faults);
        Assert.Contains(faults, fault => fault.StartsWith("item_info") && fault.EndsWith("no row 510"));
        Assert.Contains("text SPARE: missing in enUS", faults);
        Assert.Contains("text SPARE: unused", faults);
        Assert.Contains("text SPARE: the placeholders in koKR do not fit its argCount", faults);
    }
}
