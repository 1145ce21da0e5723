/*
 * Follows the jackpot visitor from his arrival through the offer and the video to the payout, then
 * checks the timetable of his visits by itself. The stage tests wait for or catch him and look at
 * the coins and the tasks left running. The timetable test needs no player: it feeds settings to
 * JackpotMan and draws 200 timetables for each row.
 */
namespace PellinoMagnar.Tests;

/// <summary>Nobody is hired in these saves, so every coin that arrives is the jackpot's.</summary>
public sealed class JackpotTests
{
    [Fact]
    public void Catching_the_visitor_and_watching_the_video_pays_what_was_offered()
    {
        using var game = Player.StartInStage(Saves.Early with { Coins = BigNumber.Zero });
        DTJackpotSetting setting = game.ClientData.DefaultSetting.GetJacpotSetting();
        BigNumber perSecond = GameFunc.CalcMinimumTotal();

        string offer = game.CatchJackpot().TextOf("UIJackpot/TxtAmount");
        Assert.False(game.IsShown(Player.JackpotVisitor));
        game.DoubleTap("BtnAd").WatchVideo();

        // The offer is known only as displayed text, so the wallet is compared as text too; the
        // two range checks below test the amount itself.
        Assert.Equal((offer, offer), (game.TextOf("UIJackpot_Result/TxtAmount"), game.Coins.GetTextDisplay()));
        Assert.True(game.Coins >= perSecond.Multiply(setting.JackpotRewardMinimumTimeSecond));
        Assert.True(game.Coins <= perSecond.Multiply(setting.JackpotRewardMaximumTimeSecond));
        Assert.False(game.Has<TaskOfAdJackpot>());
    }

    [Fact]
    public void A_visitor_who_is_ignored_leaves_and_a_skipped_video_pays_nothing()
    {
        using var game = Player.StartInStage(Saves.Early with { Coins = BigNumber.Zero });

        Assert.False(game.WaitForJackpot().Wait(10).IsShown(Player.JackpotVisitor));
        // Waits one second beyond the time allowed for a late reward, so a payout that was merely
        // delayed would still be caught.
        game.CatchJackpot().Tap("BtnAd").SkipVideo().Wait(TaskOfAppLovinMax.LateRewardSeconds + 1);

        Assert.Equal((BigNumber.Zero, false), (game.Coins, game.Has<TaskOfAdJackpot>()));
    }

    [Fact]
    public void Leaving_the_stage_takes_the_visitor_and_the_schedule_with_it()
    {
        using var game = Player.StartInStage(Saves.Early);

        game.WaitForJackpot().App.RestartStage();
        game.EnterStage();

        Assert.False(game.IsShown(Player.JackpotVisitor));
        // A schedule that survived the restart would stand beside the new one and make two.
        Assert.Single(game.All<TaskOfJackpotMan>());
    }

    [Theory]
    [InlineData(3600, 8, 180)]
    [InlineData(100, 5, 60)]
    [InlineData(3600, 0, 180)]
    public void A_timetable_begins_early_and_keeps_its_visits_apart(int period, int count, int gap)
    {
        using var tables = new TestTables(("defaultsetting", $$"""
            {"devDefault": {"jackpotSetting": {"jackpotRespawnTimeStandardSecond": {{period}},
              "jackpotRespawnCountInStandard": {{count}}, "jackpotRespawnMinimumCooltime": {{gap}} } } }
            """));
        var schedule = new JackpotMan();
        for (int draw = 0; draw < 200; draw++)
        {
            schedule.Begin(tables.Data.DefaultSetting);
            // The list holds moments counted from the start, while the loop below drains the same
            // timetable as waits between visits, so the waits must add up to the last moment, or
            // to 0 when there are no visits.
            List<int> times = schedule.CreateData();
            var waits = new List<float>();
            while (schedule.TryGetWaitTimeToNext(out TimeUnit wait))
                waits.Add(wait.AsSec());

            Assert.Equal((count, times.LastOrDefault()), (waits.Count, waits.Sum()));
            // Visits that don't fit may overrun the period: 5 visits 60 seconds apart need 300,
            // more than the period of 100, so 300 is the limit.
            Assert.InRange(waits.Sum(), 0, Math.Max(period, count * gap));
            // With a gap of 180 the first visit falls between 180 and 359 seconds. Take(1) lets an
            // empty timetable pass.
            Assert.All(waits.Take(1), first => Assert.InRange(first, gap, 2 * gap - 1));
            // Only the second wait may be shorter than the gap, down to one second.
            Assert.All(waits, (wait, index) => Assert.True(wait >= (index == 1 ? 1 : gap)));
        }
    }
}
