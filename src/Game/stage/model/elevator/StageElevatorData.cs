namespace PellinoMagnar.Stage;

/// <summary>The elevator's plain record, with its position.</summary>
public struct StageElevatorData
{
    public string? DataKey;
    public int Level;

    /// <summary>The number of built floors.</summary>
    public int TotalFloor;

    /// <summary>The position in floors: 0 on the ground, and at a floor its display number.</summary>
    public float FloorProgress;
    public float DistancePerFloor;
    public float OutBoxViewCapacityMult;

    private StageElevatorMoveResult? m_moveResult;

    public static StageElevatorData Create(GameData clientData, string stageID, int totalFloor, int level) => new()
    {
        DataKey = clientData.Stage.GetElevatorDataKey(stageID),
        Level = level,
        TotalFloor = totalFloor,
        DistancePerFloor = clientData.DefaultSetting.ElevatorDistancePerFloor,
        OutBoxViewCapacityMult = clientData.DefaultSetting.ElevatorOutBoxViewCapacityMult,
    };

    /// <summary>Moves by that many floors, but never past the top built one. The next move reuses the result.</summary>
    public StageElevatorMoveResult Move(float amount)
    {
        m_moveResult ??= new StageElevatorMoveResult();
        m_moveResult.Calc(FloorProgress, amount);

        // A tree without floors still has its first branch to turn round at.
        m_moveResult.FloorProgress = Math.Min(m_moveResult.FloorProgress, Math.Max(TotalFloor, 1));
        FloorProgress = m_moveResult.FloorProgress;
        return m_moveResult;
    }

    public readonly bool CheckOnTop() => (int)FloorProgress >= TotalFloor;

    public readonly bool CheckOnBottom() => FloorProgress <= 0;
}
