namespace PellinoMagnar.Stage;

/// <summary>The rules of hiring: how a candidate is drawn, what it costs and which id it gets.</summary>
public sealed class InGameManagerSystem
{
    public const int HIRE_MAX = 3;

    // Both are set by SetupData, before anything else is called.
    private GameData m_clientData = null!;
    private InventoryManager m_invenManager = null!;

    public static InGameManagerSystem Create() => new();

    public void SetupData(GameData gameData, InventoryManager inventory)
    {
        m_clientData = gameData;
        m_invenManager = inventory;
    }

    /// <summary>The id of the next manager to join. Candidates share it until one of them is hired.</summary>
    public ulong CreateUID() => m_invenManager.MaxUID + 1;

    public BigNumber CalcCost(string stageID, int purchaseCount, ManagerGrade grade, StageObjectType department) =>
        getObjData(stageID, department) is { } table ? calcCost(table, purchaseCount, grade) : BigNumber.Zero;

    public int GetRefreshTimeSec(string stageID, StageObjectType department) =>
        getObjData(stageID, department)?.QueueListResetCooltimeSecond ?? 0;

    /// <summary>Draws the candidate for one place of a department's list. It has no look yet.</summary>
    public ManagerData GetHireManagerData(
        int orderIndex, string stageID, int purchaseCount, StageObjectType department) =>
        getObjData(stageID, department) is { } table
            ? genRandomHireData(table, orderIndex, stageID, purchaseCount, department)
            : default;

    private static BigNumber calcCost(DTManagerInfoData table, int purchaseCount, ManagerGrade grade)
    {
        var price = BigNumber.Create(new BigInteger(table.PurchasePriceBase));
        for (var i = 0; i < purchaseCount; i++)
            price = price.Multiply(table.PurchasePriceMult);

        return price.Multiply(ofGrade(table.PurchasePriceMultByGrade, grade));
    }

    // A grade that the table does not cover is treated as the nearest that it does.
    private static T ofGrade<T>(IReadOnlyList<T> byGrade, ManagerGrade grade) =>
        byGrade[Math.Clamp((int)grade, 0, byGrade.Count - 1)];

    private DTManagerInfoData? getObjData(string stageID, StageObjectType department)
    {
        DTManagerHiringSetting setting = m_clientData.Stage.GetManagerHiringSetting(stageID);
        return department switch
        {
            StageObjectType.FLOOR => m_clientData.Manager.Get(setting.DKEY_managerHiringSetting_Floor),
            StageObjectType.ELEVATOR => m_clientData.Manager.Get(setting.DKEY_managerHiringSetting_Elevator),
            StageObjectType.DEPOT => m_clientData.Manager.Get(setting.DKEY_managerHiringSetting_Depot),
            _ => null,
        };
    }

    private ManagerData genRandomHireData(
        DTManagerInfoData table, int orderIndex, string stageID, int purchaseCount, StageObjectType department)
    {
        var name = $"{pick(table.NameList1)} {pick(table.NameList2)}";
        ManagerGrade grade = int.TryParse(draw(table.DKEY_gradeGatcha), out var number)
            ? (ManagerGrade)number
            : ManagerGrade.COMMON;
        if (orderIndex == 0 && InGameTutorialSystem.IsLockFunctions)
            grade = ManagerGrade.COMMON;

        var manager = ManagerData.New(name, grade, department, draw(ofGrade(table.DKEY_skillGatcha, grade)));
        manager.CalcCost(this, stageID, purchaseCount);
        manager.ReGenUID(this);
        return manager;

        static string pick(IReadOnlyList<string> names) => names[UtilCode.GetRandom(names.Count)];

        string draw(string dkRandom) => m_clientData.RandomInfo.GetRandomItem(dkRandom)?.DKEY_contentID ?? "";
    }
}
