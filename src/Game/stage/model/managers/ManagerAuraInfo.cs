namespace PellinoMagnar.Stage;

public enum ManagerAuraState
{
    READY = 0,
    ACTIVE = 1,
    COOLTIME = 2,
}

/// <summary>One use of a manager's skill: active for a time, then cooling down.</summary>
public struct ManagerAuraInfo
{
    public ulong ManagerUID;
    public ManagerAuraState State;
    public long DurationSec;
    public long BeginActivatedTicks;
    public long CoolTimeSec;

    /// <summary>The share of the present phase that is still to run, as of <see cref="CalcState"/>.</summary>
    [JsonIgnore] public float GaugeRatio;
    [JsonIgnore] public TimeUnit RemainTime;

    public readonly bool NeedBuffEffect => State == ManagerAuraState.ACTIVE;

    public static ManagerAuraInfo CreateReady(ulong uid) => new() { ManagerUID = uid };

    public static ManagerAuraInfo CreateActive(ulong uid) =>
        new() { ManagerUID = uid, State = ManagerAuraState.ACTIVE };

    /// <summary>Whole seconds since the skill was started.</summary>
    public readonly float CalcElapsedSec(long nowTicks) => TimeUnit.Ticks(nowTicks - BeginActivatedTicks).AsSec();

    /// <summary>Works out the phase, its remaining time and its gauge from the clock alone.</summary>
    public void CalcState(long nowTicks)
    {
        if (nowTicks - BeginActivatedTicks > (DurationSec + CoolTimeSec) * TimeSpan.TicksPerSecond)
        {
            State = ManagerAuraState.READY;
            return;
        }

        var elapsedSec = CalcElapsedSec(nowTicks);
        var isActive = elapsedSec < DurationSec;
        var remainSec = (isActive ? DurationSec : DurationSec + CoolTimeSec) - elapsedSec;
        State = isActive ? ManagerAuraState.ACTIVE : ManagerAuraState.COOLTIME;
        RemainTime = TimeUnit.Sec(remainSec);
        GaugeRatio = UtilCode.SafeDivideByZero(remainSec, isActive ? DurationSec : CoolTimeSec);
    }
}
