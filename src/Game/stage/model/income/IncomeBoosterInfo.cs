namespace PellinoMagnar.Stage;

/// <summary>The saved record of one income booster that has been started.</summary>
public struct IncomeBoosterInfo
{
    public string StageID;

    /// <summary>The key of the booster's effect, which boost items of several lengths share.</summary>
    public string ItemID;
    public long DurationSec;
    public long BeginTicks;
    public int Mult;

    public readonly long EndTicks => BeginTicks + (DurationSec * TimeSpan.TicksPerSecond);

    /// <summary>Whole seconds left; negative once the booster is over.</summary>
    public readonly float CalcRemainSec(long nowTicks) => DurationSec - TimeUnit.Ticks(nowTicks - BeginTicks).AsSec();

    public readonly bool IsRunning(long nowTicks) => CalcRemainSec(nowTicks) >= 0;
}
