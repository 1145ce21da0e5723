/*
 * Walks through the shop's shelves, its purchase dialogs and the banners that lead to offers. Most
 * shots use inShop, which opens the shop and then taps the given targets in order, so the list of
 * targets is the path through a purchase and its last entry decides which dialog is pictured.
 */
namespace PellinoMagnar.Playtest;

/// <summary>The shop from top to bottom, what a purchase passes through, and the banners.</summary>
internal sealed class ShopShots : IShotList
{
    private static readonly SaveRecipe s_customer = Saves.EarlyManaged with { Gems = 2400 };

    /// <summary>
    /// The copy replaces Edit as a whole, and must be declared after s_customer, which it reads.
    /// </summary>
    private static readonly SaveRecipe s_regular = s_customer with
    {
        Edit = playData =>
        {
            playData.Inven.Permanent.Purchase(FixedShopProduct.ADREMOVE.ToDataKey());
            // Marks one of the random boosts on offer as sold, so that the shelf shows that state
            // too.
            playData.Shop.SoldRandomBoost(playData.Shop.GetRandomBoostInfo(1).ItemDataKey);
        },
    };

    /// <summary>
    /// A pack or product goes through BtnYes and BtnPay, while coins end at BtnYes. The shot
    /// shop-owned completes its purchase with BtnOK and goes back to the popular shelf to show the
    /// pack as owned.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        inShop("shop-popular", s_customer),
        inShop(
            "shop-owned", s_regular, "START_PACK/Button_Purchase", "BtnYes", "BtnPay", "BtnOK", "BtnGoToMostPopular"),
        inShop("shop-boosts", s_regular, "BtnGoToBoost"),
        inShop("shop-gems", s_customer, "BtnGoToSuperCash"),
        inShop("shop-coins", s_customer, "BtnGoToInstantCoin"),
        new("shop-end", Saves.Late, game => game.EnterStage().Tap("UI_Coin/Button_Add").Wait(1).Wheel("Shelves", -9)),
        inShop("shop-chances-wood", s_customer, "BtnInfoNormal"),
        inShop("shop-chances-gold", s_customer, "BtnInfoAdvanced"),
        inShop("shop-box-result", s_customer, "103001/Button_RefreshByAd", "BtnYes"),
        inShop("shop-store-sheet", s_customer, "Gems3/BtnPrice"),
        inShop("shop-result-pack", s_customer, "START_PACK/Button_Purchase", "BtnYes", "BtnPay"),
        inShop("shop-result-product", s_customer, "DOUBLE_OFFLINEINCOME/Button_Purchase", "BtnYes", "BtnPay"),
        inShop("shop-result-coins", s_customer, "Cart/BtnPrice", "BtnYes"),
        new("banner-starter-pack", s_customer, game => game.EnterStage().Tap("BtnStarterPack")),
        new("banner-gem-sale", s_customer, game => game.EnterStage().Tap("BtnGemSale")),
        new("banner-double-income", s_customer, game => game.EnterStage().Tap("BtnIncome2x")),
        new("item-list", new PlayerOptions { Scene = "ItemList" }, _ => { }),
    ];

    /// <summary>
    /// The half second before each tap lets the previous dialog or scroll settle.
    /// </summary>
    private static Shot inShop(string name, SaveRecipe save, params string[] taps) => new(name, save, game =>
    {
        game.EnterStage().Tap("BtnShop");
        foreach (string target in taps)
            game.Wait(0.5).Tap(target);
    });
}
