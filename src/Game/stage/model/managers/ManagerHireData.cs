namespace PellinoMagnar.Stage;

/// <summary>One department's list of candidates, and the timer after which it is renewed.</summary>
public struct ManagerHireData
{
    public float SessionDurationSec;

    /// <summary>What rewarded videos have taken off the wait.</summary>
    public float AdRewardTimeSec;
    public long RefreshTicks;
    public List<ManagerData> HireDataList;
    public List<int>? SoldOutIndexList;

    public readonly bool IsValid => HireDataList?.Count == InGameManagerSystem.HIRE_MAX;

    public static ManagerHireData CreateDefault() => new() { HireDataList = [] };

    public readonly bool CheckTimeOver(long nowTicks, out float remainSec)
    {
        remainSec = SessionDurationSec - AdRewardTimeSec - TimeUnit.Ticks(nowTicks - RefreshTicks).AsSec();
        return remainSec < 0;
    }

    public readonly bool IsSoldOutIndex(int index) => SoldOutIndexList?.Contains(index) ?? false;

    /// <summary>Returns the number of marks.</summary>
    public int SetToSoldOut(int index)
    {
        SoldOutIndexList ??= [];
        SoldOutIndexList.Add(index);
        return SoldOutIndexList.Count;
    }
}
