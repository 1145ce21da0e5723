/*
 * Gathers what a card needs to show an offer: name, duration, price, icons and whether it can
 * still be bought. Setup looks up the offer, its item and its first demand, and overwrites every
 * field, so one presenter can serve several cards in turn. Missing table rows do not stop it; they
 * yield fallback values and mark the offer as sold out.
 */
namespace PellinoMagnar.Screens;

/// <summary>The texts and icons of a boost or a mystery box that is sold for gems.</summary>
public sealed class ShopDataPresenter
{
    private static readonly Color s_soldOutColor = UtilCode.GetColorFrom("#FF0000");

    private readonly GameData m_clientData;
    private Sprite? m_iconSprite;
    private Sprite? m_demandItemIconSprite;
    private string m_duration = "";
    private string m_price = "";
    private string m_desc = "";
    private string m_dkShopInfo = "";
    private bool m_soldOut;

    private ShopDataPresenter(GameData clientData) => m_clientData = clientData;

    public bool SoldOut => m_soldOut;
    public string Desc => m_desc;
    public string Duration => m_duration;
    public string PriceText => m_price;
    public Color PriceTextColor => m_soldOut ? s_soldOutColor : Color.White;
    /// <summary>
    /// Parsed from the price text on each read. An empty or non-numeric text gives 0, so a price of
    /// 0 may also mean that the offer has no demand.
    /// </summary>
    public int Price => int.TryParse(m_price, out int price) ? price : 0;
    public string ShopDataKey => m_dkShopInfo;

    public static ShopDataPresenter Create(GameData clientData) => new(clientData);

    /// <summary>A saved daily offer may name a key that the tables no longer have. It shows as sold out.</summary>
    public void Setup(string dkShopInfo, bool soldOut = false)
    {
        DTShopInfoData? offer = m_clientData.Shop.Get(dkShopInfo);
        // The null of a missing offer is passed on through the lookups below, so no early return
        // is needed and no value of the previous offer stays behind.
        DTItemInfoData? item = m_clientData.Item.Get(offer?.DKEY_item_product);
        DTShopInfoDataDemand? demand = offer?.DemandData.FirstOrDefault();

        m_dkShopInfo = dkShopInfo;
        // Sold out has three causes: the caller says so, the item is unknown, or the offer has no
        // demand. A missing offer brings about the last two.
        m_soldOut = soldOut || item is null || demand is null;
        m_desc = StringTable.GetText(item?.DKEY_string_itemName);
        m_iconSprite = GameIcon.GetItemIcon(m_clientData, offer?.DKEY_item_product);
        m_duration = GameFunc.TimeFormatSimple(TimeUnit.Sec(item?.DurationSecond ?? 0));
        m_price = demand?.Price ?? "";
        m_demandItemIconSprite = GameIcon.GetItemIcon(m_clientData, demand?.DKEY_item_demand);
    }

    public Sprite? GetItemSprite() => m_iconSprite;

    public Sprite? GetDemandSprite() => m_demandItemIconSprite;
}
