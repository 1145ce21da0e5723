namespace PellinoMagnar.Stage;

/// <summary>
/// The overgrowth above every fifth floor: the player pays to have it pruned, waits, and opens it with a tap. Its
/// progress lives in the saved <see cref="LockInfo"/>, so the wait goes on while the game is closed.
/// </summary>
public sealed class StageFloorLock : Component
{
    public const int StepUnpaid = 0;
    public const int StepWorking = 1;
    public const int StepFinished = 2;
    public const int StepOpened = 3;

    /// <summary>How long the opened lock is seen to fall away before it stands above the next block.</summary>
    private const float OpeningSeconds = 2;

    private GameData m_clientData = null!;
    private InGamePlayData m_userPlayData = null!;
    private StageBuilding m_building = null!;
    private StageFloorLockView m_lockView = null!;
    private BigNumber m_cost;
    private int m_lockStep;
    private TimeUnit m_reduceTimeByAd;

    private InGamePlayStageData StageData => m_userPlayData.Stage;

    /// <summary>The tree has grown up to the lock. Above a stage's last floor there is none.</summary>
    private bool IsReached =>
        StageData.ActiveFloorCount == StageData.LockFloor && StageData.LockFloor < StageData.GetMaxFloorCount();

    private FloorNumber FloorAbove => StageData.GetLockFloor().GetNext();

    private TimeUnit WorkTime => m_clientData.Stage.GetDelayedFloorTime(StageData.GetID(), FloorAbove);

    private bool IsWaitRunning => isAt(StepWorking) && StageData.GetUnlockRemainTicks().AsSec() >= 0;

    public static StageFloorLock Create(
        GameData clientData, InGamePlayData userPlayData, StageBuilding building, StageFloorLockView view, Node? parent)
    {
        StageFloorLock floorLock = UtilCode.CreateObjectAs<StageFloorLock>();
        floorLock.m_clientData = clientData;
        floorLock.m_userPlayData = userPlayData;
        floorLock.m_building = building;
        floorLock.m_lockView = view;
        floorLock.Node.SetParent(parent);
        floorLock.initComponents();
        return floorLock;
    }

    /// <summary>Brings the lock in line with the saved step and the wallet.</summary>
    public void CheckCondition()
    {
        if (!IsReached)
            return;

        m_lockStep = StageData.LockStep;
        if (m_lockStep >= StepOpened)
        {
            setNextLock();
            m_building.SetLockFloor(StageData.LockFloor);
            return;
        }

        setBaseInformation();
        m_lockView.SetStep(m_lockStep);
        m_lockView.CheckPurchase(m_userPlayData.GetCoinAmount());
        m_lockView.SetAd(m_userPlayData.Ad.CheckAbleToGetReward_DelayedFloor());
        m_building.UpdateFloorExpandOnFloorLock();
    }

    protected override void OnStep()
    {
        if (m_lockStep != StepWorking)
            return;

        TimeUnit remain = StageData.GetUnlockRemainTicks();
        if (remain.AsSec() < 0)
            onClickWorking();
        else
            m_lockView.UpdateTimerView(remain, StageData.GetCashByTime(m_userPlayData), m_userPlayData.Ad);
    }

    private void initComponents()
    {
        m_reduceTimeByAd = TimeUnit.Sec(
            m_clientData.DefaultSetting.GetDefault().DelayedFloorSetting.DelayedFloorADViewRewardTimeSecond);
        m_lockView.SetAdInfo(m_reduceTimeByAd);
        m_lockView.OnClickPrune = onClickPrune;
        m_lockView.OnClickWorking = onClickWorking;
        m_lockView.OnClickPurchaseCash = onClickPurchaseByCash;
        m_lockView.OnClickWorkDone = onClickWorkDone;
        m_lockView.OnClickAd = onClickAd;
    }

    private void setBaseInformation()
    {
        m_cost = m_clientData.Stage.GetDelayedFloorCost(StageData.GetID(), FloorAbove);
        m_lockView.SetupView(WorkTime, m_cost, null);
    }

    // Every handler asks this first: a button outlives its step by an animation, and a dialog by any length of time.
    private bool isAt(int step) => IsReached && StageData.LockStep == step;

    private void nextStep()
    {
        m_lockStep = StageData.NextLockStep();
        m_lockView.SetStep(m_lockStep);
    }

    private void onClickPrune()
    {
        if (!isAt(StepUnpaid) || !m_userPlayData.TrySpendCoin(m_cost))
            return;

        StageData.SetWorkTicks(WorkTime);
        nextStep();
        GameFunc.SaveAndUploadData();
    }

    private void onClickWorking()
    {
        if (isAt(StepWorking))
            nextStep();
    }

    // The price is that of the tap, however long the question stays open. The spent gems bring the save forward, and
    // the step changes within the same call, so that save holds both.
    private void onClickPurchaseByCash()
    {
        int cash = StageData.GetCashByTime(m_userPlayData);
        if (!IsWaitRunning || m_userPlayData.Inven.Cash.GetTotalAmount() < cash || !GameApp.TryGet(out GameApp? app))
            return;

        var trade = TaskOfTrade.Create(app);
        trade.IsStillWanted = () => this.IsAlive() && IsWaitRunning;
        trade.OnOk = onClickWorking;
        trade.Begin_SpendCash(cash);
    }

    private void onClickAd()
    {
        bool isAvailable = m_userPlayData.Ad.CheckAbleToGetReward_DelayedFloor();
        m_lockView.SetAd(isAvailable);
        if (isAvailable && IsWaitRunning)
            TaskOfAd.Begin(m_userPlayData, TaskOfAppLovinMax.Prune_SkipTime, ableToGetReward: true, onGetReward, this);
    }

    private void onGetReward()
    {
        m_userPlayData.Ad.OnGetReward_DelayedFloor();
        StageData.ReduceUnlockTimeSec(m_reduceTimeByAd.AsSec());
        m_lockView.SetAd(m_userPlayData.Ad.CheckAbleToGetReward_DelayedFloor());
        GameFunc.SaveAndUploadData();
    }

    private void onClickWorkDone()
    {
        if (!isAt(StepFinished))
            return;

        nextStep();
        VornFirebaseEvent.Log(FBEvent.FORMAT_Prune_Complete_Floor, StageData.GetID(), StageData.LockFloor);
        setNextLock();
        StartRoutine(moveUpOnceOpen());
        m_building.CheckAndUpdateToUpgrade();
    }

    private void setNextLock() =>
        StageData.SetNewLock(FloorNumber.Display(StageData.LockFloor + LockInfo.FloorsPerBlock));

    private IEnumerable<Wait> moveUpOnceOpen()
    {
        yield return Wait.Seconds(OpeningSeconds);

        // In this order, for a rich player may have reached the next lock by now.
        m_lockView.SetInit();
        m_building.SetLockFloor(StageData.LockFloor);
    }
}
