namespace PellinoMagnar.Screens;

/// <summary>The shop's section of products that are bought once.</summary>
public sealed class UIShop_MostPopular : Component
{
    private List<Item> m_items = [];

    public Action<string>? OnClickBuy { get; set; }

    /// <summary>
    /// The path to each product: a node named after its <see cref="FixedShopProduct"/>, with a "Card" and perhaps a
    /// "SoldOut" mark. A place without a mark leaves the shelf once its product is bought.
    /// </summary>
    public string[] Places { get; set; } = [];

    /// <summary>Shows that the product has been bought. It buys nothing.</summary>
    public void Buy(string dkShop)
    {
        if (m_items.Find(item => item.ShopDataKey.ToDataKey() == dkShop) is { } bought)
            refresh(bought);
    }

    protected override void OnCreate() => m_items =
    [
        .. Places.Select(path => Node.Require(path)).Select(place => new Item(
            Enum.Parse<FixedShopProduct>(place.Name),
            place.Require("Card"),
            place.Find("SoldOut"),
            place.Require<Image>("Card/Icon"),
            place.Require<Text>("Card/Button_Purchase/Price"))),
    ];

    protected override void OnStart() => m_items.ForEach(refresh);

    private void refresh(Item item)
    {
        if (!GameApp.TryGet(out GameApp? app))
            return;

        string dkShop = item.ShopDataKey.ToDataKey();
        bool purchased = app.GetUserPlayData().Inven.Permanent.HasPurchased((int)item.ShopDataKey);
        item.DisplayLinked.Active = !purchased;
        item.SoldOutLinked?.Active = purchased;
        item.DisplayLinked.Parent!.Active = !purchased || item.SoldOutLinked is not null;
        item.Price.Value = VornIAP.GetButtonText(dkShop);
        UtilCode.TryLinkButton(item.DisplayLinked, "Button_Purchase", () => OnClickBuy?.Invoke(dkShop));
    }

    /// <summary>A product and the parts that show it.</summary>
    public sealed record Item(
        FixedShopProduct ShopDataKey, Node DisplayLinked, Node? SoldOutLinked, Image Icon, Text Price);
}
