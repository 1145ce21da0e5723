namespace PellinoMagnar.Stage;

/// <summary>Where a floor worker is on its path: 0 at the basket, 1 at the fruit.</summary>
public record struct FloorWorkData(float PathPos01);

/// <summary>A floor's plain record. Copies share the work list, so a view reads the positions in place.</summary>
public struct StageFloorData
{
    public string DataKey;

    /// <summary>0 for a floor that is not built.</summary>
    public int Level;
    public int FloorDisplay;
    public float PathDistance;
    public string StageID;
    public List<FloorWorkData> WorkData;

    public static StageFloorData Create(GameData clientData, string stageID, int floorDisplay, int level) => new()
    {
        DataKey = clientData.Stage.GetFloorDataKey(stageID, FloorNumber.Display(floorDisplay)),
        Level = level,
        FloorDisplay = floorDisplay,
        PathDistance = clientData.DefaultSetting.FloorDistance,
        StageID = stageID,
        WorkData = [],
    };

    public readonly void SetWorkerCount(int count)
    {
        WorkData.Clear();
        WorkData.AddRange(new FloorWorkData[count]);
    }

    public readonly void SetWorkerPosition(int index, float f) => WorkData[index] = new FloorWorkData(f);
}
