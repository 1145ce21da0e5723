namespace PellinoMagnar.Flow;

/// <summary>The one place where gems are spent: asks, pays, grants the product if there is one, and reports.</summary>
public sealed class TaskOfTrade : TaskObject
{
    private GameData m_clientData = null!;
    private InGamePlayData m_userPlayData = null!;
    private BoostItemPresenter m_boostItemPresenter = null!;
    private string m_dkShopInfo = "";
    private int m_price;
    private UIShop_Boost_Result? m_uiMysteryBoostResult;
    private UIMsgBox? m_box;

    /// <summary>The gems are spent. Like <see cref="OnFail"/>, it may be set after the task has begun.</summary>
    public Action? OnOk { get; set; }

    /// <summary>The player agreed but has too few gems.</summary>
    public Action? OnFail { get; set; }

    /// <summary>Asked at Yes, for what can lapse while the box is open. False means that nothing is spent.</summary>
    public Func<bool>? IsStillWanted { get; set; }

    public static TaskOfTrade Create(GameApp app)
    {
        TaskOfTrade task = UtilCode.CreateObjectAs<TaskOfTrade>();
        task.m_clientData = app.GetClientData();
        task.m_userPlayData = app.GetUserPlayData();
        task.m_boostItemPresenter = BoostItemPresenter.Create(task.m_clientData);
        return task;
    }

    /// <summary>The box that asks before any purchase. It takes the place of one that is open.</summary>
    public static UIMsgBox OpenConfirmation() => UIMsgBox.CreateYesNo(
        StringTable.GetText(FixedStr.MSG_WARNING_CONFIRM_PURCHASE_TITLE),
        StringTable.GetText(FixedStr.MSG_WARNING_CONFIRM_PURCHASE_DESC),
        replace: true);

    public void Begin_SpendCash(int amount) => Begin_SpendCash("", amount);

    public void Begin_SpendCash(string dkShopInfo, int amount)
    {
        m_dkShopInfo = dkShopInfo;
        m_price = amount;

        UIMsgBox box = OpenConfirmation();
        box.OnClickYes = buy;
        box.OnClickNo = _endTask;
        endWith(box);
    }

    /// <summary>The task ends however the box goes, unless it has moved on to another box by then.</summary>
    private void endWith(UIMsgBox box)
    {
        m_box = box;

        // Added, not assigned: a box that was taken over from an earlier trade must end that one too.
        box.OnClose += end;
        box.OnUIDestoyed += end;

        void end()
        {
            if (m_box == box && !HasEnded)
                _endTask();
        }
    }

    private void buy()
    {
        if (HasEnded || IsStillWanted?.Invoke() == false)
            return;

        if (!m_userPlayData.TrySpendCash(m_price))
        {
            OnFail?.Invoke();
            endWith(UIMsgBox.CreateOk(
                StringTable.GetText(FixedStr.MSG_WARNING_INSUFFICIENT_CASH_TITLE),
                StringTable.GetText(FixedStr.MSG_WARNING_INSUFFICIENT_CASH_DESC)));
            return;
        }

        if (m_clientData.Shop.Get(m_dkShopInfo) is { } offer)
            grant(offer.DKEY_item_product);
        OnOk?.Invoke();
        _endTask();
    }

    private void grant(string dkItem)
    {
        var inventory = TaskOfInventory.Create();
        inventory.OnRandomResult = showRandomResult;
        inventory.Insert(dkItem);
        TryDestroy(inventory);
        if (UISys.TryGetPopupUI(out UIBoostPopup? boosts))
            boosts.Refresh(m_userPlayData.Inven.Boost);
    }

    private void showRandomResult(string dkBoost, DTItemInfoData boost)
    {
        GameApp app = _app!;
        m_boostItemPresenter.Setup(dkBoost, boost);
        m_uiMysteryBoostResult = UIShop_Boost_Result.Open();
        m_uiMysteryBoostResult.UpdateView(m_boostItemPresenter, m_price);
        m_uiMysteryBoostResult.OnClickBuyAgain = () =>
        {
            // Closed first, or every round would stack above the last and in the end hide a purchase's result.
            m_uiMysteryBoostResult.Close();
            Create(app).Begin_SpendCash(m_dkShopInfo, m_price);
        };
    }
}
