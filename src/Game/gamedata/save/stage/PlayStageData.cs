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

    /// <summary>Takes off what the tables have no stats for: the save may be edited, or older than they are.</summary>
    internal void FitTo(GameData_Stage design)
    {
        if (!design.HasStage(StageID))
            return;

        var maxFloors = design.GetMaxFloorCount(StageID);
        if (FloorLevelList.Count > maxFloors)
        {
            SystemLog.Warning($"{StageID} has only {maxFloors} floors; the saved ones above them are dropped.");
            FloorLevelList.RemoveRange(maxFloors, FloorLevelList.Count - maxFloors);
        }

        for (var index = 0; index < FloorLevelList.Count; index++)
        {
            var maxLevel = design.GetFloorMaxLevel(StageID, FloorNumber.Index(index));
            FloorLevelList[index] = Math.Clamp(FloorLevelList[index], 1, maxLevel);
        }

        var lowestLevel = Math.Min(FloorLevelList.Count, 1);
        ElevatorLevel = Math.Clamp(ElevatorLevel, lowestLevel, design.GetElevatorMaxLevel(StageID));
        DepotLevel = Math.Clamp(DepotLevel, lowestLevel, design.GetDepotMaxLevel(StageID));
        Lock.FitTo(FloorLevelList.Count);
    }
}
