/*
 * Follows income boosters, video boosts and manager skills through time, using the fixture's clock
 * instead of real waiting. Each test starts an effect through Play.Aura, moves the clock with Pass
 * or a restart, and reads the factor, the remaining time or the state. Whole seconds count, so the
 * tests probe just before and after a limit.
 */
namespace PellinoMagnar.Tests;

public sealed class TimedEffectTests : SaveFixture
{
    private int Factor => Play.Aura.GetIncomeBoosterMult(FirstStage);

    /// <summary>
    /// With several effects running this is the shortest remaining time; an endless one shows
    /// TimeUnit.Infinite.
    /// </summary>
    private float ShownSec => Play.Aura.GetIncomeBoosterRemainTime().AsSec();

    [Fact]
    public void Boosters_add_up_across_stages_and_the_same_one_used_twice_lasts_longer()
    {
        // The repeated booster runs 30 + 30 = 60 s and keeps its factor of 2. With the other
        // stage's 3 the sum is 5.
        Play.Aura.AddIncomeBooster(FirstStage, "500", 30, 2);
        Play.Aura.AddIncomeBooster(FirstStage, "500", 30, 2);
        Play.Aura.AddIncomeBooster(SecondStage, "510", 100, 3);
        Assert.Equal((5, 60), (Factor, ShownSec));

        // At 60.9 s the first booster still counts; at 61 s it is gone and the other has 100 - 61
        // = 39 s left.
        SaveAndRestart(awaySeconds: 60.9);
        Assert.Equal(5, Factor);
        Pass(0.1);
        Play.Aura.RemoveIncomeBoosterOverTime();

        Assert.Equal((3, 39), (Factor, ShownSec));
        Assert.False(Play.Aura.CheckAuraActivated("500"));
    }

    [Fact]
    public void The_video_boost_serves_its_own_chapter_and_double_income_never_ends()
    {
        Play.Inven.Permanent.Purchase("100001");
        Play.Aura.AddAdBoost("200", 500);
        Assert.Equal((2, TimeUnit.Infinite.AsSec()), (Factor, ShownSec));

        Play.Aura.AddAdBoost("100", 10);
        Assert.Equal(((int)(2 * Settings.BlessADViewSetting.BlessADViewIncomeMult), 10), (Factor, ShownSec));

        Pass(100);
        Assert.Equal(2, Factor);
        // The old boost ended long ago, so the new 10 s must run from now and not from that
        // earlier end.
        Play.Aura.AddAdBoost("100", 10);
        Assert.Equal(10, ShownSec);
    }

    [Fact]
    public void A_skill_that_has_run_out_is_taken_off_its_floor_once()
    {
        ManagerData manager = Hire(Play.Stage.GetFloorAddr(FloorNumber.Index(2)));
        Play.Aura.AddManagerAura(manager.UID, 30, 60);

        Pass(30);
        // At exactly 30 s no event is due yet. One second later a single event resets the floor's
        // factor to 1, and asking again yields nothing.
        Assert.False(Play.Aura.UpdateState().TryPopPront(out _));
        Pass(1);
        Assert.True(Play.Aura.UpdateState().TryPopPront(out IGameEvent? ended));

        ManagerBuffEvent buff = Assert.IsType<ManagerBuffEvent>(ended);
        Assert.Equal((StageObjectType.FLOOR, 2, 1f), (buff.Department, buff.Index, buff.CalcMult()));
        Assert.NotEqual(TargetParameter.NULL, buff.TargetParam);
        Assert.False(Play.Aura.UpdateState().TryPopPront(out _));
    }

    [Fact]
    public void A_cancelled_skill_cools_down_from_the_first_cancellation()
    {
        Play.Aura.AddManagerAura(1, 30, 60);
        Pass(10);
        Play.Aura.CancelManagerAura(1);
        // The first cancellation started the 60 s of cooling, of which 15 have passed, leaving 45.
        // Had the second one restarted it, 60 would remain.
        Pass(15);
        Play.Aura.CancelManagerAura(1);

        ManagerAuraInfo aura = Play.Aura.GetManagerAura(1);
        aura.CalcState(Sys.NowTicks);

        Assert.Equal((ManagerAuraState.COOLTIME, 45), (aura.State, aura.RemainTime.AsSec()));
    }

    /// <summary>
    /// The gauge is the remaining part of the current phase: 10.7 s counts as 10, leaving 20 of 30,
    /// and at 45 s the cooldown has 45 of 60 left. At 90 s it is still cooling with nothing left.
    /// </summary>
    [Theory]
    [InlineData(10.7, ManagerAuraState.ACTIVE, 20, 20f / 30)]
    [InlineData(30, ManagerAuraState.COOLTIME, 60, 1)]
    [InlineData(45, ManagerAuraState.COOLTIME, 45, 0.75f)]
    [InlineData(90, ManagerAuraState.COOLTIME, 0, 0)]
    [InlineData(90.5, ManagerAuraState.READY, 0, 0)]
    public void A_skill_is_active_then_cools_down_then_is_ready(
        double afterSec, ManagerAuraState state, float remainSec, float gauge)
    {
        Play.Aura.AddManagerAura(1, 30, 60);
        Pass(afterSec);

        ManagerAuraInfo aura = Play.Aura.GetManagerAura(1);
        aura.CalcState(Sys.NowTicks);

        Assert.Equal((state, remainSec, gauge), (aura.State, aura.RemainTime.AsSec(), aura.GaugeRatio));
    }
}
