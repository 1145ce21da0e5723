/*
 * Keeps one view counter for each of two features, with the limits and cool-downs read from the
 * default settings at every query. All queries, even those for the remaining time, pass through
 * update, which may lower the saved counter before it answers. The OnGetReward methods raise the
 * counter and restart the cool-down. ConfirmCount is separate and changes only through
 * AddConfirmCount.
 */
namespace PellinoMagnar.Save;

/// <summary>
/// Limits the videos that hurry a hiring list or a floor lock. Once the cool-down after the last one has passed, each
/// query gives one view back.
/// </summary>
public sealed class InGamePlayAdData : PlayDataTemplate<PlayAdData>
{
    private readonly GameData m_clientData;

    private InGamePlayAdData(GameData clientData) => m_clientData = clientData;

    public static InGamePlayAdData LoadFile(GameData clientData, InGamePlayDataFile dataConverter)
    {
        var ads = new InGamePlayAdData(clientData);
        ads.TryLoadFromConverter(dataConverter);
        return ads;
    }

    public override string GetFileName() => SaveEntry.Ad;

    public bool CheckAbleToGetReward_HireManager() => updateHireManager().ViewsLeft > 0;

    public bool CheckAbleToGetReward_DelayedFloor() => updateDelayedFloor().ViewsLeft > 0;

    public TimeUnit CalcRemainTimeToHireReset() => updateHireManager().RemainTime;

    public TimeUnit CalcRemainTimeToStageLockReset() => updateDelayedFloor().RemainTime;

    public void OnGetReward_HireManager() => countView(ref m_data.HireManagerAdData);

    public void OnGetReward_DelayedFloor() => countView(ref m_data.DelayedAdData);

    public void AddConfirmCount() => m_data.ConfirmCount++;

    public int GetConfirmCount() => m_data.ConfirmCount;

    /// <summary>
    /// Takes the counter by reference because AdDataItem is a struct, and a copy would lose the
    /// change. The limit is not tested here, so ask the matching CheckAbleToGetReward method first.
    /// </summary>
    private static void countView(ref AdDataItem counter)
    {
        counter.ViewRewardCount++;
        counter.LastRewardTicks = Sys.NowTicks;
    }

    private static (int ViewsLeft, TimeUnit RemainTime) update(ref AdDataItem counter, int limit, int coolTimeSec)
    {
        var elapsedSec = TimeUnit.Ticks(Sys.NowTicks - counter.LastRewardTicks).AsSec();
        // With a limit of 5, a cool-down of 600 and 5 views counted, a query after 601 seconds
        // lowers the count to 4 and returns 1 view left and -1 second. At exactly 600 seconds
        // nothing is given back. LastRewardTicks stays as it is, so the next query lowers the
        // count again, down to 0.
        if (elapsedSec > coolTimeSec)
            counter.UseViewCount();

        return (limit - counter.ViewRewardCount, TimeUnit.Sec(coolTimeSec - elapsedSec));
    }

    private (int ViewsLeft, TimeUnit RemainTime) updateHireManager()
    {
        DTManagerHiringRefreshSetting setting = m_clientData.DefaultSetting.GetDefault().ManagerHiringRefreshSetting;
        return update(
            ref m_data.HireManagerAdData, setting.ManagerHiringADViewCount, setting.ManagerHiringADViewCooltimeSecond);
    }

    private (int ViewsLeft, TimeUnit RemainTime) updateDelayedFloor()
    {
        DTDelayedFloorSetting setting = m_clientData.DefaultSetting.GetDefault().DelayedFloorSetting;
        return update(
            ref m_data.DelayedAdData, setting.DelayedFloorADViewCount, setting.DelayedFloorADViewCooltimeSecond);
    }
}
