/*
 * Walks through the shop as a player with 2000 gems: opening it on a section, buying coin packs,
 * daily boosts and mystery boxes, and coping with a store that cannot be reached. Purchases are
 * checked from several sides at once, comparing the text on the card with the wallet, the
 * inventory and the analytics events. Tests about a new day move the clock with JumpClock and then
 * wait a little over a second for the open shop to notice.
 */
namespace PellinoMagnar.Tests;

public sealed class ShopTests
{
    private const int Gems = 2000;

    // Nobody is hired, so the coins change only by what is bought.
    private static readonly SaveRecipe s_save = Saves.Early with { Gems = Gems };

    /// <summary>
    /// A row pairs a button that opens the shop with one that must be in reach without scrolling by
    /// hand. The double tap must still leave a single shop.
    /// </summary>
    [Theory]
    [InlineData("UI_Cash/Button_Add", "Gems1/BtnPrice")]
    [InlineData("UI_Coin/Button_Add", "Sack/BtnPrice")]
    [InlineData("BtnShop", "START_PACK/Button_Purchase")]
    public void The_shop_opens_once_on_the_section_asked_for_and_its_task_ends_with_it(string opener, string inSight)
    {
        using var game = Player.StartInStage(s_save);

        game.DoubleTap(opener).Wait(1);
        Assert.Single(game.All<UIShop>());
        Assert.True(game.CanTap(inSight));

        game.Press(Key.Escape).Wait(1);
        Assert.False(game.Has<TaskOfShop>());
    }

    [Fact]
    public void The_first_picture_of_the_shop_shows_the_section_asked_for()
    {
        using var game = Player.StartInStage(s_save);

        TaskOfShop.Begin(ShopCategory.INSTANT_COIN);
        // The wait ends as soon as the shop exists, with no further time to scroll, so the section
        // has to be in place from the start.
        game.WaitUntil(game.Has<UIShop>);

        Assert.True(game.Runtime.Renderer.ScreenRectOf(game.Get<UIShop>().InstantCoin.Node).Contains(Vector2.Zero));
    }

    [Fact]
    public void An_instant_coin_pack_pays_what_its_card_shows_even_without_managers()
    {
        using Player game = openShop();
        BigNumber before = game.PlayData.GetCoinAmount();
        string promised = game.TextOf("Sack/TxtCoin");

        game.Tap("Sack/BtnPrice").Tap("BtnYes").Wait(1);

        // Without this check a pack that promised and paid nothing would pass the comparisons
        // below.
        Assert.NotEqual("0", promised);
        Assert.Equal(promised, (game.PlayData.GetCoinAmount() - before).GetTextDisplay());
        Assert.Equal(promised, game.TextOf("UIShop_Result/txtAmount"));
        Assert.Equal(game.PlayData.GetCoinAmount().GetTextForBox(), game.TextOf("UIShop/Coin/Text_Value"));
        Assert.Equal($"{Gems - int.Parse(game.TextOf("Sack/TxtPrice"))}", game.TextOf("UIShop/Cash/Text_Value"));
        Assert.Contains("Cash_Spend_InstantCoint_104000", game.AnalyticsEvents);
    }

    [Fact]
    public void A_daily_boost_stays_sold_out_until_midnight_renews_the_open_shop()
    {
        using Player game = openShop();
        // The offers are counted from 0 in the data and from 1 on screen, so index 1 belongs to
        // Daily2.
        string boost = game.PlayData.Shop.GetRandomBoostInfo(1).ItemDataKey;

        game.Tap("Daily2/Button_purchase").Tap("BtnYes").Tap("BtnOK").Wait(1);
        Assert.Equal(1, game.PlayData.Inven.Boost.CountOf(boost));
        Assert.False(game.CanTap("Daily2/Button_purchase"));
        Assert.Equal(["Cash_Spend_BoostPurchase"], game.AnalyticsEvents);

        game.Tap("UIShop/BtnClose").Wait(1).Tap("BtnShop").Wait(1);
        Assert.True(game.IsShown("Daily2/SoldOut"));
        Assert.False(game.IsShown("Daily1/SoldOut"));

        // The jump lands on midnight, and 1.1 seconds later the countdown to the next one has just
        // begun, hence "23:59:".
        game.JumpClock(Sys.GetRestOfDay()).Wait(1.1);
        Assert.False(game.IsShown("Daily2/SoldOut"));
        Assert.StartsWith("23:59:", game.TextOf("TxtRestOfDay"));
    }

    [Fact]
    public void A_daily_boost_that_is_confirmed_after_midnight_is_still_delivered()
    {
        using Player game = openShop();
        string boost = game.PlayData.Shop.GetRandomBoostInfo(0).ItemDataKey;
        game.Tap("Daily1/Button_purchase");
        // A new day may draw the same boost again, so days are skipped until it is no longer on
        // offer while its confirmation stays open.
        while (game.PlayData.Shop.GetRandomBoostInfoIndex(boost) >= 0)
            game.JumpClock(TimeSpan.FromDays(1)).Wait(1.1);

        game.Tap("BtnYes").Wait(1);

        Assert.Equal(1, game.PlayData.Inven.Boost.CountOf(boost));
        // The purchase belongs to an earlier day's offer and must not mark one of today's as sold.
        Assert.False(game.IsShown("SoldOut"));
    }

    [Theory]
    [InlineData("103000", "BtnInfoNormal", "mysteryBox")]
    [InlineData("103001", "BtnInfoAdvanced", "grandMysteryBox")]
    public void A_mystery_box_gives_one_of_the_boosts_whose_chances_it_lists(string box, string info, string draw)
    {
        using Player game = openShop();
        List<DTRandomInfoDataItem> table = game.ClientData.RandomInfo.RandomInfo[draw].Items;

        game.Tap(info).Wait(1);
        // Chances are stored as fractions and shown with up to two decimals: 0.125 reads "12.5%".
        Assert.All(table, row => Assert.Equal($"{row.Chance * 100:0.##}%", game.TextOf($"{row.DKEY_contentID}/Value")));

        // Despite its name, this button leads to a confirmation and a Cash_Spend event, with no
        // video in between.
        game.Press(Key.Escape).Tap(box + "/Button_RefreshByAd").Tap("BtnYes").Wait(1);
        // Adding up the whole table shows that one boost came, whichever it was, and that it is a
        // listed one.
        Assert.Equal(1, table.Sum(row => game.PlayData.Inven.Boost.CountOf(row.DKEY_contentID)));
        Assert.True(game.IsShown("ImgNewBoostSign"));
        Assert.Equal(["Cash_Spend_RandomBoost_" + box], game.AnalyticsEvents);
    }

    [Fact]
    public void The_shop_opens_without_prices_when_the_store_stays_silent()
    {
        using var game = Player.StartInStage(s_save.Options with
        {
            Services = runtime => runtime.AddService<IStoreService>(new SilentStore()),
        });

        game.Tap("BtnShop").Frames(100);
        Assert.False(game.Has<UIShop>());

        // The shop holds back at first and has to give up on the prices within these 12000 frames.
        // The card then says "Buy", and tapping it must bring no gems.
        game.Frames(12000).Tap("Gems1/BtnPrice").Wait(1);
        Assert.Equal("Buy", game.TextOf("Gems1/TxtPrice"));
        Assert.Equal(Gems, game.Gems);
    }

    [Fact]
    public void A_korean_player_finds_the_refund_page_at_the_end_of_the_shop()
    {
        using var game = Player.StartInStage(s_save.Options with { Language = "Korean" });

        game.Tap("BtnShop").Wait(1).Tap("BtnLinkWithdrawSubscription");

        Assert.Equal([GameSettings.Current.SubscriptionPage.GetUrl()], game.OpenedUrls);
    }

    /// <summary>
    /// The running game is handed to the caller, who has to dispose of it.
    /// </summary>
    private static Player openShop() => Player.StartInStage(s_save).Tap("BtnShop").Wait(1);

    /// <summary>
    /// Reports failure from within Connect and offers no products, so the shop never gets a price
    /// from it.
    /// </summary>
    private sealed class SilentStore : IStoreService
    {
        public void Connect(
            IStoreReceiver receiver, IReadOnlyDictionary<string, StoreProductKind> catalogue, string? accountID) =>
            receiver.OnInitializeFailed(StoreConnectFailure.Unreachable);
    }
}
