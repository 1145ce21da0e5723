namespace PellinoMagnar.Stage;

/// <summary>An object's stats at its level, and what it moves in a second with them, before any skill.</summary>
public sealed class GameObjectStatus
{
    private readonly GameData m_refGameData;
    private int m_level = 1;
    private LevelStats m_stats;

    private GameObjectStatus(GameData gameData) => m_refGameData = gameData;

    public int Level => m_level;
    public short Unit => m_stats.Unit;
    public BigNumber Capacity => m_stats.Capacity;
    public float MoveSpeed => m_stats.MoveSpeed;
    public BigNumber ActionSpeed => m_stats.ActionSpeed;

    public static GameObjectStatus New(GameData gameData) => new(gameData);

    public static GameObjectStatus AtLevel(GameData gameData, string? objDataKey, int level)
    {
        GameObjectStatus status = New(gameData);
        status.CalcStatByLevel(objDataKey, level);
        return status;
    }

    public void CalcStatByLevel(string? objDataKey, int level)
    {
        m_stats = m_refGameData.Stage.GetStats(objDataKey, level);
        m_level = Math.Max(level, 1);
    }

    public BigNumber CalcFloorTotal(DTDefaultSettingData setting) =>
        calcTotal(setting.StageSetting.FloorDistanceDefault * 2, workCount: 1);

    public BigNumber CalcElevatorTotal(int floorCount, DTDefaultSettingData setting) =>
        calcTotal(floorCount * setting.StageSetting.ElevatorDistanceDefault * 2, workCount: 2);

    public BigNumber CalcDepotTotal(DTDefaultSettingData setting) =>
        calcTotal(setting.StageSetting.DepotDistanceDefault * 2, workCount: 2);

    /// <param name="moveDistance">The way there and back.</param>
    /// <param name="workCount">How often a load is handled on one trip: picked, or loaded and unloaded.</param>
    private BigNumber calcTotal(float moveDistance, int workCount)
    {
        decimal walkTime = (decimal)UtilCode.SafeDivideByZero(moveDistance, MoveSpeed);
        BigNumber workTime = (Capacity / ActionSpeed).Multiply(workCount);
        return Capacity.Multiply(Unit) / workTime.Add(walkTime);
    }
}
