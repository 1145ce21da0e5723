/*
 * Plays through the lock that stops a player from adding floors: it is paid for, waited out or
 * shortened, and then opened, after which it moves up. Most tests start a stage with five floors
 * just below the lock, press the buttons of its view, and read LockFloor, LockStep and the wallet.
 * Restarts and crashes in between check that the state comes back from the save.
 */
namespace PellinoMagnar.Tests;

public sealed class FloorLockTests
{
    /// <summary>
    /// These are values of LockStep as the save holds them, so they must stay in line with the
    /// game's own numbers.
    /// </summary>
    private const int Unpaid = 0;
    private const int Working = 1;
    private const int Finished = 2;

    private static readonly SaveRecipe s_locked = Saves.Early with { Floors = 5, Coins = BigNumber.Zero };

    [Fact]
    public void The_lock_is_paid_waited_out_across_a_restart_and_opened()
    {
        using var game = Player.StartInStage(s_locked);
        (BigNumber price, TimeSpan wait) = termsOf(game);
        // The second tap of the pair must not pay again or skip a step. The player gets exactly
        // the price, so the wallet ends at zero.
        game.GiveCoins(price).LookAt(6).DoubleTap("Button_Prune");
        Assert.Equal((Working, BigNumber.Zero), (game.PlayData.Stage.LockStep, game.Coins));

        // The wait is spent in two halves with the game closed. After the first half the lock must
        // still be working, and only both together finish it.
        game.Restart(away: wait / 2).EnterStage();
        Assert.Equal(Working, game.PlayData.Stage.LockStep);

        game.Restart(away: wait / 2).EnterStage().LookAt(6).DoubleTap("Button_Done");
        // LockFloor holds the last floor below the lock, so 10 puts the lock in the place of floor
        // 11.
        Assert.Equal((10, Unpaid), (game.PlayData.Stage.LockFloor, game.PlayData.Stage.LockStep));

        game.GiveCoins(game.Floor(5).CalcExpandCost()).Wait(2).LookAt(5).Tap("Button_Expand");
        Assert.Equal(6, game.Floors);
        Assert.Same(game.FloorView(11).Node.Parent, game.Get<StageFloorLockView>().Node.Parent);
    }

    /// <summary>
    /// Floors 1 to 5 share the place of floor 6, and 6 to 10 that of floor 11: a lock floor of 6 is
    /// already in the second block.
    /// </summary>
    [Theory]
    [InlineData(1, 6)]
    [InlineData(5, 6)]
    [InlineData(6, 11)]
    [InlineData(10, 11)]
    public void The_lock_stands_just_above_the_block_of_five_that_holds_its_floor(int lockFloor, int slot)
    {
        using var game = Player.StartInStage(s_locked);

        game.Stage.Building.SetLockFloor(lockFloor);

        Assert.Same(game.FloorView(slot).Node.Parent, game.Get<StageFloorLockView>().Node.Parent);
    }

    [Fact]
    public void A_coin_short_does_not_start_the_pruning()
    {
        using var game = Player.StartInStage(s_locked);
        BigNumber almost = termsOf(game).Price - BigNumber.Create(1);
        Assert.False(game.GiveCoins(almost).LookAt(6).Wait(1).CanTap("Button_Prune"));

        // Calls the handler directly, since the button can't be tapped. The handler must check the
        // price itself and not rely on the button.
        game.Get<StageFloorLockView>().OnClickPrune!();

        Assert.Equal((Unpaid, almost), (game.PlayData.Stage.LockStep, game.Coins));
    }

    /// <summary>
    /// The factor is the share of the wait that passes while the question is open. At 0.5 the gems
    /// are paid; at 1.5 the wait is already over and the lock finishes without charge.
    /// </summary>
    [Theory]
    [InlineData(0.5, true)]
    [InlineData(1.5, false)]
    public void Gems_end_the_wait_at_the_price_shown_unless_it_ran_out_before_the_answer(double hesitation, bool pays)
    {
        using var game = Player.StartInStage(s_locked with { LockStep = Working });
        long gems = game.Gems;
        game.LookAt(6).Tap("Button_Instance");
        // Read before the clock jumps, because the amount charged must be the one shown when the
        // question opened.
        int price = int.Parse(game.TextOf("Button_Instance/Price"));

        game.JumpClock(termsOf(game).Wait * hesitation).Wait(1).Tap("BtnYes");

        Assert.Equal((Finished, pays ? gems - price : gems), (game.PlayData.Stage.LockStep, game.Gems));
    }

    [Fact]
    public void A_video_takes_its_time_off_the_wait()
    {
        using var game = Player.StartInStage(s_locked with { Floors = 10, LockStep = Working });
        int reward = game.ClientData.DefaultSetting.GetDefault().DelayedFloorSetting.DelayedFloorADViewRewardTimeSecond;
        double endedAt = endOfWait();

        game.LookAt(11).Tap("Button_Ads").WatchVideo();

        Assert.Equal(endedAt - reward, endOfWait(), tolerance: 1);

        // Clock time plus remaining wait stays the same while time merely passes, so the time
        // spent on the video does not disturb the comparison.
        double endOfWait() => game.Runtime.Clock.Time + game.PlayData.Stage.GetUnlockRemainTicks().AsSec();
    }

    // Paid for with coins, with gems or with a video's time: a crash soon after must not take it back.
    [Theory]
    [InlineData(Unpaid, "Button_Prune", Working)]
    [InlineData(Working, "Button_Instance", Finished)]
    [InlineData(Working, "Button_Ads", Working)]
    public void What_the_lock_was_given_outlives_a_crash_three_seconds_later(int step, string button, int paidStep)
    {
        using var game = Player.StartInStage(s_locked with { Floors = 10, LockStep = step, Gems = 10000 });
        if (step == Unpaid)
            game.GiveCoins(game.ClientData.Stage.GetDelayedFloorCost(game.PlayData.Stage.GetID(), FloorNumber.Display(11)));

        // What follows depends on the button: gems ask for a confirmation, a video has to be
        // watched, and coins need neither.
        game.LookAt(11).Tap(button);
        if (game.IsShown("BtnYes"))
            game.Tap("BtnYes");
        if (game.IsShown("UILocalVideo"))
            game.WatchVideo();
        game.Wait(3);
        (BigNumber coins, long gems, double endsAt) = (game.Coins, game.Gems, endOfWait());

        // The values were read before the crash, so they can only match if the payment had been
        // saved by then.
        game.Crash().Restart().EnterStage();

        Assert.Equal((paidStep, coins, gems), (game.PlayData.Stage.LockStep, game.Coins, game.Gems));
        if (paidStep == Working)
            Assert.Equal(endsAt, endOfWait(), tolerance: 1);

        // In seconds since the year 1: a float would round them to an hour.
        double endOfWait() => (double)Sys.NowTicks / TimeSpan.TicksPerSecond
            + game.PlayData.Stage.GetUnlockRemainTicks().AsSec();
    }

    [Fact]
    public void The_next_lock_can_be_paid_by_a_player_who_reaches_it_while_the_last_one_still_falls()
    {
        using var game = Player.StartInStage(
            s_locked with { LockStep = Finished, Coins = BigNumber.Create(BigInteger.Pow(10, 30)) });
        game.LookAt(6).Tap("Button_Done");
        // Adds floors 6 to 10 through the handler without waiting for the old lock to finish
        // falling. The huge sum of coins covers them and the next lock.
        for (int floor = 6; floor <= 10; floor++)
            game.Stage.Building.OnClickExpandFloor!();

        game.Wait(3).LookAt(11).Tap("Button_Prune");

        Assert.Equal((10, Working), (game.PlayData.Stage.LockFloor, game.PlayData.Stage.LockStep));
    }

    [Fact]
    public void A_lock_saved_as_open_moves_up_at_loading()
    {
        // Step 3 is the state after Finished. Loading must turn it into an unpaid lock at the next
        // block, or floor 5 would offer no way to expand.
        using var game = Player.StartInStage(s_locked with { LockStep = 3 });

        Assert.Equal((10, Unpaid), (game.PlayData.Stage.LockFloor, game.PlayData.Stage.LockStep));
        Assert.True(game.LookAt(5).IsShown("Button_Expand"));
    }

    /// <summary>
    /// Floor 6 is where the first lock stands, so these terms hold only for tests that start with
    /// five floors.
    /// </summary>
    private static (BigNumber Price, TimeSpan Wait) termsOf(Player game)
    {
        (string stageID, FloorNumber sixth) = (game.PlayData.Stage.GetID(), FloorNumber.Display(6));
        return (
            game.ClientData.Stage.GetDelayedFloorCost(stageID, sixth),
            TimeSpan.FromSeconds(game.ClientData.Stage.GetDelayedFloorTime(stageID, sixth).AsSec()));
    }
}
