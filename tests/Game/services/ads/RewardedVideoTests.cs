/*
 * Plays rewarded videos against a controllable local source and checks that each request pays at
 * most once. Every test begins requests through ask, steers the video by watching, skipping or
 * failing it, and lets game time pass. Outcome then compares the rewards paid, the count kept in
 * the play data and whether a task is still alive, so a payment without its count, or a task left
 * behind, shows up.
 */
namespace PellinoMagnar.Tests;

public sealed class RewardedVideoTests : IDisposable
{
    private readonly Player m_game = Player.StartInStage(Saves.Early);
    private int m_rewards;

    private (int Rewards, int Counted, bool TaskLives) Outcome =>
        (m_rewards, m_game.PlayData.Ad.GetConfirmCount(), m_game.Has<TaskOfAd>());

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData(0f)]
    [InlineData(3f)] // By then the next video has been loaded.
    public void A_video_pays_once_when_both_its_reward_and_its_close_have_come(float? rewardAfterClose)
    {
        // Null sets no delay after the close; a number makes the reward arrive that many seconds
        // later.
        m_game.Videos.RewardAfterClose = rewardAfterClose is { } seconds ? TimeUnit.Sec(seconds) : null;
        ask();
        // The video has run its full length but is not closed yet, so nothing is paid and the task
        // lives on.
        m_game.Wait(UILocalVideo.Seconds + 1);
        Assert.Equal((0, 0, true), Outcome);

        m_game.WatchVideo().Wait(4);
        Assert.Equal((1, 1, false), Outcome);

        ask();
        // Waiting past LateRewardSeconds gives a doubled reward time to appear.
        m_game.WatchVideo().Wait(TaskOfAppLovinMax.LateRewardSeconds + 1);
        Assert.Equal((2, 2, false), Outcome);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_does_not_spoil_a_slowly_watched_next_one()
    {
        ask();
        m_game.Wait(1).Press(Key.Escape).Wait(1);
        // The second request comes while the first, closed early, may still be within its time for
        // a late reward. That time then runs out during the second video and must not end the new
        // request.
        ask();
        m_game.Wait(TaskOfAppLovinMax.LateRewardSeconds + 1);
        Assert.Equal(0, m_rewards);
        m_game.WatchVideo();
        Assert.Equal((1, 1, false), Outcome);

        ask();
        m_game.SkipVideo().Wait(TaskOfAppLovinMax.LateRewardSeconds + 1);
        Assert.Equal((1, 1, false), Outcome);
    }

    [Fact]
    public void Requests_that_find_no_video_end_in_one_notice_and_leave_no_wait_popup()
    {
        m_game.Videos.FailsToLoad = true;
        ask();
        m_game.Wait(3);
        ask();
        // The first request is now older than ReadyWaitSeconds, yet no notice has come: the wait
        // counts from the latest request, and both share one wait popup.
        m_game.Wait(TaskOfAppLovinMax.ReadyWaitSeconds - 1);
        Assert.Single(m_game.All<UINetworkDelay>());
        Assert.False(m_game.Has<UIMsgBox>());

        m_game.Wait(2);

        Assert.True(m_game.Sees(StringTable.GetText(FixedStr.MSG_WARNING_NO_ADS_READY_TITLE)));
        Assert.Single(m_game.All<UIMsgBox>());
        Assert.False(m_game.Has<UINetworkDelay>());
        Assert.Equal((0, 0, false), Outcome);
    }

    [Fact]
    public void A_video_that_cannot_be_played_ends_its_task_and_is_loaded_again()
    {
        m_game.Videos.FailsToDisplay = true;
        ask();
        m_game.Wait(1);
        Assert.Equal((0, 0, false), Outcome);

        m_game.Videos.FailsToDisplay = false;
        ask();
        m_game.WatchVideo();
        Assert.Equal((1, 1, false), Outcome);
    }

    [Fact]
    public void Failed_loads_are_retried_ever_more_slowly_until_one_succeeds()
    {
        var failures = new List<double>();
        m_game.Get<TaskOfAppLovinMax>().OnRewardedAdLoadFailedEvent = (_, _) => failures.Add(m_game.Runtime.Clock.Time);

        // The gaps double from 2 up to a limit of 64. The seven sum to 190 seconds, so an eighth
        // does not fit into 200.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], waitsWithin(200));
        m_game.Videos.FailsToLoad = false;
        // Covers the longest gap, so the pending retry succeeds and the series starts again at 2.
        // Within 10 seconds only 2 + 4 fit, as 8 more would end at 14.
        m_game.FastForward(64);
        Assert.Equal([2, 4], waitsWithin(10));

        double[] waitsWithin(int seconds)
        {
            failures.Clear();
            m_game.Videos.FailsToLoad = true;
            m_game.Videos.Load(TaskOfAppLovinMax.AD_Boost);
            m_game.Wait(seconds);
            // Pairs each failure with the next one to get the gaps, so n failures yield n - 1
            // values.
            return [.. failures.Zip(failures.Skip(1), (earlier, later) => Math.Round(later - earlier))];
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_late_reward_is_dropped_when_its_stage_or_its_popup_is_gone(bool leavesStage)
    {
        var popup = UIMsgBox.CreateOk("Offer", "Watch a video?");
        m_game.Videos.RewardAfterClose = TimeUnit.Sec(8);
        // The reward is due 8 seconds after the close, when the popup or stage is already gone.
        // Without a feature the request depends on the stage alone.
        ask(feature: leavesStage ? null : popup);
        m_game.WatchVideo();

        popup.Close();
        if (leavesStage)
            m_game.App.RestartStage();
        m_game.Wait(9);

        Assert.Equal((0, 0, false), Outcome);
    }

    [Fact]
    public void Ad_removal_pays_a_waiting_request_once_and_later_ones_without_a_video()
    {
        ask();
        m_game.PlayData.Inven.Permanent.Purchase(FixedShopProduct.ADREMOVE.ToDataKey());
        m_game.Frames(2);
        Assert.Equal((1, 1, false), Outcome);
        // The video was still open when the purchase paid for it, and watching it to the end must
        // not pay again.
        m_game.WatchVideo().Wait(1);

        ask();
        // Together these two requests add one reward and one count, since the second is not able
        // to get a reward.
        ask(ableToGetReward: false);

        Assert.False(m_game.Has<UILocalVideo>() || m_game.Has<UINetworkDelay>());
        m_game.Frames();
        Assert.Equal((2, 2, false), Outcome);
    }

    private void ask(bool ableToGetReward = true, Component? feature = null) =>
        TaskOfAd.Begin(m_game.PlayData, TaskOfAppLovinMax.AD_Boost, ableToGetReward, () => m_rewards++, feature);
}
