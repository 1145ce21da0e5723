/*
 * Works out an instant coin pack's payout from the income per second in the player's chapter and
 * the pack's duration, and prepares its texts and icons. Setup takes a snapshot: the amount does
 * not follow later changes of income until Setup runs again. One instance can be set up for
 * several packs in turn, provided that its values are read in between.
 */
namespace PellinoMagnar.Screens;

/// <summary>What an instant coin pack would pay right now, and its price.</summary>
public sealed class InstantCoinDataPresenter
{
    private readonly GameData m_clientData;
    private Sprite? m_coinIcon;
    private Sprite? m_priceIcon;
    private BigNumber m_coinAmount;

    private InstantCoinDataPresenter(GameData clientData) => m_clientData = clientData;

    public string DataKey { get; private set; } = "";
    public string Desc { get; private set; } = "";
    public string Amount { get; private set; } = "";
    public string PriceText { get; private set; } = "";

    /// <summary>The number behind <see cref="Amount"/>.</summary>
    public BigNumber CoinAmount => m_coinAmount;

    public static InstantCoinDataPresenter Create(GameData clientData) => new(clientData);

    /// <summary>A key that sells anything else changes nothing.</summary>
    public void Setup(string dkShop, InGamePlayData playData)
    {
        // The offer needs at least one demand, and only the first is used. When the check fails, a
        // reused presenter still describes the pack before, DataKey included.
        if (m_clientData.Shop.Get(dkShop) is not { DemandData: [var demand, ..] } offer
            || m_clientData.Item.Get(offer.DKEY_item_product) is not { ItemType: ItemType.INSTANT_COIN } item)
        {
            return;
        }

        DataKey = dkShop;
        Desc = StringTable.GetText(item.DKEY_string_itemName);
        m_coinIcon = playData.Stage.GetUsedCurrencyIcon();
        // Income per second times duration: 50 coins per second and a DurationSecond of 3600 give
        // 180000.
        m_coinAmount = GameFunc.CalcInstantCoinPerSec(playData.Stage.GetChapterDataKey(), checkManagerExist: false)
            .Multiply(item.DurationSecond);
        Amount = m_coinAmount.GetTextDisplay();
        m_priceIcon = GameIcon.GetItemIcon(m_clientData, demand.DKEY_item_demand);
        PriceText = demand.Price;
    }

    public Sprite? GetCoinIcon() => m_coinIcon;

    public Sprite? GetPriceIcon() => m_priceIcon;
}
