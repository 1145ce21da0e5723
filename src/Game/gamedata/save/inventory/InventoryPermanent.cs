namespace PellinoMagnar.Save;

/// <summary>The shop products that are bought once and owned for good.</summary>
public sealed class InventoryPermanent : PlayDataTemplate<InventoryPermanentData>
{
    // Far more than a store can have unconfirmed at one time.
    private const int RememberedTransactions = 32;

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

    /// <summary>Grants what the product contains and records it as owned. A key not for sale changes nothing.</summary>
    public void Purchase(string dkShop)
    {
        if (!int.TryParse(dkShop, out var key) || m_clientData.Shop.Get(key.ToString()) is not { } offer)
            return;

        grantContents(offer);
        if (!HasPurchased(key))
            m_data.ProductDataKeyList.Add(key);
    }

    /// <summary>Notes that a purchase at the store is being granted. False when it has been granted before.</summary>
    public bool TryNoteTransaction(string transactionID)
    {
        List<string> granted = m_data.GrantedTransactionList;
        if (granted.Contains(transactionID))
            return false;

        granted.Add(transactionID);
        granted.RemoveRange(0, Math.Max(0, granted.Count - RememberedTransactions));
        return true;
    }

    public bool HasPurchased(int dkShop) => m_data.ProductDataKeyList.Contains(dkShop);

    public bool Has_ADRemove() => HasPurchased((int)FixedShopProduct.ADREMOVE);

    public bool Has_DoubleIncome() => HasPurchased((int)FixedShopProduct.DOUBLE_INCOME);

    public bool Has_DoubleOfflineIncome() => HasPurchased((int)FixedShopProduct.DOUBLE_OFFLINEINCOME);

    private void grantContents(DTShopInfoData offer)
    {
        if (FixedItmeDataKey.IsCash(offer.DKEY_item_product))
        {
            if (ulong.TryParse(offer.ProductCount, out var count))
                TaskOfInventory.InsertItem(offer.DKEY_item_product, count);
        }
        else if (m_clientData.Item.Get(offer.DKEY_item_product) is { ItemType: ItemType.PACKAGE } package)
        {
            TaskOfInventory.InsertPackage(package.DKEY_contentID);
        }
    }
}

/// <summary>The saved shop keys of the products owned, in the order of their purchase.</summary>
public struct InventoryPermanentData
{
    public List<int> ProductDataKeyList;

    /// <summary>The latest store purchases of any kind that this save holds the grant of.</summary>
    [OmitWhenEmpty] public List<string> GrantedTransactionList;
}
