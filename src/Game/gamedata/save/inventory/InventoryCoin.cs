namespace PellinoMagnar.Save;

/// <summary>The player's coins. All stages that earn the same coin item share one wallet.</summary>
public sealed class InventoryCoin : PlayDataTemplate<InventoryCoinData>
{
    private readonly GameData m_clientData;

    private InventoryCoin(GameData clientData) => m_clientData = clientData;

    public static InventoryCoin LoadFromConverter(GameData clientData, InGamePlayDataFile dataConverter) =>
        load(clientData, coins => coins.TryLoadFromConverter(dataConverter));

    /// <summary>Reads the record from its loose file instead of the bundle.</summary>
    public static InventoryCoin Load(GameData clientData) => load(clientData, coins => coins.tryLoadLooseFile());

    public override string GetFileName() => SaveEntry.Coin;

    public BigNumber Get(string stageID) => m_data.Get(coinItemOf(stageID));

    public void Add(string stageID, BigNumber n) => m_data.Add(coinItemOf(stageID), n);

    /// <summary>Returns the new amount. Whether the coins suffice is for the caller to test.</summary>
    public BigNumber Spend(string stageID, BigNumber cost) => m_data.Spend(coinItemOf(stageID), cost);

    /// <summary>The item key of the coin that the stage earns and spends.</summary>
    public string GetID(string stageID) => coinItemOf(stageID).ToString();

    public BigNumber GetByItemID(string coinItemID) => m_data.Get(coinItemID);

    /// <summary>Credits nothing unless the item is a currency.</summary>
    public void AddByItemID(string itemID, BigNumber n)
    {
        if (m_clientData.Item.Get(itemID) is { ItemType: ItemType.CURRENCY } && int.TryParse(itemID, out var id))
            m_data.Add(id, n);
    }

    public void Set(string dkCoinItem, BigNumber n) => m_data.Set(dkCoinItem, n);

    protected override void _onLoadDefault()
    {
        DTStartSetting start = m_clientData.DefaultSetting.GetDefault().StartSetting;
        Add(start.DKEY_startStageID, BigNumber.Create((int)start.StartCoin));
    }

    protected override void _postLoad() => m_data.PostLoad();

    private static InventoryCoin load(GameData clientData, Predicate<InventoryCoin> tryRead)
    {
        var coins = new InventoryCoin(clientData);
        if (!tryRead(coins))
            coins._onLoadDefault();

        coins._postLoad();
        return coins;
    }

    private int coinItemOf(string stageID)
    {
        GameData_WorldInfo world = m_clientData.World;
        var dkItem = world.GetUsedCurrencyItemDataKey(
            world.GetDataKeyByStageID(stageID), world.GetPrestigeLevelByStageID(stageID));
        return int.TryParse(dkItem, out var id) ? id : 0;
    }
}
