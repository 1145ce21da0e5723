namespace PellinoMagnar.Save;

/// <summary>
/// When each stage was last left, which is what its idle income is counted from. The stage being played is stamped at
/// every save. While its last absence is unpaid the stamp is set back by that absence, so that after a crash the
/// absence is still owed, and the time played is not.
/// </summary>
public sealed class InGamePlayTimeData : PlayDataTemplate<PlayTimeData>
{
    private readonly Dictionary<string, int> m_meta_stageID_item = [];
    private readonly long m_beginTicks = Sys.NowTicks;
    private string? m_playedStageID;
    private long m_unpaidTicks;

    private InGamePlayTimeData()
    {
    }

    /// <summary>The stage being played has been offered an income that is not paid yet.</summary>
    public bool OwesAbsence => m_unpaidTicks > 0;

    public static InGamePlayTimeData LoadFile(InGamePlayDataFile dataConverter)
    {
        var time = new InGamePlayTimeData();
        if (!time.TryLoadFromConverter(dataConverter))
            time.OnLeaveStage(PlayTimeData.DK_TOTALPLAYTIME);

        time.removeDuplicateData();
        time.setupMetaData();
        return time;
    }

    public override string GetFileName() => SaveEntry.Time;

    /// <summary>Play begins on the stage. The unpaid absence is owed until <see cref="ResetOfflineTime"/>.</summary>
    public void OnEnterStage(string stageID, TimeUnit unpaid)
    {
        m_playedStageID = stageID;
        m_unpaidTicks = unpaid.AsTicks();
    }

    /// <summary>Does nothing before a stage is entered: the offline income still needs its leave time.</summary>
    public void StampPlayedStage()
    {
        if (m_playedStageID is not null)
            OnLeaveStage(m_playedStageID);
    }

    /// <summary>A stage that is left for the first time is found by the look-ups only after the next load.</summary>
    public void OnLeaveStage(string stageID)
    {
        TimeDataItem item = find(stageID) ?? new TimeDataItem { StageID = stageID };
        item.LeaveTicks = Sys.NowTicks - (stageID == m_playedStageID ? m_unpaidTicks : 0);
        m_data.TimeList.Put(other => other.StageID == stageID, item);
    }

    /// <summary>Zero for a stage that was never left, or when the clock has been set back since.</summary>
    public TimeUnit CalcOfflineTime(long nowTicks, string stageID) =>
        TimeUnit.Ticks(Math.Max(nowTicks - GetStageLeaveTicks(stageID, nowTicks), 0));

    public long GetStageLeaveTicks(string stageID, long nowTicks) => find(stageID)?.LeaveTicks ?? nowTicks;

    /// <summary>The stage's idle income has been paid.</summary>
    public void ResetOfflineTime(long nowTicks, string stageID)
    {
        if (stageID == m_playedStageID)
            m_unpaidTicks = 0;

        if (m_meta_stageID_item.TryGetValue(stageID, out var index))
            m_data.TimeList[index] = m_data.TimeList[index] with { LeaveTicks = nowTicks };
    }

    public TimeUnit CalcTotalPlayTime() =>
        TimeUnit.Ticks((find(PlayTimeData.DK_TOTALPLAYTIME)?.TotalPlayTicks ?? 0) + Sys.NowTicks - m_beginTicks);

    private TimeDataItem? find(string stageID) =>
        m_meta_stageID_item.TryGetValue(stageID, out var index) ? m_data.TimeList[index] : null;

    private void removeDuplicateData() =>
        m_data.TimeList = [.. m_data.TimeList.GroupBy(item => item.StageID, (_, items) => items.Last())];

    private void setupMetaData()
    {
        foreach ((int index, TimeDataItem item) in m_data.TimeList.Index())
            m_meta_stageID_item[item.StageID] = index;
    }
}
