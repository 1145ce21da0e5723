/*
 * Drives the lock view of a floor without a stage around it. The constructor fixes the locale,
 * since the tests compare texts, then creates the view with a wait of ten minutes and a price of
 * 1500. Each test moves it on with SetStep and reads from the player what is shown. The test
 * framework builds a new instance for each case, so no step carries over from one to the next.
 */
namespace PellinoMagnar.Tests;

public sealed class StageFloorLockViewTests : IDisposable
{
    private static readonly string[] s_signs = ["ButtonGroup_Prune", "ButtonGroup_Working", "ButtonGroup_Done"];

    private readonly Player m_game = Player.StartEmpty();
    private readonly StageFloorLockView m_view;

    public StageFloorLockViewTests()
    {
        StringTable.SetLocale(StringLocale.US);
        m_view = StageFloorLockView.CreateAt(null, 2);
        m_view.SetupView(TimeUnit.Min(10), BigNumber.Create(1500));
    }

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData(0, "ButtonGroup_Prune")]
    [InlineData(1, "ButtonGroup_Working")]
    [InlineData(2, "ButtonGroup_Done")]
    [InlineData(3, null)]
    public void Each_step_shows_its_own_sign_and_does_so_again_for_the_next_lock(int step, string? sign)
    {
        // The second round shows that SetInit leaves nothing behind that would keep the sign from
        // coming back.
        for (int locks = 0; locks < 2; locks++)
        {
            m_view.SetStep(step);
            // With no sign shown this gives null, which step 3 expects; with two shown at once it
            // throws.
            Assert.Equal(sign, s_signs.SingleOrDefault(m_game.Wait(0.5).IsShown));

            m_view.SetInit();
            Assert.DoesNotContain(s_signs, m_game.Frames().IsShown);
        }
    }

    [Fact]
    public void The_wait_counts_down_and_offers_videos_until_they_are_used_up()
    {
        InGamePlayAdData ads = InGamePlayData.LoadFile(GameData.Load(GameData.LoadOption.DEV)).Ad;
        m_view.SetStep(1);
        m_view.SetAdInfo(TimeUnit.Min(30));

        m_view.UpdateTimerView(TimeUnit.Sec(150), 12, ads);
        m_game.Frames();
        // 150 of the 600 seconds are left, so the slider stands at 150 / 600 = 0.25.
        Assert.Equal(0.25f, m_game.Get<Slider>().Value);
        Assert.Equal("00:02:30", m_game.TextOf("Slider/Text"));
        Assert.Equal("12", m_game.TextOf("Button_Instance/Text"));
        Assert.StartsWith("-30m", m_game.TextOf("Text_30m"));

        // Uses up the rewards in the record itself, so the same update must now show the time
        // until the reset instead of "-30m".
        while (ads.CheckAbleToGetReward_DelayedFloor())
            ads.OnGetReward_DelayedFloor();
        m_view.UpdateTimerView(TimeUnit.Sec(150), 12, ads);
        m_game.Frames();
        Assert.Contains(ads.CalcRemainTimeToStageLockReset().FormatHHMMSS(), m_game.TextOf("Text_30m"));
        Assert.False(m_game.Find("Button_Ads").Require<Button>().Interactable);
        Assert.False(m_game.IsShown("Img_ad"));
        Assert.Empty(m_game.OverflowingTexts);
    }
}
