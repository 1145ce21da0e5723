namespace PellinoMagnar.Design;

/// <summary>An offer of the shop: a row of shop_info.</summary>
public sealed class DTShopInfoData
{
    public bool EnableOffline { get; init; }
    public ushort CategoryIndex { get; init; }
    public ushort SalePeriodType { get; init; }
    public string SaleStartTimeUTC { get; init; } = "";
    public string SaleEndTimeUTC { get; init; } = "";
    public string DisplayTimeSecond { get; init; } = "";
    public string DKEY_item_product { get; init; } = "";
    public string ProductCount { get; init; } = "";
    public short SaleLimitCount { get; init; }
    public short DemandType { get; init; }

    /// <summary>The price. Only the first entry counts.</summary>
    public List<DTShopInfoDataDemand> DemandData { get; init; } = [];
}

/// <summary>What an offer costs.</summary>
public sealed class DTShopInfoDataDemand
{
    public string DKEY_item_demand { get; init; } = "";
    public string Price { get; init; } = "";
    public string StoreProductCode { get; init; } = "";
}
