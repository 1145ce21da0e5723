using System.Diagnostics.CodeAnalysis;

namespace PellinoMagnar.Stage;

/// <summary>One branch of the tree: its workers, their basket, and the price of the branch above.</summary>
public sealed class StageFloor : StageGradeObject
{
    private static readonly BigNumber s_lowestCashCost = BigNumber.Create(10);
    private static readonly BigNumber s_cashCostLimit = BigNumber.Create(30000);

    private StageFloorData m_playData;
    private ProductBox m_productBox = null!;
    private Node m_trmWorkerList = null!;
    private TransformContainer m_workerList = null!;
    private int m_productReceiveCount;
    private bool m_loggedCashOverflow;

    /// <summary>Kept until the level changes: the report asks for it whenever a coin arrives.</summary>
    private BigNumber? m_total;

    /// <summary>How many loads have been dropped into the basket since the stage was loaded.</summary>
    public int ProductReceiveCount => m_productReceiveCount;

    /// <summary>What waits in the basket for the elevator.</summary>
    public BigNumber BasketAmount => m_productBox.Amount;

    public bool IsFirstWorkerWaitingForTap => TryGetWorker(0, out FloorChar? worker) && worker.IsWaitingForTap;

    internal Node WorkerList => m_trmWorkerList;

    public static StageFloor Create(
        GameData clientData, InGamePlayData userPlayData, StageFloorData floorData, Node? parent)
    {
        StageFloor floor = _create<StageFloor>(clientData, userPlayData, parent);
        floor.m_productBox = ProductBox.CreateAt(floor.Node);
        floor.m_trmWorkerList = new Node("WorkerList", floor.Node);
        floor.m_workerList =
            TransformContainer.SetupAndClearChild(floor.m_trmWorkerList, _ => FloorChar.CreateFor(floor).Node, 0);
        floor.Setup(clientData, floorData);
        return floor;
    }

    /// <summary>Takes on a new level. The workers go on where they are, and the basket keeps its fruit.</summary>
    public void Setup(GameData clientData, StageFloorData playData)
    {
        m_playData = playData;
        _setupStatus(clientData, playData.DataKey, playData.Level);
        m_total = null;
        m_playData.SetWorkerCount(playData.Level > 0 ? Unit : 0);
        m_workerList.UpdateCount(m_playData.WorkData.Count);
        m_productBox.SetViewCapacity(Capacity.Multiply(clientData.DefaultSetting.FloorViewCapMult));
        for (int i = 0; TryGetWorker(i, out FloorChar? worker); i++)
            m_playData.SetWorkerPosition(i, worker.GetWorkPosition());
    }

    /// <summary>Takes on the level that the play data has now.</summary>
    public void SetupFromPlayData()
    {
        int level = _userPlayData.Stage.GetFloorLevel(GetFloorNumber());
        Setup(_clientData, StageFloorData.Create(_clientData, m_playData.StageID, m_playData.FloorDisplay, level));
    }

    /// <summary>Replaces the record and recounts the workers; the stats stay.</summary>
    public void UpdateData(StageFloorData playData)
    {
        m_playData = playData;
        UpdateWorker(TimeUnit.Zero);
    }

    public StageFloorData UpdateWorker(TimeUnit deltaTime)
    {
        m_workerList.UpdateCount(m_playData.WorkData.Count);
        for (int i = 0; TryGetWorker(i, out FloorChar? worker); i++)
        {
            worker.AddTime(deltaTime);
            m_playData.SetWorkerPosition(i, worker.GetWorkPosition());
            _pushEventFrom(worker);
        }

        return m_playData;
    }

    public void SendInput_Click(int index)
    {
        if (TryGetWorker(index, out FloorChar? worker))
            worker.OnInput_Click();
        else
            SystemLog.Error("Can't find floor char");
    }

    public bool CheckAbleToUpgrade(BigNumber userCoin) => _checkAbleToUpgrade(
        _clientData, StageObjectAddress.CreateForFloor(m_playData.StageID, GetFloorNumber()), userCoin);

    public FloorNumber GetFloorNumber() => FloorNumber.Display(m_playData.FloorDisplay);

    public StageFloorData GetPlayData() => m_playData;

    public float GetDistance() => m_playData.PathDistance;

    /// <summary>The coins that the floor above costs; zero on the stage's last floor.</summary>
    public BigNumber CalcExpandCost() => calcExpandCoinCost();

    /// <summary>The whole gems that the floor above costs, by the time it would take to earn its coins.</summary>
    public bool TryCalcExpandCashCost(out BigNumber needCash)
    {
        needCash = BigNumber.Zero;
        string dkChapter = _userPlayData.Stage.GetChapterDataKey(m_playData.StageID);
        BigNumber coinPerSec = GameFunc.CalcInstantCoinPerSec(dkChapter, checkManagerExist: true);
        if (coinPerSec.IsZero)
            return false;

        int secPerCash = _clientData.DefaultSetting.GetDefault().StageSetting.PurchaseFloorCashMeasureSecond;
        BigNumber cash = BigNumber.Devide(calcExpandCoinCost() / coinPerSec, BigNumber.Create(secPerCash));
        if (cash >= s_cashCostLimit)
        {
            logCashOverflow(cash);
            return false;
        }

        needCash = BigNumber.Max(cash, s_lowestCashCost);
        return true;
    }

    /// <summary>What the floor picks in a second, before any skill.</summary>
    public BigNumber CalcTotal() => m_total ??= _status.CalcFloorTotal(_clientData.DefaultSetting.GetDefault());

    public void AddProductAmount(BigNumber amount)
    {
        m_productBox.AddAmount(amount);
        _pushEvent(ProductViewEvent.Create(m_productBox, amount, showFloater: true));
        m_productReceiveCount++;
    }

    /// <summary>Takes up to <paramref name="amount"/> out of the basket and returns what it got.</summary>
    public BigNumber PopProductAmount(BigNumber amount)
    {
        BigNumber taken = m_productBox.PopAmount(amount);
        _pushEvent(ProductViewEvent.Create(m_productBox, amount, showFloater: false));
        return taken;
    }

    internal bool TryGetWorker(int index, [NotNullWhen(true)] out FloorChar? worker) =>
        m_workerList.TryGet(index, out worker) && index < m_workerList.Count;

    private BigNumber calcExpandCoinCost() =>
        m_playData.FloorDisplay < _clientData.Stage.GetMaxFloorCount(m_playData.StageID)
            ? _clientData.Stage.GetFloorCostBase(m_playData.StageID, GetFloorNumber().GetNext())
            : BigNumber.Zero;

    // The price is asked for at every coin change, so one line has to do.
    private void logCashOverflow(BigNumber cash)
    {
        if (m_loggedCashOverflow)
            return;

        m_loggedCashOverflow = true;
        SystemLog.WriteFormat(
            "Stage floor expand cash overflow : {0} < {1}", s_cashCostLimit.GetTextDisplay(), cash.GetTextDisplay());
    }
}
