namespace PellinoMagnar.Stage;

/// <summary>The tree's floors. All of them exist from the start; only the built ones work.</summary>
public sealed partial class StageBuilding : Component
{
    private readonly List<StageFloor> m_floorList = [];
    private InGamePlayData m_userPlayData = null!;

    private InGamePlayStageData StageData => m_userPlayData.Stage;

    public StageFloor GetFloor(FloorNumber fn) => m_floorList[fn.AsIndex()];

    /// <summary>The highest built floor; index -1 while there is none.</summary>
    public FloorNumber GetTopFloorNumber() => StageData.GetTopFloor();

    /// <summary>What the built floors, or only those with a manager, pick in a second before any skill.</summary>
    public BigNumber CalcTotal(bool checkManagerExist)
    {
        BigNumber total = BigNumber.Zero;
        for (int i = 0; i < StageData.ActiveFloorCount; i++)
        {
            if (!checkManagerExist || managerAt(FloorNumber.Index(i)).IsValid)
                total += m_floorList[i].CalcTotal();
        }

        return total;
    }

    public void SetManagerBuff(ManagerBuffEvent buffEvent)
    {
        if (UtilCode.CheckIndex(m_floorList, buffEvent.Index))
            m_floorList[buffEvent.Index].SetBuffEvent(buffEvent);
    }

    private ManagerData managerAt(FloorNumber fn) =>
        m_userPlayData.Inven.Manager.GetDeployed(StageData.GetFloorAddr(fn));
}
