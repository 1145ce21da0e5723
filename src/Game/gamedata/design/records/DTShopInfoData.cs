namespace PellinoMagnar.Design;

/// <summary>An offer of the shop: a row of shop_info.</summary>
public sealed class DTShopInfoData
{
    public bool EnableOffline { get; set; }
    public ushort CategoryIndex { get; set; }
    public ushort SalePeriodType { get; set; }
    public string SaleStartTimeUTC { get; set; } = "";
    public string SaleEndTimeUTC { get; set; } = "";
    public string DisplayTimeSecond { get; set; } = "";
    public string DKEY_item_product { get; set; } = "";
    public string ProductCount { get; set; } = "";
    public short SaleLimitCount { get; set; }
    public short DemandType { get; set; }

    /// <summary>The price. Only the first entry counts.</summary>
    public List<DTShopInfoDataDemand> DemandData { get; set; } = [];
}

/// <summary>What an offer costs.</summary>
public sealed class DTShopInfoDataDemand
{
    public string DKEY_item_demand { get; set; } = "";
    public string Price { get; set; } = "";
    public string StoreProductCode { get; set; } = "";
}
