namespace PellinoMagnar.Stage;

/// <summary>What a manager's place shows of the skill. The default value is a skill that is ready.</summary>
public struct ActiveManagerSkillViewEvent : IGameEvent
{
    public ManagerAuraInfo AuraInfo;
    public TimeUnit RemainActivateTime;
    public TimeUnit RemainCoolTime;
    public TimeUnit CoolTime;

    public static ActiveManagerSkillViewEvent CreateFrom(ManagerAuraInfo auraInfo)
    {
        var viewEvent = new ActiveManagerSkillViewEvent { AuraInfo = auraInfo };
        viewEvent.UpdateTime();
        return viewEvent;
    }

    /// <summary>Brings the present phase's time up to date, and moves on by one phase if that is over.</summary>
    public void UpdateTime()
    {
        var elapsedSec = AuraInfo.CalcElapsedSec(Sys.NowTicks);
        if (AuraInfo.State == ManagerAuraState.ACTIVE)
        {
            RemainActivateTime = TimeUnit.Sec(AuraInfo.DurationSec - elapsedSec);
            if (RemainActivateTime.AsSec() < 0)
                AuraInfo.State = ManagerAuraState.COOLTIME;
        }
        else if (AuraInfo.State == ManagerAuraState.COOLTIME)
        {
            RemainCoolTime = TimeUnit.Sec(AuraInfo.DurationSec + AuraInfo.CoolTimeSec - elapsedSec);
            if (RemainCoolTime.AsSec() < 0)
            {
                AuraInfo.ManagerUID = 0;
                AuraInfo.State = ManagerAuraState.READY;
            }
        }
    }

    public void SetBeginTime()
    {
        AuraInfo.BeginActivatedTicks = Sys.NowTicks;
        RemainActivateTime = TimeUnit.Sec(AuraInfo.DurationSec);
        CoolTime = TimeUnit.Sec(AuraInfo.CoolTimeSec);
    }
}
