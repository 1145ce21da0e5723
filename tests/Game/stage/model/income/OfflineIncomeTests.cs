/*
 * Checks what a stage pays for the time the player was away. The constructor opens a floor, staffs
 * the stage and enters it once; the tests then save, restart after a given absence and enter again
 * to get an offer. An offer stays owed until PayOfflineIncome is called, so entering and paying
 * are separate steps.
 */
namespace PellinoMagnar.Tests;

public sealed class OfflineIncomeTests : SaveFixture
{
    public OfflineIncomeTests()
    {
        Play.Stage.ExpandFirstFloor();
        StaffStage();
        enter();
    }

    private DTOfflineIncomeSetting Offline => Settings.OfflineIncomeSetting;

    [Fact]
    public void An_absence_counts_from_just_over_the_minimum_up_to_the_limit()
    {
        (int least, int most) = (Offline.OfflineIncomeTimeSecond, Offline.OfflineIncomeTimeLimitSecond);
        // An absence of exactly the minimum earns nothing, but one second more counts in full and
        // not just by the excess. Twice the limit counts as the limit.
        foreach ((int away, int counted) in new[] { (least, 0), (least + 1, least + 1), (most * 2, most) })
        {
            SaveAndRestart(away);

            Assert.Equal((float)counted / most, OfflineIncomeCalculator.GetOfflineTimePercent(FirstStage));
            BigNumber income = enter()?.Income ?? BigNumber.Zero;
            Assert.Equal(incomeOf(counted), income);
            Assert.Equal(counted == 0, income.IsZero);
            // Settles the absence before the next round, which would otherwise start with it still
            // owed.
            Play.PayOfflineIncome(FirstStage, income);
        }
    }

    [Fact]
    public void A_stage_earns_nothing_alone_while_one_department_has_no_manager()
    {
        Play.Inven.Manager.CancelDeploy(Play.Stage.GetDepotAddr());

        SaveAndRestart(1000);

        Assert.Null(enter());
        // Shows that the missing manager is the reason for the null above: the stage does have a
        // rate to earn at.
        Assert.False(GameFunc.CalcMinimumTotal().IsZero);
    }

    [Fact]
    public void Quitting_before_the_stage_is_entered_keeps_the_absence()
    {
        SaveAndRestart(1000);
        OfflineIncomeCalculator.GetOrCreate().OnAppQuit(Play);

        SaveAndRestart(500);

        // The stage was not entered between the two absences, so they add up: 1000 + 500.
        Assert.Equal(1500, enter()?.CountedTime.AsSec());
    }

    [Fact]
    public void An_absence_stays_owed_across_a_crash_until_it_is_paid_and_is_paid_once()
    {
        SaveAndRestart(1000);
        enter();
        // Time played after entering must not be added to the absence that is still owed.
        Pass(300);

        SaveAndRestart();
        OfflineIncomeOffer offer = enter()!.Value;
        Assert.Equal(1000, offer.CountedTime.AsSec());
        Play.PayOfflineIncome(FirstStage, offer.Income);
        Pass(300);

        SaveAndRestart();
        Assert.Null(enter());
    }

    [Fact]
    public void A_clock_set_back_gives_no_income()
    {
        Play.Save();
        var leaveTicks = Sys.NowTicks;
        CrashAndRestart();

        // Passes a present that lies one day before the leave. The difference would be negative
        // and must come out as 0.
        TimeUnit absent = Play.Time.CalcOfflineTime(leaveTicks - TimeSpan.TicksPerDay, FirstStage);

        Assert.Equal(0, absent.AsSec());
    }

    /// <summary>
    /// 100 s pass before the absence of 1000 s. With 600 and 350, triple has 500 s left and double
    /// 250 s. Where both run their factors add up to 5, so the average is (250 * 5 + 250 * 3 + 500
    /// * 1) / 1000 = 2.5.
    /// </summary>
    [Theory]
    [InlineData(5000, 0, 3)]
    [InlineData(5000, 5000, 5)]
    [InlineData(600, 0, 2)]
    [InlineData(600, 350, 2.5f)]
    [InlineData(50, 0, 1)]
    public void A_booster_counts_for_the_share_of_the_absence_it_covered(int tripleSec, int doubleSec, float factor)
    {
        Play.Aura.AddIncomeBooster(FirstStage, "510", tripleSec, 3);
        Play.Aura.AddIncomeBooster(FirstStage, "500", doubleSec, 2);
        Pass(100);

        SaveAndRestart(1000);

        Assert.Equal(incomeOf(1000, factor), enter()?.Income);
    }

    [Fact]
    public void Both_products_and_a_running_video_boost_multiply_the_income()
    {
        Play.Inven.Permanent.Purchase("100001");
        Play.Inven.Permanent.Purchase("100002");
        // 2000 s of boost outlast the absence, so it counts in full.
        Play.Aura.AddAdBoost("100", 2000);

        SaveAndRestart(1000);

        Assert.Equal(incomeOf(1000, 4 * Settings.BlessADViewSetting.BlessADViewIncomeMult), enter()?.Income);
    }

    [Fact]
    public void Instant_coins_come_from_the_open_stages_of_one_chapter()
    {
        BigNumber first = GameFunc.CalcInstantCoinPerSec("100", checkManagerExist: false);

        Play.World.PurchaseStage(SecondStage);

        Assert.True(GameFunc.CalcInstantCoinPerSec("100", checkManagerExist: false) > first);
        // The second stage has no managers yet, so it adds nothing when they are required.
        Assert.Equal(first, GameFunc.CalcInstantCoinPerSec("100", checkManagerExist: true));
        Assert.True(GameFunc.CalcInstantCoinPerSec("200", checkManagerExist: false).IsZero);
    }

    private OfflineIncomeOffer? enter() => OfflineIncomeCalculator.EnterStage(FirstStage, App);

    /// <summary>
    /// Takes the rate per second from the game itself, so the tests check the counted time and the
    /// factors, not the rate.
    /// </summary>
    private BigNumber incomeOf(int seconds, float factor = 1) =>
        GameFunc.CalcMinimumTotal().Multiply(seconds).Multiply(Offline.OfflineIncomeMult * factor);
}
