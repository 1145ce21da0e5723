/*
 * Plays purchases through the game's own controls, from shop or banner to the store sheet, and
 * checks what the player has afterwards. A purchase goes through payment, grant, save and
 * confirmation to the store. The tests interrupt it between these steps with Crash, or put payment
 * off with BtnPayLater and JumpClock, then see what is made good. The player starts without gems,
 * so Gems shows exactly what was granted.
 */
namespace PellinoMagnar.Tests;

public sealed class PurchaseTests : IDisposable
{
    private const string SmallPack = "Gems1/BtnPrice";
    private const int SmallPackGems = 100;
    private const string LargePack = "Gems6/BtnPrice";
    private const int LargePackGems = 14_000;

    private readonly Player m_game = Player.StartInStage(Saves.Early with { Gems = 0 });

    private long Gems => m_game.Gems;
    private string LedgerFile => Path.Combine(LocalServiceSet.FolderIn(m_game.DataFolder), "store.json");

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void Every_product_can_be_bought_and_is_on_disk_at_once()
    {
        openShop();
        // The double tap on BtnPay must count once; a second grant would show in the sum of gems
        // below.
        foreach (int pack in Enumerable.Range(1, 6))
            m_game.Tap($"Gems{pack}/BtnPrice").DoubleTap("BtnPay").Tap("BtnOK");
        foreach (string place in m_game.Get<UIShop_MostPopular>().Places)
            m_game.Tap(place + "/Button_Purchase").Tap("BtnYes").Tap("BtnPay").Tap("BtnOK");
        Assert.False(m_game.IsShown("Button_Purchase"));
        Assert.Equal(3, m_game.FindAll("MostPopular/SoldOut").Count());
        Assert.Equal(5, m_game.AnalyticsEvents.Count(name => name.StartsWith("Shop_Purchase_ID_1000")));
        // Six gem packs and five featured products make eleven.
        Assert.Equal(11, m_game.AttributionEvents.Count());

        crashAndOpenShop();

        // The six packs together give 24,850 gems, the starter pack 500 and the gem sale 1500. The
        // check follows a crash, so it sees what had reached the disk.
        Assert.Equal(24_850 + 500 + 1500, Gems);
        Assert.Equal(3, m_game.PlayData.Inven.Boost.CountOf("502"));
        Assert.False(m_game.IsShown("Button_Purchase"));
        Assert.False(m_game.Has<UIShop_Result>());
    }

    [Theory]
    [InlineData("BtnCancel")]
    [InlineData("StoreSheet/BtnDimmClose")]
    public void A_cancelled_purchase_grants_nothing(string wayOut)
    {
        openShop().Tap(SmallPack).Wait(1);
        Assert.True(m_game.Sees("Nothing is charged"));

        m_game.Tap(wayOut).Wait(2);

        Assert.Equal(0, Gems);
        Assert.True(m_game.CanTap(SmallPack));
    }

    [Fact]
    public void A_crash_between_payment_and_grant_is_made_good_once()
    {
        // No Wait follows BtnPay, so the payment is made but the gems are not yet granted when the
        // crash comes.
        openShop().Tap(SmallPack).Tap("BtnPay");
        Assert.Equal(0, Gems);

        crashAndOpenShop();
        Assert.Equal(SmallPackGems, Gems);
        Assert.True(m_game.Has<UIShop_Result>());

        // A second restart shows that the recovered purchase was settled and is not granted again.
        crashAndOpenShop();
        Assert.Equal(SmallPackGems, Gems);
    }

    [Fact]
    public void A_crash_between_save_and_confirmation_does_not_grant_twice()
    {
        openShop().Tap(SmallPack).Tap("BtnPay");
        // The ledger as it stands after payment and before the grant. Put back after the crash, it
        // makes the store report a purchase that the save already contains.
        string unconfirmed = File.ReadAllText(LedgerFile);
        m_game.Wait(1).Crash();
        File.WriteAllText(LedgerFile, unconfirmed);

        crashAndOpenShop();
        Assert.Equal(SmallPackGems, Gems);

        // A new purchase of the same pack must still count, so that guarding against the repeated
        // one does not block later ones: 100 and 100 make 200.
        m_game.Tap(SmallPack).Tap("BtnPay").Wait(1);
        Assert.Equal(2 * SmallPackGems, Gems);
    }

    [Fact]
    public void A_purchase_that_could_not_be_saved_stays_with_the_store()
    {
        openShop();
        // A directory in the place of the temporary file makes saving fail. The purchase must then
        // stay unconfirmed, so that the next start, with the directory gone, can grant it.
        Directory.CreateDirectory(m_game.SaveFile + ".tmp");
        m_game.Tap(SmallPack).Tap("BtnPay").Wait(1).ExpectError("UserPlayData").Crash();
        Directory.Delete(m_game.SaveFile + ".tmp");

        crashAndOpenShop();

        Assert.Equal(SmallPackGems, Gems);
    }

    [Fact]
    public void A_pending_purchase_is_granted_when_paid_and_not_through_the_purchase_then_in_progress()
    {
        openShop().Tap(LargePack).Tap("BtnPayLater").Wait(2).Tap("UIShop/BtnClose");
        Assert.Equal(0, Gems);

        // The large pack is paid while the sheet for the double income is open. Its gems must
        // arrive, but the open purchase must not take that payment for its own, so its banner
        // stays and nothing permanent is granted.
        m_game.Tap("BtnIncome2x").Tap("BtnPurchase").Wait(1).JumpClock(LocalStore.PaymentDelay).Wait(1);
        Assert.Equal(LargePackGems, Gems);
        Assert.True(m_game.Has<UIFront_Banner>());
        Assert.False(m_game.PlayData.Inven.Permanent.Has_DoubleIncome());

        m_game.Tap("BtnOK").Tap("BtnPay").Tap("BtnOK").Wait(1);
        Assert.True(m_game.PlayData.Inven.Permanent.Has_DoubleIncome());
        Assert.False(m_game.Has<UIFront_Banner>());
        Assert.False(m_game.IsShown("BtnIncome2x"));
        Assert.Contains("Shop_Purchase_ID_100001", m_game.AnalyticsEvents);
    }

    [Fact]
    public void A_pending_starter_pack_cannot_be_ordered_twice_and_arrives_after_its_banner_is_gone()
    {
        // The second tap on BtnPurchase comes while the first order is pending; the 500 gems at
        // the end show a single grant.
        m_game.Tap("BtnStarterPack").Tap("BtnPurchase").Tap("BtnPayLater").Tap("BtnPurchase").Wait(1);
        Assert.False(m_game.Has<UIFront_Banner>());
        Assert.Equal(0, Gems);

        m_game.JumpClock(LocalStore.PaymentDelay).Wait(2);

        Assert.Equal(500, Gems);
        Assert.False(m_game.IsShown("BtnStarterPack"));
    }

    [Fact]
    public void A_starter_pack_paid_before_a_crash_is_not_offered_again_by_its_banner()
    {
        m_game.Tap("BtnStarterPack").Tap("BtnPurchase").Tap("BtnPay").Crash().Restart().EnterStage();

        m_game.Tap("BtnStarterPack").Tap("UIShop_Result/BtnOK").Wait(1);

        Assert.Equal(500, Gems);
        Assert.False(m_game.Has<UIFront_Banner>());
    }

    [Fact]
    public void A_starter_pack_that_arrives_behind_its_confirmation_is_not_sold_again()
    {
        const string Buy = "START_PACK/Button_Purchase";
        // The second tap on Buy opens a new confirmation, and the clock then lets the pending
        // payment through behind it. Answering Yes afterwards must not lead to the store sheet.
        openShop().Tap(Buy).Tap("BtnYes").Tap("BtnPayLater").Tap(Buy).JumpClock(LocalStore.PaymentDelay);

        m_game.Tap("UIShop_Result/BtnOK").Tap("BtnYes").Wait(1);

        Assert.False(m_game.Has<StoreSheet>());
    }

    [Fact]
    public void A_pending_purchase_shows_above_a_video()
    {
        openShop().Tap(SmallPack).Tap("BtnPayLater").Tap("UIShop/BtnClose").Wait(1);
        // The video is started directly, without its button, so that the result can be shown to
        // lie above it and take taps.
        TaskOfAdBoost.Begin(m_game.App);

        m_game.WaitFor("UILocalVideo").JumpClock(LocalStore.PaymentDelay).Wait(1.5);

        Assert.True(m_game.CanTap("UIShop_Result/BtnOK"));
    }

    [Fact]
    public void A_signed_out_player_can_buy_from_a_banner()
    {
        TaskOfGoogleSignIn.TryLogout();
        m_game.Restart().Tap("UIAccountSheet/BtnCancel").EnterStage();
        Assert.True(m_game.App.User.IsSignOut);

        m_game.Tap("BtnGemSale").Tap("BtnPurchase").Tap("BtnPay").Tap("BtnOK");

        Assert.Equal(1500, Gems);
    }

    [Fact]
    public void A_payment_that_comes_through_while_a_stage_loads_waits_for_the_stage()
    {
        m_game.Tap("BtnStarterPack").Tap("BtnPurchase").Tap("BtnPayLater").JumpClock(LocalStore.PaymentDelay);

        // Longer than the store takes to notice.
        for (int frame = 0; frame < 50; frame++)
        {
            // Restarting the stage before each frame keeps it loading, so the payment finds no
            // stage to be granted in.
            m_game.App.RestartStage();
            m_game.Frames();
        }

        Assert.Equal(0, Gems);
        m_game.EnterStage().WaitFor("UIShop_Result");
        Assert.Equal(500, Gems);
        Assert.Equal(3, m_game.PlayData.Inven.Boost.CountOf("502"));
    }

    [Theory]
    [InlineData("BtnShop DOUBLE_INCOME/Button_Purchase BtnYes")]
    [InlineData("BtnIncome2x BtnPurchase")]
    public void A_product_that_the_store_knows_as_owned_comes_back_to_an_older_save_quietly(string taps)
    {
        // The save from before the purchase is put back after it, so the store's ledger knows the
        // product as owned while the save does not. Both ways of buying must then restore it
        // without payment, result window or banner.
        string older = m_game.SavedText;
        m_game.Tap("BtnIncome2x").Tap("BtnPurchase").Tap("BtnPay").Wait(1).Crash();
        File.WriteAllText(m_game.SaveFile, older);
        m_game.Restart().EnterStage();

        // Targets are separated by single spaces, so a control's name in the test data must not
        // contain one.
        foreach (string target in taps.Split(' '))
            m_game.Tap(target);
        m_game.Wait(1);

        Assert.True(m_game.PlayData.Inven.Permanent.Has_DoubleIncome());
        Assert.False(m_game.Has<StoreSheet>() || m_game.Has<UIShop_Result>() || m_game.Has<UIFront_Banner>());
    }

    [Fact]
    public void Only_the_products_of_the_catalogue_reach_the_store()
    {
        openShop().Tap("UIShop/BtnClose").Wait(1);
        bool answered = false;

        // An instant coin pack is paid in gems, and the store knows nothing of it.
        Assert.False(VornIAP.TryBuyProduct("104000", (_, _) => answered = true, _ => answered = true));
        // Gives a callback time to come, as an answer from the store might arrive after the call
        // has returned.
        m_game.Wait(1);

        Assert.False(answered || m_game.Has<StoreSheet>());
        Assert.Null(ShopDefine.GetShopDataKey("com.pellinomagnar.gem7"));
        // Sorted before the comparison, so the order of the catalogue does not matter.
        Assert.Equal(
            ["com.pellinomagnar.offline", "com.pellinomagnar.removeads", "com.pellinomagnar.x2revenue"],
            ShopDefine.GetProductDic().Where(pair => pair.Value == StoreProductKind.NonConsumable)
                .Select(pair => pair.Key).Order());
    }

    private Player openShop() => m_game.Tap("BtnShop").Wait(1);

    /// <summary>
    /// Entering the stage must come before the shop is opened, and the further second leaves time
    /// for recovered purchases to be granted.
    /// </summary>
    private void crashAndOpenShop()
    {
        m_game.Crash().Restart().EnterStage();
        openShop().Wait(1);
    }
}
