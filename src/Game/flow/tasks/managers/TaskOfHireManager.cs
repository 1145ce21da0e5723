/*
 * Links the hiring popup to a HireManagerFunc, which holds the offers for one kind of place, and
 * to the play data that a hire changes. Begin creates the function, and create wires the popup's
 * events and shows the first list before Begin stores the address. A renewal by timer, by gems or
 * by video goes through the function and is then drawn again. A hire runs from the question box to
 * onHire, which takes the coins, changes the play data, redraws the popup and saves.
 */
namespace PellinoMagnar.Flow;

/// <summary>Runs the hiring popup for one place: renews the list, takes the price and seats the manager.</summary>
public sealed class TaskOfHireManager : InGameTask
{
    private ContextOfManagerTask m_ctx = null!;
    private HireManagerFunc m_func = null!;
    private UIHireManagerPopup m_uiHireManager = null!;
    private StageObjectAddress m_addr;

    /// <summary>Whoever is hired now goes straight to work.</summary>
    public bool IsForVacantPlace => m_ctx.playData.Inven.Manager.GetDeployed(m_addr).IsNull;

    /// <summary>The box that last asked whether to hire a candidate.</summary>
    public UIMsgBox? Question { get; private set; }

    private int RenewalPrice =>
        m_ctx.clientData.DefaultSetting.GetDefault().ManagerHiringRefreshSetting.ManagerHiringListRefreshCashPrice;

    private bool HasVideo => m_ctx.playData.Ad.CheckAbleToGetReward_HireManager();

    public static TaskOfHireManager Begin<T>(
        ContextOfManagerTask context, StageGradeObject obj, StageObjectView objView, StageObjectAddress addr)
        where T : HireManagerFunc, new()
    {
        TaskOfHireManager task = create(context, HireManagerFunc.Create<T>(obj, objView, context));
        // The popup is already built and filled by now, so nothing that runs inside create may
        // read m_addr or IsForVacantPlace.
        task.m_addr = addr;
        return task;
    }

    public override void OnChangeCurrency(string stageID, BigNumber coin) => m_uiHireManager.UpdateCheckCost(coin);

    protected override void OnStep()
    {
        if (!HasEnded)
            m_uiHireManager.UpdateTimer(m_ctx.playData.Ad);
    }

    private static TaskOfHireManager create(ContextOfManagerTask context, HireManagerFunc func)
    {
        TaskOfHireManager task = UtilCode.CreateObjectAs<TaskOfHireManager>();
        task.m_ctx = context;
        task.m_func = func;
        task.initComponents();
        return task;
    }

    private void initComponents()
    {
        m_uiHireManager = UIHireManagerPopup.Create();
        m_uiHireManager.OnClose = onClose;
        m_uiHireManager.OnUIDestoyed = _endTask;
        m_uiHireManager.OnReduceRefreshTimeByCash = onReduceRefreshTimeByCash;
        m_uiHireManager.OnRefresh = onRefresh;
        m_uiHireManager.OnTryHire = onTryHire;
        m_uiHireManager.OnClickAd = onClickAd;
        refreshAndUpdate(force: false);
    }

    /// <summary>
    /// With force false the function decides whether a new list is due; the gem purchase passes
    /// true to get one regardless of the timer.
    /// </summary>
    private void refreshAndUpdate(bool force)
    {
        showRenewalOffers();
        m_func.RefreshData(force);
        showCandidates();
    }

    private void showRenewalOffers()
    {
        m_uiHireManager.SetAd(HasVideo);
        m_uiHireManager.UpdateCash(RenewalPrice);
    }

    private void showCandidates()
    {
        m_uiHireManager.UpdateView(m_func.GetHireData(), createPresenter());
        m_uiHireManager.UpdateCheckCost(m_ctx.playData.GetCoinAmount());
    }

    private ManagerDataPresenter createPresenter() => ManagerDataPresenter.Create(m_ctx.clientData, m_ctx.stageID);

    /// <summary>A renewal draws a new list object, while new prices and marks leave the old one in place.</summary>
    private bool isOnOffer(ManagerHireData offers) => offers.HireDataList == m_func.GetHireData().HireDataList;

    private void onRefresh() => refreshAndUpdate(force: false);

    private void onReduceRefreshTimeByCash()
    {
        // Remembered before the trade begins, so that IsStillWanted turns false once the list has
        // been replaced in the meantime or the popup's task has ended.
        ManagerHireData offers = m_func.GetHireData();
        var trade = TaskOfTrade.Create(_app!);
        trade.Begin_SpendCash(RenewalPrice);
        trade.IsStillWanted = () => !HasEnded && isOnOffer(offers);
        trade.OnOk = () =>
        {
            SoundSystem.PlaySound(FixedSound.MANAGER_HIRING_OPEN);
            refreshAndUpdate(force: true);
        };
    }

    private void onClickAd()
    {
        // Asked again at the click, because the button may have been drawn while a video was still
        // available. The offers are redrawn either way.
        if (HasVideo)
        {
            TaskOfAd.Begin(
                m_ctx.playData, TaskOfAppLovinMax.Manager_Reset_Hiring_List, true, onGetReward, feature: this);
        }

        showRenewalOffers();
    }

    private void onGetReward()
    {
        // The video adds time through the function instead of forcing a renewal, so the candidates
        // are redrawn from its present data.
        m_func.AddAdRewardTime();
        showCandidates();
        m_ctx.playData.Ad.OnGetReward_HireManager();
    }

    private void onTryHire(ManagerData manager, int index)
    {
        ManagerHireData offers = m_func.GetHireData();
        Question = UIMsgBox.CreateYesNo(
            StringTable.GetText(FixedStr.MSG_WARNING_MANAGER_HIRING_TITLE),
            StringTable.GetText(FixedStr.MSG_WARNING_MANAGER_HIRING_DESC));

        // The list may be renewed behind the box. The chosen manager still comes, but from no slot of the new one.
        Question.OnClickYes = () => onHire(manager, isOnOffer(offers) ? index : null);
    }

    private void onHire(ManagerData manager, int? index)
    {
        // The order matters: an ended task returns before _tryPay can take coins, and a failed
        // payment returns before anything below has changed.
        if (HasEnded || !_tryPay(m_ctx.stageID, manager.Cost))
            return;

        InGamePlayData playData = m_ctx.playData;
        // A null index marks nothing. If slot 2 was chosen and the list is unchanged, slot 2
        // becomes sold out; after a renewal, slot 2 holds another candidate and must stay on sale.
        if (index is { } slot)
            playData.HireManager.SetToSoldOut(manager.Department, slot);
        // The UID is renewed before the manager enters the inventory, where managers are looked up
        // by it.
        manager.ReGenUID(m_ctx.managerSys);
        manager.SetStage(m_addr.StageID);
        playData.Inven.Manager.Add(ItemAsManager.Create(manager));
        m_func.OnHireComplete();
        // Must be asked before DeployAt, which fills the place and would make the answer false. If
        // somebody already works there, the new manager stays in the inventory without a post.
        if (IsForVacantPlace)
        {
            manager.DeployAt(m_addr);
            m_func.UpdateManager(manager, m_addr);
        }

        // Runs once the new manager is in the inventory and before the redraw, so that the popup
        // shows the updated prices.
        playData.HireManager.UpdateCost(m_ctx.managerSys);
        showCandidates();

        ManagerDataPresenter presenter = createPresenter();
        presenter.Setup(manager);
        UIHireManagerConfirmPopup.Create().UpdateView(presenter);
        // Saved last, so that the payment, the sold-out mark, the manager and the seat go into the
        // same save.
        GameFunc.SaveAndUploadData();
    }

    private void onClose()
    {
        // The function is told here, when the popup is closed; a popup that is destroyed without
        // closing goes straight to _endTask.
        m_func.OnTaskDone();
        _endTask();
    }
}
