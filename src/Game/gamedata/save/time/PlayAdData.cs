namespace PellinoMagnar.Save;

/// <summary>The saved counters of rewarded videos.</summary>
public struct PlayAdData
{
    /// <summary>Rewards granted so far, for any feature.</summary>
    public int ConfirmCount;
    public AdDataItem HireManagerAdData;
    public AdDataItem DelayedAdData;
}

/// <summary>The videos that count against one feature's limit.</summary>
public struct AdDataItem
{
    public int ViewRewardCount;
    public long LastRewardTicks;

    /// <summary>Gives one counted view back.</summary>
    public void UseViewCount() => ViewRewardCount = Math.Max(ViewRewardCount - 1, 0);
}
