/*
 * Checks what the popup for income earned while away shows and pays, including multipliers,
 * crashes, quits and a clock that runs backwards. Tests start from a save with an empty wallet and
 * a two-hour absence, take one way through the popup, and end in assertPaid. That helper divides
 * the wallet by the income of the usual absence, so results read as multiples: 1 is a plain
 * payout, 2 a doubled one. The measure comes from incomeOf, which asks the game's own calculator
 * for the rate per second.
 */
namespace PellinoMagnar.Tests;

public sealed class OfflineIncomePopupTests
{
    private const string Popup = "UIOfflineIncome";
    private const int Gems = 200;

    private static readonly TimeSpan s_away = TimeSpan.FromHours(2);
    /// <summary>
    /// The wallet starts at zero so that whatever it holds later can be read as income; a test that
    /// gives it coins could not use assertPaid.
    /// </summary>
    private static readonly SaveRecipe s_save =
        Saves.EarlyManaged with { Coins = BigNumber.Zero, Gems = Gems, Away = s_away };

    /// <summary>
    /// The limit is 8 hours: 2 away fill 2 / 8 = 0.25 of the gauge, while 50 away are cut to 8 and
    /// fill it.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "00:02:00:00", 0.25f)]
    [InlineData(50, 8, "00:08:00:00", 1f)]
    public void An_absence_is_shown_and_paid_up_to_the_limit(int hoursAway, int hoursPaid, string timer, float gauge)
    {
        using var game = Player.StartInStage(s_save with { Away = TimeSpan.FromHours(hoursAway) });
        BigNumber income = incomeOf(game, TimeSpan.FromHours(hoursPaid));

        Assert.Equal(timer, game.TextOf("TxtOffTime"));
        Assert.Equal(gauge, game.Find(Popup + "/Slider").Require<Slider>().Value, 0.001f);
        // The leading space makes the whole number count, or "12.5" would pass for "2.5".
        Assert.EndsWith(" " + income.GetTextDisplay(), game.TextOf(Popup + "/TxtIncome"));
        Assert.False(game.IsShown("RtrmBonusIncomeGroup"));

        // Beside the popup a tap neither closes it nor gets through to the bar.
        game.TapAt(game.Find("BtnBoost").WorldRect.Center).Wait(0.5);
        Assert.False(game.Has<UIBoostPopup>());
        assertPaid(game, times: 0);

        game.DoubleTap(Popup + "/BtnOK").Wait(1);
        // The result is measured in two-hour absences, so 2 paid hours give 1 and 8 give 4. The
        // second tap of the double tap must add nothing.
        assertPaid(game, times: hoursPaid / s_away.TotalHours);
        Assert.False(game.Has<TaskOfOfflineIncomePopup>());
    }

    [Fact]
    public void Closing_in_the_middle_of_the_count_pays_in_full()
    {
        using Player game = Player.Start(s_save).WaitFor(Popup).Wait(0.2);
        // The full amount is not on screen yet, which proves that the key below is pressed while
        // the number is still counting up.
        Assert.DoesNotContain(incomeOf(game, s_away).GetTextDisplay(), game.TextOf(Popup + "/TxtIncome"));

        game.Press(Key.Escape).Wait(1);

        assertPaid(game, times: 1);
    }

    [Fact]
    public void Only_a_video_watched_to_its_end_doubles_the_income()
    {
        using var game = Player.StartInStage(s_save);

        game.Tap("BtnAdReward").SkipVideo().Wait(1);
        Assert.False(game.Has<UIOfflineRewardResult>());

        game.Tap("BtnAdReward").WatchVideo().Wait(1);
        Assert.Equal(incomeOf(game, s_away).GetTextDisplay(), game.TextOf("TxtBefore"));
        Assert.Equal(incomeOf(game, s_away * 2).GetTextDisplay(), game.TextOf("TxtAfter"));

        game.DoubleTap("UIOfflineRewardResult/BtnCollect").Wait(1);
        assertPaid(game, times: 2);
        Assert.False(game.Has<UIOfflineIncome>() || game.Has<UIOfflineRewardResult>());
    }

    [Fact]
    public void The_back_key_on_the_result_collects_instead_of_leading_to_a_second_doubling()
    {
        // Whoever owns this product gets the doubling without a video, so no WatchVideo follows
        // the tap.
        using var game = Player.StartInStage(s_save with { Owns = [FixedShopProduct.ADREMOVE] });

        game.Tap("BtnAdReward").Wait(1).Press(Key.Escape).Wait(1);

        Assert.False(game.Has<UIOfflineIncome>());
        assertPaid(game, times: 2);
    }

    /// <summary>
    /// The taps are parted by spaces and made in order. Tripling costs 50 gems, so with 49 a
    /// message box comes instead and the plain income is still paid on closing.
    /// </summary>
    [Theory]
    [InlineData(Gems, "BtnYes UIOfflineRewardResult/BtnCollect", 3, 50)]
    [InlineData(Gems, "BtnNo UIOfflineIncome/BtnClose", 1, 0)]
    [InlineData(49, "BtnYes UIMsgBox/BtnOK UIOfflineIncome/BtnClose", 1, 0)]
    public void Gems_multiply_the_income_only_when_they_are_paid(int gems, string taps, int times, int spent)
    {
        using Player game = Player.StartInStage(s_save with { Gems = gems }).Tap("BtnCashReward");

        foreach (string target in taps.Split(' '))
            game.Tap(target).Wait(0.5);

        assertPaid(game, times);
        Assert.Equal(gems - spent, game.Gems);
        Assert.Equal(spent > 0, game.AnalyticsEvents.Contains(FBEvent.Cash_Spend_OfflineIncome));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Quitting_with_the_popup_open_pays_once(bool watchesVideo, int times)
    {
        using var game = Player.StartInStage(s_save);
        if (watchesVideo)
            game.Tap("BtnAdReward").WatchVideo();

        game.Restart().EnterStage();

        Assert.False(game.Has<UIOfflineIncome>());
        assertPaid(game, times);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_crash_neither_drops_an_absence_nor_pays_it_twice(bool collectedFirst, bool savedFirst)
    {
        using var game = Player.StartInStage(s_save);
        if (collectedFirst)
            game.Tap(Popup + "/BtnOK");
        if (savedFirst)
            game.PlayData.Save();

        game.Crash().Restart().EnterStage();
        // Only a payout that was both collected and saved is settled. In the other three cases the
        // saved game still owes the absence, so the popup returns and has to be accepted.
        if (!(collectedFirst && savedFirst))
            game.Tap(Popup + "/BtnOK");

        Assert.False(game.Wait(1).Has<UIOfflineIncome>());
        assertPaid(game, times: 1);
    }

    [Fact]
    public void A_booster_that_ended_during_the_absence_still_counts_after_a_crash()
    {
        using var game = Player.StartInStage(s_save with { Away = TimeSpan.Zero });
        // One hour of the two runs at triple rate: 1 × 3 + 1 × 1 = 4 hours' worth, twice the
        // usual. The 10 seconds beyond the hour cover play before the restart; left over, they
        // would add less than 0.003, well within the tolerance.
        game.PlayData.Aura.AddIncomeBooster(game.PlayData.Stage.GetID(), "510", duration: 3610, mult: 3);
        // Saving with the popup still open is the hard case: the booster has run out by then, yet
        // the reckoning after the crash must include it.
        game.Restart(s_away).EnterStage().PlayData.Save();

        game.Crash().Restart().EnterStage().Tap(Popup + "/BtnOK");

        assertPaid(game, times: 2);
    }

    [Fact]
    public void A_crash_after_the_gems_were_saved_keeps_what_they_bought()
    {
        using var game = Player.StartInStage(s_save);

        // The crash comes before anything is collected, so the tripled income must have been saved
        // along with the spent gems.
        game.Tap("BtnCashReward").Tap("BtnYes").Wait(3).Crash().Restart().EnterStage();

        Assert.True(game.Gems < Gems);
        Assert.False(game.Has<UIOfflineIncome>());
        assertPaid(game, times: 3);
    }

    [Fact]
    public void A_clock_set_back_pays_nothing_and_the_next_absence_counts_as_usual()
    {
        using var game = Player.StartInStage(s_save with { Away = TimeSpan.Zero });

        game.Restart(away: TimeSpan.FromDays(-1)).EnterStage();
        Assert.False(game.Has<UIOfflineIncome>());
        assertPaid(game, times: 0);

        // This absence is counted from the clock as it was set back, not from the later time known
        // before.
        game.Restart(s_away).EnterStage().Tap(Popup + "/BtnOK");
        assertPaid(game, times: 1);
    }

    [Fact]
    public void Each_product_bought_from_the_banner_doubles_the_income_and_gives_way_to_the_next()
    {
        using var game = Player.StartInStage(s_save);
        Assert.True(game.IsShown("RtrmBannerIncome2x") && !game.IsShown("RtrmBannerOffline2x"));

        buyFromBanner(game, FixedShopProduct.DOUBLE_INCOME);
        Assert.True(game.IsShown("RtrmBannerOffline2x") && !game.IsShown("RtrmBannerIncome2x"));
        // The rate behind incomeOf leaves the bought products out, so a purchase shows as a factor
        // of 2 against it.
        Assert.EndsWith(" " + incomeOf(game, s_away * 2).GetTextDisplay(), game.TextOf(Popup + "/TxtIncome"));

        buyFromBanner(game, FixedShopProduct.DOUBLE_OFFLINEINCOME);
        Assert.False(game.IsShown("BtnGoToShop"));

        game.Tap("BtnAdReward").WatchVideo().Tap("UIOfflineRewardResult/BtnCollect");
        // Two products and the video each double the income: 2 × 2 × 2 = 8.
        assertPaid(game, times: 8);
    }

    [Fact]
    public void A_product_that_is_owned_already_is_not_advertised_next()
    {
        using var game = Player.StartInStage(s_save with { Owns = [FixedShopProduct.DOUBLE_OFFLINEINCOME] });

        buyFromBanner(game, FixedShopProduct.DOUBLE_INCOME);

        Assert.False(game.IsShown("BtnGoToShop"));
    }

    /// <summary>
    /// Goes from the banner into the shop, through the confirmation and the payment, and back to
    /// the popup. The product's name doubles as the name of its card.
    /// </summary>
    private static void buyFromBanner(Player game, FixedShopProduct product) => game.Tap("BtnGoToShop").Wait(1)
        .Tap($"{product}/Button_Purchase").Tap("BtnYes").Tap("BtnPay").Tap("UIShop_Result/BtnOK").Wait(1);

    private static BigNumber incomeOf(Player game, TimeSpan counted) => OfflineIncomeCalculator
        .GetOfflineTotalPerSec(game.PlayData.Stage.GetID(), game.ClientData, game.PlayData)
        .Multiply(counted.TotalSeconds);

    /// <summary>The wallet holds the usual absence's income so many times, plus a little earned live.</summary>
    private static void assertPaid(Player game, double times)
    {
        double paid = game.PlayData.GetCoinAmount().GetAsDecimal() / incomeOf(game, s_away).GetAsDecimal();
        // Coins earned live while the test runs may add up to 0.02 of an absence, which is 144
        // seconds of income; downwards there is room for rounding only.
        Assert.InRange(paid, times - 0.001, times + 0.02);
    }
}
