namespace PellinoMagnar.Design;

/// <summary>The floor locks. Each is listed under the floor above it, the one it delays.</summary>
public sealed class GameData_StageDelayedFloor : DTStageDelayedFloor
{
    public static GameData_StageDelayedFloor Load(GameData.LoadOption loadOp) => new()
    {
        StageDelayedFloor = GameData.Deserialize<Dictionary<string, DTDelayedFloorData>>("stage_delayedfloor", loadOp),
    };

    public DTDelayedFloorData? GetDelayedFloorData(string dataKey, FloorNumber fn) =>
        getDataMap(dataKey)?.Find(fn.AsDisplay());

    public List<FloorNumber>? GetSortedDelayedFloorList(string dataKey) =>
        getDataMap(dataKey)?.SortedNumbers(dataKey).Select(FloorNumber.Display).ToList();

    /// <summary>The base time scaled by this lock and all below it, cut to whole seconds after each factor.</summary>
    public TimeUnit GetDelayedFloorTime(string dataKey, FloorNumber fn, TimeUnit baseTime)
    {
        if (GetDelayedFloorData(dataKey, fn) is null)
            return TimeUnit.Zero;

        float sec = MathF.Truncate(baseTime.AsSec());
        foreach (FloorNumber floor in GetSortedDelayedFloorList(dataKey) ?? [])
        {
            if (floor.AsIndex() <= fn.AsIndex() && GetDelayedFloorData(dataKey, floor) is { } floorLock)
                sec = MathF.Truncate(floorLock.DelayedTimeMult * sec);
        }

        return TimeUnit.Sec(sec);
    }

    public int GetDelayedFloorCashPerTime(string dataKey, FloorNumber fn) =>
        GetDelayedFloorData(dataKey, fn)?.CostMeasure ?? 0;

    private Dictionary<string, DTDelayedFloorData>? getDataMap(string dataKey) => StageDelayedFloor.Find(dataKey);
}
