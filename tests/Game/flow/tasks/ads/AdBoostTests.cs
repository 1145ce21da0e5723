/*
 * Plays the boost earned by watching a video, from the tap on its button to the time that is left
 * after a restart. Tests go through the screens where the flow matters, and otherwise write
 * purchases and boost time straight into the play data. The time is kept per chapter, so helpers
 * look it up by the current chapter's key. The charge and the cap come from the game's settings,
 * not from numbers written here.
 */
namespace PellinoMagnar.Tests;

public sealed class AdBoostTests
{
    private const int Hour = 3600;

    [Fact]
    public void A_video_doubles_the_chapter_and_a_second_one_adds_time_that_survives_a_restart()
    {
        using var game = Player.StartInStage(Saves.Early);
        int charge = settingOf(game).BlessADViewChargingTimeSecond;

        game.Tap("BtnBoostOff").WatchVideo();
        Assert.Contains("doubled", game.TextOf("UIAdBoostSucceeded/TxtDesc"));
        game.Tap("BtnOK").Wait(1);
        string clock = game.TextOf("UIAdBoost/TimeInfo");
        Assert.Equal("x2", game.TextOf("TxtBoostMult"));
        // A little more than a second, so the shown time must have ticked at least once.
        Assert.NotEqual(clock, game.Wait(1.1).TextOf("UIAdBoost/TimeInfo"));

        game.Tap("BtnAddBoost").WatchVideo();
        Assert.Contains("longer", game.TextOf("UIAdBoostSucceeded/TxtDesc"));
        game.Tap("BtnOK").Tap("UIAdBoost/BtnClose").Wait(1);
        Assert.False(game.Has<TaskOfAdBoost>() || game.Has<TaskOfAdBoostInfo>());

        game.Restart(away: TimeSpan.FromSeconds(charge)).EnterStage();
        // Two videos gave two charges and the absence used up one. The 30 seconds allow for the
        // play in between.
        Assert.InRange(remainOf(game), charge - 30, charge);
    }

    /// <summary>
    /// Half an hour below the cap, a charge fills up to the cap and no further. An hour above it,
    /// the surplus stays.
    /// </summary>
    [Theory]
    [InlineData(-Hour / 2, 0)]
    [InlineData(Hour, Hour)]
    public void The_boost_is_charged_up_to_its_cap_and_never_cut_back(int overCapBefore, int overCapAfter)
    {
        using var game = Player.StartInStage(Saves.Early);
        int cap = settingOf(game).BlessADViewMaxTimeSecond;
        game.PlayData.Aura.AddAdBoost(game.PlayData.Stage.GetChapterDataKey(), cap + overCapBefore);
        // With this product the boost is granted without a video, so Begin leads straight to the
        // success popup.
        own(game, FixedShopProduct.ADREMOVE);

        TaskOfAdBoost.Begin(game.App);

        Assert.True(game.Has<UIAdBoostSucceeded>());
        Assert.Equal(cap + overCapAfter, remainOf(game), tolerance: 1);
    }

    [Fact]
    public void A_skipped_video_charges_nothing()
    {
        using var game = Player.StartInStage(Saves.Early);

        // Waits one second longer than a late reward may take, so one that still came in would be
        // noticed.
        game.Tap("BtnBoostOff").SkipVideo().Wait(TaskOfAppLovinMax.LateRewardSeconds + 1);

        Assert.Equal((0, false), (remainOf(game), game.Has<TaskOfAdBoost>()));
    }

    /// <summary>
    /// Removing ads is offered before double income. With both owned there is no banner, and
    /// nothing to tap in its place.
    /// </summary>
    [Theory]
    [InlineData("RtrmBannerADRemove")]
    [InlineData("RtrmBannerADRemove", FixedShopProduct.DOUBLE_INCOME)]
    [InlineData("RtrmBannerIncome2x", FixedShopProduct.ADREMOVE)]
    [InlineData(null, FixedShopProduct.ADREMOVE, FixedShopProduct.DOUBLE_INCOME)]
    public void The_banner_offers_the_next_product_that_is_not_owned(string? banner, params FixedShopProduct[] owned)
    {
        using var game = Player.StartInStage(Saves.Early);
        own(game, owned);

        TaskOfAdBoostInfo.Begin(game.PlayData.Stage.GetChapterDataKey());

        Assert.Equal(banner, shownBanner(game.Wait(1)));
        Assert.Equal(banner is not null, game.CanTap("BtnBanner"));
    }

    [Fact]
    public void Buying_through_the_banner_closes_the_shop_and_moves_on_to_the_next_offer()
    {
        using var game = Player.StartInStage(Saves.Early);

        game.Tap("BtnBoostOff").WatchVideo().Tap("BtnOK").Tap("BtnBanner");
        game.Tap("ADREMOVE/Button_Purchase").Tap("BtnYes").Tap("BtnPay").Tap("UIShop_Result/BtnOK").Wait(1);

        Assert.False(game.Has<UIShop>());
        Assert.Equal("RtrmBannerIncome2x", shownBanner(game));
        // No video is watched here: the product just bought makes the button pay out at once.
        Assert.True(game.Tap("BtnAddBoost").Has<UIAdBoostSucceeded>());
    }

    /// <summary>
    /// SingleOrDefault throws if both banners are shown and gives null for none, so it also checks
    /// that they exclude each other.
    /// </summary>
    private static string? shownBanner(Player game) =>
        new[] { "RtrmBannerADRemove", "RtrmBannerIncome2x" }.SingleOrDefault(game.IsShown);

    private static void own(Player game, params FixedShopProduct[] products) =>
        Array.ForEach(products, product => game.PlayData.Inven.Permanent.Purchase(product.ToDataKey()));

    private static DTBlessADViewSetting settingOf(Player game) =>
        game.ClientData.DefaultSetting.GetDefault().BlessADViewSetting;

    private static float remainOf(Player game) =>
        game.PlayData.Aura.GetAdBoostRemainTime(game.PlayData.Stage.GetChapterDataKey()).AsSec();
}
