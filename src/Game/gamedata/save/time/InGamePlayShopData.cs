/*
 * Keeps the day's boost offers and replaces them all when the date differs from the saved one.
 * LoadFile makes sure that the list is complete and current; after that, a new day is noticed only
 * when RefreshIfDayChanged is called.
 */
namespace PellinoMagnar.Save;

/// <summary>The shop's three daily boost offers, drawn anew when the local date changes.</summary>
public sealed class InGamePlayShopData : PlayDataTemplate<PlayShopData>
{
    private readonly GameData m_clientData;

    private InGamePlayShopData(GameData clientData) => m_clientData = clientData;

    private static long Today => Sys.GetDayTicks(Sys.Now);

    public static InGamePlayShopData LoadFile(GameData clientData, InGamePlayDataFile dataConverter)
    {
        var shop = new InGamePlayShopData(clientData);
        shop.TryLoadFromConverter(dataConverter);
        // A list that is too short is drawn again even if its date is today's. The draw also sets
        // the date, so the check below does not normally draw twice.
        if (shop.m_data.BoostItemInfoList.Count < PlayShopData.RANDOMBOOSTDATAKEYLIST.Count)
            shop.m_data.Refresh(Today, clientData);

        shop.RefreshIfDayChanged();
        return shop;
    }

    public override string GetFileName() => SaveEntry.Shop;

    public bool RefreshIfDayChanged()
    {
        var today = Today;
        // Any difference counts, so a clock set back to an earlier date also brings new offers.
        if (today == m_data.DayTicks)
            return false;

        m_data.Refresh(today, m_clientData);
        return true;
    }

    public BoostItemInfo GetRandomBoostInfo(int index) => m_data.BoostItemInfoList[index];

    /// <summary>
    /// Gives -1 when no offer has the key, which GetRandomBoostInfo would not accept as an index.
    /// </summary>
    public int GetRandomBoostInfoIndex(string dkItemInfo) =>
        m_data.BoostItemInfoList.FindIndex(offer => offer.ItemDataKey == dkItemInfo);

    public void SoldRandomBoost(string dkItemInfo) => m_data.BoostItemInfoList.UpdateFirst(
        offer => offer.ItemDataKey == dkItemInfo,
        offer => offer with { SoldOut = true });
}
