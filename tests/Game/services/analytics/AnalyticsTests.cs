/*
 * Checks which analytics events reach the game's list, how a gem price is turned into an event
 * name, and how the journal file limits its size. The event tests act through a Player or call
 * VornFirebaseEvent.Log directly, then let frames pass before they read AnalyticsEvents.
 */
namespace PellinoMagnar.Tests;

public sealed class AnalyticsTests
{
    [Fact]
    public void Opening_a_lock_and_buying_the_floor_above_it_are_reported()
    {
        SaveRecipe save = Saves.Early with { Floors = 5, LockStep = 2 };
        using var game = Player.StartInStage(save);

        game.LookAt(6).Tap("Button_Done");
        // The coins are the cost asked of floor 5, yet the purchase is reported under floor 6, the
        // floor that it opens.
        game.GiveCoins(game.Floor(5).CalcExpandCost()).Wait(2).LookAt(5).Tap("Button_Expand").Frames();

        Assert.Equal(
            [$"Prune_Complete_{save.StageID}_Floor_5", $"FloorPurchase_{save.StageID}_Floor_6"], game.AnalyticsEvents);
    }

    /// <summary>
    /// The rows sit on both sides of a limit, and a limit belongs to its own bracket: 500 is still
    /// "500", while 501 already falls in "2000".
    /// </summary>
    [Theory]
    [InlineData(500, "500")]
    [InlineData(501, "2000")]
    [InlineData(10000, "10000")]
    [InlineData(10001, "Else")]
    public void A_floor_for_gems_is_reported_by_its_price_bracket(int price, string bracket) =>
        Assert.Equal("Cash_Spend_FloorPurchase_" + bracket, FBEvent.ForFloorCashPrice(price));

    [Fact]
    public void An_event_is_dropped_with_an_error_while_the_service_is_unavailable()
    {
        using var game = Player.StartInStage(Saves.Early);
        ((LocalAnalytics)game.Runtime.Service<IAnalyticsService>()).IsAvailable = false;

        VornFirebaseEvent.Log(FBEvent.Cash_Spend_OfflineIncome);

        Assert.Empty(game.Frames().ExpectError(FBEvent.Cash_Spend_OfflineIncome).AnalyticsEvents);
    }

    [Fact]
    public void An_event_logged_before_the_first_frame_is_not_lost()
    {
        using var game = Player.Start(Saves.Early);

        VornFirebaseEvent.Log(FBEvent.FORMAT_Shop_Purchase, 100001);

        Assert.Equal(["Shop_Purchase_ID_100001"], game.Frames(3).AnalyticsEvents);
    }

    [Fact]
    public void A_journal_stays_small_and_keeps_its_newest_lines()
    {
        using var game = Player.Start(PlayerOptions.Empty with { InstallsServices = true });
        var journal = new Journal(game.Runtime, "test");

        // Each line has at least 1002 characters, so the loop writes over 200,000 in all. The
        // lower bound below makes sure that trimming does not throw nearly everything away.
        for (int i = 1; i <= 200; i++)
            journal.Write($"{new string('x', 1000)} {i}");

        Assert.InRange(new FileInfo(journal.FilePath).Length, Journal.MaxBytes / 3, Journal.MaxBytes);
        Assert.EndsWith(" 200", File.ReadLines(journal.FilePath).Last());
    }
}
