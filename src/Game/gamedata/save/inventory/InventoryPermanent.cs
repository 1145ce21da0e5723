namespace PellinoMagnar.Save;

/// <summary>The shop products that are bought once and owned for good.</summary>
public sealed class InventoryPermanent : PlayDataTemplate<InventoryPermanentData>
{
    private readonly GameData m_clientData;

    private InventoryPermanent(GameData clientData) => m_clientData = clientData;

    public static InventoryPermanent LoadFromConverter(GameData clientData, InGamePlayDataFile dataConverter)
    {
        var products = new InventoryPermanent(clientData);
        products.TryLoadFromConverter(dataConverter);
        return products;
    }

    /// <summary>Reads the record from its loose file instead of the bundle.</summary>
    public static InventoryPermanent Load(GameData clientData)
    {
        var products = new InventoryPermanent(clientData);
        products.tryLoadLooseFile();
        return products;
    }

    public override string GetFileName() => SaveEntry.Permanent;

    /// <summary>Records the product as owned. A key that the shop does not sell changes nothing.</summary>
    public void Purchase(string dkShop)
    {
        if (!int.TryParse(dkShop, out var key) || m_clientData.Shop.Get(key.ToString()) is null)
        {
            return;
        }

        if (!HasPurchased(key))
        {
            m_data.ProductDataKeyList.Add(key);
        }
    }

    public bool HasPurchased(int dkShop) => m_data.ProductDataKeyList.Contains(dkShop);

    public bool Has_ADRemove() => HasPurchased((int)FixedShopProduct.ADREMOVE);

    public bool Has_DoubleIncome() => HasPurchased((int)FixedShopProduct.DOUBLE_INCOME);

    public bool Has_DoubleOfflineIncome() => HasPurchased((int)FixedShopProduct.DOUBLE_OFFLINEINCOME);
}

/// <summary>The saved shop keys of the products owned, in the order of their purchase.</summary>
public struct InventoryPermanentData
{
    public List<int> ProductDataKeyList;
}
