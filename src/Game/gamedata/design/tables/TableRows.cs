namespace PellinoMagnar.Design;

internal static class TableRows
{
    /// <summary>The row under a key; null for an unknown key and for none, as a saved record may hold.</summary>
    public static TRow? Find<TRow>(this Dictionary<string, TRow> rows, string? dataKey) where TRow : class =>
        dataKey is not null && rows.TryGetValue(dataKey, out TRow? row) ? row : null;
}
