/*
 * Tests the screen that gathers the income of stages the player is not in. The amount due is
 * worked out with owedBy before the screen is used, since collecting settles it, and is then
 * compared with the wallet of the chapter concerned. Orchard and Grove are starting saves in
 * different chapters with separate coins, which lets the tests see whether money or a boost lands
 * in the wrong one.
 */
using static PellinoMagnar.Tests.WorldPlay;

namespace PellinoMagnar.Tests;

public sealed class CollectTests
{
    private const string Collect = "UICollect/BtnCollect";
    private const string Accept = "UICollect_Result/BtnOK";

    // Far beyond the time limit, so that what is owed stands still.
    private static readonly TimeSpan s_longAbsence = TimeSpan.FromDays(3);

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Collecting_pays_the_other_stages_up_to_the_limit_and_twice_for_a_video(bool video, int mult)
    {
        using var game = Player.StartInStage(Orchard with { Away = s_longAbsence, Coins = BigNumber.Zero });
        // Stage 101 is the one being played and is therefore not among those that owe something.
        BigNumber owed = owedBy(game, "102", "103", "104").Multiply(mult);
        game.OpenCollect();

        // The skipped video must pay nothing and leave the button usable for the one that is
        // watched.
        if (video)
            game.Tap("BtnCollectAd").SkipVideo().Tap("BtnCollectAd").WatchVideo();
        else
            game.Tap(Collect);
        Assert.Contains(owed.GetTextDisplay(), game.WaitFor(Accept).TextOf("TxtOfflineAmount"));
        game.DoubleTap(Accept).Wait(1);

        Assert.Equal(owed, game.Wallet());
        // Collecting starts the gauges again; the small margin is for the time that has passed
        // since.
        Assert.All(game.FindAll("SliderOfflineTime"), gauge => Assert.InRange(gauge.Require<Slider>().Value, 0, 0.01f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_with_the_result_open_loses_nothing_and_pays_once(bool crash)
    {
        using var game = Player.StartInStage(Orchard with { Away = s_longAbsence, Coins = BigNumber.Zero });
        BigNumber owed = owedBy(game, "102", "103", "104");
        game.OpenCollect().Tap(Collect).Wait(1).PlayData.Save();

        (crash ? game.Crash() : game.Quit()).Restart().EnterStage();
        // Quitting pays the open result on the way out, while after a crash the wallet is still
        // empty and the whole sum is due again.
        Assert.Equal(crash, game.Wallet().IsZero);
        game.OpenCollect().Tap(Collect).Tap(Accept);

        // After a quit the second collection adds just what has gathered since, so one percent
        // either way still rules out a lost or doubled payout.
        Assert.InRange(game.Wallet(), owed.Multiply(0.99f), owed.Multiply(1.01f), Comparer<BigNumber>.Default);
    }

    [Fact]
    public void Another_chapter_is_collected_into_its_own_wallet()
    {
        using var game = Player.StartInStage(Grove with { Away = s_longAbsence });
        // The star coins already in the wallet are included, and so are all four stages, because
        // the player travels out of this chapter before collecting.
        BigNumber owed = game.Wallet(StarCoin) + owedBy(game, "201", "202", "203", "204");
        game.OpenMap().TravelTo("102").SetWallet(BigNumber.Zero).OpenCollect();
        // This chapter has nothing to collect: one stage is being played and the other three lack
        // a manager.
        Assert.False(game.CanTap(Collect) || game.CanTap("BtnCollectAd"));
        Assert.Single(game.FindAll("RtrmCurrentSign"));
        Assert.Equal(3, game.FindAll("RtrmNeedManager").Count());

        game.Tap("BtnMoveChapterLeft").Tap(Collect).Tap(Accept);

        Assert.Equal("Moonlit Grove", game.TextOf("UICollect/Pager/TxtStageName"));
        Assert.Equal(owed, game.Wallet(StarCoin));
        Assert.True(game.Wallet().IsZero);
    }

    [Fact]
    public void The_boost_button_boosts_the_chapter_that_is_shown()
    {
        using var game = Player.StartInStage(Grove);

        game.OpenCollect().Tap("BtnMoveChapterRight").Tap("UICollect/BtnBoostOff").WatchVideo().Wait(1.5);

        // The save starts in chapter 200 and the screen was turned to 100, so the boost must
        // follow the screen and not the player.
        Assert.True(game.PlayData.Aura.GetAdBoostRemainTime("100").AsSec() > 0);
        Assert.False(game.PlayData.Aura.GetAdBoostRemainTime("200").AsSec() > 0);
        Assert.True(game.IsShown("UICollect/RtrmBoostOn"));
    }

    [Fact]
    public void Without_a_video_service_the_video_button_closes_the_screen()
    {
        using var game = Player.StartInStage(Orchard with { Away = s_longAbsence });
        // With its task gone there is no video service, and the tap must neither hang nor leave
        // the screen's task behind.
        TaskObject.TryDestroy(game.Get<TaskOfAppLovinMax>());

        game.OpenCollect().Tap("BtnCollectAd").Wait(1);

        Assert.False(game.Has<UICollect>() || game.Has<TaskOfCollect>());
    }

    /// <summary>
    /// Adds up what the game's calculator gives for the stages, capped by the time limit from the
    /// game data. At least one key is needed, since Aggregate without a seed throws on an empty
    /// sequence.
    /// </summary>
    private static BigNumber owedBy(Player game, params string[] dkStages)
    {
        DTOfflineIncomeSetting setting = game.ClientData.DefaultSetting.GetDefault().OfflineIncomeSetting;
        var limit = TimeUnit.Sec(setting.OfflineIncomeTimeLimitSecond);
        float mult = setting.OfflineIncomeMult;
        return dkStages.Select(game.PlayData.World.GetStageID)
            .Select(id => OfflineIncomeCalculator.CalcOfflineIncome(id, game.App, limit, checkManagerExist: true, mult))
            .Aggregate((sum, income) => sum + income);
    }
}
