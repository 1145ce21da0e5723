using System.Runtime.InteropServices;

namespace PellinoMagnar.Save;

/// <summary>The timed effects. All of them follow the wall clock, so they run on while the game is closed.</summary>
public sealed class InGamePlayAuraData : PlayDataTemplate<PlayAuraData>
{
    // Far above any booster, and low enough that their sum cannot wrap round into a negative income.
    private const int HighestBoosterMult = 100_000;

    private readonly GameData m_clientData;
    private readonly InGamePlayData m_userPlayData;
    private readonly GameEventQueue m_gameEventQueue = new();

    private InGamePlayAuraData(GameData clientData, InGamePlayData userPlayData)
    {
        m_clientData = clientData;
        m_userPlayData = userPlayData;
    }

    /// <summary>The number of managers that have used their skill.</summary>
    public int Count => m_data.ManagerAuraInfoList.Count;

    private bool HasDoubleIncome => m_userPlayData.Inven.Permanent.Has_DoubleIncome();

    public static InGamePlayAuraData LoadFile(
        GameData clientData, InGamePlayData userPlayData, InGamePlayDataFile dataConverter)
    {
        var auras = new InGamePlayAuraData(clientData, userPlayData);
        auras.TryLoadFromConverter(dataConverter);
        return auras;
    }

    /// <summary>Reads the record from its loose file instead of the bundle.</summary>
    public static InGamePlayAuraData Load(GameData clientData, InGamePlayData userPlayData)
    {
        var auras = new InGamePlayAuraData(clientData, userPlayData);
        auras.tryLoadLooseFile();
        return auras;
    }

    public override string GetFileName() => SaveEntry.Aura;

    public void AddManagerAura(ulong uid, long duration, long coolTime) =>
        m_data.AddManagerBuff(uid, Sys.NowTicks, duration, coolTime);

    public void DeleteManagerAura(ulong uid) => m_data.DeleteManagerBuff(uid);

    /// <summary>The stored record. Only <see cref="ManagerAuraInfo.CalcState"/> knows if a cool-down is over.</summary>
    public ManagerAuraInfo GetManagerAura(ulong uid) => m_data.GetManagerBuff(uid);

    public ManagerAuraInfo GetByArrayIndex(int index) => m_data.ManagerAuraInfoList[index];

    /// <summary>Ends an active skill now, and starts its full cool-down.</summary>
    public void CancelManagerAura(ulong uid) => m_data.ManagerAuraInfoList.UpdateFirst(
        aura => aura.ManagerUID == uid && aura.State != ManagerAuraState.COOLTIME,
        aura => aura with
        {
            State = ManagerAuraState.COOLTIME,
            BeginActivatedTicks = Sys.NowTicks - TimeUnit.Sec(aura.DurationSec).AsTicks(),
        });

    public bool CheckManagerAuraActive(ulong managerUID) => GetManagerAura(managerUID).NeedBuffEffect;

    /// <summary>Queues the event that takes the manager's skill off the object where it stands.</summary>
    public void CancelBuff(ManagerData managerInfo)
    {
        if (m_clientData.Manager.GetSkill(managerInfo.SkillID) is { } skill)
        {
            DTAuraEffectData? effect = m_clientData.AuraEffect.Get(skill.DKEY_aura_info);
            m_gameEventQueue.PushBack(ManagerBuffEvent.Create(managerInfo, default, effect));
        }
    }

    /// <summary>Ends the skills whose time is over. The caller drains the returned queue.</summary>
    public GameEventQueue UpdateState()
    {
        var now = Sys.NowTicks;
        m_data.ManagerAuraInfoList.RemoveAll(aura => aura.ManagerUID == 0);
        foreach (ref ManagerAuraInfo aura in CollectionsMarshal.AsSpan(m_data.ManagerAuraInfoList))
        {
            var isOver = aura.NeedBuffEffect && aura.CalcElapsedSec(now) > aura.DurationSec;
            if (isOver && m_userPlayData.Inven.Manager.Get(aura.ManagerUID) is { IsValid: true } manager)
            {
                CancelBuff(manager);
                aura.State = ManagerAuraState.COOLTIME;
            }
        }

        return m_gameEventQueue;
    }

    public void AddIncomeBooster(string stageID, string itemID, long duration, int mult) =>
        m_data.AddIncomeBooster(stageID, itemID, mult, duration, Sys.NowTicks);

    /// <summary>The running boosters, the chapter's video boost and double income, as one factor.</summary>
    public int GetIncomeBoosterMult(string stageID)
    {
        float mult = m_data.CalcIncomeBoosterMult(Sys.NowTicks);
        mult *= GetAdBoostMult(stageID);
        return (int)MathF.Round(HasDoubleIncome ? mult * 2 : mult, MidpointRounding.ToEven);
    }

    /// <summary>The factor of the video boost while it runs in the stage's chapter, else 1.</summary>
    public float GetAdBoostMult(string stageID) =>
        GetAdBoostRemainTime(m_clientData.World.GetChapterDataKey(stageID)).AsSec() > 0
            ? m_clientData.DefaultSetting.GetAdBoostSetting().BlessADViewIncomeMult
            : 1;

    /// <summary>The time to show beside the current stage's income factor; endless for double income.</summary>
    public TimeUnit GetIncomeBoosterRemainTime()
    {
        TimeUnit adBoost = GetAdBoostRemainTime(m_userPlayData.Stage.GetChapterDataKey());
        TimeUnit booster = m_data.CalcRemainTime(Sys.NowTicks);
        if (adBoost.AsSec() > 0)
            return booster.AsSec() > 0 && booster.AsSec() < adBoost.AsSec() ? booster : adBoost;

        return HasDoubleIncome ? TimeUnit.Infinite : booster;
    }

    public void RemoveIncomeBoosterOverTime() => m_data.RemoveIncomeBoosterOverTime(Sys.NowTicks);

    public bool CheckAuraActivated(string dkAura) => indexOfBooster(dkAura) >= 0;

    /// <summary>Negative for a booster that has run out and is not swept yet.</summary>
    public TimeUnit CalcAuraRemainTime(string dkAura) => indexOfBooster(dkAura) is >= 0 and var index
        ? TimeUnit.Sec(m_data.IncomeBoosterInfoList[index].CalcRemainSec(Sys.NowTicks))
        : TimeUnit.Zero;

    public List<IncomeBoosterInfo> GetIncomeBoostListOf(string stageID) => m_data.GetIncomeBoostListOf(stageID);

    public void AddAdBoost(string dkChapter, float timeSec) => m_data.AddAdBoost(dkChapter, timeSec);

    public TimeUnit GetAdBoostRemainTime(string dkChapter) => m_data.GetAdBoostRemainTime(dkChapter);

    protected override void _repair() =>
        m_data.IncomeBoosterInfoList.RemoveAll(booster => booster.Mult is < 1 or > HighestBoosterMult);

    private int indexOfBooster(string dkAura) =>
        m_data.IncomeBoosterInfoList.FindIndex(booster => booster.ItemID == dkAura);
}
