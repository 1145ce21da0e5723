namespace PellinoMagnar.Save;

/// <summary>The saved leave times: one entry for each stage, and one for the game as a whole.</summary>
public struct PlayTimeData
{
    public const string DK_TOTALPLAYTIME = "-1";

    public List<TimeDataItem> TimeList;
}

/// <summary>When a stage was last left, in local ticks.</summary>
public struct TimeDataItem
{
    public string StageID;
    public long LeaveTicks;
    public long TotalPlayTicks;
}
