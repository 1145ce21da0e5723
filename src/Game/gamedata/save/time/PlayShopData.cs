namespace PellinoMagnar.Save;

/// <summary>The saved boost offers of one day.</summary>
public struct PlayShopData
{
    /// <summary>The random sets that the offers are drawn from, one offer from each.</summary>
    public static readonly IReadOnlyList<int> RANDOMBOOSTDATAKEYLIST = [103002, 103003, 103004];

    public long DayTicks;
    public List<BoostItemInfo> BoostItemInfoList;

    /// <summary>Draws the day's offers. A set that yields nothing leaves its place sold out.</summary>
    public void Refresh(long dayTicks, GameData clientData)
    {
        DayTicks = dayTicks;
        BoostItemInfoList = [];
        foreach (var setKey in RANDOMBOOSTDATAKEYLIST.Select(key => key.ToString()))
        {
            var dkItem = clientData.RandomInfo.GetRandomItem(setKey)?.DKEY_contentID;
            BoostItemInfoList.Add(new() { ShopDataKey = setKey, ItemDataKey = dkItem ?? "", SoldOut = dkItem is null });
        }
    }
}

/// <summary>One of the day's boost offers.</summary>
public struct BoostItemInfo
{
    public string ShopDataKey;
    public string ItemDataKey;
    public bool SoldOut;
}
