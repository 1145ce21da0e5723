/*
 * Connects to the store before it shows anything: Begin starts a routine that waits for the
 * product list, then loads the data, opens the shop popup and wires its buttons, and from then on
 * ticks once a second. Permanent products and super cash are bought through VornIAP and handed out
 * by StorePurchase. Boosts and instant coins cost gems and go through trade, which leaves asking
 * and paying to TaskOfTrade and passes it what is to happen afterwards. Closing the popup ends the
 * task.
 */
namespace PellinoMagnar.Flow;

/// <summary>Runs the shop: connects the store, fills the four sections and carries out their purchases.</summary>
public sealed class TaskOfShop : InGameTask
{
    private GameData m_clientData = null!;
    private InGamePlayData m_userPlayData = null!;
    /// <summary>
    /// Null until the store has connected. It is set after the two data fields, so a handler that
    /// finds it set can rely on them too.
    /// </summary>
    private UIShop? m_uiShop;
    private string m_dkShop_permanent = "";

    /// <summary>Raised with the shop key of a permanent product that was bought here.</summary>
    public Action<string>? OnBuyMostPopular { get; set; }

    private static string URL_LinkWithdrawSubscription => GameSettings.Current.SubscriptionPage.GetUrl();

    public static TaskOfShop Begin(ShopCategory shopCategory)
    {
        // Nothing covers the buttons while the store connects, so a second tap may get here.
        if (TryGet(out TaskOfShop? waiting) && waiting is { HasEnded: false, m_uiShop: null })
            return waiting;

        TaskOfShop task = UtilCode.CreateObjectAs<TaskOfShop>();
        task.StartRoutine(task.run(shopCategory));
        return task;
    }

    /// <summary>Opens the products for a popup that advertises them. Buying one leads back to that popup.</summary>
    public static void BeginFor(TaskObject advertiser, Action<string> onBought) =>
        Begin(ShopCategory.MOST_POPUALR).OnBuyMostPopular = dkShop =>
        {
            // The purchase has been granted by the time this runs, so giving up here loses only
            // the way back to the popup.
            if (advertiser.HasEnded || !UISys.TryGetPopupUI(out UIShop? shop))
                return;

            shop.Close();
            onBought(dkShop);
        };

    /// <summary>
    /// While the shop is not open, the null check also skips the argument, which would otherwise
    /// read play data that is not loaded yet.
    /// </summary>
    public override void OnChangeCurrency(string stageID, BigNumber coin) =>
        m_uiShop?.UpdateCoin(m_userPlayData.GetCoinAmount());

    private IEnumerable<Wait> run(ShopCategory shopCategory)
    {
        VornIAP.OpenShop();
        foreach (Wait wait in VornIAP.WaitForProductList())
            yield return wait;

        m_clientData = ClientData;
        m_userPlayData = PlayData;
        UIShop shop = m_uiShop = UIShop.Open(shopCategory);
        setup(shop);

        // The loop has no exit of its own; it runs until the popup closes and ends the task.
        while (true)
        {
            // A new day brings new offers, so the cards are filled again before the countdown is
            // set to the rest of that day.
            if (m_userPlayData.Shop.RefreshIfDayChanged())
                fillBoosts(shop.Boost);
            shop.Boost.UpdateTimer(TimeUnit.Sec((float)Sys.GetRestOfDay().TotalSeconds));
            yield return Wait.Seconds(1);
        }
    }

    private void setup(UIShop shop)
    {
        shop.OnBuyMostPopular = buyPermanent;
        shop.OnClick_LinkWithdrawSubscription = () => Sys.OpenURL(URL_LinkWithdrawSubscription);
        shop.OnClose = shop.OnUIDestoyed = _endTask;

        shop.SetCurrencyIcon(m_userPlayData.Stage.GetUsedCurrencyIcon());
        shop.UpdateCoin(m_userPlayData.GetCoinAmount());
        shop.UpdateCash(m_userPlayData.Inven.Cash.GetTotalAmount());

        fillBoosts(shop.Boost);
        shop.SuperCash.UpdateView(m_clientData);
        shop.SuperCash.OnClickBuy = buySuperCash;
        shop.InstantCoin.UpdateView(m_clientData, m_userPlayData);
        shop.InstantCoin.OnClickBuy = dkShop => buyInstantCoin(dkShop, shop.InstantCoin.GetShownAmount(dkShop));
    }

    /// <summary>
    /// Runs at opening and again at each change of day. The click handlers are assigned, not added,
    /// so that a repeated fill does not make one tap buy twice.
    /// </summary>
    private void fillBoosts(UIShop_Boost section)
    {
        var presenter = ShopDataPresenter.Create(m_clientData);
        for (int index = 0; index < section.MysteryBoostCount; index++)
        {
            UIShop_Boost.Item slot = section.GetMisteryBoostInfoData(index);
            UISubMysteryBoost card = slot.linkedTrm.Require<UISubMysteryBoost>();
            presenter.Setup(slot.dkShopItem);
            card.UpdateView(presenter);
            card.OnClickBuy = buyMysteryBoost;
        }

        // The position of a card picks its offer: the first card shows offer 0, the second offer
        // 1.
        foreach ((int index, UISubBoost card) in section.RandomBoostCards.Index())
        {
            BoostItemInfo offer = m_userPlayData.Shop.GetRandomBoostInfo(index);
            presenter.Setup(offer.ItemDataKey, offer.SoldOut);
            card.UpdateView(presenter);
            card.OnClickBuy = buyRandomBoost;
        }
    }

    private void buyPermanent(string dkShop)
    {
        // An earlier order may have come through while the player was asked to confirm.
        if (StorePurchase.IsOwned(dkShop))
            return;

        m_dkShop_permanent = dkShop;
        VornIAP.TryBuyProduct(dkShop, onBought, reason => StorePurchase.RestoreIfOwned(m_dkShop_permanent, reason));

        void onBought(string dkBought, StoreProduct product)
        {
            // The store may answer after the shop has been closed. What was paid for is granted in
            // either case, and only the notice to the advertiser depends on the task.
            StorePurchase.Grant(dkBought, product);
            if (!HasEnded)
                OnBuyMostPopular?.Invoke(dkBought);
        }
    }

    private static void buySuperCash(string dkShop) => VornIAP.TryBuyProduct(
        dkShop, StorePurchase.Grant, _ => SysMessage.ToastMessage(StringTable.GetText(FixedStr.TOAST_PURCHASE_FAIL)));

    private void buyMysteryBoost(string dkShop, int price)
    {
        SoundSystem.PlaySound(FixedSound.REWARD);
        trade(dkShop, price, () => VornFirebaseEvent.Log(FBEvent.FORMAT_Cash_Spend_MysteryBoost, dkShop));
    }

    private void buyRandomBoost(string dkShop, int price) => trade(dkShop, price, () =>
    {
        // TaskOfTrade has paid and granted the boost by the time this runs. The record is marked
        // as sold first, then the card if a shop is there to show it.
        m_userPlayData.Shop.SoldRandomBoost(dkShop);
        m_uiShop?.BuyRandomBoost(dkShop);
        UIShop_Result.OpenForPurchase(_app!, dkShop);
        VornFirebaseEvent.Log(FBEvent.Cash_Spend_BoostPurchase);
    });

    /// <param name="amount">What the card shows. A boost that has ended since does not make the pack smaller.</param>
    private void buyInstantCoin(string dkShop, BigNumber amount)
    {
        // The price is text in the game data. An unknown product, one without a demand entry, or
        // text that is not a whole number ends here, before the player is asked anything.
        if (!int.TryParse(m_clientData.Shop.Get(dkShop)?.DemandData.FirstOrDefault()?.Price, out int price))
            return;

        trade(dkProduct: "", price, () =>
        {
            // The stage id is read once the gems are spent, so the coins go to the stage being
            // played at that moment.
            m_userPlayData.Income(m_userPlayData.Stage.GetID(), amount);
            UIShop_Result.OpenForPurchase(_app!, dkShop, amount.GetTextDisplay());
            VornFirebaseEvent.Log(FBEvent.FORMAT_Cash_Spend_InstantCoint, dkShop);
        });
    }

    private void trade(string dkProduct, int price, Action onOk)
    {
        // Begin_SpendCash only opens the question, so there is time to set OnOk after it. The
        // action runs after a Yes that could be paid; a No or too few gems leaves it uncalled.
        var task = TaskOfTrade.Create(_app!);
        task.Begin_SpendCash(dkProduct, price);
        task.OnOk = onOk;
    }
}
