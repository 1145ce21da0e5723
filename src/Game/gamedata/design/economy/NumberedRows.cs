using System.Globalization;

namespace PellinoMagnar.Design;

/// <summary>The sets of the two-level tables, whose inner keys are levels or floors written as text.</summary>
internal static class NumberedRows
{
    public static TRow? Find<TRow>(this Dictionary<string, TRow> rows, int number) where TRow : class =>
        rows.Find(number.ToString(CultureInfo.InvariantCulture));

    /// <summary>The keys as ascending numbers. One that is no number is logged and left out.</summary>
    public static int[] SortedNumbers<TRow>(this Dictionary<string, TRow> rows, string setKey)
    {
        List<int> numbers = [];
        foreach (string key in rows.Keys)
        {
            if (int.TryParse(key, CultureInfo.InvariantCulture, out int number))
                numbers.Add(number);
            else
                SystemLog.ErrorFormat("Data key error : {0} -> {1}", setKey, key);
        }

        return [.. numbers.Order()];
    }
}
