namespace PellinoMagnar.Stage;

/// <summary>Where a depot worker is on its path: 0 at the depot, 1 at the elevator.</summary>
public record struct DepotWorkData(float PathPos01);

/// <summary>The depot's plain record. Copies share the work list, so the view reads the positions in place.</summary>
public struct StageDepotData
{
    public string? DataKey;
    public int Level;
    public float PathDistance;
    public List<DepotWorkData> WorkData;

    public static StageDepotData Create(GameData clientData, string stageID, int level) => new()
    {
        DataKey = clientData.Stage.GetDepotDataKey(stageID),
        Level = level,
        PathDistance = clientData.DefaultSetting.DepotDistance,
        WorkData = [default],
    };

    public readonly void SetWorkerCount(int count)
    {
        WorkData.Clear();
        WorkData.AddRange(new DepotWorkData[count]);
    }

    public readonly void SetWorkerPosition(int index, float f) => WorkData[index] = new DepotWorkData(f);
}
