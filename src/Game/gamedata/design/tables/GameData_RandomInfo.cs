namespace PellinoMagnar.Design;

/// <summary>The weighted draws: mystery boxes, daily offers, manager grades and skills.</summary>
public sealed class GameData_RandomInfo : DTRandomInfo
{
    public static GameData_RandomInfo Load(GameData.LoadOption loadOp) =>
        new() { RandomInfo = GameData.Deserialize<DTRandomInfoData>("random_info", loadOp) };

    /// <summary>Draws one entry. Chances count by their ratio, in whole ten-thousandths.</summary>
    public DTRandomInfoDataItem? GetRandomItem(string? dataKey)
    {
        if (RandomInfo.Find(dataKey) is { } set)
        {
            int roll = UtilCode.GetRandom(set.Items.Sum(weightOf));
            foreach (DTRandomInfoDataItem item in set.Items)
            {
                roll -= weightOf(item);
                if (roll < 0)
                    return item;
            }
        }

        SystemLog.ErrorFormat("Err data key : {0}", dataKey);
        return null;
    }

    /// <summary>Each entry's share, from 0 to 1, of the draws that <see cref="GetRandomItem"/> makes.</summary>
    public IEnumerable<(string ContentID, double Share)> GetShares(string? dataKey)
    {
        List<DTRandomInfoDataItem> items = RandomInfo.Find(dataKey)?.Items ?? [];
        double total = items.Sum(weightOf);
        return items.Select(item => (item.DKEY_contentID, weightOf(item) / total));
    }

    private static int weightOf(DTRandomInfoDataItem item) => (int)(item.Chance * 10_000f);
}
