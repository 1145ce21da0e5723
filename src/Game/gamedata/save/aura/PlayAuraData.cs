namespace PellinoMagnar.Save;

/// <summary>The saved timed effects: manager skills, income boosters and each chapter's video boost.</summary>
public struct PlayAuraData
{
    public List<ManagerAuraInfo> ManagerAuraInfoList;

    /// <summary>A booster that has run out stays here until the next sweep.</summary>
    public List<IncomeBoosterInfo> IncomeBoosterInfoList;
    public List<ChapterAdBoostData> AdBoostList;

    public void AddManagerBuff(ulong uid, long beginTicks, long duration, long coolTime) => getList().Put(
        aura => aura.ManagerUID == uid,
        ManagerAuraInfo.CreateActive(uid) with
        {
            DurationSec = duration,
            BeginActivatedTicks = beginTicks,
            CoolTimeSec = coolTime,
        });

    public void DeleteManagerBuff(ulong uid) => getList().RemoveFirst(aura => aura.ManagerUID == uid);

    public ManagerAuraInfo GetManagerBuff(ulong uid) =>
        getList().Find(aura => aura.ManagerUID == uid) with { ManagerUID = uid };

    /// <summary>Extends the stage's booster of this effect, or starts one.</summary>
    public void AddIncomeBooster(string stageID, string itemID, int mult, long durationSec, long nowTicks)
    {
        var isExtended = getBoosterList().UpdateFirst(
            booster => booster.StageID == stageID && booster.ItemID == itemID,
            booster => booster with { DurationSec = booster.DurationSec + durationSec });
        if (!isExtended)
        {
            getBoosterList().Add(new()
            {
                StageID = stageID,
                ItemID = itemID,
                DurationSec = durationSec,
                BeginTicks = nowTicks,
                Mult = mult,
            });
        }
    }

    /// <summary>The time until the first running booster ends; zero when none runs.</summary>
    public TimeUnit CalcRemainTime(long nowTicks)
    {
        var shortestSec = float.PositiveInfinity;
        foreach (IncomeBoosterInfo booster in getBoosterList())
        {
            if (booster.IsRunning(nowTicks))
                shortestSec = Math.Min(shortestSec, booster.CalcRemainSec(nowTicks));
        }

        return float.IsFinite(shortestSec) ? TimeUnit.Sec(shortestSec) : TimeUnit.Zero;
    }

    /// <summary>Running boosters add up, whichever stage they were started in; without any the factor is 1.</summary>
    public int CalcIncomeBoosterMult(long nowTicks)
    {
        var sum = 0;
        foreach (IncomeBoosterInfo booster in getBoosterList())
            sum += booster.IsRunning(nowTicks) ? booster.Mult : 0;

        return sum == 0 ? 1 : sum;
    }

    public void RemoveIncomeBoosterOverTime(long nowTicks) =>
        getBoosterList().RemoveAll(booster => !booster.IsRunning(nowTicks));

    public List<IncomeBoosterInfo> GetIncomeBoostListOf(string stageID) =>
        getBoosterList().FindAll(booster => booster.StageID == stageID);

    public void AddAdBoost(string dkChapter, float timeSec)
    {
        var ticks = TimeUnit.Sec(timeSec).AsTicks();
        var isExtended = getAdBoostList().UpdateFirst(
            boost => boost.ChapterDataKey == dkChapter,
            boost => boost with { EndTicks = boost.EndTicks + ticks });
        if (!isExtended)
            getAdBoostList().Add(new() { ChapterDataKey = dkChapter, EndTicks = Sys.NowTicks + ticks });
    }

    /// <summary>A boost that is found to have ended is removed.</summary>
    public TimeUnit GetAdBoostRemainTime(string dkChapter)
    {
        List<ChapterAdBoostData> boosts = getAdBoostList();
        var index = boosts.FindIndex(boost => boost.ChapterDataKey == dkChapter);
        var remainTicks = index < 0 ? 0 : boosts[index].EndTicks - Sys.NowTicks;
        if (remainTicks < 0)
            boosts.RemoveAt(index);

        return TimeUnit.Ticks(Math.Max(remainTicks, 0));
    }

    private List<ManagerAuraInfo> getList() => ManagerAuraInfoList ??= [];

    private List<IncomeBoosterInfo> getBoosterList() => IncomeBoosterInfoList ??= [];

    private List<ChapterAdBoostData> getAdBoostList() => AdBoostList ??= [];
}

/// <summary>When a chapter's video boost ends, in local ticks.</summary>
public struct ChapterAdBoostData
{
    public string ChapterDataKey;
    public long EndTicks;
}
