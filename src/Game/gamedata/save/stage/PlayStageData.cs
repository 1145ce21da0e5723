namespace PellinoMagnar.Save;

/// <summary>The saved levels and floor lock of one stage id. A level of 0 is an object not yet built.</summary>
public struct PlayStageData
{
    public string StageID;
    public int ElevatorLevel;
    public int DepotLevel;

    /// <summary>One level for each floor bought, from the lowest up.</summary>
    public List<int> FloorLevelList;
    public float PlayTimeSec;
    public LockInfo Lock;

    public static PlayStageData CreateDefault(string stageID) =>
        new() { StageID = stageID, FloorLevelList = [], Lock = LockInfo.CreateDefault() };

    /// <summary>Builds a first floor, the elevator and the depot, all at level 1.</summary>
    public void CreateBaseObject()
    {
        FloorLevelList.Add(1);
        ElevatorLevel = 1;
        DepotLevel = 1;
    }
}
