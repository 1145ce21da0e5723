/*
 * Builds short display strings for levels, floors and stat gains, taking wording from StringTable
 * in whichever language is loaded at the call. Both gain overloads turn the difference into text
 * first, then share one helper that picks sign and colour. The nested record fetches a
 * department's five popup labels together and keeps them as plain strings, so a language change
 * needs a new record.
 */
using System.Globalization;

namespace PellinoMagnar.Design;

/// <summary>The texts of levels, floors and stat gains.</summary>
public static class GameText
{
    public static string FormatLevel(int nearLv) => StringTable.Format(FixedStr.FMT_NEXT_LV, nearLv);

    public static string FormatPlusLevel(int plusLv) => "+ " + StringTable.Format(FixedStr.UI_LV_FORMAT, plusLv);

    /// <summary>
    /// The number always follows the word here, whereas the level formats let the table's text
    /// place it.
    /// </summary>
    public static string FormatFloorTitle(int floorDisplay) =>
        $"{StringTable.GetText(FixedStr.OBJNAME_FLOOR)} {floorDisplay}";

    /// <summary>The gain from one amount to the next, and the colour to show it in.</summary>
    public static string FormatAmount(BigNumber curr, BigNumber next, out Color txtColor) =>
        calcAmountText((next - curr).GetTextDisplay(), out txtColor);

    /// <summary>The gain to two decimals, and the colour to show it in.</summary>
    public static string FormatAmount(double curr, double next, out Color txtColor) =>
        calcAmountText(Math.Round(next - curr, 2).ToString(CultureInfo.InvariantCulture), out txtColor);

    private static string calcAmountText(string gain, out Color txtColor)
    {
        // Tests the rounded text, not the number: 1.5 to 1.504 gives "0", shown white and
        // unsigned, while 1.5 to 1.75 gives "+0.25".
        bool none = gain == "0";
        txtColor = none ? Color.White : FixedColor.PLUS_COLOR;
        return none ? gain : "+" + gain;
    }

    /// <summary>The labels of the upgrade popup's five rows.</summary>
    public readonly record struct UpgradeStat(
        string? Total, string? Unit, string? Capacity, string? MoveSpeed, string? ActionSpeed)
    {
        /// <summary>
        /// Any other department gets the default record, whose five labels are null.
        /// </summary>
        public static UpgradeStat CreateFor(StageObjectType department) => department switch
        {
            StageObjectType.FLOOR => localize(
                FixedStr.STAT_FLOOR_TOTAL, FixedStr.STAT_FLOOR_UNIT, FixedStr.STAT_FLOOR_CAPACITY,
                FixedStr.STAT_FLOOR_MOVESPD, FixedStr.STAT_FLOOR_ACTIONSPD),
            StageObjectType.ELEVATOR => localize(
                FixedStr.STAT_ELEVATOR_TOTAL, FixedStr.STAT_ELEVATOR_UNIT, FixedStr.STAT_ELEVATOR_CAPACITY,
                FixedStr.STAT_ELEVATOR_MOVESPD, FixedStr.STAT_ELEVATOR_ACTIONSPD),
            StageObjectType.DEPOT => localize(
                FixedStr.STAT_DEPOT_TOTAL, FixedStr.STAT_DEPOT_UNIT, FixedStr.STAT_DEPOT_CAPACITY,
                FixedStr.STAT_DEPOT_MOVESPD, FixedStr.STAT_DEPOT_ACTIONSPD),
            _ => default,
        };

        /// <summary>
        /// All five arguments are strings, so a swapped order compiles and mislabels rows.
        /// </summary>
        private static UpgradeStat localize(string total, string unit, string capacity, string move, string action) =>
            new(StringTable.GetText(total), StringTable.GetText(unit), StringTable.GetText(capacity),
                StringTable.GetText(move), StringTable.GetText(action));
    }
}
