namespace PellinoMagnar.Design;

// Prices and level limits. A level-up cost is the price of the one step into levelTo, and costTotalAcc the sum of all
// steps from level 1 up to there, so several levels at once cost the difference of two totals.
public sealed partial class GameData_Stage
{
    private readonly Dictionary<(DTStageObjectData, BigNumber CostBase), RememberedChain<BigNumber>> m_costTotals = [];

    public BigNumber GetObjCost(string? dkObj) => m_stageObject.GetObjCost(dkObj);

    /// <summary>The purchase price of a floor, which is also the base of its level-up prices.</summary>
    public BigNumber GetFloorCostBase(string stageID, FloorNumber fn) =>
        m_stageObject.getFloorCost(m_stageInfo, m_stageDelayedFloor, stageID, fn, isGetDelayedFloor: false);

    /// <summary>The price of opening the lock below a floor.</summary>
    public BigNumber GetDelayedFloorCost(string stageID, FloorNumber fn) =>
        m_stageObject.getFloorCost(m_stageInfo, m_stageDelayedFloor, stageID, fn, isGetDelayedFloor: true);

    public BigNumber GetElevatorCostBase(string stageID) => GetObjCost(GetElevatorDataKey(stageID));

    public BigNumber GetDepotCostBase(string stageID) => GetObjCost(GetDepotDataKey(stageID));

    public int GetFloorMaxLevel(string stageID, FloorNumber fn) =>
        GetMaxLevel(StageObjectAddress.CreateForFloor(stageID, fn));

    public int GetElevatorMaxLevel(string stageID) => GetMaxLevel(StageObjectAddress.CreateForElevator(stageID));

    public int GetDepotMaxLevel(string stageID) => GetMaxLevel(StageObjectAddress.CreateForDepot(stageID));

    public BigNumber GetFloorLevelUpCost(string stageID, FloorNumber fn, int levelTo, out BigNumber costTotalAcc) =>
        GetLevelUpCost(StageObjectAddress.CreateForFloor(stageID, fn), levelTo, out costTotalAcc);

    public BigNumber GetElevatorLevelUpCost(string stageID, int levelTo, out BigNumber costTotalAcc) =>
        GetLevelUpCost(StageObjectAddress.CreateForElevator(stageID), levelTo, out costTotalAcc);

    public BigNumber GetDepotLevelUpCost(string stageID, int levelTo, out BigNumber costTotalAcc) =>
        GetLevelUpCost(StageObjectAddress.CreateForDepot(stageID), levelTo, out costTotalAcc);

    public int GetFloorMaxLevelByCost(string stageID, FloorNumber fn, int currLevel, BigNumber userCurrency) =>
        GetMaxLevelByCost(StageObjectAddress.CreateForFloor(stageID, fn), currLevel, userCurrency);

    public int GetElevatorMaxLevelByCost(string stageID, int currLevel, BigNumber userCurrency) =>
        GetMaxLevelByCost(StageObjectAddress.CreateForElevator(stageID), currLevel, userCurrency);

    public int GetDepotMaxLevelByCost(string stageID, int currLevel, BigNumber userCurrency) =>
        GetMaxLevelByCost(StageObjectAddress.CreateForDepot(stageID), currLevel, userCurrency);

    /// <summary>The key of the object's row in stage_objectdata.</summary>
    public string? GetDataKey(StageObjectAddress address) => address.Department switch
    {
        StageObjectType.FLOOR => GetFloorDataKey(address.StageID, address.Floor),
        StageObjectType.ELEVATOR => GetElevatorDataKey(address.StageID),
        StageObjectType.DEPOT => GetDepotDataKey(address.StageID),
        _ => null,
    };

    public int GetMaxLevel(StageObjectAddress address) =>
        m_stageObject.getObjectMaxLevel(GetDataKey(address), m_stageInfo.Require(address.StageID).MaxLevel);

    public BigNumber GetLevelUpCost(StageObjectAddress address, int levelTo, out BigNumber costTotalAcc) =>
        _calcLevelUpCost(GetDataKey(address), levelTo, getCostBase(address), out costTotalAcc);

    /// <summary>
    /// How far the coins reach: the highest milestone (or the maximum level) they pay for, and when they reach none,
    /// the highest level.
    /// </summary>
    public int GetMaxLevelByCost(StageObjectAddress address, int currLevel, BigNumber userCurrency) =>
        _calcObjMaxLevelByCost(
            GetDataKey(address), getCostBase(address), currLevel, userCurrency, GetMaxLevel(address));

    private BigNumber getCostBase(StageObjectAddress address) =>
        address.DepartmentIsFloor ? GetFloorCostBase(address.StageID, address.Floor) : GetObjCost(GetDataKey(address));

    private BigNumber _calcLevelUpCost(string? objDataKey, int levelTo, BigNumber costBase, out BigNumber costTotalAcc)
    {
        DTStageObjectData data = m_stageObject.Require(objDataKey);
        if (levelTo <= 1)
        {
            costTotalAcc = BigNumber.Zero;
            return levelTo == 1 && data.PurchasePriceFix >= 0 ? BigNumber.Create(data.PurchasePriceFix) : costBase;
        }

        RememberedChain<BigNumber> totals = getCostTotals(data, costBase);
        costTotalAcc = totals[levelTo];
        return costTotalAcc - totals[levelTo - 1];
    }

    private int _calcObjMaxLevelByCost(
        string? objDataKey, BigNumber costBase, int currLevel, BigNumber userCurrency, int limitLevel)
    {
        if (currLevel >= limitLevel)
            return limitLevel;

        DTStageObjectData data = m_stageObject.Require(objDataKey);
        RememberedChain<BigNumber> totals = getCostTotals(data, costBase);
        int reached = Math.Max(currLevel, 1);
        BigNumber budget = totals[reached] + userCurrency;

        // Totals never fall, so the last one within the budget is found by halving.
        for (int atMost = limitLevel; reached < atMost;)
        {
            int middle = (reached + atMost + 1) / 2;
            if (totals[middle] <= budget)
                reached = middle;
            else
                atMost = middle - 1;
        }

        int milestone = m_stageObjectUpgrade.GetReachedMilestone(data.DKEY_gradeData, reached);
        return reached < limitLevel && milestone > currLevel ? milestone : reached;
    }

    private RememberedChain<BigNumber> getCostTotals(DTStageObjectData data, BigNumber costBase)
    {
        if (!m_costTotals.TryGetValue((data, costBase), out RememberedChain<BigNumber>? totals))
            m_costTotals[(data, costBase)] = totals = new(walkCostTotals(data, costBase));
        return totals;
    }

    /// <summary>What it costs to get from level 1 to each level, starting with level 0.</summary>
    private IEnumerable<BigNumber> walkCostTotals(DTStageObjectData data, BigNumber cost)
    {
        List<int> milestones = GetUpgradeSortedTargets(data.DKEY_gradeData) ?? [];
        float mult = data.UpgradePriceMult;
        BigNumber total = BigNumber.Zero;
        yield return total;
        for (int level = 1; ; level++)
        {
            yield return total;
            if (milestones.Contains(level))
                mult = m_stageObjectUpgrade.GetPriceMult(data.DKEY_gradeData, level, mult);
            cost = cost.Multiply(mult);
            total += cost;
        }
    }
}
