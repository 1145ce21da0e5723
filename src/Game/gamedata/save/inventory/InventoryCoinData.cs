namespace PellinoMagnar.Save;

/// <summary>The saved wallets, one for each coin item that has ever been credited.</summary>
public struct InventoryCoinData
{
    public List<InventoryCoinItemData> Items;

    public void Add(int id, BigNumber amount)
    {
        Items ??= [];
        if (!trySet(id, Get(id) + amount))
            Items.Add(new() { ItemID = id, Amount = amount });
    }

    public readonly BigNumber Get(int id) => indexOf(id) is >= 0 and var index ? Items[index].Amount : BigNumber.Zero;

    public readonly BigNumber Get(string id) => int.TryParse(id, out var number) ? Get(number) : BigNumber.Zero;

    /// <summary>Overwrites a wallet, but never makes one.</summary>
    public readonly void Set(string dkItem, BigNumber n)
    {
        if (int.TryParse(dkItem, out var id))
            trySet(id, n);
    }

    /// <summary>Returns the new amount; zero when there is no such wallet.</summary>
    public readonly BigNumber Spend(int id, BigNumber cost)
    {
        trySet(id, Get(id) - cost);
        return Get(id);
    }

    public void PostLoad()
    {
        Items ??= [];
        for (var i = 0; i < Items.Count; i++)
        {
            InventoryCoinItemData wallet = Items[i];
            wallet.UpdateAmountFromText();
            Items[i] = wallet;
        }
    }

    private readonly int indexOf(int id) => Items?.FindIndex(wallet => wallet.ItemID == id) ?? -1;

    private readonly bool trySet(int id, BigNumber amount)
    {
        var index = indexOf(id);
        if (index >= 0)
            Items[index] = new() { ItemID = id, Amount = amount };

        return index >= 0;
    }
}
