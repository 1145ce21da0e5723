/*
 * Turns a shop offer, a list of mail items or a single item into the rows that a popup reads by
 * index. The public setups end in the Setup that takes an item key, which chooses by item type how
 * many rows to add and how to word them. Rows gather in one list, which is either cleared first or
 * extended, so a caller must know which of the two it asks for.
 */
namespace PellinoMagnar.Screens;

/// <summary>The list of what a purchase, a mail or a reward grants, ready for the result popup.</summary>
public sealed class ItemDataPresenter
{
    private const string PackageEntryItem = "item";

    /// <summary>
    /// System items whose row shows the infinity icon as its duration.
    /// </summary>
    private static readonly string[] s_everlastingItems = ["100001", "100002", "100007"];

    private readonly List<ItemView> m_itemViewList = [];
    private readonly GameData m_clientData;
    private readonly InGamePlayData m_userPlayData;

    private ItemDataPresenter(GameApp app)
    {
        m_clientData = app.GetClientData();
        m_userPlayData = app.GetUserPlayData();
    }

    public int ItemCount => m_itemViewList.Count;

    public static ItemDataPresenter Create(GameApp app) => new(app);

    public ItemView GetItemView(int index) => m_itemViewList[index];

    public void SetupWithShopDataKey(string dkShop, string? specificDesc = null)
    {
        // An unknown shop key leaves the list as it was, including rows of an earlier setup.
        if (m_clientData.Shop.Get(dkShop) is { } offer)
            Setup(offer.DKEY_item_product, specificDesc, offer.ProductCount, clearList: true);
    }

    public void Setup(IEnumerable<MailItemData> mailItemList)
    {
        // Cleared once here because each call below appends. With no mail items the list ends up
        // empty.
        m_itemViewList.Clear();
        foreach (MailItemData mailItem in mailItemList)
            Setup(mailItem.dkItem, null, mailItem.amount.ToString(), clearList: false);
    }

    /// <summary>Lists an item, or the contents of a package. An unknown item changes nothing.</summary>
    /// <param name="specificDesc">What an instant coin pack paid. Other items ignore it.</param>
    public void Setup(string dkItem, string? specificDesc, string txtAmount, bool clearList)
    {
        if (m_clientData.Item.Get(dkItem) is not { } item)
            return;
        // The list is cleared only once the item is known. A known item whose type has no case
        // below still empties it and adds no row.
        if (clearList)
            m_itemViewList.Clear();

        // Text that is not a plain whole number, such as "1,000", leaves coins null and amount 0.
        // A currency row then shows the text as it stands, while a counted row would show 0.
        string? coins = long.TryParse(txtAmount, out long amount) ? BigNumber.Create(amount).GetTextDisplay() : null;
        switch (item.ItemType)
        {
            case ItemType.BOOST or ItemType.SYSTEM:
            // The condition belongs to this label alone: boosts and system items arrive by type,
            // cash by key whatever its type. It stands before CURRENCY so that a cash item of that
            // type is still shown as a count.
            case var _ when FixedItmeDataKey.IsCash(dkItem):
                addCounted(dkItem, amount);
                break;
            case ItemType.CURRENCY:
                m_itemViewList.Add(plainView(dkItem, item, coins ?? txtAmount));
                break;
            case ItemType.PACKAGE:
                addPackage(item.DKEY_contentID);
                break;
            case ItemType.INSTANT_COIN:
                // The caller's text wins because the payout depends on income at the time of
                // purchase, which the offer's count does not tell. Without it the formatted count
                // is shown.
                string? paid = string.IsNullOrEmpty(specificDesc) ? coins : specificDesc;
                Sprite? coinIcon = m_userPlayData.Stage.GetUsedCurrencyIcon();
                // The coin of the current chapter replaces the icon from the item table.
                m_itemViewList.Add(plainView(dkItem, item, paid) with { Icon = coinIcon });
                break;
        }
    }

    private static ItemView plainView(string dkItem, DTItemInfoData item, string? amount) =>
        new(dkItem, GameIcon.GetInGameSprite(item.IconImage), StringTable.GetText(item.DKEY_string_itemName), amount);

    private void addPackage(string dkPackage)
    {
        // An unknown package is treated as an empty one and adds no rows.
        foreach (DTPackageInfoDataItem entry in m_clientData.Package.Get(dkPackage)?.Items ?? [])
        {
            // Entries of another kind get no row. Contents are not unfolded further: an entry that
            // is itself a package would be one counted row.
            if (entry.ItemType == PackageEntryItem)
                addCounted(entry.DKEY_contentID, entry.Count);
        }
    }

    private void addCounted(string dkItem, BigInteger count)
    {
        if (m_clientData.Item.Get(dkItem) is not { } item)
            return;

        ItemView view = plainView(dkItem, item, StringTable.Format(FixedStr.FORMAT_MEASURE_COUNT, count));
        if (item.ItemType == ItemType.BOOST)
        {
            var boost = BoostItemPresenter.Create(m_clientData);
            boost.Setup(dkItem, item);
            // Only the description and duration come from the boost presenter; name, icon and
            // amount stay as plainView made them.
            view = view with { Desc = boost.Desc, DurationText = boost.DurationText };
        }
        else if (item.ItemType == ItemType.SYSTEM)
        {
            // For a system item the content key names a text, whereas for a package it names a row
            // of the package table.
            view = view with { Desc = StringTable.GetText(item.DKEY_contentID) };
            if (s_everlastingItems.Contains(dkItem))
                view = view with { DurationText = FixedTextIcon.GetTextIcon(FixedTextIcon.TIME_INFINITE) };
        }

        m_itemViewList.Add(view);
    }

    /// <summary>One row of the result popup.</summary>
    public readonly record struct ItemView(
        string DataKey, Sprite? Icon, string Name, string? Amount, string? Desc = null, string? DurationText = null);
}
