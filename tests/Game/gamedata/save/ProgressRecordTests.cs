/*
 * Checks what the save records of stages, locks, videos, offers and leave times, mostly across a
 * restart. The tests change the data through Play, let SaveAndRestart or Pass move the clock, and
 * read Play again, which by then belongs to the new application object.
 */
using static PellinoMagnar.Save.PlayWorldStageState;

namespace PellinoMagnar.Tests;

public sealed class ProgressRecordTests : SaveFixture
{
    [Fact]
    public void Buying_a_stage_offers_the_next_and_the_last_of_a_chapter_offers_the_next_chapter()
    {
        // 100 and 200 are chapters, the keys between them stages of the first. LOCK marks what is
        // on offer but not bought, NULL what is not yet on offer.
        string[] keys = ["100", "101", "102", "103", "200"];
        Assert.Equal([OPEN, CURRENT, LOCK, NULL, NULL], keys.Select(Play.World.CheckStateOf));

        foreach (var key in (string[])["102", "103", "104"])
            Play.World.PurchaseStage(Play.World.GetStageID(key));

        // Makes 102 the current stage, so 101 turns from CURRENT to OPEN.
        MoveTo(SecondStage);

        Assert.Equal([OPEN, OPEN, CURRENT, OPEN, LOCK], keys.Select(Play.World.CheckStateOf));
        // Chapter 200 is now on offer, but it does not count as open until it is bought.
        Assert.Equal(["100"], Play.World.GetOpenChapterDataKeyList());
        Assert.Equal(Play.World.GetAssignedStageDataKeyList("100"), Play.World.GetOpenDataKeyList("100"));
    }

    [Fact]
    public void Only_the_tutorial_stage_begins_with_nothing_built()
    {
        var other = InGamePlayStageData.LoadFile(SecondStage, Design, Play.Files);

        // With no floor built the top floor has index -1.
        Assert.Equal((0, 0, -1), (Play.Stage.ElevatorLevel, Play.Stage.DepotLevel, Play.Stage.GetTopFloor().AsIndex()));
        // Setting a level on a floor that is not built has no effect and gives 0, not 9.
        Assert.Equal(0, Play.Stage.SetObjLevel(Play.Stage.GetFloorAddr(FloorNumber.First), 9));
        Assert.Equal((1, 1, 1, 5), (other.ElevatorLevel, other.DepotLevel, other.ActiveFloorCount, other.LockFloor));
    }

    [Fact]
    public void A_lock_is_waited_out_while_the_game_is_closed_and_videos_shorten_the_wait()
    {
        Play.Stage.SetWorkTicks(TimeUnit.Sec(3600));
        Play.Stage.ReduceUnlockTimeSec(600.9f);

        SaveAndRestart(awaySeconds: 100);

        // 3600 - 600.9 - 100 leaves 2899.1 seconds; the expected 2900 is the next whole second.
        Assert.Equal(2900, Play.Stage.GetUnlockRemainTicks().AsSec());
    }

    /// <summary>
    /// The positive rows fit adding a half and rounding halves to the even number: 1 gives 1.5 and
    /// costs 2, 2 gives 2.5 and also costs 2, 3 gives 3.5 and costs 4. A lock with no time left
    /// costs nothing.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    public void Ending_a_lock_costs_gems_by_the_time_left(float measuresLeft, int gems)
    {
        // The time left is set in multiples of the table's time per gem, so the rows hold whatever
        // that time is.
        var measure = Design.Stage.GetDelayedFloorCashPerTime(FirstStage, FloorNumber.Display(6));
        Play.Stage.SetWorkTicks(TimeUnit.Sec(measuresLeft * measure));

        Assert.Equal(gems, Play.Stage.GetCashByTime(Play));
    }

    [Fact]
    public void Hiring_videos_run_out_and_come_back_after_their_cool_down()
    {
        DTManagerHiringRefreshSetting setting = Settings.ManagerHiringRefreshSetting;
        for (var view = 0; view < setting.ManagerHiringADViewCount; view++)
        {
            Assert.True(Play.Ad.CheckAbleToGetReward_HireManager());
            Play.Ad.OnGetReward_HireManager();
        }

        // Being away for exactly the cool-down is not enough; the videos come back one second
        // later.
        SaveAndRestart(awaySeconds: setting.ManagerHiringADViewCooltimeSecond);

        Assert.False(Play.Ad.CheckAbleToGetReward_HireManager());
        // Videos for locked floors are counted apart, so using up those for hiring leaves them
        // available.
        Assert.True(Play.Ad.CheckAbleToGetReward_DelayedFloor());
        Pass(1);
        Assert.True(Play.Ad.CheckAbleToGetReward_HireManager());
    }

    [Fact]
    public void A_daily_offer_stays_sold_until_the_date_changes()
    {
        Play.Shop.SoldRandomBoost(Play.Shop.GetRandomBoostInfo(0).ItemDataKey);

        // Stops one second short of midnight, so the next Pass crosses into the new date.
        SaveAndRestart(awaySeconds: Sys.GetRestOfDay().TotalSeconds - 1);
        Assert.True(Play.Shop.GetRandomBoostInfo(0).SoldOut);
        Pass(1);

        Assert.True(Play.Shop.RefreshIfDayChanged());
        Assert.False(Play.Shop.GetRandomBoostInfo(0).SoldOut);
    }

    [Fact]
    public void Of_two_leave_times_of_one_stage_the_later_entry_counts()
    {
        var record = new PlayTimeData { TimeList = [at("A", 1), at("B", 2), at("A", 3)] };
        Play.Time.Import(UserLocalFile<PlayTimeData>.Export(ref record));

        SaveAndRestart();

        PlayTimeData loaded = UserLocalFile<PlayTimeData>.ImportFromBase64(Play.Time.Export());
        // A keeps its first place in the list but takes the ticks of its last entry, 3 instead of
        // 1.
        Assert.Equal([at("A", 3), at("B", 2)], loaded.TimeList);

        static TimeDataItem at(string stageID, long ticks) => new() { StageID = stageID, LeaveTicks = ticks };
    }
}
