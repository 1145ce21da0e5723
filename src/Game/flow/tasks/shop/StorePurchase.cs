namespace PellinoMagnar.Flow;

/// <summary>
/// What follows from a purchase at the store, wherever it was begun: in the shop, on a banner or in an earlier run.
/// It touches only the screens that are open now.
/// </summary>
public static class StorePurchase
{
    /// <summary>Grants a product that has been paid for, and shows it.</summary>
    public static void Grant(string dkShop, StoreProduct product)
    {
        if (!GameApp.TryGet(out GameApp? app))
            return;

        if (isBoughtOnce(dkShop, out _))
        {
            own(app, dkShop);
            VornFirebaseEvent.Log(FBEvent.FORMAT_Shop_Purchase, dkShop);
        }
        else if (int.TryParse(app.GetClientData().Shop.Get(dkShop)?.ProductCount, out int gems))
        {
            app.GetUserPlayData().AddPaidCash(gems);
        }

        Attribution.LogPurchase(product.ID, product.PriceText);
        SysMessage.ToastMessage(StringTable.GetText(FixedStr.TOAST_PURCHASE_SUCCESS));
        UIShop_Result.OpenForPurchase(app, dkShop);
    }

    /// <summary>A product that the store says is owned, but that this save lacks, is given back quietly.</summary>
    public static void RestoreIfOwned(string dkShop, PurchaseFailure reason)
    {
        if (reason == PurchaseFailure.DuplicateTransaction && isBoughtOnce(dkShop, out _) && !IsOwned(dkShop)
            && GameApp.TryGet(out GameApp? app))
        {
            own(app, dkShop);
        }
    }

    /// <summary>The store does not know that the starter pack and the gem offer are sold only once.</summary>
    public static bool IsOwned(string dkShop) =>
        isBoughtOnce(dkShop, out int key)
        && GameApp.TryGet(out GameApp? app) && app.GetUserPlayData().Inven.Permanent.HasPurchased(key);

    private static bool isBoughtOnce(string dkShop, out int key) =>
        int.TryParse(dkShop, out key) && Enum.IsDefined((FixedShopProduct)key);

    private static void own(GameApp app, string dkShop)
    {
        InGamePlayData playData = app.GetUserPlayData();
        playData.Inven.Permanent.Purchase(dkShop);
        if (UISys.TryGetPopupUI(out UIShop? shop))
        {
            shop.MostPopular.Buy(dkShop);

            // The product may have changed what an hour of income is worth.
            shop.InstantCoin.UpdateView(app.GetClientData(), playData);
        }

        if (UISys.TryGetPopupUI(out UIFront_Banner? banner) && banner.ShopDataKey == dkShop)
            banner.Close();

        if (UISys.TryGetPopupUI(out UIBoostPopup? boosts))
        {
            boosts.Refresh(playData.Inven.Boost);
            if (playData.Inven.Permanent.Has_DoubleIncome())
                boosts.OffMostPopular();
        }

        if (app.StageObjectSet is { HasStage: true } stage)
            stage.StageUI_Top.OnPurchaseByBMShortCut(dkShop);
    }
}
