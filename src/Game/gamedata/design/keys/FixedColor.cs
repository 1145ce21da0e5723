/*
 * Turns colour codes into Color values, most of them looked up by key in StringTable and then
 * parsed by fromHtmlCode. Nothing is remembered, so each read of a property looks up and parses
 * again and follows the text that StringTable gives at that moment.
 */
namespace PellinoMagnar.Design;

/// <summary>Colours whose codes stand in the localisation files. A faulty code gives transparent black.</summary>
public static class FixedColor
{
    public static Color PLUS_COLOR => fromStringTable(FixedStr.COLOR_PLUS);
    public static Color COLOR_INSUFFICIENTCOST => fromStringTable(FixedStr.COLOR_INSUFFICIENTCOST);
    public static Color GRADE_COMMON => fromStringTable(FixedStr.GRADE_COMMON_MANAGER_HEXCODE);
    public static Color GRADE_UNCOMMON => fromStringTable(FixedStr.GRADE_UNCOMMON_HEXCODE);
    public static Color GRADE_RARE => fromStringTable(FixedStr.GRADE_RARE_HEXCODE);
    public static Color GRADE_LEGENDARY => fromStringTable(FixedStr.GRADE_LEGENDARY_HEXCODE);
    /// <summary>
    /// The code is written here, so this colour does not depend on StringTable.
    /// </summary>
    public static Color SAMPLE => fromHtmlCode("#ABABAB");

    public static Color fromStringTable(string dkString) => fromHtmlCode(StringTable.GetText(dkString));

    public static Color fromHtmlCode(string colorHtml) =>
        Color.TryParseHtml(colorHtml, out Color color) ? color : Color.Clear;
}
